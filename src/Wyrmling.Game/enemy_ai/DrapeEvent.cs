namespace Wyrmling.Game.EnemyAi;

using PlayerInformation;

/// <summary>Battle 26: every 8 s (the first after 0.5 s) the curtain strikes, or helps its own kind.</summary>
public sealed class DrapeEvent : DefaultEvent
{
    public const string KinName = "花间龙";
    public const int StrikeEvent = 6, KinEvent = 7;

    public override void SetInitialTimer() => timer = 7.5f;

    protected override void Pass(float dt)
    {
        if (At(8f))
        {
            EnemyLine("帘龙二", 3f);
            Trigger(string.Equals(Player.Team.ActiveDragon.name, KinName, StringComparison.Ordinal) ? KinEvent : StrikeEvent);
            timer = 0f;
        }
        timer += dt;
    }
}
