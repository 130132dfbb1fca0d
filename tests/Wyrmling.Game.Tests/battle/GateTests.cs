/*
 * Checks the rules that decide whether a battle action is allowed: casting a skill, swapping
 * creatures, using a trinket, and whether a moving value has crossed a border. The tests open a
 * BattleScope, start a battle through it, put the static player and enemy teams into a known
 * condition and ask BattleManagerModel for its verdict. The rows tend to sit on both sides of a
 * limit, so a shifted comparison shows up. Mind the two senses of true: CanUseSkill, CanSwap and
 * CanUseTrinket answer "allowed", while the predicates in SkillPreconditions answer "refused".
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Tests.Fixtures;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.Battle;

public class GateTests
{
    private static ItemSkill Skill(int id) => BattleScope.Record<ItemSkill>(ItemType.Skill, id);

    /// <summary>
    /// Skills 31 and 110 meet the same limit from opposite sides: 31 needs a gauge of at least
    /// 12500, 110 one below 12500. Both are above or near a full gauge of 10000, so the general
    /// gauge test passes and only their own condition decides.
    /// </summary>
    [Theory]
    [InlineData(529, 0, 20f, true)]        // exempt from the full-gauge test
    [InlineData(529, 2500, 20f, true)]
    [InlineData(529, 2501, 20f, false)]    // its own precondition
    [InlineData(1, 9999, 20f, false)]      // the gauge must be full
    [InlineData(1, 10000, 20f, true)]
    [InlineData(1, 10000, 9.5f, false)]    // cost 10
    [InlineData(31, 12499, 20f, false)]
    [InlineData(31, 12500, 20f, true)]
    [InlineData(110, 12499, 20f, true)]
    [InlineData(110, 12500, 20f, false)]
    public void Gauge_and_cost_rows(int skillID, int cp, float sp, bool allowed)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        // Gauge and SP are set after the battle has reached its normal phase, so nothing that
        // happens during the start can change them before the verdict.
        player.Cp = cp;
        Player.Team.Sp = sp;
        // The last argument switches on the common conditions, a full gauge and enough SP; the
        // skill's own row in the precondition table is consulted with either value.
        Assert.Equal(allowed, model.CanUseSkill(player, Skill(skillID), true));
    }

    [Fact]
    public void Outside_normal_nothing_may_be_cast_and_without_common_conditions_the_table_still_holds()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        var player = Player.Team.ActiveDragon;
        // With a full gauge the refusal below can only come from the battle still being in its
        // opening phase.
        player.Cp = 10000;
        Assert.False(model.CanUseSkill(player, Skill(1), true), "initializing");
        scope.RunUntilNormal();
        // A null skill is refused rather than throwing, even with the common conditions off.
        Assert.False(model.CanUseSkill(player, null, false));
        // An empty gauge separates the two layers: skill 1 passes once the common conditions are
        // off, while skill 31 still fails on its own demand for 12500.
        player.Cp = 0;
        Assert.True(model.CanUseSkill(player, Skill(1), false));
        Assert.False(model.CanUseSkill(player, Skill(31), false), "the table applies without the common conditions");
    }

    [Fact]
    public void Under_state_162_only_the_last_skill_may_be_repeated()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = 10000;
        player.AddState("执念", 30f);
        Assert.True(model.CanUseSkill(player, Skill(2), true), "no last skill yet");
        // From here on the state has a skill to compare with. Before any cast there is none, and
        // the state then blocks nothing.
        player.lastSkillID = 1;
        Assert.True(model.CanUseSkill(player, Skill(1), true));
        Assert.False(model.CanUseSkill(player, Skill(2), true));
    }

    [Fact]
    public void Swap_gates()
    {
        using var scope = new BattleScope();
        // The bench member joins before the battle starts and ends up at team index 1, the index
        // passed to CanSwapAI below.
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 100));
        var model = scope.StartBattle();
        var active = Player.Team.ActiveDragon;
        var bench = Player.Team.NotActiveDragons[0];
        Assert.False(model.CanSwapAI(1, false, true), "not normal yet");
        scope.RunUntilNormal();
        // One short of full: CanSwap demands the full gauge, and so does CanSwapAI when its second
        // argument is true. With false the gauge is ignored.
        active.Cp = 9999;
        Assert.False(BattleManagerModel.CanSwap(active, bench));
        Assert.True(model.CanSwapAI(1, false, true));
        Assert.False(model.CanSwapAI(1, true, true));
        active.Cp = 10000;
        Assert.True(BattleManagerModel.CanSwap(active, bench));
        Assert.False(BattleManagerModel.CanSwap(active, active));
        Assert.True(model.CanSwapAI(1, true, true));
        // The gauge is full by now, so the refusals that follow come from the index or the side.
        // The third argument picks the side, true for the player's.
        Assert.False(model.CanSwapAI(0, false, true));
        Assert.False(model.CanSwapAI(-1, false, true));
        Assert.False(model.CanSwapAI(2, false, true), "beyond the bench");
        Assert.False(model.CanSwapAI(1, false, false), "the enemy has no bench");
        // A fainted creature may not come in by either route. CanSwapSpecial looks at one creature
        // and, unlike CanSwap, accepts the one already on the field.
        bench.hp = 0;
        Assert.False(BattleManagerModel.CanSwap(active, bench));
        Assert.False(BattleManagerModel.CanSwapSpecial(bench));
        Assert.True(BattleManagerModel.CanSwapSpecial(active));
    }

    /// <summary>
    /// Trinket 56 needs a gauge of at least 17500 and trinket 5 one of at most 5000; 32 depends on
    /// states instead, and 7 passes with an empty gauge.
    /// </summary>
    [Theory]
    [InlineData(56, 17499, false)]
    [InlineData(56, 17500, true)]
    [InlineData(5, 5000, true)]
    [InlineData(5, 5001, false)]
    [InlineData(32, 0, false)]  // nobody holds a single state
    [InlineData(7, 0, true)]
    public void Trinket_rows(int trinketID, int cp, bool allowed)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = cp;
        var trinket = BattleScope.Record<ItemTrinket>(ItemType.Trinket, trinketID);
        // Made non-passive so that the rows test the conditions of a trinket the player triggers.
        trinket.passive = false;
        Assert.False(new BattleManagerModel().CanUseTrinket(player, trinket), "a model that never ran has no battle time");
        // A trinket is refused until the model has some battle time behind it, so the battle runs
        // a little first.
        scope.Host.RunUntil(() => model.RealTime > 0.06f);
        // Set a second time, because the gauge may have moved while the battle ran and the rows
        // are exact to one point.
        player.Cp = cp;
        Assert.Equal(allowed, model.CanUseTrinket(player, trinket));
        // Once used, a trinket is refused even where its row allowed it a moment ago.
        trinket.used = true;
        Assert.False(model.CanUseTrinket(player, trinket));
    }

    /// <summary>
    /// Moving from a to b crosses the border when b reaches or passes it and a was not already on
    /// it. So 9999 to 10000 crosses 10000, 10000 to 10001 does not, and 12501 down to 12500 crosses
    /// 12500. Standing still on the border is no crossing.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, true)]
    [InlineData(10, 5, 5, true)]
    [InlineData(10, 5, 10, false)]
    [InlineData(9999, 10000, 10000, true)]
    [InlineData(10000, 10001, 10000, false)]
    [InlineData(12501, 12500, 12500, true)]
    [InlineData(7, 7, 7, false)]
    public void Naturally_surpass(int a, int b, int border, bool crossed) =>
        Assert.Equal(crossed, BattleManagerModel.JudgeNaturallySurpass(a, b, border));

    // A sample of the per-skill rows, one or two of each kind of condition, with the case on either side of it.
    public static TheoryData<string, int, Action<Dragon, Dragon>, bool> PreconditionRows => new()
    {
        { "22 opp state 3 only", 22, (d, o) => Give(o, 3), false },
        { "22 opp states 3 and 10", 22, (d, o) => Give(o, 3, 10), true },
        { "73 opp none of 38-40", 73, (d, o) => { }, true },
        { "73 opp state 39", 73, (d, o) => Give(o, 39), false },
        { "76 opp 38 and 39", 76, (d, o) => Give(o, 38, 39), true },
        { "76 opp all three", 76, (d, o) => Give(o, 38, 39, 40), false },
        { "126 opp neither 3 nor 9", 126, (d, o) => { }, true },
        { "126 opp state 9", 126, (d, o) => Give(o, 9), false },
        { "115 own 48 only", 115, (d, o) => Give(d, 48), false },
        { "115 both 48", 115, (d, o) => { Give(d, 48); Give(o, 48); }, true },
        { "12 only a system state", 12, (d, o) => Give(d, SystemSingle), true },
        { "12 a plain group state", 12, (d, o) => Give(d, GoodGroup), false },
        { "150 half HP", 150, (d, o) => d.hp = d.Mhp_ / 2, false },
        { "150 full HP", 150, (d, o) => { }, true },
        { "150 half HP with DEF raised", 150, (d, o) => { d.hp = d.Mhp_ / 2; d.DefLevel = 1; }, true },
        { "156 HP exactly 1", 156, (d, o) => d.hp = 1, false },
        { "156 HP 2", 156, (d, o) => d.hp = 2, true },
        { "173 full HP", 173, (d, o) => { }, true },
        { "173 hurt", 173, (d, o) => d.hp = d.Mhp_ - 1, false },
        { "173 hurt with its flag", 173, (d, o) => { d.hp = d.Mhp_ - 1; d.AddBattleFlag(173); }, true },
        { "19 its flag", 19, (d, o) => d.AddBattleFlag(19), true },
        { "19 another flag", 19, (d, o) => d.AddBattleFlag(39), false },
        { "196 fewer SP than opp", 196, (d, o) => { Player.Team.Sp = 10f; Enemy.Team.Sp = 20f; }, true },
        { "196 as many SP", 196, (d, o) => { Player.Team.Sp = 20f; Enemy.Team.Sp = 20f; }, false },
        { "200 last one standing, 50 SP", 200, (d, o) => Player.Team.Sp = 50f, false },
        { "200 last one standing, 51 SP", 200, (d, o) => Player.Team.Sp = 51f, true },
        { "256 opp 10 SP", 256, (d, o) => Enemy.Team.Sp = 10f, false },
        { "256 opp 11 SP", 256, (d, o) => Enemy.Team.Sp = 11f, true },
        { "256 opp state 7", 256, (d, o) => { Enemy.Team.Sp = 0f; Give(o, 7); }, true },
        { "300 a lowered stage", 300, (d, o) => d.AtkLevel = -1, false },
        { "300 no lowered stage", 300, (d, o) => { }, true },
        { "300 a lowered stage, opp 94 and 10", 300, (d, o) => { d.AtkLevel = -1; Give(o, 94, 10); }, true },
        { "502 raised totals 5", 502, (d, o) => { d.AtkLevel = 3; o.DefLevel = 2; }, true },
        { "502 raised totals 6", 502, (d, o) => { d.AtkLevel = 3; o.DefLevel = 3; }, false },
        { "518 nobody fainted", 518, (d, o) => { }, true },
        { "518 a fainted member", 518, (d, o) => Player.team.AddDragon(Fainted()), false },
        { "24 on the field 14.9 s", 24, (d, o) => d.OnFieldTimerTotal = 14.9f, true },
        { "24 on the field 15 s", 24, (d, o) => d.OnFieldTimerTotal = 15f, false },
        { "316 no direct damage yet", 316, (d, o) => d.directDamageLog = 0, true },
        { "316 some direct damage", 316, (d, o) => d.directDamageLog = 5, false },
        { "389 opp bad single", 389, (d, o) => Give(o, BadSingle), true },
        { "389 opp good single", 389, (d, o) => Give(o, 38), false },
        { "497 opp good single", 497, (d, o) => Give(o, 38), true },
        { "462 own plain single, opp none", 462, (d, o) => Give(d, 38), true },
        { "462 both plain singles", 462, (d, o) => { Give(d, 38); Give(o, BadSingle); }, false },
        { "69 no stage anywhere", 69, (d, o) => { }, true },
        { "69 a lowered stage on the opp", 69, (d, o) => o.AgiLevel = -1, false },
        { "250 no single state anywhere", 250, (d, o) => Give(d, GoodGroup), true },
        { "250 opp single", 250, (d, o) => Give(o, BadSingle), false },
    };

    /// <summary>
    /// Fixture states that Per_skill_rows registers with categories 1, -1 and 4. The rows use these
    /// numbers inside delegates, which run only after that scope has been built.
    /// </summary>
    private const int BadSingle = 223, SystemSingle = 224, GoodGroup = 226;

    /// <summary>
    /// Adds states by number: the record is looked up for its name, since AddState takes names. The
    /// return value must be 0, so a state that fails to take hold stops the row here and cannot
    /// pass as a false verdict.
    /// </summary>
    private static void Give(Dragon dragon, params int[] stateIDs)
    {
        foreach (int id in stateIDs)
            Assert.Equal(0, dragon.AddState(ItemSystemUtility.GetItemCopy<ItemState>(ContentFixture.FixtureItemID(ItemType.State, id), ItemType.State)!.itemName, 30f));
    }

    /// <summary>
    /// Called from inside a row's delegate, so the creature is built while a scope is open, not
    /// when the rows are listed.
    /// </summary>
    private static Dragon Fainted()
    {
        var d = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        d.hp = 0;
        return d;
    }

    /// <summary>
    /// Runs the table's predicate directly, without CanUseSkill, so gauge and SP cost cannot mask a
    /// row's result. The user is passed first and the opponent second.
    /// </summary>
    [Theory]
    [MemberData(nameof(PreconditionRows))]
    public void Per_skill_rows(string row, int skillID, Action<Dragon, Dragon> setUp, bool refused)
    {
        using var scope = new BattleScope(extra: f =>
        {
            f.Put<ItemState>(ItemType.State, BadSingle, "GateBadSingle", s => s.category = 1);
            f.Put<ItemState>(ItemType.State, SystemSingle, "GateSystemSingle", s => s.category = -1);
            f.Put<ItemState>(ItemType.State, GoodGroup, "GateGoodGroup", s => s.category = 4);
        });
        scope.StartNormalBattle();
        var own = Player.Team.ActiveDragon;
        var opp = Enemy.Team.ActiveDragon;
        setUp(own, opp);
        // True means the skill is refused. For "150 half HP" the predicate gives false, so the
        // skill may be cast; at full HP it gives true. The row's name is the failure message.
        Assert.True(refused == BattleManagerModel.SkillPreconditions[skillID](own, opp), row);
    }

    [Fact]
    public void Every_precondition_row_names_a_distinct_skill()
    {
        var ids = BattleManagerModel.SkillPreconditions.Keys.ToList();
        // Dictionary keys cannot repeat, so it is the count that notices a lost or added row;
        // change it together with the table.
        Assert.Equal(161, ids.Count);
        Assert.All(ids, id => Assert.InRange(id, 1, 538));
    }
}
