/*
 * Registers the effect placements of skills 339 to 360, where 351 to 354 use one fixed set for
 * both sides and the others a shared pair that differs by side.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills339To360(PlacementTable t)
    {
        t.Sides(339, OnSelfPlayer, OnSelfEnemy);
        t.Sides(340, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(341, OnSelfPlayer, OnSelfEnemy);
        t.Sides(342, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(343, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(344, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(345, OnSelfPlayer, OnSelfEnemy);
        t.Sides(346, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(347, OnSelfPlayer, OnSelfEnemy);
        t.Sides(348, OnSelfPlayer, OnSelfEnemy);
        t.Sides(349, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(350, AtOpponentPlayer, AtOpponentEnemy);
        // In 351 to 354 only Y and Z are non-zero, so the effects are shifted but not rotated. For
        // skill 351, For returns (0, -0.4, 0.2) on either side, barring a battle-specific enemy
        // set.
        t.Both(351, new(0f, -0.4f, 0.2f, 0f, 0f, 0f));
        t.Both(352, new(0f, -0.9f, 0.6f, 0f, 0f, 0f));
        t.Both(353, new(0f, -0.2f, 1.1f, 0f, 0f, 0f));
        t.Both(354, new(0f, -0.5f, 0.8f, 0f, 0f, 0f));
        t.Sides(355, OnSelfPlayer, OnSelfEnemy);
        t.Sides(356, OnSelfPlayer, OnSelfEnemy);
        t.Sides(357, OnSelfPlayer, OnSelfEnemy);
        t.Sides(358, OnSelfPlayer, OnSelfEnemy);
        t.Sides(359, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(360, AtOpponentPlayer, AtOpponentEnemy);
    }
}
