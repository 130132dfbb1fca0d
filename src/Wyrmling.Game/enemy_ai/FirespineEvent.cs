namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 87: the creature stiffens itself at the start, then four lines.</summary>
public sealed class FirespineEvent : DefaultEvent
{
    public const int StiffenEvent = 12;

    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.25f))
        {
            Trigger(StiffenEvent);
            EnemyLine("炎脊龙一", 3f);
        }
        if (At(3f)) PlayerLine("谭雅欣五", 3.5f);
        if (At(6.5f)) EnemyLine("炎脊龙二", 3f);
        if (At(9.5f)) PlayerLine("谭雅欣六", 2.5f);
        timer += dt;
    }
}
