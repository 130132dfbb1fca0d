/*
 * Supplies the flight scene's camera moves as named handlers and schedules an opening that has
 * Dialogue1 as its only rule. Every handler acts on backgroundCamera: SetInitialCameraPos uses
 * CameraAt for the starting position, while the others pass a target and a duration to CameraTo.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>The flight over the city: the opening is always "Dialogue1"; the handlers move the camera.</summary>
public sealed class ZoryeFlying : Component
{
    public const string Dialogue1 = "Dialogue1";

    /// <summary>
    /// The two Tan handlers share one target and differ only in duration, 2 against 1, so a changed
    /// position must be edited in both.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<ZoryeFlying>()
        .Opening(s => s.StartInitialBlock())
        .Handler(nameof(SetInitialCameraPos), s => s.SetInitialCameraPos())
        .Handler("CameraFocusTan", s => Stage.CameraTo(s.backgroundCamera, new Vector3(-11.5f, 1.5f, -40), 2f))
        .Handler("CameraFocusTanFast", s => Stage.CameraTo(s.backgroundCamera, new Vector3(-11.5f, 1.5f, -40), 1f))
        .Handler("CameraFocusZorye", s => Stage.CameraTo(s.backgroundCamera, new Vector3(-8.5f, -12.5f, -40), 1f))
        .Handler("CameraFullView", s => Stage.CameraTo(s.backgroundCamera, new Vector3(1, -3, -55), 2f))
        .Handler("CameraFocusBuilding", s => Stage.CameraTo(s.backgroundCamera, new Vector3(1, -27, -10), 2f))
        .Blocks(Dialogue1)
        .Objects("backgroundCamera")
        .Build();

    public GameObject? backgroundCamera;

    protected override void Start() => SceneScriptFrame.ScheduleOpening(this);

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else(Dialogue1) };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    /// <summary>
    /// Shares z -40 with the Tan and Zorye targets, so going from here to Tan changes only x, by
    /// -31.5, and y, by -7.5.
    /// </summary>
    public void SetInitialCameraPos() => Stage.CameraAt(backgroundCamera, new Vector3(20, 9, -40));
}
