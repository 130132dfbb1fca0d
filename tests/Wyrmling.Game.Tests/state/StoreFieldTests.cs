/*
 * Checks rules that the static player fields keep when written: clamping, volume scaling, lists
 * without duplicates, the random maze, the countdown and the clearing of pickups. The class does
 * not use the shared fixture, so each test first sets the fields it goes on to check.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

public class StoreFieldTests
{
    /// <summary>
    /// Writes go through TulpaCash and the check reads the tulpaCash field, so the clamp to 0 to
    /// 99999999 must happen on writing; one above the top stores the top.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    [InlineData(99999999, 99999999)]
    [InlineData(100000000, 99999999)]
    public void Money_is_clamped_through_the_property(int written, int stored)
    {
        Player.TulpaCash = written;
        Assert.Equal(stored, Player.tulpaCash);
    }

    /// <summary>
    /// The floor itself is audible: 0.01 gives 0.0001, while 0.009 gives 0 and not its square,
    /// 0.000081, a gap that six decimals still show.
    /// </summary>
    [Theory]
    [InlineData(0.009f, 0f)]
    [InlineData(0.01f, 0.0001f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void Audio_volumes_are_squared_and_silent_below_the_floor(float raw, float expected)
    {
        Player.BgmVolume = raw;
        Player.SeVolume = raw;
        Assert.Equal(expected, Player.BGMVolume, 6);
        Assert.Equal(expected, Player.SEVolume, 6);
        Player.BgmVolume = Player.SeVolume = 1f;
    }

    /// <summary>
    /// Unlocking and visiting fill separate lists, and a repeat leaves the first position
    /// unchanged.
    /// </summary>
    [Fact]
    public void Stations_are_added_once()
    {
        Player.UnlockedStationIDs = new List<int>();
        Player.VisitedStationIDs = new List<int>();
        Player.UnlockStation(12);
        Player.UnlockStation(12);
        Player.UnlockStation(3);
        Player.VisitStation(12);
        Player.VisitStation(12);
        Assert.Equal(new[] { 12, 3 }, Player.UnlockedStationIDs);
        Assert.Equal(new[] { 12 }, Player.VisitedStationIDs);
    }

    /// <summary>
    /// Cleared entries are -1 because 0 is a valid roll; testing for non-zero would misread a maze
    /// that begins with 0. Trying 59 seeds varies that first entry.
    /// </summary>
    [Fact]
    public void The_random_maze_counts_as_rolled_even_when_its_first_entry_is_zero()
    {
        using var host = new HeadlessHost();
        Player.ClearInfiniteMazeArray();
        Assert.False(Player.IsInfiniteMazeRandomed);
        Assert.All(Player.InfiniteMazeArray, e => Assert.Equal(-1, e));
        for (ulong seed = 1; seed < 60; seed++)
        {
            host.Runtime.Simulation.Reseed(seed);
            Player.RandomizeInfiniteMaze();
            Assert.True(Player.IsInfiniteMazeRandomed);
            Assert.All(Player.InfiniteMazeArray, e => Assert.InRange(e, 0, 9));
        }
        Player.ClearInfiniteMazeArray();
    }

    [Fact]
    public void A_timed_maze_resets_its_counters()
    {
        Player.ProgressVariables = new List<ProgressVars>();
        // Non-zero starting values are needed, or the zeros checked below would prove nothing.
        Player.SetVariable("瞬时拟茧房击败计数", 7);
        Player.SetVariable("瞬时拟茧房点餐", 2);
        Player.StartCountDown(90f);
        Assert.Equal(90f, Player.CountDown);
        Assert.Equal(90f, Player.CountDownOriginal);
        Assert.Equal(0, Player.IntVariable("瞬时拟茧房击败计数"));
        Assert.Equal(0, Player.IntVariable("瞬时拟茧房点餐"));
    }

    /// <summary>
    /// Both leading zeros are needed for removal: 00a and 001 go, while 0b and the single 0 stay,
    /// in their old order.
    /// </summary>
    [Fact]
    public void Returning_pickups_are_the_ones_tagged_double_zero()
    {
        Player.PickupedItems = new List<string> { "00a", "0b", "001", "x", "0" };
        Player.Refresh00ItemPickedUp();
        Assert.Equal(new[] { "0b", "x", "0" }, Player.PickupedItems);
    }
}
