namespace ItemSystem;

/// <summary>An enemy stat template (type 6): stat rates and per-slot skill overrides.</summary>
public class ItemTemplate : ItemBase
{
    /// <summary>Skill-set entry that keeps the creature's own skill in the slot.</summary>
    public const string KeepSkill = "无";

    /// <summary>Skill-set entry that empties the slot.</summary>
    public const string EmptySkill = "没";

    public float mhpRate;
    public float atkRate;
    public float defRate;
    public float patRate;
    public float pdfRate;
    public float agiRate;
    public IReadOnlyList<string> skillSet = new[] { KeepSkill, KeepSkill, KeepSkill, KeepSkill };

    public float MhpRate => mhpRate;
    public float AtkRate => atkRate;
    public float DefRate => defRate;
    public float PatRate => patRate;
    public float PdfRate => pdfRate;
    public float AgiRate => agiRate;
    public IReadOnlyList<string> SkillSet => skillSet;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemTemplate)itemToChangeTo;
        mhpRate = source.mhpRate;
        atkRate = source.atkRate;
        defRate = source.defRate;
        patRate = source.patRate;
        pdfRate = source.pdfRate;
        agiRate = source.agiRate;
        skillSet = source.skillSet;
    }
}
