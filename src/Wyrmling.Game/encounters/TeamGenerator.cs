/*
 * Prepares a battle by writing to shared static state, mainly Enemy and Player, and returns
 * nothing to the caller. Generate first resets what the previous battle left, then runs the row
 * stored for the ID on a new BattleRecord, and lastly calls PostPass, which judges the finished
 * team and drop list. The salon and drop helpers add straight to a team or to Enemy's drops, so
 * they must run after the resets. Random choices draw from the current runtime's simulation
 * stream, where an added or removed draw shifts the ones that follow.
 */
namespace EnemyTeamGenerator;

using System.Globalization;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// Turns a battle ID into the enemy side of that battle and its parameters. Each battle is one definition in
/// the table filled by the <c>TeamGenerator.Battles*.cs</c> files; this file holds the shared steps around it:
/// resets, caps, the random draws and the rules every battle ends with.
/// </summary>
public static partial class TeamGenerator
{
    /// <summary>
    /// Inclusive: Generate and IsDefined both index the table at this value, so the rows built from
    /// it must reach index 344.
    /// </summary>
    public const int LastBattleID = 344;
    public const int SalonCap = 30;
    public const int CompeteCap = 60;
    public const string AmethystTrinket = "紫罗兰钻";
    /// <summary>
    /// Appended to the species name to form the template name, so each entry of salonEnemies needs
    /// a template with this ending; AddCreature logs and skips one that has none.
    /// </summary>
    public const string SalonTemplateSuffix = "沙龙";

    /// <summary>
    /// Plain int copies of the enum values, so rows can pass them as arguments and PostPass can
    /// compare them with a drop's itemType.
    /// </summary>
    internal const int Com = (int)ItemType.Common, Ste = (int)ItemType.Stereotype, Mat = (int)ItemType.Material, Imp = (int)ItemType.Important;

    public static readonly IReadOnlyList<string> salonEnemies = new[]
    {
        "幽煤龙", "机铁龙", "光祖游龙", "钨钢龙", "崩山龙", "鸦龙", "海蝶", "帘龙", "花间龙", "吹雪龙", "双烽龙", "破晓", "鲤龙",
        "黑月龙", "霓龙", "疾光", "帝座龙", "炎脊龙", "望兰龙", "灼日龙", "恶瞳龙", "天恩龙", "苍青龙", "锦尾", "银铃龙", "梨花",
        "烟鱼龙", "峡龙", "秘灵龙", "樱花龙", "小星龙", "巫龙", "雾沼龙", "裁决龙", "星幕", "霹雳龙", "猩红龙", "幼彩", "翡翠龙",
        "珊瑚龙", "六翼龙", "冻土龙", "秋叶龙", "金蟒龙", "白金龙", "疗愈龙", "绛紫龙", "蚕蛾", "光谱龙", "耀骸龙", "华贵龙", "欧珀",
        "余烬", "食蜜龙", "裳白龙", "极乐鸟", "岩络龙", "木髓龙", "缀空", "蔓生龙", "影灯龙", "午夜龙", "踏云兽", "引擎龙",
    };

    public static readonly IReadOnlyList<string> salonDrops = new[]
    {
        "新建文件夹", "狐狸尾巴", "太阳纹章", "飞翔之梦", "钓鱼", "虔信", "讨价还价", "风调雨顺", "猫头鹰", "小丑眼镜", "机械臂", "体重秤", "鱼缸",
    };

    /// <summary>
    /// AddTwoDifferent redraws until it has two positions, so a list passed to it needs at least
    /// two entries.
    /// </summary>
    public static readonly IReadOnlyList<string> salonDropsElite = new[] { "食堂", "误入教室的鸟", "恐龙化石", "香灰" };

    public static readonly IReadOnlyList<string> instantDrops = new[] { "一阵风", "核动力摆锤", "雷达", "三棱镜", "回收利用" };

    /// <summary>
    /// Static fields initialize in textual order, so this must stay below salonDrops; above it,
    /// Concat would receive null and type initialization would fail. The result has 18 names, 5
    /// plus 13.
    /// </summary>
    public static readonly IReadOnlyList<string> commonDrops = new[] { "树桩上的新苗", "机票", "注射器", "碱水面包", "书包" }.Concat(salonDrops).ToArray();

    public static readonly IReadOnlyList<string> rareDrops = new[] { "时光机", "老师的脚步声", "刀剑相向", "不明讯息", "雷达", "思维迷宫" };

