/*
 * Adds missions to the held list and passes progress on to them by name. AddMission refuses a name
 * already held; the queries read the list directly, while the changing calls run over a copy of
 * the matches. Calls that take a step act only on a mission standing at that step, so a call meant
 * for another step has no effect.
 */
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

// Missions by name. Every operation walks the held missions from the front.
public static partial class Player
{
    /// <summary>Save. The missions held, copies with their progress.</summary>
    public static List<ItemMission> missions = new();

    public static List<ItemMission> Missions { get => missions; set => missions = value; }

    /// <summary>
    /// ToList takes a snapshot, so a mission that changes the held list while it reacts does not
    /// break the caller's loop.
    /// </summary>
    private static IEnumerable<ItemMission> MissionsNamed(string name) => missions.Where(m => m.itemName == name).ToList();

    public static void AddMission(string name, bool silent)
    {
        if (HaveMission(name)) return;
        if (ItemSystemUtility.GetItemCopy(name, ItemType.Mission) is not ItemMission mission) return;
        mission.InitializeParams();
        missions.Add(mission);
        // Narrative skipping is stopped only when there is a banner to show.
        if (!silent && GameObject.Find(NewMissionCanvas.ObjectName) is { } bannerObject)
        {
            GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>()?.StopSkipNarrative();
            bannerObject.GetComponent<IMissionBanner>()?.SetMissionAndShow(name, true);
        }
        // Runs for silent additions too, and after the mission is in the list, so lookups by name
        // already find it.
        if (mission.IsMainQuest || mission.IsAutoTrigger) mission.TriggerThisMission();
    }

    public static bool HaveMission(string name) => Mission(name) is not null;

    public static bool HaveCanTriggerMission(string name) => missions.Any(m => m.itemName == name && m.IsUnactivated);

    internal static ItemMission? Mission(string name) => missions.FirstOrDefault(m => m.itemName == name);

    /// <summary>
    /// Gives -1 when the mission is not held.
    /// </summary>
    public static int StepIndexNowOfMission(string name) => Mission(name)?.StepIndexNow ?? -1;

    public static string TargetNowOfMission(string name) => Mission(name)?.TargetNow ?? "";

    public static bool IsMissionUnactivated(string name) => missions.Any(m => m.itemName == name && m.IsUnactivated);
    public static bool IsMissionOngoing(string name) => missions.Any(m => m.itemName == name && m.IsOngoing);
    public static bool IsMissionCompleted(string name) => missions.Any(m => m.itemName == name && m.IsCompleted);

    public static void TriggerMission(string name)
    {
        foreach (var m in MissionsNamed(name)) m.TriggerThisMission();
    }

    /// <summary>
    /// With the mission at step 3, a call for step 2 changes nothing.
    /// </summary>
    public static void AchieveMissionProgress(string name, int step)
    {
        foreach (var m in MissionsNamed(name))
            if (m.StepIndexNow == step) m.AchieveProgress(true);
    }

    public static void SetParamsOfMission(string name, int step, int count)
    {
        foreach (var m in MissionsNamed(name))
            if (m.StepIndexNow == step) m.SetParamsOfStepsNow(count, true);
    }

    public static void ClearParamsOfMission(string name, int step)
    {
        foreach (var m in MissionsNamed(name))
            if (m.StepIndexNow == step) m.ClearParamsOfStepsNow();
    }
}
