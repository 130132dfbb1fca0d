namespace Wyrmling.Engine;

/// <summary>Something a routine can yield to wait on; polled once per frame (or per fixed step for <see cref="WaitForFixedStep"/>).</summary>
public abstract class WaitInstruction
{
    /// <summary>Called when the routine yields it, with the runtime's clock at that moment.</summary>
    internal virtual void Begin(GameTime time) { }
    internal abstract bool IsOver(GameTime time);
}

/// <summary>Waits for a span of scaled seconds: it never ends while the time scale stays 0.</summary>
public sealed class WaitForSeconds : WaitInstruction
{
    private double end;
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    internal override void Begin(GameTime time) => end = time.TimeSinceStart + Seconds;
    // A microsecond of slack absorbs the float sum of frame deltas.
    internal override bool IsOver(GameTime time) => time.TimeSinceStart + 1e-6 >= end;
}

/// <summary>Waits for real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds : WaitInstruction
{
    private double end;
    public WaitForRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    internal override void Begin(GameTime time) => end = time.RealTimeSinceStart + Seconds;
    internal override bool IsOver(GameTime time) => time.RealTimeSinceStart + 1e-6 >= end;
}

/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil : WaitInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    internal override bool IsOver(GameTime time) => condition();
}

/// <summary>Waits while the condition holds, checked once per frame.</summary>
public sealed class WaitWhile : WaitInstruction
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    internal override bool IsOver(GameTime time) => !condition();
}

/// <summary>Resumes right after the next fixed step's updates.</summary>
public sealed class WaitForFixedStep : WaitInstruction
{
    public static readonly WaitForFixedStep Instance = new();
    internal override bool IsOver(GameTime time) => true;
}

/// <summary>Resumes after the frame's late updates.</summary>
public sealed class WaitForEndOfFrame : WaitInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
    internal override bool IsOver(GameTime time) => true;
}
