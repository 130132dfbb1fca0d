namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 38: three lines, enemy and companion in turn.</summary>
public sealed class DawnbreakEvent : DefaultEvent
{
    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.25f)) EnemyLine("破晓一", 3f);
        if (At(2f)) PlayerLine("谭雅欣四", 4f);
        if (At(4f)) EnemyLine("破晓二", 3f);
        timer += dt;
    }
}
