/*
 * Awake stores the button's designed sprites and size as the Chinese set, and RefreshButtonSprites
 * then writes either that set or the English one to the picture, the button states, the size and
 * the caption. The refresh runs from Awake and OnEnable, and is registered in Operations under its
 * method name.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Gives a button the pictures (and the size) of the current language.</summary>
public sealed class ButtonLocalization : Component
{
    public Sprite? sourceImage;
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
    public Vector2 originalSize;
    public Sprite? sourceImageEn;
    public Sprite? highlightedSpriteEn;
    public Sprite? pressedSpriteEn;
    public Sprite? selectedSpriteEn;
    public Sprite? disabledSpriteEn;
    /// <summary>
    /// Used only if both sides are non-zero: (200, 0) leaves the current size alone.
    /// </summary>
    public Vector2 newSizeEn;
    public Image? sourceImageSpecial;
    /// <summary>Words that stand in for the words of the picture while a button has no drawn picture.</summary>
    public Text? captionText;
    public string captionChinese = "";
    public string captionEnglish = "";

    static ButtonLocalization()
    {
        Operations.Register<ButtonLocalization>(nameof(RefreshButtonSprites), b => b.RefreshButtonSprites());
    }

    /// <summary>
    /// A specially assigned image takes precedence over the one on this object, for both capture
    /// and refresh.
    /// </summary>
    private Image? Picture => sourceImageSpecial ?? GetComponent<Image>();
    private RectTransform? Rect => Transform as RectTransform;

    /// <summary>
    /// The capture must come before the refresh, which overwrites the same sprites and size;
    /// otherwise English values would be stored as the Chinese ones.
    /// </summary>
    protected override void Awake()
    {
        sourceImage = Picture?.Sprite;
        if (GetComponent<Button>() is { } button)
        {
            highlightedSprite = button.SpriteState.Highlighted;
            pressedSprite = button.SpriteState.Pressed;
            selectedSprite = button.SpriteState.Selected;
            disabledSprite = button.SpriteState.Disabled;
        }
        if (Rect is { } rt) originalSize = rt.SizeDelta;
        RefreshButtonSprites();
    }

    // A panel hidden when the language changed shows the new language when it opens.
    protected override void OnEnable()
    {
        // A zero originalSize counts as not yet captured; refreshing then in Chinese would write
        // that zero size to the rect.
        if (Rect is not null && originalSize == Vector2.Zero) return;
        RefreshButtonSprites();
    }

    /// <summary>
    /// A language that is neither English nor Chinese leaves the button as it is.
    /// </summary>
    public void RefreshButtonSprites()
    {
        if (Player.Language == Player.English)
        {
            Apply(sourceImageEn, highlightedSpriteEn, pressedSpriteEn, selectedSpriteEn, disabledSpriteEn);
            if (newSizeEn.X != 0 && newSizeEn.Y != 0 && Rect is { } rt) rt.SizeDelta = newSizeEn;
            if (captionText is not null) captionText.Content = captionEnglish;
        }
        else if (Player.Language == Player.Chinese)
        {
            Apply(sourceImage, highlightedSprite, pressedSprite, selectedSprite, disabledSprite);
            if (Rect is { } rt) rt.SizeDelta = originalSize;
            if (captionText is not null) captionText.Content = captionChinese;
        }
    }

    /// <summary>
    /// SpriteState is replaced as a whole, so a null argument clears that state's sprite.
    /// </summary>
    private void Apply(Sprite? picture, Sprite? highlighted, Sprite? pressed, Sprite? selected, Sprite? disabled)
    {
        if (Picture is { } image) image.Sprite = picture;
        if (GetComponent<Button>() is { } button)
            button.SpriteState = new SpriteState { Highlighted = highlighted, Pressed = pressed, Selected = selected, Disabled = disabled };
    }
}
