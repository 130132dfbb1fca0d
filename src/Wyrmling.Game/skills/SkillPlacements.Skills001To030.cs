/*
 * Fills the placement table for skills 2 to 30 and holds the four shared placements that the
 * class's other ranges use as well. Each Sides row gives the player's placement first and the
 * enemy's second. Most rows take a shared pair; skills 2, 9 and 18 carry their own numbers.
 */
namespace Wyrmling.Game.Skills;

public static partial class SkillPlacements
{
    // Shapes the rows share: an effect that plays on the opponent, and one that plays on the user.
    private static readonly Placement AtOpponentPlayer = new(0f, 1.4f, 4.2f, 0f, 0f, 0f);
    /// <summary>
    /// Not a sign flip of the player's values (1.4 and 4.2 against -2.6 and -3.4), so a change to
    /// one side has to be worked out for the other.
    /// </summary>
    private static readonly Placement AtOpponentEnemy = new(0f, -2.6f, -3.4f, 0f, 180f, 0f);
    /// <summary>
    /// Close to AtOpponentEnemy, because the player's own creature is also the enemy's opponent.
    /// OnSelfEnemy and AtOpponentPlayer pair up in the same way.
    /// </summary>
    private static readonly Placement OnSelfPlayer = new(0f, -2.4f, -2.8f, 0f, 0f, 0f);
    private static readonly Placement OnSelfEnemy = new(0f, 1.1f, 3.6f, 0f, 180f, 0f);

    static partial void Skills001To030(PlacementTable t)
    {
        t.Sides(2, new(-4f, 3.9f, 13.8f, 0f, -59.9f, 0f), new(0f, 0.9f, 7.8f, 0f, 73.5f, -10.1f));
        t.Sides(3, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(4, OnSelfPlayer, OnSelfEnemy);
        t.Sides(5, OnSelfPlayer, OnSelfEnemy);
        t.Sides(6, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(7, OnSelfPlayer, OnSelfEnemy);
        t.Sides(8, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(9, new(-0.2f, -4.9f, -2f, 0f, -90.5f, 0f), new(-0.4f, 0f, -1.9f, 0f, 79.33f, 0f));
        // A further enemy placement for one named battle. It differs from the row above only in
        // the second and third numbers: 0 becomes -8 and -1.9 becomes -13.9.
        t.EnemyInBattle(9, SkillScripts.RemakerBattle, new(-0.4f, -8f, -13.9f, 0f, 79.33f, 0f));
        t.Sides(10, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(11, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(12, OnSelfPlayer, OnSelfEnemy);
        t.Sides(13, OnSelfPlayer, OnSelfEnemy);
        t.Sides(14, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(15, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(16, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(17, AtOpponentPlayer, AtOpponentEnemy);
        // Both sides share the last three numbers here, while the shared pairs differ by 180 in
        // the fifth.
        t.Sides(18, new(0f, -1.8f, 0.1f, 180f, -90f, -90f), new(0f, -1.6f, -4.57f, 180f, -90f, -90f));
        t.Sides(19, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(20, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(21, OnSelfPlayer, OnSelfEnemy);
        t.Sides(22, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(23, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(24, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(25, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(26, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(27, AtOpponentPlayer, AtOpponentEnemy);
        t.Sides(28, OnSelfPlayer, OnSelfEnemy);
        t.Sides(29, OnSelfPlayer, OnSelfEnemy);
        t.Sides(30, AtOpponentPlayer, AtOpponentEnemy);
    }
}
