using System.Buffers.Binary;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// What the atlas needs to know of a TrueType/OpenType file without rasterising it: which code points it maps to a
/// glyph (cmap formats 4 and 12) and its vertical metrics (hhea). Collections (.ttc) use their first font.
/// </summary>
public sealed class TrueTypeInfo
{
    // One bit per code point up to the highest the font maps: a CJK font maps tens of thousands, which a set of
    // integers would hold in about a megabyte for as long as the window is open.
    private ulong[] covered = Array.Empty<ulong>();

    public int Ascender { get; private set; }
    public int Descender { get; private set; }
    public int LineGap { get; private set; }
    public int UnitsPerEm { get; private set; }

    public bool Has(int codepoint) => codepoint >= 0 && codepoint >> 6 < covered.Length && (covered[codepoint >> 6] & 1UL << codepoint) != 0;
    public int CodepointCount { get; private set; }

    /// <summary>Ascent as a fraction of the pixel height raylib sizes glyphs by (ascent minus descent).</summary>
    public float AscentFraction => Ascender / (float)Math.Max(1, Ascender - Descender);
    public float LineFraction => (Ascender - Descender + LineGap) / (float)Math.Max(1, Ascender - Descender);

    public static TrueTypeInfo Read(ReadOnlySpan<byte> d)
    {
        // A table that points past the end of the file is a broken font, not a fault of the program.
        try { return ReadTables(d); }
        catch (ArgumentOutOfRangeException) { throw new InvalidDataException("Not a TrueType font: a table lies outside the file."); }
    }

    private static TrueTypeInfo ReadTables(ReadOnlySpan<byte> d)
    {
        var info = new TrueTypeInfo();
        int font = 0;
        if (d.Length >= 16 && d[..4].SequenceEqual("ttcf"u8)) font = (int)U32(d, 12);
        int numTables = U16(d, font + 4);
        int cmap = -1, hhea = -1, head = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = font + 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(d.Slice(rec, 4));
            int offset = (int)U32(d, rec + 8);
            if (tag == "cmap") cmap = offset;
            else if (tag == "hhea") hhea = offset;
            else if (tag == "head") head = offset;
        }
        if (cmap < 0 || hhea < 0 || head < 0) throw new InvalidDataException("Not a TrueType font: missing cmap, hhea or head.");
        info.UnitsPerEm = U16(d, head + 18);
        info.Ascender = (short)U16(d, hhea + 4);
        info.Descender = (short)U16(d, hhea + 6);
        info.LineGap = (short)U16(d, hhea + 8);
        info.ReadCmap(d, cmap);
        int used = info.covered.Length;
        while (used > 0 && info.covered[used - 1] == 0) used--;
        Array.Resize(ref info.covered, used);
        foreach (ulong word in info.covered) info.CodepointCount += System.Numerics.BitOperations.PopCount(word);
        return info;
    }

    private void Cover(int codepoint)
    {
        int word = codepoint >> 6;
        if (word >= covered.Length) Array.Resize(ref covered, Math.Max(word + 1, covered.Length * 2));
        covered[word] |= 1UL << codepoint;
    }

    private void ReadCmap(ReadOnlySpan<byte> d, int cmap)
    {
        int count = U16(d, cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int sub = cmap + (int)U32(d, rec + 4);
            int format = U16(d, sub);
            bool unicode = platform == 0 || platform == 3 && (encoding == 1 || encoding == 10);
            if (!unicode) continue;
            if (format == 12) best12 = sub;
            else if (format == 4 && best4 < 0) best4 = sub;
        }
        if (best12 >= 0) ReadFormat12(d, best12);
        else if (best4 >= 0) ReadFormat4(d, best4);
        else throw new InvalidDataException("The font has no Unicode character map.");
    }

    private void ReadFormat4(ReadOnlySpan<byte> d, int sub)
    {
        int segX2 = U16(d, sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            int delta = (short)U16(d, deltas + s * 2);
            int roAt = rangeOffsets + s * 2, ro = U16(d, roAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = roAt + ro + (c - start) * 2;
                    glyph = at + 1 < d.Length ? U16(d, at) : 0;
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) Cover(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> d, int sub)
    {
        long groups = U32(d, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = sub + 16 + (int)g * 12;
            long start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0) Cover((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
