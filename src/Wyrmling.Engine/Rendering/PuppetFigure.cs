using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>One filled convex shape of a figure, in figure units (feet at the origin, about 1 unit tall).</summary>
public sealed record FigureShape(string Part, Vector2[] Points, Color Color, bool Outline = true);

/// <summary>
/// The figure drawn in place of a creature's skeleton: simple shapes derived from the species (colour from the
/// tint or the name, body plan from the name) and the view. The front shows eyes and a belly, the back a ridge of
/// spines and the tail raised; both views of one species share body, colour and outline. Round parts carry
/// translucent shading lit from the upper left.
/// </summary>
public sealed class PuppetFigure
{
    private PuppetFigure(string species, bool back, Color body, List<FigureShape> shapes)
    {
        Species = species; IsBack = back; BodyColor = body; Shapes = shapes;
    }

    public string Species { get; }
    public bool IsBack { get; }
    public Color BodyColor { get; }
    /// <summary>Back to front.</summary>
    public IReadOnlyList<FigureShape> Shapes { get; }

    /// <summary>The species part of a skeleton name: "Name-Front_SkeletonData" and "Name-Back_SkeletonData" give "Name".</summary>
    public static string SpeciesOf(string skeletonName, out bool back)
    {
        var n = System.IO.Path.GetFileName(skeletonName);
        if (n.EndsWith("_SkeletonData", StringComparison.Ordinal)) n = n[..^"_SkeletonData".Length];
        back = n.EndsWith("-Back", StringComparison.Ordinal);
        if (back) n = n[..^"-Back".Length];
        else if (n.EndsWith("-Front", StringComparison.Ordinal)) n = n[..^"-Front".Length];
        return n;
    }

    /// <summary>A skeleton stand-in for a path; <paramref name="tint"/> (the creature type's colour) when the caller knows it.</summary>
    public static SkeletonAsset StandInSkeleton(string path, Color? tint = null)
    {
        var species = SpeciesOf(path, out _);
        uint h = StablePathHash.Of(species);
        var names = new List<string> { PuppetMotion.Idle };
        int extra = (int)(h % 3);
        if (extra >= 1) names.Add("attack");
        if (extra >= 2) names.Add("magic");
        return new SkeletonAsset
        {
            Path = path, IsStandIn = true, SkeletonName = System.IO.Path.GetFileName(path), Seed = StablePathHash.Of(path),
            Animations = names, Tint = tint,
        };
    }

