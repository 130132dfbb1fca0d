/*
 * Generates audio samples from a clip's seed or path and can pack them as WAV bytes. Render
 * derives the seed, then chooses Sound, Drone or Tune from the clip's music flag and path; each
 * reads its notes and timing from the seed through NoteFrequency and fills one buffer at
 * SampleRate. ToWav is a separate step that takes any PcmClip. Nothing is kept between calls.
 */
namespace Wyrmling.Engine;

/// <summary>Mono 16-bit samples of a clip.</summary>
public sealed record PcmClip(short[] Samples, int SampleRate)
{
    public float Length => Samples.Length / (float)SampleRate;
}

/// <summary>
/// Sounds for clips with no file: a short two-note chirp per sound name, a looping four-chord tune per music name,
/// a soft drone for ambiance. The name fixes the notes, so a sound is the same on every run.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    // A pentatonic ladder keeps any two generated notes pleasant together.
    private static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

    /// <summary>
    /// Every five steps climb an octave: step 7 on base 72 gives 72 + 12 + 4 = 88, about 1319 Hz.
    /// The step must not be negative, or the ladder index would be too.
    /// </summary>
    public static float NoteFrequency(int step, int baseMidi)
    {
        int midi = baseMidi + 12 * (step / 5) + Pentatonic[step % 5];
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    public static bool IsAmbiance(string path) =>
        path.Contains("Ambiance", StringComparison.OrdinalIgnoreCase) || path.Contains("Ambience", StringComparison.OrdinalIgnoreCase);

    public static PcmClip Render(AudioClipAsset clip)
    {
        uint seed = clip.Seed != 0 ? clip.Seed : StablePathHash.Of(clip.Path);
        // The minimum length keeps the buffer from being empty and the divisions by length from
        // dividing by zero.
        if (!clip.IsMusic) return Sound(seed, MathF.Max(0.05f, clip.Length));
        return IsAmbiance(clip.Path) ? Drone(seed, MathF.Max(1f, clip.Length)) : Tune(seed, MathF.Max(1f, clip.Length));
    }

    private static PcmClip Sound(uint seed, float length)
    {
        int n = (int)(length * SampleRate);
        var s = new short[n];
        float f1 = NoteFrequency((int)(seed % 10), 72), f2 = NoteFrequency((int)((seed >> 4) % 10), 72);
        bool square = ((seed >> 9) & 1) == 1;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float f = t < length * 0.4f ? f1 : f2;
            // Phase is accumulated rather than computed from t, so the wave stays continuous when
            // the pitch changes at 40% of the length.
            phase += f / SampleRate;
            float w = square ? (phase % 1.0 < 0.5 ? 0.6f : -0.6f) : MathF.Sin((float)(phase * Math.Tau));
            // Rises to full over 5 ms to avoid a click, then decays to under 1% at the end
            // whatever the length.
            float env = MathF.Min(1f, t * 200f) * MathF.Exp(-5f * t / length);
            s[i] = (short)(w * env * 0.5f * short.MaxValue);
        }
        return new PcmClip(s, SampleRate);
    }

    private static PcmClip Tune(uint seed, float length)
    {
        int n = (int)(length * SampleRate);
        var s = new short[n];
        int[] roots = { (int)(seed % 5), (int)((seed >> 3) % 5), (int)((seed >> 6) % 5), (int)((seed >> 9) % 5) };
        // Gives a beat of 0.25, 0.30 or 0.35 seconds.
        float beat = 0.25f + (seed >> 12) % 3 * 0.05f;
        float bar = length / 4f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // The cap keeps rounding near the end of the clip from indexing a fifth chord.
            int chord = Math.Min(3, (int)(t / bar));
            int b = (int)(t / beat);
            // Cycles through the root and the notes 2 and 4 ladder steps above it, one per beat.
            int step = roots[chord] + (b % 3) * 2;
            // Time since the beat began, so the lead's decay restarts with each note.
            float tb = t - b * beat;
            float lead = MathF.Sin(MathF.Tau * NoteFrequency(step, 64) * t) * MathF.Exp(-6f * tb);
            float bass = MathF.Sin(MathF.Tau * NoteFrequency(roots[chord], 40) * t) * 0.6f;
            // Fade the seam so the loop does not click.
            float edge = MathF.Min(1f, MathF.Min(t, length - t) * 20f);
            s[i] = (short)((lead * 0.35f + bass * 0.25f) * edge * short.MaxValue);
        }
        return new PcmClip(s, SampleRate);
    }

    private static PcmClip Drone(uint seed, float length)
    {
        int n = (int)(length * SampleRate);
        var s = new short[n];
        var noise = new RandomStream(seed);
        float f = NoteFrequency((int)(seed % 5), 36);
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // Moves 2% of the way to a new random value per sample, which smooths harsh noise into
            // a low rumble.
            low += (noise.Range(-1f, 1f) - low) * 0.02f;
            // Two whole swells fit the length, so loudness ends where it began, ranging from 0.2
            // to 1.
            float swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * t / length * 2f);
            float edge = MathF.Min(1f, MathF.Min(t, length - t) * 20f);
            s[i] = (short)((low * 0.8f + MathF.Sin(MathF.Tau * f * t) * 0.15f) * swell * edge * short.MaxValue);
        }
        return new PcmClip(s, SampleRate);
    }

    /// <summary>A WAV file of the samples, for hosts that load sounds from memory.</summary>
    public static byte[] ToWav(PcmClip pcm)
    {
        int dataBytes = pcm.Samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        // The RIFF size leaves out its own first 8 bytes, hence 36 of the 44 header bytes. The u8
        // literals write raw bytes; a string would get a length prefix.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        // In order: chunk size, PCM format, one channel, sample rate, bytes per second, bytes per
        // sample frame, bits per sample. A stereo or wider format must change these together.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(pcm.SampleRate); w.Write(pcm.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var v in pcm.Samples) w.Write(v);
        w.Flush();
        return ms.ToArray();
    }
}
