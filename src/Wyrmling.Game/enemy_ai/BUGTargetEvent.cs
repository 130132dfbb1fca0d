namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>
/// Battles 18 and 82: a target that takes a beating for a minute; when it is over the best damage (18) or the
/// most skill points spent (82) is kept, a prize is dropped once the record is high enough, and the target
/// is taken off the field.
/// </summary>
public sealed class BUGTargetEvent : DefaultEvent
{
    public const int BeatingEvent = 4, RemoveEvent = 5;
    public const int DamageBattle = 18, SpendingBattle = 82;
    public const string DamageRecord = "锟斤拷伤害", SpendingRecord = "锟斤拷消耗技力";
    public const string DamagePrize = "键盘", SpendingPrize = "U盘";
    public const int DamageForPrize = 150000, SpendingForPrize = 500;

    private readonly WhileRule remove = new();

    public override void SetInitialTimer()
    {
        timer = 0f;
        Player.SetVariable(SkillSequence.SpentSkillPointsVariable, 0);
    }

    protected override void Pass(float dt)
    {
        if (At(0.01f)) Trigger(BeatingEvent);
        timer += dt;
        var target = him;
        if (target.HaveState(StateIDs.PunchingBag) || timer <= 1f || target.Hp <= 0)
        {
            remove.Ready(false, dt);
            return;
        }
        int damage = target.Mhp_ - target.Hp;
        int battle = Enemy.battleID;
        if (battle == DamageBattle && Player.IntVariable(DamageRecord) < damage) Player.SetVariable(DamageRecord, damage);
        int spent = Player.IntVariable(SkillSequence.SpentSkillPointsVariable);
        if (battle == SpendingBattle && Player.IntVariable(SpendingRecord) < spent) Player.SetVariable(SpendingRecord, spent);
        if (battle == DamageBattle && Player.IntVariable(DamageRecord) > DamageForPrize && Player.ItemNumOf(DamagePrize) == 0)
            Enemy.AddDropItem(DamagePrize, 1, (int)ItemType.Important);
        if (battle == SpendingBattle && Player.IntVariable(SpendingRecord) > SpendingForPrize && Player.ItemNumOf(SpendingPrize) == 0)
            Enemy.AddDropItem(SpendingPrize, 1, (int)ItemType.Important);
        remove.Fire(true, dt, () => Trigger(RemoveEvent), target);
    }
}
