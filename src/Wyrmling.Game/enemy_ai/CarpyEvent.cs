/*
 * Counts its clock up from zero and never resets it, so the enemy line at 0.75 s shows once.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 21: the opening line.</summary>
public sealed class CarpyEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.75f)) EnemyLine("鲤龙一", 2.5f);
        timer += dt;
    }
}
