/*
 * Draws one sample scene in two hidden windows, one opened before its runtime is made and one
 * opened with it, and compares the captured PNG bytes. Frame does both runs, differing only in the
 * early OpenWindow call, and disposes its host before the next begins.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// A player's start opens its window before its runtime exists; the runtime it then sets up must draw exactly what
/// one given to the window as it opens draws.
/// </summary>
public class WindowFirstTests
{
    private const int W = 480, H = 270;

    [Fact]
    public void A_window_opened_before_its_runtime_draws_what_one_opened_with_it_draws()
    {
        byte[] together = Frame(windowFirst: false);
        byte[] windowFirst = Frame(windowFirst: true);
        Assert.True(together.AsSpan().SequenceEqual(windowFirst), "the window opened first drew different pixels");
    }

    private static byte[] Frame(bool windowFirst)
    {
        // The fixed delta gives both runs the same clock, whatever the machine's speed.
        using var host = new RaylibHost(new RaylibHostOptions { Width = W, Height = H, Hidden = true, VSync = false, TargetFrameRate = 0, FixedFrameDelta = 1 / 60f });
        if (windowFirst) host.OpenWindow();
        var runtime = new Runtime(host, RuntimePlatform.LinuxPlayer, 1);
        runtime.MakeCurrent();
        runtime.Scenes.Register("Sample", _ =>
        {
            var canvas = UiBuild.Canvas("Canvas").Transform;
            UiBuild.Image(UiBuild.Rect("Panel", canvas, new Vector2(0, 0), new Vector2(900, 500)), new Color(0.2f, 0.5f, 0.8f, 0.9f));
            UiBuild.Text(UiBuild.Rect("Label", canvas, new Vector2(0, 0), new Vector2(1400, 200)), "渊兽 Wyrmling", 96, Color.White, TextAnchor.MiddleCenter);
        });
        host.Open(runtime);
        runtime.Boot("Sample");
        for (int i = 0; i < 3; i++) host.Step();
        byte[]? png = null;
        // Subscribed after three steps, so the picture is taken from the fourth; the capture
        // happens within Step, while the drawn frame is at hand.
        host.FrameDrawn += h => png = h.CaptureScreenPng();
        host.Step();
        // Checks that the runtime knows the window's size, even when the window came first.
        Assert.Equal((W, H), (runtime.App.ScreenWidth, runtime.App.ScreenHeight));
        return png!;
    }
}
