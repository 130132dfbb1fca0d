/*
 * Checks the enemy AI rule sets against the battles that use them. A row's position in Table is
 * its AI index, and Selections flattens the rows into (battle, index) pairs that three of the
 * tests walk through: one looks for a rule row for each creature, one plans in random situations
 * and checks the proposed skill slots, and one plays the battles out. Generate loads a battle into
 * the static Enemy, whose team and aiID are then read. Player and Enemy are shared static state,
 * so a GameRun is opened before they are touched, and activateIndex decides which enemy the rules
 * judge.
 */
using EnemyTeamGenerator;
using System.Reflection;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Scenarios;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The rule sets against the shipped content and the battle definitions that select them.</summary>
public sealed class AiContentTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Battle definitions up to this ID are in the content; the later ones are checked as they arrive.</summary>
    private const int LastDefinedBattle = 344;

    /// <summary>The component of each AI index and the battles whose definitions select it.</summary>
    public static readonly (string Component, int[] Battles)[] Table =
    [
        ("DefaultAI", []),
        ("TeachingAI", [1, 93]),
        ("DuelbonfireJupiterMoonledAI", [10, 14, 296, 297, 314, 315]),
        ("NeonyAI", [11, 15]),
        ("FlortweenEternileAI", [24, 25, 298, 299]),
        ("DrapeEmberthAlkaidAI", [26, 27, 289, 290, 312, 313]),
        ("ShineprotoSpectraAI", [34, 35, 238, 239]),
        ("CarpyNagaMurkdevilHHAI", [21, 23, 226, 307, 308, 341]),
        ("SeabutterflyAI", [36, 37]),
        ("DawnbreakHealyKarmaflameAI", [38, 39, 221, 222, 309]),
        ("DimcoalDazzlecorseBlackpearlAI", [70, 237, 310, 311]),
        ("FirespineAutumleafAI", [87, 88, 213, 214]),
        ("SunscaldOpalEmbelliAI", [91, 92, 265, 266, 332, 333]),
        ("BestowalCoralDoubtieAI", [99, 189, 190, 305, 306]),
        ("VSWeiAI", [111, 163, 164]),
        ("VSZhangAI", [113]),
        ("VSYangAI", [115]),
        ("SilverbellMothlieCarmineAI", [138, 139, 228, 229, 230, 231]),
        ("VSAvalonAI", [144, 145, 147, 148, 159, 161, 174, 175]),
        ("PyrusflosAurumpythonAI", [150, 218]),
        ("SmogfishGorgeaAI", [151, 152, 153, 154]),
        ("VemonrosaSakuraGoldreamgonAI", [140, 141, 142, 143, 157, 327, 328]),
        ("WitchgonJudgemalStarbarrieAI", [165, 166, 167, 168, 169, 170]),
        ("VSZhengAI", [114, 177, 178, 199, 200]),
        ("PilyScarlettFroztileAI", [181, 182, 183, 212]),
        ("AndesAI", [205, 211, 255]),
        ("VSAiAI", [195]),
        ("PlatinumLuxurioAI", [219, 242, 243]),
        ("VSSalonAI", [267, 268, 269, 270, 271, 272, 273, 274, 275, 276, 277]),
        ("DefaultAIPlayerAutoControl", []),
    ];

    /// <summary>Every (battle, AI index) pair of the table.</summary>
    public static IEnumerable<(int Battle, int Index)> Selections() =>
        Table.SelectMany((row, index) => row.Battles.Select(b => (b, index)));

    /// <summary>
    /// Compares sequences, so the order of Table counts as much as its names: moving a row shifts
    /// the AI index of those after it.
    /// </summary>
    [Fact]
    public void Every_ai_index_has_its_component_in_the_battle_scenes_list()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var templates = AiTemplates.Create();
        Assert.Equal(Table.Select(r => r.Component), templates.Select(t => t!.GetComponent<PlanningAI>()!.GetType().Name));
        Assert.Equal(Table.Select(r => r.Component), templates.Select(t => t!.Name));
        // The automatic player control is the last row, index 29 of 30. The check below takes the
        // 29 templates before it, which all have to derive from DefaultAI.
        Assert.Equal(BattleManagerModel.AutoControlIndex, Table.Length - 1);
        Assert.All(templates.Take(BattleManagerModel.AutoControlIndex), t => Assert.IsAssignableFrom<DefaultAI>(t!.GetComponent<PlanningAI>()));
    }

    /// <summary>The game state under which a battle's definition selects its AI: a few sparring battles do so only at a higher difficulty or later in the story.</summary>
    private static void Generate(int battle)
    {
        Player.CompeteDifficulty = 8;
        Player.StoryProgress = 86;
        // Set last, since the definition picked by this ID depends on the difficulty and progress
        // above, and callers read Enemy.Team straight afterwards.
        Enemy.BattleID = battle;
    }

    [Fact]
    public void Every_creature_a_battle_fields_has_a_row_in_the_rule_set_its_definition_selects()
    {
        using var run = new GameRun();
        ItemSystemUtility.LoadItemDatabase();
        var undefined = new List<int>();
        var faults = new List<string>();
        foreach (var (battle, index) in Selections())
        {
            Generate(battle);
            // An empty team is the sign of a battle without a definition. It is noted and judged
            // at the end, against LastDefinedBattle.
            if (Enemy.Team.Dragons.Count == 0)
            {
                undefined.Add(battle);
                continue;
            }
            if (Enemy.aiID != index) faults.Add($"battle {battle} selects AI {Enemy.aiID}, not {index}");
            // Only rule sets have rows to look up. Other components are passed over here, after
            // their AI index has been compared.
            if (AiTemplates.Components[index]() is not RuleSetAI rules) continue;
            var host = new GameObject("probe").AddComponent(rules);
            rules.Enabled = false;
            for (int i = 0; i < Enemy.Team.Dragons.Count; i++)
            {
                // The row is looked up for the active enemy, so each member of the team is made
                // active in turn, and the index goes back to 0 after the loop.
                Enemy.Team.activateIndex = i;
                var d = Enemy.Team.Dragons[i];
                // The remade legend's rows follow its mood states; a battle gives it one of them.
                bool covered = d.ID == SpeciesMarks.RemakerMark
                    ? Moods.Any(m => WithState(d, m, () => rules.RowFor(rules.Facts) is not null))
                    : rules.RowFor(rules.Facts) is not null;
                if (!covered) faults.Add($"battle {battle}: {d.name} (ID {d.ID}) has no row in {rules.GetType().Name}");
            }
            Enemy.Team.activateIndex = 0;
            GameObject.Destroy(host.GameObject);
        }
        output.WriteLine($"battles not defined yet: {string.Join(" ", undefined)}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The highest battle in Table is 341, below the bound of 344, so an undefined battle from
        // the present rows fails here. Only a row with a battle above 344 would be let through.
        Assert.DoesNotContain(undefined, b => b <= LastDefinedBattle);
    }

    /// <summary>
    /// Codes, not hit points, for Shuffle to translate: 0 and 1 are taken as they stand, while 2
    /// and 4 become (code - 1) / 3 of the maximum. With a maximum of 900, code 2 gives 300 and code
    /// 4 gives 900.
    /// </summary>
    private static readonly int[] Hps = [0, 1, 2, 4];
    private static readonly int[] Gauges = [0, 9999, 10999, 12500, 15000, 17500, 19999];
    private static readonly float[] Points = [0, 9, 14, 19, 24, 29, 35, 39, 45, 55, 85, 95];

    // The states and talents the rule tables test, and the talent of ID 1, which none tests.
    private static readonly int[] RuleStates =
    [
        StateIDs.KnockedFlying, StateIDs.Stagger, StateIDs.Burn, StateIDs.Paralysis, StateIDs.ThunderFlash,
        StateIDs.Wildfire, StateIDs.Confusion, StateIDs.Frozen, StateIDs.Suffocation, StateIDs.Bound, StateIDs.Panic,
        StateIDs.Vulnerable, StateIDs.Rebirth, StateIDs.MithrilArmor, StateIDs.Exhaustion, StateIDs.Evasion,
        StateIDs.Bewitched, StateIDs.Recovery, StateIDs.FrostFlame, StateIDs.Blaze, StateIDs.Sleep, StateIDs.Supple,
        StateIDs.ParasiteFlower, StateIDs.CedarFlower, StateIDs.NightBloom, StateIDs.HealingHoard, StateIDs.Finale,
        StateIDs.Focus, StateIDs.Shattered, StateIDs.Regeneration, StateIDs.ScatteredGrit, StateIDs.Dusk,
        StateIDs.Undying, StateIDs.Absorb, StateIDs.SideEffect, StateIDs.Blizzard, StateIDs.LifeSediment,
        StateIDs.BottomlessWhirlpool, StateIDs.Insight, StateIDs.Blind, StateIDs.Charged, StateIDs.Crisis,
        StateIDs.RhinocerosSign, StateIDs.HunterSign, StateIDs.EnergyTherapy, StateIDs.FireworkPowder,
        StateIDs.IceSpikes, StateIDs.Refraction, StateIDs.Repulsion, StateIDs.Mercy, StateIDs.GriefAndFury,
        StateIDs.Excellence, StateIDs.ReturnToTheRoots, StateIDs.RealPhase, StateIDs.VoidPhase,
        StateIDs.NeonCloudRing, StateIDs.RainbowStream, StateIDs.FelWorld, StateIDs.ChargedUp, StateIDs.HighMorale,
        StateIDs.CelestialStorm, StateIDs.TigerSign, StateIDs.BlackRamSign, StateIDs.Metamorphosis,
    ];
    private static readonly int[] RuleTalents = [TalentIDs.FortifiedFields, TalentIDs.SwiftLightning, TalentIDs.TwinWings, 1];

    /// <summary>Random facts for both sides, drawn from the values the rules compare against.</summary>
    private static void Shuffle(RandomStream random, string[] states, ItemTalent[] talents)
    {
        foreach (var team in new[] { Enemy.Team, Player.Team })
        {
            team.Sp = Points[random.Range(0, Points.Length)];
            foreach (var d in team.Dragons)
            {
                // Without this, states from earlier rounds would pile up on the creature over the
                // 400 draws.
                d.states.Clear();
                // The upper bound of Range is exclusive, so this adds 0 to 8 states, possibly the
                // same one twice, each with 0, 5 or 10 seconds left of a full time of 10.
                for (int k = random.Range(0, 9); k > 0; k--) d.AddState(states[random.Range(0, states.Length)], random.Range(0, 3) * 5f, 10f);
                int hp = Hps[random.Range(0, Hps.Length)];
                d.hp = hp <= 1 ? hp : d.Mhp_ * (hp - 1) / 3;
                d.Cp = Gauges[random.Range(0, Gauges.Length)];
                // Levels run from -5 to 5, both included.
                for (int k = 0; k < Dragon.StatCount; k++) d.statsLevels[k] = random.Range(-5, 6);
                d.type = random.Range(0, 4);
                d.talent = talents[random.Range(0, talents.Length)];
                d.directDamageLog = random.Range(0, 2) * 600;
            }
        }
    }

    /// <summary>
    /// Puts each creature through 400 random situations and records the slots its rules propose; a
    /// slot is checked once some draw has led a rule to it. The fixed seed repeats the same draws,
    /// so a reported fault can be reproduced.
    /// </summary>
    [Fact]
    public void Every_slot_a_rule_proposes_holds_a_skill_of_that_creature_in_that_battle()
    {
        using var run = new GameRun(seed: 5);
        ItemSystemUtility.LoadItemDatabase();
        var lists = ItemSystemUtility.vidLists!;
        // AddState takes a name, so the IDs are turned into names once, up front. First throws
        // when no record has the ID, which stops the test before any battle is loaded.
        var states = RuleStates.Select(id => lists.RecordsOf(ItemType.State).First(r => r.ID == id).itemName).ToArray();
        var talents = RuleTalents.Select(id => ItemSystemUtility.GetItemCopy<ItemTalent>(lists.RecordsOf(ItemType.Talent).First(r => r.ID == id).itemName, ItemType.Talent)!).ToArray();
        var random = run.Host.Runtime.Simulation;
        var faults = new List<string>();
        int checkedCreatures = 0, slotsProposed = 0;
        Player.isInBattle = true;
        try
        {
            foreach (var (battle, index) in Selections())
            {
                // The flag is down while the battle's definition is loaded and up while stats are
                // calculated and plans made. It is static, so the finally block lowers it even
                // when a battle throws.
                Player.isInBattle = false;
                Generate(battle);
                Player.isInBattle = true;
                if (Enemy.Team.Dragons.Count == 0 || AiTemplates.Components[index]() is not RuleSetAI rules) continue;
                // Gives the rules an opponent to judge. The creature stays for the battles that
                // follow, since one is added only when the team is empty.
                if (Player.Team.Dragons.Count == 0) Player.Team.AddDragon(Dragon.Create(Player.BuildModeStarter, 1500, Dragon.DefaultTemplate)!);
                // Must come before Shuffle, which derives hit points from the maximum, Mhp_.
                foreach (var d in Enemy.Team.Dragons.Concat(Player.Team.Dragons)) d.CalculateStatsBattle();
                new GameObject("probe").AddComponent(rules);
                rules.Enabled = false;
                for (int i = 0; i < Enemy.Team.Dragons.Count; i++)
                {
                    Enemy.Team.activateIndex = i;
                    var d = Enemy.Team.Dragons[i];
                    var proposed = new List<int>();
                    // A new list for each creature, so that the slots collected in it belong to
                    // this creature alone.
                    rules.Facts.Proposed = proposed;
                    for (int n = 0; n < 400; n++)
                    {
                        Shuffle(random, states, talents);
                        // The planner's own memory is varied along with the facts, so that rules
                        // depending on its clock, its last slot (-1 to 3) or its repeat count are
                        // reached too.
                        rules.aiTime = random.Range(0, 30);
                        rules.lastSkillIndex = random.Range(-1, 4);
                        rules.skillTimeCount = random.Range(0, 2);
                        rules.DecideNewPlan();
                    }
                    checkedCreatures++;
                    slotsProposed += proposed.Distinct().Count();
                    // Looked at after all the rounds and without repeats, so an empty slot is
                    // reported once for a creature however often it was planned.
                    foreach (int slot in proposed.Distinct().Order())
                        if (d.SkillsNow[slot] is null) faults.Add($"battle {battle}: {d.name} (ID {d.ID}) has no skill in slot {slot}, which {rules.GetType().Name} plans");
                }
                Enemy.Team.activateIndex = 0;
                GameObject.Destroy(rules.GameObject);
            }
        }
        finally { Player.isInBattle = false; }
        output.WriteLine($"{checkedCreatures} creatures checked, {slotsProposed} distinct slots proposed");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_battle_that_selects_a_rule_set_plays_to_its_end_with_seeds_1_to_3()
    {
        var notDefined = new SortedSet<int>();
        // The first and last rows of Table list no battles, so indices 1 to 28 cover every pair
        // there is.
        foreach (var (battle, index) in Selections().Where(s => s.Index is >= 1 and <= 28))
            for (ulong seed = 1; seed <= 3; seed++)
            {
                // Each seed gets a run of its own, because a played battle leaves its marks on the
                // static Player and Enemy.
                using var run = new GameRun(seed: seed);
                Player.CompeteDifficulty = 8;
                Player.StoryProgress = 86;
                // A null result means the battle is ready; otherwise the text says why not. A
                // missing enemy team is the one reason accepted, and it ends the seed loop, since
                // another seed would not supply a definition.
                if (HeadlessBattleRunner.PrepareWithShippedContent(battle) is { } why)
                {
                    Assert.Contains("no enemy team", why, StringComparison.Ordinal);
                    notDefined.Add(battle);
                    break;
                }
                // The remade legend acts only in one of its moods, which its battle's events give it; until the
                // battle events exist it stands idle, and the run must still end cleanly.
                bool moodDriven = Enemy.Team.Dragons.Count > 0 && Enemy.Team.Dragons[0].ID == SpeciesMarks.RemakerMark;
                // A battle that ends in an escape (205, once 安德斯 stands at its will's floor) goes back to where the player is.
                Player.Location = ItemSystemUtility.GetItemCopy<ItemLocation>(BossEventContentTests.EscapeLocation, ItemType.Location);
                // The frame limit keeps a battle that never finishes from hanging the test. The
                // result must then be one of the four endings below, with no error logged on the
                // way.
                var outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000);
                string where = $"battle {battle}, seed {seed}:\n" + string.Join("\n", outcome.Lines);
                Assert.True(outcome.Result is "win" or "lose" or "escape" or "timeup", where);
                Assert.True(!run.Errors.Any(), where + "\nlogged: " + string.Join(" | ", run.Errors.Distinct()));
                // Index 1, TeachingAI, and the mood-driven legend are exempt; any other enemy has
                // to use a skill at least once, so a rule set that never acts cannot pass by
                // merely reaching an ending.
                if (index >= 2 && !moodDriven) Assert.True(outcome.Lines.Any(l => l.Contains("] enemy ", StringComparison.Ordinal) && l.Contains(" uses ", StringComparison.Ordinal)), where);
                output.WriteLine($"battle {battle} seed {seed}: {outcome.Result} after {outcome.BattleSeconds:F1} s");
            }
        output.WriteLine($"battles not defined yet: {string.Join(" ", notDefined)}");
    }

    private static readonly int[] Moods = [StateIDs.Mercy, StateIDs.GriefAndFury];

    /// <summary>
    /// Lends the creature a state while the test runs and takes it away even if the test throws.
    /// The coverage test therefore tries one mood at a time, never both together, and stops at the
    /// first that yields a row.
    /// </summary>
    private static bool WithState(Dragon d, int stateID, Func<bool> test)
    {
        var name = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).First(r => r.ID == stateID).itemName;
        d.AddState(name, 10f);
        try { return test(); }
        finally { d.RemoveState(name); }
    }
}
