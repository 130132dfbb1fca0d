/*
 * Attaches one battle-event component at a time to the small battle of an `EventRig` and checks
 * when it starts events and shows lines. A test sets names, progress, variables and states first
 * where the component reads them on attaching, then moves the host on with `RunNormal`, `RunUntil`
 * or single steps. The results are read from `rig.Fired`, which holds event numbers with their
 * times, and from `rig.View.lines`, which holds the lines shown with their side. Times are
 * compared with a `RealTime` value taken around the attaching. The last tests cover `WhileRule`,
 * once inside the probe component `StubbornEvent` and once alone.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The clocks and rules of the battle-event components, with probe scripts in a quiet fixture battle.</summary>
public sealed class EventComponentTests
{
    /// <summary>
    /// Tolerance in seconds around an expected time, since events can only start on a fixed step
    /// and not exactly on the point.
    /// </summary>
    private const float Slack = 0.05f;

    [Fact]
    public void Time_surpass_holds_in_exactly_the_one_step_that_passes_the_point()
    {
        // The first argument is the clock before the step, the second the point. The cases fit a
        // step of 0.02 s: 2.97 + 0.02 stays below 3, while 2.99 + 0.02 passes it. A clock that
        // begins at 0.02 is already past 0.01, so the rule cannot hold twice.
        var e = new DefaultEvent();
        Assert.True(e.TimeSurpass(0f, 0.01f));
        Assert.True(e.TimeSurpass(0.01f, 0.01f));
        Assert.False(e.TimeSurpass(0.02f, 0.01f));
        Assert.False(e.TimeSurpass(2.97f, 3f));
        Assert.True(e.TimeSurpass(2.99f, 3f));
    }

    [Fact]
    public void A_rule_at_0_01_fires_in_the_first_normal_step()
    {
        using var rig = new EventRig();
        Player.StoryProgress = 20;
        var lesson = rig.Attach<TeachingBasicEvent>();
        rig.RunUntil(() => rig.Fired.Count > 0);
        Assert.Equal(TeachingBasicEvent.LessonEvent, rig.Fired[0].Id);
        // The component's clock has advanced by just one step when the event is there, which
        // proves that no step was lost before the rule.
        Assert.Equal(GameTime.FixedStep, lesson.timer, 4);
    }

    [Fact]
    public void A_rule_at_3_fires_after_3_s_of_normal_time_across_a_pause_and_a_sequence()
    {
        using var rig = new EventRig();
        var events = rig.Attach<FirespineEvent>();
        // This clock also runs through pauses and sequences, unlike `RealTime`. The rule needs 3 s
        // of normal time, so with the 2 s pause and the 0.55 s sequence end about 5.55 s must pass
        // here, hence the bound of 5.5 below.
        double start = rig.Host.Runtime.Time.TimeSinceStart;
        float t0 = rig.Model.RealTime;
        // Lets the component's earlier event come first, so that its sequence falls inside the 3 s
        // being measured.
        rig.RunUntil(() => rig.Fired.Count > 0);
        Assert.Equal(FirespineEvent.StiffenEvent, rig.Fired[0].Id);
        rig.RunNormal(1f);
        rig.Model.SetSituationPaused();
        // The host goes on for 2 s while the battle is paused; a component counting host time
        // would reach 3 s and show its line here.
        rig.Host.RunForGameTime(2f);
        Assert.DoesNotContain("player:谭雅欣五", rig.View.lines);
        rig.Model.SetSituationNormal();
        float at = rig.RunUntil(() => rig.View.lines.Contains("player:谭雅欣五"));
        Assert.InRange(at - t0, 3f - Slack, 3f + Slack);
        Assert.InRange(events.timer, 3f, 3f + Slack);
        // The 0.55 s of the sequence's end and the 2 s pause were not counted.
        Assert.True(rig.Host.Runtime.Time.TimeSinceStart - start > 5.5);
        Assert.Equal(["enemy:炎脊龙一", "player:谭雅欣五"], rig.View.lines);
    }

    [Theory]
    [InlineData("琢烨", DrapeEvent.StrikeEvent)]
    [InlineData(DrapeEvent.KinName, DrapeEvent.KinEvent)]
    public void Drape_strikes_first_after_half_a_second_then_every_8_s(string playerName, int expected)
    {
        using var rig = new EventRig();
        // The name decides which of the two events the strike becomes; the times are the same for
        // both.
        rig.Me.name = playerName;
        float t0 = rig.Model.RealTime;
        rig.Attach<DrapeEvent>();
        // Long enough for 0.5, 8.5 and 16.5 s and too short for 24.5 s, so exactly three events
        // are due.
        rig.RunNormal(17f);
        Assert.Equal(3, rig.Fired.Count);
        Assert.All(rig.Fired, f => Assert.Equal(expected, f.Id));
        float[] expectedTimes = [0.5f, 8.5f, 16.5f];
        for (int i = 0; i < 3; i++) Assert.InRange(rig.Fired[i].Time - t0, expectedTimes[i] - Slack, expectedTimes[i] + Slack);
        Assert.Contains("enemy:帘龙二", rig.View.lines);
    }

    [Fact]
    public void Seabutterfly_hoards_first_after_1_s_then_every_25_s()
    {
        using var rig = new EventRig();
        float t0 = rig.Model.RealTime;
        rig.Attach<SeabutterflyEvent>();
        // Covers the events at 1 s and 26 s; the next would come at 51 s.
        rig.RunNormal(27f);
        Assert.Equal([SeabutterflyEvent.HoardEvent, SeabutterflyEvent.HoardEvent], rig.Fired.Select(f => f.Id));
        Assert.InRange(rig.Fired[0].Time - t0, 1f - Slack, 1f + Slack);
        Assert.InRange(rig.Fired[1].Time - t0, 26f - Slack, 26f + Slack);
    }

    // Name of the player's creature during the first 4 s, then from 4 s on; whether the rival's line shows.
    [Theory]
    [InlineData(NeonyEvent.RivalName, NeonyEvent.RivalName, true)]
    [InlineData("琢烨", NeonyEvent.RivalName, true)]
    [InlineData(NeonyEvent.RivalName, "琢烨", false)]
    [InlineData("琢烨", "琢烨", false)]
    public void Neony_shows_the_rivals_line_once_only_for_the_rival_from_5_s(string before, string after, bool shown)
    {
        using var rig = new EventRig();
        rig.Me.name = before;
        float t0 = rig.Model.RealTime;
        var neony = rig.Attach<NeonyEvent>();
        // Stops before the 5 s point, so the flag must still be down and the name can still be
        // changed.
        rig.RunNormal(4f);
        Assert.False(neony.duelbonfieDialogueShown);
        // The second name is the one in place at 5 s. The rows with two different names show that
        // the check happens then and not on attaching.
        rig.Me.name = after;
        // Brings the total to 16 s, which includes the heal at 10 s but not one at 20 s, so a
        // single event is expected.
        rig.RunNormal(12f);
        Assert.Equal(shown ? 1 : 0, rig.View.lines.Count(l => l == "enemy:霓龙二"));
        Assert.Equal(shown, neony.duelbonfieDialogueShown);
        // The heal every 10 s by the second clock, with its line.
        Assert.Equal(NeonyEvent.HealEvent, rig.Fired.Single().Id);
        Assert.InRange(rig.Fired[0].Time - t0, 10f - Slack, 10f + Slack);
        Assert.Contains("enemy:霓龙三", rig.View.lines);
    }

    [Fact]
    public void Neony_spends_the_rivals_line_even_when_a_line_is_up()
    {
        using var rig = new EventRig();
        rig.Me.name = NeonyEvent.RivalName;
        var neony = rig.Attach<NeonyEvent>();
        rig.RunNormal(4.8f);
        // Put up at 4.8 s for 3 s, this line still occupies the enemy's side when the rival's line
        // is due at 5 s.
        rig.View.ShowParallelEnemyDialogue("别的话", 3f);
        rig.RunNormal(0.4f);
        // At about 5.2 s the flag is set although the view dropped the line, so the component will
        // not ask again.
        Assert.True(neony.duelbonfieDialogueShown);
        // Goes on to about 9.2 s, past the end of the other line near 7.8 s, to show that the
        // rival's line is not made up for later.
        rig.RunNormal(4f);
        Assert.DoesNotContain("enemy:霓龙二", rig.View.lines);
    }

    [Fact]
    public void A_line_asked_for_while_that_side_shows_one_is_dropped_until_its_seconds_and_fade_are_over()
    {
        using var rig = new EventRig();
        var view = rig.View;
        view.ShowParallelEnemyDialogue("一", 2f);
        view.ShowParallelPlayerDialogue("二", 1f);
        // At 2.2 s the first line's 2 s are over but its fade is not, so "三" is dropped. At 2.35 s
        // the fade is over too and "四" is shown. The player's line appears in between because each
        // side is blocked only by its own.
        rig.Host.RunForGameTime(2.2f);
        view.ShowParallelEnemyDialogue("三", 1f);
        rig.Host.RunForGameTime(0.15f);
        view.ShowParallelEnemyDialogue("四", 1f);
        Assert.Equal(["enemy:一", "player:二", "enemy:四"], view.lines);
    }

    /// <summary>
    /// Passed to the `EventRig` constructor by the tests whose components depend on states;
    /// `StateName` then gives the name to use for a state number.
    /// </summary>
    private static void FixtureStates(Fixtures.ContentFixture f) => EventRig.UsableStates(f);

    private static string StateName(int id) => EventRig.StateName(id);

    // Battle, stored damage record, damage the target has taken, whether a keyboard is held; record after, keyboard dropped.
    [Theory]
    [InlineData(18, 30, 20, false, 30, false)]
    [InlineData(18, 30, 40, false, 40, false)]
    [InlineData(18, 150001, 10, false, 150001, true)]
    [InlineData(18, 150000, 10, false, 150000, false)]
    [InlineData(18, 200000, 10, true, 200000, false)]
    [InlineData(82, 0, 40, false, 0, false)]
    public void Bug_target_keeps_the_best_damage_and_drops_the_keyboard_once_the_record_is_high(
        int battle, int stored, int damage, bool holdsKeyboard, int recordAfter, bool dropped)
    {
        using var rig = new EventRig(FixtureStates);
        // The battle number decides which record is kept: in 18 the damage, in 82 the points
        // spent.
        Enemy.ForceSetIDDontRefresh(battle);
        // Emptied so that the checks on the drops see only what the component adds.
        Enemy.dropItem.Clear();
        Player.SetVariable(BUGTargetEvent.DamageRecord, stored);
        if (holdsKeyboard) Player.items.Add(new ItemStructure(BUGTargetEvent.DamagePrize, 1, false, (int)ItemType.Important));
        // Guards the next line: with less maximum health than damage the target would start at
        // zero or below.
        Assert.True(rig.Him.Mhp_ > damage);
        // The damage taken is what is missing from full health. The new record is the larger
        // value: stored 30 and damage 20 keep 30, stored 30 and damage 40 give 40.
        rig.Him.Hp = rig.Him.Mhp_ - damage;
        // Given for only 0.5 s, the state is due to run out before the check at 0.9 s. That check
        // then shows that its end alone neither removes the target nor writes the record.
        rig.Him.AddState(StateName(StateIDs.PunchingBag), 0.5f);
        rig.Attach<BUGTargetEvent>();
        rig.RunNormal(0.9f);
        Assert.DoesNotContain(rig.Fired, f => f.Id == BUGTargetEvent.RemoveEvent);
        Assert.Equal(stored, Player.IntVariable(BUGTargetEvent.DamageRecord));
        rig.RunUntil(() => rig.Fired.Any(f => f.Id == BUGTargetEvent.RemoveEvent));
        Assert.Equal(recordAfter, Player.IntVariable(BUGTargetEvent.DamageRecord));
        // The keyboard is added to the drops from a record of 150001 on, not at 150000, and not
        // when the player already holds one.
        Assert.Equal(dropped, Enemy.dropItem.Any(d => d.itemName == BUGTargetEvent.DamagePrize && d.itemType == (int)ItemType.Important));
        Assert.DoesNotContain(Enemy.dropItem, d => d.itemName == BUGTargetEvent.SpendingPrize);
    }

    // Stored spending record, points spent this battle; record after, USB stick dropped.
    [Theory]
    [InlineData(100, 50, 100, false)]
    [InlineData(100, 501, 501, true)]
    [InlineData(0, 500, 500, false)]
    public void Bug_target_in_82_keeps_the_most_points_spent_and_drops_the_stick_above_500(int stored, int spent, int recordAfter, bool dropped)
    {
        using var rig = new EventRig(FixtureStates);
        Enemy.ForceSetIDDontRefresh(BUGTargetEvent.SpendingBattle);
        Enemy.dropItem.Clear();
        Player.SetVariable(BUGTargetEvent.SpendingRecord, stored);
        rig.Attach<BUGTargetEvent>();
        // Attaching sets the count of spent points to zero, so a test value must be written after
        // it, as on the next line.
        Assert.Equal(0, Player.IntVariable(SkillSequence.SpentSkillPointsVariable));
        Player.SetVariable(SkillSequence.SpentSkillPointsVariable, spent);
        rig.RunUntil(() => rig.Fired.Any(f => f.Id == BUGTargetEvent.RemoveEvent));
        // The larger of stored and spent is kept: 100 and 50 give 100, 0 and 500 give 500. The
        // stick needs more than 500, so 500 is recorded without a drop and 501 brings it.
        Assert.Equal(recordAfter, Player.IntVariable(BUGTargetEvent.SpendingRecord));
        Assert.Equal(dropped, Enemy.dropItem.Any(d => d.itemName == BUGTargetEvent.SpendingPrize));
        Assert.Equal(0, Player.IntVariable(BUGTargetEvent.DamageRecord));
    }

    [Fact]
    public void Bug_attack_clears_the_taken_counters_and_removes_a_cool_target_after_1_s()
    {
        using var rig = new EventRig(FixtureStates);
        // Values other than zero, so that the zeros read after attaching prove that the component
        // cleared them.
        Player.SetVariable(SkillSequence.DirectDamageTakenVariable, 77);
        Player.SetVariable(SkillSequence.EffectDamageTakenVariable, 88);
        // Outlasts the 1 s after which a cool target is removed, so the removal has to move to 2
        // s.
        rig.Him.AddState(StateName(StateIDs.OverheatedProcessor), 2f);
        float t0 = rig.Model.RealTime;
        rig.Attach<BUGAttackEvent>();
        Assert.Equal(0, Player.IntVariable(SkillSequence.DirectDamageTakenVariable));
        Assert.Equal(0, Player.IntVariable(SkillSequence.EffectDamageTakenVariable));
        rig.RunUntil(() => rig.Fired.Count == 2);
        Assert.Equal([BUGAttackEvent.OverheatEvent, BUGAttackEvent.RemoveEvent], rig.Fired.Select(f => f.Id));
        // The state ran out after 2 s of normal time; the rule waits for it.
        Assert.InRange(rig.Fired[1].Time - t0, 2f - Slack, 2f + Slack);
    }

    [Theory]
    [InlineData(TeachingBasicEvent.BeforeFirstCast, 10000, true)]
    [InlineData(TeachingBasicEvent.BeforeFirstCast, 9000, false)]
    [InlineData(TeachingBasicEvent.AfterFirstCast, 10000, false)]
    public void The_first_lesson_shows_the_skill_help_once_the_gauge_is_full_at_progress_3(int progress, int gauge, bool shown)
    {
        using var rig = new EventRig();
        Player.StoryProgress = progress;
        rig.Attach<TeachingBasicEvent>();
        // Gets the component past its opening steps before the gauge is filled, so only the gauge
        // can bring up the help.
        rig.RunNormal(0.5f);
        rig.Me.cp = gauge;
        // A full gauge during a pause must not show the help; the same gauge is then tried in
        // normal time.
        rig.Model.SetSituationPaused();
        rig.Host.Step();
        Assert.False(rig.View.helpSkillCanvasActive);
        rig.Model.SetSituationNormal();
        rig.Host.Step(2);
        Assert.Equal(shown, rig.View.helpSkillCanvasActive);
    }

    [Theory]
    [InlineData(8, false, true)]
    [InlineData(8, true, false)]
    [InlineData(9, false, false)]
    public void The_swap_lesson_starts_at_progress_8_while_it_is_not_done(int progress, bool done, bool starts)
    {
        using var rig = new EventRig();
        Player.StoryProgress = progress;
        if (done) Player.SetVariable(TeachingSwapEvent.DoneVariable, true);
        rig.Attach<TeachingSwapEvent>();
        rig.RunNormal(0.5f);
        // Event and line belong together: both appear at progress 8 with the lesson still open,
        // and neither does in the other rows.
        Assert.Equal(starts, rig.Fired.Any(f => f.Id == TeachingSwapEvent.LessonEvent));
        Assert.Equal(starts, rig.View.lines.Contains("player:鸦龙二"));
    }

    // A rule whose script cannot end its condition: the enemy's state list is full, so the state it gives is refused.
    private sealed class StubbornEvent : DefaultEvent
    {
        /// <summary>
        /// The event number the probe starts and `rig.Fired` collects.
        /// </summary>
        public const int Id = 6;
        public readonly WhileRule rule = new();
        /// <summary>
        /// Chooses between going through the rule and triggering directly, which gives the
        /// unguarded behaviour to compare with.
        /// </summary>
        public bool guarded = true;
        public string state = "";

        /// <summary>
        /// The condition is that the enemy lacks the state. As that state is refused, the condition
        /// stays true, and only the rule can space out the triggers. The enemy is passed along
        /// because the wait belongs to one creature.
        /// </summary>
        protected override void Pass(float dt)
        {
            bool c = !him.HaveState(state);
            if (guarded) rule.Fire(c, dt, () => Trigger(Id), him);
            else if (c) Trigger(Id);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_condition_rule_whose_state_is_refused_waits_1_s_of_normal_time_before_firing_again(bool guarded)
    {
        using var rig = new EventRig(FixtureStates);
        var him = rig.Him;
        var singles = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>()
            .Where(s => s.itemName.StartsWith("State#", StringComparison.Ordinal)).Select(s => s.itemName).ToList();
        // `AddState` returns 0 while a state is accepted. The loop stops at the first refusal,
        // which shows that the list is full and leaves `i` at the refused state; asking for it
        // again below gives 2.
        int i = 0;
        while (him.AddState(singles[i], 999f) == 0) i++;
        string wanted = singles[i];
        Assert.Equal(2, him.AddState(wanted, 10f));
        var stubborn = new GameObject("Stubborn").AddComponent<StubbornEvent>();
        // The fields must be set before the first step, since the condition reads the state name
        // in `Pass`.
        stubborn.state = wanted;
        stubborn.guarded = guarded;
        rig.Host.Step();
        float t0 = rig.Model.RealTime;
        rig.RunNormal(3.5f);
        // Pairs each event with the next one, giving the seconds between neighbours.
        var gaps = rig.Fired.Zip(rig.Fired.Skip(1), (a, b) => b.Time - a.Time).ToList();
        if (guarded)
        {
            Assert.InRange(rig.Fired[0].Time - t0, 0f, Slack);
            // In 3.5 s the guarded rule fires at about 0, 1, 2 and 3 s.
            Assert.Equal(4, rig.Fired.Count);
            Assert.All(gaps, g => Assert.InRange(g, 1f - 0.01f, 1f + Slack));
        }
        else Assert.All(gaps, g => Assert.InRange(g, 0f, Slack));
        // A condition that ended lets the rule fire at once when it comes back.
        if (!guarded) return;
        // Frees one place in the full list, so the wanted state is now accepted and ends the
        // condition for 0.5 s.
        him.RemoveState(singles[0]);
        Assert.Equal(0, him.AddState(wanted, 0.5f));
        int before = rig.Fired.Count;
        // Shorter than the state's 0.5 s, so nothing may fire yet.
        rig.RunNormal(0.3f);
        Assert.Equal(before, rig.Fired.Count);
        float gone = rig.RunUntil(() => !him.HaveState(wanted));
        rig.RunUntil(() => rig.Fired.Count > before);
        // The trigger follows the loss of the state within the tolerance, not after another
        // second: a condition that ended also ends the wait.
        Assert.InRange(rig.Fired[^1].Time - gone, 0f, Slack);
    }

    [Fact]
    public void The_while_rule_waits_50_steps_then_fires_at_once_for_a_new_creature_or_a_condition_that_came_back()
    {
        const float dt = GameTime.FixedStep;
        var rule = new WhileRule();
        object a = new(), b = new();
        Assert.True(rule.Fire(true, dt, () => true, a));
        int waited = 0;
        while (!rule.Ready(true, dt, a)) waited++;
        // Each call of `Ready` advances the wait by `dt`. It refuses 49 times and agrees on the
        // 50th call, after 50 steps.
        Assert.Equal(49, waited);
        Assert.True(rule.Fire(true, dt, () => true, a));
        // The wait after the last trigger belongs to `a`, so `b` is ready at once.
        Assert.True(rule.Ready(true, dt, b));
        // A refused trigger is not remembered.
        Assert.False(rule.Fire(true, dt, () => false, b));
        Assert.True(rule.Ready(true, dt, b));
        Assert.True(rule.Fire(true, dt, () => true, b));
        // Asking with a false condition gives no permission and also clears the wait, so the next
        // call is ready without 50 more steps.
        Assert.False(rule.Ready(false, dt, b));
        Assert.True(rule.Ready(true, dt, b));
    }
}
