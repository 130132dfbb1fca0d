/*
 * Supplies the placements of skills 384 to 405, so that For can answer with an array lookup by
 * skill ID. All of them use shared pairs, which keeps coordinates out of this range.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// The parameter is the table still under construction; Build returns it only after the last
    /// range has run, so code in here must not read SkillPlacements.Table, whose Lazy is still
    /// being evaluated.
    /// </summary>
    static partial void Skills384To405(PlacementTable t)
    {
        t.Sides(384, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(385, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(386, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(387, OnSelfPlayer, OnSelfEnemy);
        t.Sides(388, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(389, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(390, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(391, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(392, OnSelfPlayer, OnSelfEnemy);
        t.Sides(393, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(394, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(395, OnSelfPlayer, OnSelfEnemy);
        t.Sides(396, OnSelfPlayer, OnSelfEnemy);
        t.Sides(397, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(398, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(399, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(400, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(401, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(402, OnSelfPlayer, OnSelfEnemy);
        t.Sides(403, OnSelfPlayer, OnSelfEnemy);
        t.Sides(404, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(405, OnSelfPlayer, OnSelfEnemy);
    }
}
