/*
 * Fills the placement table for skills 91 to 120, the player's placement before the enemy's.
 * Skills 94, 95, 98, 103 and 113 have their own pair, 115 has one placement for both sides, and
 * the remaining rows use the shared pairs, so retuning a shared field moves all of those at once.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills091To120(PlacementTable t)
    {
        t.Sides(91, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(92, OnSelfPlayer, OnSelfEnemy);
        t.Sides(93, OnSelfPlayer, OnSelfEnemy);
        t.Sides(94, new(7.7f, -8.4f, -2.03f, 0f, 90f, 0f), new(-5.3f, -3f, -2.03f, 0f, -90f, 0f));
        // Only the second and third numbers differ between the sides; the fifth stays 0 for the
        // enemy too, unlike in the shared pairs.
        t.Sides(95, new(1.5f, 1.7f, -2.3f, 0f, 0f, 0f), new(1.5f, -2.8f, -5.3f, 0f, 0f, 0f));
        t.Sides(96, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(97, OnSelfPlayer, OnSelfEnemy);
        // Here the player's side has 180 as its fifth number and the enemy's has 0, the reverse of
        // the shared pairs, so swapping the arguments to match them would break the row.
        t.Sides(98, new(0f, 0f, 0f, 27.695f, 180f, 0f), new(0f, 4.4f, 6f, -40f, 0f, 0f));
        t.Sides(99, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(100, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(101, OnSelfPlayer, OnSelfEnemy);
        t.Sides(102, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(103, new(0f, 2.2f, 2.8f, 0f, 0f, 0f), new(0f, -4.1f, 1.5f, 0f, 0f, 0f));
        t.Sides(104, OnSelfPlayer, OnSelfEnemy);
        t.Sides(105, OnSelfPlayer, OnSelfEnemy);
        t.Sides(106, OnSelfPlayer, OnSelfEnemy);
        t.Sides(107, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(108, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(109, OnSelfPlayer, OnSelfEnemy);
        t.Sides(110, OnSelfPlayer, OnSelfEnemy);
        t.Sides(111, OnSelfPlayer, OnSelfEnemy);
        t.Sides(112, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(113, new(0f, 1.2f, -4.1f, 2.983f, -268.599f, -26.196f), new(0f, -1.9f, -4.1f, 0f, -90f, 21.268f));
        t.Sides(114, AtOpponentPlayer, AtOpponentEnemy);
        t.Both(115, new(0f, -3.04f, -1.49f, 0f, 0f, 0f));
        t.Sides(116, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(117, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(118, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(119, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(120, AtOpponentPlayer, AtOpponentEnemy);
    }
}
