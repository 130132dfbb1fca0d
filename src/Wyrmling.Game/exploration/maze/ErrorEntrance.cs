using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>A maze entrance that exists only at certain steps of two missions.</summary>
public sealed class ErrorEntrance : Component
{
    public const string PartOneMission = "霍尔蒙克斯";
    public const string PartTwoMission = "禁忌";

    static ErrorEntrance()
    {
        Operations.Register<ErrorEntrance>(nameof(SetCameraCloserPos), e => e.SetCameraCloserPos());
    }

    public bool isPartOne = true;

    /// <summary>Part one shows from the second step of its mission on; part two while its mission is held.</summary>
    public static bool Shows(bool partOne) =>
        partOne ? Player.StepIndexNowOfMission(PartOneMission) > 1 : Player.HaveMission(PartTwoMission);

    protected override void Awake()
    {
        GameObject.SetActive(false);
        if (Shows(isPartOne)) GameObject.SetActive(true);
    }

    public void SetCameraCloserPos() => MazeMethods.InScene()?.SetCameraFocusPos(Transform.Position);
}
