namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using PlayerInformation;
using Wyrmling.Game.Battle;
using static ShippedWorld;

/// <summary>The reference stages hold only what the story gives, and every battle has one.</summary>
public sealed class ReferenceStageTests
{
    private const int LastBattle = TeamGenerator.LastBattleID;

    // Story-dependent variant rows and inputs at their upper end, each with an entry of its own.
    private static readonly string[] Variants =
    [
        "111 (b)", "112 (b)", "113 (b)", "114 (b)", "115 (b)", "181 (b)", "211 (b)", "212 (b)", "218 (b)", "219 (b)", "237 (b)",
        "257 (b)", "289 (b)", "290 (b)", "291 (b)", "292 (b)", "293 (b)", "294 (b)", "295 (b)", "309 (b)", "341 (b)",
        .. Enumerable.Range(244, 11).Concat(Enumerable.Range(267, 11)).Select(id => $"{id} ({ReferenceTeams.HighEnd})"),
    ];

    [Fact]
    public void Every_battle_and_story_variant_has_one_stage_and_every_exception_its_reason()
    {
        var entries = ReferenceTeams.Battles.Where(b => b.BattleID <= LastBattle).ToList();
        Assert.Equal(Enumerable.Range(0, LastBattle + 1), entries.Where(b => b.Variant == "").Select(b => b.BattleID).Order());
        Assert.Equal(Variants.Order(), entries.Where(b => b.Variant != "").Select(b => b.Label).Order());
        Assert.Equal(entries.Count, entries.Select(b => b.Label).Distinct().Count());
        Assert.All(entries.Where(b => b.Expected != ReferenceBattle.Win), b => Assert.NotEqual("", b.Reason));
        Assert.All(entries, b => Assert.Contains(b.Stage, ReferenceTeams.Stages));
    }

    [Fact]
    public void A_stage_fields_up_to_four_plain_creatures_of_species_handed_over_before_it_at_an_allowed_experience()
    {
        using var world = new ShippedWorld();
        var handedOver = new HashSet<string>(StringComparer.Ordinal);
        int progress = 0;
        foreach (var stage in ReferenceTeams.Stages)
        {
            Assert.True(stage.StoryProgress >= progress, $"stage {stage.Name} comes before the one it follows");
            progress = stage.StoryProgress;
            foreach (var (at, species) in ReferenceTeams.StoryGifts)
                if (stage.StoryProgress >= at) handedOver.Add(species);
            Assert.InRange(stage.Team.Length, 0, 4);
            Assert.All(stage.Owned, s => Assert.True(handedOver.Contains(s), $"stage {stage.Name} owns {s}, which the story has not handed over"));

            var battles = ReferenceTeams.Battles.Where(b => b.Stage == stage).ToList();
            int highestFixed = battles.Select(b => HighestFixedExp(stage, b.BattleID)).DefaultIfEmpty(0).Max();
            if (stage.Team.Length > 0)
            {
                if (highestFixed < ReferenceStage.MinExp) Assert.Equal(ReferenceStage.MinExp, stage.Exp);
                else Assert.InRange(stage.Exp, ReferenceStage.MinExp, highestFixed);
            }
            foreach (var b in battles) handedOver.UnionWith(HandedOverBy(stage, b.BattleID));
        }
    }

    /// <summary>
    /// The highest experience of a foe that does not follow the player's team. F, C, S and the variables are the
    /// stage's own, so a foe built from them is fixed at that stage.
    /// </summary>
    private static int HighestFixedExp(ReferenceStage stage, int battle)
    {
        stage.Apply();
        Enemy.BattleID = battle;
        var first = Foes.Select(f => f.exp).ToList();
        Player.team.AddDragon(Wyrmling.Create("琢烨", 9000, Wyrmling.DefaultTemplate)!);
        Enemy.BattleID = battle;
        var second = Foes.Select(f => f.exp).ToList();
        return first.Count == second.Count ? first.Where((exp, i) => exp == second[i]).DefaultIfEmpty(0).Max() : 0;
    }

    /// <summary>
    /// The species a battle fought at that stage hands to the player: a granted lead, or the contracted one (a
    /// team of one species keeps its contract for that species).
    /// </summary>
    private static IEnumerable<string> HandedOverBy(ReferenceStage stage, int battle)
    {
        stage.Apply();
        var before = Player.team.Dragons.Select(d => d.name).ToList();
        Enemy.BattleID = battle;
        var granted = Player.team.Dragons.Select(d => d.name).Except(before).ToList();
        if (Enemy.canContract && Foes.Count >= 1 && Foes[0].ID >= 1 && Foes.All(f => f.name == Foes[0].name)) granted.Add(Foes[0].name);
        return granted;
    }
}
