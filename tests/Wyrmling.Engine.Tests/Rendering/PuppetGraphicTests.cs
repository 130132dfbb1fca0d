/*
 * Checks a skeleton figure shown as a UI graphic by reading the commands the UI draw list yields
 * for it: their alpha, their extent against the rectangle's screen bounds, and whether they change
 * once an animation has played for a while.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Ui;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Rendering;

public class PuppetGraphicTests : UiFixture
{
    [Fact]
    public void StandsInsideItsRectangleAndAnimates()
    {
        var rt = UiBuild.Rect("Boss", Canvas.Transform, new Vector2(0, 0), new Vector2(400, 400));
        var g = rt.GameObject.AddComponent<PuppetGraphic>();
        g.Load("SkeletonDatas/Stonehorn-Front_SkeletonData");
        g.Color = Color.White with { A = 0.5f };
        Host.Step();
        var bounds = UiSystem.ScreenBounds(rt);
        // Commands without a texture are taken as the figure's shapes. Each call builds a new draw
        // list, so the result shows the figure as it stands at that moment.
        List<UiDrawCommand> Commands() => Ui.BuildDrawList().AllCommands.Where(c => c.Texture is null).ToList();
        var first = Commands();
        Assert.True(first.Count > 20);
        // The graphic's alpha scales every shape: the opaque ones to half, the translucent shading below that.
        Assert.All(first, c => Assert.InRange(c.Color.A, 0.05f, 0.5f + 1e-3f));
        Assert.True(first.Count(c => MathF.Abs(c.Color.A - 0.5f) < 0.01f) > 20);
        // The figure stands on the bottom of the rectangle, centred on it, no taller than it.
        var ys = first.SelectMany(c => new[] { c.P0.Y, c.P1.Y, c.P2.Y }).ToList();
        var xs = first.SelectMany(c => new[] { c.P0.X, c.P1.X, c.P2.X }).ToList();
        Assert.InRange(ys.Min(), bounds.Y - 1f, bounds.Y + 0.1f * bounds.Height);
        // Y grows upward, so bounds.Y is the bottom edge. The top of the figure must reach at
        // least 40% of the height.
        Assert.InRange(ys.Max(), bounds.Y + 0.4f * bounds.Height, bounds.Y + bounds.Height);
        Assert.InRange((xs.Min() + xs.Max()) / 2f, bounds.Center.X - 0.15f * bounds.Width, bounds.Center.X + 0.15f * bounds.Width);

        g.Animator.SetAnimation(0, "magic", false);
        Host.RunForGameTime(0.5f);
        Assert.NotEqual(first.Select(c => c.P1), Commands().Select(c => c.P1));
    }
}
