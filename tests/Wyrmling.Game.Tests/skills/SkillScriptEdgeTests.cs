/*
 * Casts single skills in the fixture battle with a scene arranged to hit one branch of their
 * script. The usual path is to open a ShippedCastScope, call Start with the skill ID, change
 * gauges, states or team, call Cast, and then read the recorded calls and the creatures. Changes
 * made after Start act on a running battle, so a value that must exist earlier goes into Start's
 * callback. The last two tests make several casts or swaps in one battle, because the rule they
 * check depends on what happened before.
 */
namespace Wyrmling.Game.Tests.Skills;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>Scripts of skills 1 to 60 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests
{
    /// <summary>
    /// Matches the name alone, whatever the arguments of the call were.
    /// </summary>
    private static int Count(SkillSequence s, string name) => s.Calls.Count(c => c.Name == name);

    /// <summary>
    /// The threshold itself belongs to the stronger case: 15000 gives four hits and 14999 only two.
    /// </summary>
    [Theory]
    [InlineData(15000, 4)]
    [InlineData(14999, 2)]
    [InlineData(20000, 4)]
    [InlineData(10000, 2)]
    public void Particle_wind_hits_four_times_from_a_gauge_of_15000(int gauge, int hits)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(2);
        model.PlayerDragon!.Cp = gauge;
        var s = scope.Cast(model);
        Assert.Equal(hits, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(nameof(SkillSequence.EndSkill), s.Calls[^1].Name);
    }

