/*
 * Builds and places the skeleton object of each side. RefreshSkeleton destroys the old object,
 * loads the active creature's back or front view, places it, and leaves it transparent with its
 * shaker ready, so a caller must make it visible afterwards. MoveEnemySkeletonPosAfterCameraOffset
 * later slides the enemy when the view offset changes, using the same position formula.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

/// <summary>The two creatures on the stage: one skeleton object per side, rebuilt whenever a creature comes in.</summary>
public sealed partial class BattleManagerView
{
    /// <summary>The battle whose staging differs: the player stands further back and the enemy is huge.</summary>
    public const int GiantBattle = 211;
    public const float GiantScale = 3.4f, BackScale = 0.3f;

    private static bool IsGiantBattle => Enemy.battleID == GiantBattle;

    public void RefreshSkeleton(bool isPlayer)
    {
        var old = isPlayer ? playerDragonSkeleton : enemyDragonSkeleton;
        if (old is { IsDestroyed: false }) GameObject.Destroy(old);
        // With no active creature the object is still made, with a puppet that has nothing loaded,
        // so the side's field never keeps the destroyed one.
        var dragon = isPlayer ? Player.Team.ActiveOrNone : Enemy.Team.ActiveOrNone;
        var go = new GameObject(isPlayer ? "PlayerDragonSkeleton" : "EnemyDragonSkeleton");
        var puppet = go.AddComponent<Puppet>();
        if (dragon is not null)
        {
            puppet.Load(isPlayer ? dragon.SkeletonFilePathBack : dragon.SkeletonFilePathFront);
            if (isPlayer)
            {
                // In the giant battle the player's figure is moved 2 units along z from its usual
                // place.
                go.Transform.LocalPosition = IsGiantBattle ? dragon.BackPos + new Vector3(0f, 0f, 2f) : dragon.BackPos;
                // A negative x scale mirrors the back view without changing its size.
                go.Transform.LocalScale = new Vector3(dragon.FlipBackWhenBattle ? -BackScale : BackScale, BackScale, 1f);
            }
            else
            {
                // The offsets are weighted 5 across and 2 up: a horizontal offset of 0.2 moves the
                // enemy by 1 unit, a vertical one by 0.4.
                go.Transform.LocalPosition = dragon.FrontPos + new Vector3(5f * Player.BattleOffsetHorizonal, 2f * Player.BattleOffsetVertical, 0f);
                go.Transform.LocalScale = IsGiantBattle ? new Vector3(GiantScale, GiantScale, 1f) : Vector3.One;
            }
        }
        SetInitialSkeletonState(puppet);
        SetInitialShakeState(go.AddComponent<SimpleShaker>(), isPlayer);
        go.Layer = isPlayer ? PlayerLayer : EnemyLayer;
        if (isPlayer) playerDragonSkeleton = go; else enemyDragonSkeleton = go;
    }

    private static void SetInitialSkeletonState(Puppet puppet)
    {
        puppet.TimeScale = 1f;
        // A skeleton without an idle motion is left unanimated instead of being asked for a
        // missing one.
        if (puppet.HasAnimation(PuppetMotion.Idle)) puppet.SetAnimation(0, PuppetMotion.Idle, true);
        puppet.Color = Color.Clear;
    }

    /// <summary>Four quick sideways swings, the enemy's twice as wide as the small figure in front.</summary>
    public static void SetInitialShakeState(SimpleShaker shaker, bool isPlayer)
    {
        shaker.shakeCount = 4;
        shaker.shakeSpeed = 3.5f;
        shaker.amplitudeTypeSelection = 1;
        shaker.shakeAmount = new Vector3(isPlayer ? 0.18f : 0.36f, 0f, 0f);
    }

    /// <summary>
    /// Does nothing in the giant battle, or when the enemy has no skeleton or no active creature.
    /// </summary>
    public void MoveEnemySkeletonPosAfterCameraOffset()
    {
        if (IsGiantBattle || enemyDragonSkeleton is not { IsDestroyed: false } skeleton || Enemy.Team.ActiveOrNone is not { } enemy) return;
        // x and y each follow their offset; depth stays.
        var t = skeleton.Transform;
        // The factors 5 and 2 must match those in RefreshSkeleton, or the enemy would jump when it
        // is next rebuilt.
        t.TweenLocalPosition(new Vector3(enemy.FrontPos.X + 5f * Player.BattleOffsetHorizonal,
            enemy.FrontPos.Y + 2f * Player.BattleOffsetVertical, t.LocalPosition.Z), 0.2f);
    }
}
