/*
 * Holds the state and widget references of the persona-card menu and switches between its three
 * tabs. ClickTab or Index sets the tab number, and RefreshTab then rebuilds that tab's squares or
 * rows from the player's creatures, the trader's list or the player's cards. Generated objects are
 * tracked by tag and not in lists: a rebuild destroys the tagged ones and makes new ones from the
 * template functions. SelectedStereotypeIndex is shared by the tabs, as a slot number on the equip
 * page and a row number on the others, so changing tabs resets it to -1.
 */
using System.Globalization;
using System.Numerics;
using ItemSystem;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The persona-card menu of narrative scenes (object "StereotypeCanvas"): cards put into a creature's three slots,
/// cards composed from materials the trader knows the recipes of, and cards resolved back into materials.
/// </summary>
public sealed partial class StereotypeMenu : TradingScreen
{
    public const string ObjectName = "StereotypeCanvas";
    public const int Equip = 0, Compose = 1, Resolve = 2;
    /// <summary>
    /// The compose and resolve lists share ComposeLineTag, so building either one clears the rows
    /// of the other.
    /// </summary>
    public const string DragonSquareTag = "DragonSquares", ComposeLineTag = "ComposeLine", MaterialSquareTag = "MaterialSquare",
        LineLongTag = "StereotypeLineLong";

    /// <summary>Filters of the card chooser: every card, one stat (0 to 5), or cards that change nothing.</summary>
    public const int AllCards = -1, NoChange = 6;

    public static readonly string[] StatPhrases = { "体力", "实攻", "实防", "幻攻", "幻防", "敏捷" };

    public int index;
    public PlayerInformation.Wyrmling? SelectedDragon;
    /// <summary>
    /// -1 means none; 0 to 2 is a slot on the equip page, and 0 upwards is a list row on the other
    /// two.
    /// </summary>
    public int SelectedStereotypeIndex = -1;
    /// <summary>
    /// Meaningful only while SelectedStereotypeIndex is 0 or more; deselecting doesn't clear it.
    /// </summary>
    public ItemStereotype? SelectedStereotypeInComposeOrResolve;
    public int filterIndex = AllCards;

    public Image?[] tabs = new Image?[3];
    public Sprite?[] tabOrangeSprites = new Sprite?[3], tabBlackSprites = new Sprite?[3];
    public GameObject?[] pages = new GameObject?[3];

    // Equip page.
    public Func<Transform, StereotypeDragonSquare>? dragonSquareTemplate;
    public RectTransform? dragonSquareContent;
    public ScrollRect? dragonSquareScroll;
    public Text? detailDragonName, detailDragonLevel;
    public StereotypeLine?[] stereotypeLines = new StereotypeLine?[3];
    public Text?[] statTexts = new Text?[6];
    public GameObject? unequipButton, unequipButtonGrey, completeButton, hint, chooseDragonCell, chooseStereotypeCell;
    /// <summary>
    /// Like the other template functions, this builds a new object under the given parent; while it
    /// is unset, the method that uses it makes nothing.
    /// </summary>
    public Func<Transform, StereotypeLineLong>? lineLongTemplate;
    public RectTransform? stereotypeLineLongContent, filterBackground;
    public ScrollRect? stereotypeSquareScroll;

    // Compose and resolve pages.
    public Func<Transform, StereotypeLine>? composeLineTemplate;
    public Func<Transform, MaterialSquare>? materialSquareTemplate;
    public GameObject? composeHint, stereotypeDetailCompose, materialDetailCompose, confirmComposeButton, confirmComposeButtonGrey;
    public RectTransform? composeLineContent, materialContainerCompose;
    public ScrollRect? stereotypeComposeScroll;
    public Text? stereotypeNameCompose, stereotypeNumCompose, stereotypeDescCompose, stereotypeExtraDescCompose;
    public GameObject? resolveHint, stereotypeDetailResolve, materialDetailResolve, confirmResolveButton;
    public RectTransform? resolveLineContent, materialContainerResolve;
    public ScrollRect? stereotypeResolveScroll;
    public Text? stereotypeNameResolve, stereotypeNumResolve, stereotypeDescResolve, stereotypeExtraDescResolve;

