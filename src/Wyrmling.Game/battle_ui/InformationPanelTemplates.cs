/*
 * Builds the object trees of the battle information panel in code and wires their references, so
 * the components on them start with their parts, sprites and nested templates assigned. Install
 * builds everything through TeamCanvas and hands the result to the view; TeamCanvas calls
 * CellTemplate and TabTemplate, and CellTemplate calls the four row builders. Tabs, cells and rows
 * are separate roots held in fields, not children, so the panel starts with an empty tab column
 * and empty content. Headings and the overview label are chosen while building, so a template
 * keeps the language it was built in.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using static BattleHud;
using Art = InformationPanelArt;

/// <summary>
/// The team canvas of the battle information panel, laid out on the 1920×1080 canvas: the button on the left
/// edge, the panel that slides in over the battle with its heading, the tab column under "TabGroupContainer" and
/// the scrolling content; and the templates of the tabs and of the content cells with their rows.
/// </summary>
public static class InformationPanelTemplates
{
    /// <summary>
    /// A lit tab overrides this with InformationTabButton.LitSortingOrder, 100, which puts it above
    /// everything else ordered at 30 on this canvas.
    /// </summary>
    public const int SortingOrder = 30;
    public static readonly Vector2 PanelSize = new(1636, 1080), ButtonPosition = new(58, 0);
    /// <summary>
    /// The view ends at 430 + 1204 = 1634, 2 short of the panel's width, and at 140 + 900 = 1040
    /// down, 40 short of a 1080-high canvas. Tabs start at 40 and a lit tab's mask is 458 wide, so
    /// it reaches 498 and overlaps the view by 68; the raised sorting order keeps it on top there.
    /// </summary>
    public static readonly Vector2 TabsPosition = new(40, -140), ViewPosition = new(430, -140), ViewSize = new(1204, 900);
    public const float RowWidth = 1136f, StateRowHeight = 131f, RowSpacing = 10f;
    /// <summary>
    /// Paired by index with DragonBasic.statsNums in DragonBasicBlock. The order must match the
    /// order in which those numbers are filled, and there must be at least as many tags as number
    /// slots, or the loop there runs past the end of this array.
    /// </summary>
    private static readonly string[] StatTags = { PhraseTags.体力, PhraseTags.实攻, PhraseTags.实防, PhraseTags.幻攻, PhraseTags.幻防, PhraseTags.敏捷 };

    /// <summary>
    /// Builds the whole tree at once, so the language has to be set before this runs; a later
    /// change needs a newly built template.
    /// </summary>
    public static void Install(BattleManagerView view) => view.teamCanvasTemplate = TeamCanvas();

    private static bool English => Player.Language == Player.English;

    public static GameObject TeamCanvas()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("TeamCanvas", root);
        go.AddComponent<Canvas>().SortingOrder = SortingOrder;
        go.AddComponent<GraphicRaycaster>();

        // The button goes first, so the panel slides over it; the panel spans the canvas's height in any window.
        var holder = UiBuild.Rect("InformationButton", root, new Vector2(0, 0.5f), new Vector2(0, 0.5f), ButtonPosition, new Vector2(110, 230));
        // The anchors span the canvas from bottom to top, so a height of 0 means "as tall as the
        // canvas"; only the width is taken from PanelSize. With the pivot on the left edge, the x
        // position is where that edge stands, starting at the closed position.
        var panel = UiBuild.Rect("Background", root, new Vector2(0, 0), new Vector2(0, 1), TeamButton.ClosedPosition, new Vector2(PanelSize.X, 0), new Vector2(0, 0.5f));
        UiBuild.Image(panel, Color.White, Art.Panel());
        var heading = Picture(UiBuild.Rect("Banner", panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(60, -30), new Vector2(520, 90), new Vector2(0, 1)),
            Color.White, Art.Heading(false, English));
        // The container gets its name from TeamButton's constant, so both sides agree on it. It
        // stays empty here; the layout group stacks the tabs added to it from the top left.
        var tabs = UiBuild.Rect(TeamButton.TabContainerName, panel, new Vector2(0, 1), new Vector2(0, 1), TabsPosition, new Vector2(480, 900), new Vector2(0, 1));
        tabs.GameObject.AddComponent<VerticalLayoutGroup>().ChildAlignment = TextAnchor.UpperLeft;
        // The view is made at zero and then moved to the panel's top left corner. Pivot and
        // anchors must both be the top left for ViewPosition to mean the offset of the view's own
        // corner. Its size is fixed, so it does not grow with the panel's height.
        var view = UiBuild.ScrollView("ContentView", panel, Vector2.Zero, ViewSize);
        view.Rect().SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        view.Rect().Pivot = new Vector2(0, 1);
        view.Rect().AnchoredPosition = ViewPosition;
        // Anchored to the top centre with a fixed width, so added height extends downwards from
        // the heading instead of moving the first cell.
        var content = view.Content!;
        content.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.SizeDelta = new Vector2(TeamButton.ContentWidth, ViewSize.Y);

        // A child of the panel, anchored to its top right corner, so it travels with the panel as
        // it slides.
        var back = UiBuild.Image(UiBuild.Rect("BackButton", panel, new Vector2(1, 1), new Vector2(1, 1), TeamButton.BackOutside, new Vector2(100, 136), new Vector2(0.5f, 1)),
            Color.White, Art.BackButton(false, true));

        // The plate and its triangle start fully transparent, as the panel's image does further
        // down, so nothing shows until their colours are changed through the references given to
        // TeamButton.
        var buttonRect = UiBuild.Stretch(TeamButton.ObjectName, holder);
        var picture = UiBuild.Image(buttonRect, Color.Clear, Art.TeamButton(false, true));
        var triangle = Picture(UiBuild.Rect("ButtonTriangle", holder, new Vector2(0.5f), new Vector2(0.5f), new Vector2(72, 20), new Vector2(32, 48)), Color.Clear, Art.ButtonTriangle());

        var button = buttonRect.GameObject.AddComponent<TeamButton>();
        buttonRect.GameObject.AddComponent<TeamTrigger>();
        // The field names differ from what they hold: buttonText is the picture of the whole
        // plate, background is the panel's rectangle that slides, and backTriangle is the complete
        // round back button.
        button.buttonText = picture;
        button.background = panel;
        button.buttonTriangle = triangle;
        button.backTriangle = back;
        // The plate and the back button each get four pictures, for hover off and on, without and
        // with the key mark. Art caches by name, so asking again for one already drawn above
        // returns the same sprite.
        button.teamNormalSprite = Art.TeamButton(false, false);
        button.teamHoverSprite = Art.TeamButton(true, false);
        button.teamNormalSpriteWithMark = Art.TeamButton(false, true);
        button.teamHoverSpriteWithMark = Art.TeamButton(true, true);
        button.backNormalSprite = Art.BackButton(false, false);
        button.backHoverSprite = Art.BackButton(true, false);
        button.backNormalSpriteWithMark = Art.BackButton(false, true);
        button.backHoverSpriteWithMark = Art.BackButton(true, true);
        // The operations are passed by name, so each must stay a method of TeamButton under that
        // name; nameof makes a rename carry through to here.
        ControlButton.On(back.GameObject, button, nameof(TeamButton.BackToBattle), nameof(TeamButton.LightenBackTriangle), nameof(TeamButton.DarkenBackTriangle));
        // The panel's own colour follows the button's fade; the panel stays where it slid.
        panel.GameObject.GetComponent<Image>()!.Color = Color.Clear;
        // These templates are built once per canvas and shared by every cell and tab copied from
        // them; changing one afterwards affects later copies only.
        button.content = content;
        button.contentCellTemplate = CellTemplate();
        button.tabTemplate = TabTemplate();
        button.banner = heading;
        button.battleInfo = Art.Heading(false, English);
        button.dragonInfo = Art.Heading(true, English);
        button.scrollBar = view.VerticalScrollbar;
        return go;
    }

    /// <summary>
    /// The cast throws if the scroll view sits on a plain Transform, so it must be built as an
    /// interface element.
    /// </summary>
    private static RectTransform Rect(this ScrollRect view) => (RectTransform)view.Transform;

    // Tabs ----------------------------------------------------------------------------------------------------------------

    public static GameObject TabTemplate()
    {
        // The root keeps a constant 300 by 100 for the tab column's layout. Lighting a tab resizes
        // the mask inside it, so the other tabs do not shift.
        var root = Root("InformationTab", new Vector2(0, 1), new Vector2(0, 1), new Vector2(300, 100));
        var tabRect = UiBuild.Stretch("Tab", root);
        // The tab has a canvas of its own so that LayerUp can lift it alone above its neighbours,
        // and a raycaster beside it so that it can still take the pointer.
        var tab = tabRect.GameObject.AddComponent<InformationTabButton>();
        tab.container = tabRect.GameObject.AddComponent<Canvas>();
        tabRect.GameObject.AddComponent<GraphicRaycaster>();

        // The pivot is on the left edge, so widening the mask from 265 to 458 uncovers more on the
        // right while the left edge stays put. Everything below hangs inside it and is clipped by
        // it.
        var mask = UiBuild.Rect("LayerMask", tabRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, InformationTabButton.NormalMask, new Vector2(0, 0.5f));
        mask.GameObject.AddComponent<RectMask>();
        tab.layerMask = mask;
        var left = new Vector2(0, 0.5f);
        tab.normalTab = Art.Tab(false);
        tab.lightenTab = Art.Tab(true);
        // The background is the part that takes the pointer, so the click operations go on its
        // object while their target is the tab component above it. The labels and the type mark
        // are its children and move with it when the tab is lit.
        tab.tabBackground = Picture(UiBuild.Rect("TabBackground", mask, left, left, InformationTabButton.NormalBackground, new Vector2(348, 92)), Color.White, tab.normalTab, takesPointer: true);
        ControlButton.On(tab.tabBackground.GameObject, tab, nameof(InformationTabButton.Click), nameof(InformationTabButton.Hover), nameof(InformationTabButton.NotHover));
        var bg = tab.tabBackground.RectTransform;
        tab.zongHe = Label(At("ZongHe", bg, new Vector2(-30, 0), new Vector2(220, 60)), English ? "Overview" : "综合", 34, TextAnchor.MiddleCenter, Art.Gold).GameObject;
        tab.dragonName = Label(At("DragonName", bg, InformationTabButton.NameWithoutType, new Vector2(130, 40)), "", 24, TextAnchor.MiddleCenter);
        tab.typeMark = Picture(At("TypeMark", bg, new Vector2(-134, -20.7f), new Vector2(26, 26)), Color.Clear);
        // Slot 0 stays null because a creature of type 0 has its mark made transparent instead of
        // given a picture.
        for (int t = 1; t <= 3; t++) tab.typeSprites[t] = RecordIcons.Type(t);
        tab.activeMarkBlue = Picture(UiBuild.Rect("ActiveMarkBlue", mask, left, left, InformationTabButton.NormalMarks, new Vector2(10, 80)), Color.White, Art.ActiveMark(true)).RectTransform;
        tab.activeMarkYellow = Picture(UiBuild.Rect("ActiveMarkYellow", mask, left, left, InformationTabButton.NormalMarks, new Vector2(10, 80)), Color.White, Art.ActiveMark(false)).RectTransform;
        var right = new Vector2(1, 0.5f);
        // Anchored to the mask's right edge, so the head moves right with it when the mask widens:
        // its right side goes from 265 - 12.2 = 252.8 to 458 - 34.7 = 423.3.
        var head = UiBuild.Rect("DragonHeadMask", mask, right, right, InformationTabButton.NormalHead, new Vector2(84, 84), new Vector2(1, 0.5f));
        head.GameObject.AddComponent<RectMask>();
        tab.dragonHeadMask = head;
        tab.dragonHead = Picture(UiBuild.Stretch("DragonHead", head), Color.White);
        tab.teamMark = Picture(UiBuild.Rect("TeamMark", head, new Vector2(0, 1), new Vector2(0, 1), new Vector2(2, -2), new Vector2(28, 28), new Vector2(0, 1)), Color.White);
        tab.playerMark = Art.SideMark(true);
        tab.enemyMark = Art.SideMark(false);
        // Above the overview's label in the upper half of a creature tab: nothing but its side, on the head.
        return root.GameObject;
    }

    // Cells ---------------------------------------------------------------------------------------------------------------

    /// <summary>A content cell: heading, level, accent, and the rows it is filled with stacked below the heading.</summary>
    public static GameObject CellTemplate()
    {
        var top = new Vector2(0.5f, 1);
        var root = Root("ContentCell", top, top, new Vector2(TeamButton.ContentWidth, 200));
        var cell = root.GameObject.AddComponent<ContentsSetter>();
        // The layout stacks the rows from 66 below the cell's top. The heading line ends at 58 + 2
        // = 60, which leaves 6 before the first row.
        var layout = root.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(24, 24, 66, 0);
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperLeft;

        var topLeft = new Vector2(0, 1);
        // The heading parts are children of the same root as the rows, so each goes through
        // Ignored; without that the layout group would stack them as rows and override their
        // positions.
        cell.patternR = Ignored(Picture(UiBuild.Rect("PatternR", root, topLeft, topLeft, Vector2.Zero, new Vector2(8, 52), topLeft), Color.White, Art.Accent()).RectTransform);
        cell.title = Label(Ignored(UiBuild.Rect("Title", root, topLeft, topLeft, new Vector2(36, -2), new Vector2(800, 52), topLeft)), "", 34, TextAnchor.MiddleLeft, Art.Gold);
        var topRight = new Vector2(1, 1);
        cell.level = Label(Ignored(UiBuild.Rect("Level", root, topRight, topRight, new Vector2(-24, -2), new Vector2(240, 52), topRight)), "", 30, TextAnchor.MiddleRight);
        Ignored(Picture(UiBuild.Rect("Rule", root, topLeft, topLeft, new Vector2(24, -58), new Vector2(TeamButton.ContentWidth - 48, 2), topLeft), Art.Rim.WithAlpha(0.5f)).RectTransform);
        cell.nullSprite = Art.Empty();
        // The row templates are held by the cell and not parented to it, so a fresh cell has a
        // heading but no rows.
        cell.fullTextTemplate = FullTextRow();
        cell.bigIconTemplate = BigIconRow();
        cell.stateOrSkillTemplate = StateOrSkillRow();
        cell.dragonBasicTemplate = DragonBasicBlock();
        return root.GameObject;
    }

    /// <summary>
    /// Takes the rectangle out of its parent's layout group, so it keeps the position it was given,
    /// and returns it so the call can wrap a builder.
    /// </summary>
    private static RectTransform Ignored(RectTransform rt)
    {
        rt.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rt;
    }

    private static RectTransform RowRoot(string name, float height)
    {
        var rt = Root(name, new Vector2(0, 1), new Vector2(0, 1), new Vector2(RowWidth, height));
        return rt;
    }

    /// <summary>
    /// Body text that starts at the upper left and lets the pointer through, so it does not block
    /// what lies behind it.
    /// </summary>
    private static Text Wrapped(RectTransform rt, float size)
    {
        var text = UiBuild.Text(rt, "", size, Color.White, TextAnchor.UpperLeft);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The row has no component with references to its parts, unlike the skill row and the creature
    /// block. Code that fills it has only the hierarchy to go by, so child names and order matter.
    /// </summary>
    public static GameObject FullTextRow()
    {
        var row = RowRoot("FullText", 120);
        Picture(UiBuild.Stretch("Plate", row), new Color(1f, 1f, 1f, 0.04f));
        Wrapped(UiBuild.Stretch("Text", row, 14), 26);
        return row.GameObject;
    }

    public static GameObject BigIconRow()
    {
        var row = RowRoot("BigIcon", 120);
        Picture(UiBuild.Stretch("Plate", row), new Color(1f, 1f, 1f, 0.04f));
        var left = new Vector2(0, 0.5f);
        Picture(UiBuild.Rect("Icon", row, left, left, new Vector2(66, 0), ContentsSetter.BigFace), Color.White);
        // The text begins at 140 and is RowWidth - 160 = 976 wide, so it ends at 1116, 20 short of
        // the row's edge; its 104 height leaves 8 above and below.
        Wrapped(UiBuild.Rect("TextWithBigIcon", row, left, left, new Vector2(140, 0), new Vector2(RowWidth - 160, 104), left), 26);
        return row.GameObject;
    }

    public static GameObject StateOrSkillRow()
    {
        var row = RowRoot("StateOrSkill", StateRowHeight);
        var localization = row.GameObject.AddComponent<StateOrSkillLocalization>();
        var topLeft = new Vector2(0, 1);
        var top = new Vector2(0.5f, 1);
        // The background hangs from the row's top centre, so a taller size set through the
        // localization grows downwards, away from the name.
        localization.stateBackground = Picture(UiBuild.Rect("StateBackground", row, top, top, Vector2.Zero, new Vector2(RowWidth, StateRowHeight), top), new Color(1f, 1f, 1f, 0.05f)).RectTransform;
        // The centre lies 65.5 down, half of StateRowHeight, so changing that height means
        // changing this number too.
        Picture(UiBuild.Rect("Icon", row, topLeft, topLeft, new Vector2(64, -65.5f), new Vector2(96, 96)), Color.White);
        localization.nameBackground = Picture(UiBuild.Rect("NameBackground", row, topLeft, topLeft, new Vector2(130, -4), new Vector2(300, 48), topLeft),
            new Color(0.3f, 0.42f, 0.62f, 0.45f)).RectTransform;
        Label(UiBuild.Rect("Name", row, topLeft, topLeft, new Vector2(142, -4), new Vector2(580, 48), topLeft), "", 28, TextAnchor.MiddleLeft, Art.Gold);
        localization.description = Wrapped(UiBuild.Rect("Description", row, topLeft, topLeft, new Vector2(130, -58), new Vector2(980, StateOrSkillLocalization.FitHeight), topLeft), 22);
        var topRight = new Vector2(1, 1);
        // All four labels start at the same place on the right edge, with x at 0, so they overlap
        // until they are spread out through the references kept on the localization.
        RectTransform Tag(string name, string text, Color colour)
        {
            var rt = UiBuild.Rect(name, row, topRight, topRight, new Vector2(0, StateOrSkillLocalization.LabelY), new Vector2(110, 40));
            Label(rt, text, 24, TextAnchor.MiddleCenter, colour);
            return rt;
        }
        localization.spCost = Tag("SpCost", "SP", Caption);
        localization.spCostNum = Tag("SpCostNum", "", Color.White);
        // The phrase is stored with its colon, and the number has its own label, so trailing
        // spaces and both the full-width and the plain colon are cut: "Power: " would become
        // "Power".
        localization.power = Tag("Power", PhraseLookup.Description(PhraseTags.威力冒号).TrimEnd(' ', '：', ':'), Caption);
        localization.powerNum = Tag("PowerNum", "", Color.White);
        return row.GameObject;
    }

    public static GameObject DragonBasicBlock()
    {
        var row = RowRoot("DragonBasic", 380);
        Picture(UiBuild.Stretch("Plate", row), new Color(1f, 1f, 1f, 0.04f));
        var block = row.GameObject.AddComponent<DragonBasic>();
        var topLeft = new Vector2(0, 1);
        // Hides the imported At for this method: positions here run from the row's top left corner
        // to the part's own top left corner, so y values are negative.
        RectTransform At(string name, Vector2 position, Vector2 size) => UiBuild.Rect(name, row, topLeft, topLeft, position, size, topLeft);

        block.hpText = Label(At("HpText", new Vector2(30, -22), new Vector2(60, 36)), "HP", 26, TextAnchor.MiddleLeft);
        // Bar places itself by its own anchors, so it is built at zero and then re-anchored like
        // its neighbours. At 29 down and 22 high its centre is 40 down, the same as the 36-high
        // "HP" label at 22.
        var bar = Bar("HpBar", row, Vector2.Zero, new Vector2(640, 22), Color.White, HpFillPicture);
        var barRect = (RectTransform)bar.Transform;
        barRect.SetAnchors(topLeft, topLeft);
        barRect.Pivot = topLeft;
        barRect.AnchoredPosition = new Vector2(100, -29);
        block.hpBar = bar;
        block.hpBarPic = bar.Fill;
        block.hpNum = Label(At("HpNum", new Vector2(760, -22), new Vector2(200, 36)), "", 28, TextAnchor.MiddleLeft);

        block.talentName = Label(At("TalentName", new Vector2(30, -70), new Vector2(1076, 40)), "", 28, TextAnchor.MiddleLeft, Art.Gold);
        block.talentDesc = Wrapped(At("TalentDesc", new Vector2(30, -112), new Vector2(1076, 80)), 22);

        // The dark strip stretches with this rectangle, so widening the rectangle is enough to
        // make room for more state icons.
        block.statesBackground = At("StatesBackground", new Vector2(30, -200), new Vector2(48, 48));
        Picture(UiBuild.Stretch("Strip", block.statesBackground), new Color(0f, 0f, 0f, 0.35f));
        // A separate root to copy from, so the strip is empty until icons are added.
        var icon = Root("SingleState", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(44, 44));
        icon.AnchoredPosition = new Vector2(2, 0);
        Picture(icon, Color.White);
        block.singleStateTemplate = icon.GameObject;

        for (int i = 0; i < block.statsNums.Length; i++)
        {
            // Columns are 180 apart and 170 wide, leaving a gap of 10. With six of them the last
            // starts at 30 + 5 * 180 = 930 and ends at 1100, inside the row's 1136.
            float x = 30 + i * 180;
            Label(At("StatName" + i, new Vector2(x, -270), new Vector2(170, 34)), PhraseLookup.Name(StatTags[i]), 22, TextAnchor.MiddleLeft, Caption);
            block.statsNums[i] = Label(At("StatNum" + i, new Vector2(x, -306), new Vector2(170, 44)), "", 32, TextAnchor.MiddleLeft);
        }
        return row.GameObject;
    }
}
