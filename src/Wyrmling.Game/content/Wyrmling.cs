using System.Numerics;
using ItemSystem;
using SpecialStatsCalculator;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>
/// One creature of the player or of an enemy: its own copy of the species record, growth, stats and skills.
/// The battle-time side lives in the other part of this class. Build one with <see cref="Create"/>.
/// The class name is also the root namespace's name: code in a namespace under it imports
/// <c>PlayerInformation</c> after its own namespace line, or the name resolves to the namespace.
/// </summary>
public sealed partial class Wyrmling
{
    public const int StatCount = 6;
    public const int MhpIndex = 0, AtkIndex = 1, DefIndex = 2, PatIndex = 3, PdfIndex = 4, AgiIndex = 5, AllStats = 6;
    public const string DefaultTemplate = "普通";
    public const string EmptySlotWord = "没";
    public const string KeepSlotWord = "无";

    public ItemDragon dragonData = null!;
    public int ID;
    public string name = "";
    public int[] stats = { 1, 1, 1, 1, 1, 1 };
    public int[] statsBattle = { 1, 1, 1, 1, 1, 1 };
    public int[] statsLevels = new int[StatCount];
    public int[] statsLevelsMin = { -5, -5, -5, -5, -5, -5 };
    public float[] statsBossRate = { 1f, 1f, 1f, 1f, 1f, 1f };
    public int[] statsBase = { 100, 100, 100, 100, 100, 100 };
    public float expRate;
    public int exp;
    public int level;
    public List<ItemState> states = new();
    public ItemStereotype?[] stereotypes = new ItemStereotype?[3];
    public ItemTrinket? trinket;
    public DragonTeam? team;
    public AssetRef? Pic;
    public int hp;
    public int cp;
    public List<int> battleflags = new();
    public float Timer;
    public float OnFieldTimerTotal;
    public float OnFieldTimerSingle;
    public float previousCpRate;
    public int type;
    public IReadOnlyList<string> skillsToLearn = new[] { "", "", "", "", "", "", "", "", "", "" };
    public ItemSkill?[] skillsNow = new ItemSkill?[4];
    public ItemTalent talent = null!;
    public ItemCondition contractCondition = null!;
    public string purifyTrinket = "";
    public int directDamageLog;
    public Vector3 FrontPos;
    public Vector3 BackPos;
    public bool FlipBackWhenBattle;
    public string cutsceneName = "";
    public bool isMotionSpecial;
    public int lastSkillID;
    public string nameChangedInBattle = "";
    public int lovePoint;

    private Wyrmling() { }

    /// <summary>
    /// A complete creature of the named species at the level of <paramref name="initialExp"/>, template applied,
    /// stats computed and HP full; none when the species or the template names no record (the database has
    /// logged the miss), so nothing is ever built from a missing species.
    /// </summary>
    public static Wyrmling? Create(string name, int initialExp, string template)
    {
        // A creature being made belongs to nobody yet: its stats never look for it in the box.
        var w = new Wyrmling { building = true };
        if (!w.InitializeDragon(name, initialExp)) return null;
        if (!w.InitializeTemplate(template)) return null;
        w.CalculateStatsBattle(ownedByPlayer: false);
        w.building = false;
        w.Heal(w.Mhp);
        return w;
    }

    // Construction ---------------------------------------------------------------------------------------------

    /// <summary>Fills species data, experience and skill slots; false when the species has no record.</summary>
    public bool InitializeDragon(string speciesName, int initialExp)
    {
        if (Records.Copy<ItemDragon>(speciesName, ItemType.Dragon) is not { } species) return false;
        dragonData = species;
        name = species.itemName;
        ID = species.ID;
        Pic = species.itemIcon;
        BackPos = species.skeletonBackPos;
        FrontPos = species.skeletonFrontPos;
        FlipBackWhenBattle = species.flipBackWhenBattle;
        statsBase = new[] { species.mhpBase, species.atkBase, species.defBase, species.patBase, species.pdfBase, species.agiBase };
        talent = Records.Copy<ItemTalent>(species.talent, ItemType.Talent) ?? new ItemTalent();
        expRate = species.expRate;
        Exp = initialExp;
        skillsToLearn = species.skillsToLearn;
        var learned = SkillsLearned;
        int n = learned.Length;
        for (int j = 0; j < 4 && j < n; j++)
            skillsNow[j] = Records.Copy<ItemSkill>(learned[n - 1 - j], ItemType.Skill);
        contractCondition = Records.Copy<ItemCondition>(species.contractCondition, ItemType.Condition) ?? new ItemCondition();
        purifyTrinket = species.purifyTrinket;
        cutsceneName = species.cutsceneName;
        isMotionSpecial = species.isMotionSpecial;
        return true;
    }

