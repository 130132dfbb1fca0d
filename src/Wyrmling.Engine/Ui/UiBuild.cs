using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>Short ways to build interface objects in code.</summary>
public static class UiBuild
{
    /// <summary>A root canvas that takes the pointer, fitted to the window.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = GameObject.Create(name, new RectTransform(), parent);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>A rectangle under a parent: anchors, anchored position and size delta.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new RectTransform();
        GameObject.Create(name, rt, parent);
        rt.SetAnchors(anchorMin, anchorMax);
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A centred rectangle of a fixed size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * inset));

    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    public static Text Text(RectTransform rt, string content, float size = 28, Color? color = null, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var t = rt.GameObject.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Color = color ?? Engine.Color.White;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>A button with a background image and a centred label child.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string label, Color background, float fontSize = 28)
    {
        var rt = Rect(name, parent, position, size);
        Image(rt, background);
        var b = rt.GameObject.AddComponent<Button>();
        var labelRect = Stretch("Text", rt);
        Text(labelRect, label, fontSize, Engine.Color.White, TextAnchor.MiddleCenter);
        return b;
    }

    /// <summary>
    /// A vertical scroll view: a clipping viewport holding a content rectangle anchored to its top, and a bar at the
    /// right edge. Children go under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, Vector2 position, Vector2 size, float barWidth = 20)
    {
        var rt = Rect(name, parent, position, size);
        Image(rt, new Color(0, 0, 0, 0.25f));
        var view = rt.GameObject.AddComponent<ScrollRect>();
        var viewport = Rect("Viewport", rt, Vector2.Zero, Vector2.One, new Vector2(-barWidth / 2, 0), new Vector2(-barWidth, 0));
        viewport.GameObject.AddComponent<RectMask>();
        var content = Rect("Content", viewport, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, size.Y), new Vector2(0.5f, 1));
        view.Viewport = viewport;
        view.Content = content;
        view.VerticalScrollbar = Scrollbar("Scrollbar", rt, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-barWidth / 2, 0), new Vector2(barWidth, 0));
        return view;
    }

    /// <summary>A vertical scroll bar: a track image with a handle image.</summary>
    public static Scrollbar Scrollbar(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, anchorMin, anchorMax, position, size);
        Image(rt, new Color(1, 1, 1, 0.15f));
        var bar = rt.GameObject.AddComponent<Scrollbar>();
        var handle = Rect("Handle", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image(handle, new Color(1, 1, 1, 0.6f));
        bar.Handle = handle;
        return bar;
    }

    /// <summary>A progress bar: a background and a filled image over it.</summary>
    public static ProgressBar ProgressBar(string name, Transform parent, Vector2 position, Vector2 size, Color background, Color fill)
    {
        var rt = Rect(name, parent, position, size);
        Image(rt, background);
        var fillRect = Stretch("Fill", rt);
        var fillImage = Image(fillRect, fill);
        fillImage.Type = ImageType.Filled;
        fillImage.RaycastTarget = false;
        var bar = rt.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fillImage;
        return bar;
    }

    /// <summary>
    /// A multi-line input field: a background, a clipping viewport holding the text, and its own bar at the right.
    /// </summary>
    public static InputField InputField(string name, Transform parent, Vector2 position, Vector2 size, float fontSize = 24, float barWidth = 20)
    {
        var rt = Rect(name, parent, position, size);
        Image(rt, new Color(0.08f, 0.08f, 0.1f, 0.9f));
        var field = rt.GameObject.AddComponent<InputField>();
        var viewport = Rect("Viewport", rt, Vector2.Zero, Vector2.One, new Vector2(-barWidth / 2, 0), new Vector2(-barWidth - 16, -16));
        viewport.GameObject.AddComponent<RectMask>();
        var textRect = Rect("Text", viewport, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, size.Y), new Vector2(0.5f, 1));
        var text = Text(textRect, "", fontSize);
        field.TextComponent = text;
        field.Viewport = viewport;
        field.Scrollbar = Scrollbar("Scrollbar", rt, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-barWidth / 2, 0), new Vector2(barWidth, 0));
        return field;
    }
}
