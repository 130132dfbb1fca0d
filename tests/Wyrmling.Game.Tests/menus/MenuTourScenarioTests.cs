/*
 * Drives the menu with simulated input inside two real scenes, a maze run and a narrative run.
 * Both tests fill the player state, wait for the scene to settle, and hand the host and the menu
 * to one shared tour, which opens the menu, clicks through the choices and backs out. Afterwards
 * the maze test checks its clickability and position, and the narrative test its dialogue input
 * and controller.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.Exploration;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The menu in real scenes: every panel visited, two right clicks out, the scene as it was and no error.</summary>
public sealed class MenuTourScenarioTests
{
    // Enough of a game for every panel to have something to show.
    private static void FillGame()
    {
        Player.AddContractedDragon("机铁龙", 9000);
        Player.boxDragons.Add(PlayerInformation.Wyrmling.Create("霓龙", 4000, Player.NormalTemplate)!);
        Player.GainItem("念体修复剂", 2, ItemType.Common, false);
        Player.GainTrinket("幻影斗篷", false);
        Player.AddMission("电子的回忆", true);
        Player.AddCharacter("魏央");
    }

    private static void Tour(HeadlessHost host, MainMenu menu)
    {
        // Schedules the button for the coming frame and runs one frame beyond it, so two calls
        // count as two separate clicks.
        void Right()
        {
            host.Input.HoldButton(host.Frame + 1, MouseButton.Right);
            host.Step(2);
        }
        host.Input.Press(host.Frame + 1, Key.Enter);
        host.Step(2);
        host.RunFor(0.4f);
        Assert.True(menu.isOpen);
        // Choices count from 1 while the arrays count from 0: choice 1 is ChoiceButtons[0].
        for (int choice = 1; choice <= MainMenu.ChoiceCount; choice++)
        {
            menu.ChoiceButtons[choice - 1]!.OnClick.Invoke();
            host.RunFor(0.35f);
            Assert.Equal(choice, menu.index);
            Assert.True(menu.Choices[choice - 1]!.GetComponent<CanvasGroup>()!.Interactable, "panel " + choice + " takes input");
        }
        // Backing out takes two levels: the first click drops the panel (index -1) with the menu
        // still open, the second closes the menu.
        Right();
        host.RunFor(0.35f);
        Assert.Equal(-1, menu.index);
        Assert.True(menu.isOpen);
        Right();
        host.RunFor(0.4f);
        Assert.False(menu.isOpen);
        Assert.False(menu.FrozenMask!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_Hanhua_maze_the_menu_visits_every_panel_and_gives_the_maze_back()
    {
        using var run = new MazeRun(progress: 14, before: FillGame);
        run.Host.RunFor(4f);
        var maze = GameObject.Find(MazeMethods.ObjectName)!.GetComponent<MazeMethods>()!;
        Assert.True(maze.CanClick);
        // Taken before the tour, so a click or key leaking through to the maze would show up as
        // movement.
        float x = maze.MazePosition;
        Tour(run.Host, MainMenu.InScene()!);
        run.Host.RunFor(0.6f);
        Assert.True(maze.CanClick);
        Assert.Equal(x, maze.MazePosition, 0.01f);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void In_a_narrative_scene_the_menu_visits_every_panel_and_brings_the_dialogs_back()
    {
        using var run = new NarrativeRun();
        // Filled before Enter, so the scene loads with this state in place.
        FillGame();
        var controller = run.Enter(NarrativeRun.XiaQiaoLu, 14);
        run.Host.RunFor(2f);
        var menu = MainMenu.InScene()!;
        Assert.True(menu.CanClick);
        Tour(run.Host, menu);
        Assert.False(Wyrmling.Engine.Narrative.NarrativeManager.Music.banDialogueInput);
        Assert.Same(controller, NarrativeRun.Controller);
        Assert.Empty(run.Errors);
    }
}
