/*
 * Casts skills in a fixture battle and checks how their scripts branch on types, stages, HP,
 * landed hits and living bench members. Each test shapes those inputs on the model from Start, or
 * on the static Player.Team and Enemy.team, before it casts. Where a script reads a value only
 * after its hit, Run's callback sets or samples it in the middle of the sequence. The record then
 * shows which branch was taken, and the creatures, teams and flags show its effect. Rows tend to
 * sit on both sides of a limit, or cover each case of a choice.
 */
namespace Wyrmling.Game.Tests.Skills;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static HookedCast;

/// <summary>Scripts of skills 316 to 338 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests316To338
{
    [Fact]
    public void Holy_dance_deals_what_the_users_last_hit_of_an_earlier_cast_dealt()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(316);
        var user = model.PlayerDragon!;
        user.ForceChangeSkill(1, ShippedCastScope.SkillName(3));
        user.Cp = 10000;
        model.PlayerCastSkill(1);
        // The earlier cast has to be over, with no sequence left and the battle back to normal,
        // before its logged damage is read and the second cast begins.
        Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.Sequence is null, 3000));
        // Read before the tested cast, so the expected number can come only from the earlier hit;
        // a log of 0 would make the test prove nothing.
        int log = user.directDamageLog;
        Assert.True(log > 0);
        user.Cp = 10000;
        var s = scope.Cast(model);
        Assert.Equal($"DealEffectDamage({log})", s.Calls.Single(c => c.Name == nameof(SkillSequence.DealEffectDamage)).ToString());
    }

    /// <summary>
    /// Separates what the script passes from what the opponent loses: the call carries 0, the HP
    /// falls by 1.
    /// </summary>
    [Fact]
    public void Holy_dance_cast_with_no_hit_logged_passes_0_and_the_damage_rules_make_it_1()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(316);
        var o = model.EnemyDragon!;
        Assert.Equal(0, model.PlayerDragon!.directDamageLog);
        int hp = o.Hp;
        var s = scope.Cast(model);
        Assert.Contains(s.Calls, c => c.ToString() == "DealEffectDamage(0)");
        Assert.Equal(hp - 1, o.Hp);
    }

    /// <summary>
    /// The types turn 1 to 2, 2 to 3 and 3 back to 1. Type 0 makes no call at all, so each
    /// non-empty change carries its own trailing space and the empty one leaves Wait(1) directly
    /// followed by Wait(0.25).
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "UserChangeTypeTo(2) ")]
    [InlineData(2, "UserChangeTypeTo(3) ")]
    [InlineData(3, "UserChangeTypeTo(1) ")]
    public void Mind_kick_turns_the_users_type_round_and_leaves_type_0(int type, string change)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(318);
        model.PlayerDragon!.Type = type;
        var s = scope.Cast(model);
        Assert.EndsWith($"UserGainSp(25,on) Wait(1) {change}Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// The rows give the circle of types: 3 beats 1, 1 beats 2 and 2 beats 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Eroding_ray_takes_the_type_that_beats_the_opponents(int opponentType, int taken)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(322);
        model.EnemyDragon!.Type = opponentType;
        var s = scope.Cast(model);
        Assert.Equal($"UserChangeTypeTo({taken})", s.Calls.Single(c => c.Name == nameof(SkillSequence.UserChangeTypeTo)).ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Eroding_ray_against_type_0_draws_one_of_the_three_types_never_0(int pick)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(322);
        model.EnemyDragon!.Type = 0;
        var asked = new List<(int, int)>();
        SkillSequence s;
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            asked.Add((a, b));
            // Moves through the requested range from its lower bound. With bounds 1 and 4, the
            // upper one exclusive, picks 0 to 2 give the types 1 to 3.
            return a + pick;
        }))
            s = scope.Cast(model);
        // One draw only, and its lower bound of 1 is what keeps type 0 out.
        Assert.Equal(new[] { (1, 4) }, asked);
        Assert.Equal($"UserChangeTypeTo({1 + pick})", s.Calls.Single(c => c.Name == nameof(SkillSequence.UserChangeTypeTo)).ToString());
    }

    [Fact]
    public void Eroding_ray_against_type_0_draws_within_1_to_3_from_the_stream()
    {
        var seen = new HashSet<int>();
        // A new scope for each seed gives each cast its own stream. Twelve of them must stay
        // within the three types and must not all agree, which a constant choice would.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var scope = new ShippedCastScope(seed);
            var model = scope.Start(322);
            model.EnemyDragon!.Type = 0;
            var s = scope.Cast(model);
            seen.Add(Convert.ToInt32(s.Calls.Single(c => c.Name == nameof(SkillSequence.UserChangeTypeTo)).Arguments[0], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Subset(new HashSet<int> { 1, 2, 3 }, seen);
        Assert.True(seen.Count > 1, "always " + string.Join(",", seen));
    }

    /// <summary>
    /// An agility stage of 3 turns up as the amount in both raises, for the stats at index 2 and 4.
    /// </summary>
    [Fact]
    public void Guard_pact_raises_both_guards_by_the_agility_stage()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(324);
        model.PlayerDragon!.StatBecome(Wyrmling.AgiIndex, 3);
        var s = scope.Cast(model);
        Assert.Contains("UserStatsUp(2,3) Wait(1) UserStatsUp(4,3) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Half of 135 is 67.5, which the script passes on as 67. Against a shield the hit deals less
    /// than 1, and both the extra damage and the quarter-second wait after it drop out of the
    /// record.
    /// </summary>
    [Theory]
    [InlineData(false, "DealDirectDamage Wait(1) DealEffectDamage(67) Wait(0.25) EndSkill")]
    [InlineData(true, "DealDirectDamage Wait(1) EndSkill")]
    public void Holy_charge_adds_half_the_agility_only_after_a_landed_hit(bool shielded, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(327);
        if (shielded) Shield(model.EnemyDragon!);
        var s = Run(scope, model, Hold(model.PlayerDragon!, Wyrmling.AgiIndex, 135));
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.Equal(shielded, s.directDamage < 1);
    }

    /// <summary>
    /// Only raised stages count, by their height: 2 + 1 makes 3, and 3 * 80 = 240, with the -3 left
    /// out. Without any raised stage the damage is still called with 0, and the drop of the user's
    /// stages follows in both cases.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, -3, 0, 0, 1 }, 240)]
    [InlineData(new[] { 0, 0, -1, 0, 0, 0 }, 0)]
    public void Total_dance_deals_80_per_raised_stage(int[] stages, int damage)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(328);
        var user = model.PlayerDragon!;
        for (int i = 0; i < stages.Length; i++) user.StatBecome(i, stages[i]);
        var s = scope.Cast(model);
        Assert.Contains($"Wait(0.75) Wait(2) DealEffectDamage({damage}) Wait(1) UserStatsDown(6,1) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// The steal comes first and the flag closes the script; its number, 329, is the one
    /// SkillIDs.MindArray stands for.
    /// </summary>
    [Fact]
    public void Mind_array_sets_its_flag_after_the_steal()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(329);
        var s = scope.Cast(model);
        Assert.EndsWith("UserStealSp(50) AddBattleFlag(329) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.MindArray));
    }

    [Fact]
    public void Void_edge_forces_in_the_first_living_member_of_the_opponents_bench_which_gains_its_swap_points()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(321);
        var bench = Enemy.team.NotActiveDragons;
        bench[0].Hp = 0;
        // Kept before the cast, because this member leaves the list of inactive creatures once it
        // is swapped in.
        var second = bench[1];
        // Emptied so that the 20 points found at the end are wholly what the cast and the swap
        // brought in.
        Enemy.team.Sp = 0f;
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Wait(1) Swap(2,enemy)", ShippedCastScope.Record(s));
        Assert.Same(second, Enemy.team.ActiveDragon);
        Assert.Equal(20f, Enemy.team.Sp, 0.01f);
    }

    /// <summary>
    /// With the whole bench at 0 HP the script closes with EndSkill in place of the swap, and the
    /// creature that was hit stays active.
    /// </summary>
    [Fact]
    public void Void_edge_ends_after_the_hit_when_no_opponent_can_come_in()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(321);
        var o = model.EnemyDragon!;
        foreach (var d in Enemy.team.NotActiveDragons) d.Hp = 0;
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Wait(1) EndSkill", ShippedCastScope.Record(s));
        Assert.Same(o, Enemy.team.ActiveDragon);
    }

    [Fact]
    public void Mind_charge_with_no_living_bench_member_gains_up_to_the_cap_and_ends()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(333);
        var user = model.PlayerDragon!;
        foreach (var d in Player.Team.NotActiveDragons) d.Hp = 0;
        Player.Team.Sp = 0f;
        float afterGain = -1f;
        var s = Run(scope, model, seq =>
        {
            // Takes the team's points once, in the wait right after the gain, since they could
            // change again before the cast returns. The count test keeps the index from the end
            // off an empty list, and -1 marks that no sample exists yet.
            if (afterGain < 0f && seq.Calls.Count > 0 && seq.Calls[^1].ToString() == "Wait(1)" && seq.Calls.Any(c => c.Name == nameof(SkillSequence.UserGainSp))) afterGain = Player.Team.Sp;
        });
        Assert.EndsWith("UserGainSp(130,on) Wait(1) EndSkill", ShippedCastScope.Record(s));
        // The script asks for the full 130 on top of 0, and the team ends up with no more than its
        // cap.
        Assert.Equal(DragonTeam.SkillPointCap, afterGain, 0.01f);
        Assert.Same(user, Player.Team.ActiveDragon);
    }

    /// <summary>
    /// Types 1, 2 and 3 raise the stats at index 0, 2 and 4 by two stages, and type 0 raises none.
    /// The locked row keeps its type of 3 and is still rewarded, so the raise depends on the type
    /// held before the change, not on the change succeeding.
    /// </summary>
    [Theory]
    [InlineData(0, false, "OpponentChangeTypeTo(0) Wait(1) EndSkill")]
    [InlineData(1, false, "OpponentChangeTypeTo(0) Wait(1) UserStatsUp(0,2) EndSkill")]
    [InlineData(2, false, "OpponentChangeTypeTo(0) Wait(1) UserStatsUp(2,2) EndSkill")]
    [InlineData(3, false, "OpponentChangeTypeTo(0) Wait(1) UserStatsUp(4,2) EndSkill")]
    [InlineData(3, true, "OpponentChangeTypeTo(0) Wait(1) UserStatsUp(4,2) EndSkill")]
    public void Vital_mirror_raises_by_the_type_the_opponent_had_even_when_it_keeps_it(int type, bool locked, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(335);
        var o = model.EnemyDragon!;
        o.Type = type;
        // This state holds the type at 3 whatever a change asks.
        if (locked) o.AddState(ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().Single(st => st.ID == StateIDs.AlienEgg).itemName, 60f);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.Equal(locked ? type : 0, o.Type);
    }

    /// <summary>
    /// Half is inclusive: 500 of 1000 raises by two stages, 501 by one. Both raises in the record
    /// use the same number.
    /// </summary>
    [Theory]
    [InlineData(500, 2)]
    [InlineData(501, 1)]
    public void Spirit_wave_raises_two_stages_at_half_hp_or_less(int hp, int stages)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(337);
        var user = model.PlayerDragon!;
        bool set = false;
        var s = Run(scope, model, seq =>
        {
            // Renewed on each callback so that the maximum is 1000 when the script compares the HP
            // with it.
            user.StatsBattle[Wyrmling.MhpIndex] = 1000;
            var hit = seq.Calls.FirstOrDefault(c => c.Name == nameof(SkillSequence.DealDirectDamage));
            // Waits until half a second after the hit, so the damage cannot overwrite the HP set
            // here, and then acts a single time.
            if (set || hit is null || seq.SequenceTime < hit.Time + 0.5f) return;
            user.Hp = hp;
            set = true;
        });
        Assert.EndsWith($"UserStatsUp(3,{stages}) Wait(1) UserStatsUp(5,{stages}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }
}
