/*
 * Lays out the starter choice and wires its widgets into a ChooseStarter, which runs the screen
 * afterwards. Build pins the title and the species grid to the left edge and the team plate and
 * buttons to the right, so the grid alone absorbs changes in window width. Card builds the four
 * team slots, each with an empty and a filled background that SingleCardStarter.SetDragon switches
 * between. The black cover is added last so that it lies over the rest.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the starter choice on its own canvas: the screen object "ChooseScript" (backdrop picture, fade group and
/// script) with the species grid on the left, the four team cards and the buttons on the right, and the black cover
/// used on the way back to the title. The whole screen is what hides once a team is chosen.
/// </summary>
public static class StarterChoiceScreen
{
    public const int CanvasOrder = 12;
    public const float SquareSize = 120f;
    public static readonly Vector2 CardSize = new(270, 330);
    /// <summary>
    /// GridMargin is the free strip left of the grid and TeamColumn the width kept for the right
    /// side; the 640 wide plate, centred 350 from the edge, reaches 670 in and so stays inside it.
    /// </summary>
    public const float GridMargin = 24f, TeamColumn = 700f;

    public static ChooseStarter Build(int order = CanvasOrder)
    {
        var canvas = UiBuild.Canvas("StarterChoiceCanvas", order);
        var root = UiBuild.Stretch(ChooseStarter.ObjectName, canvas.Transform);
        root.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiBuild.Image(root, Color.White,
            NarrativeArt.Panel("StarterBackdrop", 480, 270, new Color(0.05f, 0.06f, 0.09f, 0.96f), new Color(1f, 0.72f, 0.3f, 0.25f), 0f));
        var s = root.GameObject.AddComponent<ChooseStarter>();
        s.chooseStarter = backdrop;
        // The root carries everything built here, the black cover included, so hiding it hides the
        // whole screen.
        s.hideWhenTeamChosen.Add(root.GameObject);

        // The grid takes the width the team column leaves, so narrow windows keep both whole.
        var left = new Vector2(0, 0.5f);
        var title = MenuWords.Label(root, "Title", Vector2.Zero, new Vector2(760, 70), "挑选出发的队伍", "Choose your starting team", 46);
        // Placed 410 from the left edge, the 760 wide title begins 30 in, whatever the window's
        // width.
        Anchor(title.RectTransform, left, new Vector2(410, 480));
        var hint = MenuWords.Label(root, "Hint", Vector2.Zero, new Vector2(760, 44),
            "点选已经拥有的渊兽，让它加入或离开队伍", "Click a wyrmling you own to add it to the team or take it out", 24,
            TextAnchor.MiddleLeft, MenuKit.Dim);
        Anchor(hint.RectTransform, left, new Vector2(410, 420));

        var scroll = UiBuild.ScrollView("BestiaryScroll", root, Vector2.Zero, new Vector2(100, 860));
        var scrollRect = (RectTransform)scroll.Transform;
        scrollRect.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        // The anchors span the full width, so this is a difference from it: the grid is 724
        // narrower than the root, 1196 on a root 1920 wide.
        scrollRect.SizeDelta = new Vector2(-(GridMargin + TeamColumn), 860);
        // Moves the centre by half the difference between the two margins, here -338, so on a root
        // 1920 wide the grid runs from 24 to 1220.
        scrollRect.AnchoredPosition = new Vector2((GridMargin - TeamColumn) / 2f, -70);
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        // A content width of 1196 holds eight columns: they take 8 * 120 + 7 * 12 + 32 = 1076, and
        // a ninth would need 1208.
        grid.CellSize = new Vector2(SquareSize, SquareSize);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(16, 16, 16, 16);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        s.content = scroll.Content;
        s.BestiaryScroll = scroll;
        // Uses the same size as the grid's cells, so square and cell stay equal when SquareSize
        // changes.
        s.squareTemplate = t => BestiaryPanel.Square(t, SquareSize);

        var right = new Vector2(1, 0.5f);
        var team = MenuKit.Plate(root, "TeamPlate", Vector2.Zero, new Vector2(640, 820), MenuKit.PanelColor with { A = 0.9f });
        Anchor(team, right, new Vector2(-350, 20));
        MenuWords.Label(team, "TeamTitle", new Vector2(0, 370), new Vector2(580, 50), "队伍", "Team", 32, TextAnchor.MiddleCenter, MenuKit.Orange);
        // Fills two by two, left to right and then down: card 2 sits at (-150, -185), the lower
        // left. With cards of 270 by 330 this leaves gaps of 30 across and 20 down.
        for (int i = 0; i < s.fourCards.Length; i++)
            s.fourCards[i] = Card(team, i, new Vector2(i % 2 == 0 ? -150 : 150, i < 2 ? 165 : -185));

        var random = MenuWords.Button(root, nameof(ChooseStarter.RandomTeam), Vector2.Zero, new Vector2(200, 64), "随机队伍", "Random team",
            s.RandomTeam, MenuKit.RowColor, 26);
        Anchor((RectTransform)random.Transform, right, new Vector2(-560, -460));
        s.clearTeam = MenuWords.Button(root, nameof(ChooseStarter.ClearTeam), Vector2.Zero, new Vector2(200, 64), "清空队伍", "Clear team",
            () => s.ClearTeam(true), MenuKit.RowColor, 26);
        Anchor((RectTransform)s.clearTeam.Transform, right, new Vector2(-350, -460));
        s.confirmStart = MenuWords.Button(root, nameof(ChooseStarter.ConfirmTeam), Vector2.Zero, new Vector2(200, 64), "就这样出发", "Set off",
            s.ConfirmTeam, MenuKit.ButtonColor, 26);
        Anchor((RectTransform)s.confirmStart.Transform, right, new Vector2(-140, -460));
        var back = MenuWords.Button(root, nameof(ChooseStarter.ReturnToTitle), Vector2.Zero, new Vector2(200, 56), "回到标题", "To the title",
            s.ReturnToTitle, MenuKit.RowColor, 24);
        Anchor((RectTransform)back.Transform, right, new Vector2(-140, 480));

        // Starts clear, so nothing is covered until its colour is changed.
        var black = UiBuild.Stretch("SuperBlackBase", root);
        s.superBlackBase = UiBuild.Image(black, Color.Clear);
        return s;
    }

    /// <summary>
    /// Sets both anchors to one point and only then the position, which is measured from them; the
    /// widgets above are built at zero and get their real place here.
    /// </summary>
    private static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = position;
    }

    /// <summary>
    /// The slot number only goes into the object's name; the position comes from the caller.
    /// </summary>
    private static SingleCardStarter Card(Transform parent, int index, Vector2 position)
    {
        var rt = UiBuild.Rect("StarterCard" + index, parent, position, CardSize);
        var c = rt.GameObject.AddComponent<SingleCardStarter>();
        int w = (int)CardSize.X, h = (int)CardSize.Y;
        var empty = UiBuild.Stretch("NullBackground", rt);
        UiBuild.Image(empty, Color.White, NarrativeArt.Panel("StarterCardEmpty", w, h, new Color(0.09f, 0.1f, 0.14f), new Color(1, 1, 1, 0.1f), 16f))
            .RaycastTarget = false;
        MenuWords.Label(empty, "EmptyWord", Vector2.Zero, new Vector2(w - 20, 40), "空位", "Empty", 26, TextAnchor.MiddleCenter, MenuKit.Dim);
        c.nullBackground = empty.GameObject;

        var normal = UiBuild.Stretch("NormalBackground", rt);
        UiBuild.Image(normal, Color.White, NarrativeArt.Panel("StarterCardFilled", w, h, MenuKit.RowColor, new Color(1f, 0.72f, 0.3f, 0.45f), 16f))
            .RaycastTarget = false;
        // Clips the picture to a 210 square, since the picture itself is stretched over the mask.
        var mask = UiBuild.Rect("PicMask", normal, new Vector2(0, 20), new Vector2(210, 210));
        mask.GameObject.AddComponent<RectMask>();
        c.dragonPic = UiBuild.Image(UiBuild.Stretch("DragonPic", mask), Color.White);
        c.dragonPic.RaycastTarget = false;
        c.dragonName = MenuKit.Label(normal, "DragonName", new Vector2(0, h / 2f - 28), new Vector2(w - 30, 40), "", 30, TextAnchor.MiddleCenter);
        c.levelText = MenuKit.Label(normal, "LevelText", new Vector2(0, -h / 2f + 34), new Vector2(w - 30, 34), "", 26, TextAnchor.MiddleCenter);
        c.normalBackground = normal.GameObject;
        // A new card shows as empty until SetDragon is given a creature.
        normal.GameObject.SetActive(false);
        return c;
    }
}
