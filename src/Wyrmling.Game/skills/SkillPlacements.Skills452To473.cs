/*
 * Stores the per-side effect placements of skills 452 to 473, all taken from the two shared pairs.
 * They become visible to callers only through Table, after Build has gone through the remaining
 * ranges.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// Sides checks the ID before it writes, so a mistyped ID above LastSkillID throws
    /// ArgumentOutOfRangeException, while a typo that hits another registered ID fails as a
    /// duplicate.
    /// </summary>
    static partial void Skills452To473(PlacementTable t)
    {
        t.Sides(452, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(453, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(454, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(455, OnSelfPlayer, OnSelfEnemy);
        t.Sides(456, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(457, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(458, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(459, OnSelfPlayer, OnSelfEnemy);
        t.Sides(460, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(461, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(462, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(463, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(464, OnSelfPlayer, OnSelfEnemy);
        t.Sides(465, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(466, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(467, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(468, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(469, OnSelfPlayer, OnSelfEnemy);
        t.Sides(470, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(471, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(472, OnSelfPlayer, OnSelfEnemy);
        t.Sides(473, AtOpponentPlayer, AtOpponentEnemy);
    }
}
