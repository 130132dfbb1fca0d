using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// A glyph atlas is uploaded for the first pass that shows one of its glyphs, not before. Text that was faded out
/// for its first frames must then come out as if it had been shown from the start: no glyph drawn from an atlas
/// the driver has not been given yet, nor a plain quad from its white block.
/// </summary>
public class FadeInTextWindowTests
{
    private const int W = 480, H = 270;

    public static TheoryData<string> Cases => new() { "label", "lettering", "lettering after a shown label", "quads beside a label", "picture under a label" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_faded_out_for_its_first_frames_draws_as_text_shown_from_the_start(string layout)
    {
        byte[] shown = Frame(layout, hiddenFrames: 0);
        byte[] faded = Frame(layout, hiddenFrames: 3);
        Assert.True(shown.AsSpan().SequenceEqual(faded), $"{layout}: the text faded in drew different pixels");
    }

    // The frame after <paramref name="hiddenFrames"/> frames with the layout's hidden pieces at alpha 0 (shown
    // from then on), four frames in.
    private static byte[] Frame(string layout, int hiddenFrames)
    {
        using var host = new RaylibHost(new RaylibHostOptions { Width = W, Height = H, Hidden = true, VSync = false, TargetFrameRate = 0, FixedFrameDelta = 1 / 60f });
        var runtime = new Runtime(host, RuntimePlatform.LinuxPlayer, 1);
        runtime.MakeCurrent();
        var hidden = new List<(Graphic Graphic, Color Shown)>();
        runtime.Scenes.Register("Fade", _ => Build(layout, UiBuild.Canvas("Canvas").Transform, hidden));
        host.Open(runtime);
        runtime.Boot("Fade");
        for (int i = 0; i < 4; i++)
        {
            foreach (var (g, c) in hidden) g.Color = i < hiddenFrames ? c with { A = 0 } : c;
            host.Step();
        }
        byte[]? png = null;
        host.FrameDrawn += h => png = h.CaptureScreenPng();
        host.Step();
        return png!;
    }

    private static void Build(string layout, Transform canvas, List<(Graphic, Color)> hidden)
    {
        void Hide(Graphic g) => hidden.Add((g, g.Color));
        switch (layout)
        {
            case "label":
                Hide(Label(canvas));
                break;
            case "lettering":
                Hide(Lettering(canvas));
                break;
            case "lettering after a shown label":
                // The base atlas is up from the first frame; the large one not until the lettering shows.
                Label(canvas);
                Hide(Lettering(canvas));
                break;
            case "quads beside a label":
                // Plain quads around the label take the atlas's white block once the label shows.
                Quad(canvas, new Vector2(-200, 300), new Vector2(300, 40));
                Hide(Label(canvas));
                Quad(canvas, new Vector2(-200, 150), new Vector2(300, 40));
                break;
            case "picture under a label":
                // Something is drawn in the hidden frames, but no glyph.
                Quad(canvas, Vector2.Zero, new Vector2(1800, 1000), new Color(0.2f, 0.3f, 0.45f, 1f));
                Hide(Label(canvas));
                break;
        }
    }

    private static Text Label(Transform canvas) =>
        UiBuild.Text(UiBuild.Rect("Label", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(900, 120), new Vector2(0, 1)),
            "渊兽 Wyrmling 0123", 64);

    // A quarter of the canvas's 1920x1080 units on this window: 400 units are 100 pixels, drawn from the large atlas.
    private static Text Lettering(Transform canvas) =>
        UiBuild.Text(UiBuild.Rect("Lettering", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -300), new Vector2(1000, 500), new Vector2(0, 1)),
            "渊兽", 400);

    private static void Quad(Transform canvas, Vector2 at, Vector2 size, Color? colour = null) =>
        UiBuild.Image(UiBuild.Rect("Quad", canvas, at, size), colour ?? new Color(1f, 0.86f, 0.6f, 1f)).RaycastTarget = false;
}
