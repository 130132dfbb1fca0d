namespace Wyrmling.Engine;

/// <summary>The engine clock of one runtime. Only hosts feed it real deltas; game code reads it.</summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// Upper bound on fixed steps per frame. Time scale 30 at 60 frames a second needs 25; the spare room keeps
    /// slow frames exact while still stopping a death spiral after a long stall.
    /// </summary>
    public const int MaxStepsPerFrame = 64;

    /// <summary>Longest real frame the clock accepts; a longer stall (debugger, window drag) is cut to this.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float timeScale = 1f;
    internal double fixedAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled delta of this frame; inside a fixed step it is the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    public float FrameDelta { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Real (unscaled) seconds since the runtime started, as the host reported them.</summary>
    public double RealTimeSinceStart { get; internal set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public double FixedTime { get; internal set; }

    public int FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}

/// <summary>Static view of the current runtime's clock, for game code.</summary>
public static class Time
{
    private static GameTime T => Runtime.Current.Time;
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameTime.FixedStep;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static double TimeSinceStart => T.TimeSinceStart;
    public static double RealTimeSinceStart => T.RealTimeSinceStart;
    public static int FrameCount => T.FrameCount;
}
