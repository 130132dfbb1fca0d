/*
 * Drives the in-game menu in small registered scenes and checks its sliding, refusals, panels and
 * effects on the maze or narrative around it. The constructor registers one builder per scene
 * kind, and Open loads a scene, lets it start and returns its menu. Tests then press keys or call
 * the click methods and run time past the slide, fade or cool-down before they look. Story
 * progress is held in the static Player and decides which choices, hints and follow-up blocks
 * apply, so tests set it before the step that reads it. Sounds land in ListeningDevice, hint calls
 * in HintRecorder and story messages in the fixture's bridge.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The in-game menu: its tab and keys, cool-down, refusals, choices by story progress, and what it does around it.</summary>
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// The plain and lantern scenes are built alike, so the name alone tells them apart in the
    /// progress 10 test.
    /// </summary>
    private const string MazeScene = "MenuMaze", NarrativeScene = "MenuNarrative", PlainScene = "MenuPlain";
    private const string LanternScene = "WanDengMiLuan1", HintScene = "MenuHints";

    /// <summary>Stands in for a scene script on "Flowchart" that shows tutorial hints over the menu.</summary>
    private sealed class HintRecorder : Component
    {
        /// <summary>
        /// Static, and therefore shared between tests: a test clears it before it counts on its
        /// content.
        /// </summary>
        public static readonly List<string> Calls = new();

        /// <summary>
        /// Runs once, before the first use of the type, so the operations are registered by the
        /// time a hint scene is loaded.
        /// </summary>
        static HintRecorder()
        {
            foreach (var name in new[] { "ShowHintGroup1", "HideHintGroup1", "ShowHintItemGroup", "HideHintItemGroup", "ShowHintDragonGroup", "HideHintDragonGroup" })
                Operations.Register<HintRecorder>(name, _ => Calls.Add(name));
        }
    }

    private sealed class ListeningDevice : IAudioDevice
    {
        public List<string> Heard { get; } = new();
        public bool IsAvailable => true;

        /// <summary>
        /// Notes the clip and returns no voice, so a sound counts as heard when it is started,
        /// whether or not it would ever finish.
        /// </summary>
        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add(clip.ClipName);
            return null;
        }
    }

    private readonly TitleFixture fx = new();
    private readonly ListeningDevice device = new();

    public MainMenuTests()
    {
        fx.Host.Runtime.Audio.Device = device;
        // The pointer rests mid-screen, away from the edges that pan a maze.
        fx.Host.Input.MoveMouse(0, new System.Numerics.Vector2(fx.Host.Runtime.App.ScreenWidth / 2f, fx.Host.Runtime.App.ScreenHeight / 2f));
        // The builder runs at each load of its scene. The menu shell comes last, so the maze,
        // narrative or hint objects already exist when the menu is built.
        void Scene(string name, Action extra) => fx.Host.Runtime.Scenes.Register(name, _ =>
        {
            SEPlayer.CreateInScene();
            extra();
            MenuShell.Build();
        });
        Scene(MazeScene, BuildSmallMaze);
        Scene(NarrativeScene, () =>
        {
            var narrative = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
            narrative.SayDialogs.Add(NarrativeWidgets.BuildSayDialog("SayDialog").GameObject);
            // An empty object is enough here, as the menu just switches it off and on.
            new GameObject(MainMenu.ChoiceMenuName);
        });
        Scene(PlainScene, () => { });
        Scene(LanternScene, () => { });
        Scene(HintScene, () => new GameObject(MainMenu.FlowchartObject).AddComponent<HintRecorder>());
        // At 14 all eight choices are enabled, so progress stands in no test's way unless that
        // test sets another value.
        Player.StoryProgress = 14;
    }

    public void Dispose() => fx.Dispose();

    // A maze with its camera at x 321, its interface and one spirit field: enough for the menu's hand-offs.
    private static void BuildSmallMaze()
    {
        // Set before the maze starts, since the maze camera takes its place from it; the camera
        // test later expects this 321 back.
        Player.CameraPositionX = 321f;
        var camera = new GameObject(MazeMethods.CameraObject);
        camera.AddComponent<Camera>();
        var ui = new GameObject("MazeUICanvas");
        var buttons = ui.AddComponent<MazeButtons>();
        buttons.cameraPers = camera;
        var maze = new GameObject(MazeMethods.ObjectName).AddComponent<MazeMethods>();
        // The maze and its buttons refer to each other, so both links are set by hand.
        maze.mazeUICanvas = ui;
        buttons.mazeMethods = maze.GameObject;
        new GameObject("Field") { Tag = MazeMethods.SpiritFieldTag }.AddComponent<SpiritField>();
    }

    /// <summary>
    /// Looks the field up anew at each read and works only in the maze scene, which builds one.
    /// </summary>
    private static bool FieldFrozen => GameObject.FindObjectOfType<SpiritField>()!.frozen;

    /// <summary>
    /// Each call loads the scene afresh and returns a new menu, so state that matters while the
    /// menu starts, such as BuildMode, has to be set before it.
    /// </summary>
    private MainMenu Open(string scene)
    {
        fx.Host.Runtime.Scenes.LoadScene(scene);
        fx.Step(2);
        // A maze takes the menu's clicks once its start sequence has shown the interface.
        if (scene == MazeScene) fx.RunFor(1.2f);
        return MainMenu.InScene()!;
    }

    private static float X(MainMenu m) => ((RectTransform)m.Transform).AnchoredPosition.X;

    /// <summary>
    /// The key is scheduled for the next frame, and the step then plays that frame; without the
    /// step the press would not be seen yet.
    /// </summary>
    private void Press(Key key)
    {
        fx.Host.Input.Press(fx.Host.Frame + 1, key);
        fx.Step();
    }

    private void RightClick()
    {
        fx.Host.Input.HoldButton(fx.Host.Frame + 1, MouseButton.Right);
        fx.Step();
    }

    /// <summary>
    /// Compares the end of the name, so a clip stored under a longer path counts as well.
    /// </summary>
    private int Heard(string clip) => device.Heard.Count(c => c.EndsWith(clip, StringComparison.Ordinal));

    [Fact]
    public void Enter_slides_the_menu_in_under_a_half_black_mask_and_again_closes_it_after_the_cool_down()
    {
        var m = Open(PlainScene);
        Assert.Equal(MainMenu.ClosedX, X(m));
        Press(Key.Enter);
        fx.RunFor(0.15f);
        // A second press inside the 0.3 s cool-down is not taken.
        Press(Key.Enter);
        // Had the second press been taken, the menu would be closing here, about 0.35 s after the
        // first.
        fx.RunFor(0.2f);
        Assert.True(m.isOpen);
        Assert.Equal(MainMenu.OpenX, X(m), 0.01f);
        Assert.True(m.FrozenMask!.GameObject.ActiveSelf);
        Assert.Equal(new Color(0, 0, 0, 0.5f), m.FrozenMask.Color);
        Assert.True(Player.UseMouseHint);
        fx.RunFor(0.3f);
        Press(Key.Enter);
        fx.RunFor(0.3f);
        Assert.False(m.isOpen);
        Assert.Equal(MainMenu.ClosedX, X(m), 0.01f);
        Assert.False(m.FrozenMask.GameObject.ActiveSelf);
        // One sound for opening and one for closing; the press that was refused adds none.
        Assert.Equal(2, Heard("Drag"));
    }

    [Theory]
    [InlineData(MazeScene, true, true)]
    [InlineData(NarrativeScene, false, true)]
    [InlineData(PlainScene, false, true)]
    public void Escape_opens_only_in_a_maze_the_right_button_everywhere(string scene, bool escapeOpens, bool rightOpens)
    {
        var m = Open(scene);
        Press(Key.Escape);
        fx.RunFor(0.35f);
        Assert.Equal(escapeOpens, m.isOpen);
        // Where Escape has opened the menu it must also close it, so the right button starts from
        // a closed menu in each row.
        if (m.isOpen)
        {
            Press(Key.Escape);
            fx.RunFor(0.35f);
            Assert.False(m.isOpen);
        }
        RightClick();
        fx.RunFor(0.35f);
        Assert.Equal(rightOpens, m.isOpen);
    }

    [Fact]
    public void The_tab_refuses_while_it_cannot_be_clicked_and_the_menu_while_a_frozen_mask_holds_the_scene()
    {
        var m = Open(PlainScene);
        m.CanClick = false;
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.False(m.isOpen);
        // The tab is made clickable again so that the mask alone can cause the second refusal.
        m.CanClick = true;
        m.FrozenMask!.GameObject.SetActive(true);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.False(m.isOpen);
        Assert.Equal(MainMenu.ClosedX, X(m));
    }

    /// <summary>
    /// Choices count from 1. Progress 5 and 6 narrow the menu to a single choice, 7 brings back 6
    /// to 8 beside 1 and 2, then 9 adds 4, 13 adds 5 and 14 adds 3. The row for 86 shows that
    /// nothing closes again late in the story.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 6, 7, 8 })]
    [InlineData(1, new[] { 6, 7, 8 })]
    [InlineData(2, new[] { 6, 7, 8 })]
    [InlineData(3, new[] { 6, 7, 8 })]
    [InlineData(4, new[] { 6, 7, 8 })]
    [InlineData(5, new[] { 1 })]
    [InlineData(6, new[] { 2 })]
    [InlineData(7, new[] { 1, 2, 6, 7, 8 })]
    [InlineData(8, new[] { 1, 2, 6, 7, 8 })]
    [InlineData(9, new[] { 1, 2, 4, 6, 7, 8 })]
    [InlineData(10, new[] { 1, 2, 4, 6, 7, 8 })]
    [InlineData(11, new[] { 1, 2, 4, 6, 7, 8 })]
    [InlineData(12, new[] { 1, 2, 4, 6, 7, 8 })]
    [InlineData(13, new[] { 1, 2, 4, 5, 6, 7, 8 })]
    [InlineData(14, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(86, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Choices_follow_story_progress(int progress, int[] enabled) =>
        Assert.Equal(enabled, Enumerable.Range(1, MainMenu.ChoiceCount).Where(c => MainMenu.ChoiceEnabledAt(c, progress)));

    [Fact]
    public void A_banned_menu_leaves_only_Option_and_its_buttons_follow_the_progress_at_each_opening()
    {
        var m = Open(PlainScene);
        Player.StoryProgress = 5;
        m.ClickMenuTriangle();
        Assert.Equal(new[] { false, false, false }, new[] { 6, 7, 8 }.Select(c => m.ChoiceButtons[c - 1]!.Interactable));
        fx.RunFor(0.35f);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        // Raised while the menu is closed, so the next opening has to read it. Progress 14 would
        // enable all three buttons; the ban keeps the first two off.
        Player.StoryProgress = 14;
        m.Ban();
        m.ClickMenuTriangle();
        Assert.Equal(new[] { false, false, true }, new[] { 6, 7, 8 }.Select(c => m.ChoiceButtons[c - 1]!.Interactable));
    }

    [Fact]
    public void Load_is_refused_with_the_banned_sound_while_closed_or_shown_and_otherwise_fades_its_panel_in()
    {
        var m = Open(PlainScene);
        m.ClickChoiceLoad();
        Assert.Equal(1, Heard("Banned"));
        m.ClickMenuTriangle();
        // One frame into the slide the menu still cools down, so the next click is refused
        // although the menu is opening.
        fx.Step();
        m.ClickChoiceLoad();
        Assert.Equal(2, Heard("Banned"));
        fx.RunFor(0.3f);
        m.ClickChoiceLoad();
        var panel = m.Choices[MainMenu.Load - 1]!;
        Assert.True(panel.ActiveSelf);
        // Save and Load use the same component, and this flag tells which of them the panel
        // serves.
        Assert.False(panel.GetComponent<MainMenuSaveLoad>()!.IsSave);
        Assert.Equal(MainMenu.Load, m.index);
        fx.RunFor(0.3f);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(m.coolDown);
        // Choosing the panel that is already shown is refused, even with the cool-down over.
        m.ClickChoiceLoad();
        Assert.Equal(3, Heard("Banned"));
    }

    [Fact]
    public void A_right_click_backs_out_of_a_panel_and_a_second_closes_the_menu()
    {
        var m = Open(PlainScene);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        m.ClickChoiceOption();
        fx.RunFor(0.35f);
        RightClick();
        fx.RunFor(0.35f);
        Assert.True(m.isOpen);
        // An index of -1 means that no panel is chosen; the menu itself stays open until the
        // second click.
        Assert.Equal(-1, m.index);
        Assert.False(m.Choices[MainMenu.Option - 1]!.ActiveSelf);
        RightClick();
        fx.RunFor(0.35f);
        Assert.False(m.isOpen);
    }

    [Fact]
    public void In_a_maze_the_menu_keeps_the_camera_place_hides_the_maze_interface_and_brings_it_back()
    {
        var m = Open(MazeScene);
        var maze = m.MazeMethods!;
        Assert.True(maze.CanClick);
        // Wiped so that the 321 below can only come from the menu storing the camera's place as it
        // opens.
        Player.CameraPositionX = 0f;
        m.ClickMenuTriangle();
        // No frame has run since the click, so the maze must be blocked and the field frozen
        // within the call itself.
        Assert.False(maze.CanClick);
        Assert.True(FieldFrozen);
        Assert.Equal(321f, Player.CameraPositionX);
        fx.RunFor(0.35f);
        m.ClickMenuTriangle();
        // The tab slides back, then the interface takes clicks again.
        fx.RunFor(0.6f);
        Assert.True(maze.CanClick);
    }

    [Fact]
    public void Closing_at_progress_6_in_a_maze_starts_the_lesson_and_leaves_the_maze_interface_hidden()
    {
        Player.StoryProgress = 6;
        var m = Open(MazeScene);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.Contains("TeachDragon", fx.State.Bridge.Broadcasts);
        Assert.False(m.MazeMethods!.CanClick);
    }

    /// <summary>
    /// A null block means that nothing may be sent. Progress 2 sends its block outside the maze but
    /// not in it, and progress 7 needs a narrative scene.
    /// </summary>
    [Theory]
    [InlineData(2, PlainScene, "GoToMaze")]
    [InlineData(2, MazeScene, null)]
    [InlineData(7, NarrativeScene, "AfterTeaching")]
    [InlineData(7, PlainScene, null)]
    [InlineData(10, PlainScene, null)]
    public void Follow_up_blocks_after_closing_go_by_progress_and_scene_kind(int progress, string scene, string? block)
    {
        Player.StoryProgress = progress;
        var m = Open(scene);
        // Loading the scene may broadcast too; clearing leaves just what the call below sends.
        fx.State.Bridge.Broadcasts.Clear();
        m.SpecialBlocksAfterMenu();
        Assert.Equal(block is not null, m.triggerSpecialBlock);
        Assert.Equal(block is null ? Array.Empty<string>() : new[] { block }, fx.State.Bridge.Broadcasts);
    }

    [Fact]
    public void In_a_narrative_scene_the_menu_hides_the_dialogs_and_choices_stops_skipping_and_restores_the_input_ban()
    {
        var m = Open(NarrativeScene);
        var narrative = m.NarrativeMethods!;
        var say = narrative.SayDialogs[0].GetComponent<SayDialog>()!;
        // Skipping, auto-play and open dialogue input are switched on first, so that the menu has
        // something to stop.
        narrative.isSkippingDialog = true;
        say.Writer.isAutoPlay = true;
        NarrativeManager.Music.banDialogueInput = false;
        m.ClickMenuTriangle();
        // The target alpha is 0 and its updating is off, so the dialog cannot bring itself back
        // while the menu is open; closing turns the updating on again.
        Assert.Equal((0f, false), (say.targetAlpha, say.updateTargetAlpha));
        Assert.False(narrative.isSkippingDialog);
        Assert.False(narrative.IsAutoPlaying);
        Assert.False(m.ChoiceMenu!.ActiveSelf);
        Assert.True(NarrativeManager.Music.banDialogueInput);
        fx.RunFor(0.35f);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.True(say.updateTargetAlpha);
        Assert.True(m.ChoiceMenu.ActiveSelf);
        // The ban goes back to the value it had before opening, which was false here.
        Assert.False(NarrativeManager.Music.banDialogueInput);
    }

    [Fact]
    public void A_build_mode_game_highlights_the_menu_until_it_is_first_closed()
    {
        Player.BuildMode = true;
        var m = Open(PlainScene);
        Assert.True(m.shinyMenu);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        m.ClickMenuTriangle();
        Assert.True(Player.VariableIs(MainMenu.BuildModeMenuOpenedVariable, true));
        // BuildMode is still on, so the variable recorded at the first close is what keeps the new
        // menu from shining.
        Assert.False(Open(PlainScene).shinyMenu);
    }

    [Theory]
    [InlineData(LanternScene, true)]
    [InlineData(PlainScene, false)]
    public void At_progress_10_a_creature_knowing_the_dragon_soul_in_the_lantern_maze_moves_the_story_on(string scene, bool fires)
    {
        Player.StoryProgress = 10;
        var d = StateFixture.Creature(1);
        Player.team.AddDragon(d);
        // The skill is recognised by its name, so nothing else on it needs filling in.
        d.SkillsNow = new ItemSkill?[] { new() { itemName = "龙魄" } };
        var m = Open(scene);
        fx.State.Bridge.Broadcasts.Clear();
        m.SpecialBlocksAfterMenu();
        Assert.Equal(fires ? 11 : 10, Player.StoryProgress);
        Assert.Equal(fires ? new[] { "Dialogue1" } : Array.Empty<string>(), fx.State.Bridge.Broadcasts);
        // With this variable set the step must not fire again, even in the lantern maze with the
        // skill still known and progress put back to 10.
        Player.SetVariable("寻找吕老师", true);
        Player.StoryProgress = 10;
        m.SpecialBlocksAfterMenu();
        Assert.Equal(10, Player.StoryProgress);
    }

    [Theory]
    [InlineData(1, "ShowHintGroup1", "HideHintGroup1", MainMenu.Save)]
    [InlineData(5, "ShowHintItemGroup", "HideHintItemGroup", MainMenu.Items)]
    [InlineData(6, "ShowHintDragonGroup", "HideHintDragonGroup", MainMenu.Dragons)]
    public void Tutorial_hints_on_the_scene_script_show_with_the_open_menu_and_hide_on_their_choice_and_on_closing(int progress, string show, string hide, int choice)
    {
        Player.StoryProgress = progress;
        HintRecorder.Calls.Clear();
        var m = Open(HintScene);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.Equal(new[] { show }, HintRecorder.Calls);
        // Goes through the button's own click event, so the wiring from button to choice is
        // covered as well.
        m.ChoiceButtons[choice - 1]!.OnClick.Invoke();
        // A choice without a panel in this menu opens nothing and so hides no hint; the hide is
        // expected just where a panel exists.
        Assert.Equal(m.Choices[choice - 1] is null ? new[] { show } : new[] { show, hide }, HintRecorder.Calls);
        fx.RunFor(0.35f);
        // Cleared again so that the hide caused by closing is counted apart from the one caused by
        // the choice.
        HintRecorder.Calls.Clear();
        m.ClickMenuTriangle();
        Assert.Equal(new[] { hide }, HintRecorder.Calls);
        // A scene whose "Flowchart" lacks the script hears nothing and logs nothing.
        HintRecorder.Calls.Clear();
        var plain = Open(PlainScene);
        plain.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Assert.Empty(HintRecorder.Calls);
        // The hint calls find no receiver in this scene, and that must not be logged as an error.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_choice_during_the_opening_slide_is_refused_with_the_banned_sound()
    {
        var m = Open(PlainScene);
        m.ClickMenuTriangle();
        // Still inside the opening slide, so the click must leave both the index and the panel
        // untouched.
        fx.RunFor(0.1f);
        m.ClickChoiceMission();
        Assert.Equal(1, Heard("Banned"));
        Assert.Equal(-1, m.index);
        Assert.False(m.Choices[MainMenu.Mission - 1]!.ActiveSelf);
    }

    [Fact]
    public void With_a_borrowed_team_the_save_choice_refuses_and_load_still_opens()
    {
        var m = Open(PlainScene);
        m.ClickMenuTriangle();
        fx.RunFor(0.35f);
        Player.TempTeam.AddDragon(StateFixture.Creature(2));
        m.ClickChoiceSave();
        Assert.Equal(1, Heard("Banned"));
        Assert.Equal(-1, m.index);
        // Comes straight after the refused save without any waiting, so a refusal must not start a
        // cool-down.
        m.ClickChoiceLoad();
        Assert.Equal(MainMenu.Load, m.index);
        // Player is static, so the borrowed creature is taken out again before the test ends.
        Player.TempTeam.Clear();
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_panel_fade_ends_at_exactly_full_alpha_and_the_panel_takes_input(int framesPerSecond)
    {
        var m = Open(PlainScene);
        void Run(float seconds)
        {
            // Rounds up to whole frames: 0.35 s at 30 frames per second is 10.5, so 11 frames run,
            // about 0.37 s.
            for (int i = 0; i < seconds * framesPerSecond; i++) fx.Host.Runtime.Frame(1f / framesPerSecond);
        }
        m.ClickMenuTriangle();
        Run(0.35f);
        m.ClickChoiceMission();
        Run(0.3f);
        var group = m.Choices[MainMenu.Mission - 1]!.GetComponent<CanvasGroup>()!;
        // Compared without tolerance: frame lengths need not add up to the fade time, so the fade
        // has to end on 1 itself and not close to it.
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);
        Assert.False(m.coolDown);
    }
}
