/*
 * Tests Player.Cheat, which hands out items, trinkets, companions' progress and creatures, but
 * only while the host application is in developer mode. The first test shows that the call leaves
 * no trace outside that mode; the second turns the mode on, gives the player a few things
 * beforehand and checks that owned ones are not given twice.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

public class CheatTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose()
    {
        // The second test turns the mode on. It is switched off while the fixture's host is still
        // there to reach.
        fx.Host.Runtime.App.DeveloperMode = false;
        fx.Dispose();
    }

    [Fact]
    public void Outside_developer_mode_the_grant_does_nothing()
    {
        Player.Cheat();
        Assert.Empty(Player.items);
        Assert.Empty(Player.trinkets);
        Assert.False(Log.Contains("已作弊，作弊后请勿存档！"));
    }

    [Fact]
    public void The_grant_gives_what_is_missing_and_stacks_of_everything()
    {
        fx.Host.Runtime.App.DeveloperMode = true;
        var wearer = StateFixture.Creature(1);
        // A trinket worn by a team member counts as owned, so the grant adds only the other one.
        wearer.trinket = (ItemTrinket)ItemSystemUtility.GetItemCopy("龙指甲", ItemType.Trinket)!;
        Player.Team.AddDragon(wearer);
        Player.AddCharacter("魏央");

        Player.Cheat();

        Assert.Equal(new[] { "凤凰羽毛" }, Player.trinkets.Select(t => t.itemName));
        Assert.All(Player.trinkets, t => Assert.False(t.pinned));
        var byType = Player.items.GroupBy(i => (ItemType)i.itemType).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(fx.Lists.autoCommon.Count, byType[ItemType.Common].Count);
        // Stack sizes are random within a range, so the test checks bounds and not exact numbers.
        Assert.All(byType[ItemType.Common].Concat(byType[ItemType.Material]), i => Assert.InRange(i.Number, 40, 59));
        Assert.All(byType[ItemType.Stereotype], i => Assert.InRange(i.Number, 7, 12));
        Assert.All(byType[ItemType.Important], i => Assert.Equal(1, i.Number));
        Assert.Equal((4, 100), (Player.characters[0].StateNow, Player.characters[0].RelationshipPoints));
        // Every species not owned yet joins: three more in the team, the rest in the box.
        Assert.Equal(4, Player.Team.Dragons.Count);
        // Team and box together hold as many creatures as there are species, and species 1, owned
        // from the start, appears once.
        Assert.Equal(fx.Lists.autoDragon.Count, Player.Team.Dragons.Count + Player.boxDragons.Count);
        Assert.Single(Player.Team.Dragons.Concat(Player.boxDragons), d => d.ID == 1);
        Assert.True(Log.Contains("已作弊，作弊后请勿存档！"));
    }
}
