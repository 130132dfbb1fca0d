/*
 * Holds the effects of a usable item as plain data: HP recovery as a number and a percentage,
 * experience, and a named state with its duration. The read-only properties expose the fields, and
 * nothing here applies them to a creature.
 */
namespace ItemSystem;

/// <summary>An item the player uses on one creature (type 14).</summary>
public class ItemCommon : ItemBase
{
    public int hpRecoverNum;
    public float hpRecoverPercent;
    public int expGain;
    public string outBattleStateName = "";
    public float stateDuration;
    public bool specialEffect;

    public int HpRecoverNum => hpRecoverNum;
    public float HpRecoverPercent => hpRecoverPercent;
    public int ExpGain => expGain;
    public string OutBattleStateName => outBattleStateName;
    public float StateDuration => stateDuration;
    public bool SpecialEffect => specialEffect;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        // The cast requires another ItemCommon; the shared fields are copied separately by
        // UpdateGenericProperties.
        var source = (ItemCommon)itemToChangeTo;
        hpRecoverNum = source.hpRecoverNum;
        hpRecoverPercent = source.hpRecoverPercent;
        expGain = source.expGain;
        outBattleStateName = source.outBattleStateName;
        stateDuration = source.stateDuration;
        specialEffect = source.specialEffect;
    }
}
