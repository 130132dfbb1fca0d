namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// The battle camera's mover on "Main Camera": eases toward one side or back to the middle. Every new move stops
/// the running ones first.
/// </summary>
public sealed class MovingCamera : Component
{
    public const string ObjectName = "Main Camera";

    /// <summary>The battle camera of the scene, if it has one.</summary>
    public static MovingCamera? InScene() => GameObject.Find(ObjectName)?.GetComponent<MovingCamera>();

    public readonly List<string> moves = new();

    public void CameraDown(bool back) => Move("CameraDown", new Vector3(0f, back ? -1.05f : -1f, -9.5f), 0.75f);
    public void CameraUp(bool back) => Move("CameraUp", new Vector3(0f, back ? 0.05f : 0f, -9.5f), 0.75f);
    public void CameraUpChangeAnim() => Move("CameraUpChangeAnim", new Vector3(0f, 0f, -9f), 4f);

    public void CameraBack()
    {
        float y = Enemy211 ? -0.75f : Player.BattleOffsetVertical - 0.75f;
        Move("CameraBack", new Vector3(Transform.LocalPosition.X, y, -10.5f), 0.75f, Ease.InOutSine);
    }

    /// <summary>Shakes the camera's view for a moment.</summary>
    public void Shake() => moves.Add("Shake");

    private static bool Enemy211 => EnemyInformation.Enemy.battleID == 211;

    private void Move(string what, Vector3 to, float seconds, Ease ease = Ease.OutQuad)
    {
        moves.Add(what);
        Runtime.Current.Tweens.Kill(Transform, TweenKind.Position);
        Runtime.Current.Tweens.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, to, seconds, Transform, TweenKind.Position)
            .SetEase(ease);
    }
}
