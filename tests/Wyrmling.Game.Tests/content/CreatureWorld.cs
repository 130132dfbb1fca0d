/*
 * Sets up the world that creature, battle and trinket tests run in. The constructor starts the
 * host, fills a content fixture with records at fixed IDs, installs it, and then resets the static
 * Player and Enemy state and hooks up a recording view. Records refer to each other by name, so
 * the constants double as lookup keys. Because Player and Enemy are static, two live worlds would
 * overwrite each other's state. Dispose undoes the setup, and the static helpers work on whatever
 * state is current.
 */
namespace Wyrmling.Game.Tests.Content;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// A headless runtime, the standard content fixture with the creature records these tests use, a fresh game
/// state and enemy holder, and a recording battle view. Dispose it at the end of each test.
/// </summary>
public sealed class CreatureWorld : IDisposable
{
    public const string Species = "测试龙";      // base 100 in every stat, exp rate 1
    public const string Rival = "对手龙";        // base 100, another species
    public const string Strong = "强敌";         // template, ATK rate 1.5
    public const string Condition = "测试条件";  // flagged for build mode
    public const string Burn = "灼伤";           // single, bad
    public const string Shield = "护盾";         // group, good
    public const string Cheer = "鼓舞";          // group, good
    public const string Fog = "迷雾";            // group, bad
    public const string SystemMark = "系统标记"; // single, system
    public const string Full = "饱腹";           // out of battle, duration reset at battle start
    public const string Sleepy = "困倦";         // out of battle
    public const string Mission = "测试任务";    // steps with goals 2, 0, 3

    /// <summary>
    /// Each ID gets category 3 in the constructor, so the state list must reach at least ID 232.
    /// None of them falls in 1 to 8 or 10 to 19, whose categories are set separately further down.
    /// </summary>
    public static readonly int[] SingleStateIDs = { 71, 74, 34, 121, 133, 139, 150, 151, 152, 160, 173, 174, 175, 178, 232 };

    public HeadlessHost Host { get; }
    public ContentFixture Content { get; }
    public RecordingBattleView View { get; }

