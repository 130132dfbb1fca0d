/*
 * Casts skills in a fixture battle and checks their recorded calls, with most of the weight on
 * scripts that repeat a pass of animation, hit and follow-up. How many passes run depends on the
 * battle as it stands during the cast, such as a burning opponent or the user's remaining HP, so
 * the tests fix those values beforehand or hold them while the script runs. Counts of calls then
 * give the number of passes, and differences between call times give pauses that the record leaves
 * out.
 */
namespace Wyrmling.Game.Tests.Skills;

using System.Globalization;
using ItemSystem;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using W = PlayerInformation.Wyrmling;

/// <summary>Scripts of skills 406 to 428 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests406To428
{
    /// <summary>
    /// Goes by name alone and ignores arguments, so where a call is repeated it is the earliest one
    /// that is timed.
    /// </summary>
    private static ScriptCall First(SkillSequence s, string name) => s.Calls.First(c => c.Name == name);

    /// <summary>
    /// The flag stands at a different place in each row: right before the end for 408, before the
    /// closing wait for 417 and 428. Its number equals the skill id, which is why the check on the
    /// dragon can use the id.
    /// </summary>
    [Theory]
    [InlineData(408, "UserStealSp(30) Wait(0.25) AddBattleFlag(408) EndSkill")]
    [InlineData(417, "OpponentLoseSp(100) AddBattleFlag(417) Wait(0.25) EndSkill")]
    [InlineData(428, "UserStatsUp(0,5) AddBattleFlag(428) Wait(0.5) EndSkill")]
    public void Flagged_skills_set_their_flag_where_their_rows_say(int id, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(id));
    }

    [Theory]
    [InlineData(false, "ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) Wait(1.25) DealDirectDamage")]
    [InlineData(true, "ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) OpponentStatsDown(2,5) Wait(1.25) DealDirectDamage")]
    public void Guard_hammer_lowers_defence_only_against_a_creature_knocked_flying_and_waits_either_way(bool flying, string middle)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(411);
        if (flying) model.EnemyDragon!.AddState("击飞", 30f);
        // Makes sure that the state name used here is the one behind StateIDs.KnockedFlying;
        // otherwise the flying row would test the wrong branch.
        Assert.Equal(flying, model.EnemyDragon!.HaveState(StateIDs.KnockedFlying));
        var s = scope.Cast(model);
        string record = ShippedCastScope.Record(s);
        Assert.StartsWith("HideSkeletonInSequence", record);
        Assert.Contains($"Wait(0.25) {middle} Wait(0.25) ShowSkeletonInSequence", record);
        Assert.EndsWith("Wait(0.5) EndSkill", record);
        // Without the stage fall only the waits of 0.25 and 1.25 lie between the two calls, which
        // makes 1.5 s.
        float step = First(s, nameof(SkillSequence.DealDirectDamage)).Time - First(s, nameof(SkillSequence.ShowAnim)).Time;
        // The stage fall adds its own popup time to that step.
        if (flying) Assert.True(step > 1.6f);
        else Assert.InRange(step, 1.49f, 1.55f);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void Eroding_wave_plays_a_second_pass_against_a_burning_opponent_with_a_shake_before_each_effect(bool burning, bool shielded, int passes)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(413);
        if (burning) model.EnemyDragon!.AddState("灼伤", 30f);
        if (shielded) HookedCast.Shield(model.EnemyDragon!);
        // A battle PAT of 333 has to give the 99 in both passes. It is written after the hit
        // because the cast works the stats out again.
        var s = MidCast.After(scope, model, nameof(SkillSequence.DealDirectDamage), () => model.PlayerDragon!.StatsBattle[W.PatIndex] = 333);
        string pass = shielded ? "Shake ShowAnim(0,1.4,4.2,0,0,0) Wait(1.25) DealDirectDamage Wait(1)"
            : "Shake ShowAnim(0,1.4,4.2,0,0,0) Wait(1.25) DealDirectDamage Wait(1) DealEffectDamage(99)";
        // The whole record is compared here, not just its tail, so an extra call at the start
        // fails too. The shielded row still expects two passes: the burn decides on the second
        // one, not a landed hit.
        Assert.Equal($"Wait(0.75) {string.Join(" ", Enumerable.Repeat(pass, passes))} MeDragonBack EndSkill", ShippedCastScope.Record(s));
        Assert.False(s.autoBack);
    }

    // Runs Mind Thrust from a user of that HP, with every rotation scripted.
    private static SkillSequence Thrust(ShippedCastScope scope, int hp, int firstRotation = 0)
    {
        var model = scope.Start(419);
        var user = model.PlayerDragon!;
        // A maximum held high enough for the HP the test needs.
        user.StatsBattle[W.MhpIndex] = 1000;
        // The maximum has to be raised first; the check that follows shows that the HP wasn't cut
        // down to a lower one.
        user.Hp = hp;
        Assert.Equal(hp, user.Hp);
        // One rotation for each pass the script may make: from 0 they run 0, 31, 62 and so on,
        // wrapped below 360. Runs that stop early leave some over, so Left isn't checked here.
        using var draws = new ScriptedDraws(Enumerable.Range(0, SkillScripts.MindThrustPasses).Select(n => (firstRotation + 31 * n) % 360).ToArray());
        return HookedCast.Run(scope, model, HookedCast.Hold(user, W.MhpIndex, 1000));
    }

    /// <summary>
    /// From 401 the first pass leaves 201, still above 200, and the second leaves 1. From 400 it
    /// leaves exactly 200, which isn't enough to go on. With 150 one pass still runs, so the limit
    /// is tested only after a pass.
    /// </summary>
    [Theory]
    [InlineData(401, 2)]
    [InlineData(400, 1)]
    [InlineData(150, 1)]
    public void Mind_thrust_goes_on_only_while_the_hp_stays_above_200(int hp, int passes)
    {
        using var scope = new ShippedCastScope();
        var s = Thrust(scope, hp);
        Assert.Equal(passes, HookedCast.Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(passes, s.Calls.Count(c => c.ToString() == "Damage(200)"));
        Assert.Equal(passes, HookedCast.Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.Equal(passes - 1, HookedCast.Count(s, nameof(SkillSequence.Shake)));
        Assert.EndsWith("UserGainSp(10,on) Wait(0.25) MeDragonBack Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.False(s.autoBack);
    }

    [Fact]
    public void Mind_thrust_stops_after_twelve_passes_when_a_floor_keeps_the_hp_above_200()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(419);
        var user = model.PlayerDragon!;
        // With this state the HP never falls to 200, so only the limit on passes can end the loop.
        user.AddState("绝对意志", 60f);
        Assert.True(user.HaveState(StateIDs.AbsoluteWill));
        // Uses both ends of the range, 0 for the first pass and 359 for the others. Left at 0
        // later shows that one value was drawn per pass.
        using var draws = new ScriptedDraws(Enumerable.Range(0, SkillScripts.MindThrustPasses).Select(n => n == 0 ? 0 : 359).ToArray());
        var s = scope.Cast(model, maxSeconds: 120f);
        Assert.Equal(0, draws.Left);
        Assert.Equal(12, HookedCast.Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(12, s.Calls.Count(c => c.ToString() == "Damage(200)"));
        Assert.Equal(12, s.Calls.Count(c => c.ToString() == "UserGainCp(2500)"));
        Assert.Equal(11, HookedCast.Count(s, nameof(SkillSequence.Shake)));
        Assert.True(user.Hp > 200);

        // The first pass's effect comes without a shake, every later one right before it.
        var record = s.Calls.Select(c => c.Name).ToList();
        int firstAnim = record.IndexOf(nameof(SkillSequence.ShowAnim));
        Assert.NotEqual(nameof(SkillSequence.Shake), record[firstAnim + 1]);
        // In the call list the Shake comes directly after the ShowAnim of its pass, hence the look
        // at k + 1.
        for (int k = firstAnim + 1; k < record.Count; k++)
            if (record[k] == nameof(SkillSequence.ShowAnim)) Assert.Equal(nameof(SkillSequence.Shake), record[k + 1]);

        // Argument 5, the sixth, is the rotation; it is kept as an object and therefore converted.
        var rotations = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowAnim)).Select(c => Convert.ToSingle(c.Arguments[5], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(0f, rotations[0]);
        Assert.All(rotations.Skip(1), r => Assert.Equal(359f, r));
    }

    [Fact]
    public void Mind_thrust_draws_each_rotation_as_a_whole_degree_below_360()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(419);
        model.PlayerDragon!.AddState("绝对意志", 60f);
        // The draws are real in this cast, and the state that holds the HP up gives twelve of them
        // to judge by.
        var s = scope.Cast(model, maxSeconds: 120f);
        var rotations = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowAnim)).Select(c => Convert.ToSingle(c.Arguments[5], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(12, rotations.Count);
        Assert.All(rotations, r => Assert.True(r >= 0f && r < 360f && r == MathF.Floor(r), $"rotation {r}"));
        Assert.True(rotations.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(false, "UserGainSp(30,on)")]
    [InlineData(true, "UserGainSp(50,on)")]
    public void Void_song_gains_more_against_a_staggered_opponent(bool staggered, string gain)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(425);
        if (staggered) model.EnemyDragon!.AddState("僵直", 30f);
        var s = scope.Cast(model);
        Assert.EndsWith($"Wait(1) {gain} EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Mind_hammers_last_step_waits_only_for_the_gauge_loss()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(427);
        var s = scope.Cast(model);
        Assert.EndsWith("UserGainSp(30,on) Wait(1) OpponentLoseCp(5000) EndSkill", ShippedCastScope.Record(s));
        // The record has no Wait between the gauge loss and EndSkill, so the half second can be
        // seen only in the times.
        float last = s.Calls[^1].Time - s.Calls.Single(c => c.Name == nameof(SkillSequence.OpponentLoseCp)).Time;
        Assert.InRange(last, 0.49f, 0.55f);
    }
}
