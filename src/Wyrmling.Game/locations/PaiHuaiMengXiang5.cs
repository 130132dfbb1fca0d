using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>A plain dream floor; its mini map counts only the completed unlock mission, never a build-mode collection.</summary>
public sealed class PaiHuaiMengXiang5 : Component
{
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<PaiHuaiMengXiang5>()
        .Opening(s => s.StartInitialBlock())
        .Blocks("Music")
        .Build();

    protected override void Awake() => Shapes.DreamMiniMap(collectionCounts: false);

    protected override void Start() => SceneScriptFrame.ScheduleOpening(this);

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else("Music") };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());
}
