/*
 * Animates values over time by reading a start value through a getter, wrapping the setter in
 * closures driven by a progress p, and keeping the resulting tween in one list. Update advances a
 * copy of that list each frame and then drops the tweens that are no longer active. Calls aimed at
 * a target go through ForEachOf, which matches on target and kind but leaves finished tweens in
 * the list for the next sweep. TransformTweens feeds the current runtime's manager, with the
 * transform itself as the target.
 */
using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>Runs the tweens of a runtime once per frame, after the frame updates, in creation order.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new();

    public int ActiveCount => tweens.Count(t => t.IsActive);

    /// <summary>
    /// The start is read here, when the tween is made, not when it first advances, so later outside
    /// changes to the value are overwritten. From 2 to 10, p = 0.25 writes 2 + 8 * 0.25 = 4. The
    /// last closure writes the end itself, free of float rounding.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null, string kind = TweenKind.Value)
    {
        float start = getter();
        return Add(new Tween(target, kind, duration, p => setter(start + (end - start) * p), () => setter(start), () => setter(end)));
    }

    /// <summary>Integer tween; each step writes the rounded value, the end writes the target exactly.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration, object? target = null, string kind = TweenKind.Value)
    {
        int start = getter();
        // MathF.Round sends halves to the even number: from 0 to 5, p = 0.5 gives 2.5 and writes
        // 2.
        return Add(new Tween(target, kind, duration, p => setter((int)MathF.Round(start + (end - start) * p)), () => setter(start), () => setter(end)));
    }

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null, string kind = TweenKind.Value)
    {
        var start = getter();
        return Add(new Tween(target, kind, duration, p => setter(start + (end - start) * p), () => setter(start), () => setter(end)));
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null, string kind = TweenKind.Value)
    {
        var start = getter();
        return Add(new Tween(target, kind, duration, p => setter(start + (end - start) * p), () => setter(start), () => setter(end)));
    }

    /// <summary>
    /// The default kind here is Color, not Value, so stopping a target's Value tweens leaves its
    /// colour tweens running.
    /// </summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null, string kind = TweenKind.Color)
    {
        var start = getter();
        return Add(new Tween(target, kind, duration, p => setter(Color.Lerp(start, end, p)), () => setter(start), () => setter(end)));
    }

    private Tween Add(Tween t)
    {
        tweens.Add(t);
        return t;
    }

    /// <summary>Kills the tweens of a target (of one kind, or all kinds); returns how many.</summary>
    public int Kill(object target, string? kind = null, bool complete = false) =>
        ForEachOf(target, kind, t => t.Kill(complete));

    /// <summary>
    /// Makes one pass per kind and adds up the counts; an empty list touches nothing and returns 0.
    /// </summary>
    public int Kill(object target, IEnumerable<string> kinds, bool complete = false)
    {
        int n = 0;
        foreach (var k in kinds) n += Kill(target, k, complete);
        return n;
    }

    public void KillAll(bool complete = false)
    {
        // Loops over a copy because a kill may run a setter that makes new tweens, and changing
        // the list during its own enumeration throws.
        foreach (var t in tweens.ToArray()) t.Kill(complete);
        // Only inactive tweens go, so one made by a setter during the loop stays.
        tweens.RemoveAll(t => !t.IsActive);
    }

    public int Pause(object target, string? kind = null) => ForEachOf(target, kind, t => t.Pause());
    public int Play(object target, string? kind = null) => ForEachOf(target, kind, t => t.Play());
    public int Complete(object target, string? kind = null) => ForEachOf(target, kind, t => t.Complete());

    public bool IsTweening(object target, string? kind = null) =>
        tweens.Any(t => t.IsActive && Equals(t.Target, target) && (kind is null || t.Kind == kind));

    /// <summary>
    /// Activity is tested when a tween's turn comes, so one ended by an earlier act in the same
    /// pass is neither touched nor counted. Nothing is removed here, which is why the other queries
    /// filter on IsActive too.
    /// </summary>
    private int ForEachOf(object target, string? kind, Action<Tween> act)
    {
        int n = 0;
        foreach (var t in tweens.ToArray())
        {
            // The && binds tighter than ||: the kind only rules a tween out when one was given.
            if (!t.IsActive || !Equals(t.Target, target) || kind is not null && t.Kind != kind) continue;
            act(t);
            n++;
        }
        return n;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens made while these advance start with the next frame.
        var copy = copies.Of(tweens);
        try
        {
            for (int i = 0; i < copy.Count; i++)
            {
                var t = copy[i];
                // An earlier tween's setter may have ended this one since the copy was taken.
                if (!t.IsActive) continue;
                if (IsDeadTarget(t.Target)) { t.Kill(); continue; }
                t.Advance(scaledDelta, unscaledDelta);
            }
        }
        finally { copies.Done(copy); }
        // Removal waits until the loop is over, when the copy has been handed back.
        tweens.RemoveAll(IsOver);
    }

    /// <summary>
    /// Every Of needs its Done, so Update pairs them with a finally that also runs when a setter
    /// throws.
    /// </summary>
    private readonly KeptCopy<Tween> copies = new();

    private static readonly Predicate<Tween> IsOver = t => !t.IsActive;

    // A tween on a destroyed object stops instead of writing into it.
    private static bool IsDeadTarget(object? target) => target switch
    {
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform tr => tr.GameObject.IsDestroyed,
        _ => false,
    };
}

/// <summary>Tweens of transform values, grouped under the target transform by kind.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Looked up on each call, so a tween joins whichever runtime is current when it is made.
    /// </summary>
    private static TweenManager M => Runtime.Current.Tweens;

    /// <summary>
    /// World, local and single-axis moves share the Position kind, so killing that kind on a
    /// transform stops them all.
    /// </summary>
    public static Tween TweenPosition(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.Position, v => t.Position = v, end, duration, t, TweenKind.Position);

    public static Tween TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t, TweenKind.Position);

    /// <summary>
    /// Each step rereads the position and replaces X alone, so tweens of other axes can run beside
    /// it.
    /// </summary>
    public static Tween TweenLocalX(this Transform t, float end, float duration) =>
        M.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration, t, TweenKind.Position);

    public static Tween TweenPositionX(this Transform t, float end, float duration) =>
        M.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration, t, TweenKind.Position);

    public static Tween TweenPositionY(this Transform t, float end, float duration) =>
        M.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration, t, TweenKind.Position);

    public static Tween TweenPositionZ(this Transform t, float end, float duration) =>
        M.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration, t, TweenKind.Position);

    public static Tween TweenLocalScale(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t, TweenKind.Scale);

    public static Tween TweenLocalScale(this Transform t, float end, float duration) => t.TweenLocalScale(new Vector3(end), duration);

    /// <summary>
    /// The angles are blended as plain numbers, not along the shorter turn: from 350 to 10 passes
    /// 180 halfway.
    /// </summary>
    public static Tween TweenLocalEuler(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, end, duration, t, TweenKind.Rotation);

    public static Tween TweenEuler(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.EulerAngles, v => t.EulerAngles = v, end, duration, t, TweenKind.Rotation);
}
