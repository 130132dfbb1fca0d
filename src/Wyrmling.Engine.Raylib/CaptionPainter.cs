using Raylib_cs;
using Wyrmling.Engine;
using RColor = Raylib_cs.Color;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// Uploads generated pictures with their captions lettered in (a place name, an icon's character). Fonts come
/// from memory, with just the characters a caption needs; raylib's own font stands in when no file is found.
/// </summary>
public sealed unsafe class CaptionPainter
{
    private readonly GlyphAtlas.FontFile? latin, chinese;

    /// <summary>Letters with the glyph atlas's font files (shared, not read again); raylib's font where one is missing.</summary>
    public CaptionPainter(GlyphAtlas atlas)
    {
        latin = atlas.LatinFont;
        chinese = atlas.ChineseFont;
    }

    /// <summary>A texture of the picture with its captions, or null for pictures without captions.</summary>
    public Texture2D? Paint(PictureAsset picture)
    {
        if (picture.Captions.Count == 0 || picture.Width <= 0 || picture.Pixels.Length < picture.Width * picture.Height * 4) return null;
        var img = Raylib_cs.Raylib.GenImageColor(picture.Width, picture.Height, new RColor(0, 0, 0, 0));
        fixed (byte* src = picture.Pixels) Buffer.MemoryCopy(src, img.Data, picture.Pixels.Length, picture.Pixels.Length);
        foreach (var c in picture.Captions) Letter(ref img, c);
        var tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
        Raylib_cs.Raylib.UnloadImage(img);
        return tex;
    }

    private void Letter(ref Image img, PictureCaption c)
    {
        bool wide = c.Text.Any(ch => ch > 0x2E7F);
        var data = wide ? chinese ?? latin : latin ?? chinese;
        int size = Math.Max(8, (int)c.Size);
        Font font = Raylib_cs.Raylib.GetFontDefault();
        bool own = false;
        if (data is not null)
        {
            // The printable ASCII range in order, then the caption's other characters: raylib's glyph lookup
            // misplaces letters of a sparse, unordered set.
            var cps = Enumerable.Range(32, 95).Concat(c.Text.EnumerateRunes().Select(r => r.Value).Where(v => v > 126).Distinct().Order()).ToArray();
            fixed (byte* type = ".ttf\0"u8)
            fixed (int* cp = cps)
                font = Raylib_cs.Raylib.LoadFontFromMemory((sbyte*)type, data.Data, data.Length, size, cp, cps.Length);
            GC.KeepAlive(data);
            own = font.GlyphCount > 0;
            if (!own) font = Raylib_cs.Raylib.GetFontDefault();
        }
        float spacing = own ? 0f : MathF.Max(1f, size / 10f);
        var measure = Raylib_cs.Raylib.MeasureTextEx(font, c.Text, size, spacing);
        var pos = new System.Numerics.Vector2(c.X - measure.X / 2f, c.Y - measure.Y / 2f);
        // A dark shadow keeps light letters readable on any generated background.
        Raylib_cs.Raylib.ImageDrawTextEx(ref img, font, c.Text, pos + new System.Numerics.Vector2(2, 2), size, spacing, new RColor(0, 0, 0, 160));
        Raylib_cs.Raylib.ImageDrawTextEx(ref img, font, c.Text, pos, size, spacing, RaylibHost.ToRl(c.Color));
        if (own) Raylib_cs.Raylib.UnloadFont(font);
    }
}
