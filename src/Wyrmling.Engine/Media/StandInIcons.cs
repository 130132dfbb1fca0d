using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>The shape drawn on a generated emblem.</summary>
public enum EmblemShape { Star, Drop, Shield, Diamond, Bolt, Ring, ArrowUp, ArrowDown, Cross, Leaf }

/// <summary>
/// Generated small pictures without text: a creature's figure on a card, and emblems (a round badge with one
/// shape on it). The same inputs always give the same picture.
/// </summary>
public static class StandInIcons
{
    /// <summary>The figure of a skeleton on a soft round backdrop of its body colour, feet near the bottom edge.</summary>
    public static PictureAsset Figure(SkeletonAsset skeleton, int size = 128) =>
        Painted("Figure/" + skeleton.Path, size, () => PaintFigure(skeleton, size));

    private static PixelCanvas PaintFigure(SkeletonAsset skeleton, int size)
    {
        var figure = PuppetFigure.Build(skeleton);
        var c = new PixelCanvas(size, size);
        c.FillEllipse(size / 2f, size * 0.55f, size * 0.48f, size * 0.44f, figure.BodyColor.Shade(0.35f) with { A = 0.9f });
        c.FillEllipse(size / 2f, size * 0.5f, size * 0.36f, size * 0.32f, figure.BodyColor.Lighten(0.3f) with { A = 0.25f });
        float scale = size * 0.9f, baseY = size * 0.95f;
        foreach (var shape in figure.Shapes)
        {
            var points = shape.Points.Select(p => new Vector2(size / 2f + p.X * scale, baseY - p.Y * scale)).ToArray();
            if (shape.Outline) c.FillConvex(Grow(points, 1.5f), shape.Color.Shade(0.35f));
            c.FillConvex(points, shape.Color);
        }
        return c;
    }

    /// <summary>A round badge in <paramref name="color"/> with one light shape on it.</summary>
    public static PictureAsset Emblem(string path, Color color, EmblemShape shape, int size = 96) =>
        Painted(path, size, () => PaintEmblem(color, shape, size));

    private static PixelCanvas PaintEmblem(Color color, EmblemShape shape, int size)
    {
        var c = new PixelCanvas(size, size);
        float m = size / 2f, r = size * 0.47f;
        c.FillEllipse(m, m, r, r, color.Shade(0.45f));
        c.FillEllipse(m, m, r * 0.86f, r * 0.86f, color);
        c.FillEllipse(m - r * 0.2f, m - r * 0.3f, r * 0.5f, r * 0.32f, color.Lighten(0.4f) with { A = 0.45f });
        var ink = color.Lighten(0.85f);
        float s = r * 0.55f;
        Vector2 P(float x, float y) => new(m + x * s, m - y * s);
        switch (shape)
        {
            case EmblemShape.Star:
                for (int i = 0; i < 5; i++)
                {
                    float a = MathF.PI / 2f + i * MathF.Tau / 5f;
                    c.FillConvex(new[] { P(0, 0), P(MathF.Cos(a - 0.5f) * 0.4f, MathF.Sin(a - 0.5f) * 0.4f), P(MathF.Cos(a), MathF.Sin(a)), P(MathF.Cos(a + 0.5f) * 0.4f, MathF.Sin(a + 0.5f) * 0.4f) }, ink);
                }
                break;
            case EmblemShape.Drop:
                c.FillEllipse(m, m + s * 0.3f, s * 0.6f, s * 0.6f, ink);
                c.FillConvex(new[] { P(-0.56f, -0.15f), P(0, 1f), P(0.56f, -0.15f) }, ink);
                break;
            case EmblemShape.Shield:
                c.FillConvex(new[] { P(-0.7f, 0.8f), P(0.7f, 0.8f), P(0.7f, 0.1f), P(0, -0.95f), P(-0.7f, 0.1f) }, ink);
                break;
            case EmblemShape.Diamond:
                c.FillConvex(new[] { P(0, 1f), P(0.65f, 0), P(0, -1f), P(-0.65f, 0) }, ink);
                break;
            case EmblemShape.Bolt:
                c.FillConvex(new[] { P(0.2f, 1f), P(-0.55f, -0.1f), P(0.05f, -0.1f) }, ink);
                c.FillConvex(new[] { P(-0.05f, 0.15f), P(0.55f, 0.15f), P(-0.2f, -1f) }, ink);
                break;
            case EmblemShape.Ring:
                c.FillEllipse(m, m, s * 0.85f, s * 0.85f, ink);
                c.FillEllipse(m, m, s * 0.5f, s * 0.5f, color);
                break;
            case EmblemShape.ArrowUp:
                c.FillConvex(new[] { P(0, 1f), P(0.75f, 0.15f), P(-0.75f, 0.15f) }, ink);
                c.FillConvex(new[] { P(-0.3f, 0.2f), P(0.3f, 0.2f), P(0.3f, -0.9f), P(-0.3f, -0.9f) }, ink);
                break;
            case EmblemShape.ArrowDown:
                c.FillConvex(new[] { P(0, -1f), P(-0.75f, -0.15f), P(0.75f, -0.15f) }, ink);
                c.FillConvex(new[] { P(-0.3f, 0.9f), P(0.3f, 0.9f), P(0.3f, -0.2f), P(-0.3f, -0.2f) }, ink);
                break;
            case EmblemShape.Cross:
                c.FillConvex(new[] { P(-0.25f, 0.9f), P(0.25f, 0.9f), P(0.25f, -0.9f), P(-0.25f, -0.9f) }, ink);
                c.FillConvex(new[] { P(-0.9f, 0.25f), P(0.9f, 0.25f), P(0.9f, -0.25f), P(-0.9f, -0.25f) }, ink);
                break;
            default:
                c.FillEllipse(m, m, s * 0.45f, s * 0.95f, ink);
                c.FillConvex(new[] { P(-0.05f, -0.9f), P(0.05f, -0.9f), P(0.05f, -1f), P(-0.05f, -1f) }, ink);
                break;
        }
        return c;
    }

