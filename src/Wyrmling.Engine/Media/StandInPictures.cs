using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>What a generated icon shows.</summary>
public enum IconKind { Item, Material, KeyItem, Skill, StateGood, StateBad, Trinket, PersonaCard, Support, Generic }

/// <summary>
/// Generated pictures for paths with no file, chosen by the path: backgrounds and panoramas (<see cref="SceneArt"/>),
/// icons by kind, portraits, station pictures and mini maps, all in one style (outlined shapes, light from above,
/// soft shadows) and none with words or numbers drawn in. The same path always gives the same picture.
/// </summary>
public static class StandInPictures
{
    public static PictureAsset ForPath(string path)
    {
        // Folders first, then the kind words: a mini map or an icon of a maze is still a mini map or an icon.
        if (path.StartsWith("Backgrounds/", StringComparison.Ordinal) || path.StartsWith("BattleEnvironments/", StringComparison.Ordinal))
            return Background(path, 1920, 1080);
        if (path.StartsWith("MiniMaps/", StringComparison.Ordinal)) return MiniMap(path);
        if (Has(path, "Emblem")) return Emblem(path);
        if (Has(path, "Icon")) return Icon(path, null, null);
        if (Has(path, "Portrait")) return Portrait(path);
        if (Has(path, "Station")) return Station(path);
        if (Has(path, "Panorama") || Has(path, "Maze")) return Panorama(path, 4096);
        return StandInArt.Picture(path);
    }

    private static bool Has(string path, string word) => path.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>The readable name of a path: its last part.</summary>
    public static string NameOf(string path) => System.IO.Path.GetFileName(path.TrimEnd('/'));

    private static Color Hsv(float h, float s, float v) => PuppetMotion.HueColor(((h % 1f) + 1f) % 1f, s, v);

    /// <summary>A layered scene of the place the path names.</summary>
    public static PictureAsset Background(string path, int width, int height) => SceneArt.Background(path, width, height, wrap: false);

    /// <summary>A panorama of a given width for a place, painted around its width so the loop has no seam.</summary>
    public static PictureAsset Panorama(string name, int width, int height = 1080) => SceneArt.Background(name, width, height, wrap: true);

    /// <summary>The kind of icon a path asks for, by the words in it.</summary>
    public static IconKind IconKindOf(string path)
    {
        if (Has(path, "Skill")) return IconKind.Skill;
        if (Has(path, "Debuff") || Has(path, "Bad")) return IconKind.StateBad;
        if (Has(path, "State") || Has(path, "Buff")) return IconKind.StateGood;
        if (Has(path, "Trinket")) return IconKind.Trinket;
        if (Has(path, "Stereotype") || Has(path, "Card")) return IconKind.PersonaCard;
        if (Has(path, "Material")) return IconKind.Material;
        if (Has(path, "Important") || Has(path, "Key")) return IconKind.KeyItem;
        if (Has(path, "Support")) return IconKind.Support;
        if (Has(path, "Item") || Has(path, "Common")) return IconKind.Item;
        return IconKind.Generic;
    }

    /// <summary>An icon for a path; <paramref name="tint"/> (a type colour) when the caller knows it. The text is not drawn.</summary>
    public static PictureAsset Icon(string path, Color? tint, string? text) => Icon(path, IconKindOf(path), tint);

    /// <summary>An icon of a kind, readable at 48 px: a bold outlined symbol on a shaded disc.</summary>
    public static PictureAsset Icon(string path, IconKind kind, Color? tint) =>
        Painted(path, 128, () => PaintIcon(path, kind, tint));

