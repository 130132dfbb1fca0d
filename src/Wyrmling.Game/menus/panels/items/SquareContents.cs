/*
 * Shows one bag entry and turns pointer events into changes on the MainMenuItems panel.
 * SetItemStructure or SetTrinket fills the square, each clearing the other's field. The panel, not
 * the square, holds the selection and the hovered square: Click and Hover write this square there,
 * and Update reads the selection back on each frame to light or darken it. The handlers registered
 * with Operations are reached by name. KillAllTween stops the running tweens when the square is
 * destroyed.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// One square of the Items list: a stack (small square, with its count) or a trinket (large square, with the worn
/// corner and the pin toggle). Selection glows and flashes; small squares can be dragged onto another.
/// </summary>
public sealed class SquareContents : Component
{
    public const float SelectedHigh = 0.7f, SelectedLow = 0.3f;

    public ItemStructure? myItemStructure;
    public ItemTrinket? myTrinket;
    public Image? icon, blueLight, blueBorder, blueBorderSelected;
    public Text? num;
    public Image? corner;
    public MainMenuItems? itemsScript;
    public Image? trigger;
    public GameObject? pinnedStars, pinCircle, pinBlack, pinText, unpinText;

    public ItemStructure? MyItemStructure => myItemStructure;
    public ItemTrinket? MyTrinket => myTrinket;
    /// <summary>
    /// Derived from the panel, so choosing another square deselects this one without a call to it;
    /// false while no panel is known.
    /// </summary>
    public bool isSelectedThing => itemsScript is not null && itemsScript.SelectedThing == this;

    /// <summary>
    /// Handle of the glow started by Click; the loop has no end of its own, so it must be stopped
    /// through this.
    /// </summary>
    private Tween? flash;

    static SquareContents()
    {
        Operations.Register<SquareContents>(nameof(Click), s => s.Click());
        Operations.Register<SquareContents>(nameof(Hover), s => s.Hover());
        Operations.Register<SquareContents>(nameof(Exit), s => s.Exit());
        Operations.Register<SquareContents>(nameof(ClickPinTrinket), s => s.ClickPinTrinket());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Awake()
    {
        blueBorderSelected?.GameObject.SetActive(false);
        pinnedStars?.SetActive(false);
        pinBlack?.SetActive(false);
        pinCircle?.SetActive(false);
        // An assigned panel is kept; otherwise it is looked up by name, even while inactive.
        itemsScript ??= GameObject.Find(MainMenuItems.ObjectName, includeInactive: true)?.GetComponent<MainMenuItems>();
    }

    protected override void Update()
    {
        if (isSelectedThing)
        {
            if (blueLight is not null) blueLight.Color = Color.White;
            pinBlack?.SetActive(true);
            pinCircle?.SetActive(true);
        }
        else
        {
            if (blueLight is not null) blueLight.Color = Color.Clear;
            // Runs on each frame while unselected; after the first time the handle is null and
            // nothing more happens.
            KillFlash();
            blueBorderSelected?.GameObject.SetActive(false);
            pinBlack?.SetActive(false);
            pinCircle?.SetActive(false);
        }
        // Read on each frame, so a changed count shows without refilling the square.
        if (myItemStructure is not null && num is not null) num.Content = myItemStructure.number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (myTrinket is not null && corner is not null) corner.Color = myTrinket.Equiped ? Color.White : Color.Clear;
    }

    public void SetItemStructure(ItemStructure stack)
    {
        myItemStructure = stack;
        myTrinket = null;
        // A stack without a record gets a null sprite, which removes the icon of whatever the
        // square held before.
        if (icon is not null) icon.Sprite = stack.ItemData is { } record ? RecordIcons.Item(record) : null;
        if (num is not null) num.Content = stack.number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (blueBorder is not null) blueBorder.Color = Color.Clear;
    }

    /// <summary>
    /// Switches one pin label off and neither on, so the square must arrive with both labels
    /// active.
    /// </summary>
    public void SetTrinket(ItemTrinket trinket)
    {
        myTrinket = trinket;
        myItemStructure = null;
        if (icon is not null) icon.Sprite = RecordIcons.Trinket(trinket);
        if (blueBorder is not null) blueBorder.Color = Color.Clear;
        if (corner is not null) corner.Color = trinket.Equiped ? Color.White : Color.Clear;
        pinnedStars?.SetActive(trinket.pinned);
        // Of the pin toggle's two labels, a pinned trinket keeps "unpin" and an unpinned one "pin".
        if (trinket.pinned) pinText?.SetActive(false);
        else unpinText?.SetActive(false);
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger?.GetComponent<ScrollFix>() is { } fix) fix.Scroll = scroll;
        if (pinCircle?.GetComponent<ScrollFix>() is { } pin) pin.Scroll = scroll;
    }

    private void KillFlash()
    {
        flash?.Kill();
        flash = null;
    }

    /// <summary>
    /// The hover tweens run on blueBorder and the glow on blueBorderSelected, so each needs its own
    /// kill.
    /// </summary>
    public void KillAllTween()
    {
        if (blueBorder is not null) Runtime.Current.Tweens.Kill(blueBorder.Transform);
        KillFlash();
    }

    protected override void OnDestroy() => KillAllTween();

    public void Hover()
    {
        if (blueBorder is not null)
        {
            // The border shrinks to scale 1 while fading in; Exit reverses this, growing it to 1.2
            // while it fades out.
            blueBorder.Transform.TweenLocalScale(1f, 0.15f);
            blueBorder.TweenColor(Color.White, 0.15f);
        }
        if (itemsScript is not null) itemsScript.HoveredThing = this;
    }

    public void Exit()
    {
        if (blueBorder is not null)
        {
            blueBorder.Transform.TweenLocalScale(new Vector3(1.2f, 1.2f, 1f), 0.15f);
            blueBorder.TweenColor(Color.Clear, 0.15f);
        }
        if (itemsScript is not null) itemsScript.HoveredThing = null;
    }

    public void Click()
    {
        Sound?.PlayConfirm();
        if (itemsScript is not null) itemsScript.SelectedThing = this;
        // The selection is already set by now, so a square without this border is still selected,
        // only without the glow.
        if (blueBorderSelected is null) return;
        blueBorderSelected.GameObject.SetActive(true);
        blueBorderSelected.Color = Color.White with { A = SelectedHigh };
        // A second click on the selected square would otherwise leave two endless loops writing
        // the same colour; it restarts from 0.7 instead.
        KillFlash();
        // Down to 0.3 over 1 s and back, until the square stops being the selected one.
        flash = blueBorderSelected.TweenColor(Color.White with { A = SelectedLow }, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void ClickPinTrinket()
    {
        if (myTrinket is null || itemsScript is null) return;
        Sound?.PlayTab();
        // Flipped before the refresh, because the trinket order depends on the pin state.
        myTrinket.pinned = !myTrinket.pinned;
        itemsScript.SelectedThing = null;
        itemsScript.RefreshContentsUp();
        if (itemsScript.itemScroll?.VerticalScrollbar is { } bar) bar.Value = 1f;
    }

    public void HoverPinCircle() => pinCircle?.Transform.TweenLocalScale(1.2f, 0.15f);

    public void ExitPinCircle() => pinCircle?.Transform.TweenLocalScale(1f, 0.15f);

    public void StartDragItem()
    {
        // Only a stack can start a drag. EndDragItem has no such test, so the panel can be told of
        // an end without a beginning.
        if (myItemStructure is not null) itemsScript?.BeginDragItem(this);
    }

    public void EndDragItem() => itemsScript?.EndDragItem();
}
