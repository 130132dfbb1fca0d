/*
 * Stores the figures of a skill and turns its two numeric codes into Chinese display names. The
 * codes are based differently: type counts from 0 and category from 1. Codes outside the range are
 * logged and shown under the first name, so a bad record does not throw.
 */
using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>A skill (type 8).</summary>
public class ItemSkill : ItemBase
{
    private static readonly string[] TypeNames = { "空无", "变革", "净化", "侵蚀" };
    private static readonly string[] CategoryNames = { "实体", "幻体", "辅助" };

    public int category;
    public int type;
    public int power;
    public int cost;
    public bool agressiveSupport;
    public AssetRef? animation;

    public int Category => category;
    public int Type => type;
    public int Power => power;
    public int Cost => cost;
    public bool AgressiveSupport => agressiveSupport;
    public AssetRef? Animation => animation;

    public bool IsPhysical => category == 1;
    public bool IsPhantom => category == 2;
    public bool IsSupport => category == 3;

    public string TypeName
    {
        get
        {
            // Type is the index itself, so 2 gives "净化".
            if (type is >= 0 and <= 3) return TypeNames[type];
            Log.Error("技能属性不正确！");
            return TypeNames[0];
        }
    }

    public string CategoryName
    {
        get
        {
            // Category 1 sits at index 0, hence the subtraction: 3 reads index 2, "辅助". A new
            // record has category 0 and so takes the error path until it is filled.
            if (category is >= 1 and <= 3) return CategoryNames[category - 1];
            Log.Error("技能类型不正确！");
            return CategoryNames[0];
        }
    }

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemSkill)itemToChangeTo;
        category = source.category;
        type = source.type;
        power = source.power;
        cost = source.cost;
        agressiveSupport = source.agressiveSupport;
        animation = source.animation;
    }
}
