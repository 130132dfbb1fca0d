/*
 * Answers the station window's buttons and carries the player off the map. Leaving takes one of
 * two routines, ClickGoToButton_ for the station itself and GoToEventLocation_ for an event's
 * place; both fade the window, start TerminateScene alongside, wait for the screen to go black and
 * only then transfer the player. TerminateScene darkens the screen either through the camera's
 * focus effect or with the plain mask. The waits and the fades are timed separately, so changing
 * one duration means checking the others.
 */
using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

// The window's buttons and every way off the map: to a station's place, or into an event's place.
public sealed partial class MetroMethods
{
    /// <summary>
    /// Buttons pass these numbers through the registered operation, so their values are part of the
    /// scene data.
    /// </summary>
    public const int TaxiSound = 0, TicketGateSound = 1, WalkingSound = 2;
    public const string SalonFromStadiumVariable = "从体育场进的沙龙";

    /// <summary>
    /// Station the window shows; without a window or a target place, the station the player is at.
    /// </summary>
    private int WindowLocationId => Detail?.TargetLocation?.ID ?? Player.StationIDNow;

    /// <summary>
    /// An unknown sound number plays nothing, but the trip still starts.
    /// </summary>
    public void ClickGoToButton(int sound)
    {
        switch (sound)
        {
            case TaxiSound: SEPlayerScript?.PlayTaxi(); break;
            case TicketGateSound: SEPlayerScript?.PlayTicketGate(); break;
            case WalkingSound: SEPlayerScript?.PlayWalking(); break;
        }
        Player.StationIDNow = WindowLocationId;
        StartRoutine(ClickGoToButton_());
    }

    public void ClickGetOnButton()
    {
        // ClickIgnoreButton sets this for half a second and Update counts it down, so a second
        // press landing on this button right after Ignore does not start a trip.
        if (buttonCoolDown > 0f) return;
        ClickGoToButton(TicketGateSound);
    }

    public void ClickUndergroundButton()
    {
        SEPlayerScript?.PlayUnderground();
        Player.StationIDNow = WindowLocationId;
        Detail?.GetInCarriage();
        Detail?.SetCarriageEvent();
    }

    public void ClickStrollButton() => Detail?.SetStationEvent();

    public void ClickIgnoreButton()
    {
        buttonCoolDown = IgnoreCoolDown;
        SEPlayerScript?.PlayConfirm();
        Detail?.ClearTimer();
        // The pattern covers a missing window, a null name and an empty name at once; in those
        // cases no mission is added.
        if (Detail is { eventMissionName.Length: > 0 } d) Player.AddMission(d.eventMissionName, false);
    }

    public void ClickExploreButton()
    {
        SEPlayerScript?.PlayCloseGate();
        Player.StartCountDown(Detail?.mazeTimeLimit ?? 0f);
        Detail?.PauseTimerAndTrans();
    }

    public void ClickJoinButton()
    {
        SEPlayerScript?.PlayWalking();
        Detail?.PauseTimerAndTrans();
    }

    public void ClickGreyButton() => SEPlayerScript?.PlayBanned();

    public void GetOff()
    {
        SEPlayerScript?.PlayCloseGate();
        Detail?.SetStation();
    }

    /// <summary>An event naming a place without a record would fade the map out for good: it is refused and the window goes back to the platform.</summary>
    public void GoToEventLocation()
    {
        string target = Detail?.eventLocationName ?? "";
        // Checked before any routine starts, because GoToEventLocation_ darkens the screen and has
        // no way back.
        if (ItemSystem.ItemSystemUtility.GetItemCopy(target, ItemSystem.ItemType.Location) is null)
        {
            Log.Error("事件前往的地点不存在，回到站台：" + target);
            Player.CountDown = 0f;
            if (Detail is { } d)
            {
                d.isCountingDown = true;
                d.ClearTimer();
            }
            return;
        }
        StartRoutine(GoToEventLocation_());
    }

