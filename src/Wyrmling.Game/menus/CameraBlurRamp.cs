using System.Collections;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Eases the blur of a camera tagged "CameraNeedBlur" in and out in four steps of 0.05 s of scaled time.
/// Blur and recover each run their own routine; neither stops the other.
/// </summary>
public sealed class CameraBlurRamp : Component
{
    private static readonly float[] RampIn = { 5f, 10f, 15f, 20f, 25f };
    private static readonly float[] RampOut = { 20f, 15f, 10f, 5f };

    public CameraBlur Filter => GameObject.GetComponent<CameraBlur>()!;

    public static List<CameraBlurRamp> OnTaggedCameras()
    {
        var list = new List<CameraBlurRamp>();
        foreach (var filter in CameraBlur.OnCamerasTagged())
        {
            var ramp = filter.GameObject.GetComponent<CameraBlurRamp>() ?? filter.GameObject.AddComponent<CameraBlurRamp>();
            list.Add(ramp);
        }
        return list;
    }

    public void Blur() => StartRoutine(EaseIn());

    public void Recover() => StartRoutine(EaseOut());

    private IEnumerator EaseIn()
    {
        Filter.Enabled = true;
        for (int i = 0; i < RampIn.Length; i++)
        {
            if (i > 0) yield return new WaitForSeconds(0.05f);
            Filter.Rate = RampIn[i];
        }
    }

    private IEnumerator EaseOut()
    {
        foreach (var rate in RampOut)
        {
            Filter.Rate = rate;
            yield return new WaitForSeconds(0.05f);
        }
        Filter.Enabled = false;
    }
}
