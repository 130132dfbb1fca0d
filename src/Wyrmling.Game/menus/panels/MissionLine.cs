/*
 * Shows one mission as a row and opens its detail on a click. SetMission stores the mission and
 * copies its state, name and level into the widgets that are set, so it has to run again when
 * those change. Update rechecks just the "new" marker, and ClickLine hands the stored mission to
 * the panel's script.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>One mission of the list: border for main quests, state mark, name, level and the "new" marker.</summary>
public sealed class MissionLine : Component
{
    public const string LevelPrefix = "<#2DB8FF>Lv. <#FFFFFF>";
    public const string CurrentMainQuestPhrase = "当前主线";

    public ItemMission? myMission;
    public Image? mainQuestBorder;
    public Sprite? completedBorder, ongoingBorder;
    public Image? missionState;
    /// <summary>State marks by mission state: 0 not yet triggered, 1 ongoing, 2 completed.</summary>
    public Sprite?[] stateSprites = new Sprite?[3];
    public GameObject? newIcon;
    public Text? missionName;
    public Text? missionLevel;
    public MainMenuMission? menuMissionScript;
    /// <summary>The line's own button; the list's drags pass through it.</summary>
    public Image? trigger;

    static MissionLine()
    {
        Operations.Register<MissionLine>(nameof(ClickLine), l => l.ClickLine());
    }

    protected override void Start()
    {
        // MissionPanel.Line sets the script itself; the search serves lines made without it and
        // includes inactive objects, so a hidden panel is found too.
        menuMissionScript ??= GameObject.Find(MainMenuMission.ObjectName, includeInactive: true)?.GetComponent<MainMenuMission>();
        if (missionName is null) return;
        if (Player.Language == Player.Chinese) missionName.FontSize = 30;
        else if (Player.Language == Player.English) missionName.FontSize = 28;
    }

    public void SetMission(ItemMission mission)
    {
        myMission = mission;
        if (mainQuestBorder is not null)
        {
            // IsCompleted is tested before IsOngoing. A main quest in neither state gets null and
            // so, like a side quest, a clear image.
            var border = !mission.IsMainQuest ? null : mission.IsCompleted ? completedBorder : mission.IsOngoing ? ongoingBorder : null;
            mainQuestBorder.Sprite = border;
            mainQuestBorder.Color = border is null ? Color.Clear : Color.White;
        }
        // Any other state would fall outside the array, so the previous mark stays.
        if (missionState is not null && mission.State is >= 0 and <= 2) missionState.Sprite = stateSprites[mission.State];
        if (missionName is not null)
            missionName.Content = mission.ItemName + (mission.IsMainQuest && mission.IsOngoing ? GetPhraseDesc(CurrentMainQuestPhrase) : "");
        if (missionLevel is not null) missionLevel.Content = LevelText(mission);
        newIcon?.SetActive(!mission.IsChecked);
    }

    /// <summary>The level text: none for a main quest, the special level or the minimum level, "+" for a hard one.</summary>
    public static string LevelText(ItemMission mission)
    {
        // A side quest with no special level and minimum level 12 gives LevelPrefix + "12", or
        // "12+" when hard; a hard main quest gives just "+".
        string text = mission.IsMainQuest ? ""
            : LevelPrefix + (mission.SpecialLevel.Length > 0 ? mission.SpecialLevel : mission.MinLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return mission.IsHard ? text + "+" : text;
    }

    public void SetScroll(ScrollRect? scroll)
    {
        // Lines built as not interactive have no ScrollFix, so the call changes nothing on them.
        if (trigger?.GetComponent<ScrollFix>() is { } fix) fix.Scroll = scroll;
    }

    protected override void Update()
    {
        // Equal flags mean the marker contradicts the mission, so a mission checked elsewhere
        // loses its marker without another SetMission.
        if (myMission is not null && newIcon is not null && newIcon.ActiveSelf == myMission.IsChecked) newIcon.SetActive(!myMission.IsChecked);
    }

    public void ClickLine()
    {
        if (myMission is not null) menuMissionScript?.ShowMissionDetail(myMission);
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
