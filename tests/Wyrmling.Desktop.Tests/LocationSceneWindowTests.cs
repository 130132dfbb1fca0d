/*
 * Runs the game in a 1024x576 window with a written input script, captures one frame, and checks
 * it by counting pixels of an expected colour. Each test goes through Shot, which fails on a bad
 * exit code or a missing glyph before any pixel is read. Script positions are in canvas units,
 * while the counted regions are in window pixels with y going up from the bottom.
 */
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// The authored location scenes in a window: the picture book's second page, the save lesson with the menu open on
/// its hint, a dream floor, and the tutorial room with its key hints and exit ring.
/// </summary>
public class LocationSceneWindowTests
{
    /// <summary>
    /// The tag names the script, the picture and the data folder, so two shots with the same tag
    /// would overwrite each other's files.
    /// </summary>
    private static Screenshot Shot(string tag, string input, int frame, params string[] args)
    {
        string script = Path.Combine(WindowRunner.ArtifactsDir, $"location-{tag}.input");
        File.WriteAllText(script, input);
        string file = Path.Combine(WindowRunner.ArtifactsDir, $"location-{tag}.png");
        // Removing the old picture first means a run that captures nothing fails at the read below
        // instead of passing on a stale image.
        File.Delete(file);
        // The run ends two frames after the capture: a shot at 690 gets 692 frames.
        var all = args.Concat(new[] { "--window", "1024x576", "--input", script, "--capture", $"{frame}:{file}", "--frames", (frame + 2).ToString(System.Globalization.CultureInfo.InvariantCulture) });
        var (code, output) = WindowRunner.RunWithData(Path.Combine(WindowRunner.ArtifactsDir, "location-data-" + tag), all.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("No font has a glyph", output);
        return new Screenshot(File.ReadAllBytes(file));
    }

    /// <summary>
    /// Counts over the whole picture; the tolerance is handed to Screenshot.Close.
    /// </summary>
    private static int Count(Screenshot s, EColor c, float tol = 0.06f) =>
        s.Count(new UiRect(0, 0, s.Width, s.Height), p => Screenshot.Close(p, c, tol));

    private static bool White(EColor p) => p.R > 0.8f && p.G > 0.8f && p.B > 0.8f;

    [Fact]
    public void The_picture_books_second_page_shows_both_its_texts_inside_the_cover()
    {
        var s = Shot("book", "260 key Space\n340 key Space\n", 690, "--location", "序幕", "--progress", "0");
        // Thresholds are shares of the picture: 1024 x 576 is 589,824 pixels, so 2% asks for about
        // 11,800 of the cover's colour.
        float area = s.Width * s.Height;
        Screenshot.AtLeast(area * 0.02f, Count(s, new EColor(0.54f, 0.42f, 0.23f)), "the book's cover");
        Screenshot.AtLeast(300, s.Count(new UiRect(160, 60, 700, 120), White), "page two's lines");
    }

    [Fact]
    public void The_save_lesson_opens_the_menu_on_its_hint()
    {
        var s = Shot("save", "420 key Space\n480 key Space\n540 key Space\n600 key Space\n660 key Space\n800 key Return\n", 880,
            "--location", "教程", "--index", "1", "--progress", "0");
        float area = s.Width * s.Height;
        Screenshot.AtLeast(area * 0.01f, Count(s, new EColor(0.78f, 0.47f, 0.16f), 0.1f), "the save hint");
        // Looks at the rightmost 120 columns only. That strip holds 69,120 pixels, so 5% of the
        // whole picture means a good two fifths of it must be dark and bluish.
        Screenshot.AtLeast(area * 0.05f, s.Count(new UiRect(s.Width - 120, 0, 120, s.Height), p => p.B > p.R && p.R < 0.2f), "the open menu strip");
    }

    [Fact]
    public void A_dream_floor_and_the_tutorial_room_show_their_scenes()
    {
        var floor = Shot("floor", "", 500, "--location", "徘徊梦乡", "--index", "1", "--progress", "9");
        float area = floor.Width * floor.Height;
        Screenshot.AtLeast(area * 0.3f, floor.Count(new UiRect(0, 0, floor.Width, floor.Height), p => p.R + p.G + p.B > 0.6f), "a lit dream floor");

        // A build-mode game meets the starter choice first: a random team, confirmed, and the room is behind it.
        var room = Shot("tutorial", "400 click 1359 81\n430 click 1781 81\n", 520, "--location", "教程", "--build-mode");
        // Only the lower half is searched, so teal pixels higher up cannot satisfy the check.
        Screenshot.AtLeast(200, room.Count(new UiRect(0, 0, room.Width, room.Height * 0.5f),
            p => p.G > 0.6f && p.B > 0.5f && p.R < 0.55f), "the exit ring");
        Screenshot.AtLeast(40, room.Count(new UiRect(945, 262, 52, 52), White), "the D key hint");
    }
}
