namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using PlayerInformation;

/// <summary>
/// Plays the player's side in automatic battles with the default plan, and calls the battle a time-up after
/// 180 s of normal battle time, marking which side had more HP left.
/// </summary>
public sealed class DefaultAIPlayerAutoControl : PlanningAI
{
    public const float TimeUpSeconds = 180f;
    public const string DrawVariable = "超时平局", LeftWinsVariable = "左侧获胜";

    /// <summary>Set only by the headless runner for reference runs, which have their own, longer limit.</summary>
    public static bool timeUpLifted;

    protected override bool PlaysPlayerSide => true;

    protected override void Act()
    {
        if (aiTime < TimeUpSeconds || timeUpLifted)
        {
            base.Act();
            return;
        }
        Player.SetVariable(DrawVariable, true);
        Player.SetVariable(LeftWinsVariable, TeamHp(Player.Team) > TeamHp(Enemy.Team));
        Player.TimesUp();
        // Leaving freezes the battle for good, so this runs once.
        modelScript!.LeaveBattle();
    }

    private static long TeamHp(DragonTeam team)
    {
        long total = 0;
        foreach (var d in team.Dragons) total += d.Hp;
        return total;
    }
}
