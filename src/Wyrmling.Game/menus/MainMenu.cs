/*
 * Runs the menu strip and decides which panel it shows. Keys, the tab and the Back button lead to
 * ClickMenuTriangle, which refreshes the strip and calls OpenMenu or CloseMenu; each starts a
 * slide whose completion flips isOpen. A choice click goes through Choose, which fades the old
 * panel out, prepares the new one and fades it in. The shared state is isOpen, index (the shown
 * choice, or -1) and two locks: coolDown while a panel fades, openCloseCoolDown after a toggle.
 * Whether MazeMethods or NarrativeMethods was found in Start decides which parts of the scene are
 * hidden and brought back.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The in-game menu (object "MainMenuBackground") of maze, metro and narrative scenes: a strip that slides in from
/// the right edge with its tab, freezing and restoring the scene around it, with choices enabled by story progress.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string ObjectName = "MainMenuBackground";
    public const string FrozenMaskName = "FrozenMask";
    public const string ChoiceMenuName = "MenuDialog";
    public const string BlackBaseName = "BlackBase", PictureBackName = "PictureBack";
    /// <summary>
    /// Set to true when the menu closes in build mode and read in Start, so the highlight shows
    /// only until the first closing has been recorded.
    /// </summary>
    public const string BuildModeMenuOpenedVariable = "构筑模式开菜单";

    /// <summary>Anchored x of the strip: open, closed with the tab shown, and tab hidden by the scene controllers.</summary>
    public const float OpenX = -261f, ClosedX = 87f, TabShownX = 88f, TabHiddenX = 234f;

    /// <summary>
    /// The toggle lock outlasts the slide (0.3 s against 0.25 s), so isOpen has normally flipped
    /// before Update reads the next key press.
    /// </summary>
    public const float SlideSeconds = 0.25f, OpenCloseCoolDownSeconds = 0.3f;

    public const int ChoiceCount = 8;
    /// <summary>
    /// Choice numbers start at 1 and the arrays at 0, so Save (6) sits at Choices[5]. Option must
    /// stay the highest number: the ban test in ToggleChoicesByProgress disables everything below
    /// it.
    /// </summary>
    public const int Items = 1, Dragons = 2, Mission = 3, Character = 4, Bestiary = 5, Save = 6, Load = 7, Option = 8;

    /// <summary>
    /// Follows the finished slide, not the request: it turns true when the opening slide completes
    /// and false when the closing one does.
    /// </summary>
    public bool isOpen;
    public Text? cashText;
    public GameObject? newMissionIcon;
    public Sprite? menuIconClosed, menuIconOpened, menuIconClosedLighten, menuIconOpenedLighten;
    public Image? menuIcon;
    /// <summary>The menu tab accepts clicks; the scene controllers switch it with the tab.</summary>
    public bool CanClick = true;
    public Image? FrozenMask;
    public GameObject? ChoiceMenu;
    /// <summary>The panels and their buttons by choice number - 1; a choice without a built panel is none.</summary>
    public GameObject?[] Choices = new GameObject?[ChoiceCount];
    public Button?[] ChoiceButtons = new Button?[ChoiceCount];
    /// <summary>
    /// The choice number of the shown panel, 1 to 8, or -1 for none. ShownPanel reads it, so change
    /// it only after the old panel has begun to fade.
    /// </summary>
    public int index = -1;
    /// <summary>
    /// Held while a panel fades in, or out after a right click; choice, back and hide requests are
    /// dropped meanwhile. It is separate from the openCloseCoolDown timer.
    /// </summary>
    public bool coolDown;
    public MazeMethods? MazeMethods;
    public NarrativeMethods? NarrativeMethods;
    /// <summary>
    /// True when the last closing started a story block; CloseMenu then leaves the maze UI hidden.
    /// </summary>
    public bool triggerSpecialBlock;
    public GameObject? blackBase, pictureBack;
    /// <summary>
    /// The dialogue input ban as it stood before opening. CloseMenu puts this value back instead of
    /// simply lifting the ban.
    /// </summary>
    public bool bannedBefore;
    public GameObject? extraInfo;
    public float openCloseCoolDown;
    public bool isBanned;
    public GameObject? menuAsk;
    public CanvasGroup? subMenu;
    /// <summary>The highlight of a build-mode game's first menu (a material in the scenes; a glow colour here).</summary>
    public bool shinyMenu;
    public Image? menuImage;

    public bool IsOpen => isOpen;

    /// <summary>
    /// Registers the handlers under their method names, so renaming a method also changes the name
    /// it is invoked by. A static constructor runs before the first instance or static member is
    /// used; reading a constant does not trigger it.
    /// </summary>
    static MainMenu()
    {
        Operations.Register<MainMenu>(nameof(ClickMenuTriangle), m => m.ClickMenuTriangle());
        Operations.Register<MainMenu>(nameof(OpenMenu), m => m.OpenMenu());
        Operations.Register<MainMenu>(nameof(CloseMenu), m => m.CloseMenu());
        Operations.Register<MainMenu>(nameof(ClickChoiceItems), m => m.ClickChoiceItems());
        Operations.Register<MainMenu>(nameof(ClickChoiceDragons), m => m.ClickChoiceDragons());
        Operations.Register<MainMenu>(nameof(ClickChoiceMission), m => m.ClickChoiceMission());
        Operations.Register<MainMenu>(nameof(ClickChoiceCharacter), m => m.ClickChoiceCharacter());
        Operations.Register<MainMenu>(nameof(ClickChoiceBestiary), m => m.ClickChoiceBestiary());
        Operations.Register<MainMenu>(nameof(ClickChoiceSave), m => m.ClickChoiceSave());
        Operations.Register<MainMenu>(nameof(ClickChoiceLoad), m => m.ClickChoiceLoad());
        Operations.Register<MainMenu>(nameof(ClickChoiceOption), m => m.ClickChoiceOption());
        Operations.Register<MainMenu>(nameof(ClickChoiceBack), m => m.ClickChoiceBack());
        Operations.Register<MainMenu>(nameof(RightClickThenHideLeftPart), m => m.RightClickThenHideLeftPart());
        Operations.Register<MainMenu>(nameof(HoverMenuTriangle), m => m.HoverMenuTriangle());
        Operations.Register<MainMenu>(nameof(ExitMenuTriangle), m => m.ExitMenuTriangle());
        Operations.Register<MainMenu>(nameof(Ban), m => m.Ban());
        Operations.Register<MainMenu>(nameof(RecoverFromBan), m => m.RecoverFromBan());
        Operations.Register<MainMenu>(nameof(RefreshNewMissionIcon), m => m.RefreshNewMissionIcon());
        Operations.Register<MainMenu>(nameof(SpecialBlocksAfterMenu), m => m.SpecialBlocksAfterMenu());
    }

    private RectTransform Rect => (RectTransform)Transform;
    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>The menu in the scene, or none.</summary>
    public static MainMenu? InScene() => GameObject.Find(ObjectName)?.GetComponent<MainMenu>();

    /// <summary>
    /// Fills in references that were not assigned beforehand by looking them up by object name,
    /// inactive objects included where the target may be switched off. The maze and narrative
    /// controllers are looked up regardless of earlier values, and stay null in scenes without
    /// them.
    /// </summary>
    protected override void Start()
    {
        shinyMenu = Player.BuildMode && Player.VariableIs(BuildModeMenuOpenedVariable, false);
        if (menuImage is not null) menuImage.Color = shinyMenu ? MenuShell.ShinyColor : MenuShell.StripColor;
        // Only a location plate assigned before Start fades in here; one found by name just below
        // keeps its current alpha.
        if (subMenu is not null)
        {
            subMenu.Alpha = 0f;
            subMenu.TweenAlpha(1f, 0.75f);
        }
        subMenu ??= GameObject.Find(SubMenu.ObjectName)?.GetComponent<CanvasGroup>();
        FrozenMask ??= GameObject.Find(FrozenMaskName, includeInactive: true)?.GetComponent<Image>();
        ChoiceMenu ??= GameObject.Find(ChoiceMenuName, includeInactive: true);
        MazeMethods = GameObject.Find(Exploration.MazeMethods.ObjectName)?.GetComponent<MazeMethods>();
        NarrativeMethods = GameObject.Find(Exploration.NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>();
        blackBase ??= GameObject.Find(BlackBaseName, includeInactive: true);
        pictureBack ??= GameObject.Find(PictureBackName, includeInactive: true);
        foreach (var panel in Choices)
        {
            if (panel is null) continue;
            // Panels start inactive and not interactable. The Items panel, for one, turns its
            // group interactable again in its own Update once its alpha reaches 1.
            if (panel.GetComponent<CanvasGroup>() is { } group) group.Interactable = false;
            panel.SetActive(false);
        }
        menuAsk?.SetActive(false);
    }

    protected override void Update()
    {
        openCloseCoolDown = MathF.Max(0f, openCloseCoolDown - Time.DeltaTime);
        // While the toggle lock runs, both the input and the highlight update below are skipped.
        if (openCloseCoolDown > 0f) return;
        // With the menu open, an active backdrop means a panel is showing something on top, so
        // Enter, Escape and right click must not close the menu underneath. A backdrop does not
        // block opening.
        bool heldByBackdrop = isOpen && (blackBase?.ActiveInHierarchy == true || pictureBack?.ActiveInHierarchy == true);
        if (!heldByBackdrop)
        {
            bool enter = Input.GetKeyDown(Key.Enter), escape = Input.GetKeyDown(Key.Escape), right = Input.GetMouseButtonDown(MouseButton.Right);
            // Since && binds before ||, Enter and right click open the menu in any scene, but
            // Escape only in a maze. Once open, Enter and Escape close it, while a right click
            // closes it only if no panel is shown; otherwise the click is left to the panel.
            if (!isOpen && (enter || escape && MazeMethods is not null || right)) ClickMenuTriangle();
            else if (isOpen && (escape || enter)) ClickMenuTriangle();
            else if (isOpen && index == -1 && right) ClickMenuTriangle();
        }
        for (int i = 0; i < ChoiceCount; i++)
            if (ChoiceButtons[i] is { } b) b.IsSelected = index == i + 1;
    }

    /// <summary>Choices enabled at a story progress, by choice number.</summary>
    public static bool ChoiceEnabledAt(int choice, int progress) => progress switch
    {
        <= 4 => choice is Save or Load or Option,
        5 => choice == Items,
        6 => choice == Dragons,
        7 or 8 => choice is Items or Dragons or Save or Load or Option,
        <= 12 => choice is not (Mission or Bestiary),
        13 => choice != Mission,
        _ => true,
    };

    /// <summary>
    /// Combines story progress with the ban. At progress 13 all but Mission are enabled, and a ban
    /// cuts that down to Option; at progress 5 only Items is enabled, so a ban leaves none.
    /// </summary>
    public void ToggleChoicesByProgress()
    {
        for (int i = 0; i < ChoiceCount; i++)
            if (ChoiceButtons[i] is { } b) b.Interactable = ChoiceEnabledAt(i + 1, Player.StoryProgress) && !(isBanned && i + 1 < Option);
    }

    /// <summary>
    /// Toggles the menu. The lock, the enabled choices, the money and the mission dot are updated
    /// even when CanClick is false; only the opening or closing is withheld.
    /// </summary>
    public void ClickMenuTriangle()
    {
        openCloseCoolDown = OpenCloseCoolDownSeconds;
        ToggleChoicesByProgress();
        if (cashText is not null) cashText.Content = Player.tulpaCash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshNewMissionIcon();
        if (!CanClick) return;
        AllButtonsCommon();
        if (isOpen) CloseMenu();
        else OpenMenu();
    }

    public void OpenMenu()
    {
        // The mask is active from the start of opening until the closing fade ends, so a repeated
        // call during a slide stops here. Without this, bannedBefore would be overwritten with the
        // menu's own ban.
        if (FrozenMask is { } mask && mask.GameObject.ActiveInHierarchy) return;
        // Must be read before the next line sets the ban, or closing would restore the menu's ban
        // instead of the earlier state.
        bannedBefore = NarrativeManager.Music.banDialogueInput;
        Player.BanFlowchartDialogueInput(true);
        coolDown = false;
        if (MazeMethods is { } maze)
        {
            maze.MoveAndHideMazeUI();
            maze.FrozeSpiritFields();
            Player.CameraPositionX = maze.MazePosition;
        }
        if (NarrativeMethods is { } narrative)
        {
            narrative.HideSayDialogs();
            narrative.StopAutoPlay();
            narrative.StopSkipNarrative();
            ChoiceMenu?.SetActive(false);
        }
        subMenu?.TweenAlpha(0f, SlideSeconds);
        Player.BlurCameras();
        if (FrozenMask is { } m)
        {
            // The mask is activated fully transparent and then darkened to half black over the
            // same time as the slide.
            m.GameObject.SetActive(true);
            m.Color = Color.Clear;
            m.TweenColor(new Color(0f, 0f, 0f, 0.5f), SlideSeconds);
        }
        Sound?.PlayDrag();
        // isOpen changes only at the end of the slide, so a choice clicked while the strip is
        // still moving gets the banned sound from Choose.
        Rect.TweenAnchorPosX(OpenX, SlideSeconds).OnComplete(() =>
        {
            isOpen = true;
            Player.UseMouseHint = true;
            RefreshExtraInfo();
            if (menuIcon is not null) menuIcon.Sprite = menuIconOpened;
            TutorialHint(show: true);
        });
    }

    /// <summary>
    /// Undoes OpenMenu in two steps: fades and camera recovery start at once, while dialogue input,
    /// story blocks and the scene's UI wait for the slide to end.
    /// </summary>
    public void CloseMenu()
    {
        Player.UseMouseHint = false;
        TutorialHint(show: false);
        RebindLeisureSlots();
        // Depends on index still naming the shown panel, which is why index is reset only in the
        // slide's completion below.
        FadeTheChosedMenuNow();
        subMenu?.TweenAlpha(1f, SlideSeconds);
        Player.RecoverCameras();
        // Deactivated only after the fade, since an active mask is also what makes OpenMenu
        // refuse.
        if (FrozenMask is { } mask)
            mask.TweenColor(Color.Clear, SlideSeconds).OnComplete(() => mask.GameObject.SetActive(false));
        Sound?.PlayDrag();
        if (Player.BuildMode) Player.SetVariable(BuildModeMenuOpenedVariable, true);
        Rect.TweenAnchorPosX(ClosedX, SlideSeconds).OnComplete(() =>
        {
            isOpen = false;
            index = -1;
            if (menuIcon is not null) menuIcon.Sprite = menuIconClosed;
            Player.BanFlowchartDialogueInput(bannedBefore);
            // Runs before the maze UI is considered because it sets triggerSpecialBlock, and after
            // the dialogue ban has been restored so that a started block does not have its input
            // state overwritten.
            SpecialBlocksAfterMenu();
            if (MazeMethods is { } maze && !triggerSpecialBlock) maze.MoveAndShowMazeUI();
            if (NarrativeMethods is { } narrative)
            {
                narrative.ShowSayDialogs();
                ChoiceMenu?.SetActive(true);
            }
        });
    }

    /// <summary>The tutorial follow-ups some story steps expect once the menu has closed.</summary>
    public void SpecialBlocksAfterMenu()
    {
        // Cleared on each call, so the flag speaks for this closing alone.
        triggerSpecialBlock = false;
        void Start(string block)
        {
            Player.StartBlock(block);
            triggerSpecialBlock = true;
        }
        // Progress is read once. The last case raises StoryProgress to 11, and the copy keeps the
        // tests here working from the value at closing; as they ask for 2, 6, 7 and 10, at most
        // one block starts.
        int progress = Player.StoryProgress;
        if (progress == 2 && MazeMethods is null) Start("GoToMaze");
        if (progress == 6) Start("TeachDragon");
        if (progress == 7 && NarrativeMethods is not null && Player.VariableIs("物品替换技能教学完成", false)) Start("AfterTeaching");
        // Needs all of: progress 10, the variable still false, this scene active, and some team
        // creature having the named skill among its current skills. Empty skill slots are passed
        // over by the null check.
        if (progress == 10 && Player.VariableIs("寻找吕老师", false) && Runtime.Current.Scenes.ActiveSceneName == "WanDengMiLuan1"
            && Player.Team.Dragons.Any(d => d.SkillsNow.Any(s => s?.itemName == "龙魄")))
        {
            Player.StoryProgress = 11;
            Start("Dialogue1");
        }
    }

    // The choices ---------------------------------------------------------------------------------------------

    public void ClickChoiceSave()
    {
        // A borrowed team is not saved: a save now would lose the stake.
        if (Player.HaveTempTeam)
        {
            // The sound is held back under the same two conditions in which Choose ignores a click
            // silently.
            if (!coolDown && !Player.usingItem) Sound?.PlayBanned();
            return;
        }
        Choose(Save, panel =>
        {
            if (panel.GetComponent<MainMenuSaveLoad>() is not { } p) return;
            // Save and load panels carry the same component and differ by this flag. The flag and
            // the cleared slot selection are set before the refresh so that the slots are drawn
            // from them.
            p.IsSave = true;
            p.SelectedSlotIndex = -1;
            p.RefreshFileSlots();
        });
    }

    public void ClickChoiceLoad() => Choose(Load, panel =>
    {
        if (panel.GetComponent<MainMenuSaveLoad>() is not { } p) return;
        p.IsSave = false;
        p.SelectedSlotIndex = -1;
        p.RefreshFileSlots();
    });

    public void ClickChoiceOption() => Choose(Option, panel =>
    {
        if (panel.GetComponent<MainMenuOption>() is not { } o) return;
        o.RefreshContents();
        o.ResetOptionScrollBar();
    });

    /// <summary>
    /// Shared path of the choice clicks. A click during a fade or while an item is in use is
    /// ignored silently; one on a closed menu, on the choice already shown or on a choice without a
    /// panel gets the banned sound.
    /// </summary>
    private void Choose(int choice, Action<GameObject> prepare)
    {
        if (coolDown || Player.usingItem) return;
        if (!isOpen || index == choice || Choices[choice - 1] is not { } panel)
        {
            Sound?.PlayBanned();
            return;
        }
        HideChoiceHint(choice);
        coolDown = true;
        Player.UseMouseHint = false;
        Sound?.PlayConfirm();
        // Fades the old panel, so it must come before index takes the new choice; otherwise the
        // new panel would be the one faded out.
        FadeTheChosedMenuNow();
        panel.SetActive(true);
        prepare(panel);
        if (panel.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            // The lock ends with the fade-in. A panel without a CanvasGroup has no fade to wait
            // for and releases it at once.
            group.TweenAlpha(1f, SlideSeconds).OnComplete(() => coolDown = false);
        }
        else coolDown = false;
        index = choice;
        AllButtonsCommon();
    }

    /// <summary>Hides the warning line and fades the shown panel out, closing its tooltips.</summary>
    public void FadeTheChosedMenuNow()
    {
        extraInfo?.SetActive(false);
        if (ShownPanel() is not { } panel) return;
        FadeOut(panel, null);
    }

    /// <summary>
    /// Null when index is -1 or the choice has no panel, so callers need no range check of their
    /// own.
    /// </summary>
    private GameObject? ShownPanel() => index is >= 1 and <= ChoiceCount ? Choices[index - 1] : null;

    /// <summary>
    /// Fades the panel over 0.25 s, then removes tooltips, deactivates it and runs the follow-up.
    /// Without a CanvasGroup all of this happens immediately.
    /// </summary>
    private void FadeOut(GameObject panel, Action? then)
    {
        void Done()
        {
            HideAllFloatingWindow();
            panel.SetActive(false);
            then?.Invoke();
        }
        if (panel.GetComponent<CanvasGroup>() is { } group) group.TweenAlpha(0f, SlideSeconds).OnComplete(Done);
        else Done();
    }

    /// <summary>
    /// Hides the shown panel but leaves the strip open. Panels call it on a right click, as the
    /// Items panel does.
    /// </summary>
    public void RightClickThenHideLeftPart()
    {
        if (coolDown || Player.usingItem || ShownPanel() is not { } panel) return;
        coolDown = true;
        Sound?.PlayCancel();
        FadeOut(panel, () => coolDown = false);
        // Reset at once, while the fade still holds its own reference to the panel. The menu's
        // Update must already have read this frame's right click: seeing -1 with the button still
        // down, it would close the whole menu too.
        index = -1;
        AllButtonsCommon();
    }

    public void ClickChoiceBack()
    {
        if (coolDown || Player.usingItem) return;
        if (!isOpen)
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayConfirm();
        ClickMenuTriangle();
    }

    /// <summary>Every choice button back to its plain look (the frame update marks the chosen one).</summary>
    public void AllButtonsCommon()
    {
        foreach (var b in ChoiceButtons)
            if (b is not null) b.IsSelected = false;
    }

    /// <summary>Closes every tooltip window of the scene.</summary>
    public static void HideAllFloatingWindow()
    {
        // Works by tag across the scene, so it also removes tooltips that do not belong to the
        // closing panel.
        foreach (var window in GameObject.FindGameObjectsWithTag(FloatingWindowTag)) GameObject.Destroy(window);
    }

    /// <summary>The tag of tooltip windows, which a closing panel removes.</summary>
    public const string FloatingWindowTag = "FloatingWindow";

    public void HoverMenuTriangle()
    {
        // The hover picture follows isOpen, so during a slide it still shows the state being left.
        if (menuIcon is not null) menuIcon.Sprite = isOpen ? menuIconOpenedLighten : menuIconClosedLighten;
    }

    public void ExitMenuTriangle()
    {
        if (menuIcon is not null) menuIcon.Sprite = isOpen ? menuIconOpened : menuIconClosed;
    }

    /// <summary>Bans the menu for this scene: later openings leave only Option.</summary>
    public void Ban() => isBanned = true;

    /// <summary>
    /// Like Ban, this only sets the flag; the buttons change when ToggleChoicesByProgress next
    /// runs, at the next toggle.
    /// </summary>
    public void RecoverFromBan() => isBanned = false;

    /// <summary>
    /// The dot shows while at least one mission is unchecked; an empty mission list hides it.
    /// </summary>
    public void RefreshNewMissionIcon() => newMissionIcon?.SetActive(Player.missions.Any(m => !m.isChecked));

    /// <summary>The warning that the chosen support's character has left the party.</summary>
    public void RefreshExtraInfo() =>
        extraInfo?.SetActive(Player.support is { } s && !s.CharacterOfTheSupportIsInParty);
}
