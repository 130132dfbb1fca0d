/*
 * Swaps the sprites of one title command and runs its delayed entrance tweens, with the steps
 * registered in Operations under their method names. GetFileSettings fills the line and border
 * sprites that Lighten and Darken later apply; the two text sprites are not among those it copies.
 * The moves compute their targets from the position GetRectTransform stores, and do nothing while
 * rectTransform is null.
 */
using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// A title command's border: lit while the command is pointed at, normal otherwise, and three timed entrance motions
/// about its designed place (taken by <see cref="GetRectTransform"/> before any of them).
/// </summary>
public sealed class BorderAnimate : Component
{
    /// <summary>
    /// The offsets are added to originalX: from 100, MoveIntoScreen ends at 80 and MoveHalf at 230.
    /// </summary>
    public const float MoveSeconds = 1f, TextFadeSeconds = 1.5f, IntoOffset = -20f, HalfOffset = 130f;

    public RectTransform? rectTransform;
    public float originalX, originalY;
    public Image? myLine;
    public Image? myBlueDeco;
    public Image? myText;
    public Sprite? spriteNormal;
    public Sprite? spriteActive;
    public Sprite? activeLineSprite;
    public Sprite? activeBorderSprite;
    public Sprite? normalLineSprite;
    public Sprite? normalBorderSprite;
    public Button? myButton;

    /// <summary>
    /// Runs once, before the first instance is created, so the names are registered by the time a
    /// border exists.
    /// </summary>
    static BorderAnimate()
    {
        Operations.Register<BorderAnimate>(nameof(Lighten), b => b.Lighten());
        Operations.Register<BorderAnimate>(nameof(Darken), b => b.Darken());
        Operations.Register<BorderAnimate>(nameof(GetFileSettings), b => b.GetFileSettings());
        Operations.Register<BorderAnimate>(nameof(GetRectTransform), b => b.GetRectTransform());
        Operations.Register<BorderAnimate>(nameof(MoveOutOfScreen), b => b.MoveOutOfScreen());
        Operations.Register<BorderAnimate, float>(nameof(MoveIntoScreen), (b, t) => b.MoveIntoScreen(t));
        Operations.Register<BorderAnimate, float>(nameof(ShowLine), (b, t) => b.ShowLine(t));
        Operations.Register<BorderAnimate, float>(nameof(MoveHalf), (b, t) => b.MoveHalf(t));
    }

    /// <summary>
    /// Calling this again after a move makes the moved place the new origin: after MoveIntoScreen
    /// from 100, originalX becomes 80 and later targets shift with it.
    /// </summary>
    public void GetRectTransform()
    {
        rectTransform = Transform as RectTransform;
        if (rectTransform is null) return;
        originalX = rectTransform.AnchoredPosition.X;
        originalY = rectTransform.AnchoredPosition.Y;
    }

    /// <summary>
    /// Jumps at once, without a tween, to the right by SizeDelta.X: originalX 100 and width 300
    /// give 400.
    /// </summary>
    public void MoveOutOfScreen()
    {
        if (rectTransform is not null) rectTransform.AnchoredPosition = new Vector2(originalX + rectTransform.SizeDelta.X, originalY);
    }

    // Each call waits on its own: a second call before the first wait ends makes a second, independent motion.
    public void MoveIntoScreen(float time) => StartRoutine(After(time, () => rectTransform?.TweenAnchorPos(new Vector2(originalX + IntoOffset, originalY), MoveSeconds)));

    public void ShowLine(float time) => StartRoutine(After(time, () =>
    {
        if (myLine is not null) myLine.Color = Color.White;
    }));

    /// <summary>
    /// Both tweens start after the same wait, so the text goes on fading for 0.5 s once the
    /// movement has ended.
    /// </summary>
    public void MoveHalf(float time) => StartRoutine(After(time, () =>
    {
        rectTransform?.TweenAnchorPos(new Vector2(originalX + HalfOffset, originalY), MoveSeconds);
        myText?.TweenColor(Color.White, TextFadeSeconds);
    }));

    /// <summary>
    /// The action reads the component's fields only after the wait, so a position stored in the
    /// meantime is the one used.
    /// </summary>
    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    public void Lighten() => Apply(activeLineSprite, Color.White, spriteActive, activeBorderSprite);

    public void Darken() => Apply(normalLineSprite, Color.Clear, spriteNormal, normalBorderSprite);

    /// <summary>
    /// Missing parts are skipped, but a null sprite is still assigned, so the sprite fields must be
    /// filled before Lighten or Darken is called.
    /// </summary>
    private void Apply(Sprite? line, Color deco, Sprite? text, Sprite? border)
    {
        if (myLine is not null) myLine.Sprite = line;
        if (myBlueDeco is not null) myBlueDeco.Color = deco;
        if (myText is not null) myText.Sprite = text;
        if (GetComponent<Image>() is { } own) own.Sprite = border;
    }

    /// <summary>Copies the shared sprites from the object "Settings".</summary>
    public void GetFileSettings()
    {
        if (GameObject.Find(TitleFileSettings.ObjectName)?.GetComponent<TitleFileSettings>() is not { } s) return;
        activeLineSprite = s.activeLineSprite;
        activeBorderSprite = s.activeBorderSprite;
        normalLineSprite = s.normalLineSprite;
        normalBorderSprite = s.normalBorderSprite;
    }
}
