namespace Wyrmling.Game.EnemyAi;

/// <summary>
/// The tutorial enemy: the default plan, but it holds back while the player's creature is at half of its
/// battle HP or less, and plans again the moment it casts.
/// </summary>
public sealed class TeachingAI : DefaultAI
{
    public override void TryUseSkill(int index)
    {
        if (him.HpRate_ <= 0.5f) return;
        if (skillPlanIndex == NoPlan || index is < 0 or >= SlotCount || me.SkillsNow[index] is null || !CanUseSkill(index)) return;
        Cast(index);
        lastSkillIndex = skillPlanIndex;
        // The swap plan and the skill count stay as they are.
        DecideNewPlan();
    }
}
