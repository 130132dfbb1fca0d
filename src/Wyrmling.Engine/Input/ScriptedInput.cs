using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>A replayable list of input events by frame number, for the headless host.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(int from, int to, Action<InputFrame> apply, bool pointer)> events = new();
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
        events.Add((frame, frame + frames - 1, f => f.HeldKeys.Add(key), false));
        return this;
    }

    public ScriptedInput HoldButton(int frame, MouseButton button, int frames = 1)
    {
        events.Add((frame, frame + frames - 1, f => f.HeldButtons[(int)button] = true, true));
        return this;
    }

    /// <summary>Moves the mouse at <paramref name="frame"/>; it stays there afterwards.</summary>
    public ScriptedInput MoveMouse(int frame, Vector2 position)
    {
        events.Add((frame, int.MaxValue, f => f.MousePosition = position, true));
        return this;
    }

    /// <summary>Moves to the position and clicks: pressed at <paramref name="frame"/>, released the frame after.</summary>
    public ScriptedInput Click(int frame, Vector2 position, MouseButton button = MouseButton.Left) =>
        MoveMouse(frame, position).HoldButton(frame, button);

    public ScriptedInput Scroll(int frame, float delta)
    {
        events.Add((frame, frame, f => f.Wheel += delta, true));
        return this;
    }

    public ScriptedInput Type(int frame, string text)
    {
        events.Add((frame, frame, f => f.TypedText += text, false));
        return this;
    }

    public ScriptedInput Touch(int frame, int finger, Vector2 position, TouchPhase phase)
    {
        events.Add((frame, frame, f => f.Touches.Add(new Touch(finger, position, phase)), true));
        return this;
    }

    private readonly List<(int from, int index)> due = new();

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
        for (int i = 0; i < events.Count; i++)
            if (frame >= events[i].from && frame <= events[i].to) due.Add((events[i].from, i));
        // Later mouse moves win: apply in order of their start frame (in the order given among equals).
        if (due.Count > 1) due.Sort();
        foreach (var (_, index) in due)
        {
            events[index].apply(f);
            pointerUsed |= events[index].pointer;
        }
        mouse = f.MousePosition;
        f.HasPointer = pointerUsed || !NoPointerUntilUsed;
        return f;
    }
}
