/*
 * Fills the shared PlacementTable with the effect positions and rotations for skills 121 to 150.
 * Build runs this once, when Table is first read, and For later looks a set up by skill ID and
 * side. Five IDs carry their own coordinates; the rest reuse the AtOpponent or OnSelf pair.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills121To150(PlacementTable t)
    {
        // The values are X, Y, Z, then RotX, RotY, RotZ: the player's effect sits at the origin,
        // turned 90 degrees on Y and -24 on Z.
        t.Sides(121, new(0f, 0f, 0f, 0f, 90f, -24f), new(0f, 3.2f, 5.3f, 0f, -90f, 30.7f));
        t.Sides(122, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(123, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(124, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(125, AtOpponentPlayer, AtOpponentEnemy);
        t.Both(126, new(0f, 1f, 4f, 0f, 0f, 0f));
        t.Sides(127, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(128, AtOpponentPlayer, AtOpponentEnemy);
        // Both sides share one position; only the signs of RotY and RotZ flip, which mirrors the
        // effect.
        t.Sides(129, new(0f, -7f, 9f, 0f, 90f, -20f), new(0f, -7f, 9f, 0f, -90f, 20f));
        t.Sides(130, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(131, OnSelfPlayer, OnSelfEnemy);
        t.Sides(132, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(133, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(134, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(135, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(136, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(137, OnSelfPlayer, OnSelfEnemy);
        t.Sides(138, new(0f, 0f, 2.2f, -30f, 0f, 0f), new(0f, -4.6f, -4.1f, 33.9f, 180f, 0f));
        t.Sides(139, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(140, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(141, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(142, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(143, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(144, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(145, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(146, OnSelfPlayer, OnSelfEnemy);
        t.Sides(147, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(148, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(149, new(0f, 0f, 6f, 0f, 60f, 0f), new(3.8f, -2.4f, 2.3f, 0f, -60f, 0f));
        t.Sides(150, OnSelfPlayer, OnSelfEnemy);
    }
}
