using System.Globalization;

namespace Wyrmling.Desktop;

/// <summary>The options of the desktop executable.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Developer { get; private set; }
    public int? Battle { get; private set; }
    public ulong Seed { get; private set; } = 1;
    /// <summary>A developer tool and its arguments: everything after --tool.</summary>
    public List<string>? Tool { get; private set; }
    public List<string> Errors { get; } = new();

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                c.Errors.Add($"{a} needs a value");
                return null;
            }
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--dev": c.Developer = true; break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f >= 0) c.Frames = f;
                    else c.Errors.Add("--frames needs a whole number");
                    break;
                case "--scene": c.Scene = Next(); break;
                case "--tool": c.Tool = args.Skip(i + 1).ToList(); i = args.Count; break;
                case "--screenshot": c.Screenshot = Next(); break;
                case "--battle":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var b)) c.Battle = b;
                    else c.Errors.Add("--battle needs a battle ID");
                    break;
                case "--seed":
                    if (ulong.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) c.Seed = s;
                    else c.Errors.Add("--seed needs a whole number");
                    break;
                default: c.Errors.Add($"unknown option {a}"); break;
            }
        }
        return c;
    }
}
