/*
 * Casts skills in a fixture battle and compares the recorded script calls with expected text,
 * counts and times, with most of the weight on how stat stages and states steer a script. A test
 * sets stages or states on the model that Start returns, casts through Cast or Run, and then
 * checks both the record and the creature's statsLevels. Random draws are handled in two ways:
 * ScriptDraws replaces them with a function that also logs the requested ranges, or a seeded scope
 * lets the real stream run. Several scripts reset or clear the stages they read, so the starting
 * stage has to be set before the cast and the final one read after it.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static HookedCast;

/// <summary>Scripts of skills 294 to 315 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests294To315
{
    private const int Agi = Wyrmling.AgiIndex;

    /// <summary>
    /// Takes the text from the game's own phrase lookup, so the expected record follows the phrase
    /// table instead of repeating its wording.
    /// </summary>
    private static string PhraseOf(string tag) => SkillSequence.GetPhrase(tag);

    // The enemy's fixture creature bears "福兮祸依": its first change in the battle turns round and takes a second.
    [Theory]
    [InlineData(302, true, 0f, 0f)]
    [InlineData(309, true, 0f, 0f)]
    [InlineData(302, false, 1f, 2f)]
    [InlineData(309, false, 1f, 2f)]
    public void The_opponent_falls_once_the_users_change_has_played_with_no_wait_of_its_own_between(int id, bool fromPlayer, float addedMin, float addedMax)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var user = fromPlayer ? model.PlayerDragon! : model.EnemyDragon!;
        var o = fromPlayer ? model.EnemyDragon! : model.PlayerDragon!;
        // Guards the premise of the rows: the talent must be on the enemy's creature and missing
        // from the player's, or the expected delay would belong to the wrong side.
        Assert.Equal(!fromPlayer, user.HaveTalent("福兮祸依"));
        var s = scope.Cast(model, fromPlayer);
        Assert.Contains("UserStatsDown(6,1) OpponentStatsDown(6,1)", ShippedCastScope.Record(s));
        var mine = s.Calls.First(c => c.Name == nameof(SkillSequence.UserStatsDown));
        var theirs = s.Calls.First(c => c.Name == nameof(SkillSequence.OpponentStatsDown));
        // When the player casts, both bounds are 0, so the two calls may lie apart only by one
        // fixed step and one frame of 1/60 second. When the enemy casts, its own turned change
        // comes first and adds one to two seconds.
        Assert.InRange(theirs.Time - mine.Time, addedMin, addedMax + GameTime.FixedStep + 1f / 60f + 0.001f);
        // Both calls ask for a drop of 1 in every stage, but the enemy's creature turns its drop
        // into a rise. It ends at 1 and the player's at -1, whichever of them is the user.
        Assert.All(user.statsLevels, stage => Assert.Equal(fromPlayer ? -1 : 1, stage));
        Assert.All(o.statsLevels, stage => Assert.Equal(fromPlayer ? 1 : -1, stage));
    }

    /// <summary>
    /// Keeps the order of the calls, which the comparison of successive turns relies on.
    /// </summary>
    private static List<ScriptCall> Anims(SkillSequence s) => s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowAnim)).ToList();

    /// <summary>
    /// Compares the whole record, so a single strike or effect would fail it. The reset is made at
    /// stage 0 and below it too: from -2, StatBecome(5,0) brings agility up to 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Void_fang_without_raised_agility_only_fades_resets_the_stage_and_tells_it(int stage)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(308);
        var user = model.PlayerDragon!;
        user.StatBecome(Agi, stage);
        var s = scope.Cast(model);
        Assert.Equal("HideSkeletonInSequence(user,1) Wait(1) ShowSkeletonInSequence(user,0.5) Wait(0.5) StatBecome(5,0) "
            + $"ShowTextOnlyPopup({PhraseOf(PhraseTags.解除敏捷强化)},1,1,1,1,on,1) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(0, user.statsLevels[Agi]);
    }

    /// <summary>
    /// The enemy's range is the player's mirrored about zero: 70 to 90 becomes -90 to -70. The
    /// lower bound stays the first argument of the draw on both sides.
    /// </summary>
    [Theory]
    [InlineData(true, 70, 90)]
    [InlineData(false, -90, -70)]
    public void Void_fang_at_agility_five_strikes_five_times_each_turned_by_its_own_draw(bool fromPlayer, int min, int max)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(308);
        var user = fromPlayer ? model.PlayerDragon! : model.EnemyDragon!;
        user.StatBecome(Agi, 5);
        var asked = new List<(int, int)>();
        SkillSequence s;
        // Every draw of the cast comes from here: the turns alternate between the two ends of their range.
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            asked.Add((a, b));
            // The count already includes this draw, so odd draws return the lower end and even
            // ones the highest value allowed, the upper bound being exclusive. For 70 and 90 the
            // turns are 70, 89, 70, 89, 70; for the enemy they are -90, -71, -90, -71, -90.
            return asked.Count % 2 == 1 ? a : b - 1;
        }))
            s = scope.Cast(model, fromPlayer);
        var turns = Anims(s).Select(c => Convert.ToSingle(c.Arguments[4], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(new float[] { min, max - 1, min, max - 1, min }, turns);
        // Five requests with the same bounds for five strikes: each turn has its own draw, and
        // nothing else in the cast draws from this source.
        Assert.Equal(Enumerable.Repeat((min, max), 5), asked);
        Assert.Equal(5, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(0, user.statsLevels[Agi]);
        var placed = SkillPlacements.For(308, fromPlayer, 0);
        Assert.All(Anims(s), c => Assert.Equal(placed.Z, Convert.ToSingle(c.Arguments[2], System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Here the seeded stream supplies the turns instead of a replaced draw, so only the range can
    /// be checked: 70 to 89, as 90 is excluded.
    /// </summary>
    [Fact]
    public void Void_fang_draws_its_turns_within_bounds_from_the_stream()
    {
        using var scope = new ShippedCastScope(7);
        var model = scope.Start(308);
        model.PlayerDragon!.StatBecome(Agi, 5);
        var s = scope.Cast(model);
        Assert.All(Anims(s), c => Assert.InRange(Convert.ToSingle(c.Arguments[4], System.Globalization.CultureInfo.InvariantCulture), 70f, 89f));
    }

    /// <summary>
    /// A count fixed at the start would give 2, 5 and 3 passes. Reading the stage before each pass
    /// gives 4, 1 and 1: in the last row the stage is already 0 when a second pass is considered,
    /// but the first has been played.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 4)]
    [InlineData(5, 1, 1)]
    [InlineData(3, 0, 1)]
    public void Void_fang_reads_the_stage_again_before_every_pass(int start, int afterFirstHit, int passes)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(308);
        var user = model.PlayerDragon!;
        user.StatBecome(Agi, start);
        bool changed = false;
        var s = Run(scope, model, seq =>
        {
            // Acts once only, while exactly one hit is recorded, so later passes meet the changed
            // stage and are not disturbed again.
            if (changed || Count(seq, nameof(SkillSequence.DealDirectDamage)) != 1) return;
            user.statsLevels[Agi] = afterFirstHit;
            changed = true;
        });
        Assert.Equal(passes, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(passes, Anims(s).Count);
        Assert.Equal(0, user.statsLevels[Agi]);
    }

    /// <summary>
    /// In the first row the stages -2 and -3 make five lowered steps, and 5 * 5 = 25; the raised
    /// stage of 1 does not offset them. With nothing lowered the gain is still called, with 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, -2, 0, -3, 1 }, 25)]
    [InlineData(new[] { 0, 2, 0, 0, 0, 1 }, 0)]
    public void Mind_arrow_gains_five_points_per_lowered_stage_it_clears(int[] stages, int gain)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(310);
        var user = model.PlayerDragon!;
        for (int i = 0; i < stages.Length; i++) user.StatBecome(i, stages[i]);
        var s = scope.Cast(model);
        Assert.Contains($"UserStatsDownClear Wait(1) UserGainSp({gain},on) EndSkill", ShippedCastScope.Record(s));
        Assert.All(user.statsLevels, stage => Assert.True(stage >= 0));
    }

    /// <summary>
    /// The user and the opponent get each state with no scripted wait between them; the one-second
    /// waits stand only between one state and the next.
    /// </summary>
    [Fact]
    public void Choking_dance_puts_each_state_on_the_user_then_the_opponent()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(311);
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1) UserAddState(窒息,6) OpponentAddState(窒息,6) Wait(1) UserAddState(衰竭,8) OpponentAddState(衰竭,8) Wait(1) "
            + "UserAddState(凋零,4) OpponentAddState(凋零,4) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        foreach (var state in new[] { "窒息", "衰竭", "凋零" })
        {
            Assert.True(model.PlayerDragon!.HaveState(state), state);
            Assert.True(model.EnemyDragon!.HaveState(state), state);
        }
    }

    /// <summary>
    /// The maximum is held at 1000, so a tenth is 100 and three states heal 300. With no state to
    /// remove, the removal and a heal of 0 are still recorded.
    /// </summary>
    [Theory]
    [InlineData(3, 300)]
    [InlineData(0, 0)]
    public void Healing_pact_heals_a_tenth_of_the_maximum_per_single_state_it_removes(int states, int heal)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(312);
        var user = model.PlayerDragon!;
        foreach (var name in new[] { "专注", "灼伤", "易伤" }.Take(states)) user.AddState(name, 30f);
        // Confirms that each name added counts as a single state of its own; otherwise the
        // expected heal would rest on a wrong number.
        Assert.Equal(states, user.NotSystemSingleStateCount);
        var s = Run(scope, model, Hold(user, Wyrmling.MhpIndex, 1000));
        Assert.Contains($"UserRemoveAllSingleStates Wait(1) UserHeal({heal}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(0, user.NotSystemSingleStateCount);
    }

    /// <summary>
    /// Matching from the start of the record shows that the clearing is the very first call and
    /// that no wait separates it from the effect.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(301)]
    public void Lowered_stages_are_cleared_before_the_effect(int id)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        model.PlayerDragon!.StatBecome(Wyrmling.DefIndex, -3);
        var s = scope.Cast(model);
        Assert.StartsWith("UserStatsDownClear ShowAnim", ShippedCastScope.Record(s));
        Assert.Equal(0, model.PlayerDragon.statsLevels[Wyrmling.DefIndex]);
    }

    /// <summary>
    /// The flag number in the record is the skill's own id, 298, and the check by
    /// SkillIDs.EvasiveArt ties the constant to it.
    /// </summary>
    [Fact]
    public void Evasive_art_sets_its_flag_after_the_evasion()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(298);
        var s = scope.Cast(model);
        Assert.EndsWith("UserAddState(回避,7) AddBattleFlag(298) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.EvasiveArt));
    }
}
