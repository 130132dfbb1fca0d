/*
 * Keeps a table of named actions, each of which sets up its own scene or title on the rig, makes
 * one call and checks what the widget then shows. A single theory runs them: Calls hands out the
 * keys and the test looks its action up again by key. xUnit makes a new instance for each case, so
 * each row gets a fresh rig and must do its own loading. A new case needs only a new entry in the
 * table.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>
/// What the game state, the title and the battle ask of the menus' widgets, one row per widget and call, each made
/// the way its caller makes it.
/// </summary>
public sealed class WidgetServiceTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The actions are static and take the rig as an argument, because the table is made once while
    /// the rig belongs to a single case.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuPanelRig>> Rows = new()
    {
        ["NewMissionCanvas.SetMissionAndShow from Player.AddMission"] = r =>
        {
            // The banner is part of the loaded scene, so loading has to come before the mission is
            // added.
            r.Load();
            Player.AddMission("主线任务", false);
            var banner = TitleFixture.Component<NewMissionCanvas>(NewMissionCanvas.ObjectName);
            // The flag is true for a new mission and false for a finished one, and the title
            // phrase goes with it.
            Assert.Equal(("主线任务", true), banner.Shown[^1]);
            Assert.Equal("主线任务", banner.missionName!.Content);
            Assert.Equal(PhraseLookup.Name(NewMissionCanvas.NewTitlePhrase), banner.Title);
        },
        ["NewMissionCanvas.SetMissionAndShow from a mission's completion"] = r =>
        {
            r.Load();
            Player.AddMission("自动任务", true);
            var mission = Player.missions.Single(m => m.itemName == "自动任务");
            mission.TriggerThisMission();
            mission.AchieveProgress(true);
            var banner = TitleFixture.Component<NewMissionCanvas>(NewMissionCanvas.ObjectName);
            // The last entry is read, so a banner shown when the mission was added cannot pass for
            // the one of its completion.
            Assert.Equal(("自动任务", false), banner.Shown[^1]);
            Assert.Equal(PhraseLookup.Name(NewMissionCanvas.CompleteTitlePhrase), banner.Title);
        },
        ["MainMenuItems.SelectedThing written by the end of an item use"] = r =>
        {
            Player.GainItem("伤药", 2, ItemType.Common, false);
            var items = r.OpenOn<MainMenuItems>(MainMenu.Items);
            items.ChoosingDragon = true;
            // Writing null does more than empty the selection: it also ends the choosing of a
            // dragon, which is why that is switched on first.
            items.SelectedThing = null;
            Assert.Null(items.SelectedThing);
            Assert.False(items.ChoosingDragon);
        },
        ["MainMenuItems.RefreshContentsUp after the last item went"] = r =>
        {
            // Two kinds of item are held, so that one square goes and the other has to stay.
            Player.GainItem("伤药", 1, ItemType.Common, false);
            Player.GainItem("大伤药", 1, ItemType.Common, false);
            var items = r.OpenOn<MainMenuItems>(MainMenu.Items);
            int before = Squares();
            Player.LoseItem("伤药", 1);
            items.RefreshContentsUp();
            r.Fx.Step();
            Assert.Equal(before - 1, Squares());
        },
        ["SubMenu.miniMap set by Player.SetMiniMap"] = r =>
        {
            r.Load();
            // The caller gives the floor's bare name, and the sprite is found under the MiniMaps
            // folder.
            Player.SetMiniMap("TestFloor");
            Assert.Equal("MiniMaps/TestFloor", TitleFixture.Component<SubMenu>(SubMenu.ObjectName).MiniMapImage!.Sprite!.Name);
        },
        ["MainMenuOption.RefreshContents from the title's options"] = r =>
        {
            var title = r.Fx.OpenTitle();
            r.Fx.RunFor(1.3f);
            // Changed after the title has opened, so the text is right only if opening the options
            // reads the speed again.
            Player.NarrativeSpeed = 3;
            title.CommandOptions();
            var options = title.menuOption!.GetComponent<MainMenuOption>()!;
            Assert.Equal("即显", options.dialogueSpeedText!.Content);
        },
        ["MainMenuSaveLoad.IsSave SelectedSlotIndex RefreshFileSlots from the title's continue"] = r =>
        {
            var title = r.Fx.OpenTitle();
            r.Fx.RunFor(1.3f);
            var panel = title.menuLoad!.GetComponent<MainMenuSaveLoad>()!;
            // Leaves the panel as if it had last been saving with slot 4 chosen. Continue must
            // turn it to loading, drop the choice to -1 and number the nine slots from 0 to 8.
            panel.IsSave = true;
            panel.SelectedSlotIndex = 4;
            title.CommandContinue();
            Assert.False(panel.IsSave);
            Assert.Equal(-1, panel.SelectedSlotIndex);
            Assert.Equal(Enumerable.Range(0, 9), panel.saveFileSlots.Select(s => s.Index));
        },
        ["BorderAnimate.Lighten and Darken from a title command under the pointer"] = r =>
        {
            r.Fx.OpenTitle();
            r.Fx.RunFor(1.5f);
            // A border is matched by the first letter of the command's name followed by "Border";
            // commands without such an object are passed over.
            var command = GameObject.FindObjectsOfType<TitleCommands>().First(c => GameObject.Find(c.Name[..1] + "Border") is not null);
            var border = GameObject.Find(command.Name[..1] + "Border")!.GetComponent<BorderAnimate>()!;
            command.OnPointerEnter(new PointerEventData());
            // Sprites are compared by reference, so an equal-looking copy would not do. Line,
            // border and blue decoration have to change together, and back together on leaving.
            Assert.Same(border.activeLineSprite, border.myLine!.Sprite);
            Assert.Same(border.activeBorderSprite, border.GetComponent<Image>()!.Sprite);
            Assert.Equal(Color.White, border.myBlueDeco!.Color);
            command.OnPointerExit(new PointerEventData());
            Assert.Same(border.normalLineSprite, border.myLine.Sprite);
            Assert.Same(border.normalBorderSprite, border.GetComponent<Image>()!.Sprite);
            Assert.Equal(Color.Clear, border.myBlueDeco.Color);
        },
        ["ButtonLocalization.RefreshButtonSprites from the title's language change"] = r =>
        {
            var title = r.Fx.OpenTitle();
            // OfType drops the nulls that come from objects without a ButtonLocalization.
            var words = title.needLocalizationRefresh.Select(g => g.GetComponent<ButtonLocalization>()).OfType<ButtonLocalization>().First();
            Assert.Equal(words.captionChinese, words.captionText!.Content);
            Player.Language = Player.English;
            title.RefreshSpritesLocalization();
            Assert.Equal(words.captionEnglish, words.captionText.Content);
        },
        ["CameraBlur.Blur and Recover from Player.BlurCameras and RecoverCameras"] = r =>
        {
            r.Load();
            // The tag is how the camera is found. No CameraBlur is added here, so the one read
            // below comes from the blur call itself.
            var cam = new GameObject("BlurredCamera") { Tag = CameraBlur.NeedBlurTag };
            cam.AddComponent<Camera>();
            Player.BlurCameras();
            r.Fx.Host.RunForGameTime(0.25f);
            var blur = cam.GetComponent<CameraBlur>()!;
            Assert.Equal(25f, blur.downRate);
            Player.RecoverCameras();
            r.Fx.Host.RunForGameTime(0.25f);
            Assert.False(blur.Enabled);
        },
        ["TextOnly.SetContents from a battle sequence's text popup"] = r =>
        {
            r.Load();
            var canvas = UiBuild.Canvas("PopupCanvas");
            // Picked by its component, so the test does not depend on the template's name or
            // place.
            var template = PopupTemplates.Create().OfType<GameObject>().First(t => t.GetComponent<TextOnly>() is not null);
            var popup = GameObject.Instantiate(template, canvas.Transform).GetComponent<TextOnly>()!;
            // The four numbers after the text are red, green, blue and alpha, as the final colour
            // shows.
            popup.SetContents("闪避", 1f, 0.5f, 0f, 1f);
            var move = popup.GetComponent<PopupMove>()!;
            Assert.True(move.Shown);
            Assert.Equal("闪避", move.Label!.Content);
            // Shown, it fades in to the colour it was given.
            r.Fx.Host.RunForGameTime(move.moveTime + 0.02f);
            Assert.Equal(new Color(1f, 0.5f, 0f, 1f), move.Label.Color);
        },
        ["SimpleShaker.Shake and StopShake from a skill script"] = r =>
        {
            r.Load();
            var skeleton = new GameObject("Skeleton");
            // A place away from the origin, so that a return to it can be told from a reset to
            // zero.
            skeleton.Transform.LocalPosition = new Vector3(2, 3, 0);
            var shaker = skeleton.AddComponent<SimpleShaker>();
            shaker.shakeAmount = new Vector3(0.4f, 0.2f, 0);
            shaker.Shake();
            r.Fx.Step(3);
            Assert.True(shaker.isShaking);
            Assert.NotEqual(new Vector3(2, 3, 0), skeleton.Transform.LocalPosition);
            shaker.StopShake();
            Assert.False(shaker.isShaking);
            Assert.Equal(new Vector3(2, 3, 0), skeleton.Transform.LocalPosition);
        },
        ["ShakeCamera switched on by a battle script's camera shake"] = r =>
        {
            r.Load();
            var cam = new GameObject(MovingCamera.ObjectName);
            cam.AddComponent<Camera>();
            cam.AddComponent<MovingCamera>();
            // Gives the new components a frame to start before the shake is asked for.
            r.Fx.Step();
            MovingCamera.InScene()!.Shake();
            var shake = cam.GetComponent<ShakeCamera>()!;
            Assert.True(shake.Enabled);
            // The duration is read from the component, so the test follows a changed setting; 0.05
            // seconds are the margin.
            r.Fx.Host.RunForGameTime(shake.setShakeTime + 0.05f);
            Assert.False(shake.Enabled);
            // The viewport must be the full one again, or the picture would stay displaced after
            // the shake.
            Assert.Equal(ViewportRect.Full, cam.GetComponent<Camera>()!.Rect);
        },
    };

    /// <summary>
    /// Leaves out squares already destroyed, which the search by tag may still return.
    /// </summary>
    private static int Squares() => GameObject.FindGameObjectsWithTag(MainMenuItems.SquareTag).Count(o => !o.IsDestroyed);

    public static TheoryData<string> Calls => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_caller_gets_what_it_asks_of_the_widget(string call) => Rows[call](rig);
}
