using System.Globalization;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The metro map in a real window: a new game's map, the map later in the story, a station's window and a ride's event.</summary>
public class MetroWindowTests
{
    private static bool Amber(EColor c) => c.R > 0.85f && c.G > 0.5f && c.G < 0.8f && c.B < 0.45f;
    private static bool ButtonBlue(EColor c) => c.R < 0.2f && c.G > 0.22f && c.G < 0.34f && c.B > 0.34f && c.B < 0.48f;
    private static bool Panel(EColor c) => c.R < 0.1f && c.G < 0.11f && c.B < 0.16f;

    private static string Num(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A point of the centred 1920x1080 layout in the script's canvas units for a window of this size.</summary>
    private static string At(int w, int h, float x, float y)
    {
        float scale = MathF.Sqrt(w / 1920f * (h / 1080f));
        return Num(w / scale / 2f + x) + " " + Num(h / scale / 2f + y);
    }

    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1600, 900, true)]
    [InlineData(1024, 768, true)]
    public void The_map_opens_more_stations_later_and_a_station_window_shows_its_ways_and_an_events_countdown(int w, int h, bool english)
    {
        string size = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string tag = size + (english ? "-en" : "");
        string Png(string name) => Path.Combine(WindowRunner.ArtifactsDir, $"metro-{name}-{tag}.png");
        string[] lang = english ? new[] { "--english" } : Array.Empty<string>();

        // A new game's map, then station 3's window, then a ride that raises an event (progress 12: a timed maze).
        string script = Path.Combine(WindowRunner.ArtifactsDir, "metro-" + tag + ".txt");
        File.WriteAllText(script, $"10 move {At(w, h, 0, -500)}\n130 click {At(w, h, -295, 250)}\n200 click {At(w, h, 190, -300)}\n");
        foreach (var n in new[] { "new", "window", "event", "later" }) File.Delete(Png(n));
        var (code, output) = WindowRunner.Run(new[] { "--location", "地铁站", "--progress", "12", "--window", size, "--input", script,
            "--capture", "100:" + Png("new"), "--capture", "180:" + Png("window"), "--capture", "330:" + Png("event") }.Concat(lang).ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.Contains("active scene: Metro", output);
        var (code2, output2) = WindowRunner.Run(new[] { "--location", "地铁站", "--progress", "40", "--window", size, "--capture", "100:" + Png("later") }.Concat(lang).ToArray());
        Assert.True(code2 == 0, $"exit {code2}\n{output2}");

        var full = new UiRect(0, 0, w, h);
        var fresh = new Screenshot(File.ReadAllBytes(Png("new")));
        var later = new Screenshot(File.ReadAllBytes(Png("later")));
        // Open stations have amber hearts; the current one its halo. Later in the story many more are open.
        int freshAmber = fresh.Count(full, Amber), laterAmber = later.Count(full, Amber);
        Assert.True(freshAmber > 300, $"the current station's halo ({freshAmber})");
        Assert.True(laterAmber > freshAmber + 600, $"more open stations later ({laterAmber} vs {freshAmber})");

        var window = new Screenshot(File.ReadAllBytes(Png("window")));
        var middle = new UiRect(w * 0.2f, h * 0.2f, w * 0.6f, h * 0.6f);
        Assert.True(window.Count(middle, Panel) > w * h * 0.1f, "the window's panel");
        Assert.True(window.Count(new UiRect(w * 0.5f, 0, w * 0.3f, h * 0.35f), ButtonBlue) > 1500, "the underground button");

        var e = new Screenshot(File.ReadAllBytes(Png("event")));
        // The two countdown bars either side of the heading, a little shorter than full.
        var bars = new UiRect(0, h * 0.25f, w, h * 0.25f);
        int lit = e.Count(bars, c => c.R > 0.85f && c.G > 0.6f && c.B > 0.35f && c.B < 0.8f);
        Assert.True(lit > w * h / 1000, $"countdown bars ({lit})");
        Assert.True(e.Count(new UiRect(w * 0.3f, 0, w * 0.4f, h * 0.35f), c => c.R > 0.3f && c.G > 0.18f && c.G < 0.32f && c.B < 0.12f) > 800, "the explore button");
    }
}
