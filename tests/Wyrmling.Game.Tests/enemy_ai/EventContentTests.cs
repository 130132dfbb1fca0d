/*
 * Checks the list of battle-event components on three levels, with `Table` as the expected answer.
 * First the event index that each battle definition selects is compared with the table, whose row
 * position is that index. Then the scripts are run one by one, and the states and lines they name
 * are looked up in the content. Last, whole battles are played without a screen, and `Events`
 * picks the event times out of their text log to compare with the table. Story progress and
 * difficulty are static and must be set before a battle is chosen or prepared, because they affect
 * the definition.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Scenarios;
using Wyrmling.Game.Tests.Skills;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The battle-event list against the battle definitions and the content, and seeded runs of every battle that selects a component.</summary>
public sealed partial class EventContentTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The component of each event index, the battles whose definitions select it (at story progress 86 but for
    /// the lessons), and the first event it starts with the battle time of its trigger (none for the components
    /// that only speak, and for the boss tables, whose rows differ by battle).
    /// </summary>
    public static readonly (string Component, int[] Battles, (int Id, float At)? First)[] Table =
    [
        ("DefaultEvent", [], null),
        ("TeachingBasicEvent", [1], (TeachingBasicEvent.LessonEvent, 0.02f)),
        ("TeachingSwapEvent", [257], (TeachingSwapEvent.LessonEvent, 0.02f)),
        ("MachiniaEvent", [7], null),
        ("BossEventsType1", [
            10, 94, 98, 99, 103, 104, 114, 116, 117, 118, 119, 130, 138, 169, 170, 174, 175, 177, 178, 179,
            181, 182, 183, 186, 195, 196, 197, 198, 199, 200, 201, 202, 203, 204, 205, 211, 215, 216, 217, 219,
            220, 226, 237, 238, 239, 242, 243, 244, 245, 246, 247, 248, 249, 250, 251, 252, 253, 254, 255, 261,
            278, 279, 280, 281, 282, 283, 284, 285, 286, 287, 288, 289, 290, 298, 299, 300, 301, 302, 303, 304,
            305, 306, 307, 308, 309, 310, 311, 312, 313, 314, 315, 326, 332, 333], null),
        ("NeonyEvent", [11], (NeonyEvent.HealEvent, 10.02f)),
        ("BUGTargetEvent", [18, 82], (BUGTargetEvent.BeatingEvent, 0.02f)),
        ("DarkmoonEvent", [4], null),
        ("CarpyEvent", [21], null),
        ("FlortweenEvent", [24], null),
        ("DrapeEvent", [26], (DrapeEvent.StrikeEvent, 0.52f)),
        ("ShineprotoEvent", [34], null),
        ("SeabutterflyEvent", [36], (SeabutterflyEvent.HoardEvent, 1.02f)),
        ("DawnbreakEvent", [38], null),
        ("BossEventsType2", [
            58, 59, 70, 71, 83, 111, 112, 113, 115, 129, 133, 141, 143, 144, 147, 150, 159, 161, 163, 164, 165,
            166, 206, 207, 212, 218, 266, 341], null),
        ("BUGAttackEvent", [80, 81], (BUGAttackEvent.OverheatEvent, 0.02f)),
        ("FirespineEvent", [87], (FirespineEvent.StiffenEvent, 0.26f)),
        ("RegineaEvent", [89], null),
        ("SunscaldEvent", [91], null),
    ];

    /// <summary>The boss tables' indices; their battles' runs are their own test.</summary>
    public static readonly int[] TableIndices = [BossEventContentTests.Type1Index, BossEventContentTests.Type2Index];

    /// <summary>
    /// Last battle number tried, itself included.
    /// </summary>
    private const int LastBattle = 344;

    /// <summary>Story progress at which a battle's definition selects its component: the lessons are early in the story.</summary>
    public static int ProgressFor(int battle) => battle switch
    {
        1 => TeachingBasicEvent.BeforeFirstCast,
        257 => TeachingSwapEvent.LessonProgress,
        _ => 86,
    };

    [Fact]
    public void Every_event_index_has_its_component_and_just_its_battles_select_it()
    {
        using var run = new GameRun();
        var templates = EventTemplates.Create();
        // Compares runtime type names in order, so two swapped templates fail even though the
        // count stays the same.
        Assert.Equal(Table.Select(r => r.Component), templates.Select(t => t!.GetComponent<DefaultEvent>()!.GetType().Name));
        Assert.Equal(19, templates.Count);

        // Null means that the content loaded without a complaint.
        Assert.Null(ItemSystem.Database.StartupCheck.LoadShipped());
        // Event index to battles. The numbers are visited upwards, so each list is already sorted
        // like the ones in the table.
        var selecting = new SortedDictionary<int, List<int>>();
        for (int battle = 0; battle <= LastBattle; battle++)
        {
            Player.CompeteDifficulty = 8;
            // Set before the battle number, because the definition picks its event by story
            // progress: battle 1 needs the first lesson's value and battle 257 the swap lesson's.
            Player.StoryProgress = ProgressFor(battle);
            // Assigning the number applies the battle's definition, which fills the `eventID` read
            // on the next line.
            Enemy.BattleID = battle;
            if (!selecting.TryGetValue(Enemy.eventID, out var list)) selecting[Enemy.eventID] = list = new();
            list.Add(battle);
        }
        // Index 0 is left out: its row lists no battles, while every battle without a component of
        // its own lands there. An index that no battle selects counts as an empty list.
        for (int index = 1; index < Table.Length; index++)
            Assert.Equal(Table[index].Battles, selecting.GetValueOrDefault(index) ?? []);
        Assert.True(selecting.Keys.All(k => k >= 0 && k < Table.Length), "an event index outside the list: " + string.Join(",", selecting.Keys));
    }

    [Fact]
    public void An_event_index_outside_the_list_is_logged_and_creates_nothing()
    {
        using var scope = new ShippedCastScope();
        // The list has 19 entries, 0 to 18, so 19 is the first index outside it.
        var model = scope.Start(1, () => Enemy.eventID = 19);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("编号为19的事件", StringComparison.Ordinal));
        Assert.Empty(GameObject.FindObjectsOfType<DefaultEvent>());
        // The battle must carry on without an event component after the logged error.
        Assert.True(model.IsNormal);
    }

    /// <summary>The state each component's condition tests by number, and the script and name that give or take it.</summary>
    public static readonly (int StateID, int Script, string Name)[] TestedStates =
    [
        (StateIDs.Standby, 1, EventScripts.StandbyState),
        (StateIDs.Standby, 3, EventScripts.StandbyState),
        (StateIDs.PunchingBag, BUGTargetEvent.BeatingEvent, EventScripts.PunchingBagState),
        (StateIDs.OverheatedProcessor, BUGAttackEvent.OverheatEvent, EventScripts.OverheatState),
    ];

    [Fact]
    public void Every_script_1_to_112_ends_and_names_only_states_and_lines_the_content_has()
    {
        var table = EventScripts.Build();
        // The numbers must run from 1 to the last without a gap and in order.
        Assert.Equal(Enumerable.Range(1, EventScripts.LastEventID), table.IDs);
        for (int id = 1; id <= EventScripts.LastEventID; id++)
            Assert.True(Operations.Find(typeof(SkillSequence), SkillSequence.EventScriptName(id)) is { IsRoutine: true }, $"event {id} is not registered");
        // Collects the events the components start: the first ones from the table, and three that
        // only come later in a battle or for a certain opponent.
        var started = Table.Where(r => r.First is not null).Select(r => r.First!.Value.Id)
            .Concat([TeachingBasicEvent.FreeEnemyEvent, BUGTargetEvent.RemoveEvent, DrapeEvent.KinEvent]).Distinct();
        Assert.All(started, id => Assert.True(table.Has(id), $"event {id} is started and has no script"));

        using var scope = new ShippedCastScope();
        var states = new SortedSet<string>(StringComparer.Ordinal);
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();
        var records = new Dictionary<int, string>();
        // Starts a new battle in the same scope, plays one script and adds its faults, states and
        // lines to the collections outside. Faults are gathered instead of asserted at once, so
        // that one run reports all of them.
        void RunIn(int battle, int id)
        {
            var model = scope.Start(1, () =>
            {
                Enemy.ForceSetIDDontRefresh(battle);
                // The script that leaves the battle goes back to where the player is.
                Player.Location = ItemSystemUtility.GetItemCopy<ItemLocation>("教程", ItemType.Location);
            });
            // Cleared after the start, so that only errors logged while the script runs count
            // against it.
            Log.Clear();
            var s = EventScriptTests.Run(scope, model, id);
            // A later run of the same number replaces the earlier record, as happens to event 57
            // below.
            records[id] = ShippedCastScope.Record(s);
            if (s.scriptFault is { } fault) faults.Add($"event {id} threw: {fault.Message}");
            foreach (var e in Log.Entries.Where(e => e.Level == LogLevel.Error)) faults.Add($"event {id} in battle {battle} logged: {e.Message}");
            foreach (var c in s.Calls)
            {
                // Adding and removing both take the state's name as first argument, so one cast
                // serves the four calls.
                if (c.Name is nameof(SkillSequence.UserAddState) or nameof(SkillSequence.OpponentAddState)
                    or nameof(SkillSequence.UserRemoveState) or nameof(SkillSequence.OpponentRemoveState))
                    states.Add((string)c.Arguments[0]!);
                if (c.Name is nameof(SkillSequence.ShowParallelPlayerDialogue) or nameof(SkillSequence.ShowParallelEnemyDialogue))
                    lines.Add((string)c.Arguments[0]!);
            }
        }
        for (int id = 1; id <= EventScripts.LastEventID; id++) RunIn(0, id);
        // Event 57 is played again under three more battle numbers, so that the states and lines
        // it uses there are checked too.
        foreach (int battle in new[] { EventScripts.FirstBreakBattle, EventScripts.SecondBreakBattle, Wyrmling.Game.Skills.SkillScripts.RemakerBattle })
            RunIn(battle, 57);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        var stateNames = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Select(r => r.itemName).ToHashSet(StringComparer.Ordinal);
        Assert.All(states, n => Assert.True(stateNames.Contains(n), $"no state {n}"));
        var phrases = ItemSystemUtility.vidLists.RecordsOf(ItemType.Phrase).Select(r => r.itemName).ToHashSet(StringComparer.Ordinal);
        // These keys are shown by components and not by scripts, so no recorded call would bring
        // them in.
        foreach (var key in ComponentLines.Append("伤痕累累")) lines.Add(key);
        Assert.All(lines, k => Assert.True(phrases.Contains(k), $"no phrase {k}"));
        output.WriteLine($"{states.Count} states, {lines.Count} line keys");

        // Conditions test a state by number while scripts give or take it by name. Both must mean
        // the same state, or the condition would never see what the script did. The searched text
        // "State(" plus the name fits adding and removing alike.
        foreach (var (stateID, script, name) in TestedStates)
        {
            Assert.Equal(name, ItemSystemUtility.vidLists.RecordsOf(ItemType.State).Single(r => r.ID == stateID).itemName);
            Assert.Contains($"State({name}", records[script], StringComparison.Ordinal);
        }
    }

    /// <summary>The line keys the components show themselves.</summary>
    public static readonly string[] ComponentLines =
    [
        "机铁龙二", "黑月龙一", "谭雅欣三", "破晓一", "谭雅欣四", "破晓二", "帘龙二", "霓龙一", "霓龙二", "霓龙三", "鲤龙一",
        "炎脊龙一", "谭雅欣五", "炎脊龙二", "谭雅欣六", "花间龙二", "光祖游龙一", "光祖游龙二", "谭雅欣七", "光祖游龙三",
        "灼日龙一", "望兰龙二", "鸦龙二",
    ];

    /// <summary>
    /// Matches a whole log line such as "[ 0.02] event 3", with the seconds in the first group and
    /// the event number in the second.
    /// </summary>
    [GeneratedRegex(@"^\[\s*(\d+\.\d+)\] event (\d+)$")]
    private static partial Regex EventLine();

    /// <summary>
    /// Lines of any other kind do not match and are left out, so the list keeps just the events in
    /// log order. The numbers are read with a decimal point whatever the culture of the machine.
    /// </summary>
    public static List<(float At, int Id)> Events(IEnumerable<string> lines) =>
        lines.Select(l => EventLine().Match(l)).Where(m => m.Success)
            .Select(m => (float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();

    /// <summary>The period of the components that repeat, by index.</summary>
    private static float? Period(int index) => index switch
    {
        5 => 10f,
        10 => 8f,
        12 => 25f,
        _ => null,
    };

    [Fact]
    public void Every_battle_that_selects_a_component_plays_to_its_end_with_its_events_at_their_times_seeds_1_to_3()
    {
        // Rows of the boss tables give an empty list here and are passed over.
        for (int index = 1; index < Table.Length; index++)
            foreach (int battle in TableIndices.Contains(index) ? [] : Table[index].Battles)
                for (ulong seed = 1; seed <= 3; seed++)
                {
                    using var run = new GameRun(seed: seed);
                    Player.CompeteDifficulty = 8;
                    Player.StoryProgress = ProgressFor(battle);
                    Assert.Null(HeadlessBattleRunner.PrepareWithShippedContent(battle));
                    // Confirms that the preparation chose the expected component; otherwise the
                    // event checks below would test the wrong one.
                    Assert.Equal(index, Enemy.eventID);
                    var outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000);
                    // Holds the full battle log, so that a failure can be traced to its battle and
                    // seed.
                    string where = $"battle {battle}, seed {seed}:\n" + string.Join("\n", outcome.Lines);
                    Assert.True(outcome.Result is "win" or "lose" or "escape" or "timeup", where);
                    Assert.True(!run.Errors.Any(), where + "\nlogged: " + string.Join(" | ", run.Errors.Distinct()));
                    var events = Events(outcome.Lines);
                    // The first event is demanded only if the battle outlasted its trigger time. A
                    // component without a first event in the table must start none at all, however
                    // long the battle is.
                    if (Table[index].First is { } first && first.At < outcome.BattleSeconds)
                    {
                        Assert.True(events.Count > 0, where);
                        Assert.Equal(first.Id, events[0].Id);
                        Assert.InRange(events[0].At, first.At - 0.03f, first.At + 0.03f);
                    }
                    else if (Table[index].First is null) Assert.True(events.Count == 0, where);
                    // Only the lower bound is checked, so an event may come later than its period
                    // but not earlier, apart from 0.03 s for rounding and steps.
                    if (Period(index) is { } period)
                        for (int i = 1; i < events.Count; i++) Assert.True(events[i].At - events[i - 1].At >= period - 0.03f, where);
                    output.WriteLine($"battle {battle} seed {seed}: {outcome.Result} after {outcome.BattleSeconds:F1} s, {events.Count} events");
                }
    }

    [Fact]
    public void The_first_lesson_frees_the_enemy_after_the_first_cast_and_is_won()
    {
        using var run = new GameRun(seed: 1);
        Player.StoryProgress = TeachingBasicEvent.BeforeFirstCast;
        Assert.Null(HeadlessBattleRunner.PrepareWithShippedContent(1));
        var outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000);
        string where = string.Join("\n", outcome.Lines);
        Assert.Equal("win", outcome.Result);
        var events = Events(outcome.Lines);
        Assert.Equal([TeachingBasicEvent.LessonEvent, TeachingBasicEvent.FreeEnemyEvent], events.Select(e => e.Id));
        // Finds the player's first cast in the log; the index is -1 if there is none, which the
        // assertion below rejects.
        int firstCast = outcome.Lines.ToList().FindIndex(l => l.Contains("] player ", StringComparison.Ordinal) && l.Contains(" uses ", StringComparison.Ordinal));
        // The closing bracket is part of the text searched for, so events such as 12 do not match.
        int freed = outcome.Lines.ToList().FindIndex(l => l.EndsWith("] event 2", StringComparison.Ordinal));
        Assert.True(firstCast > 0 && freed > firstCast, where);
        // Until the player's first cast the enemy must not have used a skill, which is the point
        // of holding it.
        Assert.False(outcome.Lines.Take(firstCast).Any(l => l.Contains("] enemy ", StringComparison.Ordinal) && l.Contains(" uses ", StringComparison.Ordinal)), where);
        Assert.Equal(TeachingBasicEvent.AfterFirstCast, Player.StoryProgress);
    }

    [Fact]
    public void The_swap_lesson_at_progress_8_frees_the_enemy_after_the_players_swap()
    {
        using var run = new GameRun(seed: 1);
        Player.StoryProgress = TeachingSwapEvent.LessonProgress;
        Assert.Null(HeadlessBattleRunner.PrepareWithShippedContent(257, autoControl: false));
        // The lesson needs a second creature to swap to, and it has to be in the team before the
        // battle is played.
        Player.Team.AddDragon(PlayerInformation.Wyrmling.Create("机铁龙", 1500, PlayerInformation.Wyrmling.DefaultTemplate)!);
        bool swapped = false;
        void SwapOnceHeld()
        {
            // Runs after each fixed step, also before the battle exists and while it is paused or
            // in a sequence, so those steps are passed over.
            if (swapped || GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>() is not { IsNormal: true } model) return;
            // Waits until the lesson has put the enemy on standby; a swap before that would not
            // answer the lesson.
            if (!Enemy.Team.ActiveDragon.HaveState(StateIDs.Standby)) return;
            model.PlayerSwapDragon(1);
            swapped = true;
        }
        run.Host.Runtime.AfterFixedStep += SwapOnceHeld;
        HeadlessBattleRunner.Outcome outcome;
        // The handler is taken off even when the play throws, so it cannot act on a later run.
        try { outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000, playForPlayer: true); }
        finally { run.Host.Runtime.AfterFixedStep -= SwapOnceHeld; }
        string where = string.Join("\n", outcome.Lines);
        Assert.True(outcome.Result is "win" or "lose", where);
        Assert.True(!run.Errors.Any(), where + "\nlogged: " + string.Join(" | ", run.Errors.Distinct()));
        Assert.True(Player.VariableIs(TeachingSwapEvent.DoneVariable, true));
        int lesson = outcome.Lines.ToList().FindIndex(l => l.EndsWith("] event 3", StringComparison.Ordinal));
        int swap = outcome.Lines.ToList().FindIndex(l => l.Contains("] player swaps to ", StringComparison.Ordinal));
        int freed = outcome.Lines.ToList().FindIndex(l => l.EndsWith("] event 2", StringComparison.Ordinal));
        // A missing line gives -1, so the chain of comparisons also proves that all three entries
        // exist, in the order lesson, swap, release.
        Assert.True(lesson >= 0 && swap > lesson && freed > swap, where);
        // The release must happen just once, however often the player swaps afterwards.
        Assert.Single(Events(outcome.Lines), e => e.Id == TeachingSwapEvent.FreeEnemyEvent);
    }
}
