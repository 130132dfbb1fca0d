/*
 * Tests the machinery under the skill scripts with small scripts written inside the tests. Most of
 * them go through Play, which creates a sequence, registers the script under a new name, starts it
 * and runs the host until the sequence is destroyed; the assertions then read the recorded calls
 * and their times. The test of start times goes through the battle model's own triggers instead,
 * because Play would bypass the waits it measures. Player, the log and the registered scripts are
 * reached statically, so the battle tests set up a BattleScope first.
 */
namespace Wyrmling.Game.Tests.Skills;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using Wyrmling.Game.Tests.Battle;

/// <summary>The frame every script stands on: steps and their timers, endings, the record, the table, faults.</summary>
public sealed class ScriptFrameTests
{
    /// <summary>
    /// Makes the script names unique, so that a script registered by one test is not found by
    /// another under the same name.
    /// </summary>
    private static int scriptNumber;

    /// <summary>Runs a script registered under a fresh name in a quiet fixture battle, until its sequence is gone.</summary>
    private static SkillSequence Play(BattleScope scope, Func<SkillSequence, IEnumerator> script, bool enemyUser = false, int skillID = 1)
    {
        var model = scope.Model;
        var s = model.CreateSkillSequence(!enemyUser)!;
        // The user and the skill are set after the variables are initialised and before the script
        // starts, because the script's first operations already read them.
        s.InitializeVariables();
        s.user = enemyUser ? model.EnemyDragon : model.PlayerDragon;
        s.skill = BattleScope.Record<ItemSkill>(ItemType.Skill, 1);
        // The ID decides which placement an effect uses, so a test can choose one without loading
        // that skill's real record.
        s.skill.ID = skillID;
        string name = "FrameTest_" + Interlocked.Increment(ref scriptNumber);
        SkillSequence.RegisterScript(name, script);
        s.StartScript(name);
        Assert.True(scope.Host.RunUntil(() => s.IsDestroyed, 5000), "the sequence never ended");
        return s;
    }

    private static float TimeOf(SkillSequence s, string name) => s.Calls.First(c => c.Name == name).Time;

    /// <summary>
    /// Each case separates the sources of the wait. Gaining 5000 adds 0.5 s to a step of 0.5 s,
    /// losing 2000 makes up the whole 0.5 s of a bare Hold, and an extra wait of 1 s joins a step
    /// of 0.25 s.
    /// </summary>
    [Theory]
    [InlineData("gain", 1f)]
    [InlineData("lose", 0.5f)]
    [InlineData("extra", 1.25f)]
    public void A_step_lasts_its_wait_plus_what_its_operations_added(string kind, float expected)
    {
        using var scope = new BattleScope();
        scope.StartNormalBattle();
        IEnumerator Script(SkillSequence s)
        {
            switch (kind)
            {
                case "gain": s.UserGainCp(5000); yield return s.Step(0.5f); break;
                case "lose": s.OpponentLoseCp(2000); yield return s.Hold(); break;
                default: s.ExtraWait(1f); yield return s.Step(0.25f); break;
            }
            // A heal of 0 serves only as a time mark for the end of the step.
            s.UserHeal(0);
            s.StartEndSkill();
        }
        var seq = Play(scope, Script);
        float first = seq.Calls[0].Time;
        // The timers fall by whole fixed steps and the hold is tested once a frame: up to a step and a frame more.
        float slack = GameTime.FixedStep + scope.Host.Options.FrameDelta + 0.001f;
        Assert.InRange(TimeOf(seq, nameof(SkillSequence.UserHeal)) - first, expected - 0.001f, expected + slack);
    }

    [Fact]
    public void Banning_the_effects_changes_no_timing_and_each_side_gets_its_own_placement()
    {
        // Plays the same script in a new battle each time and returns its calls with their times
        // to two decimals, so one string comparison covers order, arguments and timing.
        string Run(bool ban, bool enemy)
        {
            using var scope = new BattleScope();
            scope.StartNormalBattle();
            Player.BanSkillAnim = ban;
            IEnumerator Script(SkillSequence s)
            {
                s.Effect();
                s.DealDirectDamage();
                yield return s.Step(1f);
                s.UserGainSp(5);
                s.StartEndSkill();
            }
            var seq = Play(scope, Script, enemy, skillID: 2);
            // The ban only keeps the effect from the view. The call is still recorded, which is
            // why the two records can be equal.
            Assert.Equal(ban ? 0 : 1, scope.View.calls.Count(c => c.StartsWith("EmitSkillEffect", StringComparison.Ordinal)));
            return string.Join(" ", seq.Calls.Select(c => $"{c}@{c.Time:F2}"));
        }
        Assert.Equal(Run(false, false), Run(true, false));
        string player = Run(false, false), enemy = Run(false, true);
        // The placement depends on the side of the user: the same skill gives other numbers when
        // the enemy casts it.
        Assert.StartsWith("ShowAnim(-4,3.9,13.8,0,-59.9,0)", player);
        Assert.StartsWith("ShowAnim(0,0.9,7.8,0,73.5,-10.1)", enemy);
    }

