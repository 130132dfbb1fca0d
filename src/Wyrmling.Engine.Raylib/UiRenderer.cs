using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Raylib;

/// <summary>Draws the interface's draw list: quads through rlgl (any rotation, flip or perspective), clipped by scissor.</summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>Glyphs drawn larger than this many pixels come from the large atlas.</summary>
    public const float LargeGlyphPixels = 80;

    private readonly GlyphAtlas atlas, large;
    private readonly TextureCache textures;
    private readonly QuadBatch quads = new();
    private UiRect? scissor;
    // The texture of the pass's last quad, and whether the command after the one being drawn is a glyph of the base atlas.
    private uint lastTexture;
    private bool nextFromAtlas, passShowsGlyph;

    public UiRenderer(GlyphAtlas atlas, TextureCache textures)
    {
        this.atlas = atlas;
        this.textures = textures;
        large = atlas.WithPixelSize(atlas.PixelSize * 5 / 2);
    }

    // The pass being drawn and its large glyphs, kept from frame to frame.
    private readonly List<UiDrawBatch> pass = new();
    private readonly List<int> largeGlyphs = new();
    private readonly HashSet<int> largeSeen = new();

    /// <summary>Draws the batches that <paramref name="include"/> picks into a surface of the given height.</summary>
    public void Draw(UiDrawList list, Func<UiDrawBatch, bool> include, int surfaceHeight)
    {
        pass.Clear();
        foreach (var batch in list.Batches)
            if (include(batch)) pass.Add(batch);
        if (pass.Count == 0) return;
        // Large glyphs are rasterised before this pass draws, so their atlas is not re-uploaded mid-batch.
        largeGlyphs.Clear();
        largeSeen.Clear();
        bool glyphShows = false, largeGlyphShows = false;
        foreach (var batch in pass)
            foreach (ref readonly var c in CollectionsMarshal.AsSpan(batch.Commands))
            {
                if (c.Kind != UiDrawKind.Glyph) continue;
                if (c.GlyphSize > LargeGlyphPixels && largeSeen.Add(c.Codepoint)) largeGlyphs.Add(c.Codepoint);
                if (B(c.Color.A) == 0) continue;
                glyphShows = true;
                largeGlyphShows |= c.GlyphSize > LargeGlyphPixels;
            }
        if (largeGlyphs.Count > 0) large.Require(largeGlyphs);
        // Only a pass that shows a glyph draws from an atlas (the white block is taken only beside atlas quads), so
        // an atlas is uploaded for the first pass that shows one of its glyphs: the loading's first frames, all
        // faded out, upload neither.
        passShowsGlyph = glyphShows;
        if (glyphShows) _ = atlas.Texture;
        if (largeGlyphShows) _ = large.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        lastTexture = 0;
        foreach (var batch in pass)
        {
            var commands = CollectionsMarshal.AsSpan(batch.Commands);
            for (int i = 0; i < commands.Length; i++)
            {
                nextFromAtlas = i + 1 < commands.Length && DrawsFromAtlas(commands[i + 1]);
                DrawCommand(commands[i], surfaceHeight);
            }
        }
        nextFromAtlas = false;
        SetScissor(null, surfaceHeight);
        quads.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetScissor(UiRect? clip, int h)
    {
        if (clip == scissor) return;
        quads.Flush();
        Rlgl.DrawRenderBatchActive();
        if (clip is { } c)
        {
            int x0 = (int)MathF.Floor(c.X), y0 = (int)MathF.Floor(c.Y);
            int x1 = (int)MathF.Ceiling(c.X + c.Width), y1 = (int)MathF.Ceiling(c.Y + c.Height);
            Raylib_cs.Raylib.BeginScissorMode(x0, h - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        else Raylib_cs.Raylib.EndScissorMode();
        scissor = clip;
    }

    private void DrawCommand(in UiDrawCommand cmd, int h)
    {
        // Nothing to draw under alpha blending; a picture fading in from nothing is not needed before it shows.
        if (B(cmd.Color.A) == 0) return;
        SetScissor(cmd.HasClip ? cmd.Clip : null, h);
        uint texId;
        Vector2 uv0 = cmd.UvMin, uv1 = cmd.UvMax;
        if (cmd.Kind == UiDrawKind.Glyph)
        {
            if (!atlas.TryGetRegion(cmd.Codepoint, out var r))
            {
                // Blank glyphs (spaces of all widths) draw nothing; only characters no font has get the box.
                if (!atlas.GetGlyph(cmd.Codepoint).Present) DrawMissingBox(cmd, h);
                return;
            }
            if (cmd.GlyphSize > LargeGlyphPixels && large.TryGetRegion(cmd.Codepoint, out var lr))
            {
                DrawLarge(cmd, lr, h);
                return;
            }
            var tex = atlas.Texture;
            texId = tex.Id;
            (uv0, uv1) = RegionUv(r, tex);
        }
        else switch (cmd.Texture)
        {
            case PictureAsset p:
                texId = textures.Get(p).Id;
                if (PlainFromAtlas(cmd, textures.SolidColour(p), h)) return;
                break;
            case RenderTexture rt:
                if (textures.GetTarget(rt) is not { } target) return;
                texId = target.Texture.Id;
                // Render targets are stored bottom row first.
                (uv0.Y, uv1.Y) = (1 - uv0.Y, 1 - uv1.Y);
                break;
            default:
                if (PlainFromAtlas(cmd, White, h)) return;
                texId = Rlgl.GetTextureIdDefault();
                break;
        }
        Quad(texId, cmd.P0, cmd.P1, cmd.P2, cmd.P3, uv0, uv1, Bytes(cmd.Color), h);
    }

    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    /// <summary>Plain quads larger than this many pixels keep their own texture: sampling the atlas costs more fill.</summary>
    private const float MaxPlainArea = 320 * 240;

    // A plain or one-colour quad next to atlas quads (after them, or just before a glyph of the atlas) is drawn from
    // the atlas's white block, sparing the driver a texture change (each one costs a software driver a copy of its
    // whole sampling state). Only where the pixels come out the same: the two colours multiply exactly (one of them
    // is white), and the quad is an upright rectangle at least two pixels each way, so the white block is magnified
    // and only its own texels are read.
    private bool PlainFromAtlas(in UiDrawCommand cmd, Raylib_cs.Color? solid, int h)
    {
        if (solid is not { } s || !passShowsGlyph || !nextFromAtlas && (lastTexture == 0 || lastTexture != atlas.Texture.Id)) return false;
        var c = Bytes(cmd.Color);
        Raylib_cs.Color colour;
        if (IsWhite(c)) colour = s;
        else if (IsWhite(s)) colour = c;
        else return false;
        Vector2 bl = cmd.P0, tl = cmd.P1, tr = cmd.P2, br = cmd.P3;
        if (bl.X != tl.X || br.X != tr.X || bl.Y != br.Y || tl.Y != tr.Y) return false;
        float w = MathF.Abs(br.X - bl.X), ht = MathF.Abs(bl.Y - tl.Y);
        if (w < 2 || ht < 2 || w * ht > MaxPlainArea) return false;
        var tex = atlas.Texture;
        var (uv0, uv1) = RegionUv(GlyphAtlas.WhiteRegion, tex);
        Quad(tex.Id, bl, tl, tr, br, uv0, uv1, colour, h);
        return true;
    }

    // What DrawCommand would draw from the base atlas: a visible glyph it holds, not one taken from the large atlas.
    private bool DrawsFromAtlas(in UiDrawCommand cmd) =>
        cmd.Kind == UiDrawKind.Glyph && B(cmd.Color.A) != 0 && atlas.TryGetRegion(cmd.Codepoint, out _)
        && !(cmd.GlyphSize > LargeGlyphPixels && large.TryGetRegion(cmd.Codepoint, out _));

    private static bool IsWhite(Raylib_cs.Color c) => c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;

    // The quad was made for the base atlas' glyph box; map the large atlas' own box through the same placement.
    private void DrawLarge(in UiDrawCommand cmd, Rectangle region, int h)
    {
        var b = atlas.GetGlyph(cmd.Codepoint).Box;
        var l = large.GetGlyph(cmd.Codepoint).Box;
        if (b.Width <= 0 || b.Height <= 0) return;
        Vector2 origin = cmd.P0, ux = (cmd.P3 - cmd.P0) / b.Width, uy = (cmd.P1 - cmd.P0) / b.Height;
        Vector2 Map(float x, float y) => origin + (x - b.X) * ux + (y - b.Y) * uy;
        var tex = large.Texture;
        var (uv0, uv1) = RegionUv(region, tex);
        Quad(tex.Id, Map(l.X, l.Y), Map(l.X, l.Y + l.Height), Map(l.X + l.Width, l.Y + l.Height), Map(l.X + l.Width, l.Y), uv0, uv1, Bytes(cmd.Color), h);
    }

    private static (Vector2 Min, Vector2 Max) RegionUv(Rectangle r, Texture2D tex) =>
        (new Vector2(r.X / tex.Width, r.Y / tex.Height), new Vector2((r.X + r.Width) / tex.Width, (r.Y + r.Height) / tex.Height));

    // A character no font has: an outlined box, so it is never silently blank.
    private void DrawMissingBox(in UiDrawCommand cmd, int h)
    {
        uint white = Rlgl.GetTextureIdDefault();
        float t = MathF.Max(1f, cmd.GlyphSize / 16f);
        Vector2 right = Vector2.Normalize(cmd.P3 - cmd.P0) * t, up = Vector2.Normalize(cmd.P1 - cmd.P0) * t;
        var c = Bytes(cmd.Color);
        Quad(white, cmd.P0, cmd.P1, cmd.P1 + right, cmd.P0 + right, Vector2.Zero, Vector2.One, c, h);
        Quad(white, cmd.P3 - right, cmd.P2 - right, cmd.P2, cmd.P3, Vector2.Zero, Vector2.One, c, h);
        Quad(white, cmd.P0, cmd.P0 + up, cmd.P3 + up, cmd.P3, Vector2.Zero, Vector2.One, c, h);
        Quad(white, cmd.P1 - up, cmd.P1, cmd.P2, cmd.P2 - up, Vector2.Zero, Vector2.One, c, h);
    }

    /// <summary>How many times a quad has been drawn from another texture than the one before it, since the renderer was made.</summary>
    public long TextureChanges { get; private set; }

    private void Quad(uint tex, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector2 uv0, Vector2 uv1, Raylib_cs.Color c, int h)
    {
        if (tex != lastTexture) TextureChanges++;
        lastTexture = tex;
        quads.Add(tex, new(tl.X, h - tl.Y), new(bl.X, h - bl.Y), new(br.X, h - br.Y), new(tr.X, h - tr.Y), uv0, uv1, c);
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Raylib_cs.Color Bytes(Engine.Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    public void Dispose()
    {
        quads.Dispose();
        large.Dispose();
    }
}
