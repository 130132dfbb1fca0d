/*
 * Casts run in a ShippedCastScope and their recorded calls are matched against expected text, with
 * HP, flags and state times read directly where the text cannot show them. Several tests steer the
 * cast through the callback of Run, which looks at the calls recorded so far to decide when to
 * act. The moment matters: a value written too early can be changed by the hit, and one written
 * too late misses the step that reads it. Values that the cast destroys, such as the user's HP,
 * are saved beforehand.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using static HookedCast;

/// <summary>Scripts of skills 518 to 538 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests518To538
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Last_rite_revives_one_fainted_member_deals_the_users_hp_and_falls(bool oneFainted)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(518);
        var user = model.PlayerDragon!;
        var fainted = Player.Team.NotActiveDragons[0];
        // Zero HP makes the member count as fainted. The line after it reads the HP again, but
        // that value is compared only when nobody was fainted.
        if (oneFainted) fainted.Hp = 0;
        int before = fainted.Hp;
        // Saved before the cast, because the user ends at 0 and the expected damage is the HP it
        // had.
        int hp = user.Hp;
        var s = scope.Cast(model);
        string record = ShippedCastScope.Record(s);
        Assert.StartsWith("HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim", record);
        Assert.EndsWith($"ShowSkeletonInSequence(user,0.5) Wait(1) DealEffectDamage({hp}) Wait(1) UserDie Wait(0.25) EndSkill", record);
        // Revived at 1 HP; with nobody fainted nobody changes.
        Assert.Equal(oneFainted ? 1 : before, fainted.Hp);
        Assert.Equal(0, user.Hp);
    }

    [Fact]
    public void Chaos_arrow_sets_its_flag_with_the_confusion()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(519);
        var s = scope.Cast(model);
        Assert.EndsWith("UserStealSp(30) Wait(1) OpponentAddState(混乱,3) AddBattleFlag(519) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        // The record shows the flag as 519 and the lookup uses SkillIDs.ChaosArrow, so the two
        // have to agree.
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.ChaosArrow));
    }

    [Fact]
    public void Self_binding_costs_the_user_a_hundred_hp()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(524);
        int before = model.PlayerDragon!.Hp;
        var s = scope.Cast(model);
        Assert.Contains("Wait(0.25) Damage(100) Wait(1) UserAddState(束缚,10) Wait(1) UserGainSp(30,on)", ShippedCastScope.Record(s));
        // The difference is exact, so nothing else in this cast may change the user's HP.
        Assert.Equal(before - 100, model.PlayerDragon.Hp);
    }

    // The state is put back on the opponent after the hit, in case the hit itself took it away.
    private static SkillSequence CastFollowUp(ShippedCastScope scope, int id, int stat, int value, string? state, bool shielded)
    {
        var model = scope.Start(id);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        if (shielded) Shield(o);
        return Run(scope, model, seq =>
        {
            // Written on every callback, so the script reads the given value even if something
            // changes the stat during the cast.
            user.StatsBattle[stat] = value;
            // Acts only while exactly one hit is on record and the state is missing, which falls
            // in the wait before the follow-up. A null state leaves the opponent as it is.
            if (state is not null && Count(seq, nameof(SkillSequence.DealDirectDamage)) == 1 && !o.HaveState(state)) o.AddState(state, 60f);
        });
    }

    /// <summary>
    /// Half of 301 is 150.5 and half of 99 is 49.5, recorded as 150 and 49. With the matching state
    /// they become 202 and 66, about a third more. In the shielded rows the state does not help: a
    /// hit that dealt nothing has no follow-up.
    /// </summary>
    [Theory]
    [InlineData(523, Wyrmling.PatIndex, 301, "睡眠", false, "DealEffectDamage(202) Wait(0.25) EndSkill")]
    [InlineData(523, Wyrmling.PatIndex, 301, null, false, "DealEffectDamage(150) Wait(0.25) EndSkill")]
    [InlineData(523, Wyrmling.PatIndex, 301, "睡眠", true, "DealDirectDamage Wait(1) EndSkill")]
    [InlineData(533, Wyrmling.PdfIndex, 99, "麻痹", false, "DealEffectDamage(66) Wait(0.25) EndSkill")]
    [InlineData(533, Wyrmling.PdfIndex, 99, null, false, "DealEffectDamage(49) Wait(0.25) EndSkill")]
    [InlineData(533, Wyrmling.PdfIndex, 99, "麻痹", true, "DealDirectDamage Wait(1) EndSkill")]
    public void Follow_up_strikes_add_half_a_stat_harder_on_an_opponent_in_their_state(int id, int stat, int value, string? state, bool shielded, string tail)
    {
        using var scope = new ShippedCastScope();
        var s = CastFollowUp(scope, id, stat, value, state, shielded);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }

    private static string BoundPopup =>
        SkillSequence.GetPhrase(PhraseTags.重置状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.束缚标注);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bound_lunge_puts_its_binding_back_to_full_time_before_the_effect(bool bound)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(527);
        var user = model.PlayerDragon!;
        ItemState? binding = null;
        if (bound)
        {
            // The full time is 30 with 10 left, so a renewed binding is easily told from one that
            // merely went on running.
            user.AddState("束缚", 30f);
            binding = user.GetStateByName("束缚")!;
            binding.Duration = 10f;
        }
        // A negative value means not sampled yet. The first callback that sees the effect on
        // record takes the duration, and later ones leave it alone.
        float atEffect = -1f;
        var s = Run(scope, model, seq =>
        {
            if (atEffect < 0f && Count(seq, nameof(SkillSequence.ShowAnim)) == 1) atEffect = binding?.Duration ?? 0f;
        });
        string record = ShippedCastScope.Record(s);
        const string rest = "HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim(0,1.4,4.2,0,0,0) Wait(1.5) DealDirectDamage Wait(1) UserAddState(充能,3) Wait(0.5) "
            + "ShowSkeletonInSequence(user,0.5) Wait(0.25) EndSkill";
        Assert.Equal(bound ? $"ShowTextOnlyPopup({BoundPopup},1,1,1,1,on,1) {rest}" : rest, record);
        // About half a second passes between the popup and the effect, hence the lower bound of
        // 29.4. Without the renewal at most 10 would be left.
        if (bound) Assert.InRange(atEffect, 29.4f, 30f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Death_blow_brings_the_user_back_from_nothing_only_when_the_opponent_is_left_at_exactly_zero(bool opponentAtZero)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(528);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        int mhp = 0;
        var s = Run(scope, model, seq =>
        {
            // The last value read before the end is kept and compared with the HP after
            // UserHealAll.
            mhp = user.Mhp_;
            var hit = seq.Calls.FirstOrDefault(c => c.Name == nameof(SkillSequence.DealDirectDamage));
            // Holds back until half a second after the hit, so its damage does not overwrite the
            // value set here. That still lies well inside the Wait(1.5) before the script looks at
            // the opponent.
            if (hit is null || seq.SequenceTime < hit.Time + 0.5f) return;
            if (opponentAtZero) o.Hp = 0;
            else if (o.Hp == 0) o.Hp = 1;
        });
        string record = ShippedCastScope.Record(s);
        Assert.StartsWith("UserDie ShowAnim", record);
        Assert.EndsWith(opponentAtZero ? "DealDirectDamage Wait(1.5) UserHealAll Wait(0.25) EndSkill" : "DealDirectDamage Wait(1.5) Wait(0.25) EndSkill", record);
        Assert.Equal(opponentAtZero ? mhp : 0, user.Hp);
    }

    [Fact]
    public void Iron_bloom_heals_a_fifth_of_the_maximum_with_the_end()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(530);
        // A fifth of 1234 is 246.8, recorded as 246.
        var s = Run(scope, model, Hold(model.PlayerDragon!, Wyrmling.MhpIndex, 1234));
        Assert.EndsWith("UserStatsUp(5,2) Wait(1) UserHeal(246) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// In these tails EndSkill follows the last operation directly, without a closing Wait(0.25).
    /// </summary>
    [Theory]
    [InlineData(521, "Wait(1) OpponentAddState(消沉,7) EndSkill")]
    [InlineData(529, "Wait(2) UserGainCp(12500) EndSkill")]
    public void Some_end_in_the_step_of_their_last_operation(int id, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = scope.Cast(model);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }
}
