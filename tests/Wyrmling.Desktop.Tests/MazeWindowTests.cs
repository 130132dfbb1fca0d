using System.Globalization;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The Hanhua maze in a real window: the banner mid-way, the first view, then the view across the loop's seam.</summary>
public class MazeWindowTests
{
    private static bool Teal(EColor c) => c.G > 0.6f && c.B > 0.55f && c.R < 0.55f;
    private static bool Gold(EColor c) => c.R > 0.85f && c.G > 0.7f && c.B < 0.5f;
    private static bool Bright(EColor c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void The_maze_shows_its_banner_its_gates_and_the_view_across_the_seam(int w, int h)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string script = Path.Combine(WindowRunner.ArtifactsDir, "maze-seam-" + tag + ".txt");
        // The pointer rests mid-screen (on the sign once the view has crossed the seam), then D is held for ~3 s.
        File.WriteAllText(script, "10 move 960 540\n360 key D 170\n");
        string Png(string name) => Path.Combine(WindowRunner.ArtifactsDir, $"maze-{name}-{tag}.png");
        foreach (var n in new[] { "banner", "start", "seam" }) File.Delete(Png(n));
        var (code, output) = WindowRunner.Run("--location", "汉华迷宫", "--progress", "8", "--window", tag, "--input", script,
            "--capture", "200:" + Png("banner"), "--capture", "330:" + Png("start"), "--capture", "560:" + Png("seam"));
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.Contains("active scene: HanHuaMaze", output);

        var banner = new Screenshot(File.ReadAllBytes(Png("banner")));
        Assert.True(banner.Count(new UiRect(w * 0.3f, h * 0.55f, w * 0.4f, h * 0.15f), Bright) > 500, "banner text");

        var start = new Screenshot(File.ReadAllBytes(Png("start")));
        Assert.True(start.Count(new UiRect(w * 0.55f, 0, w * 0.45f, h * 0.5f), Teal) > 2000, "exit gate");
        Assert.True(start.Count(new UiRect(0, 0, w * 0.3f, h * 0.5f), c => c.R > 0.8f && c.B > 0.6f && c.G < 0.75f) > 500, "leisure entrance");

        var seam = new Screenshot(File.ReadAllBytes(Png("seam")));
        // The sign near the seam, plain or lit by the pointer, and its white question mark.
        var signArea = new UiRect(w * 0.4f, h * 0.45f, w * 0.2f, h * 0.35f);
        Assert.True(seam.Count(signArea, c => Gold(c) || c.B > 0.85f && c.G > 0.7f && c.R < 0.75f) > 200, "the sign's ring");
        Assert.True(seam.Count(signArea, Bright) > 150, "the question mark");
    }

    [Fact]
    public void A_picked_up_item_brings_the_camera_close_and_the_picture_still_fills_the_window()
    {
        const int w = 1920, h = 1080;
        // The sparkle of a pickup low on the floor, right of the middle.
        var shot = WindowRunner.CaptureScripted("maze-pickup-1920x1080", "392 click 1253 170\n", 520,
            "--location", "汉华迷宫", "--build-mode", "--english", "--window", "1920x1080");
        // The pickup's line is up (its box near the bottom), and the floor runs on below it to the window's edge.
        Assert.True(shot.Count(new UiRect(w * 0.1f, h * 0.05f, w * 0.8f, h * 0.25f), c => c.R < 0.1f && c.G < 0.1f && c.B < 0.15f) > w * h * 0.1f, "the line's box");
        int black = shot.Count(new UiRect(0, 0, w, h * 0.03f), c => c.R < 0.03f && c.G < 0.03f && c.B < 0.03f);
        Assert.True(black < w * h * 0.03f * 0.05f, $"{black} black pixels along the bottom edge");
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void The_endless_floor_shows_its_floor_panel_its_signs_and_its_trader(int w, int h)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string png = Path.Combine(WindowRunner.ArtifactsDir, $"maze-endless-{tag}.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", "MazeTourEndlessFloor", "--window", tag, "--capture", "330:" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.Contains("active scene: FixtureInfiniteMaze", output);
        var shot = new Screenshot(File.ReadAllBytes(png));
        // The floor panel at the top right (its subconscious icon), the green organise sign, the olive trader.
        var panel = new UiRect(w * 0.45f, h * 0.8f, w * 0.45f, h * 0.2f);
        Assert.True(shot.Count(panel, c => c.R > 0.65f && c.G > 0.45f && c.G < 0.65f && c.B > 0.9f) > 150, "the subconscious icon");
        Assert.True(shot.Count(new UiRect(0, 0, w, h * 0.5f), c => c.G > 0.75f && c.R < 0.75f && c.B < 0.7f) > 500, "organise sign");
        Assert.True(shot.Count(new UiRect(0, 0, w, h * 0.6f), c => c.R > 0.25f && c.R < 0.45f && c.G > 0.3f && c.G < 0.5f && c.B < 0.2f) > 2000, "trader");
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void In_the_leisure_space_a_clicked_creature_gets_its_ring_and_the_action_box(int w, int h)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string script = Path.Combine(WindowRunner.ArtifactsDir, "maze-leisure-" + tag + ".txt");
        // The build-mode creature stands in the first slot, 480 left of the middle and 120 below it.
        File.WriteAllText(script, "10 move 960 540\n200 click 480 440\n");
        string png = Path.Combine(WindowRunner.ArtifactsDir, $"maze-leisure-{tag}.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", "MazeTourLeisure", "--window", tag, "--input", script, "--capture", "240:" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.Contains("active scene: SystemMaze1", output);
        var shot = new Screenshot(File.ReadAllBytes(png));
        // The box's blue buttons over the creature, and the creature itself.
        Assert.True(shot.Count(new UiRect(0, h * 0.45f, w * 0.5f, h * 0.35f), c => c.B > 0.45f && c.R < 0.3f && c.G > 0.22f && c.G < 0.45f) > 1500, "action box");
        Assert.True(shot.Count(new UiRect(0, 0, w * 0.5f, h * 0.6f), c => c.R > 0.6f && c.B > 0.6f && c.G < 0.5f) > 1500, "creature");
    }
}
