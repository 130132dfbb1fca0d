/*
 * Builds battles 0 to LastDefined from the shipped content under several states of the game, and
 * checks the name lists and species records for consistency. The battle theory makes a new
 * ShippedWorld for each battle, applies the variant's setup, and only then assigns Enemy.BattleID,
 * because the definition reads the player's state while it builds. Results come back through
 * static state: Foes, Enemy and Log. The two facts look at the loaded records directly and build
 * no battle.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using static ShippedWorld;

/// <summary>Every definition builds from the shipped content, in each of its variants.</summary>
public sealed class BattleDefinitionCompletenessTests
{
    /// <summary>
    /// Inclusive bound: the loop covers 170 battles per variant, and a definition with a higher ID
    /// stays untested until this is raised.
    /// </summary>
    public const int LastDefined = 169;

    /// <summary>The states of the game a definition reads, so that each variant of its row is built at least once.</summary>
    private static readonly (string name, Action setup)[] Variants =
    {
        ("new game", () => { }),
        ("story progress 69, C 8, S 30, floor 3", () =>
        {
            Player.StoryProgress = 69;
            Player.CompeteDifficulty = 8;
            Player.SalonDifficulty = 30;
            Player.InfiniteFloor = 3;
        }),
        ("story progress 86, owned guardians with their prizes", () =>
        {
            Player.StoryProgress = 86;
            foreach (var species in new[] { "幽煤龙", "吹雪龙", "帝座龙", "梨花" }) Own(species);
            // Owned and held together select the fivefold-cash row of battles 70, 71, 83 and 150.
            foreach (var prize in new[] { "煤气罐", "小雪人", "玉手镯", "绿叶书签" }) Hold(prize);
        }),
        ("records over their thresholds, mission step 3", () =>
        {
            Own("琢烨", 2000);
            // Each amount is the lowest that makes its training battle drop a key item: 150000
            // gives none, 150001 does.
            Player.SetVariable("锟斤拷伤害", 150001);
            Player.SetVariable("锟斤拷承受直伤", 5001);
            Player.SetVariable("锟斤拷承受效伤", 5001);
            Player.SetVariable("锟斤拷消耗技力", 501);
            AtStep("终将冲破黑夜", 3);
        }),
    };

    /// <summary>
    /// Only the names go to xUnit, since an Action can't be serialized as test data; the test finds
    /// the setup again with Single, so names must stay unique.
    /// </summary>
    public static TheoryData<string> VariantNames => new(Variants.Select(v => v.name));

    [Theory]
    [MemberData(nameof(VariantNames))]
    public void Every_battle_builds_every_creature_and_names_only_records_of_the_right_type(string variant)
    {
        var faults = new List<string>();
        for (int id = 0; id <= LastDefined; id++)
        {
            using var world = new ShippedWorld(seed: (ulong)id + 1);
            Variants.Single(v => v.name == variant).setup();
            // Entries from loading the world or from the setup must not count against the battle.
            Log.Clear();
            // The assignment builds the team; the explicit call after it runs the definition again
            // on the kept creatures, so the checks see the state after both.
            Enemy.BattleID = id;
            TeamGenerator.Generate(id, false);
            string at = $"battle {id} ({variant})";
            if (!TeamGenerator.IsDefined(id)) faults.Add($"{at}: no definition");
            if (Foes.Count == 0) faults.Add($"{at}: no creature");
            foreach (var e in Log.Entries.Where(e => e.Level != LogLevel.Info)) faults.Add($"{at}: logged {e.Message}");
            if (Enemy.aiID is < 0 or > 29) faults.Add($"{at}: AI index {Enemy.aiID}");
            if (Enemy.eventID is < 0 or > 18) faults.Add($"{at}: event index {Enemy.eventID}");
            foreach (var d in Enemy.dropItem)
                if (ItemSystemUtility.GetItemOriginal<ItemBase>(d.itemName, (ItemType)d.itemType) is null)
                    faults.Add($"{at}: drop \"{d.itemName}\" is no {(ItemType)d.itemType} record");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_draw_lists_name_material_records_and_every_salon_species_has_its_template()
    {
        using var world = new ShippedWorld();
        var lists = new[] { TeamGenerator.salonDrops, TeamGenerator.salonDropsElite, TeamGenerator.instantDrops, TeamGenerator.commonDrops, TeamGenerator.rareDrops };
        // Counts follow the order of the array above, so adding a material to a list means
        // changing its number here.
        Assert.Equal(new[] { 13, 4, 5, 18, 6 }, lists.Select(l => l.Count));
        Assert.All(lists.SelectMany(l => l), name => Assert.NotNull(ItemSystemUtility.GetItemOriginal<ItemMaterial>(name, ItemType.Material)));
        Assert.Equal(64, TeamGenerator.salonEnemies.Distinct().Count());
        Assert.All(TeamGenerator.salonEnemies, species =>
        {
            Assert.NotNull(ItemSystemUtility.GetItemOriginal<ItemDragon>(species, ItemType.Dragon));
            Assert.NotNull(ItemSystemUtility.GetItemOriginal<ItemTemplate>(species + TeamGenerator.SalonTemplateSuffix, ItemType.Template));
        });
        var notes = TeamGenerator.EarlyClueNotes.Concat(TeamGenerator.LateClueNotes);
        Assert.All(notes, note => Assert.NotNull(ItemSystemUtility.GetItemOriginal<ItemImportant>(note, ItemType.Important)));
        Assert.All(new[] { TeamGenerator.ForbiddenMission, TeamGenerator.HomunculusMission },
            m => Assert.NotNull(ItemSystemUtility.GetItemOriginal<ItemMission>(m, ItemType.Mission)));
    }

    [Fact]
    public void Spirit_fields_each_yield_a_trinket_of_their_own_and_no_other_species_names_one()
    {
        var species = ShippedWorld.Lists.autoDragon;
        var fields = species.Where(d => d.isSpiritField).ToList();
        Assert.Equal(86, fields.Count);
        Assert.All(fields, d => Assert.NotEqual("", d.purifyTrinket));
        // Equal counts mean that no two fields share a trinket.
        Assert.Equal(fields.Count, fields.Select(d => d.purifyTrinket).Distinct().Count());
        Assert.DoesNotContain(fields, d => d.purifyTrinket == "调试之钥");
        Assert.All(species.Where(d => !d.isSpiritField), d => Assert.Equal("", d.purifyTrinket));
    }
}
