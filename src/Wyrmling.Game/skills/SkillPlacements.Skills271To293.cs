/*
 * Sets the effect placements of skills 271 to 293 by side, using the shared pairs except for skill
 * 274. A missing entry raises no error, because For then falls back to PlayerDefault or
 * EnemyDefault.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills271To293(PlacementTable t)
    {
        t.Sides(271, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(272, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(273, AtOpponentPlayer, AtOpponentEnemy);
        // These values equal those of skill 250 but are stored separately, so a change to one
        // leaves the other alone. Both also marks the ID as placed, so a further Sides call for
        // 274 would throw.
        t.Both(274, new(0f, -0.6f, 0.4f, 0f, 0f, 0f));
        t.Sides(275, OnSelfPlayer, OnSelfEnemy);
        t.Sides(276, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(277, OnSelfPlayer, OnSelfEnemy);
        t.Sides(278, OnSelfPlayer, OnSelfEnemy);
        t.Sides(279, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(280, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(281, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(282, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(283, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(284, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(285, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(286, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(287, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(288, OnSelfPlayer, OnSelfEnemy);
        t.Sides(289, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(290, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(291, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(292, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(293, OnSelfPlayer, OnSelfEnemy);
    }
}
