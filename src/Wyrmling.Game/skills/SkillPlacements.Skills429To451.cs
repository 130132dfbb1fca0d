/*
 * Registers skills 429 to 451 with the shared placement pairs, leaving out 439. The table needs no
 * entry for every ID, because lookup has a default for each side.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    static partial void Skills429To451(PlacementTable t)
    {
        t.Sides(429, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(430, OnSelfPlayer, OnSelfEnemy);
        t.Sides(431, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(432, OnSelfPlayer, OnSelfEnemy);
        t.Sides(433, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(434, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(435, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(436, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(437, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(438, OnSelfPlayer, OnSelfEnemy);
        // The IDs jump from 438 to 440. With no set registered for 439, For returns PlayerDefault
        // (0, -1, 0) or EnemyDefault (0, 1, 0), depending on the side.
        t.Sides(440, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(441, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(442, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(443, OnSelfPlayer, OnSelfEnemy);
        t.Sides(444, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(445, OnSelfPlayer, OnSelfEnemy);
        t.Sides(446, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(447, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(448, OnSelfPlayer, OnSelfEnemy);
        t.Sides(449, OnSelfPlayer, OnSelfEnemy);
        t.Sides(450, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(451, OnSelfPlayer, OnSelfEnemy);
    }
}
