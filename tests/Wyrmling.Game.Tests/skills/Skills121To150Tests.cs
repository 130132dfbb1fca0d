/*
 * Checks skills numbered 124 to 153 by casting them on a SkillRowRig and reading both the recorded
 * call text and the state left on User and Opponent. The text proves order, waits and amounts,
 * while the creatures afterwards prove what the calls really changed, such as stages, HP, flags
 * and state durations. Several tests add evasion to the opponent so that the hit misses and HP
 * stays at the number under test. Expected values taken from the user's stats are read before
 * Cast, since the cast may change them.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Battle;
using static SkillRowRig;
using W = PlayerInformation.Wyrmling;

public sealed class Skills121To150Tests
{
    /// <summary>
    /// The two waits of 0.5 s must stay separate entries. The empty step is recorded on its own, so
    /// merging it into a single Wait(1) would fail here although the hit came at the same moment.
    /// </summary>
    [Fact]
    public void Skill_124_waits_in_a_step_without_operations_before_its_hit()
    {
        using var rig = new SkillRowRig();
        Assert.StartsWith("ShowAnim(0,1.4,4.2,0,0,0) Wait(0.5) Wait(0.5) DealDirectDamage Wait(1) UserStatsDown(2,2)", Record(rig.Cast(124)));
    }

    /// <summary>
    /// A copied state lasts 60 on the user whatever the opponent has left, here 20. Wait(1) appears
    /// only between two copies, so a single state is followed directly by EndSkill.
    /// </summary>
    [Theory]
    [InlineData(true, true, "UserAddState(灼伤,60) Wait(1) UserAddState(窒息,60) EndSkill")]
    [InlineData(false, true, "UserAddState(窒息,60) EndSkill")]
    [InlineData(true, false, "UserAddState(灼伤,60) EndSkill")]
    [InlineData(false, false, "EndSkill")]
    public void Skill_126_takes_on_the_opponents_burn_and_suffocation(bool burn, bool suffocation, string tail)
    {
        using var rig = new SkillRowRig();
        if (burn) rig.Opponent.AddState("灼伤", 20f);
        if (suffocation) rig.Opponent.AddState("窒息", 20f);
        var s = rig.Cast(126);
        Assert.Equal("ShowAnim(0,1,4,0,0,0) Wait(1) " + tail, Record(s));
        Assert.Equal(burn, rig.User.HaveState("灼伤"));
        Assert.Equal(suffocation, rig.User.HaveState("窒息"));
        // The opponent keeps its states: the skill copies them and does not move them.
        Assert.Equal(burn, rig.Opponent.HaveState("灼伤"));
        Assert.Equal(suffocation, rig.Opponent.HaveState("窒息"));
    }

    [Fact]
    public void Skill_128_heals_by_the_pat_read_before_its_damage()
    {
        using var rig = new SkillRowRig();
        // One number serves for both damage and heal, so it is taken before the cast can affect
        // the stat.
        int pat = rig.User.Pat_;
        Assert.EndsWith($"Wait(1) DealEffectDamage({pat}) Wait(1) UserHeal({pat}) Wait(0.25) EndSkill", Record(rig.Cast(128)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skill_129_prolongs_both_suffocations_the_users_first(bool both)
    {
        using var rig = new SkillRowRig();
        // The user's state has 3 left of an original 10, so adding 2 to both values gives 5 and
        // 12. The opponent's state is added without a separate original, so both its values go
        // from 10 to 12.
        rig.User.AddState("窒息", 3f, 10f);
        if (both) rig.Opponent.AddState("窒息", 10f);
        var s = rig.Cast(129);
        var mine = rig.User.GetStateByName("窒息")!;
        Assert.Equal((5f, 12f), (mine.duration, mine.OriginalDuration));
        if (both)
        {
            var theirs = rig.Opponent.GetStateByName("窒息")!;
            Assert.Equal((12f, 12f), (theirs.duration, theirs.OriginalDuration));
        }
        var popups = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup)).ToList();
        // The sixth popup argument tells the sides apart: true for the user, false for the
        // opponent. The order true, false therefore proves that the user's state is handled first.
        Assert.Equal(both ? new object?[] { true, false } : new object?[] { true }, popups.Select(p => p.Arguments[5]).ToArray());
        Assert.All(popups, p => Assert.Contains("<sub>", (string)p.Arguments[0]!));
        Assert.EndsWith("Wait(0.25) EndSkill", Record(s));
    }

    [Fact]
    public void Skill_129_changes_nothing_and_shows_nothing_without_suffocation()
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(129);
        // With nothing to prolong, the step still takes its time, which leaves Wait(1) and
        // Wait(0.25) side by side.
        Assert.Equal("ShowAnim(0,-7,9,0,90,-20) Wait(2) DealDirectDamage Wait(1) Wait(0.25) EndSkill", Record(s));
    }

    /// <summary>
    /// Each row holds whether the opponent is stiff, the HP of the benched creatures, whether the
    /// user is bound, and the ending. The swap picks the first benched creature with HP left,
    /// counting the bench from 1, so { 0, 300 } gives Swap(2,player). An empty bench, a bench with
    /// only 0 HP or a bound user ends the skill without a swap.
    /// </summary>
    public static TheoryData<bool, int[], bool, string> StiffnessCases => new()
    {
        { true, new[] { 300 }, false, "Swap(1,player)" },
        { true, Array.Empty<int>(), false, "EndSkill" },
        { true, new[] { 0 }, false, "EndSkill" },
        { true, new[] { 300 }, true, "EndSkill" },
        { false, new[] { 0, 300 }, false, "Swap(2,player)" },
    };

    [Theory]
    [MemberData(nameof(StiffnessCases))]
    public void Skill_139_renews_the_opponents_stiffness_then_swaps_out(bool stiff, int[] bench, bool bound, string ending)
    {
        using var rig = new SkillRowRig();
        // The state has 1 left of 6. After the cast the duration is 6 again, so the skill restores
        // the original length instead of adding to what was left.
        if (stiff) rig.Opponent.AddState("僵直", 1f, 6f);
        foreach (int hp in bench) rig.Bench(hp);
        if (bound) rig.User.AddState("束缚", 30f);
        var s = rig.Cast(139);
        Assert.EndsWith("Wait(1.5) " + ending, Record(s));
        Assert.Equal(stiff ? 1 : 0, s.Calls.Count(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup)));
        if (stiff) Assert.Equal(6f, rig.Opponent.GetStateByName("僵直")!.duration);
    }

    /// <summary>
    /// Hits are 2 plus the number of listed states on the opponent: three states give 5, none gives
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "易伤", "混乱", "回避" }, 5)]
    public void Skill_141_hits_twice_plus_once_per_single_state_counted_before_the_first_hit(string[] states, int hits)
    {
        using var rig = new SkillRowRig();
        foreach (string state in states) rig.Opponent.AddState(state, 20f);
        var s = rig.Cast(141);
        Assert.StartsWith("ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) MeDragonBack DealDirectDamage Wait(0.5)", Record(s));
        Assert.Equal(hits, s.Calls.Count(c => c.Name == nameof(SkillSequence.DealDirectDamage)));
        // The evasion was spent on the first hit; the count stayed.
        Assert.False(rig.Opponent.HaveState("回避"));
        Assert.False(s.autoBack);
    }

    /// <summary>
    /// 101 / 2 is 50 in whole numbers. The tails also fix the order: skill 142 halves HP before it
    /// adds its state, while skill 153 gives SP before it halves HP.
    /// </summary>
    [Theory]
    [InlineData(142, "DealDirectDamage Wait(0.25) UserHalveHp Wait(1) OpponentAddState(僵直,6) EndSkill")]
    [InlineData(153, "DealDirectDamage Wait(1) UserGainSp(100,on) Wait(1) UserHalveHp EndSkill")]
    public void Skills_142_and_153_halve_the_users_hp_by_integer_division_after_the_hit(int skill, string tail)
    {
        using var rig = new SkillRowRig();
        rig.User.Hp = 101;
        Assert.EndsWith(tail, Record(rig.Cast(skill)));
        Assert.Equal(50, rig.User.Hp);
    }

    [Fact]
    public void Skill_145_lowers_the_users_mhp_stage_first_and_holds_hp_to_the_new_maximum()
    {
        using var rig = new SkillRowRig();
        // Starting at full HP is what gives the check its force. Once the maximum drops a stage,
        // HP has to be cut to it; a user with little HP would pass without any cut.
        rig.User.Hp = rig.User.Mhp_;
        var s = rig.Cast(145);
        Assert.EndsWith("Wait(1) UserStatsDown(0,1) OpponentStatsDown(0,1) EndSkill", Record(s));
        Assert.Equal((-1, -1), (rig.User.MhpLevel, rig.Opponent.MhpLevel));
        Assert.True(rig.User.Hp <= rig.User.Mhp_);
        Assert.True(rig.Opponent.Hp <= rig.Opponent.Mhp_);
    }

    [Fact]
    public void Skill_146_lowers_the_opponent_as_soon_as_the_users_rises_are_over()
    {
        using var rig = new SkillRowRig();
        var s = rig.Cast(146);
        Assert.EndsWith("Wait(1.5) UserStatsUp(6,1) OpponentStatsDown(6,1) EndSkill", Record(s));
        // The text shows no wait between the two calls, so only their times can prove that the
        // opponent's drop comes later than the user's rise and not in the same instant.
        Assert.True(TimeOf(s, "OpponentStatsDown(6,1)") > TimeOf(s, "UserStatsUp(6,1)"));
    }

    /// <summary>
    /// A negative stage is doubled, -2 to -4, while a raised stage of 2 and a stage of 0 stay as
    /// they are.
    /// </summary>
    [Fact]
    public void Skill_147_doubles_only_the_opponents_lowered_stages()
    {
        using var rig = new SkillRowRig();
        rig.Opponent.DefLevel = -2;
        rig.Opponent.AtkLevel = 2;
        rig.Cast(147);
        Assert.Equal((-4, 2, 0), (rig.Opponent.DefLevel, rig.Opponent.AtkLevel, rig.Opponent.PatLevel));
    }

    /// <summary>
    /// The comparison is strict: 99 against 100 fells the opponent, equal HP does not.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(99, 100, true)]
    [InlineData(101, 100, false)]
    public void Skill_148_fells_an_opponent_left_with_less_hp_than_the_user(int opponentHp, int userHp, bool fells)
    {
        using var rig = new SkillRowRig();
        // Evasion makes the hit miss, so the HP compared afterwards is exactly the number set
        // below.
        rig.Opponent.AddState("回避", 10f);
        rig.Opponent.Hp = opponentHp;
        rig.User.Hp = userHp;
        var s = rig.Cast(148);
        Assert.Equal(fells, Record(s).EndsWith("Wait(1) OpponentDie EndSkill", StringComparison.Ordinal));
        Assert.Equal(fells ? 0 : opponentHp, rig.Opponent.Hp);
    }

    [Fact]
    public void Skill_132_heals_0_after_a_missed_hit_and_133_sets_its_flag_after_the_state()
    {
        using var rig = new SkillRowRig();
        rig.Opponent.AddState("回避", 10f);
        // After a miss the heal is still called, with 0, so the step and its wait are not skipped.
        Assert.Contains("DealDirectDamage Wait(1) UserHeal(0) Wait(0.25) EndSkill", Record(rig.Cast(132)));
        using var rig133 = new SkillRowRig();
        Assert.EndsWith("Wait(0.5) OpponentAddState(冰封,14) AddBattleFlag(133) Wait(0.25) EndSkill", Record(rig133.Cast(133)));
        // The flag recorded as 133 is the one looked up by SkillIDs.Condense, so the number and
        // the constant have to stay equal.
        Assert.True(rig133.User.HaveBattleFlag(SkillIDs.Condense));
    }
}
