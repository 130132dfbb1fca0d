/*
 * Fills the placement table for skills 31 to 60, player's placement first and enemy's second in
 * each row. Rows that use a shared pair follow any change to those four fields, which are declared
 * beside the first range; skills 41, 50 and 56 have their own numbers and do not.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// A partial method without a body is dropped by the compiler together with its calls, so
    /// removing or renaming this one could lose all thirty rows.
    /// </summary>
    static partial void Skills031To060(PlacementTable t)
    {
        t.Sides(31, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(32, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(33, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(34, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(35, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(36, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(37, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(38, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(39, OnSelfPlayer, OnSelfEnemy);
        t.Sides(40, AtOpponentPlayer, AtOpponentEnemy);
        // All six numbers are set by hand on both sides, so neither can be derived from the other.
        t.Sides(41, new(-0.46f, 1.31f, -3.42f, 22.453f, 123.837f, -29.671f), new(1.61f, 1.19f, -0.65f, -22.231f, -103.979f, 34.122f));
        t.Sides(42, OnSelfPlayer, OnSelfEnemy);
        t.Sides(43, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(44, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(45, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(46, OnSelfPlayer, OnSelfEnemy);
        t.Sides(47, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(48, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(49, AtOpponentPlayer, AtOpponentEnemy);
        // The enemy's third number, 53, is far larger than in the neighbouring rows, and belongs
        // to this skill alone.
        t.Sides(50, new(0f, -4.7f, 1.1f, 166.649f, 0f, 0f), new(0f, 9.4f, 53f, -16.713f, 0f, 0f));
        t.Sides(51, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(52, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(53, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(54, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(55, OnSelfPlayer, OnSelfEnemy);
        t.Sides(56, new(0.5f, 2f, 1.5f, 4.54f, 92.471f, -18.677f), new(0f, -2.2f, -4.4f, 0.591f, -91.123f, 27.764f));
        t.Sides(57, OnSelfPlayer, OnSelfEnemy);
        t.Sides(58, OnSelfPlayer, OnSelfEnemy);
        t.Sides(59, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(60, AtOpponentPlayer, AtOpponentEnemy);
    }
}
