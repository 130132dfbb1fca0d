namespace Wyrmling.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>Kinds tweens are grouped by, so a caller can stop "the position tweens" of a target and keep its colour ones.</summary>
public static class TweenKind
{
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Scale = "scale";
    public const string Size = "size";
    public const string Color = "color";
    public const string Alpha = "alpha";
    public const string Value = "value";
    public const string Volume = "volume";
}

/// <summary>
/// One tween. It captures the start value when created and writes the absolute value every frame until it ends,
/// so a later tween on the same value overwrites it; tweens are never merged or queued.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private readonly Action applyEnd;
    private readonly Action applyStart;
    private Action? onComplete;
    private Action? onUpdate;
    private Action? onKill;
    private int loopsDone;

    internal Tween(object? target, string kind, float duration, Action<float> apply, Action applyStart, Action applyEnd)
    {
        Target = target;
        Kind = kind;
        Duration = MathF.Max(0f, duration);
        this.apply = apply;
        this.applyStart = applyStart;
        this.applyEnd = applyEnd;
    }

    public object? Target { get; private set; }
    public string Kind { get; }
    public float Duration { get; }
    public float Elapsed { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public bool Unscaled { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Runs in real time, untouched by the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }

    /// <summary>Number of cycles; -1 loops until killed.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }
    public Tween OnKill(Action action) { onKill += action; return this; }

    public void Pause() { if (IsActive) IsPlaying = false; }
    public void Play() { if (IsActive) IsPlaying = true; }

    /// <summary>Stops the tween where it stands, or, with <paramref name="complete"/>, jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
        IsPlaying = false;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end value at once and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        bool endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        if (endsAtStart) applyStart(); else applyEnd();
        Finish();
    }

    private void Finish()
    {
        IsActive = false;
        IsPlaying = false;
        IsComplete = true;
        onUpdate?.Invoke();
        onComplete?.Invoke();
        onKill?.Invoke();
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || !IsPlaying) return;
        Elapsed += Unscaled ? unscaledDelta : scaledDelta;
        while (IsActive)
        {
            if (Duration <= 0f || Elapsed >= Duration)
            {
                loopsDone++;
                bool forward = LoopType == LoopType.Restart || loopsDone % 2 == 1;
                if (Loops > 0 && loopsDone >= Loops)
                {
                    if (forward) applyEnd(); else applyStart();
                    Finish();
                    return;
                }
                if (Duration <= 0f)
                {
                    // An endless zero-length loop would spin; treat it as done.
                    applyEnd();
                    Finish();
                    return;
                }
                Elapsed -= Duration;
                continue;
            }
            float t = Elapsed / Duration;
            bool backward = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
            float p = Easing.Evaluate(Ease, backward ? 1f - t : t);
            apply(p);
            onUpdate?.Invoke();
            return;
        }
    }
}
