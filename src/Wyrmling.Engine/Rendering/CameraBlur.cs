namespace Wyrmling.Engine;

/// <summary>Blurs everything its camera drew while enabled; <see cref="Rate"/> is the blur radius in reference pixels.</summary>
public sealed class CameraBlur : Component
{
    public const string NeedBlurTag = "CameraNeedBlur";

    private float rate;

    public float Rate
    {
        get => rate;
        set => rate = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>The blur of every active camera object with the tag, added (disabled, rate 0) where missing.</summary>
    public static List<CameraBlur> OnCamerasTagged(string tag = NeedBlurTag)
    {
        var list = new List<CameraBlur>();
        foreach (var go in GameObject.FindGameObjectsWithTag(tag))
        {
            if (go.GetComponent<Camera>() is null) continue;
            var blur = go.GetComponent<CameraBlur>();
            if (blur is null)
            {
                blur = new CameraBlur { Enabled = false };
                go.AddComponent(blur);
            }
            list.Add(blur);
        }
        return list;
    }
}