    private static PaintCanvas PaintIcon(string path, IconKind kind, Color? tint)
    {
        uint h = StablePathHash.Of(path);
        var col = tint ?? kind switch
        {
            IconKind.StateGood => Hsv(0.33f + (h % 40) / 400f, 0.55f, 0.8f),
            IconKind.StateBad => Hsv(0.0f + (h % 40) / 500f, 0.6f, 0.85f),
            IconKind.KeyItem => Hsv(0.12f, 0.6f, 0.9f),
            IconKind.PersonaCard => Hsv(0.78f + (h % 60) / 600f, 0.45f, 0.85f),
            _ => Hsv((h % 360) / 360f, 0.55f, 0.85f),
        };
        var c = new PaintCanvas(128, 128, wrap: false);
        var rim = col.Shade(0.45f);
        c.Ellipse(64, 66, 62, 62, new Color(0, 0, 0, 0.35f));
        c.Ellipse(64, 64, 61, 61, rim);
        c.Ellipse(64, 64, 55, 55, col.Shade(0.8f));
        c.Ellipse(64, 58, 50, 46, col);
        c.Ellipse(52, 40, 26, 14, Color.White with { A = 0.28f });
        var ink = new Color(0.1f, 0.09f, 0.12f);
        var face = Color.White with { A = 0.95f };
        switch (kind)
        {
            case IconKind.Item: // a flask
                c.Ellipse(64, 80, 26, 24, ink);
                c.Rect(54, 36, 20, 34, ink);
                c.Ellipse(64, 80, 21, 19, face);
                c.Rect(58, 40, 12, 32, face);
                c.Ellipse(64, 86, 18, 11, col.Shade(0.9f));
                c.Rect(52, 30, 24, 9, ink);
                break;
            case IconKind.Material: // a crystal
                c.Polygon(new[] { new Vector2(64, 22), new(92, 54), new(64, 104), new(36, 54) }, ink);
                c.Polygon(new[] { new Vector2(64, 30), new(85, 55), new(64, 95), new(43, 55) }, face);
                c.Polygon(new[] { new Vector2(64, 30), new(85, 55), new(64, 60) }, col.Lighten(0.4f));
                break;
            case IconKind.KeyItem: // a key
                c.Ellipse(46, 52, 22, 22, ink);
                c.Ellipse(46, 52, 10, 10, col);
                c.Rect(60, 46, 44, 12, ink);
                c.Rect(88, 56, 8, 18, ink);
                c.Rect(76, 56, 7, 13, ink);
                break;
            case IconKind.Skill: // a burst
                c.Polygon(Star(64, 64, 44, 18, 8, 0.2f), ink);
                c.Polygon(Star(64, 64, 36, 14, 8, 0.2f), face);
                c.Ellipse(64, 64, 10, 10, col.Shade(0.8f));
                break;
            case IconKind.StateGood: // rising arrow
                c.Polygon(new[] { new Vector2(64, 24), new(98, 62), new(76, 62), new(76, 100), new(52, 100), new(52, 62), new(30, 62) }, ink);
                c.Polygon(new[] { new Vector2(64, 32), new(88, 58), new(70, 58), new(70, 94), new(58, 94), new(58, 58), new(40, 58) }, face);
                break;
            case IconKind.StateBad: // falling arrow
                c.Polygon(new[] { new Vector2(64, 104), new(98, 66), new(76, 66), new(76, 28), new(52, 28), new(52, 66), new(30, 66) }, ink);
                c.Polygon(new[] { new Vector2(64, 96), new(88, 70), new(70, 70), new(70, 34), new(58, 34), new(58, 70), new(40, 70) }, face);
                break;
            case IconKind.Trinket: // an amulet on its cord
                c.Ellipse(64, 44, 30, 26, ink);
                c.Ellipse(64, 44, 23, 19, col.Shade(0.8f));
                c.Polygon(new[] { new Vector2(64, 56), new(88, 80), new(64, 106), new(40, 80) }, ink);
                c.Polygon(new[] { new Vector2(64, 64), new(80, 80), new(64, 97), new(48, 80) }, face);
                c.Ellipse(64, 80, 6, 6, col);
                break;
            case IconKind.PersonaCard: // a card with a mask
                c.Rect(38, 24, 52, 80, ink);
                c.Rect(43, 29, 42, 70, face);
                c.Ellipse(64, 60, 16, 19, col.Shade(0.7f));
                c.Ellipse(58, 57, 4, 3, face);
                c.Ellipse(70, 57, 4, 3, face);
                break;
            case IconKind.Support: // a raised hand of light
                c.Ellipse(64, 70, 26, 24, ink);
                c.Ellipse(64, 70, 20, 18, face);
                for (int i = 0; i < 4; i++)
                {
                    c.Rect(46 + i * 10, 30 + Math.Abs(i - 1.5f) * 6, 9, 40, ink);
                    c.Rect(48 + i * 10, 33 + Math.Abs(i - 1.5f) * 6, 5, 38, face);
                }
                break;
            default:
                c.Polygon(Star(64, 64, 34, 20, 4, 0f), ink);
                c.Polygon(Star(64, 64, 26, 14, 4, 0f), face);
                break;
        }
        return c;
    }

