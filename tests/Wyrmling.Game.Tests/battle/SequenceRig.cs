namespace Wyrmling.Game.Tests.Battle;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// A sequence object with no battle screen around it, acting for a chosen creature, and a way to run one of its
/// routines to the end (with every routine it starts, as the shared timers pace them).
/// </summary>
public sealed class SequenceRig
{
    public CombatWorld World { get; }
    public SkillSequence Sequence { get; }
    public Wyrmling User => Sequence.user!;
    public Wyrmling Opponent => Sequence.opponent!;

    public SequenceRig(CombatWorld world, Wyrmling user, ItemSkill? skill = null)
    {
        World = world;
        Sequence = new GameObject("SkillSequence").AddComponent<SkillSequence>();
        Sequence.user = user;
        Sequence.skill = skill;
    }

    /// <summary>Starts the routine and runs the game until it and the timers are done (and a little more).</summary>
    public void Run(IEnumerator routine, float settle = 3f)
    {
        var r = Sequence.StartRoutine(routine);
        Assert.True(World.Host.RunUntil(() => r.IsDone && Sequence.NoNeedToWait, 60_000), "the routine never ended");
        World.Host.RunForGameTime(settle);
    }

    /// <summary>Calls a primitive and lets what it started play out.</summary>
    public void Do(Action primitive, float settle = 3f)
    {
        primitive();
        World.Host.RunForGameTime(settle);
    }
}
