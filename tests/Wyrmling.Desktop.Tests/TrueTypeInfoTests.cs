using System.Buffers.Binary;
using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>Which code points a font file maps, read from the two character-map formats fonts use.</summary>
public sealed class TrueTypeInfoTests
{
    // Format 12: a group across the boundary of two 64-bit words, and one in plane 2 whose first code maps to
    // glyph 0 (no glyph).
    private static readonly TrueTypeInfo Groups = TrueTypeInfo.Read(Font(10, Format12((0x3E, 0x41, 5), (0x20000, 0x20002, 0))));

    // Format 4: a segment by delta, a segment through the glyph array whose first entry is 0, and the closing one.
    private static readonly TrueTypeInfo Segments = TrueTypeInfo.Read(Font(1, Format4()));

    [Theory]
    [InlineData(12, 0x3D, false)]
    [InlineData(12, 0x3E, true)]
    [InlineData(12, 0x3F, true)]
    [InlineData(12, 0x40, true)]
    [InlineData(12, 0x41, true)]
    [InlineData(12, 0x42, false)]
    [InlineData(12, 0x20000, false)]
    [InlineData(12, 0x20002, true)]
    [InlineData(12, 0x20003, false)]
    [InlineData(12, -1, false)]
    [InlineData(12, 0x10FFFF, false)]
    [InlineData(4, 0x40, false)]
    [InlineData(4, 0x41, true)]
    [InlineData(4, 0x43, true)]
    [InlineData(4, 0x44, false)]
    [InlineData(4, 0x7F, false)]
    [InlineData(4, 0x80, true)]
    [InlineData(4, 0xFFFF, false)]
    public void A_code_point_is_covered_only_where_the_map_gives_it_a_glyph(int format, int codepoint, bool covered) =>
        Assert.Equal(covered, (format == 12 ? Groups : Segments).Has(codepoint));

    [Fact]
    public void Each_covered_code_point_is_counted_once()
    {
        Assert.Equal(6, Groups.CodepointCount);
        Assert.Equal(4, Segments.CodepointCount);
    }

    private static byte[] Format12(params (int start, int end, int glyph)[] groups)
    {
        var t = new byte[16 + groups.Length * 12];
        U16(t, 0, 12);
        U32(t, 4, t.Length);
        U32(t, 12, groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            U32(t, 16 + i * 12, groups[i].start);
            U32(t, 20 + i * 12, groups[i].end);
            U32(t, 24 + i * 12, groups[i].glyph);
        }
        return t;
    }

    private static byte[] Format4()
    {
        (int start, int end, int delta, int rangeOffset)[] segs = { (0x41, 0x43, 1, 0), (0x7F, 0x80, 0, 4), (0xFFFF, 0xFFFF, 1, 0) };
        int n = segs.Length, ends = 14, starts = ends + n * 2 + 2, deltas = starts + n * 2, offsets = deltas + n * 2, glyphs = offsets + n * 2;
        var t = new byte[glyphs + 4];
        U16(t, 0, 4);
        U16(t, 2, t.Length);
        U16(t, 6, n * 2);
        for (int i = 0; i < n; i++)
        {
            U16(t, ends + i * 2, segs[i].end);
            U16(t, starts + i * 2, segs[i].start);
            U16(t, deltas + i * 2, segs[i].delta);
            U16(t, offsets + i * 2, segs[i].rangeOffset);
        }
        // The second segment's glyphs: none for 0x7F, glyph 9 for 0x80.
        U16(t, glyphs, 0);
        U16(t, glyphs + 2, 9);
        return t;
    }

    /// <summary>A file of the three tables the reader needs: head, hhea and a Unicode cmap with one subtable.</summary>
    private static byte[] Font(int encoding, byte[] subtable)
    {
        var cmap = new byte[12 + subtable.Length];
        U16(cmap, 2, 1);
        U16(cmap, 4, 3);
        U16(cmap, 6, encoding);
        U32(cmap, 8, 12);
        subtable.CopyTo(cmap, 12);
        var head = new byte[54];
        U16(head, 18, 1000);
        var hhea = new byte[36];
        U16(hhea, 4, 800);
        U16(hhea, 6, 0x10000 - 200);
        var tables = new (string tag, byte[] data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea) };
        int at = 12 + tables.Length * 16;
        var file = new byte[at + tables.Sum(x => x.data.Length)];
        U32(file, 0, 0x00010000);
        U16(file, 4, tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(tables[i].tag).CopyTo(file, 12 + i * 16);
            U32(file, 12 + i * 16 + 8, at);
            U32(file, 12 + i * 16 + 12, tables[i].data.Length);
            tables[i].data.CopyTo(file, at);
            at += tables[i].data.Length;
        }
        return file;
    }

    private static void U16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
    private static void U32(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), (uint)v);
}
