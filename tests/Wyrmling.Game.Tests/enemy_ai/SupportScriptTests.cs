/*
 * Plays support interventions in a real battle and checks their effect, their timing and how they
 * end. Choose makes one support the player's choice while ShippedCastScope starts the battle;
 * Intervene then triggers it, steps the host until the sequence is destroyed and the battle is
 * normal again, and returns the measured times. The tests compare those times, the calls the
 * sequence recorded and the state of both creatures. The last test needs no battle: it checks that
 * the records, the script list and the registered routines name the same supports.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Skills;
using static Wyrmling.Game.Skills.SkillScripts;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The supports' interventions in the shipped fixture battle: each effect, and the plain pauses around it.</summary>
public sealed class SupportScriptTests
{
    /// <summary>
    /// Start wants a skill, but the tests trigger only the support's sequence and check nothing
    /// that depends on this number.
    /// </summary>
    private const int AnySkill = 1;

    /// <summary>The support's record, chosen, its character travelling with the party.</summary>
    private static ItemSupport Choose(int supportID)
    {
        // Single throws when the ID is absent or occurs twice, so a test cannot go on with the
        // wrong support.
        var support = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Support).Cast<ItemSupport>().Single(r => r.ID == supportID);
        Player.AddCharacter(support.characterName);
        Player.SetCharacterSituationTogether(support.characterName);
        Player.SetSupport(support.itemName);
        return support;
    }

    /// <summary>
    /// Times are in seconds from the trigger. EffectAfter is when the sequence's first recorded
    /// call was seen, and stays -1 if there was none. The sequence is kept after its destruction so
    /// that its calls can still be read.
    /// </summary>
    private sealed record Intervention(SkillSequence Sequence, double EffectAfter, double EndedAfter);

    /// <summary>Triggers the support now and runs until its sequence is gone; seconds from the trigger to the effect and to the end.</summary>
    private static Intervention Intervene(ShippedCastScope scope, BattleManagerModel model, Action<SkillSequence>? during = null)
    {
        double t0 = scope.Host.Runtime.Time.TimeSinceStart, effect = -1, ended = -1;
        model.TriggerSupportSequence();
        var s = model.Sequence;
        Assert.NotNull(s);
        Assert.True(scope.Host.RunUntil(() =>
        {
            double now = scope.Host.Runtime.Time.TimeSinceStart - t0;
            // The state is sampled once per check, so a measured time can lie slightly after the
            // event itself; the ranges in the tests allow for that.
            if (effect < 0 && s!.Calls.Count > 0) effect = now;
            if (s!.IsDestroyed && ended < 0) ended = now;
            // The callback gets the sequence only while it exists, on each check, so a caller that
            // wants one reading has to keep the first itself.
            if (!s.IsDestroyed) during?.Invoke(s);
            // Being destroyed is not enough: the model must also be back to normal, so the tests
            // can inspect a battle that has resumed.
            return s.IsDestroyed && model.IsNormal;
        }, 60 * 30), "the intervention never ended");
        return new Intervention(s!, effect, ended);
    }

    // Support, the one call of its script, what it leaves on the field.
    [Theory]
    [InlineData(SupportIDs.ZodWeakSpot, "OpponentAddState(易伤,5)", "enemy:易伤")]
    [InlineData(SupportIDs.ZodGrowthCheer, "UserAddState(生长,10)", "player:生长")]
    [InlineData(SupportIDs.WeiYangIllusionSupport, "OpponentAddState(幻惑,5)", "enemy:幻惑")]
    [InlineData(SupportIDs.WeiYangDodgeLesson, "UserAddState(回避,3)", "player:回避")]
    [InlineData(SupportIDs.WeiYangDisruption, "OpponentAddState(混乱,2)", "enemy:混乱")]
    [InlineData(SupportIDs.YangBinArmorBreak, "OpponentAddState(碎裂,5)", "enemy:碎裂")]
    [InlineData(SupportIDs.YangBinFullEncouragement, "UserStatsUp(6,1)", "player stages 1")]
    [InlineData(SupportIDs.VuIntimidation, "OpponentAddState(惊慌,5)", "enemy:惊慌")]
    [InlineData(SupportIDs.VuHeadStart, "UserGainCp(10000)", "player gauge 10000")]
    [InlineData(SupportIDs.VuCounterOrder, "UserAddState(反击,10)", "player:反击")]
    [InlineData(SupportIDs.AgnesFullSuppression, "OpponentStatsDown(6,1)", "enemy stages -1")]
    [InlineData(SupportIDs.AgnesFocusSupply, "UserGainSp(20,on)", "player points +20")]
    [InlineData(SupportIDs.AgnesWarOfAttrition, "OpponentAddState(衰竭,8)", "enemy:衰竭")]
    public void Each_support_applies_its_effect_half_a_second_in_and_ends_2_s_later(int supportID, string call, string outcome)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Choose(supportID));
        var me = model.PlayerDragon;
        var him = model.EnemyDragon;
        // An empty gauge makes the gain of 10000 readable as an exact value. The points are
        // instead compared with the amount noted before the trigger.
        me.Cp = 0;
        float sp = Player.Team.sp;
        var run = Intervene(scope, model);

        Assert.Equal(call, ShippedCastScope.Record(run.Sequence));
        Assert.Equal(supportID, run.Sequence.supportID);
        // 2 s of banner and words, the 0.5 s pause; then 2 s, whatever the effect added to the sequence's timers,
        // and the sequence's own 0.55 s end.
        double frame = 1.0 / 60;
        // The tolerance is one frame early and two frames late, here about 2.483 to 2.533 s.
        Assert.InRange(run.EffectAfter, 2.5 - frame, 2.5 + 2 * frame);
        Assert.InRange(run.EndedAfter - run.EffectAfter, 2.55 - frame, 2.55 + 2 * frame);

        // Fixed outcomes are matched whole; states are named by a prefix that is cut off, 7
        // characters for "player:" and 6 for "enemy:". The last arm takes everything else as an
        // enemy state, so a new kind of outcome needs its own arm above it.
        bool done = outcome switch
        {
            "player stages 1" => me.statsLevels.All(l => l == 1),
            // The fixture's enemy turns every drop into a rise by its talent.
            "enemy stages -1" => him.statsLevels.All(l => l == (him.HaveTalent("福兮祸依") ? 1 : -1)),
            "player gauge 10000" => me.Cp == 10000,
            "player points +20" => Player.Team.sp == sp + 20f,
            _ when outcome.StartsWith("player:", StringComparison.Ordinal) => me.HaveState(outcome[7..]),
            _ => him.HaveState(outcome[6..]),
        };
        Assert.True(done, $"{outcome}: player {string.Join(",", me.statsLevels)}, enemy {string.Join(",", him.statsLevels)}");
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_gauge_gains_tween_does_not_lengthen_the_pauses_but_stretches_the_sequence_timers()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Choose(SupportIDs.VuHeadStart));
        model.PlayerDragon.Cp = 0;
        float waitAfterGain = -1f;
        // Keeps only the first reading after the gain was recorded, with the negative start value
        // marking that none was taken yet.
        var run = Intervene(scope, model, s => { if (waitAfterGain < 0f && s.Calls.Count > 0) waitAfterGain = s.waitTime; });
        // The gain put half a second on the timers that a step would have waited for.
        Assert.InRange(waitAfterGain, 0.4f, 0.5f);
        Assert.InRange(run.EndedAfter - run.EffectAfter, 2.55 - 1.0 / 60, 2.55 + 2.0 / 60);
    }

    [Fact]
    public void A_refused_disruption_shows_the_refusal_and_the_intervention_ends_as_usual()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Choose(SupportIDs.WeiYangDisruption));
        // The enemy bears the state for 30 s, far longer than the intervention of about 5 s, so it
        // is still there when the support tries to add it again.
        model.EnemyDragon.AddState("混乱", 30f);
        string refusal = SkillSequence.GetPhrase("重复附加无效");
        bool shown = false;
        // The popup is looked for on each check and the finding is kept, since it need not last
        // until the sequence ends.
        var run = Intervene(scope, model, _ =>
            shown |= GameObject.FindObjectsOfType<PopupMove>().Any(p => p.Label?.Content == refusal));
        Assert.True(shown);
        Assert.Single(model.EnemyDragon.states, x => x.itemName == "混乱");
        // 2 s of banner, 0.5 s pause, 2 s after the refusal and the 0.55 s end make 5.05 s, the
        // same as for an effect that takes hold.
        Assert.InRange(run.EndedAfter, 5.05 - 1.0 / 60, 5.05 + 3.0 / 60);
        Assert.True(model.IsNormal);
    }

    [Fact]
    public void The_intervention_finds_the_model_and_both_skeletons_as_an_event_does()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Choose(SupportIDs.YangBinFullEncouragement));
        var view = GameObject.Find(Player.BattleViewObject)!.GetComponent<IBattleManagerView>()!;
        SkillSequence? seen = null;
        Intervene(scope, model, s => seen ??= s);
        Assert.Same(model, seen!.modelScript);
        Assert.Same(view.PlayerDragonSkeleton, seen.skeletonObject);
        Assert.Same(view.EnemyDragonSkeleton, seen.opponentSkeletonObject);
        // Assert.Same also passes when both sides are null, so this line makes sure that a
        // skeleton was really found.
        Assert.NotNull(seen.skeletonObject);
    }

    [Fact]
    public void A_support_without_a_script_is_logged_and_its_sequence_ends()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Choose(SupportIDs.ZodSharedExperience));
        var run = Intervene(scope, model);
        Assert.Empty(run.Sequence.Calls);
        // The expected text is built from the same constant and script name as the game's message,
        // so rewording the constant does not break the test.
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture, SkillSequence.MissingScriptMessage,
            SkillSequence.SupportScriptName(SupportIDs.ZodSharedExperience));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == message);
        Assert.True(model.IsNormal);
    }

    [Fact]
    public void Intervention_templates_are_on_exactly_the_supports_with_scripts()
    {
        using var scope = new ShippedCastScope();
        var records = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Support).Cast<ItemSupport>().ToList();
        Assert.Equal(Enumerable.Range(1, 35), records.Select(r => r.ID).Order());
        // These are the thirteen supports of the theory above. A support that gains a script must
        // appear here, carry a template in its record, be in ScriptedSupports and have a routine
        // under its script name, or one of the checks below fails.
        int[] scripted = [1, 3, 6, 7, 8, 11, 15, 16, 17, 19, 32, 33, 34];
        Assert.Equal(scripted, records.Where(r => r.supportTemplate is not null).Select(r => r.ID).Order());
        Assert.Equal(scripted, SupportScripts.ScriptedSupports);
        foreach (int id in Enumerable.Range(1, 35))
            Assert.Equal(scripted.Contains(id), Operations.Find(typeof(SkillSequence), SkillSequence.SupportScriptName(id)) is { IsRoutine: true });
    }
}
