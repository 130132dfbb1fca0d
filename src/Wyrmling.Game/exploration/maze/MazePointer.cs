using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The panorama's pointer receiver (object "DragCanvas10Z"), a clear full-screen area under the maze interface:
/// drags pan the maze wherever they begin, a click goes to the nearest maze object under the pointer, and
/// otherwise centres and tilts the view; hovering tells objects when the pointer enters and leaves them.
/// </summary>
public sealed class MazePointer : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string ObjectName = "DragCanvas10Z";

    public MazeButtons? buttons;
    public GameObject? cameraPers;

    private MazeClickable? hovered;

    private Camera? Cam => cameraPers?.GetComponent<Camera>();

    /// <summary>The nearest active maze object whose box holds the screen point, if any.</summary>
    public MazeClickable? Pick(Vector2 screen)
    {
        if (Cam is not { } cam) return null;
        MazeClickable? best = null;
        float bestDepth = float.MaxValue;
        foreach (var c in GameObject.FindObjectsOfType<MazeClickable>())
        {
            if (!c.IsActiveAndEnabled) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            float depth = 0f;
            bool behind = false;
            foreach (var corner in c.WorldCorners())
            {
                var s = cam.WorldToScreenPoint(corner);
                if (s.Z <= cam.NearClip) behind = true;
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
                depth += s.Z / 4f;
            }
            if (behind || screen.X < min.X || screen.X > max.X || screen.Y < min.Y || screen.Y > max.Y) continue;
            if (depth <= bestDepth)
            {
                best = c;
                bestDepth = depth;
            }
        }
        return best;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != MouseButton.Left) return;
        if (Pick(data.Position) is { } target)
        {
            target.Click();
            return;
        }
        buttons?.MoveToClickPos();
        buttons?.LookUpOrDown();
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) buttons?.BeginDragMap();
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) buttons?.UpdateDragMap();
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) buttons?.EndDragMap();
    }

    protected override void Update()
    {
        var over = Runtime.Current.Ui.Hovered;
        var now = over is not null && (over == GameObject || over.Transform.IsChildOf(Transform)) ? Pick(Input.MousePosition) : null;
        if (now == hovered) return;
        if (hovered is { IsDestroyed: false }) hovered.Exit();
        hovered = now;
        now?.Enter();
    }
}
