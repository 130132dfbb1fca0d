/*
 * Describes one event through public fields that are filled from content, and exposes them through
 * read-only properties. It runs no timer and starts no maze or mission itself; it only carries the
 * settings and target names. Copies are made by ItemSystemUtility.Fill, which relies on
 * UpdateUniqueProperties for the fields below.
 */
namespace ItemSystem;

/// <summary>An event offered at a station or during a ride (type 20).</summary>
public class ItemEvent : ItemBase
{
    public int titleCategory;
    /// <summary>
    /// Starts true, unlike the other flags, so a new event counts as ignored until a value replaces
    /// it.
    /// </summary>
    public bool isIgnore = true;
    public bool isTimeLimitedMaze;
    public bool isSalon;
    public float duration = 10f;
    public string targetLocationName = "";
    public float mazeTimeLimit = 30f;
    public string targetMissionName = "";

    public int TitleCategory => titleCategory;
    public bool IsIgnore => isIgnore;
    public bool IsTimeLimitedMaze => isTimeLimitedMaze;
    public bool IsSalon => isSalon;
    public float Duration => duration;
    public string TargetLocationName => targetLocationName;
    public float MazeTimeLimit => mazeTimeLimit;
    public string TargetMissionName => targetMissionName;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        // Throws on a record of another kind before anything is written.
        var source = (ItemEvent)itemToChangeTo;
        titleCategory = source.titleCategory;
        isIgnore = source.isIgnore;
        isTimeLimitedMaze = source.isTimeLimitedMaze;
        isSalon = source.isSalon;
        duration = source.duration;
        targetLocationName = source.targetLocationName;
        mazeTimeLimit = source.mazeTimeLimit;
        targetMissionName = source.targetMissionName;
    }
}
