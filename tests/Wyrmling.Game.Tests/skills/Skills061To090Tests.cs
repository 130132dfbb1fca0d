/*
 * A SkillRowRig supplies a User and an Opponent whose stages, states and gauge each test sets
 * before casting a skill by its id. The recorded calls are then compared with expected text, and
 * the creatures are read to see what the calls did. Both checks are needed, because a call is
 * recorded even when it changes nothing. Expected amounts are worked out from the creatures' own
 * stats and cut to whole numbers.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Battle;
using static SkillRowRig;

public sealed class Skills061To090Tests
{
    [Fact]
    public void Skill_61_clears_both_creatures_stages_before_its_rises_and_leaves_one_hp()
    {
        using var rig = new SkillRowRig();
        // Stages of both signs are set beforehand so that the clears have something to remove. The
        // three rises of 5 survive only because the clears come first.
        rig.User.DefLevel = 2;
        rig.Opponent.AtkLevel = -3;
        var s = rig.Cast(61);
        Assert.StartsWith("UserStatsClear OpponentStatsClear Wait(1) ShowAnim(0,-2.5,-4.1,-43.746,0,0)", Record(s));
        Assert.Equal(1, rig.User.Hp);
        Assert.Equal(0, rig.User.DefLevel);
        Assert.Equal(0, rig.Opponent.AtkLevel);
        Assert.Equal(new[] { 5, 5, 5 }, new[] { rig.User.AtkLevel, rig.User.PatLevel, rig.User.AgiLevel });
        Assert.EndsWith("UserGainSp(50,on) Wait(1) UserHpBecomeOne EndSkill", Record(s));
    }

    /// <summary>
    /// Stages count by size: 2 and -3 make 5, where a signed sum would give -1. They must be
    /// counted before the clears, which set them to 0. With no stages the damage call is still
    /// made, with 0.
    /// </summary>
    [Theory]
    [InlineData(2, -3, 5)]
    [InlineData(0, 0, 0)]
    public void Skill_69_counts_every_stage_of_both_creatures_by_its_size_before_the_clears(int userAtk, int opponentDef, int stages)
    {
        using var rig = new SkillRowRig();
        rig.User.AtkLevel = userAtk;
        rig.Opponent.DefLevel = opponentDef;
        int level = rig.User.level;
        var s = rig.Cast(69);
        Assert.Contains($"UserStatsClear OpponentStatsClear Wait(1) DealEffectDamage({stages * level}) EndSkill", Record(s));
        Assert.Equal(0, rig.User.AtkLevel);
        Assert.Equal(0, rig.Opponent.DefLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skill_73_halves_the_flowers_on_the_opponent_and_shows_its_note_in_any_case(bool flowers)
    {
        using var rig = new SkillRowRig();
        // On the opponent 7 becomes 3.5 and 4 becomes 2, while the user's own flower keeps its 6
        // seconds. Without flowers on the opponent the popup and the points still come.
        if (flowers)
        {
            rig.Opponent.AddState("寄生花", 7f, 10f);
            rig.Opponent.AddState("昙花", 4f, 10f);
        }
        rig.User.AddState("杉树花", 6f);
        var s = rig.Cast(73);
        if (flowers)
        {
            Assert.Equal(3.5f, rig.Opponent.GetStateByName("寄生花")!.duration, 3);
            Assert.Equal(2f, rig.Opponent.GetStateByName("昙花")!.duration, 3);
        }
        Assert.Equal(6f, rig.User.GetStateByName("杉树花")!.duration, 3);
        // Single also requires that the note is shown exactly once, not once per flower.
        var popup = s.Calls.Single(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup));
        Assert.Contains("<sub>", (string)popup.Arguments[0]!);
        Assert.Equal(false, popup.Arguments[5]);
        Assert.EndsWith("Wait(1) UserGainSp(40,on) Wait(0.25) EndSkill", Record(s));
    }

    [Fact]
    public void Skill_71_heals_what_its_hit_dealt_and_heals_0_after_a_miss()
    {
        using var rig = new SkillRowRig();
        // Makes the hit miss, so there is no damage to give back; the heal is still called with 0
        // and the fall after it goes ahead.
        rig.Opponent.AddState("回避", 10f);
        var s = rig.Cast(71);
        Assert.Contains("DealDirectDamage Wait(1) UserHeal(0) Wait(1) UserStatsDown(6,1)", Record(s));
    }

    [Fact]
    public void Skill_79_shows_each_removal_even_of_a_flower_the_opponent_lacks()
    {
        using var rig = new SkillRowRig();
        // The opponent has one of the three flowers, yet all three removals are recorded, each
        // with its wait.
        rig.Opponent.AddState("杉树花", 9f);
        var s = rig.Cast(79);
        Assert.StartsWith("ShowAnim(0,1.4,4.2,0,0,0) OpponentRemoveState(寄生花) Wait(0.75) OpponentRemoveState(杉树花) Wait(0.75) OpponentRemoveState(昙花) Wait(1) DealDirectDamage", Record(s));
        Assert.False(rig.Opponent.HaveState("杉树花"));
    }

    [Fact]
    public void Skill_80_lashes_twice_from_its_place_and_a_3000_gauge_stays_at_0()
    {
        using var rig = new SkillRowRig();
        // The first loss of 5000 exceeds the 3000 held and the second starts from nothing; the
        // gauge ends at 0, not below.
        rig.Opponent.Cp = 3000;
        var s = rig.Cast(80);
        // With autoBack off the script returns the user itself, by one MeDragonBack after both
        // lashes.
        Assert.False(s.autoBack);
        Assert.Equal(
            "ShowAnim(0,1.4,4.2,0,0,0) DealDirectDamage Wait(0.75) OpponentLoseCp(5000) Wait(0.1) " +
            "ShowAnim(0,1.4,4.2,0,0,0) Shake DealDirectDamage Wait(0.75) OpponentLoseCp(5000) Wait(0.1) MeDragonBack EndSkill",
            Record(s));
        Assert.Equal(0, rig.Opponent.Cp);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Skill_83_raises_pat_only_after_a_critical_hit(int criticals, bool raised)
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(83, criticals);
        // The row without a critical only shows that this ending is absent; the stage check makes
        // sure that no rise happened elsewhere in the script.
        Assert.Equal(raised, Record(s).EndsWith("Wait(1) UserStatsUp(3,2) EndSkill", StringComparison.Ordinal));
        Assert.Equal(raised ? 2 : 0, rig.User.PatLevel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Skill_85_heals_the_opponent_by_a_fifth_of_its_own_mhp_whatever_the_stage(int stage)
    {
        using var rig = new SkillRowRig();
        rig.Opponent.MhpLevel = stage;
        var s = rig.Cast(85);
        // The amount is taken from Mhp, so a stage of 2 must not make the heal larger than it is
        // at 0.
        Assert.Contains($"OpponentHeal({(int)(rig.Opponent.Mhp * 0.2f)})", Record(s));
    }

    [Fact]
    public void Skill_87_puts_the_user_to_sleep_first_and_skills_66_and_90_suffocate_for_their_own_times()
    {
        // Each cast gets a fresh rig, since states and flags left by one skill would carry over
        // into the next.
        using var rig = new SkillRowRig();
        Assert.Contains("UserAddState(睡眠,5) OpponentAddState(睡眠,5) Wait(0.5) EndSkill", Record(rig.Cast(87)));
        using var rig90 = new SkillRowRig();
        Assert.EndsWith("Wait(1) OpponentAddState(窒息,1.5) EndSkill", Record(rig90.Cast(90)));
        using var rig66 = new SkillRowRig();
        var s = rig66.Cast(66);
        Assert.EndsWith("Wait(0.5) Wait(0.25) DealDirectDamage Wait(1) OpponentAddState(窒息,10) AddBattleFlag(66) EndSkill", Record(s));
        Assert.True(rig66.User.HaveBattleFlag(SkillIDs.DiveSwim));
    }

    [Fact]
    public void Skill_64_hurts_the_user_by_a_fifth_of_its_battle_atk()
    {
        using var rig = new SkillRowRig();
        // Read before the cast, so the expected recoil rests on the attack the user had when it
        // began. The fifth is cut to a whole number, not rounded.
        int atk = rig.User.Atk_;
        Assert.Contains($"Wait(0.25) ReceiveEffectDamage({(int)(atk * 0.2f)}) Wait(1) UserGainSp(50,on) EndSkill", Record(rig.Cast(64)));
    }
}