    private static Vector2[] Star(float cx, float cy, float outer, float inner, int points, float turn)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = MathF.PI * i / points + turn - MathF.PI / 2;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }

    /// <summary>The game's emblem: a wyrm curled into a crescent around a glowing pearl.</summary>
    public static PictureAsset Emblem(string path)
    {
        var c = new PaintCanvas(256, 256, wrap: false);
        var gold = new Color(1f, 0.78f, 0.42f);
        var deep = new Color(0.16f, 0.12f, 0.2f);
        c.Glow(128, 128, 128, gold with { A = 0.35f });
        Vector2[] Crescent(float ro, float ri, float shift)
        {
            var pts = new List<Vector2>();
            for (int i = 0; i <= 40; i++)
            {
                float a = MathF.PI * (0.15f + 1.55f * i / 40f);
                pts.Add(new Vector2(128 + ro * MathF.Cos(a), 128 + ro * MathF.Sin(a)));
            }
            for (int i = 40; i >= 0; i--)
            {
                float a = MathF.PI * (0.15f + 1.55f * i / 40f);
                pts.Add(new Vector2(128 + shift + ri * MathF.Cos(a), 128 + ri * MathF.Sin(a)));
            }
            return pts.ToArray();
        }
        c.Polygon(Crescent(112, 80, 14), deep);
        c.Polygon(Crescent(104, 86, 12), gold);
        // The head at the top end of the curl, and fins along its back.
        c.Ellipse(192, 62, 26, 20, deep);
        c.Ellipse(192, 62, 21, 15, gold);
        c.Ellipse(199, 58, 4, 4, deep);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (0.45f + 0.25f * i);
            float x = 128 + 112 * MathF.Cos(a), y = 128 + 112 * MathF.Sin(a);
            c.Triangle(x, y, x + 18 * MathF.Cos(a - 0.3f), y + 18 * MathF.Sin(a - 0.3f), x + 12 * MathF.Cos(a + 0.4f), y + 12 * MathF.Sin(a + 0.4f), deep);
        }
        c.Glow(140, 130, 44, new Color(0.7f, 0.9f, 1f, 0.8f));
        c.Ellipse(140, 130, 22, 22, new Color(0.88f, 0.96f, 1f));
        return Make(path, c);
    }

    /// <summary>A head-and-shoulders portrait: outlined, lit from the upper left, hair and clothes by the path.</summary>
    public static PictureAsset Portrait(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PaintCanvas(256, 320, wrap: false);
        var bg = Hsv((h % 360) / 360f, 0.25f, 0.75f);
        c.Gradient(0, 320, bg.Lighten(0.35f), bg.Shade(0.8f));
        c.Glow(90, 90, 200, Color.White with { A = 0.25f });
        var ink = new Color(0.12f, 0.1f, 0.12f);
        var cloth = Hsv(((h >> 8) % 360) / 360f, 0.45f, 0.55f);
        var skin = Color.Lerp(new Color(0.96f, 0.82f, 0.7f), new Color(0.78f, 0.58f, 0.45f), ((h >> 14) & 7) / 10f);
        var hair = Hsv(((h >> 18) % 360) / 360f, ((h >> 3) & 1) == 0 ? 0.2f : 0.55f, 0.25f + ((h >> 5) & 3) * 0.12f);
        // Shoulders.
        c.Ellipse(128, 330, 118, 96, ink);
        c.Ellipse(128, 332, 112, 90, cloth);
        c.Ellipse(100, 300, 50, 40, cloth.Lighten(0.15f));
        c.Polygon(new[] { new Vector2(108, 250), new(148, 250), new(128, 290) }, skin.Shade(0.85f));
        // Neck and head.
        c.Rect(112, 200, 32, 60, ink);
        c.Rect(115, 200, 26, 58, skin.Shade(0.88f));
        c.Ellipse(128, 150, 62, 74, ink);
        c.Ellipse(128, 150, 57, 69, skin);
        c.Ellipse(110, 130, 26, 30, Color.White with { A = 0.18f });
        // Hair: a cap of a few shapes, one of four cuts.
        int cut = (int)((h >> 24) & 3);
        c.Ellipse(128, 108, 66, 42, hair);
        if (cut >= 1) c.Polygon(new[] { new Vector2(66, 110), new(96, 100), new(80, 190) }, hair);
        if (cut >= 2) c.Polygon(new[] { new Vector2(190, 110), new(160, 100), new(176, 190) }, hair);
        if (cut == 3) c.Ellipse(128, 74, 26, 20, hair);
        // Eyes and mouth.
        c.Ellipse(108, 158, 7, 8, ink);
        c.Ellipse(148, 158, 7, 8, ink);
        c.Ellipse(110, 155, 2.5f, 2.5f, Color.White);
        c.Ellipse(150, 155, 2.5f, 2.5f, Color.White);
        c.Rect(118, 192, 20, 4, ink with { A = 0.7f });
        c.Vignette(0.3f);
        return Make(path, c);
    }

    /// <summary>A station front: a hall with a roof, a coloured line band where a sign would hang, lit windows, a platform.</summary>
    public static PictureAsset Station(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PaintCanvas(480, 270, wrap: false);
        var sky = Hsv(0.58f + ((h % 60) / 600f), 0.35f, 0.85f);
        c.Gradient(0, 200, sky.Shade(0.8f), sky.Lighten(0.5f));
        c.Ellipse(100, 200, 160, 40, Hsv(0.3f, 0.3f, 0.5f));
        c.Ellipse(390, 205, 180, 50, Hsv(0.32f, 0.3f, 0.45f));
        var line = Hsv(((h >> 7) % 360) / 360f, 0.7f, 0.85f);
        var wall = Hsv(((h >> 11) % 360) / 360f, 0.12f, 0.82f);
        var ink = new Color(0.12f, 0.12f, 0.15f);
        c.Rect(58, 78, 364, 156, ink);
        c.ShadedRect(62, 82, 356, 150, wall);
        c.Polygon(new[] { new Vector2(30, 84), new(450, 84), new(410, 50), new(70, 50) }, ink);
        c.Polygon(new[] { new Vector2(38, 80), new(442, 80), new(406, 54), new(74, 54) }, wall.Shade(0.6f));
        c.Rect(140, 96, 200, 26, line);
        c.Ellipse(160, 109, 8, 8, Color.White);
        for (int i = 0; i < 4; i++)
        {
            c.Rect(86 + i * 88, 134, 54, 56, ink);
            c.Rect(89 + i * 88, 137, 48, 50, new Color(1f, 0.88f, 0.6f));
        }
        c.Rect(212, 170, 56, 64, ink);
        c.Rect(216, 174, 48, 60, wall.Shade(0.4f));
        c.Rect(0, 232, 480, 38, new Color(0.32f, 0.32f, 0.35f));
        c.Rect(0, 232, 480, 5, new Color(0.95f, 0.8f, 0.2f));
        c.Vignette(0.25f);
        return Make(path, c);
    }

    /// <summary>A small map: lit corridors on a dark ground with the entrance marked.</summary>
    public static PictureAsset MiniMap(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PaintCanvas(256, 256, wrap: false);
        c.Rect(0, 0, 256, 256, new Color(0.08f, 0.1f, 0.14f, 0.88f));
        var rnd = new RandomStream(h);
        var floor = Hsv((h % 360) / 360f, 0.3f, 0.8f);
        var rooms = new List<(int x, int y)>();
        int x = 128, y = 128;
        for (int i = 0; i < 14; i++)
        {
            int dir = rnd.Range(0, 4), len = rnd.Range(2, 5) * 16;
            int nx = Math.Clamp(x + (dir == 0 ? len : dir == 1 ? -len : 0), 24, 232), ny = Math.Clamp(y + (dir == 2 ? len : dir == 3 ? -len : 0), 24, 232);
            c.Rect(Math.Min(x, nx) - 7, Math.Min(y, ny) - 7, Math.Abs(nx - x) + 14, Math.Abs(ny - y) + 14, floor.Shade(0.45f));
            c.Rect(Math.Min(x, nx) - 5, Math.Min(y, ny) - 5, Math.Abs(nx - x) + 10, Math.Abs(ny - y) + 10, floor);
            x = nx; y = ny;
            if (i % 4 == 3) rooms.Add((x, y));
        }
        foreach (var (rx, ry) in rooms) c.Ellipse(rx, ry, 10, 10, floor.Lighten(0.4f));
        c.Glow(128, 128, 22, new Color(1f, 0.45f, 0.35f, 0.6f));
        c.Ellipse(128, 128, 8, 8, new Color(1f, 0.4f, 0.3f));
        c.Rect(0, 0, 256, 3, floor.Shade(0.6f));
        c.Rect(0, 253, 256, 3, floor.Shade(0.6f));
        c.Rect(0, 0, 3, 256, floor.Shade(0.6f));
        c.Rect(253, 0, 3, 256, floor.Shade(0.6f));
        return Make(path, c);
    }

    private static PictureAsset Make(string path, PaintCanvas c) =>
        new() { Path = path, IsStandIn = true, Width = c.Width, Height = c.Height, Pixels = c.Pixels.Pixels };

    // A square picture painted when its pixels are first read (a headless run never reads them), the same pixels.
    private static PictureAsset Painted(string path, int size, Func<PaintCanvas> paint) =>
        new() { Path = path, IsStandIn = true, Width = size, Height = size, PaintOnFirstRead = () => paint().Pixels.Pixels };
}
