/*
 * Enters skills 361 to 383 in the placement table, each under one of the two shared pairs. The
 * sets stored here are the general ones: For first checks for an enemy set tied to the current
 * battle.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// The ID ranges of these methods must not overlap, since they all write to the same table. If
    /// 383 were also registered in the next range, Build would fail there.
    /// </summary>
    static partial void Skills361To383(PlacementTable t)
    {
        t.Sides(361, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(362, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(363, OnSelfPlayer, OnSelfEnemy);
        t.Sides(364, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(365, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(366, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(367, OnSelfPlayer, OnSelfEnemy);
        t.Sides(368, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(369, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(370, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(371, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(372, OnSelfPlayer, OnSelfEnemy);
        t.Sides(373, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(374, OnSelfPlayer, OnSelfEnemy);
        t.Sides(375, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(376, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(377, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(378, OnSelfPlayer, OnSelfEnemy);
        t.Sides(379, OnSelfPlayer, OnSelfEnemy);
        t.Sides(380, OnSelfPlayer, OnSelfEnemy);
        t.Sides(381, OnSelfPlayer, OnSelfEnemy);
        t.Sides(382, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(383, OnSelfPlayer, OnSelfEnemy);
    }
}
