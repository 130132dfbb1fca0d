namespace Wyrmling.Game.Battle;

using EnemyInformation;
using PlayerInformation;

/// <summary>
/// The tests of the contract conditions, run at a win. Each test that holds offers its number to the enemy holder,
/// which keeps only the battle's own condition, and only while the player lacks the enemy's lead species.
/// </summary>
public static class ContractConditions
{
    /// <summary>The player's (P) and the enemy's (E) active creature at the moment of the win.</summary>
    public readonly record struct Moment(Wyrmling P, Wyrmling E);

    /// <summary>Numbers with no test here: 2 and 79 are never met, 36 is met by the expiry of "终焉".</summary>
    public static readonly int[] Untested = { 2, 36, 79 };

    private static bool History(string tag) => Player.SequenceHistory.Contains(tag);
    private static bool Lasting(string tag) => Player.SequenceHistoryNotClear.Contains(tag);
    private static bool NoneFainted => Player.Team.dragonCount == Player.Team.aliveDragonCount;
    private static int Skills => Player.skillTimes;
    private static int Swaps => Player.swapTimes;

    /// <summary>Every tested condition, in the order the tests run (the order changes nothing).</summary>
    public static IReadOnlyList<(int n, Func<Moment, bool> met)> Tests => tests;

    private static readonly (int n, Func<Moment, bool> met)[] tests =
    {
        (1, _ => true),
        (60, _ => true),
        (73, _ => true),
        (74, _ => true),
        (85, _ => true),
        (3, _ => History("效果伤害")),
        (4, _ => History("高直接伤害一")),
        (5, m => m.P.Hp <= 200),
        (6, _ => Skills <= 10),
        (7, _ => Swaps >= 5),
        (8, m => m.P.Hp == m.P.Mhp_),
        (9, m => m.P.name == "花间龙"),
        (10, _ => Player.dealDirectDamageTimes + Player.dealEffectDamageTimes >= 5),
        (11, _ => Swaps >= 1),
        (12, _ => Skills <= 3),
        (13, m => m.P.HaveAnyGroupState),
        (14, m => m.P.Type == 2),
        (15, _ => History("暴击")),
        (16, m => m.P.HaveState("僵直")),
        (17, m => m.P.AgiLevel >= 4),
        (18, m => m.E.HaveState("灼伤")),
        (19, _ => History("幻体技能")),
        (20, _ => History("高直接伤害二")),
        (21, _ => History("低直接伤害一")),
        (22, _ => History("高效果伤害一")),
        (23, _ => Player.Team.dragonCount == 4),
        (24, m => m.P.Hp <= 50),
        (25, _ => History("实体技能")),
        (26, _ => Swaps <= 2 && NoneFainted),
        (27, m => m.E.HaveState("专注")),
        (28, _ => Skills >= 10),
        (29, _ => NoneFainted),
        (30, m => m.P.StatsUpTotal >= 5),
        (31, m => m.P.AgiLevel == -5),
        (32, _ => IsAllSkillCategory(1)),
        (33, _ => Skills >= 5),
        (34, _ => Skills <= 15),
        (35, m => m.P.name == "琢烨"),
        (37, m => m.E.StatsUpTotal >= 5),
        (38, m => m.E.SingleStateCount == 0),
        (39, _ => Swaps == 0),
        (40, _ => Lasting("对手高回复")),
        (41, _ => !Lasting("受伤低一失败")),
        (42, m => m.P.HaveState("混乱")),
        (43, m => m.P.Sp >= 80f),
        (44, _ => Skills == 1),
        (45, _ => IsAllSkillCategory(3)),
        (46, _ => IsAllDragonType(3)),
        (47, _ => IsAllSkillCategory(2)),
        (48, m => m.P.HaveState("麻痹")),
        (49, m => m.P.Sp >= 40f),
        (50, m => m.E.StatsUpTotal >= 15),
        (51, _ => Enemy.skillTimes >= 15),
        (52, m => m.E.SingleStateCount >= 3),
        (53, _ => History("高直接伤害三")),
        (54, m => m.P.HaveState("惊慌")),
        (55, _ => IsAllDragonType(2)),
        (56, m => m.P.StatsDownTotal >= 10),
        (57, _ => Swaps <= 1 && NoneFainted),
        (58, _ => Lasting("受到过高直接伤害一")),
        (59, _ => IsAllDragonType(1)),
        (61, _ => Swaps >= 3 && NoneFainted),
        (62, _ => History("高直接伤害四")),
        (63, m => m.P.HaveState("危机")),
        (64, _ => History("高效果伤害二")),
        (65, _ => !Lasting("受伤低二失败")),
        (66, _ => Player.dealDirectDamageTimes >= 20),
        (67, _ => Player.IntVariable("被圣钟打的次数") >= 5),
        (68, _ => History("高直接伤害五")),
        (69, _ => History("高效果伤害三")),
        (70, m => m.P.HaveState("灼伤")),
        (71, _ => Player.tulpaCash >= 50000),
        (72, _ => new[] { "虚弱的诅咒书", "煽动的诅咒书", "恐惧的诅咒书", "绝望的诅咒书" }.All(Player.HaveTrinket)),
        (75, m => m.P.name == "秘灵龙"),
        (76, _ => !NoneFainted),
        (77, m => m.P.name == "安德斯"),
        (78, m => m.P.HaveState("幻惑")),
        (80, m => m.E.SingleStateCount >= 5),
        (81, _ => Player.ItemNumOf("出芽的种子") >= 1),
        (82, _ => Player.IntVariable("锟斤拷伤害") >= 300),
        (83, _ => Player.characters.Any(c => c.stateNow >= 2)),
        (84, _ => Player.ItemNumOf("失窃的火龙果") >= 1),
        (86, _ => Player.items.Count(i => i.itemType == 14) >= 20),
        (87, _ => Player.TrinketNum() >= 10),
        (88, m => !m.E.HaveState("污染")),
        (89, m => m.P.SingleStateCount >= 3),
        (90, m => m.P.Hp >= 600),
        (91, _ => Enemy.skillTimes >= 8 && NoneFainted),
        (92, _ => Player.Team.dragonCount + Player.boxDragons.Count >= 30),
        (93, _ => Player.ItemNumOf("机械臂") >= 5),
    };

