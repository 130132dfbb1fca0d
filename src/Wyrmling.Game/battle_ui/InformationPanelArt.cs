namespace Wyrmling.Game.BattleUi;

using System.Collections.Concurrent;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// Generated pictures of the information panel: the button and the back button with and without key marks, the
/// sliding panel, the two headings, the tabs, the side and active marks, the cell accent and the empty entry.
/// </summary>
internal static class InformationPanelArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    public static readonly Color Ink = new(0.05f, 0.07f, 0.12f, 1f);
    public static readonly Color Rim = new(0.42f, 0.62f, 0.9f, 1f);
    public static readonly Color Lit = new(0.45f, 0.85f, 1f, 1f);
    public static readonly Color PlayerBlue = new(0.3f, 0.6f, 1f, 1f);
    public static readonly Color EnemyYellow = new(1f, 0.78f, 0.25f, 1f);
    public static readonly Color Gold = new(1f, 0.84f, 0.45f, 1f);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Get(string name, int w, int h, Action<ArtCanvas> draw) => Cache.GetOrAdd(name, _ => ArtCanvas.Picture("Information/" + name, w, h, draw));

    /// <summary>The button on the left edge: a tall plate with a stack of cards; a "Tab" key mark under it off Android.</summary>
    public static Sprite TeamButton(bool hover, bool withMark) => Get($"Team{(hover ? "Hover" : "")}{(withMark ? "Key" : "")}", 110, 230, c =>
    {
        c.RoundRect(0, 0, 110, 190, 18, hover ? Lit : Rim);
        c.RoundRect(4, 4, 102, 182, 15, hover ? new Color(0.16f, 0.36f, 0.52f, 1f) : new Color(0.1f, 0.14f, 0.24f, 1f));
        for (int k = 0; k < 3; k++)
        {
            float y = 40 + k * 36;
            c.RoundRect(26, y, 58, 26, 6, new Color(0.85f, 0.92f, 1f, 0.9f - k * 0.15f));
            c.Circle(V(38, y + 13), 6, hover ? PlayerBlue : new Color(0.4f, 0.5f, 0.7f, 1f));
        }
        if (!withMark) return;
        c.RoundRect(17, 198, 76, 30, 7, new Color(0.9f, 0.93f, 0.97f, 1f));
        c.Caption("Tab", 55, 213, 20, Ink);
    });

    public static Sprite ButtonTriangle() => Get("Triangle", 32, 48, c => c.Polygon(Color.White, V(4, 4), V(30, 24), V(4, 44)));

    /// <summary>The round back button of the open panel, pointing left.</summary>
    public static Sprite BackButton(bool hover, bool withMark) => Get($"Back{(hover ? "Hover" : "")}{(withMark ? "Key" : "")}", 100, 136, c =>
    {
        c.Circle(V(50, 50), 48, hover ? Lit : Rim);
        c.Circle(V(50, 50), 43, hover ? new Color(0.18f, 0.42f, 0.6f, 1f) : new Color(0.1f, 0.14f, 0.24f, 1f));
        c.Polygon(Color.White, V(62, 26), V(32, 50), V(62, 74));
        if (!withMark) return;
        c.RoundRect(14, 104, 72, 30, 7, new Color(0.9f, 0.93f, 0.97f, 1f));
        c.Caption("Tab", 50, 119, 20, Ink);
    });

    // Wide, so the rim on its right stays a thin line when the panel stretches it.
    public static Sprite Panel() => Get("Panel", 512, 64, c => c.Fill(_ => true, p =>
        p.X > 510 ? Rim.WithAlpha(0.8f) : Color.Lerp(new Color(0.04f, 0.05f, 0.09f, 0.97f), new Color(0.07f, 0.09f, 0.15f, 0.97f), p.Y / 64f)));

    /// <summary>The heading of the overview or of a creature tab, in the language of the battle.</summary>
    public static Sprite Heading(bool creature, bool english) => Get($"Heading{(creature ? "Dragon" : "Battle")}{(english ? "En" : "")}", 520, 90, c =>
    {
        c.Polygon(Gold, V(0, 14), V(500, 14), V(520, 45), V(500, 76), V(0, 76));
        c.Polygon(new Color(0.3f, 0.2f, 0.06f, 1f), V(4, 18), V(497, 18), V(514, 45), V(497, 72), V(4, 72));
        string word = (creature, english) switch
        {
            (false, false) => "战斗信息",
            (true, false) => "渊兽信息",
            (false, true) => "BATTLE INFO",
            _ => "CREATURE INFO",
        };
        c.Caption(word, 250, 45, english ? 36 : 40, Color.White);
    });

    public static Sprite Tab(bool lit) => Get(lit ? "TabLit" : "Tab", 348, 92, c =>
    {
        c.Polygon(lit ? Lit : new Color(0.3f, 0.38f, 0.52f, 1f), V(0, 0), V(326, 0), V(348, 46), V(326, 92), V(0, 92));
        c.Fill(p => p.X > 3 && p.Y > 3 && p.Y < 89 && p.X < 324 + 22 * (1 - MathF.Abs(p.Y - 46) / 46) - 3,
            p => Color.Lerp(lit ? new Color(0.16f, 0.4f, 0.58f, 1f) : new Color(0.1f, 0.13f, 0.2f, 1f), Ink, p.Y / 92f));
    });

    /// <summary>The side of a creature tab: a blue shield for the player, a yellow horned crest for the enemy.</summary>
    public static Sprite SideMark(bool player) => Get(player ? "SidePlayer" : "SideEnemy", 32, 32, c =>
    {
        if (player) c.Polygon(PlayerBlue, V(4, 3), V(28, 3), V(28, 16), V(16, 30), V(4, 16));
        else
        {
            c.Polygon(EnemyYellow, V(3, 3), V(10, 12), V(16, 4), V(22, 12), V(29, 3), V(26, 29), V(6, 29));
            c.Circle(V(16, 20), 3, Ink);
        }
    });

    public static Sprite ActiveMark(bool player) => Get(player ? "ActiveBlue" : "ActiveYellow", 10, 80, c =>
        c.RoundRect(0, 0, 10, 80, 5, player ? PlayerBlue : EnemyYellow));

    public static Sprite Accent() => Get("Accent", 8, 52, c => c.RoundRect(0, 0, 8, 52, 4, Gold));

    public static Sprite Empty() => Get("Empty", 64, 64, c =>
    {
        c.Ring(V(32, 32), 26, 4, new Color(0.5f, 0.55f, 0.65f, 0.8f));
        c.Line(V(18, 46), V(46, 18), 4, new Color(0.5f, 0.55f, 0.65f, 0.8f));
    });
}
