namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;

// Local stand-in until the floating window lands; not committed.
public sealed partial class SkillTrigger
{
    public bool FloatingWindowOpen => floatingWindow is { IsDestroyed: false };

    public void ShowFloatingWindow()
    {
        if (myWindow is null) return;
        floatingWindow = GameObject.Instantiate(myWindow, Transform.Parent);
    }

    public void HideFloatingWindow()
    {
        if (floatingWindow is { IsDestroyed: false } w) GameObject.Destroy(w);
        floatingWindow = null;
    }
}
