/*
 * Plays skill, event and support sequences inside a battle made by BattleScope and checks their
 * pace and effects. The static constructor registers two scripts for skills 500 and 501, and a
 * test casts one by putting that skill record into the active creature's first slot. The tests
 * then step the host and compare the state of the battle, or the moments at which something
 * happened, with the expected waits. The two-hit script takes its waits from static fields and
 * writes its moments to a static list, so a test must set and clear these before the cast.
 */
using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.Battle;

public class SequenceTests
{
    // A two-hit script: each hit adds its own time to both timers and waits on the extra one only; the
    // script waits `scriptWait` between the hits and for both timers.
    private static float scriptWait, hitTime;
    /// <summary>
    /// Moments in fixed time, in the order they were reached. At takes the first entry of a name,
    /// so without a clear the second case would read the times of the first.
    /// </summary>
    private static readonly List<(string what, double at)> marks = new();

    /// <summary>
    /// Runs before the first test of the class, so the routines are registered by the time a battle
    /// looks up the name built from the skill number.
    /// </summary>
    static SequenceTests()
    {
        Operations.RegisterRoutine<SkillSequence>(SkillSequence.SkillScriptName(500), TwoHits);
        Operations.RegisterRoutine<SkillSequence>(SkillSequence.SkillScriptName(501), LongPause);
    }

    // Holds the sequence long enough to watch a motion play out on its own.
    private static IEnumerator LongPause(SkillSequence s)
    {
        s.Wait(5f);
        yield return s.UntilNoNeedToWait();
        s.StartRoutine(nameof(SkillSequence.EndSkill));
    }

    private static double Now => Runtime.Current.Time.FixedTime;

    private static IEnumerator TwoHits(SkillSequence s)
    {
        for (int hit = 1; hit <= 2; hit++)
        {
            marks.Add(("hit" + hit, Now));
            // The hit is started beside the script and not awaited. With waits of 0.3 and 0.8 the
            // marks are hit1 at 0, landed1 at 0.8, hit2 at 1.1, landed2 at 1.9 and end at 2.2.
            s.StartRoutine(Hit(s, hit));
            s.Wait(scriptWait);
            yield return s.UntilNoNeedToWait();
        }
        marks.Add(("end", Now));
        // The script itself hands over to EndSkill; the battle's return to normal depends on that.
        s.StartRoutine(nameof(SkillSequence.EndSkill));
    }

    private static IEnumerator Hit(SkillSequence s, int hit)
    {
        s.ExtraWait(hitTime);
        yield return s.UntilNoNeedToExtraWait();
        marks.Add(("landed" + hit, Now));
    }

    private static double At(string what) => marks.First(m => m.what == what).at;

