/*
 * Builds the lower part of the creatures panel in code and wires it to the components that run it.
 * BuildBottom makes the plate, the exchange list and the detail page, and stores them on
 * MainMenuDragons. DetailPage adds the trinket picker and four skill slots, each slot with its own
 * skill list. The methods taking only a parent build a single square or row; they are handed over
 * as templates and run later, when a list is filled. One tooltip template is passed down to the
 * page and its slots.
 */
namespace Wyrmling.Game.Menus;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

// The lower part: the detail page with its picker and skill lists, and tab 1's exchange list.
public static partial class DragonsPanel
{
    /// <summary>
    /// The order must match the creature's Stats array: DetailPage labels slot i from here, and
    /// DragonInformationBottom writes Stats[i] beside it.
    /// </summary>
    private static readonly (string cn, string en)[] StatWords =
        { ("体力", "HP"), ("实攻", "ATK"), ("实防", "DEF"), ("幻攻", "PAT"), ("幻防", "PDF"), ("敏捷", "AGI") };

    /// <summary>
    /// The exchange list and the detail page take up the same plate, so both are built and then
    /// hidden, while the hint to pick a creature stays visible.
    /// </summary>
    private static void BuildBottom(MainMenuDragons p, RectTransform plate, GameObject window)
    {
        var bottom = UiBuild.Rect("DragonWindowBottom", plate, new Vector2(0, -255), new Vector2(1380, 360));
        Picture(bottom, Color.White, NarrativeArt.Panel("DragonBottomPlate", 1380, 360, new Color(0.1f, 0.12f, 0.18f), new Color(1, 1, 1, 0.12f), 16f));
        p.dragonWindowBottom = bottom.GameObject;
        p.nullText = MenuWords.Label(bottom, "NullText", Vector2.Zero, new Vector2(900, 60), "选择一只渊兽查看详情", "Pick a creature to see it here", 30,
            TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;

        var exchange = UiBuild.ScrollView("DragonSquaresScrollBottom", bottom, Vector2.Zero, new Vector2(1340, 330));
        p.dragonSquaresScrollBottom = exchange.GameObject;
        p.dragonScrollBottom = exchange;
        // Nine cells fit in a row: 24 of padding, 9 × 130 and 8 × 12 of spacing make 1290 of the
        // 1340 width, while ten would need 1432.
        var grid = exchange.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(130, 150);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(12, 12, 12, 12);
        // Lets the content grow with its rows; with a fixed height the list couldn't scroll to the
        // later ones.
        exchange.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.dragonSquaresBottomContents = exchange.Content;
        // Passed as a method and not called here, so squares are made only when the list is
        // filled.
        p.bottomSquareTemplate = BottomSquare;
        exchange.GameObject.SetActive(false);

        p.dragonInformation = DetailPage(bottom, window);
        p.dragonInformation.GameObject.SetActive(false);
        // Centred under the four skill slots, whose centres run from x 190 to 580, so the middle
        // is 385. The slots end at y -68 and this line starts at -80.
        p.helpLineSkill = MenuWords.Label(bottom, "HelpLineSkill", new Vector2(385, -100), new Vector2(520, 40), "点击技能格更换技能", "Click a skill slot to change it",
            24, TextAnchor.MiddleCenter, MenuKit.Orange).GameObject;
    }

    /// <summary>
    /// Builds a blank square; SetDragon or SetDragonStandby must be called on it before it shows
    /// anything useful.
    /// </summary>
    private static BoxDragonSquareBottom BottomSquare(Transform parent)
    {
        var rt = UiBuild.Rect("BoxDragonSquareBottom", parent, Vector2.Zero, new Vector2(130, 150));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<BoxDragonSquareBottom>();
        Picture(rt, Color.White, NarrativeArt.Panel("BottomSquare", 130, 150, new Color(0.17f, 0.14f, 0.12f), Brown, 14f));
        // The mask clips the creature card to 116 by 116, so large art can't spill over the
        // square's frame.
        var mask = UiBuild.Rect("PicMask", rt, new Vector2(0, 8), new Vector2(116, 116));
        mask.GameObject.AddComponent<RectMask>();
        s.dragonPic = Picture(UiBuild.Stretch("DragonPic", mask), Color.White);
        s.level = MenuKit.Label(rt, "Level", new Vector2(0, -58), new Vector2(120, 28), "", 20, TextAnchor.MiddleCenter);
        var empty = UiBuild.Rect("NullIcon", rt, new Vector2(0, 14), new Vector2(70, 70));
        MenuKit.Label(empty, "Mark", Vector2.Zero, new Vector2(70, 70), "⇩", 48, TextAnchor.MiddleCenter, MenuKit.Dim);
        // Starts hidden, and SetDragonStandby turns it on. The standby caption starts visible
        // instead, and SetDragon turns it off.
        empty.GameObject.SetActive(false);
        s.nullIcon = empty.GameObject;
        s.standbyText = MenuKit.Label(rt, "StandbyText", new Vector2(0, -50), new Vector2(120, 30), "", 24, TextAnchor.MiddleCenter, MenuKit.Orange);
        // A transparent layer over the whole square takes the clicks. Its ScrollFix has to sit on
        // the same object as s.trigger, because SetScroll looks for it there.
        var trigger = UiBuild.Stretch("Trigger", rt);
        s.trigger = UiBuild.Image(trigger, Color.Clear);
        trigger.GameObject.AddComponent<ScrollFix>();
        trigger.GameObject.AddComponent<Button>().OnClick.AddListener(s.ClickSquare);
        return s;
    }

    /// <summary>
    /// Builds the page with empty texts; RefreshContents fills them for a creature. Every field set
    /// here is one that DragonInformationBottom reads, and the page is returned still active for
    /// BuildBottom to hide.
    /// </summary>
    private static DragonInformationBottom DetailPage(RectTransform bottom, GameObject window)
    {
        var page = UiBuild.Rect(DragonInformationBottom.ObjectName, bottom, Vector2.Zero, new Vector2(1380, 360));
        var d = page.GameObject.AddComponent<DragonInformationBottom>();
        d.floatingWindowTemplate = window;
        d.level = MenuKit.Label(page, "Level", new Vector2(-590, 140), new Vector2(160, 40), "", 28);
        d.dragonName = MenuKit.Label(page, "DragonName", new Vector2(-420, 140), new Vector2(220, 40), "", 30);
        // A transparent sprite, so a creature without a state shows nothing while the icon's own
        // colour stays white.
        d.nullIconSprite = MenuKit.Solid("NoStateDetail", Color.Clear);
        d.stateIcon = UiBuild.Image(UiBuild.Rect("StateIcon", page, new Vector2(-290, 140), new Vector2(44, 44)), Color.White);
        // Entering and leaving must be wired as a pair, since the exit handler is what removes the
        // tooltip.
        var stateEvents = d.stateIcon.GameObject.AddComponent<EventTrigger>();
        stateEvents.Add(PointerEventType.Enter, _ => d.ShowStateFloatingWindow());
        stateEvents.Add(PointerEventType.Exit, _ => d.HideStateFloatingWindow());

        var slot = UiBuild.Rect("TrinketBackground", page, new Vector2(-590, 20), new Vector2(120, 120));
        d.trinketNormalSprite = NarrativeArt.Panel("TrinketSlotFilled", 120, 120, new Color(0.2f, 0.16f, 0.1f), Orange with { A = 0.7f }, 16f);
        d.trinketNullIconSprite = NarrativeArt.Panel("TrinketSlotEmpty", 120, 120, new Color(0.08f, 0.09f, 0.12f), new Color(1, 1, 1, 0.15f), 16f);
        d.trinketBackground = UiBuild.Image(slot, Color.White, d.trinketNullIconSprite);
        // Gives the slot a sorting order of its own, which ClickTrinket later raises and
        // CancelTrinketApply sets back.
        MenuShell.SetOrder(slot.GameObject, DragonInformationBottom.RestOrder);
        d.trinketIcon = Picture(UiBuild.Stretch("TrinketIcon", slot, 18), Color.Clear);
        // A negative inset makes the frame larger than the slot: 3 on each side of 120 gives the
        // 126 that the art is drawn at. The hover frame uses 6 and so 132.
        d.trinketBlueBorder = Picture(UiBuild.Stretch("TrinketBlueBorder", slot, -3), Color.Clear,
            NarrativeArt.Panel("TrinketSlotBorder", 126, 126, Color.Clear, Orange, 18f));
        d.trinketHover = Picture(UiBuild.Stretch("TrinketHover", slot, -6), Color.Clear,
            NarrativeArt.Panel("TrinketSlotHover", 132, 132, Color.Clear, new Color(0.45f, 0.75f, 1f), 20f));
        var slotEvents = slot.GameObject.AddComponent<EventTrigger>();
        // The click event also arrives for other mouse buttons, so only the left one opens the
        // picker.
        slotEvents.Add(PointerEventType.Click, e => { if (e.Button == MouseButton.Left) d.ClickTrinket(); });
        slotEvents.Add(PointerEventType.Enter, _ => d.ShowTrinketFloatingWindow());
        slotEvents.Add(PointerEventType.Exit, _ => d.HideTrinketFloatingWindow());
        d.trinketApplyWindow = TrinketPicker(page);

        for (int i = 0; i < 6; i++)
        {
            // Three columns and two rows: i = 4 is column 1, row 1, so x is -420 + 185 = -235 and
            // y is 40 - 60 = -20. The title goes 40 to the left of that point and the value 40 to
            // the right.
            var at = new Vector2(-420 + 185 * (i % 3), 40 - 60 * (i / 3));
            MenuWords.Label(page, "StatTitle" + i, at + new Vector2(-40, 0), new Vector2(80, 40), StatWords[i].cn, StatWords[i].en, 22, TextAnchor.MiddleLeft, MenuKit.Dim);
            d.statsTexts[i] = MenuKit.Label(page, "Stat" + i, at + new Vector2(40, 0), new Vector2(80, 40), "", 26, TextAnchor.MiddleRight);
        }
        MenuWords.Label(page, "ExpTitle", new Vector2(-420, -90), new Vector2(200, 40), "升级所需经验", "To next level", 22, TextAnchor.MiddleLeft, MenuKit.Dim);
        d.expText = MenuKit.Label(page, "ExpText", new Vector2(-220, -90), new Vector2(160, 40), "", 26, TextAnchor.MiddleRight, new Color(0.45f, 0.75f, 1f));
        d.talentTitle = MenuKit.Label(page, "TalentTitle", new Vector2(180, 150), new Vector2(300, 40), "", 26, TextAnchor.MiddleLeft, MenuKit.Orange);
        d.talentDesc = MenuKit.Label(page, "TalentDesc", new Vector2(330, 100), new Vector2(600, 80), "", 20, TextAnchor.UpperLeft);

        // The fourth slot ends inside the plate's right edge; the lesson line sits under the row.
        for (int j = 0; j < 4; j++) d.skillButtons[j] = SkillSlot(page, new Vector2(190 + 130 * j, -10), window);
        return d;
    }

    /// <summary>
    /// Builds the picker above the trinket slot. Its lower edge is at y 340 - 220 = 120 and the
    /// slot's top at 20 + 60 = 80, so the slot stays uncovered and can be clicked again to close
    /// it.
    /// </summary>
    private static TrinketApplyWindow TrinketPicker(RectTransform page)
    {
        var rt = UiBuild.Rect(TrinketApplyWindow.ObjectName, page, new Vector2(-180, 340), new Vector2(760, 440));
        // Placed on the raised order from the start, level with the slot once that is raised and
        // below the tooltips.
        MenuShell.SetOrder(rt.GameObject, DragonInformationBottom.RaisedOrder);
        Picture(rt, Color.White, NarrativeArt.Panel("TrinketPicker", 760, 440, new Color(0.07f, 0.08f, 0.12f, 0.98f), Orange with { A = 0.6f }, 18f)).RaycastTarget = true;
        var w = rt.GameObject.AddComponent<TrinketApplyWindow>();
        var scroll = UiBuild.ScrollView("TrinketScroll", rt, new Vector2(-170, 0), new Vector2(400, 410));
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        // Three squares fit in a row: 24 of padding, 3 × 110 and 2 × 10 make 374 of the 400 width,
        // which leaves 26 for the scroll bar.
        grid.CellSize = new Vector2(110, 110);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new Padding(12, 12, 12, 12);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        w.content = scroll.Content;
        w.scrollBar = scroll.VerticalScrollbar;
        w.trinketScroll = scroll;
        w.squareTemplate = PickerSquare;
        w.trinketName = MenuKit.Label(rt, "TrinketName", new Vector2(200, 160), new Vector2(320, 50), "", 30, TextAnchor.MiddleLeft, MenuKit.Orange);
        w.desc = MenuKit.Label(rt, "Desc", new Vector2(200, 10), new Vector2(320, 240), "", 22, TextAnchor.UpperLeft);
        // Both buttons take up the same rectangle, so they are meant to be shown one at a time,
        // depending on whether the chosen trinket is to be put on or taken off.
        w.equipButton = MenuWords.Button(rt, "EquipButton", new Vector2(200, -170), new Vector2(220, 60), "装备", "Put on", w.EquipTrinket, MenuKit.ButtonColor, 28).GameObject;
        w.unequipButton = MenuWords.Button(rt, "UnequipButton", new Vector2(200, -170), new Vector2(220, 60), "卸下", "Take off", w.UnequipTrinket,
            new Color(0.55f, 0.35f, 0.15f), 28).GameObject;
        // Hidden only after everything is wired. PickerOpen reads this active flag, so a picker
        // left active would count as open and the first click would close it.
        rt.GameObject.SetActive(false);
        return w;
    }

    /// <summary>
    /// Builds one trinket square for the picker. Clicks on the icon select the trinket, while the
    /// strip at the bottom has handlers of its own for pinning.
    /// </summary>
    private static TrinketApplySquare PickerSquare(Transform parent)
    {
        var rt = UiBuild.Rect("TrinketApplySquare", parent, Vector2.Zero, new Vector2(110, 110));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<TrinketApplySquare>();
        Picture(rt, Color.White, NarrativeArt.Panel("PickerSquare", 110, 110, MenuKit.RowColor, new Color(1, 1, 1, 0.16f), 14f));
        // The insets of -4, -2 and -6 used for the three frames match their art: a 110 square
        // becomes 118, 114 and 122, so each frame shows outside the last.
        s.trinketSelectedLight = Picture(UiBuild.Stretch("SelectedLight", rt, -4), Color.White,
            NarrativeArt.Panel("PickerSquareLight", 118, 118, new Color(0.3f, 0.55f, 1f, 0.3f), new Color(0.35f, 0.7f, 1f), 16f));
        s.trinketIcon = UiBuild.Image(UiBuild.Stretch("TrinketIcon", rt, 16), Color.White);
        // The icon covers much of the square and takes the pointer, so it needs its own ScrollFix
        // to let the list scroll from there; the pin strip has one for the same reason.
        s.trinketIcon.GameObject.AddComponent<ScrollFix>();
        var events = s.trinketIcon.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Click, e => { if (e.Button == MouseButton.Left) s.SelectTrinket(); });
        events.Add(PointerEventType.Enter, _ => s.HoverTrinket());
        events.Add(PointerEventType.Exit, _ => s.ExitTrinket());
        s.trinketBlueBorder = Picture(UiBuild.Stretch("BlueBorder", rt, -2), Color.White,
            NarrativeArt.Panel("PickerSquareBorder", 114, 114, Color.Clear, new Color(0.45f, 0.75f, 1f), 15f));
        s.trinketHover = Picture(UiBuild.Stretch("Hover", rt, -6), Color.Clear,
            NarrativeArt.Panel("PickerSquareHover", 122, 122, Color.Clear, Color.White, 18f));
        // Anchored to the square's top right corner and moved 14 inwards; the pinned star uses the
        // top left corner in the same way.
        s.corner = Picture(UiBuild.Rect("Corner", rt, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-14, -14), new Vector2(24, 24)), Color.White,
            NarrativeArt.Panel("TrinketWornMark", 28, 28, MenuKit.Orange, Color.White, 14f));
        var stars = UiBuild.Rect("PinnedStars", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -16), new Vector2(36, 22));
        MenuKit.Label(stars, "Stars", Vector2.Zero, new Vector2(36, 22), "★", 20, TextAnchor.MiddleCenter, MenuKit.Orange);
        s.pinnedStars = stars.GameObject;
        s.pinBlack = Picture(UiBuild.Rect("PinBlack", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(104, 30)), new Color(0, 0, 0, 0.6f)).GameObject;
        var pin = UiBuild.Rect("PinCircle", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(96, 28));
        UiBuild.Image(pin, MenuKit.ButtonColor);
        pin.GameObject.AddComponent<ScrollFix>();
        var pinEvents = pin.GameObject.AddComponent<EventTrigger>();
        pinEvents.Add(PointerEventType.Click, e => { if (e.Button == MouseButton.Left) s.ClickPinTrinket(); });
        pinEvents.Add(PointerEventType.Enter, _ => s.HoverPinCircle());
        pinEvents.Add(PointerEventType.Exit, _ => s.ExitPinCircle());
        // The two captions lie on top of each other on the strip, so only one of them can be read
        // at a time.
        s.pinText = MenuWords.Label(pin, "PinText", Vector2.Zero, new Vector2(96, 28), "置顶", "Pin", 18, TextAnchor.MiddleCenter).GameObject;
        s.unpinText = MenuWords.Label(pin, "UnpinText", Vector2.Zero, new Vector2(96, 28), "取消置顶", "Unpin", 18, TextAnchor.MiddleCenter).GameObject;
        s.pinCircle = pin.GameObject;
        // Squares are built while the picker is open, after their component woke: they start at rest here.
        foreach (var part in new[] { s.pinnedStars, s.pinBlack, s.pinCircle, s.trinketSelectedLight.GameObject, s.trinketBlueBorder.GameObject }) part.SetActive(false);
        return s;
    }

    /// <summary>
    /// Builds a skill slot and its hidden skill list. The list is a child of the slot, so its x is
    /// given relative to it: for the slot at 190 it is -30, for the one at 580 it is -420. Both put
    /// the list's centre at page x 160, so all four open in the same place, from -150 to 470. The
    /// last slot ends at 580 + 58 = 638, within the plate's 690.
    /// </summary>
    private static SkillButtonMenu SkillSlot(RectTransform page, Vector2 position, GameObject window)
    {
        var rt = UiBuild.Rect("SkillButton", page, position, new Vector2(116, 116));
        MenuShell.SetOrder(rt.GameObject, DragonInformationBottom.RestOrder);
        var s = rt.GameObject.AddComponent<SkillButtonMenu>();
        s.floatingWindowTemplate = window;
        s.skillButtonBackground = UiBuild.Image(rt, Color.White, NarrativeArt.Panel("SkillSlot", 116, 116, MenuKit.RowColor, new Color(1, 1, 1, 0.22f), 16f));
        s.skillIcon = Picture(UiBuild.Stretch("SkillIcon", rt, 16), Color.White);
        s.skillCategory = Picture(UiBuild.Rect("SkillCategory", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(18, -18), new Vector2(30, 30)), Color.White);
        // The array is indexed from 0 but the art is named from 1, so index 0 holds
        // "SkillCategory1". skillCategoryIcons must have room for three sprites.
        for (int c = 0; c < 3; c++)
            s.skillCategoryIcons[c] = NarrativeArt.Panel("SkillCategory" + (c + 1), 30, 30,
                c switch { 0 => new Color(0.95f, 0.45f, 0.25f), 1 => new Color(0.6f, 0.4f, 0.95f), _ => new Color(0.35f, 0.8f, 0.5f) }, Color.White, 15f);
        s.skillCost = MenuKit.Label(rt, "SkillCost", new Vector2(30, -42), new Vector2(50, 26), "", 20, TextAnchor.MiddleRight, new Color(0.45f, 0.75f, 1f));
        var empty = UiBuild.Rect("NullIcon", rt, Vector2.Zero, new Vector2(60, 60));
        MenuKit.Label(empty, "Mark", Vector2.Zero, new Vector2(60, 60), "—", 40, TextAnchor.MiddleCenter, MenuKit.Dim);
        s.nullIcon = empty.GameObject;
        // Added to the same object as the background image, so the whole slot reacts to the
        // pointer and not just the icon.
        var events = rt.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Click, e => { if (e.Button == MouseButton.Left) s.ClickSkill(); });
        events.Add(PointerEventType.Enter, _ => s.ShowSkillFloatingWindow());
        events.Add(PointerEventType.Exit, _ => s.HideSkillFloatingWindow());

        // The list opens above the slots, its left edge kept inside the page.
        var list = UiBuild.Rect(SkillApplyWindow.ObjectName, rt, new Vector2(-130 - (position.X - 290), 330), new Vector2(620, 440));
        Picture(list, Color.White, NarrativeArt.Panel("SkillList", 620, 440, new Color(0.07f, 0.08f, 0.12f, 0.98f), new Color(0.45f, 0.75f, 1f, 0.6f), 18f)).RaycastTarget = true;
        var w = list.GameObject.AddComponent<SkillApplyWindow>();
        var scroll = UiBuild.ScrollView("SkillScroll", list, Vector2.Zero, new Vector2(600, 420));
        // Rows are stacked 8 apart. Three of them need 8 + 3 × 130 + 2 × 8 + 8 = 422, just over
        // the 420 view height, so scrolling starts with the third.
        var rows = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8;
        rows.Padding = new Padding(8, 8, 8, 8);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        w.content = scroll.Content;
        w.rowTemplate = SkillRow;
        // The slot is given its list here, and its scroll bar in the next line, because both exist
        // only once the list has been built.
        s.myApplyWindow = w;
        s.scrollBar = scroll.VerticalScrollbar;
        // Hidden last, after the slot holds its references, so the list is ready when it is first
        // opened.
        list.GameObject.SetActive(false);
        return s;
    }

    /// <summary>
    /// Builds one row of a skill list with blank texts; the SkillsLearned component on it holds the
    /// references needed to fill them.
    /// </summary>
    private static SkillsLearned SkillRow(Transform parent)
    {
        var rt = UiBuild.Rect("SkillsLearned", parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(570, 130), new Vector2(0.5f, 1));
        // The layout group needs a preferred height from each row; it matches the 130 the row and
        // its backgrounds are drawn at.
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = 130;
        var r = rt.GameObject.AddComponent<SkillsLearned>();
        // Both backgrounds are kept on the row so that it can change between them later; it starts
        // with the black one.
        r.skillBackgroundBlack = NarrativeArt.Panel("SkillRowBlack", 570, 130, new Color(0.11f, 0.12f, 0.16f), new Color(1, 1, 1, 0.12f), 12f);
        r.skillBackgroundOrange = NarrativeArt.Panel("SkillRowOrange", 570, 130, new Color(0.28f, 0.19f, 0.1f), Orange with { A = 0.7f }, 12f);
        r.background = Picture(rt, Color.White, r.skillBackgroundBlack);
        r.skillIcon = Picture(UiBuild.Rect("SkillIcon", rt, new Vector2(-230, 20), new Vector2(70, 70)), Color.White);
        r.skillName = MenuKit.Label(rt, "SkillName", new Vector2(-40, 40), new Vector2(280, 40), "", 30);
        r.spCost = MenuKit.Label(rt, "SpCost", new Vector2(150, 40), new Vector2(100, 36), "", 20, TextAnchor.MiddleLeft, new Color(0.45f, 0.75f, 1f));
        r.power = MenuKit.Label(rt, "Power", new Vector2(150, 10), new Vector2(100, 36), "", 20, TextAnchor.MiddleLeft, MenuKit.Orange);
        r.desc = MenuKit.Label(rt, "Desc", new Vector2(-10, -35), new Vector2(540, 56), "", 18, TextAnchor.UpperLeft, MenuKit.Dim);
        // Use and Swap take up the same rectangle, so a row is meant to show one of them at a
        // time. Each button calls its own method on the row.
        r.applyButton = MenuWords.Button(rt, "ApplyButton", new Vector2(225, 30), new Vector2(100, 46), "替换", "Use", r.ClickApply, MenuKit.ButtonColor, 22).GameObject;
        r.exchangeButton = MenuWords.Button(rt, "ExchangeButton", new Vector2(225, 30), new Vector2(100, 46), "交换", "Swap", r.ClickExchange, new Color(0.6f, 0.38f, 0.15f), 22).GameObject;
        return r;
    }
}
