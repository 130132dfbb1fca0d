using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>The raw input a host reports for one frame. Positions are window pixels with y growing upward from the bottom.</summary>
public sealed class InputFrame
{
    public KeySet HeldKeys { get; } = new();
    public bool[] HeldButtons { get; } = new bool[3];
    public Vector2 MousePosition { get; set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";
    public List<Touch> Touches { get; } = new();
    /// <summary>Whether there is a pointer at all: a headless host has none until its script moves, presses, scrolls or touches.</summary>
    public bool HasPointer { get; set; } = true;
}

/// <summary>Where a host's input comes from; polled once at the start of every frame.</summary>
public interface IInputSource
{
    InputFrame Poll(int frame);
}

/// <summary>Input read once per frame: held, pressed-this-frame and released-this-frame states.</summary>
public sealed class InputState
{
    private KeySet held = new();
    private KeySet previous = new();
    private bool[] buttons = new bool[3];
    private bool[] previousButtons = new bool[3];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public IReadOnlyList<Touch> Touches { get; private set; } = Array.Empty<Touch>();
    /// <summary>Whether the host has a pointer; without one nothing is under it or pressed by it.</summary>
    public bool HasPointer { get; private set; } = true;

    // Every frame: last frame's sets become the previous ones and are refilled, so nothing is allocated.
    internal void Apply(InputFrame frame)
    {
        (previous, held) = (held, previous);
        held.CopyFrom(frame.HeldKeys);
        (previousButtons, buttons) = (buttons, previousButtons);
        frame.HeldButtons.AsSpan(0, buttons.Length).CopyTo(buttons);
        MouseDelta = frame.MousePosition - MousePosition;
        MousePosition = frame.MousePosition;
        Wheel = frame.Wheel;
        TypedText = frame.TypedText;
        Touches = frame.Touches.Count == 0 ? Array.Empty<Touch>() : frame.Touches.ToArray();
        HasPointer = frame.HasPointer;
    }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => held.Contains(key) && !previous.Contains(key);
    public bool GetKeyUp(Key key) => !held.Contains(key) && previous.Contains(key);

    public bool GetMouseButton(MouseButton b) => buttons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => buttons[(int)b] && !previousButtons[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !buttons[(int)b] && previousButtons[(int)b];

    public bool AnyKey => held.Count > 0 || buttons[0] || buttons[1] || buttons[2];

    public bool AnyKeyDown
    {
        get
        {
            if (held.HasAnyBesides(previous)) return true;
            for (int i = 0; i < buttons.Length; i++)
                if (buttons[i] && !previousButtons[i]) return true;
            return false;
        }
    }

    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>Pointer pixels per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPixels = 10f;

    /// <summary>
    /// "Horizontal" (Left/A and Right/D) or "Vertical" (Down/S and Up/W): -1, 0 or 1; "Mouse X" and "Mouse Y": this
    /// frame's pointer movement, a unit per ten pixels, y up.
    /// </summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => MouseDelta.X / MouseAxisPixels,
        "Mouse Y" => MouseDelta.Y / MouseAxisPixels,
        "Horizontal" => (GetKey(Key.Right) || GetKey(Key.D) ? 1 : 0) - (GetKey(Key.Left) || GetKey(Key.A) ? 1 : 0),
        "Vertical" => (GetKey(Key.Up) || GetKey(Key.W) ? 1 : 0) - (GetKey(Key.Down) || GetKey(Key.S) ? 1 : 0),
        _ => 0,
    };
}

/// <summary>Static view of the current runtime's input, for game code.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static bool GetMouseButton(MouseButton b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(MouseButton b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(MouseButton b) => S.GetMouseButtonUp(b);
    public static Vector2 MousePosition => S.MousePosition;
    public static float Wheel => S.Wheel;
    public static bool AnyKey => S.AnyKey;
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static float GetAxis(string axis) => S.GetAxis(axis);
}
