/*
 * Registers the effect placements of skills 151 to 180, storing one set for a user on the player's
 * side and one for the enemy's. Skills 154, 158, 164, 169 and 173 have coordinates of their own,
 * and the others take a shared pair.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills151To180(PlacementTable t)
    {
        t.Sides(151, OnSelfPlayer, OnSelfEnemy);
        t.Sides(152, OnSelfPlayer, OnSelfEnemy);
        t.Sides(153, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(154, new(0f, -4f, 0f, 0f, -93f, 0f), new(0f, 2f, 0f, 105f, 88f, 0f));
        t.Sides(155, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(156, OnSelfPlayer, OnSelfEnemy);
        t.Sides(157, OnSelfPlayer, OnSelfEnemy);
        // RotX is 90 for both sides here, so only the position depends on who casts.
        t.Sides(158, new(0f, 1.52f, -1.19f, 90f, 0f, 0f), new(0f, -2.82f, -3.5f, 90f, 0f, 0f));
        t.Sides(159, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(160, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(161, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(162, OnSelfPlayer, OnSelfEnemy);
        t.Sides(163, AtOpponentPlayer, AtOpponentEnemy);
        // The all-zero enemy set is a real entry: Sides marks the ID as placed, so For returns the
        // origin and not EnemyDefault, which lies at Y 1. Dropping the entry would move the
        // effect.
        t.Sides(164, new(0f, 6.1f, 6.3f, -17.381f, 0f, 0f), new(0f, 0f, 0f, 0f, 0f, 0f));
        t.Sides(165, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(166, OnSelfPlayer, OnSelfEnemy);
        t.Sides(167, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(168, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(169, new(0f, 0f, -4.63f, 0f, 90f, -25f), new(0f, 0f, 0f, 0f, -90f, 15f));
        t.Sides(170, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(171, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(172, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(173, new(0f, -10f, 1.1f, -10f, 0f, 0f), new(0f, 0f, 0f, 0f, 0f, 0f));
        t.Sides(174, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(175, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(176, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(177, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(178, OnSelfPlayer, OnSelfEnemy);
        t.Sides(179, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(180, OnSelfPlayer, OnSelfEnemy);
    }
}
