using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>
/// Opens a maze whose own scene script is not written yet: its opening block "Music" 0.01 s after the first frame,
/// after the after-battle block.
/// </summary>
public sealed class MazeStandInScript : Component
{
    public const string OpeningBlock = "Music";

    static MazeStandInScript()
    {
        Operations.Register<MazeStandInScript>(nameof(StartInitialBlock), s => s.StartInitialBlock());
    }

    protected override void Start() => Invoke(nameof(StartInitialBlock), 0.01f);

    public void StartInitialBlock() => Player.StartBlock(OpeningBlock);
}
