/*
 * Turns an asset path into a generated background picture. StyleOf settles the place kind, hue and
 * time of day, and Background wraps them in a PictureAsset whose pixels are painted later by a
 * Painter. The Painter fixes its colours and horizon row first, then lays the scene down from back
 * to front, so what is painted later covers what came before. Its random numbers come from one
 * stream seeded with the path's hash, so the order of the draws is part of the picture.
 */
namespace Wyrmling.Engine;

/// <summary>The kind of place a generated background shows.</summary>
public enum PlaceKind { Field, Street, Station, School, Temple, Water, Tower, Dream, Maze, Interior }

/// <summary>How a generated background looks: the kind of place, the area's hue (0..1) and the time of day (0 day, 1 dusk, 2 night).</summary>
public readonly record struct SceneStyle(PlaceKind Kind, float Hue, int TimeOfDay);

/// <summary>
/// Paints backgrounds and panoramas as layered scenes: sky with its light, a hazy far layer, the place's props in the
/// middle, the ground and a dark near layer. Nothing is lettered in. Panoramas are painted around their width, so the
/// loop has no seam. The game may tell which place a path shows (<see cref="StyleResolver"/>); otherwise words in the
/// path and its hash decide.
/// </summary>
public static class SceneArt
{
    /// <summary>The game's own reading of a path (its places' areas and kinds); null leaves it to the path's words.</summary>
    public static Func<string, SceneStyle?>? StyleResolver { get; set; }

    /// <summary>
    /// Order matters, since the first entry with a matching word wins and words match anywhere in
    /// the name. "labyrinth" also contains School's "lab", and stays a Maze only because Maze is
    /// tested earlier; "metro_shop" is a Station, not an Interior.
    /// </summary>
    private static readonly (PlaceKind kind, string[] words)[] KindWords =
    {
        (PlaceKind.Maze, new[] { "maze", "nest", "labyrinth", "cocoon" }),
        (PlaceKind.Station, new[] { "station", "metro", "platform", "carriage", "subway", "train" }),
        (PlaceKind.Tower, new[] { "tower", "observatory", "clock", "skyscraper", "rooftop" }),
        (PlaceKind.Water, new[] { "shore", "sea", "river", "lake", "harbour", "harbor", "beach", "bubble", "water", "bridge", "port" }),
        (PlaceKind.Temple, new[] { "temple", "shrine", "omen", "believer", "altar", "pagoda" }),
        (PlaceKind.School, new[] { "school", "university", "campus", "academy", "engineering", "college", "hitech", "tech", "lab" }),
        (PlaceKind.Dream, new[] { "dream", "origin", "finale", "prologue", "void", "star", "abyss", "ending" }),
        (PlaceKind.Interior, new[] { "room", "restaurant", "salon", "shop", "hall", "centre", "center", "cafe", "office", "arena", "studio", "home" }),
        (PlaceKind.Street, new[] { "road", "street", "lane", "estate", "avenue", "market", "town", "city", "park" }),
    };

    /// <summary>
    /// The resolver's answer is used whole. Without one, the kind comes from the path's last
    /// segment and the hue and time of day from its hash, so a path keeps its look between calls.
    /// </summary>
    public static SceneStyle StyleOf(string path)
    {
        // Both a missing resolver and a null answer fall through to the words and the hash.
        if (StyleResolver?.Invoke(path) is { } chosen) return chosen;
        uint h = StablePathHash.Of(path);
        // The trailing slash goes first, because GetFileName returns an empty string for "town/"
        // and no word would match.
        var name = System.IO.Path.GetFileName(path.TrimEnd('/')).ToLowerInvariant();
        var kind = PlaceKind.Field;
        foreach (var (k, words) in KindWords)
            if (words.Any(w => name.Contains(w, StringComparison.Ordinal))) { kind = k; break; }
        // Folders count for the maze alone, and only when the last segment matched nothing:
        // "maze/floor_03" becomes a Maze, while "maze/shop" stays an Interior.
        if (kind == PlaceKind.Field && path.Contains("maze", StringComparison.OrdinalIgnoreCase)) kind = PlaceKind.Maze;
        // Hue and time use different parts of the hash, so they vary separately. A hash of 1000
        // gives hue 280 / 360 = 0.78 and, as 1000 >> 9 is 1, dusk.
        return new SceneStyle(kind, (h % 360) / 360f, (int)((h >> 9) % 3));
    }

    /// <summary>
    /// Makes the picture's record at once and leaves the pixels to the Paint callback. The wrap
    /// flag goes to the canvas, for panoramas that must join at their side edges.
    /// </summary>
    public static PictureAsset Background(string path, int width, int height, bool wrap)
    {
        // The style is read here, not inside Paint, so a StyleResolver set afterwards doesn't
        // change this picture, and the callback needs only captured values when it runs on another
        // thread.
        var style = StyleOf(path);
        byte[] Paint()
        {
            // Each run builds its own canvas and Painter, so no painting state is shared between
            // pictures.
            var c = new PaintCanvas(width, height, wrap);
            new Painter(c, style, StablePathHash.Of(path)).Paint();
            return c.Pixels.Pixels;
        }
        // Megabytes a picture, painted from the path alone: without a window nothing draws them until something reads
        // them; with one they paint on a worker thread while the scene is built.
        var picture = new PictureAsset { Path = path, IsStandIn = true, Width = width, Height = height, PaintOnFirstRead = Paint };
        // With no current runtime the left side is null, which differs from Headless, so painting
        // ahead starts in that case too.
        if (Runtime.CurrentOrNull?.App.Platform != RuntimePlatform.Headless) picture.PaintAhead();
        return picture;
    }

