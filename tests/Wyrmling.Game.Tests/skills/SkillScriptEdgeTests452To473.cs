/*
 * Casts skills whose course hangs on random draws or on the states both sides hold, and checks the
 * recorded calls as well as the dragons afterwards. ScriptDraws replaces the random source for the
 * length of one cast: its callback notes the bounds asked for and returns the answer, so a test
 * learns both how many draws were made and from what range. Run takes a callback that can change
 * the battle while the script is under way. Tests that count states first clear the single ones,
 * because the fixture's own would spoil the numbers.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static HookedCast;

/// <summary>Scripts of skills 452 to 473 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests452To473
{
    private static void ClearSingleStates(Wyrmling who)
    {
        // ToList makes a copy, because RemoveState changes the collection that is being walked.
        // Only single states go; others stay.
        foreach (var st in who.states.Where(st => st.IsSingle).ToList()) who.RemoveState(st);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Recoil_strike_costs_the_user_a_hundred_hp_whether_or_not_it_lands(bool evaded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(453);
        var user = model.PlayerDragon!;
        if (evaded) model.EnemyDragon!.AddState("回避", 30f);
        int before = user.Hp;
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Damage(100) Wait(1) UserGainCp(10000) EndSkill", ShippedCastScope.Record(s));
        // An evaded hit deals 0, which proves that the other check on the HP isn't met by a cast
        // that landed after all.
        if (evaded) Assert.Equal(0, s.directDamage);
        // The record pins the number 100 and this line uses SelfRecoil, so constant and script
        // have to agree.
        Assert.Equal(before - SkillScripts.SelfRecoil, user.Hp);
    }

    /// <summary>
    /// The first six rows take each stat once for the raise and once for the fall, in opposite
    /// order. The last, 2 and 2, shows that both draws may fall on the same stat.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(2, 2)]
    public void Eroding_stream_raises_and_lowers_any_of_the_six_stats_by_two_each_drawn_apart(int raised, int lowered)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(454);
        var asked = new List<(int, int)>();
        SkillSequence s;
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            asked.Add((a, b));
            // The pair was added just before, so a count of 1 means the first draw, the raise; the
            // next one is the fall.
            return asked.Count == 1 ? raised : lowered;
        }))
            s = scope.Cast(model);
        // Both draws run short of 6, so "all" can never come up.
        Assert.Equal(new[] { (0, 6), (0, 6) }, asked);
        Assert.EndsWith($"DealDirectDamage Wait(1) UserStatsUp({raised},2) Wait(1) OpponentStatsDown({lowered},2) EndSkill", ShippedCastScope.Record(s));
        // The raise has to reach the dragon as two stages, not only appear in the record.
        Assert.Equal(2, model.PlayerDragon!.statsLevels[raised]);
    }

    /// <summary>
    /// Repeats the script's choice of states, single and not system. The order matters as well,
    /// because a draw is an index into this list.
    /// </summary>
    private static List<ItemState> Candidates() =>
        ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State).Where(st => st.IsSingle && !st.IsSystem).ToList();

    [Fact]
    public void Eroding_strike_can_give_both_sides_the_same_state_both_drawn_before_the_first_is_given()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(457);
        var candidates = Candidates();
        int focus = candidates.FindIndex(st => st.itemName == "专注");
        // FindIndex gives -1 when the name is missing, and that would be handed to the script as a
        // draw.
        Assert.True(focus >= 0);
        var asked = new List<(int, int, int)>();
        SkillSequence s;
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            // The third number is how many states the user had been given by the time of the draw.
            // Expecting 0 twice shows that both draws come before the first state; drawing the
            // second one late would give 1.
            asked.Add((a, b, Count(model.Sequence!, nameof(SkillSequence.UserAddState))));
            return focus;
        }))
            s = scope.Cast(model);
        Assert.Equal(new[] { (0, candidates.Count, 0), (0, candidates.Count, 0) }, asked);
        Assert.EndsWith("DealDirectDamage Wait(1) UserAddState(专注,8) OpponentAddState(专注,8) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveState("专注"));
        Assert.True(model.EnemyDragon!.HaveState("专注"));
    }

    [Fact]
    public void Eroding_strike_with_no_candidate_state_gives_nothing_and_goes_on()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(457);
        // Every single non-system record turned into a system state for this fixture database.
        var changed = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().Where(st => st.IsSingle && !st.IsSystem)
            .Select(st => (State: st, st.category)).ToList();
        foreach (var (st, _) in changed) st.category = -1;
        try
        {
            // Confirms that the changed categories really leave nothing to draw from, before the
            // cast relies on it.
            Assert.Empty(Candidates());
            var s = scope.Cast(model);
            Assert.EndsWith("DealDirectDamage Wait(1) EndSkill", ShippedCastScope.Record(s));
            // A script that broke off with an error could also end the cast; a null fault shows
            // that it got there by itself.
            Assert.Null(s.scriptFault);
        }
        finally
        {
            // The records are reached through a static list, so their categories are put back even
            // when an assertion fails.
            foreach (var (st, category) in changed) st.category = category;
        }
    }

    /// <summary>
    /// Each pass makes one direct hit, so these calls stand for the passes.
    /// </summary>
    private static List<ScriptCall> Passes(SkillSequence s) => s.Calls.Where(c => c.Name == nameof(SkillSequence.DealDirectDamage)).ToList();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Rending_chain_strikes_once_per_single_state_of_both_sides(int userStates, int opponentStates)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(461);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        ClearSingleStates(user);
        ClearSingleStates(o);
        // No gauge on the opponent: the hits knock nothing back, so no state comes or goes.
        o.Cp = 0;
        foreach (var name in new[] { "专注", "易伤" }.Take(userStates)) user.AddState(name, 60f);
        if (opponentStates > 0) o.AddState("易伤", 60f);
        int n = userStates + opponentStates;
        var s = scope.Cast(model);
        string record = ShippedCastScope.Record(s);
        Assert.Equal(n, Passes(s).Count);
        Assert.Equal(n, Count(s, nameof(SkillSequence.ShowAnim)));
        // Only passes after the first shake. Max keeps the expectation at 0 when there are no
        // states, where n - 1 would be -1.
        Assert.Equal(Math.Max(0, n - 1), Count(s, nameof(SkillSequence.Shake)));
        Assert.Equal(n, s.Calls.Count(c => c.ToString() == "OpponentLoseCp(1000)"));
        Assert.Equal(1, Count(s, nameof(SkillSequence.MeDragonBack)));
        Assert.False(s.autoBack);
        // With no states the script goes straight to the way back. For one pass the whole record
        // is fixed too, while for three only the joint between two passes is checked, where the
        // Shake comes in.
        if (n == 0) Assert.Equal("Wait(0.25) MeDragonBack EndSkill", record);
        if (n == 1) Assert.Equal("Wait(0.25) ShowAnim(0,1.4,4.2,0,0,0) Wait(0.25) DealDirectDamage Wait(0.75) OpponentLoseCp(1000) MeDragonBack EndSkill", record);
        if (n == 3) Assert.Contains("OpponentLoseCp(1000) ShowAnim(0,1.4,4.2,0,0,0) Shake Wait(0.25) DealDirectDamage", record);
    }

    [Fact]
    public void Rending_chain_counts_its_bound_again_after_every_pass()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(461);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        ClearSingleStates(user);
        ClearSingleStates(o);
        o.Cp = 0;
        user.AddState("专注", 60f);
        bool added = false;
        // A state that comes during the first pass makes room for a second.
        var s = Run(scope, model, seq =>
        {
            // The callback runs again and again during the cast. The count of 1 places the new
            // state after the first hit, and the flag keeps it from being added twice. The bound
            // thus grows from 1 to 2; a bound taken once at the start would end after one pass.
            if (added || Passes(seq).Count != 1) return;
            o.AddState("易伤", 60f);
            added = true;
        });
        Assert.Equal(2, Passes(s).Count);
        Assert.Equal(1, Count(s, nameof(SkillSequence.Shake)));
        Assert.EndsWith("OpponentLoseCp(1000) MeDragonBack EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Adds the state with its full time and then shortens what is left, so that a renewal can be
    /// seen, as in 5 going back to 20. The returned object can still be read after the state was
    /// taken from its owner.
    /// </summary>
    private static ItemState Held(Wyrmling who, string name, float full, float left)
    {
        who.AddState(name, full);
        var st = who.GetStateByName(name)!;
        st.Duration = left;
        return st;
    }

    /// <summary>
    /// Looked up at run time, so the expected record carries the same text as the popup.
    /// </summary>
    private static string Reset => SkillSequence.GetPhrase(PhraseTags.重置单体状态时间);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Reset_strike_renews_both_sides_but_overexcitement_then_takes_one_state_from_the_side_drawn(int side)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(462);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        ClearSingleStates(user);
        ClearSingleStates(o);
        o.Cp = 0;
        var excited = Held(user, "亢奋", 20f, 5f);
        Assert.Equal(StateIDs.Overexcited, excited.ID);
        var focus = Held(user, "专注", 20f, 4f);
        var weak = Held(o, "易伤", 30f, 6f);
        var asked = new List<(int, int)>();
        SkillSequence s;
        // The side first, then the position among that side's states: the first one.
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            asked.Add((a, b));
            return asked.Count == 1 ? side : 0;
        }))
            s = scope.Cast(model);
        // Overexcitement keeps its shortened 5 while the other two return to their full 20 and 30.
        // The values are compared exactly, so no state time may run off during the cast either.
        Assert.Equal(5f, excited.Duration);
        Assert.Equal(20f, focus.Duration);
        Assert.Equal(30f, weak.Duration);
        string taken = side == 1 ? "OpponentRemoveState(易伤)" : "UserRemoveState(亢奋)";
        Assert.EndsWith($"ShowTextOnlyPopup({Reset},1,1,1,1,on,1) ShowTextOnlyPopup({Reset},1,1,1,1,off,1) Wait(1) {taken} EndSkill",
            ShippedCastScope.Record(s));
        // The second draw is bounded by the number of states on the chosen side: one for the
        // opponent, two for the user, where overexcitement counts as well. Position 0 is the state
        // added first.
        Assert.Equal(new[] { (0, 2), (0, side == 1 ? 1 : 2) }, asked);
        Assert.Equal(side == 0, !user.HaveState("亢奋"));
        Assert.Equal(side == 1, !o.HaveState("易伤"));
        Assert.True(user.HaveState("专注"));
    }

    [Fact]
    public void Reset_strike_drawing_a_side_with_nothing_to_take_takes_nothing_and_ends()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(462);
        var user = model.PlayerDragon!;
        ClearSingleStates(user);
        var asked = new List<(int, int)>();
        SkillSequence s;
        using (SkillSequence.ScriptDraws((a, b) =>
        {
            asked.Add((a, b));
            return 0;
        }))
            s = scope.Cast(model);
        // The drawn side is the user's, which was emptied, so the script must not ask for a
        // position among zero states; a second pair in the list would show that it did.
        Assert.Equal(new[] { (0, 2) }, asked);
        Assert.EndsWith($"ShowTextOnlyPopup({Reset},1,1,1,1,off,1) Wait(1) EndSkill", ShippedCastScope.Record(s));
        Assert.Null(s.scriptFault);
    }

    [Theory]
    [InlineData(37.9f, 37)]
    [InlineData(0f, 0)]
    public void Doubling_gains_the_whole_part_of_the_teams_points(float sp, int gain)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(472);
        var s = Run(scope, model, seq =>
        {
            // Writes the points between the animation and the gain only. Going on after UserGainSp
            // would overwrite what the script has just added.
            if (Count(seq, nameof(SkillSequence.ShowAnim)) == 1 && Count(seq, nameof(SkillSequence.UserGainSp)) == 0) model.PlayerDragon!.team!.Sp = sp;
        });
        // 37.9 becomes 37, the fraction being dropped, and with 0 points the gain is still called,
        // with 0.
        Assert.EndsWith($"Wait(0.75) UserGainSp({gain},on) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Drain_bite_heals_what_its_hit_dealt()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(467);
        var s = scope.Cast(model);
        // A hit that dealt nothing would make the heal check below empty, as both sides would read
        // 0.
        Assert.True(s.directDamage > 0);
        Assert.EndsWith($"DealDirectDamage Wait(1) UserHeal({s.directDamage}) EndSkill", ShippedCastScope.Record(s));
    }
}
