/*
 * Creates the options panel's objects in code and stores them in one MainMenuOption, which Build
 * returns and whose methods the controls call. Local helpers add a row and then its arrows, toggle
 * button or value text, so the order of the Row calls is the order on screen. VolumeRow and
 * HoldBar cover the rows that need more than a click: volume arrows carry their own component, and
 * the hold bars report press and release separately.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Builds an options panel under a canvas: one row per option in a scroll area, the hold bars below.</summary>
public static class OptionPanel
{
    public const string ObjectName = "Menu-Option";
    /// <summary>
    /// RowHeight is the distance from one row to the next and includes the gap, so the visible row
    /// is 84 - 10 = 74 high.
    /// </summary>
    private const float RowHeight = 84f, RowGap = 10f;

    public static MainMenuOption Build(Transform parent, string name = ObjectName)
    {
        var (root, _) = MenuKit.PanelRoot(parent, name);
        // Added before the rows because their handlers are methods of o and the helpers add to its
        // lists.
        var o = root.GameObject.AddComponent<MainMenuOption>();
        var plate = MenuKit.Plate(root, "Plate", Vector2.Zero, new Vector2(1160, 900));
        // Inside the plate's left edge, above the list.
        MenuWords.Label(plate, "OptionTitle", new Vector2(-330, 400), new Vector2(400, 70), "设置", "Options", 44);

        var scroll = UiBuild.ScrollView("OptionScroll", plate, new Vector2(0, -10), new Vector2(1040, 740));
        o.optionScroll = (RectTransform)scroll.Transform;
        o.scrollBar = scroll.VerticalScrollbar;
        var content = scroll.Content!;
        // Stacked by a layout, so rows the panel hides (on the title, on Android) leave neither a gap nor room to
        // scroll past the last row shown.
        var stack = content.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowGap;
        // Half a gap at each end makes the stack exactly RowHeight per row: 15 rows take 15 * 74 +
        // 14 * 10 + 10 = 1260, which is 15 * 84.
        stack.Padding = new Padding(0, 0, RowGap / 2, RowGap / 2);
        stack.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        int row = 0;

        // Each call moves row on by one, so the first centre lies at -42 and the second at -126.
        // The final count also gives the content height below.
        RectTransform Row(string rowName, string cn, string en)
        {
            var rt = UiBuild.Rect(rowName, content, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -RowHeight / 2 - RowHeight * row++),
                new Vector2(1000, RowHeight - RowGap));
            UiBuild.Image(rt, MenuKit.RowColor).RaycastTarget = false;
            MenuWords.Label(rt, "Label", new Vector2(-300, 0), new Vector2(360, 60), cn, en, 28);
            return rt;
        }

        Text Value(RectTransform rt) => MenuKit.Label(rt, "Value", new Vector2(190, 0), new Vector2(420, 60), "", 28, TextAnchor.MiddleCenter);

        // For options with several values: the handler receives true from the left arrow and false
        // from the right one.
        Text Arrows(RectTransform rt, Action<bool> click)
        {
            o.allArrowsL.Add(MenuKit.Arrow(rt, "ArrowL", new Vector2(-50, 0), true, () => click(true)));
            o.allArrowsR.Add(MenuKit.Arrow(rt, "ArrowR", new Vector2(430, 0), false, () => click(false)));
            return Value(rt);
        }

        // For options with two values: direction does not matter, so the wide button and both
        // arrows share one handler. The value text is created after the button so that it lies on
        // top of it.
        Text Toggle(RectTransform rt, Action click)
        {
            var b = MenuKit.TextButton(rt, "LongButton", new Vector2(190, 0), new Vector2(420, 60), "", click, MenuKit.ButtonColor with { A = 0.5f });
            o.allLongButtons.Add(b);
            o.allArrowsL.Add(MenuKit.Arrow(rt, "ArrowL", new Vector2(-50, 0), true, click));
            o.allArrowsR.Add(MenuKit.Arrow(rt, "ArrowR", new Vector2(430, 0), false, click));
            return Value(rt);
        }

        var res = Row("Resolution", "分辨率", "Resolution");
        // The row object is kept as well as its text, so that the panel can hide the whole row.
        o.resolution = res.GameObject;
        o.resolutionText = Arrows(res, o.ClickResolutionArrow);
        var full = Row("Fullscreen", "全屏", "Full screen");
        o.fullscreen = full.GameObject;
        o.fullscreenText = Toggle(full, o.ClickFullscreenArrow);
        o.frameRateText = Arrows(Row("FrameRate", "帧率", "Frame rate"), o.ClickFrameRateArrow);
        o.vsyncText = Toggle(Row("Vsync", "垂直同步", "Vertical sync"), o.ClickVsyncArrow);
        o.hellModeText = Toggle(Row("HellMode", "地狱难度", "Hell mode"), o.ClickHellModeArrow);
        o.banBlinkText = Toggle(Row("BanBlink", "闪烁效果", "Flashing effects"), o.ClickBanBlinkArrow);
        o.banSkillAnimText = Toggle(Row("BanSkillAnim", "技能动画", "Skill animations"), o.ClickBanSkillAnimArrow);
        o.banFloatingWindowSlowDownText = Toggle(Row("BanSlowDown", "说明窗口减速", "Slow down under tooltips"), o.ClickBanFloawingWindowSlowDownArrow);
        o.dialogueSpeedText = Arrows(Row("DialogueSpeed", "文字速度", "Text speed"), o.ClickSpeedArrow);
        o.autoPlaySpeedText = Arrows(Row("AutoPlay", "自动播放", "Auto-play"), o.ClickAutoPlayArrow);
        o.BGMText = VolumeRow(o, Row("BGM", "音乐音量", "Music volume"), true);
        o.SEText = VolumeRow(o, Row("SE", "音效音量", "Sound volume"), false);

        var lang = Row("Language", "语言", "Language");
        o.language = lang.GameObject;
        // These arrows are kept as objects of their own and stay out of allArrowsL and allArrowsR,
        // so code that walks those lists does not reach them.
        o.languageArrowL = MenuKit.Arrow(lang, "ArrowL", new Vector2(-50, 0), true, o.ClickLanguageArrow).GameObject;
        o.languageArrowR = MenuKit.Arrow(lang, "ArrowR", new Vector2(430, 0), false, o.ClickLanguageArrow).GameObject;
        o.languageText = Value(lang);
        // Shares its centre with the value text, so showing both at once would overlap them.
        o.languageHint = MenuWords.Label(lang, "LanguageHint", new Vector2(190, 0), new Vector2(480, 60), "请在标题画面切换语言", "Change the language on the title screen",
            24, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;

        var title = Row("BackToTitle", "返回标题", "Back to title");
        o.backToTitle = title.GameObject;
        (o.pressBarTitle, o.holdHintTitle) = HoldBar(title, "按住以返回标题", "Hold to go back to the title", o.TitleButtonDown, o.TitleButtonUpOrExit);
        var exit = Row("ExitGame", "退出游戏", "Quit game");
        o.exitGame = exit.GameObject;
        (o.pressBarExit, o.holdHintExit) = HoldBar(exit, "按住以退出游戏", "Hold to quit the game", o.ExitButtonDown, o.ExitButtonUpOrExit);
        content.SizeDelta = new Vector2(0, RowHeight * row);
        // Places the rows now, so the panel does not wait for a later layout pass to have its
        // positions and height.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);

        o.orangeArrowL = MenuKit.Solid("ArrowOrangeL", MenuKit.Orange);
        o.orangeArrowR = MenuKit.Solid("ArrowOrangeR", MenuKit.Orange);
        // Starts clear and, created after the plate, lies over it; the -200 makes it reach beyond
        // the panel root on every side.
        o.superBlackBase = UiBuild.Image(UiBuild.Stretch("SuperBlackBase", root, -200), Color.Clear);
        return o;
    }

    private static Text VolumeRow(MainMenuOption o, RectTransform rt, bool music)
    {
        // Both arrows join the common lists, but their input goes through VolumeArrows, which
        // learns from isLeft and isBGM which way to go and which volume to change.
        foreach (var (left, x) in new[] { (true, -50f), (false, 430f) })
        {
            var arrow = UiBuild.Rect(left ? "ArrowL" : "ArrowR", rt, new Vector2(x, 0), new Vector2(56, 56));
            var image = UiBuild.Image(arrow, MenuKit.RowColor);
            (left ? o.allArrowsL : o.allArrowsR).Add(image);
            MenuKit.Label(arrow, "Mark", Vector2.Zero, new Vector2(56, 56), left ? "◀" : "▶", 28, TextAnchor.MiddleCenter);
            var v = arrow.GameObject.AddComponent<VolumeArrows>();
            v.isLeft = left;
            v.isBGM = music;
            v.mainMenuOption = o.GameObject;
        }
        // Same place and size as the Value helper in Build, which is local there and cannot be
        // called from here; change both together.
        return MenuKit.Label(rt, "Value", new Vector2(190, 0), new Vector2(420, 60), "", 28, TextAnchor.MiddleCenter);
    }

    private static (ProgressBar, Text) HoldBar(RectTransform rt, string cn, string en, Action down, Action upOrExit)
    {
        var bar = UiBuild.ProgressBar("PressBar", rt, new Vector2(190, 0), new Vector2(420, 50), new Color(0.1f, 0.1f, 0.14f), MenuKit.Orange);
        bar.SetImmediate(0f);
        var trigger = bar.GameObject.AddComponent<EventTrigger>();
        // Only the left button starts a hold. Leaving the bar ends it like a release, and upOrExit
        // also runs when the pointer crosses without a press, so it has to accept calls with no
        // down before them.
        trigger.Add(PointerEventType.Down, d => { if (d.Button == MouseButton.Left) down(); });
        trigger.Add(PointerEventType.Up, _ => upOrExit());
        trigger.Add(PointerEventType.Exit, _ => upOrExit());
        // Starts invisible; the panel gets the text back with the bar and has to colour it for the
        // hint to be seen.
        var hint = MenuWords.Label(rt, "HoldHint", new Vector2(190, 0), new Vector2(420, 50), cn, en, 24, TextAnchor.MiddleCenter, Color.Clear);
        return (bar, hint);
    }
}
