/*
 * Speaks one enemy line at 0.25 s, on a timer that Pass advances after testing it.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 89: the opening line.</summary>
public sealed class RegineaEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.25f)) EnemyLine("望兰龙二", 2.5f);
        timer += dt;
    }
}
