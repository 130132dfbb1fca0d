/*
 * Turns button clicks of the dialogue interface into calls on the scene's NarrativeMethods
 * component, which Start finds by object name. The static constructor registers the click, hover
 * and reveal handlers by name. Without that component the four action handlers do nothing. Alpha
 * and click blocking both work through the buttons list, while InitialAnim fades in animImages and
 * holds isAnimating so that alpha changes cannot disturb the reveal.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// One group of dialogue buttons (review log, hide box, auto-play, skip) with the lit forms of auto and skip. Every
/// action is the scene controller's; the group only stops the other mode first.
/// </summary>
public sealed class ReviewButton : Component
{
    public const float LineWidth = 624f;

    public NarrativeMethods? script;
    public GameObject? autoButton, autoOnButton;
    public GameObject? skipButton, skipOnButton;
    public List<Image> buttons = new();
    /// <summary>
    /// Set by InitialAnim; SetIconAlpha returns at once while it is true.
    /// </summary>
    public bool isAnimating;
    public Image? line;
    public List<Image> animImages = new();

    static ReviewButton()
    {
        Operations.Register<ReviewButton>(nameof(ShowReviewContents), r => r.ShowReviewContents());
        Operations.Register<ReviewButton>(nameof(CloseDialogBox), r => r.CloseDialogBox());
        Operations.Register<ReviewButton>(nameof(StartAutoPlay), r => r.StartAutoPlay());
        Operations.Register<ReviewButton>(nameof(ShowSkipAsk), r => r.ShowSkipAsk());
        Operations.Register<ReviewButton>(nameof(ResumeIcons), r => r.ResumeIcons());
        Operations.Register<ReviewButton>(nameof(TransparentIcons), r => r.TransparentIcons());
        Operations.Register<ReviewButton>(nameof(BanButtons), r => r.BanButtons());
        Operations.Register<ReviewButton>(nameof(RecoverButtons), r => r.RecoverButtons());
        Operations.Register<ReviewButton>(nameof(InitialAnim), r => r.InitialAnim());
    }

    protected override void Start()
    {
        script = GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>();
        autoOnButton?.SetActive(false);
        skipOnButton?.SetActive(false);
        TransparentIcons();
    }

    public void ShowReviewContents()
    {
        script?.StopAutoPlay();
        script?.StopSkipNarrative();
        script?.ShowReviewContents();
    }

    public void CloseDialogBox()
    {
        script?.StopAutoPlay();
        script?.StopSkipNarrative();
        script?.CloseDialogBox();
    }

    public void StartAutoPlay()
    {
        script?.StopSkipNarrative();
        script?.StartAutoPlay();
    }

    /// <summary>
    /// Auto-play is stopped before the question opens, so lines do not advance by themselves behind
    /// the box. Skipping itself starts only from the answer, through SkipNarrative.
    /// </summary>
    public void ShowSkipAsk()
    {
        script?.StopAutoPlay();
        script?.ShowSkipAsk();
    }

    public void ResumeIcons() => SetIconAlpha(1f);

    public void TransparentIcons() => SetIconAlpha(0.5f);

    /// <summary>
    /// Replaces the whole colour, not just the alpha, so a tint given to an icon elsewhere is lost.
    /// On mobile the icons keep the colour they have.
    /// </summary>
    private void SetIconAlpha(float alpha)
    {
        if (Runtime.Current.App.IsMobile || isAnimating) return;
        foreach (var icon in buttons) icon.Color = Color.White with { A = alpha };
    }

    public void BanButtons()
    {
        foreach (var icon in buttons) icon.RaycastTarget = false;
    }

    public void RecoverButtons()
    {
        foreach (var icon in buttons) icon.RaycastTarget = true;
    }

    /// <summary>The auto button gives way to its lit form while auto-play is on, and back.</summary>
    public void ShowAutoOn(bool on)
    {
        autoButton?.SetActive(!on);
        autoOnButton?.SetActive(on);
    }

    public void ShowSkipOn(bool on)
    {
        skipButton?.SetActive(!on);
        skipOnButton?.SetActive(on);
    }

    /// <summary>Reveals four icons one after another while the line grows for 2 s; the group takes no clicks meanwhile.</summary>
    public void InitialAnim()
    {
        isAnimating = true;
        BanButtons();
        foreach (var image in animImages) image.Color = Color.Clear;
        Reveal(0);
        // Without a line there is no tween whose end could release the group, so the clicks return
        // at once while the icons still fade in.
        if (line is null)
        {
            isAnimating = false;
            RecoverButtons();
            return;
        }
        var rt = line.RectTransform;
        // A size tween left from an earlier call would compete with the new one for the width,
        // which must start from 0.
        Runtime.Current.Tweens.Kill(rt, TweenKind.Size);
        rt.SizeDelta = new System.Numerics.Vector2(0, 1);
        line.Color = Color.Clear;
        line.TweenColor(Color.White, 1f);
        rt.TweenSize(new System.Numerics.Vector2(LineWidth, 1), 2f).OnComplete(() =>
        {
            isAnimating = false;
            RecoverButtons();
        });
    }

    /// <summary>
    /// Each fade starts the next when it completes, so the order follows the list. Four fades of
    /// 0.5 s take 2 s, the time the line needs to grow. A shorter list ends the chain early, but
    /// clicks still wait for the line.
    /// </summary>
    private void Reveal(int index)
    {
        if (index >= animImages.Count || index >= 4) return;
        animImages[index].TweenColor(Color.White, 0.5f).OnComplete(() => Reveal(index + 1));
    }
}
