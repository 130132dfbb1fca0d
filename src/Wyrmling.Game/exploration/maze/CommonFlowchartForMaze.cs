/*
 * Gives flowchart calls named entry points into the maze code. The static constructor registers
 * the handlers, and each call then looks up what it needs afresh: the scene's MazeMethods, the
 * Flowchart on this same object, or the boss script on the main flowchart object. No references
 * are cached, so there is no set-up order to keep, and a missing controller or boss turns the
 * calls that need it into no-ops.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The handlers of the flowchart every maze shares (object "CommonFlowchartForMaze"): the wild encounter, the boss
/// challenge and the endless maze. Each forwards to the maze controller, the boss scene script or a block.
/// </summary>
public sealed class CommonFlowchartForMaze : Component
{
    public const string WildBattleMusic = "Battle6";

    static CommonFlowchartForMaze()
    {
        // The operation names come from nameof, so renaming a method also renames its operation,
        // and a flowchart that calls the old name no longer finds it. A new handler needs an entry
        // here to be callable by name.
        foreach (var (name, op) in new (string, Action<CommonFlowchartForMaze>)[]
        {
            (nameof(EncounterWildGoTo), c => c.EncounterWildGoTo()),
            (nameof(ChallengeBossShake), c => c.ChallengeBossShake()),
            (nameof(ChallengeBossDash), c => c.ChallengeBossDash()),
            (nameof(ChallengeBossGoTo), c => c.ChallengeBossGoTo()),
            (nameof(FullRecover), c => c.FullRecover()),
            (nameof(ShowMazeUIAndMenu), c => c.ShowMazeUIAndMenu()),
            (nameof(HideMazeUIAndMenu), c => c.HideMazeUIAndMenu()),
            (nameof(GoToTargetLocation), c => c.GoToTargetLocation()),
            (nameof(EnterInfiniteMaze), c => c.EnterInfiniteMaze()),
            (nameof(JudgeIsInfiniteMaze), c => c.JudgeIsInfiniteMaze()),
            (nameof(GoToInfiniteMaze), c => c.GoToInfiniteMaze()),
            (nameof(ForceLeave), c => c.ForceLeave()),
            (nameof(InfiniteGateIndex0), c => c.InfiniteGateIndex0()),
            (nameof(InfiniteGateIndex1), c => c.InfiniteGateIndex1()),
            (nameof(DeepenInfiniteMaze), c => c.DeepenInfiniteMaze()),
            (nameof(RandomizeInfiniteMaze), c => c.RandomizeInfiniteMaze()),
            (nameof(GetInfiniteFloor), c => c.GetInfiniteFloor()),
            (nameof(GetConsciousNum), c => c.GetConsciousNum()),
        })
            Operations.Register(name, op);
    }

    /// <summary>
    /// Null in a scene without a maze controller, so callers use it with a null check.
    /// </summary>
    private static MazeMethods? Maze => MazeMethods.InScene();

    private Flowchart? Own => GetComponent<Flowchart>();

    /// <summary>The wild battle of the creature that was clicked, with the wild-battle music.</summary>
    public void EncounterWildGoTo()
    {
        // The music is chosen before the battle scene is requested, so the choice is already in
        // place when the change begins. The battle number comes from the flowchart variable
        // WildBattleID; without a Flowchart on this object it is 0.
        Player.BattleBGMSpecial = WildBattleMusic;
        Maze?.GoToBattleSceneWild(Own?.GetIntegerVariable("WildBattleID") ?? 0);
    }

    /// <summary>
    /// Copies the game state into a flowchart variable, where the blocks can branch on it.
    /// </summary>
    public void JudgeIsInfiniteMaze() => Own?.SetBooleanVariable("IsInfiniteMaze", Player.IsInfiniteMazeRandomed);

    /// <summary>The boss script on "Flowchart" that offers the challenge, challenge maze first; none, nothing.</summary>
    public static IMazeBoss? Boss() =>
        GameObject.Find(FlowchartContract.Flowchart)?.Components.OfType<IMazeBoss>().OrderBy(b => b.BossPriority).FirstOrDefault();

    /// <summary>
    /// The script with the lowest BossPriority answers: of priorities 0 and 5, the one with 0.
    /// Equal priorities keep component order, because OrderBy is stable.
    /// </summary>
    public void ChallengeBossShake() => Boss()?.BossShake();

    public void ChallengeBossDash() => Boss()?.BossDash();

    public void ChallengeBossGoTo() => Maze?.GoToBattleScene();
    /// <summary>
    /// A static call, so unlike the handlers that go through Maze it does not depend on a
    /// controller in the scene.
    /// </summary>
    public void FullRecover() => MazeMethods.PlayerFullRecover();
    public void ShowMazeUIAndMenu() => Maze?.ShowMenuTriangle();
    public void HideMazeUIAndMenu() => Maze?.HideMenuTriangle();
    public void GoToTargetLocation() => Maze?.GoToTargetLocation();
    public void EnterInfiniteMaze() => MazeMethods.EnterInfiniteMaze();
    public void GoToInfiniteMaze() => Player.StartBlock("GoToInfiniteMaze");
    public void ForceLeave() => Player.StartBlock("Leave");
    public void InfiniteGateIndex0() => MazeMethods.InfiniteGateIndex0();
    public void InfiniteGateIndex1() => MazeMethods.InfiniteGateIndex1();
    public void DeepenInfiniteMaze() => MazeMethods.DeepenInfiniteMaze();
    public void RandomizeInfiniteMaze() => MazeMethods.RandomizeInfiniteMaze();
    public void GetInfiniteFloor() => MazeMethods.GetInfiniteFloor();
    public void GetConsciousNum() => MazeMethods.GetConsciousNum();
}
