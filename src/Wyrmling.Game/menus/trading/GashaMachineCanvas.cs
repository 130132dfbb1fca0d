/*
 * Plays a paid toy draw as a timed sequence, with show, hide and notice steps that a flowchart can
 * call by name through Operations. TurnGashaMachine starts a coroutine that takes the cost,
 * animates machine and capsule, draws a toy and finally hands it over. The drawn index stays in
 * resultNum, which links the picture shown, the item gained and the later HideResultToy. The
 * machine image is faded indirectly: FadeMachine tweens the color field, and Update copies it to
 * the image while isHidingOrShowing is set.
 */
using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The capsule machine of a location scene: its flowchart shows it, puts up the price notice, turns it (the money is
/// taken, a capsule rolls out and one of nine toys is drawn) and hides it again, reading "Duplicated" afterwards.
/// </summary>
public sealed class GashaMachineCanvas : Component
{
    public const string ObjectName = "GashaMachineCanvas";
    public const string DuplicateToy = "重复的扭蛋", DuplicatedVariable = "Duplicated";
    public const float TurnWait = 2f, FadeSeconds = 1f;
    /// <summary>
    /// Bounds the draw by itself, whatever the lengths of the two result arrays, so code using the
    /// index checks it against the array.
    /// </summary>
    public const int ToysDrawn = 9;

    public static readonly string[] MachineAnimations = { "animation", "animation2", "animation3", "animation4" };
    public static readonly string[] CapsuleAnimations = { "cyan", "pink", "red", "yellow" };

    public int cost = 200;
    /// <summary>
    /// Parallel to resultNames: resultNum indexes both, so their order must match for the picture
    /// to agree with the item gained.
    /// </summary>
    public Image?[] resultToys = Array.Empty<Image?>();
    public string[] resultNames = Array.Empty<string>();
    public int resultNum;
    public GashaMotion? machine, capsule;
    public Image? skeleton;
    public Color color = Color.Clear;
    public bool isHidingOrShowing;
    public Image? paper;
    public Text? price;
    public AudioClipAsset? machineSE, rollSE, capsuleSE, goodSE, badSE;

    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    static GashaMachineCanvas()
    {
        Operations.Register<GashaMachineCanvas>(nameof(ShowGashaMachineCanvas), m => m.ShowGashaMachineCanvas());
        Operations.Register<GashaMachineCanvas>(nameof(HideGashaMachineCanvas), m => m.HideGashaMachineCanvas());
        Operations.Register<GashaMachineCanvas>(nameof(TurnGashaMachine), m => m.TurnGashaMachine());
        Operations.Register<GashaMachineCanvas>(nameof(ShowPaper), m => m.ShowPaper());
        Operations.Register<GashaMachineCanvas>(nameof(HidePaper), m => m.HidePaper());
        Operations.Register<GashaMachineCanvas>(nameof(HideResultToy), m => m.HideResultToy());
    }

    protected override void Start()
    {
        // Falls back to the image on the machine's own object when none is assigned.
        skeleton ??= machine?.GetComponent<Image>();
        if (skeleton is not null) skeleton.Color = color;
        if (Group is { } g) g.Alpha = 0f;
    }

    protected override void Update()
    {
        // Copies only during a fade; at other times the image's colour is left alone.
        if (isHidingOrShowing && skeleton is not null) skeleton.Color = color;
    }

    private static void PlayClip(AudioClipAsset? clip) => SEPlayer.InScene()?.PlayClip(clip);

    // Screen operations -----------------------------------------------------------------------------------------

    public void ShowGashaMachineCanvas()
    {
        // Toys, notice and price are made clear before the group turns opaque, so nothing from an
        // earlier use flashes up.
        HideAllToys();
        if (paper is not null) paper.Color = Color.Clear;
        if (price is not null)
        {
            // Taken from the same field that Turn charges, so the notice and the amount paid
            // agree.
            price.Content = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            price.Color = Color.Clear;
        }
        if (Group is { } g) g.Alpha = 1f;
        ShowMachineSkeleton(FadeSeconds);
    }

    public void HideGashaMachineCanvas() => StartRoutine(HideCanvas());

    private IEnumerator HideCanvas()
    {
        HideMachineSkeleton(FadeSeconds);
        // The group stays opaque until the machine has faded; clearing its alpha earlier would
        // make the machine vanish at once.
        yield return new WaitForSeconds(FadeSeconds);
        if (Group is { } g) g.Alpha = 0f;
    }

    public void ShowPaper()
    {
        HideMachineSkeleton(FadeSeconds);
        paper?.TweenColor(Color.White, FadeSeconds);
        price?.TweenColor(Color.Black, FadeSeconds);
    }

    public void HidePaper()
    {
        ShowMachineSkeleton(FadeSeconds);
        paper?.TweenColor(Color.Clear, FadeSeconds);
        price?.TweenColor(Color.Clear, FadeSeconds);
    }

    public void HideResultToy()
    {
        // The drawn index may lie beyond the pictures: a draw of 7 with five pictures showed
        // nothing, so there is nothing to fade.
        if (resultNum >= 0 && resultNum < resultToys.Length) resultToys[resultNum]?.TweenColor(Color.Clear, FadeSeconds);
    }

    public void HideAllToys()
    {
        foreach (var toy in resultToys)
            if (toy is not null) toy.Color = Color.Clear;
    }

    public void ShowMachineSkeleton(float duration) => FadeMachine(Color.White, duration);

    public void HideMachineSkeleton(float duration) => FadeMachine(Color.Clear, duration);

    private void FadeMachine(Color to, float duration)
    {
        // Starts from the colour now on screen, so the fade does not jump if the image was changed
        // in the meantime.
        if (skeleton is not null) color = skeleton.Color;
        isHidingOrShowing = true;
        Runtime.Current.Tweens.To(() => color, c => color = c, to, duration, this).OnComplete(() => isHidingOrShowing = false);
    }

    // The turn ------------------------------------------------------------------------------------------------

    /// <summary>One turn; the flowchart has tested the money before calling it, so the cost is taken as it stands.</summary>
    public void TurnGashaMachine() => StartRoutine(Turn());

    /// <summary>
    /// Waits 2 s between steps: the machine turns at 0 s, the capsule rolls at 2 s, its sound plays
    /// at 4 s, the toy appears at 6 s and the item is given at 8 s. The cost is taken first, well
    /// before the prize arrives.
    /// </summary>
    private IEnumerator Turn()
    {
        Player.TulpaCash = Player.tulpaCash - cost;
        PlayClip(machineSE);
        ShowMachineAnim();
        yield return new WaitForSeconds(TurnWait);
        ShowCapsuleAnim();
        PlayClip(rollSE);
        yield return new WaitForSeconds(TurnWait);
        PlayClip(capsuleSE);
        yield return new WaitForSeconds(TurnWait);
        RandomToyResultAndShow();
        yield return new WaitForSeconds(TurnWait);
        GetResultToy();
    }

    /// <summary>
    /// The array's length sets the range, so an animation name added there joins the draw without
    /// further changes.
    /// </summary>
    public void ShowMachineAnim() => machine?.SetAnimation(MachineAnimations[Runtime.Current.Simulation.Range(0, MachineAnimations.Length)], false);

    public void ShowCapsuleAnim() => capsule?.SetAnimation(CapsuleAnimations[Runtime.Current.Simulation.Range(0, CapsuleAnimations.Length)], false);

    public void RandomToyResultAndShow()
    {
        // Stored even when no picture exists for it, because GetResultToy and HideResultToy read
        // it later.
        resultNum = Runtime.Current.Simulation.Range(0, ToysDrawn);
        if (resultNum < resultToys.Length) resultToys[resultNum]?.TweenColor(Color.White, FadeSeconds);
    }

    public void GetResultToy()
    {
        // An index without a name gives no item, plays no sound and leaves the flowchart variable
        // as it was.
        if (resultNum >= resultNames.Length) return;
        string toy = resultNames[resultNum];
        // Must be counted before GainItem; afterwards the toy just gained would make a first copy
        // look like a duplicate.
        bool duplicated = Player.ItemNumOf(toy) != 0;
        PlayClip(duplicated ? badSE : goodSE);
        Player.GainItem(duplicated ? DuplicateToy : toy, 1, ItemType.Important, false);
        // Written for new toys as well, so a true from an earlier turn does not remain.
        Player.SetFlowchartVariable(DuplicatedVariable, duplicated);
    }
}