    public CreatureWorld()
    {
        // The host is made first and disposed last, so the runtime is there for the GameObject
        // created below and for the cleanup.
        Host = new HeadlessHost();
        Content = ContentFixture.Standard();
        var f = Content;
        var skills = new string[10];
        // Index i gives ID 101 + i and name 技能(i + 1), so i = 0 is skill 101 "技能1" and i = 9 is
        // skill 110 "技能10". The names are kept for the species' learn list.
        for (int i = 0; i < 10; i++) skills[i] = f.Put<ItemSkill>(ItemType.Skill, 101 + i, "技能" + (i + 1)).itemName;
        f.Put<ItemSkill>(ItemType.Skill, 200, "模板技");
        f.Put<ItemCondition>(ItemType.Condition, 40, Condition, c => c.changeConditionWhenBuildMode = true);
        f.Put<ItemTalent>(ItemType.Talent, 10, "平凡");
        // Talent, condition and skills are given by name and must match the records put above.
        // Each species is handed the same skills array, so a write into that array would show in
        // them all.
        ItemDragon Dragon(int id, string name) => f.Put<ItemDragon>(ItemType.Dragon, id, name, d =>
        {
            d.mhpBase = d.atkBase = d.defBase = d.patBase = d.pdfBase = d.agiBase = 100;
            d.talent = "平凡";
            d.contractCondition = Condition;
            d.skillsToLearn = skills;
        });
        Dragon(20, Species);
        Dragon(21, Rival);
        foreach (var (id, name) in new[] { (1, "破晓"), (2, "机铁龙"), (3, "穷尽"), (4, "蛰伏"), (5, "黑月龙"), (6, "昏乱") }) Dragon(id, name);

        // The default template already belongs to the standard fixture, so it is edited in place;
        // First throws if it is missing.
        var normal = (ItemTemplate)f.Lists.RecordsOf(ItemType.Template).First(t => t.itemName == Wyrmling.DefaultTemplate);
        SetRates(normal, 1f);
        foreach (var (id, name) in new[] { (10, "测试"), (11, "机铁龙教学"), (12, "穷尽"), (13, "蛰伏"), (14, "黑月龙契约"), (15, "昏乱") })
            f.Put<ItemTemplate>(ItemType.Template, id, name, t => SetRates(t, 1f));
        // The rates are levelled to 1 before ATK is raised; in the other order SetRates would wipe
        // out the 1.5. Of the four skillSet entries only "模板技" matches a skill added in this
        // constructor, the one at ID 200.
        f.Put<ItemTemplate>(ItemType.Template, 20, Strong, t =>
        {
            SetRates(t, 1f);
            t.atkRate = 1.5f;
            t.skillSet = new[] { "无", "没", "模板技", "无" };
        });

        foreach (var id in SingleStateIDs) StateAt(id).category = 3;
        f.Put<ItemState>(ItemType.State, 1, Burn, s => s.category = 1);
        f.Put<ItemState>(ItemType.State, 2, Shield, s => s.category = 4);
        f.Put<ItemState>(ItemType.State, 3, Cheer, s => s.category = 4);
        f.Put<ItemState>(ItemType.State, 4, Fog, s => s.category = 2);
        f.Put<ItemState>(ItemType.State, 5, SystemMark, s => s.category = -1);
        f.Put<ItemState>(ItemType.State, 6, Full, s => { s.category = 3; s.outsideBattle = true; s.outsideBattleResetDuration = true; });
        f.Put<ItemState>(ItemType.State, 7, Sleepy, s => { s.category = 1; s.outsideBattle = true; });
        f.Put<ItemState>(ItemType.State, 8, Wyrmling.EnergyHealingState, s => s.category = 3);
        // Only the category changes here; the records keep the names the fixture gave them, which
        // StateName returns.
        for (int id = 10; id <= 19; id++) StateAt(id).category = 1;   // plain single states "State#10".."State#19"

        f.Put<ItemCharacter>(ItemType.Character, 5, "吕清成");
        // A support finds its companion by characterName, so these IDs and 14 match the companion
        // that GiveSupport adds to the party.
        for (int id = 21; id <= 30; id++) SupportAt(id).characterName = "吕清成";
        SupportAt(14).characterName = "吕清成";
        f.Put<ItemTrinket>(ItemType.Trinket, 20, "紫罗兰钻");
        f.Put<ItemStereotype>(ItemType.Stereotype, 1, "海怪");
        f.Put<ItemStereotype>(ItemType.Stereotype, 2, "九头蛇");
        f.Put<ItemStereotype>(ItemType.Stereotype, 3, "喀戎");
        f.Put<ItemStereotype>(ItemType.Stereotype, 4, "铁壁", c =>
        {
            // Both arrays have six entries. Index 2 is scaled by 1.5 and index 0 gains a flat 10,
            // while the rest are neutral, so the two effects can be told apart.
            c.statsChangeRate = new[] { 1f, 1f, 1.5f, 1f, 1f, 1f };
            c.statsChangeNum = new[] { 10, 0, 0, 0, 0, 0 };
        });
        f.Put<ItemImportant>(ItemType.Important, 1, "潜意识", i => i.permanentStats = new[] { 5, 1, 0, 0, 0, 0 });
        f.Put<ItemMission>(ItemType.Mission, 3, Mission, m => m.steps = new[]
        {
            new ItemMission.step { tag = ItemMission.Defeat, paramGoal = 2 },
            new ItemMission.step { tag = ItemMission.Talk, paramGoal = 0 },
            new ItemMission.step { tag = ItemMission.GoTo, paramGoal = 3 },
        });
        foreach (var name in new[] { "液化意志", "念体修复剂" }) f.Add<ItemCommon>(ItemType.Common, name);
        foreach (var name in new[] { "萤石项链", "五彩弹珠", "遭殃的鸡蛋" }) f.Add<ItemMaterial>(ItemType.Material, name);
        f.Install();

        // The reset sets Player.viewObject to null, so it must come before the view is attached
        // below.
        ResetState();
        var viewObject = new GameObject("BattleManagerView");
        View = viewObject.AddComponent<RecordingBattleView>();
        Player.viewObject = viewObject;
    }

