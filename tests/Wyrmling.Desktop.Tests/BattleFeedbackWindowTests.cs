using System.Numerics;
using Wyrmling.Engine.Ui;
using static Wyrmling.Desktop.Tests.Screenshot;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The battle's feedback in a real window: the condition banner, captions, popups, lines and help.</summary>
public class BattleFeedbackWindowTests
{
    private static string Artifact(string name)
    {
        string path = Path.Combine(WindowRunner.ArtifactsDir, name);
        File.Delete(path);
        return path;
    }

    // Canvas units around the window's centre, scaled as the interface is (origin bottom left, y up).
    private static UiRect Around(Screenshot shot, float x, float y, float w, float h)
    {
        float k = MathF.Sqrt(shot.Width / 1920f * (shot.Height / 1080f));
        return new UiRect(shot.Width / 2f + (x - w / 2f) * k, shot.Height / 2f + (y - h / 2f) * k, w * k, h * k);
    }

    private static bool Dark(EColor c) => (c.R + c.G + c.B) / 3f < 0.14f;

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void The_condition_banner_stays_until_a_scripted_key_and_then_leaves(int w, int h)
    {
        string tag = $"{w}x{h}";
        string script = Artifact($"banner-{tag}.txt");
        string waiting = Artifact($"banner-waiting-{tag}.png"), gone = Artifact($"banner-gone-{tag}.png");
        // The banner is in from about frame 350 and takes the key at 600; it has left 30 frames later.
        File.WriteAllLines(script, new[] { "# the condition banner waits for this key", "600 key Space" });
        var (code, output) = WindowRunner.Run("--battle", "4", "--seed", "7", "--window", tag, "--input", script,
            "--capture", $"590:{waiting}", "--capture", $"680:{gone}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var before = new Screenshot(File.ReadAllBytes(waiting));
        var after = new Screenshot(File.ReadAllBytes(gone));
        // The band's dark body spans the middle of the screen, left and right of its text.
        foreach (float x in new[] { -330f, 330f })
        {
            var strip = Around(before, x, -120f, 160f, 30f);
            AtLeast(strip.Width * strip.Height * 0.9f, before.Count(strip, Dark), $"the banner's band at {x}");
            Assert.True(after.Count(strip, Dark) < strip.Width * strip.Height * 0.5f, $"the banner gone at {x}");
        }
        // The title is drawn light on the band.
        var title = Around(before, 0f, 92f, 240f, 60f);
        AtLeast(200, before.Count(title, c => c.R > 0.8f && c.G > 0.8f), "the banner's title");
    }
}
