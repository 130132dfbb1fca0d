/*
 * Turns arrow, key, drag and click input into camera movement along the panorama, and moves the
 * camera towards a point of interest and back. Arrows and keys ramp cameraSpeed through SpeedTo,
 * whereas drags and clicks first call StopCamera and then change the position directly. Most input
 * is ignored while canClick is false. Movement also hides the tutorial overlays and sets
 * Player.FoolProofingShown, which keeps the help panel from opening.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// Keys, arrows, drag, clicks on the panorama and the camera focus.
public sealed partial class MazeButtons
{
    /// <summary>
    /// Camera units per pixel of pointer travel: dragging 80 pixels to the right moves the camera
    /// by -10.
    /// </summary>
    public const float DragFactor = -0.125f;
    public const float ClickDepth = 50f;

    private Tween SpeedTo(float end)
    {
        var t = Runtime.Current.Tweens.To(() => cameraSpeed, v => cameraSpeed = v, end, 0.5f, this);
        // Recorded so that StopSpeedTweens can cancel a ramp before it finishes.
        speedTweens.Add(t);
        return t;
    }

    public void DownLeft(bool keyboard)
    {
        if (!keyboard)
        {
            // A held key takes precedence, so the pointer can neither start nor stop movement
            // meanwhile.
            if (IsKeyboardHold) return;
            // Noted before the canClick test, so the flag follows the pointer even while movement
            // is refused.
            enterArrowL = true;
        }
        if (!canClick) return;
        if (leftButtonImage is not null && leftArrowLighten is not null) leftButtonImage.Sprite = leftArrowLighten;
        SpeedTo(-movingSpeed);
        cameraDirection = -1;
        DarkenDisappear();
        Player.FoolProofingShown = true;
    }

    public void DownRight(bool keyboard)
    {
        if (!keyboard)
        {
            if (IsKeyboardHold) return;
            enterArrowR = true;
        }
        if (!canClick) return;
        if (rightButtonImage is not null && rightArrowLighten is not null) rightButtonImage.Sprite = rightArrowLighten;
        SpeedTo(movingSpeed);
        cameraDirection = 1;
        DarkenDisappear();
        Player.FoolProofingShown = true;
    }

    public void UpLeft(bool keyboard)
    {
        if (!keyboard)
        {
            if (IsKeyboardHold) return;
            enterArrowL = false;
        }
        if (!canClick) return;
        if (leftButtonImage is not null && leftArrowNormal is not null) leftButtonImage.Sprite = leftArrowNormal;
        // Stops only if the camera still goes left. If right was pressed in the meantime,
        // cameraDirection is 1 and releasing left must not halt it.
        if (cameraDirection == -1)
        {
            SpeedTo(0f);
            cameraDirection = 0;
        }
        DarkenAppear();
    }

    public void UpRight(bool keyboard)
    {
        if (!keyboard)
        {
            if (IsKeyboardHold) return;
            enterArrowR = false;
        }
        if (!canClick) return;
        if (rightButtonImage is not null && rightArrowNormal is not null) rightButtonImage.Sprite = rightArrowNormal;
        if (cameraDirection == 1)
        {
            SpeedTo(0f);
            cameraDirection = 0;
        }
        DarkenAppear();
    }

    public void RestArrowImage()
    {
        if (leftButtonImage is not null && leftArrowNormal is not null) leftButtonImage.Sprite = leftArrowNormal;
        if (rightButtonImage is not null && rightArrowNormal is not null) rightButtonImage.Sprite = rightArrowNormal;
    }

    // Drag ----------------------------------------------------------------------------------------------------

    public void BeginDragMap()
    {
        if (canClick)
        {
            DarkenDisappear();
            StopCamera();
            Controller?.HideArrows();
        }
        mouseWhenStartDrag = Input.MousePosition;
    }

    /// <summary>A drag to the right moves the view left, an eighth of the pointer's travel.</summary>
    public void UpdateDragMap()
    {
        var mouse = Input.MousePosition;
        if (canClick && cameraPers is not null)
        {
            var p = cameraPers.Transform.Position;
            cameraPers.Transform.Position = p with { X = p.X + (mouse.X - mouseWhenStartDrag.X) * DragFactor };
        }
        // Each call measures travel since the previous one. Updating this even while clicks are
        // refused prevents a jump when canClick turns true in mid-drag.
        mouseWhenStartDrag = mouse;
    }

    public void EndDragMap()
    {
        if (!canClick) return;
        Player.FoolProofingShown = true;
        DarkenAppear();
        Controller?.ShowArrows();
    }

    // Clicks --------------------------------------------------------------------------------------------------

    /// <summary>Centres the clicked point of the panorama (not on Android).</summary>
    public void MoveToClickPos()
    {
        if (IsAndroid || !canClick || cameraPers is null || Cam is not { } cam) return;
        StopCamera();
        var world = cam.ScreenToWorldPoint(new Vector3(Input.MousePosition, ClickDepth));
        // Kept among the speed tweens so that StopCamera also cancels this glide when a drag or
        // another click begins.
        speedTweens.Add(cameraPers.Transform.TweenLocalX(world.X, 1f));
    }

    /// <summary>Tilts the camera: 1 degree at the bottom edge, -2 at the top.</summary>
    public void LookUpOrDown()
    {
        if (!canClick || cameraPers is null) return;
        float h = Math.Max(1, Runtime.Current.App.ScreenHeight);
        // Mouse y 0 gives 1 degree, a third of the height gives 0, and the full height gives -2.
        // The minimum height of 1 above avoids dividing by zero.
        float pitch = Input.MousePosition.Y / h * -3f + 1f;
        cameraPers.Transform.TweenLocalEuler(new Vector3(pitch, 0f, 0f), 0.5f);
        // Clicks count only while the panel is fully transparent, and before ShowFoolProofing
        // runs, so the third click itself can open it.
        if (foolProofing?.GetComponent<CanvasGroup>() is { } g && g.Alpha == 0f) foolClickTimes++;
        ShowFoolProofing();
    }

    // Focus ---------------------------------------------------------------------------------------------------

    public void GetCloser(Vector3 point)
    {
        if (cameraPers is null) return;
        cameraPoseBefore = cameraPers.Transform.Position;
        getClosed = true;
        // Stops short of the point in depth: a point at z 50 puts the camera at 50 * 0.5 - 20 = 5.
        cameraPers.Transform.TweenPosition(new Vector3(point.X, point.Y, point.Z * 0.5f - 20f), 1f);
    }

    public void RecoverFromGetCloser()
    {
        // Without an earlier GetCloser there is no saved position to return to; clearing getClosed
        // below makes a second call do nothing.
        if (!getClosed || cameraPers is null) return;
        cameraIsMoving = true;
        cameraPers.Transform.TweenPosition(cameraPoseBefore, 1f).OnComplete(() => cameraIsMoving = false);
        getClosed = false;
    }

    public void StopSpeedTweens()
    {
        foreach (var t in speedTweens) if (t.IsActive) t.Kill();
        speedTweens.Clear();
    }

    public void StopCamera()
    {
        // The tweens go first, since a ramp left running would overwrite the zero speed.
        StopSpeedTweens();
        cameraSpeed = 0f;
    }

    public void InScreen()
    {
        if (cameraPers is null) return;
        cameraPers.Transform.TweenPositionZ(-10f, 1.5f);
    }

    public void OutScreen()
    {
        if (cameraPers is null) return;
        // Relative to the current depth, unlike InScreen, which goes to a fixed z: from -10 this
        // ends at 40.
        cameraPers.Transform.TweenPositionZ(cameraPers.Transform.Position.Z + 50f, 1.5f);
    }
}
