namespace Wyrmling.Game.Battle;

using EnemyInformation;
using PlayerInformation;

// What event and support scripts call beyond the skill scripts' operations: the help panels, a creature's
// states cleared, on/off progress variables, and which event or support the sequence plays.
public partial class SkillSequence
{
    /// <summary>The event this sequence plays (0 for none).</summary>
    public int eventID;

    /// <summary>The support this sequence plays (0 for none).</summary>
    public int supportID;

    public void ShowHelpBasic()
    {
        using var call = Call(nameof(ShowHelpBasic));
        viewScript?.ShowHelpBasic();
    }

    public void HideHelpBasic()
    {
        using var call = Call(nameof(HideHelpBasic));
        viewScript?.HideHelpBasic();
    }

    public void ShowHelpTeam()
    {
        using var call = Call(nameof(ShowHelpTeam));
        viewScript?.ShowHelpTeam();
    }

    public void ClearStatesInBattle(Wyrmling who)
    {
        using var call = Call(nameof(ClearStatesInBattle), Who(who));
        who.ClearStatesInBattle();
    }

    public void SetVariable(string name, bool on)
    {
        using var call = Call(nameof(SetVariable), name, on);
        Player.SetVariable(name, on);
    }

    /// <summary>The battle being fought, as the scripts read it.</summary>
    public static int BattleID => Enemy.battleID;
}
