/*
 * Holds the current location and decides which picture and video are shown there. TransformTo
 * installs a copy of the location record, resets what belonged to the previous place and then
 * applies the record's default picture and video. That order matters, because both setters write
 * into the location held at that moment and do nothing while it is null. Each setter then asks the
 * scene's NarrativeMethods to redraw, if the scene has one.
 */
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

// The current location, its background and video, and the mini map. Every change of location goes
// through TransformTo.
public static partial class Player
{
    public const string LoadingScene = "Loading";

    public static ItemLocation? Location { get => location; set => location = value; }

    /// <summary>The picture in force at the current location.</summary>
    public static AssetRef? Background => location?.backgroundNow;

    /// <summary>The video in force at the current location.</summary>
    public static AssetRef? BackgroundVideo => location?.videoNow;

    public static void TransformTo(string locationName, bool autoLoadScene, int sceneIndex, bool clearEncounter, bool showMapName)
    {
        // An unknown name keeps the current location: the loader reads a missing one as the first start.
        if (ItemSystemUtility.GetItemCopy(locationName, ItemType.Location) is not ItemLocation copy)
        {
            Log.Error("找不到要前往的地点：" + locationName + "，保持当前地点。");
            return;
        }
        location = copy;
        if (!showMapName) copy.ClearSceneMapNames();
        SceneIndex = sceneIndex;
        Narrative.ClearDialogueLog();
        // Only characters in the party travel along; the others keep their own location name.
        foreach (var c in characters)
            if (c.IsInParty) c.SetLocationName(locationName);
        BanMiniMap = false;
        if (clearEncounter)
        {
            // Dropping the encounter log also makes the pickups tagged "00" collectable again, so
            // the two calls stay together.
            ClearEncounterLog();
            Refresh00ItemPickedUp();
        }
        if (autoLoadScene) Runtime.Current.Scenes.LoadScene(LoadingScene);
        SetBackground(copy.DefaultBackground);
        SetVideo(copy.DefaultVideo);
    }

    /// <summary>
    /// An empty name gives a null reference, which removes the picture; "BG000" becomes
    /// "Backgrounds/BG000".
    /// </summary>
    public static void SetBackground(string pictureName) =>
        SetBackground(string.IsNullOrEmpty(pictureName) ? null : new AssetRef("Backgrounds/" + pictureName));

    public static void SetBackground(AssetRef? picture)
    {
        if (location is null) return;
        location.backgroundNow = picture;
        CallRefreshBackground();
    }

    public static void SetVideo(string videoName) =>
        SetVideo(string.IsNullOrEmpty(videoName) ? null : new AssetRef("BackgroundMovies/" + videoName));

    public static void SetVideo(AssetRef? video)
    {
        if (location is null) return;
        location.videoNow = video;
        CallRefreshBackground();
    }

    internal static void CallRefreshBackground() =>
        GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>()?.RefreshBackground();

    public static void SetMiniMap(string miniMapName)
    {
        // Does nothing unless the sub menu, its mini map and the Image on it are all present.
        if (GameObject.Find(SubMenu.ObjectName)?.GetComponent<SubMenu>()?.miniMap?.GetComponent<Image>() is { } image)
            image.Sprite = Sprite.Load("MiniMaps/" + miniMapName);
    }
}
