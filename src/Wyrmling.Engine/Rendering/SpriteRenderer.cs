using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// A picture standing in the world at its transform, <see cref="PixelsPerUnit"/> picture pixels to a world unit,
/// centred on the pivot. Negative scale or the flip flags mirror it.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public PictureAsset? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingOrder { get; set; }
    public float PixelsPerUnit { get; set; } = 100f;
    /// <summary>Pivot within the picture, 0..1 from the bottom-left (the centre by default).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Optional material (shader parameters) the window host applies.</summary>
    public Material? Material { get; set; }

    public void Load(string path) => Sprite = Runtime.Current.Resources.Load<PictureAsset>(path);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / MathF.Max(1e-3f, PixelsPerUnit);

    /// <summary>The four corners in world space: bottom-left, bottom-right, top-right, top-left of the picture.</summary>
    public Vector3[] WorldCorners()
    {
        var s = Size;
        float x0 = -Pivot.X * s.X, x1 = (1 - Pivot.X) * s.X, y0 = -Pivot.Y * s.Y, y1 = (1 - Pivot.Y) * s.Y;
        if (FlipX) (x0, x1) = (-x1, -x0);
        if (FlipY) (y0, y1) = (-y1, -y0);
        var m = Transform.LocalToWorld;
        // Flipping mirrors the picture, so the corners follow the picture, not the quad.
        var bl = new Vector3(FlipX ? x1 : x0, FlipY ? y1 : y0, 0);
        var br = new Vector3(FlipX ? x0 : x1, FlipY ? y1 : y0, 0);
        var tr = new Vector3(FlipX ? x0 : x1, FlipY ? y0 : y1, 0);
        var tl = new Vector3(FlipX ? x1 : x0, FlipY ? y0 : y1, 0);
        return new[] { Vector3.Transform(bl, m), Vector3.Transform(br, m), Vector3.Transform(tr, m), Vector3.Transform(tl, m) };
    }

    bool IWorldDrawable.Visible => Sprite is not null && Color.A > 0f;
    int IWorldDrawable.SortingOrder => SortingOrder;
    Vector3 IWorldDrawable.Anchor => Transform.Position;
}
