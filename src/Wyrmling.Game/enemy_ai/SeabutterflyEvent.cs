namespace Wyrmling.Game.EnemyAi;

/// <summary>Battle 36: every 25 s, the first after 1 s, the creature hoards healing and confuses.</summary>
public sealed class SeabutterflyEvent : DefaultEvent
{
    public const int HoardEvent = 8;

    public override void SetInitialTimer() => timer = 24f;

    protected override void Pass(float dt)
    {
        if (At(25f))
        {
            Trigger(HoardEvent);
            timer = 0f;
        }
        timer += dt;
    }
}
