/*
 * Draws the battle screen's pictures from code, as shapes at fixed pixel positions with y growing
 * downwards. Each public method builds a name from its arguments and hands it to Get with a size
 * and a drawing routine; Get returns the cached sprite of that name or has ArtCanvas.Picture make
 * one. The name alone is the key, so whatever changes a picture has to change its name as well.
 * Shapes blend in the order they are drawn, so rims and plates come before the faces and marks
 * that cover them.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections.Concurrent;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// Generated pictures of the battle controls: slot frames and category marks, key caps, the system buttons in their
/// normal, lit and banned forms, the pause panels, the hint pictures, the encounter banner and the versus splash.
/// Each picture is drawn once and shared.
/// </summary>
internal static class BattleControlArt
{
    /// <summary>
    /// Nothing removes an entry, so a sprite stays in use for the life of the process.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>
    /// Size and routine matter only on the first request for a name. Two threads that miss together
    /// may both make a picture, but both receive the one stored first. On a headless platform the
    /// routine runs only when pixels or captions are first read, so it should depend on nothing
    /// that changes after the call.
    /// </summary>
    private static Sprite Get(string name, int w, int h, Action<ArtCanvas> draw) => Cache.GetOrAdd(name, _ => ArtCanvas.Picture(name, w, h, draw));

    public static readonly Color Ink = new(0.06f, 0.08f, 0.13f, 1f);
    public static readonly Color Steel = new(0.16f, 0.2f, 0.3f, 1f);
    public static readonly Color Cyan = new(0.35f, 0.85f, 1f, 1f);
    /// <summary>
    /// Physical, Phantom and SupportGreen are the face colours of categories 1, 2 and 3 in
    /// CategoryIcon and on hint page 4; change them here to keep both alike.
    /// </summary>
    public static readonly Color Physical = new(0.95f, 0.45f, 0.2f, 1f);
    public static readonly Color Phantom = new(0.62f, 0.42f, 0.95f, 1f);
    public static readonly Color SupportGreen = new(0.3f, 0.8f, 0.45f, 1f);

    private static Vector2 V(float x, float y) => new(x, y);

    // Skill slots -------------------------------------------------------------------------------------------------------

    public const int SlotSize = 132;

    /// <summary>
    /// Corners run top, right, bottom, left, and Inside relies on indexes 0 and 2 being top and
    /// bottom. Diamond(132, 2) gives (66, 2), (130, 66), (66, 130) and (2, 66).
    /// </summary>
    private static Vector2[] Diamond(float size, float inset) =>
        new[] { V(size / 2, inset), V(size - inset, size / 2), V(size / 2, size - inset), V(inset, size / 2) };

    public static Sprite SlotBackground(bool usable) => Get(usable ? "SlotUsable" : "SlotNormal", SlotSize, SlotSize, c =>
    {
        // The whole outer diamond is filled first and the inner one, inset 7 instead of 2, goes
        // over it. What stays visible is a rim 5 px wide at the corners and about 3.5 px across
        // the sides.
        c.Polygon(usable ? new Color(0.55f, 0.85f, 1f, 0.95f) : new Color(0.35f, 0.4f, 0.5f, 0.9f), Diamond(SlotSize, 2));
        var inner = Diamond(SlotSize, 7);
        // The gradient is measured over the full slot, not the inner diamond, so it runs from
        // about 0.05 at the top corner (7 / 132) to 0.95 at the bottom one.
        c.Fill(p => Inside(p, inner), p => Color.Lerp(usable ? new Color(0.13f, 0.3f, 0.45f, 0.95f) : new Color(0.1f, 0.12f, 0.18f, 0.92f),
            usable ? new Color(0.05f, 0.12f, 0.22f, 0.95f) : new Color(0.05f, 0.06f, 0.09f, 0.92f), p.Y / SlotSize));
    });

    /// <summary>The glow around a usable slot.</summary>
    public static Sprite SlotGlow() => Get("SlotGlow", SlotSize + 24, SlotSize + 24, c =>
    {
        // The picture is 24 px larger than the slot. The hole has a half-width of 156 / 2 - 12 =
        // 66, half of SlotSize, so when both are centred at the same scale the glow starts just
        // outside the slot's rim.
        float s = SlotSize + 24;
        var outer = Diamond(s, 0);
        var inner = Diamond(s, 12);
        c.Fill(p => Inside(p, outer) && !Inside(p, inner), p => new Color(0.5f, 0.9f, 1f, 0.35f));
    });

    /// <summary>
    /// The radius of 5 is half the height, which makes both ends semicircles. It is also the
    /// largest that fits: beyond it RoundRect would give Math.Clamp a minimum above its maximum,
    /// and that throws.
    /// </summary>
    public static Sprite BorderPiece() => Get("BorderPiece", 46, 10, c => c.RoundRect(0, 0, 46, 10, 5, Color.White));

    public static Sprite CategoryIcon(int category) => Get("Category" + category, 48, 48, c =>
    {
        var centre = V(24, 24);
        // Categories 1 to 3 have marks of their own; any other number gets the grey crossed ring,
        // cached under its own name.
        switch (category)
        {
            case 1:
                c.Circle(centre, 22, Physical.Shade(0.7f));
                c.Circle(centre, 19, Physical);
                // Three parallel slashes 8 px apart; the middle one runs from (16, 34) to (28,
                // 12).
                for (int i = -1; i <= 1; i++) c.Line(V(16 + 8 * i, 34), V(28 + 8 * i, 12), 4, Color.White);
                break;
            case 2:
                c.Circle(centre, 22, Phantom.Shade(0.7f));
                c.Circle(centre, 19, Phantom);
                c.Circle(V(22, 24), 12, Color.White);
                // A disc in the face colour covers the upper right of the white one and leaves a
                // crescent, so it has to match the disc drawn at radius 19.
                c.Circle(V(28, 21), 11, Phantom);
                break;
            case 3:
                c.Circle(centre, 22, SupportGreen.Shade(0.7f));
                c.Circle(centre, 19, SupportGreen);
                // Two bars 24 px long and 6 px thick cross at the centre (24, 24) to form a plus.
                c.Rect(21, 12, 6, 24, Color.White);
                c.Rect(12, 21, 24, 6, Color.White);
                break;
            default:
                c.Ring(centre, 18, 4, new Color(0.55f, 0.58f, 0.65f, 0.9f));
                c.Line(V(13, 35), V(35, 13), 4, new Color(0.55f, 0.58f, 0.65f, 0.9f));
                break;
        }
    });

    /// <summary>A key cap: bright on a usable control, grey on one that is not.</summary>
    public static Sprite KeyCap(string key, bool bright) => Get($"Key{key}{(bright ? "" : "Grey")}", 44, 44, c =>
    {
        c.RoundRect(0, 0, 44, 44, 8, bright ? new Color(0.75f, 0.8f, 0.88f, 1f) : new Color(0.2f, 0.22f, 0.26f, 0.95f));
        // The face leaves 2 px of the edge at the top and sides but 44 - 38 = 6 px at the bottom,
        // which gives the cap its depth.
        c.RoundRect(2, 2, 40, 36, 7, bright ? new Color(0.97f, 0.98f, 1f, 1f) : new Color(0.32f, 0.34f, 0.38f, 1f));
        c.Caption(key, 22, 21, 26, bright ? Ink : new Color(0.65f, 0.66f, 0.7f, 1f));
    });

    /// <summary>The Shift + key hint shown on slots during a pause.</summary>
    public static Sprite ShiftCap(string key) => Get("Shift" + key, 96, 40, c =>
    {
        c.RoundRect(0, 0, 96, 40, 8, new Color(1f, 0.78f, 0.3f, 1f));
        // Same depth effect as KeyCap: the face ends at y 36 of 40, so the lower edge is 4 px
        // against 2 px elsewhere.
        c.RoundRect(2, 2, 92, 34, 7, new Color(1f, 0.93f, 0.7f, 1f));
        c.Caption("Shift+" + key, 48, 19, 20, Ink);
    });

    // System buttons ----------------------------------------------------------------------------------------------------

    public enum Glyph { Pause, Continue, Escape }
    public enum Look { Normal, Lit, Banned }

    /// <summary>A round system button; with a key mark under it on every platform but Android.</summary>
    // The names joined by hand: an interpolated enum formats through framework code made for that enum, compiled at
    // run time in the first battle of a process.
    public static Sprite SystemButton(Glyph glyph, Look look, bool withKey) => Get(glyph.ToString() + look.ToString() + (withKey ? "Key" : ""), 120, 150, c =>
    {
        var centre = V(60, 60);
        // The plate colour is kept in a variable because the escape mark uses it again to cut out
        // the inside of its door.
        var plate = look switch { Look.Lit => new Color(0.25f, 0.62f, 0.85f, 1f), Look.Banned => new Color(0.22f, 0.22f, 0.24f, 1f), _ => Steel };
        var mark = look == Look.Banned ? new Color(0.55f, 0.55f, 0.58f, 1f) : Color.White;
        c.Circle(centre, 56, look == Look.Lit ? Cyan : new Color(0.45f, 0.52f, 0.65f, 1f));
        c.Circle(centre, 51, plate);
        switch (glyph)
        {
            case Glyph.Pause:
                c.RoundRect(40, 36, 14, 48, 4, mark);
                c.RoundRect(66, 36, 14, 48, 4, mark);
                break;
            case Glyph.Continue:
                c.Polygon(mark, V(46, 34), V(86, 60), V(46, 86));
                break;
            default:
                c.Rect(34, 34, 30, 52, mark);
                // Covers the middle of the slab with the plate colour, leaving a frame 5 px wide;
                // the arrow is drawn afterwards so that it passes over the frame's right side.
                c.Rect(39, 39, 20, 42, plate);
                c.Line(V(54, 60), V(86, 60), 8, mark);
                c.Polygon(mark, V(80, 48), V(94, 60), V(80, 72));
                break;
        }
        // Drawn after the mark so that it strikes through it. Its ends lie about 45 px from the
        // centre, which keeps the bar inside the plate's radius of 51.
        if (look == Look.Banned) c.Line(V(28, 92), V(92, 28), 7, new Color(0.85f, 0.25f, 0.25f, 1f));
        // Without the key mark the picture is still 150 px high and the rows below the disc, from
        // y 116 on, stay transparent, so the button sits at the same place in both forms.
        if (!withKey) return;
        c.RoundRect(22, 120, 76, 28, 6, look == Look.Banned ? new Color(0.3f, 0.3f, 0.32f, 1f) : new Color(0.9f, 0.93f, 0.97f, 1f));
        // Pause and Continue share the "Space" caption; only Escape has another.
        c.Caption(glyph == Glyph.Escape ? "Esc" : "Space", 60, 133, 18, look == Look.Banned ? new Color(0.6f, 0.6f, 0.62f, 1f) : Ink);
    });

    /// <summary>
    /// The size is part of the name, so each size is drawn afresh instead of being scaled from
    /// another.
    /// </summary>
    public static Sprite Arrow(bool left, int size = 48) => Get((left ? "ArrowLeft" : "ArrowRight") + size, size, size, c =>
    {
        float s = size;
        c.Circle(V(s / 2, s / 2), s / 2 - 1, new Color(0.2f, 0.26f, 0.38f, 1f));
        // Corners are fractions of the size, so the shape keeps its proportions: at 48 the left
        // tip is at x 14.4 and the base at about 31.7. The right arrow mirrors it, with 0.34 for
        // 0.66 and 0.7 for 0.3.
        if (left) c.Polygon(Color.White, V(s * 0.66f, s * 0.26f), V(s * 0.3f, s * 0.5f), V(s * 0.66f, s * 0.74f));
        else c.Polygon(Color.White, V(s * 0.34f, s * 0.26f), V(s * 0.7f, s * 0.5f), V(s * 0.34f, s * 0.74f));
    });

    /// <summary>A square key-like button with a mark: the arrows of the camera panel, its zoom buttons.</summary>
    public static Sprite PanelButton(string mark) => Get("Panel" + mark, 56, 56, c =>
    {
        c.RoundRect(0, 0, 56, 56, 10, new Color(0.45f, 0.52f, 0.65f, 1f));
        c.RoundRect(3, 3, 50, 50, 8, Steel);
        switch (mark)
        {
            case "Up": c.Polygon(Color.White, V(16, 34), V(28, 18), V(40, 34)); break;
            case "Down": c.Polygon(Color.White, V(16, 22), V(28, 38), V(40, 22)); break;
            case "Left": c.Polygon(Color.White, V(34, 16), V(18, 28), V(34, 40)); break;
            case "Right": c.Polygon(Color.White, V(22, 16), V(38, 28), V(22, 40)); break;
            // "Narrow" draws a plus from two crossing bars; a mark not listed here falls to the
            // default and gets the horizontal bar alone.
            case "Narrow": c.Rect(16, 25, 24, 6, Color.White); c.Rect(25, 16, 6, 24, Color.White); break;
            default: c.Rect(16, 25, 24, 6, Color.White); break;
        }
    });

    /// <summary>
    /// Only the name reaches the cache key, so plates that differ in size or colour need different
    /// names, or the first one drawn is returned for all. Width and height must be at least 34: the
    /// inner panel is 6 px smaller and needs 28 for its two corner radii of 14, and below that
    /// Math.Clamp throws when the plate is painted.
    /// </summary>
    public static Sprite Plate(string name, int w, int h, Color fill, Color rim) => Get("Plate" + name, w, h, c =>
    {
        c.RoundRect(0, 0, w, h, 16, rim);
        c.RoundRect(3, 3, w - 6, h - 6, 14, fill);
    });

    public static Sprite DialogButton(bool lit) => Get(lit ? "DialogButtonLit" : "DialogButton", 220, 72, c =>
    {
        c.RoundRect(0, 0, 220, 72, 14, lit ? Cyan : new Color(0.5f, 0.56f, 0.68f, 1f));
        c.RoundRect(3, 3, 214, 66, 12, lit ? new Color(0.2f, 0.5f, 0.72f, 1f) : Steel);
    });

    // Trinket button ---------------------------------------------------------------------------------------------------

    public static Sprite TrinketBackground(bool light) => Get(light ? "TrinketLight" : "TrinketGrey", 100, 100, c =>
    {
        var centre = V(50, 50);
        c.Polygon(light ? new Color(1f, 0.85f, 0.45f, 1f) : new Color(0.45f, 0.45f, 0.48f, 1f), V(50, 1), V(99, 50), V(50, 99), V(1, 50));
        // Inset by 6 px at each corner against the rim diamond above, which leaves the rim showing
        // on all four sides.
        c.Polygon(light ? new Color(0.35f, 0.25f, 0.1f, 1f) : new Color(0.15f, 0.15f, 0.17f, 1f), V(50, 7), V(93, 50), V(50, 93), V(7, 50));
        // The face's sides are 43 / √2, about 30.4 px, from the centre, so a ring of radius 30
        // just touches them.
        c.Ring(centre, 30, 2, light ? new Color(1f, 0.85f, 0.45f, 0.6f) : new Color(0.5f, 0.5f, 0.52f, 0.5f));
    });

    public static Sprite TrinketEmpty() => Get("TrinketEmpty", 100, 100, c =>
    {
        var rim = new Color(0.5f, 0.52f, 0.58f, 0.8f);
        c.Polygon(rim, V(50, 1), V(99, 50), V(50, 99), V(1, 50));
        c.Polygon(new Color(0.08f, 0.09f, 0.12f, 0.85f), V(50, 5), V(95, 50), V(50, 95), V(5, 50));
        // A dash in the rim's colour marks the slot as holding nothing.
        c.Line(V(36, 50), V(64, 50), 4, rim);
    });

    // Pause hints --------------------------------------------------------------------------------------------------------

    /// <summary>One small diagram per hint page.</summary>
    public static Sprite HintPicture(int page) => Get("Hint" + page, 360, 200, c =>
    {
        // Pages beyond the table wrap round, so page 12 takes the hue at index 2. The page must
        // not be negative, since the remainder would be too and the index would throw.
        var hue = PageColours[page % PageColours.Length];
        // Fades from the shaded hue at the top to Ink at the bottom; setting A to 1 keeps the
        // background opaque whatever alpha the mix has.
        c.Fill(_ => true, p => Color.Lerp(hue.Shade(0.35f), Ink, p.Y / 200f) with { A = 1f });
        // The radius of 150 is more than half the 200 px height, so the ring is cut off above and
        // below and shows as an arc on either side.
        c.Ring(V(180, 100), 150, 2, hue.WithAlpha(0.25f));
        var white = Color.White;
        switch (page)
        {
            case 0:
                // Top and height change by the same 18 px, so the five bars stand on one line: 140
                // + 18 and 68 + 90 both give 158. The first three take the hue, the last two are
                // white.
                for (int i = 0; i < 5; i++) c.Rect(70 + 24 * i, 140 - 18 * i, 16, 18 + 18 * i, i < 3 ? hue : white);
                c.Polygon(white, V(250, 60), V(275, 95), V(225, 95));
                c.Polygon(new Color(1f, 0.4f, 0.4f, 1f), V(250, 150), V(275, 115), V(225, 115));
                break;
            case 1:
                c.Circle(V(180, 100), 46, hue);
                c.Ring(V(180, 100), 56, 6, white);
                c.Rect(170, 70, 20, 40, white);
                c.Circle(V(180, 126), 8, white);
                break;
            case 2:
                c.Circle(V(130, 100), 38, hue);
                c.Circle(V(230, 100), 38, hue);
                // The link runs from x 160 to 200 while the discs end at 168 and 192, so its round
                // ends lie inside them and no gap shows.
                c.Line(V(160, 100), V(200, 100), 8, white);
                c.Ring(V(180, 100), 100, 4, white.WithAlpha(0.6f));
                break;
            case 3:
                c.Circle(V(100, 100), 34, SupportGreen);
                c.Circle(V(180, 100), 34, new Color(0.9f, 0.3f, 0.3f, 1f));
                c.Circle(V(260, 100), 34, new Color(0.6f, 0.6f, 0.65f, 1f));
                // An upward triangle on green, a downward one on red and a level bar on grey tell
                // the three discs apart without relying on colour.
                c.Polygon(white, V(100, 80), V(115, 108), V(85, 108));
                c.Polygon(white, V(180, 120), V(195, 92), V(165, 92));
                c.Rect(250, 94, 20, 12, white);
                break;
            case 4:
                DrawMark(c, V(100, 100), Physical, 1);
                DrawMark(c, V(180, 100), Phantom, 2);
                DrawMark(c, V(260, 100), SupportGreen, 3);
                break;
            case 5:
                var nodes = new[] { V(180, 40), V(250, 100), V(180, 160), V(110, 100) };
                var cols = new[] { new Color(0.75f, 0.75f, 0.8f, 1f), new Color(1f, 0.55f, 0.2f, 1f), new Color(0.4f, 0.85f, 1f, 1f), new Color(0.65f, 0.3f, 0.85f, 1f) };
                // The remainder joins the last node to the first and closes the loop. The lines
                // come before the discs so that the discs hide their ends.
                for (int i = 0; i < 4; i++) c.Line(nodes[i], nodes[(i + 1) % 4], 5, white.WithAlpha(0.7f));
                for (int i = 0; i < 4; i++) c.Circle(nodes[i], 22, cols[i]);
                break;
            case 6:
                c.RoundRect(60, 90, 240, 24, 10, new Color(0.15f, 0.18f, 0.25f, 1f));
                // Shares its left edge and height with the track below it and covers 150 of its
                // 240 px, so the bar reads as partly filled.
                c.RoundRect(60, 90, 150, 24, 10, hue);
                c.Polygon(white, V(200, 60), V(160, 40), V(160, 80));
                c.Line(V(250, 60), V(170, 60), 8, white);
                break;
            case 7:
                c.Line(V(80, 150), V(150, 50), 10, Physical);
                c.Line(V(100, 150), V(170, 50), 6, white);
                c.Ring(V(250, 100), 40, 8, Phantom);
                c.Ring(V(250, 100), 20, 6, white);
                break;
            case 8:
                var star = new Vector2[16];
                for (int i = 0; i < 16; i++)
                {
                    // Sixteen points, 22.5 degrees apart, alternate between radius 80 and 34 and
                    // make a star with eight tips. Point 0 is at (260, 100) and point 1 at about
                    // (211, 113).
                    float a = MathF.PI * 2 * i / 16, r = i % 2 == 0 ? 80 : 34;
                    star[i] = V(180 + r * MathF.Cos(a), 100 + r * MathF.Sin(a));
                }
                c.Polygon(new Color(1f, 0.85f, 0.3f, 1f), star);
                c.Circle(V(180, 100), 22, white);
                break;
            default:
                c.Circle(V(110, 100), 40, hue);
                c.Circle(V(250, 100), 40, hue.Shade(0.7f));
                // The shaft spans the 60 px between the two discs, whose edges are at x 150 and
                // 210, and the head reaches into the right one. The lower arrow does the same the
                // other way.
                c.Line(V(150, 80), V(210, 80), 6, white);
                c.Polygon(white, V(210, 68), V(226, 80), V(210, 92));
                c.Line(V(150, 120), V(210, 120), 6, white);
                c.Polygon(white, V(150, 108), V(134, 120), V(150, 132));
                break;
        }
    });

    /// <summary>
    /// One hue each for pages 0 to 9, in page order; adding or removing an entry also changes where
    /// later pages wrap.
    /// </summary>
    private static readonly Color[] PageColours =
    {
        new(0.95f, 0.75f, 0.3f), new(0.4f, 0.75f, 1f), new(0.45f, 0.9f, 0.7f), new(0.8f, 0.55f, 0.95f), new(1f, 0.55f, 0.35f),
        new(0.55f, 0.7f, 1f), new(0.95f, 0.45f, 0.55f), new(0.7f, 0.85f, 0.4f), new(1f, 0.8f, 0.35f), new(0.45f, 0.85f, 0.95f),
    };

    /// <summary>
    /// Draws the category marks at a larger size, with all positions relative to the given centre
    /// so that one page can hold several. The marks are separate from those in CategoryIcon, so a
    /// change to one has to be repeated in the other.
    /// </summary>
    private static void DrawMark(ArtCanvas c, Vector2 at, Color colour, int category)
    {
        c.Circle(at, 34, colour);
        switch (category)
        {
            case 1: for (int i = -1; i <= 1; i++) c.Line(at + V(-10 + 10 * i, 16), at + V(6 + 10 * i, -16), 5, Color.White); break;
            // The second disc has to use the same colour as the face, since it forms the crescent
            // by hiding part of the white one.
            case 2: c.Circle(at + V(-3, 0), 18, Color.White); c.Circle(at + V(6, -4), 16, colour); break;
            default: c.Rect(at.X - 5, at.Y - 18, 10, 36, Color.White); c.Rect(at.X - 18, at.Y - 5, 36, 10, Color.White); break;
        }
    }

    // Encounter banner ---------------------------------------------------------------------------------------------------

    public static Sprite EncounterBand() => Get("EncounterBand", 512, 160, c => c.Fill(_ => true, p =>
    {
        // Distance from the middle row as a share of half the height: 0 at the centre, nearly 1 at
        // the top and bottom rows.
        float v = MathF.Abs(p.Y - 80f) / 80f;
        // Stays at 1 for the inner two thirds and then falls to 0 at the rim: at v = 0.8 it is (1
        // - 0.8) * 3 = 0.6, so the band's alpha there is about 0.55.
        float edge = Math.Clamp((1f - v) * 3f, 0f, 1f);
        var core = Color.Lerp(new Color(0.55f, 0.08f, 0.18f, 1f), new Color(0.12f, 0.04f, 0.2f, 1f), v);
        // Mixes half of the light colour into the six rows around the middle, which forms a bright
        // line.
        float stripe = MathF.Abs(p.Y - 80f) < 3f ? 0.5f : 0f;
        return Color.Lerp(core, new Color(1f, 0.75f, 0.5f, 1f), stripe) with { A = 0.92f * edge };
    }));

    public static Sprite Ornament(bool left) => Get(left ? "OrnamentL" : "OrnamentR", 160, 220, c =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Chevrons start at x 30, 70 and 110 with alpha 1, 0.75 and 0.5, so they fade towards
            // the right in the left form. Parts that pass the canvas edge are simply not drawn.
            float x = 30 + 40 * i;
            var col = new Color(1f, 0.8f, 0.45f, 1f - 0.25f * i);
            // Each chevron is 22 px thick and points left with its tip at (x, 110). The right form
            // puts 130 - x in place of x, which turns it round and moves the first tip from 30 to
            // 100.
            if (left) c.Polygon(col, V(x + 40, 10), V(x + 62, 10), V(x + 22, 110), V(x + 62, 210), V(x + 40, 210), V(x, 110));
            else c.Polygon(col, V(130 - x - 40, 10), V(130 - x - 62, 10), V(130 - x - 22, 110), V(130 - x - 62, 210), V(130 - x - 40, 210), V(130 - x, 110));
        }
    });

    public static Sprite Title(bool spiritField) => Get(spiritField ? "TitleSpiritField" : "Title", 520, 84, c =>
    {
        var rim = spiritField ? new Color(0.55f, 0.95f, 1f, 1f) : new Color(1f, 0.8f, 0.45f, 1f);
        c.Polygon(rim, V(30, 0), V(490, 0), V(520, 42), V(490, 84), V(30, 84), V(0, 42));
        // The same six-cornered outline drawn smaller, 5 px in at the top and bottom and 7 px at
        // the side tips, so the rim colour stays visible around it.
        c.Polygon(spiritField ? new Color(0.05f, 0.2f, 0.3f, 1f) : new Color(0.25f, 0.05f, 0.1f, 1f), V(34, 5), V(486, 5), V(513, 42), V(486, 79), V(34, 79), V(7, 42));
        // One caption a script: the Chinese words over the English ones.
        c.Caption(spiritField ? "灵域渊兽" : "野生渊兽", 260, 32, 34, rim);
        c.Caption(spiritField ? "SPIRIT FIELD" : "WILD ENCOUNTER", 260, 62, 18, rim);
    });

    public static Sprite AttackEmblem(bool english) => Get(english ? "AttackEn" : "AttackZh", 560, 130, c =>
    {
        var red = new Color(0.95f, 0.2f, 0.25f, 1f);
        // Three slashes 26 px apart fill the left of the picture, up to about x 127, and leave the
        // rest to the caption centred at 320.
        for (int i = 0; i < 3; i++) c.Line(V(20 + 26 * i, 118), V(70 + 26 * i, 12), 9, red.WithAlpha(0.85f));
        c.Caption(english ? "ATTACKS!" : "发起了袭击！", 320, 64, english ? 72 : 66, Color.White);
    });

    public static Sprite ParticleStrip() => Get("ParticleStrip", 1200, 150, c =>
    {
        // The fixed start value gives the same strip on every run. Each step relies on uint
        // arithmetic wrapping at 32 bits.
        uint s = 2166136261u;
        for (int i = 0; i < 90; i++)
        {
            s = s * 1664525u + 1013904223u;
            // The shift drops the lowest bits, which repeat soonest in a generator of this kind,
            // before the remainder brings the value into 0 to 1199.
            float x = (s >> 8) % 1200;
            s = s * 1664525u + 1013904223u;
            float y = (s >> 8) % 150;
            // Size and colour are cut from other bits of the value that gave y, so a particle
            // costs two steps. The radius comes out between 2 and 7.
            float r = 2 + (s >> 20) % 6;
            // One bit chooses green 0.85 or 1, and the alpha runs from 0.35 to just under 0.85.
            var col = new Color(1f, 0.85f + 0.15f * ((s >> 4) & 1), 0.6f, 0.35f + 0.5f * ((s >> 12) % 100) / 100f);
            // Diamonds are 1.6 times as tall as wide: radius 5 gives 10 by 16 px. Those near an
            // edge are cut off and not carried over to the other side.
            c.Polygon(col, V(x, y - r * 1.6f), V(x + r, y), V(x, y + r * 1.6f), V(x - r, y));
        }
    });

    // Versus splash ---------------------------------------------------------------------------------------------------

    public static Sprite VersusHalf(bool right) => Get(right ? "VSRight" : "VSLeft", 700, 260, c =>
    {
        var col = right ? new Color(0.25f, 0.45f, 0.95f, 1f) : new Color(0.9f, 0.2f, 0.3f, 1f);
        // Both slanted edges move 120 px over the 260 px height, so they are parallel: with the
        // right half placed 580 px to the right of the left one, the edges meet exactly. Change
        // both polygons together.
        if (right) c.Polygon(col, V(120, 0), V(700, 0), V(700, 260), V(0, 260));
        else c.Polygon(col, V(0, 0), V(700, 0), V(580, 260), V(0, 260));
        // A paler stripe over the eight rows around the middle. The test accepts every point, so
        // the stripe also crosses the corner outside the slanted edge.
        c.Fill(p => true, p => Color.White.WithAlpha(MathF.Abs(p.Y - 130f) < 4f ? 0.4f : 0f));
    });

    public static Sprite Letter(string letter) => Get("Letter" + letter, 200, 220, c =>
    {
        // A darker copy 4 px to the right and down, added before the bright letter because the
        // caption list keeps the order of the calls.
        c.Caption(letter, 104, 114, 200, Ink.WithAlpha(0.6f));
        c.Caption(letter, 100, 110, 200, new Color(1f, 0.92f, 0.55f, 1f));
    });

    public static Sprite Silhouette() => Get("Silhouette", 360, 420, c =>
    {
        c.Circle(V(180, 120), 80, new Color(0.12f, 0.12f, 0.18f, 1f));
        c.Polygon(new Color(0.12f, 0.12f, 0.18f, 1f), V(60, 420), V(110, 230), V(250, 230), V(300, 420));
        // Covers radius 82 to 86 around the head's centre, which leaves a gap of 2 px between the
        // head and the ring.
        c.Ring(V(180, 120), 84, 4, new Color(1f, 0.85f, 0.5f, 0.8f));
    });

    /// <summary>
    /// Adds the horizontal and vertical distances from the centre, which is enough for an upright
    /// diamond with equal diagonals as Diamond makes it, but not for other shapes. For Diamond(132,
    /// 7) the centre is (66, 66) and half is 59: (100, 90) gives 58 and is inside, (100, 92) gives
    /// 60 and is not.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2[] diamond)
    {
        var c = (diamond[0] + diamond[2]) / 2f;
        float half = (diamond[2].Y - diamond[0].Y) / 2f;
        return MathF.Abs(p.X - c.X) + MathF.Abs(p.Y - c.Y) <= half;
    }
}
