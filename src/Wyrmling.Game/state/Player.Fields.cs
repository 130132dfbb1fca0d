namespace PlayerInformation;

// The game state's plain fields. "Save" fields go into every slot file, "options" fields into the shared
// options file; the rest live only in memory and start over with the program.
public static partial class Player
{
    // Game mode, story and money -------------------------------------------------------------------------

    /// <summary>Save. The main story stage; story handlers set fixed values.</summary>
    public static int StoryProgress;

    /// <summary>Save. Money; <see cref="TulpaCash"/> clamps, the field itself does not.</summary>
    public static int tulpaCash;

    /// <summary>Factor on shop buying prices, set per trader.</summary>
    public static float BuyPriceRate = 1f;

    /// <summary>Extra materials persona-card composing costs, set per trader.</summary>
    public static int AdditionalMaterialCost;

    public const int MaxCash = 99999999;

    public static int TulpaCash
    {
        get => tulpaCash;
        set => tulpaCash = Math.Clamp(value, 0, MaxCash);
    }

    // Creatures and presets ------------------------------------------------------------------------------

    /// <summary>Save. Species IDs seen (bestiary).</summary>
    public static List<int> seenDragonIDs = new();

    /// <summary>Options. Species IDs ever obtained in any game.</summary>
    public static List<int> obtainedDragonIDs = new();

    /// <summary>Save. Team presets: a species ID per team place, 0 for an empty place.</summary>
    public static int[] SavedTeam1 = new int[4];
    public static int[] SavedTeam2 = new int[4];
    public static int[] SavedTeam3 = new int[4];
    public static int[] SavedTeam4 = new int[4];

    /// <summary>Save. Number (1 to 4) of the preset in use.</summary>
    public static int TeamSaveUsedNow = 1;

    /// <summary>Save. The menu may rearrange team and box.</summary>
    public static bool canOrganizeBox = true;

    /// <summary>The player's side is driven by the automatic control; a support never acts then.</summary>
    public static bool IsAutoControlBattle;

    public static List<int> SeenDragonIDs { get => seenDragonIDs; set => seenDragonIDs = value; }
    public static List<int> ObtainedDragonIDs { get => obtainedDragonIDs; set => obtainedDragonIDs = value; }
    public static bool CanOrganizeBox { get => canOrganizeBox; set => canOrganizeBox = value; }

    // Battle state ---------------------------------------------------------------------------------------

    /// <summary>Tells the loading scene to open the battle scene; the loader clears it.</summary>
    public static bool LoadBattle;

    /// <summary>0 none, 1 win, 2 lose, 3 escape, 4 time up.</summary>
    public static int battleResult;

    public static int skillTimes;
    public static int swapTimes;
    public static int dealDirectDamageTimes;
    public static int dealEffectDamageTimes;
    public static int criticalTimes;

    /// <summary>Tags damage and effects leave during the current action sequence.</summary>
    public static List<string> SequenceHistory = new();

    /// <summary>The same tags for the whole battle.</summary>
    public static List<string> SequenceHistoryNotClear = new();

    public static List<int> AllSkillCategoryHistory = new();
    public static List<int> AllSkillTypeHistory = new();

    /// <summary>Save. The battle time scale.</summary>
    public static float battleSpeed = 1f;

    /// <summary>Save.</summary>
    public static float BattleOffsetHorizonal;

    /// <summary>Save.</summary>
    public static float BattleOffsetVertical;

    /// <summary>Save.</summary>
    public static int BattleFieldOfView = 60;

    public static int BattleResult => battleResult;
    public static float BattleSpeed { get => battleSpeed; set => battleSpeed = value; }

    // Location, stations and return points ---------------------------------------------------------------

    /// <summary>Save. Index into the location's scene names of the scene to open.</summary>
    public static int SceneIndex;

    /// <summary>Save.</summary>
    public static List<int> UnlockedStationIDs = new();

    /// <summary>Save.</summary>
    public static List<int> VisitedStationIDs = new();

    /// <summary>Save.</summary>
    public static int StationIDNow;

    /// <summary>The metro map leaves companions where they are and opens the current station's window once.</summary>
    public static bool AutoStationWindow;

    /// <summary>Save. Maze camera position restored on return.</summary>
    public static float CameraPositionX;

    /// <summary>Save. Where leaving the leisure space returns to.</summary>
    public static string PreviousLocationName = "";

    /// <summary>Save.</summary>
    public static int PreviousSceneIndex;

    /// <summary>Save.</summary>
    public static float PreviousPosX;

    /// <summary>The mini map is hidden here; every move clears it.</summary>
    public static bool BanMiniMap;

    public static bool MiniMapIsOpen;
    public static bool HelpIsOpen;

    // Maze and side activities ---------------------------------------------------------------------------

    /// <summary>Save. Tags of maze shadow enemies already met.</summary>
    public static List<string> EncounteredSFs = new();

    /// <summary>Save. Tags of maze pickups already taken.</summary>
    public static List<string> PickupedItems = new();

    /// <summary>Save. Layout of the random layered maze: -1 not rolled, else 0 to 9.</summary>
    public static int[] InfiniteMazeArray = { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 };

    /// <summary>Save.</summary>
    public static int InfiniteGateIndex;

    /// <summary>Save.</summary>
    public static int InfiniteFloor;

    /// <summary>Save. Seconds left in a timed maze; 0 when no timer runs.</summary>
    public static float CountDown;

    /// <summary>Save.</summary>
    public static float CountDownOriginal;

    /// <summary>Save. Tiredness from station strolls.</summary>
    public static int Tiredness;

    /// <summary>Save.</summary>
    public static List<int> SalonEliteWinIDs = new();

    /// <summary>The brawl contest's four opponent picks, kept between its scenes.</summary>
    public static int[] BrawlFourRandomIndex = new int[4];

    public static bool FoolProofingShown;

    public static bool IsInfiniteMazeRandomed => InfiniteMazeArray[0] != -1;

    // Options mirror (all kept in the options file) ------------------------------------------------------

    public const string Chinese = "简体中文";
    public const string English = "English";

    public static float BgmVolume = 1f;
    public static float SeVolume = 1f;
    public static int NarrativeSpeed = 2;
    public static float AutoWait = 2f;
    public static bool CertificateClear;
    public static int CertificateTimes;
    public static bool PrivacyConfirmed;
    public static bool LanguageChosen;
    public static bool BanBlinkEffect;
    public static bool BanSkillAnim;
    public static bool BanFloatingWindowSlowDown;

    /// <summary>The music volume the audio uses: the raw option squared, silent below 0.0001.</summary>
    public static float BGMVolume => AudioVolume(BgmVolume);

    /// <summary>The sound-effect volume the audio uses.</summary>
    public static float SEVolume => AudioVolume(SeVolume);

    private static float AudioVolume(float raw)
    {
        float v = raw * raw;
        return v < 0.0001f ? 0f : v;
    }

    // Interface and flow flags ---------------------------------------------------------------------------

    public static bool usingItem;
    public static bool UseMouseHint;
    public static bool ShowLoadingDot = true;
    public static bool BanAutoSave;
    public static bool DontAutoSaveAfterLoading;

    public static bool IsUsingItem => usingItem;
}
