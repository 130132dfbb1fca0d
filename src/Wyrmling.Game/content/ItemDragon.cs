/*
 * Holds the stats, skills, skeleton placement, bestiary layout and hint texts of one creature
 * species in public fields, with read-only properties over them. ItemSystemUtility.Fill builds a
 * working copy by calling UpdateGenericProperties and then UpdateUniqueProperties on a new object,
 * so just the fields declared here are copied here. The hint and skeleton path properties store
 * nothing: each read works them out again from the language flags, the ID or the English name.
 */
using System.Numerics;

namespace ItemSystem;

/// <summary>A creature species (type 5).</summary>
public class ItemDragon : ItemBase
{
    /// <summary>
    /// One fixed path that depends on neither ID nor name, so it can be used when a species' own
    /// path leads nowhere.
    /// </summary>
    public const string ErrorSkeletonPath = "SkeletonDatas/Debugdbb_SkeletonData";

    public int mhpBase;
    public int atkBase;
    public int defBase;
    public int patBase;
    public int pdfBase;
    public int agiBase;
    public string contractCondition = "";
    public string purifyTrinket = "";
    public string talent = "";
    public float expRate = 1f;
    /// <summary>
    /// Starts as ten empty names, so slots 0 to 9 can be indexed on a new object. An empty entry is
    /// a possible value, and readers must allow for it.
    /// </summary>
    public IReadOnlyList<string> skillsToLearn = new string[] { "", "", "", "", "", "", "", "", "", "" };
    public bool flipBackWhenBattle;
    public Vector3 skeletonFrontPos;
    public Vector3 skeletonBackPos;
    public Vector3 bestiaryFrontPos;
    public Vector3 bestiaryBackPos;
    public float bestiaryScaleFront;
    public float bestiaryScaleBack;
    public bool isSpiritField;
    public string cutsceneName = "";
    public bool isMotionSpecial;
    public string getHint = "";
    public string getHintEn = "";
    public string getHintInBuildMode = "";
    public string getHintEnInBuildMode = "";

    public int MhpBase => mhpBase;
    public int AtkBase => atkBase;
    public int DefBase => defBase;
    public int PatBase => patBase;
    public int PdfBase => pdfBase;
    public int AgiBase => agiBase;
    public float ExpRate => expRate;
    public string Talent => talent;
    public string ContractCondition => contractCondition;
    public string PurifyTrinket => purifyTrinket;
    public IReadOnlyList<string> SkillsToLearn => skillsToLearn;
    public bool FlipBackWhenBattle => flipBackWhenBattle;
    public Vector3 SkeletonFrontPos => skeletonFrontPos;
    public Vector3 SkeletonBackPos => skeletonBackPos;
    public Vector3 BestiaryFrontPos => bestiaryFrontPos;
    public Vector3 BestiaryBackPos => bestiaryBackPos;
    public string CutsceneName => cutsceneName;
    public float BestiaryScaleFront => bestiaryScaleFront;
    public float BestiaryScaleBack => bestiaryScaleBack;
    public bool IsSpiritField => isSpiritField;
    public bool IsMotionSpecial => isMotionSpecial;

    /// <summary>
    /// Chinese is tested first, then English; with neither flag set the hint is empty.
    /// GetHintInBuildMode picks from its own pair of texts in the same order.
    /// </summary>
    public string GetHint => IsChinese ? getHint : IsEnglish ? getHintEn : "";
    public string GetHintInBuildMode => IsChinese ? getHintInBuildMode : IsEnglish ? getHintEnInBuildMode : "";

    /// <summary>Special species (negative ID) name their skeleton after the English name without blanks or apostrophes.</summary>
    public string SkeletonFilePathFront => ID < 0
        ? "SkeletonDatas/" + itemNameEn.Replace(" ", "", StringComparison.Ordinal).Replace("'", "", StringComparison.Ordinal) + "_SkeletonData"
        : "SkeletonDatas/" + itemNameEn + "-Front_SkeletonData";

    public string SkeletonFilePathBack => "SkeletonDatas/" + itemNameEn + "-Back_SkeletonData";

    public string ErrorFilePath => ErrorSkeletonPath;

    /// <summary>
    /// Overwrites the species fields of this object with those of the source. A field added to this
    /// class must be added here too, or copies will silently keep its default value.
    /// </summary>
    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        // The cast comes before the first write, so a record of another kind throws and leaves
        // this object unchanged.
        var source = (ItemDragon)itemToChangeTo;
        mhpBase = source.mhpBase;
        atkBase = source.atkBase;
        defBase = source.defBase;
        patBase = source.patBase;
        pdfBase = source.pdfBase;
        agiBase = source.agiBase;
        contractCondition = source.contractCondition;
        purifyTrinket = source.purifyTrinket;
        talent = source.talent;
        expRate = source.expRate;
        // Only the reference is copied, so source and copy hold the same list. Give a copy a new
        // list to change its skills; editing the shared one would change the database record as
        // well.
        skillsToLearn = source.skillsToLearn;
        flipBackWhenBattle = source.flipBackWhenBattle;
        skeletonFrontPos = source.skeletonFrontPos;
        skeletonBackPos = source.skeletonBackPos;
        bestiaryFrontPos = source.bestiaryFrontPos;
        bestiaryBackPos = source.bestiaryBackPos;
        bestiaryScaleFront = source.bestiaryScaleFront;
        bestiaryScaleBack = source.bestiaryScaleBack;
        isSpiritField = source.isSpiritField;
        cutsceneName = source.cutsceneName;
        isMotionSpecial = source.isMotionSpecial;
        getHint = source.getHint;
        getHintEn = source.getHintEn;
        getHintInBuildMode = source.getHintInBuildMode;
        getHintEnInBuildMode = source.getHintEnInBuildMode;
    }
}