    /// <summary>
    /// Paints one scene on one canvas. The constructor derives everything the layers share, and
    /// Paint is meant to run once per instance, since a second run would go on from where the
    /// random stream stopped.
    /// </summary>
    private sealed class Painter
    {
        private readonly PaintCanvas c;
        private readonly SceneStyle s;
        /// <summary>
        /// Every draw moves this stream on. Adding, removing or reordering a draw changes all the
        /// random choices after it, and so the look of existing paths.
        /// </summary>
        private readonly RandomStream rnd;
        /// <summary>
        /// Scale of the scene: sizes are written for a canvas 1080 pixels high and multiplied by
        /// this. At a height of 540 it is 0.5, so a 300 unit house is 150 pixels tall.
        /// </summary>
        private readonly float u;
        /// <summary>
        /// Canvas row, counted from the top, where sky or wall meets the ground. The props stand
        /// relative to it.
        /// </summary>
        private readonly int horizon;
        private readonly Color skyTop, skyLow, haze, ground, groundFoot, accent, dark, lit;

        public Painter(PaintCanvas canvas, SceneStyle style, uint seed)
        {
            c = canvas; s = style; rnd = new RandomStream(seed);
            u = c.Height / 1080f;
            // A height of 1080 puts the horizon at row 594 for Water, 734 for Interior and 669 for
            // the rest.
            horizon = (int)(c.Height * (style.Kind == PlaceKind.Water ? 0.55f : style.Kind == PlaceKind.Interior ? 0.68f : 0.62f));
            // The area's hue only nudges the sky: (hue - 0.5) * 0.1 shifts it by at most 0.05
            // either way, so a day sky stays blue. The last arm takes every time other than 0 and
            // 1, while later tests look for exactly 2, so a resolver should keep to 0..2.
            float hue = style.Hue;
            (skyTop, skyLow) = style.TimeOfDay switch
            {
                0 => (Hsv(0.58f + (hue - 0.5f) * 0.1f, 0.45f, 0.78f), Hsv(0.55f + (hue - 0.5f) * 0.1f, 0.18f, 0.97f)),
                1 => (Hsv(0.72f + (hue - 0.5f) * 0.08f, 0.45f, 0.45f), Hsv(0.06f + hue * 0.04f, 0.45f, 0.98f)),
                _ => (Hsv(0.64f + (hue - 0.5f) * 0.08f, 0.6f, 0.16f), Hsv(0.66f + (hue - 0.5f) * 0.08f, 0.45f, 0.38f)),
            };
            // The far layer's base colour is the sky at the horizon with 35% of the area's hue
            // mixed in, which makes distant things fade toward the sky.
            haze = Color.Lerp(skyLow, Hsv(hue, 0.3f, 0.5f), 0.35f);
            accent = Hsv(hue, 0.55f, style.TimeOfDay == 2 ? 0.6f : 0.85f);
            dark = Hsv(hue, 0.35f, style.TimeOfDay == 2 ? 0.1f : 0.2f);
            // Colour of windows and lamps: cool reflected daylight by day, warm lamplight at dusk
            // and night.
            lit = style.TimeOfDay == 0 ? new Color(0.75f, 0.86f, 0.95f) : new Color(1f, 0.86f, 0.55f);
            // Dims the ground's brightness with the hour. Dream leaves it out, so its ground looks
            // the same at any time.
            float night = style.TimeOfDay == 2 ? 0.45f : style.TimeOfDay == 1 ? 0.75f : 1f;
            (ground, groundFoot) = style.Kind switch
            {
                PlaceKind.Street or PlaceKind.Station or PlaceKind.Tower => (Hsv(hue, 0.08f, 0.55f * night), Hsv(hue, 0.1f, 0.32f * night)),
                PlaceKind.School => (Hsv(0.08f, 0.25f, 0.6f * night), Hsv(0.08f, 0.3f, 0.36f * night)),
                PlaceKind.Temple => (Hsv(0.09f, 0.3f, 0.55f * night), Hsv(0.07f, 0.35f, 0.3f * night)),
                PlaceKind.Water => (Hsv(0.55f + (hue - 0.5f) * 0.1f, 0.55f, 0.6f * night), Hsv(0.6f, 0.6f, 0.3f * night)),
                PlaceKind.Dream => (Hsv(hue + 0.1f, 0.4f, 0.45f), Hsv(hue + 0.15f, 0.5f, 0.18f)),
                PlaceKind.Maze => (Hsv(hue, 0.2f, 0.4f * night), Hsv(hue, 0.25f, 0.18f * night)),
                PlaceKind.Interior => (Hsv(0.07f, 0.35f, 0.5f * night), Hsv(0.06f, 0.4f, 0.28f * night)),
                _ => (Hsv(0.28f + (hue - 0.5f) * 0.1f, 0.45f, 0.55f * night), Hsv(0.3f, 0.5f, 0.3f * night)),
            };
        }