    /// <summary>Sets the template rates and applies its skill set; false when the template has no record.</summary>
    public bool InitializeTemplate(string template)
    {
        if (Records.Copy<ItemTemplate>(template, ItemType.Template) is not { } t) return false;
        statsBossRate = new[] { t.mhpRate, t.atkRate, t.defRate, t.patRate, t.pdfRate, t.agiRate };
        for (int k = 0; k < 4 && k < t.skillSet.Count; k++)
        {
            var entry = t.skillSet[k];
            if (entry == KeepSlotWord) continue;
            skillsNow[k] = entry == EmptySlotWord ? null : Records.Copy<ItemSkill>(entry, ItemType.Skill);
        }
        return true;
    }

    // Growth ---------------------------------------------------------------------------------------------------

    public int MaxExp => (int)MathF.Ceiling(16000f / expRate);

    public int Exp
    {
        get => exp;
        set
        {
            exp = Math.Clamp(value, 0, MaxExp);
            CalculateLevel();
        }
    }

    public int Level => level;

    public void CalculateLevel()
    {
        int old = level;
        level = (int)MathF.Floor(125f - 500000f / (expRate * exp + 4000f));
        if (level != old) CalculateStats();
    }

    public int ExpOfCertainLevel(int certainLevel)
    {
        int q = certainLevel == 125 ? 0 : -500000 / (certainLevel - 125);
        return (int)MathF.Ceiling((q - 4000) / expRate);
    }

    public int ExpOfThisLevel => ExpOfCertainLevel(level);
    public int ExpOfNextLevel => ExpOfCertainLevel(level + 1);

    public float BarExpRate
    {
        get
        {
            int next = ExpOfNextLevel, now = ExpOfThisLevel;
            return 1f - (float)(next - exp) / (next - now);
        }
    }

    // Stats ----------------------------------------------------------------------------------------------------

    private bool building;

    private bool OwnedByPlayer => !building && (team is { IsPlayer: true } || Player.boxDragons.Contains(this));

    public void CalculateStats() => CalculateStats(OwnedByPlayer);

    /// <summary>For callers that already know whether the player owns the creature: the box may be very large.</summary>
    internal void CalculateStats(bool ownedByPlayer)
    {
        float l = HaveState(StateIDs.LevelSeal) ? 45 : level;
        if (lovePoint > 9) lovePoint = 10;
        for (int i = 0; i < StatCount; i++)
        {
            float c = statsBase[i] * 0.6f;
            int s = i == MhpIndex ? (int)((l / 25f + 1.3f) * c + 100f) : (int)((l / 25f + 1f) * c + 40f);
            s = (int)((l / 160f + 0.375f) * s);
            s += (i == MhpIndex ? 4 : 2) * lovePoint;
            stats[i] = Math.Clamp(s, 1, 9999);
        }
        if (ownedByPlayer)
        {
            ImportantItemCalculator.CalculateStats(this);
            SupportCalculator.CalculateStats(this);
            StereotypeCalculator.CalculateStats(this);
        }
    }

    public void CalculateStatsBattle() => CalculateStatsBattle(OwnedByPlayer);

