/*
 * Attaches one table's component to a fixture battle and checks which scripts it starts, when, and
 * which lines it shows. A test builds an EventRig, sets species, states, names or story progress,
 * notes RealTime as t0, attaches the component and lets the battle run; rig.Fired then holds
 * script IDs with their times and rig.View.lines the lines shown. Set-up comes before Attach
 * because the first rules fall due 0.01 s in. The probes change nothing in the battle, so a test
 * adds or removes by hand the state that a real script would have given.
 */
using System.Globalization;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Skills;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The two boss tables' rules in a quiet fixture battle whose event scripts are probes.</summary>
public sealed class BossEventTableTests
{
    /// <summary>
    /// Tolerance in seconds for a firing. It has to cover the 0.01 s start and the length of a
    /// step, yet stay far below the shortest gap tested, 1 s.
    /// </summary>
    private const float Slack = 0.05f;

    // Battles the tests name by number.
    private const int IceBattle = 71, ThroneBattle = 83, PyrusflosBattle = 150, WeiBattle = 163, MurkdevilBattle = 111;
    private const int AndersBattle = 205, BrawlBetBattle = 248, InducementBattle = 186, PlatinumBattle = 219, HanhuaBattle = 341;
    private const int LastBrawlBetBattle = 251, SecondInducementBattle = 220;

