using Raylib_cs;
using Wyrmling.Desktop.Fixtures;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// From an empty storage folder: the language choice, the loading caption, the title, its two panels and a new
/// game's first place, each in a real window.
/// </summary>
public sealed class TitleWindowTests : IDisposable
{
    private const int W = 1600, H = 900;

    private readonly List<string> dataDirs = new();

    private string NewDataDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wyrmling-title-window-" + Guid.NewGuid().ToString("N"));
        dataDirs.Add(dir);
        return dir;
    }

    public void Dispose()
    {
        foreach (var dir in dataDirs) WindowRunner.DeleteFolder(dir);
    }

    /// <summary>Runs the window to a frame and counts the pixels of a window rectangle (x, y from the bottom left) that match.</summary>
    private static int Shot(string name, string dataDir, int frames, (int x, int y, int w, int h) area, Func<byte, byte, byte, bool> match,
        params string[] args) => Counts((W, H), name, dataDir, frames, args, (area, match))[0];

    /// <summary>The same for a window of another size and several rectangles of one frame.</summary>
    private static unsafe int[] Counts((int W, int H) size, string name, string dataDir, int frames, string[] args,
        params ((int x, int y, int w, int h) area, Func<byte, byte, byte, bool> match)[] checks)
    {
        string file = Path.Combine(WindowRunner.ArtifactsDir, name + ".png");
        File.Delete(file);
        var (code, output) = WindowRunner.RunWithData(dataDir, args.Concat(new[] { "--screenshot", file, "--frames", frames.ToString() }).ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.DoesNotContain("No font has a glyph", output);
        var img = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(file));
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            Assert.Equal(size, (img.Width, img.Height));
            var px = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
            var counts = new int[checks.Length];
            for (int k = 0; k < checks.Length; k++)
            {
                var (area, match) = checks[k];
                for (int y = area.y; y < area.y + area.h; y++)
                    for (int x = area.x; x < area.x + area.w; x++)
                    {
                        int i = ((size.H - 1 - y) * size.W + x) * 4;
                        if (match(px[i], px[i + 1], px[i + 2])) counts[k]++;
                    }
            }
            return counts;
        }
        finally { Raylib.UnloadImage(img); }
    }

    private static bool Near(byte r, byte g, byte b, float fr, float fg, float fb) =>
        Math.Abs(r / 255f - fr) < 0.05f && Math.Abs(g / 255f - fg) < 0.05f && Math.Abs(b / 255f - fb) < 0.05f;

    private static bool White(byte r, byte g, byte b) => r > 220 && g > 220 && b > 220;

    private string ChosenLanguage()
    {
        var dir = NewDataDir();
        Directory.CreateDirectory(Path.Combine(dir, "Wyrmling2Saves"));
        File.WriteAllText(Path.Combine(dir, "Wyrmling2Saves", "SaveOption.json"),
            "{\"resolutionWidth\":1600,\"resolutionHeight\":900,\"frameRate\":60,\"bgmVolume\":0.7,\"seVolume\":0.9,\"narrativeSpeed\":2," +
            "\"language\":\"简体中文\",\"autoWait\":3,\"languageChosen\":true}");
        return dir;
    }

    [Fact]
    public void A_first_start_asks_for_the_language()
    {
        // The two language buttons, 300 x 110 at ±200 of the centre (reference 1920 x 1080).
        int buttons = Shot("first-start-language", NewDataDir(), 40, (500, 380, 600, 130), (r, g, b) => Near(r, g, b, 0.16f, 0.19f, 0.27f));
        Assert.True(buttons > 30000, $"{buttons} button pixels");
    }

    [Fact]
    public void Loading_shows_its_caption_and_then_the_title()
    {
        // Frames are 1/60 s: the caption is fully in from 1 s until the lists start loading at 1.25 s.
        int caption = Shot("loading-caption", ChosenLanguage(), 66, (1300, 20, 290, 70), (r, g, b) => White(r, g, b));
        Assert.True(caption > 150, $"{caption} caption pixels");
        // The command words stand bottom right.
        int words = Shot("title", ChosenLanguage(), 150, (1000, 50, 560, 450), (r, g, b) => White(r, g, b));
        Assert.True(words > 600, $"{words} command word pixels");
    }

    [Fact]
    public void The_title_opens_the_options_and_the_load_panel()
    {
        int rows = Shot("title-options", NewDataDir(), 150, (380, 200, 840, 500), (r, g, b) => Near(r, g, b, 0.14f, 0.17f, 0.25f), "--scene", TitleTourScenes.Options);
        Assert.True(rows > 150000, $"{rows} option row pixels");
        int slots = Shot("title-load", NewDataDir(), 150, (210, 170, 390, 560), (r, g, b) => Near(r, g, b, 0.16f, 0.18f, 0.24f), "--scene", TitleTourScenes.Load);
        Assert.True(slots > 80000, $"{slots} slot pixels");
    }

    [Fact]
    public void A_saved_slot_shows_its_preview_when_selected()
    {
        // The selected slot in load mode, and the team cards' generated creature icons.
        int selected = Shot("title-load-preview", NewDataDir(), 200, (210, 630, 390, 50), (r, g, b) => Near(r, g, b, 0.2f, 0.5f, 0.95f),
            "--scene", TitleTourScenes.Preview);
        Assert.True(selected > 15000, $"{selected} selected-slot pixels");
        // The first team card shows its creature's figure, not the plain white-star stand-in of a missing file.
        var card = Counts((W, H), "title-load-preview-card", NewDataDir(), 200, new[] { "--scene", TitleTourScenes.Preview },
            ((745, 250, 120, 130), (r, g, b) => r > 235 && g > 235 && b > 235),
            ((745, 250, 120, 130), (r, g, b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60));
        Assert.True(card[0] < 300, $"{card[0]} white pixels on the first card");
        Assert.True(card[1] > 1500, $"{card[1]} coloured pixels on the first card");
        // Copied out, the export string fills the input field. How many pixels its glyphs light depends on what the
        // string says: a field full of it gives 1100 to 1560 of them, one line 55 to 125.
        int text = Shot("title-load-copy-out", NewDataDir(), 200, (775, 360, 460, 260), (r, g, b) => White(r, g, b), "--scene", TitleTourScenes.CopyOut);
        Assert.True(text > 700, $"{text} export text pixels");
        // The string holds the slot's stamp; the tour stamps its own moment, so another local time draws the same.
        string elsewhere = Path.Combine(WindowRunner.ArtifactsDir, "title-load-copy-out-kathmandu.png");
        File.Delete(elsewhere);
        var (code, output) = WindowRunner.RunWithEnvironment(
            new Dictionary<string, string> { ["WYRMLING_DATA_DIR"] = NewDataDir(), ["TZ"] = "Asia/Kathmandu" },
            "--scene", TitleTourScenes.CopyOut, "--screenshot", elsewhere, "--frames", "200");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.True(File.ReadAllBytes(elsewhere).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(WindowRunner.ArtifactsDir, "title-load-copy-out.png"))),
            "the copied-out frame changed with the local time zone (UTC+05:45)");
    }

    [Fact]
    public void A_new_game_reaches_the_prologue_and_the_first_text_of_its_picture_book()
    {
        // The book's first line under its page picture (the pictures carry no words of their own).
        int words = Shot("new-game-prologue", NewDataDir(), 340, (120, 150, 1300, 160), (r, g, b) => White(r, g, b), "--scene", TitleTourScenes.NewGame);
        Assert.True(words > 600, $"{words} line pixels");
    }

    [Fact]
    public void The_options_list_scrolled_to_its_end_stops_at_its_last_row()
    {
        // The wheel turned far down over the list once the panel is open.
        string script = Path.Combine(WindowRunner.ArtifactsDir, "title-options-end.input");
        File.WriteAllText(script, "160 move 960 540\n165 scroll -40\n");
        // The band just above the list's bottom edge (canvas y 160, a 1600 x 900 window shows the canvas at 5/6).
        int rows = Shot("title-options-end", NewDataDir(), 200, (400, 145, 800, 45), (r, g, b) => Near(r, g, b, 0.14f, 0.17f, 0.25f),
            "--scene", TitleTourScenes.Options, "--input", script);
        Assert.True(rows > 18000, $"{rows} row pixels at the bottom of the list");
    }

    [Theory]
    [InlineData(TitleTourScenes.AsOpened, "title-900x900")]
    [InlineData(TitleTourScenes.AsOpenedEnglish, "title-900x900-en")]
    public void A_square_window_keeps_its_shape_and_shows_the_word_mark_and_the_commands(string scene, string name)
    {
        // A 900 x 900 window shows the 1920 x 1080 reference at 0.625: the canvas is 1440 units square.
        // The gold rule and Latin name under the Chinese one: canvas x 330 to 830, y 1125 to 1199.
        // The command words stand in the bottom right quarter.
        var n = Counts((900, 900), name, NewDataDir(), 150, new[] { "--scene", scene, "--window", "900x900" },
            ((210, 700, 300, 52), (r, g, b) => Near(r, g, b, 1f, 0.86f, 0.6f)), ((470, 40, 400, 280), White));
        Assert.True(n[0] > 600, $"{n[0]} gold word mark pixels");
        Assert.True(n[1] > 150, $"{n[1]} command word pixels");
    }
}
