namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 4: an enemy line, then the companion's answer.</summary>
public sealed class DarkmoonEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.1f)) EnemyLine("黑月龙一", 3f);
        if (At(1f)) PlayerLine("谭雅欣三", 3f);
        timer += dt;
    }
}
