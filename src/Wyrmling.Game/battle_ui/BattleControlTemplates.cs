/*
 * Builds the controls of the battle screen in code and fills the fields of their components with
 * the pictures, labels and sprites they work with. Install is the entry: it stores three templates
 * on the battle view, then creates the pause mask and versus splash directly and adds the trinket
 * button to the player's status panel. The builders create a root, add its component and hang
 * children under it through Rect, Picture and Label, which wrap UiBuild; sprites come from
 * BattleControlArt. ControlButton.On ties a picture to a method of its component by name. Order
 * matters inside several builders, because sprites stored on a component are read back when its
 * images are made.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Art = BattleControlArt;

/// <summary>
/// The object templates of the battle controls, laid out on the 1920×1080 interface canvas: the skill bar, the
/// system buttons with the pause items, the hint window, the frozen mask, the pause mask, the versus splash and the
/// trinket button of the player's status panel.
/// </summary>
public static class BattleControlTemplates
{
    /// <summary>
    /// The default anchor in Rect, so a position given without an anchor is an offset from the
    /// middle of the parent.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Where the trinket button sits on the player's status panel.</summary>
    public static readonly Vector2 TrinketButtonPosition = new(-345f, 0f);

    /// <summary>
    /// Hands the presenter the controls' templates, puts the pause mask and the versus splash in the scene and the
    /// trinket button on the player's panel; <paramref name="window"/> is the information window they open.
    /// </summary>
    public static void Install(BattleManagerView view, GameObject window)
    {
        // The same window template serves the skill slots here and the trinket button below.
        view.skillSlotsTemplate = SkillBar(window);
        view.systemButtonsTemplate = SystemButtons();
        view.frozenMaskTemplate = FrozenMask();
        CreatePauseMask(view.UICanvas);
        // Without a player status template the trinket button is skipped and the rest is still
        // built.
        if (view.PlayerStatusTemplate is { } status) AddTrinketButton(status.Transform, TrinketButtonPosition, window);
        // The returned canvas is not kept here; later code has to reach it by its object name,
        // "VSCanvas".
        VersusSplash();
    }

    /// <summary>
    /// One anchor serves as both minimum and maximum, so the element does not stretch with its
    /// parent: size is its real size and position its offset from that anchor point. Elements that
    /// must stretch call UiBuild.Rect or UiBuild.Stretch directly instead.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null) =>
        UiBuild.Rect(name, parent, anchor ?? Centre, anchor ?? Centre, position, size, pivot);

    /// <summary>
    /// Pointer hits are off unless asked for, so decoration does not take clicks meant for a
    /// control. A picture that is handed to ControlButton.On needs raycast: true. Without a colour
    /// the sprite is tinted white, which leaves it unchanged; many callers pass Color.Clear to
    /// start it invisible.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color? colour = null, bool raycast = false)
    {
        var image = UiBuild.Image(Rect(name, parent, position, size), colour ?? Color.White, sprite);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// Labels do not take pointer hits, so a click on a caption reaches the button picture beneath
    /// it, as in DialogButton.
    /// </summary>
    private static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string content, float fontSize, Color? colour = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiBuild.Text(Rect(name, parent, position, size), content, fontSize, colour ?? Color.White, alignment);
        text.RaycastTarget = false;
        return text;
    }


    /// <summary>
    /// The text is looked up when the template is built. If the phrase or its name is missing, the
    /// tag itself is shown, so a missing entry for "是" still gives a readable button.
    /// </summary>
    private static string Phrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;
    /// <summary>
    /// Works like Phrase, but reads the description; one tag can therefore supply both a title and
    /// a longer text, as the camera panel does.
    /// </summary>
    private static string PhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;

    // Skill bar ---------------------------------------------------------------------------------------------------------

    public const float SlotSpacing = 156f;

    /// <summary>
    /// The bar's height and, from its middle, the heights of the slots and of the key caps under them. The bar stands on
    /// its anchored height (175) and reaches the slots' tops; the player's state row sits 71 above its foot (up to 105
    /// with its seconds), so the keys and slots start above the row.
    /// </summary>
    public const float BarHeight = 280f, SlotY = 73f, KeyY = -13f;
    /// <summary>
    /// Indexed by slot, so the order must match the slot order. The names also go into the object
    /// names and the key cap art.
    /// </summary>
    private static readonly string[] KeyNames = { "Q", "W", "E", "R" };

    /// <summary>The bar at the bottom centre with its four slots; <paramref name="windowTemplate"/> is the skills' information window.</summary>
    public static GameObject SkillBar(GameObject? windowTemplate)
    {
        var root = new RectTransform();
        var bar = GameObject.CreateTemplate("SkillSlots", root);
        // Both anchors are the bottom centre of the parent, so SizeDelta below is the actual size
        // of the bar.
        root.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // Standing on its anchored height, above the player's status panel that hangs below it.
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(4 * SlotSpacing, BarHeight);
        var slots = bar.AddComponent<SkillSlots>();
        // The four passes fill one index of the slots, keys, greyKeys and shiftKeys arrays each,
        // and the same index goes into the button. These must stay in step, or a key would be
        // shown for another slot's skill.
        for (int i = 0; i < 4; i++)
        {
            var slot = UiBuild.Rect("Slot" + (i + 1), root, new Vector2((i - 1.5f) * SlotSpacing, SlotY), new Vector2(Art.SlotSize, Art.SlotSize));
            UiBuild.Image(slot, Color.White, Art.SlotBackground(false));
            var button = slot.GameObject.AddComponent<SkillButton>();
            slot.GameObject.AddComponent<SkillTrigger>();
            button.index = i;
            button.backgroundNormal = Art.SlotBackground(false);
            button.backgroundHover = Art.SlotBackground(true);
            // The argument picks the category: 1 physical, 2 phantom, 3 support and 0 none. The
            // category picture below starts with 0, the same art as nullIcon.
            button.physicalIcon = Art.CategoryIcon(1);
            button.phantomIcon = Art.CategoryIcon(2);
            button.supportIcon = Art.CategoryIcon(3);
            button.nullIcon = Art.CategoryIcon(0);
            // The component's button field is the glow, not the slot background. It is 24 larger
            // than the slot, so it shows 12 beyond each side, and it starts transparent.
            button.button = Picture("Glow", slot, Vector2.Zero, new Vector2(Art.SlotSize + 24, Art.SlotSize + 24), Art.SlotGlow(), Color.Clear);
            // Has no sprite yet; the skill's icon must be set once the slot has a skill.
            button.skillIcon = Picture("SkillIcon", slot, new Vector2(0f, 4f), new Vector2(62f, 62f), null);
            button.categoryIcon = Picture("CategoryIcon", slot, new Vector2(0f, 46f), new Vector2(34f, 34f), Art.CategoryIcon(0));
            button.costText = Label("Cost", slot, new Vector2(0f, -44f), new Vector2(80f, 30f), "", 24);
            button.costText.OutlineColor = Art.Ink;
            for (int b = 0; b < 4; b++)
            {
                // OutPosOfBorderN counts from 1 while Borders counts from 0, hence b + 1. The
                // pieces start transparent at their outer positions.
                var piece = Picture("Border" + (b + 1), slot, SkillButton.OutPosOfBorderN(b + 1), new Vector2(46f, 10f), Art.BorderPiece(), Color.Clear);
                // Neighbouring pieces slope in opposite directions: the first and third turn by 45
                // degrees, the second and fourth by -45.
                piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, b % 2 == 0 ? 45f : -45f);
                button.Borders[b] = piece;
            }
            button.Window = windowTemplate;
            // The normal, grey and shift caps share this point and hang from the bar rather than
            // from the slot, so hiding or scaling a slot leaves them alone. At 96 wide, the shift
            // caps still leave 60 between neighbours.
            var keyAt = new Vector2((i - 1.5f) * SlotSpacing, KeyY);
            slots.slots[i] = slot.GameObject;
            slots.keys[i] = Picture("Key" + KeyNames[i], root, keyAt, new Vector2(40f, 40f), Art.KeyCap(KeyNames[i], true)).GameObject;
            slots.greyKeys[i] = Picture("GreyKey" + KeyNames[i], root, keyAt, new Vector2(40f, 40f), Art.KeyCap(KeyNames[i], false)).GameObject;
            slots.shiftKeys[i] = Picture("ShiftKey" + KeyNames[i], root, keyAt, new Vector2(96f, 40f), Art.ShiftCap(KeyNames[i])).GameObject;
        }
        return bar;
    }

    // System buttons ------------------------------------------------------------------------------------------------------

    // The top left corner: the enemy's cards hold the top right, the player's the bottom left.
    public static readonly Vector2 PauseButtonPosition = new(100f, -100f), EscapeButtonPosition = new(236f, -100f);
    public static readonly Vector2 SpeedPosition = new(0f, 330f);
    /// <summary>
    /// Measured from the middle of the left edge, unlike SpeedPosition, which is measured from the
    /// centre of the canvas.
    /// </summary>
    public static readonly Vector2 CameraPanelPosition = new(210f, 40f);
    /// <summary>
    /// The arrows are 60 wide, so they cover 140 to 200 on either side of the middle. The 280 wide
    /// speed label ends at 140, so they meet without overlapping, and the 460 wide plate leaves 30
    /// outside each arrow.
    /// </summary>
    public const float ArrowOffset = 170f;

    /// <summary>The pause and escape buttons at the top right and the pause items they show.</summary>
    public static GameObject SystemButtons()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("SystemButtons", root);
        // Anchors at opposite corners with a zero SizeDelta make the root fill its parent. The
        // corner and edge anchors of the children depend on this.
        root.SetAnchors(Vector2.Zero, Vector2.One);
        root.SizeDelta = Vector2.Zero;
        // The sprites are stored before the buttons are built, because the button images below
        // take their first picture from these fields. The last argument of Art.SystemButton
        // selects the set with the key drawn on it.
        var buttons = go.AddComponent<SystemButtons>();
        (buttons.pausePicNormal, buttons.pausePicLighten) = (Art.SystemButton(Art.Glyph.Pause, Art.Look.Normal, false), Art.SystemButton(Art.Glyph.Pause, Art.Look.Lit, false));
        (buttons.continuePicNormal, buttons.continuePicLighten) = (Art.SystemButton(Art.Glyph.Continue, Art.Look.Normal, false), Art.SystemButton(Art.Glyph.Continue, Art.Look.Lit, false));
        (buttons.escapePicNormal, buttons.escapePicLighten, buttons.escapePicBanned) = (Art.SystemButton(Art.Glyph.Escape, Art.Look.Normal, false),
            Art.SystemButton(Art.Glyph.Escape, Art.Look.Lit, false), Art.SystemButton(Art.Glyph.Escape, Art.Look.Banned, false));
        (buttons.pausePicNormalwithKey, buttons.pausePicLightenwithKey) = (Art.SystemButton(Art.Glyph.Pause, Art.Look.Normal, true), Art.SystemButton(Art.Glyph.Pause, Art.Look.Lit, true));
        (buttons.continuePicNormalwithKey, buttons.continuePicLightenwithKey) = (Art.SystemButton(Art.Glyph.Continue, Art.Look.Normal, true), Art.SystemButton(Art.Glyph.Continue, Art.Look.Lit, true));
        (buttons.escapePicNormalwithKey, buttons.escapePicLightenwithKey, buttons.escapePicBannedwithKey) = (Art.SystemButton(Art.Glyph.Escape, Art.Look.Normal, true),
            Art.SystemButton(Art.Glyph.Escape, Art.Look.Lit, true), Art.SystemButton(Art.Glyph.Escape, Art.Look.Banned, true));

        var topLeft = new Vector2(0f, 1f);
        // Pause and escape both start with their normal picture that includes the key.
        var pause = UiBuild.Image(Rect("PauseButton", root, PauseButtonPosition, new Vector2(120f, 150f), topLeft), Color.White, buttons.pausePicNormalwithKey);
        pause.GameObject.AddComponent<PauseTrigger>();
        buttons.pauseButton = pause.GameObject;
        var escape = UiBuild.Image(Rect("EscapeButton", root, EscapeButtonPosition, new Vector2(120f, 150f), topLeft), Color.White, buttons.escapePicNormalwithKey);
        escape.GameObject.AddComponent<EscapeTrigger>();
        buttons.escapeButton = escape.GameObject;

        buttons.battleSpeed = SpeedSelector(root).GameObject;
        // The panel gets the component as well, because its arrow and zoom controls call methods
        // of SystemButtons.
        buttons.cameraOffsetButton = CameraPanel(root, buttons);
        // Built as a separate template, not as a child of this root, so it has to be created from
        // the field when it is needed.
        buttons.hintTemplate = PauseHintWindow();
        return go;
    }

    private static BattleSpeed SpeedSelector(RectTransform parent)
    {
        var plate = Rect("BattleSpeed", parent, SpeedPosition, new Vector2(460f, 90f));
        UiBuild.Image(plate, Color.White, Art.Plate("Speed", 460, 90, new Color(0.06f, 0.08f, 0.13f, 0.92f), new Color(0.45f, 0.52f, 0.65f, 1f)));
        var speed = plate.GameObject.AddComponent<BattleSpeed>();
        speed.text = Label("SpeedText", plate, Vector2.Zero, new Vector2(280f, 60f), "", 34);
        speed.leftArrow = Picture("LeftArrow", plate, new Vector2(-ArrowOffset, 0f), new Vector2(60f, 60f), Art.Arrow(true), raycast: true);
        speed.rightArrow = Picture("RightArrow", plate, new Vector2(ArrowOffset, 0f), new Vector2(60f, 60f), Art.Arrow(false), raycast: true);
        // The arrows call BattleSpeed on the plate. Using nameof keeps the names valid when those
        // methods are renamed.
        ControlButton.On(speed.leftArrow.GameObject, speed, nameof(BattleSpeed.SpeedDown));
        ControlButton.On(speed.rightArrow.GameObject, speed, nameof(BattleSpeed.SpeedUp));
        return speed;
    }

    private static GameObject CameraPanel(RectTransform parent, SystemButtons buttons)
    {
        var panel = Rect("CameraOffset", parent, CameraPanelPosition, new Vector2(300f, 380f), new Vector2(0f, 0.5f));
        UiBuild.Image(panel, Color.White, Art.Plate("Camera", 300, 380, new Color(0.06f, 0.08f, 0.13f, 0.92f), new Color(0.45f, 0.52f, 0.65f, 1f)));
        Label("Title", panel, new Vector2(0f, 150f), new Vector2(260f, 44f), Phrase(PhraseTags.镜头调整), 30);
        Label("Keys", panel, new Vector2(0f, -160f), new Vector2(280f, 50f), PhraseDesc(PhraseTags.镜头调整), 16, Art.Cyan);
        // The mark is both the object's name and the key of its art, so renaming one changes the
        // other. The operation is the name of a SystemButtons method.
        void Key(string mark, Vector2 at, string operation) =>
            ControlButton.On(Picture(mark, panel, at, new Vector2(56f, 56f), Art.PanelButton(mark), raycast: true).GameObject, buttons, operation);
        // The BattleUi prefix is needed because the method SystemButtons of this class hides the
        // type of the same name in an expression. The four arrows form a cross around (0, 30): 46
        // up and down, 66 to the sides.
        Key("Up", new Vector2(0f, 76f), nameof(BattleUi.SystemButtons.ClickOffsetUp));
        Key("Down", new Vector2(0f, -16f), nameof(BattleUi.SystemButtons.ClickOffsetDown));
        Key("Left", new Vector2(-66f, 30f), nameof(BattleUi.SystemButtons.ClickOffsetLeft));
        Key("Right", new Vector2(66f, 30f), nameof(BattleUi.SystemButtons.ClickOffsetRight));
        Key("Narrow", new Vector2(-50f, -92f), nameof(BattleUi.SystemButtons.ReduceFieldOfView));
        Key("Widen", new Vector2(50f, -92f), nameof(BattleUi.SystemButtons.AddFieldOfView));
        return panel.GameObject;
    }

    /// <summary>The pause's hint window: a picture, the rule's title and text, and its next and close controls.</summary>
    public static GameObject PauseHintWindow()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("PauseHints", root);
        root.SizeDelta = new Vector2(820f, 360f);
        root.AnchoredPosition = new Vector2(0f, 20f);
        var plate = UiBuild.Image(root, Color.White, Art.Plate("Hint", 820, 360, new Color(0.05f, 0.07f, 0.12f, 0.95f), new Color(0.55f, 0.62f, 0.78f, 1f)));
        // The whole plate takes pointer hits, not just its two controls.
        plate.RaycastTarget = true;
        var hints = go.AddComponent<PauseHints>();
        // One picture is made for each page, all at the same place, and its index is the page's
        // index. The pictures array must have room for all entries of Pages; which picture shows
        // is not decided here.
        for (int i = 0; i < PauseHints.Pages.Length; i++)
            hints.pictures[i] = Picture("Picture" + i, root, new Vector2(-200f, -20f), new Vector2(360f, 200f), Art.HintPicture(i)).GameObject;
        hints.title = Label("Title", root, new Vector2(0f, 136f), new Vector2(700f, 56f), "", 38, new Color(1f, 0.85f, 0.45f, 1f));
        // The picture ends at x -20 and this text begins at 10, so the two columns stay apart; a
        // wider text or picture would close that gap.
        hints.desc = Label("Description", root, new Vector2(195f, -20f), new Vector2(370f, 220f), "", 26, alignment: TextAnchor.UpperLeft);
        ControlButton.On(Picture("Next", root, new Vector2(360f, -140f), new Vector2(56f, 56f), Art.Arrow(false, 56), raycast: true).GameObject, hints, PauseHints.NextPage);
        ControlButton.On(Picture("Close", root, new Vector2(370f, 140f), new Vector2(48f, 48f), Art.PanelButton("Close"), raycast: true).GameObject, hints, nameof(PauseHints.CloseHintWindow));
        return go;
    }

    /// <summary>The half-dark pause mask, first under the interface canvas so the controls stay above it.</summary>
    public static Image CreatePauseMask(Transform uiCanvas)
    {
        // Starts fully transparent, so adding it to the scene changes nothing until it is given a
        // colour. It ignores the pointer and so does not block the controls.
        var mask = UiBuild.Image(UiBuild.Stretch(SystemButtonsPauseMaskName, uiCanvas), Color.Clear);
        mask.RaycastTarget = false;
        mask.Transform.SetAsFirstSibling();
        return mask;
    }

    /// <summary>
    /// Takes the name from the constant in SystemButtons, so the object and the code using that
    /// constant cannot drift apart.
    /// </summary>
    private const string SystemButtonsPauseMaskName = BattleUi.SystemButtons.PauseMaskObject;

    // Frozen mask ------------------------------------------------------------------------------------------------------

    public const int FrozenMaskSortingOrder = 40;
    public static readonly Color EncounterVeil = new(0.02f, 0.02f, 0.05f, 0.55f);

    /// <summary>The full-screen overlay: its veil, the encounter banner and the escape question.</summary>
    public static GameObject FrozenMask()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("FrozenMask", root);
        // With its own canvas the overlay sorts independently of its parent, and such a canvas
        // needs its own GraphicRaycaster for the dialog buttons to receive clicks.
        go.AddComponent<Canvas>().SortingOrder = FrozenMaskSortingOrder;
        go.AddComponent<GraphicRaycaster>();
        UiBuild.Image(root, EncounterVeil);
        var mask = go.AddComponent<FrozenMask>();

        var banner = UiBuild.Stretch("Encounter", root);
        mask.encounterAnim = banner.GameObject;
        // Anchored from the left to the right edge with a width delta of 0, so the band spans any
        // screen width at a fixed height of 460.
        var band = UiBuild.Rect("Background", banner, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, 460f));
        mask.encounterBackground = UiBuild.Image(band, Color.Clear, Art.EncounterBand());
        mask.encounterBackground.RaycastTarget = false;
        // At 2400 wide and centred on -1200, the strip starts with its right end at the middle of
        // the screen and the rest running out to the left.
        mask.encounterParticles = Picture("Particles", banner, new Vector2(-1200f, 0f), new Vector2(2400f, 300f), Art.ParticleStrip()).RectTransform;
        mask.patternL = Picture("PatternL", banner, new Vector2(-720f, 0f), new Vector2(160f, 220f), Art.Ornament(true), Color.Clear);
        mask.patternR = Picture("PatternR", banner, new Vector2(720f, 0f), new Vector2(160f, 220f), Art.Ornament(false), Color.Clear);
        // The picture begins with the first title; the alternative one is only stored, in SFTitle,
        // for a later swap.
        mask.title = Picture("Title", banner, new Vector2(0f, 150f), new Vector2(520f, 84f), Art.Title(false), Color.Clear);
        mask.SFTitle = Art.Title(true);
        mask.dragonName = Label("DragonName", banner, new Vector2(0f, 36f), new Vector2(1200f, 130f), "", 96, Color.Clear);
        mask.dragonName.OutlineColor = new Color(0.3f, 0.02f, 0.08f, 1f);
        mask.encounterNameSmall = Label("NameSmall", banner, new Vector2(0f, -46f), new Vector2(900f, 50f), "", 34, Color.Clear);
        mask.attackWithClaw = Art.AttackEmblem(false);
        mask.attackWithClawEn = Art.AttackEmblem(true);
        // Reads attackWithClaw, so that field must be set first. The scale of 1.6 makes the 560 by
        // 130 emblem start at 896 by 208.
        mask.attack = Picture("Attack", banner, new Vector2(0f, -146f), new Vector2(560f, 130f), mask.attackWithClaw, Color.Clear);
        mask.attack.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        // Created after the banner, so the question is drawn on top of it.
        var ask = Rect("EscapeAsk", root, Vector2.Zero, new Vector2(760f, 340f));
        UiBuild.Image(ask, Color.White, Art.Plate("Escape", 760, 340, new Color(0.06f, 0.08f, 0.13f, 0.96f), new Color(0.55f, 0.62f, 0.78f, 1f)));
        var dialog = ask.GameObject.AddComponent<EscapeAsk>();
        // Must be set before the two DialogButton calls, which take their first sprite from
        // normalButton.
        dialog.normalButton = Art.DialogButton(false);
        dialog.lightenButton = Art.DialogButton(true);
        dialog.askText = Label("Ask", ask, new Vector2(0f, 60f), new Vector2(660f, 140f), PhraseDesc(PhraseTags.逃离战斗询问), 38);
        dialog.yesButton = DialogButton(ask, new Vector2(-150f, -90f), Phrase("是"), dialog, "Yes", out dialog.yesText);
        dialog.noButton = DialogButton(ask, new Vector2(150f, -90f), Phrase("否"), dialog, "No", out _);
        mask.escapeAsk = ask.GameObject;
        // The question stays hidden until it is activated, while the banner object is left active
        // with its contents mostly transparent.
        ask.GameObject.SetActive(false);
        return go;
    }

    /// <summary>
    /// The string in which decides the action: "Yes" confirms the escape, and anything else
    /// cancels. It also forms the object name and two further method names, for example
    /// "LightenYes" and "DarkenYes". Those are joined at run time, so renaming the methods in
    /// EscapeAsk does not give a compile error here.
    /// </summary>
    private static Image DialogButton(RectTransform parent, Vector2 at, string caption, EscapeAsk dialog, string which, out Text text)
    {
        var image = Picture(which, parent, at, new Vector2(220f, 72f), dialog.normalButton, raycast: true);
        text = Label("Text", image.RectTransform, Vector2.Zero, new Vector2(200f, 60f), caption, 32);
        bool yes = which == "Yes";
        ControlButton.On(image.GameObject, dialog, yes ? nameof(EscapeAsk.ConfirmEscape) : nameof(EscapeAsk.ConfirmCancel),
            "Lighten" + which, "Darken" + which);
        return image;
    }

    // Versus splash ---------------------------------------------------------------------------------------------------

    /// <summary>The versus splash canvas, idle until started by name.</summary>
    public static GameObject VersusSplash(int sortingOrder = 45)
    {
        var canvas = UiBuild.Canvas("VSCanvas", sortingOrder);
        var root = canvas.RectTransform;
        canvas.GameObject.AddComponent<CanvasGroup>();
        var vs = canvas.GameObject.AddComponent<VSAnimation>();
        // The 560 high translucent band is created before the 300 high black one, so it lies
        // behind and shows 130 above and below it.
        vs.translucentBlackBackground = Backdrop(root, "Translucent", 560f, new Color(0f, 0f, 0f, 0.5f));
        vs.blackBackground = Backdrop(root, "Black", 300f, new Color(0.02f, 0.02f, 0.04f, 1f));
        // Each half starts outside the 1920 wide canvas, whose edges are at -960 and 960. The
        // pivot is then moved to the inner edge, so the position of a half tells where the side
        // facing the other half stands.
        vs.VSLeft = Picture("VSLeft", root, new Vector2(-1400f, 0f), new Vector2(700f, 260f), Art.VersusHalf(false)).RectTransform;
        vs.VSLeft.Pivot = new Vector2(1f, 0.5f);
        vs.VSRight = Picture("VSRight", root, new Vector2(1400f, 0f), new Vector2(700f, 260f), Art.VersusHalf(true)).RectTransform;
        vs.VSRight.Pivot = new Vector2(0f, 0.5f);
        vs.portrait = Picture("Portrait", root, new Vector2(900f, 40f), new Vector2(360f, 420f), Art.Silhouette(), Color.Clear);
        vs.VLetter = Letter(root, "V", new Vector2(-95f, 10f));
        vs.SLetter = Letter(root, "S", new Vector2(95f, -10f));
        vs.nameField = Picture("NameField", root, new Vector2(420f, -220f), new Vector2(620f, 150f),
            Art.Plate("VSName", 620, 150, new Color(0.05f, 0.05f, 0.08f, 0.95f), new Color(1f, 0.85f, 0.45f, 1f)), Color.Clear);
        // Read once while building, so a later language change does not alter these texts. Any
        // language other than Chinese gets the English wording.
        bool chinese = Player.Language == Player.Chinese;
        // The texts are transparent as well as their plate, because a child does not take over its
        // parent's colour; each has to be revealed separately.
        vs.text1 = Label("Text1", vs.nameField.RectTransform, new Vector2(0f, 22f), new Vector2(600f, 70f), chinese ? "宿命的对决" : "A Fated Duel", 60, Color.Clear);
        vs.text2 = Label("Text2", vs.nameField.RectTransform, new Vector2(0f, -40f), new Vector2(600f, 40f), chinese ? "这一战，无法退让" : "This is one fight you cannot walk away from", 32, Color.Clear);
        return canvas.GameObject;
    }

    private static RectTransform Backdrop(RectTransform root, string name, float height, Color colour)
    {
        var rt = UiBuild.Rect(name, root, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, height));
        UiBuild.Image(rt, colour).RaycastTarget = false;
        // A vertical scale of 0 flattens the band to nothing, so it is invisible until the scale
        // is raised.
        rt.LocalScale = new Vector3(1f, 0f, 1f);
        return rt;
    }

    private static Image Letter(RectTransform root, string letter, Vector2 at)
    {
        var image = Picture("Letter" + letter, root, at, new Vector2(200f, 220f), Art.Letter(letter), Color.Clear);
        // The letter starts transparent and three times its size, 600 by 660, so it can shrink
        // into place as it appears.
        image.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        return image;
    }

    // Trinket button -----------------------------------------------------------------------------------------------------

    /// <summary>The name of the button's object, by which its status panel finds it.</summary>
    public const string TrinketButtonName = "TrinketButton";

    /// <summary>
    /// Builds the trinket button under a status panel: a holder at <paramref name="position"/> with the background,
    /// the empty background, the icon (the button itself) and its T hints; its window opens above the holder.
    /// </summary>
    public static TrinketButton AddTrinketButton(Transform parent, Vector2 position, GameObject? windowTemplate)
    {
        var holder = Rect("Trinket", parent, position, new Vector2(100f, 100f));
        // From here on both parameters refer to the holder, so the pieces below are placed
        // relative to it and move with it. A piece that used the old values would be offset from
        // the status panel instead.
        position = Vector2.Zero;
        parent = holder;
        var background = Picture("TrinketBackground", parent, position, new Vector2(100f, 100f), Art.TrinketBackground(false));
        background.GameObject.AddComponent<Button>().Transition = ButtonTransition.None;
        var empty = Picture("TrinketNullBackground", parent, position, new Vector2(100f, 100f), Art.TrinketEmpty());
        // The only piece here that takes pointer hits. It is transparent and has no sprite yet,
        // since transparency alone does not stop a graphic from being hit.
        var icon = Picture(TrinketButtonName, parent, position, new Vector2(64f, 64f), null, Color.Clear, raycast: true);
        var button = icon.GameObject.AddComponent<TrinketButton>();
        icon.GameObject.AddComponent<TrinketTrigger>();
        button.myBackground = background.GameObject;
        button.myNullBackground = empty.GameObject;
        button.WindowTemplate = windowTemplate;
        button.lightTrinketButton = Art.TrinketBackground(true);
        button.greyTrinketButton = Art.TrinketBackground(false);
        // Both T caps share one spot at the lower right corner and stand out 9 beyond the holder:
        // 42 + 17 = 59 against its half width of 50.
        button.Tkey = Picture("TKey", parent, position + new Vector2(42f, -42f), new Vector2(34f, 34f), Art.KeyCap("T", true));
        button.TkeyGrey = Picture("TKeyGrey", parent, position + new Vector2(42f, -42f), new Vector2(34f, 34f), Art.KeyCap("T", false));
        return button;
    }
}
