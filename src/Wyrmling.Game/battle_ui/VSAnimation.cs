/*
 * Plays the versus splash as one timed routine over a CanvasGroup that fades everything together.
 * Start makes the group invisible and sizes the texts by language; StartAnimation then runs the
 * steps. The routine tweens only towards end values, so the starting places, scales and colours
 * must come from the scene.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// A versus splash: backdrops open, the two emblem halves slide in, V and S pop in with a portrait, the name field
/// and texts appear, and the whole canvas fades 3.5 s after the start. Started by name from the scene.
/// </summary>
public sealed class VSAnimation : Component
{
    public RectTransform? translucentBlackBackground, blackBackground;
    public RectTransform? VSRight, VSLeft;
    public Image? portrait, VLetter, SLetter, nameField;
    public Text? text1, text2;

    static VSAnimation() => Operations.Register<VSAnimation>(nameof(StartAnimation), v => v.StartAnimation());

    /// <summary>
    /// Adds the group on first use if the object has none.
    /// </summary>
    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Start()
    {
        Group.Alpha = 0f;
        bool chinese = Player.Language == Player.Chinese;
        if (text1 is not null) text1.FontSize = chinese ? 60 : 40;
        if (text2 is not null) text2.FontSize = chinese ? 32 : 24;
    }

    public void StartAnimation() => StartRoutine(StartAnimation_());

    private IEnumerator StartAnimation_()
    {
        Group.TweenAlpha(1f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        // Each backdrop opens vertically: only the Y scale is tweened, and X and Z keep their
        // values.
        foreach (var backdrop in new[] { translucentBlackBackground, blackBackground })
            if (backdrop is not null)
                Runtime.Current.Tweens.To(() => backdrop.LocalScale.Y, y => backdrop.LocalScale = backdrop.LocalScale with { Y = y }, 1f, 0.5f, backdrop, TweenKind.Scale);
        yield return new WaitForSeconds(0.5f);
        VSRight?.TweenAnchorPosX(0f, 0.75f);
        VSLeft?.TweenAnchorPosX(0f, 0.75f);
        // Shorter than the 0.75 s slide, so the V starts to pop in while the halves are still
        // moving.
        yield return new WaitForSeconds(0.5f);
        PopIn(VLetter);
        yield return new WaitForSeconds(0.25f);
        PopIn(SLetter);
        if (portrait is not null)
        {
            portrait.TweenColor(Color.White, 0.5f);
            portrait.RectTransform.TweenAnchorPosX(520f, 0.5f);
        }
        yield return new WaitForSeconds(0.25f);
        if (nameField is not null)
        {
            nameField.RectTransform.TweenAnchorPosX(100f, 0.5f);
            nameField.TweenColor(Color.White, 0.5f);
        }
        text1?.TweenColor(Color.White, 0.5f);
        text2?.TweenColor(Color.White, 0.5f);
        // The waits add up to 0.5 + 0.5 + 0.5 + 0.25 + 0.25 + 1.5 = 3.5 s, and the fade ends at 4
        // s.
        yield return new WaitForSeconds(1.5f);
        Group.TweenAlpha(0f, 0.5f);
    }

    private static void PopIn(Image? letter)
    {
        if (letter is null) return;
        letter.Transform.TweenLocalScale(Vector3.One, 0.5f);
        letter.TweenColor(Color.White, 0.5f);
    }
}
