/*
 * Runs the location plate and the maze overlay. Start picks the mode by whether a maze object is
 * in the scene: in a maze it shows the buttons and reopens the overlay remembered in Player,
 * elsewhere it shows the place name and clears those flags. Buttons and keys go through the same
 * click methods, which close what is open before DoShowHelp or DoShowMap opens the other, so help
 * and map do not overlap. An open main menu blocks the click methods.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The location plate (object "SubMenu"): in a maze the help and mini-map buttons with their overlay (keys H and M),
/// elsewhere the place's name on a plate sized for the language. Which overlay is open survives scene changes.
/// </summary>
public sealed class SubMenu : Component
{
    public const string ObjectName = "SubMenu";

    /// <summary>Where the arrow ends up inside the map's mask when the map is first centred.</summary>
    public static readonly Vector2 ArrowTarget = new(156f, -144f);

    public const float PlateWidth = 388f, PlateHeight = 41f;

    public GameObject? mapNameTextObj;
    public Button? miniMapHelpButton, miniMapMapButton;
    public GameObject? miniMapBackground;
    public Text? miniMapHelpTextTitle, miniMapHelpTextDesc;
    /// <summary>The object whose image shows the mini map.</summary>
    public GameObject? miniMap;
    public RectTransform? miniMapArrow;
    public RectTransform? miniMapMask;
    public Text? mapNameText;
    /// <summary>The plate behind the name, sized by language.</summary>
    public RectTransform? plate;
    /// <summary>
    /// Set once the arrow hangs on the map and the map has been moved; later openings keep that
    /// placement.
    /// </summary>
    public bool posAdjusted;
    public GameObject? mainMenu;

    /// <summary>The plate's fade group (the plate always has one).</summary>
    public CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public Image? MiniMapImage => miniMap?.GetComponent<Image>();

    /// <summary>
    /// Registers the click methods under their own names so that they can be run by name on a
    /// SubMenu; the close operation also takes the sound flag.
    /// </summary>
    static SubMenu()
    {
        Operations.Register<SubMenu>(nameof(ClearAssetData), s => s.ClearAssetData());
        Operations.Register<SubMenu>(nameof(ClickHelpButton), s => s.ClickHelpButton());
        Operations.Register<SubMenu>(nameof(ClickMapButton), s => s.ClickMapButton());
        Operations.Register<SubMenu, bool>(nameof(ClickCloseButton), (s, se) => s.ClickCloseButton(se));
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Awake()
    {
        // Reading the property adds the fade group if it is missing, so it exists before Update
        // checks its alpha.
        _ = Group;
        // The menu may be inactive at this point, so inactive objects are searched too. If there
        // is none, MenuOpen is false.
        mainMenu = GameObject.Find(MainMenu.ObjectName, includeInactive: true);
    }

    protected override void Start()
    {
        // Closes every overlay part first, so that reopening below starts from a known state.
        miniMapBackground?.SetActive(false);
        miniMapHelpTextTitle?.GameObject.SetActive(false);
        miniMapHelpTextDesc?.GameObject.SetActive(false);
        miniMapArrow?.GameObject.SetActive(false);
        miniMap?.SetActive(false);
        // A scene script may have set another map before.
        if (MiniMapImage is { Sprite: null } map && Player.location?.DefaultMiniMap is { } path) map.Sprite = Sprite.Load(path.Path);

        if (GameObject.Find(MazeMethods.ObjectName) is not null)
        {
            // Must come before the reopening below: with no picture or a banned map, a remembered
            // open map is forgotten and help gets its turn instead.
            if (MiniMapImage?.Sprite is null || Player.BanMiniMap)
            {
                if (miniMapMapButton is not null) miniMapMapButton.Interactable = false;
                Player.MiniMapIsOpen = false;
            }
            mapNameTextObj?.SetActive(false);
            plate?.GameObject.SetActive(false);
            miniMapHelpButton?.GameObject.SetActive(true);
            miniMapMapButton?.GameObject.SetActive(true);
            LayOutHelpByLanguage();
            // The map wins if both flags are set.
            if (Player.MiniMapIsOpen) DoShowMap();
            else if (Player.HelpIsOpen) DoShowHelp();
            return;
        }

        mapNameTextObj?.SetActive(true);
        plate?.GameObject.SetActive(true);
        miniMapHelpButton?.GameObject.SetActive(false);
        miniMapMapButton?.GameObject.SetActive(false);
        // Outside a maze nothing stays remembered, so the next maze starts with the overlay
        // closed.
        Player.MiniMapIsOpen = false;
        Player.HelpIsOpen = false;
        if (mapNameText is not null && Player.location is { } place)
        {
            // The display name is preferred and the item name is the fallback. Line breaks become
            // spaces because the plate holds a single line.
            string name = place.ShowName.Length > 0 ? place.ShowName : place.ItemName;
            mapNameText.Content = name.Replace("\n", " ", StringComparison.Ordinal);
        }
        // Comes after the text is set, since the width is measured from it.
        FitPlate();
    }

    private void LayOutHelpByLanguage()
    {
        // Both texts are needed. Languages other than the two below keep the sizes the texts were
        // built with.
        if (miniMapHelpTextTitle is null || miniMapHelpTextDesc is null) return;
        if (Player.Language == Player.Chinese)
        {
            (miniMapHelpTextTitle.FontSize, miniMapHelpTextDesc.FontSize) = (28, 26);
            (miniMapHelpTextTitle.LineSpacing, miniMapHelpTextDesc.LineSpacing) = (1f, 1.1f);
        }
        else if (Player.Language == Player.English)
        {
            (miniMapHelpTextTitle.FontSize, miniMapHelpTextDesc.FontSize) = (26, 20);
            (miniMapHelpTextTitle.LineSpacing, miniMapHelpTextDesc.LineSpacing) = (0.9f, 1f);
        }
    }

    /// <summary>The plate's width for a name of this preferred width.</summary>
    public static float PlateWidthFor(string language, float preferredWidth) =>
        language == Player.English && preferredWidth + 150f >= PlateWidth ? preferredWidth + 200f : PlateWidth;

    private void FitPlate()
    {
        if (plate is null || mapNameText is null) return;
        if (Player.Language != Player.Chinese && Player.Language != Player.English) return;
        // In English a name 238 wide reaches the limit (238 + 150 = 388) and gets a plate of 438,
        // while 237 keeps 388. Chinese names keep 388 at any length.
        plate.SizeDelta = new Vector2(PlateWidthFor(Player.Language, mapNameText.PreferredWidth), PlateHeight);
    }

    protected override void Update()
    {
        // The keys wait until the plate is fully opaque, so they do nothing during a fade.
        if (Group.Alpha != 1f) return;
        if (Input.GetKeyDown(Key.H) && Usable(miniMapHelpButton)) ClickHelpButton();
        if (Input.GetKeyDown(Key.M) && Usable(miniMapMapButton)) ClickMapButton();
    }

    /// <summary>
    /// Holds a key to the same limits as its button: hidden outside a maze or greyed out, it does
    /// nothing.
    /// </summary>
    private static bool Usable(Button? b) => b is not null && b.GameObject.ActiveInHierarchy && b.Interactable;

    private bool MenuOpen => mainMenu?.GetComponent<MainMenu>()?.isOpen == true;
    /// <summary>
    /// Help and map share one background, so this alone does not tell which is open; HelpUp and
    /// MapUp do.
    /// </summary>
    private bool OverlayShown => miniMapBackground?.ActiveSelf == true;
    private bool HelpUp => miniMapHelpTextTitle?.GameObject.ActiveSelf == true;
    private bool MapUp => miniMap?.ActiveSelf == true;

    public void ClickHelpButton()
    {
        if (MenuOpen) return;
        // Help already open: a second press closes it with the cancel sound.
        if (OverlayShown && HelpUp)
        {
            ClickCloseButton(true);
            return;
        }
        // Switching over from the map is silent: the close is told to skip its sound and the
        // confirm sound is for opening from nothing.
        if (OverlayShown && MapUp) ClickCloseButton(false);
        else Sound?.PlayConfirm();
        DoShowHelp();
    }

    public void ClickMapButton()
    {
        if (MenuOpen) return;
        if (OverlayShown && MapUp)
        {
            ClickCloseButton(true);
            return;
        }
        if (OverlayShown && HelpUp) ClickCloseButton(false);
        else Sound?.PlayConfirm();
        DoShowMap();
    }

    /// <summary>
    /// Closes help and map alike and forgets both, so the overlay stays closed in the next scene as
    /// well.
    /// </summary>
    public void ClickCloseButton(bool useSE)
    {
        if (MenuOpen) return;
        if (useSE) Sound?.PlayCancel();
        miniMapBackground?.SetActive(false);
        miniMapHelpTextTitle?.GameObject.SetActive(false);
        miniMapHelpTextDesc?.GameObject.SetActive(false);
        miniMap?.SetActive(false);
        miniMapArrow?.GameObject.SetActive(false);
        Player.MiniMapIsOpen = false;
        Player.HelpIsOpen = false;
    }

    public void DoShowHelp()
    {
        Player.HelpIsOpen = true;
        miniMapBackground?.SetActive(true);
        miniMapHelpTextTitle?.GameObject.SetActive(true);
        miniMapHelpTextDesc?.GameObject.SetActive(true);
        // Without a location record the overlay stays open and the texts keep what they had.
        if (Player.location is null || ItemSystemUtility.GetItemCopy<ItemLocation>(Player.location.itemName, ItemType.Location) is not { } place) return;
        string title = place.ShowName.Length > 0 ? place.ShowName : place.ItemName;
        // A scene's own name goes on a smaller second line. An index outside the list or an empty
        // entry leaves just the place name.
        if (place.SceneMapNames is { } names && Player.SceneIndex >= 0 && Player.SceneIndex < names.Count && names[Player.SceneIndex].Length > 0)
            title += "\n<size=24>" + names[Player.SceneIndex] + "</size>";
        if (miniMapHelpTextTitle is not null) miniMapHelpTextTitle.Content = title;
        if (miniMapHelpTextDesc is not null) miniMapHelpTextDesc.Content = place.ItemDescription + "\n" + place.ItemExtraDescriptionColored;
    }

    public void DoShowMap()
    {
        Player.MiniMapIsOpen = true;
        miniMapBackground?.SetActive(true);
        miniMap?.SetActive(true);
        if (MiniMapImage is not { } map) return;
        // Takes the picture's own size in place of the built 540 by 400; the mask cuts off what
        // reaches beyond it.
        if (map.Sprite is { } sprite) map.RectTransform.SizeDelta = new Vector2(sprite.Picture.Width, sprite.Picture.Height);
        var points = Player.location?.MiniMapArrowPos;
        // With no arrow position for this scene the map is still shown, without an arrow and not
        // moved.
        if (points is null || Player.SceneIndex < 0 || Player.SceneIndex >= points.Count) return;
        var point = points[Player.SceneIndex];
        // A point of practically zero length counts as no position.
        if (point.LengthSquared() < 1e-10f || miniMapArrow is null) return;
        // Comes before the posAdjusted check because closing hides the arrow, so each opening has
        // to show it again.
        miniMapArrow.GameObject.SetActive(true);
        if (posAdjusted) return;
        posAdjusted = true;
        // The arrow rides on the map; moving the map puts the arrow where the mask shows it.
        miniMapArrow.SetParent(map.Transform, false);
        miniMapArrow.AnchoredPosition = point;
        // For a point of (100, 50) the map moves to (56, -194), and map plus point gives the
        // target (156, -144).
        map.RectTransform.AnchoredPosition = ArrowTarget - point;
    }

    /// <summary>Frees the glyphs loaded for the plate's text; texts still shown get theirs back before they are drawn.</summary>
    public void ClearAssetData() => Runtime.Current.Ui.ClearDynamicFontData();
}
