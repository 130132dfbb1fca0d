/*
 * Plays a fixed run of seeded headless battles, then checks which content was in play. The test
 * makes one seed per battle and passes it to PlayOne with a Handout and a set of seen names, both
 * of which live on across the battles. PlayOne resets the shared static player and enemy data,
 * builds both teams, hooks Meddle to the fixed step and lets HeadlessBattleRunner play to a
 * result. Meddle records what the creatures carry, hands out the states once and then tries
 * trinkets and swaps. The hook and the static data are undone in a finally block, so the next
 * battle starts without them.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

/// <summary>
/// Many whole battles between random teams of the combat content, every named state, talent and trinket handed
/// out in turn, both sides on their decision rules, trinkets and swaps used when the gates allow. Every battle
/// must end and nothing may throw; a failure names the seed that replays it.
/// </summary>
public sealed class SeededBattleRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Battles = 60;
    private const ulong Seed = 20261226;

    private static readonly string[] Talents = CombatContent.NamedTalents.Concat(CombatContent.NumberedTalents.Select(t => t.name)).ToArray();
    private static readonly string[] States = CombatContent.AllStateNames.ToArray();

    // States are handed out a stride apart, so the group states (neighbours in the table) go to different teams.
    private static readonly int Stride = new[] { 7, 11, 13 }.First(p => States.Length % p != 0);

    /// <summary>
    /// Running positions in the lists. They grow without a reset and are taken modulo the list
    /// length, so each battle goes on where the last one stopped and the lists are worked through
    /// across the run.
    /// </summary>
    private sealed class Handout
    {
        public int Talent, Trinket, State;
    }

    [Fact]
    public void Random_battles_all_end_and_throw_nothing()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var handout = new Handout();
        var results = new List<string>();
        for (int battle = 0; battle < Battles; battle++)
        {
            ulong seed = Seed + (ulong)battle;
            string result;
            try
            {
                result = PlayOne(seed, handout, seen);
            }
            catch (Exception e)
            {
                // This also catches an assertion that fails inside PlayOne, so its message gets
                // the seed too. The return is needed because the compiler does not see Assert.Fail
                // as the end of the path, and result would count as unassigned below.
                Assert.Fail($"battle with seed {seed} threw: {e}");
                return;
            }
            Assert.True(result is "win" or "lose" or "escape" or "timeup", $"battle with seed {seed} did not end ({result})");
            results.Add(result);
        }
        output.WriteLine(string.Join(" ", results));
        // A name counts only once Meddle has seen it on a creature. The counters must therefore
        // get through each list within the run, so fewer battles or longer lists can make this
        // check fail.
        var missing = Talents.Concat(CombatContent.NamedTrinkets).Concat(States).Concat(TrinketNames())
            .Where(n => !seen.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "never in play: " + string.Join(", ", missing));
        Assert.Contains("win", results);
        Assert.Contains("lose", results);
    }

    private static IEnumerable<string> TrinketNames() => CombatContent.UsedTrinketIDs.Select(id => "Trinket#" + id);

    private string PlayOne(ulong seed, Handout handout, HashSet<string> seen)
    {
        using var world = new CombatWorld(seed);
        var host = world.Host;
        var random = host.Runtime.Simulation;
        Player.ResetForNewGame(cash: 0, storyProgress: 20);
        Player.BanSkillAnim = false;
        // An escape (a state may end the battle so) goes back to where the player was, a time-up to the station;
        // both need a scene to open there.
        foreach (var place in ItemSystemUtility.vidLists!.RecordsOf(ItemType.Location).Cast<ItemLocation>())
            if (place.itemName is "教程" or BattleManagerModel.TimeUpLocation) place.sceneNames = new[] { place.itemName + "场景" };
        Player.Location = ItemSystemUtility.GetItemCopy<ItemLocation>("教程", ItemType.Location);
        Enemy.team = new DragonTeam(false);
        Runtime.Current.Time.TimeScale = 1f;
        GameScenes.RegisterAll(host.Runtime);

        var trinkets = CombatContent.NamedTrinkets.Concat(TrinketNames()).ToArray();
        // Each call moves the talent and trinket counters on by one. The player's team is built
        // first, so it takes the earlier entries and the enemy's team the ones that follow.
        Wyrmling Creature(string species)
        {
            var d = CombatWorld.Make(species, random.Range(1500, 4000));
            d.talent = CombatWorld.TalentCopy(Talents[handout.Talent++ % Talents.Length]);
            d.trinket = CombatWorld.TrinketCopy(trinkets[handout.Trinket++ % trinkets.Length]);
            return d;
        }
        // Both sizes are drawn before any creature. Sizes, creature values, state durations and
        // Meddle's choices come from one generator, so adding or moving a draw changes what a seed
        // plays from there on.
        int mine = random.Range(1, 4), theirs = random.Range(1, 4);
        for (int i = 0; i < mine; i++) Player.team.AddDragon(Creature(CombatWorld.Species));
        for (int i = 0; i < theirs; i++) Enemy.team.AddDragon(Creature(CombatWorld.Rival));
        Enemy.ForceSetIDDontRefresh(300);
        Enemy.aiID = 0;
        // No battle events: one left by an earlier battle of the process would make a seed play differently alone.
        Enemy.eventID = 0;
        Player.IsAutoControlBattle = true;
        Player.ResetBattleResult();
        Player.CountDown = 0f;

        BattleManagerModel? model = null;
        bool handedOut = false;
        float nextAct = 2f;
        // Runs after each fixed step and does nothing until the battle's model can be found. What
        // it must remember between steps (model, handedOut, nextAct) sits in the captured locals
        // above, so it starts fresh with each battle.
        void Meddle()
        {
            model ??= GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
            if (model is null) return;
            // Recorded before the IsNormal test, so a state that exists only while a sequence
            // plays is counted as well.
            foreach (var d in Player.Team.Dragons.Concat(Enemy.Team.Dragons))
            {
                seen.Add(d.talent.itemName);
                if (d.trinket is { } t) seen.Add(t.itemName);
                foreach (var s in d.states) seen.Add(s.itemName);
            }
            if (!model.IsNormal) return;
            if (!handedOut)
            {
                handedOut = true;
                // Three states for each creature, picked a stride apart. With 20 states and a
                // stride of 7 the picks would be 0, 7, 14, 1, 8 and so on; as the stride is a
                // prime that does not divide the length, no state comes twice before the list is
                // through.
                foreach (var d in Player.Team.Dragons.Concat(Enemy.Team.Dragons))
                    for (int k = 0; k < 3; k++) d.AddState(States[handout.State++ * Stride % States.Length], random.Range(3, 20));
            }
            if (model.RealTime < nextAct) return;
            // The time moves on before the draw, so a draw whose gate refuses uses up its turn and
            // the next try comes 1.5 s later.
            nextAct = model.RealTime + 1.5f;
            var p = Player.Team.ActiveOrNone;
            var e = Enemy.Team.ActiveOrNone;
            switch (random.Range(0, 4))
            {
                case 0 when p is not null && model.CanUseTrinket(p, p.trinket): model.PlayerUseTrinket(); break;
                case 1 when e is not null && model.CanUseTrinket(e, e.trinket): model.EnemyUseTrinket(); break;
                case 2 when model.CanSwapAI(1, true, true): model.PlayerSwapDragon(1); break;
                case 3 when model.CanSwapAI(1, true, false): model.EnemySwapDragon(1); break;
            }
        }
        host.Runtime.AfterFixedStep += Meddle;
        try
        {
            var outcome = HeadlessBattleRunner.Play(host, maxFrames: 200_000);
            // An error that was logged but not thrown fails the battle too, even if it reached a
            // proper result.
            var errors = Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).Distinct().ToList();
            Assert.True(errors.Count == 0, $"battle with seed {seed} logged: {string.Join(" | ", errors)}");
            output.WriteLine($"seed {seed}: {outcome.Result} after {outcome.BattleSeconds:F1} s, {outcome.Lines.Count} lines");
            return outcome.Result;
        }
        finally
        {
            // Runs on failure as well. Left in place, the handler or the auto control flag would
            // reach past this battle.
            host.Runtime.AfterFixedStep -= Meddle;
            Player.isInBattle = false;
            Player.viewObject = null;
            Player.IsAutoControlBattle = false;
            Enemy.team = new DragonTeam(false);
        }
    }
}
