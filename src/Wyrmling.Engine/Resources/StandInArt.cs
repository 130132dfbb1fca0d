/*
 * Makes substitute pictures and clip descriptions from a path alone, and wraps real image bytes in
 * the same PictureAsset type. The path's hash supplies both the picture's tint and the clip's
 * seed, so equal hashes give equal results. Picture fills Pixels itself, while PictureDecoder
 * leaves Pixels empty and passes the encoded bytes on.
 */
namespace Wyrmling.Engine;

/// <summary>Plain generated assets for paths with no file; the media layer may register richer ones.</summary>
public static class StandInArt
{
    public static PictureAsset Picture(string path, int width = 64, int height = 64)
    {
        uint h = StablePathHash.Of(path);
        var pixels = new byte[width * height * 4];
        // Each channel takes seven bits of the hash plus 64, giving 64 to 191: a hash byte of 0xFF
        // gives 127 + 64 = 191.
        byte r = (byte)(64 + (h & 0x7F)), g = (byte)(64 + ((h >> 8) & 0x7F)), b = (byte)(64 + ((h >> 16) & 0x7F));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                // Brightness runs from 0.6 in row 0 to 1.0 in the last row, so the cast to byte
                // can't overflow. Math.Max keeps the divisor above zero for a one-row picture.
                float shade = 0.6f + 0.4f * y / Math.Max(1, height - 1);
                bool border = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                pixels[i] = border ? (byte)255 : (byte)(r * shade);
                pixels[i + 1] = border ? (byte)255 : (byte)(g * shade);
                pixels[i + 2] = border ? (byte)255 : (byte)(b * shade);
                pixels[i + 3] = 255;
            }
        return new PictureAsset { Path = path, IsStandIn = true, Width = width, Height = height, Pixels = pixels };
    }

    /// <summary>Music and ambiance are streamed loops; everything else is a short sound.</summary>
    public static bool IsMusicPath(string path) =>
        path.StartsWith("BattleBGM/", StringComparison.Ordinal) || path.Contains("BGM", StringComparison.Ordinal)
        || path.StartsWith("Music/", StringComparison.Ordinal) || path.StartsWith("Ambiance/", StringComparison.Ordinal);

    public static AudioClipAsset Clip(string path)
    {
        bool music = IsMusicPath(path);
        return new AudioClipAsset
        {
            Path = path, IsStandIn = true, ClipName = System.IO.Path.GetFileName(path),
            Length = music ? 16f : 0.35f, IsMusic = music, Seed = StablePathHash.Of(path),
        };
    }
}

internal static class PictureDecoder
{
    /// <summary>Keeps the file's bytes for the host to decode; reads the size from a PNG header when it can.</summary>
    public static PictureAsset Decode(string path, byte[] bytes, string ext)
    {
        int w = 0, h = 0;
        // The size fields end at byte 23, so shorter or non-matching data keeps 0 by 0.
        if (bytes.Length >= 24 && bytes[0] == 0x89 && bytes[1] == (byte)'P')
        {
            // Big-endian: bytes 0, 0, 1, 0 give 256.
            w = bytes[16] << 24 | bytes[17] << 16 | bytes[18] << 8 | bytes[19];
            h = bytes[20] << 24 | bytes[21] << 16 | bytes[22] << 8 | bytes[23];
        }
        return new PictureAsset { Path = path, Width = w, Height = h, Pixels = Array.Empty<byte>(), EncodedBytes = bytes, EncodedExtension = ext };
    }
}
