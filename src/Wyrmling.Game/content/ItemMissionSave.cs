using ItemSystem;

namespace PlayerInformation;

/// <summary>Save form of a held mission: its ID (oldest saves: its name), total progress, state and checked flag.</summary>
public sealed class ItemMissionSave
{
    public string? iN;
    public int ID;
    public int tPS;
    public int st;
    public bool iC;

    public ItemMissionSave() { }

    public ItemMissionSave(ItemMission? originalMission)
    {
        if (originalMission is null) return;
        ID = originalMission.ID;
        tPS = originalMission.totalParams;
        st = originalMission.state;
        iC = originalMission.isChecked;
    }

    /// <summary>
    /// Rebuilds the mission by replaying its progress one call at a time, so the steps advance as in play,
    /// without a banner; a completed one is replayed until it completes again. None when the mission cannot be
    /// resolved.
    /// </summary>
    public ItemMission? ConvertToItemMission(int saveVersion, IReadOnlyList<ItemMission>? allMissions)
    {
        var mission = saveVersion >= 1 ? Records.Numbered(allMissions, ID) : Records.Copy<ItemMission>(iN, ItemType.Mission);
        if (mission is null) return null;
        mission.InitializeParams();
        if (st != 0)
        {
            mission.TriggerThisMission();
            int goals = 0;
            foreach (var step in mission.steps) goals += Math.Max(0, step.paramGoal);
            // No replay needs more calls than every goal plus one per step (a goal-0 step takes a call of its
            // own), so a foreign file's huge count cannot stall the load.
            int most = goals + mission.steps.Count;
            if (st == 2)
                for (int i = 0; i < most && mission.state != 2; i++) mission.AchieveProgress(false);
            else
                for (int i = 0; i < Math.Min(tPS, most); i++) mission.AchieveProgress(false);
        }
        if (iC) mission.isChecked = true;
        return mission;
    }
}
