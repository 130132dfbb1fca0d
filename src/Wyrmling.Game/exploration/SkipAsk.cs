/*
 * Passes the answer of the skip question to NarrativeMethods, either from the registered button
 * operations or from keys polled in Update. Start finds that component by object name, and without
 * it answers have no effect. The Lighten and Darken operations only swap the button sprites.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>The box that asks whether to skip: yes skips, no (or Escape) closes it; Return or Space confirm.</summary>
public sealed class SkipAsk : Component
{
    public Image? yesButton, noButton;
    public GameObject? yesText, askText;
    public Sprite? lightenButton, normalButton;
    public NarrativeMethods? narrativeMethodsScript;

    static SkipAsk()
    {
        Operations.Register<SkipAsk>(nameof(ConfirmSkip), s => s.ConfirmSkip());
        Operations.Register<SkipAsk>(nameof(ConfirmCancel), s => s.ConfirmCancel());
        Operations.Register<SkipAsk>(nameof(LightenYes), s => s.LightenYes());
        Operations.Register<SkipAsk>(nameof(DarkenYes), s => s.DarkenYes());
        Operations.Register<SkipAsk>(nameof(LightenNo), s => s.LightenNo());
        Operations.Register<SkipAsk>(nameof(DarkenNo), s => s.DarkenNo());
    }

    protected override void Start() =>
        narrativeMethodsScript = GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>();

    protected override void Update()
    {
        // Escape is tested first, so pressing it in the same frame as a confirm key closes the box
        // and does not skip.
        if (Input.GetKeyDown(Key.Escape)) narrativeMethodsScript?.HideSkipAsk();
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)) narrativeMethodsScript?.SkipNarrative();
    }

    public void ConfirmSkip() => narrativeMethodsScript?.SkipNarrative();

    public void ConfirmCancel() => narrativeMethodsScript?.HideSkipAsk();

    public void LightenYes() => SetSprite(yesButton, lightenButton);
    public void DarkenYes() => SetSprite(yesButton, normalButton);
    public void LightenNo() => SetSprite(noButton, lightenButton);
    public void DarkenNo() => SetSprite(noButton, normalButton);

    /// <summary>
    /// A missing image is ignored, but a null sprite is still assigned and replaces the one shown.
    /// </summary>
    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }
}
