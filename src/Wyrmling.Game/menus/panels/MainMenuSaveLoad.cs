/*
 * Shows save slots a page at a time and saves, loads, exports or imports the selected one.
 * RefreshFileSlots gives the slot widgets their indices for the current page, then calls
 * ChangeSelectIndex, which picks the buttons and ends in RefreshFileContents, which draws the
 * preview. Page turns, saves and imports change their state first and then go through this same
 * chain. Error text is copied from Player.SaveProblem into a private field, because a later
 * refresh clears the shared one. A separate pair of methods keeps the page markers and arrows
 * pulsing by calling each other.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The save and load panel: five pages of nine slots (page 1 holds the auto-save), a preview of the selected
/// slot, save, overwrite and load, and the export string copied out of or pasted into a slot.
/// </summary>
public sealed class MainMenuSaveLoad : Component
{
    public const int SlotsPerPage = 9;
    public const int PageCount = 5;
    public const string MainMenuBackgroundName = "MainMenuBackground";

    public List<SaveFileSlot> saveFileSlots = new();
    /// <summary>
    /// Chooses between the two uses of the panel: saving when true, loading when false. It decides
    /// the title and which action button a slot offers.
    /// </summary>
    public bool IsSave;
    /// <summary>
    /// Index across all pages, not within the shown one. -1 means nothing is selected and 0 is the
    /// auto-save, which can be loaded but not saved to, copied or pasted over.
    /// </summary>
    public int SelectedSlotIndex = -1;
    /// <summary>
    /// Counted from 1, while slot indices count from 0.
    /// </summary>
    public int Page = 1;
    public GameObject? saveTitle, loadTitle, choiceWindow;
    public List<RectTransform> diamonds = new();
    public GameObject? allContents, chooseFileHint;
    public Image? picture;
    public List<SaveLoadCards> dragonCards = new();
    public GameObject? allTitles, allInformation, nullFileHint;
    public Text? locationText, timeText, cashText, bestiaryText;
    public GameObject? saveButton, loadButton, coverButton, autoSaveHint;
    public Image? superBlackBase;
    public List<GameObject> helpLines = new();
    public Image? cover, decoLight, checkMark;
    public GameObject? inheritButton, inheritContents, detailContents;
    public GameObject? copyIcon, pasteIcon;
    public InputField? inputField;
    public RectTransform? scrollBar;
    public GameObject? copyHint, pasteHint;
    public RectTransform? arrowL, arrowR;
    public GameObject? storyMode, buildMode;
    /// <summary>Why the last paste or slot read failed, in the player's language; hidden when nothing failed.</summary>
    public Text? problemText;

    /// <summary>
    /// Copy of the last failure text, kept here since RefreshFileSlots empties Player.SaveProblem
    /// before it sets the slots.
    /// </summary>
    private string problem = "";

    static MainMenuSaveLoad()
    {
        Operations.Register<MainMenuSaveLoad>(nameof(RefreshFileSlots), p => p.RefreshFileSlots());
        Operations.Register<MainMenuSaveLoad>(nameof(DoSaveFile), p => p.DoSaveFile());
        Operations.Register<MainMenuSaveLoad>(nameof(DoLoadFileInGame), p => p.DoLoadFileInGame());
        Operations.Register<MainMenuSaveLoad>(nameof(ClickCopyIcon), p => p.ClickCopyIcon());
        Operations.Register<MainMenuSaveLoad>(nameof(ClickPasteIcon), p => p.ClickPasteIcon());
        Operations.Register<MainMenuSaveLoad>(nameof(DoInheritFile), p => p.DoInheritFile());
        Operations.Register<MainMenuSaveLoad, bool>(nameof(BackFromInherit), (p, se) => p.BackFromInherit(se));
        Operations.Register<MainMenuSaveLoad>(nameof(PageGoLeft), p => p.PageGoLeft());
        Operations.Register<MainMenuSaveLoad>(nameof(PageGoRight), p => p.PageGoRight());
        Operations.Register<MainMenuSaveLoad, int>(nameof(PageGoTo), (p, page) => p.PageGoTo(page));
    }

    /// <summary>The record of the selected slot, or none.</summary>
    public PlayerSave? selectedSaveData =>
        SelectedSlotIndex < 0 ? null : saveFileSlots.FirstOrDefault(s => s.Index == SelectedSlotIndex)?.SaveData;

    public string Problem => problem;

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Start()
    {
        cover?.GameObject.SetActive(false);
        copyIcon?.SetActive(false);
        pasteIcon?.SetActive(false);
        inheritContents?.SetActive(false);
        if (superBlackBase is not null)
        {
            superBlackBase.Color = Color.Clear;
            superBlackBase.GameObject.SetActive(false);
        }
        foreach (var line in helpLines) line.SetActive(Player.StoryProgress == 1);
        // Starts the pulse, which then keeps itself going until this object is destroyed.
        FadeOutArrows();
    }

    protected override void Update()
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Interactable = group.Alpha == 1f;
        if (Player.StoryProgress == 2)
            foreach (var line in helpLines) line.SetActive(false);
        BackOnRightClick();
    }

    /// <summary>A right click backs out of a panel: the in-game menu hides its left part, the title closes its panel.</summary>
    internal static void BackOnRightClick()
    {
        // Shared with the options panel. The in-game menu is tried first and the title only if
        // that is absent; with neither, the click does nothing. The menu's method is named in a
        // string, so a rename there must be repeated here.
        if (!Input.GetMouseButtonDown(MouseButton.Right)) return;
        if (GameObject.Find(MainMenuBackgroundName) is { } menu) menu.SendMessage("RightClickThenHideLeftPart", null, false);
        else if (GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>() is { } title) title.ClickBlankBlack();
    }

    // Slots and selection -------------------------------------------------------------------------------

    public static int FirstIndexOfPage(int page) => SlotsPerPage * page - SlotsPerPage;

    public void RefreshFileSlots()
    {
        ToggleHelpLineLeft(true);
        saveTitle?.SetActive(IsSave);
        loadTitle?.SetActive(!IsSave);
        RefreshDiamonds();
        // Emptied before the loop so that whatever it holds afterwards came from setting these
        // slots.
        Player.SaveProblem = "";
        // Slot positions become global indices: on page 2 the first index is 9, so the widget at
        // position 3 gets slot 12. The last page covers 36 to 44.
        for (int k = 0; k < saveFileSlots.Count; k++) saveFileSlots[k].SetSaveIndex(FirstIndexOfPage(Page) + k, this);
        problem = Player.SaveProblem;
        // Must come last, because the buttons and the preview depend on the records the slots have
        // just taken.
        ChangeSelectIndex();
    }

    public void RefreshDiamonds()
    {
        // The marker of the current page is wider, 48 against 36; i counts from 0 and Page from 1,
        // hence the added one.
        for (int i = 0; i < diamonds.Count; i++) diamonds[i].SizeDelta = i + 1 == Page ? new Vector2(48, 36) : new Vector2(36, 36);
    }

    public void ToggleHelpLineLeft(bool show)
    {
        if (Player.StoryProgress != 1) return;
        // Affects the first three help lines alone, and only at story progress 1, so at other
        // stages the lines are not brought back.
        foreach (var line in helpLines.Take(3)) line.SetActive(show);
    }

    /// <summary>
    /// Hides all the action buttons first and then shows at most one, so no button from the
    /// previous selection remains. The copy icon is not turned on here: RefreshFileContents does
    /// that once it knows the slot holds a record.
    /// </summary>
    public void ChangeSelectIndex()
    {
        detailContents?.SetActive(true);
        inheritContents?.SetActive(false);
        saveButton?.SetActive(false);
        loadButton?.SetActive(false);
        coverButton?.SetActive(false);
        autoSaveHint?.SetActive(false);
        if (SelectedSlotIndex < 0)
        {
            allContents?.SetActive(false);
            chooseFileHint?.SetActive(true);
            copyIcon?.SetActive(false);
            pasteIcon?.SetActive(false);
        }
        else
        {
            pasteIcon?.SetActive(true);
            allContents?.SetActive(true);
            chooseFileHint?.SetActive(false);
            if (SelectedSlotIndex == 0)
            {
                copyIcon?.SetActive(false);
                pasteIcon?.SetActive(false);
            }
            // When saving, slot 0 shows the auto-save hint, a filled slot offers overwrite and an
            // empty one offers save. When loading, a filled slot offers load and an empty one
            // offers nothing.
            bool holds = selectedSaveData is not null;
            if (IsSave)
            {
                if (SelectedSlotIndex == 0) autoSaveHint?.SetActive(true);
                else if (holds) coverButton?.SetActive(true);
                else saveButton?.SetActive(true);
            }
            else if (holds) loadButton?.SetActive(true);
        }
        RefreshFileContents();
    }

    public static string TimeLine(PlayerSave save) =>
        save.hour.ToString("00") + ":" + save.minute.ToString("00") + "   " + save.year + "/" + save.month + "/" + save.day;

    public void RefreshFileContents()
    {
        // Done before the early return below, so a failure is also reported when the slot has no
        // record, which is just when a read may have failed.
        ShowProblem();
        var save = selectedSaveData;
        if (save is null)
        {
            allTitles?.SetActive(false);
            allInformation?.SetActive(false);
            nullFileHint?.SetActive(true);
            if (picture is not null)
            {
                picture.Sprite = null;
                picture.Color = Color.Clear;
            }
            copyIcon?.SetActive(false);
            // The cards keep what they last showed, so an empty slot has to clear them.
            foreach (var card in dragonCards) card.SetNull();
            storyMode?.SetActive(false);
            buildMode?.SetActive(false);
            HideExportDuringSaveLesson();
            return;
        }
        allTitles?.SetActive(true);
        allInformation?.SetActive(true);
        nullFileHint?.SetActive(false);
        if (picture is not null)
        {
            picture.Sprite = string.IsNullOrEmpty(save.bN) ? null : Sprite.Load("Backgrounds/" + save.bN);
            picture.Color = Color.White;
        }
        if (SelectedSlotIndex != 0) copyIcon?.SetActive(true);
        // Clears all cards before filling, since this team may be smaller than the last one.
        // Members beyond the number of cards are not shown.
        foreach (var card in dragonCards) card.SetNull();
        var team = save.tS?.DragonsSave ?? new List<WyrmlingSave>();
        for (int i = 0; i < team.Count && i < dragonCards.Count; i++) dragonCards[i].SetDragon(team[i], save.saveVersion);
        if (locationText is not null) locationText.Content = LocationLine(save.lN);
        if (timeText is not null) timeText.Content = TimeLine(save);
        if (cashText is not null) cashText.Content = save.tC.ToString();
        // The team and the bDS entries are counted together: a team of 3 with 4 entries shows 7.
        if (bestiaryText is not null) bestiaryText.Content = (team.Count + save.bDS.Count).ToString();
        // Has to follow the line that turns the copy icon on, or the icon would reappear during
        // the lesson.
        HideExportDuringSaveLesson();
        storyMode?.SetActive(!save.BDMD);
        buildMode?.SetActive(save.BDMD);
    }

    // The save lesson never offers the export string, not even on an empty slot.
    private void HideExportDuringSaveLesson()
    {
        if (Player.StoryProgress != 1) return;
        copyIcon?.SetActive(false);
        pasteIcon?.SetActive(false);
    }

    /// <summary>The location's display name on one line; a name the content lacks shows as it was saved.</summary>
    private static string LocationLine(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        if (ItemSystemUtility.GetItemCopy(name, ItemType.Location) is not ItemLocation location) return name;
        string shown = location.ShowName.Length > 0 ? location.ShowName : location.ItemName;
        // The two-character line break is replaced first; done later, it would leave two spaces
        // instead of one.
        return shown.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
    }

    private void ShowProblem()
    {
        if (problemText is null) return;
        problemText.Content = problem;
        problemText.GameObject.SetActive(problem.Length > 0);
    }

    // Save and load -------------------------------------------------------------------------------------

    public void DoSaveFile()
    {
        // Rejects both "nothing selected" (-1) and the auto-save slot (0).
        if (SelectedSlotIndex < 1) return;
        Sound?.PlayConfirm();
        ShowSaveSuccess();
        Player.SaveAllContents(SelectedSlotIndex);
        // Sets the slots again so that the new record appears and the button changes from save to
        // overwrite.
        RefreshFileSlots();
    }

    public void ShowSaveSuccess()
    {
        if (cover is null) return;
        var parts = new[] { cover, decoLight, checkMark };
        // Starts from clear each time, so a repeated save replays the whole animation: light and
        // tick appear in 0.25 seconds, the cover reaches half opacity in 0.5, then all fade for
        // 0.5 and the cover is switched off.
        foreach (var image in parts) if (image is not null) image.Color = Color.Clear;
        cover.GameObject.SetActive(true);
        decoLight?.TweenColor(Color.White, 0.25f);
        checkMark?.TweenColor(Color.White, 0.25f);
        cover.TweenColor(Color.White with { A = 0.5f }, 0.5f).OnComplete(() =>
        {
            decoLight?.TweenColor(Color.Clear, 0.5f);
            checkMark?.TweenColor(Color.Clear, 0.5f);
            cover.TweenColor(Color.Clear, 0.5f).OnComplete(() => cover.GameObject.SetActive(false));
        });
    }

    public void DoLoadFileInGame()
    {
        if (selectedSaveData is null) return;
        // Kept aside because the fade lasts a second and the selection could change before Load
        // runs.
        int slot = SelectedSlotIndex;
        Sound?.PlayConfirm();
        // Slightly shorter than the one-second fade to black, so the music is silent before Load
        // stops the ambiance.
        NarrativeManager.Music.SetAudioVolume(0f, 0.95f, null);
        Player.AutoStationWindow = false;
        if (superBlackBase is null)
        {
            Load(slot);
            return;
        }
        superBlackBase.GameObject.SetActive(true);
        superBlackBase.TweenColor(Color.Black, 1f).OnComplete(() => Load(slot));
    }

    /// <summary>
    /// Reached once the screen is black, or directly when there is no black image. LoadAllContents
    /// returns false on failure, and then the music volume and the screen, both faded by the
    /// caller, are brought back here.
    /// </summary>
    private void Load(int slot)
    {
        NarrativeManager.Music.StopAmbiance();
        if (Player.LoadAllContents(slot)) return;
        // Nothing was loaded and the game is as it was: lift the black and say why.
        problem = Player.SaveProblem;
        ShowProblem();
        NarrativeManager.Music.SetAudioVolume(1f, 0.5f, null);
        if (superBlackBase is { } black) black.TweenColor(Color.Clear, 0.5f).OnComplete(() => black.GameObject.SetActive(false));
    }

    // Export string -------------------------------------------------------------------------------------

    public void ClickCopyIcon()
    {
        Sound?.PlayConfirm();
        ShowInheritView(pasting: false);
        // Filled after the view is switched, with the export text for the selected slot.
        if (inputField is not null) inputField.Text = Player.SaveDataString(SelectedSlotIndex);
        SizeInput(344);
    }

    public void ClickPasteIcon()
    {
        Sound?.PlayConfirm();
        ShowInheritView(pasting: true);
        if (inputField is not null) inputField.Text = "";
        SizeInput(204);
    }

    /// <summary>
    /// One view serves both directions: pasting shows the confirm button and the paste hint,
    /// copying shows the copy hint alone.
    /// </summary>
    private void ShowInheritView(bool pasting)
    {
        detailContents?.SetActive(false);
        inheritContents?.SetActive(true);
        inheritButton?.SetActive(pasting);
        copyHint?.SetActive(!pasting);
        pasteHint?.SetActive(pasting);
    }

    /// <summary>
    /// The field and its scrollbar get the same height so that they stay aligned: 344 when copying
    /// and 204 when pasting.
    /// </summary>
    private void SizeInput(float height)
    {
        if (inputField?.Transform is RectTransform rt) rt.SizeDelta = new Vector2(600, height);
        if (scrollBar is not null) scrollBar.SizeDelta = new Vector2(20, height);
    }

    public void DoInheritFile()
    {
        Sound?.PlayConfirm();
        bool written = Player.InheritSaveFile(SelectedSlotIndex, inputField?.Text ?? "");
        // Saved before RefreshFileSlots, which empties SaveProblem. If the import failed, this
        // reason replaces what the refresh found, and BackFromInherit then shows it.
        string why = Player.SaveProblem;
        RefreshFileSlots();
        if (!written) problem = why;
        BackFromInherit(false);
    }

    /// <summary>
    /// DoInheritFile passes false because it has already played its own sound.
    /// </summary>
    public void BackFromInherit(bool playSE)
    {
        if (playSE) Sound?.PlayCancel();
        detailContents?.SetActive(true);
        inheritContents?.SetActive(false);
        RefreshFileContents();
    }

    // Pages ---------------------------------------------------------------------------------------------

    public void PageGoLeft() => TurnTo(Page == 1 ? PageCount : Page - 1);

    /// <summary>
    /// Page turning goes round: right from page 5 leads to 1, and left from page 1 leads to 5.
    /// </summary>
    public void PageGoRight() => TurnTo(Page == PageCount ? 1 : Page + 1);

    public void PageGoTo(int page)
    {
        // The current page and numbers outside 1 to 5 are ignored, without a sound and without
        // losing the selection.
        if (page == Page || page < 1 || page > PageCount) return;
        TurnTo(page);
    }

    private void TurnTo(int page)
    {
        Sound?.PlayTab();
        // Cleared before the refresh, as the selected slot is not on the new page and its preview
        // would be drawn as empty.
        SelectedSlotIndex = -1;
        Page = page;
        RefreshFileSlots();
    }

    // Arrow pulse ---------------------------------------------------------------------------------------

    public void FadeOutArrows() => Pulse(1.25f, 20f, FadeInArrows);

    /// <summary>
    /// Second half of the loop: sizes return to 1 and the arrows to 10, then FadeOutArrows takes
    /// over. Each half lasts one second, so a full pulse takes two.
    /// </summary>
    public void FadeInArrows() => Pulse(1f, 10f, FadeOutArrows);

    private void Pulse(float scale, float x, Action then)
    {
        // All the tweens last one second, so the end of the last one created stands for the whole
        // group. With no markers or arrows it stays null and the loop stops.
        Tween? last = null;
        foreach (var d in diamonds) last = d.TweenLocalScale(new Vector3(scale, scale, 1), 1f);
        if (arrowR is not null) last = arrowR.TweenAnchorPosX(x, 1f);
        if (arrowL is not null) last = arrowL.TweenAnchorPosX(-x, 1f);
        // The check keeps a tween that ends after this object was destroyed from starting another
        // round.
        last?.OnComplete(() => { if (!GameObject.IsDestroyed) then(); });
    }
}
