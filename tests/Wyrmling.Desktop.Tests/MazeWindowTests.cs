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
}
