using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

// The eyelids and the focus-noise transition on the panorama camera.
public sealed partial class MazeMethods
{
    private static EyelidBlink? Lids => CameraPers?.GetComponent<EyelidBlink>();
    private static FocusTransition? Noise => CameraPers?.GetComponent<FocusTransition>();

    private void UpdateBlink()
    {
        blinkCountDown -= Time.DeltaTime * blinkMultiplier;
        if (blinkCountDown > 0f || Player.BanBlinkEffect || Player.BuildMode) return;
        Blink();
        blinkCountDown = Runtime.Current.Cosmetic.Range(24f, 30f);
    }

    /// <summary>Eyes closed in 0.25 s and open again in 0.25 s.</summary>
    public void Blink()
    {
        if (Lids is not { } lids) return;
        blinkTween = lids.TweenAmount(1f, 0.25f).OnComplete(() =>
        {
            blinkTween = lids.TweenAmount(0f, 0.25f).OnComplete(() => blinkTween = null);
        });
    }

    public void CloseEyes(float time)
    {
        blinkCountDown = 999f;
        if (blinkTween is { IsActive: true }) blinkTween.Kill();
        blinkTween = null;
        Lids?.TweenAmount(1f, time);
    }

    public void OpenEyes(float time)
    {
        if (Lids is not { } lids) return;
        lids.Amount = 1f;
        lids.TweenAmount(0f, time);
    }

    public void NoiseTransitionToBlack(float time)
    {
        if (Noise is not { } n) return;
        n.Transitioning = true;
        n.Cutoff = 1.5f;
        n.Falloff = 0.5f;
        // The engine draws the transition only while it is on, so it stays on at black; clearing turns it off.
        n.TweenCutoff(2.5f, time);
    }

    public void NoiseTransitionToClear()
    {
        if (Noise is not { } n) return;
        n.Transitioning = true;
        n.Cutoff = 2.5f;
        n.Falloff = 0.5f;
        n.TweenCutoff(1f, 1.5f).OnComplete(() => n.Transitioning = false);
    }
}
