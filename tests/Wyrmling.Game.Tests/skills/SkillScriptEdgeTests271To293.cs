/*
 * Casts one skill per test in a fixture battle and checks which calls its script made, in what
 * order and with which arguments. Each test opens a ShippedCastScope, takes the battle model from
 * Start, prepares states, HP or the bench, and then casts. Cast plays the script undisturbed,
 * while Run also takes a callback that can change the battle as the sequence plays. The assertions
 * read the returned sequence's Calls, usually joined into one string by Record, and then the
 * creatures themselves. The player's team is reached through the static Player.Team beside the
 * model.
 */
namespace Wyrmling.Game.Tests.Skills;

using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using static HookedCast;

/// <summary>Scripts of skills 271 to 293 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests271To293
{
    /// <summary>
    /// Both creatures get the same state before the cast, so the two removals at the head of the
    /// record can each be seen to work on their own side.
    /// </summary>
    [Fact]
    public void Eroding_slash_clears_good_states_on_both_sides_fades_hits_and_fells_the_user_in_order()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(274);
        var user = model.PlayerDragon!;
        var o = model.EnemyDragon!;
        user.AddState("专注", 30f);
        o.AddState("专注", 30f);
        var s = scope.Cast(model);
        Assert.False(user.HaveState("专注"));
        Assert.False(o.HaveState("专注"));
        Assert.Equal("UserRemoveAllGoodSingleStates OpponentRemoveAllGoodSingleStates HideSkeletonInSequence(user,0.5) Wait(0.5) "
            + "ShowAnim(0,-0.6,0.4,0,0,0) Wait(4) DealDirectDamage ShowSkeletonInSequence(user,0.5) Wait(1) UserDie Wait(0.25) EndSkill",
            ShippedCastScope.Record(s));
        var fade = s.Calls.First(c => c.Name == nameof(SkillSequence.HideSkeletonInSequence));
        var effect = s.Calls.First(c => c.Name == nameof(SkillSequence.ShowAnim));
        var hit = s.Calls.First(c => c.Name == nameof(SkillSequence.DealDirectDamage));
        // The effect carries the same time as the fade although Wait(0.5) stands between them in
        // the record. Both waits therefore fall between effect and hit: 0.5 + 4 = 4.5 seconds,
        // with about a tenth of a second left for frame steps.
        Assert.Equal(fade.Time, effect.Time);
        Assert.InRange(hit.Time - effect.Time, 4.49f, 4.6f);
        Assert.Equal(0, user.Hp);
    }

    [Fact]
    public void Eroding_slash_plays_at_one_placement_from_either_side()
    {
        using var scope = new ShippedCastScope();
        var fromPlayer = scope.Cast(scope.Start(274));
        var fromEnemy = scope.Cast(scope.Start(274), fromPlayer: false);
        // The text of a call holds its arguments, so equal strings mean equal placement. Single
        // also fails the test if the script shows more than one effect.
        string Anim(SkillSequence s) => s.Calls.Single(c => c.Name == nameof(SkillSequence.ShowAnim)).ToString();
        Assert.Equal(Anim(fromPlayer), Anim(fromEnemy));
    }

    /// <summary>
    /// With the whole bench at 0 HP, the user's own death leaves the player nobody. The script must
    /// still reach EndSkill, and the result is awaited only after that; the limit of 1200 turns a
    /// battle that is never judged into a failure.
    /// </summary>
    [Fact]
    public void Eroding_slash_by_the_last_living_creature_loses_the_battle_once_the_sequence_is_over()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(274);
        foreach (var d in Player.Team.NotActiveDragons) d.Hp = 0;
        var s = scope.Cast(model);
        Assert.Equal(0, model.PlayerDragon!.Hp);
        Assert.Equal(nameof(SkillSequence.EndSkill), s.Calls[^1].Name);
        Assert.True(scope.Host.RunUntil(() => Player.battleResult != Player.ResultNone, 1200), "the battle was not judged");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Vital_slash_emits_its_effect_twice_at_one_placement(bool fromPlayer)
    {
        using var scope = new ShippedCastScope();
        var s = scope.Cast(scope.Start(281), fromPlayer);
        var anims = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowAnim)).Select(c => c.ToString()).ToList();
        Assert.Equal(2, anims.Count);
        Assert.Equal(anims[0], anims[1]);
        Assert.Equal(2, Count(s, nameof(SkillSequence.DealDirectDamage)));
        // Pins the order at the join: the stat drop and a full second come before an effect is
        // shown.
        Assert.Contains("OpponentStatsDown(0,1) Wait(1) ShowAnim", ShippedCastScope.Record(s));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dread_wave_heals_by_the_hit_on_a_panicked_opponent_or_else_panics_it(bool panicked)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(285);
        if (panicked) model.EnemyDragon!.AddState("惊慌", 30f);
        var s = scope.Cast(model);
        string record = ShippedCastScope.Record(s);
        if (panicked)
        {
            // The expected heal is built from the damage this cast really dealt, so a hit of 0 has
            // to be ruled out first or UserHeal(0) would match.
            Assert.True(s.directDamage > 0);
            Assert.EndsWith($"DealDirectDamage Wait(1) UserHeal({s.directDamage}) Wait(0.25) EndSkill", record);
        }
        else Assert.EndsWith("DealDirectDamage Wait(1) OpponentAddState(惊慌,15) Wait(0.25) EndSkill", record);
    }

    /// <summary>
    /// The third row decides when the state is read: the opponent is not flying at the start and
    /// gets the state only once the hit is recorded, yet the gain is 40. A script that tested
    /// before the hit would give 30.
    /// </summary>
    [Theory]
    [InlineData(false, false, 30)]
    [InlineData(true, false, 40)]
    [InlineData(false, true, 40)]
    public void Mind_glow_gains_more_against_an_opponent_flying_after_the_hit(bool flyingBefore, bool knockedByTheHit, int gain)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(287);
        var o = model.EnemyDragon!;
        o.Cp = 0;
        if (flyingBefore) o.AddState("击飞", 30f);
        var s = Run(scope, model, seq =>
        {
            if (knockedByTheHit && !o.HaveState("击飞") && seq.Calls.Any(c => c.Name == nameof(SkillSequence.DealDirectDamage))) o.AddState("击飞", 30f);
        });
        Assert.EndsWith($"DealDirectDamage Wait(1) UserGainSp({gain},on) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// The array describes the bench: its length is the bench size, and a 0 marks a member without
    /// HP. In { 0, 1, 1 } the member at index 0 is passed over and the one at index 1 comes in,
    /// recorded as Swap(2,player).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1 }, "Swap(2,player)")]
    [InlineData(new[] { 0, 0, 0 }, "EndSkill")]
    [InlineData(new int[0], "EndSkill")]
    public void Healing_dance_swaps_in_the_first_living_bench_member_after_the_heal(int[] benchAlive, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(288, () =>
        {
            var bench = Player.Team.NotActiveDragons;
            // Runs from the last index down, so removing a member cannot shift one that is still
            // to be visited.
            for (int i = bench.Count - 1; i >= benchAlive.Length; i--) Player.Team.RemoveDragon(bench[i]);
        });
        var bench = Player.Team.NotActiveDragons;
        Assert.Equal(benchAlive.Length, bench.Count);
        for (int i = 0; i < bench.Count; i++) if (benchAlive[i] == 0) bench[i].Hp = 0;
        var user = model.PlayerDragon!;
        var s = scope.Cast(model);
        // The healed amount is left open, while the ending is escaped for its parentheses and tied
        // to the end of the record: a swap closes the script without an EndSkill.
        Assert.Matches(@"UserHeal\(\d+\) Wait\(1\) " + System.Text.RegularExpressions.Regex.Escape(ending) + "$", ShippedCastScope.Record(s));
        Assert.Equal(ending != "EndSkill", !ReferenceEquals(user, Player.Team.ActiveDragon));
    }

    /// <summary>
    /// The limit is inclusive: 250 of 1000 is a rate of 0.25 and fells the opponent, while 251
    /// gives 0.251 and leaves it standing with its 251 HP.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(251, false)]
    public void Void_stream_fells_an_opponent_left_at_a_quarter_of_its_hp_or_less(int hp, bool fells)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(291);
        var o = model.EnemyDragon!;
        bool set = false;
        float rateAtTest = -1f;
        // The HP is put in place half a second after the hit starts, before the test of the next step.
        var s = Run(scope, model, seq =>
        {
            // Written again on each callback so that the maximum stays at 1000 whenever the script
            // works out the rate.
            o.StatsBattle[Wyrmling.MhpIndex] = 1000;
            var hit = seq.Calls.FirstOrDefault(c => c.Name == nameof(SkillSequence.DealDirectDamage));
            if (!set && hit is not null && seq.SequenceTime >= hit.Time + 0.5f)
            {
                o.Hp = hp;
                set = true;
            }
            // Samples the rate once, in the one-second wait after the HP was set; -1 means not
            // sampled yet. The later comparison shows that the HP put in place is what the script
            // had before it.
            if (set && rateAtTest < 0f && seq.Calls[^1].ToString() == "Wait(1)") rateAtTest = o.HpRate_;
        });
        Assert.Equal(hp / 1000f, rateAtTest);
        Assert.Equal(fells, s.Calls.Any(c => c.Name == nameof(SkillSequence.OpponentDie)));
        Assert.Equal(fells ? 0 : hp, o.Hp);
    }
}
