namespace Wyrmling.Engine;

/// <summary>
/// Generated pictures for paths with no file, chosen by the path: backgrounds and panoramas (the place's name,
/// numbered landmarks and a seam post, so a loop shows where it repeats), icons (a colour and a first character),
/// portraits, station pictures and mini maps. The same path always gives the same picture.
/// </summary>
public static class StandInPictures
{
    public static PictureAsset ForPath(string path)
    {
        // Folders first, then the kind words: a mini map or an icon of a maze is still a mini map or an icon.
        if (path.StartsWith("Backgrounds/", StringComparison.Ordinal)) return Background(path, 1920, 1080);
        if (path.StartsWith("MiniMaps/", StringComparison.Ordinal)) return MiniMap(path);
        if (Has(path, "Icon")) return Icon(path, null, null);
        if (Has(path, "Portrait")) return Portrait(path);
        if (Has(path, "Station")) return Station(path);
        if (Has(path, "Panorama") || Has(path, "Maze")) return Background(path, 4096, 1080);
        return StandInArt.Picture(path);
    }

    private static bool Has(string path, string word) => path.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>The readable name of a path: its last part.</summary>
    public static string NameOf(string path) => System.IO.Path.GetFileName(path.TrimEnd('/'));

    private static Color Hue(uint h, int shift, float s, float v) => PuppetMotion.HueColor(((h >> shift) % 360) / 360f, s, v);

