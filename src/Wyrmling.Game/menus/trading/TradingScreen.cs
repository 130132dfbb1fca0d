using PlayerInformation;
using System.Numerics;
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

    public const float TabX = 165f, OpenTabX = 155f;

    /// <summary>
    /// Tab look shared by the trading screens: every tab plain at x 165 inside the mask, the open one lit at 155 and
    /// drawn over the mask; only the open tab's page is active.
    /// </summary>
    protected static void ShowTabs(Image?[] tabs, Sprite?[] lit, Sprite?[] plain, GameObject?[] pages, int open)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is not { } tab) continue;
            tab.Sprite = i < plain.Length ? plain[i] : null;
            ((RectTransform)tab.Transform).AnchoredPosition = new System.Numerics.Vector2(TabX, ((RectTransform)tab.Transform).AnchoredPosition.Y);
            tab.Maskable = true;
        }
        if (open >= 0 && open < tabs.Length && tabs[open] is { } on)
        {
            on.Sprite = open < lit.Length ? lit[open] : null;
            ((RectTransform)on.Transform).AnchoredPosition = new System.Numerics.Vector2(OpenTabX, ((RectTransform)on.Transform).AnchoredPosition.Y);
            on.Maskable = false;
        }
        foreach (var page in pages) page?.SetActive(false);
        if (open >= 0 && open < pages.Length) pages[open]?.SetActive(true);
    }

    /// <summary>The craft or trade sound on the screen's own source, at the sound-effect volume.</summary>
    protected void PlayOwnSound()
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        source.Volume = Player.SEVolume;
        source.PlayOneShot(source.Clip);
    }

    /// <summary>Pointer over a row: its hover frame grows in and lights over 0.15 s.</summary>
    public static void HoverIn(Image? border)
    {
        if (border is null) return;
        border.Transform.TweenLocalScale(1f, 0.15f);
        border.TweenColor(Color.White, 0.15f);
    }

    /// <summary>Pointer gone: the frame widens back to 1.2 and fades out over 0.15 s.</summary>
    public static void HoverOut(Image? border)
    {
        if (border is null) return;
        border.Transform.TweenLocalScale(new Vector3(1.2f, 1.2f, 1f), 0.15f);
        border.TweenColor(Color.Clear, 0.15f);
    }

    /// <summary>Destroys every object of a tag (list rows are rebuilt on every change).</summary>
    protected static void DestroyTagged(string tag)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(tag)) GameObject.Destroy(go);
    }

    /// <summary>Builds the screen's object (inactive) with its fade group and mask, on a canvas of its own.</summary>
    public static T BuildScreen<T>(string name, int sortingOrder, string soundPath) where T : TradingScreen, new()
    {
        var canvas = UiBuild.Canvas(name, sortingOrder);
        canvas.GameObject.AddComponent<CanvasGroup>();
        canvas.GameObject.AddComponent<AudioSource>().Clip = Runtime.Current.Resources.Load<AudioClipAsset>(soundPath);
        var screen = canvas.GameObject.AddComponent<T>();
        screen.frozenMask = UiBuild.Image(UiBuild.Stretch("FrozenMask", canvas.Transform), Color.Clear);
        screen.frozenMask.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Bookmark tabs on the plate's left edge, one per word pair: the pictures (lit and plain, the English set apart
    /// for the localisation to swap in) and a label over each.
    /// </summary>
    public static void BuildTabs(RectTransform plate, (string cn, string en)[] words, Image?[] tabs, Sprite?[] lit, Sprite?[] plain,
        Action<int> click, out (Sprite?[] lit, Sprite?[] plain) english)
    {
        english = (new Sprite?[words.Length], new Sprite?[words.Length]);
        var column = UiBuild.Rect("Tabs", plate, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(-140, 0), new Vector2(170, 600), new Vector2(0, 0.5f));
        for (int i = 0; i < words.Length; i++)
        {
            lit[i] = TabPicture("TradeTabLit", true);
            plain[i] = TabPicture("TradeTabPlain", false);
            english.lit[i] = TabPicture("TradeTabLitEn", true);
            english.plain[i] = TabPicture("TradeTabPlainEn", false);
            var rt = UiBuild.Rect("Tab" + (i + 1), column, new Vector2(0, 1), new Vector2(0, 1), new Vector2(TabX, -90 - 130 * i), new Vector2(150, 116), new Vector2(1, 0.5f));
            var image = UiBuild.Image(rt, Color.White, plain[i]);
            tabs[i] = image;
            int tab = i;
            rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => click(tab));
            MenuWords.Label(rt, "Label", new Vector2(-6, 0), new Vector2(130, 100), words[i].cn, words[i].en, 28, TextAnchor.MiddleCenter);
        }
    }

    private static Sprite TabPicture(string name, bool lit) => Exploration.NarrativeArt.Panel(name, 150, 116,
        lit ? new Color(0.42f, 0.27f, 0.1f, 1f) : MenuKit.RowColor, lit ? MenuKit.Orange : new Color(1, 1, 1, 0.14f), 14f);
}
