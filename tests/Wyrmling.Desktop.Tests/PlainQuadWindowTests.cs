using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// Plain and one-colour quads that follow text are drawn from the glyph atlas's white block; the pixels must be the
/// ones their own textures give.
/// </summary>
public class PlainQuadWindowTests
{
    private const int W = 480, H = 270;

    [Fact]
    public void Plain_quads_after_text_come_out_as_they_do_from_their_own_textures()
    {
        var (textFirst, changesAfterText) = Frame((c, _) => { Label(c); Quads(c); });
        // The label on a canvas of its own above: no glyph follows the quads on theirs.
        var (quadsFirst, changesBeforeText) = Frame((c, above) => { Quads(c); Label(above); });
        // Not the same drawing: after the text the quads that can come from the atlas do.
        Assert.True(changesAfterText < changesBeforeText, $"texture changes {changesAfterText} after text, {changesBeforeText} before it");
        Assert.True(textFirst.AsSpan().SequenceEqual(quadsFirst), "the two orders drew different pixels");
    }

    [Fact]
    public void A_line_between_large_lettering_and_text_comes_out_as_it_does_from_its_own_texture()
    {
        // A title's underline: after glyphs of the large atlas, just before glyphs of the base one, it comes from the
        // base atlas too. Drawn first, before any glyph, it keeps its own texture.
        var (between, changesBetween) = Frame((c, _) => { Lettering(c); Underline(c); Subtitle(c); });
        var (lineFirst, changesLineFirst) = Frame((c, _) => { Underline(c); Lettering(c); Subtitle(c); });
        Assert.True(changesBetween < changesLineFirst, $"texture changes {changesBetween} with the line between, {changesLineFirst} with it first");
        Assert.True(between.AsSpan().SequenceEqual(lineFirst), "the two orders drew different pixels");
    }

    private static void Label(Transform canvas) =>
        UiBuild.Text(UiBuild.Rect("Label", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(700, 120), new Vector2(0, 1)),
            "渊兽 Wyrmling 0123", 64);

    // The canvas is a quarter of its 1920x1080 units on this window: 400 units of lettering are 100 pixels, more
    // than the base atlas draws.
    private static void Lettering(Transform canvas) =>
        UiBuild.Text(UiBuild.Rect("Lettering", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -10), new Vector2(1000, 500), new Vector2(0, 1)),
            "渊兽", 400);

    private static void Underline(Transform canvas) =>
        UiBuild.Image(UiBuild.Rect("Underline", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20.4f, -520.6f), new Vector2(1200, 12), new Vector2(0, 1)),
            new Color(1f, 0.86f, 0.6f, 1f)).RaycastTarget = false;

    private static void Subtitle(Transform canvas) =>
        UiBuild.Text(UiBuild.Rect("Subtitle", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -560), new Vector2(1800, 200), new Vector2(0, 1)),
            "WYRMLING", 132);

    // One frame of what <paramref name="build"/> puts on a canvas and on one drawn above it. Returns the screen and
    // the texture changes.
    private static (byte[] Png, long Changes) Frame(Action<Transform, Transform> build)
    {
        using var host = new RaylibHost(new RaylibHostOptions { Width = W, Height = H, Hidden = true, VSync = false, TargetFrameRate = 0, FixedFrameDelta = 1 / 60f });
        var runtime = new Runtime(host, RuntimePlatform.LinuxPlayer, 1);
        runtime.MakeCurrent();
        runtime.Scenes.Register("Quads", _ => build(UiBuild.Canvas("Canvas").Transform, UiBuild.Canvas("Above", sortingOrder: 1).Transform));
        host.Open(runtime);
        runtime.Boot("Quads");
        for (int i = 0; i < 3; i++) host.Step();
        byte[]? png = null;
        host.FrameDrawn += h => png = h.CaptureScreenPng();
        long before = host.Interface!.TextureChanges;
        host.Step();
        return (png!, host.Interface.TextureChanges - before);
    }

    // Quads of every kind, below the label and clear of it: plain, tinted, from a one-colour picture white or
    // tinted, thin, at fractional places.
    private static void Quads(Transform parent)
    {
        var solid = new PictureAsset { Path = "UI/TestSolid", Width = 4, Height = 4, Pixels = Enumerable.Repeat(new byte[] { 40, 160, 220, 200 }, 16).SelectMany(b => b).ToArray() };
        var cases = new (Vector2 At, Vector2 Size, Color Colour, bool Picture)[]
        {
            (new(-600, -100), new(120, 60), Color.White, false),
            (new(-440, -100.4f), new(90.6f, 40.3f), new Color(0.9f, 0.3f, 0.2f, 0.6f), false),
            (new(-300, -100), new(120, 60), Color.White, true),
            (new(-160, -100), new(120, 60), new Color(1f, 0.5f, 0.5f, 0.8f), true),
            (new(0, -100), new(300, 4), new Color(1, 1, 1, 0.35f), false),
            (new(0, -140.5f), new(300, 1), Color.White, false),
            (new(200.3f, -300.7f), new(1.5f, 80), Color.White, true),
            (new(-600, -300), new(700, 200), new Color(0.2f, 0.3f, 0.4f, 0.5f), false),
        };
        for (int i = 0; i < cases.Length; i++)
        {
            var (at, size, colour, picture) = cases[i];
            UiBuild.Image(UiBuild.Rect("Quad" + i, parent, at, size), colour, picture ? new Sprite(solid) : null).RaycastTarget = false;
        }
    }
}
