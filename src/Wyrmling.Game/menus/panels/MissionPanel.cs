/*
 * Creates the mission panel's objects in code and stores them in the fields of one
 * MainMenuMission, which Build returns. The list window and the detail window share the same place
 * on the plate, and the detail window starts hidden. Rows and text blocks are not made in advance:
 * Build hands the panel template functions that create one under a given parent at each call. Line
 * makes both the clickable list rows and the fixed title of the detail window.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>Builds the Mission panel: sort and filter buttons over the list of lines, and the detail window.</summary>
public static class MissionPanel
{
    /// <summary>
    /// The plate's picture is requested with its own 1440 by 900, so a new size has to be changed
    /// there too.
    /// </summary>
    public static readonly Vector2 PlateSize = new(1440, 900);
    /// <summary>
    /// Indexed by mission state, so it needs an entry for each of the states 0 to 2 that Line
    /// draws.
    /// </summary>
    private static readonly Color[] StateColors = { new(0.55f, 0.58f, 0.65f), new(1f, 0.72f, 0.25f), new(0.35f, 0.85f, 0.5f) };

    public static MainMenuMission Build(Transform parent)
    {
        var (root, _) = MenuKit.PanelRoot(parent, MainMenuMission.ObjectName);
        // Added before the windows because the buttons and templates below capture p; its fields
        // stay unset until the matching widget is built.
        var p = root.GameObject.AddComponent<MainMenuMission>();
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("MenuPanelPlate", 1440, 900, MenuKit.PanelColor with { A = 0.97f }, new Color(1, 1, 1, 0.18f), 22f));
        MenuWords.Label(plate, "Title", new Vector2(-480, 400), new Vector2(400, 70), "任务", "Missions", 44);

        var list = UiBuild.Rect("MissionWindow", plate, new Vector2(0, -30), new Vector2(1360, 800));
        p.missionWindow = list.GameObject;
        // Both level buttons share one spot and one handler, as do the four filter buttons at x
        // 580, so each group is meant to show one face at a time. Build does not choose which.
        p.levelButtonDown = FaceButton(list, "LevelButtonDown", new Vector2(380, 380), "等级 ▼", "Level ▼", p.ClickLevelButton);
        p.levelButtonUp = FaceButton(list, "LevelButtonUp", new Vector2(380, 380), "等级 ▲", "Level ▲", p.ClickLevelButton);
        p.filterButtonAll = FaceButton(list, "FilterButtonAll", new Vector2(580, 380), "全部", "All", p.ClickFilterButton);
        p.filterButtonCompleted = FaceButton(list, "FilterButtonCompleted", new Vector2(580, 380), "已完成", "Completed", p.ClickFilterButton);
        p.filterButtonUnactivated = FaceButton(list, "FilterButtonUnactivated", new Vector2(580, 380), "未触发", "Not started", p.ClickFilterButton);
        p.filterButtonOngoing = FaceButton(list, "FilterButtonOngoing", new Vector2(580, 380), "进行中", "Ongoing", p.ClickFilterButton);

        var scroll = UiBuild.ScrollView("MissionScroll", list, new Vector2(0, -40), new Vector2(1340, 700));
        var content = scroll.Content!;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new Padding(10, 10, 10, 10);
        // The content grows with its lines: seven need 20 + 7 * 84 + 6 * 10 = 668 and fit the 700
        // high scroll area, eight need 762 and have to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.missionScroll = scroll;
        p.lineScrollBar = scroll.VerticalScrollbar;
        p.lineContent = content;
        p.lineTemplate = t => Line(t, p, 1290, interactive: true);

        var detail = UiBuild.Rect("DetailWindow", plate, new Vector2(0, -30), new Vector2(1360, 800));
        detail.GameObject.SetActive(false);
        p.detailWindow = detail.GameObject;
        MenuWords.Button(detail, "BackButton", new Vector2(560, 380), new Vector2(200, 60), "返回", "Back", p.ClickBack, MenuKit.RowColor, 26);
        // Not interactive, so it gets no Button and a click on the title cannot open the detail
        // again.
        var title = Line(detail, p, 1060, interactive: false);
        ((RectTransform)title.Transform).AnchoredPosition = new Vector2(-130, 380);
        p.missionLineTitle = title;
        var pic = UiBuild.Rect("MissionPic", detail, new Vector2(-430, 40), new Vector2(480, 480));
        UiBuild.Image(pic, MenuKit.RowColor);
        p.missionPic = UiBuild.Image(UiBuild.Stretch("Picture", pic, 10), Color.White);
        p.missionPic.RaycastTarget = false;
        var detailScroll = UiBuild.ScrollView("DetailScroll", detail, new Vector2(250, -20), new Vector2(820, 700));
        var detailContent = detailScroll.Content!;
        var detailLayout = detailContent.GameObject.AddComponent<VerticalLayoutGroup>();
        detailLayout.Spacing = 24;
        detailLayout.Padding = new Padding(20, 20, 16, 16);
        detailContent.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.detailContent = detailContent;
        p.detailScrollBar = detailScroll.VerticalScrollbar;
        // Both templates differ only in object name and colour; each call adds a new empty text
        // for the caller to fill.
        p.descriptionTemplate = t => Block(t, "DescriptionBlock", Color.White);
        p.objectivesTemplate = t => Block(t, "ObjectivesBlock", MenuKit.Orange);
        return p;
    }

    private static GameObject FaceButton(Transform parent, string name, Vector2 position, string cn, string en, Action click) =>
        MenuWords.Button(parent, name, position, new Vector2(180, 56), cn, en, click, MenuKit.ButtonColor, 26).GameObject;

    private static Text Block(Transform parent, string name, Color color)
    {
        // The anchors span the parent's top edge, so a width of 0 means the parent's full width;
        // 40 is just the starting height.
        var rt = UiBuild.Rect(name, parent, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 40), new Vector2(0.5f, 1));
        var text = UiBuild.Text(rt, "", 26, color, TextAnchor.UpperLeft);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A mission line; in the list it is a button whose drags move the list.</summary>
    public static MissionLine Line(Transform parent, MainMenuMission panel, float width, bool interactive)
    {
        var rt = UiBuild.Rect("MissionLine", parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 84), new Vector2(0.5f, 1));
        // Tells the list's layout group the row height; keep it equal to the 84 in the size above.
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = 84;
        var back = UiBuild.Image(rt, MenuKit.RowColor);
        var line = rt.GameObject.AddComponent<MissionLine>();
        line.menuMissionScript = panel;
        line.trigger = back;
        if (interactive)
        {
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = back;
            // White leaves the row colour as it is, while the values above 1 brighten it under the
            // pointer.
            button.Colors = new ColorBlock { Normal = Color.White, Highlighted = new Color(1.3f, 1.3f, 1.4f), Pressed = new Color(0.9f, 0.9f, 0.9f) };
            button.OnClick.AddListener(line.ClickLine);
            // Its scroll is not set here: whoever creates a list line has to call SetScroll for
            // drags to move the list.
            rt.GameObject.AddComponent<ScrollFix>();
        }
        else back.RaycastTarget = false;
        line.mainQuestBorder = UiBuild.Image(UiBuild.Stretch("MainQuestBorder", rt, -3), Color.Clear);
        line.mainQuestBorder.RaycastTarget = false;
        line.ongoingBorder = MenuKit.Solid("MissionBorderOngoing", new Color(1f, 0.66f, 0.14f, 0.55f));
        line.completedBorder = MenuKit.Solid("MissionBorderCompleted", new Color(0.35f, 0.85f, 0.5f, 0.45f));
        // The border sits under the row's own plate.
        line.mainQuestBorder.Transform.SetSiblingIndex(0);
        var state = UiBuild.Image(UiBuild.Rect("MissionState", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(52, 52)), Color.White);
        state.RaycastTarget = false;
        line.missionState = state;
        // Filled before MissionSpritesLocalization is added, since its Awake can put the English
        // array in line.stateSprites and this loop would then write over the wrong marks.
        for (int i = 0; i < 3; i++) line.stateSprites[i] = StateMark(i, english: false);
        var loc = rt.GameObject.AddComponent<MissionSpritesLocalization>();
        // These marks use the same size and colours as the others and differ only in the name,
        // such as "MissionStateEn1" against "MissionState1".
        for (int i = 0; i < 3; i++) loc.stateSpritesEn[i] = StateMark(i, english: true);
        line.missionName = MenuKit.Label(rt, "MissionName", new Vector2(-40, 0), new Vector2(width - 420, 60), "", 30);
        // At width 1290 the name covers -475 to 395 from the centre and the level 415 to 615. Both
        // depend on width, so the gap of 20 also holds for the 1060 wide title.
        line.missionLevel = MenuKit.Label(rt, "MissionLevel", new Vector2(width / 2 - 130, 0), new Vector2(200, 60), "", 28, TextAnchor.MiddleRight);
        var dot = UiBuild.Rect("NewIcon", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, -12), new Vector2(16, 16));
        UiBuild.Image(dot, MenuKit.Orange).RaycastTarget = false;
        line.newIcon = dot.GameObject;
        return line;
    }

    // A round mark per state: hollow for not triggered, half for ongoing, full with a tick for completed.
    private static Sprite StateMark(int state, bool english) =>
        NarrativeArt.Panel((english ? "MissionStateEn" : "MissionState") + state, 52, 52,
            state == 0 ? Color.Clear : StateColors[state] with { A = state == 1 ? 0.55f : 1f }, StateColors[state], 26f);
}