        /// <summary>
        /// Callers add offsets to hues, so the sum can leave 0..1. C#'s % keeps the sign, hence the
        /// added 1: -0.08 becomes 0.92 and 1.2 becomes 0.2.
        /// </summary>
        private static Color Hsv(float h, float sat, float v) => PuppetMotion.HueColor(((h % 1f) + 1f) % 1f, sat, v);
        private float R(float lo, float hi) => rnd.Range(lo, hi);
        /// <summary>
        /// k is the number of whole waves across the canvas. Being an integer, it gives x = 0 and x
        /// = Width the same height, which is what lets a ridge close on itself in a panorama.
        /// </summary>
        private float Wave(int x, int k, float phase) => MathF.Sin(2 * MathF.PI * (k * x / (float)c.Width) + phase);

        public void Paint()
        {
            // A room has no open sky or skyline, so those layers and their random draws are
            // skipped; only the finishing shade is shared.
            if (s.Kind == PlaceKind.Interior) { Interior(); Finish(); return; }
            Sky();
            Far();
            switch (s.Kind)
            {
                case PlaceKind.Street: Street(); break;
                case PlaceKind.Station: Station(); break;
                case PlaceKind.School: School(); break;
                case PlaceKind.Temple: Temple(); break;
                case PlaceKind.Water: Water(); break;
                case PlaceKind.Tower: Tower(); break;
                case PlaceKind.Dream: Dream(); break;
                case PlaceKind.Maze: Maze(); break;
                default: Field(); break;
            }
            Finish();
        }

        /// <summary>
        /// Has to come last, because it darkens whatever is already on the canvas. The gradient
        /// starts fully transparent at 80% of the height, so it shows no upper edge.
        /// </summary>
        private void Finish()
        {
            // The light falls from the sky: the lower edge darkens a little.
            c.Gradient((int)(c.Height * 0.8f), c.Height, new Color(0, 0, 0, 0), new Color(0.02f, 0.02f, 0.05f, 0.35f));
            c.Vignette(0.35f);
        }

        // Layers ---------------------------------------------------------------------------------------------

        private void Sky()
        {
            // The two extra rows reach under the ground layer, so no unpainted line can show at
            // the horizon.
            c.Gradient(0, horizon + 2, skyTop, skyLow);
            // Centre of the sun or moon, drawn before the branch so that both use the same two
            // numbers.
            float sx = R(0, c.Width), sy = horizon * R(0.22f, 0.45f);
            if (s.TimeOfDay == 2)
            {
                // The number of stars follows the sky's area in pixels: 1920 * 669 / 9000 gives
                // 142. They stop at 90% of the way down to the horizon.
                for (int i = 0; i < c.Width * horizon / 9000; i++)
                    c.Blend((int)R(0, c.Width), (int)R(0, horizon * 0.9f), new Color(1f, 1f, 0.95f, R(0.3f, 0.9f)));
                c.Glow(sx, sy, 160 * u, new Color(0.8f, 0.85f, 1f, 0.35f));
                c.Ellipse(sx, sy, 34 * u, 34 * u, new Color(0.93f, 0.94f, 1f));
                // A disc in the sky's own colour, set off to the upper right, covers part of the
                // moon and leaves a crescent. It must follow the moon's disc.
                c.Ellipse(sx + 12 * u, sy - 6 * u, 30 * u, 30 * u, skyTop with { A = 0.9f });
            }
            else
            {
                var sun = s.TimeOfDay == 1 ? new Color(1f, 0.7f, 0.4f) : new Color(1f, 0.97f, 0.85f);
                // At dusk the sun sinks by 0.35 of the horizon's height. As sy lies between 0.22
                // and 0.45 of it, the sun ends up at 0.57 to 0.80 of the way down. The disc below
                // repeats the same shift.
                c.Glow(sx, sy + (s.TimeOfDay == 1 ? horizon * 0.35f : 0), 300 * u, sun with { A = 0.45f });
                c.Ellipse(sx, sy + (s.TimeOfDay == 1 ? horizon * 0.35f : 0), 46 * u, 46 * u, sun);
            }
            var cloud = s.TimeOfDay == 2 ? new Color(0.5f, 0.55f, 0.7f, 0.18f) : Color.Lerp(skyLow, Color.White, 0.6f) with { A = 0.5f };
            int clouds = Math.Max(3, c.Width / 500);
            for (int i = 0; i < clouds; i++)
            {
                // Each cloud is placed at random inside its own equal slot of the width, which
                // keeps clouds from bunching up on one side.
                float cx = (i + R(0.1f, 0.9f)) * c.Width / clouds, cy = horizon * R(0.12f, 0.5f), w = R(140, 300) * u;
                // Five flat puffs in a row, their centres from 0.64 * w left to 0.64 * w right of
                // the middle. Where the translucent puffs overlap, the cloud grows denser.
                for (int k = 0; k < 5; k++) c.Ellipse(cx + (k - 2) * w * 0.32f, cy + R(-12, 12) * u, w * R(0.3f, 0.45f), w * R(0.12f, 0.2f), cloud);
            }
        }

