using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// The operations flowcharts and scene controls call by name, with the values they pass through the flowchart
// "Flowchart".
public sealed partial class NarrativeMethods
{
    /// <summary>A companion as the flowcharts name it: the game state's name and the code in operation and variable names.</summary>
    public sealed record Companion(string Name, string Code)
    {
        public string Reroll => "RandomCharacterSituation" + Code;
        public string Join => Code + "Join";
        public string LeaveTest => "Judge" + Code + "CanLeave";
        public string CanLeaveVariable => Code + "CanLeave";
        public string RelationVariable => Code + "RelationLevel";
    }

    public static readonly IReadOnlyList<Companion> Companions = new Companion[]
    {
        new("zod", "Zhang"), new("魏央", "Wei"), new("vu", "Zheng"), new("杨斌", "Yang"),
        new("吕清成", "Lv"), new("安德斯", "An"), new("艾格妮丝", "Ai"),
    };

    static NarrativeMethods()
    {
        void Op(string name, Action<NarrativeMethods> op) => Operations.Register(name, op);

        Operations.RegisterRoutine<NarrativeMethods>(nameof(GoToBattleScene), m => m.GoToBattleScene());
        Operations.RegisterRoutine<NarrativeMethods>(nameof(GoToTargetLocation), m => m.GoToTargetLocation());
        Operations.RegisterRoutine<NarrativeMethods>(nameof(GoToTargetLocationWithBGM), m => m.GoToTargetLocationWithBGM());
        Op(nameof(OpenShopMenu), m => m.OpenShopMenu());
        Op(nameof(OpenStereotypeMenu), m => m.OpenStereotypeMenu());
        Op(nameof(CloseShopMenu), m => m.CloseShopMenu());
        Op(nameof(CloseStereotypeMenu), m => m.CloseStereotypeMenu());
        Op(nameof(SetBackground), m => m.SetBackground());
        Op(nameof(SetBackgroundVideo), m => m.SetBackgroundVideo());
        Op(nameof(RefreshBackground), m => m.RefreshBackground());
        Op(nameof(FadeExecution1), m => m.FadeExecution1());
        Op(nameof(FadeExecution0), m => m.FadeExecution0());
        Op(nameof(ShowReviewButton), m => m.ShowReviewButton());
        Op(nameof(HideReviewButton), m => m.HideReviewButton());
        Op(nameof(ShowReviewButtonAnim), m => m.ShowReviewButtonAnim());
        Op(nameof(ShowSkipButton), m => m.ShowSkipButton());
        Op(nameof(HideSkipButton), m => m.HideSkipButton());
        Op(nameof(EnableSkip), m => m.EnableSkip());
        Op(nameof(DisableSkip), m => m.DisableSkip());
        Op(nameof(OverlaySayDialogs), m => m.OverlaySayDialogs());
        Op(nameof(CameraSayDialogs), m => m.CameraSayDialogs());
        Op(nameof(ClearLog), m => m.ClearLog());
        Op(nameof(PlayerFullRecover), m => m.PlayerFullRecover());
        Op(nameof(PlayerClearTiredness), m => m.PlayerClearTiredness());
        Op(nameof(GetPlayerProgress), m => m.GetPlayerProgress());
        Op(nameof(GetTulpaCash), m => m.GetTulpaCash());
        Op(nameof(GetIsBuildMode), m => m.GetIsBuildMode());
        Op(nameof(JudgeIsClearGame), m => m.JudgeIsClearGame());
        Op(nameof(GetAllCharacterRelationLevel), m => m.GetAllCharacterRelationLevel());
        foreach (var c in Companions)
        {
            Op(c.Reroll, _ => Player.RandomCharacterSituation(c.Name));
            Op(c.Join, _ => Player.SetCharacterSituationTogether(c.Name));
            Op(c.LeaveTest, _ => FlowchartContract.SetVariable(FlowchartContract.Flowchart, c.CanLeaveVariable, Player.IsCharacterCanLeave(c.Name)));
        }
        Op(nameof(PlayerConfirmSE), m => m.PlayerConfirmSE());
        Op(nameof(PlayerCancelSE), m => m.PlayerCancelSE());
        Op(nameof(PlayerBannedSE), m => m.PlayerBannedSE());
        Op(nameof(PlayerDragSE), m => m.PlayerDragSE());
        Op(nameof(PlayerTabSE), m => m.PlayerTabSE());
        Op(nameof(PlayerSelectSE), m => m.PlayerSelectSE());

        Op(nameof(DialogClicked), m => m.DialogClicked());
        Op(nameof(ShowSkipAsk), m => m.ShowSkipAsk());
        Op(nameof(HideSkipAsk), m => m.HideSkipAsk());
        Op(nameof(SkipNarrative), m => m.SkipNarrative());
        Op(nameof(StopSkipNarrative), m => m.StopSkipNarrative());
        Op(nameof(StartAutoPlay), m => m.StartAutoPlay());
        Op(nameof(StopAutoPlay), m => m.StopAutoPlay());
        Op(nameof(ShowReviewContents), m => m.ShowReviewContents());
        Op(nameof(HideReviewContents), m => m.HideReviewContents());
        Op(nameof(CloseDialogBox), m => m.CloseDialogBox());
        Op(nameof(ResumeDialogBox), m => m.ResumeDialogBox());
        Op(nameof(AutoCloseReview), m => m.AutoCloseReview());
        Op(nameof(ShowMenuTriangle), m => m.ShowMenuTriangle());
        Op(nameof(HideMenuTriangle), m => m.HideMenuTriangle());
        Op(nameof(ShowSayDialogs), m => m.ShowSayDialogs());
        Op(nameof(HideSayDialogs), m => m.HideSayDialogs());
        Op(nameof(StartPreInitialBlock), m => m.StartPreInitialBlock());
    }