    internal void CalculateStatsBattle(bool ownedByPlayer)
    {
        CalculateStats(ownedByPlayer);
        int m0 = statsBattle[MhpIndex];
        // Each state is looked up once, not once a stat: nothing below adds or removes one, and this runs every step.
        bool divineBody = HaveState(StateIDs.DivineBody), miniaturized = HaveState(StateIDs.Miniaturized), gigantified = HaveState(StateIDs.Gigantified),
            excellence = HaveState(StateIDs.Excellence), inspired = HaveState(StateIDs.Inspired);
        for (int i = 0; i < StatCount; i++)
        {
            statsBattle[i] = team is null || team.IsPlayer
                ? stats[i]
                : (int)(statsBossRate[i] * stats[i] * (Player.HellMode ? 2f : 1f));
            if (!Player.isInBattle) return;

            int s = statsLevels[i];
            if (s != 0) statsBattle[i] = ApplyStage(statsBattle[i], i, s);
            if (talent.ID == TalentIDs.OverwhelmingMight) statsBattle[i] = (int)(statsBattle[i] * (OnFieldTimerTotal / 350f + 1f));
            if (talent.ID == TalentIDs.BackToTheWall && team is not null && i != MhpIndex && team.Sp <= 20f) statsBattle[i] *= 2;
            if (talent.ID == TalentIDs.Mastery && i == PatIndex) statsBattle[i] += statsBattle[AtkIndex] / 2;
            if (talent.ID == TalentIDs.StarScars && team is not null && Opponent is { team: not null } opponent)
                statsBattle[i] = (int)(statsBattle[i] * (1f + 0.25f * GroupStateCount + 0.25f * opponent.GroupStateCount));
            if (divineBody) statsBattle[i] *= i == MhpIndex ? 100 : 2;
            if (miniaturized) statsBattle[i] = (int)(statsBattle[i] * (i is DefIndex or PdfIndex or AgiIndex ? 3f : 0.5f));
            if (gigantified) statsBattle[i] = (int)(statsBattle[i] * (i is DefIndex or PdfIndex or AgiIndex ? 0.5f : 3f));
            if (excellence) statsBattle[i] = (int)(statsBattle[i] * 1.5f);
            if (inspired) statsBattle[i] = (int)(statsBattle[i] * 1.25f);

            if (i != MhpIndex) statsBattle[i] = Math.Clamp(statsBattle[i], 1, 9999);
            else if (statsBattle[i] > m0 && hp >= 1) Heal(statsBattle[i] - m0);
        }
    }

    /// <summary>
    /// The stage factor, counted in hundredths so that the table's round factors (x0.1 at -5, x3.5 at +5) give
    /// round results; single-precision 1 - 5 x 0.18 falls just below 0.1.
    /// </summary>
    private int ApplyStage(int value, int index, int stage)
    {
        bool mhp = index == MhpIndex;
        int perStage;
        if (stage > 0)
        {
            if (HaveTrinket(TrinketIDs.BalanceScale) || team is not null && Opponent is { team: not null } o && o.talent.ID == TalentIDs.HollowStoneGuard) return value;
            bool support27 = Player.HaveSupport(SupportIDs.AndersStageAmplifier);
            perStage = mhp ? (support27 ? 20 : 15) : (support27 ? 75 : 50);
        }
        else
        {
            if (HaveTrinket(TrinketIDs.BalanceScale)) return value;
            perStage = mhp ? 9 : 18;
        }
        return (int)((long)value * (100 + stage * perStage) / 100);
    }

    public int[] Stats => stats;
    public int[] StatsBattle => statsBattle;
    public int Mhp => stats[MhpIndex];
    public int Atk => stats[AtkIndex];
    public int Def => stats[DefIndex];
    public int Pat => stats[PatIndex];
    public int Pdf => stats[PdfIndex];
    public int Agi => stats[AgiIndex];
    public int Mhp_ => statsBattle[MhpIndex];
    public int Atk_ => statsBattle[AtkIndex];
    public int Def_ => statsBattle[DefIndex];
    public int Pat_ => statsBattle[PatIndex];
    public int Pdf_ => statsBattle[PdfIndex];
    public int Agi_ => statsBattle[AgiIndex];

    public float[] StatsBossRate
    {
        get => statsBossRate;
        set => statsBossRate = value;
    }

