/*
 * Maps skills 294 to 315 to the AtOpponent or OnSelf pair in the table that Build creates. The
 * result is cached by Lazy, so these lines run when Table is first read and not once per cast.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// An exception thrown in here escapes through Build, and Lazy keeps it: every later read of
    /// Table throws it again, so one bad ID disables all lookups.
    /// </summary>
    static partial void Skills294To315(PlacementTable t)
    {
        t.Sides(294, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(295, OnSelfPlayer, OnSelfEnemy);
        t.Sides(296, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(297, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(298, OnSelfPlayer, OnSelfEnemy);
        t.Sides(299, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(300, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(301, OnSelfPlayer, OnSelfEnemy);
        t.Sides(302, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(303, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(304, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(305, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(306, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(307, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(308, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(309, OnSelfPlayer, OnSelfEnemy);
        t.Sides(310, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(311, OnSelfPlayer, OnSelfEnemy);
        t.Sides(312, OnSelfPlayer, OnSelfEnemy);
        t.Sides(313, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(314, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(315, AtOpponentPlayer, AtOpponentEnemy);
    }
}
