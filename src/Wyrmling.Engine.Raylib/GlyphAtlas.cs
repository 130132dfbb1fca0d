using System.IO.MemoryMappedFiles;
using Raylib_cs;
using Wyrmling.Engine.Ui;
using RlImage = Raylib_cs.Image;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// One glyph atlas built from a Chinese-capable font and a Latin font. Characters are rasterised the first time a
/// text asks for them and packed into rows of a single texture, which grows (and is uploaded again) as needed.
/// A character no font has is logged once and drawn as a box.
/// </summary>
public sealed unsafe class GlyphAtlas : IFontMetrics, IDynamicFontData, IDisposable
{
    private const int Width = 4096, Padding = 4;

    /// <summary>
    /// A font file mapped into memory rather than read: the glyphs rasterised touch a few of its pages, and only
    /// those stay resident (a CJK file is megabytes, nearly all of it glyphs the game never draws).
    /// </summary>
    internal sealed class FontFile
    {
        private readonly MemoryMappedViewAccessor view;

        private FontFile(string path, MemoryMappedViewAccessor view, byte* data, int length, TrueTypeInfo info)
        {
            Path = path;
            this.view = view;
            Data = data;
            Length = length;
            Info = info;
        }

        public string Path { get; }
        public byte* Data { get; }
        public int Length { get; }
        public TrueTypeInfo Info { get; }

        public static FontFile Map(string path)
        {
            long length = new FileInfo(path).Length;
            if (length is 0 or > int.MaxValue) throw new InvalidDataException($"{path}: not a font file ({length} bytes).");
            using var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            // Parsed before the object exists: a file refused here leaves no half-made object for the finaliser.
            try
            {
                byte* start = data + view.PointerOffset;
                var info = TrueTypeInfo.Read(new ReadOnlySpan<byte>(start, (int)length));
                return new FontFile(path, view, start, (int)length, info);
            }
            catch
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
                view.Dispose();
                throw;
            }
        }

