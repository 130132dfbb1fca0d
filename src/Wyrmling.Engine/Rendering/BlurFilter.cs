namespace Wyrmling.Engine;

/// <summary>
/// A blur filter on a camera: while enabled, everything its camera drew passes through it. <see cref="Rate"/> is the
/// down-sampling rate (the blur radius in reference pixels); a larger rate blurs more.
/// </summary>
public sealed class BlurFilter : Component
{
    public const string NeedBlurTag = "CameraNeedBlur";

    private float rate;

    public string FilterName { get; private set; } = "";
    public Color Tint { get; private set; } = Color.White;
    /// <summary>The shader asset the filter was made with; the window host's blur stands in for any.</summary>
    public string? Shader { get; private set; }

    public float Rate
    {
        get => rate;
        set => rate = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>The filter on <paramref name="camera"/>'s object, made (disabled, rate 0) with a name, a tint and a shader.</summary>
    public static BlurFilter Create(GameObject camera, string name, Color tint, string? shader)
    {
        var filter = camera.GetComponent<BlurFilter>();
        if (filter is null)
        {
            filter = new BlurFilter { Enabled = false };
            camera.AddComponent(filter);
        }
        filter.FilterName = name;
        filter.Tint = tint;
        filter.Shader = shader;
        return filter;
    }

    /// <summary>The filter of every active camera object with the tag, made where missing.</summary>
    public static List<BlurFilter> OnCamerasTagged(string tag = NeedBlurTag)
    {
        var list = new List<BlurFilter>();
        foreach (var go in GameObject.FindGameObjectsWithTag(tag))
            if (go.GetComponent<Camera>() is not null) list.Add(go.GetComponent<BlurFilter>() ?? Create(go, "", Color.White, null));
        return list;
    }
}
