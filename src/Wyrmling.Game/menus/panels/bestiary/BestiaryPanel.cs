/*
 * Assembles the bestiary's objects in code and stores the parts in the fields of one
 * MainMenuBestiary, which the buttons call back. Build makes the tabs and the scrolling grid, then
 * BuildDetail makes two scroll pages in one hidden window, one for creatures and one for trinkets.
 * Square is used both for the detail squares and, through squareTemplate, for the grid, which
 * starts empty. Parts of the detail pages are created first and then passed through Top or Place,
 * which fix them to the upper edge of the scroll content.
 */
namespace Wyrmling.Game.Menus;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;

/// <summary>
/// Builds the bestiary: the two tabs over the grid of squares, the detail window with its creature and trinket
/// pages, and the full-size picture on the menu's "PictureBack".
/// </summary>
public static class BestiaryPanel
{
    /// <summary>
    /// Number of skill buttons created on the creature page. The layout puts eight in a row, so ten
    /// take two rows.
    /// </summary>
    public const int SkillButtons = 10;

    /// <summary>
    /// The order here is the order of statsText, so index 0 is HP and index 5 is AGI. BuildDetail
    /// loops over exactly six entries.
    /// </summary>
    private static readonly (string cn, string en)[] StatWords =
        { ("体力", "HP"), ("实攻", "ATK"), ("实防", "DEF"), ("幻攻", "PAT"), ("幻防", "PDF"), ("敏捷", "AGI") };

    public static MainMenuBestiary Build(Transform parent, GameObject pictureBack)
    {
        var (root, _) = MenuKit.PanelRoot(parent, MainMenuBestiary.ObjectName);
        var p = root.GameObject.AddComponent<MainMenuBestiary>();
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, MissionPanel.PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("MenuPanelPlate", 1440, 900, MenuKit.PanelColor with { A = 0.97f }, new Color(1, 1, 1, 0.18f), 22f));

        var strip = UiBuild.Rect("BestiaryTabsUp", plate, new Vector2(-400, 400), new Vector2(480, 64));
        p.bestiaryTabsUp = UiBuild.Image(strip, Color.White);
        p.bestiaryTabsUp.RaycastTarget = false;
        // The strip is a single image with one sprite for each selected tab. The last index picks
        // the tab, 0 for creatures and 1 for trinkets, and the English pair below follows the same
        // order.
        p.wyrmlingTabSprite = MenuKit.TabStrip("BestiaryTabs", 2, 0, 480, 64);
        p.trinketsTabSprite = MenuKit.TabStrip("BestiaryTabs", 2, 1, 480, 64);
        var loc = root.GameObject.AddComponent<BestiaryTabLocalization>();
        loc.wyrmlingTabSpriteEn = MenuKit.TabStrip("BestiaryTabsEn", 2, 0, 480, 64);
        loc.trinketsTabSpriteEn = MenuKit.TabStrip("BestiaryTabsEn", 2, 1, 480, 64);
        // The tabs are 240 apart, centred on the two halves of the 480 wide strip.
        Tab(strip, "WyrmlingTab", -120, "渊兽", "Creatures", p.ClickWyrmling);
        Tab(strip, "TrinketTab", 120, "加护", "Trinkets", p.ClickTrinkets);

