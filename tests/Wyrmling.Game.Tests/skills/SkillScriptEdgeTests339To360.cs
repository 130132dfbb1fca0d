/*
 * Casts skills in a fixture battle and checks the branches their scripts take after a hit: whether
 * it landed, which states the opponent bears, and what remains to be done for the user. Cast plays
 * a script as it is, while Run's callback holds a stat or changes a state during play.
 * CastKnockBack wraps such a run for the two skills whose number of hits depends on when the
 * opponent is flying. The ends of the records pin the order of the last steps, and the times of
 * calls are compared where a wait itself matters.
 */
namespace Wyrmling.Game.Tests.Skills;

using PlayerInformation;
using Wyrmling.Game.Battle;
using static HookedCast;

/// <summary>Scripts of skills 339 to 360 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests339To360
{
    /// <summary>
    /// Three tenths of a defence of 155 is 46.5, passed on as 46. The second row repeats the cast
    /// with long frames at double battle speed, where a wait could most easily be cut short.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(0.1f, 2f)]
    public void Holy_hammer_on_a_frozen_opponent_adds_three_tenths_of_its_defence_after_the_hit(float frameDelta, float speed)
    {
        using var scope = new ShippedCastScope(frameDelta: frameDelta);
        Player.battleSpeed = speed;
        var model = scope.Start(344);
        var o = model.EnemyDragon!;
        o.AddState("冰封", 60f);
        int damageAtTest = -1;
        var s = Run(scope, model, seq =>
        {
            o.StatsBattle[Wyrmling.DefIndex] = 155;
            // Reads the damage once, as the 0.75 second wait begins, to show that the hit had
            // already landed when the script went on to its extra damage.
            if (damageAtTest < 0 && seq.Calls.Count > 0 && seq.Calls[^1].ToString() == "Wait(0.75)") damageAtTest = seq.directDamage;
        });
        Assert.EndsWith("DealDirectDamage Wait(0.25) Wait(0.75) DealEffectDamage(46) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.True(damageAtTest >= 1);
        var hit = s.Calls.First(c => c.Name == nameof(SkillSequence.DealDirectDamage));
        var effect = s.Calls.First(c => c.Name == nameof(SkillSequence.DealEffectDamage));
        // The two waits, 0.25 + 0.75, must amount to a full second at either frame length; the
        // small allowance only covers float rounding.
        Assert.True(effect.Time - hit.Time >= 1f - 0.001f, $"{effect.Time - hit.Time}");
    }

    /// <summary>
    /// Each row lacks one of the two conditions: the first has a hit but no frozen opponent, the
    /// second a frozen opponent whose shield stops the hit. Either way the longer wait and the
    /// extra damage are missing.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Holy_hammer_ends_after_the_quarter_second_without_a_frozen_opponent_or_a_landed_hit(bool frozen, bool shielded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(344);
        var o = model.EnemyDragon!;
        if (frozen) o.AddState("冰封", 60f);
        if (shielded) Shield(o);
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Frost_flare_freezes_the_user_as_soon_as_the_opponents_freeze_has_played()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(346);
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1) OpponentAddState(冰封,8) UserAddState(冰封,8) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        // The order of the record puts the opponent first, so the difference below is positive
        // when the user's state follows.
        var theirs = s.Calls.First(c => c.Name == nameof(SkillSequence.OpponentAddState));
        var mine = s.Calls.First(c => c.Name == nameof(SkillSequence.UserAddState));
        // What the first addition added is waited out, and no more: a step of [1] would take longer.
        Assert.InRange(mine.Time - theirs.Time, 0f, 1.1f);
        Assert.True(model.PlayerDragon!.HaveState("冰封"));
        Assert.True(model.EnemyDragon!.HaveState("冰封"));
    }

    // "击飞" at the start, and what happens to it once the first hit has landed: "add", "remove" or "".
    private static SkillSequence CastKnockBack(ShippedCastScope scope, int id, bool flyingBefore, string afterFirstHit)
    {
        var model = scope.Start(id);
        var o = model.EnemyDragon!;
        o.Cp = 0;
        if (flyingBefore) o.AddState("击飞", 60f);
        bool done = false;
        return Run(scope, model, seq =>
        {
            var hit = seq.Calls.FirstOrDefault(c => c.Name == nameof(SkillSequence.DealDirectDamage));
            // Measured from the first hit, so later hits of the chain do not move the moment; the
            // flag then limits the change to one time, and an empty action simply uses it up.
            if (done || hit is null || seq.SequenceTime < hit.Time + 0.3f) return;
            if (afterFirstHit == "add") o.AddState("击飞", 60f);
            if (afterFirstHit == "remove") o.RemoveState("击飞");
            done = true;
        });
    }

    /// <summary>
    /// Skill 349 hits three times only if the opponent was not flying before and is flying after
    /// the first hit, and otherwise once. Skill 350 hits three times if it was flying beforehand,
    /// even when the state is removed later, twice if the first hit brings the state, and once if
    /// neither holds.
    /// </summary>
    [Theory]
    [InlineData(349, false, "", 1)]
    [InlineData(349, false, "add", 3)]
    [InlineData(349, true, "", 1)]
    [InlineData(349, true, "remove", 1)]
    [InlineData(350, false, "", 1)]
    [InlineData(350, false, "add", 2)]
    [InlineData(350, true, "", 3)]
    [InlineData(350, true, "remove", 3)]
    public void Knock_back_chains_hit_by_the_opponents_flight_before_and_after_the_first_hit(int id, bool flyingBefore, string afterFirstHit, int hits)
    {
        using var scope = new ShippedCastScope();
        var s = CastKnockBack(scope, id, flyingBefore, afterFirstHit);
        Assert.Equal(hits, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(hits, Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.Equal(1, Count(s, nameof(SkillSequence.MeDragonBack)));
        // The return is left to the script: autoBack is off, and MeDragonBack has to appear
        // exactly once.
        Assert.False(s.autoBack);
        string record = ShippedCastScope.Record(s);
        // Positions in the list are compared instead of times, because two calls can carry the
        // same time.
        var lastHit = s.Calls.Select((c, i) => (c, i)).Last(x => x.c.Name == nameof(SkillSequence.DealDirectDamage)).i;
        Assert.True(s.Calls.ToList().FindIndex(c => c.Name == nameof(SkillSequence.MeDragonBack)) > lastHit);
        // Skill 350 hides its user at the start, so its ending must also show the user again after
        // the return; 349 has no such step.
        if (id == 349) Assert.EndsWith("DealDirectDamage Wait(0.75) MeDragonBack EndSkill", record);
        else
        {
            Assert.StartsWith("HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim", record);
            Assert.EndsWith("DealDirectDamage Wait(0.75) MeDragonBack ShowSkeletonInSequence(user,0.25) Wait(0.25) EndSkill", record);
        }
    }

    /// <summary>
    /// With the stat held at 333 the extra damage is 116. A shield removes that damage and the wait
    /// after it, but both clearing steps still run, a second apart.
    /// </summary>
    [Theory]
    [InlineData(false, "DealDirectDamage Wait(1) DealEffectDamage(116) Wait(1) OpponentRemoveAllGoodSingleStates Wait(1) OpponentStatsUpClear Wait(0.25) EndSkill")]
    [InlineData(true, "DealDirectDamage Wait(1) OpponentRemoveAllGoodSingleStates Wait(1) OpponentStatsUpClear Wait(0.25) EndSkill")]
    public void Holy_glow_clears_the_opponents_boons_whether_or_not_its_hit_lands(bool shielded, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(353);
        var o = model.EnemyDragon!;
        if (shielded) Shield(o);
        o.AddState("专注", 60f);
        o.StatBecome(Wyrmling.AtkIndex, 2);
        var s = Run(scope, model, Hold(model.PlayerDragon!, Wyrmling.PatIndex, 333));
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.False(o.HaveState("专注"));
        Assert.Equal(0, o.statsLevels[Wyrmling.AtkIndex]);
    }

    [Theory]
    [InlineData(351)]
    [InlineData(352)]
    [InlineData(353)]
    [InlineData(354)]
    public void One_placement_serves_either_side(int id)
    {
        using var scope = new ShippedCastScope();
        string Anim(SkillSequence s) => s.Calls.First(c => c.Name == nameof(SkillSequence.ShowAnim)).ToString();
        // Each Start sets up a new battle in the same scope, so the second cast does not inherit
        // the first one's. Only the first effect of each cast is compared.
        Assert.Equal(Anim(scope.Cast(scope.Start(id))), Anim(scope.Cast(scope.Start(id), fromPlayer: false)));
    }

    /// <summary>
    /// A level of 40 gives 40 + 100 = 140, and the same number is used for the damage and for the
    /// heal.
    /// </summary>
    [Fact]
    public void Healing_rule_deals_and_heals_the_users_level_plus_100()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(359);
        model.PlayerDragon!.level = 40;
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1) DealEffectDamage(140) Wait(1) UserHeal(140) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }
}
