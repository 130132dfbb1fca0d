using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>One filled convex shape of a figure, in figure units (feet at the origin, about 1 unit tall).</summary>
public sealed record FigureShape(string Part, Vector2[] Points, Color Color, bool Outline = true);

/// <summary>
/// The figure drawn in place of a creature's skeleton: simple shapes derived from the species (colour from the
/// tint or the name, body plan from the name) and the view. The front shows eyes and a belly, the back a ridge of
/// spines and the tail raised; both views of one species share body, colour and horns.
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
        float F(int shift, float lo, float hi) => lo + (hi - lo) * ((h >> shift) & 0xFF) / 255f;

        var body = skeleton.Tint ?? PuppetMotion.HueColor(h % 360 / 360f, 0.55f, 0.85f);
        var dark = body.Shade(0.6f);
        var light = body.Lighten(0.45f);
        var accent = PuppetMotion.HueColor((h % 360 / 360f) + 0.5f, 0.7f, 0.95f);

        float bodyW = F(0, 0.26f, 0.38f), bodyH = F(8, 0.2f, 0.28f);
        float bodyY = 0.12f + bodyH;
        float headR = F(16, 0.13f, 0.19f);
        var headC = new Vector2(back ? -0.04f : 0.08f, bodyY + bodyH * 0.7f + headR * 0.8f);
        int horns = (int)((h >> 24) % 4);
        bool wings = ((h >> 27) & 1) == 1;
        float tail = F(4, 0.18f, 0.4f);
        int legs = ((h >> 29) & 1) == 1 ? 4 : 2;

        var s = new List<FigureShape>();
        if (wings)
        {
            float wy = bodyY + bodyH * 0.3f;
            s.Add(new("wing", new[] { new Vector2(-0.05f, wy), new Vector2(-bodyW - 0.22f, wy + 0.32f), new Vector2(-bodyW - 0.05f, wy - 0.05f) }, accent.Shade(back ? 0.95f : 0.75f)));
            s.Add(new("wing", new[] { new Vector2(0.05f, wy), new Vector2(bodyW + 0.05f, wy - 0.05f), new Vector2(bodyW + 0.22f, wy + 0.32f) }, accent.Shade(back ? 0.95f : 0.75f)));
        }
        // Tail: behind the body from the front, raised and in front from the back.
        var tailShape = back
            ? new FigureShape("tail", new[] { new Vector2(-0.09f, bodyY - bodyH * 0.35f), new Vector2(0.09f, bodyY - bodyH * 0.8f), new Vector2(-bodyW * 0.6f - tail * 0.8f, bodyY - bodyH * 1.15f) }, dark)
            : new FigureShape("tail", new[] { new Vector2(-bodyW * 0.6f, bodyY - 0.04f), new Vector2(-bodyW * 0.6f, bodyY + 0.04f), new Vector2(-bodyW - tail, bodyY + tail * 0.5f) }, dark);
        if (!back) s.Add(tailShape);
        for (int i = 0; i < legs; i++)
        {
            float lx = legs == 2 ? (i == 0 ? -0.4f : 0.4f) * bodyW : (-0.75f + 0.5f * i) * bodyW;
            s.Add(new("leg", Rect(new Vector2(lx, 0.08f), 0.055f, 0.08f), dark));
        }
        s.Add(new("body", Ellipse(new Vector2(0, bodyY), bodyW, bodyH, 24), back ? body.Shade(0.85f) : body));
        if (back)
        {
            // A ridge of spines down the middle of the back.
            for (int i = 0; i < 4; i++)
            {
                float y = bodyY + bodyH * (0.7f - 0.45f * i);
                s.Add(new("spine", new[] { new Vector2(-0.035f, y - 0.03f), new Vector2(0.035f, y - 0.03f), new Vector2(0, y + 0.05f) }, accent));
            }
            s.Add(tailShape);
        }
        else
            s.Add(new("belly", Ellipse(new Vector2(0.03f, bodyY - bodyH * 0.15f), bodyW * 0.55f, bodyH * 0.6f, 20), light, false));

        for (int i = 0; i < horns; i++)
        {
            float a = horns == 1 ? 0f : (-0.6f + 1.2f * i / (horns - 1));
            var baseC = headC + new Vector2(MathF.Sin(a) * headR * 0.8f, MathF.Cos(a) * headR * 0.8f);
            var tip = headC + new Vector2(MathF.Sin(a) * headR * 1.7f, MathF.Cos(a) * headR * 1.7f);
            var side = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * headR * 0.25f;
            s.Add(new("horn", new[] { baseC - side, baseC + side, tip }, accent));
        }
        s.Add(new("head", Ellipse(headC, headR, headR * 0.92f, 20), back ? body.Shade(0.8f) : body));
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