    /// <summary>
    /// Runs once, before the first menu is created, and registers the handlers under their method
    /// names; the int and bool forms pass one argument along.
    /// </summary>
    static StereotypeMenu()
    {
        Operations.Register<StereotypeMenu>(nameof(ShowWholeMenu), m => m.ShowWholeMenu());
        Operations.Register<StereotypeMenu>(nameof(CloseWholeMenu), m => m.CloseWholeMenu());
        Operations.Register<StereotypeMenu, int>(nameof(ClickTab), (m, i) => m.ClickTab(i));
        Operations.Register<StereotypeMenu>(nameof(ClickChangeOrEquip), m => m.ClickChangeOrEquip());
        Operations.Register<StereotypeMenu>(nameof(ClickUnequip), m => m.ClickUnequip());
        Operations.Register<StereotypeMenu, bool>(nameof(ClickComplete), (m, b) => m.ClickComplete(b));
        Operations.Register<StereotypeMenu, int>(nameof(ClickFilter), (m, i) => m.ClickFilter(i));
        Operations.Register<StereotypeMenu>(nameof(ClickConfirmCompose), m => m.ClickConfirmCompose());
        Operations.Register<StereotypeMenu>(nameof(ClickConfirmResolve), m => m.ClickConfirmResolve());
        Operations.Register<StereotypeMenu>(nameof(ResetSelectedStereotypeIndex), m => m.ResetSelectedStereotypeIndex());
    }

    /// <summary>The open tab: 0 equip, 1 compose, 2 resolve.</summary>
    public int Index
    {
        get => index;
        // Unlike ClickTab, this plays no sound and rebuilds even when the tab is already open.
        set
        {
            index = value;
            RefreshTab(true);
        }
    }

    public bool IsChoosingStereotype => chooseStereotypeCell is { ActiveSelf: true };

    /// <summary>Every material square shown has enough (true with none).</summary>
    public bool IsMaterialEnough => MaterialSquares().All(s => s.IsEnough);

    /// <summary>
    /// Searches by tag alone and drops objects without a MaterialSquare, so callers work on
    /// whichever squares bear the tag at that moment.
    /// </summary>
    private static IEnumerable<MaterialSquare> MaterialSquares() =>
        GameObject.FindGameObjectsWithTag(MaterialSquareTag).Select(g => g.GetComponent<MaterialSquare>()).OfType<MaterialSquare>();

    protected override void HandBack() => narrativeMethods?.CloseStereotypeMenu();

    public static StereotypeMenu CreateInScene() => StereotypeScreen.Build();

    protected override void Start()
    {
        bool chinese = Player.Language == Player.Chinese, english = Player.Language == Player.English;
        // Other languages keep the font size the labels were built with.
        if (!chinese && !english) return;
        foreach (var t in new[] { stereotypeExtraDescCompose, stereotypeExtraDescResolve }) if (t is not null) t.FontSize = chinese ? 24 : 22;
    }

    /// <summary>Escape or the right button: closes the chooser first, the menu after.</summary>
    protected override void OnBack()
    {
        if (IsChoosingStereotype) ClickComplete(true);
        else CloseWholeMenu();
    }

    public void ResetSelectedStereotypeIndex() => SelectedStereotypeIndex = -1;

    private static void Refuse() => Sound?.PlayBanned();

    // Tabs -----------------------------------------------------------------------------------------------------

    public void ClickTab(int tab)
    {
        // The open tab is refused, so clicking it again can't reset the selection or close the
        // chooser.
        if (tab == index)
        {
            Refuse();
            return;
        }
        Sound?.PlayTab();
        index = tab;
        RefreshTab(true);
    }