    public const string ForbiddenMission = "禁忌", HomunculusMission = "霍尔蒙克斯";
    /// <summary>
    /// The order counts in both note lists: FirstMissing hands out the earliest note the player
    /// lacks.
    /// </summary>
    public static readonly IReadOnlyList<string> LateClueNotes = new[] { "神秘线索八", "神秘线索九", "神秘线索十" };
    public static readonly IReadOnlyList<string> EarlyClueNotes = new[] { "神秘线索一", "神秘线索二", "神秘线索三", "神秘线索四", "神秘线索五", "神秘线索六" };

    /// <summary>
    /// Built once, when the type is initialized. A null entry means that no battle is defined for
    /// that ID.
    /// </summary>
    private static readonly Action<BattleRecord>?[] Definitions = Define();

    private static Action<BattleRecord>?[] Define()
    {
        var table = new BattleTable(LastBattleID);
        DefineBattles0To84(table);
        DefineBattles85To169(table);
        DefineBattles170To257(table);
        DefineBattles258To344(table);
        return table.Rows;
    }

    /// <summary>
    /// A partial void method may have no body; its call in Define then does nothing, the rows stay
    /// null and IsDefined returns false for them.
    /// </summary>
    static partial void DefineBattles170To257(BattleTable table);
    static partial void DefineBattles258To344(BattleTable table);

    /// <summary>The enemy holder's team, filled and emptied in place.</summary>
    private static DragonTeam team => Enemy.team;

    private static RandomStream Random => Runtime.Current.Simulation;

    public static void Generate(int id, bool refreshTeam)
    {
        if (refreshTeam) team.Clear();

        // These resets must precede the definition. Rows state only what differs, so without them
        // an AI number or a ban on escape would carry over from the battle before.
        Player.canEscape = true;
        Player.EnemyIDString = id.ToString(CultureInfo.InvariantCulture);
        Enemy.battleEnvironmentID = 0;
        Enemy.aiID = 0;
        Enemy.eventID = 0;
        Enemy.canContract = false;
        Enemy.DropCash = 0;
        Enemy.dropExp = 0;
        Enemy.ClearDropItem();
        Enemy.winBlock = "";
        Enemy.loseBlock = "";
        Enemy.escapeBlock = "";
        Enemy.banRecover = false;

        // The caps are written back to Player before the record exists, so a definition that reads
        // the difficulties sees the limited values.
        if (Player.SalonDifficulty > SalonCap) Player.SalonDifficulty = SalonCap;
        if (Player.CompeteDifficulty > CompeteCap) Player.CompeteDifficulty = CompeteCap;

        var record = new BattleRecord(id, refreshTeam);
        // The range test comes first and guards the array access. An ID that is out of range or
        // undefined adds nothing, but PostPass still runs.
        if (id is >= 0 and <= LastBattleID && Definitions[id] is { } define) define(record);
        PostPass(record.keepContract, record.noDoubling);
    }

    /// <summary>Whether a battle ID has its definition in this build.</summary>
    public static bool IsDefined(int id) => id is >= 0 and <= LastBattleID && Definitions[id] is not null;

    // Salon draws ---------------------------------------------------------------------------------------------

    public static void AddRandomSalonEnemy(int expBase) => AddRandomSalonEnemyTo(team, expBase);

    /// <summary>
    /// Duplicates are judged against TempTeam alone, so a species in the enemy team can still be
    /// drawn here.
    /// </summary>
    public static void AddRandomSalonEnemyToPlayerTempTeam(int expBase) => AddRandomSalonEnemyTo(Player.TempTeam, expBase);

    private static void AddRandomSalonEnemyTo(DragonTeam target, int expBase)
    {
        // The redraw below only ends while some salon species is missing from the team.
        if (salonEnemies.All(target.HaveDragon))
        {
            Log.Warning($"battle {Enemy.battleID}: the team already holds all {salonEnemies.Count} salon species; the salon draw adds none");
            return;
        }
        int index;
        do index = Random.Range(0, salonEnemies.Count);
        while (target.HaveDragon(salonEnemies[index]));
        string species = salonEnemies[index];
        // Grows linearly with difficulty: a base of 100 gives 100 at difficulty 0 and 3100 at the
        // cap of 30.
        AddCreature(target, Enemy.battleID, species, expBase + expBase * Player.SalonDifficulty, species + SalonTemplateSuffix);
    }

