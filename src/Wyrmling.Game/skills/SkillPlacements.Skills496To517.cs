/*
 * Assigns shared effect placements to skills 496 to 517, by side of the user. The calls are
 * independent of each other and read nothing back from the table.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills496To517(PlacementTable t)
    {
        t.Sides(496, AtOpponentPlayer, AtOpponentEnemy);
        // Skills 497 to 501 all use the OnSelf pair, and the ones after them go back to AtOpponent
        // except 507. The IDs are written out one by one, so each can be changed alone.
        t.Sides(497, OnSelfPlayer, OnSelfEnemy);
        t.Sides(498, OnSelfPlayer, OnSelfEnemy);
        t.Sides(499, OnSelfPlayer, OnSelfEnemy);
        t.Sides(500, OnSelfPlayer, OnSelfEnemy);
        t.Sides(501, OnSelfPlayer, OnSelfEnemy);
        t.Sides(502, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(503, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(504, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(505, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(506, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(507, OnSelfPlayer, OnSelfEnemy);
        t.Sides(508, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(509, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(510, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(511, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(512, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(513, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(514, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(515, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(516, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(517, AtOpponentPlayer, AtOpponentEnemy);
    }
}
