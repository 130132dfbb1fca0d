using ItemSystem;

namespace PlayerInformation;

/// <summary>
/// The game state the content records read. The rest of the holder (money, team, box, items, missions,
/// operations) lives in the other parts of this class.
/// </summary>
public static partial class Player
{
    /// <summary>Current language: "简体中文" or "English".</summary>
    public static string Language = "简体中文";

    /// <summary>A completed mission whose banner is still to be shown; "无" when none.</summary>
    public static string ReservedMissionComplete = "无";

    /// <summary>The companions met, copies carrying their relationship.</summary>
    public static List<ItemCharacter> characters = new();

    /// <summary>The current location, a copy of its record; none before the first move.</summary>
    public static ItemLocation? location;
}
