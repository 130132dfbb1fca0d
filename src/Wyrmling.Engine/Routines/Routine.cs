using System.Collections;

namespace Wyrmling.Engine;

/// <summary>
/// A resumable routine: an iterator owned by a component. Yield null for the next frame, a <see cref="WaitInstruction"/>,
/// another <see cref="Routine"/> or <see cref="AsyncOperation"/> to wait for it, or an IEnumerator to run it inline.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal WaitPhase phase;
    internal int yieldFrame;
    internal long yieldFixedStep;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Runs until the next yield that waits, or the end.</summary>
    internal void Step(Runtime runtime)
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                runtime.ReportException(Owner, "routine", e);
                Stop();
                return;
            }
            if (IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case null:
                    waitingOn = null;
                    phase = WaitPhase.NextFrame;
                    return;
                case WaitForFixedStep:
                    waitingOn = yielded;
                    phase = WaitPhase.FixedStep;
                    return;
                case WaitForEndOfFrame:
                    waitingOn = yielded;
                    phase = WaitPhase.EndOfFrame;
                    return;
                case WaitInstruction w:
                    w.Begin(runtime.Time);
                    waitingOn = w;
                    phase = WaitPhase.Frame;
                    return;
                case Routine or AsyncOperation:
                    waitingOn = yielded;
                    phase = WaitPhase.Frame;
                    return;
                default:
                    // Anything else (a number, say) waits one frame, as engines of this kind do.
                    waitingOn = null;
                    phase = WaitPhase.NextFrame;
                    return;
            }
        }
        IsDone = true;
    }

    internal bool ReadyIn(WaitPhase now, GameTime time) => phase switch
    {
        WaitPhase.NextFrame => now == WaitPhase.Frame,
        WaitPhase.FixedStep => now == WaitPhase.FixedStep,
        WaitPhase.EndOfFrame => now == WaitPhase.EndOfFrame,
        _ => now == WaitPhase.Frame && waitingOn switch
        {
            WaitInstruction w => w.IsOver(time),
            Routine r => r.IsDone,
            AsyncOperation a => a.IsDone,
            _ => true,
        },
    };
}

internal enum WaitPhase { NextFrame, Frame, FixedStep, EndOfFrame }

/// <summary>All running routines of a runtime, resumed in start order.</summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new();

    public RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the the game object '{owner.GameObject?.Name}' is inactive!");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.Step(runtime);
        routine.yieldFrame = runtime.Time.FrameCount;
        routine.yieldFixedStep = runtime.Time.FixedStepCount;
        return routine;
    }

    /// <summary>Resumes the routines whose wait is over in this phase. Routines started meanwhile wait for the next pass.</summary>
    public void Resume(WaitPhase phase)
    {
        if (running.Count == 0) return;
        if (resuming)
        {
            // A pass inside a pass (never expected) walks a copy and leaves the removal to the outer pass, whose
            // walk keeps its places.
            var copy = new List<Routine>(running);
            ResumeEach(copy, copy.Count, phase);
            return;
        }
        resuming = true;
        // Starting a routine only appends to the list, so the first count entries are the pass's, in their places.
        try { ResumeEach(running, running.Count, phase); }
        finally { resuming = false; }
        running.RemoveAll(r => r.IsDone);
    }

    private bool resuming;

    private void ResumeEach(List<Routine> routines, int count, WaitPhase phase)
    {
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            // A wait begun in this frame (or this fixed step) is over at the next one at the earliest.
            if (phase == WaitPhase.Frame && r.yieldFrame == runtime.Time.FrameCount) continue;
            if (phase == WaitPhase.FixedStep && r.yieldFixedStep == runtime.Time.FixedStepCount) continue;
            if (r.ReadyIn(phase, runtime.Time))
            {
                r.Step(runtime);
                r.yieldFrame = runtime.Time.FrameCount;
                r.yieldFixedStep = runtime.Time.FixedStepCount;
            }
        }
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Stop();
    }

    public void StopOwnedByObject(GameObject go)
    {
        foreach (var r in running) if (r.Owner.GameObject == go) r.Stop();
    }
}
