/*
 * Keeps the state of the creatures panel and redraws it: the tab, the selected creature, the one
 * being moved and the target. A redraw destroys the cards or squares found by tag and makes new
 * ones from Player.Team and Player.boxDragons, using the template functions that
 * DragonsPanel.Build assigned. The upper half follows the tab; the lower half shows the selected
 * creature's details, the exchange list or nullText. Setting Index resets the choices and redraws
 * both halves, while setting SelectedDragon redraws only the lower one. Update polls for the right
 * click, which steps back one level at a time.
 */
namespace Wyrmling.Game.Menus;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// The creatures panel (object "Menu-Dragons"): the team as tall cards (tab 1) or team and box as squares (tab 2),
/// moving, standby and joining, four team presets, and the detail page of the selected creature below.
/// </summary>
public sealed partial class MainMenuDragons : Component
{
    public const string ObjectName = "Menu-Dragons";
    /// <summary>
    /// The refresh methods find what to destroy by these tags, so each object made from a template
    /// has to get its tag.
    /// </summary>
    public const string CardTag = "DragonCards", SquareTag = "DragonSquares", BottomTag = "DragonSquaresBottom";
    /// <summary>
    /// Key of a game variable that RefreshAllBottomSquares tests before it offers standby; it has
    /// to match the stored name exactly.
    /// </summary>
    public const string SwitchLessonDone = "切换教学完成";
    public const string TrinketPickerName = "TrinketApplyWindow", SkillPickerName = "SkillApplyWindow", CancelButtonName = "CancelButton";
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public const float TabStripShort = 530f, TabStripLong = 898f, BoxBarShort = 440f, BoxBarLong = 810f, SquaresShort = 400f, SquaresLong = 750f;

    /// <summary>
    /// 2 shows the squares, any other value the tall cards. Writing the field directly redraws
    /// nothing; use Index for that.
    /// </summary>
    public int index = 1;
    public Sprite? teamTabSprite, boxTabSprite;
    public Image? dragonTabsUp;
    public GameObject? dragonCards, dragonSquares;
    public Transform? dragonSquaresContents, dragonSquaresBottomContents;
    public Func<Transform, SingleCard>? tallCardTemplate;
    public Func<Transform, TrinketDragonSquare>? boxSquareTemplate;
    public Func<Transform, BoxDragonSquareBottom>? bottomSquareTemplate;
    public GameObject? nullText;
    public DragonInformationBottom? dragonInformation;
    public GameObject? blackBase;
    public GameObject? helpLineSkill;
    public Wyrmling? selectedDragon, draggedDragon, droppedDragon;
    public ScrollRect? dragonScroll, dragonScrollBottom;
    public GameObject? dragonSquaresScrollBottom;
    public GameObject?[] teamSavesShort = new GameObject?[4], teamSavesLong = new GameObject?[4];
    public GameObject? dragonWindowBottom;
    public RectTransform? boxScrollBar, dragonSquaresScroll;
    /// <summary>
    /// Belongs to tab 2 but is kept while tab 1 is shown, so the long window comes back on return.
    /// </summary>
    public bool isLong;
    public GameObject? longWindowCross, longWindowBack;
    public TrinketDragonSquare? standbySquare, joinSquare;