    public float StatsBossRateTotal
    {
        get
        {
            float total = 0f;
            foreach (var r in statsBossRate) total += r;
            return total;
        }
    }

    // Skills, talent, trinket, persona cards, condition ----------------------------------------------------------

    /// <summary>The skills learned so far: one at level 0, one more every five levels, all ten from level 45.</summary>
    public string[] SkillsLearned
    {
        get
        {
            int n = LearnedCount;
            var learned = new string[n];
            for (int i = 0; i < n; i++) learned[i] = skillsToLearn[i];
            return learned;
        }
    }

    private int LearnedCount => Math.Min(Math.Min(10, level / 5 + 1), skillsToLearn.Count);

    /// <summary>
    /// The four slots. A player creature's read refills from the first-empty count onwards with the learned
    /// skill of the same index, so a gap before a filled slot gets that slot overwritten.
    /// </summary>
    public ItemSkill?[] SkillsNow
    {
        get
        {
            int c = 0;
            foreach (var s in skillsNow) if (s is not null) c++;
            if (c > 3) return skillsNow;
            // Read every frame by the skill bar, often with a slot empty for good: no copy of the learned list.
            int learned = LearnedCount;
            for (int k = c; k <= 3; k++)
            {
                if (k >= learned || team is not { IsPlayer: true }) break;
                skillsNow[k] = Records.Copy<ItemSkill>(skillsToLearn[k], ItemType.Skill);
            }
            return skillsNow;
        }
        set
        {
            var slots = new ItemSkill?[4];
            if (value is not null) for (int i = 0; i < 4 && i < value.Length; i++) slots[i] = value[i];
            skillsNow = slots;
        }
    }

    public void ForceChangeSkill(int index, string skillName)
    {
        if (index is < 0 or > 3) return;
        skillsNow[index] = skillName == EmptySlotWord ? null : Records.Copy<ItemSkill>(skillName, ItemType.Skill);
    }

    public ItemTalent Talent
    {
        get => talent;
        set => talent = value;
    }

    public bool HaveTalent(string talentName) => talent.itemName == talentName;
    public bool HaveTalent(int talentID) => talent.ID == talentID;

    public ItemTrinket? Trinket
    {
        get => trinket;
        set => trinket = value;
    }

    public bool HaveTrinket(string trinketName) => trinket is not null && trinket.itemName == trinketName;
    public bool HaveTrinket(int trinketID) => trinket is not null && trinket.ID == trinketID;
    public bool IsTrinketPinned() => trinket is { pinned: true };

    public ItemStereotype?[] Stereotypes => stereotypes;

    public void SetStereotype(int index, ItemStereotype? card)
    {
        if (index is < 0 or > 2)
        {
            Log.Error("超出认知模板数量范围");
            return;
        }
        stereotypes[index] = card;
        CalculateStats();
    }

    public ItemCondition ContractCondition
    {
        get => Player.BuildMode && contractCondition.changeConditionWhenBuildMode
            ? Records.Copy<ItemCondition>(ItemCondition.BuildModeCondition, ItemType.Condition) ?? contractCondition
            : contractCondition;
        set => contractCondition = value;
    }

    public string PurifyTrinket => purifyTrinket;
    public string CutsceneName => cutsceneName;
    public bool IsMotionSpecial => isMotionSpecial;
    public ItemDragon DragonData => dragonData;

    // Identity and resources -----------------------------------------------------------------------------------

    public string Name
    {
        get => name;
        set
        {
            name = value;
            UIRefreshHp();
        }
    }

    public DragonTeam? Team
    {
        get => team;
        set => team = value;
    }

    public bool IsPlayer => team is { IsPlayer: true };
    public List<ItemState> States => states;
    public string ItemName => dragonData.ItemName;
    public string SkeletonFilePathFront => dragonData.SkeletonFilePathFront;
    public string SkeletonFilePathBack => dragonData.SkeletonFilePathBack;

    public void HealPercentOutBattle(float rate) => Heal((int)(Mhp * rate));

    public override string ToString() => $"{name} Lv{level}";
}
