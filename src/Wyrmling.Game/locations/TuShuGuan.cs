/*
 * Scene script with one unconditional opening: Start schedules it through SceneScriptFrame, and
 * StartInitialBlock, which the contract names as its opening, runs a rule list whose only entry is
 * the Ask1 block.
 */
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>The library: only its idle conversation.</summary>
public sealed class TuShuGuan : Component
{
    public const string Ask1 = "Ask1";

    public static readonly SceneScriptContract Contract = SceneScriptContract.For<TuShuGuan>()
        .Opening(s => s.StartInitialBlock())
        .Blocks(Ask1)
        .Build();

    protected override void Start() => SceneScriptFrame.ScheduleOpening(this);

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else(Ask1) };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());
}
