/*
 * Works out a sound's duration from a few header fields, without decoding any audio. Length picks
 * one parser by the extension, which must include the dot, and each parser gives 0 when it finds
 * no usable rate or marker. Damaged sizes can lead a read outside the array; Length turns those
 * exceptions into 0 too.
 */
using System.Buffers.Binary;

namespace Wyrmling.Engine;

/// <summary>Reads the length of an audio file from its headers (WAV exactly, OGG from its last page, MP3 estimated).</summary>
public static class AudioClipProbe
{
    /// <summary>Seconds, or 0 when the file's length cannot be told.</summary>
    public static float Length(byte[] bytes, string extension)
    {
        try
        {
            return extension.ToLowerInvariant() switch
            {
                ".wav" => Wav(bytes),
                ".ogg" => Ogg(bytes),
                ".mp3" => Mp3(bytes),
                _ => 0f,
            };
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return 0f;
        }
    }

    private static float Wav(byte[] b)
    {
        if (b.Length < 12 || b[0] != 'R' || b[1] != 'I' || b[2] != 'F' || b[3] != 'F') return 0f;
        int byteRate = 0;
        for (int pos = 12; pos + 8 <= b.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(b, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (size < 0) return 0f;
            // The byte rate sits 8 bytes into the chunk body, after the 8-byte chunk header; a
            // data chunk met before it gives 0.
            if (id == "fmt " && pos + 20 <= b.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 16));
            if (id == "data") return byteRate > 0 ? Math.Min(size, b.Length - pos - 8) / (float)byteRate : 0f;
            // Chunks are padded to an even length, so a size of 5 advances 14 bytes.
            pos += 8 + size + (size & 1);
        }
        return 0f;
    }

    private static float Ogg(byte[] b)
    {
        int rate = 0;
        var vorbis = "\u0001vorbis"u8;
        int at = b.AsSpan().IndexOf(vorbis);
        // The 7-byte signature is followed by 4 version bytes and 1 channel byte, then the sample
        // rate.
        if (at >= 0 && at + 16 <= b.Length) rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 12));
        if (rate <= 0) return 0f;
        // Searches backwards because the last page's granule counts the samples of the whole
        // stream: 441000 at 44100 Hz gives 10 seconds.
        for (int i = b.Length - 14; i >= 0; i--)
        {
            if (b[i] != 'O' || b[i + 1] != 'g' || b[i + 2] != 'g' || b[i + 3] != 'S') continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(i + 6));
            return granule > 0 ? granule / (float)rate : 0f;
        }
        return 0f;
    }

    private static readonly int[] Mp3Bitrates = { 0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 0 };

    private static float Mp3(byte[] b)
    {
        int start = 0;
        // The tag size holds 7 bits per byte: 0, 0, 2, 1 means 257, so the scan starts at 267.
        if (b.Length >= 10 && b[0] == 'I' && b[1] == 'D' && b[2] == '3')
            start = 10 + (b[6] << 21 | b[7] << 14 | b[8] << 7 | b[9]);
        for (int i = start; i + 4 <= b.Length; i++)
        {
            if (b[i] != 0xFF || (b[i + 1] & 0xE0) != 0xE0) continue;
            int kbps = Mp3Bitrates[(b[i + 2] >> 4) & 0xF];
            if (kbps == 0) continue;
            // Constant bit rate assumed; good enough to keep a clock for one-shots.
            return (b.Length - i) * 8f / (kbps * 1000f);
        }
        return 0f;
    }
}
