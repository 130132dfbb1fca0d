/*
 * Builds the object tree of the creatures panel and the cards and squares that fill it. Build
 * makes the root with its MainMenuDragons component, lays out the upper part and calls BuildBottom
 * for the lower one, storing the objects and sprites the component later switches and resizes.
 * Cards and squares are handed over as functions, which MainMenuDragons calls for each creature on
 * a redraw. TallCard and UseCard get their common parts from Card. A new card or square holds no
 * creature, so the caller has to fill it.
 */
namespace Wyrmling.Game.Menus;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;

/// <summary>
/// Builds the creatures panel: the tab strip with the team cards or the team-and-box squares, presets and the
/// expand button above; below, the detail page (with its trinket picker and skill lists) or the exchange list.
/// </summary>
public static partial class DragonsPanel
{
    public static readonly Color Orange = new(1f, 0.62f, 0.2f, 1f), Brown = new(0.45f, 0.32f, 0.22f, 1f);

    public static MainMenuDragons Build(Transform parent, GameObject? blackBase)
    {
        var (root, _) = MenuKit.PanelRoot(parent, MainMenuDragons.ObjectName);
        var p = root.GameObject.AddComponent<MainMenuDragons>();
        p.blackBase = blackBase;
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, MissionPanel.PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("MenuPanelPlate", 1440, 900, MenuKit.PanelColor with { A = 0.97f }, new Color(1, 1, 1, 0.18f), 22f));
        var window = BattleHud.StateWindowTemplate();

        // The upper part hangs from the plate's top edge; its height is the tab strip's.
        var top = new Vector2(0.5f, 1f);
        // With anchor and pivot at the top edge, a new height moves only the lower edge. The strip
        // runs from 20 to 550 units below the plate's top, or to 918 when it is long.
        var strip = UiBuild.Rect("DragonTabsUp", plate, top, top, new Vector2(0, -20), new Vector2(1380, MainMenuDragons.TabStripShort), top);
        p.dragonTabsUp = UiBuild.Image(strip, Color.White);
        p.dragonTabsUp.RaycastTarget = false;
        p.teamTabSprite = TabBack("DragonTabTeam", 0);
        p.boxTabSprite = TabBack("DragonTabBox", 1);
        var loc = root.GameObject.AddComponent<DragonTabLocalization>();
        loc.teamTabSpriteEn = TabBack("DragonTabTeamEn", 0);
        loc.boxTabSpriteEn = TabBack("DragonTabBoxEn", 1);
        TabButton(plate, "TeamTab", new Vector2(-560, 400), "队伍", "Team", p.ClickTeam);
        TabButton(plate, "BoxTab", new Vector2(-340, 400), "仓库", "Box", p.ClickBox);

