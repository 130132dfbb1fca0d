using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Battle;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>
/// A quiet fixture battle, normal, where every event script is a probe that notes its ID and the battle time
/// and ends at once; a test attaches one event component and runs fixed steps. The scripts are restored after.
/// </summary>
public sealed class EventRig : IDisposable
{
    public BattleScope Scope { get; }
    public BattleManagerModel Model { get; }

    /// <summary>(event ID, battle time of the trigger) of every probe run.</summary>
    public List<(int Id, float Time)> Fired { get; } = new();

    public EventRig(Action<Fixtures.ContentFixture>? extra = null, Action? before = null)
    {
        Scope = new BattleScope(1, extra);
        for (int id = 1; id <= EventScripts.LastEventID; id++)
            SkillSequence.RegisterScript(SkillSequence.EventScriptName(id), Probe);
        before?.Invoke();
        Model = Scope.StartNormalBattle();
        foreach (var e in GameObject.FindObjectsOfType<DefaultEvent>()) GameObject.Destroy(e.GameObject);
        Scope.Host.Step();
    }

    private IEnumerator Probe(SkillSequence s)
    {
        Fired.Add((s.eventID, Model.RealTime));
        s.EndThisSequence();
        yield break;
    }

    public RecordingBattleView View => Scope.View;
    public HeadlessHost Host => Scope.Host;

    public T Attach<T>() where T : DefaultEvent, new()
    {
        var go = new GameObject(typeof(T).Name);
        var component = go.AddComponent<T>();
        Host.Step();
        return component;
    }

    /// <summary>Runs frames until the battle has counted that much more normal time.</summary>
    public void RunNormal(float seconds)
    {
        float until = Model.RealTime + seconds - 0.001f;
        Assert.True(Host.RunUntil(() => Model.RealTime >= until && Model.IsNormal, 200_000), "the battle stopped counting time");
    }

    /// <summary>Runs until the condition holds; the battle time it held at.</summary>
    public float RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        Assert.True(Host.RunUntil(condition, maxFrames), "never happened");
        return Model.RealTime;
    }

    /// <summary>Makes the fixture's numbered placeholder states plain states a creature can bear.</summary>
    public static void UsableStates(Fixtures.ContentFixture f)
    {
        foreach (var record in f.Lists.ListOf(ItemType.State)!.Cast<ItemState>())
            if (record.itemName.StartsWith("State#", StringComparison.Ordinal)) record.category = 3;
    }

    public static string StateName(int id) => ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).First(r => r.ID == id).itemName;

    public Dragon Me => Player.Team.ActiveDragon;
    public Dragon Him => Enemy.Team.ActiveDragon;

    public void Dispose()
    {
        EventScripts.Register();
        Scope.Dispose();
    }
}
