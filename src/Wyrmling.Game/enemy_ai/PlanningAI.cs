namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// What the decision rules of either side share: the plan fields, the plan operations and the per-step loop
/// that hands a plan to the battle model, which alone checks and performs actions. The clock counts only
/// normal battle time, so sequences, pauses and freezes neither age a plan nor bring a re-plan closer.
/// </summary>
public abstract class PlanningAI : Component
{
    public const int SlotCount = 4;
    /// <summary><see cref="skillPlanIndex"/>: no plan, one is made at the next normal step.</summary>
    public const int NoPlan = -1;
    /// <summary><see cref="skillPlanIndex"/>: planned idleness, no skill and no new plan until <see cref="judgePoint"/>.</summary>
    public const int Idle = -2;

    public GameObject? modelObject;
    public BattleManagerModel? modelScript;
    public int lastSkillIndex = -1;
    public int skillPlanIndex = NoPlan;
    public int swapPlanIndex = -1;
    public float aiTime;
    public float judgePoint = 0.1f;
    public int skillTimeCount;

    /// <summary>True for the automatic control of the player's side.</summary>
    protected abstract bool PlaysPlayerSide { get; }

    protected DragonTeam MyTeam => PlaysPlayerSide ? Player.Team : Enemy.Team;
    protected DragonTeam HisTeam => PlaysPlayerSide ? Enemy.Team : Player.Team;

    /// <summary>The active creature of the side this AI plays.</summary>
    public Wyrmling me => MyTeam.ActiveDragon;
    /// <summary>The active creature of the other side.</summary>
    public Wyrmling him => HisTeam.ActiveDragon;

    protected static RandomStream Random => Runtime.Current.Simulation;

    protected override void Start()
    {
        modelObject = GameObject.Find(BattleManagerModel.ObjectName);
        modelScript = modelObject?.GetComponent<BattleManagerModel>();
    }

    protected override void FixedUpdate() => Step(GameTime.FixedStep);

    /// <summary>One pass of the loop over a fixed step of <paramref name="dt"/> seconds; the order matters.</summary>
    public void Step(float dt)
    {
        if (modelScript is not { } model || MyTeam.ActiveOrNone is null || HisTeam.ActiveOrNone is null) return;
        if (model.IsNormal && skillPlanIndex == NoPlan) DecideNewPlan();
        if (aiTime >= judgePoint)
        {
            swapPlanIndex = -1;
            DecideNewPlan();
        }
        if (!model.IsNormal) return;
        aiTime += dt;
        Act();
    }

    /// <summary>The last part of the pass: a swap plan is tried before the skill plan of the same decision.</summary>
    protected virtual void Act()
    {
        if (swapPlanIndex >= 1) TrySwap(swapPlanIndex);
        else TryUseSkill(skillPlanIndex);
    }

    // Gates --------------------------------------------------------------------------------------------------------

    private static bool IsSlot(int index) => index is >= 0 and < SlotCount;

    public bool CanUseSkill(int index) =>
        IsSlot(index) && modelScript is { } m && m.CanUseSkill(me, me.SkillsNow[index], true);

    /// <summary>Usable once the gauge is full: stun, gauge and skill-point cost are not tested.</summary>
    public bool CanUseSkillAfterWaiting(int index) =>
        IsSlot(index) && modelScript is { } m && m.CanUseSkill(me, me.SkillsNow[index], false);

    public bool CanSwap(int index) => modelScript is { } m && m.CanSwapAI(index, true, PlaysPlayerSide);

    public bool CanSwapAfterWaiting(int index) => modelScript is { } m && m.CanSwapAI(index, false, PlaysPlayerSide);

    // Plan operations ----------------------------------------------------------------------------------------------

    /// <summary>Rule lists call this in order, so the last rule whose skill is usable after waiting wins.</summary>
    public void NextSkillIs(int index)
    {
        if (CanUseSkillAfterWaiting(index)) skillPlanIndex = index;
    }

    public void NextSwapIs(int index) => swapPlanIndex = CanSwapAfterWaiting(index) ? index : -1;

    /// <summary>The later of two benched creatures of one ID is taken; none gives position 0, which is refused.</summary>
    public void NextSwapIsByDragonID(int id)
    {
        var bench = MyTeam.NotActiveDragons;
        int position = 0;
        for (int i = 0; i < bench.Count; i++)
            if (bench[i].ID == id) position = i + 1;
        NextSwapIs(position);
    }

    /// <summary>1-based bench position of the first benched creature above 0 HP, or 0 when nobody lives.</summary>
    public int FirstLivingBenchPosition()
    {
        var bench = MyTeam.NotActiveDragons;
        for (int i = 0; i < bench.Count; i++)
            if (bench[i].Hp > 0) return i + 1;
        return 0;
    }

    /// <summary>Plans a swap to the first living benched creature; nothing when nobody lives.</summary>
    public void NextSwapIsFirstLiving()
    {
        int position = FirstLivingBenchPosition();
        if (position > 0) NextSwapIs(position);
    }

    public void ClearSkillPlan() => skillPlanIndex = Idle;

    public virtual void TryUseSkill(int index)
    {
        if (skillPlanIndex is NoPlan or Idle || !IsSlot(index) || me.SkillsNow[index] is null || !CanUseSkill(index)) return;
        Cast(index);
        lastSkillIndex = skillPlanIndex;
        skillPlanIndex = NoPlan;
        swapPlanIndex = -1;
        skillTimeCount++;
    }

    public virtual void TrySwap(int index)
    {
        if (swapPlanIndex is -1 or 0 || !CanSwap(index)) return;
        if (PlaysPlayerSide) modelScript!.PlayerSwapDragon(index);
        else modelScript!.EnemySwapDragon(index);
        lastSkillIndex = -1;
        skillPlanIndex = NoPlan;
        swapPlanIndex = -1;
        skillTimeCount = 0;
    }

    protected void Cast(int index)
    {
        if (PlaysPlayerSide) modelScript!.PlayerCastSkill(index);
        else modelScript!.EnemyCastSkill(index);
    }

    public virtual void DecideNewPlan() => DefaultPlan();

    /// <summary>A random slot, remade after 0.25 s when it is empty, unusable or a repeat; then the one-in-ten swap.</summary>
    protected void DefaultPlan()
    {
        judgePoint = aiTime + 5f;
        skillPlanIndex = Random.Range(0, SlotCount);
        if (me.SkillsNow[skillPlanIndex] is null || !CanUseSkillAfterWaiting(skillPlanIndex) || skillPlanIndex == lastSkillIndex)
            judgePoint -= 4.75f;
        if (Random.Range(0, 10) == 0 && me.StatsUpTotal <= 4) NextSwapIsFirstLiving();
    }
}
