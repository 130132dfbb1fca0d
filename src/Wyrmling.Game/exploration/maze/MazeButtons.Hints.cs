/*
 * Fades the tutorial overlays out and in around camera movement, swings the two drag hands, and
 * shows or hides the panel that explains how to move. The overlay methods choose their targets by
 * story progress at the moment of the call. The panel depends on foolClickTimes, counted in
 * LookUpOrDown, and on Player.FoolProofingShown, which the movement methods set.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// Tutorial overlays, the drag hands and the fool-proofing panel.
public sealed partial class MazeButtons
{
    /// <summary>
    /// Yields at most one overlay, as the three conditions need different StoryProgress values; at
    /// any other progress the fades do nothing.
    /// </summary>
    private IEnumerable<CanvasGroup> OverlaysShownNow()
    {
        if (darken?.GetComponent<CanvasGroup>() is { } a && Player.StoryProgress == 2) yield return a;
        if (darken2?.GetComponent<CanvasGroup>() is { } b && Player.StoryProgress == 10 && !Player.VariableIs(SeekTeacherLv, true)) yield return b;
        if (darken3?.GetComponent<CanvasGroup>() is { } c && Player.StoryProgress == 12) yield return c;
    }

    private void KillOverlayTweens()
    {
        // Covers all three overlays, not just the one due now, because progress may have changed
        // since a fade began.
        foreach (var o in new[] { darken, darken2, darken3 })
            if (o?.GetComponent<CanvasGroup>() is { } g) Runtime.Current.Tweens.Kill(g);
    }

    public void DarkenDisappear()
    {
        KillOverlayTweens();
        foreach (var g in OverlaysShownNow()) g.TweenAlpha(0f, 0.5f);
    }

    public void DarkenAppear()
    {
        KillOverlayTweens();
        foreach (var g in OverlaysShownNow()) g.TweenAlpha(1f, 0.5f);
    }

    /// <summary>
    /// Each hand's two methods start one another on completion, so a single call keeps it swinging
    /// between -80 and 80.
    /// </summary>
    public void StartDragHintMoveRight() => dragHint?.TweenAnchorPosX(80f, 1.5f).OnComplete(StartDragHintMoveLeft);
    public void StartDragHintMoveLeft() => dragHint?.TweenAnchorPosX(-80f, 1.5f).OnComplete(StartDragHintMoveRight);
    public void StartDragHint2MoveRight() => dragHint2?.TweenAnchorPosX(80f, 1.5f).OnComplete(StartDragHint2MoveLeft);
    public void StartDragHint2MoveLeft() => dragHint2?.TweenAnchorPosX(-80f, 1.5f).OnComplete(StartDragHint2MoveRight);

    /// <summary>From the third click on the panorama while the player has never moved.</summary>
    public void ShowFoolProofing()
    {
        if (foolClickTimes < 3 || Player.FoolProofingShown || foolProofing?.GetComponent<CanvasGroup>() is not { } group) return;
        if (IsAndroid)
        {
            StartDragHint2MoveRight();
            keyboardHintA?.SetActive(false);
            keyboardHintD?.SetActive(false);
        }
        else dragHint2?.GameObject.SetActive(false);
        group.TweenAlpha(1f, 0.5f);
    }

    /// <summary>Once the player has moved, a fully shown panel fades out for good.</summary>
    public void HideFoolProofing()
    {
        // Testing for exactly 1 leaves a panel that is still fading in alone, and keeps repeated
        // calls from restarting a fade-out under way.
        if (foolProofing?.GetComponent<CanvasGroup>() is { } group && group.Alpha == 1f && Player.FoolProofingShown)
            group.TweenAlpha(0f, 0.5f);
    }
}
