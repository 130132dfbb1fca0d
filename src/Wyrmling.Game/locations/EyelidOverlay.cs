using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Locations;

/// <summary>
/// Draws a story camera's eyelids over the story pictures of a narrative scene: the lids of the camera's
/// <see cref="EyelidBlink"/>, as columns of black that reach down and up with its curve, while the effect is on.
/// </summary>
public sealed class EyelidOverlay : Component
{
    public const int Columns = 32;
    public EyelidBlink? lid;
    private readonly List<(RectTransform top, RectTransform bottom, float u)> columns = new();

    public void Build()
    {
        for (int i = 0; i < Columns; i++)
        {
            float u0 = i / (float)Columns, u1 = (i + 1) / (float)Columns;
            RectTransform Lid(string name, float y, Vector2 pivot)
            {
                var r = UiBuild.Rect(name + i, Transform, new Vector2(u0, y), new Vector2(u1, y), Vector2.Zero, new Vector2(1, 0), pivot);
                UiBuild.Image(r, Color.Black).RaycastTarget = false;
                return r;
            }
            columns.Add((Lid("Upper", 1f, new Vector2(0.5f, 1f)), Lid("Lower", 0f, new Vector2(0.5f, 0f)), (u0 + u1) / 2f));
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        float amount = lid is { Enabled: true } l && !l.IsDestroyed ? l.Amount : 0f;
        float height = (Transform as RectTransform)?.Rect.Height ?? 1080f;
        foreach (var (top, bottom, u) in columns)
        {
            float reach = EyelidBlink.LidReach(amount, u) * height;
            // One unit wider than the column, so neighbouring columns leave no seam.
            top.SizeDelta = new Vector2(1, reach);
            bottom.SizeDelta = new Vector2(1, reach);
            top.GameObject.SetActive(reach > 0f);
            bottom.GameObject.SetActive(reach > 0f);
        }
    }
}
