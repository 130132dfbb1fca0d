/*
 * Creates the trinket's information window beside the button, under the same parent, and hides it
 * again when the pointer leaves or the button fades.
 */
namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;

// The trinket's information window, above the button.
public sealed partial class TrinketTrigger
{
    /// <summary>
    /// A destroyed window reads as null, so hiding it then does nothing.
    /// </summary>
    public FloatingWindow? FloatingWindow => floatingWindow is { IsDestroyed: false } w ? w.GetComponent<FloatingWindow>() : null;

    public void ShowFloatingWindow()
    {
        if (windowTemplate is null || myTrinket is not { } trinket) return;
        floatingWindow = GameObject.Instantiate(windowTemplate, Transform.Parent);
        var window = floatingWindow.GetComponent<FloatingWindow>();
        window?.ShowAndModefy(0f, 120f, 0.5f, 0f);
        window?.SetTrinket(trinket);
    }

    public void HideFloatingWindow() => FloatingWindow?.Hide();
}