        var scroll = UiBuild.ScrollView("BestiaryScroll", plate, new Vector2(0, -40), new Vector2(1360, 760));
        // The grid lays out the squares, and the fitter below sets the content height to what the
        // grid needs, so the scroll range grows with the number of squares.
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120, 120);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(16, 16, 16, 16);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.content = scroll.Content;
        p.BestiaryScroll = scroll;
        // No square is created here; the panel calls this with a parent when it needs one. The 120
        // matches the grid's cell size.
        p.squareTemplate = t => Square(t, 120);

        BuildDetail(p, plate);
        p.pictureBack = pictureBack.GetComponent<Image>();
        // The pivot is at the bottom centre, so -300 places the lower edge of the figure and it
        // extends 700 up from there. It hangs from pictureBack, outside this panel's root.
        var figure = UiBuild.Rect("DragonSkeleton", pictureBack.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-130, -300),
            new Vector2(700, 700), new Vector2(0.5f, 0f));
        var puppet = figure.GameObject.AddComponent<PuppetGraphic>();
        // The puppet starts invisible until its colour is changed.
        puppet.Color = Color.Clear;
        p.dragonSkeleton = puppet;
        MenuWords.Button(pictureBack.Transform, "BackToDetail", new Vector2(520, -420), new Vector2(200, 60), "返回", "Back", p.BackToDetail, MenuKit.RowColor, 26);
        return p;
    }

    /// <summary>
    /// Adds an invisible button with a label over one half of the strip. The clear image gives the
    /// button an area to hit, while the visible tab is drawn by the strip itself.
    /// </summary>
    private static void Tab(Transform strip, string name, float x, string cn, string en, Action click)
    {
        var rt = UiBuild.Rect(name, strip, new Vector2(x, 0), new Vector2(236, 64));
        UiBuild.Image(rt, Color.Clear);
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        MenuWords.Label(rt, "Label", Vector2.Zero, new Vector2(236, 64), cn, en, 28, TextAnchor.MiddleCenter);
    }

    /// <summary>A square with its three looks, each a button whose drags move the list.</summary>
    public static BestiarySquare Square(Transform parent, float size)
    {
        var rt = UiBuild.Rect("BestiarySquare", parent, Vector2.Zero, new Vector2(size, size));
        rt.GameObject.AddComponent<LayoutElement>();
        var s = rt.GameObject.AddComponent<BestiarySquare>();
        var fixes = new List<ScrollFix?>();
        // Builds one of the three looks as a full-size button. They lie on top of each other and
        // share one click handler, so a click works the same whichever look is active. Each also
        // adds its ScrollFix to the list.
        GameObject Look(string name, Color fill, Color rim)
        {
            var look = UiBuild.Stretch(name, rt);
            // The name includes the size, so the 120, 160 and 200 squares use separate names for
            // their differently sized art.
            UiBuild.Image(look, Color.White, NarrativeArt.Panel("Bestiary" + name + (int)size, (int)size, (int)size, fill, rim, 14f));
            look.GameObject.AddComponent<Button>().OnClick.AddListener(s.ClickSquare);
            fixes.Add(look.GameObject.AddComponent<ScrollFix>());
            return look.GameObject;
        }
        s.squareLight = Look("SquareLight", new Color(0.2f, 0.26f, 0.38f), new Color(1f, 0.72f, 0.3f, 0.7f));
        // The picture is a child of its look and hides with it. It is no raycast target, so clicks
        // and drags reach the button below.
        s.lightDragonPic = UiBuild.Image(UiBuild.Stretch("LightDragonPic", s.squareLight.Transform, 10), Color.White);
        s.lightDragonPic.RaycastTarget = false;
        s.squareDark = Look("SquareDark", new Color(0.08f, 0.09f, 0.12f), new Color(1, 1, 1, 0.12f));
        // The same kind of picture is tinted almost black, leaving little more than its outline.
        s.darkDragonPic = UiBuild.Image(UiBuild.Stretch("DarkDragonPic", s.squareDark.Transform, 10), new Color(0.12f, 0.12f, 0.16f, 1f));
        s.darkDragonPic.RaycastTarget = false;
        s.squareQuestion = Look("SquareQuestion", new Color(0.06f, 0.07f, 0.1f), new Color(1, 1, 1, 0.08f));
        MenuKit.Label(s.squareQuestion.Transform, "Mark", Vector2.Zero, new Vector2(size, size), "?", size * 0.45f, TextAnchor.MiddleCenter, MenuKit.Dim);
        // Must come after the third Look call, because the array is a snapshot of the list.
        s.scrollFixes = fixes.ToArray();
        // Anchored to the upper right corner of the square and not to a look, so it stays in place
        // when the look changes.
        var check = UiBuild.Rect("CheckMark", rt, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -16), new Vector2(28, 28));
        MenuKit.Label(check, "Tick", Vector2.Zero, new Vector2(28, 28), "✓", 26, TextAnchor.MiddleCenter, MenuKit.Orange);
        s.checkMark = check.GameObject;
        return s;
    }

    private static void BuildDetail(MainMenuBestiary p, RectTransform plate)
    {
        var detail = UiBuild.Rect("DetailWindow", plate, Vector2.Zero, new Vector2(1400, 880));
        // The window is hidden before its contents are added, so it is still closed when Build
        // ends.
        detail.GameObject.SetActive(false);
        p.detailWindow = detail.GameObject;
        MenuWords.Button(detail, "BackButton", new Vector2(590, 390), new Vector2(160, 56), "返回", "Back", () => p.HideDetailWindow(true), MenuKit.RowColor, 26);
        p.dragonName = MenuKit.Label(detail, "DragonName", new Vector2(-200, 390), new Vector2(700, 70), "", 50);
        // One template is made here and handed to all the skill buttons.
        var window = BattleHud.StateWindowTemplate();

        var ds = UiBuild.ScrollView("DetailScrollDS", detail, new Vector2(0, -40), new Vector2(1360, 760));
        p.detailScrollDS = ds.GameObject;
        p.detailScrollBarDS = ds.VerticalScrollbar;
        var dsc = ds.Content!;
        // The height is fixed, not fitted: 1000 in a view of 760 leaves 240 to scroll. Longer
        // content needs a larger number here.
        dsc.SizeDelta = new Vector2(0, 1000);
        p.detailSquareDS = Square(dsc, 200);
        Place(p.detailSquareDS, new Vector2(-520, -140));
        // The detail squares are clickable too; drags on them move the page.
        p.detailSquareDS.SetScroll(ds);
        // The two buttons share one handler, and its argument tells front from back.
        var front = MenuWords.Button(dsc, "FrontPicButton", new Vector2(-580, -300), new Vector2(110, 50), "正面", "Front", () => p.ClickPicButton(true), MenuKit.ButtonColor, 24);
        var backPic = MenuWords.Button(dsc, "BackPicButton", new Vector2(-460, -300), new Vector2(110, 50), "背面", "Back", () => p.ClickPicButton(false), MenuKit.ButtonColor, 24);
        Top(front.Transform);
        Top(backPic.Transform);
        p.frontPicButton = front.GameObject;
        p.backPicButton = backPic.GameObject;
        for (int i = 0; i < 6; i++)
        {
            // Three columns and two rows: i = 4 gives column 1 and row 1, so (-40, -116). The
            // title is moved 40 left of this point and the value 50 right of it.
            var at = new Vector2(-220 + 180 * (i % 3), -60 - 56 * (i / 3));
            Top(MenuWords.Label(dsc, "StatTitle" + i, at + new Vector2(-40, 0), new Vector2(90, 44), StatWords[i].cn, StatWords[i].en, 24, TextAnchor.MiddleLeft, MenuKit.Dim).Transform);
            p.statsText[i] = MenuKit.Label(dsc, "Stat" + i, at + new Vector2(50, 0), new Vector2(90, 44), "", 28, TextAnchor.MiddleRight);
            Top(p.statsText[i]!.Transform);
        }
        p.talentName = MenuKit.Label(dsc, "TalentName", new Vector2(350, -60), new Vector2(500, 44), "", 28, TextAnchor.MiddleLeft, MenuKit.Orange);
        p.talentDesc = MenuKit.Label(dsc, "TalentDesc", new Vector2(350, -140), new Vector2(500, 110), "", 22, TextAnchor.UpperLeft);
        Top(p.talentName.Transform);
        Top(p.talentDesc.Transform);
        Top(MenuWords.Label(dsc, "SkillsTitle", new Vector2(-220, -260), new Vector2(200, 40), "可学技能", "Skills", 24, TextAnchor.MiddleLeft, MenuKit.Dim).Transform);
        var skills = new List<SkillInBestiary?>();
        // Eight buttons to a row, 104 apart: i = 9 gives column 1 and row 1, so (-96, -434). That
        // leaves a gap of 12 between the 92 wide buttons.
        for (int i = 0; i < SkillButtons; i++) skills.Add(Skill(dsc, new Vector2(-200 + 104 * (i % 8), -330 - 104 * (i / 8)), window));
        p.skillButtons = skills.ToArray();
        p.dragonDesc = MenuKit.Label(dsc, "DragonDesc", new Vector2(0, -620), new Vector2(1260, 200), "", 24, TextAnchor.UpperLeft);
        Top(p.dragonDesc.Transform);

        var tr = UiBuild.ScrollView("DetailScrollTR", detail, new Vector2(0, -40), new Vector2(1360, 760));
        p.detailScrollTR = tr.GameObject;
        p.detailScrollBarTR = tr.VerticalScrollbar;
        var trc = tr.Content!;
        // 800 in a view of 760 leaves only 40 to scroll.
        trc.SizeDelta = new Vector2(0, 800);
        p.detailSquareTR = Square(trc, 200);
        Place(p.detailSquareTR, new Vector2(-520, -140));
        p.detailSquareTR.SetScroll(tr);
        p.trinketDesc = MenuKit.Label(trc, "TrinketDesc", new Vector2(120, -90), new Vector2(900, 110), "", 24, TextAnchor.UpperLeft);
        p.trinketExtraDesc = MenuKit.Label(trc, "TrinketExtraDesc", new Vector2(120, -210), new Vector2(900, 90), "", 24, TextAnchor.UpperLeft, MenuKit.Dim);
        Top(p.trinketDesc.Transform);
        Top(p.trinketExtraDesc.Transform);
        Top(MenuWords.Label(trc, "SpiritFieldTitle", new Vector2(-520, -300), new Vector2(300, 40), "对应魂体场", "Its spirit field", 24, TextAnchor.MiddleLeft, MenuKit.Dim).Transform);
        // The spirit field has its own smaller square on the trinket page. SetScroll gets the
        // trinket scroll view, so drags on this square move that page too.
        p.detailSquareSF = Square(trc, 160);
        p.detailSquareSF.SetScroll(tr);
        Place(p.detailSquareSF, new Vector2(-540, -420));
        p.sfName = MenuKit.Label(trc, "SfName", new Vector2(-60, -370), new Vector2(700, 60), "", 50);
        p.sfDesc = MenuKit.Label(trc, "SfDesc", new Vector2(-60, -450), new Vector2(700, 80), "", 24, TextAnchor.UpperLeft);
        Top(p.sfName.Transform);
        Top(p.sfDesc.Transform);
        var sfPic = MenuWords.Button(trc, "SfPicButton", new Vector2(420, -420), new Vector2(160, 50), "查看", "View", p.ClickPicButtonSF, MenuKit.ButtonColor, 24);
        Top(sfPic.Transform);
        // The trinket page is switched off and the creature page is not, so the creature page
        // shows first when the window opens.
        tr.GameObject.SetActive(false);
    }

    // Detail contents hang from the top of their scroll content.
    private static void Top(Transform t)
    {
        // Does nothing for a plain Transform, which has no anchors.
        if (t is not RectTransform rt) return;
        // The position is kept and written back because its numbers are meant from the new anchor:
        // after this, y = -60 means 60 below the top edge, whatever the content's height. Without
        // it the result would depend on how SetAnchors treats the old position.
        var p = rt.AnchoredPosition;
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.AnchoredPosition = p;
    }

    /// <summary>
    /// Like Top, but with a given position, since Square creates its object at zero and takes no
    /// position of its own.
    /// </summary>
    private static void Place(BestiarySquare square, Vector2 position)
    {
        var rt = (RectTransform)square.Transform;
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.AnchoredPosition = position;
    }

    /// <summary>
    /// Creates one skill button with its icon, category mark and cost. Only the button's own image
    /// takes the pointer, because icon and mark are no raycast targets. The skill itself is not set
    /// here.
    /// </summary>
    private static SkillInBestiary Skill(Transform parent, Vector2 position, GameObject window)
    {
        var rt = UiBuild.Rect("SkillInBestiary", parent, position, new Vector2(92, 92));
        Top(rt);
        var s = rt.GameObject.AddComponent<SkillInBestiary>();
        s.floatingWindowTemplate = window;
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel("BestiarySkill", 92, 92, MenuKit.RowColor, new Color(1, 1, 1, 0.2f), 12f));
        s.skillIcon = UiBuild.Image(UiBuild.Stretch("SkillIcon", rt, 12), Color.White);
        s.skillIcon.RaycastTarget = false;
        s.skillCategory = UiBuild.Image(UiBuild.Rect("SkillCategory", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(14, -14), new Vector2(24, 24)), Color.White);
        s.skillCategory.RaycastTarget = false;
        // Sprites are stored from index 0 but named from 1, so categorySprites[0] is
        // "SkillCategory1". A fourth category would need its own colour, as the last case catches
        // the rest.
        for (int c = 0; c < 3; c++)
            s.categorySprites[c] = NarrativeArt.Panel("SkillCategory" + (c + 1), 30, 30,
                c switch { 0 => new Color(0.95f, 0.45f, 0.25f), 1 => new Color(0.6f, 0.4f, 0.95f), _ => new Color(0.35f, 0.8f, 0.5f) }, Color.White, 15f);
        s.costText = MenuKit.Label(rt, "CostText", new Vector2(24, -34), new Vector2(44, 24), "", 18, TextAnchor.MiddleRight, new Color(0.45f, 0.75f, 1f));
        var events = rt.GameObject.AddComponent<EventTrigger>();
        // Hovering opens the floating window and leaving closes it. The template is assigned
        // above, before either event can fire.
        events.Add(PointerEventType.Enter, _ => s.ShowFloatingWindow());
        events.Add(PointerEventType.Exit, _ => s.HideFloatingWindow());
        return s;
    }
}
