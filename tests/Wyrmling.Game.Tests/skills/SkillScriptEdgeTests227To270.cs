/*
 * Drives skill scripts into their conditional branches and checks the recorded calls and what is
 * left on the dragons and teams. Three helpers force the conditions: Shield blocks a hit,
 * CastWithCritical settles whether it is critical, and CastBlinded can take a state away in the
 * middle of a cast. Conditions are set after Start and before the cast, and expected amounts come
 * from the dragons before the script can change them. Most comparisons are on the text of the
 * record, so the order of calls and the length of waits count as behaviour. Enemy.team and
 * Player.Team are static and are filled anew by the tests that depend on their skill points.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>Scripts of skills 227 to 270 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests227To270
{
    private static int Count(SkillSequence s, string name) => s.Calls.Count(c => c.Name == name);

    // Both shields turn any direct hit into 0 damage.
    private static void Shield(PlayerInformation.Wyrmling who)
    {
        who.AddState("实体盾", 30f);
        who.AddState("幻体盾", 30f);
    }

    // A gauge of 1.75 or more makes every hit critical; at 1.0 the seeded draw of the fixture gives a normal one.
    private static SkillSequence CastWithCritical(ShippedCastScope scope, int id, bool critical)
    {
        var model = scope.Start(id);
        // Cp holds the gauge times 10000, so 17500 is a gauge of 1.75 and 10000 is 1.0.
        model.PlayerDragon!.Cp = critical ? 17500 : 10000;
        var s = scope.Cast(model);
        // The normal case rests on a seeded draw. If a change elsewhere shifts the draws, the test
        // stops here and not at a puzzling difference in the record.
        Assert.Equal(critical, s.isCritial);
        return s;
    }

    /// <summary>
    /// A blocked hit skips the effect damage together with the wait after it, but the user's own
    /// stat loss follows either way. The effect damage is half of Atk_ cut to a whole number, so
    /// 101 gives 50.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backlash_adds_effect_damage_only_after_a_landed_hit(bool shielded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(230);
        if (shielded) Shield(model.EnemyDragon!);
        // Read before the cast, since the script ends by lowering one of the user's stats.
        int atk = model.PlayerDragon!.Atk_;
        var s = scope.Cast(model);
        string record = ShippedCastScope.Record(s);
        if (shielded) Assert.EndsWith("DealDirectDamage Wait(1) UserStatsDown(6,1) EndSkill", record);
        else Assert.EndsWith($"DealDirectDamage Wait(1) DealEffectDamage({(int)(0.5f * atk)}) Wait(1) UserStatsDown(6,1) EndSkill", record);
    }

    /// <summary>
    /// The critical result decides different things here. For 235 and 246 it adds steps, for 248 it
    /// adds the skill points while 碎裂 comes either way, and for 249 the steps are the same but
    /// raise two stages where a normal hit raises one. Skill 251 has no critical row because its
    /// heal depends on the damage dealt, which the next test reads from the sequence.
    /// </summary>
    [Theory]
    [InlineData(235, true, "DealDirectDamage Wait(1) UserStatsUp(3,2) Wait(1) UserStatsUp(2,2) Wait(0.25) EndSkill")]
    [InlineData(235, false, "DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(246, true, "DealDirectDamage Wait(1) UserGainCp(10000) Wait(0.25) EndSkill")]
    [InlineData(246, false, "DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(248, true, "DealDirectDamage Wait(1) OpponentAddState(碎裂,9) Wait(1) UserGainSp(40,on) Wait(0.25) EndSkill")]
    [InlineData(248, false, "DealDirectDamage Wait(1) OpponentAddState(碎裂,9) Wait(0.25) EndSkill")]
    [InlineData(249, true, "DealDirectDamage Wait(1) UserStatsUp(3,2) Wait(1) UserStatsUp(4,2) Wait(1) UserStatsUp(5,2) Wait(0.25) EndSkill")]
    [InlineData(249, false, "DealDirectDamage Wait(1) UserStatsUp(3,1) Wait(1) UserStatsUp(4,1) Wait(1) UserStatsUp(5,1) Wait(0.25) EndSkill")]
    [InlineData(251, false, "DealDirectDamage Wait(0.25) EndSkill")]
    public void A_critical_hit_takes_the_longer_path(int id, bool critical, string tail)
    {
        using var scope = new ShippedCastScope();
        var s = CastWithCritical(scope, id, critical);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }

    [Fact]
    public void A_critical_drain_heals_by_the_damage_the_hit_left()
    {
        using var scope = new ShippedCastScope();
        var s = CastWithCritical(scope, 251, true);
        // Without this a hit that did nothing could still match, with a heal of 0 on both sides of
        // the comparison.
        Assert.True(s.directDamage > 0);
        Assert.EndsWith($"DealDirectDamage Wait(1) UserHeal({s.directDamage}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// The recorded waits do not hold up the effect: ShowAnim runs at the same moment as the
    /// hiding, although Wait(0.5) is recorded between them. The skeleton returns only after both
    /// waits, 0.5 + 1 = 1.5 after the start, and the range up to 1.6 leaves room for the stepping
    /// of the clock.
    /// </summary>
    [Fact]
    public void Split_step_waits_add_up_and_the_effect_is_not_delayed()
    {
        using var scope = new ShippedCastScope();
        foreach (int id in new[] { 246, 262 })
        {
            var model = scope.Start(id);
            var s = scope.Cast(model);
            Assert.StartsWith("HideSkeletonInSequence", s.Calls[0].Name);
            Assert.Equal("Wait(0.5)", s.Calls[1].ToString());
            Assert.Equal(nameof(SkillSequence.ShowAnim), s.Calls[2].Name);
            Assert.Equal("Wait(1)", s.Calls[3].ToString());
            var show = s.Calls.First(c => c.Name == nameof(SkillSequence.ShowSkeletonInSequence));
            // Exact equality is intended: even one step of delay between hiding and effect should
            // fail.
            Assert.Equal(s.Calls[0].Time, s.Calls[2].Time);
            Assert.InRange(show.Time - s.Calls[2].Time, 1.49f, 1.6f);
        }
    }

    /// <summary>
    /// The recoil is 15 percent of the user's own Mhp_, cut to a whole number, so 1003 gives 150.
    /// It does not depend on the damage dealt, which is why the shields go up first.
    /// </summary>
    [Fact]
    public void The_recoil_comes_after_a_miss_too()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(238);
        Shield(model.EnemyDragon!);
        int mhp = model.PlayerDragon!.Mhp_;
        var s = scope.Cast(model);
        // Makes sure the shields really blocked the hit; otherwise the test would only cover the
        // ordinary path.
        Assert.True(s.directDamage <= 0);
        Assert.Contains($"DealDirectDamage Wait(0.25) ReceiveEffectDamage({(int)(0.15f * mhp)}) Wait(1) UserAddState(回避,10)", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// What matters is whether 恢复 is held. Holding 再生 alone changes nothing, and the script still
    /// adds 恢复.
    /// </summary>
    [Theory]
    [InlineData(true, false, "再生")]
    [InlineData(false, false, "恢复")]
    [InlineData(false, true, "恢复")]
    public void Recovery_turns_into_regeneration_when_it_is_already_held(bool recovering, bool regenerating, string added)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(240);
        var user = model.PlayerDragon!;
        if (recovering) user.AddState("恢复", 30f);
        if (regenerating) user.AddState("再生", 30f);
        var s = scope.Cast(model);
        Assert.Equal($"UserAddState({added},10)", s.Calls.Single(c => c.Name == nameof(SkillSequence.UserAddState)).ToString());
        // The held 恢复 must run on untouched. It began at 30, so being removed or reset to 10 would
        // fail, while the clock may take off up to 5.
        if (recovering) Assert.InRange(user.GetStateByName("恢复")!.Duration, 25f, 30f);
    }

    // Casts with blindness on the opponent, optionally taking it away once the first hit is dealt.
    private static SkillSequence CastBlinded(ShippedCastScope scope, int id, bool blind, bool removeMidway)
    {
        var model = scope.Start(id);
        var o = model.EnemyDragon!;
        if (blind) o.AddState("致盲", 30f);
        if (!removeMidway) return scope.Cast(model);
        // The cast is started by hand here, because scope.Cast returns only a finished sequence
        // and leaves no moment to act in between. The sequence is kept in a local so the same one
        // can be watched to its end.
        model.PlayerCastSkill(0);
        var s = model.Sequence!;
        // RunUntil gives false when its limit runs out before the condition holds, and the
        // assertion turns that into a failure. The state is therefore never removed before a hit
        // was dealt.
        Assert.True(scope.Host.RunUntil(() => s.Calls.Any(c => c.Name == nameof(SkillSequence.DealDirectDamage)), 600));
        o.RemoveState("致盲");
        // Waits for the sequence to be destroyed and the battle to settle, so the callers count a
        // complete list of calls.
        Assert.True(scope.Host.RunUntil(() => s.IsDestroyed && (model.IsNormal || model.IsFrozen), 3600));
        return s;
    }

    /// <summary>
    /// Blindness raises the passes from one to three for 243 and from one to two for 245, with one
    /// shake fewer than there are hits. Rows that remove it after the first hit expect the same
    /// counts as those that keep it, so the script may not look at the state again between passes.
    /// The dragon returns once however many passes there are.
    /// </summary>
    [Theory]
    [InlineData(243, false, false, 1, 0, true)]
    [InlineData(243, true, false, 3, 2, false)]
    [InlineData(243, true, true, 3, 2, false)]
    [InlineData(245, false, false, 1, 0, false)]
    [InlineData(245, true, false, 2, 1, false)]
    [InlineData(245, true, true, 2, 1, false)]
    public void Blindness_is_looked_at_once_and_sets_the_passes(int id, bool blind, bool removeMidway, int hits, int shakes, bool autoBack)
    {
        using var scope = new ShippedCastScope();
        var s = CastBlinded(scope, id, blind, removeMidway);
        Assert.Equal(hits, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(hits, Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.Equal(shakes, Count(s, nameof(SkillSequence.Shake)));
        Assert.Equal(1, Count(s, nameof(SkillSequence.MeDragonBack)));
        Assert.Equal(autoBack, s.autoBack);
        // The gain belongs to the pass and must appear as often as the hits. A row with a third
        // skill ID would need its own text here.
        string gain = id == 243 ? "UserGainCp(5000)" : "UserGainSp(20,on)";
        Assert.Equal(hits, s.Calls.Count(c => c.ToString() == gain));
        Assert.EndsWith("MeDragonBack EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Rush_glow_gains_15000_gauge_over_three_blinded_passes()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(243);
        model.EnemyDragon!.AddState("致盲", 30f);
        var user = model.PlayerDragon!;
        var s = scope.Cast(model);
        // Three passes of 5000 make 15000. The arguments are stored untyped, so they are converted
        // before being summed.
        Assert.Equal(15000, s.Calls.Where(c => c.Name == nameof(SkillSequence.UserGainCp)).Sum(c => Convert.ToInt32(c.Arguments[0], System.Globalization.CultureInfo.InvariantCulture)));
        // The descriptions in both languages must name the same three hits the script makes when
        // the opponent is blinded.
        var record = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == 243);
        Assert.Contains("共3次", record.itemExtraDescription);
        Assert.Contains("3 hits", record.itemExtraDescriptionEn);
    }

    /// <summary>
    /// The flag is set directly before EndSkill, for 234 even after the closing wait, and its
    /// number is the skill's own ID.
    /// </summary>
    [Theory]
    [InlineData(233, "OpponentAddState(麻痹,15) AddBattleFlag(233) EndSkill")]
    [InlineData(234, "UserAddState(反击,1.5) Wait(0.25) AddBattleFlag(234) EndSkill")]
    [InlineData(247, "UserGainSp(25,on) AddBattleFlag(247) EndSkill")]
    public void Flagged_skills_set_their_flag_in_the_last_step(int id, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(id));
    }

    [Fact]
    public void Lengthening_adds_eight_seconds_to_full_and_remaining_time_on_both_sides()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(250);
        // The third argument is the full time and the second what remains of it. The user's state
        // goes from 3 of 10 to 11 of 18 and the opponent's from 10 of 10 to 18 of 18, so a script
        // that merely refilled the time would fail on the first. The ranges allow the clock half a
        // second.
        model.PlayerDragon!.AddState("专注", 3f, 10f);
        model.EnemyDragon!.AddState("专注", 10f, 10f);
        var s = scope.Cast(model);
        var mine = model.PlayerDragon.GetStateByName("专注")!;
        var theirs = model.EnemyDragon.GetStateByName("专注")!;
        Assert.Equal(18f, mine.OriginalDuration);
        Assert.InRange(mine.Duration, 10.5f, 11.01f);
        Assert.Equal(18f, theirs.OriginalDuration);
        Assert.InRange(theirs.Duration, 17.5f, 18.01f);
        Assert.Equal(2, Count(s, nameof(SkillSequence.ShowTextOnlyPopup)));
    }

    /// <summary>
    /// The record shows the amount asked for, and the cap shows only in the team totals. Asking for
    /// 30 with 12 held takes 12, and with 80 held takes 30 and leaves 50. Fractions are not taken:
    /// from 40.5 the user gets 40 and 0.5 stays behind.
    /// </summary>
    [Theory]
    [InlineData(253, 30, 12, 12)]
    [InlineData(253, 30, 80, 30)]
    [InlineData(255, 100, 40.5f, 40)]
    [InlineData(255, 100, 100, 100)]
    public void Stealing_is_capped_by_the_opponents_skill_points(int id, int steal, float held, int taken)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        Enemy.team.Sp = held;
        // Starting from 0 makes the final total equal to the amount taken.
        Player.Team.Sp = 0f;
        var s = scope.Cast(model);
        Assert.Contains(s.Calls, c => c.ToString() == $"UserStealSp({steal})");
        Assert.Equal(taken, Player.Team.Sp, 0.01f);
        Assert.Equal(held - taken, Enemy.team.Sp, 0.01f);
    }

    /// <summary>
    /// The rows follow (100 - sp) * 10: 40 gives 600, 100 gives 0 and 120 gives -200. Neither zero
    /// nor a negative amount may be clamped or skipped before it reaches DealEffectDamage.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0)]
    [InlineData(120f, true, -200)]
    [InlineData(40f, false, 600)]
    public void Hollow_strike_passes_its_amount_on_unchanged(float sp, bool waterCycle, int amount)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(257);
        if (waterCycle) model.EnemyDragon!.AddState("水循环", 60f);
        Enemy.team.Sp = sp;
        // Reads the value back, so a setter that capped 120 would fail here and not later as a
        // wrong amount.
        Assert.Equal(sp, Enemy.team.Sp);
        var s = scope.Cast(model);
        Assert.True(s.directDamage > 0);
        Assert.Contains(s.Calls, c => c.ToString() == $"DealEffectDamage({amount})");
    }

    [Fact]
    public void Hollow_strike_ends_after_a_blocked_hit()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(257);
        Shield(model.EnemyDragon!);
        var s = scope.Cast(model);
        // A blocked hit keeps the wait but makes no DealEffectDamage call at all, not even one
        // with 0.
        Assert.EndsWith("DealDirectDamage Wait(1) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// With nothing to cleanse, the script ends right after the hit without a wait. One bad state
    /// is enough to bring in both the removal and the gain of 10000.
    /// </summary>
    [Theory]
    [InlineData(false, "DealDirectDamage EndSkill")]
    [InlineData(true, "DealDirectDamage Wait(1) UserRemoveAllBadSingleStates Wait(1) UserGainCp(10000) EndSkill")]
    public void Cleansing_hit_ends_at_once_without_bad_states(bool bad, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(264);
        if (bad) model.PlayerDragon!.AddState("易伤", 30f);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        if (bad) Assert.False(model.PlayerDragon!.HaveAnyBadSingleState);
    }

    [Fact]
    public void Stage_reward_at_no_raised_stages_gains_nothing_and_heals_a_fifth()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(268);
        var user = model.PlayerDragon!;
        // States the precondition: with a raised stage in the fixture, the 0 expected below would
        // be wrong. The gain is still recorded as a call with 0, and the heal uses whole-number
        // division, so 1004 gives 200.
        Assert.Equal(0, user.StatsUpTotal);
        int mhp = user.Mhp_;
        var s = scope.Cast(model);
        Assert.Contains($"UserGainSp(0,on) Wait(1) UserHeal({mhp / 5}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Half of 7 is 3.5 and becomes 3; half of 1 becomes 0, so this skill can make the opponent
    /// faint.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(1, 0)]
    public void Halving_hp_rounds_toward_zero(int hp, int after)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(269);
        // Held by reference: at 0 HP the opponent faints and the next one comes in.
        var o = model.EnemyDragon!;
        o.Hp = hp;
        var s = scope.Cast(model);
        Assert.Contains("OpponentStatsUpClear Wait(1) OpponentHalveHp", ShippedCastScope.Record(s));
        Assert.Equal(after, o.Hp);
    }

    /// <summary>
    /// The call is recorded even though it changes nothing, so the record alone cannot show the
    /// refusal. The state list must still hold a single 混乱, and its time must stay near the
    /// original 30; replacing it with the new one would leave at most 2.
    /// </summary>
    [Theory]
    [InlineData(266)]
    [InlineData(267)]
    public void Self_confusion_is_refused_when_already_confused(int id)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var user = model.PlayerDragon!;
        user.AddState("混乱", 30f);
        var s = scope.Cast(model);
        Assert.Contains(s.Calls, c => c.ToString() == "UserAddState(混乱,2)");
        Assert.Single(user.states, st => st.itemName == "混乱");
        Assert.InRange(user.GetStateByName("混乱")!.Duration, 20f, 30f);
    }
}
