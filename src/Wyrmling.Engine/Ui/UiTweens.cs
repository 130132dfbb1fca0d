/*
 * Starts tweens that move a single interface value from its present state to a target over a
 * duration. Each method hands the shared tween manager a getter, a setter, the end value, the
 * component as target and a kind. Single-axis and alpha variants animate one float and write it
 * back into a copy of the whole value, leaving the other components as they are at that moment.
 */
using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>Tweens of interface values: anchored positions and sizes under the rectangle, colours under the graphic, alpha under the group.</summary>
public static class UiTweens
{
    /// <summary>
    /// Looked up on each call, so Runtime.Current must be set before a tween is requested.
    /// </summary>
    private static TweenManager M => Runtime.Current.Tweens;

    public static Tween TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        M.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration, t, TweenKind.Position);

    /// <summary>
    /// The setter reads the position again at each write, so a Y changed while the tween runs is
    /// kept.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform t, float end, float duration) =>
        M.To(() => t.AnchoredPosition.X, x => t.AnchoredPosition = t.AnchoredPosition with { X = x }, end, duration, t, TweenKind.Position);

    public static Tween TweenAnchorPosY(this RectTransform t, float end, float duration) =>
        M.To(() => t.AnchoredPosition.Y, y => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, end, duration, t, TweenKind.Position);

    public static Tween TweenAnchorPos3D(this RectTransform t, Vector3 end, float duration) =>
        M.To(() => t.AnchoredPosition3D, v => t.AnchoredPosition3D = v, end, duration, t, TweenKind.Position);

    /// <summary>
    /// Goes through the 3D position because AnchoredPosition, a Vector2, has no Z to animate.
    /// </summary>
    public static Tween TweenAnchorPosZ(this RectTransform t, float end, float duration) =>
        M.To(() => t.AnchoredPosition3D.Z, z => t.AnchoredPosition3D = t.AnchoredPosition3D with { Z = z }, end, duration, t, TweenKind.Position);

    public static Tween TweenSize(this RectTransform t, Vector2 end, float duration) =>
        M.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration, t, TweenKind.Size);

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        M.To(() => g.Color, c => g.Color = c, end, duration, g, TweenKind.Color);

    /// <summary>Fades the graphic's colour alpha.</summary>
    public static Tween TweenFade(this Graphic g, float end, float duration) =>
        M.To(() => g.Color.A, a => g.Color = g.Color with { A = a }, end, duration, g, TweenKind.Alpha);

    public static Tween TweenAlpha(this CanvasGroup g, float end, float duration) =>
        M.To(() => g.Alpha, a => g.Alpha = a, end, duration, g, TweenKind.Alpha);
}
