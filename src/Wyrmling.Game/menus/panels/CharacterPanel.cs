using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>Builds the Character panel: the companions grid, the detail window and the leave confirmation.</summary>
public static class CharacterPanel
{
    public const int SlotNum = 12;

    public static MainMenuCharacter Build(Transform parent)
    {
        var (root, _) = MenuKit.PanelRoot(parent, MainMenuCharacter.ObjectName);
        var p = root.GameObject.AddComponent<MainMenuCharacter>();
        p.slotNum = SlotNum;
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, MissionPanel.PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("MenuPanelPlate", 1440, 900, MenuKit.PanelColor with { A = 0.97f }, new Color(1, 1, 1, 0.18f), 22f));
        p.characterTitle = MenuWords.Label(plate, "CharacterTitle", new Vector2(-480, 400), new Vector2(400, 70), "同伴", "Companions", 44).GameObject;

        var scroll = UiBuild.ScrollView("CharacterScroll", plate, new Vector2(0, -40), new Vector2(1360, 760));
        p.choiceWindow = scroll.GameObject;
        p.characterScroll = scroll;
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(312, 236);
        grid.Spacing = new Vector2(14, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.Padding = new Padding(10, 10, 10, 10);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        p.content = scroll.Content;
        p.entryTemplate = Entry;

        BuildDetail(p, plate);
        BuildAsk(p, plate);
        return p;
    }

    private static CharacterInformation Entry(Transform parent)
    {
        var rt = UiBuild.Rect("CharacterInformation", parent, Vector2.Zero, new Vector2(312, 236));
        var e = rt.GameObject.AddComponent<CharacterInformation>();
        e.normalSlotBackground = NarrativeArt.Panel("CompanionSlot", 312, 236, MenuKit.RowColor, new Color(1, 1, 1, 0.2f), 16f);
        e.nullSlotBackground = NarrativeArt.Panel("CompanionSlotEmpty", 312, 236, new Color(0.1f, 0.11f, 0.15f), new Color(1, 1, 1, 0.08f), 16f);
        e.background = UiBuild.Image(rt, Color.White, e.nullSlotBackground);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = e.background;
        button.Colors = new ColorBlock { Normal = Color.White, Highlighted = new Color(1.25f, 1.25f, 1.35f), Pressed = new Color(0.9f, 0.9f, 0.9f) };
        button.OnClick.AddListener(e.ClickSlot);
        e.trigger = rt.GameObject.AddComponent<ScrollFix>();
        e.portrait = UiBuild.Image(UiBuild.Rect("Portrait", rt, new Vector2(-90, 30), new Vector2(120, 120)), Color.Clear);
        e.portrait.RaycastTarget = false;
        e.characterName = MenuKit.Label(rt, "CharacterName", new Vector2(70, 60), new Vector2(170, 44), "", 32);

        var situation = UiBuild.Rect("SituationBackground", rt, new Vector2(70, 10), new Vector2(170, 36));
        UiBuild.Image(situation, new Color(0, 0, 0, 0.35f)).RaycastTarget = false;
        e.situationText = MenuKit.Label(situation, "SituationText", Vector2.Zero, new Vector2(160, 36), "", 26, TextAnchor.MiddleCenter);
        e.situationBackground = situation.GameObject;

        var exp = UiBuild.Rect("ExpBackground", rt, new Vector2(0, -70), new Vector2(300, 80));
        e.expBackground = exp.GameObject;
        e.levelText = MenuKit.Label(exp, "LevelText", new Vector2(-100, 18), new Vector2(100, 36), "", 24, TextAnchor.MiddleLeft, MenuKit.Orange);
        e.stateWord = MenuKit.Label(exp, "StateWord", new Vector2(50, 18), new Vector2(190, 36), "", 28, TextAnchor.MiddleRight);
        e.expBar = UiBuild.ProgressBar("ExpBar", exp, new Vector2(0, -18), new Vector2(280, 12), new Color(1, 1, 1, 0.12f), new Color(1f, 0.55f, 0.7f));
        e.greyLine = UiBuild.Image(UiBuild.Rect("GreyLine", rt, new Vector2(0, -115), new Vector2(300, 4)), CharacterInformation.GreyLine);
        e.greyLine.RaycastTarget = false;
        return e;
    }

