/*
 * Checks skills numbered 155 to 180 on a SkillRowRig, mostly by the tail of the recorded call
 * text. Many of them branch on something the test sets before Cast: HP against a threshold, a burn
 * on the opponent, its type, or whether the hit did damage. Each branch gets its own row with
 * numbers chosen to sit on a limit or to show rounding. When a test overwrites StatsBattle, it
 * does so after adding states, because a state change works the stats out again and would undo the
 * value.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static SkillRowRig;
using W = PlayerInformation.Wyrmling;

public sealed class Skills151To180Tests
{
    /// <summary>
    /// The recoil is level * perLevel + plus. At level 50, skill 155 would cost 150 HP and the
    /// other two 250. The placeholder in the step text receives that amount.
    /// </summary>
    [Theory]
    [InlineData(155, "Wait(0.25) ReceiveEffectDamage({0})", 1, 100)]
    [InlineData(158, "Wait(0.25) ReceiveEffectDamage({0})", 2, 150)]
    [InlineData(179, "Wait(0.25) ReceiveEffectDamage({0})", 2, 150)]
    public void The_recoil_skills_hurt_the_user_after_the_hit(int skill, string step, int perLevel, int plus)
    {
        using var rig = new SkillRowRig();
        int amount = rig.User.level * perLevel + plus;
        Assert.Contains("DealDirectDamage " + string.Format(System.Globalization.CultureInfo.InvariantCulture, step, amount), Record(rig.Cast(skill)));
    }

    [Fact]
    public void Skill_157_stiffens_the_opponent_a_step_of_one_and_a_half_seconds_after_the_gauge()
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(157);
        Assert.EndsWith("Wait(0.5) UserGainCp(17500) Wait(1) OpponentAddState(僵直,2.5) EndSkill", Record(s));
        // The text shows only Wait(1) between the two calls, although the step lasts 1.5 s, so the
        // length is measured from the call times. The range allows for float rounding below and
        // frame steps above.
        float step = TimeOf(s, "OpponentAddState(僵直,2.5)") - TimeOf(s, "UserGainCp(17500)");
        Assert.InRange(step, 1.499f, 1.6f);
    }

    [Fact]
    public void Skill_161_deals_a_fixed_100_and_168_hits_whether_or_not_there_was_stiffness()
    {
        using var rig = new SkillRowRig();
        Assert.Equal("ShowAnim(0,1.4,4.2,0,0,0) Wait(0.5) DealEffectDamage(100) EndSkill", Record(rig.Cast(161)));
        using var rig168 = new SkillRowRig();
        // The rig's opponent has no stiffness here, yet the removal is still called and the hit
        // follows.
        Assert.EndsWith("Wait(2) OpponentRemoveState(僵直) Wait(1) DealDirectDamage EndSkill", Record(rig168.Cast(168)));
    }

    /// <summary>
    /// Each skill's flag has the skill's own number, which is why the same argument can be cast and
    /// then looked up. The flag comes after the effect in the tail.
    /// </summary>
    [Theory]
    [InlineData(SkillIDs.Dominion, "OpponentAddState(僵直,8) AddBattleFlag(163) EndSkill")]
    [InlineData(SkillIDs.RebirthInFire, "UserGainCp(10000) AddBattleFlag(173) EndSkill")]
    public void The_once_a_stay_skills_set_their_flag_last(int skill, string tail)
    {
        using var rig = new SkillRowRig();
        Assert.EndsWith(tail, Record(rig.Cast(skill)));
        Assert.True(rig.User.HaveBattleFlag(skill));
    }

    /// <summary>
    /// The limit is inclusive: 500 of 1000 is exactly half and dooms, 501 does not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void Skill_169_dooms_an_opponent_at_half_hp_or_less(int hp, bool doomed)
    {
        using var rig = new SkillRowRig();
        // Before the maximum: a state change works the stats out again.
        rig.Opponent.AddState("免疫直接伤害", 10f);
        rig.Opponent.StatsBattle[W.MhpIndex] = 1000;
        // The immunity added above keeps the skill's own hit from moving HP off the limit before
        // it is compared.
        rig.Opponent.Hp = hp;
        var s = rig.Cast(169);
        Assert.Equal(doomed, Record(s).EndsWith("Wait(1) OpponentAddState(终焉,0.5) EndSkill", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "UserHeal(166)")]
    [InlineData(false, "OpponentAddState(灼伤,5)")]
    public void Skill_170_heals_a_third_against_a_burnt_opponent_and_burns_any_other(bool burnt, string call)
    {
        using var rig = new SkillRowRig();
        if (burnt) rig.Opponent.AddState("灼伤", 20f);
        // 500 / 3 is 166.67, so the heal of 166 shows rounding down. HP starts at 100 to leave
        // room for all of it.
        rig.User.StatsBattle[W.MhpIndex] = 500;
        rig.User.Hp = 100;
        Assert.Equal($"ShowAnim(0,1.4,4.2,0,0,0) Wait(0.75) {call} Wait(1) EndSkill", Record(rig.Cast(170)));
    }

    [Theory]
    [InlineData(true, "UserGainSp(50,on)")]
    [InlineData(false, "OpponentAddState(灼伤,10)")]
    public void Skill_174_gives_sp_against_a_burnt_opponent_and_burns_any_other(bool burnt, string call)
    {
        using var rig = new SkillRowRig();
        if (burnt) rig.Opponent.AddState("灼伤", 20f);
        Assert.EndsWith($"DealDirectDamage Wait(1) {call} EndSkill", Record(rig.Cast(174)));
        // A burn that is already there is neither renewed nor shortened by the cast.
        if (burnt) Assert.Equal(20f, rig.Opponent.GetStateByName("灼伤")!.duration);
    }

    /// <summary>
    /// Against the erosion type the amount is multiplied by 1.35 and cut to a whole number: 400
    /// gives 540, and 999 gives 1348.65 and so 1348. Against type 0 the HP is used as it is.
    /// </summary>
    [Theory]
    [InlineData(400, 0, "DealEffectDamage(400) Wait(0.25) EndSkill")]
    [InlineData(400, SkillScripts.ErosionType, "DealEffectDamage(540) Wait(0.25) EndSkill")]
    [InlineData(999, SkillScripts.ErosionType, "DealEffectDamage(1348) Wait(0.25) EndSkill")]
    public void Skill_175_turns_the_users_hp_after_the_hit_into_effect_damage(int hp, int type, string tail)
    {
        using var rig = new SkillRowRig();
        rig.User.StatsBattle[W.MhpIndex] = 2000;
        rig.User.Hp = hp;
        rig.Opponent.Type = type;
        Assert.EndsWith("Wait(3.5) DealDirectDamage Wait(1) " + tail, Record(rig.Cast(175)));
    }

    [Fact]
    public void Skill_175_ends_after_a_hit_that_did_nothing()
    {
        using var rig = new SkillRowRig();
        // The missed hit leaves no damage, so the effect damage and its wait are left out
        // altogether.
        rig.Opponent.AddState("回避", 10f);
        Assert.EndsWith("Wait(3.5) DealDirectDamage Wait(1) EndSkill", Record(rig.Cast(175)));
    }

    /// <summary>
    /// 75 / 2 gives 37. A hit of 0 still calls the heal with 0, while full HP skips the call.
    /// </summary>
    [Theory]
    [InlineData(75, false, "UserHeal(37) EndSkill")]
    [InlineData(0, false, "UserHeal(0) EndSkill")]
    [InlineData(75, true, "Wait(0.75) EndSkill")]
    public void Skill_177_heals_half_its_hit_below_full_hp(int damage, bool full, string tail)
    {
        using var rig = new SkillRowRig();
        rig.User.Hp = full ? rig.User.Mhp_ : rig.User.Mhp_ - 100;
        if (damage == 0) rig.Opponent.AddState("回避", 10f);
        // The hit's own damage is the fixture's; the heal reads whatever the hit left in directDamage.
        var s = rig.Cast(177, everyFrame: seq =>
        {
            // The value may be planted only after MeDragonBack is recorded. By then the hit has
            // written its own result, which would otherwise overwrite this one, and the 0.75 s
            // wait before the heal is still to come.
            if (damage > 0 && seq.Calls.Any(c => c.Name == nameof(SkillSequence.MeDragonBack))) seq.directDamage = damage;
        });
        Assert.StartsWith("ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) DealDirectDamage Wait(0.25) MeDragonBack Wait(0.75)", Record(s));
        Assert.EndsWith(tail, Record(s));
        Assert.False(s.autoBack);
    }

    [Fact]
    public void Skill_180_gives_recovery_then_regeneration_in_the_next_step()
    {
        using var rig = new SkillRowRig();
        Assert.EndsWith("Wait(0.75) UserAddState(恢复,10) Wait(1) UserAddState(再生,5) EndSkill", Record(rig.Cast(180)));
    }
}
