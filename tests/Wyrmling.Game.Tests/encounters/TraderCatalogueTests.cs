/*
 * Runs the two stock generators, StereotypeNPCGenerator for cards and ShopNPCGenerator for goods,
 * and reads back what they leave in static state: the lists, id, discount and main-character flag
 * on NPC, and the buy rate and material cost on Player. Companions have to be in Player.characters
 * before a generator runs, because stock and prices are worked out from them at that moment. The
 * xUnit runner builds a new instance for each test, so each gets its own ShippedWorld, disposed
 * afterwards. The last test runs no generator and looks up the catalogue names in the item
 * database.
 */
namespace Wyrmling.Game.Tests.Encounters;

using ItemSystem;
using NPCGenerator;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>The persona-card trader's and the shops' stock and prices against the shipped content.</summary>
public sealed class TraderCatalogueTests : IDisposable
{
    private readonly ShippedWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts a copy of each named character into the party. A name without a record throws, so a
    /// misspelt companion cannot pass for one who is simply not travelling.
    /// </summary>
    private static void Travelling(params string[] companions)
    {
        foreach (var name in companions)
        {
            var c = ItemSystemUtility.GetItemCopy<ItemCharacter>(name, ItemType.Character) ?? throw new InvalidOperationException(name);
            c.SetSituation(ItemCharacter.InParty, false);
            Player.characters.Add(c);
        }
    }

    private static List<string> Cards => NPC.StereotypeList.Select(c => c.itemName).ToList();

    [Fact]
    public void Template_7_keeps_its_own_eight_cards_with_its_companion_travelling()
    {
        Travelling("吕清成");
        StereotypeNPCGenerator.Generate(7);
        Assert.Equal(StereotypeNPCGenerator.Templates[7].Cards, Cards);
        Assert.Equal((true, 7), (NPC.isMainCharacter, NPC.id));
    }

    [Fact]
    public void Template_1_adds_the_three_companions_blocks_in_order()
    {
        Travelling("安德斯", "艾格妮丝", "吕清成");
        StereotypeNPCGenerator.Generate(1);
        Assert.Equal(30, Cards.Count);
        // The expected list takes in every block of CompanionCards, and the comparison is by
        // order. A block added for a fourth companion fails this test until that companion travels
        // here too.
        var expected = StereotypeNPCGenerator.Templates[1].Cards
            .Concat(StereotypeNPCGenerator.CompanionCards.SelectMany(c => c.Cards));
        Assert.Equal(expected, Cards);
        Assert.False(NPC.isMainCharacter);
    }

    [Fact]
    public void Template_16_runs_no_companion_step()
    {
        Travelling("艾格妮丝");
        StereotypeNPCGenerator.Generate(16);
        Assert.Equal(13, Cards.Count);
        Assert.DoesNotContain("柏诺贝", Cards);
        Assert.DoesNotContain("犹格索托斯", Cards);
    }

    [Fact]
    public void Template_19_costs_a_material_more_until_another_template()
    {
        Travelling("吕清成");
        StereotypeNPCGenerator.Generate(19);
        Assert.Equal(77, Cards.Count);
        Assert.Equal(77, Cards.Distinct().Count());
        Assert.DoesNotContain("阿撒托斯", Cards);
        Assert.Equal((1, true), (Player.AdditionalMaterialCost, NPC.isMainCharacter));
        // The material cost sits on Player and outlives a generator call, so the next template has
        // to put it back to 0. Template 2 alone gives 8 cards; the companion's 8 make 16.
        StereotypeNPCGenerator.Generate(2);
        Assert.Equal(0, Player.AdditionalMaterialCost);
        Assert.Equal(16, Cards.Count);   // template 2 does take the travelling companion's cards
    }

