namespace Wyrmling.Game.EnemyAi;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>
/// Battles 80 and 81: the training targets overheat for a minute, in which the player's creature takes their
/// hits; once a target cools down it is taken off the field.
/// </summary>
public sealed class BUGAttackEvent : DefaultEvent
{
    public const int OverheatEvent = 11, RemoveEvent = 5;

    private readonly WhileRule remove = new();

    public override void SetInitialTimer()
    {
        timer = 0f;
        Player.SetVariable(SkillSequence.DirectDamageTakenVariable, 0);
        Player.SetVariable(SkillSequence.EffectDamageTakenVariable, 0);
    }

    protected override void Pass(float dt)
    {
        if (At(0.01f)) Trigger(OverheatEvent);
        timer += dt;
        remove.Fire(!him.HaveState(StateIDs.OverheatedProcessor) && timer > 1f, dt, () => Trigger(RemoveEvent), him);
    }
}
