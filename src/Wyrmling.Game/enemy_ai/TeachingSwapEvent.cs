namespace Wyrmling.Game.EnemyAi;

using ItemSystem;
using PlayerInformation;

/// <summary>Battle 257: the swap lesson holds the enemy and shows the team help; the first swap ends it.</summary>
public sealed class TeachingSwapEvent : DefaultEvent
{
    public const string DoneVariable = "切换教学完成";
    public const int LessonProgress = 8;
    public const int LessonEvent = 3, FreeEnemyEvent = 2;

    private readonly WhileRule freeEnemy = new();

    public override void SetInitialTimer() => timer = 0f;

    protected override void Pass(float dt)
    {
        bool done = Player.VariableIs(DoneVariable, true);
        if (!done && Player.StoryProgress == LessonProgress && At(0.01f))
        {
            PlayerLine("鸦龙二", 2.5f);
            Trigger(LessonEvent);
        }
        freeEnemy.Fire(done && him.HaveState(StateIDs.Standby), dt, () => Trigger(FreeEnemyEvent), him);
        timer += dt;
    }
}
