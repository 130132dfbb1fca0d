namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;

// Local stand-in until the floating window lands; not committed.
public sealed partial class TrinketTrigger
{
    public void ShowFloatingWindow()
    {
        if (windowTemplate is null) return;
        floatingWindow = GameObject.Instantiate(windowTemplate, Transform.Parent);
    }

    public void HideFloatingWindow()
    {
        if (floatingWindow is { IsDestroyed: false } w) GameObject.Destroy(w);
        floatingWindow = null;
    }
}
