using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Makes a dragged square follow the pointer within its list and return to its place afterwards. The square keeps
/// the offset at which it was grabbed, and its list's layout leaves it alone while it follows.
/// </summary>
public sealed class UI2DanchoredPosition : Component
{
    public bool isFollowing;
    public Vector2 originalPos;
    /// <summary>The last pointer position in the parent's space.</summary>
    public Vector2 pos;
    private Vector2 grabOffset;

    private RectTransform Rect => (RectTransform)Transform;
    private RectTransform? Parent => Transform.Parent as RectTransform;

    protected override void Update()
    {
        if (!isFollowing)
        {
            originalPos = Rect.AnchoredPosition;
            return;
        }
        Follow();
    }

    /// <summary>Starts following the pointer from where the square was grabbed.</summary>
    public void FollowMouseMove()
    {
        if (!isFollowing && PointerInParent() is { } p)
        {
            originalPos = Rect.AnchoredPosition;
            grabOffset = Rect.AnchoredPosition - p;
        }
        isFollowing = true;
        if (GetComponent<LayoutElement>() is { } e) e.IgnoreLayout = true;
        Follow();
    }

    private void Follow()
    {
        if (PointerInParent() is not { } p) return;
        pos = p;
        Rect.AnchoredPosition = p + grabOffset;
    }

    private Vector2? PointerInParent() =>
        Parent is { } parent && parent.ScreenPointToLocal(Input.MousePosition, out var local) ? local : null;

    public void RecoverOriginalPos()
    {
        isFollowing = false;
        if (GetComponent<LayoutElement>() is { } e) e.IgnoreLayout = false;
        Rect.AnchoredPosition = originalPos;
    }
}
