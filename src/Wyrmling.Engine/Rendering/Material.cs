namespace Wyrmling.Engine;

/// <summary>
/// A named set of shader parameters (floats and colours). The window host reads the ones it knows
/// (text glitch, contrast, breaking glass, ...); unknown names are kept and read back as set.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture> textures = new(StringComparer.Ordinal);

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetFloat(string property, float value) => floats[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;
    public void SetColor(string property, Color value) => colors[property] = value;
    public RenderTexture? GetTexture(string property) => textures.GetValueOrDefault(property);
    public void SetTexture(string property, RenderTexture? value)
    {
        if (value is null) textures.Remove(property);
        else textures[property] = value;
    }

    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property);
    public IReadOnlyDictionary<string, float> Floats => floats;

    public Material Clone()
    {
        var m = new Material(Name);
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        foreach (var (k, v) in textures) m.textures[k] = v;
        return m;
    }

    /// <summary>Tweens one float parameter from its current value; tweens of the material group under it.</summary>
    public Tween TweenFloat(string property, float end, float duration) =>
        Runtime.Current.Tweens.To(() => GetFloat(property), v => SetFloat(property, v), end, duration, this, property);

    public Tween TweenColor(string property, Color end, float duration) =>
        Runtime.Current.Tweens.To(() => GetColor(property), v => SetColor(property, v), end, duration, this, property);
}
