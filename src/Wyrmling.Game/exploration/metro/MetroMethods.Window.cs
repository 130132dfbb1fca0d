/*
 * Opens and closes the station window and slides the menu tab in and out. ClickStation hides the
 * tab, dims the map and lowers the music; ClickBackWhenDetailShowing reverses each of these.
 * Objects are switched on before they fade in and off only after they have faded out.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// The station window over the map, and the in-game menu's tab beside it.
public sealed partial class MetroMethods
{
    public void ClickStation(int id)
    {
        // A locked station only plays the refusal sound; no window opens.
        if (!Player.UnlockedStationIDs.Contains(id))
        {
            SEPlayerScript?.PlayBanned();
            return;
        }
        SEPlayerScript?.PlayConfirm();
        HideMenuTriangle();
        if (Mask is { } mask)
        {
            frozenMask!.SetActive(true);
            mask.Color = Color.Clear;
            mask.TweenColor(new Color(0, 0, 0, 0.5f), WindowFade);
        }
        NarrativeManager.Music.SetAudioVolume(0.5f, WindowFade, null);
        Detail?.SetId(id);
        if (stationDetailCanvas is null) return;
        stationDetailCanvas.SetActive(true);
        if (DetailGroup is { } g)
        {
            g.Alpha = 0f;
            g.TweenAlpha(1f, WindowFade);
        }
    }

    public void ClickBackWhenDetailShowing()
    {
        SEPlayerScript?.PlayCancel();
        ShowMenuTriangle();
        NarrativeManager.Music.SetAudioVolume(1f, WindowFade, null);
        // Switching the mask off at the end of its fade also gives panning back, as Update pans
        // only while it is inactive.
        Mask?.TweenColor(Color.Clear, WindowFade).OnComplete(() => frozenMask?.SetActive(false));
        if (DetailGroup is { } g) g.TweenAlpha(0f, WindowFade).OnComplete(() => stationDetailCanvas?.SetActive(false));
        else stationDetailCanvas?.SetActive(false);
    }

    public void HideMenuTriangle()
    {
        if (Menu is { } menu) menu.CanClick = false;
        if (mainMenu?.Transform is not RectTransform tab) return;
        // Stops a slide still under way, which would otherwise pull the same tab the other way.
        Runtime.Current.Tweens.Kill(tab);
        tab.TweenAnchorPos(new Vector2(MenuTabHiddenX, 0), 0.25f);
    }

    public void ShowMenuTriangle() => SlideTabIn(null);

    /// <summary>
    /// Saves to slot 0 once the tab has arrived.
    /// </summary>
    public void ShowMenuTriangleAndSave() => SlideTabIn(() => Player.SaveAllContents(0));

    private void SlideTabIn(Action? then)
    {
        if (mainMenu?.Transform is not RectTransform tab)
        {
            // With no tab to slide, the follow-up runs at once, so the save is not lost.
            then?.Invoke();
            return;
        }
        Runtime.Current.Tweens.Kill(tab);
        tab.TweenAnchorPos(new Vector2(MenuTabShownX, 0), 0.25f).OnComplete(() =>
        {
            if (Menu is { } menu) menu.CanClick = true;
            then?.Invoke();
        });
    }
}