        private void Far()
        {
            // Mountains or a skyline, hazy with distance.
            var far = Color.Lerp(haze, skyLow, 0.35f);
            float p1 = R(0, 6.28f), p2 = R(0, 6.28f), p3 = R(0, 6.28f);
            // Whole wave counts that grow with the width, so hills keep their size on a wide
            // panorama: 1, 3 and 7 waves at 1920 pixels, 2, 5 and 12 at 4096.
            int k1 = Math.Max(1, c.Width / 1400), k2 = k1 * 2 + 1, k3 = k1 * 5 + 2;
            // The three waves add up to at most 0.085, less than the 0.1 they are added to, so the
            // ridge stays between 0.015 and 0.185 of the height above the horizon and never dips
            // under it.
            c.Ridge(x => horizon - c.Height * (0.1f + 0.05f * Wave(x, k1, p1) + 0.025f * Wave(x, k2, p2) + 0.01f * Wave(x, k3, p3)), horizon + 2, far, Color.Lerp(far, haze, 0.5f));
            if (s.Kind is PlaceKind.Street or PlaceKind.Station or PlaceKind.School or PlaceKind.Tower)
            {
                var city = Color.Lerp(haze, dark, 0.25f) with { A = 0.9f };
                float x = 0;
                while (x < c.Width)
                {
                    // Each building is at least 50 * u wide, so the loop comes to an end as long
                    // as the canvas height is above 0. The 6 * u taken off below leaves a gap
                    // before the next one.
                    float w = R(50, 130) * u, hh = R(80, 260) * u;
                    c.Rect(x, horizon - hh, w - 6 * u, hh + 2, city);
                    // Each window makes its own draw, and about a third are lit. These draws
                    // happen only at night, so the same seed places later props differently by
                    // day.
                    if (s.TimeOfDay == 2)
                        for (float wy = horizon - hh + 14 * u; wy < horizon - 10 * u; wy += 22 * u)
                            for (float wx = x + 8 * u; wx < x + w - 16 * u; wx += 16 * u)
                                if (R(0, 1) < 0.35f) c.Rect(wx, wy, 6 * u, 8 * u, lit with { A = 0.7f });
                    x += w;
                }
            }
            // A mist that thickens toward the horizon blurs the foot of the hills and buildings.
            // It comes before the ground, which covers its lowest rows.
            c.Gradient(horizon - (int)(40 * u), horizon + 2, skyLow with { A = 0 }, skyLow with { A = 0.35f });
        }

        private void Ground() => c.Gradient(horizon, c.Height, ground, groundFoot);

        /// <summary>
        /// How many props fit at about the given spacing, never fewer than two. At 1920 by 1080, a
        /// spacing of 330 gives 5.8, rounded to 6. Callers divide the width by this count, so the
        /// gap from the last prop round to the first equals the others.
        /// </summary>
        private int Count(float spacing) => Math.Max(2, (int)MathF.Round(c.Width / (spacing * u)));

        private void Street()
        {
            Ground();
            int n = Count(330);
            for (int i = 0; i < n; i++)
            {
                // Houses stand in equal slots with up to 20 units of shift either way, so the row
                // looks uneven without drifting.
                float x = i * c.Width / (float)n + R(-20, 20) * u, w = R(240, 300) * u, hh = R(260, 420) * u;
                var wall = Hsv(s.Hue + R(-0.08f, 0.08f), R(0.2f, 0.4f), s.TimeOfDay == 2 ? 0.3f : R(0.6f, 0.8f));
                float baseY = horizon + 40 * u;
                c.ShadedRect(x, baseY - hh, w, hh, wall);
                c.Rect(x - 6 * u, baseY - hh - 14 * u, w + 12 * u, 16 * u, wall.Shade(0.6f));
                // Rows go on to 120 units above the base, and a window is 44 tall, so the last can
                // reach into the shop front. In a 300 unit house the third row spans 130 to 86
                // units up; the front, painted afterwards, hides its lower end.
                for (float wy = baseY - hh + 30 * u; wy < baseY - 120 * u; wy += 70 * u)
                    for (float wx = x + 24 * u; wx < x + w - 50 * u; wx += 64 * u)
                        c.Rect(wx, wy, 36 * u, 44 * u, s.TimeOfDay == 0 ? new Color(0.6f, 0.75f, 0.88f) : lit with { A = R(0.5f, 1f) });
                // A shop front with its awning.
                c.Rect(x + 20 * u, baseY - 100 * u, w - 40 * u, 100 * u, wall.Shade(0.45f));
                c.Rect(x + 30 * u, baseY - 90 * u, w - 60 * u, 70 * u, s.TimeOfDay == 0 ? new Color(0.75f, 0.8f, 0.85f) : lit with { A = 0.85f });
                // Every second awning takes the hue half way round the colour wheel, so neighbours
                // contrast.
                var awning = Hsv(s.Hue + 0.5f * (i % 2), 0.6f, 0.8f);
                c.Polygon(new[] { new System.Numerics.Vector2(x + 10 * u, baseY - 112 * u), new(x + w - 10 * u, baseY - 112 * u), new(x + w + 10 * u, baseY - 80 * u), new(x - 10 * u, baseY - 80 * u) }, awning);
            }
            // The road and its markings.
            float road = horizon + 60 * u;
            // The road starts 20 units below the foot of the houses, and the strip of ground left
            // between them reads as pavement.
            c.Gradient((int)road, c.Height, ground.Shade(0.8f), groundFoot.Shade(0.7f));
            for (int i = 0; i < Count(160); i++)
                c.Rect(i * c.Width / (float)Count(160), c.Height * 0.86f, 70 * u, 8 * u, new Color(0.92f, 0.9f, 0.8f, 0.7f));
            NearLamps(Count(700));
        }

