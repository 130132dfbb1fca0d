namespace Wyrmling.Game.BattleUi;

using System.Collections.Concurrent;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// Generated pictures of the battle's feedback: the stat-stage arrow, the condition banner's pieces, the caption
/// backdrop and side marks, the line bubble, the support box and the help canvases' frames. Each is drawn once.
/// </summary>
internal static class BattleFeedbackArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    private static Sprite Get(string name, int w, int h, Action<ArtCanvas> draw) => Cache.GetOrAdd(name, _ => ArtCanvas.Picture("Feedback" + name, w, h, draw));

    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Color Gold = new(1f, 0.82f, 0.4f, 1f);
    public static readonly Color Ink = new(0.05f, 0.06f, 0.1f, 1f);

    /// <summary>A white square: a picture whose sprite is set later.</summary>
    public static Sprite Blank => Get("Blank", 4, 4, c => c.Rect(0, 0, 4, 4, Color.White));

    /// <summary>An upward arrow, white so the popup's turn and fade show on it; turned over it points down.</summary>
    public static Sprite StageArrow() => Get("StageArrow", 40, 40, c =>
    {
        c.Polygon(new Color(0f, 0f, 0f, 0.6f), V(20, 1), V(39, 21), V(28, 21), V(28, 39), V(12, 39), V(12, 21), V(1, 21));
        c.Polygon(Color.White, V(20, 4), V(35, 19), V(25, 19), V(25, 36), V(15, 36), V(15, 19), V(5, 19));
    });

    // Condition banner ------------------------------------------------------------------------------------------------

    /// <summary>A dark band that fades out at both ends, with thin gold edges.</summary>
    public static Sprite BannerBand() => Get("BannerBand", 590, 165, c =>
    {
        float Ends(Vector2 p) => MathF.Min(1f, MathF.Min(p.X, 590 - p.X) / 60f);
        c.Fill(p => p.Y > 12 && p.Y < 153, p => new Color(0.04f, 0.05f, 0.1f, 0.95f * Ends(p)));
        c.Fill(p => (p.Y > 8 && p.Y <= 11) || (p.Y >= 154 && p.Y < 157), p => Gold with { A = 0.8f * Ends(p) });
    });

    /// <summary>A soft gold glow, brightest in the middle.</summary>
    public static Sprite BannerLight() => Get("BannerLight", 250, 82, c => c.Fill(_ => true, p =>
    {
        float dx = (p.X - 125f) / 125f, dy = (p.Y - 41f) / 41f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        return new Color(1f, 0.86f, 0.5f, 0.45f * MathF.Max(0f, 1f - d) * MathF.Max(0f, 1f - d));
    }));

    /// <summary>A gold rule that thins towards its ends, with a diamond in the middle.</summary>
    public static Sprite BannerRule() => Get("BannerRule", 320, 8, c =>
    {
        c.Fill(p => MathF.Abs(p.Y - 4f) < 1.6f, p => Gold with { A = MathF.Max(0f, 1f - MathF.Abs(p.X - 160f) / 160f) });
        c.Polygon(Gold, V(154, 4), V(160, 0), V(166, 4), V(160, 8));
    });

    /// <summary>An ornament of three chevrons with a dot, pointing outwards.</summary>
    public static Sprite BannerOrnament(bool left) => Get(left ? "OrnamentL" : "OrnamentR", 150, 48, c =>
    {
        float X(float x) => left ? x : 150 - x;
        for (int i = 0; i < 3; i++)
        {
            float x = 30 + i * 34;
            c.Line(V(X(x), 24), V(X(x + 20), 8), 4, Gold with { A = 0.55f + 0.15f * i });
            c.Line(V(X(x), 24), V(X(x + 20), 40), 4, Gold with { A = 0.55f + 0.15f * i });
        }
        c.Circle(V(X(14), 24), 6, Gold);
    });

    /// <summary>The seal: a red stamp ring with its mark inside, slightly worn.</summary>
    public static Sprite SealMark() => Get("SealMark", 170, 170, c =>
    {
        var red = new Color(0.86f, 0.16f, 0.14f, 0.95f);
        c.Ring(V(85, 85), 74, 10, red);
        c.Ring(V(85, 85), 60, 3, red);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            c.Circle(V(85 + 67 * MathF.Cos(a), 85 + 67 * MathF.Sin(a)), 3, new Color(1f, 0.92f, 0.85f, 0.9f));
        }
        c.Caption("契", 85, 85, 70, red);
    });

    // Lines, support box, caption ------------------------------------------------------------------------------------

    /// <summary>The line bubble: a dark band with light edges, soft at both ends, so it stretches to any width.</summary>
    public static Sprite LineBubble() => Get("LineBubble", 256, 88, c =>
    {
        float Ends(Vector2 p) => MathF.Min(1f, MathF.Min(p.X, 256 - p.X) / 22f);
        c.Fill(p => p.Y > 4 && p.Y < 84, p => new Color(0.05f, 0.07f, 0.12f, 0.9f * Ends(p)));
        c.Fill(p => (p.Y > 2 && p.Y <= 5) || (p.Y >= 83 && p.Y < 86), p => new Color(0.85f, 0.9f, 1f, 0.85f * Ends(p)));
    });

    /// <summary>The support box: a framed plate with a green rule across its top.</summary>
    public static Sprite SupportFrame() => Get("SupportFrame", 175, 100, c =>
    {
        c.Rect(0, 0, 175, 100, new Color(0.55f, 0.85f, 0.65f, 0.9f));
        c.Rect(2, 2, 171, 96, new Color(0.04f, 0.07f, 0.08f, 0.92f));
        c.Rect(10, 14, 155, 2, new Color(0.45f, 0.85f, 0.55f, 0.9f));
    });

    /// <summary>The caption's backdrop: a dark ribbon with slanted ends and a bright line through it.</summary>
    public static Sprite CaptionBackdrop() => Get("CaptionBackdrop", 372, 106, c =>
    {
        c.Polygon(new Color(0.03f, 0.05f, 0.1f, 0.82f), V(30, 6), V(372, 6), V(342, 100), V(0, 100));
        c.Fill(p => MathF.Abs(p.Y - 53f) < 1f, p => new Color(0.8f, 0.92f, 1f, 0.5f * MathF.Max(0f, 1f - MathF.Abs(p.X - 186f) / 170f)));
        c.Polygon(Gold, V(30, 6), V(372, 6), V(371, 9), V(29, 9));
        c.Polygon(Gold, V(1, 97), V(343, 97), V(342, 100), V(0, 100));
    });

    /// <summary>The player's side mark: a cyan shield.</summary>
    public static Sprite PlayerMark() => Get("PlayerMark", 52, 52, c =>
    {
        c.Polygon(new Color(0f, 0f, 0f, 0.6f), V(4, 4), V(48, 4), V(48, 28), V(26, 50), V(4, 28));
        c.Polygon(new Color(0.3f, 0.85f, 1f, 1f), V(7, 7), V(45, 7), V(45, 27), V(26, 46), V(7, 27));
        c.Polygon(new Color(0.85f, 0.97f, 1f, 1f), V(17, 15), V(35, 15), V(26, 32));
    });

    /// <summary>The enemy's side mark: a red spiked diamond.</summary>
    public static Sprite EnemyMark() => Get("EnemyMark", 52, 52, c =>
    {
        c.Polygon(new Color(0f, 0f, 0f, 0.6f), V(26, 1), V(51, 26), V(26, 51), V(1, 26));
        c.Polygon(new Color(1f, 0.3f, 0.25f, 1f), V(26, 5), V(47, 26), V(26, 47), V(5, 26));
        c.Circle(V(26, 26), 7, new Color(1f, 0.85f, 0.8f, 1f));
    });

    // Help ---------------------------------------------------------------------------------------------------------------

    /// <summary>The help plate: deep blue with a gold frame.</summary>
    public static Sprite HelpPlate() => Get("HelpPlate", 380, 100, c =>
    {
        c.RoundRect(0, 0, 380, 100, 10, Gold with { A = 0.9f });
        c.RoundRect(2, 2, 376, 96, 9, new Color(0.05f, 0.08f, 0.16f, 0.95f));
    });

    /// <summary>A downward arrow towards the part being taught.</summary>
    public static Sprite HelpArrow() => Get("HelpArrow", 64, 64, c =>
    {
        c.Polygon(new Color(0f, 0f, 0f, 0.5f), V(32, 62), V(62, 30), V(44, 30), V(44, 2), V(20, 2), V(20, 30), V(2, 30));
        c.Polygon(Gold, V(32, 58), V(57, 33), V(41, 33), V(41, 5), V(23, 5), V(23, 33), V(7, 33));
    });
}
