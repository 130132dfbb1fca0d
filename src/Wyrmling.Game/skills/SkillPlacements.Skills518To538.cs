/*
 * Completes the placement table with skills 518 to 538, again through the shared pairs, as the
 * last range that Build runs before it returns the table.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// The arrays are sized LastSkillID + 1, so that constant must be at least 538 for this to
    /// succeed. Skills with higher IDs need a new range method, declared and called in Build.
    /// </summary>
    static partial void Skills518To538(PlacementTable t)
    {
        t.Sides(518, OnSelfPlayer, OnSelfEnemy);
        t.Sides(519, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(520, OnSelfPlayer, OnSelfEnemy);
        t.Sides(521, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(522, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(523, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(524, OnSelfPlayer, OnSelfEnemy);
        t.Sides(525, OnSelfPlayer, OnSelfEnemy);
        t.Sides(526, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(527, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(528, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(529, OnSelfPlayer, OnSelfEnemy);
        t.Sides(530, OnSelfPlayer, OnSelfEnemy);
        t.Sides(531, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(532, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(533, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(534, OnSelfPlayer, OnSelfEnemy);
        t.Sides(535, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(536, OnSelfPlayer, OnSelfEnemy);
        t.Sides(537, OnSelfPlayer, OnSelfEnemy);
        t.Sides(538, AtOpponentPlayer, AtOpponentEnemy);
    }
}
