namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;

/// <summary>
/// The battle events of a battle: a clock of normal battle time and, in the subclasses, the rules that start
/// event scripts, show battle lines or keep records at fixed moments or while a condition holds. This base is
/// the component of battles without any: its clock runs and nothing fires.
/// </summary>
public class DefaultEvent : Component
{
    public float timer;
    public float timerExtra;
    public BattleManagerModel? modelScript;
    public IBattleManagerView? viewScript;

    /// <summary>The length of the fixed step being run.</summary>
    protected float stepLength = GameTime.FixedStep;

    /// <summary>The player's active creature (the reverse of the enemy AI's "me").</summary>
    public Wyrmling me => Player.Team.ActiveDragon;
    /// <summary>The enemy's active creature.</summary>
    public Wyrmling him => Enemy.Team.ActiveDragon;

    protected override void Start()
    {
        modelScript = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
        viewScript = GameObject.Find(Player.BattleViewObject)?.GetComponent<IBattleManagerView>();
        SetInitialTimer();
    }

    public virtual void SetInitialTimer() => timer = 2f;

    /// <summary>True in the one step of the current length during which a clock that read t passes p.</summary>
    public bool TimeSurpass(float t, float p) => t <= p && p < t + stepLength;

    protected override void FixedUpdate() => Step(GameTime.FixedStep);

    /// <summary>One pass over a fixed step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        stepLength = dt;
        if (modelScript is not { IsNormal: true } || Player.Team.ActiveOrNone is null || Enemy.Team.ActiveOrNone is null) return;
        Pass(dt);
    }

    /// <summary>The rules of one normal pass, each reading the clocks as they stood at the start of the step.</summary>
    protected virtual void Pass(float dt)
    {
        timer -= dt;
        if (timer <= 0f) timer = 2f;
    }

    // What the rules do ------------------------------------------------------------------------------------------------

    /// <summary>"at p" on the main clock.</summary>
    protected bool At(float p) => TimeSurpass(timer, p);

    /// <summary>Starts event script n; true when it started (a trigger outside the normal situation is refused).</summary>
    public bool Trigger(int n)
    {
        if (modelScript is not { IsNormal: true } model) return false;
        model.TriggerEventSequence(n);
        return !model.IsNormal;
    }

    protected void EnemyLine(string key, float seconds) => viewScript?.ShowParallelEnemyDialogue(key, seconds);
    protected void PlayerLine(string key, float seconds) => viewScript?.ShowParallelPlayerDialogue(key, seconds);
}

/// <summary>
/// A rule that fires in every normal step while its condition holds. Its script is meant to end the condition;
/// when one cannot (the state is refused or redirected), the rule would start a sequence in the first step
/// after each one ends and the player could never act. So once the rule's sequence has ended with the
/// condition still true for the same creature, the rule waits <see cref="Backoff"/> of normal time before it
/// fires again; a condition that ended, or a new creature on the field, lets it fire at once.
/// </summary>
public sealed class WhileRule
{
    public const float Backoff = 1f;

    private bool fired;
    private object? firedFor;
    private float held;

    /// <summary>
    /// Called once per normal pass with the condition; true when the rule should fire now. The subject is the
    /// creature the condition is about, if any.
    /// </summary>
    public bool Ready(bool condition, float dt, object? subject = null)
    {
        if (!condition || !ReferenceEquals(subject, firedFor)) fired = false;
        if (!condition) return false;
        if (!fired) return true;
        held += dt;
        // Float steps add up to a hair under the backoff.
        return held >= Backoff - 1e-4f;
    }

    /// <summary>Tells the rule that its trigger started a sequence.</summary>
    public void Fired(object? subject = null)
    {
        fired = true;
        firedFor = subject;
        held = 0f;
    }

    /// <summary>Ready, then the trigger; the rule remembers only a trigger that started.</summary>
    public bool Fire(bool condition, float dt, Func<bool> trigger, object? subject = null)
    {
        if (!Ready(condition, dt, subject) || !trigger()) return false;
        Fired(subject);
        return true;
    }
}
