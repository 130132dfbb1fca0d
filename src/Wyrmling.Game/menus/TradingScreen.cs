using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// What the shop and the persona-card menu share: a screen of narrative scenes that fades in over a half-black mask,
/// takes input only while fully shown, closes on Escape or the right button and then hands control back to the
/// narrative controller.
/// </summary>
public abstract class TradingScreen : Component
{
    public const float FadeSeconds = 0.25f;

    /// <summary>The full-screen mask behind the screen, darkened while it is open.</summary>
    public Image? frozenMask;

    protected CanvasGroup? Group => GetComponent<CanvasGroup>();
    protected static SEPlayer? Sound => SEPlayer.InScene();
    protected NarrativeMethods? narrativeMethods;

    public void ShowWholeMenu()
    {
        narrativeMethods = GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>();
        if (Group is { } group)
        {
            group.Alpha = 0f;
            group.TweenAlpha(1f, FadeSeconds);
        }
        if (frozenMask is { } mask)
        {
            mask.GameObject.SetActive(true);
            mask.Color = Color.Clear;
            mask.TweenColor(new Color(0f, 0f, 0f, 0.5f), FadeSeconds).OnComplete(() => Player.UseMouseHint = true);
        }
        else Player.UseMouseHint = true;
    }

    protected override void Update()
    {
        bool shown = Group is not { } group || group.Alpha == 1f;
        if (Group is { } g) g.Interactable = shown;
        if (!shown) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Right)) OnBack();
    }

    /// <summary>Escape or the right button on the fully shown screen.</summary>
    protected virtual void OnBack() => CloseWholeMenu();

    public void CloseWholeMenu()
    {
        Player.UseMouseHint = false;
        Sound?.PlayCancel();
        Group?.TweenAlpha(0f, FadeSeconds);
        if (frozenMask is { } mask)
            mask.TweenColor(Color.Clear, FadeSeconds).OnComplete(() =>
            {
                mask.GameObject.SetActive(false);
                HandBack();
            });
        else HandBack();
    }

    /// <summary>The narrative controller's closing step for this screen.</summary>
    protected abstract void HandBack();

    /// <summary>Builds the screen's object (inactive) with its fade group and mask, on a canvas of its own.</summary>
    protected static T Build<T>(string name, int sortingOrder) where T : TradingScreen, new()
    {
        var canvas = UiBuild.Canvas(name, sortingOrder);
        canvas.GameObject.AddComponent<CanvasGroup>();
        var screen = canvas.GameObject.AddComponent<T>();
        screen.frozenMask = UiBuild.Image(UiBuild.Stretch("FrozenMask", canvas.Transform), Color.Clear);
        screen.frozenMask.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return screen;
    }
}

/// <summary>The shop of narrative scenes (object "ShopCanvas"): the trading itself comes with the trader's lists.</summary>
public sealed class ShopMenu : TradingScreen
{
    public const string ObjectName = "ShopCanvas";
    public const int Buy = 0, Sell = 1;

    public ItemStructure? SelectedItemStructure;

    public int index;

    /// <summary>The open tab: 0 buy, 1 sell.</summary>
    public int Index { get => index; set => index = value; }

    static ShopMenu()
    {
        Operations.Register<ShopMenu>(nameof(ShowWholeMenu), m => m.ShowWholeMenu());
        Operations.Register<ShopMenu>(nameof(CloseWholeMenu), m => m.CloseWholeMenu());
    }

    protected override void HandBack() => narrativeMethods?.CloseShopMenu();

    public static ShopMenu CreateInScene() => Build<ShopMenu>(ObjectName, 60);
}

/// <summary>The persona-card menu of narrative scenes (object "StereotypeCanvas"): its tabs come with the card lists.</summary>
public sealed class StereotypeMenu : TradingScreen
{
    public const string ObjectName = "StereotypeCanvas";
    public const int Equip = 0, Compose = 1, Resolve = 2;

    public PlayerInformation.Wyrmling? SelectedDragon;

    public int index;

    /// <summary>The open tab: 0 equip, 1 compose, 2 resolve.</summary>
    public int Index { get => index; set => index = value; }

    static StereotypeMenu()
    {
        Operations.Register<StereotypeMenu>(nameof(ShowWholeMenu), m => m.ShowWholeMenu());
        Operations.Register<StereotypeMenu>(nameof(CloseWholeMenu), m => m.CloseWholeMenu());
    }

    protected override void HandBack() => narrativeMethods?.CloseStereotypeMenu();

    public static StereotypeMenu CreateInScene() => Build<StereotypeMenu>(ObjectName, 60);
}
