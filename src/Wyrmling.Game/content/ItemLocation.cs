/*
 * Carries the fixed data of a location together with two values that change at run time, the
 * current background and video. The fixed fields travel from the database record to each copy
 * through UpdateUniqueProperties, while the run-time pair stays with the object it was set on.
 * Text properties choose between the Chinese and English fields on each read. ClearSceneMapNames
 * changes one object for good, so it belongs on a copy and not on a shared record.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace ItemSystem;

/// <summary>A location (type 13): a station, a maze or a narrative place, with its scenes and station data.</summary>
public class ItemLocation : ItemBase
{
    public int mapLevel;
    public string showName = "";
    public string showNameEn = "";
    public AssetRef? defaultBackground;
    public AssetRef? defaultVideo;
    public AssetRef? defaultMiniMap;
    public IReadOnlyList<Vector2> miniMapArrowPos = Array.Empty<Vector2>();
    public IReadOnlyList<string> sceneNames = Array.Empty<string>();
    /// <summary>
    /// Nullable, unlike the other lists here, because ClearSceneMapNames sets both languages to
    /// null. Null means that scene names are switched off, while an empty list is just the starting
    /// value.
    /// </summary>
    public IReadOnlyList<string>? sceneMapNames = Array.Empty<string>();
    public IReadOnlyList<string>? sceneMapNamesEn = Array.Empty<string>();
    public bool isMaze;
    public IReadOnlyList<AssetRef> battleEnvironments = Array.Empty<AssetRef>();
    /// <summary>
    /// Run-time state: it is kept out of JSON and left out of UpdateUniqueProperties, so a fresh
    /// copy starts with null here and in videoNow, even if its source has them set.
    /// </summary>
    [JsonIgnore] public AssetRef? backgroundNow;
    [JsonIgnore] public AssetRef? videoNow;
    public AssetRef? stationPic;
    public string stationDesc = "";
    public string stationDescEn = "";
    public IReadOnlyList<string> stationEvents = Array.Empty<string>();
    public IReadOnlyList<string> metroEvents = Array.Empty<string>();
    public IReadOnlyList<string> containLocations = Array.Empty<string>();

    public int MapLevel => mapLevel;
    public AssetRef? DefaultBackground => defaultBackground;
    public AssetRef? DefaultVideo => defaultVideo;
    public AssetRef? DefaultMiniMap => defaultMiniMap;
    public IReadOnlyList<Vector2> MiniMapArrowPos => miniMapArrowPos;
    public IReadOnlyList<string> SceneNames => sceneNames;
    public bool IsMaze => isMaze;
    public IReadOnlyList<AssetRef> BattleEnvironments => battleEnvironments;
    public IReadOnlyList<string> StationEvents => stationEvents;
    public IReadOnlyList<string> MetroEvents => metroEvents;
    public IReadOnlyList<string> ContainLocations => containLocations;

    [JsonIgnore] public AssetRef? BackgroundNow { get => backgroundNow; set => backgroundNow = value; }
    [JsonIgnore] public AssetRef? VideoNow { get => videoNow; set => videoNow = value; }

    public string ShowName => IsChinese ? showName : IsEnglish ? showNameEn : "";
    public string StationDesc => IsChinese ? stationDesc : IsEnglish ? stationDescEn : "";
    /// <summary>
    /// There is no empty fallback as in ShowName: a language that is not Chinese gets the English
    /// list. The result can be null, so check it before indexing.
    /// </summary>
    public IReadOnlyList<string>? SceneMapNames => IsChinese ? sceneMapNames : sceneMapNamesEn;

    /// <summary>This copy stops naming its scenes, so the place-name display stays hidden.</summary>
    public void ClearSceneMapNames()
    {
        // Only this object's references are dropped. The lists themselves, which the source record
        // may still hold, are not touched.
        sceneMapNames = null;
        sceneMapNamesEn = null;
    }

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemLocation)itemToChangeTo;
        mapLevel = source.mapLevel;
        showName = source.showName;
        showNameEn = source.showNameEn;
        defaultBackground = source.defaultBackground;
        defaultVideo = source.defaultVideo;
        defaultMiniMap = source.defaultMiniMap;
        // This list and those below are shared with the source by reference; replace them on a
        // copy instead of editing them in place.
        miniMapArrowPos = source.miniMapArrowPos;
        sceneNames = source.sceneNames;
        sceneMapNames = source.sceneMapNames;
        sceneMapNamesEn = source.sceneMapNamesEn;
        isMaze = source.isMaze;
        battleEnvironments = source.battleEnvironments;
        stationPic = source.stationPic;
        stationDesc = source.stationDesc;
        stationDescEn = source.stationDescEn;
        stationEvents = source.stationEvents;
        metroEvents = source.metroEvents;
        containLocations = source.containLocations;
    }
}