    /// <summary>
    /// Makes the clicks callable by name. The keys come from nameof, so renaming a method changes
    /// the name a caller has to give. Reading only the constants above does not run this
    /// constructor.
    /// </summary>
    static MainMenuDragons()
    {
        Operations.Register<MainMenuDragons>(nameof(ClickTeam), p => p.ClickTeam());
        Operations.Register<MainMenuDragons>(nameof(ClickBox), p => p.ClickBox());
        Operations.Register<MainMenuDragons>(nameof(LoadTeamSave1), p => p.LoadTeamSave1());
        Operations.Register<MainMenuDragons>(nameof(LoadTeamSave2), p => p.LoadTeamSave2());
        Operations.Register<MainMenuDragons>(nameof(LoadTeamSave3), p => p.LoadTeamSave3());
        Operations.Register<MainMenuDragons>(nameof(LoadTeamSave4), p => p.LoadTeamSave4());
        Operations.Register<MainMenuDragons>(nameof(SetToLongWindow), p => p.SetToLongWindow());
        Operations.Register<MainMenuDragons>(nameof(SetToShortWindow), p => p.SetToShortWindow());
        Operations.Register<MainMenuDragons>(nameof(RefreshAfterLoadTeam), p => p.RefreshAfterLoadTeam());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    /// <summary>Sets the tab: selection, moved and target creatures cleared, both parts rebuilt; no sound.</summary>
    public int Index
    {
        get => index;
        set
        {
            // SelectedDragon redraws the lower part at once; the moved and target creatures are
            // cleared before the upper part is rebuilt. Setting the current value again still does
            // all of this, which RefreshAfterLoadTeam relies on.
            index = value;
            SelectedDragon = null;
            draggedDragon = null;
            droppedDragon = null;
            RefreshContentsUp();
        }
    }

    public Wyrmling? SelectedDragon
    {
        get => selectedDragon;
        set
        {
            selectedDragon = value;
            RefreshContentsDown();
        }
    }

    public Wyrmling? DraggedDragon { get => draggedDragon; set => draggedDragon = value; }
    public Wyrmling? DroppedDragon { get => droppedDragon; set => droppedDragon = value; }

    /// <summary>
    /// Both fields have to be assigned before this runs: with dragonInformation null the call is
    /// skipped and not made up for later.
    /// </summary>
    protected override void Awake() => dragonInformation?.SetBlackBaseToSkills(blackBase);

    protected override void Start() => RefreshHelpLine();

    /// <summary>
    /// A missing blackBase counts as not shown, because null is also different from true.
    /// </summary>
    private void RefreshHelpLine() => helpLineSkill?.SetActive(Player.StoryProgress == 6 && blackBase?.ActiveSelf != true);

    protected override void Update()
    {
        // Compared with exactly 1, so during a fade, at 0.99 for instance, the group is not
        // interactable.
        if (Group is { } g) g.Interactable = g.Alpha == 1f;
        RefreshHelpLine();
        if (Input.GetMouseButtonDown(MouseButton.Right)) RightClick();
    }

    /// <summary>A right click closes the innermost thing open, down to leaving the panel.</summary>
    private void RightClick()
    {
        MainMenu.HideAllFloatingWindow();
        // The tests go from inner to outer and only the first that holds acts, so changing their
        // order would close an outer level while a picker is still open.
        if (GameObject.Find(TrinketPickerName) is not null)
        {
            Sound?.PlayCancel();
            dragonInformation?.CancelTrinketApply(false);
        }
        else if (GameObject.Find(SkillPickerName) is not null)
        {
            Sound?.PlayCancel();
            // Nothing here tells which slot opened the picker, so each slot is asked; missing
            // slots are passed over.
            foreach (var slot in dragonInformation?.skillButtons ?? Array.Empty<SkillButtonMenu?>()) slot?.CancelApply(false);
        }
        else if (GameObject.Find(CancelButtonName) is not null || selectedDragon is null && draggedDragon is not null)
        {
            Sound?.PlayCancel();
            draggedDragon = null;
            RefreshContentsUp();
            RefreshContentsDown();
        }
        else if (selectedDragon is not null)
        {
            Sound?.PlayCancel();
            SelectedDragon = null;
            RefreshContentsUp();
            RefreshContentsDown();
        }
        else MainMenu.InScene()?.RightClickThenHideLeftPart();
    }

    // Upper part ----------------------------------------------------------------------------------------------

    private static bool PresetsOffered => Player.Team.Dragons.Count + Player.boxDragons.Count > 4 && !Player.HaveTempTeam && Player.canOrganizeBox;

    public void RefreshTeamSaveIcons()
    {
        if (PresetsOffered)
        {
            // The buttons come back once the creatures are enough again.
            foreach (var o in teamSavesShort) o?.SetActive(true);
            foreach (var o in teamSavesLong) o?.SetActive(false);
            // TeamSaveUsedNow counts from 1. At 0 the index is -1, and the range test leaves all
            // marks off.
            int used = Player.TeamSaveUsedNow - 1;
            if (used >= 0 && used < teamSavesLong.Length) teamSavesLong[used]?.SetActive(true);
        }
        else
            foreach (var o in teamSavesShort) o?.SetActive(false);
    }

    public void RefreshContentsUp()
    {
        RefreshTeamSaveIcons();
        foreach (var o in GameObject.FindGameObjectsWithTag(CardTag)) GameObject.Destroy(o);
        foreach (var o in GameObject.FindGameObjectsWithTag(SquareTag)) GameObject.Destroy(o);
        // Both squares carry the tag and were just destroyed. Kept references would make
        // AddStandbySquare and AddJoinSquare return without adding anything.
        standbySquare = joinSquare = null;
        if (index == 2)
        {
            // This also runs RefreshContentsDown, which the tab 1 branch does not; callers there
            // redraw the lower part themselves.
            ShowCrossAndBack();
            if (dragonTabsUp is not null) dragonTabsUp.Sprite = boxTabSprite;
            dragonSquares?.SetActive(true);
            dragonCards?.SetActive(false);
            RefreshAllSquares();
        }
        else
        {
            HideCrossAndBack();
            if (dragonTabsUp is not null) dragonTabsUp.Sprite = teamTabSprite;
            dragonSquares?.SetActive(false);
            dragonCards?.SetActive(true);
            RefreshAllTallCards();
        }
    }

    private void RefreshAllSquares()
    {
        if (boxSquareTemplate is null || dragonSquaresContents is null) return;
        // Team before box: the extra squares use the team's count as their position and depend on
        // this order.
        foreach (var d in Player.Team.Dragons) MakeSquare().SetDragonInTeam(d);
        foreach (var d in Player.boxDragons) MakeSquare().SetDragonInBox(d);
        if (dragonSquaresContents is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>
    /// Callers have to check the template and its parent for null first. The tag lets the next
    /// redraw and BoxSquares find the square.
    /// </summary>
    private TrinketDragonSquare MakeSquare()
    {
        var s = boxSquareTemplate!(dragonSquaresContents!);
        s.GameObject.Tag = SquareTag;
        s.menuDragonsScript = this;
        s.SetScroll(dragonScroll);
        return s;
    }

    private void RefreshAllTallCards()
    {
        if (tallCardTemplate is null || dragonCards is null) return;
        foreach (var d in Player.Team.Dragons)
        {
            var card = tallCardTemplate(dragonCards.Transform);
            card.GameObject.Tag = CardTag;
            card.menuDragonsScript = this;
            card.SetDragon(d);
        }
        if (dragonCards.Transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>The live tall cards of tab 1.</summary>
    public IEnumerable<SingleCard> TallCards() =>
        GameObject.FindGameObjectsWithTag(CardTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<SingleCard>()).OfType<SingleCard>();

    /// <summary>The live squares of tab 2, the standby and join entries included.</summary>
    public IEnumerable<TrinketDragonSquare> BoxSquares() =>
        GameObject.FindGameObjectsWithTag(SquareTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<TrinketDragonSquare>()).OfType<TrinketDragonSquare>();

    // Lower part ----------------------------------------------------------------------------------------------

    public void RefreshContentsDown()
    {
        // This also removes the exchange list, so RefreshAllBottomSquares has to come after this
        // method, not before it.
        foreach (var o in GameObject.FindGameObjectsWithTag(BottomTag)) GameObject.Destroy(o);
        dragonSquaresScrollBottom?.SetActive(false);
        if (selectedDragon is { } d)
        {
            nullText?.SetActive(false);
            dragonInformation?.GameObject.SetActive(true);
            dragonInformation?.RefreshContents(d);
        }
        else
        {
            nullText?.SetActive(true);
            dragonInformation?.GameObject.SetActive(false);
        }
    }

    /// <summary>The exchange list of tab 1: box creatures, then the standby entry once the switching lesson is done.</summary>
    public void RefreshAllBottomSquares()
    {
        foreach (var o in GameObject.FindGameObjectsWithTag(BottomTag)) GameObject.Destroy(o);
        if (Player.boxDragons.Count == 0 || !Player.canOrganizeBox || Player.HaveTempTeam)
        {
            nullText?.SetActive(true);
            dragonSquaresScrollBottom?.SetActive(false);
            return;
        }
        nullText?.SetActive(false);
        dragonInformation?.GameObject.SetActive(false);
        dragonSquaresScrollBottom?.SetActive(true);
        if (bottomSquareTemplate is not null && dragonSquaresBottomContents is not null)
        {
            BoxDragonSquareBottom Make()
            {
                var s = bottomSquareTemplate(dragonSquaresBottomContents);
                s.GameObject.Tag = BottomTag;
                s.menuDragonsScript = this;
                s.SetScroll(dragonScrollBottom);
                return s;
            }
            foreach (var d in Player.boxDragons) Make().SetDragon(d);
            // With one creature left in the team there is no standby entry, so the list does not
            // offer to empty the team.
            if (Player.Team.Dragons.Count > 1 && Player.VariableIs(SwitchLessonDone, true)) Make().SetDragonStandby();
            if (dragonSquaresBottomContents is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        }
        if (dragonScrollBottom?.VerticalScrollbar is { } bar) bar.Value = 1f;
    }

    public void AddStandbySquare()
    {
        if (standbySquare is not null || boxSquareTemplate is null || dragonSquaresContents is null) return;
        standbySquare = MakeSquare();
        standbySquare.SetDragonStandby();
        // Sibling indexes start at 0, so with three team members index 3 is the first place behind
        // them, ahead of the box creatures.
        standbySquare.Transform.SetSiblingIndex(Player.Team.Dragons.Count);
    }

    public void RemoveStandbySquare()
    {
        if (standbySquare is not null) GameObject.Destroy(standbySquare.GameObject);
        standbySquare = null;
    }

    public void AddJoinSquare()
    {
        if (joinSquare is not null || boxSquareTemplate is null || dragonSquaresContents is null) return;
        joinSquare = MakeSquare();
        joinSquare.SetDragonJoin();
        joinSquare.Transform.SetSiblingIndex(Player.Team.Dragons.Count);
    }

    public void RemoveJoinSquare()
    {
        if (joinSquare is not null) GameObject.Destroy(joinSquare.GameObject);
        joinSquare = null;
    }

    /// <summary>
    /// Assigning the current value looks idle but runs the whole setter.
    /// </summary>
    public void RefreshAfterLoadTeam() => Index = index;

    // Tabs and window height ----------------------------------------------------------------------------------

    public void ClickTeam()
    {
        if (index == 1)
        {
            Sound?.PlayBanned();
            return;
        }
        Index = 1;
        Sound?.PlayTab();
        if (dragonTabsUp is not null) dragonTabsUp.Sprite = teamTabSprite;
    }

    public void ClickBox()
    {
        // Tab 2 is refused while the box is locked or a temporary team is in use; ClickTeam has no
        // such condition, so the way back stays open.
        if (index == 2 || !Player.canOrganizeBox || Player.HaveTempTeam)
        {
            Sound?.PlayBanned();
            return;
        }
        Index = 2;
        Sound?.PlayTab();
        if (dragonTabsUp is not null) dragonTabsUp.Sprite = boxTabSprite;
    }

    private static void Height(RectTransform? rt, float height)
    {
        if (rt is not null) rt.SizeDelta = rt.SizeDelta with { Y = height };
    }

    private RectTransform? TabStrip => dragonTabsUp?.RectTransform;

    public void SetToLongWindow()
    {
        Sound?.PlayCancel();
        Height(TabStrip, TabStripLong);
        dragonWindowBottom?.SetActive(false);
        Height(boxScrollBar, BoxBarLong);
        Height(dragonSquaresScroll, SquaresLong);
        // Set before ShowCrossAndBack, which reads it to choose the button and to hide the lower
        // window.
        isLong = true;
        ShowCrossAndBack();
    }

    public void SetToShortWindow()
    {
        Sound?.PlayCancel();
        Height(TabStrip, TabStripShort);
        dragonWindowBottom?.SetActive(true);
        Height(boxScrollBar, BoxBarShort);
        Height(dragonSquaresScroll, SquaresShort);
        isLong = false;
        ShowCrossAndBack();
    }

    private void ShowCrossAndBack()
    {
        longWindowBack?.SetActive(isLong);
        longWindowCross?.SetActive(!isLong);
        // Leaving tab 2 shortened the strip: 898 becomes 530 on tab 1, and this brings 898 back.
        if (isLong) Height(TabStrip, TabStripLong);
        dragonWindowBottom?.SetActive(!isLong);
        RefreshContentsDown();
    }

    private void HideCrossAndBack()
    {
        longWindowBack?.SetActive(false);
        longWindowCross?.SetActive(false);
        // Tab 1 needs the lower part and the short strip even when isLong is true; isLong itself
        // stays untouched.
        dragonWindowBottom?.SetActive(true);
        Height(TabStrip, TabStripShort);
    }

    // Presets -------------------------------------------------------------------------------------------------

    public void LoadTeamSave1() => LoadPreset(1, Player.LoadTeamSave1);
    public void LoadTeamSave2() => LoadPreset(2, Player.LoadTeamSave2);
    public void LoadTeamSave3() => LoadPreset(3, Player.LoadTeamSave3);
    public void LoadTeamSave4() => LoadPreset(4, Player.LoadTeamSave4);

    /// <summary>
    /// load runs before the redraw, so the cards come from the loaded team. The preset number is
    /// stored before it too, so RefreshTeamSaveIcons marks the new preset.
    /// </summary>
    private void LoadPreset(int preset, Action load)
    {
        Sound?.PlayTab();
        load();
        Player.TeamSaveUsedNow = preset;
        SelectedDragon = null;
        draggedDragon = null;
        droppedDragon = null;
        RefreshContentsUp();
        RefreshContentsDown();
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
