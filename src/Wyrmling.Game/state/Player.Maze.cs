using Wyrmling.Engine;

namespace PlayerInformation;

// Metro stations and maze counters.
public static partial class Player
{
    public static void UnlockStation(int id)
    {
        if (!UnlockedStationIDs.Contains(id)) UnlockedStationIDs.Add(id);
    }

    public static void VisitStation(int id)
    {
        if (!VisitedStationIDs.Contains(id)) VisitedStationIDs.Add(id);
    }

    public static void ClearEncounterLog() => EncounteredSFs.Clear();

    public static void ClearInfiniteMazeArray()
    {
        for (int i = 0; i < InfiniteMazeArray.Length; i++) InfiniteMazeArray[i] = -1;
    }

    public static void RandomizeInfiniteMaze()
    {
        for (int i = 0; i < InfiniteMazeArray.Length; i++) InfiniteMazeArray[i] = Runtime.Current.Simulation.Range(0, 10);
    }

    /// <summary>Starts a timed maze: its two counters go back to 0 and the clock to the full duration.</summary>
    public static void StartCountDown(float duration)
    {
        SetVariable("瞬时拟茧房击败计数", 0);
        SetVariable("瞬时拟茧房点餐", 0);
        CountDownOriginal = CountDown = duration;
    }

    /// <summary>Pickups tagged "00…" come back whenever the encounter log is cleared.</summary>
    public static void Refresh00ItemPickedUp()
    {
        var back = PickupedItems.Where(t => t.StartsWith("00", StringComparison.Ordinal)).ToList();
        foreach (var tag in back) PickupedItems.Remove(tag);
    }
}
