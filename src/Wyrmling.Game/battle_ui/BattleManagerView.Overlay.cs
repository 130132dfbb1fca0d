namespace Wyrmling.Game.BattleUi;

// The small help marks of the panels.
public sealed partial class BattleManagerView
{
    public void HideSpcpHelp() => spcpHelp?.SetActive(false);
    public void HideTagHelp() => tagHelp?.SetActive(false);
}