    /// <summary>
    /// Record IDs start at 1 and follow list order, so ID 1 reads index 0. An ID of 0 or one past
    /// the end of the list fails at the indexer.
    /// </summary>
    public ItemState StateAt(int id) => (ItemState)Content.Lists.RecordsOf(ItemType.State)[id - 1];
    public ItemSupport SupportAt(int id) => (ItemSupport)Content.Lists.RecordsOf(ItemType.Support)[id - 1];
    public string StateName(int id) => StateAt(id).itemName;

    private static void SetRates(ItemTemplate t, float rate) =>
        t.mhpRate = t.atkRate = t.defRate = t.patRate = t.pdfRate = t.agiRate = rate;

    /// <summary>
    /// Runs both before and after a test. The player's teams and lists are replaced by new objects,
    /// so a reference taken earlier goes stale, whereas Enemy.team is the same object emptied in
    /// place.
    /// </summary>
    public static void ResetState()
    {
        Player.BuildMode = false;
        Player.HellMode = false;
        Player.isInBattle = false;
        Player.IsAutoControlBattle = false;
        Player.team = new DragonTeam(true);
        Player.TempTeam = new DragonTeam(true);
        Player.boxDragons = new List<Wyrmling>();
        Player.items = new List<ItemStructure>();
        Player.support = null;
        Player.characters = new List<ItemCharacter>();
        Player.ProgressVariables = new List<ProgressVars>();
        Player.SalonDifficulty = 0;
        Player.CompeteDifficulty = 0;
        Player.BattleBGMSpecial = "";
        Player.viewObject = null;
        Enemy.team.Clear();
        Enemy.team.ResetIndex();
        Enemy.team.sp = 0f;
        Enemy.canContract = false;
        Enemy.conditionMet = false;
        Enemy.banRecover = false;
        Enemy.ClearDropItem();
        Enemy.battleID = 0;
    }

    /// <summary>A creature of the test species at that experience with the normal template.</summary>
    public static Wyrmling Make(int exp = 0, string species = Species, string template = Wyrmling.DefaultTemplate) =>
        Wyrmling.Create(species, exp, template) ?? throw new InvalidOperationException("fixture species missing");

    /// <summary>A player team of creatures of the test species, the first active.</summary>
    public static DragonTeam PlayerTeam(params int[] exps)
    {
        // Creatures are appended to the current team, so a second call adds to the first, and a
        // call without arguments returns the team as it stands. The result is the live
        // Player.team, not a copy.
        foreach (var exp in exps) Player.team.AddDragon(Make(exp));
        return Player.team;
    }

    /// <summary>Puts the companion "吕清成" in the party with the support of that ID.</summary>
    public void GiveSupport(int supportID)
    {
        // Party and support get copies, so changes made by a test stay out of the fixture records.
        // Each call appends another companion but replaces the one support.
        var companion = ItemSystemUtility.GetItemCopy<ItemCharacter>("吕清成", ItemType.Character)!;
        companion.SetSituation(ItemCharacter.InParty, false);
        Player.characters.Add(companion);
        Player.support = ItemSystemUtility.GetItemCopy<ItemSupport>(SupportAt(supportID).itemName, ItemType.Support);
    }

    public List<string> Messages() => View.received.Select(r => r.ToString()).ToList();

    public void Dispose()
    {
        // Static state is cleared before the content is unloaded and the host goes, in the reverse
        // order of the setup.
        ResetState();
        ItemSystemUtility.Unload();
        Host.Dispose();
    }
}
