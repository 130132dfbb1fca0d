/*
 * Casts one skill per test in a fixture battle and compares the end of the recorded script calls,
 * waits included, with an expected string. A test opens a ShippedCastScope, gets a battle model
 * from Start by skill id, prepares states, HP or draws, and only then calls Cast, because the
 * script picks its branches from what it finds while it runs. The returned sequence also carries
 * call times, which reveal pauses that the text doesn't show.
 */
namespace Wyrmling.Game.Tests.Skills;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

/// <summary>Scripts of skills 361 to 383 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests361To383
{
    /// <summary>
    /// Compares the whole text of the call, arguments included, and throws when no call matches, so
    /// a changed amount fails here too.
    /// </summary>
    private static ScriptCall First(SkillSequence s, string call) => s.Calls.First(c => c.ToString() == call);

    [Fact]
    public void Dread_pact_holds_its_first_empty_step_for_the_gauge_half_second_only()
    {
        using var scope = new ShippedCastScope();
        var s = scope.Cast(scope.Start(361));
        Assert.EndsWith("Wait(1.25) UserGainCp(5000) OpponentGainCp(5000,on) Wait(1) UserAddState(惊慌,3) OpponentAddState(惊慌,3) EndSkill",
            ShippedCastScope.Record(s));
        // No Wait stands between the two gauge gains in the record, so the half second shows only
        // in their times; 0.49 to 0.55 allows a little play around 0.5 s.
        float held = First(s, "OpponentGainCp(5000,on)").Time - First(s, "UserGainCp(5000)").Time;
        Assert.InRange(held, 0.49f, 0.55f);
    }

    [Theory]
    [InlineData(false, "DealDirectDamage Wait(1) OpponentAddState(麻痹,10) EndSkill")]
    [InlineData(true, "DealDirectDamage EndSkill")]
    public void Numbing_vortex_ends_with_the_hit_against_a_numbed_opponent(bool numbed, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(362);
        if (numbed) model.EnemyDragon!.AddState("麻痹", 30f);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        // The last call is EndSkill. Equal times rule out a silent pause after the hit, which the
        // text alone would let through.
        if (numbed) Assert.Equal(First(s, "DealDirectDamage").Time, s.Calls[^1].Time);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Numbing_fang_heals_by_the_hit_against_a_numbed_opponent_and_numbs_otherwise(bool numbed)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(365);
        if (numbed) model.EnemyDragon!.AddState("麻痹", 30f);
        var s = scope.Cast(model);
        string middle = numbed ? $"UserHeal({s.directDamage})" : "OpponentAddState(麻痹,5)";
        Assert.EndsWith($"DealDirectDamage Wait(1) {middle} Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        // Without this a hit of 0 would still match, as the expected text is built from the same
        // damage value.
        if (numbed) Assert.True(s.directDamage > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Eroding_edge_adds_a_tenth_of_the_six_battle_stats_only_after_a_landed_hit(bool shielded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(369);
        var user = model.PlayerDragon!;
        if (shielded) HookedCast.Shield(model.EnemyDragon!);
        // The sum is 1234 and a tenth of it 123.4, which the script passes on as the whole number
        // 123; the shielded row expects no such call at all.
        int[] stats = { 400, 200, 150, 250, 134, 100 };
        Assert.Equal(1234, stats.Sum());
        // The cast works the stats out again, so they are set once the hit has started.
        var s = MidCast.After(scope, model, nameof(SkillSequence.DealDirectDamage), () => stats.CopyTo(user.StatsBattle, 0));
        Assert.EndsWith(shielded ? "DealDirectDamage Wait(1) EndSkill" : "DealDirectDamage Wait(1) DealEffectDamage(123) Wait(0.25) EndSkill",
            ShippedCastScope.Record(s));
    }

    [Theory]
    [InlineData(new[] { 0, 120, 80 }, "Swap(2,enemy)")]
    [InlineData(new[] { 0, 0, 0 }, "EndSkill")]
    public void Choking_mirror_brings_in_the_opponents_first_living_bench_member(int[] benchHp, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(375);
        var bench = Enemy.Team.NotActiveDragons;
        for (int i = 0; i < benchHp.Length; i++) bench[i].Hp = benchHp[i];
        // Kept before the cast, because a swap puts another dragon in the active place.
        var leaving = model.EnemyDragon!;
        var s = scope.Cast(model);
        Assert.EndsWith($"OpponentAddState(窒息,5) Wait(1) {ending}", ShippedCastScope.Record(s));
        Assert.True(leaving.HaveState("窒息") || ending != "EndSkill");
        // With bench HP 0, 120, 80 the first member is passed over and index 1 comes in; with 0,
        // 0, 0 the old one stays.
        Assert.Equal(ending == "EndSkill" ? leaving : bench[1], Enemy.Team.ActiveDragon);
    }

    [Fact]
    public void Slumber_claw_stays_when_no_bench_member_lives()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(377);
        foreach (var d in Player.Team.NotActiveDragons) d.Hp = 0;
        var user = model.PlayerDragon!;
        var s = scope.Cast(model);
        Assert.EndsWith("OpponentAddState(睡眠,8) Wait(1) EndSkill", ShippedCastScope.Record(s));
        Assert.Same(user, Player.Team.ActiveDragon);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void Mind_pact_gains_the_drawn_points_at_both_ends(int drawn)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(379);
        // Set up after Start, so the single value is there for the cast; Left at 0 afterwards
        // shows that the script really took it.
        using var draws = new ScriptedDraws(drawn);
        var s = scope.Cast(model);
        Assert.EndsWith($"Wait(1.25) UserGainSp({drawn},on) EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(0, draws.Left);
    }

    [Fact]
    public void Mind_pact_draws_from_1_to_100()
    {
        using var scope = new ShippedCastScope();
        var seen = new List<int>();
        for (int n = 0; n < 12; n++)
        {
            var s = scope.Cast(scope.Start(379));
            seen.Add(Convert.ToInt32(s.Calls.Single(c => c.Name == nameof(SkillSequence.UserGainSp)).Arguments[0], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.All(seen, n => Assert.InRange(n, 1, 100));
        // Twelve unscripted casts that all gave the same number would point to a fixed value
        // instead of a draw.
        Assert.True(seen.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Vital_claw_raises_two_stages_under_the_void_phase(bool voidPhase, int stages)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(382);
        if (voidPhase) model.PlayerDragon!.AddState("虚相", 60f);
        var s = scope.Cast(model);
        Assert.EndsWith($"DealDirectDamage Wait(1) UserStatsUp(0,{stages}) Wait(1) UserStatsUp(3,{stages}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Holding both phases is treated like holding the real one, so the first and third rows expect
    /// the same tail; with neither, nothing is swapped and the two waits follow each other.
    /// </summary>
    [Theory]
    [InlineData(true, false, "UserRemoveState(实相) Wait(1) UserAddState(虚相,60) Wait(0.25) EndSkill")]
    [InlineData(false, true, "UserRemoveState(虚相) Wait(1) UserAddState(实相,60) Wait(0.25) EndSkill")]
    [InlineData(true, true, "UserRemoveState(实相) Wait(1) UserAddState(虚相,60) Wait(0.25) EndSkill")]
    [InlineData(false, false, "Wait(0.25) EndSkill")]
    public void Void_array_swaps_the_real_and_void_phases(bool real, bool hollow, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(383);
        var user = model.PlayerDragon!;
        if (real) user.AddState("实相", 60f);
        if (hollow) user.AddState("虚相", 60f);
        var s = scope.Cast(model);
        Assert.EndsWith($"UserGainSp(40,on) Wait(1) {tail}", ShippedCastScope.Record(s));
        // With both held, removing the real phase leaves the void one standing, and the script's
        // own add must not end it.
        if (real && hollow) Assert.True(user.HaveState("虚相") && !user.HaveState("实相"));
    }
}
