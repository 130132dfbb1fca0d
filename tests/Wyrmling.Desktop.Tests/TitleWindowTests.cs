using Raylib_cs;
using Wyrmling.Desktop.Fixtures;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// From an empty storage folder: the language choice, the loading caption, the title, its two panels and a new
/// game's first place, each in a real window.
/// </summary>
public class TitleWindowTests
{
    private const int W = 1600, H = 900;

    private static string NewDataDir() => Path.Combine(Path.GetTempPath(), "wyrmling-title-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs the window to a frame and counts the pixels of a window rectangle (x, y from the bottom left) that match.</summary>
    private static unsafe int Shot(string name, string dataDir, int frames, (int x, int y, int w, int h) area, Func<byte, byte, byte, bool> match,
        params string[] args)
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
            Assert.Equal((W, H), (img.Width, img.Height));
            var px = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
            int n = 0;
            for (int y = area.y; y < area.y + area.h; y++)
                for (int x = area.x; x < area.x + area.w; x++)
                {
                    int i = ((H - 1 - y) * W + x) * 4;
                    if (match(px[i], px[i + 1], px[i + 2])) n++;
                }
            return n;
        }
        finally { Raylib.UnloadImage(img); }
    }

    private static bool Near(byte r, byte g, byte b, float fr, float fg, float fb) =>
        Math.Abs(r / 255f - fr) < 0.05f && Math.Abs(g / 255f - fg) < 0.05f && Math.Abs(b / 255f - fb) < 0.05f;

    private static bool White(byte r, byte g, byte b) => r > 220 && g > 220 && b > 220;

    private static string ChosenLanguage()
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
        // Copied out, the export string fills the input field.
        int text = Shot("title-load-copy-out", NewDataDir(), 200, (775, 360, 460, 260), (r, g, b) => White(r, g, b), "--scene", TitleTourScenes.CopyOut);
        Assert.True(text > 1200, $"{text} export text pixels");
    }

    [Fact]
    public void A_new_game_reaches_the_prologue_and_the_first_text_of_its_picture_book()
    {
        // The book's first line under its page picture (the pictures carry no words of their own).
        int words = Shot("new-game-prologue", NewDataDir(), 340, (120, 150, 1300, 160), (r, g, b) => White(r, g, b), "--scene", TitleTourScenes.NewGame);
        Assert.True(words > 600, $"{words} line pixels");
    }
}
