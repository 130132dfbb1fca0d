/*
 * Holds an immutable colour value with its arithmetic and its conversions from bytes and to and
 * from hex text. Operations return new colours and never clamp, so keeping channels in 0..1 is up
 * to the caller. Hex parsing builds its result through FromBytes.
 */
using System.Globalization;

namespace Wyrmling.Engine;

/// <summary>RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>The colour darkened by a factor (0 black .. 1 unchanged), alpha kept.</summary>
    public Color Shade(float k) => new(R * k, G * k, B * k, A);

    /// <summary>The colour moved towards white by a fraction, alpha kept.</summary>
    public Color Lighten(float k) => new(R + (1 - R) * k, G + (1 - G) * k, B + (1 - B) * k, A);

    /// <summary>
    /// Alpha is blended too, and t is not limited: 0 gives a, 1 gives b, and 1.5 overshoots b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the leading '#' optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // A failed parse leaves the output white.
        color = White;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits are moved up a byte and given full alpha, so 102030 becomes 102030ff and both
        // lengths unpack alike.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Alpha is dropped, so a translucent colour parses back opaque. Channels must lie in 0..1 to
    /// give two digits each.
    /// </summary>
    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)MathF.Round(R * 255):x2}{(int)MathF.Round(G * 255):x2}{(int)MathF.Round(B * 255):x2}");
}
