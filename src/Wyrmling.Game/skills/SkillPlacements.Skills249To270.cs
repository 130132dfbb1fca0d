/*
 * Places the effects of skills 249 to 270, with the shared pairs for all but skill 250. The
 * entries hold only placements; the timing and damage of a skill belong to its script.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills249To270(PlacementTable t)
    {
        t.Sides(249, AtOpponentPlayer, AtOpponentEnemy);
        // Both passes one set to Sides twice, so the offset of -0.6 on Y and 0.4 on Z is the same
        // for either side and is not mirrored.
        t.Both(250, new(0f, -0.6f, 0.4f, 0f, 0f, 0f));
        t.Sides(251, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(252, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(253, OnSelfPlayer, OnSelfEnemy);
        t.Sides(254, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(255, OnSelfPlayer, OnSelfEnemy);
        t.Sides(256, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(257, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(258, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(259, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(260, OnSelfPlayer, OnSelfEnemy);
        t.Sides(261, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(262, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(263, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(264, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(265, OnSelfPlayer, OnSelfEnemy);
        t.Sides(266, OnSelfPlayer, OnSelfEnemy);
        t.Sides(267, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(268, OnSelfPlayer, OnSelfEnemy);
        t.Sides(269, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(270, OnSelfPlayer, OnSelfEnemy);
    }
}
