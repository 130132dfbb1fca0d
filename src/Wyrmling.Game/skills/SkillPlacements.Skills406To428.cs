/*
 * Associates skills 406 to 428 with shared effect placements, one value per side in each call.
 * Switching a skill between the pairs changes only where its effect plays, as nothing else is
 * stored for the ID.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// Both values of a pair must change together: OnSelfPlayer with AtOpponentEnemy would compile,
    /// since each is a Placement, but the two sides would then follow different pairs.
    /// </summary>
    static partial void Skills406To428(PlacementTable t)
    {
        t.Sides(406, OnSelfPlayer, OnSelfEnemy);
        t.Sides(407, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(408, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(409, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(410, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(411, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(412, OnSelfPlayer, OnSelfEnemy);
        t.Sides(413, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(414, OnSelfPlayer, OnSelfEnemy);
        t.Sides(415, OnSelfPlayer, OnSelfEnemy);
        t.Sides(416, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(417, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(418, OnSelfPlayer, OnSelfEnemy);
        t.Sides(419, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(420, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(421, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(422, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(423, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(424, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(425, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(426, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(427, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(428, OnSelfPlayer, OnSelfEnemy);
    }
}