    private static void BuildDetail(MainMenuCharacter p, Transform plate)
    {
        var detail = UiBuild.Rect("DetailWindow", plate, Vector2.Zero, new Vector2(1400, 880));
        detail.GameObject.SetActive(false);
        p.detailWindow = detail.GameObject;
        var portraitBack = UiBuild.Rect("FullPortraitBack", detail, new Vector2(-470, -10), new Vector2(420, 820));
        UiBuild.Image(portraitBack, Color.White, NarrativeArt.Panel("CompanionPortraitBack", 420, 820, new Color(0.12f, 0.14f, 0.22f), new Color(1, 1, 1, 0.15f), 18f));
        p.fullPortrait = UiBuild.Image(UiBuild.Stretch("FullPortrait", portraitBack, 10), Color.White);
        p.fullPortrait.RaycastTarget = false;
        p.fullPortrait.CoverRect = true;

        p.characterName = MenuKit.Label(detail, "CharacterName", new Vector2(30, 370), new Vector2(460, 70), "", 50);
        var situation = UiBuild.Rect("Situation", detail, new Vector2(380, 370), new Vector2(200, 50));
        UiBuild.Image(situation, new Color(0, 0, 0, 0.4f)).RaycastTarget = false;
        p.situationText = MenuKit.Label(situation, "SituationText", Vector2.Zero, new Vector2(190, 50), "", 26, TextAnchor.MiddleCenter);
        p.relationLevel = MenuKit.Label(detail, "RelationLevel", new Vector2(-100, 300), new Vector2(140, 44), "", 30, TextAnchor.MiddleLeft, MenuKit.Orange);
        p.stateWord = MenuKit.Label(detail, "StateWord", new Vector2(120, 300), new Vector2(300, 44), "", 30);
        p.expBar = UiBuild.ProgressBar("ExpBar", detail, new Vector2(180, 262), new Vector2(700, 14), new Color(1, 1, 1, 0.12f), new Color(1f, 0.55f, 0.7f));
        MenuWords.Label(detail, "LocationTitle", new Vector2(-80, 210), new Vector2(180, 44), "所在地", "Location", 26, TextAnchor.MiddleLeft, MenuKit.Dim);
        p.locationText = MenuKit.Label(detail, "LocationText", new Vector2(240, 210), new Vector2(460, 44), "", 28);
        p.characterDesc = MenuKit.Label(detail, "CharacterDesc", new Vector2(180, 110), new Vector2(700, 140), "", 22, TextAnchor.UpperLeft);

        MenuWords.Label(detail, "SupportTitle", new Vector2(-80, -10), new Vector2(180, 44), "支援", "Support", 26, TextAnchor.MiddleLeft, MenuKit.Dim);
        var row = UiBuild.Rect("Supports", detail, new Vector2(180, -80), new Vector2(700, 110));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        p.supports = row;
        p.supportTemplate = Support;
        p.supportFace = UiBuild.Image(UiBuild.Rect("SupportFace", detail, new Vector2(-80, -260), new Vector2(170, 170)), MainMenuCharacter.Grey);
        p.supportFace.RaycastTarget = false;
        p.supportDesc = MenuKit.Label(detail, "SupportDesc", new Vector2(290, -260), new Vector2(560, 200), "", 22, TextAnchor.UpperLeft);
        MenuWords.Button(detail, "LeaveButton", new Vector2(560, -390), new Vector2(200, 60), "离队", "Leave", p.ClickLeaveButton, new Color(0.55f, 0.25f, 0.2f), 26);
        MenuWords.Button(detail, "BackButton", new Vector2(340, -390), new Vector2(200, 60), "返回", "Back", () => p.HideDetailWindow(true), MenuKit.RowColor, 26);
    }

    private static SupportSquare Support(Transform parent)
    {
        var rt = UiBuild.Rect("SupportSquare", parent, Vector2.Zero, new Vector2(110, 110));
        rt.GameObject.AddComponent<LayoutElement>().PreferredWidth = 110;
        var s = rt.GameObject.AddComponent<SupportSquare>();
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel("SupportSquareBack", 110, 110, new Color(0.12f, 0.14f, 0.22f), new Color(1, 1, 1, 0.25f), 14f));
        s.nullIcon = NarrativeArt.Panel("SupportSquareEmpty", 80, 80, new Color(0.06f, 0.07f, 0.1f), new Color(1, 1, 1, 0.08f), 10f);
        s.icon = UiBuild.Image(UiBuild.Stretch("Icon", rt, 14), Color.White);
        s.icon.RaycastTarget = false;
        s.blueBorder = UiBuild.Image(UiBuild.Stretch("BlueBorder", rt, -4), Color.Clear,
            NarrativeArt.Panel("SupportSquareHover", 118, 118, Color.Clear, new Color(0.35f, 0.7f, 1f), 16f));
        s.blueBorder.RaycastTarget = false;
        s.blueBorder.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        s.corner = UiBuild.Image(UiBuild.Rect("Corner", rt, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-14, -14), new Vector2(28, 28)), Color.Clear,
            NarrativeArt.Panel("SupportActiveMark", 28, 28, MenuKit.Orange, Color.White, 14f));
        s.corner.RaycastTarget = false;
        var events = rt.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Enter, _ => s.Hover());
        events.Add(PointerEventType.Exit, _ => s.Exit());
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) s.Click(); });
        return s;
    }

    private static void BuildAsk(MainMenuCharacter p, Transform plate)
    {
        var box = UiBuild.Rect("MenuAsk", plate, Vector2.Zero, new Vector2(760, 320));
        UiBuild.Image(box, Color.White, NarrativeArt.Panel("CompanionAsk", 760, 320, new Color(0.06f, 0.07f, 0.11f, 0.98f), MenuKit.Orange with { A = 0.6f }, 18f));
        p.menuAsk = box.GameObject.AddComponent<CanvasGroup>();
        p.askOrHintText = MenuKit.Label(box, "AskOrHintText", new Vector2(0, 50), new Vector2(680, 140), "", 30, TextAnchor.MiddleCenter);
        p.askYes = MenuWords.Button(box, "AskYes", new Vector2(-150, -100), new Vector2(220, 64), "确定", "Yes", p.ConfirmLeave, MenuKit.ButtonColor, 28).GameObject;
        p.askNo = MenuWords.Button(box, "AskNo", new Vector2(150, -100), new Vector2(220, 64), "取消", "No", p.CancelAskLeave, MenuKit.RowColor, 28).GameObject;
        var trigger = UiBuild.Stretch("CancelAskTrigger", box);
        UiBuild.Image(trigger, Color.Clear);
        trigger.GameObject.AddComponent<Button>().OnClick.AddListener(p.CancelAskLeave);
        p.cancelAskTrigger = trigger.GameObject;
        box.GameObject.SetActive(false);
    }
}
