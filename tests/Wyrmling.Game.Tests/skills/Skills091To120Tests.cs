/*
 * Casts skills numbered 93 to 118 on a SkillRowRig and compares the recorded calls, joined into
 * one line of text, with the expected order, waits and amounts. A test first puts HP, stats or
 * states on the rig's User and Opponent, because the skill reads them while it runs. Cast then
 * returns a sequence that has already reached EndSkill, and Record, TimeOf or its Calls list show
 * what happened and when. Where a test casts twice, the second cast gets its own rig, so nothing
 * left by the first can colour it.
 */
namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Battle;
using static SkillRowRig;

public sealed class Skills091To120Tests
{
    /// <summary>
    /// The gain is hp / 20 in whole numbers: 59 gives 2 and 19 gives 0. The second row also shows
    /// that the call is still made when the amount is 0.
    /// </summary>
    [Theory]
    [InlineData(59, "UserGainSp(2,on)")]
    [InlineData(19, "UserGainSp(0,on)")]
    public void Skill_93_gives_a_twentieth_of_the_hp_rounded_down(int hp, string gain)
    {
        using var rig = new SkillRowRig();
        rig.User.Hp = hp;
        Assert.EndsWith($"Wait(1.5) {gain} EndSkill", Record(rig.Cast(93)));
    }

    [Fact]
    public void Skill_94_heals_a_quarter_of_the_battle_maximum_rounded_down()
    {
        using var rig = new SkillRowRig();
        // A quarter of 101 is 25.25, so a heal of 25 proves rounding down. HP starts at 10 to
        // leave room for the whole heal.
        rig.User.StatsBattle[PlayerInformation.Wyrmling.MhpIndex] = 101;
        rig.User.Hp = 10;
        Assert.EndsWith("Wait(1) UserHeal(25) EndSkill", Record(rig.Cast(94)));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(118)]
    public void Skills_100_and_118_end_after_a_missed_hit_without_their_effect_damage(int skill)
    {
        using var rig = new SkillRowRig();
        // The evasion state makes the hit miss, so directDamage stays 0 and the skill goes from
        // its wait straight to EndSkill.
        rig.Opponent.AddState("回避", 10f);
        var s = rig.Cast(skill);
        Assert.EndsWith("DealDirectDamage Wait(1) EndSkill", Record(s));
        Assert.Equal(0, s.directDamage);

        // The control case without evasion: the effect damage is half of Def_ for skill 100 and
        // half of Pdf_ for skill 118, cut to a whole number, so a value of 75 would give 37.
        using var hit = new SkillRowRig();
        int value = skill == 100 ? hit.User.Def_ : hit.User.Pdf_;
        Assert.Contains($"Wait(1) DealEffectDamage({(int)(value * 0.5f)}) Wait({(skill == 100 ? "0.5" : "1")}) EndSkill", Record(hit.Cast(skill)));
    }

