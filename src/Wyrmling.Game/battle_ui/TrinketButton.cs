/*
 * Shows the active creature's trinket and keeps its look in step with whether it can be used now.
 * RefreshContents reads the model, creature and trinket into fields; Update then recolours the
 * icon every frame and passes the T key to the TrinketTrigger on the same object. Hide and Show
 * share isTweening with that trigger, so neither the colour rule nor the hover window interferes
 * with a fade.
 */
namespace Wyrmling.Game.BattleUi;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The trinket button of the player's status panel: the active creature's trinket, lit while the model allows its
/// use, used by a left click or the key T (read in every situation; a held T retries silently). It fades out and
/// back in around swaps and support lines; while it fades it neither follows the rule nor opens its window.
/// </summary>
public sealed class TrinketButton : Component
{
    public static readonly Color NoTrinketBackground = new(1f, 1f, 1f, 0.5f);

    static TrinketButton()
    {
        Operations.Register<TrinketButton>(nameof(RefreshContents), b => b.RefreshContents());
        Operations.Register<TrinketButton>(nameof(Hide), b => b.Hide());
        Operations.Register<TrinketButton>(nameof(Show), b => b.Show());
    }

    public BattleManagerModel? modelScript;
    public Wyrmling? dragon;
    public ItemTrinket? myTrinket;
    public GameObject? myBackground;
    public GameObject? myNullBackground;
    public GameObject? WindowTemplate;
    public Sprite? lightTrinketButton, greyTrinketButton;
    /// <summary>
    /// Set by Hide and cleared only when the fade of Show is complete, so it also covers the time
    /// the button stays hidden.
    /// </summary>
    public bool isTweening;
    public Image? Tkey, TkeyGrey;

    public ItemTrinket? Trinket => myTrinket;
    public bool HaveNoTrinket => myTrinket is null;
    /// <summary>
    /// False as soon as the trinket, creature or model is missing; otherwise the model decides.
    /// </summary>
    public bool CanUseTrinket => myTrinket is { } t && dragon is { } d && modelScript is { } m && m.CanUseTrinket(d, t);
    public bool IsTweening => isTweening;
    public Color BackgroundColor => HaveNoTrinket ? NoTrinketBackground : Color.White;

    // Read every frame.
    private Image? Icon => GameObject.GetComponent(ref iconKept);
    private Image? BackgroundImage => myBackground?.GetComponent(ref backgroundKept);
    private Image? iconKept, backgroundKept;
    private TrinketTrigger? triggerKept;

    /// <summary>The icon's colour now; reading it also sets the background, its button and the key hints.</summary>
    public Color IconColor
    {
        get
        {
            // Without a trinket the background is left alone, because RefreshContents has switched
            // it off in favour of the empty one.
            if (HaveNoTrinket)
            {
                SetHints(false, false);
                return Color.Clear;
            }
            bool usable = CanUseTrinket;
            if (myBackground?.GetComponent<Button>() is { } button) button.Interactable = usable;
            if (BackgroundImage is { } background) background.Sprite = usable ? lightTrinketButton : greyTrinketButton;
            SetHints(usable, !usable);
            return usable ? Color.White : BattleControls.Grey;
        }
    }

    private void SetHints(bool bright, bool grey)
    {
        bool android = BattleControls.IsAndroid;
        Tkey?.GameObject.SetActive(bright && !android);
        TkeyGrey?.GameObject.SetActive(grey && !android);
    }

    protected override void Start()
    {
        if (BattleControls.IsAndroid) SetHints(false, false);
        if (BackgroundImage is { } background) background.Color = BackgroundColor;
        if (Icon is { } icon) icon.Color = IconColor;
    }

    protected override void Update()
    {
        // Skipped during a fade, as writing the colour each frame would overwrite the tween.
        if (!isTweening && Icon is { } icon) icon.Color = IconColor;
        if (BackgroundImage is { } background)
        {
            // The key hints copy the background's colour and so fade along with it.
            if (Tkey is not null) Tkey.Color = background.Color;
            if (TkeyGrey is not null) TkeyGrey.Color = background.Color;
        }
        var trigger = GameObject.GetComponent(ref triggerKept);
        if (trigger is null) return;
        var keys = Runtime.Current.Input;
        // In the frame of the press both calls run, first with the banned sound and then without.
        // While the key stays down only the silent one repeats.
        if (keys.GetKeyDown(Key.T)) trigger.ClickButton(true);
        if (keys.GetKey(Key.T)) trigger.ClickButton(false);
    }

    public void RefreshContents()
    {
        modelScript = BattleControls.FindModel();
        // No model means no creature and no trinket, which leads to the empty look below.
        dragon = modelScript is not null ? Player.Team.ActiveOrNone : null;
        myTrinket = dragon?.trinket;
        if (myTrinket is { } trinket)
        {
            myBackground?.SetActive(true);
            myNullBackground?.SetActive(false);
            if (Icon is { } icon) icon.Sprite = RecordIcons.Trinket(trinket);
            return;
        }
        if (Icon is { } empty)
        {
            empty.Sprite = null;
            empty.Color = Color.Clear;
        }
        myBackground?.SetActive(false);
        myNullBackground?.SetActive(true);
    }

    public void Hide()
    {
        isTweening = true;
        Fade(Color.Clear, Color.Clear, null);
        // The trigger ignores the pointer leaving during a fade, so an open window has to be
        // closed here.
        if (GetComponent<TrinketTrigger>() is { inButton: true } trigger && !HaveNoTrinket) trigger.HideFloatingWindow();
    }

    /// <summary>
    /// Both colours are worked out at the call, so new contents must be loaded first. If the
    /// pointer came in during the fade, the callback opens the window that the trigger held back.
    /// </summary>
    public void Show() => Fade(BackgroundColor, IconColor, () =>
    {
        isTweening = false;
        if (GetComponent<TrinketTrigger>() is { inButton: true } trigger && !HaveNoTrinket) trigger.ShowFloatingWindow();
    });

    /// <summary>
    /// The callback hangs on the icon's fade alone, so it is not run twice.
    /// </summary>
    private void Fade(Color background, Color icon, Action? done)
    {
        BattleControls.Fade(BackgroundImage, background, 0.5f);
        BattleControls.Fade(Icon, icon, 0.5f, done);
    }
}
