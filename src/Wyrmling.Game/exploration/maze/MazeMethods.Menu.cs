namespace Wyrmling.Game.Exploration;

// The in-game menu's side of the maze: its tab's clicks and the scene ban.
public sealed partial class MazeMethods
{
    private void SetMenuCanClick(bool on)
    {
        menuTabAccepts = on;
    }

    private bool menuTabAccepts;

    /// <summary>The menu tab takes clicks (it slides in with the maze interface).</summary>
    public bool MenuTabAccepts => menuTabAccepts;

    private void BanMenu() => menuBanned = true;

    private bool menuBanned;
    public bool MenuBanned => menuBanned;
}
