using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>A replayable list of input events by frame number, for the headless host.</summary>
public sealed class ScriptedInput : IInputSource
{
    // Events are objects, not tuples: the framework's list code over a tuple holding a value is not in its
    // ahead-of-time image, and would be compiled at run time and run slowly in the first frames of a process.
    private sealed class Event(int from, int to, Action<InputFrame> apply, bool pointer)
    {
        public readonly int From = from, To = to;
        public readonly Action<InputFrame> Apply = apply;
        public readonly bool Pointer = pointer;
    }

    private readonly List<Event> events = new();
    private Vector2 mouse;
    private bool pointerUsed;

    /// <summary>
    /// Whether the frames report no pointer until an event moves it, holds a button, scrolls or touches (a host with
    /// no window has no pointer to rest anywhere); otherwise it is there from the start, at the origin.
    /// </summary>
    public bool NoPointerUntilUsed { get; init; }

    /// <summary>Holds a key from <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public ScriptedInput Press(int frame, Key key, int frames = 1)
    {
        Add(frame, frame + frames - 1, f => f.HeldKeys.Add(key), false);
        return this;
    }

    public ScriptedInput HoldButton(int frame, MouseButton button, int frames = 1)
    {
        Add(frame, frame + frames - 1, f => f.HeldButtons[(int)button] = true, true);
        return this;
    }

    /// <summary>Moves the mouse at <paramref name="frame"/>; it stays there afterwards.</summary>
    public ScriptedInput MoveMouse(int frame, Vector2 position)
    {
        Add(frame, int.MaxValue, f => f.MousePosition = position, true);
        return this;
    }

    /// <summary>Moves to the position and clicks: pressed at <paramref name="frame"/>, released the frame after.</summary>
    public ScriptedInput Click(int frame, Vector2 position, MouseButton button = MouseButton.Left) =>
        MoveMouse(frame, position).HoldButton(frame, button);

    public ScriptedInput Scroll(int frame, float delta)
    {
        Add(frame, frame, f => f.Wheel += delta, true);
        return this;
    }

    public ScriptedInput Type(int frame, string text)
    {
        Add(frame, frame, f => f.TypedText += text, false);
        return this;
    }

    public ScriptedInput Touch(int frame, int finger, Vector2 position, TouchPhase phase)
    {
        Add(frame, frame, f => f.Touches.Add(new Touch(finger, position, phase)), true);
        return this;
    }

    private void Add(int from, int to, Action<InputFrame> apply, bool pointer) => events.Add(new Event(from, to, apply, pointer));

    private readonly List<Event> due = new();

    // One frame, emptied and filled again at every poll: the runtime reads it before the next.
    private readonly InputFrame f = new();

    /// <summary>The input of a frame; the same object comes back, refilled, from the next poll.</summary>
    public InputFrame Poll(int frame)
    {
        f.HeldKeys.Clear();
        Array.Clear(f.HeldButtons);
        f.MousePosition = mouse;
        f.Wheel = 0;
        f.TypedText = "";
        f.Touches.Clear();
        due.Clear();
        foreach (var e in events)
            if (frame >= e.From && frame <= e.To) due.Add(e);
        // Later mouse moves win: apply in order of their start frame (in the order given among equals).
        for (int i = 1; i < due.Count; i++)
        {
            var e = due[i];
            int j = i - 1;
            for (; j >= 0 && due[j].From > e.From; j--) due[j + 1] = due[j];
            due[j + 1] = e;
        }
        foreach (var e in due)
        {
            e.Apply(f);
            pointerUsed |= e.Pointer;
        }
        mouse = f.MousePosition;
        f.HasPointer = pointerUsed || !NoPointerUntilUsed;
        return f;
    }
}
