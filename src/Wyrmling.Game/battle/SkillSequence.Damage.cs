namespace Wyrmling.Game.Battle;

using System.Collections;
using PlayerInformation;

// A direct hit in its simplest working form: base damage from power and stats, landed on the opponent with its
// popup, the damaged pause and the way back. Critical hits, types, multipliers, shields and knock-back join
// the routine here; scripts only ever call DealDirectDamage.
public sealed partial class SkillSequence
{
    /// <summary>Starts the hit beside the script and returns at once; the hit paces itself on the extra timer.</summary>
    public void DealDirectDamage() => StartRoutine(DealDirectDamage_());

    public IEnumerator DealDirectDamage_()
    {
        if (user is null || opponent is not { } target || skill is null) yield break;
        int damage = Math.Max(1, CalculateDirectDamage());
        directDamage = damage;
        user.directDamageLog = damage;
        target.Damage(damage);
        if (user.IsPlayer) Player.dealDirectDamageTimes++;
        ShowHpSpCpPopup(1, false, damage, target.IsPlayer);
        ShowHPDamageAnim(target.IsPlayer);
        OpponentShakeAndSlowDown(false);
        ExtraWait(0.5f);
        yield return UntilNoNeedToExtraWait();
        MeDragonBackAuto();
    }

    /// <summary>Base damage before multipliers: 2 × ((level ÷ 5 + 60) ÷ 80 × power) × (A ÷ D) ÷ 5.</summary>
    public int CalculateDirectDamage()
    {
        if (user is null || opponent is not { } target || skill is null || skill.IsSupport) return 0;
        float a = skill.IsPhysical ? user.Atk_ : user.Pat_;
        float d = skill.IsPhysical ? target.Def_ : target.Pdf_;
        float x = 2f * ((user.level / 5f + 60f) / 80f * skill.power);
        float y = a / MathF.Max(d, 1f) / 5f;
        return (int)(x * y);
    }
}
