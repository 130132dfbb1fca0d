using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>
/// Shows the particle system of its object inside the interface (effects placed at anchored positions). Particle
/// sizes and speeds are then in canvas units; each particle is a small disc.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    protected internal override void Populate(UiDrawContext context)
    {
        if (GameObject.GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } ps) return;
        Span<Vector2> disc = stackalloc Vector2[8];
        var tint = DrawColor;
        // Particles live in world units (window pixels under a canvas); discs are drawn in this rectangle's units.
        var s = Transform.LossyScale;
        float toLocal = 1f / MathF.Max(1e-4f, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        foreach (var p in ps.Particles)
        {
            var local = Transform.InverseTransformPoint(p.Position);
            float r = p.CurrentSize / 2f * toLocal;
            for (int i = 0; i < disc.Length; i++)
            {
                float a = i * MathF.Tau / disc.Length;
                disc[i] = new Vector2(local.X + MathF.Cos(a) * r, local.Y + MathF.Sin(a) * r);
            }
            var c = p.CurrentColor;
            context.AddPolygon(disc, new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        }
    }
}