    [Theory]
    // The hit's ExtraWait goes on both timers and the script's Wait on the main one only, so the script waits
    // for the sum, while the hit itself lands after its own time.
    [InlineData(0.3f, 0.8f, 1.1f)]
    [InlineData(1.0f, 0.5f, 1.5f)]
    [InlineData(0.5f, 0f, 0.5f)]
    public void Wait_and_ExtraWait_pace_a_two_hit_script(float wait, float hit, float gap)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        scriptWait = wait;
        hitTime = hit;
        marks.Clear();
        var player = Player.Team.ActiveDragon;
        player.skillsNow[0] = BattleScope.Record<ItemSkill>(ItemType.Skill, 500);
        player.Cp = 10000;
        model.PlayerCastSkill(0);
        Assert.True(scope.Host.RunUntil(() => marks.Any(m => m.what == "end"), 1000));
        // Marks can fall only on fixed steps, so the gaps are compared within 0.03 s and not
        // exactly.
        Assert.InRange(At("hit2") - At("hit1"), gap - 0.03, gap + 0.03);
        Assert.InRange(At("landed1") - At("hit1"), hit - 0.03, hit + 0.03);
        Assert.InRange(At("end") - At("hit2"), gap - 0.03, gap + 0.03);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 1000), "the after-skill routine ends the sequence");
    }

    [Fact]
    public void Timers_fall_by_the_fixed_step_and_never_below_zero()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        s.Wait(0.05f);
        s.ExtraWait(0.01f);
        // Wait puts 0.05 on the main timer, and ExtraWait adds its 0.01 there as well as to its
        // own timer.
        Assert.Equal(0.06f, s.waitTime, 5);
        Assert.False(s.NoNeedToWait);
        scope.Host.Step(1);
        scope.Host.Step(5);
        // Compared without a tolerance: after six steps the timers must read exactly zero, with no
        // small negative rest that would shorten a later wait.
        Assert.Equal(0f, s.waitTime);
        Assert.Equal(0f, s.extraWait);
        Assert.True(s.NoNeedToWait);
    }

    [Fact]
    public void A_cast_pays_its_cost_empties_the_gauge_and_plays_its_script_to_the_end()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        var enemy = Enemy.Team.ActiveDragon;
        int enemyHp = enemy.Hp;
        player.Cp = 10000;
        Player.Team.Sp = 30f;
        model.PlayerCastSkill(0);
        // From here to the history check no time has passed, so the cost (30 - 10 = 20), the
        // counters and the last skill must be set within the cast call itself. The gauge is
        // checked only after 0.55 s because it empties later in the cast.
        Assert.True(model.IsSequencing);
        Assert.Equal(1, Player.skillTimes);
        Assert.Equal(20f, Player.Team.Sp, 3);
        Assert.Equal(1, player.lastSkillID);
        Assert.Equal(10, Player.IntVariable(SkillSequence.SpentSkillPointsVariable));
        Assert.Equal(new[] { 1 }, Player.AllSkillCategoryHistory);
        scope.Host.RunForGameTime(0.55f);
        Assert.Equal(0, player.Cp);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 2000));
        Assert.True(enemy.Hp < enemyHp, "one direct hit");
        Assert.True(scope.View.Called("ShowSequenceAnim(琢烨,撞击)"));
        Assert.Contains("CameraBack", GameObject.Find(MovingCamera.ObjectName)!.GetComponent<MovingCamera>()!.moves);
    }

    [Theory]
    [InlineData("", 20f, 0)]
    [InlineData(SkillSequence.FreeCastState, 30f, 0)]  // no cost, but the spent-points count still grows
    [InlineData(SkillSequence.ChargeState, 20f, 10000)] // the gauge is kept and the state goes
    public void Cast_states_change_the_cost_and_the_gauge(string state, float spAfter, int cpAfter)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        if (state.Length > 0) player.AddState(state, 60f);
        player.Cp = 10000;
        Player.Team.Sp = 30f;
        model.PlayerCastSkill(0);
        // Late enough for the gauge to have been emptied, which the plain case shows by its 0, so
        // the 10000 under the charge state is a gauge that was kept and not one still waiting to
        // go.
        scope.Host.RunForGameTime(0.6f);
        Assert.Equal(spAfter, Player.Team.Sp, 3);
        Assert.Equal(cpAfter, player.Cp);
        Assert.Equal(10, Player.IntVariable(SkillSequence.SpentSkillPointsVariable));
        if (state == SkillSequence.ChargeState) Assert.False(player.HaveState(state));
    }

    [Fact]
    public void Under_the_pigeon_state_every_skill_plays_the_pigeon_script()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.AddState(SkillSequence.PigeonState, 60f);
        player.Cp = 10000;
        bool ran = false;
        // Takes the place of the registered pigeon routine. The registry is shared by the whole
        // process, so the finally block must register the real scripts again, or later tests would
        // play this one.
        Operations.RegisterRoutine<SkillSequence>(SkillSequence.PigeonScript, s => Pigeon(s, () => ran = true));
        try
        {
            model.PlayerCastSkill(0);
            Assert.True(scope.Host.RunUntil(() => ran, 200));
            Assert.True(scope.Host.RunUntil(() => model.IsNormal, 400));
        }
        finally { Wyrmling.Game.Skills.SkillScripts.Register(); }
    }

    private static IEnumerator Pigeon(SkillSequence s, Action ran)
    {
        // An iterator's body starts only when it is first advanced, so the flag shows that the
        // sequence really ran the routine and did not merely create it.
        ran();
        s.StartRoutine(nameof(SkillSequence.EndSkill));
        // The only yield in the method, and what makes it an iterator; without it the method would
        // have to return an IEnumerator of its own.
        yield break;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2500)]
    public void An_after_skill_step_that_applies_acts_and_waits(bool thunder, int cpAfter)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        if (thunder) player.AddState("雷霆一闪", 60f);
        player.skillsNow[0] = BattleScope.Record<ItemSkill>(ItemType.Skill, 4); // support: no hit, no type
        player.Cp = 10000;
        // Taken before the cast, so the measured length covers everything from the call until the
        // model is normal again.
        double cast = Runtime.Current.Time.FixedTime;
        model.PlayerCastSkill(0);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 1000));
        double length = Runtime.Current.Time.FixedTime - cast;
        Assert.Equal(cpAfter, player.Cp);
        // cast 1 s, script 0.75 s, first after-skill step 0.75 s, end 0.55 s; the gauge step adds its 0.5 s and 0.75 s.
        double expected = 1.0 + 0.75 + 0.75 + 0.55 + (thunder ? 1.25 : 0.0);
        // The sum is 3.05 s without the state and 4.30 s with it, so a step that does not apply
        // must cost no time at all.
        Assert.InRange(length, expected - 0.05, expected + 0.05);
    }

    /// <summary>
    /// The state that fills the gauge is added last but must act first, so the order has to come
    /// from the steps and not from the creature's list of states.
    /// </summary>
    [Fact]
    public void After_skill_steps_run_in_their_order_each_waiting_for_the_last()
    {
        using var scope = new BattleScope(extra: f =>
        {
            // These two states are added to the fixture's content; the third is used elsewhere in
            // this class without such a step.
            foreach (var name in new[] { "暴风雪", "复读喇叭" }) f.Add<ItemState>(ItemType.State, name, st => st.category = 3);
        });
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        // Steps 6, 8 and 13: the gauge rises, half the cost goes, 5 skill points come.
        foreach (var state in new[] { "复读喇叭", "暴风雪", "雷霆一闪" }) player.AddState(state, 60f);
        player.skillsNow[0] = BattleScope.Record<ItemSkill>(ItemType.Skill, 4); // support, cost 5
        player.Cp = 10000;
        Player.Team.Sp = 30f;
        model.PlayerCastSkill(0);
        scope.Host.RunForGameTime(0.6f);
        // The cost of 5 is paid in the cast, 30 - 5 = 25, before any after-skill step has run.
        Assert.Equal(25f, Player.Team.Sp, 3);
        Assert.Equal(0, player.Cp);
        double? gauge = null, loss = null, gain = null;
        // Steps one frame at a time to catch the first frame of each change. The skill points go
        // from 25 to 23, as half of 5 is taken as 2, and then to 28, so 24 tells the levels apart.
        // The gain must wait for the loss, since the starting 25 is already above 24.
        for (int frame = 0; frame < 600 && !model.IsNormal; frame++)
        {
            scope.Host.Step();
            if (gauge is null && player.Cp > 0) gauge = Now;
            if (loss is null && Player.Team.Sp < 24f) loss = Now;
            if (gain is null && loss is not null && Player.Team.Sp > 24f) gain = Now;
        }
        Assert.True(model.IsNormal);
        Assert.Equal(2500, player.Cp);
        Assert.Equal(28f, Player.Team.Sp, 3);
        Assert.NotNull(gauge);
        Assert.NotNull(loss);
        Assert.NotNull(gain);
        // The gauge step waits for its own 0.5 s and 0.75 s; the skill-point step for 0.75 s.
        Assert.InRange(loss!.Value - gauge!.Value, 1.2, 1.3);
        Assert.InRange(gain!.Value - loss.Value, 0.7, 0.8);
    }

    [Fact]
    public void A_script_name_nobody_bears_is_logged_and_ends_the_sequence()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        // An unknown name must not leave the battle stuck: the error is logged, but the sequence
        // still goes through its normal ending and is destroyed.
        s.StartScript("Skill_99999");
        Assert.True(Log.Contains("Skill_99999", LogLevel.Error));
        Assert.True(model.IsSequencing);
        scope.Host.RunForGameTime(0.5f);
        Assert.True(model.IsSequencing, "the battle returns 0.55 s after the end");
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 20));
        Assert.True(s.IsDestroyed);
    }

    [Fact]
    public void Events_and_supports_end_their_sequences()
    {
        using var scope = new BattleScope();
        Player.AddCharacter("吕清成");
        Player.SetCharacterSituationTogether("吕清成");
        Player.support = BattleScope.Record<ItemSupport>(ItemType.Support, 12);
        var model = scope.StartNormalBattle();
        model.TriggerEventSequence(3);
        Assert.True(model.IsSequencing);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 200));
        // Support 12 has no script of its own: its sequence ends after the banner's 2 s.
        model.TriggerSupportSequence();
        Assert.True(scope.View.Called("ShowSequenceAnim(吕清成的支援)"));
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 400));
        // Support 12 ends the way an unknown skill name does, with a logged error and a battle
        // that goes back to normal.
        Assert.True(Log.Contains(SkillSequence.SupportScriptName(12), LogLevel.Error));
    }

    [Fact]
    public void Popups_live_their_real_times_and_pace_other_popups()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        s.ShowTextOnlyPopup("a", 1, 1, 1, 1, true, 1);
        s.ShowTextOnlyPopup("b", 1, 1, 1, 1, true, 1);
        s.ShowTextOnlyPopup("c", 1, 1, 1, 1, true, 2);
        s.ShowTextOnlyPopup("d", 1, 1, 1, 1, false, 1);
        // At 0.75 s for each popup, a and b make 1.5 s for the true side and d makes 0.75 s for
        // the other. Popup c, which differs in its last argument, adds nothing.
        Assert.Equal(1.5f, SkillSequence.TimeForOtherPopups(true), 4);
        Assert.Equal(0.75f, SkillSequence.TimeForOtherPopups(false), 4);
        // The model's count leaves out the popup that is waiting to show.
        Assert.Equal(0.75f, BattleManagerModel.TimeForOtherPopups(true), 4);
        // Popup d is the only one counted on this side, so leaving one out gives zero and not a
        // negative time.
        Assert.Equal(0f, BattleManagerModel.TimeForOtherPopups(false));
        scope.Host.RunForGameTime(PopupMove.Lifetime - 0.1f);
        // Popup c is not counted in the pacing but still exists as an object, so all four are
        // found just before Lifetime is up and none just after.
        Assert.Equal(4, GameObject.FindGameObjectsWithTag(PopupMove.Tag).Count);
        scope.Host.RunForGameTime(0.2f);
        Assert.Empty(GameObject.FindGameObjectsWithTag(PopupMove.Tag));
    }

    [Fact]
    public void A_support_motion_brings_the_creature_and_the_camera_back_by_itself()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        // The script of skill 501 sits in its 5 s wait during the whole check. EndSkill has not
        // run by then, so the camera's return can come only from the motion.
        var support = BattleScope.Record<ItemSkill>(ItemType.Skill, 501);
        support.category = 3;
        player.skillsNow[0] = support;
        player.Cp = 10000;
        var skeleton = scope.View.PlayerDragonSkeleton!;
        var start = skeleton.Transform.LocalPosition;
        model.PlayerCastSkill(0);
        var camera = GameObject.Find(MovingCamera.ObjectName)!.GetComponent<MovingCamera>()!;
        // The standby motion starts 0.5 s into the cast; 0.75 + 0.6 + 0.6 + 0.75 s later the camera is back.
        scope.Host.RunForGameTime(0.5f + 2.6f);
        // The return is due 0.5 + 2.7 = 3.2 s after the cast, so it is checked at 3.1 s and again
        // at 3.3 s.
        Assert.DoesNotContain("CameraBack", camera.moves);
        scope.Host.RunForGameTime(0.2f);
        Assert.Contains("CameraBack", camera.moves);
        Assert.Equal(start, skeleton.Transform.LocalPosition);
    }
}
