/*
 * Speaks one enemy line, testing the timer before adding dt so the first step sees zero.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 24: the opening line.</summary>
public sealed class FlortweenEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.75f)) EnemyLine("花间龙二", 2f);
        timer += dt;
    }
}
