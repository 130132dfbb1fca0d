using System.Numerics;

namespace Wyrmling.Engine.Ui;

public enum UiDrawKind
{
    /// <summary>A textured (or, with no texture, plain) quad.</summary>
    Quad,
    /// <summary>A glyph of the font atlas; the host finds its picture by code point.</summary>
    Glyph,
}

/// <summary>
/// One quad in window pixels (y up): corners lower-left, upper-left, upper-right, lower-right. Texture is a
/// <see cref="PictureAsset"/>, a <see cref="RenderTexture"/> or null (white). UVs have v = 0 at the top of the picture.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public object? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 UvMin, UvMax;
    public Color Color;
    public int Codepoint;
    /// <summary>Pixel size the glyph is drawn at, so a host can pick a matching atlas.</summary>
    public float GlyphSize;
    public bool HasClip;
    public UiRect Clip;
}

/// <summary>What one canvas (or overriding nested canvas) draws, in order.</summary>
public sealed class UiDrawBatch
{
    public UiDrawBatch() : this(new List<UiDrawCommand>()) { }

    internal UiDrawBatch(List<UiDrawCommand> commands) => Commands = commands;

    public required Canvas Canvas { get; init; }
    public List<UiDrawCommand> Commands { get; }
    public bool IsCameraBound => Canvas.RootCanvas.IsCameraBound;
}

/// <summary>Everything the interface draws this frame, bottom first.</summary>
public sealed class UiDrawList
{
    // The command lists of the last contents, emptied, for the next: a title frame's commands grown afresh came to
    // some 50 KB of garbage a frame.
    private readonly Queue<List<UiDrawCommand>> spare = new();

    public List<UiDrawBatch> Batches { get; } = new();
    public IEnumerable<UiDrawCommand> AllCommands => Batches.SelectMany(b => b.Commands);

    /// <summary>Drops the batches, keeping their command lists (in order) for <see cref="NewBatch"/>.</summary>
    internal void Reset()
    {
        foreach (var b in Batches)
        {
            b.Commands.Clear();
            spare.Enqueue(b.Commands);
        }
        Batches.Clear();
    }

    internal UiDrawBatch NewBatch(Canvas canvas)
    {
        var batch = new UiDrawBatch(spare.Count > 0 ? spare.Dequeue() : new List<UiDrawCommand>()) { Canvas = canvas };
        Batches.Add(batch);
        return batch;
    }
}

/// <summary>Passed to a graphic while it adds its quads: maps its local space to the screen.</summary>
public sealed class UiDrawContext
{
    internal List<UiDrawCommand> Target = null!;
    internal Matrix4x4 Matrix;
    internal Canvas Canvas = null!;
    internal float Alpha = 1f;
    internal UiRect? Clip;

    public float Alpha01 => Alpha;

    private Vector2 Map(float x, float y) => Canvas.Project(Vector3.Transform(new Vector3(x, y, 0), Matrix));

    public void AddQuad(UiRect local, Color color, object? texture = null, Vector2? uvMin = null, Vector2? uvMax = null)
    {
        color = color with { A = color.A * Alpha };
        if (color.A <= 0f) return;
        Target.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Quad, Texture = texture, Color = color,
            P0 = Map(local.X, local.Y), P1 = Map(local.X, local.Y + local.Height),
            P2 = Map(local.X + local.Width, local.Y + local.Height), P3 = Map(local.X + local.Width, local.Y),
            UvMin = uvMin ?? Vector2.Zero, UvMax = uvMax ?? Vector2.One,
            HasClip = Clip.HasValue, Clip = Clip ?? default,
        });
    }

    /// <summary>A filled convex polygon in local space, as a fan of untextured triangles (each a quad with a repeated corner).</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> local, Color color)
    {
        color = color with { A = color.A * Alpha };
        if (color.A <= 0f || local.Length < 3) return;
        var first = Map(local[0].X, local[0].Y);
        for (int i = 1; i + 1 < local.Length; i++)
        {
            var b = Map(local[i].X, local[i].Y);
            var c = Map(local[i + 1].X, local[i + 1].Y);
            Target.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Quad, Color = color, P0 = first, P1 = b, P2 = c, P3 = c,
                UvMin = Vector2.Zero, UvMax = Vector2.One, HasClip = Clip.HasValue, Clip = Clip ?? default,
            });
        }
    }

    // The vertical scale of the matrix, worked out once for each matrix rather than for every glyph of a text.
    private Matrix4x4 scaledMatrix;
    private float matrixScale = -1f;

    private float GlyphScale()
    {
        if (matrixScale < 0f || scaledMatrix != Matrix)
        {
            scaledMatrix = Matrix;
            matrixScale = Matrix4x4.Decompose(Matrix, out var s, out _, out _) ? MathF.Abs(s.Y) : 1f;
        }
        return matrixScale;
    }

    public void AddGlyph(int codepoint, UiRect localBox, Color color, float size)
    {
        color = color with { A = color.A * Alpha };
        if (color.A <= 0f) return;
        float scale = GlyphScale();
        Target.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Glyph, Codepoint = codepoint, Color = color, GlyphSize = size * scale,
            P0 = Map(localBox.X, localBox.Y), P1 = Map(localBox.X, localBox.Y + localBox.Height),
            P2 = Map(localBox.X + localBox.Width, localBox.Y + localBox.Height), P3 = Map(localBox.X + localBox.Width, localBox.Y),
            UvMin = Vector2.Zero, UvMax = Vector2.One,
            HasClip = Clip.HasValue, Clip = Clip ?? default,
        });
    }
}