    /// <summary>Builds one creature into the team, species mark applied; a missing species or template is logged and skipped.</summary>
    internal static Wyrmling? AddCreature(DragonTeam target, int battle, string species, int exp, string template)
    {
        if (Wyrmling.Create(species, exp, template) is not { } w)
        {
            Log.Error($"battle {battle}: no creature for species \"{species}\" with template \"{template}\"; skipped");
            return null;
        }
        SpeciesMarks.Apply(w);
        target.AddDragon(w);
        return w;
    }

    // Random drops --------------------------------------------------------------------------------------------

    public static void AddRandomSalonDrop(int count, bool secretNote8_10)
    {
        if (secretNote8_10)
        {
            if (Player.HaveMission(ForbiddenMission) && FirstMissing(LateClueNotes) is { } note)
            {
                Enemy.AddDropItem(note, 1, Imp);
                return;
            }
        }
        else if (Player.HaveMission(HomunculusMission) && Player.StepIndexNowOfMission(HomunculusMission) >= 2
                 && FirstMissing(EarlyClueNotes) is { } note)
        {
            Enemy.AddDropItem(note, 1, Imp);
            return;
        }
        AddTwoDifferent(salonDrops, count);
    }

    public static void AddRandomSalonDropElite(int count) => AddTwoDifferent(salonDropsElite, count);

    public static void AddRandomInstantDrop(int count) => AddTwoDifferent(instantDrops, count);

    public static string RandomCommonDrop() => commonDrops[Random.Range(0, commonDrops.Count)];

    public static string RandomRareDrop() => rareDrops[Random.Range(0, rareDrops.Count)];

    /// <summary>
    /// Returns null once the player holds at least one of each; a player with the first and third
    /// notes gets the second.
    /// </summary>
    private static string? FirstMissing(IReadOnlyList<string> notes) => notes.FirstOrDefault(n => Player.ItemNumOf(n) == 0);

    /// <summary>
    /// The count applies to each of the two items, so 2 adds four in total.
    /// </summary>
    private static void AddTwoDifferent(IReadOnlyList<string> names, int count)
    {
        int a = Random.Range(0, names.Count), b;
        do b = Random.Range(0, names.Count);
        while (b == a);
        Enemy.AddDropItem(names[a], count, Mat);
        Enemy.AddDropItem(names[b], count, Mat);
    }

    /// <summary>
    /// Relies on the upper bound being exclusive, which leaves 0 and 1.
    /// </summary>
    internal static bool CoinFlip() => Random.Range(0, 2) == 1;

    // Post-pass -----------------------------------------------------------------------------------------------

    /// <summary>The rules every battle ends with: contract flag first, then the rewards.</summary>
    internal static void PostPass(bool keepContract, bool noDoubling)
    {
        // Without a lead (no battle of that ID, or an empty team) the contract rules have nothing to judge.
        if (team.Dragons.Count > 0)
        {
            var lead = team.Dragons[0];
            // The only grant comes before the three withdrawals, so any of them overrules it: a
            // purified lead in a team of two ends without a contract unless keepContract is set.
            if (lead.ID == SpeciesMarks.Purified && !Player.HaveTrinket(lead.purifyTrinket)) Enemy.canContract = true;
            if (team.Dragons.Count >= 2 && !keepContract) Enemy.canContract = false;
            if (Player.HaveTempTeam) Enemy.canContract = false;
            if (lead.ID >= 1 && Player.HaveDragon(lead.name)) Enemy.canContract = false;
        }
        // Single precision, truncated toward zero: 15 pays 16.
        if (Player.HaveSupport(14)) Enemy.DropCash = (int)(Enemy.DropCash * 1.1f);
        // Added after the ten percent, so the bonus itself is not scaled: 100 cash with support 14
        // and two holders gives 110 + 600 = 710.
        foreach (var d in Player.Team.Dragons)
            if (d.HaveTrinket(AmethystTrinket)) Enemy.DropCash += 300;
        // Each entry gets its own 25 percent draw, and Imp entries use none. The HellMode doubling
        // below stacks on the result, so 2 can become 4 and then 8.
        if (Player.HaveSupport(30) && !noDoubling)
            foreach (var drop in Enemy.dropItem)
                if (drop.itemType != Imp && Random.Value <= 0.25f) drop.Number *= 2;
        if (Player.HellMode && !noDoubling)
            foreach (var drop in Enemy.dropItem)
                if (drop.itemType != Imp) drop.Number *= 2;
    }
}
