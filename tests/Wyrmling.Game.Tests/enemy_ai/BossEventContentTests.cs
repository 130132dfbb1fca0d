/*
 * Flattens the rows, rules and deeds of BossEventsType1.Table and BossEventsType2.Table and
 * compares the battle IDs, line keys, script IDs and states in them with what the shipped content
 * and the built scripts hold. A last test plays the battles headless and looks at their result and
 * logged errors. The game keeps its state in statics such as Player, Enemy and
 * ItemSystemUtility.vidLists, so a test that reads them first opens a GameRun or ShippedCastScope
 * and has the content loaded. Tests that gather IDs put them in order before comparing, and
 * messages name the ID at fault.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Scenarios;
using Wyrmling.Game.Tests.Skills;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The two boss tables against the battle definitions, the scripts and the content, and seeded runs of their battles.</summary>
public sealed class BossEventContentTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Values of Enemy.eventID that hand a battle to the first or the second table; they also key
    /// the sets in the selection test.
    /// </summary>
    public const int Type1Index = 4, Type2Index = 14;

    /// <summary>Rows whose battles choose event index 0, so they never run.</summary>
    private static readonly int[] DeadType2Battles = [140, 142];
    /// <summary>Battles whose definitions choose the first table without a row of it: the component plays nothing.</summary>
    private static readonly int[] Type1WithoutRows = [179, 332];

    /// <summary>
    /// A battle's event index can change with the story, so definitions are read at each of these
    /// values and a battle counts for a table if it picks it at one of them. Battle 111, for
    /// example, takes the first table at 68.
    /// </summary>
    private static readonly int[] Progresses = [60, 68, 69, 86];
    private const int MurkdevilBattle = 111;
    internal const string EscapeLocation = "教程";
    /// <summary>
    /// Highest battle ID scanned, itself included; battles above it stay unchecked until this is
    /// raised.
    /// </summary>
    private const int LastBattle = 344;

    /// <summary>
    /// Distinct keeps a battle named by several rows from appearing twice, which would break the
    /// element by element comparison with a set.
    /// </summary>
    private static IEnumerable<int> Type1Battles => BossEventsType1.Table.SelectMany(r => r.Battles).Distinct();
    private static IEnumerable<int> Type2Battles => BossEventsType2.Table.SelectMany(r => r.Battles).Distinct();

    /// <summary>
    /// A row of the first table holds several rules and a row of the second just one, so both are
    /// brought to the base type before they are joined.
    /// </summary>
    private static IEnumerable<BossRule> AllRules =>
        BossEventsType1.Table.SelectMany(r => r.Rules).Cast<BossRule>().Concat(BossEventsType2.Table.Select(r => r.Rule));

    /// <summary>
    /// Works in both directions: a row whose battle picks another index fails, and so does a battle
    /// that picks a table without being listed.
    /// </summary>
    [Fact]
    public void Every_rows_battle_selects_its_table_in_its_definition_but_the_dead_rows()
    {
        using var run = new GameRun();
        Assert.Null(ItemSystem.Database.StartupCheck.LoadShipped());
        var selecting = new Dictionary<int, SortedSet<int>> { [Type1Index] = new(), [Type2Index] = new(), [0] = new() };
        foreach (int progress in Progresses)
            for (int battle = 0; battle <= LastBattle; battle++)
            {
                Player.CompeteDifficulty = 8;
                Player.StoryProgress = progress;
                Enemy.BattleID = battle;
                // Battles with other event indexes have no set here and are passed over.
                if (selecting.TryGetValue(Enemy.eventID, out var set)) set.Add(battle);
            }
        // The set enumerates in ascending order, hence Order on the expected side. There is no
        // Distinct after Concat, so giving 179 or 332 a row makes it appear twice and fails until
        // the exception list is updated.
        Assert.Equal(Type1Battles.Concat(Type1WithoutRows).Order(), selecting[Type1Index]);
        Assert.Equal(Type2Battles.Except(DeadType2Battles).Order(), selecting[Type2Index]);
        Assert.All(DeadType2Battles, b => Assert.Contains(b, selecting[0]));

        // The rule for a creature the battle's team never holds.
        Player.StoryProgress = 86;
        Enemy.BattleID = 326;
        Assert.DoesNotContain(Enemy.Team.Dragons, d => d.ID == SpeciesIDs.Redheart);
    }

    [Fact]
    public void Every_line_key_of_both_tables_is_a_phrase_of_the_content()
    {
        using var run = new GameRun();
        Assert.Null(ItemSystem.Database.StartupCheck.LoadShipped());
        // Keys are matched to phrase names character for character.
        var phrases = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Phrase).Select(r => r.itemName).ToHashSet(StringComparer.Ordinal);
        var keys = AllRules.SelectMany(r => r.Deeds).SelectMany(d => d.Lines).Select(l => l.Key).Distinct().ToList();
        Assert.All(keys, k => Assert.True(phrases.Contains(k), $"no phrase {k}"));
        output.WriteLine($"{keys.Count} line keys");
    }

    [Fact]
    public void Every_script_the_tables_start_has_one()
    {
        var table = EventScripts.Build();
        var started = AllRules.SelectMany(r => r.Deeds).SelectMany(d => d.Events).Distinct().Order().ToList();
        Assert.All(started, id => Assert.True(table.Has(id), $"event {id} is started and has no script"));
    }

    /// <summary>Condition rules and kept cycles, each with the state it tests, its script and the first battle of its row.</summary>
    private static IEnumerable<(int State, int Script, int Battle)> StatedRules() =>
        BossEventsType1.Table.SelectMany(row => row.Rules.OfType<BossEventsType1.FromRule>()
                .Where(r => r.Condition.State is not null)
                .SelectMany(r => r.Deeds.SelectMany(d => d.Events).Select(id => (r.Condition.State!.Value, id, row.Battles[0]))))
            .Concat(BossEventsType2.Table.Where(row => row.Rule is BossEventsType2.CycleRule { Keep.State: not null })
                .SelectMany(row => row.Rule.Deeds.SelectMany(d => d.Events)
                    .Select(id => (((BossEventsType2.CycleRule)row.Rule).Keep!.State!.Value, id, row.Battles[0]))));

    [Fact]
    public void The_state_a_rule_waits_for_or_keeps_is_one_its_script_gives_and_the_content_names_it()
    {
        using var scope = new ShippedCastScope();
        var states = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).ToDictionary(r => r.ID, r => r.itemName);
        // Mismatches are collected and reported together, so one run lists all the rules to
        // correct.
        var faults = new List<string>();
        int checkedRules = 0;
        foreach (var (state, script, battle) in StatedRules().Distinct())
        {
            Assert.True(states.ContainsKey(state), $"no state {state}");
            var model = scope.Start(1, () => Enemy.ForceSetIDDontRefresh(battle));
            Log.Clear();
            var s = EventScriptTests.Run(scope, model, script);
            string record = ShippedCastScope.Record(s);
            // The pattern stops after the state's name, so whatever the record writes behind it
            // does not matter.
            if (!record.Contains($"State({states[state]}", StringComparison.Ordinal))
                faults.Add($"battle {battle}: event {script} never names state {state} \"{states[state]}\": {record}");
            checkedRules++;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        output.WriteLine($"{checkedRules} rules checked against their scripts");
    }

    [Fact]
    public void Every_battle_selecting_a_boss_table_plays_to_a_result_without_an_error_seeds_1_to_3()
    {
        // The dead battles are taken out because they choose index 0 and would fail the event
        // index check below.
        var battles = Type1Battles.Concat(Type1WithoutRows).Concat(Type2Battles).Except(DeadType2Battles).Distinct().Order()
            .Select(b => (Battle: b, Progress: EventContentTests.ProgressFor(b)))
            // 111 takes the first table before progress 69.
            .Append((MurkdevilBattle, 68)).ToList();
        foreach (var (battle, progress) in battles)
            for (ulong seed = 1; seed <= 3; seed++)
            {
                using var run = new GameRun(seed: seed);
                Player.CompeteDifficulty = 8;
                Player.StoryProgress = progress;
                Assert.Null(HeadlessBattleRunner.PrepareWithShippedContent(battle));
                // Makes sure the chosen progress really leads to a boss table; otherwise the run
                // would pass without exercising one.
                Assert.Contains(Enemy.eventID, new[] { Type1Index, Type2Index });
                // A battle that ends in an escape goes back to where the player is.
                Player.Location = ItemSystemUtility.GetItemCopy<ItemLocation>(EscapeLocation, ItemType.Location);
                // The frame limit ends a battle that never reaches a result; such a run then fails
                // on the result check, with its lines in the message.
                var outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000);
                string where = $"battle {battle} at progress {progress}, seed {seed}:\n" + string.Join("\n", outcome.Lines);
                Assert.True(outcome.Result is "win" or "lose" or "escape" or "timeup", where);
                Assert.True(!run.Errors.Any(), where + "\nlogged: " + string.Join(" | ", run.Errors.Distinct()));
                output.WriteLine($"battle {battle} seed {seed}: {outcome.Result} after {outcome.BattleSeconds:F1} s, "
                    + $"{EventContentTests.Events(outcome.Lines).Count} events");
            }
    }
}