    /// <summary>A quiet battle of the given ID; with a bench member on each side when asked.</summary>
    private static EventRig Rig(int battle, bool benches = false)
    {
        // The player's bench member goes in through the rig's set-up callback and the enemy's
        // afterwards; the battle number is set last, over teams that are already complete.
        var rig = new EventRig(EventRig.UsableStates,
            benches ? () => Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500)) : null);
        if (benches) Enemy.Team.AddDragon(PlayerInformation.Wyrmling.Create(BattleScope.WildSpecies, 1500, BattleScope.WildSpecies)!);
        Enemy.ForceSetIDDontRefresh(battle);
        return rig;
    }

    /// <summary>
    /// States are added and removed by name, while the tests refer to them by ID.
    /// </summary>
    private static string State(int id) => EventRig.StateName(id);

    /// <summary>
    /// Firings of one script as seconds after t0, in the order they came; other scripts are left
    /// out, so tests that allow no others compare the count with rig.Fired.
    /// </summary>
    private static List<float> Times(EventRig rig, int id, float t0) => rig.Fired.Where(f => f.Id == id).Select(f => f.Time - t0).ToList();

    /// <summary>
    /// Passes on a list of none or one, so a caller has to check the count itself.
    /// </summary>
    private static void Gaps(List<float> times, float gap)
    {
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], gap - Slack, gap + Slack);
    }

    // Type 2 -------------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_cycle_fires_0_01_s_in_and_at_once_after_a_swap_of_either_side_unless_its_keep_holds(bool playerSwaps, bool kept)
    {
        using var rig = Rig(IceBattle, benches: true);
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunUntil(() => rig.Fired.Count == 1);
        Assert.Equal(10, rig.Fired[0].Id);
        Assert.InRange(rig.Fired[0].Time - t0, 0f, Slack);
        Assert.Equal(["enemy:吹雪龙一"], rig.View.lines);
        // Three seconds without a second firing show that the next one comes from the swap and not
        // from a short repeat.
        rig.RunNormal(3f);
        Assert.Single(rig.Fired);

        if (kept)
            foreach (var mine in Player.Team.Dragons) mine.AddState(State(StateIDs.Frozen), 99f);
        if (playerSwaps) rig.Model.PlayerSwapDragon(1);
        else rig.Model.EnemySwapDragon(1);
        // A swap takes the battle out of normal time, so the delay of the next firing is measured
        // from the return to normal and not from the swap.
        Assert.False(rig.Model.IsNormal);
        float back = rig.RunUntil(() => rig.Model.IsNormal);
        Assert.Equal(playerSwaps ? 1 : 0, Player.Team.ActivateIndex);
        Assert.Equal(playerSwaps ? 0 : 1, Enemy.Team.ActivateIndex);
        if (kept)
        {
            // The firing the swap brought on is held, not lost: it comes as soon as the state is
            // removed, which is why the reference time moves to that moment.
            rig.RunNormal(2f);
            Assert.Single(rig.Fired);
            // The tag is already cleared while the rule waits, so the late firing cannot depend on
            // it still being set.
            Assert.False(rig.Model.PlayerSwapTag);
            rig.Me.RemoveState(State(StateIDs.Frozen));
            back = rig.Model.RealTime;
        }
        rig.RunUntil(() => rig.Fired.Count == 2);
        Assert.Equal(10, rig.Fired[1].Id);
        Assert.InRange(rig.Fired[1].Time - back, 0f, Slack);
    }

    // Whether the enemy bears insight, whether the player's creature is bewitched; the gap between firings, 0 for none.
    [Theory]
    [InlineData(false, false, 10f / 3f)]
    [InlineData(false, true, 10f / 3f)]
    [InlineData(true, false, 10f)]
    [InlineData(true, true, 0f)]
    public void In_150_the_clock_runs_three_times_as_fast_while_the_enemy_lacks_insight(bool insight, bool bewitched, float gap)
    {
        using var rig = Rig(PyrusflosBattle);
        // The two states are set independently to show that bewitchment holds the rule back only
        // when the enemy bears insight; without insight the script comes at the fast pace either
        // way.
        if (insight) rig.Him.AddState(State(StateIDs.Insight), 999f);
        if (bewitched) rig.Me.AddState(State(StateIDs.Bewitched), 999f);
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunNormal(21f);
        var times = Times(rig, 33, t0);
        Assert.Equal(rig.Fired.Count, times.Count);
        // Leaves before times[0] is read, which would throw on an empty list.
        if (gap == 0f)
        {
            Assert.Empty(times);
            return;
        }
        Assert.InRange(times[0], 0f, Slack);
        // The first firing comes at the start, hence the extra one. At a gap of 10/3 s, 21 s holds
        // 6 whole gaps and gives 7 firings; at 10 s it holds 2 and gives 3. Ending at 21 leaves a
        // second after the firing at 20, so small delays do not change the count.
        Assert.Equal((int)(21f / gap) + 1, times.Count);
        Gaps(times, gap);
    }

    // Battle, story progress, the enemy's species; the script and the gap between firings (none when 0).
    [Theory]
    [InlineData(WeiBattle, 86, SpeciesIDs.Murkdevil, 37, 5f)]
    [InlineData(WeiBattle, 86, SpeciesIDs.Karmaflame, 38, 6f)]
    [InlineData(WeiBattle, 86, SpeciesIDs.Drape, 0, 0f)]
    [InlineData(MurkdevilBattle, 69, SpeciesIDs.Murkdevil, 46, 5f)]
    [InlineData(MurkdevilBattle, 69, SpeciesIDs.Karmaflame, 47, 6f)]
    [InlineData(MurkdevilBattle, 68, SpeciesIDs.Murkdevil, 0, 0f)]
    public void In_163_and_111_the_pair_runs_on_a_clock_at_twice_the_speed(int battle, int story, int species, int script, float gap)
    {
        using var rig = Rig(battle);
        Player.StoryProgress = story;
        // The rule looks at the species ID, so writing it on the fixture's creature is enough;
        // Drape stands for a species that has no script in this row.
        rig.Him.ID = species;
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunNormal(14f);
        if (script == 0)
        {
            Assert.Empty(rig.Fired);
            return;
        }
        var times = Times(rig, script, t0);
        Assert.Equal(rig.Fired.Count, times.Count);
        // Due at 10 (the first 0.01 s in) or at 12 (the first after 1 s at double speed).
        float first = species == SpeciesIDs.Murkdevil ? 0f : 1f;
        Assert.InRange(times[0], first, first + Slack);
        // In 14 s the 5 s case fires at about 0, 5 and 10 and the 6 s case at about 1, 7 and 13.
        // The gaps follow from the double speed: 10 / 2 and 12 / 2.
        Assert.True(times.Count >= 3);
        Gaps(times, gap);
    }

    [Fact]
    public void In_83_a_raised_stage_is_met_whenever_it_shows_with_no_cycle_reset()
    {
        using var rig = Rig(ThroneBattle);
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunNormal(3f);
        Assert.Empty(rig.Fired);
        // The rule has been waiting for three seconds by now, so the raise is noticed within a
        // step and not at some next turn of a clock.
        rig.Me.statsLevels[1] = 2;
        float raised = rig.Model.RealTime;
        rig.RunUntil(() => rig.Fired.Count == 1);
        Assert.InRange(rig.Fired[0].Time - raised, 0f, Slack);
        Assert.Equal(13, rig.Fired[0].Id);
        // The probe leaves the stage raised: the guard holds the rule for a second at a time.
        rig.RunNormal(2.5f);
        // One firing at the raise and two more about 1 s and 2 s after it; 2.5 s ends halfway to
        // the next.
        Assert.Equal(3, rig.Fired.Count);
        Gaps(Times(rig, 13, t0), 1f);
        rig.Me.statsLevels[1] = 0;
        // Two seconds outlast the guard, so the silence comes from the stage being back at 0.
        rig.RunNormal(2f);
        Assert.Equal(3, rig.Fired.Count);
        // A cycle that reset would wait 10 s here.
        rig.Me.statsLevels[1] = 1;
        raised = rig.Model.RealTime;
        rig.RunUntil(() => rig.Fired.Count == 4);
        Assert.InRange(rig.Fired[3].Time - raised, 0f, Slack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_341_the_clock_stands_still_so_109_comes_only_after_a_swap_and_112_only_at_9_99_or_10(bool ownsHanhua)
    {
        using var rig = Rig(HanhuaBattle, benches: true);
        // Both creatures bear the name 112 looks for, so that rule applies whichever one is
        // active. In the other case the last one is renamed, which leaves the active creature as
        // it was and meets the condition of 109.
        foreach (var mine in Player.Team.Dragons) mine.name = BossEventsType2.NagaName;
        if (ownsHanhua) Player.Team.Dragons[^1].name = BossEventsType2.HanhuaName;
        float t0 = rig.Model.RealTime;
        var events = rig.Attach<BossEventsType2>();
        rig.RunNormal(2.5f);
        // Exact equality is meant: a clock that had moved by a single step would differ.
        Assert.Equal(BossEventsType2.StartClock, events.timer);
        Assert.True(events.dialogueShown);
        // The creature named Naga lacks enrichment and the probe leaves it so: the guard holds it a second at a time.
        Assert.Equal(3, Times(rig, 112, t0).Count);
        Assert.DoesNotContain(rig.Fired, f => f.Id == 109);

        int before = rig.Fired.Count;
        // The swap sets the clock to Period, the value at which 109 can fire.
        rig.Model.EnemySwapDragon(1);
        float back = rig.RunUntil(() => rig.Model.IsNormal);
        rig.RunNormal(3f);
        // Looks only at what fired after the swap, since 112 has already come three times.
        var after = rig.Fired.Skip(before).ToList();
        if (ownsHanhua)
        {
            Assert.Equal(109, after[0].Id);
            Assert.InRange(after[0].Time - back, 0f, Slack);
            Assert.Single(after);
            // Firing 109 puts the clock back to 0, and since it stands still there, 112 finds
            // neither of its two values and stays away for the rest of the 3 s.
            Assert.Equal(0f, events.timer);
        }
        else
        {
            // With nobody of that name 109 does not fire, the clock stays at Period and 112 goes
            // on once a second.
            Assert.Equal(BossEventsType2.Period, events.timer);
            Assert.All(after, f => Assert.Equal(112, f.Id));
            Assert.Equal(3, after.Count);
        }
        // The swap starts the cycle again but must not repeat the dialogue.
        Assert.Equal(1, rig.View.lines.Count(l => l == "enemy:汉华二"));
    }

    [Fact]
    public void In_164_the_second_clock_brings_the_friend_every_10_s_beside_the_pair_at_15()
    {
        using var rig = Rig(164);
        rig.Him.ID = SpeciesIDs.Karmaflame;
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunNormal(16f);
        var karma = Times(rig, 38, t0);
        // The clock starts just short of 10 and reaches 15 about 5 s in; after that firing it has
        // a full period ahead, so 16 s sees only one.
        Assert.Single(karma);
        Assert.InRange(karma[0], 5f, 5f + Slack);
        Assert.Equal(["enemy:魏央二", "player:zod二", "player:zod三"], rig.View.lines);
        // The friend came at 10 s beside Karmaflame and comes again at 20 s beside Drape, so the
        // second clock does not depend on the enemy's species. The change also keeps the pair's
        // script out of the rest of the run.
        rig.Him.ID = SpeciesIDs.Drape;
        rig.RunNormal(10f);
        var zod = Times(rig, 36, t0);
        Assert.Equal(2, zod.Count);
        Assert.InRange(zod[0], 10f, 10f + Slack);
        Gaps(zod, 10f);
        Assert.Equal([38, 36, 36], rig.Fired.Select(f => f.Id));
    }

    [Fact]
    public void In_206_a_lowered_stage_is_met_at_most_once_a_second_and_the_cycle_only_while_a_guard_is_missing()
    {
        using var rig = Rig(206);
        // With both guards borne the cycle is held back, so the first part sees nothing but the
        // rule for the lowered stage.
        rig.Him.AddState(State(StateIDs.Supple), 999f);
        rig.Him.AddState(State(StateIDs.Focus), 999f);
        rig.Him.statsLevels[2] = -1;
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunNormal(3.5f);
        var lowered = Times(rig, 71, t0);
        Assert.Equal([71], rig.Fired.Select(f => f.Id).Distinct());
        // Firings at about 1, 2 and 3 s; unlike the raised stage in 83, the first one also waits a
        // second.
        Assert.Equal(3, lowered.Count);
        Assert.InRange(lowered[0], 1f, 1f + Slack);
        Gaps(lowered, 1f);
        rig.Him.RemoveState(State(StateIDs.Focus));
        float missing = rig.Model.RealTime;
        // Waits for the ID and not for a count, because 71 can go on firing while the stage stays
        // lowered. The cycle has been due since the start, so 64 follows at once when one guard is
        // gone.
        rig.RunUntil(() => rig.Fired.Any(f => f.Id == 64));
        Assert.InRange(rig.Fired.First(f => f.Id == 64).Time - missing, 0f, Slack);
    }

    [Fact]
    public void In_266_enrichment_is_kept_up_and_the_finale_comes_every_30_s_unless_the_player_bears_one()
    {
        using var rig = Rig(266);
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType2>();
        rig.RunUntil(() => rig.Fired.Count == 1);
        Assert.Equal(84, rig.Fired[0].Id);
        Assert.InRange(rig.Fired[0].Time - t0, 0f, Slack);
        // The probe for 84 gives no enrichment, so the test supplies it; otherwise 84 would stay
        // due.
        rig.Him.AddState(State(StateIDs.Enrichment), 999f);
        // Long enough for firings at about 20 and 50 s. The clock starts near 10, so the first 30
        // is reached after 20 s and the later ones after a full 30.
        rig.RunNormal(52f);
        var finale = Times(rig, 85, t0);
        Assert.Equal(2, finale.Count);
        Assert.InRange(finale[0], 20f, 20f + Slack);
        Gaps(finale, 30f);
        rig.Me.AddState(State(StateIDs.Finale), 999f);
        // Runs past 80 s, when the third finale would be due, so the unchanged count shows that
        // the player's state stops it.
        rig.RunNormal(30f);
        Assert.Equal(2, Times(rig, 85, t0).Count);
        Assert.Single(Times(rig, 84, t0));
    }

    // Battle, story progress, the enemy's species, the state the player's creature bears (0 none); the script.
    [Theory]
    [InlineData(112, 68, SpeciesIDs.Drape, 0, 18)]
    [InlineData(112, 69, SpeciesIDs.Drape, 0, 48)]
    [InlineData(112, 69, SpeciesIDs.Drape, StateIDs.Panic, 0)]
    [InlineData(113, 60, SpeciesIDs.Doubtie, 0, 20)]
    [InlineData(113, 68, SpeciesIDs.Ravendrake, 0, 0)]
    [InlineData(113, 69, SpeciesIDs.Ravendrake, 0, 49)]
    [InlineData(113, 69, SpeciesIDs.Reginea, StateIDs.Confusion, 50)]
    [InlineData(113, 69, SpeciesIDs.Doubtie, StateIDs.Confusion, 0)]
    [InlineData(115, 69, SpeciesIDs.Drape, 0, 51)]
    [InlineData(115, 69, SpeciesIDs.Machinia, 0, 31)]
    [InlineData(141, 86, SpeciesIDs.Drape, StateIDs.Suffocation, 0)]
    [InlineData(143, 86, SpeciesIDs.Drape, 0, 34)]
    public void A_cycle_row_picks_its_script_by_the_enemy_and_the_story_and_waits_while_its_keep_holds(int battle, int story, int species, int bears, int script)
    {
        // The rows pair cases that differ in one thing. Battle 112 gives 18 at progress 68 and 48
        // at 69; in 113 confusion holds the script back for Doubtie but not for Reginea, so the
        // keep depends on the enemy too.
        using var rig = Rig(battle);
        Player.StoryProgress = story;
        rig.Him.ID = species;
        if (bears != 0) rig.Me.AddState(State(bears), 999f);
        rig.Attach<BossEventsType2>();
        // A cycle that may fire does so 0.01 s in, so half a second is enough to tell a held rule
        // from a firing one.
        rig.RunNormal(0.5f);
        Assert.Equal(script == 0 ? [] : [script], rig.Fired.Select(f => f.Id));
    }

    // Type 1 -------------------------------------------------------------------------------------------------------

    // Battle, set-up ("enemy=species", "mine=species", "story=n", "owns=name", "name=name"), seconds run; the scripts
    // started as "id@time", and the lines shown.
    [Theory]
    [InlineData(10, "enemy=5", 1f, "", "enemy:双峰龙一")]
    [InlineData(10, "enemy=9", 1f, "", "")]
    [InlineData(94, "enemy=17", 4.5f, "14@0.01", "enemy:钨钢龙一 player:琢烨一 enemy:钨钢龙二")]
    [InlineData(98, "", 0.5f, "15@0.01", "enemy:天恩龙一")]
    [InlineData(114, "story=85", 0.5f, "21@0.01", "")]
    [InlineData(114, "story=86", 0.5f, "55@0.01", "")]
    [InlineData(118, "", 0.5f, "25@0.01", "")]
    [InlineData(181, "owns=霹雳龙", 0.5f, "44@0.01", "enemy:霹雳龙一")]
    [InlineData(181, "", 0.5f, "43@0.01", "enemy:霹雳龙一")]
    [InlineData(195, "enemy=51", 0.5f, "72@0.01", "enemy:月引龙一")]
    [InlineData(195, "enemy=48", 0.5f, "72@0.01", "enemy:六翼龙一")]
    [InlineData(195, "enemy=9", 0.5f, "72@0.01", "")]
    [InlineData(197, "", 0.5f, "53@0.01", "")]
    [InlineData(203, "", 0.5f, "60@0.01", "")]
    [InlineData(199, "", 1.5f, "55@0.01 55@1.01", "enemy:vu一")]
    [InlineData(211, "story=85", 0.5f, "69@0.01", "")]
    [InlineData(211, "story=86", 0.5f, "110@0.01", "")]
    [InlineData(226, "", 7f, "", "enemy:纳加一 enemy:纳加二 enemy:纳加三")]
    [InlineData(246, "", 0.5f, "76@0.25", "enemy:大乱斗三")]
    [InlineData(254, "", 0.5f, "77@0.25", "enemy:大乱斗八")]
    [InlineData(261, "mine=2", 0.5f, "83@0.01", "player:琢烨二")]
    [InlineData(261, "", 0.5f, "", "")]
    [InlineData(278, "name=安德斯", 1.5f, "111@0.01 86@1", "enemy:混合体提示 player:安德斯三")]
    [InlineData(285, "name=安德斯", 1.5f, "111@0.01 86@1", "enemy:混合体提示 player:安德斯三")]
    [InlineData(287, "", 1.5f, "111@0.01", "enemy:混合体提示")]
    [InlineData(288, "", 1.5f, "111@0.01", "enemy:混合体提示")]
    [InlineData(289, "owns=余烬", 0.5f, "75@0.01", "enemy:余烬一")]
    [InlineData(290, "", 0.5f, "", "")]
    [InlineData(302, "", 0.5f, "91@0.01", "")]
    [InlineData(305, "", 36f, "95@0.01 96@5.01 97@10.01 98@15.01 99@20.01 100@25.01 101@30.01 102@35.01", "")]
    [InlineData(326, "enemy=70", 3.5f, "", "enemy:赤心龙一 player:赤心龙二")]
    [InlineData(326, "", 3.5f, "", "")]
    [InlineData(333, "", 0.5f, "108@0.01", "")]
    public void A_row_starts_its_scripts_and_shows_its_lines_at_their_moments(int battle, string setup, float seconds, string scripts, string lines)
    {
        // The set-up string is applied before Attach, because many rows decide at 0.01 s. An empty
        // string yields no items and leaves the fixture as built.
        using var rig = Rig(battle);
        foreach (var item in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (item[..item.IndexOf('=')], item[(item.IndexOf('=') + 1)..]);
            switch (key)
            {
                case "enemy": rig.Him.ID = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "story": Player.StoryProgress = int.Parse(value, CultureInfo.InvariantCulture); break;
                // Goes into the box and not the team, so the row has to find creatures the player
                // owns but did not bring.
                case "owns": Player.boxDragons.Add(Named(value)); break;
                case "name": rig.Me.name = value; break;
                case "mine": rig.Me.ID = int.Parse(value, CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException(item);
            }
        }
        float t0 = rig.Model.RealTime;
        rig.Attach<BossEventsType1>();
        rig.RunNormal(seconds);
        var expected = scripts.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => (Id: int.Parse(s[..s.IndexOf('@')], CultureInfo.InvariantCulture), At: float.Parse(s[(s.IndexOf('@') + 1)..], CultureInfo.InvariantCulture)))
            .ToList();
        // Compares the whole sequence, so an extra, missing or reordered script fails, and the
        // loop below can index rig.Fired without running past its end.
        Assert.Equal(expected.Select(e => e.Id), rig.Fired.Select(f => f.Id));
        // The window reaches half the slack before the stated time and the full slack after it:
        // 1.01 accepts 0.985 to 1.06.
        for (int i = 0; i < expected.Count; i++) Assert.InRange(rig.Fired[i].Time - t0, expected[i].At - Slack / 2, expected[i].At + Slack);
        // The expected lines are parted by spaces, so a key containing a space cannot be written
        // in this table.
        Assert.Equal(lines.Split(' ', StringSplitOptions.RemoveEmptyEntries), rig.View.lines);
    }

    private static PlayerInformation.Wyrmling Named(string name)
    {
        // Only the name matters to the rules under test; species and the other number are fixture
        // values.
        var creature = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        creature.name = name;
        return creature;
    }

    // The enemy's HP; whether E 63 comes.
    [Theory]
    [InlineData(999, false)]
    [InlineData(BossEventsType1.ExactHp, true)]
    [InlineData(1001, false)]
    public void In_205_E_63_comes_only_while_the_enemys_HP_is_exactly_1000(int hp, bool leaves)
    {
        using var rig = Rig(AndersBattle);
        // Raises the maximum HP above 1001 first, so that 999, 1000 and 1001 are all possible
        // values; the stats have to be recalculated before Hp is set.
        rig.Him.statsBossRate[0] = 20f;
        rig.Him.CalculateStatsBattle(ownedByPlayer: false);
        Assert.True(rig.Him.Mhp_ > 1001);
        rig.Him.Hp = hp;
        // While it holds, the will keeps the HP from falling below 1000; 62 gives it.
        rig.Him.AddState(State(StateIDs.AbsoluteWill), 999f);
        rig.Attach<BossEventsType1>();
        rig.RunNormal(0.5f);
        // The neighbours 999 and 1001 must give nothing, which rules out a comparison by "at most"
        // or "at least".
        Assert.Equal(leaves ? [63] : [], rig.Fired.Select(f => f.Id));
        // Script 62 is held back only by the will, so it comes once the will is gone.
        rig.Him.RemoveState(State(StateIDs.AbsoluteWill));
        rig.RunUntil(() => rig.Fired.Any(f => f.Id == 62));
    }

    // Battle, the mission's step (null: not held); whether the row speaks.
    [Theory]
    [InlineData(BrawlBetBattle, null, true)]
    [InlineData(LastBrawlBetBattle, null, true)]
    [InlineData(BrawlBetBattle, 2, false)]
    [InlineData(BrawlBetBattle, 3, true)]
    [InlineData(InducementBattle, null, true)]
    [InlineData(SecondInducementBattle, null, true)]
    [InlineData(InducementBattle, 4, true)]
    [InlineData(InducementBattle, 5, false)]
    public void A_mission_not_held_counts_as_step_minus_1(int battle, int? step, bool speaks)
    {
        using var rig = Rig(battle);
        // Tells the two missions apart by battle number: 248 and 251 lie at or above the bound,
        // 186 and 220 below it.
        bool bet = battle >= BrawlBetBattle;
        // A null step adds no mission, and the row must then speak just as it does for an allowed
        // step: 3 for the bet, though 2 is refused, and 4 for the inducement, though 5 is refused.
        if (step is { } s) Player.missions.Add(new ItemMission { itemName = bet ? BossEventsType1.BrawlBetMission : Shapes.InducementMission, stepIndexNow = s });
        rig.Attach<BossEventsType1>();
        rig.RunNormal(4f);
        // The second line of 186 and 220 is asked for as the first one's 3 s run out, while it fades, and is dropped.
        string[] lines = bet ? ["enemy:大乱斗五"] : ["enemy:阻拦妨碍者一"];
        Assert.Equal(speaks ? lines : [], rig.View.lines);
        // Only the bet rows start a script beside their line, and a silent row must not start it
        // either.
        Assert.Equal(speaks && bet ? [79] : [], rig.Fired.Select(f => f.Id));
    }

    // The rows' clock counts normal time only, the first line's stay counts all of it: a sequence between the two
    // lines lets the first one go before the second is asked for.
    [Theory]
    [InlineData(InducementBattle, false)]
    [InlineData(InducementBattle, true)]
    [InlineData(SecondInducementBattle, true)]
    public void The_second_inducement_line_shows_only_when_a_sequence_held_the_clock_between_the_two(int battle, bool held)
    {
        using var rig = Rig(battle);
        rig.Attach<BossEventsType1>();
        rig.RunNormal(2f);
        Assert.Equal(["enemy:阻拦妨碍者一"], rig.View.lines);
        if (held)
        {
            // Which sequence runs is of no matter; it only has to take the battle out of normal
            // time.
            rig.Model.TriggerEventSequence(1);
            Assert.False(rig.Model.IsNormal);
        }
        // Both cases get the same 2 s and 2 s of RunNormal, so the sequence alone accounts for the
        // second line.
        rig.RunNormal(2f);
        Assert.Equal(held ? ["enemy:阻拦妨碍者一", "enemy:阻拦妨碍者二"] : ["enemy:阻拦妨碍者一"], rig.View.lines);
    }

    [Fact]
    public void In_219_the_0_01_s_rule_and_the_0_02_s_rule_never_run_in_one_step()
    {
        using var rig = Rig(PlatinumBattle);
        float t0 = rig.Model.RealTime;
        var events = rig.Attach<BossEventsType1>();
        var steps = new List<(float Timer, int Fired)>();
        void Note() => steps.Add((events.timer, rig.Fired.Count));
        // Samples the number of firings after each fixed step, since times alone could not show
        // whether two scripts began in the same step.
        rig.Host.Runtime.AfterFixedStep += Note;
        try { rig.RunNormal(1.5f); }
        finally { rig.Host.Runtime.AfterFixedStep -= Note; }
        // 73 comes once and 74 repeats after about a second, because the probe does not give the
        // enrichment that stops it.
        Assert.Equal([73, 74, 74], rig.Fired.Select(f => f.Id));
        Assert.True(rig.Fired[1].Time > rig.Fired[0].Time);
        Assert.InRange(rig.Fired[1].Time - t0, 0f, Slack);
        // No step started two scripts.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.InRange(p.Second.Fired - p.First.Fired, 0, 1));
        Assert.Equal(["enemy:白金龙一"], rig.View.lines);
        // With enrichment borne, 74 no longer comes although two more seconds pass.
        rig.Him.AddState(State(StateIDs.Enrichment), 999f);
        rig.RunNormal(2f);
        Assert.Equal(3, rig.Fired.Count);
    }

    [Fact]
    public void In_211_the_contract_and_defeat_hints_show_once_each()
    {
        using var rig = Rig(211);
        Player.StoryProgress = 85;
        // These two states keep the row's scripts away, which leaves only the hints to observe;
        // without them this battle starts 69 at 0.01 s, as the table of rows above shows.
        rig.Him.AddState(State(StateIDs.Scrutiny), 999f);
        rig.Me.AddState(State(StateIDs.ZodSCover), 999f);
        // Sets the highest count that still allows the contract hint; the next test goes one above
        // it.
        Player.SetVariable(SkillScripts.BellHitsVariable, BossEventsType1.BellHitsForHint);
        // A bench member that can be defeated without touching the active creature.
        Player.team.AddDragon(Named("旁观者"));
        var events = rig.Attach<BossEventsType1>();
        rig.RunNormal(1f);
        Assert.Empty(rig.View.lines);
        // Both conditions are brought about together, after a second in which neither held and no
        // line came: HP at 9% of the maximum for the contract hint, a creature at 0 HP for the
        // other.
        rig.Him.Hp = (int)(rig.Him.Mhp_ * 0.09f);
        Player.Team.Dragons[^1].Hp = 0;
        rig.RunNormal(1f);
        Assert.Equal(["player:谭雅欣一", "enemy:安德斯一"], rig.View.lines);
        Assert.True(events.isContractHinted && events.isDefeatedHinted);
        // The low HP and the defeated creature remain, so only the two flags keep the lines from
        // coming again.
        rig.RunNormal(8f);
        Assert.Equal(2, rig.View.lines.Count);
        Assert.Empty(rig.Fired);
    }

    [Fact]
    public void In_211_five_bell_hits_keep_the_contract_hint_back()
    {
        using var rig = Rig(211);
        Player.StoryProgress = 85;
        rig.Him.AddState(State(StateIDs.Scrutiny), 999f);
        rig.Me.AddState(State(StateIDs.ZodSCover), 999f);
        Player.SetVariable(SkillScripts.BellHitsVariable, BossEventsType1.BellHitsForHint + 1);
        // HP is as low as it can be without defeat, so the bell hits alone can account for the
        // missing hint.
        rig.Him.Hp = 1;
        var events = rig.Attach<BossEventsType1>();
        rig.RunNormal(1f);
        Assert.Empty(rig.View.lines);
        Assert.False(events.isContractHinted);
    }
}