        // Atlases and the caption painter share a file for as long as any of them is reachable; unmapped after.
        ~FontFile()
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
        }
    }

    private readonly record struct Entry(GlyphMetrics Metrics, int X, int Y, int W, int H);

    private readonly FontFile? latin, chinese;
    private readonly int pixelSize;
    private readonly Dictionary<int, Entry> glyphs = new();
    private readonly HashSet<int> reportedMissing = new();
    private byte[] pixels = new byte[Width * 256 * 2];
    private int height = 256, rowX, rowY, rowHeight;
    private bool dirty, clearRequested;
    private Texture2D texture;

    public GlyphAtlas(FontSettings settings) : this(settings, ReadFonts(settings)) { }

    /// <summary>An atlas of fonts opened beforehand (<see cref="ReadFonts"/>).</summary>
    public GlyphAtlas(FontSettings settings, FontFiles fonts)
        : this(fonts.Latin, fonts.Chinese, settings.AtlasPixelSize, settings.LatinScale)
    {
        if (settings.MissingFontMessage() is { } missing) Log.Error(missing);
    }

    /// <summary>The two font files, mapped and their tables parsed.</summary>
    public sealed class FontFiles
    {
        internal FontFiles(FontFile? latin, FontFile? chinese) => (Latin, Chinese) = (latin, chinese);
        internal FontFile? Latin { get; }
        internal FontFile? Chinese { get; }
    }

    /// <summary>Maps the settings' font files and parses their tables; it needs no window, so it can run on a worker while one opens.</summary>
    public static FontFiles ReadFonts(FontSettings settings) => new(Open(settings.ResolveLatin()), Open(settings.ResolveChinese()));

    /// <summary>A second atlas of the same fonts at another pixel size (sharper large text).</summary>
    public GlyphAtlas WithPixelSize(int size) => new(latin, chinese, size, latinScale);

    public int PixelSize => pixelSize;

    private readonly float latinScale;

    private GlyphAtlas(FontFile? latin, FontFile? chinese, int pixelSize, float latinScale)
    {
        this.pixelSize = pixelSize;
        this.latin = latin;
        this.chinese = chinese;
        this.latinScale = latinScale;
        var fonts = new[] { latin, chinese }.Where(f => f is not null).ToList();
        Ascent = fonts.Count == 0 ? 0.8f : fonts.Max(f => f!.Info.AscentFraction);
        LineHeight = fonts.Count == 0 ? 1.2f : fonts.Max(f => f!.Info.LineFraction);
        StartEmpty();
    }

    private void StartEmpty()
    {
        glyphs.Clear();
        pixels = new byte[Width * 256 * 2];
        height = 256;
        rowY = 0;
        // A white block for plain quads and missing-glyph boxes.
        Fill(0, 0, 4, 4, 255);
        rowX = 4 + Padding;
        rowHeight = 4;
        dirty = true;
    }

    /// <summary>Asks for the glyphs to be dropped; done by <see cref="ApplyRequestedClear"/> between a frame and its drawing.</summary>
    public void ClearDynamicData() => clearRequested = true;

    /// <summary>Whether <see cref="ApplyRequestedClear"/> has a clear to do.</summary>
    public bool ClearRequested => clearRequested;

    /// <summary>
    /// Drops every glyph when that was asked for, and loads again those of <paramref name="inUse"/> (the frame about to be
    /// drawn), so the atlas shrinks back without a frame of missing text. True when it cleared.
    /// </summary>
    public bool ApplyRequestedClear(IEnumerable<int> inUse)
    {
        if (!clearRequested) return false;
        clearRequested = false;
        StartEmpty();
        Require(inUse.Distinct());
        return true;
    }

    public float Ascent { get; }
    public float LineHeight { get; }
    public string? LatinPath => latin?.Path;
    public string? ChinesePath => chinese?.Path;
    /// <summary>The font files, for anything else that letters text with them.</summary>
    internal FontFile? LatinFont => latin;
    internal FontFile? ChineseFont => chinese;
    public int GlyphCount => glyphs.Count;
    public int AtlasHeight => height;

    private static FontFile? Open(string? path)
    {
        if (path is null) return null;
        try { return FontFile.Map(path); }
        catch (InvalidDataException e)
        {
            // Drawn as if the font were not there: the other font, else boxes.
            Log.Error($"{path}: {e.Message}");
            return null;
        }
    }

    private FontFile? FontFor(int cp)
    {
        if (!TextChars.IsWide(cp) && latin is not null && latin.Info.Has(cp)) return latin;
        if (chinese is not null && chinese.Info.Has(cp)) return chinese;
        if (latin is not null && latin.Info.Has(cp)) return latin;
        return null;
    }

    /// <summary>Whether a font has the character (without loading it).</summary>
    public bool Covers(int cp) => FontFor(cp) is not null;

    public GlyphMetrics GetGlyph(int codepoint)
    {
        if (!glyphs.TryGetValue(codepoint, out var e))
        {
            Require(new[] { codepoint });
            e = glyphs[codepoint];
        }
        return e.Metrics;
    }

    /// <summary>The atlas region of a loaded glyph, in pixels; false for missing or blank ones.</summary>
    public bool TryGetRegion(int codepoint, out Rectangle region)
    {
        region = default;
        if (!glyphs.TryGetValue(codepoint, out var e) || e.W == 0 || e.H == 0 || !e.Metrics.Present) return false;
        region = new Rectangle(e.X, e.Y, e.W, e.H);
        return true;
    }

    /// <summary>How many pixels of a loaded glyph's picture have any ink.</summary>
    public int InkOf(int codepoint)
    {
        if (!TryGetRegion(codepoint, out var r)) return 0;
        int ink = 0;
        for (int y = (int)r.Y; y < r.Y + r.Height; y++)
            for (int x = (int)r.X; x < r.X + r.Width; x++)
                if (pixels[(y * Width + x) * 2 + 1] > 0) ink++;
        return ink;
    }

    public void Require(IEnumerable<int> codepoints)
    {
        List<int>? forLatin = null, forChinese = null;
        foreach (int cp in codepoints)
        {
            if (glyphs.ContainsKey(cp)) continue;
            if (cp < 32 || TextChars.IsSpace(cp) && cp != 0x3000)
            {
                float adv = cp == '\t' ? 4 * SpaceAdvance() : cp < 32 ? 0 : SpaceAdvance();
                glyphs[cp] = new Entry(new GlyphMetrics(adv, default), 0, 0, 0, 0);
                continue;
            }
            var font = FontFor(cp);
            if (font is null && latin is null && cp < 127 && DefaultFontGlyph(cp)) continue;
            if (font is null)
            {
                if (reportedMissing.Add(cp)) Log.Warning($"No font has a glyph for U+{cp:X4} '{char.ConvertFromUtf32(cp)}'; it is drawn as a box.");
                glyphs[cp] = new Entry(new GlyphMetrics(0.6f, new UiRect(0.05f, -0.05f, 0.5f, Ascent), Present: false), 0, 0, 0, 0);
                continue;
            }
            (font == latin ? forLatin ??= new() : forChinese ??= new()).Add(cp);
        }
        if (forLatin is not null) Rasterise(latin!, forLatin);
        if (forChinese is not null) Rasterise(chinese!, forChinese);
    }

    private float SpaceAdvance()
    {
        if (glyphs.TryGetValue(' ', out var e)) return e.Metrics.Advance;
        var font = latin ?? chinese;
        if (font is null) return 0.3f;
        var glyphsOut = Load(font, new[] { (int)' ' });
        float adv = glyphsOut.Length > 0 ? glyphsOut[0].advance / (float)pixelSize : 0.3f;
        glyphs[' '] = new Entry(new GlyphMetrics(adv, default), 0, 0, 0, 0);
        return adv;
    }

    private (int advance, int offX, int offY, int w, int h, byte[] alpha)[] Load(FontFile font, int[] cps)
    {
        var result = new (int, int, int, int, int, byte[])[cps.Length];
        fixed (int* cpp = cps)
        {
            GlyphInfo* info = Raylib_cs.Raylib.LoadFontData(font.Data, font.Length, pixelSize, cpp, cps.Length, FontType.Default);
            if (info == null) throw new InvalidOperationException($"Could not read glyphs from {font.Path}.");
            try
            {
                for (int i = 0; i < cps.Length; i++)
                {
                    var g = info[i];
                    RlImage img = g.Image;
                    var alpha = new byte[img.Width * img.Height];
                    if (img.Data != null && img.Width > 0 && img.Height > 0)
                        new ReadOnlySpan<byte>(img.Data, alpha.Length).CopyTo(alpha);
                    result[i] = (g.AdvanceX, g.OffsetX, g.OffsetY, img.Width, img.Height, alpha);
                }
            }
            finally { Raylib_cs.Raylib.UnloadFontData(info, cps.Length); }
        }
        // The mapping stays while raylib reads it.
        GC.KeepAlive(font);
        return result;
    }

    private void Rasterise(FontFile font, List<int> cps)
    {
        var loaded = Load(font, cps.ToArray());
        float ascentPx = font.Info.AscentFraction * pixelSize;
        for (int i = 0; i < cps.Count; i++)
        {
            var (adv, ox, oy, w, h, alpha) = loaded[i];
            // raylib gives an outline-less glyph other than ' ' no advance; the ideographic space is one character wide.
            if (cps[i] == 0x3000 && adv == 0) adv = Load(font, new[] { (int)'中' })[0].advance;
            var (x, y) = Place(w, h);
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                {
                    int at = ((y + row) * Width + x + col) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = alpha[row * w + col];
                }
            // Latin glyphs come from the Latin font only when its letters are scaled to sit with the Chinese ones.
            float k = font == latin ? latinScale : 1f;
            float top = (ascentPx - oy) / pixelSize * k;
            var box = new UiRect(ox / (float)pixelSize * k, top - h / (float)pixelSize * k, w / (float)pixelSize * k, h / (float)pixelSize * k);
            glyphs[cps[i]] = new Entry(new GlyphMetrics(adv / (float)pixelSize * k, box), x, y, w, h);
        }
        dirty = true;
    }

    // Without any Latin font file, the letters and digits of raylib's own small font keep text readable.
    private bool DefaultFontGlyph(int cp)
    {
        var font = Raylib_cs.Raylib.GetFontDefault();
        if (font.Texture.Id == 0 || font.Recs == null) return false;
        defaultFontImage ??= Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        var img = defaultFontImage.Value;
        int index = Raylib_cs.Raylib.GetGlyphIndex(font, cp);
        var rec = font.Recs[index];
        int sw = (int)rec.Width, sh = (int)rec.Height;
        if (sw <= 0 || sh <= 0 || img.Data == null) return false;
        int scale = Math.Max(1, pixelSize / Math.Max(1, font.BaseSize));
        int w = sw * scale, h = sh * scale;
        var (x, y) = Place(w, h);
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                var c = Raylib_cs.Raylib.GetImageColor(img, (int)rec.X + col / scale, (int)rec.Y + row / scale);
                int at = ((y + row) * Width + x + col) * 2;
                pixels[at] = 255;
                pixels[at + 1] = c.A;
            }
        float em = pixelSize;
        var box = new UiRect(0, (font.BaseSize * scale * 0.8f - h) / em, w / em, h / em);
        glyphs[cp] = new Entry(new GlyphMetrics((w + scale) / em, box), x, y, w, h);
        dirty = true;
        return true;
    }

    private RlImage? defaultFontImage;

    private (int x, int y) Place(int w, int h)
    {
        if (w == 0 || h == 0) return (0, 0);
        if (rowX + w + Padding > Width)
        {
            rowY += rowHeight + Padding;
            rowX = 0;
            rowHeight = 0;
        }
        while (rowY + h + Padding > height) Grow();
        var at = (rowX, rowY);
        rowX += w + Padding;
        rowHeight = Math.Max(rowHeight, h);
        return at;
    }

    private void Grow()
    {
        int newHeight = height * 2;
        var bigger = new byte[Width * newHeight * 2];
        pixels.CopyTo(bigger, 0);
        pixels = bigger;
        height = newHeight;
    }

    private void Fill(int x, int y, int w, int h, byte a)
    {
        for (int r = y; r < y + h; r++)
            for (int c = x; c < x + w; c++)
            {
                pixels[(r * Width + c) * 2] = 255;
                pixels[(r * Width + c) * 2 + 1] = a;
            }
    }

    /// <summary>The atlas texture, uploaded again first if glyphs were added (needs the window).</summary>
    public Texture2D Texture
    {
        get
        {
            if (!dirty && texture.Id != 0) return texture;
            if (texture.Id != 0 && texture.Height == height) UpdateInPlace(texture, pixels);
            else
            {
                if (texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(texture);
                texture = UploadWithMipmaps(pixels, Width, height);
            }
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            dirty = false;
            return texture;
        }
    }

    // The smaller levels are made here, not by the GL driver: a software driver compiles a shader for its first
    // mipmaps and draws every level, which took about 70 ms of the frame that first needed them and tens of
    // milliseconds at each later update. The levels are the ones the driver makes, byte for byte. The buffers are
    // managed: native ones, freed, would stay in the process's heap.
    private static Texture2D UploadWithMipmaps(byte[] level0, int width, int height)
    {
        int levels = MipmapLevels(width, height), first = width * height * 2;
        var chain = GC.AllocateUninitializedArray<byte>((int)MipChainBytes(width, height, levels));
        level0.AsSpan(0, first).CopyTo(chain);
        fixed (byte* c = chain)
        {
            BuildMipmaps(c, width, height, levels, c + first);
            uint id = Rlgl.LoadTexture(c, width, height, PixelFormat.UncompressedGrayAlpha, levels);
            return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
        }
    }

    // A texture of the same size is updated in place (a new one each time would leave the driver's freed
    // storage in the heap); rlgl updates only the first level, so the others go through the GL's own call.
    private static void UpdateInPlace(Texture2D texture, byte[] level0)
    {
        fixed (byte* p = level0)
        {
            if (TexSubImage is null)
            {
                Raylib_cs.Raylib.UpdateTexture(texture, p);
                Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
                return;
            }
            int width = texture.Width, height = texture.Height, levels = texture.Mipmaps;
            var smaller = GC.AllocateUninitializedArray<byte>((int)(MipChainBytes(width, height, levels) - (long)width * height * 2));
            uint glInternal, glFormat, glType;
            Rlgl.GetGlTextureFormats(PixelFormat.UncompressedGrayAlpha, &glInternal, &glFormat, &glType);
            fixed (byte* s = smaller)
            {
                BuildMipmaps(p, width, height, levels, s);
                Rlgl.EnableTexture(texture.Id);
                PixelStore(UnpackAlignment, 1);
                byte* level = p;
                for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                {
                    TexSubImage(Texture2DTarget, i, 0, 0, w, h, glFormat, glType, level);
                    level = i == 0 ? s : level + w * h * 2;
                }
                Rlgl.DisableTexture();
            }
        }
    }

    private const uint Texture2DTarget = 0x0DE1, UnpackAlignment = 0x0CF5;

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SystemGl("glTexSubImage2D");
    private static readonly delegate* unmanaged<uint, int, void> PixelStoreCall = (delegate* unmanaged<uint, int, void>)SystemGl("glPixelStorei");

    private static void PixelStore(uint name, int value)
    {
        if (PixelStoreCall is not null) PixelStoreCall(name, value);
    }

    /// <summary>A core function of the system's GL library (both are in every version since 1.1); null when it is not there.</summary>
    private static nint SystemGl(string name)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return System.Runtime.InteropServices.NativeLibrary.TryLoad(library, out var handle)
            && System.Runtime.InteropServices.NativeLibrary.TryGetExport(handle, name, out var function) ? function : 0;
    }

    /// <summary>Levels of a full mipmap chain down to one pixel, as the GL counts them.</summary>
    public static int MipmapLevels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of a gray-and-alpha mipmap chain of so many levels, each level half the last (at least one pixel).</summary>
    public static long MipChainBytes(int width, int height, int levels)
    {
        long bytes = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += (long)w * h * 2;
        return bytes;
    }

    /// <summary>
    /// Makes the levels after <paramref name="level0"/> of a gray-and-alpha mipmap chain into
    /// <paramref name="smaller"/>, one after another: each pixel is its 2x2 block averaged as the driver's linear
    /// blit does, each row's pair first, halves rounded up.
    /// </summary>
    public static void BuildMipmaps(byte* level0, int width, int height, int levels, byte* smaller)
    {
        byte* src = level0, dst = smaller;
        int sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                byte* r0 = src + (long)Math.Min(2 * y, sh - 1) * sw * 2;
                byte* r1 = src + (long)Math.Min(2 * y + 1, sh - 1) * sw * 2;
                byte* o = dst + (long)y * dw * 2;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1) * 2, x1 = Math.Min(2 * x + 1, sw - 1) * 2;
                    for (int c = 0; c < 2; c++)
                    {
                        int top = (r0[x0 + c] + r0[x1 + c] + 1) >> 1, bottom = (r1[x0 + c] + r1[x1 + c] + 1) >> 1;
                        o[x * 2 + c] = (byte)((top + bottom + 1) >> 1);
                    }
                }
            }
            src = dst;
            dst += (long)dw * dh * 2;
            sw = dw;
            sh = dh;
        }
    }

    public int PixelWidth => Width;

    /// <summary>
    /// The middle of the white block, for plain quads, in atlas pixels: far enough inside the 4×4 block that a
    /// magnified sample never reaches a texel that is not white.
    /// </summary>
    public static Rectangle WhiteRegion => new(1.5f, 1.5f, 1, 1);

    public void Dispose()
    {
        if (defaultFontImage is { } img) Raylib_cs.Raylib.UnloadImage(img);
        defaultFontImage = null;
        if (texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(texture);
        texture = default;
    }
}
