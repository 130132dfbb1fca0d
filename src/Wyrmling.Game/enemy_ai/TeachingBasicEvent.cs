namespace Wyrmling.Game.EnemyAi;

using ItemSystem;
using PlayerInformation;

/// <summary>
/// Battle 1: the first lesson holds both creatures, shows the basic help and frees the player's; the skill help
/// shows once the gauge is full, and after the first cast the enemy is freed.
/// </summary>
public sealed class TeachingBasicEvent : DefaultEvent
{
    public const int LessonEvent = 1, FreeEnemyEvent = 2;
    public const int BeforeFirstCast = 3, AfterFirstCast = 4;

    private readonly WhileRule freeEnemy = new();

    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        if (At(0.01f)) Trigger(LessonEvent);
        timer += dt;
        if (me.cp > 9999 && Player.StoryProgress == BeforeFirstCast) viewScript?.ShowHelpSkill();
        freeEnemy.Fire(Player.StoryProgress == AfterFirstCast && him.HaveState(StateIDs.Standby), dt, () => Trigger(FreeEnemyEvent), him);
    }
}
