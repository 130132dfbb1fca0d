/*
 * Replays one input script per run and captures several frames from it, then checks each picture
 * for the colours of what should be on screen. Run writes the script, builds the arguments, starts
 * the window and returns the pictures keyed by what they show. The capture frames are tied to the
 * script's timing, so moving an input means moving the captures that follow it.
 */
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// Narrative scenes on the real controller in a window, driven by a replayed input: a half-typed line under its name
/// plate beside the review group, the skip question, the review log, a choice lit by key, the defeat screen; and a
/// generated place's opening.
/// </summary>
public class NarrativeSceneWindowTests
{
    /// <summary>
    /// The leading number is the frame of the event, and the positions are canvas units, so the
    /// same text serves both window sizes.
    /// </summary>
    private const string Tour = """
        120 click 960 700
        170 click 960 700
        200 key Escape
        226 key Escape
        250 scroll 1
        290 click 100 540
        305 move 100 100
        310 key Space
        320 key S
        328 key S
        """;

    /// <summary>
    /// Each frame trails the input it depends on: 128 follows the click at 120, 215 the Escape at
    /// 200, 275 the scroll at 250 and 340 the second S at 328. The defeat shot waits 122 frames
    /// after that last key.
    /// </summary>
    private static readonly (int frame, string what)[] Shots =
    {
        (128, "line"), (215, "skip"), (275, "log"), (340, "choice"), (450, "defeat"),
    };

    /// <summary>
    /// The scene is either a scene name or, when it starts with two dashes, a ready argument list.
    /// The list is split at spaces, so none of its values may contain one. The names in shots
    /// become dictionary keys and must differ.
    /// </summary>
    private static Dictionary<string, Screenshot> Run(string scene, string size, string tag, string input, params (int frame, string what)[] shots)
    {
        string script = Path.Combine(WindowRunner.ArtifactsDir, $"narrative-{tag}.input");
        File.WriteAllText(script, input);
        var args = new List<string> { "--window", size, "--input", script };
        args.InsertRange(0, scene.StartsWith("--", StringComparison.Ordinal) ? scene.Split(' ') : new[] { "--scene", scene });
        var files = shots.ToDictionary(s => s.what, s => Path.Combine(WindowRunner.ArtifactsDir, $"narrative-{tag}-{s.what}.png"));
        foreach (var (frame, what) in shots)
        {
            // A stale picture from an earlier run would otherwise hide a capture that never
            // happened.
            File.Delete(files[what]);
            args.Add("--capture");
            args.Add($"{frame}:{files[what]}");
        }
        args.Add("--frames");
        // The latest capture sets the length of the run, whatever the order of the shots; the tour
        // gives 450.
        args.Add(shots.Max(s => s.frame).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (code, output) = WindowRunner.Run(args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("No font has a glyph", output);
        return files.ToDictionary(f => f.Key, f => new Screenshot(File.ReadAllBytes(f.Value)));
    }

    private static int Count(Screenshot s, EColor c, float tol = 0.06f) =>
        s.Count(new UiRect(0, 0, s.Width, s.Height), p => Screenshot.Close(p, c, tol));

    [Theory]
    [InlineData(NarrativeTourScenes.Story, "1600x900", "zh-1600")]
    [InlineData(NarrativeTourScenes.StoryEnglish, "1600x900", "en-1600")]
    [InlineData(NarrativeTourScenes.Story, "1024x768", "zh-1024")]
    [InlineData(NarrativeTourScenes.StoryEnglish, "1024x768", "en-1024")]
    public void The_sample_shows_its_line_skip_question_log_lit_choice_and_defeat_screen(string scene, string size, string tag)
    {
        var shots = Run(scene, size, tag, Tour, Shots);
        var any = shots["line"];
        // The picture must have the requested size, since every threshold below is a share of its
        // area.
        Assert.Equal(size, $"{any.Width}x{any.Height}");
        float area = any.Width * any.Height;
        Screenshot.AtLeast(area * 0.003f, Count(shots["line"], NarrativeWidgets.PlateColor), "name plate");
        Screenshot.AtLeast(area * 0.0005f, Count(shots["line"], NarrativeArt.Ink), "review icons");
        Screenshot.AtLeast(area * 0.008f, Count(shots["skip"], new EColor(0.16f, 0.18f, 0.26f)), "skip question buttons");
        // Thin lettering covers little, so the share is tiny (144 pixels at 1600x900) and the
        // tolerance wide at 0.2, to take in softened edges.
        Screenshot.AtLeast(area * 0.0001f, Count(shots["log"], NarrativeArt.Accent, 0.2f), "title and names in the review log");
        Screenshot.AtLeast(area * 0.008f, Count(shots["choice"], new EColor(0.55f, 0.36f, 0.12f)), "the choice lit by key");
        Screenshot.AtLeast(area * 0.0003f, Count(shots["defeat"], new EColor(0.92f, 0.3f, 0.3f), 0.1f), "defeat title");
    }

    [Theory]
    [InlineData("1600x900", "place-zh", "")]
    [InlineData("1024x768", "place-en", " --english")]
    public void A_generated_place_opens_on_its_line_and_then_its_choices(string size, string tag, string english)
    {
        // The English argument brings its own leading space, so the joined text still splits into
        // separate arguments. The line is captured at 160, well before the click at 300 that moves
        // on to the choices.
        var shots = Run("--location 霞桥路 --progress 2" + english, size, tag, "300 click 960 700\n320 key S\n", (160, "line"), (340, "choice"));
        var line = shots["line"];
        float area = line.Width * line.Height;
        Screenshot.AtLeast(area * 0.001f, line.Count(new UiRect(0, 0, line.Width, line.Height * 0.35f), p => p.R > 0.75f && p.G > 0.75f && p.B > 0.75f), "the opening line");
        Screenshot.AtLeast(area * 0.008f, Count(shots["choice"], new EColor(0.55f, 0.36f, 0.12f)), "the first choice lit by key");
    }
}
