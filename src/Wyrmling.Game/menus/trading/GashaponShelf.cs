using System.Collections;
using System.Globalization;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The toy shelf of the studio: three pages of capsule toys, the held ones in colour and the rest as dark
/// silhouettes; it closes on Escape, the right button or its back button and then tells the flowcharts.
/// </summary>
public sealed class GashaponShelf : Component
{
    public const string ObjectName = "GashaponShelf", CloseMessage = "CloseGashaShelf";
    public const int Pages = 3;
    public const float FadeSeconds = 1f;

    public int pageIndex = 1;
    public Text? pageNum;
    public GameObject?[] page1Items = Array.Empty<GameObject?>(), page2Items = Array.Empty<GameObject?>(), page3Items = Array.Empty<GameObject?>();

    private CanvasGroup? Group => GetComponent<CanvasGroup>();
    private static SEPlayer? Sound => SEPlayer.InScene();

    static GashaponShelf()
    {
        Operations.Register<GashaponShelf>(nameof(ShowGashaShelf), s => s.ShowGashaShelf());
        Operations.Register<GashaponShelf>(nameof(ClickLeftArrow), s => s.ClickLeftArrow());
        Operations.Register<GashaponShelf>(nameof(ClickRightArrow), s => s.ClickRightArrow());
        Operations.Register<GashaponShelf>(nameof(ClickGashaBack), s => s.ClickGashaBack());
    }

    /// <summary>The scene holds the shelf active so it fills itself once; it then hides until shown.</summary>
    protected override void Start()
    {
        RefreshItemsOnShelf();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Right)) ClickGashaBack();
    }

    /// <summary>Shows the shelf as it was last filled; toys gained since appear after a page change.</summary>
    public void ShowGashaShelf()
    {
        if (Group is { } g) g.Alpha = 0f;
        GameObject.SetActive(true);
        Group?.TweenAlpha(1f, FadeSeconds);
    }

    public void ClickLeftArrow()
    {
        Sound?.PlayTab();
        pageIndex = pageIndex == 1 ? Pages : pageIndex - 1;
        RefreshItemsOnShelf();
    }

    public void ClickRightArrow()
    {
        Sound?.PlayTab();
        pageIndex = pageIndex == Pages ? 1 : pageIndex + 1;
        RefreshItemsOnShelf();
    }

    public void ClickGashaBack()
    {
        if (!GameObject.ActiveInHierarchy || Group is not { Alpha: 1f } group) return;
        Sound?.PlayCancel();
        group.TweenAlpha(0f, FadeSeconds).OnComplete(() =>
        {
            GameObject.SetActive(false);
            Player.StartBlock(CloseMessage);
        });
    }

    private GameObject?[] PageItems(int page) => page switch { 1 => page1Items, 2 => page2Items, _ => page3Items };

    public void HideAllItems()
    {
        for (int page = 1; page <= Pages; page++)
            foreach (var item in PageItems(page)) item?.SetActive(false);
    }

    public void RefreshItemsOnShelf()
    {
        HideAllItems();
        switch (pageIndex)
        {
            case 1: RefeshPage1Items(); break;
            case 2: RefeshPage2Items(); break;
            default: RefeshPage3Items(); break;
        }
        if (pageNum is not null) pageNum.Content = pageIndex.ToString(CultureInfo.InvariantCulture) + " / " + Pages.ToString(CultureInfo.InvariantCulture);
    }

    public void RefeshPage1Items() => RefreshPage(page1Items);
    public void RefeshPage2Items() => RefreshPage(page2Items);
    public void RefeshPage3Items() => RefreshPage(page3Items);

    private static void RefreshPage(GameObject?[] items)
    {
        foreach (var item in items) item?.GetComponent<GashaponItem>()?.RefreshVisible();
    }
}
