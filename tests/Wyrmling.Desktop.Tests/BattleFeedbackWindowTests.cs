using System.Numerics;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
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

    // Canvas units from an anchor of the window (0 to 1 each way, origin bottom left).
    private static UiRect Box(Screenshot shot, float ax, float ay, float x, float y, float w, float h)
    {
        float k = MathF.Sqrt(shot.Width / 1920f * (shot.Height / 1080f));
        return new UiRect(ax * shot.Width + x * k, ay * shot.Height + y * k, w * k, h * k);
    }

    private static bool White(EColor c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    [Theory]
    [InlineData(BattleFeedbackScenes.Fixture, 1600, 900)]
    [InlineData(BattleFeedbackScenes.FixtureEnglish, 1024, 768)]
    public void A_caption_popups_on_both_sides_a_line_the_support_box_and_then_a_help_canvas_are_drawn(string fixture, int w, int h)
    {
        string tag = $"{fixture}-{w}x{h}";
        string staged = Artifact($"feedback-{tag}.png"), help = Artifact($"feedback-help-{tag}.png");
        // The fixture stages everything at 8 s (frame 480) and the help at 12 s (frame 720). The pointer rests on the
        // sky at the right, where it opens no window that would slow the battle.
        string script = Artifact($"feedback-{tag}.txt");
        File.WriteAllText(script, "1 move 1880 620\n");
        var (code, output) = WindowRunner.Run("--scene", fixture, "--window", $"{w}x{h}", "--input", script, "--capture", $"510:{staged}", "--capture", $"770:{help}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var shot = new Screenshot(File.ReadAllBytes(staged));
        AtLeast(8, shot.Count(Box(shot, 0.5f, 1f, -200f, -200f, 400f, 50f), c => Close(c, HpSpCp.HpColor, 0.15f)), "the enemy's HP popup at the top");
        AtLeast(8, shot.Count(Box(shot, 0.5f, 0f, -250f, 271f, 500f, 50f), c => Close(c, HpSpCp.CpColor, 0.15f)), "the player's CP popup at the bottom");
        var ribbon = Box(shot, 0.5f, 0.5f, -300f, 190f, 80f, 20f);
        AtLeast(ribbon.Width * ribbon.Height * 0.8f, shot.Count(ribbon, c => (c.R + c.G + c.B) / 3f < 0.3f), "the caption's backdrop");
        AtLeast(30, shot.Count(Box(shot, 0.5f, 0.5f, -150f, 22f, 300f, 56f), White), "the enemy's line");
        AtLeast(300, shot.Count(Box(shot, 1f, 0f, -460f, 230f, 360f, 150f), c => Close(c, new EColor(0.55f, 0.85f, 0.65f), 0.08f)), "the support box's frame");

        var helpShot = new Screenshot(File.ReadAllBytes(help));
        var plate = Box(helpShot, 0.5f, 0f, -360f, 506f, 160f, 10f);
        AtLeast(plate.Width * plate.Height * 0.7f, helpShot.Count(plate, c => Close(c, new EColor(0.05f, 0.08f, 0.16f), 0.05f)), "the help plate");
        AtLeast(80, helpShot.Count(Box(helpShot, 0.5f, 0f, -200f, 640f, 400f, 50f), c => c.R > 0.8f && c.G > 0.65f && c.B < 0.6f), "the help's title");
        // The veil darkens the sky beside the plate.
        var sky = Box(helpShot, 0.8f, 0.75f, 0f, 0f, 40f, 40f);
        float Mean(Screenshot s)
        {
            float sum = 0f;
            s.Count(sky, c => { sum += (c.R + c.G + c.B) / 3f; return true; });
            return sum / (sky.Width * sky.Height);
        }
        Assert.True(Mean(helpShot) < 0.7f * Mean(shot), $"the veil over the battle: {Mean(shot)} -> {Mean(helpShot)}");
    }
}
