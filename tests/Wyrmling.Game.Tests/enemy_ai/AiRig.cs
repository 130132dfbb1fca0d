using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Battle;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>
/// A quiet fixture battle, normal and one creature a side, with one decision-rule component attached by the
/// test. Planning is called directly unless the test lets the component run in the fixed step.
/// </summary>
public sealed class AiRig : IDisposable
{
    public BattleScope Scope { get; }
    public BattleManagerModel Model { get; }

    public AiRig(ulong seed = 1)
    {
        Scope = new BattleScope(seed, SingleStates);
        Model = Scope.StartNormalBattle();
        Me.skillsNow = Slots(true, true, true, true);
        Him.skillsNow = Slots(true, true, true, true);
    }

    // Numbered placeholder states become good singles, so a creature can bear several; a few are group states.
    public const int GroupStateA = 171, GroupStateB = 172;

    private static void SingleStates(Fixtures.ContentFixture f)
    {
        foreach (var record in f.Lists.ListOf(ItemType.State)!.Cast<ItemState>())
            if (record.itemName.StartsWith("State#", StringComparison.Ordinal))
                record.category = record.ID is GroupStateA or GroupStateB ? 4 : 3;
    }

    public Dragon Me => Enemy.Team.ActiveDragon;
    public Dragon Him => Player.Team.ActiveDragon;
    public HeadlessHost Host => Scope.Host;

    /// <summary>
    /// Attaches a component of <typeparamref name="T"/>. A running one takes part in the fixed step from the next
    /// frame on; otherwise it only answers the test's calls.
    /// </summary>
    public T Attach<T>(bool running = false) where T : PlanningAI, new()
    {
        var go = new GameObject(typeof(T).Name);
        var ai = go.AddComponent<T>();
        ai.modelObject = Model.GameObject;
        ai.modelScript = Model;
        ai.Enabled = running;
        return ai;
    }

    /// <summary>Runs frames until <paramref name="n"/> more fixed steps have been made.</summary>
    public void FixedSteps(int n)
    {
        long target = Host.Runtime.Time.FixedStepCount + n;
        while (Host.Runtime.Time.FixedStepCount < target) Host.Step();
    }

    /// <summary>Four slots: a cheap damaging skill where true, empty where false.</summary>
    public static ItemSkill?[] Slots(params bool[] present) =>
        present.Select(p => p ? BattleScope.Record<ItemSkill>(ItemType.Skill, 1) : null).ToArray();

    /// <summary>Adds a benched creature of that ID to the enemy team (HP 0 when it has fainted).</summary>
    public Dragon Bench(int id, bool alive = true, bool player = false)
    {
        var d = Dragon.Create(BattleScope.WildSpecies, 800, BattleScope.WildSpecies)!;
        (player ? Player.team : Enemy.team).AddDragon(d);
        d.ID = id;
        d.CalculateStatsBattle();
        d.hp = alive ? d.Mhp_ : 0;
        return d;
    }

    /// <summary>Gives the creature the fixture state of that ID.</summary>
    public static void Give(Dragon d, int stateID, float seconds = 10f, float? fullTime = null) =>
        Assert.Equal(0, d.AddState(ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).First(r => r.ID == stateID).itemName, seconds, fullTime ?? seconds));

    public void Dispose() => Scope.Dispose();
}
