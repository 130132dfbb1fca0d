/*
 * Creates the object tree of the save and load panel in code and stores the parts in the fields of
 * one MainMenuSaveLoad. Build makes the frame, slot list, page controls and overlays, and calls
 * BuildDetail and BuildInherit for two views that fill the same area on the right. Buttons are
 * wired to methods of that component or of the slots, so this class keeps no state of its own and
 * only decides layout and wiring. Texts that depend on a save start empty, and parts that exclude
 * each other are stacked at one position for the component to switch.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Builds a save and load panel under a canvas: the slot list with its pages, the preview, the export view.</summary>
public static class SaveLoadPanel
{
    public const string ObjectName = "Menu-SaveLoad";

    /// <summary>
    /// The component is added before its children exist and its fields are filled step by step, so
    /// they are complete only when Build returns. The name parameter lets a caller give the root
    /// another name than ObjectName.
    /// </summary>
    public static MainMenuSaveLoad Build(Transform parent, string name = ObjectName)
    {
        var (root, _) = MenuKit.PanelRoot(parent, name);
        var p = root.GameObject.AddComponent<MainMenuSaveLoad>();
        var plate = MenuKit.Plate(root, "Plate", Vector2.Zero, new Vector2(1560, 920));

        // Both titles take the same position and size, so they overlap unless one of them is
        // switched off.
        p.saveTitle = MenuWords.Label(plate, "SaveTitle", new Vector2(-520, 410), new Vector2(400, 70), "保存进度", "Save", 44).GameObject;
        p.loadTitle = MenuWords.Label(plate, "LoadTitle", new Vector2(-520, 410), new Vector2(400, 70), "读取进度", "Load", 44).GameObject;

        var list = UiBuild.Rect("ChoiceWindow", plate, new Vector2(-470, 10), new Vector2(520, 700));
        p.choiceWindow = list.GameObject;
        // The four sprites are created once, outside the loop, and shared by the slots of the
        // page.
        var slotNormal = MenuKit.Solid("SlotEmpty", new Color(0.16f, 0.18f, 0.24f));
        var slotFile = MenuKit.Solid("SlotFile", new Color(0.22f, 0.3f, 0.42f));
        var slotSave = MenuKit.Solid("SlotSelectedSave", new Color(0.85f, 0.5f, 0.15f));
        var slotLoad = MenuKit.Solid("SlotSelectedLoad", new Color(0.2f, 0.5f, 0.95f));
        // There is one slot object per row of a page, not one per save. A slot has no index or
        // panel yet and its name is empty; SaveFileSlot.SetSaveIndex supplies them.
        for (int k = 0; k < MainMenuSaveLoad.SlotsPerPage; k++)
        {
            // Rows go down in steps of 75 from y = 300, so k = 2 lands at 150. With a height of 64
            // that leaves a gap of 11 between rows.
            var rt = UiBuild.Rect("SaveFileSlot" + k, list, new Vector2(0, 300 - 75 * k), new Vector2(480, 64));
            var image = UiBuild.Image(rt, Color.White, slotNormal);
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            var slot = rt.GameObject.AddComponent<SaveFileSlot>();
            slot.nullButtonSprite = slotNormal;
            slot.fileButtonSprite = slotFile;
            slot.selectedButtonSprite = slotSave;
            slot.selectedButtonSpriteBlue = slotLoad;
            slot.saveName = MenuKit.Label(rt, "SaveName", new Vector2(10, 0), new Vector2(440, 60), "", 30);
            button.OnClick.AddListener(slot.ClickSlot);
            // Slots are added from top to bottom, so the position in saveFileSlots equals the row
            // on the page.
            p.saveFileSlots.Add(slot);
        }

        var pages = UiBuild.Rect("Pages", plate, new Vector2(-470, -390), new Vector2(520, 60));
        for (int page = 1; page <= MainMenuSaveLoad.PageCount; page++)
        {
            // A for loop has a single page variable shared by its lambdas. Without this copy each
            // diamond would call PageGoTo with the value left after the loop, PageCount + 1.
            int at = page;
            // Diamonds stand 60 apart from x = -120, so page 1 is at -120 and page 3 at 0. Pages
            // count from 1 here, while their index in diamonds counts from 0.
            var d = UiBuild.Rect("Diamond" + page, pages, new Vector2(-120 + 60 * (page - 1), 0), new Vector2(36, 36));
            UiBuild.Image(d, MenuKit.Orange);
            d.GameObject.AddComponent<Button>().OnClick.AddListener(() => p.PageGoTo(at));
            p.diamonds.Add(d);
        }
        // The holders have no size and only mark a point. The panel receives the arrow's own
        // transform, so an arrow can be moved relative to its holder while the holder stays put.
        var leftHolder = UiBuild.Rect("ArrowLHolder", pages, new Vector2(-200, 0), Vector2.Zero);
        var rightHolder = UiBuild.Rect("ArrowRHolder", pages, new Vector2(200, 0), Vector2.Zero);
        p.arrowL = MenuKit.Arrow(leftHolder, "ArrowL", new Vector2(-10, 0), true, p.PageGoLeft).RectTransform;
        p.arrowR = MenuKit.Arrow(rightHolder, "ArrowR", new Vector2(10, 0), false, p.PageGoRight).RectTransform;

        // The bound matches the three entries of HelpLines and must change with them. The lines
        // are placed at y = 370, 340 and 310.
        for (int i = 0; i < 3; i++)
        {
            var (cn, en) = HelpLines[i];
            p.helpLines.Add(MenuWords.Label(plate, "HelpLine" + i, new Vector2(-470 + (i == 0 ? 0 : 0), 370 - 30 * i), new Vector2(520, 30), cn, en, 22,
                TextAnchor.MiddleCenter, MenuKit.Orange).GameObject);
        }

        BuildDetail(p, plate);
        BuildInherit(p, plate);

        p.problemText = MenuKit.Label(plate, "ProblemText", new Vector2(260, -420), new Vector2(900, 50), "", 26, TextAnchor.MiddleCenter,
            new Color(1f, 0.45f, 0.4f));

        // The cover has the same centre column and width as the detail area. It and its two
        // decorations start clear and are no raycast targets, so they do not catch the clicks
        // meant for the buttons in that area.
        var cover = UiBuild.Rect("Cover", plate, new Vector2(260, 40), new Vector2(900, 760));
        p.cover = UiBuild.Image(cover, Color.Clear);
        p.cover.RaycastTarget = false;
        p.decoLight = UiBuild.Image(UiBuild.Rect("DecoLight", cover, Vector2.Zero, new Vector2(600, 12)), Color.Clear);
        p.checkMark = UiBuild.Image(UiBuild.Rect("CheckMark", cover, new Vector2(0, 80), new Vector2(120, 120)), Color.Clear);
        p.decoLight.RaycastTarget = p.checkMark.RaycastTarget = false;

        // Hangs from the root rather than the plate, so it is laid out against the whole panel and
        // not the framed area.
        p.superBlackBase = UiBuild.Image(UiBuild.Stretch("SuperBlackBase", root, -200), Color.Clear);
        return p;
    }

    /// <summary>
    /// Chinese and English pairs in reading order. The index sets the height on the plate, so
    /// reordering the entries reorders the lines on screen.
    /// </summary>
    private static readonly (string, string)[] HelpLines =
    {
        ("选择一个存档位置", "Pick a slot"),
        ("然后点击“保存”", "then press Save"),
        ("进度就会被记录下来", "and your progress is kept"),
    };

    /// <summary>
    /// Fills the preview view. The hint to choose a slot is a sibling of AllContents, so it can
    /// show while the contents are hidden; the empty-slot hint lies inside AllContents and
    /// disappears with them.
    /// </summary>
    private static void BuildDetail(MainMenuSaveLoad p, RectTransform plate)
    {
        var detail = UiBuild.Rect("DetailContents", plate, new Vector2(260, 20), new Vector2(900, 820));
        p.detailContents = detail.GameObject;
        p.chooseFileHint = MenuWords.Label(detail, "ChooseFileHint", Vector2.Zero, new Vector2(800, 80), "请选择一个存档", "Choose a save slot",
            34, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;

        var all = UiBuild.Rect("AllContents", detail, Vector2.Zero, new Vector2(900, 820));
        p.allContents = all.GameObject;
        p.picture = UiBuild.Image(UiBuild.Rect("Picture", all, new Vector2(0, 230), new Vector2(560, 315)), Color.Clear);
        p.picture.RaycastTarget = false;
        // Story and build marks share one spot, so showing both would print one over the other.
        p.storyMode = MenuWords.Label(all, "StoryMode", new Vector2(-380, 360), new Vector2(140, 40), "剧情模式", "Story", 24,
            TextAnchor.MiddleCenter, MenuKit.Orange).GameObject;
        p.buildMode = MenuWords.Label(all, "BuildMode", new Vector2(-380, 360), new Vector2(140, 40), "构筑模式", "Build", 24,
            TextAnchor.MiddleCenter, new Color(0.45f, 0.8f, 1f)).GameObject;

        var titles = UiBuild.Rect("AllTitles", all, new Vector2(-250, 0), new Vector2(200, 200));
        p.allTitles = titles.GameObject;
        string[][] rows = { new[] { "地点", "Place" }, new[] { "时间", "Time" }, new[] { "金钱", "Money" }, new[] { "渊兽数", "Creatures" } };
        // Titles fall at y = 45, 5, -35 and -75, the same heights as the four value texts below.
        // Both parents are centred at y = 0, so a change to one column must be repeated in the
        // other.
        for (int i = 0; i < rows.Length; i++)
            MenuWords.Label(titles, "Title" + i, new Vector2(0, 45 - 40 * i), new Vector2(200, 40), rows[i][0], rows[i][1], 26, TextAnchor.MiddleLeft, MenuKit.Dim);
        var info = UiBuild.Rect("AllInformation", all, new Vector2(120, 0), new Vector2(560, 200));
        p.allInformation = info.GameObject;
        p.locationText = MenuKit.Label(info, "LocationText", new Vector2(0, 45), new Vector2(560, 40), "", 26);
        p.timeText = MenuKit.Label(info, "TimeText", new Vector2(0, 5), new Vector2(560, 40), "", 26);
        p.cashText = MenuKit.Label(info, "CashText", new Vector2(0, -35), new Vector2(560, 40), "", 26);
        p.bestiaryText = MenuKit.Label(info, "BestiaryText", new Vector2(0, -75), new Vector2(560, 40), "", 26);
        p.nullFileHint = MenuWords.Label(all, "NullFileHint", new Vector2(0, 40), new Vector2(800, 80), "空存档", "Empty slot", 34,
            TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;

        var nullCard = MenuKit.Solid("CardEmpty", new Color(0.12f, 0.13f, 0.17f));
        var backCard = MenuKit.Solid("CardBack", new Color(0.25f, 0.28f, 0.38f));
        // Four cards of width 150 at x = -255, -85, 85 and 255, which centres the row and leaves
        // gaps of 20.
        for (int i = 0; i < 4; i++)
        {
            var rt = UiBuild.Rect("DragonCard" + i, all, new Vector2(-255 + 170 * i, -190), new Vector2(150, 180));
            UiBuild.Image(rt, Color.White, nullCard).RaycastTarget = false;
            var card = rt.GameObject.AddComponent<SaveLoadCards>();
            card.nullCardSprite = nullCard;
            card.backgroundCardSprite = backCard;
            // The mask clips the picture to 140 by 140 and is the object SaveLoadCards switches
            // off for an empty card. Name and level are children of the card itself, so they are
            // outside the mask and are cleared by text instead.
            var mask = UiBuild.Rect("Mask", rt, new Vector2(0, 15), new Vector2(140, 140));
            mask.GameObject.AddComponent<RectMask>();
            card.mask = mask.GameObject;
            card.dragonPic = UiBuild.Image(UiBuild.Stretch("DragonPic", mask), Color.White);
            card.dragonPic.RaycastTarget = false;
            card.dragonName = MenuKit.Label(rt, "DragonName", new Vector2(0, 60), new Vector2(140, 30), "", 20, TextAnchor.MiddleCenter);
            card.level = MenuKit.Label(rt, "Level", new Vector2(0, -72), new Vector2(140, 30), "", 22, TextAnchor.MiddleCenter);
            p.dragonCards.Add(card);
        }

        // Save, overwrite, load and the auto-save hint all stand at (0, -350), and none is hidden
        // here, so which one shows is up to the panel's state. Save and overwrite run the same
        // DoSaveFile and differ only in label and colour.
        p.saveButton = MenuWords.Button(all, "SaveButton", new Vector2(0, -350), new Vector2(260, 70), "保存", "Save", p.DoSaveFile).GameObject;
        p.coverButton = MenuWords.Button(all, "CoverButton", new Vector2(0, -350), new Vector2(260, 70), "覆盖", "Overwrite", p.DoSaveFile,
            new Color(0.6f, 0.35f, 0.15f)).GameObject;
        p.loadButton = MenuWords.Button(all, "LoadButton", new Vector2(0, -350), new Vector2(260, 70), "读取", "Load", p.DoLoadFileInGame).GameObject;
        p.autoSaveHint = MenuWords.Label(all, "AutoSaveHint", new Vector2(0, -350), new Vector2(800, 60), "自动存档位无法手动保存", "The auto-save slot cannot be saved into",
            26, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;
        p.copyIcon = MenuWords.Button(all, "CopyIcon", new Vector2(300, -350), new Vector2(130, 60), "导出", "Copy", p.ClickCopyIcon, MenuKit.RowColor, 26).GameObject;
        p.pasteIcon = MenuWords.Button(all, "PasteIcon", new Vector2(-300, -350), new Vector2(130, 60), "导入", "Paste", p.ClickPasteIcon, MenuKit.RowColor, 26).GameObject;
    }

    /// <summary>
    /// Fills the text export and import view. It has the same position and size as DetailContents,
    /// so the two views are alternatives. One input field serves both directions, with the copy and
    /// paste hints sharing the place above it.
    /// </summary>
    private static void BuildInherit(MainMenuSaveLoad p, RectTransform plate)
    {
        var inherit = UiBuild.Rect("InheritContents", plate, new Vector2(260, 20), new Vector2(900, 820));
        p.inheritContents = inherit.GameObject;
        p.copyHint = MenuWords.Label(inherit, "CopyHint", new Vector2(0, 290), new Vector2(860, 80), "选中下方文字并复制（Ctrl+C），即可在别处导入这个存档",
            "Select the text below and copy it (Ctrl+C) to take this save elsewhere", 26, TextAnchor.MiddleCenter).GameObject;
        p.pasteHint = MenuWords.Label(inherit, "PasteHint", new Vector2(0, 290), new Vector2(860, 80), "在下方粘贴（Ctrl+V）导出的存档文字，然后点击“导入”",
            "Paste (Ctrl+V) an exported save below, then press Import", 26, TextAnchor.MiddleCenter).GameObject;
        p.inputField = UiBuild.InputField("InputField", inherit, new Vector2(0, 40), new Vector2(600, 344), 20);
        // Without a scrollbar that has a RectTransform this step is skipped and scrollBar keeps
        // its former value.
        if (p.inputField.Scrollbar?.Transform is RectTransform bar)
        {
            // Sized by the panel, so it stands on the right edge rather than stretching.
            bar.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            // With both anchors on one point the size is absolute, so 344 repeats the height of
            // the input field and must follow it.
            bar.SizeDelta = new Vector2(20, 344);
            p.scrollBar = bar;
        }
        p.inheritButton = MenuWords.Button(inherit, "InheritButton", new Vector2(-150, -300), new Vector2(240, 70), "导入", "Import", p.DoInheritFile).GameObject;
        // BackFromInherit takes an argument, so the call is wrapped in a lambda. The button is not
        // stored because nothing here needs to switch it.
        MenuWords.Button(inherit, "BackButton", new Vector2(150, -300), new Vector2(240, 70), "返回", "Back", () => p.BackFromInherit(true), MenuKit.RowColor);
    }
}
