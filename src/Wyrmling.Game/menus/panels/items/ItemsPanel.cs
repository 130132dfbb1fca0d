/*
 * Builds the object tree of the Items panel in code and hands its parts to the components that run
 * it. Build makes the root with MainMenuItems, the tabs and the two list contents, then calls
 * BuildBottom for the lower half. Squares, cards and creature squares are not made here: the panel
 * gets template functions and calls them when it needs one. Handlers go straight to methods of
 * MainMenuItems, SquareContents and ItemWindowBottom.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the Items panel: the tab strip, the list of squares (small for stacks, large for trinkets) and the lower
/// half with the details, the use row of four cards and the creature list for a trinket.
/// </summary>
public static class ItemsPanel
{
    /// <summary>
    /// Indexed together with the click handlers and the strip pictures in Build, so a change of
    /// order has to be made in all three.
    /// </summary>
    private static readonly (string cn, string en)[] TabWords =
        { ("道具", "Items"), ("加护", "Trinkets"), ("人格卡", "Cards"), ("素材", "Materials"), ("重要", "Key items") };

    public static MainMenuItems Build(Transform parent)
    {
        var (root, _) = MenuKit.PanelRoot(parent, MainMenuItems.ObjectName);
        var p = root.GameObject.AddComponent<MainMenuItems>();
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, MissionPanel.PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("MenuPanelPlate", 1440, 900, MenuKit.PanelColor with { A = 0.97f }, new Color(1, 1, 1, 0.18f), 22f));

        var strip = UiBuild.Rect("ItemTabsUp", plate, new Vector2(-40, 400), new Vector2(1000, 64));
        p.itemTabsUp = UiBuild.Image(strip, Color.White);
        // The strip is a single picture for all tabs; the clicks belong to the clear tab buttons
        // laid over it.
        p.itemTabsUp.RaycastTarget = false;
        var loc = root.GameObject.AddComponent<ItemTabLocalization>();
        Action[] clicks = { p.ClickCommonItems, p.ClickTrinkets, p.ClickStereotypes, p.ClickMaterials, p.ClickImportantItems };
        for (int i = 0; i < 5; i++)
        {
            // The plain picture is written before the English one on purpose of order: once
            // ItemTabLocalization has woken in English, both names refer to one array, and the
            // later write is the one that stays.
            p.tabSprites[i] = MenuKit.TabStrip("ItemTabs", 5, i, 1000, 64);
            loc.tabSpritesEn[i] = MenuKit.TabStrip("ItemTabsEn", 5, i, 1000, 64);
            // Centres run from -400 for the first tab to 400 for the fifth, 200 apart across the
            // 1000 wide strip; a width of 196 leaves a gap of 4.
            var tab = UiBuild.Rect("Tab" + (i + 1), strip, new Vector2(-400 + 200 * i, 0), new Vector2(196, 64));
            // The clear image draws nothing but gives the button an area the pointer can hit.
            UiBuild.Image(tab, Color.Clear);
            tab.GameObject.AddComponent<Button>().OnClick.AddListener(clicks[i]);
            MenuWords.Label(tab, "Label", Vector2.Zero, new Vector2(196, 64), TabWords[i].cn, TabWords[i].en, 28, TextAnchor.MiddleCenter);
        }
        p.helpLineTab = MenuWords.Label(plate, "HelpLineTab", new Vector2(560, 400), new Vector2(280, 60), "点选物品后使用", "Pick an item, then use it",
            24, TextAnchor.MiddleCenter, MenuKit.Orange).GameObject;

        var scroll = UiBuild.ScrollView("ItemScroll", plate, new Vector2(0, 150), new Vector2(1360, 400));
        p.itemScroll = scroll;
        p.contents48 = scroll.Content!;
        p.contents48.GameObject.Name = "Content48";
        Grid(p.contents48, 120, 12);
        // A second content under the same viewport, for the large squares. It stretches over the
        // viewport's width, hangs from its top edge and starts hidden, so the small squares show
        // first.
        p.contents96 = UiBuild.Rect("Content96", scroll.Viewport!, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 400), new Vector2(0.5f, 1));
        Grid(p.contents96, 170, 10);
        p.contents96.GameObject.SetActive(false);
        // The templates run later, once for each square, and fix the size by which one is called.
        p.smallSquareTemplate = t => Square(t, large: false);
        p.largeSquareTemplate = t => Square(t, large: true);

        BuildBottom(p, plate);
        return p;
    }

    private static void Grid(RectTransform content, float cell, float spacing)
    {
        // Cells are square. In the 1360 wide list, 28 goes to padding, so at most 10 small squares
        // fit in a row (10 * 120 + 9 * 12 = 1308) and at most 7 large ones (7 * 170 + 6 * 10 =
        // 1250).
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Padding = new Padding(14, 14, 14, 14);
        // Lets the content grow with its rows, which gives the scroll view its range.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>
    /// Small squares get a count and dragging; large ones get the worn corner, stars and pin parts.
    /// The fields of the other kind stay null, so code using a square has to allow for that.
    /// </summary>
    private static SquareContents Square(Transform parent, bool large)
    {
        float size = large ? 170 : 120;
        var rt = UiBuild.Rect(large ? "LargeSquare" : "SmallSquare", parent, Vector2.Zero, new Vector2(size, size));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<SquareContents>();
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel(large ? "ItemSquareLarge" : "ItemSquareSmall", (int)size, (int)size, MenuKit.RowColor, new Color(1, 1, 1, 0.16f), 14f))
            .RaycastTarget = false;
        s.blueLight = Picture(UiBuild.Stretch("BlueLight", rt, 4), Color.Clear, NarrativeArt.Panel("ItemSquareGlow", 64, 64, new Color(0.3f, 0.55f, 1f, 0.28f), Color.Clear, 12f));
        // The number is an inset on each side: a large icon is 170 - 52 = 118 wide, a small one
        // 120 - 36 = 84.
        s.icon = Picture(UiBuild.Stretch("Icon", rt, large ? 26 : 18), Color.White, null);
        // A negative inset reaches past the square: 3 on each side makes 126 for a small one,
        // which is why the picture is drawn at size + 6. The selected border does the same with 5
        // and size + 10.
        s.blueBorder = Picture(UiBuild.Stretch("BlueBorder", rt, -3), Color.Clear,
            NarrativeArt.Panel("ItemSquareHover", (int)size + 6, (int)size + 6, Color.Clear, new Color(0.45f, 0.75f, 1f), 16f));
        // Starts enlarged and clear, the resting state of a hover frame.
        s.blueBorder.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        s.blueBorderSelected = Picture(UiBuild.Stretch("BlueBorderSelected", rt, -5), Color.White,
            NarrativeArt.Panel("ItemSquareSelected", (int)size + 10, (int)size + 10, Color.Clear, new Color(0.35f, 0.7f, 1f), 18f));
        if (!large)
        {
            s.num = MenuKit.Label(rt, "Num", new Vector2(30, -42), new Vector2(60, 30), "", 22, TextAnchor.MiddleRight);
            rt.GameObject.AddComponent<UI2DanchoredPosition>();
        }
        else
        {
            s.corner = Picture(UiBuild.Rect("Corner", rt, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -16), new Vector2(28, 28)), Color.Clear,
                NarrativeArt.Panel("TrinketWornMark", 28, 28, MenuKit.Orange, Color.White, 14f));
            var stars = UiBuild.Rect("PinnedStars", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(22, -18), new Vector2(40, 24));
            MenuKit.Label(stars, "Stars", Vector2.Zero, new Vector2(40, 24), "★", 22, TextAnchor.MiddleCenter, MenuKit.Orange);
            s.pinnedStars = stars.GameObject;
            s.pinBlack = Picture(UiBuild.Rect("PinBlack", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(size - 10, 36)),
                new Color(0, 0, 0, 0.6f), null).GameObject;
        }
        var trigger = UiBuild.Stretch("Trigger", rt);
        // A clear image over the whole square takes the pointer for it; the pictures beneath let
        // it through.
        s.trigger = UiBuild.Image(trigger, Color.Clear);
        trigger.GameObject.AddComponent<ScrollFix>();
        var events = trigger.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Enter, _ => s.Hover());
        events.Add(PointerEventType.Exit, _ => s.Exit());
        // Other mouse buttons are ignored, here and on the pin.
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.Click(); });
        if (!large)
        {
            events.Add(PointerEventType.BeginDrag, _ => s.StartDragItem());
            events.Add(PointerEventType.EndDrag, _ => s.EndDragItem());
        }
        else
        {
            // Created after the trigger so that it lies above it and receives its own clicks and
            // hovers instead of selecting the square.
            var pin = UiBuild.Rect("PinCircle", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(size - 20, 32));
            UiBuild.Image(pin, MenuKit.ButtonColor);
            pin.GameObject.AddComponent<ScrollFix>();
            var pinEvents = pin.GameObject.AddComponent<EventTrigger>();
            pinEvents.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.ClickPinTrinket(); });
            pinEvents.Add(PointerEventType.Enter, _ => s.HoverPinCircle());
            pinEvents.Add(PointerEventType.Exit, _ => s.ExitPinCircle());
            s.pinText = MenuWords.Label(pin, "PinText", Vector2.Zero, new Vector2(size - 20, 32), "置顶", "Pin", 20, TextAnchor.MiddleCenter).GameObject;
            s.unpinText = MenuWords.Label(pin, "UnpinText", Vector2.Zero, new Vector2(size - 20, 32), "取消置顶", "Unpin", 20, TextAnchor.MiddleCenter).GameObject;
            s.pinCircle = pin.GameObject;
        }
        // Squares are built while the menu runs, after their component woke: they start at rest here.
        foreach (var part in new[] { s.blueBorderSelected.GameObject, s.pinnedStars, s.pinBlack, s.pinCircle }) part?.SetActive(false);
        return s;
    }

    /// <summary>
    /// For decoration only: raycasts are off so that a picture does not keep the pointer from the
    /// trigger or button.
    /// </summary>
    private static Image Picture(RectTransform rt, Color color, Sprite? sprite)
    {
        var image = UiBuild.Image(rt, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The hint, the item details, the trinket details, the card row and the creature list are laid
    /// over one another on the same plate. MainMenuItems receives each as an object it can switch
    /// on or off; of all these parts only the back button is hidden here.
    /// </summary>
    private static void BuildBottom(MainMenuItems p, RectTransform plate)
    {
        var bottom = UiBuild.Rect("ItemWindowBottom", plate, new Vector2(0, -250), new Vector2(1360, 360));
        UiBuild.Image(bottom, Color.White, NarrativeArt.Panel("ItemBottomPlate", 1360, 360, new Color(0.1f, 0.12f, 0.18f), new Color(1, 1, 1, 0.12f), 16f))
            .RaycastTarget = false;
        var b = bottom.GameObject.AddComponent<ItemWindowBottom>();
        p.itemWindowBottom = b;
        p.nullText = MenuWords.Label(bottom, "NullText", Vector2.Zero, new Vector2(800, 60), "选择一件物品查看详情", "Pick an entry to see it here", 30,
            TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;

        var item = UiBuild.Rect("ItemInformation", bottom, Vector2.Zero, new Vector2(1360, 360));
        p.itemInformation = item.GameObject;
        b.itemStructureIcon = Picture(UiBuild.Rect("Icon", item, new Vector2(-560, 40), new Vector2(170, 170)), Color.White, null);
        b.itemStructureName = MenuKit.Label(item, "Name", new Vector2(-200, 130), new Vector2(500, 56), "", 34);
        b.itemStructureNum = MenuKit.Label(item, "Num", new Vector2(180, 130), new Vector2(200, 56), "", 30, TextAnchor.MiddleRight, MenuKit.Orange);
        b.itemStructureDesc = MenuKit.Label(item, "Desc", new Vector2(-60, 30), new Vector2(780, 120), "", 24, TextAnchor.UpperLeft);
        b.itemStructureExDesc = MenuKit.Label(item, "ExDesc", new Vector2(-60, -90), new Vector2(780, 90), "", 24, TextAnchor.UpperLeft, MenuKit.Dim);
        // Using an item and putting on or changing a trinket all start with ChooseDragon, so that
        // method has to tell the cases apart itself.
        b.useItemButton = MenuWords.Button(item, "UseItemButton", new Vector2(520, -110), new Vector2(220, 70), "使用", "Use", p.ChooseDragon, MenuKit.ButtonColor, 30);
        b.useItemButton.Colors = new ColorBlock { Normal = Color.White, Highlighted = new Color(1.2f, 1.2f, 1.3f), Disabled = new Color(0.45f, 0.45f, 0.5f, 1f) };
        // A greyed button still hears the press, to say no.
        var useEvents = b.useItemButton.GameObject.AddComponent<EventTrigger>();
        // Listens for the press through its own trigger, since the button's click action is not
        // run while it is disabled.
        useEvents.Add(PointerEventType.Down, _ => b.PlayUseItemButtonSE());

        var trinket = UiBuild.Rect("TrinketInformation", bottom, Vector2.Zero, new Vector2(1360, 360));
        p.trinketInformation = trinket.GameObject;
        b.trinketIcon = Picture(UiBuild.Rect("Icon", trinket, new Vector2(-560, 40), new Vector2(170, 170)), Color.White, null);
        b.trinketName = MenuKit.Label(trinket, "Name", new Vector2(-200, 130), new Vector2(500, 56), "", 34);
        b.trinketNote = MenuKit.Label(trinket, "Note", new Vector2(200, 130), new Vector2(360, 56), "", 26, TextAnchor.MiddleRight, MenuKit.Orange);
        b.trinketDesc = MenuKit.Label(trinket, "Desc", new Vector2(-60, 30), new Vector2(780, 120), "", 24, TextAnchor.UpperLeft);
        b.trinketExDesc = MenuKit.Label(trinket, "ExDesc", new Vector2(-60, -90), new Vector2(780, 90), "", 24, TextAnchor.UpperLeft, MenuKit.Dim);
        b.equipButton = MenuWords.Button(trinket, "EquipButton", new Vector2(520, -110), new Vector2(220, 70), "装备", "Put on", p.ChooseDragon, MenuKit.ButtonColor, 30);
        // Shares its place with the equip button, which works because SetTrinket shows one of the
        // two at a time.
        b.unequipButton = MenuWords.Button(trinket, "UnequipButton", new Vector2(520, -110), new Vector2(220, 70), "更换", "Change", p.ChooseDragon,
            new Color(0.55f, 0.35f, 0.15f), 30);

        var cards = UiBuild.Rect("DragonCards", bottom, new Vector2(-60, 0), new Vector2(1200, 330));
        var cardRow = cards.GameObject.AddComponent<HorizontalLayoutGroup>();
        cardRow.Spacing = 20;
        cardRow.ChildAlignment = TextAnchor.MiddleCenter;
        p.dragonCards = cards.GameObject;
        b.dragonCardsRoot = cards;
        // Made once and captured by the template, so all cards of this panel are built with the
        // same window.
        var window = BattleHud.StateWindowTemplate();
        b.cardTemplate = t => DragonsPanel.UseCard(t, window);

        var squares = UiBuild.ScrollView("DragonSquares", bottom, new Vector2(-60, 0), new Vector2(1200, 330));
        p.dragonSquares = squares.GameObject;
        var list = squares.GameObject.AddComponent<DragonSquareScroll>();
        // The list needs its content and its square builder before it is filled; without either it
        // returns without building anything.
        list.contents = squares.Content;
        list.scrollBar = squares.VerticalScrollbar;
        // Handed on to each creature square, whose ScrollFix gets it as its Scroll.
        list.scroll = squares;
        var grid = squares.Content!.GameObject.AddComponent<GridLayoutGroup>();
        // At most 7 squares fit in a row: 7 * 150 + 6 * 12 = 1122 of the 1176 left after padding.
        grid.CellSize = new Vector2(150, 150);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(12, 12, 12, 12);
        squares.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.trinketDragonSquares = t => DragonsPanel.CreatureSquare(t, forItems: true);
        b.dragonSquaresRoot = list;

        // Created last so that it lies above the cards and the creature list, whose choice it
        // cancels.
        p.backButton = MenuWords.Button(bottom, "BackButton", new Vector2(600, 130), new Vector2(130, 56), "返回", "Back", p.CancelChoose, MenuKit.RowColor, 26).GameObject;
        p.backButton.SetActive(false);
    }
}
