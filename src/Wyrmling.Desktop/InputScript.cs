using System.Globalization;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop;

/// <summary>
/// A replay of input read from a file, one event a line: <c>FRAME key NAME [FRAMES]</c>, <c>FRAME click X Y [right]</c>,
/// <c>FRAME move X Y</c>, <c>FRAME scroll D</c>. Positions are canvas units of the 1920×1080 reference with the origin at
/// the bottom left, turned into window pixels every frame, so one script fits any window. Blank lines and lines
/// starting with # are skipped.
/// </summary>
public sealed class InputScript : IInputSource
{
    private static readonly Vector2 Reference = new(1920, 1080);

    private readonly ScriptedInput events = new();
    private readonly Func<(int width, int height)> screen;

    private InputScript(Func<(int, int)> screen) => this.screen = screen;

    /// <summary>The last frame on which the script holds or changes anything.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Reads a script; a line that cannot be read is an error naming the file and line, and no script.</summary>
    public static InputScript? Parse(string path, IEnumerable<string> lines, Func<(int, int)> screen, List<string> errors)
    {
        var script = new InputScript(screen);
        int number = 0, before = errors.Count;
        foreach (var raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (script.Add(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)) is { } problem)
                errors.Add($"{path}:{number}: {problem}: {line}");
        }
        return errors.Count == before ? script : null;
    }

    /// <summary>An empty script that lines are added to as a run goes on (the story walk's player).</summary>
    public static InputScript Empty(Func<(int, int)> screen) => new(screen);

    /// <summary>Adds one line of the file format; what is wrong with it, or null.</summary>
    public string? AddLine(string line) => Add(line.Trim().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private string? Add(string[] w)
    {
        if (w.Length < 2 || !int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return "a line starts with a frame number (1 or more) and an event";
        switch (w[1])
        {
            case "key" when w.Length is 3 or 4:
                if (KeyNamed(w[2]) is not { } key) return $"no key is named {w[2]}";
                int frames = 1;
                if (w.Length == 4 && (!int.TryParse(w[3], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
                    return "a key is held for 1 frame or more";
                events.Press(frame, key, frames);
                Reach(frame + frames - 1);
                return null;
            case "click" when w.Length is 4 or 5:
                if (Point(w[2], w[3]) is not { } at) return "a click needs X and Y";
                if (w.Length == 5 && w[4] != "right") return "a click is left unless it says right";
                events.Click(frame, at, w.Length == 5 ? MouseButton.Right : MouseButton.Left);
                Reach(frame + 1);
                return null;
            case "move" when w.Length == 4:
                if (Point(w[2], w[3]) is not { } to) return "a move needs X and Y";
                events.MoveMouse(frame, to);
                Reach(frame);
                return null;
            case "scroll" when w.Length == 3:
                if (!float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float d) || !float.IsFinite(d))
                    return "a scroll needs a number";
                events.Scroll(frame, d);
                Reach(frame);
                return null;
            default:
                return "the event is key NAME [FRAMES], click X Y [right], move X Y or scroll D";
        }
    }

    private void Reach(int frame) => LastFrame = Math.Max(LastFrame, frame);

    private static Vector2? Point(string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out float px) && float.IsFinite(px)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out float py) && float.IsFinite(py)
            ? new Vector2(px, py) : null;

    /// <summary>A key by the engine's name (case ignored); a single digit is the digit key above the letters.</summary>
    public static Key? KeyNamed(string name)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Alpha0 + (name[0] - '0');
        if (string.Equals(name, "Return", StringComparison.OrdinalIgnoreCase)) return Key.Enter;
        return Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0])
            ? key : null;
    }

    public InputFrame Poll(int frame)
    {
        var f = events.Poll(frame);
        var (w, h) = screen();
        float scale = Canvas.ScaleFor(Math.Max(1, w), Math.Max(1, h), Reference);
        f.MousePosition *= scale;
        return f;
    }
}