    [Fact]
    public void Skill_102_strikes_three_times_from_its_place_shaking_before_the_second_and_third()
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(102);
        // The later strikes differ only by a Shake. Replacing " Deal" with its leading space
        // matches once in this text and so puts the Shake between the animation and the hit.
        const string strike = "ShowAnim(0,1.4,4.2,0,0,0) DealDirectDamage Wait(0.75)";
        Assert.Equal(
            $"Wait(0.25) {strike} {strike.Replace(" Deal", " Shake Deal", StringComparison.Ordinal)} {strike.Replace(" Deal", " Shake Deal", StringComparison.Ordinal)} MeDragonBack EndSkill",
            Record(s));
        Assert.False(s.autoBack);
    }

    /// <summary>
    /// The criticals argument makes that many strikes critical, counted from the first. The first
    /// critical adds 易伤 and the second adds 惊慌, so 1 gives only the former and 2 gives both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void Skill_103_marks_each_critical_strike_and_its_short_wait_has_no_hold(int criticals, bool vulnerable, bool panic)
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(103, criticals);
        string first = vulnerable ? "DealDirectDamage Wait(1) OpponentAddState(易伤,6) Wait(0.75)" : "DealDirectDamage Wait(0.75)";
        string end = panic ? "MeDragonBack Wait(0.75) OpponentAddState(惊慌,6) EndSkill" : "MeDragonBack EndSkill";
        Assert.Equal(
            $"Wait(0.25) ShowAnim(0,2.2,2.8,0,0,0) {first} ShowAnim(0,2.2,2.8,0,0,0) Shake DealDirectDamage Wait(0.25) {end}",
            Record(s));
        Assert.Equal(2, s.Calls.Count(c => c.Name == nameof(SkillSequence.DealDirectDamage)));
        // The unheld 0.25 s and the 0.75 s of the next step run together.
        if (panic) Assert.True(TimeOf(s, "OpponentAddState(惊慌,6)") - TimeOf(s, "MeDragonBack") >= 0.999f);
        else Assert.Equal(TimeOf(s, "MeDragonBack"), TimeOf(s, "EndSkill"));
    }

    /// <summary>
    /// The second gain follows the share of HP that is missing: 500 of 1000 lost gives 5000, and
    /// nothing lost gives 0, with the call still made.
    /// </summary>
    [Theory]
    [InlineData(true, 5000)]
    [InlineData(false, 0)]
    public void Skill_106_gives_more_gauge_the_more_hp_is_lost(bool half, int second)
    {
        using var rig = new SkillRowRig();
        rig.User.StatsBattle[PlayerInformation.Wyrmling.MhpIndex] = 1000;
        rig.User.Hp = half ? 500 : 1000;
        Assert.EndsWith($"UserGainCp(10000) Wait(0.5) UserGainCp({second}) EndSkill", Record(rig.Cast(106)));
    }

    /// <summary>
    /// Strikes are the criticals plus one, capped at five: 2 criticals give 3 strikes, and 9 would
    /// give 10 but stop at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void Skill_107_strikes_again_after_each_critical_hit_at_most_five_times(int criticals, int strikes)
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(107, criticals);
        Assert.Equal(strikes, s.Calls.Count(c => c.Name == nameof(SkillSequence.DealDirectDamage)));
        // Counting both effects against the strikes shows that they belong to each strike and are
        // not given once at the end.
        Assert.Equal(strikes, s.Calls.Count(c => c.ToString() == "OpponentStatsDown(2,1)"));
        Assert.Equal(strikes, s.Calls.Count(c => c.ToString() == "UserGainCp(2500)"));
        Assert.True(s.autoBack);
        Assert.StartsWith("HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim", Record(s));
        Assert.EndsWith("UserGainCp(2500) Wait(0.5) ShowSkeletonInSequence(user,0.5) Wait(0.25) EndSkill", Record(s));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Skill_112_raises_two_stages_under_focus_and_one_without(bool focused, int stages)
    {
        using var rig = new SkillRowRig();
        if (focused) rig.User.AddState("专注", 15f);
        var s = rig.Cast(112);
        Assert.EndsWith($"Wait(1) UserStatsUp(2,{stages}) Wait(1) UserStatsUp(4,{stages}) EndSkill", Record(s));
        // Focus is only read: it is still there after the cast if it was there before.
        Assert.Equal(focused, rig.User.HaveState("专注"));
    }

    /// <summary>
    /// Fade-out and fade-in times are independent values; skill 98 hides over 1 s but shows over
    /// 0.75 s.
    /// </summary>
    [Theory]
    [InlineData(97, "HideSkeletonInSequence(user,0.75)", "ShowSkeletonInSequence(user,0.75)")]
    [InlineData(98, "HideSkeletonInSequence(user,1)", "ShowSkeletonInSequence(user,0.75)")]
    [InlineData(114, "HideSkeletonInSequence(user,0.5)", "ShowSkeletonInSequence(user,1)")]
    public void The_fading_skills_fade_the_user_back_in_before_they_end(int skill, string hide, string show)
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(skill);
        Assert.StartsWith(hide, Record(s));
        Assert.Single(s.Calls, c => c.ToString() == show);
        // An index above 0 puts the fade-in after the opening fade-out, and also rules out the -1
        // of a failed search.
        Assert.True(s.Calls.ToList().FindIndex(c => c.ToString() == show) > 0);
    }

    [Fact]
    public void Skill_108_fixes_its_recoil_at_the_hit_and_115_dooms_the_user_first()
    {
        using var rig = new SkillRowRig();
        // The recoil depends on the level alone, so it can be worked out before the cast: level 50
        // would give 100.
        int level = rig.User.level;
        Assert.EndsWith($"DealDirectDamage Wait(0.25) ReceiveEffectDamage({level + 50}) EndSkill", Record(rig.Cast(108)));
        using var rig115 = new SkillRowRig();
        Assert.Equal("ShowAnim(0,-3.04,-1.49,0,0,0) Wait(1.5) UserAddState(终焉,12) OpponentAddState(终焉,12) EndSkill", Record(rig115.Cast(115)));
    }
}
