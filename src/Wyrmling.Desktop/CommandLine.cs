/*
 * Turns the argument list of the desktop executable into one options object. Parse walks the
 * arguments once from left to right, lets value options consume the argument after them, and then
 * checks which options may stand together. Bad input is collected as text in Errors and parsing
 * goes on, so a caller has to look at Errors before relying on the other properties. A repeated
 * option overwrites its earlier value, except --capture, which adds to Captures.
 */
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
    /// <summary>With --reference: the variant letter of the battle's row ("" for the main row); none without it.</summary>
    public string? Reference { get; private set; }
    /// <summary>Story progress that check runs (battles, locations) start at.</summary>
    public const int DefaultProgress = 86;
    /// <summary>
    /// Takes whatever whole number --progress gives, negative ones included; Parse sets no range.
    /// </summary>
    public int Progress { get; private set; } = DefaultProgress;
    /// <summary>A window battle plays the player's side by the automatic rules.</summary>
    public bool Auto { get; private set; }
    /// <summary>The support chosen for a battle, its character travelling; the player's own battle, not automatic.</summary>
    public int? Support { get; private set; }
    public string? Location { get; private set; }
    public int SceneIndex { get; private set; }
    public bool English { get; private set; }
    public bool BuildMode { get; private set; }
    /// <summary>A replay script of input lines, in canvas units.</summary>
    public string? InputFile { get; private set; }
    /// <summary>
    /// Null when no size was given; otherwise both sides lie within the 64 to 16384 that ParseSize
    /// accepts.
    /// </summary>
    public (int Width, int Height)? Window { get; private set; }
    /// <summary>
    /// Kept in command-line order, neither sorted by frame nor stripped of repeated frames.
    /// </summary>
    public List<(int Frame, string File)> Captures { get; } = new();
    /// <summary>A run that replays input or captures frames (a screenshot is a capture).</summary>
    public bool Scripted => InputFile is not null || Captures.Count > 0;

    /// <summary>Scripted and screenshot runs advance a fixed 1/60 s a frame, so a frame number means one moment.</summary>
    public bool FixedFrames => Scripted || Screenshot is not null;
    /// <summary>A developer tool and its arguments: everything after --tool.</summary>
    public List<string>? Tool { get; private set; }
    /// <summary>The skill IDs that `--cast A-B` casts from both sides.</summary>
    public (int First, int Last)? Cast { get; private set; }
    /// <summary>`--story-walk`: the story route played through the real scenes, up to `--until` P.</summary>
    public bool StoryWalk { get; private set; }
    /// <summary>
    /// Null means no limit was given. Parse reports it as an error without --story-walk.
    /// </summary>
    public int? Until { get; private set; }
    /// <summary>`--check-scenes`: every location scene built with its flowcharts.</summary>
    public bool CheckScenes { get; private set; }
    public List<string> Errors { get; } = new();

    /// <summary>
    /// Reports problems through Errors instead of throwing on a malformed value. The checks that
    /// combine options come after the loop, so the order in which options are given does not matter
    /// to them.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. It takes
            // whatever comes next, even text starting with "--": `--scene --dev` sets Scene to
            // "--dev" and leaves Developer false. At the end of the list it records an error and
            // returns null.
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
                    // A missing value gives two errors, one from Next and one from here, because
                    // TryParse fails on null. Zero is accepted; after a failure Frames keeps what
                    // it had.
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f >= 0) c.Frames = f;
                    else c.Errors.Add("--frames needs a whole number");
                    break;
                case "--scene": c.Scene = Next(); break;
                // Must swallow the rest of the list, since a tool's arguments may look like
                // options of this program. Setting i to the count ends the loop, so options meant
                // for the host have to stand before --tool.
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
                case "--auto": c.Auto = true; break;
                case "--support":
                    // NumberStyles.None allows digits only, so "-3" and " 3" are refused here,
                    // while the Integer style used for --battle accepts both.
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var sup)) c.Support = sup;
                    else c.Errors.Add("--support needs a support ID");
                    break;
                // The next argument is consumed only if it is exactly one lower-case letter.
                // `--reference b` gives "b"; `--reference --seed 5` gives "" and leaves --seed to
                // the next pass.
                case "--reference":
                    // An optional variant letter follows, as in --reference b.
                    c.Reference = i + 1 < args.Count && args[i + 1] is [>= 'a' and <= 'z'] ? args[++i] : "";
                    break;
                case "--progress":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var p)) c.Progress = p;
                    else c.Errors.Add("--progress needs a whole number");
                    break;
                case "--location": c.Location = Next(); break;
                case "--index":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0) c.SceneIndex = n;
                    else c.Errors.Add("--index needs a scene index (0 or more)");
                    break;
                case "--english": c.English = true; break;
                case "--build-mode": c.BuildMode = true; break;
                case "--input": c.InputFile = Next(); break;
                case "--window":
                    if (ParseSize(Next()) is { } size) c.Window = size;
                    else c.Errors.Add("--window needs a size WxH, such as 1600x900");
                    break;
                case "--capture":
                    if (ParseCapture(Next()) is { } capture) c.Captures.Add(capture);
                    else c.Errors.Add("--capture needs FRAME:FILE, such as 120:shot.png");
                    break;
                case "--story-walk": c.StoryWalk = true; break;
                case "--check-scenes": c.CheckScenes = true; break;
                case "--until":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int until)) c.Until = until;
                    else c.Errors.Add("--until needs a story progress (0 or more)");
                    break;
                case "--cast":
                    if (ParseRange(Next()) is { } range) c.Cast = range;
                    else c.Errors.Add("--cast needs a skill range A-B, such as 1-60");
                    break;
                default: c.Errors.Add($"unknown option {a}"); break;
            }
        }
        // From here on the checks see the final values. Each failing rule adds its own message, so
        // one run can report several conflicts.
        if (c.Battle is not null && c.Location is not null) c.Errors.Add("--battle and --location cannot be combined");
        if (c.Support is not null && c.Battle is null) c.Errors.Add("--support goes with --battle");
        if (c.Support is not null && c.Auto) c.Errors.Add("--support plays the player's own battle: leave out --auto");
        if (c.Support is not null && c.Reference is not null) c.Errors.Add("--reference plays the stage's plain team, without a support: leave out --support");
        if (c.Cast is not null && !c.Headless) c.Errors.Add("--cast runs headless: add --headless");
        if (c.Headless && c.Captures.Count > 0) c.Errors.Add("--capture needs the window: leave out --headless");
        // With both options given and no --headless, a single error is added and it names
        // --story-walk.
        if ((c.StoryWalk || c.CheckScenes) && !c.Headless) c.Errors.Add((c.StoryWalk ? "--story-walk" : "--check-scenes") + " runs headless: add --headless");
        if (c.Until is not null && !c.StoryWalk) c.Errors.Add("--until goes with --story-walk");
        return c;
    }

    /// <summary>
    /// Reads WxH with either case of x, so "1600x900" gives (1600, 900). Null text, a second x, a
    /// sign or a side outside the limits gives null, which Parse turns into an error.
    /// </summary>
    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }) return null;
        // The single & runs both parses whatever the first returns. With && the compiler would
        // reject the use of h below as possibly unassigned.
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h);
        return ok && w is >= 64 and <= 16384 && h is >= 64 and <= 16384 ? (w, h) : null;
    }

    /// <summary>
    /// Reads A-B or a lone A: "1-60" gives (1, 60) and "7" gives (7, 7). "60-1" fails the order
    /// check, and "-5" splits into an empty part and "5", so its first parse fails. Both ends are
    /// therefore non-negative and in order.
    /// </summary>
    private static (int, int)? ParseRange(string? text)
    {
        var parts = text?.Split('-');
        if (parts is not { Length: 1 or 2 }) return null;
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a);
        int b = a;
        if (parts.Length == 2) ok &= int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out b);
        return ok && a <= b ? (a, b) : null;
    }

    /// <summary>
    /// Splits at the first colon only, so the file name may hold more of them: "120:a:b.png" gives
    /// frame 120 and "a:b.png". Frames count from 1, so "0:shot.png" is refused.
    /// </summary>
    private static (int, string)? ParseCapture(string? text)
    {
        int colon = text?.IndexOf(':') ?? -1;
        // Covers null text and a missing colon (both -1), an empty frame (0) and an empty file
        // name (colon last). Past this line text cannot be null.
        if (colon <= 0 || colon == text!.Length - 1) return null;
        return int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame >= 1
            ? (frame, text[(colon + 1)..]) : null;
    }
}
