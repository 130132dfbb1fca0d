/*
 * Shows one creature's details and owns the trinket slot on that page. RefreshContents stores the
 * creature, closes any open picker or skill list and refills every part; the click and hover
 * handlers then work on that stored creature. ClickTrinket opens or closes the trinket picker,
 * raising the slot and switching on the shared dim object while it is open. The trinket and state
 * tooltips share one field, so both are removed through DropTooltip.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// The detail page of the selected creature (object "DragonInformation"): level, species, state, trinket slot (opens
/// the trinket picker), six stats, experience to the next level, talent and the four skill slots.
/// </summary>
public sealed class DragonInformationBottom : Component
{
    public const string ObjectName = "DragonInformation";
    /// <summary>
    /// Sorting orders used while the page is open: the trinket slot moves from 23 to 25 with the
    /// picker, and tooltips at 26 stay above both.
    /// </summary>
    public const int RestOrder = 23, RaisedOrder = 25, TooltipOrder = 26;

    public Text? level, dragonName;
    public Image? stateIcon;
    /// <summary>
    /// Drawn in place of a state icon when the creature has no state outside battle.
    /// </summary>
    public Sprite? nullIconSprite;
    public Image? trinketBackground, trinketIcon, trinketBlueBorder, trinketHover;
    public TrinketApplyWindow? trinketApplyWindow;
    public Sprite? trinketNormalSprite, trinketNullIconSprite;
    public Text?[] statsTexts = new Text?[6];
    public Text? expText, talentTitle, talentDesc;
    public SkillButtonMenu?[] skillButtons = new SkillButtonMenu?[4];
    public GameObject? floatingWindowTemplate;
    public GameObject? blackBase;
    public FloatingWindow? floatingWindow;
    public Wyrmling? myDragon;

    static DragonInformationBottom()
    {
        Operations.Register<DragonInformationBottom>(nameof(ClickTrinket), d => d.ClickTrinket());
        Operations.Register<DragonInformationBottom>(nameof(ShowTrinketFloatingWindow), d => d.ShowTrinketFloatingWindow());
        Operations.Register<DragonInformationBottom>(nameof(HideTrinketFloatingWindow), d => d.HideTrinketFloatingWindow());
        Operations.Register<DragonInformationBottom>(nameof(ShowStateFloatingWindow), d => d.ShowStateFloatingWindow());
        Operations.Register<DragonInformationBottom>(nameof(HideStateFloatingWindow), d => d.HideStateFloatingWindow());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>No creature of the team or the box wears a trinket.</summary>
    public static bool allDragonHaveNoTrinket => Player.Team.Dragons.Concat(Player.boxDragons).All(d => d.trinket is null);

    /// <summary>
    /// The page and its skill slots must share one dim object, as each of them gets it from here to
    /// use with its own list.
    /// </summary>
    public void SetBlackBaseToSkills(GameObject? dim)
    {
        blackBase = dim;
        foreach (var s in skillButtons)
            if (s is not null) s.blackBase = dim;
    }

    private bool PickerOpen => trinketApplyWindow is not null && trinketApplyWindow.GameObject.ActiveSelf;

    /// <summary>
    /// Call this again after the creature changes; the page copies values into its texts and
    /// doesn't follow the creature by itself.
    /// </summary>
    public void RefreshContents(Wyrmling dragon)
    {
        // Closed without a sound and before myDragon changes, so no picker stays open with squares
        // built for the previous creature.
        CancelTrinketApply(false);
        myDragon = dragon;
        if (level is not null) level.Content = SingleCard.LevelPrefix + dragon.Level.ToString(CultureInfo.InvariantCulture);
        if (dragonName is not null) dragonName.Content = dragon.DragonData.ItemName;
        if (stateIcon is not null) stateIcon.Sprite = dragon.OutBattleState is { } s ? RecordIcons.State(s) : nullIconSprite;
        if (trinketHover is not null)
        {
            // Puts the hover frame back to rest, transparent and at 1.2 times its size, which is
            // where the hover animation starts from.
            trinketHover.Color = Color.Clear;
            trinketHover.Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        }
        bool worn = dragon.trinket is not null;
        if (trinketIcon is not null)
        {
            trinketIcon.Sprite = dragon.trinket is { } t ? RecordIcons.Trinket(t) : null;
            trinketIcon.Color = worn ? Color.White : Color.Clear;
        }
        if (trinketBackground is not null) trinketBackground.Sprite = worn ? trinketNormalSprite : trinketNullIconSprite;
        if (trinketBlueBorder is not null) trinketBlueBorder.Color = worn ? Color.White : Color.Clear;
        // Stops at the shorter of the two arrays, so a missing text or value is skipped.
        for (int i = 0; i < statsTexts.Length && i < dragon.Stats.Length; i++)
            if (statsTexts[i] is { } text) text.Content = dragon.Stats[i].ToString(CultureInfo.InvariantCulture);
        if (expText is not null) expText.Content = ExpToNextLevel(dragon);
        if (talentTitle is not null) talentTitle.Content = "[" + dragon.Talent.ItemName + "]";
        if (talentDesc is not null) talentDesc.Content = dragon.Talent.ItemDescriptionColored;
        var slots = dragon.SkillsNow;
        for (int j = 0; j < skillButtons.Length; j++)
        {
            if (skillButtons[j] is not { } slot) continue;
            slot.CancelApply(false);
            // The slot gets its creature before its skill. Slots past the end of SkillsNow get
            // null and are shown as empty.
            slot.myDragon = dragon;
            slot.SetSkill(j < slots.Length ? slots[j] : null);
        }
    }

    /// <summary>"MAX" at level 100; else the experience still needed, never shown as 0.</summary>
    public static string ExpToNextLevel(Wyrmling dragon)
    {
        // Needing 1200 with 1150 earned gives "50"; with all 1200 earned the difference is 0 and
        // "1" is shown.
        if (dragon.Level >= 100) return "MAX";
        int left = dragon.ExpOfNextLevel - dragon.Exp;
        return (left == 0 ? 1 : left).ToString(CultureInfo.InvariantCulture);
    }

    // Trinket slot ----------------------------------------------------------------------------------------------

    public void ClickTrinket()
    {
        // The same click closes an open picker, so this test comes ahead of the checks for opening
        // it.
        if (PickerOpen)
        {
            CancelTrinketApply(true);
            return;
        }
        // The && binds tighter than the ||. The click is refused when no trinket exists anywhere,
        // worn or carried, and also when there is no creature or no picker. One worn by another
        // creature is enough to open it.
        if (allDragonHaveNoTrinket && Player.trinkets.Count == 0 || myDragon is null || trinketApplyWindow is null)
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayConfirm();
        blackBase?.SetActive(true);
        if (trinketBackground is not null) MenuShell.SetOrder(trinketBackground.GameObject, RaisedOrder);
        // The picker is activated before its squares are built, so their components wake as they
        // are added.
        trinketApplyWindow.GameObject.SetActive(true);
        trinketApplyWindow.InstantiateAllTrinkets(myDragon);
    }

    public void CancelTrinketApply(bool useSE)
    {
        // Does nothing unless the picker is open, so callers may call it at any time. The same
        // test proves trinketApplyWindow isn't null in the lines below.
        if (!PickerOpen) return;
        if (useSE) Sound?.PlayCancel();
        blackBase?.SetActive(false);
        trinketApplyWindow!.DestroyAllTrinkets();
        trinketApplyWindow.GameObject.SetActive(false);
        // Undoes the raise made in ClickTrinket; without it the slot would stay above the rest of
        // the page.
        if (trinketBackground is not null) MenuShell.SetOrder(trinketBackground.GameObject, RestOrder);
    }

    public void ShowTrinketFloatingWindow()
    {
        // The hover frame animates even for an empty slot; only the tooltip needs a worn trinket.
        if (trinketHover is not null)
        {
            trinketHover.TweenColor(Color.White, 0.15f);
            trinketHover.Transform.TweenLocalScale(1f, 0.15f);
        }
        if (myDragon?.trinket is not { } t || floatingWindowTemplate is null || trinketIcon is null) return;
        floatingWindow = Tooltip(trinketIcon.Transform);
        floatingWindow?.SetTrinket(t);
        floatingWindow?.Show(100f);
    }

    public void HideTrinketFloatingWindow()
    {
        if (trinketHover is not null)
        {
            trinketHover.TweenColor(Color.Clear, 0.15f);
            trinketHover.Transform.TweenLocalScale(new System.Numerics.Vector3(1.2f, 1.2f, 1f), 0.15f);
        }
        // A tooltip was made only if a trinket is worn, so there is nothing to remove for an empty
        // slot.
        if (myDragon?.trinket is not null) DropTooltip();
    }

    public void ShowStateFloatingWindow()
    {
        // A creature without a state gets no tooltip, though its icon object is still there and
        // receives the pointer.
        if (myDragon?.OutBattleState is not { } state || floatingWindowTemplate is null || stateIcon is null) return;
        floatingWindow = Tooltip(stateIcon.Transform);
        floatingWindow?.SetState(state, null);
        floatingWindow?.ShowAndModefy(154f, -6f, 0.5f, 0f);
    }

    public void HideStateFloatingWindow()
    {
        if (myDragon?.OutBattleState is not null) DropTooltip();
    }

    /// <summary>
    /// Callers must check floatingWindowTemplate first, since it is used here without a test. The
    /// result is null if the template carries no FloatingWindow.
    /// </summary>
    private FloatingWindow? Tooltip(Transform under)
    {
        var window = GameObject.Instantiate(floatingWindowTemplate!, under).GetComponent<FloatingWindow>();
        if (window is not null) MenuShell.SetOrder(window.GameObject, TooltipOrder);
        return window;
    }

    private void DropTooltip()
    {
        // The window hangs under an icon and may have been destroyed already, so that is checked
        // first. The field is cleared either way.
        if (floatingWindow is { IsDestroyed: false } w) GameObject.Destroy(w.GameObject);
        floatingWindow = null;
    }
}
