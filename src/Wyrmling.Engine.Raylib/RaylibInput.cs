/*
 * Builds a fresh InputFrame from raylib's window state on each Poll. Held keys are looked up
 * through a table of key pairs made once, and positions are flipped from raylib's top-down y to a
 * y that grows upwards. The touch positions of the last Poll are the only state carried over, and
 * PollTouches compares against them to choose each phase. A second Poll in the same frame would
 * therefore find new touches already known and the typed characters already taken.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wyrmling.Engine.Raylib;

/// <summary>Reads the window's keyboard, mouse, wheel, typed characters and touches once per frame.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key key, KeyboardKey rl)[] keys = BuildKeys();
    /// <summary>
    /// Last position of each touch still down, by touch id and already flipped; an id leaves when
    /// its touch ends, so its reuse counts as a new touch.
    /// </summary>
    private readonly Dictionary<int, Vector2> touches = new();

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Pairing by offset relies on both enums numbering these keys consecutively.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Equals, KeyboardKey.Equal), (Key.Minus, KeyboardKey.Minus), (Key.KeypadPlus, KeyboardKey.KpAdd),
            (Key.KeypadMinus, KeyboardKey.KpSubtract), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.BackQuote, KeyboardKey.Grave),
        });
        return list.ToArray();
    }

    public InputFrame Poll(int frame)
    {
        var f = new InputFrame();
        foreach (var (key, rl) in keys)
            if (Rl.IsKeyDown(rl)) f.HeldKeys.Add(key);
        f.HeldButtons[0] = Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        f.HeldButtons[1] = Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        f.HeldButtons[2] = Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        int h = Rl.GetScreenHeight();
        var m = Rl.GetMousePosition();
        // With a height of 600, raylib's y of 590 near the bottom edge becomes 10.
        f.MousePosition = new Vector2(m.X, h - m.Y);
        f.Wheel = Rl.GetMouseWheelMove();
        var typed = new System.Text.StringBuilder();
        // Each call takes one code point from raylib's queue and 0 means it is empty. Surrogates
        // and values out of range are dropped because ConvertFromUtf32 throws on them.
        for (int cp = Rl.GetCharPressed(); cp != 0; cp = Rl.GetCharPressed())
            if (cp is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(cp));
        f.TypedText = typed.ToString();
        // Must follow the button reads above, which decide whether a touch can be the mouse.
        PollTouches(f, h, m);
        return f;
    }

    private void PollTouches(InputFrame f, int h, Vector2 mouse)
    {
        bool anyButton = f.HeldButtons.Any(b => b);
        var seen = new HashSet<int>();
        int count = Rl.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var p = Rl.GetTouchPosition(i);
            // On desktops raylib mirrors a held mouse button as a touch at the cursor; that is the mouse, not a finger.
            if (anyButton && Vector2.Distance(p, mouse) < 0.5f) continue;
            int id = Rl.GetTouchPointId(i);
            seen.Add(id);
            var pos = new Vector2(p.X, h - p.Y);
            // A touch first seen at (10, 20) is Began, the same place next time is Stationary, and
            // (11, 20) is Moved; the comparison is exact, without a dead zone.
            var phase = !touches.TryGetValue(id, out var last) ? TouchPhase.Began : last == pos ? TouchPhase.Stationary : TouchPhase.Moved;
            touches[id] = pos;
            f.Touches.Add(new Touch(id, pos, phase));
        }
        // Known ids missing from this poll have lifted and end at their last position. ToList
        // fixes the ids before the loop removes entries from the dictionary they come from.
        foreach (var id in touches.Keys.Where(k => !seen.Contains(k)).ToList())
        {
            f.Touches.Add(new Touch(id, touches[id], TouchPhase.Ended));
            touches.Remove(id);
        }
    }
}
