/*
 * Checks how skill scripts branch on the opponent's type, on states already held, on whether a hit
 * got through and on who is alive on the bench. The tests set these conditions between Start and
 * Cast, then compare the recorded calls or the battle that is left. Shield is the shared way to
 * reach the path after a blocked hit. Player.Team and the item records are reached through static
 * members, so a test that alters a record has to put it back, as the one with too few random
 * states does in its finally block.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>Scripts of skills 204 to 226 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests204To226
{
    // Both shields turn any direct hit into 0 damage.
    private static void Shield(PlayerInformation.Wyrmling who)
    {
        who.AddState("实体盾", 30f);
        who.AddState("幻体盾", 30f);
    }

    /// <summary>
    /// Type is overwritten after Start, so the fixture's own type plays no part. Type 2 expects
    /// OpponentStatsDown(0,2) and OpponentStatsDown(5,2); the other rows expect one stage in both
    /// calls.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void Type_two_opponents_lose_two_stages_others_one(int type, int stages)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(205);
        model.EnemyDragon!.Type = type;
        var s = scope.Cast(model);
        Assert.Contains($"OpponentStatsDown(0,{stages}) Wait(1) OpponentStatsDown(5,{stages}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// The rows cover all four combinations, and the rate is 0.5 only when confusion was there
    /// before the cast and the hit did damage. The product is cut to a whole number: a Pat_ of 101
    /// gives 50 or 25. The script adds 混乱 itself at the end, so it has to judge confusion before
    /// that step.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, 0.25f)]
    [InlineData(false, false, 0.25f)]
    [InlineData(false, true, 0.25f)]
    public void Confusion_and_a_landed_hit_double_the_effect_damage(bool confused, bool shielded, float rate)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(210);
        var o = model.EnemyDragon!;
        if (confused) o.AddState("混乱", 30f);
        if (shielded) Shield(o);
        int pat = o.Pat_;
        var s = scope.Cast(model);
        // Guards the setup: if a shielded hit did damage, or an open one did none, the rate would
        // be checked against the wrong branch.
        Assert.Equal(shielded, s.directDamage <= 0);
        Assert.Contains($"DealEffectDamage({(int)(rate * pat)}) Wait(1) OpponentAddState(混乱,5) EndSkill", ShippedCastScope.Record(s));
        Assert.True(o.HaveState("混乱"));
    }

    /// <summary>
    /// The two effects are independent. The hit alone decides DealEffectDamage, and without it the
    /// two waits stand side by side. Confusion on one side gives 5000 and on both 12500, which is
    /// more than twice as much, while with none the UserGainCp call is left out entirely.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Wait(1) Wait(1) Wait(0.25) EndSkill")]
    [InlineData(false, true, false, "Wait(1) Wait(1) UserGainCp(5000) Wait(0.25) EndSkill")]
    [InlineData(false, false, true, "Wait(1) Wait(1) UserGainCp(5000) Wait(0.25) EndSkill")]
    [InlineData(false, true, true, "Wait(1) Wait(1) UserGainCp(12500) Wait(0.25) EndSkill")]
    [InlineData(true, true, true, "Wait(1) DealEffectDamage({0}) Wait(1) UserGainCp(12500) Wait(0.25) EndSkill")]
    public void Effect_damage_needs_a_hit_and_the_gauge_follows_confusion_on_each_side(bool hits, bool userConfused, bool opponentConfused, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(214);
        var o = model.EnemyDragon!;
        if (!hits) Shield(o);
        if (userConfused) model.PlayerDragon!.AddState("混乱", 30f);
        if (opponentConfused) o.AddState("混乱", 30f);
        int pat = o.Pat_;
        var s = scope.Cast(model);
        // Only the tail with a landed hit has a placeholder; Format returns the others unchanged
        // and ignores the extra argument.
        Assert.EndsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, tail, (int)(0.75f * pat)), ShippedCastScope.Record(s));
    }

    [Fact]
    public void Two_random_states_are_never_the_same_one()
    {
        var candidates = 0;
        var seen = new HashSet<string>();
        foreach (ulong seed in Enumerable.Range(1, 12).Select(i => (ulong)i))
        {
            // Opened inside the loop, so one seed's scope is disposed before the next begins.
            using var scope = new ShippedCastScope(seed);
            candidates = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State).Count(st => st.IsSingle && !st.IsSystem);
            var model = scope.Start(216);
            var s = scope.Cast(model);
            var adds = s.Calls.Where(c => c.Name == nameof(SkillSequence.UserAddState)).Select(c => c.Arguments[0]!.ToString()!).ToList();
            Assert.Equal(2, adds.Count);
            Assert.NotEqual(adds[0], adds[1]);
            seen.UnionWith(adds);
        }
        // With just two candidates every cast would draw the same pair. Twelve casts draw 24
        // names, and more than four different ones rule out a fixed pair or a switch between two
        // pairs.
        Assert.True(candidates > 2);
        Assert.True(seen.Count > 4, $"only {seen.Count} states drawn");
    }

    /// <summary>
    /// With one candidate the script adds that one, with none it adds nothing, and in both cases it
    /// must still reach EndSkill.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Random_states_with_fewer_than_two_candidates_add_what_there_is(int keep, int adds)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(216);
        // Turn every single non-system state but the first `keep` into a system state for this fixture database.
        var states = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().Where(st => st.IsSingle && !st.IsSystem).ToList();
        string? kept = states.Take(keep).Select(st => st.itemName).FirstOrDefault();
        // ToList is needed here: a lazy query would read category again in the finally block, find
        // -1 and restore nothing.
        var changed = states.Skip(keep).Select(st => (State: st, st.category)).ToList();
        foreach (var (st, _) in changed) st.category = -1;
        try
        {
            // Confirms that a category of -1 takes a state out of the pool, which the rest of the
            // test relies on.
            Assert.Equal(keep, ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State).Count(st => st.IsSingle && !st.IsSystem));
            var s = scope.Cast(model);
            var added = s.Calls.Where(c => c.Name == nameof(SkillSequence.UserAddState)).ToList();
            Assert.Equal(adds, added.Count);
            if (kept is not null) Assert.Equal($"UserAddState({kept},8)", added[0].ToString());
            Assert.Equal(nameof(SkillSequence.EndSkill), s.Calls[^1].Name);
        }
        finally
        {
            // The records come from a static list and do not belong to this test, so they are
            // restored even when an assertion throws.
            foreach (var (st, category) in changed) st.category = category;
        }
    }

    /// <summary>
    /// The first bench member is set to 0 HP, so the script has to pass over it and take the
    /// second. A swap replaces EndSkill as the last call; under 束缚 there is no swap and the active
    /// dragon stays.
    /// </summary>
    [Theory]
    [InlineData(218, false, "Swap(2,player)")]
    [InlineData(218, true, "EndSkill")]
    [InlineData(225, false, "Swap(2,player)")]
    [InlineData(225, true, "EndSkill")]
    public void Swapping_skills_bring_in_the_first_living_bench_member_unless_bound(int id, bool bound, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var bench = Player.Team.NotActiveDragons;
        bench[0].Hp = 0;
        if (bound) model.PlayerDragon!.AddState("束缚", 30f);
        // Taken before the cast, because a swap changes who is on the bench and the same index
        // could then give another dragon.
        var second = bench[1];
        var s = scope.Cast(model);
        Assert.Equal(ending, s.Calls[^1].ToString());
        Assert.Equal(!bound, ReferenceEquals(second, Player.Team.ActiveDragon));
    }

    [Fact]
    public void Draining_takes_every_skill_point_of_the_opponents_team()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(220);
        var s = scope.Cast(model);
        // The call asks for 999 whatever is held, and the result must stop at exactly 0 and not go
        // negative.
        Assert.Contains(s.Calls, c => c.ToString() == "OpponentLoseSp(999)");
        Assert.Equal(0f, model.EnemyDragon!.Sp);
    }

    [Fact]
    public void Spirit_array_sets_its_flag_last()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(219);
        var s = scope.Cast(model);
        // The record shows the order, and the check below shows that the flag took effect and that
        // the constant stands for the recorded 219.
        Assert.EndsWith("UserStatsUp(5,3) AddBattleFlag(219) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.SpiritArray));
    }
}
