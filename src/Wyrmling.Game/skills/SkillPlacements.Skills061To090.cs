/*
 * Fills the placement table for skills 61 to 90. Most rows name a shared pair, player first and
 * enemy second; skills 61, 66, 72 and 85 give two placements of their own, and 68 and 69 give a
 * single one for both sides.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills061To090(PlacementTable t)
    {
        t.Sides(61, new(0f, -2.5f, -4.1f, -43.746f, 0f, 0f), new(0f, 3.5f, -2.3f, 130.116f, 0f, 0f));
        t.Sides(62, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(63, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(64, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(65, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(66, new(0f, -0.7f, -4.5f, 0f, 90f, 0f), new(0f, -2.2f, -1.1f, 0f, -90f, 0f));
        t.Sides(67, AtOpponentPlayer, AtOpponentEnemy);
        // Both takes one placement, so the effect does not change with the caster's side; giving
        // the sides different values means changing the row to Sides.
        t.Both(68, new(0f, -6.9f, -4.3f, 0f, 0f, 0f));
        t.Both(69, new(0f, 0f, -6f, 0f, 0f, 0f));
        t.Sides(70, OnSelfPlayer, OnSelfEnemy);
        t.Sides(71, AtOpponentPlayer, AtOpponentEnemy);
        // As in the shared pairs, the fifth number differs by 180 between the sides, but the first
        // three are particular to this skill.
        t.Sides(72, new(0.5f, 2.5f, 1.7f, 0f, 0f, 0f), new(1.1f, -1.53f, -3.13f, 0f, -180f, 0f));
        t.Sides(73, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(74, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(75, OnSelfPlayer, OnSelfEnemy);
        t.Sides(76, OnSelfPlayer, OnSelfEnemy);
        t.Sides(77, OnSelfPlayer, OnSelfEnemy);
        t.Sides(78, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(79, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(80, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(81, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(82, OnSelfPlayer, OnSelfEnemy);
        t.Sides(83, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(84, OnSelfPlayer, OnSelfEnemy);
        // The fifth number turns from 90 to -90 between the sides, while the sixth changes from
        // -27.175 to 40.843, which is no plain mirror.
        t.Sides(85, new(0f, -7.2f, 0f, 0f, 90f, -27.175f), new(0f, 5.7f, 17.7f, 0f, -90f, 40.843f));
        t.Sides(86, OnSelfPlayer, OnSelfEnemy);
        t.Sides(87, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(88, OnSelfPlayer, OnSelfEnemy);
        t.Sides(89, OnSelfPlayer, OnSelfEnemy);
        t.Sides(90, AtOpponentPlayer, AtOpponentEnemy);
    }
}
