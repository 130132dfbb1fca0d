/*
 * Drives the metro map's station window through three views: how to reach a station, its platform,
 * and a timed event. GetAllLocationList has to fill the location list before SetId looks up the
 * chosen station and the player's own; SetStation then shows the platform. StartCountDown arms a
 * timer that Update runs down each frame, shrinking the two bars, until the window returns to the
 * platform or the player gets off. The views share the same title, picture, text and hint objects,
 * so each one overwrites what the last one left.
 */
using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The station window of the metro map: how to reach the station (walk, taxi, underground) with its danger against
/// the player's creatures, the platform (stroll, get on), and timed events with their countdown bars.
/// </summary>
public sealed partial class StationDetail : Component
{
    public const float TitleMaxWidth = 770f;
    public const float BarWidth = 500f, BarHeight = 32f;
    public const int MaxTiredness = 6;
    public const string HowToGoTag = "如 何 前 往", WhatToDoTag = "要 做 什 么", PlatformTag = "某站点的站台";
    public static readonly string[] TooTiredTags = { "闲逛一", "闲逛二", "闲逛三", "闲逛四", "闲逛五" };

    public int myId;
    public ItemLocation? myLocation;
    public ItemLocation? playerLocation;
    public List<ItemLocation> allLocations = new();
    public GameObject? locationName, pic, desc;
    public GameObject? walkButton, taxiButton, taxiButtonGrey, undergroundButton;
    public GameObject? strollButton, strollButtonGrey, getOnButton;
    public GameObject? ignoreButton, exploreButton, notExloreButton, joinButton, notJoinButton;
    public GameObject? hint;
    public GameObject? lineL, lineR;
    /// <summary>
    /// Seconds left and the full duration; their ratio sets the width of the bars.
    /// </summary>
    public float timeLimit, timeTotal;
    /// <summary>
    /// isCountingDown gates the timer in Update, and isStationEvent decides where its end leads:
    /// back to the platform after a stroll, off the train after a ride.
    /// </summary>
    public bool isCountingDown, isStationEvent;
    public GameObject? backButton;
    public MetroMethods? metroMethods;
    public string eventLocationName = "";
    public float mazeTimeLimit;
    public string eventMissionName = "";
    public GameObject? tiredness;
    public List<string> missionPool = new();
    public List<string> extraCarriageEvents = new();
    public GameObject? levelText, danger, dangerText, cautionText;
    /// <summary>
    /// Holds indexes into the current station's StationEvents, which mean nothing at another
    /// station, so SetId clears it.
    /// </summary>
    public List<int> randomStationEventBeenSeen = new();

    public ItemLocation? TargetLocation => myLocation;
    public ItemLocation? PlayerLocation => playerLocation;
    public float TimeLimit => timeLimit;

    private CanvasGroup? Group => GetComponent<CanvasGroup>();
    /// <summary>
    /// Looked up on first use and kept; while none is found, each use searches again.
    /// </summary>
    private MetroMethods? Metro => metroMethods ??= MetroMethods.InScene();
    private Text? HintText => hint?.GetComponent<Text>();
    private static Text? TextOf(GameObject? go) => go?.GetComponent<Text>();
    private static bool English => Player.Language == Player.English;

    protected override void Start()
    {
        if (TextOf(desc) is { } d)
        {
            if (Player.Language == Player.Chinese) d.FontSize = 24;
            else if (English) d.FontSize = 20;
        }
    }

    public void GetAllLocationList() => allLocations = ItemSystemUtility.GetAllTypeItems<ItemLocation>(ItemType.Location).ToList();

    public void SetId(int id)
    {
        EventButtonsDisappear();
        randomStationEventBeenSeen.Clear();
        myId = id;
        // Reset first, so that an ID missing from the list leaves null instead of the station
        // shown before. Both may end up as the same location.
        myLocation = playerLocation = null;
        foreach (var l in allLocations)
        {
            if (l.ID == id) myLocation = l;
            if (l.ID == Player.StationIDNow) playerLocation = l;
        }
        // Line breaks in a name become spaces to keep the title on one line.
        SetTitle(myLocation?.ItemName.Replace("\n", " ", StringComparison.Ordinal) ?? "");
        SetPicture(myLocation?.itemIcon?.Path);
        SetText(desc, myLocation?.ItemDescription ?? "");
        levelText?.SetActive(true);
        SetLevelLabel(myLocation?.MapLevel ?? 0);

        strollButton?.SetActive(false);
        strollButtonGrey?.SetActive(false);
        getOnButton?.SetActive(false);
        // Exactly one of walk, taxi and grey taxi is switched on: walk at the player's own
        // station, taxi at one visited before, grey taxi elsewhere. The underground goes with
        // either taxi state.
        bool here = id == Player.StationIDNow;
        walkButton?.SetActive(here);
        taxiButton?.SetActive(!here && Player.VisitedStationIDs.Contains(id));
        taxiButtonGrey?.SetActive(!here && !Player.VisitedStationIDs.Contains(id));
        undergroundButton?.SetActive(!here);
        SetText(hint, MetroMethods.GetPhrase(HowToGoTag));
        hint?.SetActive(true);
    }

    public enum Danger { Danger, Caution, Safe }

    /// <summary>The level label and which mark shows, for a place of level <paramref name="level"/> against the best creature.</summary>
    public static (string label, Danger mark) LevelLabel(int level, int highest)
    {
        string lv = level.ToString(CultureInfo.InvariantCulture);
        string safe = "<color=#31bfff>Lv.</color> " + lv;
        // A best creature at level 100 makes any place safe, whatever its level.
        if (highest == 100) return (safe, Danger.Safe);
        // With a best level of 30, places from 36 up are dangerous, 26 to 35 call for caution, and
        // 25 or lower is safe.
        if (level > highest + 5) return ("<color=#ff1300>Lv. " + lv + "</color>", Danger.Danger);
        if (level > highest - 5) return ("<color=#ff6600>Lv. " + lv + "</color>", Danger.Caution);
        return (safe, Danger.Safe);
    }

