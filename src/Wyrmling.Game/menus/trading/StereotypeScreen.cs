/*
 * Creates the widget tree of the persona-card menu in code and stores the references the menu
 * needs in its fields. Build makes the screen and tabs, sets the four template functions, then
 * calls BuildEquip once and BuildList for each of the two list pages. ListLine, Material,
 * DragonSquare and LineLong run later, when the menu rebuilds a list, and return objects with
 * their events wired but no data in them. SlotLine and ListLine share Row and differ in size,
 * shortage text and click handler.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the persona-card menu: three bookmark tabs, the equip page (creature squares or the card chooser on the left,
/// the creature's slots and stats on the right) and the compose and resolve pages (card list, recipe and button).
/// </summary>
public static class StereotypeScreen
{
    public const int SortingOrder = 60;

    /// <summary>
    /// The order must follow StereotypeMenu's Equip, Compose and Resolve numbers, because the menu
    /// uses them as indices for its pages.
    /// </summary>
    private static readonly (string cn, string en)[] TabWords = { ("装备", "Equip"), ("合成", "Compose"), ("分解", "Resolve") };

    /// <summary>
    /// Indexed by filter number plus one, because AllCards is -1: entry 0 is All, 1 to 6 are the
    /// stats and 7 is the no-change filter.
    /// </summary>
    private static readonly (string cn, string en)[] FilterWords =
    {
        ("全部", "All"), ("体力", "MHP"), ("实攻", "ATK"), ("实防", "DEF"), ("幻攻", "PAT"), ("幻防", "PDF"), ("敏捷", "AGI"), ("无变化", "None"),
    };

    /// <summary>
    /// Entry i names the number shown in statTexts[i], which the menu fills from the creature's
    /// stats[i], so the orders have to match.
    /// </summary>
    private static readonly (string cn, string en)[] StatWords =
        { ("体力", "MHP"), ("实攻", "ATK"), ("实防", "DEF"), ("幻攻", "PAT"), ("幻防", "PDF"), ("敏捷", "AGI") };

    public static StereotypeMenu Build()
    {
        var m = TradingScreen.BuildScreen<StereotypeMenu>(StereotypeMenu.ObjectName, SortingOrder, "SoundEffects/Craft");
        var root = m.Transform;
        var plate = UiBuild.Rect("Plate", root, new Vector2(60, -10), ShopScreen.PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("ShopPlate", 1480, 860, MenuKit.PanelColor, new Color(1, 1, 1, 0.18f), 22f));
        MenuWords.Label(plate, "Title", new Vector2(-500, 385), new Vector2(420, 60), "人格卡", "Persona cards", 40, TextAnchor.MiddleLeft, MenuKit.Orange);
        // Fills the menu's tab arrays in place and hands back a second, English set of pictures,
        // which goes to the localization component.
        TradingScreen.BuildTabs(plate, TabWords, m.tabs, m.tabOrangeSprites, m.tabBlackSprites, m.ClickTab, out var en);
        var loc = root.GameObject.AddComponent<StereotypeTabLocalization>();
        loc.tabOrangeSpritesEn = en.lit;
        loc.tabBlackSpritesEn = en.plain;

        // Fetched once and captured by the material template, so the material squares share one
        // hover window template.
        var window = BattleHud.StateWindowTemplate();
        m.composeLineTemplate = t => ListLine(t);
        m.materialSquareTemplate = t => Material(t, window);
        m.dragonSquareTemplate = t => DragonSquare(t);
        m.lineLongTemplate = t => LineLong(t);

        BuildEquip(m, plate);
        BuildList(m, plate, StereotypeMenu.Compose);
        BuildList(m, plate, StereotypeMenu.Resolve);
        return m;
    }

    /// <summary>
    /// The pages share one place and size, so switching tabs only takes showing one and hiding the
    /// others.
    /// </summary>
    private static RectTransform Page(RectTransform plate, string name) => UiBuild.Rect(name, plate, new Vector2(0, -30), new Vector2(1440, 780));

    /// <summary>
    /// The left side swaps between creature squares and chooser while the detail on the right
    /// stays, so another slot can be clicked with the chooser still open.
    /// </summary>
    private static void BuildEquip(StereotypeMenu m, RectTransform plate)
    {
        var page = Page(plate, "EquipPage");
        m.pages[StereotypeMenu.Equip] = page.GameObject;

        // Left: the creature squares, or the chooser in their place.
        var dragons = UiBuild.ScrollView("ChooseDragonCell", page, new Vector2(-290, 0), new Vector2(860, 760));
        m.chooseDragonCell = dragons.GameObject;
        m.dragonSquareScroll = dragons;
        m.dragonSquareContent = dragons.Content;
        var grid = dragons.Content!.GameObject.AddComponent<GridLayoutGroup>();
        // Matches the size DragonSquare builds. Five columns need 28 + 5 x 150 + 4 x 12 = 826 of
        // the 860 width; six would need 988.
        grid.CellSize = new Vector2(150, 190);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(14, 14, 14, 14);
        // Lets the content grow with its rows, which gives the scroll view something to scroll.
        dragons.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Same place and size as the creature list, since the menu shows one in place of the
        // other.
        var chooser = UiBuild.Rect("ChooseStereotypeCell", page, new Vector2(-290, 0), new Vector2(860, 760));
        m.chooseStereotypeCell = chooser.GameObject;
        // The bar starts 170 to the left of the chooser, which takes up part of FilterPosition's
        // offset: All at 207 lands 37 in from the chooser's edge, and None at 907 lands at 737.
        var bar = UiBuild.Rect("FilterBar", chooser, new Vector2(0, 1), new Vector2(0, 1), new Vector2(-170, -40), new Vector2(1060, 64), new Vector2(0, 0.5f));
        // Placed by the current filterIndex, so the highlight is right before the first filter
        // click.
        m.filterBackground = UiBuild.Rect("FilterBackground", bar, new Vector2(0, 0.5f), new Vector2(0, 0.5f), StereotypeMenu.FilterPosition(m.filterIndex),
            new Vector2(94, 56));
        // Decoration only, so it must not catch clicks meant for the filter button at the same
        // spot.
        UiBuild.Image(m.filterBackground, Color.White, NarrativeArt.Panel("CardFilterLit", 94, 56, new Color(0.42f, 0.27f, 0.1f, 1f), MenuKit.Orange, 12f))
            .RaycastTarget = false;
        for (int f = StereotypeMenu.AllCards; f <= StereotypeMenu.NoChange; f++)
        {
            // A for loop has one variable shared by its passes, so the click handler needs its own
            // copy; with f itself every button would pass 7.
            int filter = f;
            var word = FilterWords[f + 1];
            var b = MenuWords.Button(bar, "Filter" + (f + 1), Vector2.Zero, new Vector2(90, 52), word.cn, word.en, () => m.ClickFilter(filter), Color.Clear, 22);
            var rt = (RectTransform)b.Transform;
            rt.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
            // The button is made at zero and placed here, once its anchors are at the bar's left
            // edge like those of the highlight.
            rt.AnchoredPosition = StereotypeMenu.FilterPosition(f);
        }
        var cards = UiBuild.ScrollView("StereotypeSquareScroll", chooser, new Vector2(0, -40), new Vector2(860, 680));
        m.stereotypeSquareScroll = cards;
        m.stereotypeLineLongContent = cards.Content;
        var layout = cards.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.Padding = new Padding(10, 10, 10, 10);
        cards.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Starts closed, so IsChoosingStereotype is false until the chooser is opened.
        chooser.GameObject.SetActive(false);

        // Right: the creature, its three slots and six stats.
        var detail = UiBuild.Rect("DragonDetail", page, new Vector2(430, 0), new Vector2(560, 760));
        UiBuild.Image(detail, Color.White, NarrativeArt.Panel("CardDetailPlate", 560, 760, new Color(0.1f, 0.12f, 0.18f), new Color(1, 1, 1, 0.12f), 16f))
            .RaycastTarget = false;
        m.detailDragonName = MenuKit.Label(detail, "DetailDragonName", new Vector2(-40, 330), new Vector2(420, 60), "", 34);
        m.detailDragonLevel = MenuKit.Label(detail, "DetailDragonLevel", new Vector2(190, 330), new Vector2(140, 60), "", 26, TextAnchor.MiddleRight, MenuKit.Orange);
        for (int i = 0; i < 3; i++)
        {
            // The rows sit at 220, 108 and -4, so with a height of 100 they leave gaps of 12.
            var slot = SlotLine(detail, new Vector2(0, 220 - 112 * i));
            // This number is what ClickSlot receives and what the highlight compares, and it also
            // has to match the row's place in stereotypeLines.
            slot.myIndex = i;
            m.stereotypeLines[i] = slot;
        }
        for (int i = 0; i < 6; i++)
        {
            // Two columns filled row by row: i = 3 gives column 1 and row 1, so x = 130 and y =
            // -176.
            var at = new Vector2(-130 + 260 * (i % 2), -120 - 56 * (i / 2));
            MenuWords.Label(detail, "StatName" + (i + 1), at + new Vector2(-40, 0), new Vector2(120, 48), StatWords[i].cn, StatWords[i].en, 26, TextAnchor.MiddleLeft,
                MenuKit.Dim);
            m.statTexts[i] = MenuKit.Label(detail, "StatText" + (i + 1), at + new Vector2(60, 0), new Vector2(120, 48), "", 30, TextAnchor.MiddleRight);
        }
        m.hint = MenuWords.Label(detail, "Hint", new Vector2(0, -320), new Vector2(520, 60), "点选一个槽位来放入人格卡", "Pick a slot to put a card in",
            26, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;
        // The two take-off buttons share place and handler. RefreshButtonAndHint shows at most one
        // of them, and a click on the grey one ends in a refusal because the slot holds no card.
        m.unequipButton = MenuWords.Button(detail, "UnequipButton", new Vector2(-120, -320), new Vector2(220, 70), "卸下", "Take off", m.ClickUnequip,
            new Color(0.55f, 0.35f, 0.15f), 30).GameObject;
        m.unequipButtonGrey = MenuWords.Button(detail, "UnequipButtonGrey", new Vector2(-120, -320), new Vector2(220, 70), "卸下", "Take off", m.ClickUnequip,
            new Color(0.3f, 0.31f, 0.35f), 30).GameObject;
        m.completeButton = MenuWords.Button(detail, "CompleteButton", new Vector2(120, -320), new Vector2(220, 70), "完成", "Done", () => m.ClickComplete(false),
            MenuKit.ButtonColor, 30).GameObject;
        // Hidden until a refresh decides; the hint stays on, as no slot is selected yet.
        foreach (var go in new[] { m.unequipButton, m.unequipButtonGrey, m.completeButton }) go.SetActive(false);
    }

    /// <summary>
    /// One builder serves both list pages because their layouts agree. The tab picks names, texts
    /// and the click handler, and the branch at the end stores the widgets in that tab's own
    /// fields.
    /// </summary>
    private static void BuildList(StereotypeMenu m, RectTransform plate, int tab)
    {
        bool compose = tab == StereotypeMenu.Compose;
        var page = Page(plate, compose ? "ComposePage" : "ResolvePage");
        m.pages[tab] = page.GameObject;
        var scroll = UiBuild.ScrollView(compose ? "StereotypeComposeScroll" : "StereotypeResolveScroll", page, new Vector2(-370, 0), new Vector2(660, 760));
        var layout = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new Padding(10, 10, 10, 10);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Shares the right side with the recipe: the refresh methods show the hint without a
        // selection, and the card and material panels with one.
        var hint = MenuWords.Label(page, compose ? "ComposeHint" : "ResolveHint", new Vector2(360, 0), new Vector2(640, 80),
            compose ? "挑一张想合成的人格卡" : "挑一张要分解的人格卡", compose ? "Pick a card to compose" : "Pick a card to resolve", 30, TextAnchor.MiddleCenter, MenuKit.Dim);
        var card = UiBuild.Rect(compose ? "StereotypeDetailCompose" : "StereotypeDetailResolve", page, new Vector2(360, 150), new Vector2(700, 460));
        UiBuild.Image(card, Color.White, NarrativeArt.Panel("CardRecipePlate", 700, 460, new Color(0.1f, 0.12f, 0.18f), new Color(1, 1, 1, 0.12f), 16f))
            .RaycastTarget = false;
        var name = MenuKit.Label(card, "Name", new Vector2(-80, 180), new Vector2(500, 60), "", 36);
        var num = MenuKit.Label(card, "Num", new Vector2(210, 180), new Vector2(240, 50), "", 24, TextAnchor.MiddleRight, MenuKit.Orange);
        var desc = MenuKit.Label(card, "Desc", new Vector2(0, 40), new Vector2(640, 180), "", 26, TextAnchor.UpperLeft);
        var extra = MenuKit.Label(card, "ExtraDesc", new Vector2(0, -150), new Vector2(640, 100), "", 24, TextAnchor.UpperLeft, MenuKit.Dim);
        var materials = UiBuild.Rect(compose ? "MaterialDetailCompose" : "MaterialDetailResolve", page, new Vector2(360, -200), new Vector2(700, 210));
        MenuWords.Label(materials, "Title", new Vector2(-250, 85), new Vector2(200, 40), compose ? "所需材料" : "返还材料", compose ? "Materials" : "Returned",
            24, TextAnchor.MiddleLeft, MenuKit.Dim);
        var container = UiBuild.Rect("MaterialContainer", materials, new Vector2(0, -20), new Vector2(700, 160));
        // Positions the material squares itself, so Material can create them at zero.
        var row = container.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var button = MenuWords.Button(page, compose ? "ConfirmComposeButton" : "ConfirmResolveButton", new Vector2(360, -345), new Vector2(300, 70),
            compose ? "合成" : "分解", compose ? "Compose" : "Resolve", compose ? m.ClickConfirmCompose : m.ClickConfirmResolve, MenuKit.ButtonColor, 30);
        if (compose)
        {
            m.composeHint = hint.GameObject;
            m.composeLineContent = scroll.Content;
            m.stereotypeComposeScroll = scroll;
            m.stereotypeDetailCompose = card.GameObject;
            m.materialDetailCompose = materials.GameObject;
            (m.stereotypeNameCompose, m.stereotypeNumCompose, m.stereotypeDescCompose, m.stereotypeExtraDescCompose) = (name, num, desc, extra);
            m.materialContainerCompose = container;
            m.confirmComposeButton = button.GameObject;
            // Lies on the same spot as the coloured button, and RefreshComposeDetail shows one of
            // the two. Its click also reaches ClickConfirmCompose, which refuses when materials
            // are short.
            m.confirmComposeButtonGrey = MenuWords.Button(page, "ConfirmComposeButtonGrey", new Vector2(360, -345), new Vector2(300, 70), "材料不足", "Not enough",
                m.ClickConfirmCompose, new Color(0.3f, 0.31f, 0.35f), 30).GameObject;
        }
        else
        {
            m.resolveHint = hint.GameObject;
            m.resolveLineContent = scroll.Content;
            m.stereotypeResolveScroll = scroll;
            m.stereotypeDetailResolve = card.GameObject;
            m.materialDetailResolve = materials.GameObject;
            (m.stereotypeNameResolve, m.stereotypeNumResolve, m.stereotypeDescResolve, m.stereotypeExtraDescResolve) = (name, num, desc, extra);
            m.materialContainerResolve = container;
            m.confirmResolveButton = button.GameObject;
        }
        // Both list pages start hidden; the equip page is left on, which agrees with the menu's
        // starting index of 0.
        page.GameObject.SetActive(false);
    }

    /// <summary>A slot row of the equip page.</summary>
    private static StereotypeLine SlotLine(RectTransform parent, Vector2 at)
    {
        var rt = UiBuild.Rect("StereotypeLine", parent, at, new Vector2(520, 100));
        var l = Row(rt, 520, 100, withEnoughText: false);
        // Relies on Row adding its trigger last, so that the last child is the one with the
        // EventTrigger. Adding another child after it in Row would break this lookup.
        var events = rt.Children[^1].GameObject.GetComponent<EventTrigger>()!;
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) l.ClickSquare(); });
        return l;
    }

    /// <summary>A row of the compose or resolve list.</summary>
    public static StereotypeLine ListLine(Transform parent)
    {
        var rt = UiBuild.Rect("ComposeLine", parent, Vector2.Zero, new Vector2(620, 110));
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = 110;
        var l = Row(rt, 620, 110, withEnoughText: true);
        var events = rt.Children[^1].GameObject.GetComponent<EventTrigger>()!;
        // Unlike the slot rows, this passes on the row itself, so the menu gets its card along
        // with its index.
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) l.ClickSquareInComposeOrResolve(); });
        return l;
    }

    /// <summary>
    /// The inner positions are worked out from the row size: at 520 by 100 the icon sits at x =
    /// -204 and the name at y = 22, at 620 by 110 they sit at -254 and 27.
    /// </summary>
    private static StereotypeLine Row(RectTransform rt, int w, int h, bool withEnoughText)
    {
        var l = rt.GameObject.AddComponent<StereotypeLine>();
        var grey = UiBuild.Stretch("GreyBackground", rt);
        // The width is part of the picture's name, so the two row sizes use different names.
        UiBuild.Image(grey, Color.White, NarrativeArt.Panel("CardLinePlate" + w, w, h, MenuKit.RowColor, new Color(1, 1, 1, 0.1f), 12f));
        l.greyBackground = grey.GameObject.AddComponent<ScrollFix>();
        (l.blueLightLong, l.blueLight) = ShopScreen.Lights(rt, "CardLine" + w, w, h);
        l.stereotypeIcon = ShopScreen.Picture(UiBuild.Rect("StereotypeIcon", rt, new Vector2(-w / 2f + 56, 0), new Vector2(76, 76)), null);
        l.stereotypeName = MenuKit.Label(rt, "StereotypeName", new Vector2(60, h / 2f - 28), new Vector2(w - 160, 40), "", 26);
        l.stereotypeDesc = MenuKit.Label(rt, "StereotypeDesc", new Vector2(60, -14), new Vector2(w - 160, h - 50), "", 20, TextAnchor.UpperLeft, MenuKit.Dim);
        if (withEnoughText)
        {
            l.notEnoughText = MenuWords.Label(rt, "NotEnoughText", new Vector2(w / 2f - 90, h / 2f - 24), new Vector2(160, 32), "材料不足", "Short",
                20, TextAnchor.MiddleRight, ShopMenu.Warning);
            // Stays hidden until RefreshEnoughText finds a shortage. Slot rows have no such text,
            // which the null checks in StereotypeLine allow.
            l.notEnoughText.GameObject.SetActive(false);
        }
        // Reaches 3 beyond the row on each side, hence a picture 6 wider and 6 higher than the
        // row.
        l.blueBorder = ShopScreen.Picture(UiBuild.Stretch("BlueBorder", rt, -3), NarrativeArt.Panel("CardLineHover" + w, w + 6, h + 6, Color.Clear, new Color(0.45f, 0.75f, 1f), 14f));
        l.blueBorder.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        (l.trigger, var events) = ShopScreen.Trigger(rt);
        // Only hovering is wired here; SlotLine and ListLine add their own click to the same
        // trigger afterwards.
        events.Add(PointerEventType.Enter, _ => l.HoverSquare());
        events.Add(PointerEventType.Exit, _ => l.ExitSquare());
        return l;
    }

    /// <summary>A material of a recipe: its icon and held/need (or held+returned); hovering shows what it is.</summary>
    public static MaterialSquare Material(Transform parent, GameObject window)
    {
        var rt = UiBuild.Rect("MaterialSquare", parent, Vector2.Zero, new Vector2(130, 150));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<MaterialSquare>();
        // The plate ignores the pointer. The hover trigger sits on the icon, so the window answers
        // to the icon and not to the whole square.
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel("MaterialSquarePlate", 130, 150, MenuKit.RowColor, new Color(1, 1, 1, 0.14f), 14f)).RaycastTarget = false;
        s.icon = UiBuild.Image(UiBuild.Rect("Icon", rt, new Vector2(0, 18), new Vector2(90, 90)), Color.White);
        s.num = MenuKit.Label(rt, "Num", new Vector2(0, -52), new Vector2(124, 40), "", 26, TextAnchor.MiddleCenter);
        s.floatingWindowTemplate = window;
        var events = s.icon.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Enter, _ => s.ShowFloatingWindow());
        events.Add(PointerEventType.Exit, _ => s.HideFloatingWindow());
        return s;
    }

    /// <summary>A creature square: picture, the three card pictures below it, orange or brown by where the creature is.</summary>
    public static StereotypeDragonSquare DragonSquare(Transform parent)
    {
        var rt = UiBuild.Rect("StereotypeDragonSquare", parent, Vector2.Zero, new Vector2(150, 190));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<StereotypeDragonSquare>();
        // Both colour sets are prepared because it isn't known yet whether the creature is in the
        // team or the box; SetDragon applies one of them later.
        s.borderOrange = NarrativeArt.Panel("CardDragonOrange", 150, 190, new Color(0.3f, 0.2f, 0.1f), DragonsPanel.Orange with { A = 0.8f }, 14f);
        s.borderBrown = NarrativeArt.Panel("CardDragonBrown", 150, 190, new Color(0.17f, 0.14f, 0.12f), DragonsPanel.Brown, 14f);
        s.coverOrange = MenuKit.Solid("CreatureCoverOrange", new Color(0.3f, 0.2f, 0.1f, 0.85f));
        s.coverBrown = MenuKit.Solid("CreatureCoverBrown", new Color(0.16f, 0.13f, 0.11f, 0.85f));
        // Brown is only the starting picture, until SetTeamDragon or SetBoxDragon replaces it.
        s.border = UiBuild.Image(UiBuild.Stretch("Border", rt), Color.White, s.borderBrown);
        s.border.RaycastTarget = false;
        var mask = UiBuild.Rect("PicMask", rt, new Vector2(0, 24), new Vector2(130, 130));
        // Clips the creature picture to this 130 by 130 area, so it can't spill over the border.
        mask.GameObject.AddComponent<RectMask>();
        s.dragonPic = ShopScreen.Picture(UiBuild.Stretch("DragonPic", mask), null);
        s.cover = UiBuild.Image(UiBuild.Rect("Cover", rt, new Vector2(0, -68), new Vector2(140, 44)), Color.White, s.coverBrown);
        s.cover.RaycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            // The three places are at x = -42, 0 and 42. The card picture is 32 wide on a back of
            // 36, which leaves a rim of 2 on each side.
            var at = new Vector2(-42 + 42 * i, -68);
            s.stereotypeBacks[i] = ShopScreen.Picture(UiBuild.Rect("StereotypeBack" + (i + 1), rt, at, new Vector2(36, 36)),
                NarrativeArt.Panel("CardSlotBack", 36, 36, new Color(0.08f, 0.09f, 0.13f), new Color(1, 1, 1, 0.3f), 8f));
            s.stereotypes[i] = ShopScreen.Picture(UiBuild.Rect("Stereotype" + (i + 1), rt, at, new Vector2(32, 32)), null);
        }
        (s.trigger, var events) = ShopScreen.Trigger(rt);
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.ClickSquare(); });
        return s;
    }

    /// <summary>A row of the card chooser: icon, name and effect, count.</summary>
    public static StereotypeLineLong LineLong(Transform parent)
    {
        var rt = UiBuild.Rect("StereotypeLineLong", parent, Vector2.Zero, new Vector2(820, 84));
        // The chooser's vertical layout stacks the rows, so the position stays zero and only a
        // height is asked for.
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = 84;
        var l = rt.GameObject.AddComponent<StereotypeLineLong>();
        // The plate and the icon ignore the pointer, leaving hover and click to the trigger made
        // below.
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel("CardChooserPlate", 820, 84, MenuKit.RowColor, new Color(1, 1, 1, 0.1f), 12f)).RaycastTarget = false;
        (l.blueLightLong, l.blueLight) = ShopScreen.Lights(rt, "CardChooser", 820, 84);
        l.icon = UiBuild.Image(UiBuild.Rect("Icon", rt, new Vector2(-360, 0), new Vector2(64, 64)), Color.White);
        l.icon.RaycastTarget = false;
        l.desc = MenuKit.Label(rt, "Desc", new Vector2(10, 0), new Vector2(640, 76), "", 22);
        l.num = MenuKit.Label(rt, "Num", new Vector2(360, 0), new Vector2(80, 50), "", 26, TextAnchor.MiddleRight, MenuKit.Orange);
        (l.trigger, var events) = ShopScreen.Trigger(rt);
        events.Add(PointerEventType.Enter, _ => l.Hover());
        events.Add(PointerEventType.Exit, _ => l.Exit());
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) l.Click(); });
        return l;
    }
}
