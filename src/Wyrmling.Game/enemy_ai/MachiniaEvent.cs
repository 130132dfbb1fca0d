/*
 * Gives the enemy one line, timed by a clock that starts at zero and advances after the check.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 7: the machine creature's opening line.</summary>
public sealed class MachiniaEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.75f)) EnemyLine("机铁龙二", 2.5f);
        timer += dt;
    }
}
