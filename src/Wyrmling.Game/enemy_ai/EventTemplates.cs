namespace Wyrmling.Game.EnemyAi;

using Wyrmling.Engine;

/// <summary>
/// The battle scene's list of battle-event templates: position k carries the component of event index k, which
/// a battle definition selects by its event ID.
/// </summary>
public static class EventTemplates
{
    /// <summary>The component of each index, in index order.</summary>
    public static readonly IReadOnlyList<Func<DefaultEvent>> Components =
    [
        () => new DefaultEvent(),
        () => new TeachingBasicEvent(),
        () => new TeachingSwapEvent(),
        () => new MachiniaEvent(),
        () => new BossEventsType1(),
        () => new NeonyEvent(),
        () => new BUGTargetEvent(),
        () => new DarkmoonEvent(),
        () => new CarpyEvent(),
        () => new FlortweenEvent(),
        () => new DrapeEvent(),
        () => new ShineprotoEvent(),
        () => new SeabutterflyEvent(),
        () => new DawnbreakEvent(),
        () => new BossEventsType2(),
        () => new BUGAttackEvent(),
        () => new FirespineEvent(),
        () => new RegineaEvent(),
        () => new SunscaldEvent(),
    ];

    /// <summary>One template per index, each named for its component.</summary>
    public static List<GameObject?> Create()
    {
        var list = new List<GameObject?>(Components.Count);
        foreach (var create in Components)
        {
            var component = create();
            var template = GameObject.CreateTemplate(component.GetType().Name);
            template.AddComponent(component);
            list.Add(template);
        }
        return list;
    }
}
