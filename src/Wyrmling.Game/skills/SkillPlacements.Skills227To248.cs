/*
 * Records the shared placement pair for each of skills 227 to 248, which For reads back by ID once
 * the table is built. The player's set always comes first in a call.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills227To248(PlacementTable t)
    {
        t.Sides(227, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(228, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(229, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(230, AtOpponentPlayer, AtOpponentEnemy);
        // For(231, true, b) gives OnSelfPlayer for any battle b, and For(231, false, b) gives
        // OnSelfEnemy unless EnemyInBattle has registered a set for that battle.
        t.Sides(231, OnSelfPlayer, OnSelfEnemy);
        t.Sides(232, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(233, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(234, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(235, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(236, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(237, OnSelfPlayer, OnSelfEnemy);
        t.Sides(238, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(239, OnSelfPlayer, OnSelfEnemy);
        t.Sides(240, OnSelfPlayer, OnSelfEnemy);
        t.Sides(241, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(242, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(243, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(244, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(245, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(246, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(247, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(248, AtOpponentPlayer, AtOpponentEnemy);
    }
}
