namespace Wyrmling.Game.EnemyAi;

using PlayerInformation;

/// <summary>Battle 11: an opening line, one line for a particular rival, and a heal every 10 s on a clock of its own.</summary>
public sealed class NeonyEvent : DefaultEvent
{
    public const string RivalName = "双烽龙";
    public const int HealEvent = 9;

    public bool duelbonfieDialogueShown;
    public float timer2;

    public override void SetInitialTimer()
    {
        timer = 0f;
        timer2 = 0f;
    }

    protected override void Pass(float dt)
    {
        if (At(0.75f)) EnemyLine("霓龙一", 3.5f);
        if (string.Equals(Player.Team.ActiveDragon.name, RivalName, StringComparison.Ordinal) && !duelbonfieDialogueShown && timer >= 5f)
        {
            EnemyLine("霓龙二", 2.5f);
            duelbonfieDialogueShown = true;
        }
        if (TimeSurpass(timer2, 10f))
        {
            EnemyLine("霓龙三", 2.5f);
            Trigger(HealEvent);
            timer2 = 0f;
        }
        timer += dt;
        timer2 += dt;
    }
}
