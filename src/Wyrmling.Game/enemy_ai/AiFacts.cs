namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// What a rule reads about one side's active creature, looked up at each read: the AI's own creature, or the
/// player's through <see cref="Him"/>. Draws are made only when a rule reaches them.
/// </summary>
public sealed class AiFacts
{
    private readonly bool isHim;

    internal AiFacts(RuleSetAI ai)
    {
        Ai = ai;
        Him = new AiFacts(ai, this);
    }

    private AiFacts(RuleSetAI ai, AiFacts me)
    {
        Ai = ai;
        isHim = true;
        Him = me;
    }

    public RuleSetAI Ai { get; }

    /// <summary>The other side's facts (the player's, for the AI's own creature).</summary>
    public AiFacts Him { get; }

    public Wyrmling Creature => isHim ? Ai.him : Ai.me;

    public int Id => Creature.ID;
    public float Sp => Creature.Sp;
    public int Hp => Creature.Hp;
    /// <summary>HP over battle maximum HP.</summary>
    public float HpRate => Creature.HpRate_;
    public int Cp => Creature.Cp;
    public float CpRate => Creature.CpRate;
    public int Stage(int stat) => Creature.statsLevels[stat];
    public int Ups => Creature.StatsUpTotal;
    public int Downs => Creature.StatsDownTotal;
    public bool Has(int state) => Creature.HaveState(state);
    public bool Lacks(int state) => !Creature.HaveState(state);
    public bool Full => Creature.GroupStateIsFull;
    public int Singles => Creature.SingleStateCount;
    public bool BadSingle => Creature.HaveAnyBadSingleState;
    public bool GoodNonSystemSingle => Creature.HaveAnyGoodNotSystemSingleState;
    public int NonSystemSingles => Creature.NotSystemSingleStateCount;
    public bool Lowered => Creature.HaveStatsDown;
    public int Alive => Creature.team?.aliveDragonCount ?? 0;
    public int Type => Creature.Type;
    public bool Talent(int talent) => Creature.HaveTalent(talent);
    public int Level => Creature.level;
    public int DamageLog => Creature.directDamageLog;
    public int Atk => Creature.Atk_;
    public int Pat => Creature.Pat_;
    public int Def => Creature.Def_;

    /// <summary>Seconds left of a borne state; a state not borne has no end to compare, so this is infinite.</summary>
    public float Remaining(int state) => Creature.GetStateById(state)?.duration ?? float.PositiveInfinity;

    /// <summary>Full time of a borne state, 0 when it is not borne.</summary>
    public float FullTime(int state) => Creature.GetStateById(state)?.originalDuration ?? 0f;

    /// <summary>Seconds left over full time of a borne state; a full time of 0, or a state not borne, counts as 1.</summary>
    public float TimeRatio(int state) =>
        Creature.GetStateById(state) is { originalDuration: > 0f } s ? s.duration / s.originalDuration : 1f;

    // Plan facts, about the AI itself ------------------------------------------------------------------------------

    public int Battle => Enemy.battleID;
    public int LastSkill => Ai.lastSkillIndex;
    public int SkillTimeCount => Ai.skillTimeCount;
    public float AiTime => Ai.aiTime;
    /// <summary>The plan the row started with, before its rules.</summary>
    public int StartPlan { get; internal set; }
    public bool UsableAfterWaiting(int slot) => Ai.CanUseSkillAfterWaiting(slot);
    public bool PlanUsable => Ai.CanUseSkillAfterWaiting(Ai.skillPlanIndex);
    public bool PlanRepeats => Ai.skillPlanIndex == Ai.lastSkillIndex;

    /// <summary>When set, every slot a rule proposes is added to it, usable or not (the content check reads it).</summary>
    public List<int>? Proposed { get; set; }

    /// <summary>A rule's proposal: the slot becomes the plan only when it is usable after waiting.</summary>
    public void Plan(int slot)
    {
        Proposed?.Add(slot);
        Ai.NextSkillIs(slot);
    }

    /// <summary>A uniform integer from <paramref name="a"/> to <paramref name="b"/> inclusive.</summary>
    public int Draw(int a, int b) => Runtime.Current.Simulation.Range(a, b + 1);

    /// <summary>A draw from 0-n.</summary>
    public int Draw(int n) => Draw(0, n);
}
