namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using ItemSystem;
using ItemSystem.Database;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Content;

/// <summary>
/// A headless engine with the shipped content in force and a new story game's state (progress 0, no team), so
/// battle definitions build from the records they name. Dispose it at the end of each test.
/// </summary>
public sealed class ShippedWorld : IDisposable
{
    private static readonly Lazy<VIDItemListsV32> Shipped = new(() =>
    {
        var root = ResourceStore.FindAssetsRoot();
        Assert.NotNull(root);
        var result = ContentLoader.Load(Path.Combine(root!, "content"));
        Assert.True(result.Ok, string.Join("\n", result.Faults));
        return result.Lists!;
    });

    public static VIDItemListsV32 Lists => Shipped.Value;

    public HeadlessHost Host { get; }

    public ShippedWorld(ulong seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        ItemSystemUtility.Install(Shipped.Value);
        CreatureWorld.ResetState();
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        Player.InfiniteFloor = 0;
        Log.Clear();
    }

    public static List<Wyrmling> Foes => Enemy.team.Dragons;

    /// <summary>Puts a creature of that species in the player's team.</summary>
    public static Wyrmling Own(string species, int exp = 1500)
    {
        var w = Wyrmling.Create(species, exp, Wyrmling.DefaultTemplate) ?? throw new InvalidOperationException("no species " + species);
        Player.team.AddDragon(w);
        return w;
    }

    public static void Hold(string importantItem) => Player.GainItem(importantItem, 1, ItemType.Important, false);

    /// <summary>Chooses the support of that ID with its companion travelling in the party.</summary>
    public static void GiveSupport(int supportID)
    {
        var record = Lists.autoSupport.Single(s => s.ID == supportID);
        var support = ItemSystemUtility.GetItemCopy<ItemSupport>(record.itemName, ItemType.Support)!;
        var companion = ItemSystemUtility.GetItemCopy<ItemCharacter>(support.characterName, ItemType.Character)
            ?? throw new InvalidOperationException($"support {supportID}: no character {support.characterName}");
        companion.SetSituation(ItemCharacter.InParty, false);
        Player.characters.Add(companion);
        Player.support = support;
        Assert.True(Player.HaveSupport(supportID));
    }

    /// <summary>Holds the mission at that step index.</summary>
    public static void AtStep(string mission, int step)
    {
        Player.AddMission(mission, true);
        Player.Mission(mission)!.stepIndexNow = step;
    }

    public static IEnumerable<string> DropNames => Enemy.dropItem.Select(d => d.itemName);

    public static int DropNumber(string name) => Enemy.dropItem.Single(d => d.itemName == name).Number;

    public void Dispose()
    {
        CreatureWorld.ResetState();
        Player.StoryProgress = 0;
        ItemSystemUtility.Unload();
        Host.Dispose();
    }
}
