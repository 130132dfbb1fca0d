/*
 * Turns presses on a volume arrow into flags on MainMenuOption and changes no volume itself. isBGM
 * and isLeft choose which flag is meant. Down starts a hold, Up ends it and raises a click flag,
 * and Exit ends it without a click; Up and Exit then save the options. Without a panel these three
 * do nothing.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>One of the four volume arrows: held it slides the volume, each release adds one 0.01 step.</summary>
public sealed class VolumeArrows : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool isLeft;
    public bool isBGM;
    public GameObject? mainMenuOption;
    public MainMenuOption? mainMenuOptionScript;

    static VolumeArrows()
    {
        Operations.Register<VolumeArrows>(nameof(Down), v => v.Down());
        Operations.Register<VolumeArrows>(nameof(Up), v => v.Up());
        Operations.Register<VolumeArrows>(nameof(Exit), v => v.Exit());
    }

    /// <summary>
    /// The component is looked up on first use and kept; a failed look-up is tried again at the
    /// next call.
    /// </summary>
    private MainMenuOption? Panel => mainMenuOptionScript ??= mainMenuOption?.GetComponent<MainMenuOption>();

    public void OnPointerDown(PointerEventData data) { if (data.Button == MouseButton.Left) Down(); }
    public void OnPointerUp(PointerEventData data) { if (data.Button == MouseButton.Left) Up(); }
    public void OnPointerExit(PointerEventData data) => Exit();

    public void Down()
    {
        if (Panel is not { } p) return;
        SEPlayer.InScene()?.PlayConfirm();
        // Each press starts its hold time from zero, so time from an earlier hold is not carried
        // over.
        p.holdVolumeArrowTime = 0f;
        SetHeld(p, true);
    }

    public void Up()
    {
        if (Panel is not { } p) return;
        p.holdVolumeArrowTime = 0f;
        SetHeld(p, false);
        // Exactly one of the four click flags is raised. With isBGM false and isLeft true it is
        // ClickSEvolumeDown.
        if (isBGM && isLeft) p.ClickBGMvolumeDown = true;
        else if (isBGM) p.ClickBGMvolumeUp = true;
        else if (isLeft) p.ClickSEvolumeDown = true;
        else p.ClickSEvolumeUp = true;
        Player.SaveOptionContents();
    }

    public void Exit()
    {
        if (Panel is not { } p) return;
        // Clears the holds of all four arrows, not only this one, whichever mouse button is down.
        p.UpdateBGMvolumeDown = p.UpdateBGMvolumeUp = p.UpdateSEvolumeDown = p.UpdateSEvolumeUp = false;
        Player.SaveOptionContents();
    }

    private void SetHeld(MainMenuOption p, bool on)
    {
        switch (isBGM, isLeft)
        {
            case (true, true): p.UpdateBGMvolumeDown = on; break;
            case (true, false): p.UpdateBGMvolumeUp = on; break;
            case (false, true): p.UpdateSEvolumeDown = on; break;
            default: p.UpdateSEvolumeUp = on; break;
        }
    }
}
