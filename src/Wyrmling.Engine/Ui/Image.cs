using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>A picture, or a region of one (pixels from its top-left corner).</summary>
public sealed class Sprite
{
    public Sprite(PictureAsset picture, UiRect? region = null)
    {
        Picture = picture;
        Region = region ?? new UiRect(0, 0, picture.Width, picture.Height);
    }

    public PictureAsset Picture { get; }
    public UiRect Region { get; }
    public string Name => Picture.Path;
    public Vector2 Size => Region.Size;

    public Vector2 UvMin => Picture.Width <= 0 ? Vector2.Zero : new Vector2(Region.X / Picture.Width, Region.Y / Picture.Height);
    public Vector2 UvMax => Picture.Width <= 0 ? Vector2.One : new Vector2((Region.X + Region.Width) / Picture.Width, (Region.Y + Region.Height) / Picture.Height);

    /// <summary>The sprite of a picture resource (a stand-in when the file is missing).</summary>
    public static Sprite? Load(string path) => Runtime.Current.Resources.Load<PictureAsset>(path) is { } p ? new Sprite(p) : null;
}

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical }

/// <summary>Draws a sprite (or a plain colour) over its rectangle; filled images show a fraction of it.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set; button transitions use it.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>
    /// Keeps the picture's shape and crops it evenly to cover the rectangle, as backdrops must at any window shape.
    /// </summary>
    public bool CoverRect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } s) return;
        RectTransform.Width = s.Size.X;
        RectTransform.Height = s.Size.Y;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        var r = RectTransform.Rect;
        var s = ActiveSprite;
        Vector2 uv0 = s?.UvMin ?? Vector2.Zero, uv1 = s?.UvMax ?? Vector2.One;
        if (CoverRect && s is not null && s.Size.X > 0 && s.Size.Y > 0 && r.Width > 0 && r.Height > 0)
        {
            float picture = s.Size.X / s.Size.Y, rect = r.Width / r.Height;
            if (rect < picture)
            {
                // Narrower than the picture: show its middle part across.
                float keep = rect / picture, du = (uv1.X - uv0.X) * (1 - keep) / 2;
                uv0.X += du; uv1.X -= du;
            }
            else if (rect > picture)
            {
                float keep = picture / rect, dv = (uv1.Y - uv0.Y) * (1 - keep) / 2;
                uv0.Y += dv; uv1.Y -= dv;
            }
        }
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f) return;
            if (FillMethod == FillMethod.Horizontal)
            {
                float w = r.Width * fillAmount, du = (uv1.X - uv0.X) * fillAmount;
                if (FillOrigin == 0) { r = r with { Width = w }; uv1.X = uv0.X + du; }
                else { r = new UiRect(r.X + r.Width - w, r.Y, w, r.Height); uv0.X = uv1.X - du; }
            }
            else
            {
                // v runs down the picture, y runs up the screen.
                float h = r.Height * fillAmount, dv = (uv1.Y - uv0.Y) * fillAmount;
                if (FillOrigin == 0) { r = r with { Height = h }; uv0.Y = uv1.Y - dv; }
                else { r = new UiRect(r.X, r.Y + r.Height - h, r.Width, h); uv1.Y = uv0.Y + dv; }
            }
        }
        var color = DrawColor;
        // A glitch material shifts tinted copies of the picture around it, scaled to the picture's height.
        var effects = TextGlitch.Layers(Material, (float)Runtime.Current.Time.RealTimeSinceStart, r.Height);
        foreach (var fx in effects) if (!fx.OnTop) AddCopy(context, r, fx, color, s, uv0, uv1);
        context.AddQuad(r, color, s?.Picture, uv0, uv1);
        foreach (var fx in effects) if (fx.OnTop) AddCopy(context, r, fx, color, s, uv0, uv1);
    }

    private static void AddCopy(UiDrawContext context, UiRect r, TextGlitch.Layer fx, Color color, Sprite? s, Vector2 uv0, Vector2 uv1) =>
        context.AddQuad(r with { X = r.X + fx.OffsetX, Y = r.Y + fx.OffsetY }, fx.Color with { A = fx.Color.A * color.A }, s?.Picture, uv0, uv1);
}

/// <summary>Shows a render texture over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    /// <summary>Region of the texture shown, in 0..1 with v = 0 at the top.</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Populate(UiDrawContext context)
    {
        if (Texture is null) return;
        context.AddQuad(RectTransform.Rect, DrawColor, Texture, UvRect.Min, UvRect.Max);
    }
}
