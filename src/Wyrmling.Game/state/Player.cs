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

    public static bool CanEscape
    {
        get => canEscape;
        set => canEscape = value;
    }
}
