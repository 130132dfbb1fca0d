namespace EnemyInformation;

using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;

/// <summary>
/// The enemy side of the coming or running battle: its team, the battle's IDs, rewards, contract flags and the
/// narrative blocks to play afterwards. Setting the battle ID rebuilds the side in place.
/// </summary>
public static class Enemy
{
    public const int MaxCash = 99999999;
    public const string NoContractCondition = "不可契约";

    public static int dropCash;
    public static DragonTeam team = new(false);
    public static int battleID;
    public static int aiID;
    public static int eventID;
    public static int battleEnvironmentID;
    public static bool conditionMet;
    public static bool canContract;
    public static List<ItemStructure> dropItem = new();
    public static int dropExp;
    public static bool banRecover;
    public static int skillTimes;
    public static string winBlock = "";
    public static string loseBlock = "";
    public static string escapeBlock = "";

    public static DragonTeam Team
    {
        get => team;
        set => team = value;
    }

    /// <summary>Writing rebuilds the enemy side for that battle before it returns.</summary>
    public static int BattleID
    {
        get => battleID;
        set
        {
            battleID = value;
            RefreshTeam();
        }
    }

    public static void RefreshTeam() => TeamGenerator.Generate(battleID, true);

    public static void ForceSetIDDontRefresh(int id) => battleID = id;

    public static int AiID { get => aiID; set => aiID = value; }
    public static int EventID { get => eventID; set => eventID = value; }
    public static int BattleEnvironmentID { get => battleEnvironmentID; set => battleEnvironmentID = value; }
    public static int DropExp { get => dropExp; set => dropExp = value; }
    public static bool CanContract { get => canContract; set => canContract = value; }
    public static bool BanRecover { get => banRecover; set => banRecover = value; }
    public static string WinBlock { get => winBlock; set => winBlock = value; }
    public static string LoseBlock { get => loseBlock; set => loseBlock = value; }
    public static string EscapeBlock { get => escapeBlock; set => escapeBlock = value; }
    public static bool ConditionMet => conditionMet;
    public static List<ItemStructure> DropItem => dropItem;

    public static int DropCash
    {
        get => dropCash;
        set => dropCash = Math.Clamp(value, -MaxCash, MaxCash);
    }

    private static Wyrmling? Lead => team.Dragons.Count > 0 ? team.Dragons[0] : null;

    /// <summary>
    /// The first enemy creature's contract condition, or "不可契约" while contracting is off (and for an empty
    /// team, which no battle has).
    /// </summary>
    public static ItemCondition? Condition =>
        canContract && Lead is { } lead ? lead.ContractCondition : Records.Copy<ItemCondition>(NoContractCondition, ItemType.Condition);

    public static int ConditionID => canContract && Lead is { } lead ? lead.ContractCondition.ID : 0;

    /// <summary>Only the battle's own condition counts, and only while the player lacks that species; never clears.</summary>
    public static void MeetCondition(int conditionID)
    {
        if (Lead is not { } lead) return;
        if (!Player.HaveDragon(lead.name) && conditionID == ConditionID) conditionMet = true;
    }

    public static void StartBattle()
    {
        team.ResetIndex();
        conditionMet = false;
        foreach (var d in team.Dragons) d.AttendBattle();
    }

    public static void LeaveBattle()
    {
        foreach (var d in team.Dragons) d.LeaveBattle();
    }

    public static void RecoverAll()
    {
        if (banRecover) return;
        foreach (var d in team.Dragons) d.Hp = d.Mhp_;
    }

    public static int HighestExpInTeam
    {
        get
        {
            // A loop, not the framework's maximum by a selector, whose code is compiled at run time on first use.
            int highest = 0;
            bool any = false;
            foreach (var d in team.Dragons)
            {
                if (!any || d.exp > highest) highest = d.exp;
                any = true;
            }
            return highest;
        }
    }

    /// <summary>Appends a drop unless one of that name is listed already: the first addition of a name wins.</summary>
    public static void AddDropItem(string name, int num, int type)
    {
        if (dropItem.Any(d => d.itemName == name)) return;
        dropItem.Add(new ItemStructure(name, num, false, type));
    }

    public static void ClearDropItem() => dropItem.Clear();

    public static void ClearBlock()
    {
        winBlock = "";
        loseBlock = "";
        escapeBlock = "";
    }
}
