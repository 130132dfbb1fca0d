/*
 * Puts the maze interface away for a narrative block and brings it back afterwards. A message
 * passes the CanClick test, HideMenuTriangle stops the panorama and sends the tab, arrows, hints
 * and gates away, then the block starts. ShowMenuTriangle is the way back: it recalls the camera,
 * and a routine fades the parts in and ends in AcceptClicksAgain, which hands control back to
 * MazeButtons. Both directions animate the same objects, so running tweens on the tab, arrows and
 * hints are killed before new ones start.
 */
using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// Hiding and showing the maze interface and the menu tab, and the one road into narrative blocks.
public sealed partial class MazeMethods
{
    /// <summary>Starts a block while the maze accepts clicks: the interface hides and the camera moves in on the focus point.</summary>
    public void FlowchartMessage(string message)
    {
        if (!CanClick) return;
        HideMenuTriangle();
        StartMessage(message);
        StartRoutine(CameraFocus());
    }

    public void FlowchartMessageNoFocus(string message)
    {
        if (!CanClick) return;
        HideMenuTriangle();
        StartMessage(message);
    }

    // A message no block waits for would leave the maze hidden for good: say so and bring the interface back.
    private void StartMessage(string message)
    {
        Player.StartBlock(message);
        if (AnyBlockWaitsFor(message)) return;
        Log.Error("迷宫消息没有任何区块接收：" + message);
        ShowMenuTriangle();
    }

    /// <summary>
    /// Looks for the message among the block triggers of the flowcharts found, inactive ones too; a
    /// flowchart without a Program counts as having no match.
    /// </summary>
    public static bool AnyBlockWaitsFor(string message) =>
        GameObject.FindObjectsOfType<Engine.Narrative.Flowchart>(includeInactive: true)
            .Any(f => f.Program?.Blocks.Any(b => b.Trigger == message) ?? false);

    /// <summary>Reads the focus point 0.01 s after the message, so a caller may set it in the same frame.</summary>
    public IEnumerator CameraFocus()
    {
        yield return new WaitForSeconds(0.01f);
        // Tested after the wait, not at the call: if no block is running by then, the camera is
        // not moved in.
        if (IsExecutingBlock) Buttons?.GetCloser(cameraFocusPos);
    }

    public void SetCameraFocusPos(Vector3 point) => cameraFocusPos = point;

    public void SetCameraFocusPosOfObj(GameObject obj) => cameraFocusPos = obj.Transform.Position;

    public void HideMenuTriangle()
    {
        FrozeSpiritFields();
        MoveAndHideMazeUI();
        if (mainMenu?.Transform is RectTransform tab)
        {
            // Clicks go off before the slide, so the tab does not answer during its 0.25 s.
            SetMenuCanClick(false);
            Runtime.Current.Tweens.Kill(tab);
            tab.TweenAnchorPos(new Vector2(MenuTabHiddenX, 0), 0.25f);
        }
    }

    public void ShowMenuTriangle()
    {
        // Until menuInitialized is set this does nothing; ShowMenuTriangleForce goes the same way
        // without the test.
        if (menuInitialized) ShowMenuTriangleDo();
    }

    public void ShowMenuTriangleForce() => ShowMenuTriangleDo();

    private void ShowMenuTriangleDo()
    {
        // The camera's return is requested first, because the routine started by the next call
        // reads cameraIsMoving to choose its delay.
        Buttons?.RecoverFromGetCloser();
        MoveAndShowMazeUI();
        if (mainMenu?.Transform is RectTransform tab)
        {
            Runtime.Current.Tweens.Kill(tab);
            tab.TweenAnchorPos(new Vector2(MenuTabShownX, 0), 0.25f).OnComplete(() =>
            {
                // The tab answers 0.25 s after the call, the panorama later if the camera is still
                // moving: 0.75 s of waiting plus 0.25 s of arrow slide, about 1 s.
                SetMenuCanClick(true);
                UnfrozeSpiritFields();
            });
        }
    }

    public void MoveAndHideMazeUI()
    {
        var b = Buttons;
        if (b is not null)
        {
            b.foolProofing?.SetActive(false);
            b.DarkenDisappear();
            // MazeButtons.Update takes new key presses, edge hover and camera steps only while
            // canClick is true, so later frames no longer move the panorama.
            b.canClick = false;
            b.StopCamera();
            b.RestArrowImage();
        }
        frozenMask?.SetActive(true);
        FadeHints(0f);
        foreach (var ib in inquireButtons) ib.GetComponent<InquireButton>()?.FadeOutImage();
        // The exit gate follows its ring: with the ring off it is not faded here, nor on the
        // return.
        if (exitRing is { ActiveSelf: true }) FadeGate(ExitButtonObject, 0f);
        FadeGate(NextButtonObject, 0f);
        FadeGate(NextButtonPlusObject, 0f);
        HideArrows();
    }

