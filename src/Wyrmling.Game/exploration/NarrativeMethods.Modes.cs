using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// Skip, Ctrl skip, auto-play, the review log and the closed box: the dialogue modes and the overlays that share
// the one mask.
public sealed partial class NarrativeMethods
{
    private static readonly Color SkipAskTint = new(0f, 0f, 0f, 0.75f), ReviewTint = new(0f, 0f, 0f, 0.9f);

    private void PlayConfirm() => SEPlayerScript?.PlayConfirm();
    private void PlayCancel() => SEPlayerScript?.PlayCancel();
    private void PlayBanned() => SEPlayerScript?.PlayBanned();

    private void SetWriters(float wait, bool auto)
    {
        foreach (var d in Dialogs)
        {
            d.Writer.waitSecondBeforeNext = wait;
            d.Writer.isAutoPlay = auto;
        }
    }

    private void LightSkip(bool on)
    {
        foreach (var g in Groups) g.ShowSkipOn(on);
    }

    private void LightAuto(bool on)
    {
        foreach (var g in Groups) g.ShowAutoOn(on);
    }

    // Skip question ----------------------------------------------------------------------------------------------

    public void ShowSkipAsk()
    {
        if (IsMaskUp || !IsSayDialogShown) return;
        if (!IsSkipEnabled)
        {
            PlayBanned();
            return;
        }
        menuBannedBefore = !MenuClicks;
        HideMenuTriangle();
        PlayConfirm();
        ChoiceMenu?.SetActive(false);
        FrozenMask?.SetActive(true);
        TweenMask(SkipAskTint, 0.15f, () =>
        {
            SkipAsk?.SetActive(true);
            if (SkipAsk?.GetComponent<SkipAsk>() is { } box)
            {
                box.DarkenYes();
                box.DarkenNo();
            }
        });
    }

    public void HideSkipAsk()
    {
        SkipAsk?.SetActive(false);
        if (!menuBannedBefore) ShowMenuTriangle();
        TweenMask(Color.Clear, 0.15f, () =>
        {
            FrozenMask?.SetActive(false);
            ShowChoiceMenu(true);
        });
    }

    // Skipping ---------------------------------------------------------------------------------------------------

    public void SkipNarrative()
    {
        HideSkipAsk();
        SkipAnim?.SetActive(true);
        isSkippingDialog = true;
        Time.TimeScale = SkipTimeScale;
        LightSkip(true);
        SetWriters(SkipWait, true);
        DialogueClicks.DialogClicked();
    }

    /// <summary>Every frame Ctrl is held: the first frame advances the line, every frame keeps the skip going.</summary>
    public void SkipNarrativeCtrl()
    {
        if (IsMaskUp) return;
        if (!isSkippingDialogCtrl) DialogueClicks.DialogClicked();
        SkipAnim?.SetActive(true);
        isSkippingDialogCtrl = true;
        Time.TimeScale = SkipTimeScale;
        LightSkip(true);
        SetWriters(SkipWait, true);
    }

    /// <summary>Releasing Ctrl ends the Ctrl skip; a skip confirmed in the question goes on as it was.</summary>
    public void StopSkipNarrativeCtrl()
    {
        if (!isSkippingDialogCtrl) return;
        isSkippingDialogCtrl = false;
        if (!isSkippingDialog) EndSkip();
    }

    public void StopSkipNarrative()
    {
        if (isSkippingDialog)
        {
            EndSkip();
            isSkippingDialog = false;
        }
        StopSkipNarrativeCtrl();
    }

    private void EndSkip()
    {
        SkipAnim?.SetActive(false);
        Time.TimeScale = 1f;
        LightSkip(false);
        foreach (var d in Dialogs) d.Writer.isAutoPlay = false;
    }

    // Auto-play --------------------------------------------------------------------------------------------------

    public void StartAutoPlay()
    {
        if (IsMaskUp || !IsSayDialogShown) return;
        PlayConfirm();
        LightAuto(true);
        SetWriters(Player.AutoWait, true);
        DialogueClicks.DialogClicked();
    }

    /// <summary>Auto-play off; the time scale is left as it is.</summary>
    public void StopAutoPlay()
    {
        LightAuto(false);
        foreach (var d in Dialogs) d.Writer.isAutoPlay = false;
    }

    // Review log -------------------------------------------------------------------------------------------------

    private Canvas? LogCanvas => LogMenu?.GetComponent<Canvas>();

    public void ShowReviewContents()
    {
        if (IsMaskUp || !IsSayDialogShown || NarrativeLogMenu.narrativeLogActive) return;
        FadeSubMenu(0f);
        menuBannedBefore = !MenuClicks;
        HideMenuTriangle();
        PlayConfirm();
        HideSayDialogs();
        ChoiceMenu?.SetActive(false);
        FrozenMask?.SetActive(true);
        if (LogCanvas is { } canvas) canvas.SortingOrder = LogOrderShown;
        TweenMask(ReviewTint, 0.15f, () => LogView?.ToggleNarrativeLogView());
    }

    public void HideReviewContents()
    {
        FadeSubMenu(1f);
        ShowSayDialogs();
        LogView?.ToggleNarrativeLogView();
        if (LogCanvas is { } canvas) canvas.SortingOrder = LogOrderHidden;
        if (!menuBannedBefore) ShowMenuTriangle();
        TweenMask(Color.Clear, 0.15f, () =>
        {
            FrozenMask?.SetActive(false);
            ShowChoiceMenu(true);
        });
    }

    /// <summary>Closes an open review log at once (before the tab hides and before the scene is left).</summary>
    public void AutoCloseReview()
    {
        if (LogView is not { BackButton: { IsDestroyed: false, ActiveSelf: true } }) return;
        ShowSayDialogs();
        LogView.ToggleNarrativeLogView();
        if (LogCanvas is { } canvas) canvas.SortingOrder = LogOrderHidden;
        if (MaskImage is { } mask)
        {
            Runtime.Current.Tweens.Kill(mask, TweenKind.Color);
            mask.Color = Color.Clear;
        }
        FrozenMask?.SetActive(false);
        ShowChoiceMenu(true);
    }

    // Closed box -------------------------------------------------------------------------------------------------

    public void CloseDialogBox()
    {
        if (IsMaskUp || !IsSayDialogShown) return;
        isDialogBoxClosedTemp = true;
        foreach (var g in Groups) g.BanButtons();
        PlayCancel();
        foreach (var d in Dialogs) d.SetTargetAlpha(0f);
        FadeSubMenu(0f);
    }

    public void ResumeDialogBox()
    {
        isDialogBoxClosedTemp = false;
        foreach (var g in Groups) g.RecoverButtons();
        ShowSayDialogs();
        FadeSubMenu(1f);
    }

    // The dialogue area ------------------------------------------------------------------------------------------

    /// <summary>A click on "DialogTrigger": reopens a closed box, stops auto modes, or moves the line on.</summary>
    public void DialogClicked()
    {
        if (isDialogBoxClosedTemp)
        {
            ResumeDialogBox();
            return;
        }
        if (IsAutoPlaying)
        {
            StopAutoPlay();
            StopSkipNarrative();
            return;
        }
        var dialogs = Dialogs.ToList();
        foreach (var d in dialogs)
            if (!DialogueClicks.FixedPanels.Contains(d.Name, StringComparer.Ordinal)) d.Writer.ResetPanelPosition();
        if (IsSayDialogShown) DialogueClicks.DialogClicked();
    }
}
