/*
 * Decides which stations are open and which characters may leave the party, and words the hint
 * that counts creatures in build mode. Awake runs the three entry points in turn: UnlockByStory,
 * SetCanLeaveByStory and SetBuildModeHint. Stations depend on story progress, or in build mode on
 * OwnedDragonCount, while leave rights follow story progress in both modes. Unlocking here only
 * adds stations, whereas leave rights are rebuilt from nothing on each call.
 */
using PlayerInformation;
using Wyrmling.Engine.Ui;
using S = Wyrmling.Game.Exploration.MetroStations;

namespace Wyrmling.Game.Exploration;

// What opens on the map and who may leave the party, by story progress or, in build mode, by creatures owned.
public sealed partial class MetroMethods
{
    public const string HomunculusMission = "霍尔蒙克斯";
    public const string HintMoreTag = "契约更多渊兽以开放站点";
    public const string HintCountTag = "当前契约渊兽数量";
    public const string HintNeedTag = "距离下次开放还剩";
    /// <summary>
    /// Opens the last group and also hides the hint; the literal 20 in NumOfDragonNeed has to stay
    /// equal to it.
    /// </summary>
    public const int BuildModeAllOpen = 20;

    /// <summary>
    /// The build-mode groups add up: 5 stations at first, 10 with six creatures, 16 with twelve and
    /// 19 with twenty.
    /// </summary>
    private static readonly int[] BuildModeFirst = { S.Studio, S.CivicSquare, S.JianyeSchool, S.XiaqiaoRoad, S.SilverBridge };
    private static readonly int[] BuildModeOver5 = { S.FengzhaoPark, S.Embankment, S.PuanStadium, S.TaishanTemple, S.HuatingHiTech };
    private static readonly int[] BuildModeOver11 = { S.DatongCivil, S.NewWorld, S.Villa, S.MedicalCentre, S.EraAvenue, S.AntaiGarden };
    private static readonly int[] BuildModeAt20 = { S.TVTower, S.AlteredProvidence, S.UniversityTown };
    private static readonly int[] StoryOver14 = { S.XiaqiaoRoad, S.SilverBridge, S.FengzhaoPark, S.PuanStadium, S.AntaiGarden, S.EraAvenue, S.HuatingHiTech, S.NewWorld, S.UniversityTown, S.MedicalCentre, S.TVTower };

    /// <summary>Story thresholds after the first group: a station opens when progress passes its bound.</summary>
    private static readonly (int above, int station)[] StoryLater = {
        (19, S.JianyeSchool), (27, S.Embankment), (33, S.TaishanTemple), (48, S.DatongCivil), (67, S.Villa), (70, S.AlteredProvidence),
    };

    /// <summary>
    /// Progress 30, for example, opens the StoryOver14 group, then JianyeSchool (above 19) and
    /// Embankment (above 27), but not yet TaishanTemple, which needs 34.
    /// </summary>
    public void UnlockByStory()
    {
        if (Player.BuildMode)
        {
            int n = OwnedDragonCount;
            Unlock(BuildModeFirst);
            if (n > 5)
            {
                Unlock(BuildModeOver5);
                Player.AddMission(HomunculusMission, false);
            }
            if (n > 11) Unlock(BuildModeOver11);
            if (n >= BuildModeAllOpen) Unlock(BuildModeAt20);
            return;
        }
        int p = Player.StoryProgress;
        if (p > 14) Unlock(StoryOver14);
        foreach (var (above, station) in StoryLater)
            if (p > above) Player.UnlockStation(station);
        // Awake calls this on each creation of the map, so the check keeps a mission the player
        // already has from being added again.
        if (p > 33 && !Player.HaveMission(HomunculusMission)) Player.AddMission(HomunculusMission, true);
    }

    private static void Unlock(int[] stations)
    {
        foreach (int id in stations) Player.UnlockStation(id);
    }

    /// <summary>Who may leave, by progress: everyone, nobody, or everyone but the named companions.</summary>
    public static (bool all, string[] except) CanLeaveRowOf(int p) => p switch
    {
        < 15 => (false, Array.Empty<string>()),
        <= 16 => (true, Array.Empty<string>()),
        <= 19 => (false, Array.Empty<string>()),
        20 => (true, Array.Empty<string>()),
        <= 24 => (false, Array.Empty<string>()),
        <= 29 => (true, Array.Empty<string>()),
        <= 32 => (false, Array.Empty<string>()),
        <= 37 => (true, Array.Empty<string>()),
        <= 46 => (true, new[] { "杨斌" }),
        <= 51 => (true, Array.Empty<string>()),
        <= 55 => (true, new[] { "杨斌", "vu", "魏央", "艾格妮丝" }),
        <= 62 => (false, Array.Empty<string>()),
        <= 68 => (true, new[] { "vu" }),
        <= 85 => (false, Array.Empty<string>()),
        _ => (true, Array.Empty<string>()),
    };

    /// <summary>
    /// Everyone is first forbidden, so a row that allows nobody can simply return. Otherwise
    /// everyone is allowed and the row's exceptions are taken back, which must come last or
    /// SetAllCanLeave would undo them. Rows match from the top: progress 40 fails "&lt;= 37" and
    /// lands on "&lt;= 46", so all but one may leave, while 70 lands on "&lt;= 85" and nobody may.
    /// </summary>
    public void SetCanLeaveByStory()
    {
        SetAllCantLeave();
        var (all, except) = CanLeaveRowOf(Player.StoryProgress);
        if (!all) return;
        SetAllCanLeave();
        foreach (var who in except) SetCantLeave(who);
    }

    public static void SetAllCanLeave()
    {
        foreach (var c in Player.characters) c.CanLeave = true;
    }

    public static void SetAllCantLeave()
    {
        foreach (var c in Player.characters) c.CanLeave = false;
    }

    /// <summary>
    /// Matches itemName exactly; a name that no character bears changes nothing.
    /// </summary>
    public static void SetCantLeave(string name)
    {
        foreach (var c in Player.characters)
            if (c.itemName == name) c.CanLeave = false;
    }

    /// <summary>
    /// Creatures missing until the next group opens. The bounds 6, 12 and 20 mirror the tests n
    /// &gt; 5, n &gt; 11 and n &gt;= 20 in UnlockByStory: 7 owned gives 5, and 12 owned gives 8.
    /// </summary>
    public static int NumOfDragonNeed()
    {
        int n = OwnedDragonCount;
        return n < 6 ? 6 - n : n < 12 ? 12 - n : n < 20 ? 20 - n : 0;
    }

    /// <summary>The build-mode hint's three lines, or null when it is hidden.</summary>
    public static string? BuildModeHintText()
    {
        int n = OwnedDragonCount;
        if (!Player.BuildMode || n >= BuildModeAllOpen) return null;
        return GetPhraseDesc(HintMoreTag) + "\n" + GetPhraseDesc(HintCountTag) + n + "\n" + GetPhraseDesc(HintNeedTag) + NumOfDragonNeed();
    }

    private void SetBuildModeHint()
    {
        if (bigHintBuildMode is null) return;
        string? text = BuildModeHintText();
        bigHintBuildMode.SetActive(text is not null);
        // The label is searched for among inactive children too, so one that is switched off still
        // gets its text.
        if (text is null || bigHintBuildMode.GetComponentInChildren<Text>(includeInactive: true) is not { } label) return;
        label.FontSize = Player.Language == Player.English ? 24 : 34;
        label.Content = text;
    }
}
