/*
 * Changes display, gameplay, narrative, sound and language settings through arrow handlers, and
 * leaves the game or returns to the title through held buttons. A handler writes straight to
 * Player or to the application services and then calls Changed, which starts a short delayed save.
 * Volume works differently: flags on this component mark an arrow as held or clicked, and Update
 * turns them into steps. Update also fills the hold bars, calls RefreshContents to redraw the
 * shown values from the live settings each frame, and starts Leave once a bar is full. Start
 * adapts the layout to Android and to whether the title scene is active.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The options panel: display, comfort and difficulty switches, narrative speed, auto-play wait, volumes and,
/// on the title, the language; in game also back-to-title and quit behind press-and-hold bars. Every change is
/// applied at once and written to the options file.
/// </summary>
public sealed class MainMenuOption : Component
{
    public const string TitleSceneName = "Title";

    public Text? resolutionText, fullscreenText, frameRateText, dialogueSpeedText, BGMText, SEText, languageText,
        autoPlaySpeedText, vsyncText, hellModeText, banBlinkText, banSkillAnimText, banFloatingWindowSlowDownText;
    public GameObject? resolution, fullscreen, language, backToTitle, exitGame, languageHint, languageArrowL, languageArrowR;
    public List<Button> allLongButtons = new();
    public List<Image> allArrowsL = new();
    public List<Image> allArrowsR = new();
    public Sprite? orangeArrowL, orangeArrowR;
    public RectTransform? optionScroll;
    public Scrollbar? scrollBar;
    public ProgressBar? pressBarTitle, pressBarExit;
    public Text? holdHintTitle, holdHintExit;
    /// <summary>
    /// The two flags exclude each other: pressing one button clears the other's flag, so Update
    /// fills a single bar.
    /// </summary>
    public bool isPressedTitle, isPressedExit;
    /// <summary>
    /// Shared by both hold buttons. It grows by 1.5 per second, so a hold takes about 0.67 seconds
    /// to reach 1, and it drops to 0 in the first Update with neither button held.
    /// </summary>
    public float pressBarValue;
    public Image? superBlackBase;

    /// <summary>
    /// Widths and heights are paired by index; index 4 is 1920x1080. If one list is shorter, the
    /// code that pairs them stops at the shorter length.
    /// </summary>
    public int[] screenWidths = { 1024, 1280, 1366, 1600, 1920, 2560 };
    public int[] screenHeights = { 576, 720, 768, 900, 1080, 1440 };
    public int[] frameRates = { 30, 60, 120, 144 };
    /// <summary>
    /// RefreshContents moves this to the entry matching the current window, so the arrows step from
    /// the size in use rather than from the last one clicked.
    /// </summary>
    public int resolutionIndex = 4;
    /// <summary>
    /// Index into frameRates; the starting value 1 selects 60.
    /// </summary>
    public int frameRateIndex = 1;
    public int vsyncCount;

    /// <summary>
    /// The Update flags mean an arrow is being held and act in each frame while set. The Click
    /// flags below ask for one step and are cleared by Update once it is taken.
    /// </summary>
    public bool UpdateBGMvolumeDown, UpdateBGMvolumeUp, UpdateSEvolumeDown, UpdateSEvolumeUp;
    public bool ClickBGMvolumeDown, ClickBGMvolumeUp, ClickSEvolumeDown, ClickSEvolumeUp;
    /// <summary>
    /// Seconds an arrow has been held, added up by HoldStep. Up to 0.15 the held step is zero,
    /// which keeps a short click from also counting as a hold.
    /// </summary>
    public float holdVolumeArrowTime;

    /// <summary>
    /// Set once leaving begins and not cleared here. The bar can stay full during the fade, and
    /// without this each frame would start Leave again.
    /// </summary>
    private bool leaving;

    /// <summary>
    /// Handlers are registered under their own method names through nameof, so renaming a method
    /// also changes the name it is reached by. Those with a bool take isLeft, and SaveOptions is
    /// registered as a routine because it waits between steps.
    /// </summary>
    static MainMenuOption()
    {
        Operations.Register<MainMenuOption, bool>(nameof(ClickResolutionArrow), (o, l) => o.ClickResolutionArrow(l));
        Operations.Register<MainMenuOption>(nameof(ClickFullscreenArrow), o => o.ClickFullscreenArrow());
        Operations.Register<MainMenuOption, bool>(nameof(ClickFrameRateArrow), (o, l) => o.ClickFrameRateArrow(l));
        Operations.Register<MainMenuOption>(nameof(ClickVsyncArrow), o => o.ClickVsyncArrow());
        Operations.Register<MainMenuOption>(nameof(ClickHellModeArrow), o => o.ClickHellModeArrow());
        Operations.Register<MainMenuOption>(nameof(ClickBanBlinkArrow), o => o.ClickBanBlinkArrow());
        Operations.Register<MainMenuOption>(nameof(ClickBanSkillAnimArrow), o => o.ClickBanSkillAnimArrow());
        Operations.Register<MainMenuOption>(nameof(ClickBanFloawingWindowSlowDownArrow), o => o.ClickBanFloawingWindowSlowDownArrow());
        Operations.Register<MainMenuOption, bool>(nameof(ClickSpeedArrow), (o, l) => o.ClickSpeedArrow(l));
        Operations.Register<MainMenuOption, bool>(nameof(ClickAutoPlayArrow), (o, l) => o.ClickAutoPlayArrow(l));
        Operations.Register<MainMenuOption>(nameof(ClickLanguageArrow), o => o.ClickLanguageArrow());
        Operations.Register<MainMenuOption>(nameof(TitleButtonDown), o => o.TitleButtonDown());
        Operations.Register<MainMenuOption>(nameof(TitleButtonUpOrExit), o => o.TitleButtonUpOrExit());
        Operations.Register<MainMenuOption>(nameof(ExitButtonDown), o => o.ExitButtonDown());
        Operations.Register<MainMenuOption>(nameof(ExitButtonUpOrExit), o => o.ExitButtonUpOrExit());
        Operations.Register<MainMenuOption>(nameof(RefreshContents), o => o.RefreshContents());
        Operations.Register<MainMenuOption>(nameof(ResetOptionScrollBar), o => o.ResetOptionScrollBar());
        Operations.RegisterRoutine<MainMenuOption>(nameof(SaveOptions), o => o.SaveOptions());
    }

    private static ApplicationServices App => Runtime.Current.App;
    private static bool IsAndroid => App.Platform == RuntimePlatform.Android;
    // Every desktop player counts as the Windows player, as for the options file.
    private static bool IsWindowsPlayer => App.IsDesktop;
    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>
    /// A phrase that the content lacks gives an empty string, so the label goes blank instead of
    /// failing.
    /// </summary>
    public static string GetPhrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? "";
    public static string GetPhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? "";

    protected override void Start()
    {
        if (IsAndroid) AndroidButtons();
        if (superBlackBase is not null)
        {
            superBlackBase.Color = Color.Clear;
            superBlackBase.GameObject.SetActive(false);
        }
        // On the title there is nothing to go back to, so both leave buttons and the language hint
        // are hidden and the scroll area is 740 high. In game the language row is hidden instead
        // and the area is 640 high.
        if (Runtime.Current.Scenes.ActiveSceneName == TitleSceneName)
        {
            languageHint?.SetActive(false);
            backToTitle?.SetActive(false);
            exitGame?.SetActive(false);
            if (optionScroll is not null) optionScroll.SizeDelta = new Vector2(1040, 740);
        }
        else
        {
            languageText?.GameObject.SetActive(false);
            languageArrowL?.SetActive(false);
            languageArrowR?.SetActive(false);
            if (optionScroll is not null) optionScroll.SizeDelta = new Vector2(1040, 640);
        }
    }

    /// <summary>
    /// Turns off the long buttons, gives the arrows their orange sprites and hides the resolution
    /// and fullscreen rows, whose handlers do nothing outside desktop players.
    /// </summary>
    public void AndroidButtons()
    {
        foreach (var b in allLongButtons) b.Enabled = false;
        foreach (var a in allArrowsL) a.Sprite = orangeArrowL;
        foreach (var a in allArrowsR) a.Sprite = orangeArrowR;
        resolution?.SetActive(false);
        fullscreen?.SetActive(false);
    }

    protected override void Update()
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Interactable = group.Alpha == 1f;

        float dt = Time.DeltaTime;
        // Worked out once from the hold time before this frame's additions. Past the delay, volume
        // moves by 0.3 per second: a 0.02 second frame changes it by 0.006, and going from 0 to 1
        // takes about 3.3 seconds.
        float step = holdVolumeArrowTime <= 0.15f ? 0f : 0.3f * dt;
        if (UpdateBGMvolumeDown) HoldStep(ref Player.BgmVolume, -step, dt);
        if (UpdateBGMvolumeUp) HoldStep(ref Player.BgmVolume, step, dt);
        if (UpdateSEvolumeDown) HoldStep(ref Player.SeVolume, -step, dt);
        if (UpdateSEvolumeUp) HoldStep(ref Player.SeVolume, step, dt);

        bool stepped = false;
        // A click moves the volume by one percentage point, and the flag is cleared at once so
        // that the step is not repeated in the next frame.
        if (ClickBGMvolumeDown) { ClickStep(ref Player.BgmVolume, -0.01f); ClickBGMvolumeDown = false; stepped = true; }
        if (ClickBGMvolumeUp) { ClickStep(ref Player.BgmVolume, 0.01f); ClickBGMvolumeUp = false; stepped = true; }
        if (ClickSEvolumeDown) { ClickStep(ref Player.SeVolume, -0.01f); ClickSEvolumeDown = false; stepped = true; }
        if (ClickSEvolumeUp) { ClickStep(ref Player.SeVolume, 0.01f); ClickSEvolumeUp = false; stepped = true; }
        // The release wrote the file before its own step landed; write that step too.
        if (stepped) Player.SaveOptionContents();

        if (isPressedTitle || isPressedExit)
        {
            pressBarValue += 1.5f * dt;
            var bar = isPressedTitle ? pressBarTitle : pressBarExit;
            // Only the drawn value is capped at 1; pressBarValue itself may run past it, which is
            // why the test for leaving uses "at least 1".
            bar?.SetImmediate(MathF.Min(1f, pressBarValue));
        }
        else
        {
            pressBarValue = 0f;
            pressBarTitle?.SetImmediate(0f);
            pressBarExit?.SetImmediate(0f);
        }

        // Redrawing each frame is what updates the labels, so most handlers change a setting
        // without touching its text.
        RefreshContents();

        // Runs after the bar has been advanced, so leaving begins in the same frame in which the
        // bar fills.
        if (!leaving && pressBarValue >= 1f && (isPressedTitle || isPressedExit)) Leave(toTitle: isPressedTitle);

        MainMenuSaveLoad.BackOnRightClick();
    }

    /// <summary>
    /// Takes the volume by reference so that one method serves both music and effects. The hold
    /// time grows even while the step is zero, which is how the delay runs out. The result stays
    /// within 0 to 1 and is passed on to the narrative right away, but not saved here.
    /// </summary>
    private void HoldStep(ref float volume, float step, float dt)
    {
        holdVolumeArrowTime += dt;
        volume = Math.Clamp(volume + step, 0f, 1f);
        Player.SetFlowchartOptions();
    }

    private static void ClickStep(ref float volume, float step)
    {
        volume = Math.Clamp(volume + step, 0f, 1f);
        Player.SetFlowchartOptions();
    }

    /// <summary>
    /// Fades music and screen together for one second, and only when the screen is black runs Go,
    /// which stops the ambiance and then loads the title or quits. With no black image there is no
    /// tween to wait for, so Go runs immediately.
    /// </summary>
    private void Leave(bool toTitle)
    {
        leaving = true;
        NarrativeManager.Music.SetAudioVolume(0f, 1f, null);
        void Go()
        {
            NarrativeManager.Music.StopAmbiance();
            if (toTitle) Runtime.Current.Scenes.LoadScene(TitleSceneName);
            else App.Quit();
        }
        if (superBlackBase is null)
        {
            Go();
            return;
        }
        superBlackBase.GameObject.SetActive(true);
        superBlackBase.TweenColor(Color.Black, 1f).OnComplete(Go);
    }

    // Shown values ---------------------------------------------------------------------------------------

    public static string OnOff(bool on) => GetPhrase(on ? "开启" : "关闭");

    /// <summary>
    /// Levels run from 1 to 3; another value shows an empty label.
    /// </summary>
    public static string SpeedName(int level) => level switch { 1 => GetPhrase("低速"), 2 => GetPhrase("普通"), 3 => GetPhrase("即显"), _ => "" };

    // Chinese runs the pieces together; English words need their spaces.
    public static string AutoWaitLine(float wait)
    {
        // The phrases are trimmed on the sides facing the number, so this gap alone decides the
        // spacing. A wait of 1.5 is written with a dot whatever the system's culture.
        string gap = Player.Language == Player.English ? " " : "";
        return GetPhrase("显示完后等待").TrimEnd() + gap + wait.ToString(CultureInfo.InvariantCulture) + gap + GetPhrase("秒").TrimStart();
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 0.999 shows as 99% and 100% appears only
    /// at full volume.
    /// </summary>
    public static string Percent(float volume) => (int)(volume * 100f) + "%";

    public void RefreshContents()
    {
        var app = App;
        SetText(resolutionText, app.ScreenWidth + "x" + app.ScreenHeight);
        // The first pass finds an entry with the same width as a fallback, and the second replaces
        // it if width and height both match. A 1920x1200 window therefore maps to index 4 by width
        // alone. With no match the index keeps its last value.
        int match = -1;
        for (int i = 0; i < screenWidths.Length; i++) if (screenWidths[i] == app.ScreenWidth) { match = i; break; }
        for (int i = 0; i < screenWidths.Length && i < screenHeights.Length; i++)
            if (screenWidths[i] == app.ScreenWidth && screenHeights[i] == app.ScreenHeight) { match = i; break; }
        if (match >= 0) resolutionIndex = match;
        SetText(fullscreenText, OnOff(app.FullScreen));
        SetText(frameRateText, app.TargetFrameRate.ToString(CultureInfo.InvariantCulture));
        SetText(vsyncText, OnOff(app.VSyncCount != 0));
        // The "on" label uses the phrase's description, while "off" uses the ordinary phrase name.
        SetText(hellModeText, Player.HellMode ? GetPhraseDesc("红字开启") : GetPhrase("关闭"));
        // The Ban fields are stored as prohibitions but shown as features, so they are inverted
        // here: "on" means the effect is allowed.
        SetText(banBlinkText, OnOff(!Player.BanBlinkEffect));
        SetText(banSkillAnimText, OnOff(!Player.BanSkillAnim));
        SetText(banFloatingWindowSlowDownText, OnOff(!Player.BanFloatingWindowSlowDown));
        SetText(dialogueSpeedText, SpeedName(Player.NarrativeSpeed));
        SetText(autoPlaySpeedText, AutoWaitLine(Player.AutoWait));
        SetText(BGMText, Percent(Player.BgmVolume));
        SetText(SEText, Percent(Player.SeVolume));
        SetText(languageText, Player.Language);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    public void ResetOptionScrollBar()
    {
        if (scrollBar is not null) scrollBar.Value = 1f;
    }

    // Handlers -------------------------------------------------------------------------------------------

    public IEnumerator SaveOptions()
    {
        // Waits two fixed steps before writing, and the file gets the settings as they stand then.
        // Quick changes in a row each start their own routine, so a late write still holds the
        // newest values.
        yield return WaitForFixedStep.Instance;
        yield return WaitForFixedStep.Instance;
        Player.SaveOptionContents();
    }

    private void Changed() => StartRoutine(SaveOptions());

    public void ClickResolutionArrow(bool isLeft)
    {
        if (!IsWindowsPlayer) return;
        int count = Math.Min(screenWidths.Length, screenHeights.Length);
        if (count == 0) return;
        // The designed start index may lie past a shorter list.
        int at = Math.Clamp(resolutionIndex, 0, count - 1);
        // Steps in the pressed direction and passes over sizes too large for the monitor. On a
        // 1920x1080 monitor at index 4, stepping right rejects 2560x1440, runs to 6 and returns
        // with no sound and no change. The list does not wrap around.
        int next = at + (isLeft ? -1 : 1);
        // Only sizes that fit the monitor the window is on are offered.
        while (next >= 0 && next < count && !FitsMonitor(next)) next += isLeft ? -1 : 1;
        if (next < 0 || next >= count) return;
        Sound?.PlayConfirm();
        resolutionIndex = next;
        App.SetResolution(screenWidths[next], screenHeights[next], App.FullScreen);
        Changed();
    }

    private bool FitsMonitor(int index)
    {
        var (w, h) = App.MonitorSize;
        // An unknown monitor size, reported as zero or less, counts as fitting, so that no choice
        // is withheld for lack of information.
        return w <= 0 || h <= 0 || (screenWidths[index] <= w && screenHeights[index] <= h);
    }

    public void ClickFullscreenArrow()
    {
        if (!IsWindowsPlayer) return;
        Sound?.PlayConfirm();
        // Keeps the current width and height and switches only the window mode.
        App.SetResolution(App.ScreenWidth, App.ScreenHeight, !App.FullScreen);
        Changed();
    }

    public void ClickFrameRateArrow(bool isLeft)
    {
        if (frameRates.Length == 0) return;
        // Brings an index set outside the list back into it before stepping. At either end the
        // click is ignored without a sound, as there is no wrapping here.
        int at = Math.Clamp(frameRateIndex, 0, frameRates.Length - 1);
        int next = at + (isLeft ? -1 : 1);
        if (next < 0 || next >= frameRates.Length) return;
        Sound?.PlayConfirm();
        frameRateIndex = next;
        App.SetTargetFrameRate(frameRates[next]);
        Changed();
    }

    public void ClickVsyncArrow()
    {
        Sound?.PlayConfirm();
        // Any nonzero count turns to 0 and 0 turns to 1, so the setting has just two values.
        vsyncCount = vsyncCount == 0 ? 1 : 0;
        App.SetVSync(vsyncCount);
        Changed();
    }

    public void ClickHellModeArrow() => Flip(ref Player.HellMode);
    public void ClickBanBlinkArrow() => Flip(ref Player.BanBlinkEffect);
    public void ClickBanSkillAnimArrow() => Flip(ref Player.BanSkillAnim);
    public void ClickBanFloawingWindowSlowDownArrow() => Flip(ref Player.BanFloatingWindowSlowDown);

    /// <summary>
    /// Works on the Player field itself through the reference, so the callers need no write-back.
    /// </summary>
    private void Flip(ref bool flag)
    {
        Sound?.PlayConfirm();
        flag = !flag;
        Changed();
    }

    public void ClickSpeedArrow(bool isLeft)
    {
        Sound?.PlayConfirm();
        int s = Player.NarrativeSpeed;
        // Wraps around within 1 to 3: left from 1 gives 3, and right from 3 gives 1.
        Player.NarrativeSpeed = isLeft ? (s <= 1 ? 3 : s - 1) : (s >= 3 ? 1 : s + 1);
        Player.SetFlowchartOptions();
        Changed();
    }

    public void ClickAutoPlayArrow(bool isLeft)
    {
        Sound?.PlayConfirm();
        float w = Player.AutoWait;
        // Moves in half seconds from 1 to 10 and wraps at both ends. The exact comparisons work
        // because halves are stored exactly in a float; AutoWait must stay on that half-second
        // grid within the range for the ends to be met.
        Player.AutoWait = isLeft ? (w == 1f ? 10f : w - 0.5f) : (w == 10f ? 1f : w + 0.5f);
        Player.SetFlowchartOptions();
        Changed();
    }

    public void ClickLanguageArrow()
    {
        Sound?.PlayConfirm();
        // Switches between the two languages; an unknown value is logged and becomes English. The
        // language must be set before the calls below, which refresh content, narrative and title
        // sprites from it. The title screen is updated only if it is found in the scene.
        if (Player.Language == Player.Chinese) Player.Language = Player.English;
        else if (Player.Language == Player.English) Player.Language = Player.Chinese;
        else
        {
            Player.Language = Player.English;
            Log.Error("出现了意料外的语言，已复位成英语！");
        }
        SetText(languageText, Player.Language);
        Player.RefreshLanguage();
        Player.SetFlowchartOptions();
        GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>()?.RefreshSpritesLocalization();
        Changed();
    }

    public void TitleButtonDown()
    {
        isPressedTitle = true;
        isPressedExit = false;
        holdHintTitle?.TweenColor(Color.White, 0.2f);
    }

    public void TitleButtonUpOrExit()
    {
        // Letting go early lets the next Update empty the bar. Once Leave has begun, releasing the
        // button no longer stops it.
        isPressedTitle = false;
        holdHintTitle?.TweenColor(Color.Clear, 0.2f);
    }

    public void ExitButtonDown()
    {
        isPressedExit = true;
        isPressedTitle = false;
        holdHintExit?.TweenColor(Color.White, 0.2f);
    }

    public void ExitButtonUpOrExit()
    {
        isPressedExit = false;
        holdHintExit?.TweenColor(Color.Clear, 0.2f);
    }
}