    [Theory]
    [InlineData(4, 0.8f)]
    [InlineData(2, 0.9f)]
    [InlineData(-1, 1f)]
    public void Companion_shops_discount_by_relationship_stage(int stage, float discount)
    {
        // Stage -1 stands for a companion who is not travelling, which leaves the price at 1.
        // Otherwise stage 4 gives 4 * -0.05 + 1 = 0.8.
        if (stage >= 0)
        {
            Travelling("vu");
            Player.characters.Single(c => c.itemName == "vu").StateNow = stage;
        }
        ShopNPCGenerator.Generate(7);
        if (stage >= 0) Assert.Equal(stage * -0.05f + 1f, NPC.discount);   // single precision, as computed
        Assert.Equal(discount, NPC.discount, 5);
        Assert.Equal((true, 7, 9), (NPC.isMainCharacter, NPC.id, NPC.GoodList.Count));
    }

    [Fact]
    public void Shop_18_doubles_prices_without_a_discount_and_the_next_shop_resets_them()
    {
        // Shop 17 goes first so that a rate is already set: shop 18 must replace 1.25 with 2, not
        // multiply it to 2.5.
        ShopNPCGenerator.Generate(17);
        Assert.Equal(1.25f, Player.BuyPriceRate);
        ShopNPCGenerator.Generate(18);
        Assert.Equal((1f, 2f, true), (NPC.discount, Player.BuyPriceRate, NPC.isMainCharacter));
        Assert.All(NPC.GoodList, g => Assert.Equal((int)ItemType.Material, g.itemType));
        ShopNPCGenerator.Generate(3);
        Assert.Equal((1f, false, 7), (Player.BuyPriceRate, NPC.isMainCharacter, NPC.GoodList.Count));
    }

    [Fact]
    public void Each_kind_refills_only_its_own_list()
    {
        ShopNPCGenerator.Generate(1);
        StereotypeNPCGenerator.Generate(2);
        Assert.Equal(10, NPC.GoodList.Count);
        ShopNPCGenerator.Generate(2);
        Assert.Equal(8, NPC.StereotypeList.Count);
    }

    [Fact]
    public void Ids_outside_the_tables_give_empty_stock_and_only_id_0_logs()
    {
        // Both lists are filled first, so that finding them empty later proves the unknown ids
        // cleared them.
        ShopNPCGenerator.Generate(1);
        StereotypeNPCGenerator.Generate(1);
        ShopNPCGenerator.Generate(19);
        StereotypeNPCGenerator.Generate(20);
        Assert.Empty(NPC.GoodList);
        Assert.Empty(NPC.StereotypeList);
        Assert.Equal(20, NPC.id);
        // Has to come before the two calls with id 0, which log errors.
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
        StereotypeNPCGenerator.Generate(0);
        ShopNPCGenerator.Generate(0);
        Assert.True(Log.Contains("未设定模板，请检查！", LogLevel.Error));
        Assert.True(Log.Contains("未设定商店，请检查！", LogLevel.Error));
    }

    [Fact]
    public void A_card_without_a_record_adds_no_entry_and_is_logged()
    {
        NPC.StereotypeList.Clear();
        NPC.AddStereotype("没有这张卡");
        Assert.Empty(NPC.StereotypeList);
        Assert.True(Log.Contains("没有这张卡", LogLevel.Warning));
    }

    [Fact]
    public void Every_card_and_good_of_the_catalogues_exists_with_its_type()
    {
        // Misses are gathered and reported together, so one run names every missing record.
        var missing = new List<string>();
        foreach (var name in StereotypeNPCGenerator.Templates.SelectMany(t => t.Cards)
                     .Concat(StereotypeNPCGenerator.CompanionCards.SelectMany(c => c.Cards)).Distinct())
            if (ItemSystemUtility.GetItemOriginal<ItemStereotype>(name, ItemType.Stereotype) is null) missing.Add("card " + name);
        foreach (var (name, type) in ShopNPCGenerator.Shops.SelectMany(s => s).Distinct())
            if (ItemSystemUtility.GetItemCopy(name, (ItemType)type) is null) missing.Add($"good {name} ({(ItemType)type})");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
