using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The leisure space's stage of creature slots: an interface layer that slides with the panorama camera, so the
/// creatures stand in the place rather than on the glass.
/// </summary>
public sealed class LeisureStage : Component
{
    public GameObject? cameraPers;
    /// <summary>Distance from the camera to the place the creatures stand in.</summary>
    public float depth = 50f;

    protected override void LateUpdate()
    {
        if (cameraPers?.GetComponent<Camera>() is not { } cam || Transform is not RectTransform rt) return;
        float scale = GameObject.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        float unitsPerWorld = cam.PixelsPerUnitAt(depth) / MathF.Max(1e-3f, scale);
        rt.AnchoredPosition = new Vector2(-cam.Transform.Position.X * unitsPerWorld, 0f);
    }
}
