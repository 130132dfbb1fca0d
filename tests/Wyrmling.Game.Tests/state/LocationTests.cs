/*
 * Exercises Player.TransformTo and the background, video and mini-map setters that go with a
 * location. A move updates the static Player store, clears the dialogue log through the narrative
 * bridge, redraws the NarrativeMethods controller if the scene has one, and may ask for the
 * loading scene. Tests read the result back from Player and the scene objects, and call fx.Step
 * before checking whether a scene load took place. Each test owns a StateFixture and disposes it
 * at the end.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.State;

public class LocationTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Takes a snapshot of the store when the dialogue log is cleared (the fourth step of a move).</summary>
    private sealed class ProbeBridge : INarrativeBridge
    {
        /// <summary>
        /// Stays null until the log is cleared, and a later clear would overwrite it.
        /// </summary>
        public string? Snapshot;
        public void Broadcast(string message) { }
        public void SetBoolean(GameObject flowchartObject, string name, bool on) { }
        public void SetInteger(GameObject flowchartObject, string name, int num) { }
        public void SetString(GameObject flowchartObject, string name, string str) { }
        /// <summary>
        /// Describe reads the live store at this moment, so the string freezes the state part-way
        /// through the move.
        /// </summary>
        public void ClearDialogueLog() => Snapshot = Describe();
        public void SetLanguageCode(string code) { }
        public void RelocaliseAll() { }
        public AudioClipAsset? MusicNow => null;
    }

    /// <summary>
    /// First throws when a character is missing, so SetScene must run before this. Null map names
    /// mean the name is hidden, and missing backgrounds print as "none".
    /// </summary>
    private static string Describe() =>
        $"at={Player.location?.itemName} scene={Player.SceneIndex} maps={(Player.location?.SceneMapNames is null ? "none" : "shown")} " +
        $"wei={Player.characters.First(c => c.itemName == "魏央").locationName} zod={Player.characters.First(c => c.itemName == "zod").locationName} " +
        $"ban={Player.BanMiniMap} met={Player.EncounteredSFs.Count} picked={string.Join(",", Player.PickupedItems)} " +
        $"bg={Player.Background?.Path ?? "none"}";

    /// <summary>
    /// Prepares state that a move should alter only in part. The companions differ in their
    /// situation: the one in the party should follow the player, the waiting one should stay at 旧地.
    /// Indexes 0 and 1 rely on the character list being empty beforehand.
    /// </summary>
    private void SetScene()
    {
        Player.AddCharacter("魏央");
        Player.AddCharacter("zod");
        Player.characters[0].SetSituation(ItemCharacter.InParty, false);
        Player.characters[0].SetLocationName("旧地");
        Player.characters[1].SetSituation(ItemCharacter.Waiting, false);
        Player.characters[1].SetLocationName("旧地");
        Player.BanMiniMap = true;
        Player.EncounteredSFs.Add("影子");
        Player.PickupedItems.AddRange(new[] { "00a", "b" });
    }

    [Fact]
    public void A_move_runs_its_steps_in_order()
    {
        SetScene();
        var probe = new ProbeBridge();
        Player.Narrative = probe;
        // The controller has to be in the scene before the move, or there would be nothing to
        // count redraws on.
        var narrative = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        var redrawsSeen = new List<string>();

        Player.TransformTo(Player.PrologueLocation, true, 1, true, false);

        // When the log is cleared, the place, scene index and map names are already new, while the
        // companions, mini-map ban, encounters, pickups and background still hold their old
        // values. Moving a step across the log clear changes this string.
        Assert.Equal("at=序幕 scene=1 maps=none wei=旧地 zod=旧地 ban=True met=1 picked=00a,b bg=none", probe.Snapshot);
        // By the end 魏央 has followed and zod has not, the ban and the encounters are gone, and of
        // the pickups "00a" is dropped while "b" stays.
        Assert.Equal("at=序幕 scene=1 maps=none wei=序幕 zod=旧地 ban=False met=0 picked=b bg=Backgrounds/BG_Prologue", Describe());
        // Background, then video: the controller redraws twice and ends on the still picture.
        Assert.Equal(2, narrative.Redraws);
        Assert.Equal("Backgrounds/BG_Prologue", narrative.StillBackground?.Path);
        Assert.Null(narrative.PlayingVideo);
        // The load is only requested during the move, so the old scene stays active until the next
        // step.
        Assert.Equal(StateFixture.EmptyScene, fx.Host.Runtime.Scenes.ActiveSceneName);
        fx.Step();
        Assert.Equal(Player.LoadingScene, fx.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Without_clearing_or_loading_the_encounters_stay_and_no_scene_loads()
    {
        SetScene();
        Player.TransformTo("地铁站", false, 0, false, true);
        fx.Step();
        Assert.Equal(StateFixture.EmptyScene, fx.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "影子" }, Player.EncounteredSFs);
        Assert.Equal(new[] { "00a", "b" }, Player.PickupedItems);
        Assert.Equal(new[] { "地铁", "" }, Player.location!.SceneMapNames);
        // This place comes with a video and no still picture, so the move sets one and leaves the
        // other null.
        Assert.Equal("BackgroundMovies/Metro", Player.BackgroundVideo?.Path);
        Assert.Null(Player.Background);
        // The dialogue log is cleared even by a move that neither clears encounters nor loads a
        // scene.
        Assert.Equal(1, fx.Bridge.DialogueLogClears);
    }

    [Fact]
    public void Hiding_the_map_name_clears_the_copy_only()
    {
        Player.TransformTo(Player.TutorialLocation, false, 0, false, false);
        Assert.Null(Player.location!.SceneMapNames);
        // A second copy fetched from the item system still has its map names, which shows that
        // hiding them did not reach the shared item data.
        var other = (ItemLocation)ItemSystemUtility.GetItemCopy(Player.TutorialLocation, ItemType.Location)!;
        Assert.Equal(new[] { "教学", "" }, other.SceneMapNames);
    }

    [Fact]
    public void An_unknown_location_keeps_the_current_one_and_logs()
    {
        // This valid move gives the failing one something to keep. It comes before SetScene so
        // that only the failing move could disturb the ban and the encounter checked below. Scene
        // index 1 differs from the 0 requested later, so a partial update would show.
        Player.TransformTo(Player.TutorialLocation, false, 1, false, true);
        var before = Player.location;
        SetScene();
        Player.TransformTo("不存在的地方", true, 0, true, false);
        fx.Step();
        Assert.Same(before, Player.location);
        Assert.Equal(1, Player.SceneIndex);
        Assert.True(Player.BanMiniMap);
        Assert.Single(Player.EncounteredSFs);
        Assert.Equal(StateFixture.EmptyScene, fx.Host.Runtime.Scenes.ActiveSceneName);
        Assert.True(Log.Contains("不存在的地方", LogLevel.Error));
    }

    [Fact]
    public void An_unknown_first_location_leaves_none()
    {
        Player.TransformTo("不存在的地方", false, 0, false, true);
        Assert.Null(Player.location);
        // With no current location, both setters leave their values null.
        Player.SetBackground("BG001");
        Player.SetVideo("V1");
        Assert.Null(Player.Background);
        Assert.Null(Player.BackgroundVideo);
    }

    [Fact]
    public void Backgrounds_and_videos_are_set_by_resource_path()
    {
        Player.TransformTo(Player.PrologueLocation, false, 0, false, true);
        // Added after the move, so Redraws counts just the four setter calls below, including the
        // two that pass an empty name.
        var narrative = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        Player.SetVideo("Rain");
        Assert.Equal("BackgroundMovies/Rain", Player.BackgroundVideo?.Path);
        Assert.Equal("BackgroundMovies/Rain", narrative.PlayingVideo?.Path);
        Assert.Null(narrative.StillBackground);
        Player.SetBackground("BG002");
        Assert.Equal("Backgrounds/BG002", Player.Background?.Path);
        // An empty name removes the video but not the background, so the controller ends on the
        // still BG002.
        Player.SetVideo("");
        Assert.Null(Player.BackgroundVideo);
        Assert.Equal("Backgrounds/BG002", narrative.StillBackground?.Path);
        Player.SetBackground("");
        Assert.Null(Player.Background);
        Assert.Equal(4, narrative.Redraws);
    }

    [Fact]
    public void The_mini_map_is_set_only_on_a_name_plate_in_the_scene()
    {
        var canvas = UiBuild.Canvas("Canvas");
        var image = UiBuild.Image(UiBuild.Rect("MiniMap", canvas.Transform, Vector2.Zero, new Vector2(100)), Color.White);
        // Without a SubMenu object there is no image to reach, and the call must pass quietly. The
        // same call works once a SubMenu holding the image exists.
        Player.SetMiniMap("Map01");
        Assert.Null(image.Sprite);
        new GameObject(SubMenu.ObjectName).AddComponent<SubMenu>().miniMap = image.GameObject;
        Player.SetMiniMap("Map01");
        Assert.Equal("MiniMaps/Map01", image.Sprite?.Name);
    }
}
