/*
 * Shows one creature on a card and turns its clicks into a change of selection, team order or item
 * count. SetDragon binds the creature; from then on Update redraws numbers, dimming and the swap
 * button from the live creature and the panel, so a change elsewhere needs no call to the card.
 * The cards share their state through MainMenuDragons: SelectedDragon, draggedDragon and
 * droppedDragon. A swap starts with ClickSwapButton on one card, which arms the others, and ends
 * with ClickDropButton on one of those. UseItem works from the selected stack of MainMenuItems
 * instead.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// A creature card: the tall card of the creatures panel (with the swap parts) or a card of the Items panel's
/// use row (with HP and experience numbers). Parts a card lacks are left alone.
/// </summary>
public sealed class SingleCard : Component
{
    /// <summary>
    /// Colours the "Lv." blue and then switches to white, so the digits appended after it come out
    /// white.
    /// </summary>
    public const string LevelPrefix = "<#2DB8FF>Lv. <#FFFFFF>";

    public GameObject? nullBackground, normalBackground;
    public Text? dragonName;
    public Image? dragonPic;
    public Text? levelText;
    public Image? stateIcon;
    public ProgressBar? hpBar, expBar;
    public GameObject? blueBackground, swapButton, cancelButton, orangeBackground, dropButton;
    public Sprite? nullIcon;
    /// <summary>
    /// Null until SetDragon runs; the handlers and the redraw treat null as an empty card.
    /// </summary>
    public Wyrmling? myDragon;
    public GameObject? floatingWindowTemplate;
    public Text? hpNum, expNum;
    public FloatingWindow? floatingWindow;
    public MainMenuDragons? menuDragonsScript;

    /// <summary>
    /// Each handler is registered under its own method name, so renaming a method also changes the
    /// name it is called by.
    /// </summary>
    static SingleCard()
    {
        Operations.Register<SingleCard>(nameof(SelectDragon), c => c.SelectDragon());
        Operations.Register<SingleCard>(nameof(ClickSwapButton), c => c.ClickSwapButton());
        Operations.Register<SingleCard>(nameof(ClickDropButton), c => c.ClickDropButton());
        Operations.Register<SingleCard>(nameof(UseItem), c => c.UseItem());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>
    /// Puts the card into its empty state, so SetDragon has to come after it or the creature would
    /// be hidden again. The panel is searched by name only if none was assigned; when none is
    /// found, the selection and swap methods return at once.
    /// </summary>
    protected override void Awake()
    {
        blueBackground?.SetActive(false);
        swapButton?.SetActive(false);
        cancelButton?.SetActive(false);
        orangeBackground?.SetActive(false);
        dropButton?.SetActive(false);
        nullBackground?.SetActive(true);
        normalBackground?.SetActive(false);
        menuDragonsScript ??= GameObject.Find(MainMenuDragons.ObjectName)?.GetComponent<MainMenuDragons>();
    }

    public void SetDragon(Wyrmling dragon)
    {
        myDragon = dragon;
        nullBackground?.SetActive(false);
        normalBackground?.SetActive(true);
        // English names get a fixed size of 28 through a tag; other languages keep the text's own
        // size.
        if (dragonName is not null)
            dragonName.Content = Player.Language == Player.English ? "<size=28>" + dragon.ItemName + "</size>" : dragon.ItemName;
        if (dragonPic is not null)
        {
            dragonPic.Sprite = RecordIcons.CreatureCard(dragon);
            dragonPic.Color = Color.White;
        }
        UpdateDragonInfo();
    }

    protected override void Update()
    {
        UpdateDragonInfo();
        UpdateDragonLight();
        UpdateHoverInTeam();
    }

    private void UpdateDragonInfo()
    {
        if (myDragon is not { } d) return;
        if (hpBar is not null) hpBar.Value = d.HpRate;
        if (expBar is not null) expBar.Value = d.BarExpRate;
        if (hpNum is not null && expNum is not null)
        {
            string hp = d.Hp.ToString(CultureInfo.InvariantCulture), mhp = d.Mhp.ToString(CultureInfo.InvariantCulture);
            // With 40 of 100 HP the 40 is tinted and a second tag turns " / 100" white; at full HP
            // the text has no tags and keeps its own colour.
            hpNum.Content = d.Hp < d.Mhp ? "<#FFE523>" + hp + "<#FFFFFF> / " + mhp : hp + " / " + mhp;
            expNum.Content = d.Exp.ToString(CultureInfo.InvariantCulture);
        }
        if (stateIcon is not null) stateIcon.Sprite = d.OutBattleState is { } s ? RecordIcons.State(s) : nullIcon;
        if (levelText is not null) levelText.Content = LevelPrefix + d.Level.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateDragonLight()
    {
        // Dimming applies only while the creatures panel is on screen; otherwise the picture keeps
        // its last colour.
        if (menuDragonsScript is not { } panel || !panel.GameObject.ActiveInHierarchy || dragonPic is null || myDragon is null) return;
        var selected = panel.SelectedDragon;
        // With nothing selected no card is dimmed. Creatures are compared by reference, so two of
        // the same kind still count as different.
        dragonPic.Color = selected is null || ReferenceEquals(selected, myDragon) ? Color.White : MainMenuDragons.Grey;
    }

    private void UpdateHoverInTeam()
    {
        // During a move the buttons belong to ClickSwapButton. Without this exit the moving card
        // would lose its blue background on the next update, because SelectedDragon is null by
        // then.
        if (menuDragonsScript is not { } panel || swapButton is null || blueBackground is null || panel.draggedDragon is not null) return;
        // A swap needs a partner, so a team of one never shows the button.
        bool show = myDragon is not null && ReferenceEquals(panel.SelectedDragon, myDragon) && Player.Team.Dragons.Count > 1;
        blueBackground.SetActive(show);
        swapButton.SetActive(show);
    }

    // Tab 1 of the creatures panel ---------------------------------------------------------------------------

    public void SelectDragon()
    {
        if (menuDragonsScript is not { } panel || myDragon is null) return;
        // Selecting the same creature again, or selecting during a move, is refused with a sound.
        if (ReferenceEquals(panel.SelectedDragon, myDragon) || panel.draggedDragon is not null)
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayConfirm();
        panel.SelectedDragon = myDragon;
    }

    /// <summary>The swap button starts moving this card's creature; pressed again (as cancel) it stops.</summary>
    public void ClickSwapButton()
    {
        if (menuDragonsScript is not { } panel || myDragon is null) return;
        // This card's creature is already moving, so the press means cancel: it becomes the
        // selection again and the drop targets are cleared.
        if (ReferenceEquals(panel.draggedDragon, myDragon))
        {
            Sound?.PlayCancel();
            panel.SelectedDragon = myDragon;
            panel.draggedDragon = null;
            // The swap button is not switched on here; UpdateHoverInTeam does that once
            // draggedDragon is null and this creature is selected.
            cancelButton?.SetActive(false);
            foreach (var card in panel.TallCards())
            {
                card.orangeBackground?.SetActive(false);
                card.dropButton?.SetActive(false);
            }
            return;
        }
        Sound?.PlayConfirm();
        panel.draggedDragon = myDragon;
        // Clearing the selection lets UpdateDragonLight show all the cards undimmed while a target
        // is chosen.
        panel.SelectedDragon = null;
        panel.RefreshAllBottomSquares();
        swapButton?.SetActive(false);
        cancelButton?.SetActive(true);
        foreach (var card in panel.TallCards())
        {
            // The moving card is no target for itself, so it gets no drop button.
            if (card == this) continue;
            card.orangeBackground?.SetActive(true);
            card.dropButton?.SetActive(true);
        }
    }

    public void ClickDropButton()
    {
        // Here myDragon is the target and moved is the creature picked up on another card; without
        // a move under way nothing happens.
        if (menuDragonsScript is not { } panel || myDragon is null || panel.draggedDragon is not { } moved) return;
        Sound?.PlayConfirm();
        panel.droppedDragon = myDragon;
        Player.SwapDragonsOutBattle(moved, myDragon);
        // Runs after the swap so that it works with the new team order; the panel's Index is set
        // last for the same reason.
        Player.RefreshSavedTeam();
        Sound?.PlayTab();
        panel.Index = 1;
    }

    public void ShowFloatingWindow()
    {
        if (myDragon?.OutBattleState is not { } state || floatingWindowTemplate is null || stateIcon is null) return;
        floatingWindow = GameObject.Instantiate(floatingWindowTemplate, stateIcon.Transform).GetComponent<FloatingWindow>();
        if (floatingWindow is null) return;
        MenuShell.SetOrder(floatingWindow.GameObject, 25);
        floatingWindow.SetState(state, null);
        floatingWindow.Show(54f);
    }

    public void HideFloatingWindow()
    {
        if (myDragon?.OutBattleState is null || floatingWindow is null) return;
        // The window may already be gone, so it is checked before being destroyed; the reference
        // is dropped either way.
        if (!floatingWindow.IsDestroyed) GameObject.Destroy(floatingWindow.GameObject);
        floatingWindow = null;
    }

    // The Items panel's use row -----------------------------------------------------------------------------

    /// <summary>Uses the selected stack's item on this card's creature; an item without effect is refused.</summary>
    public void UseItem()
    {
        var items = GameObject.Find(MainMenuItems.ObjectName)?.GetComponent<MainMenuItems>();
        // Nothing selected, a stack that is not a common item, or an item without effect on this
        // creature all end in the same refusal.
        if (items?.SelectedThing?.MyItemStructure is not { } stack
            || ItemSystemUtility.GetItemCopy(stack.itemName, ItemType.Common) is not ItemCommon item
            || !Player.ItemEffective(myDragon, item))
        {
            Sound?.PlayBanned();
            return;
        }
        // Read before the item is used: a stack of 1 passes true below as the last piece, a stack
        // of 3 passes false.
        int before = stack.number;
        Sound?.PlayUse();
        Player.UseItem(myDragon!, item, before == 1);
    }
}
