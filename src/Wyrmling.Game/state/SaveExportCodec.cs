using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace PlayerInformation;

/// <summary>
/// The export string of a slot: its text as UTF-8, gzip-compressed, base64-encoded, with "$" in place of "/".
/// Pasted strings are size-capped before decoding and while decompressing, so a hostile paste cannot exhaust memory.
/// </summary>
public static partial class SaveExportCodec
{
    /// <summary>Longest pasted string considered (a real save exports to well under a megabyte).</summary>
    public const int MaxEncodedLength = 8 * 1024 * 1024;

    /// <summary>Largest decompressed text accepted.</summary>
    public const int MaxDecodedBytes = 32 * 1024 * 1024;

    [GeneratedRegex("^([A-Za-z0-9+/]{4})*([A-Za-z0-9+/]{2}==|[A-Za-z0-9+/]{3}=)?$")]
    private static partial Regex PlainBase64();

    [GeneratedRegex("[\\x00-\\x1F\\x7F]")]
    private static partial Regex ControlCharacters();

    public static string Compress(string text)
    {
        if (text.Length == 0) return "";
        var raw = Encoding.UTF8.GetBytes(text);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(raw, 0, raw.Length);
        return Convert.ToBase64String(output.ToArray()).Replace('/', '$');
    }

    /// <summary>The inverse of <see cref="Compress"/>; null when the text is not such a string or is too large.</summary>
    public static string? Decompress(string text)
    {
        if (text.Length == 0) return "";
        if (text.Length > MaxEncodedLength) return null;
        byte[] packed;
        try { packed = Convert.FromBase64String(text.Replace('$', '/')); }
        catch (FormatException) { return null; }
        try
        {
            using var input = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var block = new byte[1024];
            int read;
            while ((read = input.Read(block, 0, block.Length)) > 0)
            {
                if (output.Length + read > MaxDecodedBytes) return null;
                output.Write(block, 0, read);
            }
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.ToArray());
        }
        catch (InvalidDataException) { return null; }
        catch (DecoderFallbackException) { return null; }
    }

    /// <summary>
    /// The first three import steps: a text that is plain base64 (no "$") is refused by turning it into the empty
    /// text, control characters are removed, then the string is decoded. Null when it does not decode.
    /// </summary>
    public static string? DecodePasted(string pasted)
    {
        if (pasted.Length > MaxEncodedLength) return null;
        if (PlainBase64().IsMatch(pasted)) pasted = "";
        pasted = ControlCharacters().Replace(pasted, "");
        return Decompress(pasted);
    }
}