    /// <summary>
    /// A gauge of 10000 heals a tenth of the maximum and 20000 heals 0.85 of it, with the fraction
    /// cut off: a maximum of 1234 would give 123 for the first. The script must use the gauge from
    /// before the cast, since it is empty by the time the heal is made.
    /// </summary>
    [Theory]
    [InlineData(10000, 0.1f)]
    [InlineData(20000, 0.85f)]
    public void Random_wipe_heals_by_the_gauge_the_cast_emptied(int gauge, float rate)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(4);
        var user = model.PlayerDragon!;
        user.Cp = gauge;
        var s = scope.Cast(model);
        Assert.Equal($"UserHeal({(int)(rate * user.Mhp_)})", s.Calls.Single(c => c.Name == nameof(SkillSequence.UserHeal)).ToString());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void Panic_lowers_every_stat_unless_the_opponent_is_of_type_3(int type, bool lowers)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(11);
        model.EnemyDragon!.Type = type;
        var s = scope.Cast(model);
        // The state is added in both cases; the type only decides whether the stats fall as well.
        Assert.True(model.EnemyDragon.HaveState("惊慌"));
        Assert.Equal(lowers, s.Calls.Any(c => c.Name == nameof(SkillSequence.OpponentStatsDown)));
    }

    [Fact]
    public void Rewind_gives_full_time_back_except_to_system_states_and_state_162()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(12);
        var user = model.PlayerDragon!;
        // Each state starts with 4 s left of 20, so a restored one ends near 20 and an untouched
        // one can only have run down from 4.
        user.AddState("专注", 4f, 20f);
        user.AddState("亢奋", 4f, 20f);
        // A single state is chosen so that being a system state is what sets it apart, and not
        // being a group state.
        var system = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().First(st => st.IsSystem && st.IsSingle);
        user.AddState(system.itemName, 4f, 20f);
        var s = scope.Cast(model);
        Assert.InRange(user.GetStateByName("专注")!.Duration, 19f, 20f);
        Assert.InRange(user.GetStateByName("亢奋")!.Duration, 0f, 4f);
        Assert.InRange(user.GetStateByName(system.itemName)!.Duration, 0f, 4f);
        Assert.Contains(s.Calls, c => c.ToString() == "ShowTextOnlyPopup(重置状态时间,1,1,1,1,on,1)");
    }

    /// <summary>
    /// The popup must not depend on finding a state to restore.
    /// </summary>
    [Fact]
    public void Rewind_shows_its_popup_with_no_state_at_all()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(12);
        var s = scope.Cast(model);
        Assert.Contains(s.Calls, c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(SkillScripts.RemakerBattle, 1)]
    public void The_bell_counts_its_hits_only_in_the_remaker_battle(int battle, int added)
    {
        using var scope = new ShippedCastScope();
        // The battle ID is set in the callback so that it is in place before the fixture battle
        // begins.
        var model = scope.Start(15, () => Enemy.ForceSetIDDontRefresh(battle));
        // Starting from 2 shows that the cast adds to the count: it becomes 3 in that battle and
        // stays 2 elsewhere, where a reset would show too.
        Player.SetVariable(SkillScripts.BellHitsVariable, 2);
        scope.Cast(model);
        Assert.Equal(2 + added, Player.IntVariable(SkillScripts.BellHitsVariable));
    }

    [Fact]
    public void A_blocked_lifefire_hit_deals_no_effect_damage_heals_nothing_and_ends_a_step_early()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(23);
        model.EnemyDragon!.AddState("免疫直接伤害", 30f);
        var s = scope.Cast(model);
        Assert.Equal(0, s.directDamage);
        // Comparing the full list of names proves the absences: no heal, no second damage, and
        // only one wait between the hit and the end.
        Assert.Equal("ShowAnim Wait DealDirectDamage Wait EndSkill", string.Join(" ", s.Calls.Select(c => c.Name)));
    }

    [Fact]
    public void Remade_verdict_leaves_the_on_field_timers_unfloored()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(24);
        var user = model.PlayerDragon!;
        // The two timers start apart so that a floor at zero would show. A cut of 15 takes the
        // single one from 5 to about -10 and the total from 15 to about 0; the bounds leave room
        // for time passing during the cast.
        user.OnFieldTimerTotal = 15f;
        user.OnFieldTimerSingle = 5f;
        var s = scope.Cast(model);
        Assert.True(user.OnFieldTimerSingle < -9f, $"single {user.OnFieldTimerSingle}");
        Assert.True(user.OnFieldTimerTotal < 1f, $"total {user.OnFieldTimerTotal}");
        Assert.Contains(s.Calls, c => c.ToString().StartsWith("ShowTextOnlyPopup(减少在场时间计时", StringComparison.Ordinal));
    }

    [Fact]
    public void Conduction_on_a_paralysed_opponent_adds_vulnerable_and_leaves_the_paralysis()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(27);
        var o = model.EnemyDragon!;
        o.AddState("麻痹", 6f);
        var s = scope.Cast(model);
        Assert.Contains(s.Calls, c => c.ToString() == "OpponentAddState(易伤,10)");
        Assert.DoesNotContain(s.Calls, c => c.ToString().StartsWith("OpponentAddState(麻痹", StringComparison.Ordinal));
        // The original duration does not run down, so exactly 6 shows that the paralysis was
        // neither renewed nor lengthened.
        Assert.InRange(o.GetStateByName("麻痹")!.OriginalDuration, 6f, 6f);
    }

    [Fact]
    public void Pale_moon_lengthens_single_states_of_both_sides_by_five_seconds_only()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(40);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        user.AddState("专注", 2f, 10f);
        o.AddState("灼伤", 2f, 10f);
        // The group state is the control: it is neither a system state nor one for outside battle,
        // so only its kind can explain why it is left alone.
        var group = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().First(st => st.IsGroup && !st.IsSystem && !st.outsideBattle);
        user.AddState(group.itemName, 2f, 10f);
        var s = scope.Cast(model);
        foreach (var state in new[] { user.GetStateByName("专注")!, o.GetStateByName("灼伤")! })
        {
            // Both figures rise by 5: the original duration from 10 to 15, and the time left from
            // 2 to 7, less up to a second that passes during the cast.
            Assert.Equal(15f, state.OriginalDuration);
            Assert.InRange(state.Duration, 6f, 7f);
        }
        Assert.Equal(10f, user.GetStateByName(group.itemName)!.OriginalDuration);
        Assert.Equal(2, s.Calls.Count(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup)));
    }

    [Fact]
    public void Pale_moon_shows_both_popups_with_no_single_state_anywhere()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(40);
        var s = scope.Cast(model);
        // The argument at index 5 is the flag that prints as "on" in the record. The two popups
        // must differ in it and come in this order.
        var popups = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup)).Select(c => c.Arguments[5]).ToList();
        Assert.Equal(new object?[] { true, false }, popups);
    }

    /// <summary>
    /// The old flame goes a full step before the new one comes, and the gauge follows a step later.
    /// The expected text is one unbroken piece, so a call slipped in between fails.
    /// </summary>
    [Theory]
    [InlineData("炽炎", "UserRemoveState(炽炎) Wait(1) UserAddState(霜炎,8) Wait(1) UserGainCp(5000)")]
    [InlineData("霜炎", "UserRemoveState(霜炎) Wait(1) UserAddState(炽炎,8) Wait(1) UserGainCp(5000)")]
    public void Turbo_ignition_switches_one_flame_for_the_other(string held, string middle)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(43);
        model.PlayerDragon!.AddState(held, 20f);
        var s = scope.Cast(model);
        Assert.Contains(middle, ShippedCastScope.Record(s));
    }

    [Fact]
    public void Turbo_ignition_with_neither_flame_draws_one_with_even_odds_and_takes_an_extra_step()
    {
        var drawn = new Dictionary<string, int>();
        // Each seed gives one draw, and 24 fixed seeds make the tally repeatable. Both flames must
        // turn up, each 4 to 20 times, which is wide enough for even odds and still catches a
        // strong bias.
        for (ulong seed = 1; seed <= 24; seed++)
        {
            using var scope = new ShippedCastScope(seed);
            var model = scope.Start(43);
            var s = scope.Cast(model);
            string record = ShippedCastScope.Record(s);
            // The two waits in a row after the flame is added are the extra step; with a flame
            // already held there is only one.
            Assert.Matches(@"Wait\(1.25\) UserAddState\((炽炎|霜炎),8\) Wait\(1\) Wait\(1\) UserGainCp\(5000\)", record);
            string flame = s.Calls.Single(c => c.Name == nameof(SkillSequence.UserAddState)).Arguments[0]!.ToString()!;
            drawn[flame] = drawn.GetValueOrDefault(flame) + 1;
        }
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn.Values, n => Assert.InRange(n, 4, 20));
    }

    [Theory]
    [InlineData(false, "Swap(2,player)")]
    [InlineData(true, "EndSkill")]
    public void Gravel_ricochet_swaps_in_the_first_living_bench_member_unless_bound(bool bound, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(59);
        var bench = Player.Team.NotActiveDragons;
        bench[0].Hp = 0;
        if (bound) model.PlayerDragon!.AddState("束缚", 30f);
        // The creature is kept before the cast, because a swap changes who counts as not active.
        // The first on the bench has no HP, so this one, at team index 2, should come in.
        var second = bench[1];
        var s = scope.Cast(model);
        Assert.Equal(ending, s.Calls[^1].ToString());
        Assert.Equal(!bound, ReferenceEquals(second, Player.Team.ActiveDragon));
    }

    [Fact]
    public void A_caster_bearing_the_pigeon_plays_it_whatever_its_skill_and_loses_it()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(3);
        var user = model.PlayerDragon!;
        user.AddState(SkillSequence.PigeonState, 30f);
        var s = scope.Cast(model);
        // The complete record is compared, so a single call from skill 3's own script would fail
        // it.
        Assert.Equal("Wait(1) ShowStateNotePopup(鸽子,on) ShowTextOnlyPopup(" + SkillSequence.GetPhrase(PhraseTags.技能不起效) + ",1,1,1,1,on,1) Wait(1) UserRemoveState(鸽子) EndSkill",
            ShippedCastScope.Record(s));
        Assert.False(user.HaveState(SkillSequence.PigeonState));
    }

    [Fact]
    public void Dispel_cannot_follow_itself_but_may_after_any_other_cast()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(19);
        var user = model.PlayerDragon!;
        // The skill object is kept so that the same one can be asked about again after other
        // casts.
        var dispel = user.skillsNow[0]!;
        scope.Cast(model);
        Assert.False(model.CanUseSkill(user, dispel, false));
        user.ForceChangeSkill(1, ShippedCastScope.SkillName(3));
        // The gauge is refilled so that the cast between the two checks can be paid for.
        user.Cp = 10000;
        model.PlayerCastSkill(1);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.Sequence is null, 3000));
        Assert.True(model.CanUseSkill(user, dispel, false));
    }

    [Fact]
    public void Moonlit_veil_is_castable_once_per_stay_on_the_field()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(39);
        var user = model.PlayerDragon!;
        var veil = user.skillsNow[0]!;
        scope.Cast(model);
        Assert.False(model.CanUseSkill(user, veil, false));
        user.ForceChangeSkill(1, ShippedCastScope.SkillName(3));
        model.PlayerCastSkill(1);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.Sequence is null, 3000));
        // Unlike the rule for skill 19, using another slot does not lift this one; only leaving
        // the field does.
        Assert.False(model.CanUseSkill(user, veil, false));
        // Swapping with index 1 twice sends the caster out and brings it back, as the check after
        // the loop confirms. The gauge is filled on whichever creature is active at the time.
        foreach (int back in new[] { 1, 1 })
        {
            Player.Team.ActiveDragon!.Cp = 10000;
            model.PlayerSwapDragon(back);
            Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.Sequence is null, 3000));
        }
        Assert.Same(user, Player.Team.ActiveDragon);
        Assert.True(model.CanUseSkill(user, veil, false));
    }
}