    /// <summary>An icon slot: a dark square with a light rim, drawn at full colour so a tint shows as it is.</summary>
    public static PictureAsset Slot(int size = 52) =>
        Painted("Slot/" + size, size, () => PaintSlot(size));

    private static PixelCanvas PaintSlot(int size)
    {
        var c = new PixelCanvas(size, size);
        c.FillRect(0, 0, size, size, new Color(0.62f, 0.72f, 0.85f, 0.7f));
        c.FillRect(2, 2, size - 4, size - 4, new Color(0.04f, 0.05f, 0.09f, 0.88f));
        return c;
    }

    /// <summary>A small picture of one colour, for fills whose graphic is tinted white when shown.</summary>
    public static PictureAsset Solid(Color color, int size = 4) =>
        // Formatted by each float itself: an interpolated float goes through framework code made for it, which is
        // compiled at run time on first use.
        Painted("Solid/" + color.R.ToString("0.###") + "," + color.G.ToString("0.###") + "," + color.B.ToString("0.###") + "," + color.A.ToString("0.###"),
            size, () => PaintSolid(color, size));

    private static PixelCanvas PaintSolid(Color color, int size)
    {
        var c = new PixelCanvas(size, size);
        c.FillRect(0, 0, size, size, color);
        return c;
    }

    /// <summary>A key cap with its key's label, bright or dimmed, for key hints.</summary>
    public static PictureAsset KeyCap(string label, bool bright, int size = 48)
    {
        var ink = bright ? new Color(0.12f, 0.14f, 0.2f) : new Color(0.75f, 0.77f, 0.8f);
        var path = "KeyCap/" + label + (bright ? "" : "-dim");
        // The cap is painted when first read, as the other icons are; its label is known now.
        return new PictureAsset
        {
            Path = path, IsStandIn = true, Width = size, Height = size, PaintOnFirstRead = () => PaintKeyCap(bright, size).Pixels,
            Captions = new[] { new PictureCaption(label, size / 2f, size / 2f - 2, size * 0.6f, ink) },
        };
    }

    private static PixelCanvas PaintKeyCap(bool bright, int size)
    {
        var c = new PixelCanvas(size, size);
        var face = bright ? new Color(0.93f, 0.95f, 0.98f) : new Color(0.42f, 0.44f, 0.48f);
        c.FillRect(2, 4, size - 4, size - 4, face.Shade(0.55f));
        c.FillRect(2, 2, size - 4, size - 8, face);
        return c;
    }

    // A convex outline pushed outward from its centre.
    private static Vector2[] Grow(Vector2[] points, float by)
    {
        var centre = points.Aggregate(Vector2.Zero, (a, b) => a + b) / points.Length;
        return points.Select(p => p + (p - centre is var d && d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) * by : Vector2.Zero)).ToArray();
    }

    // A square picture painted when its pixels are first read (a headless run never reads them); the painter reads
    // only its own inputs, so the pixels are the ones painting at once would give.
    private static PictureAsset Painted(string path, int size, Func<PixelCanvas> paint) =>
        new() { Path = path, IsStandIn = true, Width = size, Height = size, PaintOnFirstRead = () => paint().Pixels };
}
