/*
 * Chooses, for skills 204 to 226, whether the effect uses the AtOpponent or the OnSelf pair. Each
 * call writes to the array slots of its own ID, so the order of the lines has no effect on the
 * result.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// An unimplemented partial void method is dropped together with its calls, so deleting this
    /// body would still compile and leave these skills on the default placements.
    /// </summary>
    static partial void Skills204To226(PlacementTable t)
    {
        t.Sides(204, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(205, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(206, OnSelfPlayer, OnSelfEnemy);
        t.Sides(207, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(208, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(209, OnSelfPlayer, OnSelfEnemy);
        t.Sides(210, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(211, OnSelfPlayer, OnSelfEnemy);
        t.Sides(212, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(213, OnSelfPlayer, OnSelfEnemy);
        t.Sides(214, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(215, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(216, OnSelfPlayer, OnSelfEnemy);
        t.Sides(217, OnSelfPlayer, OnSelfEnemy);
        t.Sides(218, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(219, OnSelfPlayer, OnSelfEnemy);
        t.Sides(220, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(221, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(222, OnSelfPlayer, OnSelfEnemy);
        t.Sides(223, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(224, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(225, OnSelfPlayer, OnSelfEnemy);
        t.Sides(226, AtOpponentPlayer, AtOpponentEnemy);
    }
}