    /// <summary>The numbers whose tests hold at this moment, in the order the tests run.</summary>
    public static IReadOnlyList<int> Holding(Moment m)
    {
        // A loop over the table rather than a query: the framework's query code over these pairs is not compiled
        // ahead of time, and would be compiled at run time in the frame of the first win.
        var holding = new List<int>();
        foreach (var (n, met) in tests)
            if (met(m)) holding.Add(n);
        return holding;
    }

    /// <summary>Runs every test and offers each number that holds to the enemy holder.</summary>
    public static void Run(Wyrmling p, Wyrmling e)
    {
        // All tests run before the first offer, as an offer may change what a later test reads.
        var holding = Holding(new Moment(p, e));
        for (int i = 0; i < holding.Count; i++) Enemy.MeetCondition(holding[i]);
    }

    /// <summary>Every skill the player chose in this battle had that category (none chosen: false).</summary>
    public static bool IsAllSkillCategory(int category) =>
        Player.AllSkillCategoryHistory.Count > 0 && Player.AllSkillCategoryHistory.All(c => c == category);

    /// <summary>Every creature of the player's team has that type (an empty team: true).</summary>
    public static bool IsAllDragonType(int type) => Player.Team.Dragons.All(d => d.Type == type);

    /// <summary>Every creature of the player's team (fainted ones skipped on request) holds the state of that ID.</summary>
    public static bool IsAllDragonState(int stateID, bool skipDead) =>
        Player.Team.Dragons.Where(d => !skipDead || d.Hp > 0).All(d => d.HaveState(stateID));
}
