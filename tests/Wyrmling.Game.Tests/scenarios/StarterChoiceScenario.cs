using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>The starter choice as a build-mode game meets it in the tutorial room, played with the mouse.</summary>
public sealed class StarterChoiceScenario
{
    [Fact]
    public void A_build_mode_game_opens_on_the_choice_and_the_maze_comes_back_once_a_team_of_four_is_confirmed()
    {
        using var run = new GameRun();
        run.StartToTitle("English");
        run.Click("8CommandBuildMode");
        run.At("Tutorial");
        run.Host.RunFor(1.5f);
        var screen = GameObject.Find(ChooseStarter.ObjectName)!.GetComponent<ChooseStarter>()!;
        var menu = MainMenu.InScene()!;
        Assert.False(menu.CanClick);
        Assert.All(ChooseStarter.StarterSpeciesIDs, id => Assert.Contains(id, Player.obtainedDragonIDs));

        // A square clicked on screen joins the team.
        var square = GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag).Select(o => o.GetComponent<BestiarySquare>()!)
            .First(s => s.myDragon!.ID == SpeciesIDs.Darkmoon);
        // Squares share their looks' names; this one is renamed so the run can click it by name.
        square.squareLight!.Name = "StarterSquareUnderTest";
        run.Click(square.squareLight.Name);
        Assert.Contains(square.myDragon!.itemName, Player.Team.Dragons.Select(d => d.name));

        run.Click(nameof(ChooseStarter.RandomTeam));
        Assert.Equal(4, Player.Team.Dragons.Count);
        Assert.Equal(Player.BuildModeStarter, Player.Team.Dragons[0].name);
        run.Click(nameof(ChooseStarter.ConfirmTeam));
        run.Host.RunFor(1f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(menu.CanClick);
        Assert.Empty(run.Errors);
    }
}
