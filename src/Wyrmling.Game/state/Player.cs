using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>
/// The one global store of the running game. Partial: each concern of the store lives in its own file.
/// </summary>
public static partial class Player
{
    // Fields the creature model reads --------------------------------------------------------------------------

    /// <summary>The game is a build-mode (non-story) game. Saved.</summary>
    public static bool BuildMode;

    /// <summary>Hard-mode option: enemy battle stats are doubled. Options file.</summary>
    public static bool HellMode;

    /// <summary>True from the battle start hook to the battle leave hook.</summary>
    public static bool isInBattle;

    /// <summary>
    /// The battle view object creatures send their refresh messages to. Starts empty: nothing is sent outside
    /// a battle, and the battle sets it to its view.
    /// </summary>
    public static GameObject? viewObject;

    /// <summary>The named story flags and counters. Saved.</summary>
    public static List<ProgressVars> ProgressVariables = new();

    /// <summary>The player's own team, at most four creatures. Saved.</summary>
    public static DragonTeam team = new(true);

    /// <summary>A borrowed team; while it holds a creature it is the team in use.</summary>
    public static DragonTeam TempTeam = new(true);

    /// <summary>Owned creatures outside the team. Saved.</summary>
    public static List<Wyrmling> boxDragons = new();

    /// <summary>The inventory, one stack per item name. Saved.</summary>
    public static List<ItemStructure> items = new();

    /// <summary>The current support, a copy of its record; none when no companion helps. Saved by name.</summary>
    public static ItemSupport? support;

    // Fields the enemy team generator writes ---------------------------------------------------------------------

    /// <summary>Escaping is allowed in the coming battle; every battle set-up starts it true. Saved.</summary>
    public static bool canEscape = true;

    /// <summary>The coming battle's ID as decimal text.</summary>
    public static string EnemyIDString = "";

    /// <summary>Music of the next battle; empty means the default music. Saved.</summary>
    public static string BattleBGMSpecial = "";

    /// <summary>Salon difficulty, 0 to 30. Saved.</summary>
    public static int SalonDifficulty;

    /// <summary>Sparring difficulty, 0 to 60. Saved.</summary>
    public static int CompeteDifficulty;

    public static bool IsInBattle
    {
        get => isInBattle;
        set => isInBattle = value;
    }

    public static GameObject? ViewObject => viewObject;

    public static bool HaveTempTeam => TempTeam.Dragons.Count > 0;

    /// <summary>The team in use: the borrowed one while it holds a creature. Writing always replaces the own team.</summary>
    public static DragonTeam Team
    {
        get => HaveTempTeam ? TempTeam : team;
        set => team = value;
    }

    public static DragonTeam OriginalTeam
    {
        get => team;
        set => team = value;
    }

    public static List<Wyrmling> BoxDragons
    {
        get => boxDragons;
        set => boxDragons = value;
    }

    public static List<ItemStructure> Items => items;

    public static ItemSupport? Support => support;
    public static int SupportID => support?.ID ?? 0;

    public static bool CanEscape
    {
        get => canEscape;
        set => canEscape = value;
    }
}