    public static PuppetFigure Build(SkeletonAsset skeleton)
    {
        var species = SpeciesOf(skeleton.SkeletonName.Length > 0 ? skeleton.SkeletonName : skeleton.Path, out bool back);
        uint h = StablePathHash.Of(species);
        // A second draw for the body plan, so the traits read from h stay as they were.
        uint plan = StablePathHash.Of(species + "/plan");
        float F(int shift, float lo, float hi) => lo + (hi - lo) * ((h >> shift) & 0xFF) / 255f;

        var body = skeleton.Tint ?? PuppetMotion.HueColor(h % 360 / 360f, 0.55f, 0.85f);
        var dark = body.Shade(0.6f);
        var light = body.Lighten(0.45f);
        var accent = PuppetMotion.HueColor((h % 360 / 360f) + 0.5f, 0.7f, 0.95f);

        var shape = (BodyPlan)(plan % 3);
        float bodyW = F(0, 0.26f, 0.38f), bodyH = F(8, 0.2f, 0.28f);
        if (shape == BodyPlan.Long) { bodyW *= 1.25f; bodyH *= 0.8f; }
        else if (shape == BodyPlan.Upright) { bodyW *= 0.8f; bodyH *= 1.2f; }
        float bodyY = 0.12f + bodyH;
        float headR = F(16, 0.13f, 0.19f);
        bool neck = ((plan >> 2) & 1) == 1;
        float lift = neck ? headR * 0.9f : 0f;
        var headC = new Vector2(back ? -0.04f : 0.08f + (neck ? bodyW * 0.25f : 0f), bodyY + bodyH * 0.7f + headR * 0.8f + lift);
        int horns = (int)((h >> 24) % 4);
        bool wings = ((h >> 27) & 1) == 1;
        bool batWings = ((plan >> 3) & 1) == 1;
        float tail = F(4, 0.18f, 0.4f);
        var tip = (TailTip)((plan >> 4) % 4);
        bool ears = horns == 0 && ((plan >> 6) & 1) == 1;
        int legs = ((h >> 29) & 1) == 1 ? 4 : 2;

        var s = new List<FigureShape>();
        // A soft contact shadow where the feet meet the ground, above the feet's line so the figure keeps its footprint.
        s.Add(new("ground", Ellipse(new Vector2(0, 0.03f), bodyW * 1.05f, 0.03f, 20), new Color(0f, 0f, 0.04f, 0.28f), false));
        if (wings)
        {
            float wy = bodyY + bodyH * 0.3f;
            var wingColor = accent.Shade(back ? 0.95f : 0.75f);
            foreach (var side in new[] { -1f, 1f })
            {
                Vector2 P(float x, float y) => new(side * x, y);
                if (batWings)
                {
                    // Two webbed panels give the scalloped edge of a leathery wing.
                    s.Add(new("wing", Ccw(P(0.05f, wy), P(bodyW + 0.24f, wy + 0.36f), P(bodyW + 0.1f, wy + 0.02f)), wingColor));
                    s.Add(new("wing", Ccw(P(0.05f, wy), P(bodyW + 0.1f, wy + 0.02f), P(bodyW * 0.55f, wy - 0.06f)), wingColor.Shade(0.85f)));
                }
                else
                    s.Add(new("wing", Ccw(P(0.05f, wy), P(bodyW + 0.05f, wy - 0.05f), P(bodyW + 0.22f, wy + 0.32f)), wingColor));
            }
        }
        // Tail: behind the body from the front, raised and in front from the back.
        var tailEnd = back ? new Vector2(-bodyW * 0.6f - tail * 0.8f, bodyY - bodyH * 1.15f) : new Vector2(-bodyW - tail, bodyY + tail * 0.5f);
        var tailShape = back
            ? new FigureShape("tail", Ccw(new Vector2(-0.09f, bodyY - bodyH * 0.35f), new Vector2(0.09f, bodyY - bodyH * 0.8f), tailEnd), dark)
            : new FigureShape("tail", new[] { new Vector2(-bodyW * 0.6f, bodyY - 0.04f), new Vector2(-bodyW * 0.6f, bodyY + 0.04f), tailEnd }, dark);
        var tipShape = TipOf(tip, tailEnd, accent);
        if (!back)
        {
            s.Add(tailShape);
            if (tipShape is not null) s.Add(tipShape);
        }
        for (int i = 0; i < legs; i++)
        {
            float lx = legs == 2 ? (i == 0 ? -0.4f : 0.4f) * bodyW : (-0.75f + 0.5f * i) * bodyW;
            s.Add(new("leg", Rect(new Vector2(lx, 0.08f), 0.055f, 0.08f), dark));
        }
        if (neck)
        {
            var b = new Vector2(headC.X - (back ? 0f : bodyW * 0.15f), bodyY + bodyH * 0.4f);
            s.Add(new("neck", new[] { b + new Vector2(-headR * 0.45f, 0), b + new Vector2(headR * 0.45f, 0), headC + new Vector2(headR * 0.4f, 0), headC + new Vector2(-headR * 0.4f, 0) },
                back ? body.Shade(0.8f) : body));
        }
        var bodyColor = back ? body.Shade(0.85f) : body;
        var bodyCentre = new Vector2(0, bodyY);
        s.Add(new("body", Ellipse(bodyCentre, bodyW, bodyH, 24), bodyColor));
        if (back)
        {
            // A ridge of spines down the middle of the back.
            for (int i = 0; i < 4; i++)
            {
                float y = bodyY + bodyH * (0.7f - 0.45f * i);
                s.Add(new("spine", new[] { new Vector2(-0.035f, y - 0.03f), new Vector2(0.035f, y - 0.03f), new Vector2(0, y + 0.05f) }, accent));
            }
        }
        else
            s.Add(new("belly", Ellipse(new Vector2(0.03f, bodyY - bodyH * 0.15f), bodyW * 0.55f, bodyH * 0.6f, 20), light, false));
        AddShading(s, bodyCentre, bodyW, bodyH);
        if (back)
        {
            s.Add(tailShape);
            if (tipShape is not null) s.Add(tipShape);
        }

        for (int i = 0; i < horns; i++)
        {
            float a = horns == 1 ? 0f : (-0.6f + 1.2f * i / (horns - 1));
            var baseC = headC + new Vector2(MathF.Sin(a) * headR * 0.8f, MathF.Cos(a) * headR * 0.8f);
            var hornTip = headC + new Vector2(MathF.Sin(a) * headR * 1.7f, MathF.Cos(a) * headR * 1.7f);
            var side = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * headR * 0.25f;
            s.Add(new("horn", new[] { baseC - side, baseC + side, hornTip }, accent));
        }
        if (ears)
            foreach (var sx in new[] { -1f, 1f })
            {
                var e = headC + new Vector2(sx * headR * 0.62f, headR * 0.55f);
                s.Add(new("ear", Ccw(e + new Vector2(-sx * headR * 0.3f, 0), e + new Vector2(sx * headR * 0.3f, -headR * 0.1f), e + new Vector2(sx * headR * 0.35f, headR * 0.75f)),
                    back ? dark : body.Shade(0.85f)));
            }
        s.Add(new("head", Ellipse(headC, headR, headR * 0.92f, 20), back ? body.Shade(0.8f) : body));
        AddShading(s, headC, headR, headR * 0.92f);
        if (!back)
        {
            float ex = headR * 0.42f, ey = headC.Y + headR * 0.12f, er = headR * 0.26f;
            foreach (var sx in new[] { -1f, 1f })
            {
                var c = new Vector2(headC.X + sx * ex, ey);
                s.Add(new("eye", Ellipse(c, er, er * 1.15f, 14), Color.White, false));
                s.Add(new("pupil", Ellipse(c + new Vector2(er * 0.25f, -er * 0.1f), er * 0.5f, er * 0.6f, 10), new Color(0.08f, 0.08f, 0.12f), false));
            }
            s.Add(new("mouth", Rect(new Vector2(headC.X + headR * 0.1f, headC.Y - headR * 0.45f), headR * 0.35f, headR * 0.06f), body.Shade(0.35f), false));
        }
        else
            s.Add(new("mane", Ellipse(headC + new Vector2(0, -headR * 0.2f), headR * 0.55f, headR * 0.5f, 14), dark, false));
        return new PuppetFigure(species, back, body, s);
    }

