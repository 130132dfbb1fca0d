using System.Numerics;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using static Wyrmling.Desktop.Tests.Screenshot;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>Draws the world fixture scenes in a real window and checks the screenshots against the core's projections.</summary>
public class WorldWindowTests
{
    private const int W = 1600, H = 900, Frames = 40;

    private static Screenshot Shoot(string scene, string file)
    {
        string path = Path.Combine(WindowRunner.ArtifactsDir, file);
        File.Delete(path);
        var (code, output) = WindowRunner.Run("--scene", scene, "--screenshot", path, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error", output);
        var pic = new Screenshot(File.ReadAllBytes(path));
        Assert.Equal((W, H), (pic.Width, pic.Height));
        return pic;
    }

    /// <summary>The same scene headless, after the same number of frames, for where things should be.</summary>
    private static HeadlessHost Headless(string scene)
    {
        var host = new HeadlessHost();
        host.Runtime.App.ScreenWidth = W;
        host.Runtime.App.ScreenHeight = H;
        FixtureScenes.RegisterAll(host.Runtime);
        host.Boot(scene);
        host.Step(Frames);
        return host;
    }

    private static UiRect Box(Vector3 screen, float w, float h) => new(screen.X - w / 2, screen.Y - h / 2, w, h);

    private static (Vector3 screen, EColor color) PartOf(Camera cam, Puppet p, string part)
    {
        var shape = p.Figure!.Shapes.First(s => s.Part == part);
        var centre = shape.Points.Aggregate(Vector2.Zero, (a, b) => a + b) / shape.Points.Length;
        return (cam.WorldToScreenPoint(p.FigureToWorld(centre, PuppetPose.Rest, Vector2.Zero)), shape.Color);
    }

    /// <summary>Pixels near the body's middle in the colour of the body or of the belly over it, lit or shaded.</summary>
    private static int BodyPixels(Screenshot pic, Camera cam, Puppet p)
    {
        var (at, body) = PartOf(cam, p, "body");
        var belly = p.Figure!.Shapes.FirstOrDefault(s => s.Part == "belly")?.Color ?? body;
        var tones = PuppetFigure.ShadedTones(body).Concat(PuppetFigure.ShadedTones(belly)).ToArray();
        return pic.Count(Box(at, 60, 40), c => tones.Any(t => Close(c, t, 0.1f)));
    }

    [Fact]
    public void WorldGalleryShowsTwoPuppetsFacingEachOtherABurstAndABlurredCameraUnderAPanel()
    {
        var pic = Shoot(WorldGalleryScenes.World, "world-gallery.png");
        using var host = Headless(WorldGalleryScenes.World);
        var cam = GameObject.Find("Main Camera")!.GetComponent<Camera>()!;
        var player = GameObject.Find("PlayerCreature")!.GetComponent<Puppet>()!;
        var enemy = GameObject.Find("EnemyCreature")!.GetComponent<Puppet>()!;
        Assert.True(player.Figure!.IsBack);
        Assert.False(enemy.Figure!.IsBack);

        foreach (var (who, p) in new[] { ("player", player), ("enemy", enemy) })
            AtLeast(1500, BodyPixels(pic, cam, p), who + " body");
        // The enemy looks out with white eyes; the player is seen from behind, without any.
        var (enemyHead, _) = PartOf(cam, enemy, "head");
        var (playerHead, _) = PartOf(cam, player, "head");
        static bool White(EColor c) => c.R > 0.93f && c.G > 0.93f && c.B > 0.93f;
        AtLeast(20, pic.Count(Box(enemyHead, 80, 60), White), "enemy eyes");
        Assert.Equal(0, pic.Count(Box(playerHead, 60, 60), White));
        // They face each other: the enemy is mirrored, its tail on the far side from the player.
        var (enemyTail, _) = PartOf(cam, enemy, "tail");
        Assert.True(enemyTail.X > PartOf(cam, enemy, "body").screen.X);

        var burst = cam.WorldToScreenPoint(GameObject.Find("HitEffect")!.Transform.Position);
        AtLeast(25, pic.Count(Box(burst, 360, 360), c => c.R > 0.95f && c.G > 0.7f && c.B < 0.85f), "burst sparks");

        // The background camera is blurred: its landmarks have no hard edges, unlike the sharp puppet outlines.
        Assert.InRange(pic.SharpSteps(new UiRect(0, 480, 420, 300)), 0, 12);
        AtLeast(40, pic.SharpSteps(Box(cam.WorldToScreenPoint(player.Transform.Position + new Vector3(0, 1.2f, 0)), 300, 200)), "puppet outline steps");

        // The panel is drawn over the blurred picture, sharp.
        var panel = UiSystem.ScreenBounds((RectTransform)GameObject.Find("Panel")!.Transform);
        var inside = pic.At(new Vector2(panel.X + 12, panel.Y + 12));
        Assert.True(inside.R < 0.3f && inside.G < 0.3f && inside.B < 0.35f, $"panel {inside.ToHex()}");
        AtLeast(100, pic.Count(panel, White), "panel text");

        // The creature in the panel is drawn by the interface, over the panel.
        var badge = GameObject.Find("PanelCreature")!.GetComponent<PuppetGraphic>()!;
        var badgeBody = badge.Figure!.Shapes.First(x => x.Part == "body").Color;
        var badgeTones = PuppetFigure.ShadedTones(badgeBody);
        AtLeast(1500, pic.Count(UiSystem.ScreenBounds(badge.RectTransform), c => badgeTones.Any(t => Close(c, t, 0.1f))), "panel creature");

        // The glitched picture has tinted copies standing out on both sides of it.
        var tower = UiSystem.ScreenBounds((RectTransform)GameObject.Find("GlitchedTower")!.Transform);
        static bool Differs(EColor a, EColor b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) > 0.08f;
        foreach (var x in new[] { tower.X - 7, tower.X + tower.Width + 2 })
            AtLeast(300, pic.Count(new UiRect(x, tower.Y + 10, 5, tower.Height - 20), c => Differs(c, inside)), "glitch copy beside the picture");

        // The video's generated frame shows through the raw image: its top edge in the clip's colour.
        var video = host.Runtime.Resources.Load<VideoClipAsset>("BackgroundMovies/Rain")!;
        var top = PuppetMotion.HueColor(video.Seed % 360 / 360f, 0.5f, 0.55f);
        var screen = UiSystem.ScreenBounds((RectTransform)GameObject.Find("VideoScreen")!.Transform);
        AtLeast(screen.Width * 6, pic.Count(new UiRect(screen.X + 4, screen.Y + screen.Height - 10, screen.Width - 8, 8), c => Close(c, top, 0.15f)), "video frame top");
    }

    [Fact]
    public void PanoramaGalleryCrossesTheLoopSeamWithoutAMark()
    {
        var pic = Shoot(WorldGalleryScenes.Panorama, "panorama-gallery.png");
        using var host = Headless(WorldGalleryScenes.Panorama);
        var camGo = GameObject.Find("BackgroundCameraPers")!;
        var cam = camGo.GetComponent<Camera>()!;
        float loop = camGo.GetComponent<WorldGalleryScenes.PanoramaDrift>()!.LoopLength;
        // It started just left of +L/2 and moved past it, so it wrapped to just right of -L/2.
        Assert.InRange(cam.Transform.Position.X, -loop / 2f, -loop / 2f + 1f);

        var seam = cam.WorldToScreenPoint(new Vector3(-loop / 2f, -2f, 1f));
        Assert.InRange(seam.X, W * 0.3f, W * 0.7f);
        // Nothing marks the seam: the two columns either side of it are as alike as two columns elsewhere.
        float Difference(float x) => Enumerable.Range(0, 40).Average(i =>
        {
            var a = pic.At(new Vector2(x - 1, 80 + i * 20));
            var b = pic.At(new Vector2(x + 1, 80 + i * 20));
            return MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
        });
        Assert.True(Difference(seam.X) <= Enumerable.Range(1, 9).Max(k => Difference(k * W / 10f)) + 0.05f, $"seam {Difference(seam.X):F3}");

        var wanderer = GameObject.Find("Wanderer")!.GetComponent<Puppet>()!;
        AtLeast(1500, BodyPixels(pic, cam, wanderer), "wanderer beside the seam");
    }

    [Fact]
    public void ScreenEffectsDarkenTheirQuartersAsTheCoreComputes()
    {
        var pic = Shoot(WorldGalleryScenes.Effects, "screen-effects-gallery.png");
        // Quarters (y up): eyelids top-left, focus top-right, soft cut-off bottom-left, fade bottom-right.
        Vector2 In(float qx, float qy, float u, float v) => new(qx * W / 2f + u * W / 2f, qy * H / 2f + v * H / 2f);
        static float Lum(EColor c) => (c.R + c.G + c.B) / 3f;
        static bool Black(EColor c) => Lum(c) < 0.03f;

        var reference = pic.At(In(0, 1, 0.5f, 0.5f)); // the open middle of the eyes
        Assert.False(Black(reference));
        Assert.True(Black(pic.At(In(0, 1, 0.5f, 0.97f))), "upper lid");
        Assert.True(Black(pic.At(In(0, 1, 0.5f, 0.03f))), "lower lid");
        Assert.True(EyelidBlink.LidReach(0.5f, 0.5f) < 0.3f);
        Assert.False(Black(pic.At(In(0, 1, 0.5f, 0.65f))), "open between the lids");

        Assert.True(Black(pic.At(In(1, 1, 0.03f, 0.05f))), "focus corner");
        Assert.True(MathF.Abs(Lum(pic.At(In(1, 1, 0.5f, 0.5f))) - Lum(reference)) < 0.15f, "focus centre");

        Assert.True(Black(pic.At(In(0, 0, 0.02f, 0.03f))), "cut-off corner");
        Assert.True(Close(reference, pic.At(In(0, 0, 0.5f, 0.5f))), "cut-off centre");

        var faded = pic.At(In(1, 0, 0.5f, 0.5f));
        Assert.True(MathF.Abs(Lum(faded) - Lum(reference) * 0.5f) < 0.05f, $"half fade {faded.ToHex()} of {reference.ToHex()}");
    }
}