    private void SetLevelLabel(int level)
    {
        var (label, mark) = LevelLabel(level, Player.HighestLevel);
        SetText(levelText, label);
        // Switched on for both warnings; the two texts then tell them apart.
        danger?.SetActive(mark != Danger.Safe);
        dangerText?.SetActive(mark == Danger.Danger);
        cautionText?.SetActive(mark == Danger.Caution);
    }

    /// <summary>
    /// Besides opening the platform, this is where a finished stroll event ends and where a ride or
    /// stroll falls back when no event could be drawn.
    /// </summary>
    public void SetStation()
    {
        SetTitle((myLocation?.ItemName.Replace("\n", " ", StringComparison.Ordinal) ?? "") + MetroMethods.GetPhraseDesc(PlatformTag));
        SetPicture(myLocation?.stationPic?.Path);
        SetText(desc, myLocation?.StationDesc ?? "");
        strollButton?.SetActive(true);
        getOnButton?.SetActive(true);
        RefreshTiredness();
        SetText(hint, MetroMethods.GetPhrase(WhatToDoTag));
        ShowLines();
    }

    public void ShowLines()
    {
        // A full left bar stands for both and means no countdown has shrunk them, so the fade-in
        // is skipped. The exact comparison works because the width is set from the same constant
        // below.
        if (lineL?.Transform is RectTransform l && l.SizeDelta.X == BarWidth) return;
        if (HintText is { } h) h.TweenColor(Color.White, 0.5f);
        foreach (var bar in new[] { lineL, lineR })
        {
            if (bar?.GetComponent<Image>() is not { } image) continue;
            image.Color = Color.Clear;
            image.TweenColor(Color.White, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(BarWidth, BarHeight);
        }
    }

    public void GetInCarriage()
    {
        taxiButton?.SetActive(false);
        taxiButtonGrey?.SetActive(false);
        undergroundButton?.SetActive(false);
    }

    public void EventButtonsDisappear()
    {
        foreach (var b in new[] { ignoreButton, exploreButton, notExloreButton, joinButton, notJoinButton }) b?.SetActive(false);
    }

    /// <summary>
    /// Includes the back button, so it is gone while an event runs; Update shows it again when the
    /// time is up.
    /// </summary>
    public void DoWhatButtonsDisappear()
    {
        foreach (var b in new[] { getOnButton, strollButton, strollButtonGrey, backButton }) b?.SetActive(false);
    }

    public void RefreshTitleLength()
    {
        if (TextOf(locationName) is not { } title || title.Transform is not RectTransform rt) return;
        // Must run after the text is set, since the preferred width follows from it: a title that
        // wants 900 gets 770, one that wants 300 gets 300.
        rt.SizeDelta = rt.SizeDelta with { X = MathF.Min(title.PreferredWidth, TitleMaxWidth) };
    }

    private void SetTitle(string title)
    {
        SetText(locationName, title);
        RefreshTitleLength();
    }

    private void SetPicture(string? path)
    {
        if (pic?.GetComponent<Image>() is { } image) image.Sprite = path is null ? null : MetroArt.Picture(path);
    }

    private static void SetText(GameObject? go, string text)
    {
        if (TextOf(go) is { } t) t.Content = text;
    }

    private void RefreshTiredness() => SetText(tiredness, (MaxTiredness - Player.Tiredness).ToString(CultureInfo.InvariantCulture));

    protected override void Update()
    {
        // The window takes input only at full opacity, so clicks during a fade do nothing.
        if (Group is { } g) g.Interactable = g.BlocksRaycasts = g.Alpha == 1f;
        if (!isCountingDown) return;
        timeLimit -= Time.DeltaTime;
        if (timeLimit <= 0f)
        {
            // Cleared before the branches below, so the end of the countdown is handled once.
            isCountingDown = false;
            timeLimit = 0f;
            EventButtonsDisappear();
            backButton?.SetActive(true);
            if (isStationEvent) SetStation();
            else if (Metro is { } m) m.GetOff();
            else SetStation();
            return;
        }
        // With 5 of 20 s left the bars are 125 wide. A duration of zero never reaches this
        // division, because the check above has already ended the countdown.
        SetBars(timeLimit * BarWidth / timeTotal);
    }

    private void SetBars(float width)
    {
        foreach (var bar in new[] { lineL, lineR })
            if (bar?.Transform is RectTransform rt) rt.SizeDelta = new Vector2(width, BarHeight);
    }

    public void StartCountDown(float duration, bool isStation)
    {
        isCountingDown = true;
        timeLimit = timeTotal = duration;
        isStationEvent = isStation;
        // The easing keeps the hint readable for most of the time and fades it mainly near the
        // end; ShowLines brings it back to white.
        HintText?.TweenColor(Color.Clear, duration).SetEase(Ease.InExpo);
    }

    public void ClearTimer()
    {
        if (HintText is { } h) Runtime.Current.Tweens.Complete(h);
        // Leaves isCountingDown as it is, so a running countdown ends in the next Update by the
        // normal route, with its buttons and its return to platform or map.
        timeLimit = 0f;
    }

    public void PauseTimerAndTrans()
    {
        // Stops Update from ending the event while the player is taken to its location; unlike
        // ClearTimer, this keeps the time left.
        isCountingDown = false;
        if (HintText is { } h) Runtime.Current.Tweens.Pause(h);
        Metro?.GoToEventLocation();
    }
}
