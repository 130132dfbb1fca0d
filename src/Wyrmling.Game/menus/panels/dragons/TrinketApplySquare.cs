/*
 * Draws one trinket in the picker and lets the player select or pin it. TrinketApplyWindow builds
 * the square and fills it through SetTrinket, and the pointer handlers work from what was stored
 * there. The selection itself is held by the window, not here: Update compares the two each frame
 * and drops the border, the pin parts and the light once another trinket is selected. Pinning
 * makes the window build its squares anew.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>One trinket of the picker: worn corner, pin toggle on the selected square, a flashing selection light.</summary>
public sealed class TrinketApplySquare : Component
{
    public TrinketApplyWindow? myApplyWindow;
    public ItemTrinket? myTrinket;
    public Wyrmling? myDragon;
    public Image? trinketIcon, trinketBlueBorder, trinketHover, corner, trinketSelectedLight;
    public GameObject? pinnedStars, pinCircle, pinBlack, pinText, unpinText;

    public ItemTrinket? Trinket => myTrinket;
    /// <summary>
    /// Compared by reference, so two trinkets with the same name still count as separate entries.
    /// </summary>
    public bool isSelected => myTrinket is not null && myApplyWindow is not null && ReferenceEquals(myApplyWindow.SelectedTrinket, myTrinket);

    private Tween? flash;

    static TrinketApplySquare()
    {
        Operations.Register<TrinketApplySquare>(nameof(SelectTrinket), s => s.SelectTrinket());
        Operations.Register<TrinketApplySquare>(nameof(ClickPinTrinket), s => s.ClickPinTrinket());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Awake()
    {
        pinnedStars?.SetActive(false);
        pinBlack?.SetActive(false);
        pinCircle?.SetActive(false);
    }

    public void SetTrinket(ItemTrinket trinket, TrinketApplyWindow window, Wyrmling dragon)
    {
        myTrinket = trinket;
        myApplyWindow = window;
        myDragon = dragon;
        if (trinketHover is not null)
        {
            // The hover frame rests clear and a fifth too large; HoverTrinket fades it in while
            // shrinking it to 1, and ExitTrinket returns it to these values.
            trinketHover.Color = Color.Clear;
            trinketHover.Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        }
        Player.RefreshTrinketEquipedFlag();
        corner?.GameObject.SetActive(trinket.EquipDragon is not null);
        if (trinketIcon is not null) trinketIcon.Sprite = RecordIcons.Trinket(trinket);
        trinketSelectedLight?.GameObject.SetActive(false);
        trinketBlueBorder?.GameObject.SetActive(false);
        pinnedStars?.SetActive(trinket.pinned);
        // A pinned trinket keeps the unpin label and an unpinned one the pin label. The other
        // label is hidden and not shown again, so this expects a freshly built square.
        if (trinket.pinned) pinText?.SetActive(false);
        else unpinText?.SetActive(false);
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trinketIcon?.GetComponent<ScrollFix>() is { } fix) fix.Scroll = scroll;
        if (pinCircle?.GetComponent<ScrollFix>() is { } pin) pin.Scroll = scroll;
    }

    protected override void Update()
    {
        bool selected = isSelected;
        trinketBlueBorder?.GameObject.SetActive(selected);
        pinBlack?.SetActive(selected);
        pinCircle?.SetActive(selected);
        // The light is turned off here but not on; Flash starts it at the moment of selection.
        if (selected) return;
        KillFlash();
        trinketSelectedLight?.GameObject.SetActive(false);
    }

    public void KillFlash()
    {
        flash?.Kill();
        flash = null;
    }

    protected override void OnDestroy() => KillFlash();

    private void Flash()
    {
        if (trinketSelectedLight is null) return;
        trinketSelectedLight.GameObject.SetActive(true);
        trinketSelectedLight.Color = Color.White with { A = SquareContents.SelectedHigh };
        // A running loop is stopped first, otherwise two tweens would drive the same colour and
        // the older one would be out of KillFlash's reach.
        KillFlash();
        flash = trinketSelectedLight.TweenColor(Color.White with { A = SquareContents.SelectedLow }, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void SelectTrinket()
    {
        Sound?.PlayConfirm();
        if (isSelected || myApplyWindow is null) return;
        // The window's setter also rewrites the name, description and buttons. The square selected
        // before puts out its own light in its next Update.
        myApplyWindow.SelectedTrinket = myTrinket;
        Flash();
    }

    public void StartInitialLight()
    {
        trinketBlueBorder?.GameObject.SetActive(true);
        Flash();
    }

    public void HoverTrinket()
    {
        if (trinketHover is null) return;
        trinketHover.TweenColor(Color.White, 0.15f);
        trinketHover.Transform.TweenLocalScale(1f, 0.15f);
    }

    public void ExitTrinket()
    {
        if (trinketHover is null) return;
        trinketHover.TweenColor(Color.Clear, 0.15f);
        trinketHover.Transform.TweenLocalScale(new System.Numerics.Vector3(1.2f, 1.2f, 1f), 0.15f);
    }

    public void ClickPinTrinket()
    {
        if (myTrinket is null || myApplyWindow is null || myDragon is null) return;
        Sound?.PlayTab();
        myTrinket.pinned = !myTrinket.pinned;
        // This square is among those destroyed. The rebuild reads the order and pin flags again,
        // and the selection goes back to the creature's own trinket or, if it wears none, the
        // first square.
        myApplyWindow.DestroyAllTrinkets();
        myApplyWindow.InstantiateAllTrinkets(myDragon);
    }

    public void HoverPinCircle() => pinCircle?.Transform.TweenLocalScale(1.2f, 0.15f);

    public void ExitPinCircle() => pinCircle?.Transform.TweenLocalScale(1f, 0.15f);
}
