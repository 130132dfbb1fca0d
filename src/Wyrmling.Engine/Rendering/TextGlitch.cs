namespace Wyrmling.Engine;

/// <summary>Parameter names of the text glitch look and how they shape the overlay copies the host draws.</summary>
public static class TextGlitch
{
    public const string GlitchFade = "_GlitchFade";
    public const string AddColorFade = "_AddColorFade";
    public const string OuterOutlineFade = "_OuterOutlineFade";

    /// <summary>One extra copy of a text to draw: an offset in its units, a colour, and whether it goes over the text.</summary>
    public readonly record struct Layer(float OffsetX, float OffsetY, Color Color, bool OnTop = false);

    /// <summary>
    /// The copies to draw around a text for a material at a time (real seconds): a jittering red/cyan split while
    /// glitching, a white additive copy, and an outline ring. Nothing when every parameter is 0.
    /// </summary>
    public static List<Layer> Layers(Material? material, float time, float fontSize)
    {
        var layers = new List<Layer>();
        if (material is null) return layers;
        float glitch = Math.Clamp(material.GetFloat(GlitchFade), 0f, 1f);
        float add = Math.Clamp(material.GetFloat(AddColorFade), 0f, 1f);
        float outline = Math.Clamp(material.GetFloat(OuterOutlineFade), 0f, 1f);
        float unit = MathF.Max(1f, fontSize / 24f);
        if (outline > 0f)
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                layers.Add(new Layer(MathF.Cos(a) * 2f * unit, MathF.Sin(a) * 2f * unit, new Color(0f, 0f, 0f, outline)));
            }
        if (glitch > 0f)
        {
            // A stepped jitter (about 12 changes a second), the same for a given time.
            uint step = (uint)(time * 12f);
            uint h = StablePathHash.Of(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The jitter only widens the split, so the copies never fall back onto the text.
            float jx = (h & 0xFF) / 255f * 4f * unit * glitch;
            float jy = (((h >> 8) & 0xFF) / 255f - 0.5f) * 3f * unit * glitch;
            layers.Add(new Layer(jx + 2f * unit * glitch, jy, new Color(1f, 0.1f, 0.2f, 0.7f * glitch)));
            layers.Add(new Layer(-jx - 2f * unit * glitch, -jy, new Color(0.1f, 0.9f, 1f, 0.7f * glitch)));
        }
        if (add > 0f) layers.Add(new Layer(0f, 0f, new Color(1f, 1f, 1f, add), OnTop: true));
        return layers;
    }
}
