using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// The keyboard of a narrative scene: Escape, the wheel and Ctrl, choices by W/S/Up/Down and Space, and the
// developer perspective keys.
public sealed partial class NarrativeMethods
{
    private static readonly float[] AdjustScales = { 0.025f, 0.035f, 0.035f };

    // The toy shelf takes Escape to close itself, so it must not also reach the skip question.
    private bool TraderMenuOpen => ShopMenu is { IsDestroyed: false, ActiveInHierarchy: true } || StereotypeMenu is { IsDestroyed: false, ActiveInHierarchy: true }
        || GameObject.Find(Menus.GashaponShelf.ObjectName) is not null;

    private static bool CtrlHeld => Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);

    protected override void Update()
    {
        // The trader check looks the shelf up by name, so it runs only on a frame with one of these keys.
        bool trader = (Input.GetKeyDown(Key.Escape) || Input.Wheel > 0f || CtrlHeld) && TraderMenuOpen;
        if (!trader)
        {
            if (Input.GetKeyDown(Key.Escape)) ShowSkipAsk();
            if (Input.Wheel > 0f) ShowReviewContents();
            if (CtrlHeld) SkipNarrativeCtrl();
        }
        if (trader || !CtrlHeld) StopSkipNarrativeCtrl();

        if (Runtime.Current.App.IsMobile) return;
        ChoiceKeys();
        if (Runtime.Current.App.DeveloperMode) PerspectiveKeys();
    }

    private void ChoiceKeys()
    {
        menuOptions.Clear();
        foreach (var go in GameObject.FindGameObjectsWithTag(MenuDialog.OptionTag))
            if (go.ActiveInHierarchy) menuOptions.Add(go);
        if (menuOptions.Count == 0) return;
        // A highlight left from a menu with more choices counts as none.
        if (menuIndex >= menuOptions.Count) menuIndex = -1;

        var mouse = new Vector3(Input.MousePosition, 0f);
        if (menuIndex != -1 && mouse != mousePosPrior)
        {
            menuIndex = -1;
            ResetChoiceSprites();
        }
        mousePosPrior = mouse;

        bool up = Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W);
        bool down = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S);
        bool take = Input.GetKeyDown(Key.Space);
        if (menuIndex == -1)
        {
            if (up || down || take) Highlight(0);
            return;
        }
        if (take)
        {
            var chosen = menuOptions[menuIndex];
            ResetChoiceSprites();
            menuIndex = -1;
            if (chosen.GetComponent<Button>() is { } button) button.Click();
            else chosen.GetComponent<MenuOption>()?.Click();
            return;
        }
        if (up) Highlight(menuIndex == 0 ? menuOptions.Count - 1 : menuIndex - 1);
        else if (down) Highlight(menuIndex == menuOptions.Count - 1 ? 0 : menuIndex + 1);
    }

    private void Highlight(int index)
    {
        menuIndex = index;
        for (int i = 0; i < menuOptions.Count; i++)
            if (menuOptions[i].GetComponent<Button>() is { } b) b.IsSelected = i == index;
    }

    private void ResetChoiceSprites()
    {
        foreach (var go in menuOptions)
            if (go.GetComponent<Button>() is { } b) b.IsSelected = false;
    }

    /// <summary>F2 turns the three adjustable canvases into world space under a perspective camera, F3 back.</summary>
    private void PerspectiveKeys()
    {
        var camera = GameObject.Find(BackgroundCameraObject)?.GetComponent<Camera>();
        if (Input.GetKeyDown(Key.F2))
        {
            for (int i = 0; i < canvasToAdjust.Count && i < AdjustScales.Length; i++)
                if (canvasToAdjust[i].GetComponent<Canvas>() is { } c)
                {
                    c.RenderMode = CanvasRenderMode.World;
                    c.Transform.LocalScale = new Vector3(AdjustScales[i]);
                }
            if (camera is not null) camera.Projection = CameraProjection.Perspective;
        }
        else if (Input.GetKeyDown(Key.F3))
        {
            foreach (var go in canvasToAdjust)
                if (go.GetComponent<Canvas>() is { } c) c.RenderMode = CanvasRenderMode.Camera;
            if (camera is not null) camera.Projection = CameraProjection.Orthographic;
        }
    }
}
