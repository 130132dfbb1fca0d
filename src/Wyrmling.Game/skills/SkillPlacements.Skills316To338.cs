/*
 * Gives skills 316 to 338 their effect placements, each by a shared pair whose first value serves
 * a user on the player's side and whose second serves one on the enemy's.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// To give one of these skills its own spot, replace the pair in its existing call with two new
    /// sets. Adding a second call for the same ID would make Sides throw while the table is being
    /// built.
    /// </summary>
    static partial void Skills316To338(PlacementTable t)
    {
        t.Sides(316, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(317, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(318, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(319, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(320, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(321, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(322, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(323, OnSelfPlayer, OnSelfEnemy);
        t.Sides(324, OnSelfPlayer, OnSelfEnemy);
        t.Sides(325, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(326, OnSelfPlayer, OnSelfEnemy);
        t.Sides(327, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(328, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(329, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(330, OnSelfPlayer, OnSelfEnemy);
        t.Sides(331, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(332, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(333, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(334, OnSelfPlayer, OnSelfEnemy);
        t.Sides(335, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(336, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(337, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(338, OnSelfPlayer, OnSelfEnemy);
    }
}
