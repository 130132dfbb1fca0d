/*
 * Builds the title screen's object tree in code. Build makes the TitleScreen and its settings
 * first, since the helpers wire handlers to the one and copy sprites from the other. It then adds
 * the parts under a single canvas from back to front: picture, shade, logo, commands, click
 * catcher, panels. The parts that the title drives later are handed to it through its own fields,
 * so a part left unassigned here is out of its reach. LoadArtAhead can run before Build to have
 * the backdrop ready.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

/// <summary>Puts the title scene together: backdrop picture, the command list with borders and marker, the two
/// panels behind a dark backdrop, the privacy panel and the (switched-off) identity panel.</summary>
public static class TitleScene
{
    /// <summary>Command entries: number, Chinese and English words, the entry's row height.</summary>
    public static readonly (int command, string chinese, string english, float y)[] Entries =
    {
        (1, "新的故事", "New Story", 428),
        (8, "构筑模式", "Build Mode", 338),
        (2, "继续游戏", "Continue", 248),
        (3, "设置", "Options", 160),
        (4, "退出", "Quit", 73),
    };

    /// <summary>
    /// Read by both LoadArtAhead and Build. If the two named different pictures, the early load
    /// would do nothing for the title's first frame.
    /// </summary>
    public const string BackgroundPath = "Backgrounds/Title";

    /// <summary>
    /// Loads the backdrop before the title is built (in a window it paints on a worker meanwhile), so the title's
    /// first frame finds it painted; the build takes the same picture from the store.
    /// </summary>
    public static void LoadArtAhead() => Runtime.Current.Resources.Load<PictureAsset>(BackgroundPath);

    public static void Build(Scene scene)
    {
        SEPlayer.CreateInScene();
        // Every game starts from here, so the run's auto-save guard is made here once.
        AutoSaveObj.Ensure();
        var functions = new GameObject(TitleScreen.ObjectName);
        var title = functions.AddComponent<TitleScreen>();
        var settings = new GameObject(TitleFileSettings.ObjectName).AddComponent<TitleFileSettings>();
        // Entry copies these four sprites into each command's border, so they have to be set
        // before the loop over Entries runs.
        settings.activeLineSprite = MenuKit.Solid("TitleLineActive", MenuKit.Orange);
        settings.normalLineSprite = MenuKit.Solid("TitleLineNormal", new Color(1, 1, 1, 0.35f));
        settings.activeBorderSprite = MenuKit.Solid("TitleBorderActive", new Color(0.25f, 0.4f, 0.7f, 0.55f));
        settings.normalBorderSprite = MenuKit.Solid("TitleBorderNormal", new Color(0.05f, 0.07f, 0.12f, 0.45f));

        var canvas = UiBuild.Canvas("TitleCanvas");
        var back = UiBuild.Image(UiBuild.Stretch("TitleBackground", canvas.Transform), Color.White, Sprite.Load(BackgroundPath));
        back.CoverRect = true;
        // The picture and the shade span the whole canvas and handle no clicks, so both are left
        // out of pointer hits.
        back.RaycastTarget = false;
        UiBuild.Image(UiBuild.Stretch("Shade", canvas.Transform), new Color(0, 0, 0, 0.35f)).RaycastTarget = false;
        BuildLogo(canvas.Transform);

        // Commands stand bottom right; marker positions are anchored in the same frame.
        var list = UiBuild.Rect("Commands", canvas.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-380, 40), Vector2.Zero);
        // The marker starts at the list's origin and is placed on hover through
        // ShowAndSetOrangeLinePos. It takes no pointer hits, so it cannot pull the pointer off a
        // command and set off the Exit handler that hides it.
        title.orangeLine = UiBuild.Image(UiBuild.Rect("OrangeLine", list, Vector2.Zero, new Vector2(10, 54)), Color.White, MenuKit.Solid("OrangeLine", MenuKit.Orange));
        title.orangeLine.RaycastTarget = false;
        // Entries run from top to bottom (y 428 down to 73), not by number, and the corner
        // commands 5 and 7 are appended afterwards. The list therefore holds 1, 8, 2, 3, 4, 5, 7,
        // and an index into it is not a command number.
        foreach (var (command, cn, en, y) in Entries) title.commands.Add(Entry(list, title, settings, command, cn, en, y));

        // A rect of zero size serves as a plain origin 40 units in from the bottom left corner.
        // The two entries, 200 wide and centred at 110 and 330, cover 10 to 210 and 230 to 430,
        // which leaves a gap of 20.
        var corner = UiBuild.Rect("Corner", canvas.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(40, 40), Vector2.Zero);
        title.commands.Add(SmallEntry(corner, 5, "C", "社区", "Community", new Vector2(110, 20)));
        title.commands.Add(SmallEntry(corner, 7, "P", "隐私", "Privacy", new Vector2(330, 20)));

        // An invisible sheet over the whole canvas that turns a click beside an open panel into
        // ClickBlankBlack. It is created after the commands and before the panels, so it lies over
        // the former and under the latter; moving it below the panels' lines would let it cover
        // them.
        title.blankBlack = UiBuild.Image(UiBuild.Stretch("BlankBlack", canvas.Transform), Color.Clear);
        title.blankBlack.GameObject.AddComponent<Button>().OnClick.AddListener(title.ClickBlankBlack);

        title.menuLoad = SaveLoadPanel.Build(canvas.Transform).GameObject;
        title.menuOption = OptionPanel.Build(canvas.Transform).GameObject;
        BuildPrivacy(canvas.Transform, title);
        BuildCertificate(canvas.Transform, title);
    }

    /// <summary>
    /// Makes two siblings of equal place and size: a border that is only decoration, and above it
    /// the command object that takes the pointer. The command object is returned, so title.commands
    /// never holds the border.
    /// </summary>
    private static GameObject Entry(RectTransform list, TitleScreen title, TitleFileSettings settings, int command, string cn, string en, float y)
    {
        // Only X is taken from the marker's position; the row's height comes from Entries. A
        // command without a marker position makes Value throw, so a new row in Entries needs one
        // in TitleScreen too.
        var at = TitleScreen.OrangeLinePosition(command, Player.Chinese)!.Value;
        // The rect is placed by its centre: 190 less half the width of 340 puts its left edge 20
        // units right of the marker's centre. The marker is 10 wide, so 15 units stay free between
        // them.
        var pos = new Vector2(at.X + 190, y);
        var size = new Vector2(340, 70);

        var borderRt = UiBuild.Rect(command + "Border", list, pos, size);
        UiBuild.Image(borderRt, Color.White, settings.normalBorderSprite).RaycastTarget = false;
        var border = borderRt.GameObject.AddComponent<BorderAnimate>();
        // Anchored to the middle of the bottom edge, 4 high and raised by 2, so the line fills the
        // lowest 4 units of the border without sticking out.
        border.myLine = UiBuild.Image(UiBuild.Rect("Line", borderRt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(340, 4)),
            Color.White, settings.normalLineSprite);
        // Starts fully transparent, so the square is not seen until its colour is changed through
        // myBlueDeco.
        border.myBlueDeco = UiBuild.Image(UiBuild.Rect("BlueDeco", borderRt, new Vector2(150, 0), new Vector2(16, 16)), Color.Clear,
            MenuKit.Solid("BlueDeco", new Color(0.35f, 0.7f, 1f)));
        border.myLine.RaycastTarget = border.myBlueDeco.RaycastTarget = false;
        border.activeLineSprite = settings.activeLineSprite;
        border.activeBorderSprite = settings.activeBorderSprite;
        border.normalLineSprite = settings.normalLineSprite;
        border.normalBorderSprite = settings.normalBorderSprite;

        // Spaces are dropped from the English words, so command 1 is named "1CommandNewStory" and
        // its border "1Border".
        var rt = UiBuild.Rect(command + "Command" + en.Replace(" ", ""), list, pos, size);
        // The clear image draws nothing but gives the command a full-size area for pointer hits,
        // which the border images have given up.
        UiBuild.Image(rt, Color.Clear);
        var blocker = rt.GameObject.AddComponent<TriggerBlocker>();
        blocker.commandIndex = command;
        rt.GameObject.AddComponent<TitleCommands>();
        var trigger = rt.GameObject.AddComponent<EventTrigger>();
        // The handler captures this call's own parameter, so each entry keeps moving the marker to
        // its own row.
        trigger.Add(PointerEventType.Enter, _ => title.ShowAndSetOrangeLinePos(command));
        trigger.Add(PointerEventType.Exit, _ => title.HideOrangeLine());
        var label = MenuKit.Label(rt, "Label", new Vector2(-10, 0), new Vector2(300, 66), "", 40, TextAnchor.MiddleLeft);
        label.OutlineColor = new Color(0, 0, 0, 0.7f);
        var words = rt.GameObject.AddComponent<ButtonLocalization>();
        words.captionText = label;
        words.captionChinese = cn;
        words.captionEnglish = en;
        // The label was created empty and gets its words from ButtonLocalization. Listing the
        // object here lets the title refresh it; an entry left out would miss that refresh.
        title.needLocalizationRefresh.Add(rt.GameObject);
        return rt.GameObject;
    }

    /// <summary>
    /// A plainer command than Entry makes: no animated border and no hover handlers, so the marker
    /// does not react to it. The key goes only into the object's name, as in "CCommandCommunity".
    /// Its label is given both languages directly and is not put on the title's refresh list.
    /// </summary>
    private static GameObject SmallEntry(RectTransform corner, int command, string key, string cn, string en, Vector2 pos)
    {
        var rt = UiBuild.Rect(key + "Command" + en, corner, pos, new Vector2(200, 56));
        UiBuild.Image(rt, new Color(0.05f, 0.07f, 0.12f, 0.6f));
        rt.GameObject.AddComponent<TriggerBlocker>().commandIndex = command;
        rt.GameObject.AddComponent<TitleCommands>();
        MenuWords.Label(rt, "Label", Vector2.Zero, new Vector2(200, 56), cn, en, 28, TextAnchor.MiddleCenter);
        return rt.GameObject;
    }

    /// <summary>The word mark: the emblem, the Chinese name large, a rule and the Latin name spaced out beneath.</summary>
    private static void BuildLogo(Transform parent)
    {
        // The pivot is the top left corner, so the block hangs 90 units in and 70 down from the
        // canvas corner. Its children are placed by their centres from the middle of its left
        // edge: the emblem covers 0 to 220 across and the words 240 to 740, inside the width of
        // 760.
        var logo = UiBuild.Rect("Logo", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(90, -70), new Vector2(760, 250), new Vector2(0, 1));
        var emblem = UiBuild.Image(UiBuild.Rect("Emblem", logo, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(220, 220)),
            Color.White, Sprite.Load("UI/TitleEmblem"));
        emblem.RaycastTarget = false;
        var gold = new Color(1f, 0.86f, 0.6f);
        var name = UiBuild.Text(UiBuild.Rect("Name", logo, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(490, 38), new Vector2(500, 150)),
            "渊兽", 132, Color.White, TextAnchor.MiddleLeft);
        name.OutlineColor = new Color(0.1f, 0.06f, 0.14f, 0.9f);
        name.RaycastTarget = false;
        UiBuild.Image(UiBuild.Rect("Rule", logo, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(490, -48), new Vector2(500, 4)), gold).RaycastTarget = false;
        var latin = UiBuild.Text(UiBuild.Rect("Latin", logo, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(490, -90), new Vector2(500, 60)),
            "W  Y  R  M  L  I  N  G", 40, gold, TextAnchor.MiddleLeft);
        latin.OutlineColor = new Color(0.1f, 0.06f, 0.14f, 0.8f);
        latin.RaycastTarget = false;
    }

    /// <summary>
    /// Lays out the policy panel and gives the title its group and its link rect. The dim layer
    /// stays a raycast target, so clicks beside the plate do not fall through to what lies beneath.
    /// </summary>
    private static void BuildPrivacy(Transform parent, TitleScreen title)
    {
        var (root, group) = MenuKit.PanelRoot(parent, "PrivacyCanvas");
        UiBuild.Image(UiBuild.Stretch("Dim", root), new Color(0, 0, 0, 0.6f));
        var plate = MenuKit.Plate(root, "Plate", Vector2.Zero, new Vector2(1100, 640));
        MenuWords.Label(plate, "Heading", new Vector2(0, 250), new Vector2(900, 70), "隐私政策", "Privacy Policy", 44, TextAnchor.MiddleCenter);
        MenuWords.Label(plate, "Body", new Vector2(0, 80), new Vector2(900, 220),
            "本游戏只在本机保存存档与设置，不收集个人信息。完整说明请阅读隐私政策文档。",
            "The game keeps saves and options on this computer only and collects no personal data. The privacy document has the details.",
            28, TextAnchor.UpperLeft);
        // The link's box reaches from -42 to 14 and the body's from -30 to 190, so they share 44
        // units. The body is aligned to the top, and text long enough to fill its box would run
        // under the link.
        var link = UiBuild.Rect("PrivacyTrigger", plate, new Vector2(-36, -14), new Vector2(360, 56));
        UiBuild.Image(link, Color.Clear);
        link.GameObject.AddComponent<Button>().OnClick.AddListener(title.OpenPrivacy1);
        MenuWords.Label(link, "Link", Vector2.Zero, new Vector2(360, 56), "《隐私政策》", "[Privacy Policy]", 30, TextAnchor.MiddleCenter,
            new Color(0.45f, 0.75f, 1f));
        title.privacyTrigger = link;
        MenuWords.Button(plate, "Agree", new Vector2(-220, -230), new Vector2(260, 70), "同意", "Agree", title.ClickAgree);
        MenuWords.Button(plate, "Disagree", new Vector2(220, -230), new Vector2(260, 70), "不同意", "Disagree", title.ClickDisagree, MenuKit.RowColor);
        MenuKit.TextButton(plate, "Close", new Vector2(510, 280), new Vector2(60, 60), "✕", title.ClosePrivacy, MenuKit.RowColor);
        title.privacyCanvas = group;
        // A second way into the panel that this title does not offer; it stays hidden.
        title.privacyButton = MenuKit.TextButton(parent, "PrivacyButton", new Vector2(-860, -420), new Vector2(160, 56), "", () => title.Command(7)).GameObject;
    }

    /// <summary>
    /// Unlike the privacy panel, this one has fixed Chinese words and a plain stretched root, so
    /// the title receives the root object itself and not a group.
    /// </summary>
    private static void BuildCertificate(Transform parent, TitleScreen title)
    {
        var root = UiBuild.Stretch("CertificateBackground", parent);
        UiBuild.Image(root, new Color(0, 0, 0, 0.85f));
        var plate = MenuKit.Plate(root, "Plate", Vector2.Zero, new Vector2(900, 560));
        MenuKit.Label(plate, "Heading", new Vector2(0, 210), new Vector2(800, 60), "实名认证", 40, TextAnchor.MiddleCenter);
        MenuKit.Label(plate, "IdcardLabel", new Vector2(-300, 90), new Vector2(200, 60), "身份证号", 28);
        var idcard = UiBuild.InputField("IdcardText", plate, new Vector2(100, 90), new Vector2(520, 60), 28);
        idcard.Multiline = false;
        MenuKit.Label(plate, "NameLabel", new Vector2(-300, -10), new Vector2(200, 60), "姓名", 28);
        var name = UiBuild.InputField("NameText", plate, new Vector2(100, -10), new Vector2(520, 60), 28);
        name.Multiline = false;
        title.idcardText = idcard;
        title.nameText = name;
        // Starts empty; whatever the title writes to descriptionText appears here, between the
        // fields and the submit button.
        title.descriptionText = MenuKit.Label(plate, "DescriptionText", new Vector2(0, -110), new Vector2(800, 60), "", 26, TextAnchor.MiddleCenter, MenuKit.Orange);
        MenuKit.TextButton(plate, "Submit", new Vector2(0, -210), new Vector2(260, 70), "认证", title.ClickCertificate);
        title.certificateBackground = root.GameObject;
    }
}
