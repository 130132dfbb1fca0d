/*
 * Speaks one enemy line at 0.25 s, on a timer that starts at 0 and advances after the check.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 91: the opening line.</summary>
public sealed class SunscaldEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.25f)) EnemyLine("灼日龙一", 2.5f);
        timer += dt;
    }
}
