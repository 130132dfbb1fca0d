namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;

/// <summary>Keeps an effect emitter at a point of one side's creature, wherever the camera offsets put it.</summary>
public sealed class EmitterAnchor : Component
{
    public BattleManagerView? view;
    public bool isPlayer;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        var skeleton = isPlayer ? view?.PlayerDragonSkeleton : view?.EnemyDragonSkeleton;
        if (skeleton is { IsDestroyed: false }) Transform.Position = skeleton.Transform.Position + offset;
    }
}
