using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Locations;

/// <summary>One rule of an opening list: when it holds, an optional change of state, then its blocks in order.</summary>
public sealed record OpeningRule(Func<bool> When, IReadOnlyList<string> Blocks, Action? Before = null)
{
    public static OpeningRule If(Func<bool> when, params string[] blocks) => new(when, blocks);

    public static OpeningRule If(Func<bool> when, Action before, params string[] blocks) => new(when, blocks, before);

    /// <summary>The default at the end of a list.</summary>
    public static OpeningRule Else(params string[] blocks) => new(() => true, blocks);
}

/// <summary>
/// What every scene script shares: the opening 0.01 s after the first frame (after the controller's after-battle
/// block at 0.005 s), the ordered opening list, and whether the scene's flowchart is running a block.
/// </summary>
public static class SceneScriptFrame
{
    public const string StartInitialBlock = nameof(StartInitialBlock);
    public const float OpeningDelay = 0.01f;

    /// <summary>Schedules the class's <c>StartInitialBlock</c>; called from its start.</summary>
    public static void ScheduleOpening(Component script) => script.Invoke(StartInitialBlock, OpeningDelay);

    /// <summary>The first rule that holds, or none; a rule's condition is not tested after one has held.</summary>
    public static OpeningRule? Choose(IEnumerable<OpeningRule> rules) => rules.FirstOrDefault(r => r.When());

    /// <summary>Runs the list: the first rule that holds changes its state and starts its blocks; returns the blocks started.</summary>
    public static IReadOnlyList<string> RunOpening(IEnumerable<OpeningRule> rules)
    {
        if (Choose(rules) is not { } rule) return Array.Empty<string>();
        rule.Before?.Invoke();
        foreach (var block in rule.Blocks) Player.StartBlock(block);
        return rule.Blocks;
    }

    /// <summary>Whether the flowchart on "Flowchart" is running any block now.</summary>
    public static bool IsExecutingBlock =>
        Engine.Narrative.Flowchart.Named(FlowchartContract.Flowchart)?.HasExecutingBlocks() ?? false;

    /// <summary>The script of a class on "Flowchart", or none when the scene does not carry it.</summary>
    public static T? Find<T>() where T : Component =>
        GameObject.Find(FlowchartContract.Flowchart, includeInactive: true)?.GetComponent<T>();
}
