using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>Something a camera draws in the world: sprites, puppets, particle systems.</summary>
public interface IWorldDrawable
{
    bool Visible { get; }
    int SortingOrder { get; }
    /// <summary>The point whose depth orders it among others of the same sorting order.</summary>
    Vector3 Anchor { get; }
}

/// <summary>What one camera draws, back to front: by sorting order, then farthest first, then creation order.</summary>
public static class WorldDrawList
{
    public static List<IWorldDrawable> For(Camera camera)
    {
        var items = new List<(IWorldDrawable d, float depth, long order)>();
        foreach (var go in Runtime.Current.AllObjects(includeInactive: false))
        {
            if (!camera.DrawsLayer(go.Layer)) continue;
            // Things under a canvas belong to the interface, which draws them itself.
            if (go.Transform is Ui.RectTransform || go.GetComponentInParent<Ui.Canvas>() is not null) continue;
            foreach (var c in go.Components)
            {
                if (c is not IWorldDrawable d || !c.Enabled || c.IsDestroyed || !d.Visible) continue;
                float depth = camera.WorldToView(d.Anchor).Z;
                if (camera.Projection == CameraProjection.Perspective && depth <= camera.NearClip) continue;
                if (depth > camera.FarClip) continue;
                items.Add((d, depth, c.order));
            }
        }
        return items
            .OrderBy(i => i.d.SortingOrder)
            .ThenByDescending(i => i.depth)
            .ThenBy(i => i.order)
            .Select(i => i.d)
            .ToList();
    }
}