    /// <summary>
    /// The transfer comes about 2.75 seconds after the click: 0.25 for the window, 2 for the focus
    /// effect and 0.5 for the sound.
    /// </summary>
    private IEnumerator ClickGoToButton_()
    {
        backButton?.SetActive(false);
        // Lifts the half-black dimming that ClickStation laid over the map, so the focus effect
        // closes over a clear picture.
        Mask?.TweenColor(Color.Clear, WindowFade);
        DetailGroup?.TweenAlpha(0f, WindowFade);
        yield return new WaitForSeconds(WindowFade);
        StartRoutine(TerminateScene(true));
        yield return new WaitForSeconds(2f);
        SEPlayerScript?.FadeOut(0.5f);
        yield return new WaitForSeconds(0.5f);
        int id = WindowLocationId;
        Player.VisitStation(id);
        if (Detail?.TargetLocation is { } place) Player.TransformTo(place.itemName, true, 0, true, true);
        else Log.Error("站点没有对应的地点：" + id);
    }

    /// <summary>
    /// Here the window fade and the darkening start together, so the transfer comes after about 2.5
    /// seconds. The window's station is marked as visited even though the player goes to the
    /// event's place.
    /// </summary>
    private IEnumerator GoToEventLocation_()
    {
        backButton?.SetActive(false);
        DetailGroup?.TweenAlpha(0f, WindowFade);
        StartRoutine(TerminateScene(false));
        yield return new WaitForSeconds(2f);
        SEPlayerScript?.FadeOut(0.5f);
        yield return new WaitForSeconds(0.5f);
        Player.VisitStation(WindowLocationId);
        Player.SetVariable(SalonFromStadiumVariable, false);
        Player.TransformTo(Detail?.eventLocationName ?? "", true, 0, true, true);
    }

    public IEnumerator TerminateScene(bool useFocus)
    {
        if (GameObject.Find(SubMenu.ObjectName)?.GetComponent<CanvasGroup>() is { } plate) plate.TweenAlpha(0f, 1f);
        HideMenuTriangle();
        NarrativeManager.Music.SetAudioVolume(0f, 1f, null);
        // While the mask is active, Update ignores the panning input.
        frozenMask?.SetActive(true);
        if (useFocus)
        {
            FocusTransitionToBlack(2f);
            // The tween in FocusTransitionToBlack stops the ambiance when it completes, so this
            // routine has nothing left to wait for.
            yield break;
        }
        Mask?.TweenColor(Color.Black, 2f);
        // Slightly longer than the 2 second fade, so the ambiance stops only once the screen is
        // black.
        yield return new WaitForSeconds(2.05f);
        NarrativeManager.Music.StopAmbiance();
    }

    public void FocusTransitionToBlack(float time)
    {
        if (GameObject.Find(BackgroundCameraObject)?.GetComponent<FocusTransition>() is not { } focus)
        {
            // Without the focus effect the mask fades instead, over a fixed 2 seconds whatever
            // time was asked for.
            Mask?.TweenColor(Color.Black, 2f).OnComplete(() => NarrativeManager.Music.StopAmbiance());
            return;
        }
        Player.ShowLoadingDot = false;
        particles?.SetActive(false);
        focus.Transitioning = true;
        focus.Cutoff = 0.5f;
        // If the station has no icon, the effect keeps the centre it already had.
        if (StationIcon(WindowLocationId) is { } icon) focus.Focus = ViewportOf(icon);
        focus.TweenCutoff(1.5f, time).OnComplete(() =>
        {
            // The mask turns black before Transitioning is cleared: FocusTransitionCover stops
            // drawing at that moment, and the map would show again.
            if (Mask is { } mask) mask.Color = Color.Black;
            focus.Transitioning = false;
            NarrativeManager.Music.StopAmbiance();
        });
    }

    public static MetroStation? StationIcon(int id) =>
        GameObject.FindGameObjectsWithTag(StationTag).Select(g => g.GetComponent<MetroStation>()).FirstOrDefault(s => s?.id == id);

    /// <summary>Where an icon sits on the screen, as a viewport point (0..1, y up).</summary>
    public static Vector2 ViewportOf(MetroStation station)
    {
        var target = station.icon?.Transform ?? station.Transform;
        var p = target.Position;
        var app = Runtime.Current.App;
        // Math.Max keeps a zero screen size from dividing by zero. A position of 960 on a screen
        // 1920 wide gives 0.5.
        return new Vector2(p.X / Math.Max(1, app.ScreenWidth), p.Y / Math.Max(1, app.ScreenHeight));
    }

    /// <summary>
    /// Returns nothing; the flowchart reads the answer from the variable set here, so the
    /// variable's name must match the one it uses.
    /// </summary>
    public static void GetPlayerProgress() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "PlayerProgressGot", Player.StoryProgress);

    public static void GetIsBuildMode() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "IsBuildMode", Player.BuildMode);
}