    /// <summary>A landscape of the given width: sky, hills, ground, numbered landmarks, the name, and a post at the seam.</summary>
    public static PictureAsset Background(string path, int width, int height)
    {
        uint h = StablePathHash.Of(path);
        var c = new PixelCanvas(width, height);
        var sky = Hue(h, 0, 0.45f, 0.85f);
        int horizon = (int)(height * 0.62f);
        c.VerticalGradient(sky.Lighten(0.5f), sky, 0, horizon);
        c.VerticalGradient(Hue(h, 7, 0.5f, 0.6f), Hue(h, 7, 0.5f, 0.6f).Shade(0.55f), horizon, height);
        // Distant hills, spaced so they tile across the seam.
        var hill = Hue(h, 7, 0.35f, 0.7f).Shade(0.8f);
        int hills = Math.Max(3, width / 600);
        for (int i = 0; i < hills; i++)
        {
            float cx = (i + 0.5f) * width / hills;
            float hh = height * (0.12f + 0.1f * ((h >> (i % 24)) & 3) / 3f);
            c.FillTriangle(cx - width / (float)hills * 0.8f, cx + width / (float)hills * 0.8f, horizon, cx, horizon - hh, hill);
        }
        var captions = new List<PictureCaption>();
        int count = Math.Max(4, width / 480);
        for (int i = 0; i < count; i++)
        {
            float x = (i + 0.5f) * width / count;
            uint k = StablePathHash.Of(path + "#" + i);
            var col = Hue(k, 3, 0.65f, 0.9f);
            float top = Landmark(c, (int)(k % 6), x, horizon + height * 0.08f, height, col);
            captions.Add(new PictureCaption((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, top - height * 0.04f, height * 0.05f, Color.White));
        }
        // The seam: half a striped post at each edge, whole when the loop is closed.
        for (int y = horizon - (int)(height * 0.35f); y < height; y += 24)
        {
            var stripe = (y / 24 & 1) == 0 ? new Color(0.9f, 0.15f, 0.15f) : Color.White;
            c.FillRect(0, y, 14, 24, stripe);
            c.FillRect(width - 14, y, 14, 24, stripe);
        }
        string name = NameOf(path);
        for (int x = 960; x < width; x += 1920)
            captions.Add(new PictureCaption(name, x, height * 0.1f, height * 0.07f, new Color(1f, 1f, 1f, 0.95f)));
        return Make(path, c, captions);
    }

    /// <summary>A panorama of a given width for a place (maze contents are as wide as their picture).</summary>
    public static PictureAsset Panorama(string name, int width, int height = 1080) => Background(name, width, height);

    // Draws one landmark standing on baseY; returns its top.
    private static float Landmark(PixelCanvas c, int kind, float x, float baseY, int height, Color col)
    {
        float u = height / 1080f;
        var dark = col.Shade(0.55f);
        switch (kind)
        {
            case 0: // tower
                c.FillRect((int)(x - 40 * u), (int)(baseY - 420 * u), (int)(80 * u), (int)(420 * u), col);
                c.FillTriangle(x - 60 * u, x + 60 * u, baseY - 420 * u, x, baseY - 520 * u, dark);
                return baseY - 520 * u;
            case 1: // tree
                c.FillRect((int)(x - 15 * u), (int)(baseY - 160 * u), (int)(30 * u), (int)(160 * u), new Color(0.35f, 0.22f, 0.12f));
                c.FillEllipse(x, baseY - 240 * u, 110 * u, 120 * u, col.Shade(0.8f) with { G = 0.6f });
                return baseY - 360 * u;
            case 2: // arch
                c.FillRect((int)(x - 120 * u), (int)(baseY - 260 * u), (int)(40 * u), (int)(260 * u), col);
                c.FillRect((int)(x + 80 * u), (int)(baseY - 260 * u), (int)(40 * u), (int)(260 * u), col);
                c.FillRect((int)(x - 140 * u), (int)(baseY - 300 * u), (int)(280 * u), (int)(50 * u), dark);
                return baseY - 300 * u;
            case 3: // house
                c.FillRect((int)(x - 110 * u), (int)(baseY - 180 * u), (int)(220 * u), (int)(180 * u), col);
                c.FillTriangle(x - 140 * u, x + 140 * u, baseY - 180 * u, x, baseY - 300 * u, dark);
                c.FillRect((int)(x - 25 * u), (int)(baseY - 90 * u), (int)(50 * u), (int)(90 * u), col.Shade(0.3f));
                return baseY - 300 * u;
            case 4: // lamp
                c.FillRect((int)(x - 8 * u), (int)(baseY - 330 * u), (int)(16 * u), (int)(330 * u), col.Shade(0.4f));
                c.FillEllipse(x, baseY - 340 * u, 36 * u, 36 * u, new Color(1f, 0.95f, 0.6f));
                return baseY - 380 * u;
            default: // stacked roofs
                for (int i = 0; i < 3; i++)
                {
                    float y = baseY - 120 * u * i;
                    c.FillRect((int)(x - (90 - 20 * i) * u), (int)(y - 100 * u), (int)((180 - 40 * i) * u), (int)(100 * u), col);
                    c.FillTriangle(x - (130 - 25 * i) * u, x + (130 - 25 * i) * u, y - 100 * u, x, y - 150 * u, dark);
                }
                return baseY - 400 * u;
        }
    }

    /// <summary>An icon: a rounded tile in <paramref name="tint"/> (a type colour) with a character on it.</summary>
    public static PictureAsset Icon(string path, Color? tint, string? text)
    {
        uint h = StablePathHash.Of(path);
        var col = tint ?? Hue(h, 0, 0.6f, 0.85f);
        var c = new PixelCanvas(128, 128);
        c.FillEllipse(64, 64, 62, 62, col.Shade(0.55f));
        c.FillEllipse(64, 64, 54, 54, col);
        c.FillEllipse(56, 50, 30, 22, col.Lighten(0.35f) with { A = 0.5f });
        string name = NameOf(path);
        string first = text ?? (name.Length > 0 ? char.IsSurrogate(name[0]) && name.Length > 1 ? name[..2] : name[..1] : "?");
        return Make(path, c, new[] { new PictureCaption(first, 64, 66, 64, Color.White) });
    }

    /// <summary>A head-and-shoulders silhouette over a colour field, with the name below.</summary>
    public static PictureAsset Portrait(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PixelCanvas(256, 320);
        var bg = Hue(h, 0, 0.3f, 0.8f);
        c.VerticalGradient(bg.Lighten(0.4f), bg);
        var fig = Hue(h, 9, 0.4f, 0.45f);
        c.FillEllipse(128, 300, 110, 90, fig);
        c.FillEllipse(128, 150, 62, 72, fig.Lighten(0.3f));
        c.FillEllipse(128, 100, 70, 40, Hue(h, 17, 0.5f, 0.35f)); // hair
        c.Frame(4, bg.Shade(0.5f));
        return Make(path, c, new[] { new PictureCaption(NameOf(path), 128, 290, 30, Color.White) });
    }

    /// <summary>A station front: a building, a sign with the name, and a platform.</summary>
    public static PictureAsset Station(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PixelCanvas(480, 270);
        c.VerticalGradient(Hue(h, 0, 0.4f, 0.9f).Lighten(0.5f), Hue(h, 0, 0.4f, 0.8f));
        var wall = Hue(h, 8, 0.25f, 0.75f);
        c.FillRect(60, 80, 360, 150, wall);
        c.FillRect(40, 60, 400, 30, wall.Shade(0.6f));
        c.FillRect(150, 20, 180, 44, Hue(h, 16, 0.7f, 0.7f));
        for (int i = 0; i < 4; i++) c.FillRect(90 + i * 85, 120, 50, 60, new Color(0.75f, 0.85f, 1f));
        c.FillRect(210, 160, 60, 70, wall.Shade(0.35f));
        c.FillRect(0, 230, 480, 40, new Color(0.3f, 0.3f, 0.32f));
        return Make(path, c, new[] { new PictureCaption(NameOf(path), 240, 42, 30, Color.White) });
    }

    /// <summary>A small map: corridors on a grid with a start mark.</summary>
    public static PictureAsset MiniMap(string path)
    {
        uint h = StablePathHash.Of(path);
        var c = new PixelCanvas(256, 256);
        c.FillRect(0, 0, 256, 256, new Color(0.1f, 0.12f, 0.16f, 0.85f));
        var rnd = new RandomStream(h);
        var floor = Hue(h, 0, 0.3f, 0.8f);
        int x = 128, y = 128;
        for (int i = 0; i < 14; i++)
        {
            int dir = rnd.Range(0, 4), len = rnd.Range(2, 5) * 16;
            int nx = Math.Clamp(x + (dir == 0 ? len : dir == 1 ? -len : 0), 24, 232), ny = Math.Clamp(y + (dir == 2 ? len : dir == 3 ? -len : 0), 24, 232);
            c.FillRect(Math.Min(x, nx) - 6, Math.Min(y, ny) - 6, Math.Abs(nx - x) + 12, Math.Abs(ny - y) + 12, floor);
            x = nx; y = ny;
        }
        c.FillEllipse(128, 128, 9, 9, new Color(1f, 0.4f, 0.3f));
        c.Frame(3, floor);
        return Make(path, c, new[] { new PictureCaption(NameOf(path), 128, 236, 20, Color.White) });
    }

    private static PictureAsset Make(string path, PixelCanvas c, IReadOnlyList<PictureCaption> captions) =>
        new() { Path = path, IsStandIn = true, Width = c.Width, Height = c.Height, Pixels = c.Pixels, Captions = captions };

}
