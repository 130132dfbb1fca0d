/*
 * Lists the player's missions and swaps between that list and a detail window for one of them.
 * RefreshContents is the hub: it sorts the shared Player.missions list in place, then builds a
 * tagged line for each mission that Passes lets through. The sort and filter buttons hold no data
 * of their own: whichever button face is active is the setting, so the handlers switch faces first
 * and then call RefreshContents. ShowMissionDetail fills the detail window and hides the list, and
 * ClickBack reverses that.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The Mission panel (object "Menu-Mission"): the held missions as lines, sorted by level with the ongoing main
/// quest on top and filtered by state, and a detail window that marks the mission as seen.
/// </summary>
public sealed class MainMenuMission : Component
{
    public const string ObjectName = "Menu-Mission";
    /// <summary>
    /// Old lines and detail blocks are found by these tags across the scene and destroyed, so no
    /// other object should carry them.
    /// </summary>
    public const string LineTag = "MissionLine", DetailTag = "MissionDetail";

    /// <summary>Builds one line under the list's content.</summary>
    public Func<Transform, MissionLine>? lineTemplate;
    public Transform? lineContent;
    /// <summary>
    /// Two faces of a single button, one active at a time; the active one states the sort order.
    /// </summary>
    public GameObject? levelButtonUp, levelButtonDown;
    public GameObject? filterButtonCompleted, filterButtonOngoing, filterButtonUnactivated, filterButtonAll;
    public GameObject? missionWindow, detailWindow;
    public MissionLine? missionLineTitle;
    public Transform? detailContent;
    public Image? missionPic;
    /// <summary>Build the description and objectives blocks under the detail's content.</summary>
    public Func<Transform, Text>? descriptionTemplate, objectivesTemplate;
    public Scrollbar? lineScrollBar, detailScrollBar;
    public MainMenu? MainMenuScript;
    public ScrollRect? missionScroll;

    /// <summary>
    /// These properties read the faces directly. A missing face reads as false, so with no buttons
    /// at all the list sorts highest level first and shows all states.
    /// </summary>
    public bool IsLevelUp => levelButtonUp?.ActiveSelf == true;
    public bool IsLevelDown => levelButtonDown?.ActiveSelf == true;
    public bool IsFilterCompleted => filterButtonCompleted?.ActiveSelf == true;
    public bool IsFilterOngoing => filterButtonOngoing?.ActiveSelf == true;
    public bool IsFilterUnactivated => filterButtonUnactivated?.ActiveSelf == true;
    public bool IsFilterAll => filterButtonAll?.ActiveSelf == true;

    static MainMenuMission()
    {
        Operations.Register<MainMenuMission>(nameof(RefreshContents), p => p.RefreshContents());
        Operations.Register<MainMenuMission>(nameof(ClickBack), p => p.ClickBack());
        Operations.Register<MainMenuMission>(nameof(ClickLevelButton), p => p.ClickLevelButton());
        Operations.Register<MainMenuMission>(nameof(ClickFilterButton), p => p.ClickFilterButton());
        Operations.Register<MainMenuMission>(nameof(ResetDetailScrollBar), p => p.ResetDetailScrollBar());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    /// <summary>
    /// Guards the initial button setup, which must run once or it would undo the player's chosen
    /// sort and filter.
    /// </summary>
    private bool started;

    protected override void Start() => EnsureStarted();

    // The menu may fill the panel in the frame it is first shown, before its own start.
    private void EnsureStarted()
    {
        if (started) return;
        // Set before RefreshContents is called below, because that method calls EnsureStarted
        // again and would otherwise recurse without end.
        started = true;
        levelButtonUp?.SetActive(false);
        levelButtonDown?.SetActive(true);
        filterButtonCompleted?.SetActive(false);
        filterButtonOngoing?.SetActive(false);
        filterButtonUnactivated?.SetActive(false);
        filterButtonAll?.SetActive(true);
        RefreshContents();
    }

    protected override void Update()
    {
        // Clicks are accepted only at full opacity, so a panel that is still fading does not
        // react.
        if (Group is { } g) g.Interactable = g.Alpha == 1f;
        if (!Input.GetMouseButtonDown(MouseButton.Right)) return;
        // A right click goes back one level at a time: from the detail to the list, and from the
        // list out of the left part of the menu.
        if (detailWindow?.ActiveSelf == true) ClickBack();
        else MainMenu.InScene()?.RightClickThenHideLeftPart();
    }

    public void RefreshContents()
    {
        EnsureStarted();
        if (lineScrollBar is not null) lineScrollBar.Value = 1f;
        foreach (var line in GameObject.FindGameObjectsWithTag(LineTag)) GameObject.Destroy(line);

        var list = Player.missions;
        // Equal levels may come out in any order; the list keeps the new order (and is saved so).
        if (IsLevelUp) list.Sort((a, b) => a.minLevel.CompareTo(b.minLevel));
        else list.Sort((a, b) => b.minLevel.CompareTo(a.minLevel));
        // Lifts the last ongoing main quest in sorted order to the front. An index of 0 is already
        // on top and -1 means none was found, so both skip the move. With levels 30, 20, 10 and
        // the main quest at 10, the order becomes 10, 30, 20.
        int main = list.FindLastIndex(m => m.IsMainQuest && m.IsOngoing);
        if (main > 0)
        {
            var quest = list[main];
            list.RemoveAt(main);
            list.Insert(0, quest);
        }

        // Checked only after the sort, so Player.missions is reordered even when there is nothing
        // to draw lines with.
        if (lineTemplate is null || lineContent is null) return;
        foreach (var mission in list)
        {
            if (!Passes(mission)) continue;
            var line = lineTemplate(lineContent);
            line.GameObject.Tag = LineTag;
            line.SetMission(mission);
            line.SetScroll(missionScroll);
        }
    }

    /// <summary>
    /// The build mode rule comes first and overrides every filter. After that the first active
    /// filter face decides, with state 2 as completed, 1 as ongoing and 0 as not yet activated; no
    /// active face, or the "all" face, lets the mission through.
    /// </summary>
    private bool Passes(ItemMission m)
    {
        if (Player.BuildMode && m.HideInBuildMode) return false;
        if (IsFilterCompleted) return m.State == 2;
        if (IsFilterOngoing) return m.State == 1;
        if (IsFilterUnactivated) return m.State == 0;
        return true;
    }

    public void ClickLevelButton()
    {
        Sound?.PlayConfirm();
        // Read before the faces change, since IsLevelUp looks at the very object switched on the
        // next line.
        bool up = IsLevelUp;
        levelButtonUp?.SetActive(!up);
        levelButtonDown?.SetActive(up);
        RefreshContents();
    }

    /// <summary>All, completed, not yet triggered, ongoing, and back to all.</summary>
    public void ClickFilterButton()
    {
        Sound?.PlayConfirm();
        // The next face is worked out from the one active now; if none is active, the chain ends
        // at the "all" face.
        var next = IsFilterAll ? filterButtonCompleted
            : IsFilterCompleted ? filterButtonUnactivated
            : IsFilterUnactivated ? filterButtonOngoing
            : filterButtonAll;
        foreach (var face in new[] { filterButtonCompleted, filterButtonOngoing, filterButtonUnactivated, filterButtonAll })
            face?.SetActive(face == next);
        RefreshContents();
    }

    public void ShowMissionDetail(ItemMission mission)
    {
        // Check comes before the icon refresh so that the new-mission icon is worked out from the
        // state after this mission was opened.
        mission.Check();
        (MainMenuScript ?? MainMenu.InScene())?.RefreshNewMissionIcon();
        Sound?.PlayConfirm();
        detailWindow?.SetActive(true);
        missionWindow?.SetActive(false);
        missionLineTitle?.SetMission(mission);
        // Clears the blocks left by the mission shown before; otherwise the new text would be
        // added below them.
        foreach (var block in GameObject.FindGameObjectsWithTag(DetailTag)) GameObject.Destroy(block);
        if (missionPic is not null)
        {
            // The picture comes from the content record looked up by itemName, not from the held
            // mission. A missing record or icon clears the picture instead of leaving the previous
            // one.
            var record = ItemSystemUtility.GetItemCopy(mission.itemName, ItemType.Mission);
            missionPic.Sprite = record?.itemIcon is { } icon ? Sprite.Load(icon.Path) : null;
        }
        if (detailContent is null) return;
        float spacing = Player.Language == Player.English ? 1.1f : 1f;
        if (descriptionTemplate is not null) Block(descriptionTemplate, mission.ItemDescription, spacing);
        if (objectivesTemplate is not null) Block(objectivesTemplate, mission.Targets, spacing);
        // The blocks have just been added and filled, so the layout is rebuilt now rather than
        // left with sizes from before the text was set.
        if (detailContent is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>
    /// Callers must have checked detailContent for null. The tag set here is what lets the next
    /// ShowMissionDetail find and remove the block.
    /// </summary>
    private void Block(Func<Transform, Text> template, string content, float spacing)
    {
        var text = template(detailContent!);
        text.GameObject.Tag = DetailTag;
        text.Content = content;
        text.LineSpacing = spacing;
    }

    public void ClickBack()
    {
        // Returns the bar to 1 while leaving, so the next mission's text does not open at this
        // one's scroll position.
        ResetDetailScrollBar();
        Sound?.PlayCancel();
        detailWindow?.SetActive(false);
        missionWindow?.SetActive(true);
    }

    public void ResetDetailScrollBar()
    {
        if (detailScrollBar is not null) detailScrollBar.Value = 1f;
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
