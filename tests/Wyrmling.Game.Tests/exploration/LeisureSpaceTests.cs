/*
 * Drives the leisure space, where team members stand in DragonLeisure slots that can be selected,
 * petted, moved in depth, called to the front and sent back. Leisure starts a run with a
 * remembered place, scene index and camera x; the leaving test expects those values back, and the
 * entrance test checks how they are written. Slots are acted on through their methods or a click
 * on the screen, and host time must then pass, because their moves are spread over many frames.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Exploration;

public class LeisureSpaceTests
{
    // The leisure space entered from the Hanhua maze at camera x 33.5, with a team of the given size.
    private static MazeRun Leisure(int team = 2) => new(LeisureEntrance.LeisureLocation, before: () =>
    {
        Player.PreviousLocationName = MazeRun.HanHua;
        Player.PreviousSceneIndex = 0;
        Player.PreviousPosX = 33.5f;
        // The starting team already has one member, so counting begins at 1: a team of 2 adds one
        // creature and a team of 1 adds none.
        for (int i = 1; i < team; i++) Player.AddContractedDragon(Player.BuildModeStarter, 5000);
    });

    /// <summary>
    /// The scene holds four slots whatever the team size and the spare ones are inactive, so the
    /// search has to include inactive objects.
    /// </summary>
    private static List<DragonLeisure> Slots => GameObject.FindObjectsOfType<DragonLeisure>(includeInactive: true);
    private static float Z(DragonLeisure d) => ((RectTransform)d.Transform).AnchoredPosition3D.Z;

    [Fact]
    public void A_team_of_two_shows_exactly_two_slots_and_the_music_opens()
    {
        using var run = Leisure(2);
        run.Host.Step(3);
        Assert.Equal(4, Slots.Count);
        Assert.Equal(2, Slots.Count(s => s.GameObject.ActiveSelf));
        Assert.Contains("Music", run.Bridge.Broadcasts);
        // Shown slots follow team order, so the second one holds the second team member.
        Assert.Same(Player.Team.Dragons[1], Slots.Where(s => s.GameObject.ActiveSelf).ElementAt(1).myDragon);
    }

    [Fact]
    public void A_click_on_a_creature_reaches_its_slot_not_the_panorama_under_it()
    {
        using var run = Leisure(1);
        run.UntilExploring();
        var slot = Slots.First(s => s.GameObject.ActiveSelf);
        float x = run.Camera.Transform.Position.X;
        // The layout has to be current before the slot's screen bounds are read, or the click
        // could land beside it.
        run.Host.Runtime.Ui.UpdateLayout();
        run.ClickAt(UiSystem.ScreenBounds((RectTransform)slot.Transform).Center);
        Assert.Same(slot.GameObject, GameObject.Find(LeisureChoiceBox.ObjectName)!.GetComponent<LeisureChoiceBox>()!.dragonFollowed);
        run.Host.RunFor(1f);
        // The camera has not moved a second later, so the panorama did not take the click as well.
        Assert.Equal(x, run.Camera.Transform.Position.X);
    }

    [Fact]
    public void Depth_steps_stop_at_40_either_way()
    {
        using var run = Leisure(1);
        run.Host.Step(3);
        var slot = Slots.First(s => s.GameObject.ActiveSelf);
        // Upscaling lowers z. A wait of 0.35 s lets one step finish before the next, and six steps
        // are enough to run into the limit.
        for (int i = 0; i < 6; i++) { slot.DragonUpscale(); run.Host.RunFor(0.35f); }
        Assert.Equal(-40f, Z(slot), 2);
        Assert.Equal(14, slot.GetComponent<Canvas>()!.SortingOrder);
        for (int i = 0; i < 10; i++) { slot.DragonDownscale(); run.Host.RunFor(0.35f); }
        Assert.Equal(40f, Z(slot), 2);
    }

    [Fact]
    public void Calling_a_paused_creature_ends_the_pause_and_brings_it_to_the_front_then_it_goes_back()
    {
        using var run = Leisure(1);
        run.Host.Step(3);
        var slot = Slots.First(s => s.GameObject.ActiveSelf);
        slot.DragonPause();
        Assert.True(slot.isPaused);
        slot.DragonCall();
        Assert.False(slot.isPaused);
        Assert.True(slot.isCalled);
        Assert.False(slot.scalingEnded);
        // The call takes time: scalingEnded is false right after it, and 1.55 s is enough for the
        // creature to arrive.
        run.Host.RunFor(1.55f);
        // A called creature passes the limit of -40 that holds for depth steps, and its sorting
        // order of 17 beats the 14 reached there, so it stands in front.
        Assert.Equal(-60f, Z(slot), 2);
        Assert.Equal(0f, ((RectTransform)slot.Transform).AnchoredPosition3D.Y, 2);
        Assert.Equal(17, slot.GetComponent<Canvas>()!.SortingOrder);
        slot.DragonBye();
        run.Host.RunFor(1.55f);
        Assert.False(slot.isCalled);
        Assert.True(slot.isFreeMoving);
        Assert.Equal(0f, Z(slot), 2);
    }

    [Fact]
    public void Petting_a_called_creature_raises_affection_to_10_then_tells_once()
    {
        using var run = Leisure(1);
        run.UntilExploring();
        var slot = Slots.First(s => s.GameObject.ActiveSelf);
        var box = GameObject.Find(LeisureChoiceBox.ObjectName, includeInactive: true)!.GetComponent<LeisureChoiceBox>()!;
        // One below the top value, so the first petting reaches 10 and the next one meets the
        // limit.
        slot.myDragon!.lovePoint = 9;
        slot.ClickDragon();
        Assert.Same(slot.GameObject, box.dragonFollowed);
        Assert.True(box.GameObject.ActiveSelf);
        // A selected creature that is not called takes no petting.
        slot.ClickDragon();
        Assert.Equal(9, slot.myDragon.lovePoint);
        slot.DragonCall();
        run.Host.RunFor(1.6f);
        slot.ClickDragon();
        Assert.Equal(10, slot.myDragon.lovePoint);
        // Reaching 10 is silent; the message comes with the next petting, which finds the value
        // already at 10.
        Assert.DoesNotContain("StatsUp", run.Bridge.Broadcasts);
        run.Host.RunFor(1.1f);
        slot.ClickDragon();
        Assert.Equal(10, slot.myDragon.lovePoint);
        Assert.Single(run.Bridge.Broadcasts, "StatsUp");
        // The message starts a dialogue during which clicks are refused. It has to be talked
        // through first, or the last click would prove nothing about telling once.
        run.TalkUntil(() => run.Maze.CanClick);
        run.Host.RunFor(1.1f);
        slot.ClickDragon();
        Assert.Equal(10, slot.myDragon.lovePoint);
        Assert.Single(run.Bridge.Broadcasts, "StatsUp");
    }

    [Fact]
    public void Selecting_another_creature_sends_the_called_one_back()
    {
        using var run = Leisure(2);
        run.UntilExploring();
        var (a, b) = (Slots.First(s => s.GameObject.ActiveSelf), Slots.Where(s => s.GameObject.ActiveSelf).ElementAt(1));
        a.ClickDragon();
        a.DragonCall();
        run.Host.RunFor(1.6f);
        b.ClickDragon();
        Assert.Same(b.GameObject, GameObject.Find(LeisureChoiceBox.ObjectName)!.GetComponent<LeisureChoiceBox>()!.dragonFollowed);
        // Nobody calls DragonBye here: selecting b is enough to send a back, and the wait covers
        // its way.
        run.Host.RunFor(1.6f);
        Assert.False(a.isCalled);
    }

    [Fact]
    public void Leaving_returns_to_the_remembered_place_index_and_camera_x()
    {
        using var run = Leisure(1);
        run.UntilExploring();
        run.Maze.FlowchartMessageNoFocus("LeaveLeisure");
        run.TalkUntil(() => Engine.Narrative.MenuDialog.GetMenuDialog() is { IsShowing: true });
        // The first Space picks a choice, as none is picked yet, and the second one takes it.
        run.Host.Input.Press(run.Host.Frame + 1, Key.Space);
        run.Host.Step(3);
        run.Host.Input.Press(run.Host.Frame + 1, Key.Space);
        run.Host.Step(3);
        run.RunUntilScene(MazeRun.HanHuaScene);
        Assert.Equal((MazeRun.HanHua, 0), (Player.location!.itemName, Player.SceneIndex));
        Assert.Equal(33.5f, run.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void The_entrance_remembers_the_place_and_leads_into_the_leisure_space()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Camera.Transform.Position = run.Camera.Transform.Position with { X = 7.25f };
        LeisureEntrance.EnterLeisureMaze();
        // The place is written down at the call itself, before the scene changes and the camera
        // with it.
        Assert.Equal((MazeRun.HanHua, 0, 7.25f), (Player.PreviousLocationName, Player.PreviousSceneIndex, Player.PreviousPosX));
        run.RunUntilScene("SystemMaze1");
        Assert.Equal(LeisureEntrance.LeisureLocation, Player.location!.itemName);
    }
}
