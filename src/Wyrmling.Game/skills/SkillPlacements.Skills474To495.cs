/*
 * Lists which shared placement pair the effects of skills 474 to 495 use, for a user on either
 * side. Once stored, a set is not overwritten, since Sides refuses an ID that is already placed.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// Has turns true for each ID registered here, and that flag, not the stored coordinates,
    /// decides whether For uses the arrays or the defaults.
    /// </summary>
    static partial void Skills474To495(PlacementTable t)
    {
        t.Sides(474, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(475, OnSelfPlayer, OnSelfEnemy);
        t.Sides(476, OnSelfPlayer, OnSelfEnemy);
        t.Sides(477, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(478, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(479, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(480, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(481, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(482, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(483, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(484, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(485, OnSelfPlayer, OnSelfEnemy);
        t.Sides(486, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(487, OnSelfPlayer, OnSelfEnemy);
        t.Sides(488, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(489, OnSelfPlayer, OnSelfEnemy);
        t.Sides(490, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(491, OnSelfPlayer, OnSelfEnemy);
        t.Sides(492, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(493, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(494, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(495, AtOpponentPlayer, AtOpponentEnemy);
    }
}