    /// <summary>
    /// With returnPage the equip tab goes back to the creature squares with no slot selected;
    /// without it the open cell and the slot are kept, as after taking off a card. The compose and
    /// resolve tabs drop their selection either way.
    /// </summary>
    public void RefreshTab(bool returnPage)
    {
        // Squares are found by tag whichever tab made them, so leftovers could enter the next
        // enough check and be charged.
        DestroyTagged(MaterialSquareTag);
        ShowTabs(tabs, tabOrangeSprites, tabBlackSprites, pages, index);
        if (index == Equip)
        {
            // Keeps an earlier choice. If there is none and the team is empty, the creature stays
            // null and only the buttons and hint are refreshed.
            SelectedDragon ??= Player.Team.Dragons.FirstOrDefault();
            if (returnPage)
            {
                chooseDragonCell?.SetActive(true);
                chooseStereotypeCell?.SetActive(false);
            }
            // Runs after the cells are switched, because the buttons depend on whether the chooser
            // is showing.
            RefreshDragonDetail(returnPage);
            DestroyTagged(DragonSquareTag);
            foreach (var dragon in Player.Team.Dragons) MakeDragonSquare()?.SetTeamDragon(dragon);
            foreach (var dragon in Player.boxDragons) MakeDragonSquare()?.SetBoxDragon(dragon);
        }
        else if (index == Compose)
        {
            RebuildLines(NPC.StereotypeList, composeLineContent, stereotypeComposeScroll);
            // Cleared before the detail refresh, which then shows the hint and hides the recipe.
            SelectedStereotypeIndex = -1;
            RefreshComposeDetail();
            // Has to follow RebuildLines, as it works on the rows found by tag.
            RefreshAllLineEnoughText();
        }
        else if (index == Resolve)
        {
            RebuildResolveLines();
            SelectedStereotypeIndex = -1;
            RefreshResolveDetail();
            // Resolving needs no materials, so the shortage text is hidden on these rows.
            HideAllLineEnoughText();
        }
    }

    private StereotypeDragonSquare? MakeDragonSquare()
    {
        if (dragonSquareTemplate is null || dragonSquareContent is null) return null;
        var square = dragonSquareTemplate(dragonSquareContent);
        // The tag is what lets the next RefreshTab remove the square.
        square.GameObject.Tag = DragonSquareTag;
        square.SetScroll(dragonSquareScroll);
        return square;
    }

    private void RebuildResolveLines() => RebuildLines(Player.AllStereotypes(), resolveLineContent, stereotypeResolveScroll);

    private void RebuildLines(IReadOnlyList<ItemStereotype> cards, RectTransform? content, ScrollRect? scroll)
    {
        DestroyTagged(ComposeLineTag);
        if (composeLineTemplate is null || content is null) return;
        for (int j = 0; j < cards.Count; j++)
        {
            var line = composeLineTemplate(content);
            line.GameObject.Tag = ComposeLineTag;
            // The row's number is its place in the list just built. Clicks and highlighting
            // compare it with SelectedStereotypeIndex, so changing the order without a rebuild
            // would light the wrong row.
            line.myIndex = j;
            line.SetStereotype(cards[j]);
            line.SetScroll(scroll);
        }
    }

    private static IEnumerable<StereotypeLine> ListLines() =>
        GameObject.FindGameObjectsWithTag(ComposeLineTag).Select(g => g.GetComponent<StereotypeLine>()).OfType<StereotypeLine>();

    public void RefreshAllLineEnoughText()
    {
        foreach (var line in ListLines()) line.RefreshEnoughText();
    }

    public void HideAllLineEnoughText()
    {
        foreach (var line in ListLines()) line.HideEnoughText();
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);

    /// <summary>
    /// The invariant culture keeps the output the same under every system language.
    /// </summary>
    internal static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Positions stand 100 apart: AllCards (-1) gives 207, the first stat 307 and NoChange (6) 907.
    /// The filter buttons and the highlight behind them both use this, so they stay aligned.
    /// </summary>
    internal static Vector2 FilterPosition(int filter) => new(100 * filter + 307, 0);
}
