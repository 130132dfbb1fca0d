namespace Wyrmling.Engine.Ui;

/// <summary>Something drawn on a canvas inside its rectangle; optionally a target for the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so be blocked by it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => TreeChanges.Set(ref raycastTarget, value);
    }

    /// <summary>Whether ancestor masks clip it; false draws it outside the mask.</summary>
    public bool Maskable
    {
        get => maskable;
        set => TreeChanges.Set(ref maskable, value);
    }

    private bool raycastTarget = true, maskable = true;

    /// <summary>Multiplier applied by transitions (buttons), kept apart from <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Shader parameters of the graphic (texts read the glitch ones).</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    /// <summary>Adds the graphic's quads in its local space.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    /// <summary>Whether a local point counts as a hit; the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 local) => RectTransform.Rect.Contains(local);
}