        for (int i = 0; i < 4; i++)
        {
            int preset = i + 1;
            // The last arm takes preset 4, the only other value the loop gives. The delegates are
            // bound to p, not to i, so each button keeps its own preset.
            Action load = preset switch { 1 => p.LoadTeamSave1, 2 => p.LoadTeamSave2, 3 => p.LoadTeamSave3, _ => p.LoadTeamSave4 };
            var b = MenuKit.TextButton(plate, "TeamSave" + preset, new Vector2(180 + 90 * i, 400), new Vector2(76, 52), preset.ToString(System.Globalization.CultureInfo.InvariantCulture),
                load, MenuKit.RowColor, 26);
            // Despite their names, teamSavesShort holds the four buttons and teamSavesLong the
            // bars that mark the preset in use, both at index preset - 1.
            p.teamSavesShort[i] = b.GameObject;
            // As a child of the button, the bar also vanishes when the button is hidden.
            var mark = UiBuild.Rect("InUse", b.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 3), new Vector2(60, 5));
            UiBuild.Image(mark, MenuKit.Orange).RaycastTarget = false;
            mark.GameObject.SetActive(false);
            p.teamSavesLong[i] = mark.GameObject;
        }
        MenuWords.Label(plate, "TeamSaveTitle", new Vector2(50, 400), new Vector2(170, 52), "编队", "Presets", 24, TextAnchor.MiddleRight, MenuKit.Dim);
        // Both buttons stand on the same spot; ShowCrossAndBack keeps one of them active according
        // to isLong, and tab 1 hides both.
        p.longWindowCross = MenuWords.Button(plate, "LongWindowCross", new Vector2(620, 400), new Vector2(110, 52), "展开", "Expand", p.SetToLongWindow, MenuKit.RowColor, 24).GameObject;
        p.longWindowBack = MenuWords.Button(plate, "LongWindowBack", new Vector2(620, 400), new Vector2(110, 52), "收起", "Fold", p.SetToShortWindow, MenuKit.RowColor, 24).GameObject;

        var cards = UiBuild.Rect("DragonCardsRow", plate, new Vector2(0, 150), new Vector2(1320, 420));
        // Four cards of 300 with three gaps of 24 take 1272 of the 1320 units, and fewer cards
        // stay centred.
        var row = cards.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        p.dragonCards = cards.GameObject;
        p.tallCardTemplate = t => TallCard(t, window);

        // Starts 100 below the plate's top, so its lower edge is at 500 when short and 850 when
        // long, inside the strip's 550 and 918.
        var squaresRoot = UiBuild.Rect("DragonSquares", plate, top, top, new Vector2(0, -100), new Vector2(1340, MainMenuDragons.SquaresShort), top);
        p.dragonSquares = squaresRoot.GameObject;
        p.dragonSquaresScroll = squaresRoot;
        // Created with no size, then stretched over squaresRoot, so the view follows when
        // MainMenuDragons changes the root's height.
        var scroll = UiBuild.ScrollView("DragonScroll", squaresRoot, Vector2.Zero, Vector2.Zero);
        var scrollRect = (RectTransform)scroll.Transform;
        scrollRect.SetAnchors(Vector2.Zero, Vector2.One);
        scrollRect.SizeDelta = Vector2.Zero;
        p.dragonScroll = scroll;
        p.boxScrollBar = (RectTransform)scroll.VerticalScrollbar!.Transform;
        // Eight cells of 150, seven gaps of 14 and the padding of 24 need 1322 of the root's 1340
        // units. The cell size matches the square made by CreatureSquare.
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 170);
        grid.Spacing = new Vector2(14, 14);
        grid.Padding = new Padding(12, 12, 12, 12);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.dragonSquaresContents = scroll.Content;
        p.boxSquareTemplate = t => CreatureSquare(t, forItems: false);

        BuildBottom(p, plate, window);
        // The panel wakes with its scene and hands the dimming layer to the skill slots then.
        return p;
    }

    /// <summary>
    /// lit changes only the edge colour: 0 gives orange, any other value blue.
    /// </summary>
    private static Sprite TabBack(string name, int lit) =>
        NarrativeArt.Panel(name, 1380, 530, new Color(0.1f, 0.12f, 0.18f), lit == 0 ? new Color(1f, 0.62f, 0.2f, 0.55f) : new Color(0.45f, 0.7f, 1f, 0.55f), 18f);

    private static void TabButton(Transform parent, string name, Vector2 position, string cn, string en, Action click) =>
        MenuWords.Button(parent, name, position, new Vector2(200, 56), cn, en, click, MenuKit.ButtonColor, 28);

    /// <summary>
    /// Pictures made here let the pointer through, so they can lie over a trigger or button without
    /// blocking its clicks.
    /// </summary>
    private static Image Picture(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var image = UiBuild.Image(rt, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A tall card of tab 1, with its swap, cancel and drop parts.</summary>
    public static SingleCard TallCard(Transform parent, GameObject window)
    {
        // Card reads this size to place its parts, so it has to be set before that call.
        var rt = UiBuild.Rect("TallCard", parent, Vector2.Zero, new Vector2(300, 410));
        rt.GameObject.AddComponent<LayoutElement>().PreferredWidth = 300;
        var c = Card(rt, window, numbers: false);
        // The margin of -4 lets both frames stand out by 4 on each side, hence 308 by 418 for a
        // card of 300 by 410. Their fill is clear and only the edge colours differ.
        c.blueBackground = Picture(UiBuild.Stretch("BlueBackground", rt, -4), Color.White,
            NarrativeArt.Panel("TallCardBlue", 308, 418, Color.Clear, new Color(0.4f, 0.7f, 1f), 20f)).GameObject;
        c.orangeBackground = Picture(UiBuild.Stretch("OrangeBackground", rt, -4), Color.White,
            NarrativeArt.Panel("TallCardOrange", 308, 418, Color.Clear, Orange, 20f)).GameObject;
        // Moves the frames behind the card's own backgrounds; they were added later and would
        // otherwise be drawn over them.
        c.blueBackground.Transform.SetSiblingIndex(0);
        c.orangeBackground.Transform.SetSiblingIndex(0);
        // An invisible image still catches the pointer. It is added before the buttons below, so
        // they lie in front and get their own clicks.
        var trigger = UiBuild.Stretch("Trigger", rt);
        UiBuild.Image(trigger, Color.Clear);
        trigger.GameObject.AddComponent<Button>().OnClick.AddListener(c.SelectDragon);
        c.swapButton = MenuWords.Button(rt, "SwapButton", new Vector2(0, -170), new Vector2(200, 52), "调换", "Move", c.ClickSwapButton, MenuKit.ButtonColor, 24).GameObject;
        // MainMenuDragons.RightClick looks this button up by name to see that a move is under way,
        // so the name has to stay the shared constant. Its click goes to the same handler as the
        // swap button.
        var cancel = MenuWords.Button(rt, MainMenuDragons.CancelButtonName, new Vector2(0, -170), new Vector2(200, 52), "取消", "Cancel", c.ClickSwapButton, MenuKit.RowColor, 24);
        c.cancelButton = cancel.GameObject;
        c.dropButton = MenuWords.Button(rt, "DropButton", new Vector2(0, -170), new Vector2(200, 52), "换到这里", "Here", c.ClickDropButton, new Color(0.7f, 0.4f, 0.12f), 24).GameObject;
        // Cards are built while the menu runs, after their component woke: they start at rest here.
        foreach (var part in new[] { c.blueBackground, c.orangeBackground, c.swapButton, c.cancelButton, c.dropButton }) part.SetActive(false);
        return c;
    }

    /// <summary>A card of the Items panel's use row, with HP and experience numbers; a click uses the item.</summary>
    public static SingleCard UseCard(Transform parent, GameObject window)
    {
        var rt = UiBuild.Rect("UseCard", parent, Vector2.Zero, new Vector2(270, 320));
        rt.GameObject.AddComponent<LayoutElement>().PreferredWidth = 270;
        var c = Card(rt, window, numbers: true);
        var trigger = UiBuild.Stretch("Trigger", rt);
        UiBuild.Image(trigger, Color.Clear);
        var b = trigger.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(c.UseItem);
        // Puts the trigger between the empty and the filled background. The state icon then lies
        // in front of it and gets the hover events, while clicks on the filled picture fall
        // through to the trigger.
        trigger.SetSiblingIndex(1);
        return c;
    }

    /// <summary>
    /// Places the parts from the card's height, measured from its centre. For a tall card of 410
    /// with a picture of 220, the picture's centre is at 45, the level at -91, the HP bar at -125
    /// and the experience bar at -147. For a use card of 320 with a picture of 150 they are at 35,
    /// -66, -100 and -122.
    /// </summary>
    private static SingleCard Card(RectTransform rt, GameObject window, bool numbers)
    {
        var c = rt.GameObject.AddComponent<SingleCard>();
        float w = rt.SizeDelta.X, h = rt.SizeDelta.Y;
        c.nullBackground = Picture(UiBuild.Stretch("NullBackground", rt), Color.White,
            NarrativeArt.Panel("CardEmpty" + (int)h, (int)w, (int)h, new Color(0.09f, 0.1f, 0.14f), new Color(1, 1, 1, 0.08f), 16f)).GameObject;
        var normal = UiBuild.Stretch("NormalBackground", rt);
        Picture(normal, Color.White, NarrativeArt.Panel("CardFilled" + (int)h, (int)w, (int)h, MenuKit.RowColor, new Color(1, 1, 1, 0.2f), 16f));
        c.normalBackground = normal.GameObject;
        c.floatingWindowTemplate = window;
        c.nullIcon = MenuKit.Solid("NoState", Color.Clear);
        float picSize = numbers ? 150 : 220;
        var picMask = UiBuild.Rect("PicMask", normal, new Vector2(0, h / 2 - 30 - picSize / 2 - 20), new Vector2(picSize, picSize));
        picMask.GameObject.AddComponent<RectMask>();
        c.dragonPic = Picture(UiBuild.Stretch("DragonPic", picMask), Color.White);
        c.dragonName = MenuKit.Label(normal, "DragonName", new Vector2(-20, h / 2 - 26), new Vector2(w - 70, 40), "", 28);
        c.levelText = MenuKit.Label(normal, "LevelText", new Vector2(0, h / 2 - 60 - picSize - 16), new Vector2(w - 30, 32), "", 24);
        c.stateIcon = UiBuild.Image(UiBuild.Rect("StateIcon", normal, new Vector2(w / 2 - 30, h / 2 - 26), new Vector2(40, 40)), Color.White);
        var stateEvents = c.stateIcon.GameObject.AddComponent<EventTrigger>();
        stateEvents.Add(PointerEventType.Enter, _ => c.ShowFloatingWindow());
        stateEvents.Add(PointerEventType.Exit, _ => c.HideFloatingWindow());
        float barY = h / 2 - 60 - picSize - 50;
        c.hpBar = UiBuild.ProgressBar("HpBar", normal, new Vector2(0, barY), new Vector2(w - 40, 12), new Color(1, 1, 1, 0.12f), new Color(0.35f, 0.85f, 0.45f));
        c.expBar = UiBuild.ProgressBar("ExpBar", normal, new Vector2(0, barY - 22), new Vector2(w - 40, 8), new Color(1, 1, 1, 0.12f), new Color(0.35f, 0.65f, 1f));
        // Without numbers hpNum and expNum stay unset, so code that fills a card has to allow for
        // null.
        if (numbers)
        {
            c.hpNum = MenuKit.Label(normal, "HpNum", new Vector2(0, barY + 22), new Vector2(w - 40, 28), "", 22, TextAnchor.MiddleRight);
            c.expNum = MenuKit.Label(normal, "ExpNum", new Vector2(0, barY - 44), new Vector2(w - 40, 26), "", 20, TextAnchor.MiddleRight, MenuKit.Dim);
        }
        normal.GameObject.SetActive(false);
        return c;
    }

    /// <summary>A creature square; in the Items panel a click puts the trinket on, in the creatures panel it selects and moves.</summary>
    public static TrinketDragonSquare CreatureSquare(Transform parent, bool forItems)
    {
        var rt = UiBuild.Rect("TrinketDragonSquare", parent, Vector2.Zero, new Vector2(150, 170));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<TrinketDragonSquare>();
        // Each look has a background, a border and a cover sprite, in orange and in brown. The
        // square starts all brown, and the three have to be switched together.
        s.backgroundSpriteOrange = NarrativeArt.Panel("CreatureSquareOrange", 150, 170, new Color(0.3f, 0.2f, 0.1f), Orange with { A = 0.8f }, 14f);
        s.backgroundSpriteBrown = NarrativeArt.Panel("CreatureSquareBrown", 150, 170, new Color(0.17f, 0.14f, 0.12f), Brown, 14f);
        s.borderSpriteOrange = MenuKit.Solid("CreatureBorderOrange", Orange);
        s.borderSpriteBrown = MenuKit.Solid("CreatureBorderBrown", Brown);
        s.coverSpriteOrange = MenuKit.Solid("CreatureCoverOrange", new Color(0.3f, 0.2f, 0.1f, 0.85f));
        s.coverSpriteBrown = MenuKit.Solid("CreatureCoverBrown", new Color(0.16f, 0.13f, 0.11f, 0.85f));
        s.background = Picture(UiBuild.Stretch("Background", rt), Color.White, s.backgroundSpriteBrown);
        var mask = UiBuild.Rect("PicMask", rt, new Vector2(0, 14), new Vector2(128, 120));
        mask.GameObject.AddComponent<RectMask>();
        s.dragonPic = Picture(UiBuild.Stretch("DragonPic", mask), Color.White);
        s.cover = Picture(UiBuild.Rect("Cover", rt, new Vector2(0, -62), new Vector2(140, 40)), Color.White, s.coverSpriteBrown);
        s.border = Picture(UiBuild.Rect("Border", rt, new Vector2(0, -41), new Vector2(140, 2)), Color.White, s.borderSpriteBrown);
        s.dragonName = MenuKit.Label(rt, "DragonName", new Vector2(0, -62), new Vector2(140, 36), "", 22, TextAnchor.MiddleCenter);
        s.level = MenuKit.Label(rt, "Level", new Vector2(-10, 60), new Vector2(120, 30), "", 20, TextAnchor.MiddleLeft);
        s.trinketIcon = Picture(UiBuild.Rect("TrinketIcon", rt, new Vector2(52, 62), new Vector2(36, 36)), Color.Clear);
        var empty = UiBuild.Rect("NullIcon", rt, new Vector2(0, 14), new Vector2(70, 70));
        MenuKit.Label(empty, "Mark", Vector2.Zero, new Vector2(70, 70), forItems ? "✕" : "⇄", 48, TextAnchor.MiddleCenter, MenuKit.Dim);
        empty.GameObject.SetActive(false);
        s.nullIcon = empty.GameObject;
        // A radius of 68 is half of 136, which rounds the panel into a ring. Both rings have the
        // same size and place, so the orange one, added later, is drawn over the blue when both
        // are on.
        s.circle = Picture(UiBuild.Rect("Circle", rt, new Vector2(0, 14), new Vector2(136, 136)), Color.White,
            NarrativeArt.Panel("SelectionRing", 136, 136, Color.Clear, new Color(0.4f, 0.75f, 1f), 68f));
        s.orangeCircle = Picture(UiBuild.Rect("OrangeCircle", rt, new Vector2(0, 14), new Vector2(136, 136)), Color.White,
            NarrativeArt.Panel("TargetRing", 136, 136, Color.Clear, Orange, 68f));
        s.note = MenuKit.Label(rt, "Note", new Vector2(0, 60), new Vector2(150, 30), "", 24, TextAnchor.MiddleCenter, MenuKit.Orange);
        s.circle.GameObject.SetActive(false);
        s.orangeCircle.GameObject.SetActive(false);
        s.note.GameObject.SetActive(false);
        var trigger = UiBuild.Stretch("Trigger", rt);
        s.trigger = UiBuild.Image(trigger, Color.Clear);
        trigger.GameObject.AddComponent<ScrollFix>();
        var events = trigger.GameObject.AddComponent<EventTrigger>();
        if (forItems) events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.EquipTrinket(); });
        else
        {
            // A right click is left alone here because MainMenuDragons.Update reads it itself to
            // step back; acting on it as well would do both at once.
            events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.ClickSquare(); });
            events.Add(PointerEventType.Enter, _ => s.HoverSquare());
            events.Add(PointerEventType.Exit, _ => s.ExitSquare());
        }
        return s;
    }
}