    private static Flowchart? Chart => Flowchart.Named(FlowchartContract.Flowchart);

    private static void Write(string variable, object value) => FlowchartContract.SetVariable(FlowchartContract.Flowchart, variable, value);

    public void SetBackground() => Player.SetBackground(Chart?.GetStringVariable("BackgroundName") ?? "");

    public void SetBackgroundVideo() => Player.SetVideo(Chart?.GetStringVariable("VideoName") ?? "");

    public void FadeExecution1()
    {
        HideMenuTriangle();
        if (MaskCanvas is { } canvas) canvas.SortingOrder = MaskOrderOnTop;
        FrozenMask?.SetActive(true);
    }

    public void FadeExecution0()
    {
        if (MaskCanvas is { } canvas) canvas.SortingOrder = MaskOrder;
        FrozenMask?.SetActive(false);
    }

    public void ShowReviewButton()
    {
        foreach (var go in ReviewButtons) go?.SetActive(true);
    }

    public void HideReviewButton()
    {
        foreach (var go in ReviewButtons) go?.SetActive(false);
    }

    public void ShowReviewButtonAnim()
    {
        ShowReviewButton();
        foreach (var g in Groups) g.InitialAnim();
    }

    public void ShowSkipButton()
    {
        foreach (var go in SkipButtons) go?.SetActive(true);
    }

    public void HideSkipButton()
    {
        foreach (var go in SkipButtons) go?.SetActive(false);
    }

    public void EnableSkip() => SetSkipInteractable(true);

    /// <summary>The counterpart of <see cref="EnableSkip"/>: the skip buttons stop taking presses.</summary>
    public void DisableSkip() => SetSkipInteractable(false);

    private void SetSkipInteractable(bool on)
    {
        foreach (var go in SkipButtons)
            if (go?.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    public void OverlaySayDialogs() => SetSayDialogMode(CanvasRenderMode.Overlay);

    public void CameraSayDialogs() => SetSayDialogMode(CanvasRenderMode.Camera);

    private void SetSayDialogMode(CanvasRenderMode mode)
    {
        foreach (var go in SayDialogs)
            if (go?.GetComponent<Canvas>() is { } c) c.RenderMode = mode;
    }

    public void ClearLog() => NarrativeManager.Log?.Clear();

    public void PlayerFullRecover() => Player.FullRecover();

    public void PlayerClearTiredness() => Player.Tiredness = 0;

    public void GetPlayerProgress() => Write("PlayerProgressGot", Player.StoryProgress);

    public void GetTulpaCash() => Write("TulpaCash", Player.TulpaCash);

    public void GetIsBuildMode() => Write("IsBuildMode", Player.BuildMode);

    public void JudgeIsClearGame() => Write("IsClearGame", Player.StoryProgress > 85);

    public void GetAllCharacterRelationLevel()
    {
        foreach (var c in Companions) Write(c.RelationVariable, Player.CharacterStateNow(c.Name) + 1);
    }

    public void PlayerConfirmSE() => SEPlayerScript?.PlayConfirm();
    public void PlayerCancelSE() => SEPlayerScript?.PlayCancel();
    public void PlayerBannedSE() => SEPlayerScript?.PlayBanned();
    public void PlayerDragSE() => SEPlayerScript?.PlayDrag();
    public void PlayerTabSE() => SEPlayerScript?.PlayTab();

    public void PlayerSelectSE()
    {
        if (!Runtime.Current.App.IsMobile) SEPlayerScript?.PlaySelect();
    }
}
