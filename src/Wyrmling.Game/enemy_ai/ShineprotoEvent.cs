/*
 * Speaks four lines in turn on one timer that starts at 0; Pass advances it after the checks, so
 * they test the time before dt.
 */
namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 34: three enemy lines and a short answer.</summary>
public sealed class ShineprotoEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.25f)) EnemyLine("光祖游龙一", 2.5f);
        if (At(3f)) EnemyLine("光祖游龙二", 2.5f);
        if (At(5f)) PlayerLine("谭雅欣七", 1f);
        if (At(6f)) EnemyLine("光祖游龙三", 2.5f);
        timer += dt;
    }
}