    public void MoveAndShowMazeUI()
    {
        var b = Buttons;
        if (b is not null)
        {
            b.foolProofing?.SetActive(true);
            b.DarkenAppear();
        }
        StartRoutine(ShowMazeUIAfterCamera());
    }

    private IEnumerator ShowMazeUIAfterCamera()
    {
        // A camera coming back from a focus arrives first.
        yield return new WaitForSeconds(Buttons is { cameraIsMoving: true } ? 0.75f : 0f);
        foreach (var ib in inquireButtons) ib.GetComponent<InquireButton>()?.FadeInImage();
        FadeHints(1f);
        if (exitRing is { ActiveSelf: true }) FadeGate(ExitButtonObject, 1f);
        FadeGate(NextButtonObject, 1f);
        FadeGate(NextButtonPlusObject, 1f);
        leftArrowTrigger?.TweenColor(Color.White, 0.25f);
        rightArrowTrigger?.TweenColor(Color.White, 0.25f);
        if (leftArrowButton is not null) Runtime.Current.Tweens.Kill(leftArrowButton);
        if (rightArrowButton is not null) Runtime.Current.Tweens.Kill(rightArrowButton);
        leftArrowButton?.TweenAnchorPosX(200f, 0.25f);
        // The right arrow's slide also times the return of clicks; without that arrow a plain 0.25
        // s delay does.
        if (rightArrowButton is not null) rightArrowButton.TweenAnchorPosX(-200f, 0.25f).OnComplete(AcceptClicksAgain);
        else InvokeAction(AcceptClicksAgain, 0.25f);
    }

    private void AcceptClicksAgain()
    {
        if (Buttons is { } b)
        {
            b.StopCamera();
            // A key held since before the block gives no new key-down, so the next
            // MazeButtons.Update restarts the movement from the keys held at that moment.
            b.recoverMove = true;
            b.canClick = true;
        }
        frozenMask?.SetActive(false);
        UnfrozeSpiritFields();
    }

    public void HideArrows()
    {
        if (leftArrowButton is not null) Runtime.Current.Tweens.Kill(leftArrowButton);
        if (rightArrowButton is not null) Runtime.Current.Tweens.Kill(rightArrowButton);
        leftArrowButton?.TweenAnchorPosX(-75f, 0.25f);
        rightArrowButton?.TweenAnchorPosX(75f, 0.25f);
        leftArrowTrigger?.TweenColor(Color.Clear, 0.25f);
        rightArrowTrigger?.TweenColor(Color.Clear, 0.25f);
    }

    /// <summary>
    /// Brings back only the arrows; unlike MoveAndShowMazeUI it leaves canClick and the mask alone.
    /// </summary>
    public void ShowArrows()
    {
        leftArrowTrigger?.TweenColor(Color.White, 0.25f);
        rightArrowTrigger?.TweenColor(Color.White, 0.25f);
        if (leftArrowButton is not null) Runtime.Current.Tweens.Kill(leftArrowButton);
        if (rightArrowButton is not null) Runtime.Current.Tweens.Kill(rightArrowButton);
        leftArrowButton?.TweenAnchorPosX(200f, 0.25f);
        rightArrowButton?.TweenAnchorPosX(-200f, 0.25f);
    }

    public void FrozeSpiritFields()
    {
        foreach (var f in spiritFields)
            if (f is { IsDestroyed: false } && f.GetComponent<SpiritField>() is { } sf) sf.FrozeSelf();
    }

    public void UnfrozeSpiritFields()
    {
        foreach (var f in spiritFields)
            if (f is { IsDestroyed: false } && f.GetComponent<SpiritField>() is { } sf) sf.UnfrozeSelf();
    }

    // The movement hints belong to the maze interface: they leave and come back with it.
    private void FadeHints(float alpha)
    {
        foreach (var hint in new[] { Buttons?.hint, Buttons?.hintPC })
            if (hint?.GetComponent<CanvasGroup>() is { } group)
            {
                Runtime.Current.Tweens.Kill(group);
                group.TweenAlpha(alpha, 0.25f);
            }
    }

    // A gate stands in the panorama three times (the contents and both copies): every one of them fades.
    private static void FadeGate(string name, float alpha)
    {
        // Inactive gates are passed over and keep the alpha they had; a gate with neither a
        // SpriteRenderer nor an Image is left as it is.
        foreach (var go in Runtime.Current.AllObjects(includeInactive: false).Where(g => g.Name == name).ToList())
        {
            if (go.GetComponent<SpriteRenderer>() is { } s)
                Runtime.Current.Tweens.To(() => s.Color, c => s.Color = c, s.Color with { A = alpha }, 0.25f, s, TweenKind.Color);
            else if (go.GetComponent<Image>() is { } i) i.TweenColor(i.Color with { A = alpha }, 0.25f);
        }
    }
}