    /// <summary>
    /// In the first two rows the bench member with 0 HP is passed over and the one with 120 comes
    /// in. The active creature is at index 0, so that one is at index 2. An empty bench, a bench
    /// with no HP left and a bound creature all fall back to ending the skill.
    /// </summary>
    public static TheoryData<int[], bool, string, bool> SwapOuts => new()
    {
        { new[] { 0, 120, 80 }, false, "Swap(2,player)", false },
        { new[] { 0, 120, 80 }, false, "Swap(2,enemy)", true },
        { Array.Empty<int>(), false, "EndSkill", false },
        { new[] { 0, 0 }, false, "EndSkill", true },
        { new[] { 120 }, true, "EndSkill", false },
        { new[] { 120 }, true, "EndSkill", true },
    };

    [Theory]
    [MemberData(nameof(SwapOuts))]
    public void The_swap_out_ending_brings_the_first_living_bench_member_or_ends_the_skill(int[] benchHp, bool bound, string ending, bool opponentTeam)
    {
        // The state is put in under its fixed number because the swap rule recognises it by ID and
        // not by name.
        using var scope = new BattleScope(extra: f => f.Put<ItemState>(ItemType.State, StateIDs.Bound, "束缚", s => s.category = 1));
        var team = opponentTeam ? EnemyInformation.Enemy.Team : Player.team;
        var bench = new List<Wyrmling>();
        var model = scope.StartBattle();
        scope.RunUntilNormal();
        foreach (int hp in benchHp)
        {
            var d = BattleScope.NewCreature(opponentTeam ? BattleScope.WildSpecies : BattleScope.PlayerSpecies, 1500);
            team.AddDragon(d);
            d.Hp = hp;
            bench.Add(d);
        }
        var tested = team.ActiveDragon!;
        if (bound) tested.AddState("束缚", 30f);
        IEnumerator Script(SkillSequence s)
        {
            yield return s.Step(0.1f);
            // The player's creature casts in every row; the flag decides only whose team has to
            // swap.
            if (opponentTeam) s.SwapOutOpponent(); else s.SwapOut();
        }
        var seq = Play(scope, Script);
        Assert.Equal(ending, seq.Calls.Last().ToString());
        // The record shows what was asked for; this checks that the team really changed, or stayed
        // as it was.
        if (ending.StartsWith("Swap", StringComparison.Ordinal)) Assert.Same(bench[1], team.ActiveDragon);
        else Assert.Same(tested, team.ActiveDragon);
    }

    /// <summary>
    /// UserHealAll must appear as one entry, without the operations it uses to do its work.
    /// Creature arguments are left out of the text, so AddBattleFlag prints only its 19, and Step
    /// appears as Wait.
    /// </summary>
    [Fact]
    public void The_record_holds_the_scripts_own_calls_and_not_what_those_calls_call()
    {
        using var scope = new BattleScope();
        scope.StartNormalBattle();
        IEnumerator Script(SkillSequence s)
        {
            s.UserHealAll();
            s.AddBattleFlag(s.user!, 19);
            s.Shake();
            yield return s.Step(0.25f);
            s.StatBecome(s.user!, 5, 2);
            s.Damage(s.opponent!, 10);
            s.ShowParallelEnemyDialogue("台词", 1f);
            s.StartEndSkill();
        }
        var seq = Play(scope, Script);
        Assert.Equal(
            "UserHealAll AddBattleFlag(19) Shake Wait(0.25) StatBecome(5,2) Damage(10) ShowParallelEnemyDialogue(台词,1) EndSkill",
            string.Join(" ", seq.Calls));
    }

    /// <summary>A script ID no content record has, so the scripts registered under it are the test's own.</summary>
    private const int TestScriptID = 9001;

