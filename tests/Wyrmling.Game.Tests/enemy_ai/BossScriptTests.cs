/*
 * Runs numbered event scripts one at a time in a battle that `ShippedCastScope` starts, and
 * compares what each script did with an exact text. A test prepares player variables inside the
 * callback of `Start`, or changes levels, health and states on the returned model, and only then
 * lets the script go through `Run` or `TriggerEventSequence`. `Record` then turns the calls of the
 * finished or held sequence into one string, so that order, target, state name and seconds are
 * checked together. Several tests also look at the creatures themselves, to show that a recorded
 * call had its effect. Player and enemy data are static, so each case opens its own scope.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Skills;
using static Wyrmling.Game.Tests.EnemyAi.EventScriptTests;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The scripts the boss tables start, at the branches and edges their steps leave open.</summary>
public sealed class BossScriptTests
{
    /// <summary>
    /// Handed to `Start`, which wants a skill number; no assertion here looks at that skill, only
    /// at the event script run afterwards.
    /// </summary>
    private const int AnySkill = 1;

    /// <summary>
    /// Gives the calls in order, separated by spaces, such as "Wait(1) UserAddState(束缚,5)
    /// Wait(0.5)". A changed wait, order or argument therefore breaks the comparison.
    /// </summary>
    private static string Record(SkillSequence s) => ShippedCastScope.Record(s);

    // Which of the four talks are on by index ("x": a name no variable bears); the doubt's seconds.
    [Theory]
    [InlineData("", 10)]
    [InlineData("x", 10)]
    [InlineData("0", 20)]
    [InlineData("3", 20)]
    [InlineData("02", 30)]
    [InlineData("0123", 50)]
    public void Event_62_doubts_10_s_and_10_more_for_each_talk_held(string talks, int seconds)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () =>
        {
            // The known talks are all switched off first, so that the digits of the row alone
            // decide how many count.
            foreach (var name in EventScripts.AndesTalks) Player.SetVariable(name, false);
            // A digit character minus '0' is its index, so "02" turns on talks 0 and 2 and the
            // script must give 10 + 2 * 10 = 30 seconds. The 'x' row sets a variable outside the
            // list and must stay at 10.
            foreach (char c in talks)
                Player.SetVariable(c == 'x' ? "安德斯沟通五" : EventScripts.AndesTalks[c - '0'], true);
        });
        var s = Run(scope, model, 62);
        Assert.Equal($"Wait(0.5) OpponentAddState(绝对意志,99) Wait(1) OpponentAddState(动摇,{seconds}) Wait(0.5)", Record(s));
        Assert.True(model.EnemyDragon.HaveState("绝对意志") && model.EnemyDragon.HaveState("动摇"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Event_63_leaves_the_battle_as_an_escape_at_progress_80_and_never_ends_its_sequence(bool playerNearlyDown)
    {
        using var scope = new ShippedCastScope();
        // The script returns to the player's location once it leaves the battle, so one has to be
        // set before it runs.
        var model = scope.Start(AnySkill, () => Player.Location = ItemSystemUtility.GetItemCopy<ItemLocation>("教程", ItemType.Location));
        model.EnemyDragon.Hp = 1000;
        // One health point left must change neither the lines nor the escape result.
        if (playerNearlyDown) model.PlayerDragon.Hp = 1;
        // Triggered and stepped by hand, because the checks below need the sequence while it is
        // still in place, after the result is set but before the battle is gone.
        model.TriggerEventSequence(63);
        var s = model.Sequence!;
        Assert.True(scope.Host.RunUntil(() => Player.battleResult != Player.ResultNone, 60 * 30));
        Assert.Equal("ShowParallelEnemyDialogue(安德斯四,2.5) Wait(3) ShowParallelEnemyDialogue(安德斯五,2.5) Wait(3) ShowParallelEnemyDialogue(安德斯六,2.5) Wait(3)", Record(s));
        Assert.Equal(Player.ResultEscape, Player.battleResult);
        Assert.Equal(EventScripts.AndesLeftProgress, Player.StoryProgress);
        // Three waits of 3 s make 9 s from the first recorded call; the upper bound leaves 0.2 s
        // for the steps around them.
        Assert.InRange(s.SequenceTime - s.Calls[0].Time, 9f, 9.2f);

        // Frozen with the sequence in place until the scene goes; then it goes back to the location.
        bool heldFrozen = scope.Host.RunUntil(() => !model.IsFrozen || s.IsDestroyed || model.IsDestroyed, 60 * 5);
        // True means only that one of the three changes came within the limit. The next assertion
        // tells which: had the sequence ended or the battle thawed earlier, the run would have
        // stopped with the model still there.
        Assert.True(heldFrozen);
        Assert.True(model.IsDestroyed, "something ended the sequence before the battle left");
        Assert.True(s.IsDestroyed);
        Assert.False(Player.isInBattle);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    // Enemy level, whether it already has the barrier; the record after the first wait.
    [Theory]
    [InlineData(100, false, "OpponentAddState(思想阻壁,60) Wait(1) UserAddState(碎裂,9) Wait(1) UserAddState(暴风雪,6) Wait(0.5)")]
    [InlineData(100, true, "UserAddState(碎裂,9) Wait(1) UserAddState(暴风雪,6) Wait(0.5)")]
    [InlineData(99, false, "UserAddState(碎裂,9) Wait(1) UserAddState(暴风雪,6) Wait(0.5)")]
    public void Event_66_adds_the_barrier_only_to_a_level_100_enemy_without_it(int level, bool barrier, string rest)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        model.EnemyDragon.level = level;
        // Added before the script starts, so that its check finds the barrier and skips both the
        // state and the wait that belongs to it.
        if (barrier) model.EnemyDragon.AddState("思想阻壁", 60f);
        var s = Run(scope, model, 66);
        Assert.Equal("Wait(1) " + rest, Record(s));
        // Counts entries instead of asking whether the state is held, so a second copy fails as
        // well as a missing one. At level 100 with the barrier already there the count must still
        // be 1.
        Assert.Equal(level == EventScripts.TopLevel || barrier ? 1 : 0, model.EnemyDragon.states.Count(x => x.itemName == "思想阻壁"));
    }

    // Script, enemy level; the record (the level-100 state comes one second later, at 99 not at all).
    [Theory]
    [InlineData(70, 99, "Wait(1) OpponentAddState(雷霆一闪,9) Wait(1) UserAddState(束缚,5) Wait(0.5)")]
    [InlineData(70, 100, "Wait(1) OpponentAddState(雷霆一闪,9) Wait(1) UserAddState(束缚,5) Wait(1) OpponentAddState(再生,5) Wait(0.5)")]
    [InlineData(73, 99, "Wait(1) UserAddState(砂砾四散,300) Wait(0.5)")]
    [InlineData(73, 100, "Wait(1) UserAddState(砂砾四散,300) Wait(1) UserAddState(碎冰钉,300) Wait(0.5)")]
    [InlineData(74, 99, "Wait(0.5) OpponentAddState(富集,300) Wait(0.5)")]
    [InlineData(74, 100, "Wait(0.5) OpponentAddState(富集,300) Wait(1) OpponentAddState(快进,300) Wait(0.5)")]
    public void Events_70_73_and_74_bring_their_last_state_against_a_level_100_enemy_only(int id, int level, string record)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        // The level is changed on the running model; the script reads it while it plays, not when
        // the battle is set up.
        model.EnemyDragon.level = level;
        var s = Run(scope, model, id);
        Assert.Equal(record, Record(s));
    }

    [Fact]
    public void The_level_is_read_after_the_first_state_on_the_enemy_then_on_the_field()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        model.EnemyDragon.level = 99;
        // The enemy in reserve gets the top level while the one on the field has 99, so the number
        // of states given shows whose level the script read.
        var top = Enemy.Team.NotActiveDragons[0];
        top.level = EventScripts.TopLevel;
        bool swapped = false;
        var s = Run(scope, model, 74, seq =>
        {
            // The callback runs repeatedly during the script. It waits for the first state to be
            // recorded, and the flag keeps the swap to a single one.
            if (swapped || !seq.Calls.Any(c => c.Name == nameof(SkillSequence.OpponentAddState))) return;
            Enemy.Team.SwapTo(1);
            swapped = true;
        });
        // The swap came after the step that read the level.
        Assert.Equal(1, s.Calls.Count(c => c.Name == nameof(SkillSequence.OpponentAddState)));
    }

    // Script, the watching state's seconds; with the brawl's variable on, off, or never set.
    [Theory]
    [InlineData(76, 20)]
    [InlineData(77, 45)]
    [InlineData(78, 5)]
    [InlineData(79, 15)]
    public void Events_76_to_79_make_the_last_stand_only_while_the_variable_is_on(int id, int watch)
    {
        // Null leaves the variable unset, which is a different case from storing false; both must
        // skip the last stand.
        foreach (bool? on in new bool?[] { true, false, null })
        {
            using var scope = new ShippedCastScope();
            var model = scope.Start(AnySkill, () =>
            {
                if (on is { } v) Player.SetVariable(EventScripts.LastStandVariable, v);
            });
            var s = Run(scope, model, id);
            // For event 76 with the variable on this reads "Wait(2) OpponentAddState(观察局势,20)
            // Wait(1) OpponentAddState(最后一搏,999) Wait(0.5)". Comparing with true makes null take
            // the short ending.
            string expected = $"Wait(2) OpponentAddState(观察局势,{watch}) "
                + (on == true ? "Wait(1) OpponentAddState(最后一搏,999) Wait(0.5)" : "Wait(0.5)");
            Assert.Equal(expected, Record(s));
            Assert.Equal(on == true, model.EnemyDragon.HaveState("最后一搏"));
        }
    }

    [Fact]
    public void Events_95_to_102_give_a_different_brainstorm_for_5_s_the_first_sooner()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var given = new List<string>();
        // The scripts run one after another in the same battle, so each must give its state even
        // though earlier ones ran before it.
        for (int i = 0; i < EventScripts.BrainstormStates.Length; i++)
        {
            int id = EventScripts.FirstBrainstormEvent + i;
            var s = Run(scope, model, id);
            string state = EventScripts.BrainstormStates[i];
            Assert.Equal($"Wait({(i == 0 ? "0.5" : "1")}) OpponentAddState({state},5) Wait(0.5)", Record(s));
            Assert.True(model.EnemyDragon.HaveState(state), state);
            given.Add(state);
        }
        // Ties the array to the event numbers: eight states from event 95 end at 95 + 8 - 1 = 102.
        // Adding or removing a state without moving the numbers fails here.
        Assert.Equal(102, EventScripts.FirstBrainstormEvent + given.Count - 1);
        Assert.Equal(given.Count, given.Distinct().Count());
    }

    [Fact]
    public void Event_111_holds_the_battle_3_s_and_changes_nothing()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var dragons = Player.Team.Dragons.Concat(Enemy.Team.Dragons).ToList();
        // Puts health, gauge, state names and stat levels of both whole teams into one string,
        // reserves included. It leaves out the states' remaining seconds, which may run on.
        string Snapshot() => string.Join(";", dragons.Select(d => $"{d.Hp}/{d.Cp}/{string.Join(",", d.states.Select(x => x.itemName))}/{string.Join(",", d.statsLevels)}"));
        string before = Snapshot();
        float sp = Player.Team.sp, enemySp = Enemy.Team.sp;
        // Overwritten on each callback while a sequence is in place, so it ends up holding the
        // last such moment, from which the length is measured.
        float start = model.totalTime, lastSequencing = 0f;
        var s = Run(scope, model, 111, _ => { if (model.IsSequencing) lastSequencing = model.totalTime; });
        Assert.Equal("Wait(3)", Record(s));
        Assert.Equal(before, Snapshot());
        Assert.Equal((sp, enemySp), (Player.Team.sp, Enemy.Team.sp));
        Assert.True(model.IsNormal);
        // 3 s of the script and the sequence's own 0.55 s end.
        Assert.InRange(lastSequencing - start, 3.55f - 0.02f, 3.55f + 0.05f);
    }

    // The shapes where one operation is unlike its neighbours: on whom, and no wait after the last.
    [Theory]
    [InlineData(94, "Wait(1) OpponentAddState(狂信,60) Wait(1) OpponentAddState(折射,120)")]
    [InlineData(108, "Wait(1) UserAddState(强化无效,60) Wait(1) OpponentAddState(弱化无效,60) Wait(0.5)")]
    [InlineData(112, "Wait(2) UserAddState(富集,300) Wait(0.5)")]
    [InlineData(87, "Wait(0.5) OpponentAddState(理智摄取,10) Wait(0.5)")]
    [InlineData(88, "Wait(0.5) OpponentAddState(圣钟残响,600) Wait(0.5)")]
    public void Scripts_act_on_the_side_they_name(int id, string record)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var s = Run(scope, model, id);
        Assert.Equal(record, Record(s));
        // The prefix of the call's name says whose creature must now hold the state. This works
        // after the run because the shortest state in these rows lasts 10 s.
        foreach (var c in s.Calls.Where(c => c.Name.EndsWith("AddState", StringComparison.Ordinal)))
        {
            var target = c.Name.StartsWith("User", StringComparison.Ordinal) ? model.PlayerDragon : model.EnemyDragon;
            Assert.True(target.HaveState((string)c.Arguments[0]!), c.ToString());
        }
    }
}