    private enum BodyPlan { Round, Long, Upright }

    private enum TailTip { None, Spade, Fin, Tuft }

    // Light comes from the upper left, as on the painted backdrops and portraits: over the lower right of a round
    // part three nested translucent shadows darken towards the edge, and a soft highlight sits at its upper left,
    // all inside its outline.
    private static readonly Color ShadowTint = new(0.06f, 0.03f, 0.14f, 0.13f), LightTint = new(1f, 1f, 0.94f, 0.2f);

    /// <summary>The colours a round part painted <paramref name="c"/> shows under its shading: as painted, under one to three shadows, and highlighted.</summary>
    public static Color[] ShadedTones(Color c)
    {
        static Color Over(Color below, Color layer) => Color.Lerp(below, layer with { A = below.A }, layer.A);
        var tones = new Color[5];
        tones[0] = c;
        for (int i = 1; i <= 3; i++) tones[i] = Over(tones[i - 1], ShadowTint);
        tones[4] = Over(c, LightTint);
        return tones;
    }

    private static void AddShading(List<FigureShape> s, Vector2 c, float rx, float ry)
    {
        foreach (var (from, to) in new[] { (228f, 402f), (246f, 384f), (264f, 366f) })
            s.Add(new("shadow", Segment(c, rx, ry, from, to, 18), ShadowTint, false));
        s.Add(new("highlight", Ellipse(c + new Vector2(-rx * 0.4f, ry * 0.42f), rx * 0.28f, ry * 0.2f, 14), LightTint, false));
    }

    private static FigureShape? TipOf(TailTip tip, Vector2 end, Color accent)
    {
        const float r = 0.05f;
        return tip switch
        {
            TailTip.Spade => new("tailtip", new[] { end + new Vector2(0, r * 1.4f), end + new Vector2(-r * 1.2f, 0), end + new Vector2(0, -r * 1.4f), end + new Vector2(r * 0.6f, 0) }, accent),
            TailTip.Fin => new("tailtip", new[] { end + new Vector2(-r, 0), end + new Vector2(r * 0.8f, -r * 0.2f), end + new Vector2(-r * 0.2f, r * 2.2f) }, accent),
            TailTip.Tuft => new("tailtip", Ellipse(end, r * 1.1f, r * 0.9f, 12), accent.Shade(0.8f)),
            _ => null,
        };
    }

    // A triangle in the anticlockwise order of the other shapes, whichever side it was mirrored to.
    private static Vector2[] Ccw(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0 ? new[] { a, b, c } : new[] { a, c, b };

    /// <summary>The part of an ellipse between two angles (degrees), closed by its chord: convex for any span up to 360.</summary>
    public static Vector2[] Segment(Vector2 c, float rx, float ry, float fromDeg, float toDeg, int n)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / (n - 1)) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    public static Vector2[] Ellipse(Vector2 c, float rx, float ry, int n)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    private static Vector2[] Rect(Vector2 c, float hw, float hh) =>
        new[] { c + new Vector2(-hw, -hh), c + new Vector2(hw, -hh), c + new Vector2(hw, hh), c + new Vector2(-hw, hh) };

}
