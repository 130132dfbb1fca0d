/*
 * Paints the result screen's sprites from shapes in code and synthesises its jingles from sine
 * waves. Each public picture method hands a name, a size and a draw delegate to Get, which makes
 * the sprite on first request and returns the stored one afterwards; Jingle does the same for
 * sounds in a second dictionary. A name must therefore spell out every argument that changes the
 * result. The order of calls within a delegate matters, because later shapes are painted over
 * earlier ones: rims come from a large shape with a smaller one on top.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections.Concurrent;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// Generated pictures and sounds of the result screen: the win and loss banners in both languages, the big and
/// small card frames, the empty slot, the level-up and new-skill marks, the 150 % mark, the experience bar, the
/// money icon, the two jingles and the level-up chime. Each is made once and shared.
/// </summary>
internal static class ResultArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();
    private static readonly ConcurrentDictionary<string, AudioClipAsset> Clips = new();

    public static readonly Color Gold = new(1f, 0.8f, 0.32f, 1f);
    public static readonly Color Night = new(0.05f, 0.06f, 0.1f, 1f);
    public static readonly Color Slate = new(0.55f, 0.62f, 0.75f, 1f);
    public static readonly Color CardBody = new(0.09f, 0.11f, 0.17f, 0.94f);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name alone is the key: a second call with the same name gets the first picture, whatever
    /// size or delegate it passes. Racing callers may both run the factory, but GetOrAdd gives them
    /// the one stored sprite.
    /// </summary>
    private static Sprite Get(string name, int w, int h, Action<ArtCanvas> draw) => Cache.GetOrAdd(name, _ => ArtCanvas.Picture("Result/" + name, w, h, draw));

    // Banners -----------------------------------------------------------------------------------------------------------

    public const int BannerWidth = 760, BannerHeight = 150;

    /// <summary>A slanted ribbon with the result written on it: gold for a win, steel blue for a loss.</summary>
    public static Sprite Banner(bool win, bool english) => Get($"Banner{(win ? "Win" : "Lose")}{(english ? "En" : "")}", BannerWidth, BannerHeight, c =>
    {
        var rim = win ? Gold : Slate;
        var deep = win ? new Color(0.42f, 0.2f, 0.04f, 0.96f) : new Color(0.12f, 0.15f, 0.24f, 0.96f);
        var light = win ? new Color(0.78f, 0.46f, 0.1f, 0.96f) : new Color(0.26f, 0.31f, 0.45f, 0.96f);
        // The rim is a parallelogram, x 40 to 758 at y 8 and x 2 to 718 at y 142. The inner one
        // starts 6 lower and ends 6 higher, so the rim colour stays visible all round.
        c.Polygon(rim, V(40, 8), V(BannerWidth - 2, 8), V(BannerWidth - 42, BannerHeight - 8), V(2, BannerHeight - 8));
        var inner = new[] { V(47, 14), V(BannerWidth - 12, 14), V(BannerWidth - 49, BannerHeight - 14), V(12, BannerHeight - 14) };
        c.Fill(p => Inside(p, inner), p => Color.Lerp(light, deep, p.Y / BannerHeight));
        // Three speed streaks trailing to the left.
        for (int k = 0; k < 3; k++) c.Line(V(70 + 26 * k, 40 + 30 * k), V(170 + 26 * k, 40 + 30 * k), 5, rim.WithAlpha(0.55f));
        string word = (win, english) switch
        {
            (true, false) => "胜 利",
            (false, false) => "败 北",
            (true, true) => "VICTORY",
            _ => "DEFEAT",
        };
        // Set 40 right of the middle, at x 420, which leaves room for the streaks, the last of
        // which ends at x 222. The longer English words get the smaller type.
        c.Caption(word, BannerWidth / 2f + 40, BannerHeight / 2f, english ? 78 : 92, Color.White);
    });

    // Cards -------------------------------------------------------------------------------------------------------------

    public const int CardWidth = 380, CardHeight = 500;

    public static Sprite CardBackground() => Get("CardBackground", CardWidth, CardHeight, c =>
    {
        c.RoundRect(0, 0, CardWidth, CardHeight, 22, new Color(0.4f, 0.47f, 0.6f, 0.9f));
        c.Fill(p => Inside(p, 3, 3, CardWidth - 6, CardHeight - 6, 20), p => Color.Lerp(new Color(0.13f, 0.16f, 0.25f, 0.95f), CardBody, p.Y / CardHeight));
    });

    /// <summary>The card of an empty team slot: a dim frame with a dashed outline and a hollow diamond.</summary>
    public static Sprite NullCard() => Get("NullCard", CardWidth, CardHeight, c =>
    {
        c.RoundRect(0, 0, CardWidth, CardHeight, 22, new Color(0.25f, 0.28f, 0.34f, 0.55f));
        c.RoundRect(3, 3, CardWidth - 6, CardHeight - 6, 20, new Color(0.06f, 0.07f, 0.1f, 0.7f));
        // Dashes 14 long with gaps of 14: y runs 30, 58 and so on to 450, sixteen on each side.
        for (int y = 30; y < CardHeight - 30; y += 28) { c.Rect(20, y, 4, 14, Slate.WithAlpha(0.35f)); c.Rect(CardWidth - 24, y, 4, 14, Slate.WithAlpha(0.35f)); }
        var centre = V(CardWidth / 2f, CardHeight / 2f);
        c.Polygon(Slate.WithAlpha(0.4f), V(centre.X, centre.Y - 50), V(centre.X + 50, centre.Y), V(centre.X, centre.Y + 50), V(centre.X - 50, centre.Y));
        // Covers the middle of the larger diamond and leaves an outline 8 wide along the axes. It
        // is opaque, so the slate beneath cannot show through.
        c.Polygon(new Color(0.06f, 0.07f, 0.1f, 1f), V(centre.X, centre.Y - 42), V(centre.X + 42, centre.Y), V(centre.X, centre.Y + 42), V(centre.X - 42, centre.Y));
    });

    public const int BigFrame = 300, SmallFrame = 220;

    /// <summary>The active creature's frame: gold, with corner studs.</summary>
    public static Sprite BigFrameSprite() => Get("BigFrame", BigFrame, BigFrame, c =>
    {
        c.RoundRect(0, 0, BigFrame, BigFrame, 26, Gold);
        c.RoundRect(6, 6, BigFrame - 12, BigFrame - 12, 22, new Color(0.2f, 0.14f, 0.07f, 1f));
        c.Fill(p => Inside(p, 10, 10, BigFrame - 20, BigFrame - 20, 20), p => Color.Lerp(new Color(0.36f, 0.28f, 0.16f, 1f), new Color(0.12f, 0.1f, 0.08f, 1f), p.Y / BigFrame));
        foreach (var corner in new[] { V(22, 22), V(BigFrame - 22, 22), V(22, BigFrame - 22), V(BigFrame - 22, BigFrame - 22) })
            c.Circle(corner, 7, new Color(1f, 0.93f, 0.7f, 1f));
    });

    /// <summary>A bench creature's frame: steel.</summary>
    public static Sprite SmallFrameSprite() => Get("SmallFrame", SmallFrame, SmallFrame, c =>
    {
        c.RoundRect(0, 0, SmallFrame, SmallFrame, 20, Slate);
        c.Fill(p => Inside(p, 5, 5, SmallFrame - 10, SmallFrame - 10, 16), p => Color.Lerp(new Color(0.2f, 0.24f, 0.34f, 1f), new Color(0.08f, 0.09f, 0.13f, 1f), p.Y / SmallFrame));
    });

    /// <summary>The level-up or new-skill mark, a tag with an arrow.</summary>
    public static Sprite Mark(bool newSkill, bool english) => Get($"Mark{(newSkill ? "Skill" : "Level")}{(english ? "En" : "")}", 190, 60, c =>
    {
        var fill = newSkill ? new Color(0.3f, 0.78f, 1f, 1f) : new Color(1f, 0.58f, 0.15f, 1f);
        c.RoundRect(0, 0, 190, 60, 14, Color.White);
        c.RoundRect(3, 3, 184, 54, 12, fill);
        // The arrow's head has its tip at y 18 and its base at y 38; the stem starts at y 36 and
        // overlaps it by 2, so no gap shows.
        c.Polygon(Color.White, V(20, 38), V(32, 18), V(44, 38));
        c.Rect(28, 36, 8, 10, Color.White);
        string word = (newSkill, english) switch
        {
            (false, false) => "升级！",
            (true, false) => "新技能！",
            (false, true) => "LEVEL UP",
            _ => "NEW SKILL",
        };
        c.Caption(word, 112, 30, english ? 26 : 30, Color.White);
    });

    /// <summary>The active creature's experience bonus.</summary>
    public static Sprite Percent150() => Get("Percent150", 120, 52, c =>
    {
        c.Polygon(Gold, V(12, 0), V(120, 0), V(108, 52), V(0, 52));
        c.Polygon(new Color(0.5f, 0.26f, 0.05f, 1f), V(15, 4), V(115, 4), V(105, 48), V(5, 48));
        c.Caption("150%", 60, 26, 30, Color.White);
    });

    public static Sprite ExpFill() => Get("ExpFill", 8, 8, c => c.Fill(_ => true, p => Color.Lerp(new Color(0.55f, 0.95f, 1f, 1f), new Color(0.2f, 0.6f, 0.95f, 1f), p.Y / 8f)));

    /// <summary>The money mark of the drop list: a gold coin with a ring.</summary>
    public static Sprite CashIcon() => Get("Cash", 64, 64, c =>
    {
        c.Circle(V(32, 32), 30, new Color(0.72f, 0.5f, 0.12f, 1f));
        c.Circle(V(32, 32), 26, Gold);
        c.Ring(V(32, 32), 17, 3, new Color(0.72f, 0.5f, 0.12f, 1f));
        c.Polygon(new Color(1f, 0.95f, 0.75f, 1f), V(32, 20), V(42, 32), V(32, 44), V(22, 32));
    });

    public static Sprite Dim() => Get("Dim", 8, 8, c => c.Fill(_ => true, p => new Color(0.02f, 0.03f, 0.06f, 0.25f + 0.35f * p.Y / 8f)));

    // Sounds ------------------------------------------------------------------------------------------------------------

    public static AudioClipAsset WinJingle() => Jingle("ResultWin", new[] { 0, 4, 7, 12, 16 }, 0.16f, 0.9f);

    /// <summary>
    /// The last step lies below C5: -5 gives 523.25 * 2^(-5/12), about 392 Hz. The clip lasts 4 *
    /// 0.24 + 1.1 = 2.06 s.
    /// </summary>
    public static AudioClipAsset LoseJingle() => Jingle("ResultLose", new[] { 7, 3, 0, -5 }, 0.24f, 1.1f);

    public static AudioClipAsset LevelUpSound() => Jingle("ResultLevelUp", new[] { 12, 19, 24 }, 0.07f, 0.35f);

    /// <summary>A short melody of semitone steps above C5, each note ringing out, the last one held.</summary>
    private static AudioClipAsset Jingle(string name, int[] steps, float noteLength, float tail) => Clips.GetOrAdd(name, _ =>
    {
        int rate = ClipSynth.SampleRate;
        float length = noteLength * steps.Length + tail;
        // Fixed before synthesis, since the asset reports its Length at once while the samples are
        // made only on first read.
        int count = (int)(length * rate);
        // Synthesised when first played: a headless run never plays it.
        byte[] Synthesise()
        {
            var samples = new short[count];
            for (int n = 0; n < steps.Length; n++)
            {
                float f = 523.25f * MathF.Pow(2f, steps[n] / 12f);
                // The last note rings for its own slot plus the tail and so ends with the clip.
                // Earlier notes ring for 2.5 slots and overlap the next ones: in the win jingle
                // 0.4 s each, with a new note every 0.16 s.
                float start = n * noteLength, ring = n == steps.Length - 1 ? tail + noteLength : noteLength * 2.5f;
                for (int i = (int)(start * rate); i < samples.Length; i++)
                {
                    float t = i / (float)rate - start;
                    if (t > ring) break;
                    // The rise over the first 1/300 s avoids a click at the note's start. The
                    // decay is down to e^-3.5, about 3 %, when the ring ends, so the cut there is
                    // slight.
                    float env = MathF.Min(1f, t * 300f) * MathF.Exp(-3.5f * t / ring);
                    float w = MathF.Sin(MathF.Tau * f * t) * 0.7f + MathF.Sin(MathF.Tau * 2f * f * t) * 0.2f;
                    // Adds to what earlier notes left in the sample. One note peaks below 0.9 *
                    // 0.35 = 0.315 of full scale, so three together still fit; the clamp keeps a
                    // larger sum from overflowing the cast to short.
                    samples[i] = (short)Math.Clamp(samples[i] + w * env * 0.35f * short.MaxValue, short.MinValue, short.MaxValue);
                }
            }
            return ClipSynth.ToWav(new PcmClip(samples, rate));
        }
        return new AudioClipAsset
        {
            Path = "SoundEffects/" + name, IsStandIn = true, ClipName = name, Length = count / (float)rate, // as PcmClip.Length
            EncodeOnFirstRead = Synthesise, EncodedExtension = ".wav",
        };
    });

    // Shapes ------------------------------------------------------------------------------------------------------------

    private static bool Inside(Vector2 p, float x, float y, float w, float h, float r)
    {
        // The nearest point of the rectangle shrunk by r; a pixel within r of it is inside, which
        // rounds only the corners. With x 3, y 3 and r 20, (4, 100) is 19 away and inside, while
        // (4, 4) is about 27 away and outside. Math.Clamp throws when its minimum exceeds its
        // maximum, so r may be at most half the shorter side.
        float cx = Math.Clamp(p.X, x + r, x + w - r), cy = Math.Clamp(p.Y, y + r, y + h - r);
        return p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h && Vector2.Distance(p, new Vector2(cx, cy)) <= r;
    }

    /// <summary>
    /// Even-odd test: each edge crossed to the right of the point flips the answer, so the winding
    /// of the corners does not matter. For the banner's inner shape at (380, 75) only the right
    /// edge, crossed at x 729.5, counts, and one flip means inside. A level edge fails the first
    /// comparison, which also keeps the division from a zero divisor.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2[] v)
    {
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        return inside;
    }
}
