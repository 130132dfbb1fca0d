using System.Collections;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The blur of a camera tagged "CameraNeedBlur" while a menu is open: it eases in and out in steps of 0.05 s of
/// scaled time, and blurs exactly while the component is enabled. Blur and recover each run their own routine;
/// neither stops the other.
/// </summary>
public sealed class CameraBlur : Component
{
    public const string NeedBlurTag = BlurFilter.NeedBlurTag, FilterName = "Blur";
    public const float StepSeconds = 0.05f;

    private static readonly float[] RampIn = { 5f, 10f, 15f, 20f, 25f };
    private static readonly float[] RampOut = { 20f, 15f, 10f, 5f };

    /// <summary>The blur shader set in the scene, if any.</summary>
    public string? shader;
    public BlurFilter? filter;

    public float downRate
    {
        get => filter?.Rate ?? 0f;
        set
        {
            if (filter is not null) filter.Rate = value;
        }
    }

    /// <summary>The blur of every active tagged camera, added (disabled) where the scene put none.</summary>
    public static List<CameraBlur> OnTaggedCameras()
    {
        var list = new List<CameraBlur>();
        foreach (var go in GameObject.FindGameObjectsWithTag(NeedBlurTag))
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

    protected override void Awake() => filter = BlurFilter.Create(GameObject, FilterName, Color.White, shader);

    // The camera's images pass through the filter exactly while this component is enabled.
    protected override void OnEnable()
    {
        if (filter is not null) filter.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (filter is not null) filter.Enabled = false;
    }

    public void Blur() => StartRoutine(EaseIn());

    public void Recover() => StartRoutine(EaseOut());

    private IEnumerator EaseIn()
    {
        Enabled = true;
        for (int i = 0; i < RampIn.Length; i++)
        {
            if (i > 0) yield return new WaitForSeconds(StepSeconds);
            downRate = RampIn[i];
        }
    }

    private IEnumerator EaseOut()
    {
        foreach (var rate in RampOut)
        {
            downRate = rate;
            yield return new WaitForSeconds(StepSeconds);
        }
        Enabled = false;
    }
}
