/*
 * Checks the numbered contract conditions against hand-made wins in a CombatWorld. The constructor
 * puts three player creatures and one enemy with known stats into battle; a row's setup then
 * changes those creatures or the static Player and Enemy state, and Holds asks which numbers are
 * met. xUnit builds a new instance for each case and disposes it afterwards, so a row starts from
 * the same plain win whatever ran before it. The last test goes through Run instead, which leaves
 * its verdict in Enemy.conditionMet.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

public sealed class ContractConditionTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, which needs the content installed
    /// and the teams emptied before it can make creatures.
    /// </summary>
    private readonly CombatWorld world = new();
    private readonly Wyrmling p, e;

    public ContractConditionTests()
    {
        p = CombatWorld.PlayerTeam(3)[0];
        e = CombatWorld.EnemyTeam(1)[0];
        // No HP is passed, so SetStats leaves everyone at full health. Rows with an empty setup,
        // such as 8, rely on that.
        foreach (var d in Player.team.Dragons.Concat(Enemy.team.Dragons)) CombatWorld.SetStats(d, 1000, 100, 100, 100, 100, 100);
    }

    public void Dispose() => world.Dispose();

    private bool Holds(int n) => ContractConditions.Holding(new ContractConditions.Moment(p, e)).Contains(n);

    [Fact]
    public void Every_number_but_the_untested_ones_has_one_test()
    {
        // The numbers must come to 1 to 93 less the untested ones, so a condition dropped from
        // Tests has to be listed in Untested or this fails.
        var numbers = ContractConditions.Tests.Select(t => t.n).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 93).Except(ContractConditions.Untested), numbers.Order());
        // Read from the unsorted list, so this pins the order in which Tests itself begins.
        Assert.Equal(new[] { 1, 60, 73, 74, 85 }, numbers.Take(5));
    }

    /// <summary>Each row: the number, what the win looks like, and whether the test then holds.</summary>
    public static IEnumerable<object[]> Rows()
    {
        // The setup receives the creatures as parameters because this method is static and has no
        // fixture; Contract_test passes in its own p and e.
        object[] Row(int n, bool met, Action<Wyrmling, Wyrmling> setup) => new object[] { n, met, setup };
        // The same entry counts for 3 only in SequenceHistory; in SequenceHistoryNotClear it
        // leaves the condition unmet.
        yield return Row(3, true, (_, _) => Player.SequenceHistory.Add("效果伤害"));
        yield return Row(3, false, (_, _) => Player.SequenceHistoryNotClear.Add("效果伤害"));
        // With an MHP of 1000, HP of 200 is exactly a fifth and still counts, while 201 is just
        // over.
        yield return Row(5, true, (p, _) => p.hp = 200);
        yield return Row(5, false, (p, _) => p.hp = 201);
        yield return Row(8, true, (_, _) => { });
        yield return Row(8, false, (p, _) => p.hp = 999);
        yield return Row(9, true, (p, _) => p.name = "花间龙");
        // The two counts work together: 3 direct and 2 effect hits are enough, but 4 direct hits
        // alone are not.
        yield return Row(10, true, (_, _) => { Player.dealDirectDamageTimes = 3; Player.dealEffectDamageTimes = 2; });
        yield return Row(10, false, (_, _) => Player.dealDirectDamageTimes = 4);
        yield return Row(13, true, (p, _) => p.AddState("护佑", 5f));
        yield return Row(14, true, (p, _) => p.type = 2);
        yield return Row(17, true, (p, _) => p.statsLevels[5] = 4);
        yield return Row(18, true, (_, e) => e.AddState("灼伤", 5f));
        yield return Row(23, false, (_, _) => { });
        // The constructor's team has three members, so this adds the fourth that the row before
        // lacks.
        yield return Row(23, true, (_, _) => Player.team.AddDragon(CombatWorld.Make()));
        // Condition 26 has two parts: at most two swaps, and nobody fallen. The third row breaks
        // the second part with a benched creature, leaving the swap count alone.
        yield return Row(26, true, (_, _) => Player.swapTimes = 2);
        yield return Row(26, false, (_, _) => Player.swapTimes = 3);
        yield return Row(26, false, (_, _) => Player.team.Dragons[2].hp = 0);
        yield return Row(29, true, (_, _) => Player.swapTimes = 2);
        yield return Row(57, false, (_, _) => Player.swapTimes = 2);
        yield return Row(61, false, (_, _) => Player.swapTimes = 2);
        yield return Row(61, true, (_, _) => Player.swapTimes = 3);
        yield return Row(76, true, (_, _) => Player.team.Dragons[1].hp = 0);
        yield return Row(30, true, (p, _) => { p.statsLevels[1] = 3; p.statsLevels[2] = 2; });
        yield return Row(31, true, (p, _) => p.statsLevels[5] = -5);
        // An empty history does not count as a single category; 1, 1 meets the condition and 1, 2
        // breaks it.
        yield return Row(32, false, (_, _) => { });
        yield return Row(32, true, (_, _) => Player.AllSkillCategoryHistory.AddRange(new[] { 1, 1 }));
        yield return Row(32, false, (_, _) => Player.AllSkillCategoryHistory.AddRange(new[] { 1, 2 }));
        yield return Row(38, true, (_, _) => { });
        yield return Row(38, false, (_, e) => e.AddState("击飞", 5f));
        yield return Row(39, true, (_, _) => { });
        yield return Row(40, true, (_, _) => Player.SequenceHistoryNotClear.Add("对手高回复"));
        yield return Row(41, true, (_, _) => { });
        yield return Row(41, false, (_, _) => Player.SequenceHistoryNotClear.Add("受伤低一失败"));
        yield return Row(43, true, (p, _) => Player.team.sp = 80f);
        yield return Row(44, true, (_, _) => Player.skillTimes = 1);
        // Changing the active creature alone is not enough for 46; the next row has to change the
        // whole team.
        yield return Row(46, false, (p, _) => p.type = 3);
        yield return Row(46, true, (_, _) => { foreach (var d in Player.team.Dragons) d.type = 3; });
        yield return Row(50, true, (_, e) => { e.statsLevels[0] = 5; e.statsLevels[1] = 5; e.statsLevels[2] = 5; });
        yield return Row(51, true, (_, _) => Enemy.skillTimes = 15);
        yield return Row(52, true, (_, e) => { e.AddState("灼伤", 5f); e.AddState("麻痹", 5f); e.AddState("击飞", 5f); });
        yield return Row(56, true, (p, _) => { p.statsLevels[1] = -5; p.statsLevels[3] = -5; });
        yield return Row(65, false, (_, _) => Player.SequenceHistoryNotClear.Add("受伤低二失败"));
        yield return Row(67, true, (_, _) => Player.SetVariable("被圣钟打的次数", 5));
        yield return Row(71, true, (_, _) => Player.tulpaCash = 50000);
        // One of the four books leaves 72 unmet, so the next row gives the full set.
        yield return Row(72, false, (_, _) => Player.GainTrinket("虚弱的诅咒书", false));
        yield return Row(72, true, (_, _) =>
        {
            foreach (var t in new[] { "虚弱的诅咒书", "煽动的诅咒书", "恐惧的诅咒书", "绝望的诅咒书" }) Player.GainTrinket(t, false);
        });
        yield return Row(81, true, (_, _) => Player.items.Add(new ItemStructure("出芽的种子", 1, false, 17)));
        yield return Row(82, true, (_, _) => Player.SetVariable("锟斤拷伤害", 300));
        // Entries are counted, not amounts: 20 different items of one each pass, while 19 items of
        // five each, 95 in all, do not.
        yield return Row(86, true, (_, _) => { for (int i = 0; i < 20; i++) Player.items.Add(new ItemStructure("物" + i, 1, false, 14)); });
        yield return Row(86, false, (_, _) => { for (int i = 0; i < 19; i++) Player.items.Add(new ItemStructure("物" + i, 5, false, 14)); });
        yield return Row(88, true, (_, _) => { });
        yield return Row(88, false, (_, e) => e.AddState("污染", 5f));
        yield return Row(90, true, (p, _) => p.hp = 600);
        yield return Row(91, true, (_, _) => Enemy.skillTimes = 8);
        yield return Row(92, true, (_, _) => { for (int i = 0; i < 27; i++) Player.boxDragons.Add(CombatWorld.Make()); });
        // Here the amount in one stack matters, and 5 is the lowest that passes.
        yield return Row(93, false, (_, _) => Player.items.Add(new ItemStructure("机械臂", 4, false, 17)));
        yield return Row(93, true, (_, _) => Player.items.Add(new ItemStructure("机械臂", 5, false, 17)));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Contract_test(int n, bool met, Action<Wyrmling, Wyrmling> setup)
    {
        setup(p, e);
        Assert.Equal(met, Holds(n));
    }

    [Fact]
    public void A_win_with_everyone_alive_and_two_swaps_meets_26_and_29_but_not_57_or_61()
    {
        Player.swapTimes = 2;
        // Holding returns the numbers that are met together, so one moment can show which of the
        // swap conditions overlap at two swaps.
        var holding = ContractConditions.Holding(new ContractConditions.Moment(p, e)).ToHashSet();
        Assert.Contains(26, holding);
        Assert.Contains(29, holding);
        Assert.DoesNotContain(57, holding);
        Assert.DoesNotContain(61, holding);
    }

    [Fact]
    public void Only_the_battles_own_condition_counts_and_never_for_an_owned_species()
    {
        Enemy.canContract = true;
        // The rival's contractCondition in the fixture content is the record with ID 26, so the
        // steps below turn on that number.
        Assert.Equal(26, Enemy.ConditionID);
        // Three swaps are one too many for 26 but meet 61, so a met condition of another number is
        // present when Run decides.
        Player.swapTimes = 3;
        ContractConditions.Run(p, e);
        Assert.False(Enemy.conditionMet);                   // 26 fails; the others that hold are not this battle's

        Player.swapTimes = 1;
        ContractConditions.Run(p, e);
        Assert.True(Enemy.conditionMet);

        // Cleared by hand, so that the final check shows Run declining to set it and not a value
        // left from the step above. The swap count still satisfies 26.
        Enemy.conditionMet = false;
        Player.boxDragons.Add(CombatWorld.Make(CombatWorld.Rival));
        ContractConditions.Run(p, e);
        Assert.False(Enemy.conditionMet);                   // the player already has the enemy's species
    }
}