        private void Station()
        {
            Ground();
            // The platform edge, its safety line and the track below it.
            float edge = c.Height * 0.8f;
            c.Rect(0, edge, c.Width, 10 * u, new Color(0.95f, 0.8f, 0.2f));
            c.Gradient((int)(edge + 10 * u), c.Height, dark.Lighten(0.1f), dark);
            // Rails lie across the whole width, 50 units apart below the edge: rows 904, 954, 1004
            // and 1054 at a height of 1080.
            for (float y = edge + 40 * u; y < c.Height; y += 50 * u) c.Rect(0, y, c.Width, 6 * u, new Color(0.6f, 0.6f, 0.62f, 0.8f));
            // Canopy and pillars.
            var steel = Hsv(s.Hue, 0.15f, s.TimeOfDay == 2 ? 0.25f : 0.45f);
            c.Rect(0, 0, c.Width, 90 * u, steel.Shade(0.7f));
            c.Gradient((int)(90 * u), (int)(130 * u), steel.Shade(0.5f), steel.Shade(0.5f) with { A = 0 });
            int n = Count(480);
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f) * c.Width / n;
                c.ShadedRect(x - 14 * u, 80 * u, 28 * u, edge - 80 * u, steel, 0.6f);
                // Lamps hang half way between pillars. The last one is centred exactly on the
                // right edge, where a panorama joins its left side.
                c.Glow(x + c.Width / (2f * n), 100 * u, 90 * u, lit with { A = 0.5f });
                c.Rect(x + c.Width / (2f * n) - 40 * u, 88 * u, 80 * u, 10 * u, lit);
                // A sign board with a coloured line band, no lettering.
                if (i % 2 == 0)
                {
                    c.Rect(x + 90 * u, 260 * u, 200 * u, 70 * u, new Color(0.12f, 0.14f, 0.18f));
                    c.Rect(x + 90 * u, 260 * u, 200 * u, 12 * u, accent);
                    c.Ellipse(x + 120 * u, 300 * u, 14 * u, 14 * u, accent);
                }
                else Bench(x + 150 * u, edge - 10 * u);
            }
        }

        /// <summary>
        /// x is the bench's middle and y the floor under its legs; everything is measured upward
        /// from there.
        /// </summary>
        private void Bench(float x, float y)
        {
            var wood = new Color(0.45f, 0.3f, 0.2f).Shade(s.TimeOfDay == 2 ? 0.6f : 1f);
            c.Rect(x - 70 * u, y - 44 * u, 140 * u, 12 * u, wood);
            c.Rect(x - 70 * u, y - 70 * u, 140 * u, 10 * u, wood);
            c.Rect(x - 60 * u, y - 44 * u, 8 * u, 44 * u, dark);
            c.Rect(x + 52 * u, y - 44 * u, 8 * u, 44 * u, dark);
        }

        private void School()
        {
            Ground();
            float baseY = horizon + 30 * u;
            var wall = Hsv(0.08f + (s.Hue - 0.5f) * 0.05f, 0.18f, s.TimeOfDay == 2 ? 0.35f : 0.86f);
            // One building for each 1400 units of width, and at least one. At 1920 by 1080 that is
            // a single building 1620 pixels wide, with 100 free on its left and 200 on its right.
            int n = Math.Max(1, c.Width / (int)(1400 * u));
            for (int b = 0; b < n; b++)
            {
                float x0 = b * c.Width / (float)n + 100 * u, w = c.Width / (float)n - 300 * u;
                c.ShadedRect(x0, baseY - 330 * u, w, 330 * u, wall);
                c.Rect(x0 - 10 * u, baseY - 345 * u, w + 20 * u, 20 * u, wall.Shade(0.6f));
                for (float wy = baseY - 300 * u; wy < baseY - 40 * u; wy += 90 * u)
                    for (float wx = x0 + 30 * u; wx < x0 + w - 60 * u; wx += 80 * u)
                        c.Rect(wx, wy, 50 * u, 56 * u, s.TimeOfDay == 2 ? lit with { A = R(0.2f, 0.9f) } : new Color(0.55f, 0.7f, 0.85f));
                float mid = x0 + w / 2;
                // The clock tower goes over the middle of the finished front and hides the windows
                // behind it, so it has to follow the window loops.
                c.ShadedRect(mid - 90 * u, baseY - 440 * u, 180 * u, 440 * u, wall.Shade(0.92f));
                c.Triangle(mid - 110 * u, baseY - 440 * u, mid + 110 * u, baseY - 440 * u, mid, baseY - 520 * u, accent.Shade(0.7f));
                c.Ellipse(mid, baseY - 380 * u, 38 * u, 38 * u, new Color(0.95f, 0.95f, 0.9f));
                c.Line(mid, baseY - 380 * u, mid, baseY - 405 * u, 5 * u, dark);
                c.Line(mid, baseY - 380 * u, mid + 18 * u, baseY - 376 * u, 5 * u, dark);
            }
            Trees(Count(520), baseY + 40 * u, 1f);
            Fence(c.Height * 0.86f);
        }

        private void Temple()
        {
            Ground();
            // Count gives at least two, so both a pagoda and a gate appear in each temple scene.
            // Gates stand 60 units lower and so look nearer.
            int n = Count(900);
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f) * c.Width / n, baseY = horizon + 50 * u;
                if (i % 2 == 0) Pagoda(x, baseY);
                else Gate(x, baseY + 60 * u);
            }
            for (int i = 0; i < Count(300); i++)
            {
                // Lanterns sit at 0.3 of their slot instead of the middle, which keeps them off
                // the centre lines of the larger buildings in common widths.
                float x = (i + 0.3f) * c.Width / Count(300), y = c.Height * 0.82f;
                c.Rect(x - 6 * u, y - 90 * u, 12 * u, 90 * u, dark);
                c.Glow(x, y - 110 * u, 60 * u, new Color(1f, 0.55f, 0.25f, 0.5f));
                c.Ellipse(x, y - 110 * u, 20 * u, 26 * u, new Color(0.95f, 0.35f, 0.2f));
            }
        }

        private void Pagoda(float x, float baseY)
        {
            var roof = Hsv(s.Hue + 0.02f, 0.35f, s.TimeOfDay == 2 ? 0.22f : 0.35f);
            var wall = new Color(0.75f, 0.25f, 0.18f).Shade(s.TimeOfDay == 2 ? 0.5f : 0.9f);
            for (int k = 0; k < 4; k++)
            {
                // Each storey is 110 units up and 34 narrower: 200, 166, 132, then 98 wide. Walls
                // are 80 tall and the roof spans 70 to 110 units up, so it covers the wall's top
                // and ends where the next storey begins.
                float y = baseY - k * 110 * u, w = (200 - 34 * k) * u;
                c.ShadedRect(x - w / 2, y - 80 * u, w, 80 * u, wall);
                c.Polygon(new[] { new System.Numerics.Vector2(x - w / 2 - 60 * u, y - 70 * u), new(x + w / 2 + 60 * u, y - 70 * u), new(x + w / 2, y - 110 * u), new(x - w / 2, y - 110 * u) }, roof);
            }
            c.Line(x, baseY - 440 * u, x, baseY - 520 * u, 6 * u, roof);
        }

        /// <summary>
        /// x is the middle between the two posts and baseY their foot. The beam sticks out 20 units
        /// past each post, and the dark lintel rests on their tops.
        /// </summary>
        private void Gate(float x, float baseY)
        {
            var red = new Color(0.82f, 0.22f, 0.16f).Shade(s.TimeOfDay == 2 ? 0.55f : 1f);
            c.ShadedRect(x - 130 * u, baseY - 300 * u, 30 * u, 300 * u, red);
            c.ShadedRect(x + 100 * u, baseY - 300 * u, 30 * u, 300 * u, red);
            c.Rect(x - 150 * u, baseY - 250 * u, 300 * u, 22 * u, red);
            c.Polygon(new[] { new System.Numerics.Vector2(x - 190 * u, baseY - 300 * u), new(x + 190 * u, baseY - 300 * u), new(x + 170 * u, baseY - 330 * u), new(x - 170 * u, baseY - 330 * u) }, dark);
        }

        private void Water()
        {
            // The sea mirrors the sky, darker toward the shore.
            c.Gradient(horizon, c.Height, Color.Lerp(skyLow, ground, 0.5f), groundFoot);
            // Glints follow the water's area: 1920 * 486 / 2500 gives 373 at a height of 1080.
            for (int i = 0; i < c.Width * (c.Height - horizon) / 2500; i++)
            {
                // y is drawn first because the length depends on it: about 8 units at the horizon
                // and up to 98 at the bottom, which gives the sea its depth. The + 1 keeps the
                // divisor above zero.
                float y = R(horizon + 4, c.Height), len = R(20, 90) * u * (y - horizon) / (c.Height - horizon + 1) + 8 * u;
                c.Rect(R(0, c.Width), y, len, MathF.Max(1, 2 * u), Color.Lerp(skyLow, Color.White, 0.4f) with { A = R(0.15f, 0.45f) });
            }
            // Far islands and a pier.
            for (int i = 0; i < Count(1100); i++)
            {
                float x = (i + R(0.2f, 0.8f)) * c.Width / Count(1100), w = R(160, 320) * u;
                // w is a radius, so islands are 320 to 640 units across. Centred on the horizon,
                // the ellipse's lower half lies on the water like a reflection.
                c.Ellipse(x, horizon + 2, w, R(30, 60) * u, Color.Lerp(haze, dark, 0.4f));
            }
            float pierY = c.Height * 0.78f;
            c.Rect(0, pierY, c.Width, 18 * u, new Color(0.42f, 0.3f, 0.2f).Shade(s.TimeOfDay == 2 ? 0.5f : 1f));
            for (int i = 0; i < Count(120); i++)
            {
                float x = i * c.Width / (float)Count(120);
                c.Rect(x, pierY + 18 * u, 14 * u, c.Height - pierY, new Color(0.3f, 0.2f, 0.14f).Shade(s.TimeOfDay == 2 ? 0.5f : 1f));
            }
            NearLamps(Count(800));
        }

        private void Tower()
        {
            Ground();
            int n = Math.Max(1, c.Width / (int)(1900 * u));
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f) * c.Width / n, baseY = horizon + 40 * u;
                var steel = Hsv(s.Hue, 0.3f, s.TimeOfDay == 2 ? 0.35f : 0.7f);
                // The shaft narrows from 140 units at the foot to 36 at the top. The two balls
                // then go over it, and the mast over the upper ball.
                c.Polygon(new[] { new System.Numerics.Vector2(x - 70 * u, baseY), new(x + 70 * u, baseY), new(x + 18 * u, baseY - 600 * u), new(x - 18 * u, baseY - 600 * u) }, steel);
                c.Ellipse(x, baseY - 560 * u, 70 * u, 60 * u, accent);
                c.Ellipse(x, baseY - 380 * u, 48 * u, 40 * u, accent.Shade(0.85f));
                c.Rect(x - 4 * u, baseY - 760 * u, 8 * u, 200 * u, steel.Shade(0.7f));
                c.Glow(x, baseY - 760 * u, 40 * u, new Color(1f, 0.3f, 0.3f, 0.8f));
            }
            Fence(c.Height * 0.84f);
        }

        private void Dream()
        {
            c.Gradient(horizon, c.Height, Color.Lerp(skyLow, ground, 0.6f), groundFoot);
            int n = Count(520);
            for (int i = 0; i < n; i++)
            {
                float x = (i + R(0.1f, 0.9f)) * c.Width / n, y = c.Height * R(0.25f, 0.6f), w = R(90, 170) * u;
                var rock = Hsv(s.Hue + 0.1f, 0.35f, R(0.3f, 0.5f));
                // The rock hangs as a wedge whose tip is off centre by 0.2 * w. The flat ellipse
                // painted next covers its straight upper edge and reads as the top surface.
                c.Polygon(new[] { new System.Numerics.Vector2(x - w, y), new(x + w, y), new(x + w * 0.2f, y + w * 0.9f) }, rock.Shade(0.7f));
                c.Ellipse(x, y, w, 16 * u, rock.Lighten(0.2f));
                // The centre is 40 units up and the vertical radius is 40, so the shape just
                // touches the rock; the shift of up to 0.4 * w keeps it on the surface.
                c.Ellipse(x + R(-0.4f, 0.4f) * w, y - 40 * u, 34 * u, 40 * u, Hsv(s.Hue + 0.35f, 0.45f, 0.7f));
            }
            for (int i = 0; i < c.Width / 60; i++)
                c.Glow(R(0, c.Width), R(0, c.Height), R(10, 40) * u, Hsv(s.Hue + R(0, 0.3f), 0.3f, 1f) with { A = R(0.15f, 0.5f) });
        }

        private void Maze()
        {
            Ground();
            var stone = Hsv(s.Hue, 0.18f, s.TimeOfDay == 2 ? 0.28f : 0.52f);
            float top = c.Height * 0.18f, baseY = c.Height * 0.8f;
            int n = Count(360);
            for (int i = 0; i < n; i++)
            {
                float x = i * c.Width / (float)n, w = c.Width / (float)n;
                // Panels 1, 4, 7 and so on are passages. There are at least two panels, so a
                // passage always exists, and panel 0 is always wall, so two passages never meet,
                // even where a panorama joins.
                bool opening = (i % 3) == 1;
                var face = stone.Shade(R(0.85f, 1.05f));
                if (opening)
                {
                    // A passage: darker depth and an arch.
                    c.ShadedRect(x, top, w, baseY - top, face.Shade(0.7f));
                    c.Ellipse(x + w / 2, top + 200 * u, w * 0.32f, 120 * u, dark);
                    // The doorway starts at the middle of the arch's ellipse and runs from 0.18 to
                    // 0.82 of the panel, the same 0.64 width as the ellipse, so the two join
                    // without a step.
                    c.Rect(x + w * 0.18f, top + 200 * u, w * 0.64f, baseY - top - 200 * u, dark);
                    c.Glow(x + w / 2, baseY - 80 * u, w * 0.4f, lit with { A = 0.25f });
                }
                else
                {
                    c.ShadedRect(x, top, w, baseY - top, face, 0.6f);
                    for (float y = top + 60 * u; y < baseY; y += 60 * u)
                        c.Rect(x, y, w, 4 * u, face.Shade(0.7f));
                    c.Rect(x + w / 2 - 6 * u, top + 170 * u, 12 * u, 40 * u, dark);
                    c.Glow(x + w / 2, top + 160 * u, 50 * u, new Color(1f, 0.6f, 0.3f, 0.55f));
                }
                c.Rect(x, top - 24 * u, w, 24 * u, face.Shade(0.55f));
            }
            for (float y = baseY; y < c.Height; y += 40 * u) c.Rect(0, y, c.Width, 3 * u, groundFoot with { A = 0.6f });
        }

        private void Field()
        {
            Ground();
            float p = R(0, 6.28f);
            int k = Math.Max(1, c.Width / 1100);
            // The crest moves between 10 units above the horizon and 50 below it. Where it dips,
            // the ground painted before shows above it.
            c.Ridge(x => horizon + 20 * u + 30 * u * Wave(x, k, p), c.Height, ground.Lighten(0.1f), groundFoot);
            // The trees' feet are 60 units below the horizon, under the crest's lowest point of
            // 50, so they always stand on the hill.
            Trees(Count(420), horizon + 60 * u, 1.2f);
            Fence(c.Height * 0.85f);
        }

        private void Interior()
        {
            var wall = Hsv(s.Hue, 0.25f, s.TimeOfDay == 2 ? 0.35f : 0.7f);
            c.Gradient(0, horizon, wall.Shade(0.75f), wall);
            c.Rect(0, horizon - 110 * u, c.Width, 110 * u, wall.Shade(0.6f));
            c.Rect(0, horizon - 116 * u, c.Width, 8 * u, wall.Shade(0.45f));
            c.Gradient(horizon, c.Height, ground, groundFoot);
            for (int i = 0; i < Count(140); i++)
            {
                float x = i * c.Width / (float)Count(140);
                // The floorboards fan out from the middle: a line at the left edge of a 1920 wide
                // canvas ends 240 pixels further left, while one at the centre runs straight down.
                c.Line(x, horizon, x + (x - c.Width / 2f) * 0.25f, c.Height, 2 * u, groundFoot with { A = 0.4f });
            }
            int n = Count(520);
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f) * c.Width / n;
                // Props repeat as window, shelf, lamp. The four that fit at 1920 by 1080 are a
                // window, a shelf, a lamp and another window.
                switch (i % 3)
                {
                    case 0: // a window with the sky behind
                        c.Rect(x - 110 * u, 180 * u, 220 * u, 300 * u, wall.Shade(0.45f));
                        // The pane mixes the sky's own two colours, so the time of day shows
                        // indoors although Sky was skipped.
                        c.Rect(x - 96 * u, 194 * u, 192 * u, 272 * u, Color.Lerp(skyLow, skyTop, 0.4f));
                        c.Rect(x - 4 * u, 194 * u, 8 * u, 272 * u, wall.Shade(0.45f));
                        break;
                    case 1: // a shelf
                        c.Rect(x - 130 * u, horizon - 420 * u, 260 * u, 420 * u, new Color(0.4f, 0.27f, 0.18f).Shade(s.TimeOfDay == 2 ? 0.6f : 1f));
                        // Books hang from a common top line in each row. Rows are 100 units apart
                        // and books at most 86 tall, so they stay within their row; seven of them
                        // span -118 to 112, inside the shelf's 130 either side.
                        for (int r = 0; r < 4; r++)
                            for (int b = 0; b < 7; b++)
                                c.Rect(x - 118 * u + b * 34 * u, horizon - 400 * u + r * 100 * u, 26 * u, R(60, 86) * u, Hsv(s.Hue + R(-0.3f, 0.3f), 0.5f, 0.6f));
                        break;
                    default: // a hanging lamp
                        c.Line(x, 0, x, 220 * u, 4 * u, dark);
                        c.Glow(x, 260 * u, 200 * u, lit with { A = 0.35f });
                        c.Polygon(new[] { new System.Numerics.Vector2(x - 60 * u, 270 * u), new(x + 60 * u, 270 * u), new(x + 24 * u, 220 * u), new(x - 24 * u, 220 * u) }, accent.Shade(0.8f));
                        break;
                }
            }
        }

        // Props ----------------------------------------------------------------------------------------------

        private void Trees(int n, float baseY, float scale)
        {
            // baseY is the foot of the trunks. scale changes the trunk's height and the crown but
            // not the trunk's width, and each tree stays in its own slot of the width.
            for (int i = 0; i < n; i++)
            {
                float x = (i + R(0.2f, 0.8f)) * c.Width / n, hgt = R(140, 220) * u * scale;
                var leaf = Hsv(0.3f + (s.Hue - 0.5f) * 0.15f + R(-0.04f, 0.04f), 0.5f, s.TimeOfDay == 2 ? 0.2f : R(0.4f, 0.6f));
                c.Rect(x - 9 * u, baseY - hgt, 18 * u, hgt, new Color(0.32f, 0.22f, 0.14f).Shade(s.TimeOfDay == 2 ? 0.5f : 1f));
                c.Ellipse(x, baseY - hgt - 30 * u, 80 * u * scale, 90 * u * scale, leaf);
                c.Ellipse(x - 24 * u, baseY - hgt - 50 * u, 44 * u * scale, 40 * u * scale, leaf.Lighten(0.15f));
            }
        }

        /// <summary>
        /// y is the upper rail. Posts reach from 20 units above it to 70 below, past the second
        /// rail at 40.
        /// </summary>
        private void Fence(float y)
        {
            var rail = dark with { A = 0.85f };
            c.Rect(0, y, c.Width, 8 * u, rail);
            c.Rect(0, y + 40 * u, c.Width, 8 * u, rail);
            for (int i = 0; i < Count(60); i++) c.Rect(i * c.Width / (float)Count(60), y - 20 * u, 8 * u, 90 * u, rail);
        }

        private void NearLamps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Lamp feet stand at 95% of the height, in front of everything else, which is why
                // the callers paint them last.
                float x = (i + 0.5f) * c.Width / n, y = c.Height * 0.95f;
                c.Rect(x - 7 * u, y - 520 * u, 14 * u, 520 * u, dark);
                c.Rect(x - 7 * u, y - 520 * u, 70 * u, 10 * u, dark);
                // The halo goes down before the lamp head so that the head stays crisp on top, and
                // by day it is kept faint.
                c.Glow(x + 60 * u, y - 500 * u, 120 * u, lit with { A = s.TimeOfDay == 0 ? 0.15f : 0.55f });
                c.Ellipse(x + 60 * u, y - 505 * u, 18 * u, 12 * u, lit);
            }
        }
    }
}
