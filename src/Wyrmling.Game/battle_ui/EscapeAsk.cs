/*
 * Lets the player answer the escape question by key or by button, both ending in the same two
 * methods. Start looks up the battle's view and model once, and the answers reach them through
 * null-conditional calls, so a missing one only skips its part. Either answer plays the confirm
 * sound, has the view hide the frozen mask and deactivates this object; escaping also calls
 * Player.Escape and, at the end, LeaveBattle.
 */
namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The question on the escape veil: Escape or the no button cancels, Enter, Space or the yes button escapes.
/// </summary>
public sealed class EscapeAsk : Component
{
    /// <summary>
    /// The keys come from nameof, so renaming one of these methods also changes the name it is
    /// registered under.
    /// </summary>
    static EscapeAsk()
    {
        Operations.Register<EscapeAsk>(nameof(ConfirmCancel), a => a.ConfirmCancel());
        Operations.Register<EscapeAsk>(nameof(ConfirmEscape), a => a.ConfirmEscape());
        Operations.Register<EscapeAsk>(nameof(LightenYes), a => a.LightenYes());
        Operations.Register<EscapeAsk>(nameof(DarkenYes), a => a.DarkenYes());
        Operations.Register<EscapeAsk>(nameof(LightenNo), a => a.LightenNo());
        Operations.Register<EscapeAsk>(nameof(DarkenNo), a => a.DarkenNo());
    }

    public Image? yesButton, noButton;
    public Text? yesText, askText;
    public Sprite? lightenButton, normalButton;
    public IBattleManagerView? viewScript;
    public BattleManagerModel? modelScript;

    // The key that opened the question is still down in the frame it appears.
    private int shownFrame = -1;

    /// <summary>
    /// Taken again on each activation, so the guard in Update also covers a question that is shown
    /// a second time.
    /// </summary>
    protected override void OnEnable() => shownFrame = Runtime.Current.Time.FrameCount;

    protected override void Start()
    {
        viewScript = BattleControls.FindView();
        modelScript = BattleControls.FindModel();
    }

    protected override void Update()
    {
        if (Runtime.Current.Time.FrameCount == shownFrame) return;
        if (Input.GetKeyDown(Key.Escape)) ConfirmCancel();
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)) ConfirmEscape();
    }

    public void ConfirmCancel()
    {
        modelScript?.SEPlayer?.PlayConfirm();
        viewScript?.HideFrozenMask();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Player.Escape runs before the view takes the mask down, and LeaveBattle comes last, when
    /// this object is already inactive.
    /// </summary>
    public void ConfirmEscape()
    {
        modelScript?.SEPlayer?.PlayConfirm();
        Player.Escape();
        modelScript?.DebugdbbLogWhenEscape();
        viewScript?.HideFrozenMaskAndEscape();
        GameObject.SetActive(false);
        modelScript?.LeaveBattle();
    }

    public void LightenYes() => SetPicture(yesButton, lightenButton);
    public void DarkenYes() => SetPicture(yesButton, normalButton);
    public void LightenNo() => SetPicture(noButton, lightenButton);
    public void DarkenNo() => SetPicture(noButton, normalButton);

    private static void SetPicture(Image? button, Sprite? picture)
    {
        if (button is not null) button.Sprite = picture;
    }
}
