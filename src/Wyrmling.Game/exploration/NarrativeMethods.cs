using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The narrative controller of a scene (object "NarrativeMethods"), as far as the game state needs it:
/// redrawing the background and leaving the fast skip. The full controller replaces this file.
/// </summary>
public sealed class NarrativeMethods : Component
{
    public const string ObjectName = "NarrativeMethods";

    /// <summary>The still picture shown, when the background is not a video.</summary>
    public AssetRef? StillBackground { get; private set; }

    /// <summary>The video playing, or none while the still picture shows.</summary>
    public AssetRef? PlayingVideo { get; private set; }

    public int Redraws { get; private set; }

    /// <summary>The dialogue is being fast-skipped.</summary>
    public bool IsSkipping { get; set; }

    /// <summary>The fast skip held by Ctrl.</summary>
    public bool IsCtrlSkipping { get; set; }

    public void RefreshBackground()
    {
        Redraws++;
        if (Player.BackgroundVideo is null)
        {
            StillBackground = Player.Background;
            PlayingVideo = null;
        }
        else
        {
            StillBackground = null;
            PlayingVideo = Player.BackgroundVideo;
        }
    }

    /// <summary>The say dialogs are shown (the in-game menu hides them while it is open).</summary>
    public bool SayDialogsShown { get; private set; } = true;

    public bool IsAutoPlaying { get; set; }

    public void HideSayDialogs() => SayDialogsShown = false;
    public void ShowSayDialogs() => SayDialogsShown = true;
    public void StopAutoPlay() => IsAutoPlaying = false;

    public void StopSkipNarrative()
    {
        if (IsSkipping)
        {
            IsSkipping = false;
            Runtime.Current.Time.TimeScale = 1f;
        }
        IsCtrlSkipping = false;
    }
}
