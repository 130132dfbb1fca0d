using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Draws the focus transition of a camera over the interface: the map is interface, and a camera's own effects
/// are drawn under it. It reads the effect's state, so the controller only drives the effect itself.
/// </summary>
public sealed class FocusTransitionCover : Graphic
{
    private const int Columns = 96, Rows = 54;

    public FocusTransition? source;

    protected override void Populate(UiDrawContext context)
    {
        if (source is not { Enabled: true, Transitioning: true } focus) return;
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        float aspect = r.Width / r.Height, time = (float)Time.RealTimeSinceStart;
        float cw = r.Width / Columns, ch = r.Height / Rows;
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                float a = focus.Coverage(new Vector2((x + 0.5f) / Columns, (y + 0.5f) / Rows), aspect, time);
                if (a <= 0.004f) continue;
                context.AddQuad(new UiRect(r.X + x * cw, r.Y + y * ch, cw + 0.5f, ch + 0.5f), new Color(0, 0, 0, a));
            }
    }

    public override bool IsRaycastLocationValid(Vector2 local) => false;
}

/// <summary>Ambient motes drifting up over the map, drawn from the cosmetic random stream.</summary>
public sealed class AmbientMotes : Graphic
{
    public int count = 40;

    private readonly List<(Vector2 at, float speed, float size, float phase)> motes = new();

    protected override void Update()
    {
        var r = RectTransform.Rect;
        var random = Runtime.Current.Cosmetic;
        while (motes.Count < count)
            motes.Add((new Vector2(random.Range(r.X, r.X + r.Width), random.Range(r.Y, r.Y + r.Height)), random.Range(8f, 26f), random.Range(2f, 5f), random.Range(0f, 6.28f)));
        float dt = Time.DeltaTime;
        for (int i = 0; i < motes.Count; i++)
        {
            var (at, speed, size, phase) = motes[i];
            at.Y += speed * dt;
            at.X += MathF.Sin(phase + at.Y * 0.01f) * 6f * dt;
            if (at.Y > r.Y + r.Height) at = new Vector2(random.Range(r.X, r.X + r.Width), r.Y);
            motes[i] = (at, speed, size, phase);
        }
    }

    protected override void Populate(UiDrawContext context)
    {
        var picture = MetroArt.Mote().Picture;
        foreach (var (at, _, size, phase) in motes)
        {
            float fade = 0.35f + 0.3f * MathF.Sin(phase + at.Y * 0.02f);
            context.AddQuad(new UiRect(at.X - size * 2, at.Y - size * 2, size * 4, size * 4), Color with { A = Color.A * fade }, picture);
        }
    }

    public override bool IsRaycastLocationValid(Vector2 local) => false;
}
