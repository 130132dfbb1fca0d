/*
 * Drives the battle information panel: its open and close keys, its tabs and the cells under the
 * chosen tab. Opening goes through the TeamTrigger on the same object, which freezes the battle,
 * slides the panel in and sets menuState to Open; closing runs here in MoveBackgroundLeft, which
 * restores the situation the trigger remembered in fromPause. Setting Index redraws the content
 * through RefreshContent, which creates the tabs when there are none and then stacks new cells,
 * with totalHeight as the running offset. Show and Hide fade the button and control whether the
 * trigger accepts clicks.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The battle information panel and its keys: Tab or the right button open it (freezing the battle) and close it
/// (back to paused or normal, as it was), W/S or Up/Down browse the tabs. The panel slides in from the left with
/// a column of tabs, overall first, then the player's creatures and the enemy's, and the cells of the chosen tab.
/// </summary>
public sealed class TeamButton : Component
{
    public const string ObjectName = "ButtonRayCast", TabContainerName = "TabGroupContainer", HelpCanvasTag = "BattleHelpCanvas";
    /// <summary>
    /// The values of menuState. Keys open only from Closed and close or browse only from Open, so
    /// input during Sliding is ignored and two slides cannot overlap.
    /// </summary>
    public const int Closed = 0, Sliding = 1, Open = 2;
    /// <summary>
    /// The closed place lies 1636 units to the left of the open one (-37 + 1673).
    /// </summary>
    public static readonly Vector2 OpenPosition = new(-37, 0), ClosedPosition = new(-1673, 0);
    public static readonly Vector2 BackOutside = new(90, 0), BackInside = new(-56, 0);
    public const float ContentWidth = 1184f;
    public const float ConditionCellHeight = 220f, SupportCellHeight = 220f, StatesCellBase = 440f, StatesCellMargin = 96f;
    public const float BasicCellHeight = 460f, TrinketCellHeight = 220f, SkillsCellHeight = 660f;

    public Image? buttonText;
    public RectTransform? background;
    public Image? buttonTriangle;
    public Image? backTriangle;
    public Sprite? teamNormalSprite, teamHoverSprite, backNormalSprite, backHoverSprite;
    public Sprite? teamNormalSpriteWithMark, teamHoverSpriteWithMark, backNormalSpriteWithMark, backHoverSpriteWithMark;
    public RectTransform? content;
    public GameObject? contentCellTemplate;
    public GameObject? tabTemplate;
    public Image? banner;
    public Sprite? battleInfo, dragonInfo;
    public Scrollbar? scrollBar;
    public int menuState;
    /// <summary>
    /// Read by the trigger before it opens the panel. Hide clears it at once and Show sets it again
    /// when its fade is complete.
    /// </summary>
    public bool canClick = true;
    public List<GameObject> tabButtons = new();
    public int index;
    public float totalHeight;

    static TeamButton()
    {
        Operations.Register<TeamButton>(nameof(BackToBattle), b => b.BackToBattle());
        Operations.Register<TeamButton>(nameof(LightenBackTriangle), b => b.LightenBackTriangle());
        Operations.Register<TeamButton>(nameof(DarkenBackTriangle), b => b.DarkenBackTriangle());
    }

    public bool CanClick => canClick;
    private static bool Android => BattleControls.IsAndroid;
    public Sprite? TeamNormalSprite => Android ? teamNormalSprite : teamNormalSpriteWithMark;
    public Sprite? TeamHoverSprite => Android ? teamHoverSprite : teamHoverSpriteWithMark;
    public Sprite? BackNormalSprite => Android ? backNormalSprite : backNormalSpriteWithMark;
    public Sprite? BackHoverSprite => Android ? backHoverSprite : backHoverSpriteWithMark;

    /// <summary>Selecting a tab refreshes the content.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = value;
            // Runs even when the value is unchanged, so setting the same index redraws the tab.
            // Writing the index field directly does not redraw.
            RefreshContent();
        }
    }

    public BattleManagerModel? modelScript => GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    private TeamTrigger? Trigger => GetComponent<TeamTrigger>();
    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>Tab 0 is the overview, then one per player creature, then one per enemy creature.</summary>
    public static int LastIndex => Player.Team.dragonCount + Enemy.Team.dragonCount;

    protected override void Start()
    {
        if (buttonText is not null) buttonText.Sprite = TeamNormalSprite;
        if (backTriangle is not null)
        {
            backTriangle.Sprite = BackNormalSprite;
            backTriangle.GameObject.SetActive(false);
        }
        // Keeps the button out of sight until Show switches the parent on again.
        Transform.Parent?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var keys = Runtime.Current.Input;
        if ((keys.GetKeyDown(Key.Tab) || keys.GetMouseButtonDown(MouseButton.Right)) && GameObject.FindWithTag(HelpCanvasTag) is null)
        {
            // Closing starts its slide directly, but opening goes through the trigger's click so
            // that its checks apply. With no model the comparison with true still passes, and
            // ClickButton then returns by itself.
            if (menuState == Open) StartRoutine(MoveBackgroundLeft());
            else if (menuState == Closed && modelScript?.IsFrozen != true) Trigger?.ClickButton();
        }
        if (menuState != Open) return;
        if (keys.GetKeyDown(Key.Up) || keys.GetKeyDown(Key.W))
        {
            Sound?.PlayTab();
            // Wraps at both ends. With three creatures on each side LastIndex is 6, so Up on tab 0
            // goes to 6 and Down on tab 6 goes to 0.
            Index = index == 0 ? LastIndex : index - 1;
        }
        if (keys.GetKeyDown(Key.Down) || keys.GetKeyDown(Key.S))
        {
            Sound?.PlayTab();
            Index = index >= LastIndex ? 0 : index + 1;
        }
    }

    /// <summary>
    /// OfType drops the parts that are null, so the result may hold fewer than three graphics or
    /// none.
    /// </summary>
    private IEnumerable<Graphic> ButtonParts() =>
        new Graphic?[] { buttonText, background?.GameObject.GetComponent<Image>(), buttonTriangle }.OfType<Graphic>();

    public void Show()
    {
        Transform.Parent?.GameObject.SetActive(true);
        var parts = ButtonParts().ToArray();
        for (int k = 0; k < parts.Length; k++)
        {
            var tween = parts[k].TweenColor(Color.White, 0.25f);
            // Only the last part's tween reports back, so clicks are accepted after the 0.25 s
            // fade. With no parts there is no tween to wait for, and the flag is set directly
            // below.
            if (k == parts.Length - 1) tween.OnComplete(() => canClick = true);
        }
        if (parts.Length == 0) canClick = true;
    }

    public void Hide()
    {
        canClick = false;
        foreach (var part in ButtonParts()) part.TweenColor(Color.Clear, 0.25f);
    }

    public void LightenIfHover()
    {
        if (Trigger is { inButton: true } trigger) trigger.Lighten();
    }

    /// <summary>The back button closes the panel; a press while it already closes starts nothing more.</summary>
    public void BackToBattle()
    {
        if (menuState == Open) StartRoutine(MoveBackgroundLeft());
    }

    public void LightenBackTriangle()
    {
        if (backTriangle is not null) backTriangle.Sprite = BackHoverSprite;
    }

    public void DarkenBackTriangle()
    {
        if (backTriangle is not null) backTriangle.Sprite = BackNormalSprite;
    }

    // Sliding -------------------------------------------------------------------------------------------------------------

    public IEnumerator MoveBackgroundLeft()
    {
        menuState = Sliding;
        Sound?.PlayConfirm();
        bool fromPause = Trigger?.fromPause ?? false;
        // A paused battle is restored at once, since nothing moves in it. A normal one stays
        // frozen until the panel has left, 0.75 s later, so that it does not run on behind the
        // slide.
        if (fromPause) modelScript?.SetSituationPaused();
        backTriangle?.RectTransform.TweenAnchorPos(BackOutside, 0.25f);
        yield return new WaitForSeconds(0.25f);
        Sound?.PlayDrag();
        backTriangle?.GameObject.SetActive(false);
        background?.TweenAnchorPos(ClosedPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (!fromPause) modelScript?.SetSituationNormal();
        // Comes last, so a new opening cannot begin before the slide has ended and the situation
        // is restored.
        menuState = Closed;
    }

    // Content -------------------------------------------------------------------------------------------------------------

    public void RefreshContent()
    {
        if (tabButtons.Count == 0) CreateTabs();
        else
            foreach (var tab in Tabs())
            {
                // Every tab is darkened first, and the chosen one alone is lit again below.
                tab.Darken();
                tab.RefreshMarks();
            }
        var tabs = Tabs().ToArray();
        if (index >= 0 && index < tabs.Length) tabs[index].Lighten();
        if (banner is not null) banner.Sprite = index == 0 ? battleInfo : dragonInfo;

        if (content is null || contentCellTemplate is null) return;
        // The children are copied to an array first, so destroying them cannot disturb the
        // enumeration.
        foreach (var child in content.Children.ToArray()) GameObject.Destroy(child.GameObject);
        // Must be reset before the first AddNewCell, which reads it to place the cell. Below, each
        // height is added only after its cell is placed.
        totalHeight = 0f;
        if (index == 0)
        {
            AddNewCell().SetContractCondition();
            totalHeight += ConditionCellHeight;
            AddNewCell().SetSupport();
            totalHeight += SupportCellHeight;
            var states = AddNewCell();
            states.SetStates();
            // Assigned, not added: the base of 440 already covers the two cells of 220 above. With
            // a dynamic height of 300 the total is 440 + 300 + 96 = 836.
            totalHeight = StatesCellBase + states.DynamicHeight + StatesCellMargin;
        }
        else if (index < tabs.Length && tabs[index].Dragon is { } dragon)
        {
            AddNewCell().SetBasicStatus(dragon);
            totalHeight += BasicCellHeight;
            // An enemy has no trinket cell, so its skills start at 460 instead of 680. Before the
            // extra height from SetSkills, the totals are 1120 for an enemy and 1340 for a
            // player's creature.
            if (dragon.IsPlayer)
            {
                AddNewCell().SetTrinket(dragon);
                totalHeight += TrinketCellHeight;
            }
            float extra = AddNewCell().SetSkills(dragon);
            totalHeight += extra + SkillsCellHeight;
        }
        content.SizeDelta = new Vector2(ContentWidth, totalHeight);
        // Done after the new size is set, so each redraw starts from the same scroll position.
        if (scrollBar is not null) scrollBar.Value = 1f;
    }

    public IEnumerable<InformationTabButton> Tabs() =>
        tabButtons.Select(t => t.GetComponentInChildren<InformationTabButton>(true)).OfType<InformationTabButton>();

    /// <summary>
    /// If the container or template is missing, the tab list stays empty and the next refresh tries
    /// again.
    /// </summary>
    private void CreateTabs()
    {
        var container = GameObject.Find(TabContainerName)?.Transform;
        if (container is null || tabTemplate is null) return;
        InformationTabButton NewTab(int i)
        {
            var tab = GameObject.Instantiate(tabTemplate, container);
            tab.SetActive(true);
            tabButtons.Add(tab);
            var button = tab.GetComponentInChildren<InformationTabButton>(true)!;
            button.index = i;
            return button;
        }
        NewTab(0).SetZongHeContent();
        int n = 1;
        // The numbering continues across both teams and must match LastIndex: with three player
        // creatures and two enemies, the tabs are 1 to 3 and 4 to 5.
        foreach (var d in Player.Team.Dragons) NewTab(n++).SetDragonContent(d);
        foreach (var d in Enemy.Team.Dragons) NewTab(n++).SetDragonContent(d);
    }

    /// <summary>A cell under the content, <see cref="totalHeight"/> below its template's place.</summary>
    public ContentsSetter AddNewCell()
    {
        var cell = GameObject.Instantiate(contentCellTemplate!, content);
        cell.SetActive(true);
        if (cell.Transform is RectTransform rt && contentCellTemplate!.Transform is RectTransform template)
            rt.AnchoredPosition = template.AnchoredPosition - new Vector2(0, totalHeight);
        return cell.GetComponent<ContentsSetter>()!;
    }
}
