/*
 * Lists the inventory by tab in the upper half and shows the selected entry, or the creatures to
 * apply it to, in the lower half. The work hangs on property setters: Index clears the selection
 * and rebuilds the list, SelectedThing leaves choosing mode, and ChoosingDragon redraws the lower
 * half. Writing the lowercase fields directly skips those steps. RefreshContentsUp destroys and
 * rebuilds the squares, and RefreshContentsDown draws from selectedThing and choosingDragon.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The Items panel (object "Menu-Items"): the inventory in five tabs, the details of the selected entry, stacks
/// reordered by dragging, trinkets pinned to the front, a common item used on a team creature, and a trinket put on
/// or taken off any owned creature.
/// </summary>
public sealed partial class MainMenuItems : Component
{
    public const string ObjectName = "Menu-Items";
    /// <summary>
    /// Squares and cards are found again by these tags when they are cleared, so an object built
    /// without its tag would survive the next rebuild.
    /// </summary>
    public const string SquareTag = "ItemSquares", CardTag = "DragonCards", CreatureSquareTag = "DragonSquares";
    public const int CommonTab = 1, TrinketTab = 2, StereotypeTab = 3, MaterialTab = 4, ImportantTab = 5;
    public const string TrinketTabAskedForStacks = "应当是加护而不是物品结构";

    public int index = CommonTab;
    public Sprite?[] tabSprites = new Sprite?[5];
    public GameObject? backButton;
    public Image? itemTabsUp;
    public ItemWindowBottom? itemWindowBottom;
    public GameObject? nullText, itemInformation, trinketInformation, dragonCards, dragonSquares;
    /// <summary>
    /// Parents of the small stack squares and of the large trinket squares; only one is active at a
    /// time.
    /// </summary>
    public RectTransform? contents48, contents96;
    /// <summary>Build a small square (tabs 1, 3, 4, 5) or a large one (trinkets) under a content.</summary>
    public Func<Transform, SquareContents>? smallSquareTemplate, largeSquareTemplate;
    public GameObject? helpLineTab;
    public SquareContents? selectedThing, draggedThing, hoveredThing;
    public bool choosingDragon;
    public ScrollRect? itemScroll;

    static MainMenuItems()
    {
        Operations.Register<MainMenuItems>(nameof(ClickCommonItems), p => p.ClickCommonItems());
        Operations.Register<MainMenuItems>(nameof(ClickTrinkets), p => p.ClickTrinkets());
        Operations.Register<MainMenuItems>(nameof(ClickStereotypes), p => p.ClickStereotypes());
        Operations.Register<MainMenuItems>(nameof(ClickMaterials), p => p.ClickMaterials());
        Operations.Register<MainMenuItems>(nameof(ClickImportantItems), p => p.ClickImportantItems());
        Operations.Register<MainMenuItems>(nameof(ChooseDragon), p => p.ChooseDragon());
        Operations.Register<MainMenuItems>(nameof(CancelChoose), p => p.CancelChoose());
        Operations.Register<MainMenuItems>(nameof(RefreshContentsUp), p => p.RefreshContentsUp());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    /// <summary>The selected square; writing it also leaves creature-choosing mode.</summary>
    public SquareContents? SelectedThing
    {
        get => selectedThing;
        set
        {
            // Stored before ChoosingDragon is written, because that setter redraws the lower half
            // from this field.
            selectedThing = value;
            ChoosingDragon = false;
        }
    }

    public SquareContents? DraggedThing { get => draggedThing; set => draggedThing = value; }

    /// <summary>The square under the pointer; the dragged square itself never counts.</summary>
    public SquareContents? HoveredThing
    {
        get => hoveredThing;
        set
        {
            // The write is ignored rather than stored as null, so the previously hovered square
            // stays the drop target. Null itself is accepted and clears it.
            if (value is not null && value == draggedThing) return;
            hoveredThing = value;
        }
    }

    public bool ChoosingDragon
    {
        get => choosingDragon;
        set
        {
            backButton?.SetActive(value);
            choosingDragon = value;
            // Comes after the field is stored, as the redraw reads it. Passing true has the
            // creature box built anew whenever a trinket's choosing mode is entered.
            RefreshContentsDown(true);
        }
    }

    public int Index
    {
        // Reading is plain, but writing plays the tab sound, drops the selection, rebuilds the
        // list and moves the scroll bar to 1. The selection goes first because the rebuild
        // destroys its square.
        get => index;
        set
        {
            Sound?.PlayTab();
            index = value;
            SelectedThing = null;
            RefreshContentsUp();
            if (itemScroll?.VerticalScrollbar is { } bar) bar.Value = 1f;
        }
    }

    /// <summary>
    /// Progress 5 is the step at which the menu enables Items alone; the help line is shown only
    /// then, and Update keeps it current.
    /// </summary>
    protected override void Start() => helpLineTab?.SetActive(Player.StoryProgress == 5);

    protected override void Update()
    {
        // Interactable only at full alpha, so the panel takes no clicks while the menu fades it in
        // or out.
        if (Group is { } g) g.Interactable = g.Alpha == 1f;
        helpLineTab?.SetActive(Player.StoryProgress == 5);
        if (!Input.GetMouseButtonDown(MouseButton.Right)) return;
        // A right click steps back one level: first out of choosing mode, and only with the next
        // click out of the panel.
        if (choosingDragon) CancelChoose();
        else MainMenu.InScene()?.RightClickThenHideLeftPart();
    }

    // Tabs ----------------------------------------------------------------------------------------------------

    public void ClickCommonItems() => ClickTab(CommonTab);
    public void ClickTrinkets() => ClickTab(TrinketTab);
    public void ClickStereotypes() => ClickTab(StereotypeTab);
    public void ClickMaterials() => ClickTab(MaterialTab);
    public void ClickImportantItems() => ClickTab(ImportantTab);

    private void ClickTab(int tab)
    {
        if (index == tab)
        {
            Sound?.PlayBanned();
            return;
        }
        // The equipped flags are refreshed before the tab is set, since setting it builds the
        // trinket squares straight away.
        if (tab == TrinketTab) Player.RefreshTrinketEquipedFlag();
        Index = tab;
        ShowTabSprite();
    }

    private void ShowTabSprite()
    {
        if (itemTabsUp is not null && index is >= 1 and <= 5) itemTabsUp.Sprite = tabSprites[index - 1];
    }

    /// <summary>The stacks of the current tab, in inventory order.</summary>
    public List<ItemStructure> ItemsOfThisTab
    {
        get
        {
            if (index == TrinketTab)
            {
                Log.Error(TrinketTabAskedForStacks);
                return new List<ItemStructure>();
            }
            // Any index without an arm of its own falls back to common items. Trinkets are not
            // stacks, so that tab is turned away above with a logged error and an empty list.
            var type = index switch { StereotypeTab => ItemType.Stereotype, MaterialTab => ItemType.Material, ImportantTab => ItemType.Important, _ => ItemType.Common };
            // Gashapon stacks are left out of the Important tab only; the filter makes a new list
            // and keeps the order of Player.items.
            return Player.items.Where(s => s.itemType == (int)type && !(index == ImportantTab && s.IsGashapon)).ToList();
        }
    }

    // The list ------------------------------------------------------------------------------------------------

    public void RefreshContentsUp()
    {
        // Rebuilds the list from the player's data. It does not touch the selection, so callers
        // that select nothing afterwards clear SelectedThing first, as Index and the drag code do.
        ShowTabSprite();
        foreach (var square in GameObject.FindGameObjectsWithTag(SquareTag))
        {
            // Running tweens are stopped before the square they act on is destroyed.
            square.GetComponent<SquareContents>()?.KillAllTween();
            GameObject.Destroy(square);
        }
        bool trinkets = index == TrinketTab;
        contents48?.GameObject.SetActive(!trinkets);
        contents96?.GameObject.SetActive(trinkets);
        var content = trinkets ? contents96 : contents48;
        // The scroll view must point at the content in use, or it would go on scrolling the hidden
        // one.
        if (itemScroll is not null && content is not null) itemScroll.Content = content;
        if (content is null) return;
        if (trinkets)
        {
            if (largeSquareTemplate is null) return;
            foreach (var t in TrinketMoves.ItemsTabOrder())
            {
                var s = largeSquareTemplate(content);
                // The tag is what lets the next rebuild find and destroy this square.
                s.GameObject.Tag = SquareTag;
                s.SetTrinket(t);
                s.SetScroll(itemScroll);
            }
        }
        else
        {
            if (smallSquareTemplate is null) return;
            foreach (var stack in ItemsOfThisTab)
            {
                var s = smallSquareTemplate(content);
                s.GameObject.Tag = SquareTag;
                s.SetItemStructure(stack);
                s.SetScroll(itemScroll);
            }
        }
        // Lays the new squares out at once, so the list has its real size before Index sets the
        // scroll bar.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    /// <summary>The lower half: nothing selected, the details, or the creatures to apply the entry to.</summary>
    public void RefreshContentsDown(bool rebuildCreatureList)
    {
        // Both creature lists are hidden first, and only the choosing branch shows one again, so
        // the other branches need not handle them.
        dragonCards?.SetActive(false);
        dragonSquares?.SetActive(false);
        // A square destroyed by a list rebuild counts as no selection, even though the reference
        // is not null.
        if (selectedThing is null || selectedThing.IsDestroyed)
        {
            nullText?.SetActive(true);
            itemInformation?.SetActive(false);
            trinketInformation?.SetActive(false);
            return;
        }
        nullText?.SetActive(false);
        var bottom = itemWindowBottom;
        if (choosingDragon)
        {
            itemInformation?.SetActive(false);
            trinketInformation?.SetActive(false);
            // The kind of entry decides the list: a stack goes to the team's cards, a trinket to
            // the box of creature squares.
            if (selectedThing.MyItemStructure is not null)
            {
                dragonCards?.SetActive(true);
                bottom?.ShowDragonTeam();
            }
            else if (selectedThing.MyTrinket is { } t)
            {
                dragonSquares?.SetActive(true);
                bottom?.SetTrinket(t);
                // True builds the creature squares through ShowDragonBox; false goes through
                // RefreshDragonBox instead.
                if (rebuildCreatureList) bottom?.ShowDragonBox();
                else bottom?.RefreshDragonBox();
            }
            return;
        }
        // Showing details ends choosing, so cards and creature squares left from it are destroyed.
        // The branch without a selection returns earlier and only hides them.
        foreach (var o in GameObject.FindGameObjectsWithTag(CardTag)) GameObject.Destroy(o);
        foreach (var o in GameObject.FindGameObjectsWithTag(CreatureSquareTag)) GameObject.Destroy(o);
        if (selectedThing.MyItemStructure is { } stack)
        {
            itemInformation?.SetActive(true);
            trinketInformation?.SetActive(false);
            bottom?.SetItemStructure(stack);
        }
        else if (selectedThing.MyTrinket is { } trinket)
        {
            trinketInformation?.SetActive(true);
            itemInformation?.SetActive(false);
            bottom?.SetTrinket(trinket);
        }
    }

    // Applying the selection to a creature --------------------------------------------------------------------

    public void ChooseDragon()
    {
        // The setter does the rest: it shows the back button and swaps the details for the
        // creature list. CancelChoose reverses this and keeps the selection.
        Sound?.PlayConfirm();
        ChoosingDragon = true;
    }

    public void CancelChoose()
    {
        Sound?.PlayCancel();
        ChoosingDragon = false;
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