    // How the sequence starts; when the dispatching routine starts its script, in seconds of the sequence.
    [Theory]
    [InlineData("cast", 1f)]     // after the two half-second waits of the cast
    [InlineData("event", 0f)]    // in the step of the trigger
    [InlineData("support", 2f)]  // after the support's 2 s banner
    public void The_record_counts_from_the_sequences_own_start(string start, float scriptStarts)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        // Seconds after the scene and its sequence template were made.
        scope.Host.RunForGameTime(5f);
        // Each way of starting looks its script up by a name built from the kind and the ID, so
        // the test registers under exactly the name that will be looked for.
        string name = start switch
        {
            "cast" => SkillSequence.SkillScriptName(TestScriptID),
            "event" => SkillSequence.EventScriptName(TestScriptID),
            _ => SkillSequence.SupportScriptName(TestScriptID),
        };
        IEnumerator Script(SkillSequence s)
        {
            // The two calls change nothing by their amounts of 0; they mark when the script starts
            // and when its half-second step is over.
            s.UserHeal(0);
            yield return s.Step(0.5f);
            s.UserGainSp(0);
            s.EndThisSequence();
        }
        SkillSequence.RegisterScript(name, Script);
        switch (start)
        {
            case "cast":
                var player = Player.Team.ActiveDragon;
                player.skillsNow[0] = BattleScope.Record<ItemSkill>(ItemType.Skill, 500);
                player.skillsNow[0]!.ID = TestScriptID;
                // Both gauges are filled so that the cast can be paid for and is not refused.
                player.Cp = 10000;
                Player.Team.Sp = 100f;
                model.PlayerCastSkill(0);
                break;
            case "event":
                model.TriggerEventSequence(TestScriptID);
                break;
            default:
                Player.support = BattleScope.Record<ItemSupport>(ItemType.Support, 12);
                Player.support.ID = TestScriptID;
                model.TriggerSupportSequence();
                break;
        }
        // The reference is taken before the host runs on, because the record is read after the
        // sequence has been destroyed.
        var seq = model.Sequence!;
        // The battle is already more than 5 s old here, so a clock that started with the scene or
        // the template would fail.
        Assert.InRange(seq.SequenceTime, 0f, 0.001f);
        Assert.True(scope.Host.RunUntil(() => seq.IsDestroyed, 5000), "the sequence never ended");
        // Routine waits end on a frame; the step's hold is tested once a frame.
        float slack = GameTime.FixedStep + scope.Host.Options.FrameDelta + 0.001f;
        float heal = TimeOf(seq, nameof(SkillSequence.UserHeal));
        Assert.InRange(heal, scriptStarts - 0.001f, scriptStarts + slack);
        // This is measured from the heal and not from the start, so lateness in the first mark
        // does not count twice.
        Assert.InRange(TimeOf(seq, nameof(SkillSequence.UserGainSp)) - heal, 0.5f - 0.001f, 0.5f + slack);
    }

    /// <summary>
    /// The fault is thrown after a step, so it arises while the host is running the script. It must
    /// be kept on the sequence, written to the log as an error, and leave the battle able to return
    /// to normal.
    /// </summary>
    [Fact]
    public void A_script_that_throws_is_logged_and_its_sequence_ends()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        IEnumerator Script(SkillSequence s)
        {
            yield return s.Step(0.1f);
            throw new InvalidOperationException("broken step");
        }
        var seq = Play(scope, Script);
        Assert.IsType<InvalidOperationException>(seq.scriptFault);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken step", StringComparison.Ordinal));
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 100));
    }

    [Fact]
    public void The_table_refuses_a_second_script_and_registering_again_is_harmless()
    {
        // A table of its own keeps the deliberately wrong additions out of the shared one.
        var t = new ScriptTable();
        t.Add(7, PlainHitScript.Play);
        Assert.Throws<InvalidOperationException>(() => t.Add(7, SkillScripts.Pigeon));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Add(SkillScripts.LastSkillID + 1, PlainHitScript.Play));
        // Registering the shared scripts is repeatable, unlike adding to a table, where the second
        // script for an ID throws.
        SkillScripts.Register();
        SkillScripts.Register();
        Assert.NotNull(Operations.Find(typeof(SkillSequence), SkillSequence.SkillScriptName(1)));
    }

    [Fact]
    public void Skills_1_to_60_have_scripts_of_their_own()
    {
        Assert.Equal(Enumerable.Range(1, 60), SkillScripts.Table.IDs.Where(id => id <= 60));
        // The range starts at 2 and has 59 entries, so it covers 2 to 60; skill 1 is not required
        // to have a placement.
        var placed = Enumerable.Range(2, 59).Where(id => !SkillPlacements.Table.Has(id)).ToList();
        Assert.Empty(placed);
    }

    [Fact]
    public void A_script_cannot_be_reset_and_disposing_it_does_nothing()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        s.user = model.PlayerDragon;
        // The guarded wrapper is used directly and never advanced, so both members are tried on a
        // script that has not begun.
        var run = s.Guarded(SkillSequence.PigeonScript, SkillScripts.Pigeon(s));
        Assert.Throws<NotSupportedException>(run.Reset);
        (run as IDisposable)?.Dispose();
    }

    /// <summary>
    /// The same bounds give different sets: with 0 and 1 the inclusive draw must produce both
    /// values, while the other leaves the upper bound out and can only give 0. With 400 draws, a
    /// missing value is not a matter of luck.
    /// </summary>
    [Fact]
    public void Random_draws_follow_the_two_range_conventions()
    {
        using var scope = new BattleScope();
        var inclusive = Enumerable.Range(0, 400).Select(_ => SkillSequence.RandomInclusive(0, 1)).ToHashSet();
        var exclusive = Enumerable.Range(0, 400).Select(_ => SkillSequence.RandomRange(0, 1)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1 }, inclusive);
        Assert.Equal(new HashSet<int> { 0 }, exclusive);
    }
}
