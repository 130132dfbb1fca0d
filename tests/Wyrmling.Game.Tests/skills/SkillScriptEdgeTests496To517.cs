/*
 * Skills are cast in a ShippedCastScope and their recorded calls compared with expected text,
 * mostly for amounts that depend on states or stages. Those are set between Start and the cast,
 * after clearing whatever would disturb the count. A record names the calls a script made, not
 * whether they took effect, so the tests on refused changes also read the stages themselves. Run
 * replaces scope.Cast where a value must be held or watched during the cast.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static HookedCast;

/// <summary>Scripts of skills 496 to 517 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests496To517
{
    [Fact]
    public void Misery_feast_heals_a_tenth_of_the_maximum_times_the_opponents_bad_states_and_gains_ten_points_each()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(497);
        var o = model.EnemyDragon!;
        // Bad states already present would raise the count above the three added next. ToList
        // takes a snapshot, so that removing states does not disturb the enumeration.
        foreach (var st in o.states.Where(st => st.IsSingle && st.IsBad).ToList()) o.RemoveState(st);
        foreach (var name in new[] { "灼伤", "易伤", "消沉" }) o.AddState(name, 60f);
        Assert.Equal(3, o.BadSingleStateCount);
        // A tenth of 1234 is 123.4, times three is 370.2, recorded as 370. Cutting the tenth to
        // 123 first would give 369, so the order of rounding matters. The points are 3 times 10.
        var s = Run(scope, model, Hold(model.PlayerDragon!, Wyrmling.MhpIndex, 1234));
        Assert.EndsWith("Wait(1.5) UserHeal(370) Wait(1) UserGainSp(30,on) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Each row names the two stats that a dance raises by 3, first one for both creatures, then
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(498, SkillScripts.Def, SkillScripts.Pdf)]
    [InlineData(499, SkillScripts.Mhp, SkillScripts.Agi)]
    [InlineData(500, SkillScripts.Atk, SkillScripts.Pat)]
    public void Shared_dances_raise_the_user_even_when_the_opponent_refuses_its_rises(int id, int first, int second)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        o.AddState("强化无效", 60f);
        var s = scope.Cast(model);
        // OpponentStatsUp is recorded although the opponent refuses it; only the stage checks
        // below tell a refused rise from one that worked.
        Assert.EndsWith($"UserStatsUp({first},3) OpponentStatsUp({first},3) Wait(1) UserStatsUp({second},3) OpponentStatsUp({second},3) Wait(0.25) EndSkill",
            ShippedCastScope.Record(s));
        Assert.Equal(3, user.statsLevels[first]);
        Assert.Equal(3, user.statsLevels[second]);
        Assert.Equal(0, o.statsLevels[first]);
        Assert.Equal(0, o.statsLevels[second]);
    }

    [Fact]
    public void Pride_gains_five_points_per_raised_stage_of_the_user()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(501);
        var user = model.PlayerDragon!;
        // Only the raised stages count: 2 + 3 = 5, times 5 gives 25. A net sum of 2 would give 10,
        // and counting all by size, 8, would give 40.
        int[] stages = { 0, 2, 3, 0, -2, -1 };
        for (int i = 0; i < stages.Length; i++) user.StatBecome(i, stages[i]);
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1.5) UserGainSp(25,on) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Takes the popup text from the phrase table, so the expected records do not depend on its
    /// wording.
    /// </summary>
    private static string Renewed => SkillSequence.GetPhrase(PhraseTags.重置状态时间);

    [Fact]
    public void Renewal_renews_single_states_but_overexcitement_and_counts_it_for_the_points()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(507);
        var user = model.PlayerDragon!;
        foreach (var st in user.states.ToList()) user.RemoveState(st);
        var kept = new List<ItemState>();
        // Each state gets a full time of 20 and a different remaining time, so the durations
        // afterwards show which one was renewed.
        foreach (var (name, full, left) in new[] { ("亢奋", 20f, 5f), ("专注", 20f, 4f), ("力量", 20f, 3f), ("观察局势", 20f, 2f) })
        {
            user.AddState(name, full);
            var st = user.GetStateByName(name)!;
            st.Duration = left;
            kept.Add(st);
        }
        // Two states count for the points, although only one is renewed: "亢奋" is counted but keeps
        // its 5 seconds. Hence 20 points, ten for each counted state.
        Assert.Equal(2, user.NotSystemSingleStateCount);
        var s = scope.Cast(model);
        // The comparison is exact, so a duration that counted down during the cast would fail it
        // too.
        Assert.Equal(new[] { 5f, 20f, 3f, 2f }, kept.Select(st => st.Duration));
        Assert.EndsWith($"Wait(1.5) ShowTextOnlyPopup({Renewed},1,1,1,1,on,1) Wait(1) UserGainSp(20,on) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// With no states left the popup still appears and UserGainSp is called with 0 rather than
    /// skipped.
    /// </summary>
    [Fact]
    public void Renewal_with_nothing_to_renew_still_says_so()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(507);
        var user = model.PlayerDragon!;
        foreach (var st in user.states.ToList()) user.RemoveState(st);
        var s = scope.Cast(model);
        Assert.EndsWith($"ShowTextOnlyPopup({Renewed},1,1,1,1,on,1) Wait(1) UserGainSp(0,on) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Weakness_seeker_gains_nothing_from_an_opponent_with_no_lowered_stage()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(509);
        // Sets all six stages to 0, so no lowered stage is left from the start of the battle; the
        // gain of 0 is still recorded.
        for (int i = 0; i < 6; i++) model.EnemyDragon!.StatBecome(i, 0);
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Wait(1) UserGainSp(0,on) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Power_ray_hits_twice_each_after_its_own_effect_at_one_placement()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(510);
        var s = scope.Cast(model);
        // One pass is an effect, a hit and two falls. The whole record is compared, so an extra
        // call, a missing wait or a different placement in the second pass fails.
        const string pass = "ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) DealDirectDamage Wait(0.75) OpponentStatsDown(1,1) Wait(0.75) OpponentStatsDown(2,1)";
        Assert.Equal($"{pass} Wait(0.75) {pass} Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Swift_stream_strikes_five_times_unseen_and_a_refused_fall_still_counts(bool refused)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(513);
        // Cast by the enemy: its opponent, the player's creature, takes the falls as they come (no turned talent).
        var o = model.PlayerDragon!;
        if (refused) o.AddState("弱化无效", 60f);
        o.StatBecome(Wyrmling.AgiIndex, 0);
        // Five hits may knock it out, which clears its stages afterwards: the lowest stage of the cast is what counts.
        int lowest = 0;
        // The callback watches the stage throughout the cast; Min keeps the deepest fall even if
        // the stage is reset before the end.
        var s = Run(scope, model, _ => lowest = Math.Min(lowest, o.statsLevels[Wyrmling.AgiIndex]), fromPlayer: false);
        string record = ShippedCastScope.Record(s);
        Assert.Equal(SkillScripts.SwiftStreamHits, Count(s, nameof(SkillSequence.DealDirectDamage)));
        // Counts the calls themselves, so the five falls must be tried even when each is refused.
        Assert.Equal(SkillScripts.SwiftStreamHits, s.Calls.Count(c => c.ToString() == "OpponentStatsDown(5,1)"));
        Assert.Equal(1, Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.StartsWith("HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim(0,-2.6,-3.4,0,180,0) Wait(0.75) DealDirectDamage", record);
        Assert.EndsWith("DealDirectDamage Wait(0.75) OpponentStatsDown(5,1) ShowSkeletonInSequence(user,0.5) Wait(0.25) EndSkill", record);
        // Five falls of one stage from 0 reach -5; when refused, the stage never leaves 0.
        Assert.Equal(refused ? 0 : -5, lowest);
    }

    /// <summary>
    /// Being bound changes only the last call: heal, points and gauge loss come first either way. A
    /// swap closes the record without an EndSkill.
    /// </summary>
    [Theory]
    [InlineData(false, "Swap(1,player)")]
    [InlineData(true, "EndSkill")]
    public void Retreat_swaps_the_user_out_after_its_heal_points_and_gauge_unless_it_may_not_leave(bool bound, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(511);
        if (bound) model.PlayerDragon!.AddState("束缚", 60f);
        var s = scope.Cast(model);
        Assert.EndsWith($"UserHealAll Wait(1) UserGainSp(80,on) Wait(1) OpponentLoseCp(20000) Wait(1) {ending}", ShippedCastScope.Record(s));
    }
}
