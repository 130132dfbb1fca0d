/*
 * Checks that a particle system with a ParticleGraphic beside it draws in the interface, at canvas
 * scale, instead of in the world. The tests build a rectangle on the fixture's canvas, play an
 * effect on it, advance game time, then inspect the draw list or the particles.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Ui;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Rendering;

public class ParticleGraphicTests : UiFixture
{
    [Fact]
    public void AnEffectAtAnAnchoredPositionDrawsInTheInterfaceAndNotInTheWorld()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var rt = UiBuild.Rect("Thunder", Canvas.Transform, new Vector2(300, -100), new Vector2(10, 10));
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        // Yellow has no blue, so the untextured, low-blue filter below can pick these particles
        // out of the draw list.
        ps.Effect = new ParticleEffectAsset { Kind = ParticlePreset.Burst, Color = Color.Yellow, Size = 24f, Speed = 150f, Count = 12, Lifetime = 0.8f };
        rt.GameObject.AddComponent<ParticleGraphic>();
        ps.Play();
        Host.RunForGameTime(0.2f);
        Assert.True(ps.ParticleCount > 0);
        var quads = Ui.BuildDrawList().AllCommands.Where(c => c.Texture is null && c.Color.B < 0.5f).ToList();
        // Each particle is a disc of six triangles, around the rectangle's place on the screen.
        Assert.Equal(ps.ParticleCount * 6, quads.Count);
        var centre = UiSystem.ScreenBounds(rt).Center;
        // A burst spreads to every side, so the average of the triangles' first corners should
        // stay near its origin even though single particles travel far.
        var mean = quads.Aggregate(Vector2.Zero, (a, q) => a + q.P0) / quads.Count;
        Assert.True(Vector2.Distance(centre, mean) < 60f, $"particles around {mean}, rectangle at {centre}");
        Assert.DoesNotContain(ps, WorldDrawList.For(cam));
    }

    [Fact]
    public void AnEffectLoadedByPathIsSizedForTheCanvasInsideTheInterface()
    {
        var rt = UiBuild.Rect("Glitter", Canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.Load("Effects/PickupGlitter");
        rt.GameObject.AddComponent<ParticleGraphic>();
        ps.Play();
        Host.RunForGameTime(0.5f);
        Assert.True(ps.ParticleCount > 0);
        // Particles of a few canvas pixels spread over about a hundred, not specks on one spot.
        Assert.All(ps.Particles, p => Assert.True(p.CurrentSize >= 4f, $"size {p.CurrentSize}"));
        Assert.True(ps.Particles.Max(p => Vector3.Distance(p.Position, rt.Position)) > 30f);

        // The same effect in the world keeps its world size.
        var world = new GameObject("WorldGlitter").AddComponent<ParticleSystem>();
        // Sizes below 1 here show that the canvas sizing above didn't carry over to a later load
        // of the same path.
        world.Load("Effects/PickupGlitter");
        world.Play();
        Host.RunForGameTime(0.5f);
        Assert.All(world.Particles, p => Assert.True(p.CurrentSize < 1f));
    }
}
