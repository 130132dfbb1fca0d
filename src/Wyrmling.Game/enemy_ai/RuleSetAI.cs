namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;

/// <summary>One step of a rule set: it reads the facts and may change the plan.</summary>
public delegate void AiRule(AiFacts c);

/// <summary>
/// One row of a rule set: the creature it drives (none = every creature), an extra condition (its battle or a
/// state it bears), then re-plan, start, rules in order and the penalty, as a row of the table reads.
/// </summary>
public sealed record AiRow(int? Creature, AiRule Replan, Func<AiFacts, int> Start, AiRule[] Rules, AiRule Penalty)
{
    public Func<AiFacts, bool>? Condition { get; init; }

    /// <summary>The battle IDs the row is limited to, for the completeness check; none = every battle.</summary>
    public int[]? Battles { get; init; }

    public AiRow InBattle(params int[] battles) => this with
    {
        Battles = battles,
        Condition = And(Condition, c => Array.IndexOf(battles, c.Battle) >= 0),
    };

    public AiRow NotInBattle(int battle) => this with { Condition = And(Condition, c => c.Battle != battle) };

    public AiRow While(Func<AiFacts, bool> condition) => this with { Condition = And(Condition, condition) };

    private static Func<AiFacts, bool> And(Func<AiFacts, bool>? a, Func<AiFacts, bool> b) => a is null ? b : c => a(c) && b(c);

    public bool Covers(AiFacts c) => (Creature is not { } id || c.Id == id) && (Condition is null || Condition(c));
}

/// <summary>
/// A <see cref="DefaultAI"/> whose plan is an ordered list of rows keyed by the enemy's active creature: set
/// when to re-plan, set a start plan, apply the rules in order (a slot becomes the plan only when it is usable
/// after waiting, so the last applicable usable rule wins), then shorten the plan's life when it is unusable or
/// a repeat. A creature that no row covers changes nothing.
/// </summary>
public abstract class RuleSetAI : DefaultAI
{
    protected const int MHP = PlayerInformation.Wyrmling.MhpIndex, ATK = PlayerInformation.Wyrmling.AtkIndex,
        DEF = PlayerInformation.Wyrmling.DefIndex, PAT = PlayerInformation.Wyrmling.PatIndex,
        PDF = PlayerInformation.Wyrmling.PdfIndex, AGI = PlayerInformation.Wyrmling.AgiIndex;

    private AiFacts? facts;

    /// <summary>The rows in the order they are tested; a creature matches at most one.</summary>
    public abstract IReadOnlyList<AiRow> Rows { get; }

    public AiFacts Facts => facts ??= new AiFacts(this);

    public AiRow? RowFor(AiFacts c)
    {
        foreach (var row in Rows)
            if (row.Covers(c)) return row;
        return null;
    }

    public override void DecideNewPlan()
    {
        var c = Facts;
        if (RowFor(c) is { } row) Apply(row, c);
        AfterRow(c);
    }

    /// <summary>What a component does after the row in every call; nothing unless it says otherwise.</summary>
    protected virtual void AfterRow(AiFacts c) { }

    private void Apply(AiRow row, AiFacts c)
    {
        row.Replan(c);
        skillPlanIndex = row.Start(c);
        c.StartPlan = skillPlanIndex;
        foreach (var rule in row.Rules) rule(c);
        row.Penalty(c);
    }

    // Notation --------------------------------------------------------------------------------------------------

    protected static AiRow Row(int creature, AiRule replan, Func<AiFacts, int> start, AiRule[] rules, AiRule penalty) =>
        new(creature, replan, start, rules, penalty);

    /// <summary>A row for every creature.</summary>
    protected static AiRow AnyRow(AiRule replan, Func<AiFacts, int> start, AiRule[] rules, AiRule penalty) =>
        new(null, replan, start, rules, penalty);

    /// <summary>Re-plan <paramref name="t"/> s after now.</summary>
    protected static AiRule Plus(float t) => c => c.Ai.judgePoint = c.Ai.aiTime + t;

    /// <summary>Re-plan <paramref name="t"/> s after the previous re-plan point, which carries earlier offsets.</summary>
    protected static AiRule Prior(float t) => c => c.Ai.judgePoint += t;

    protected static Func<AiFacts, int> Any(int a, int b) => c => c.Draw(a, b);
    protected static Func<AiFacts, int> Slot(int k) => _ => k;
    protected static readonly Func<AiFacts, int> IdleStart = _ => Idle;

    /// <summary>-> k.</summary>
    protected static AiRule To(int k) => c => c.Plan(k);
    /// <summary>-> (C ? a : b), or any slot worked out from the facts.</summary>
    protected static AiRule To(Func<AiFacts, int> k) => c => c.Plan(k(c));
    /// <summary>C -> k.</summary>
    protected static AiRule If(Func<AiFacts, bool> condition, int k) => c => { if (condition(c)) c.Plan(k); };
    protected static AiRule If(Func<AiFacts, bool> condition, Func<AiFacts, int> k) => c => { if (condition(c)) c.Plan(k(c)); };

    /// <summary>C -> swap to ID n.</summary>
    protected static AiRule SwapTo(Func<AiFacts, bool> condition, int id) => c => { if (condition(c)) c.Ai.NextSwapIsByDragonID(id); };
    protected static AiRule SwapTo(Func<AiFacts, bool> condition, Func<AiFacts, int> id) => c => { if (condition(c)) c.Ai.NextSwapIsByDragonID(id(c)); };
    protected static AiRule SwapTo(int id) => c => c.Ai.NextSwapIsByDragonID(id);

    /// <summary>C -> swap to first living.</summary>
    protected static AiRule SwapToFirstLiving(Func<AiFacts, bool> condition) => c => { if (condition(c)) c.Ai.NextSwapIsFirstLiving(); };

    /// <summary>Rules under a condition, with the rules for when it does not hold.</summary>
    protected static AiRule When(Func<AiFacts, bool> condition, AiRule[] then, AiRule[]? otherwise = null) => c =>
    {
        var rules = condition(c) ? then : otherwise;
        if (rules is null) return;
        foreach (var rule in rules) rule(c);
    };

    /// <summary>An inline re-plan adjustment: the plan is remade <paramref name="t"/> s sooner.</summary>
    protected static AiRule Sooner(float t) => c => c.Ai.judgePoint -= t;

    /// <summary>U a, R b: unusable after waiting takes a, otherwise a repeat of the last slot takes b.</summary>
    protected static AiRule UR(float a, float b) => c =>
    {
        if (!c.PlanUsable) c.Ai.judgePoint -= a;
        else if (c.PlanRepeats) c.Ai.judgePoint -= b;
    };

    /// <summary>U/R a: either takes a.</summary>
    protected static AiRule UorR(float a) => UR(a, a);

    /// <summary>U a: only an unusable plan is shortened.</summary>
    protected static AiRule U(float a) => c => { if (!c.PlanUsable) c.Ai.judgePoint -= a; };

    protected static readonly AiRule NoPenalty = _ => { };
}
