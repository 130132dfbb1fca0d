using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Stands in for a location's own scene script while it has none: it starts one opening block 0.01 s after the
/// scene's first frame, after the controller's after-battle block.
/// </summary>
public sealed class StandInSceneScript : Component
{
    public const float OpeningDelay = 0.01f;

    public string openingBlock = "Ask1";

    static StandInSceneScript()
    {
        Operations.Register<StandInSceneScript>(nameof(StartOpening), s => s.StartOpening());
    }

    protected override void Start() => Invoke(nameof(StartOpening), OpeningDelay);

    public void StartOpening()
    {
        if (openingBlock.Length > 0) Player.StartBlock(openingBlock);
    }
}
