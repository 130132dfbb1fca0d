/*
 * Runs the bestiary panel in three layers: the square list, a detail window over one entry, and a
 * full-size picture over that. Awake loads the records, and setting Index rebuilds the list for
 * the chosen tab. A clicked square calls ShowDetailWindow, which records the entry in the chosen
 * fields and lets RefreshDetail fill the texts by state. The picture buttons reuse those fields
 * and the stored state. A right click steps back one layer at a time, and picTriggerBlock keeps
 * picture clicks out while a fade runs.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// The bestiary (object "Menu-Bestiary"): every species and every listed trinket as a square, owned, seen or not
/// met; a detail window for a known entry, and a full-size picture of the species from the front or the back.
/// </summary>
public sealed class MainMenuBestiary : Component
{
    public const string ObjectName = "Menu-Bestiary", SquareTag = "BestiarySquare";
    public const int SeenEverythingProgress = 86;
    public const string Unknown = "???";
    public static readonly Color StillPicture = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color PictureBackdrop = new(0f, 0f, 0f, 0.85f);

    /// <summary>
    /// 1 lists species and any other value lists trinkets; the tabs use 1 and 2. Writing this field
    /// directly doesn't rebuild the list, so go through Index for that.
    /// </summary>
    public int index = 1;
    public List<ItemDragon> allDragons = new();
    public List<ItemTrinket> allTrinkets = new();
    /// <summary>
    /// A species entry sets only chosenDragon. A trinket entry sets chosenTrinket and, if some
    /// species names that trinket, chosenSpiritField. RefreshDetail tests chosenDragon first, so it
    /// has to be null for a trinket to show.
    /// </summary>
    public ItemDragon? chosenDragon, chosenSpiritField;
    public ItemTrinket? chosenTrinket;
    /// <summary>
    /// State of the entry in the detail window, kept so that the picture buttons can tell an owned
    /// species (0) from one that is only known.
    /// </summary>
    public int myState;
    /// <summary>
    /// True while the picture fades in or out. The picture buttons and BackToDetail return at once
    /// while it is set.
    /// </summary>
    public bool picTriggerBlock;
    public Transform? content;
    public ScrollRect? BestiaryScroll;
    /// <summary>Builds one square under the list's content.</summary>
    public Func<Transform, BestiarySquare>? squareTemplate;
    public Image? bestiaryTabsUp;
    public Sprite? wyrmlingTabSprite, trinketsTabSprite;
    public GameObject? detailWindow, detailScrollDS, detailScrollTR;
    public Scrollbar? detailScrollBarDS, detailScrollBarTR;
    public BestiarySquare? detailSquareDS, detailSquareTR, detailSquareSF;
    public Text? dragonName;
    public Text?[] statsText = new Text?[6];
    public Text? talentName, talentDesc;
    public SkillInBestiary?[] skillButtons = Array.Empty<SkillInBestiary?>();
    public Text? dragonDesc, trinketDesc, trinketExtraDesc, sfName, sfDesc;
    public GameObject? frontPicButton, backPicButton;
    public Image? pictureBack;
    public PuppetGraphic? dragonSkeleton;

    static MainMenuBestiary()
    {
        Operations.Register<MainMenuBestiary>(nameof(RefreshContents), p => p.RefreshContents());
        Operations.Register<MainMenuBestiary, bool>(nameof(HideDetailWindow), (p, se) => p.HideDetailWindow(se));
        Operations.Register<MainMenuBestiary>(nameof(ResetDetailScrollBar), p => p.ResetDetailScrollBar());
        Operations.Register<MainMenuBestiary>(nameof(ClickWyrmling), p => p.ClickWyrmling());
        Operations.Register<MainMenuBestiary>(nameof(ClickTrinkets), p => p.ClickTrinkets());
        Operations.Register<MainMenuBestiary, bool>(nameof(ClickPicButton), (p, front) => p.ClickPicButton(front));
        Operations.Register<MainMenuBestiary>(nameof(ClickPicButtonSF), p => p.ClickPicButtonSF());
        Operations.Register<MainMenuBestiary>(nameof(BackToDetail), p => p.BackToDetail());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    public int Index
    {
        get => index;
        set
        {
            index = value;
            RefreshContents();
        }
    }

    /// <summary>
    /// Both lists are kept unfiltered; RefreshContents filters when it builds squares. The spirit
    /// field search for a trinket therefore also covers species whose ID is 0 or below, which get
    /// no square in the list.
    /// </summary>
    protected override void Awake()
    {
        allDragons = ItemSystemUtility.GetAllTypeItems<ItemDragon>(ItemType.Dragon);
        allTrinkets = ItemSystemUtility.GetAllTypeItems<ItemTrinket>(ItemType.Trinket);
    }

    protected override void Start()
    {
        bool chinese = Player.Language == Player.Chinese, english = Player.Language == Player.English;
        // In any other language the texts keep the font sizes they were built with.
        if (!chinese && !english) return;
        foreach (var t in new[] { dragonName, sfName })
            if (t is not null) t.FontSize = chinese ? 50 : 44;
        foreach (var t in new[] { dragonDesc, trinketExtraDesc })
            if (t is not null) t.FontSize = chinese ? 24 : 20;
    }

    private bool PictureShown => pictureBack is not null && pictureBack.GameObject.ActiveSelf;

    protected override void Update()
    {
        // Compares with exactly 1, so the panel takes no input at any point of a partial fade.
        if (Group is { } g) g.Interactable = g.Alpha == 1f;
        if (!Input.GetMouseButtonDown(MouseButton.Right)) return;
        // The topmost layer is tested first: the picture covers the detail window, which is still
        // active beneath it. A missing detail window counts as closed, and the click then goes to
        // the main menu.
        if (PictureShown) BackToDetail();
        else if (detailWindow?.ActiveSelf != true) MainMenu.InScene()?.RightClickThenHideLeftPart();
        else
        {
            MainMenu.HideAllFloatingWindow();
            HideDetailWindow(true);
        }
    }

    /// <summary>
    /// Rebuilds the whole list from the player's current data, so newly seen or owned entries
    /// change their look only when this runs. It also drops an open picture and its block at once,
    /// without a fade.
    /// </summary>
    public void RefreshContents()
    {
        if (bestiaryTabsUp is not null) bestiaryTabsUp.Sprite = index == 1 ? wyrmlingTabSprite : trinketsTabSprite;
        pictureBack?.GameObject.SetActive(false);
        picTriggerBlock = false;
        // Old squares are found by tag and have to go before new ones are made, since the new ones
        // carry the same tag. This comes ahead of the template check, so without a template the
        // list ends up empty.
        foreach (var o in GameObject.FindGameObjectsWithTag(SquareTag)) GameObject.Destroy(o);
        if (squareTemplate is null || content is null) return;
        BestiarySquare Make()
        {
            var s = squareTemplate(content);
            s.GameObject.Tag = SquareTag;
            // Handing over the panel and the scroll view here spares each square a search by name.
            s.mainMenuBestiaryScript = this;
            s.SetScroll(BestiaryScroll);
            return s;
        }
        // Species with an ID of 0 or below and hidden trinkets get no square.
        if (index == 1)
            foreach (var d in allDragons.Where(d => d.ID > 0)) Make().SetDragon(d);
        else
            foreach (var t in allTrinkets.Where(t => !t.Hidden)) Make().SetTrinket(t);
        if (content is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    public void ClickWyrmling() => ClickTab(1);

    public void ClickTrinkets() => ClickTab(2);

    private void ClickTab(int tab)
    {
        // A click on the open tab is refused with a sound and doesn't rebuild the list.
        if (index == tab)
        {
            Sound?.PlayBanned();
            return;
        }
        Index = tab;
        Sound?.PlayTab();
    }

    public void ResetDetailScrollBar()
    {
        if (detailScrollBarDS is not null) detailScrollBarDS.Value = 1f;
        if (detailScrollBarTR is not null) detailScrollBarTR.Value = 1f;
    }

    /// <summary>
    /// Resets both scroll bars before closing, so the next entry doesn't open at the position where
    /// this one was left. useSE is false when the caller wants no cancel sound.
    /// </summary>
    public void HideDetailWindow(bool useSE)
    {
        if (useSE) Sound?.PlayCancel();
        ResetDetailScrollBar();
        bestiaryTabsUp?.GameObject.SetActive(true);
        detailWindow?.SetActive(false);
    }

    // Detail ----------------------------------------------------------------------------------------------------

    public void ShowDetailWindow(ItemDragon species, int state)
    {
        // The chosen fields are all set before RefreshDetail, which picks the species or the
        // trinket page from them.
        Sound?.PlayConfirm();
        chosenTrinket = null;
        chosenSpiritField = null;
        chosenDragon = species;
        bestiaryTabsUp?.GameObject.SetActive(false);
        detailWindow?.SetActive(true);
        RefreshDetail(state);
    }

    public void ShowDetailWindow(ItemTrinket trinket, int state)
    {
        Sound?.PlayConfirm();
        chosenDragon = null;
        chosenTrinket = trinket;
        // Looks for the species whose purifyTrinket is this trinket's internal name. If several
        // match, the last in the list wins; if none does, the field stays null and its name and
        // description are left blank for an owned trinket.
        chosenSpiritField = allDragons.LastOrDefault(d => d.purifyTrinket == trinket.itemName);
        bestiaryTabsUp?.GameObject.SetActive(false);
        detailWindow?.SetActive(true);
        RefreshDetail(state);
    }

    /// <summary>
    /// Fills one of two pages and hides the other. The state argument decides which texts are
    /// revealed, while the square on the page works out its own look from the player's data.
    /// </summary>
    public void RefreshDetail(int state)
    {
        myState = state;
        if (chosenDragon is { } d)
        {
            detailScrollDS?.SetActive(true);
            detailScrollTR?.SetActive(false);
            detailSquareDS?.SetDragon(d);
            if (dragonName is not null) dragonName.Content = d.ItemName;
            // The talent may not be found; the title then reads "[]" and the description is empty.
            var talent = ItemSystemUtility.GetItemCopy(d.talent, ItemType.Talent);
            if (talentName is not null) talentName.Content = "[" + (talent?.ItemName ?? "") + "]";
            if (talentDesc is not null) talentDesc.Content = talent?.ItemDescriptionColored ?? "";
            for (int i = 0; i < skillButtons.Length; i++)
            {
                // Buttons beyond the species' learnable skills get null, which hides them. With 5
                // skills and 8 buttons, indexes 5 to 7 are hidden.
                var skill = i < d.SkillsToLearn.Count ? ItemSystemUtility.GetItemCopy(d.SkillsToLearn[i], ItemType.Skill) as ItemSkill : null;
                skillButtons[i]?.SetSkill(skill);
            }
            // The order here must match the order of statsText, which is filled by the same index.
            // The array has six values, so statsText must not hold more than six texts.
            int[] stats = { d.mhpBase, d.atkBase, d.defBase, d.patBase, d.pdfBase, d.agiBase };
            for (int i = 0; i < statsText.Length; i++)
                if (statsText[i] is { } t) t.Content = state == 0 ? stats[i].ToString(CultureInfo.InvariantCulture) : Unknown;
            // An owned species shows its description; one that is only known shows how to obtain
            // it instead.
            if (dragonDesc is not null) dragonDesc.Content = state == 0 ? d.ItemDescription : Hint(d);
            return;
        }
        if (chosenTrinket is not { } tr) return;
        detailScrollTR?.SetActive(true);
        detailScrollDS?.SetActive(false);
        detailSquareTR?.SetTrinket(tr);
        if (chosenSpiritField is { } field) detailSquareSF?.SetSpiritField(field);
        // The trinket's name is shown in either state; its descriptions and the field's name turn
        // to "???" unless the state is 0.
        if (dragonName is not null) dragonName.Content = tr.ItemName;
        if (sfName is not null) sfName.Content = state == 0 ? chosenSpiritField?.ItemName ?? "" : Unknown;
        if (trinketDesc is not null) trinketDesc.Content = state == 0 ? tr.ItemDescriptionColored : Unknown;
        if (trinketExtraDesc is not null) trinketExtraDesc.Content = state == 0 ? tr.ItemExtraDescription : Unknown;
        // The field's place is shown even for a trinket not held, so the player can learn where to
        // look for it.
        if (sfDesc is not null) sfDesc.Content = chosenSpiritField is null ? "" : GetPhraseDesc("魂体场分布") + WhereTheFieldLies(chosenSpiritField);
    }

    /// <summary>How to obtain a species: the build-mode hint in a build-mode game when it has one, else the story hint.</summary>
    public static string Hint(ItemDragon d) =>
        Player.BuildMode && d.GetHintInBuildMode.Length > 0 ? d.GetHintInBuildMode : d.GetHint;

    // A field's Chinese description names its place; a name that is no place is shown as written.
    private static string WhereTheFieldLies(ItemDragon field) =>
        ItemSystemUtility.GetItemCopy(field.itemDescription, ItemType.Location) is { } place
            ? place.ItemName.Replace("\n", " ", StringComparison.Ordinal)
            : field.ItemDescription;

    // Full-size picture -------------------------------------------------------------------------------------------

    public void ClickPicButton(bool isFront)
    {
        if (picTriggerBlock || chosenDragon is not { } d) return;
        ShowPicture(d, isFront, myState);
    }

    /// <summary>
    /// The spirit field is shown from the front only, and its picture moves or stands still by the
    /// trinket's state, since myState belongs to the open entry.
    /// </summary>
    public void ClickPicButtonSF()
    {
        if (picTriggerBlock || chosenSpiritField is not { } field) return;
        ShowPicture(field, true, myState);
    }

    /// <summary>
    /// Prepares the picture while it is fully transparent, then fades it in over half a second.
    /// </summary>
    private void ShowPicture(ItemDragon species, bool front, int state)
    {
        if (pictureBack is null || dragonSkeleton is null) return;
        // Both colours are cleared before the object is activated, otherwise the last picture's
        // colours would flash up before the fade.
        pictureBack.Color = Color.Clear;
        dragonSkeleton.Color = Color.Clear;
        picTriggerBlock = true;
        pictureBack.GameObject.SetActive(true);
        Sound?.PlayConfirm();
        var resources = Runtime.Current.Resources;
        // If the chosen side has no skeleton asset, the species' error asset is loaded in its
        // place.
        dragonSkeleton.Skeleton = resources.Load<SkeletonAsset>(front ? species.SkeletonFilePathFront : species.SkeletonFilePathBack)
            ?? resources.Load<SkeletonAsset>(species.ErrorFilePath);
        var rt = dragonSkeleton.RectTransform;
        var at = front ? species.BestiaryFrontPos : species.BestiaryBackPos;
        float scale = front ? species.BestiaryScaleFront : species.BestiaryScaleBack;
        rt.AnchoredPosition = new System.Numerics.Vector2(at.X, at.Y);
        // A scale of 0 or less is ignored and the picture keeps the scale it had.
        if (scale > 0f) rt.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        // Initialised only after the new skeleton is assigned, so the rig is set up for this
        // species.
        dragonSkeleton.Rig.Initialize();
        // An owned species is animated in full colour; any other is frozen with a time scale of 0
        // and tinted grey.
        dragonSkeleton.TimeScale = state == 0 ? 1f : 0f;
        dragonSkeleton.TweenColor(state == 0 ? Color.White : StillPicture, 0.5f);
        // The block is lifted only when the backdrop has finished fading in, which lets the player
        // close the picture again.
        pictureBack.TweenColor(PictureBackdrop, 0.5f).OnComplete(() => picTriggerBlock = false);
    }

    /// <summary>
    /// Fades the picture out and leaves the detail window beneath it as it was. It does nothing
    /// during a running fade.
    /// </summary>
    public void BackToDetail()
    {
        if (picTriggerBlock || pictureBack is null || dragonSkeleton is null) return;
        picTriggerBlock = true;
        Sound?.PlayCancel();
        var skeleton = dragonSkeleton;
        // The skeleton is released only after its fade, so it stays visible until it is
        // transparent.
        skeleton.TweenColor(new Color(1f, 1f, 1f, 0f), 0.5f).OnComplete(() => skeleton.Skeleton = null);
        // The object is switched off at the end of the fade. Until then PictureShown stays true,
        // and a right click leads back here, where the block stops it.
        pictureBack.TweenColor(Color.Clear, 0.5f).OnComplete(() =>
        {
            pictureBack.GameObject.SetActive(false);
            picTriggerBlock = false;
        });
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
