/*
 * Hides the entrance until the story has reached minStoryProgress, then offers the trip through a
 * flowchart message. The flowchart side can call back by registered name: CancelMove brings the
 * menu triangle back, while EnterLeisureMaze stores the return point in Player and starts the
 * move.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>The way into the leisure space from an ordinary maze, once the story is far enough.</summary>
public sealed class LeisureEntrance : Component
{
    public const string LeisureLocation = "认知空间";

    static LeisureEntrance()
    {
        Operations.Register<LeisureEntrance>(nameof(InquireLeisureEntrance), e => e.InquireLeisureEntrance());
        Operations.Register<LeisureEntrance>(nameof(SetCameraCloserPos), e => e.SetCameraCloserPos());
        Operations.Register<LeisureEntrance>(nameof(CancelMove), _ => CancelMove());
        Operations.Register<LeisureEntrance>(nameof(EnterLeisureMaze), _ => EnterLeisureMaze());
    }

    public int minStoryProgress = 8;

    protected override void Start()
    {
        // With the default of 8, progress 7 hides the entrance and 8 keeps it.
        if (Player.StoryProgress < minStoryProgress) GameObject.SetActive(false);
    }

    public void InquireLeisureEntrance()
    {
        GetComponent<MazeMechanism>()?.ClearCopies();
        MazeMethods.InScene()?.FlowchartMessage("InquireLeisureEntrance");
    }

    public void SetCameraCloserPos() => MazeMethods.InScene()?.SetCameraFocusPos(Transform.Position);

    public static void CancelMove() => MazeMethods.InScene()?.ShowMenuTriangle();

    /// <summary>Remembers where the player came from, then leaves for the leisure space.</summary>
    public static void EnterLeisureMaze()
    {
        // The return point is read before the move starts; a missing camera is stored as x 0 and a
        // missing location as an empty name.
        Player.PreviousPosX = GameObject.Find(MazeMethods.CameraObject)?.Transform.Position.X ?? 0f;
        Player.PreviousLocationName = Player.location?.itemName ?? "";
        Player.PreviousSceneIndex = Player.SceneIndex;
        // GoToTargetLocation takes no arguments, so the destination is passed in these flowchart
        // variables and has to be set before the call.
        FlowchartContract.SetVariable(FlowchartContract.Flowchart, "TargetLocation", LeisureLocation);
        FlowchartContract.SetVariable(FlowchartContract.Flowchart, "SceneIndex", 0);
        MazeMethods.InScene()?.GoToTargetLocation();
    }
}
