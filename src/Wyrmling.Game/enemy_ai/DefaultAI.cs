namespace Wyrmling.Game.EnemyAi;

/// <summary>
/// The enemy side's decision rules: the default plan of a random slot and the one-in-ten swap. The creature
/// rule sets derive from it and replace only the plan.
/// </summary>
public class DefaultAI : PlanningAI
{
    protected sealed override bool PlaysPlayerSide => false;
}
