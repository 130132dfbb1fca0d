/*
 * Assigns skills 181 to 203 to one of two shared placement pairs, with no coordinates of their
 * own. An edit to a pair's values therefore moves the effect of every skill that uses it.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    /// <summary>
    /// Build calls this with the table it is filling. Sides throws InvalidOperationException when
    /// an ID is registered twice, so an ID moved here from another range must be removed there.
    /// </summary>
    static partial void Skills181To203(PlacementTable t)
    {
        t.Sides(181, OnSelfPlayer, OnSelfEnemy);
        t.Sides(182, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(183, OnSelfPlayer, OnSelfEnemy);
        t.Sides(184, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(185, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(186, OnSelfPlayer, OnSelfEnemy);
        t.Sides(187, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(188, OnSelfPlayer, OnSelfEnemy);
        t.Sides(189, OnSelfPlayer, OnSelfEnemy);
        t.Sides(190, OnSelfPlayer, OnSelfEnemy);
        t.Sides(191, OnSelfPlayer, OnSelfEnemy);
        t.Sides(192, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(193, OnSelfPlayer, OnSelfEnemy);
        t.Sides(194, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(195, OnSelfPlayer, OnSelfEnemy);
        t.Sides(196, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(197, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(198, OnSelfPlayer, OnSelfEnemy);
        t.Sides(199, OnSelfPlayer, OnSelfEnemy);
        t.Sides(200, OnSelfPlayer, OnSelfEnemy);
        t.Sides(201, OnSelfPlayer, OnSelfEnemy);
        t.Sides(202, OnSelfPlayer, OnSelfEnemy);
        t.Sides(203, AtOpponentPlayer, AtOpponentEnemy);
    }
}
