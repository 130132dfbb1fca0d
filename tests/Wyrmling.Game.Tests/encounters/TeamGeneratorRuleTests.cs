/*
 * Checks the steps that surround every battle record: clearing old state, capping difficulties,
 * building or keeping the foes, and the post-pass that adjusts cash, drops and the contract. Most
 * tests drive them by assigning Enemy.BattleID after preparing the static Player state. Others
 * call TeamGenerator.Generate with ID 400, which lies outside the table and so leaves an empty
 * battle, and then call one helper on its own. The shared state is set up by ShippedWorld for each
 * test and reset in Dispose.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using static ShippedWorld;

/// <summary>The setup steps around every battle definition: resets, caps, draws and the post-pass.</summary>
public sealed class TeamGeneratorRuleTests : IDisposable
{
    private readonly ShippedWorld world = new(seed: 5);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Setting_the_same_battle_twice_leaves_one_team()
    {
        Enemy.BattleID = 7;
        Enemy.BattleID = 7;
        Assert.Equal(("机铁龙", 800), (Assert.Single(Foes).name, Foes[0].exp));
    }

    [Fact]
    public void The_second_call_keeps_creatures_and_hp_and_sets_the_record_again()
    {
        Enemy.BattleID = 7;
        var lead = Foes[0];
        // The foe is wounded and the record's values are spoiled on purpose. After the second call
        // the HP must still be 37, while the block, event, contract and escape are back at the
        // record's values.
        lead.Hp = 37;
        Enemy.loseBlock = "";
        Enemy.eventID = 0;
        Enemy.canContract = false;
        Player.canEscape = false;
        TeamGenerator.Generate(7, false);
        Assert.Same(lead, Assert.Single(Foes));
        Assert.Equal((37, "LoseToBoss", 3, true, true), (lead.Hp, Enemy.loseBlock, Enemy.eventID, Enemy.canContract, Player.canEscape));
        Assert.Equal(new[] { "滤魂网", "新建文件夹" }, DropNames);
    }

    [Fact]
    public void Difficulties_are_capped_before_any_formula_reads_them()
    {
        // Both values lie above their limits of 30 and 60. The foes show that the cap comes first:
        // 500 * 31 = 15500 experience, where an uncapped 35 would give 18000.
        Player.SalonDifficulty = 35;
        Player.CompeteDifficulty = 61;
        Enemy.BattleID = 61;
        Assert.Equal((30, 60), (Player.SalonDifficulty, Player.CompeteDifficulty));
        Assert.Equal(4000, Enemy.DropCash);
        Assert.All(Foes, f => Assert.Equal(500 * 31, f.exp));
    }

    /// <summary>
    /// The first row shows the rounding: 15 with a tenth more is 16.5, which is cut to 16.
    /// </summary>
    [Theory]
    [InlineData(2, 15, 16)]
    [InlineData(4, 1500, 1650)]
    public void Support_14_pays_a_tenth_more_truncated(int battle, int plain, int withSupport)
    {
        Enemy.BattleID = battle;
        Assert.Equal(plain, Enemy.DropCash);
        GiveSupport(14);
        Enemy.BattleID = battle;
        Assert.Equal(withSupport, Enemy.DropCash);
    }

    [Fact]
    public void Amethyst_wearers_add_300_each_after_the_support_factor()
    {
        GiveSupport(14);
        // Two wearers add 600 after the factor, so 1500 becomes 1650 and then 2250. Adding before
        // the factor would give 2310.
        foreach (var species in new[] { "琢烨", "机铁龙" })
            Own(species).Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(TeamGenerator.AmethystTrinket, ItemType.Trinket);
        Enemy.BattleID = 4;
        Assert.Equal(1650 + 600, Enemy.DropCash);
    }

    [Fact]
    public void Support_30_and_hell_mode_double_every_drop_but_the_important_ones()
    {
        GiveSupport(30);
        Player.HellMode = true;
        // Hell mode doubles on each build and support 30 only on some, so a material of 1 ends as
        // 2 or 4. The set collects both outcomes over 40 builds, while the important item stays at
        // 3.
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            Enemy.BattleID = 16;   // 过载电池 x2 Com, 核动力摆锤 x1 Mat, 潜意识 x3 Imp
            seen.Add(DropNumber("核动力摆锤"));
            Assert.Contains(DropNumber("过载电池"), new[] { 4, 8 });
            Assert.Equal(3, DropNumber("潜意识"));
        }
        Assert.Equal(new[] { 2, 4 }, seen.Order());
    }

    /// <summary>
    /// With doubling on, 3 becomes 6 and 60 would become 120 but stops at 99; with the switch set,
    /// 3 stays 3. The important item keeps its number in each row.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 6)]
    [InlineData(false, 60, 99)]
    [InlineData(true, 3, 3)]
    public void Hell_mode_doubling_clamps_at_99_and_the_switch_stops_it(bool noDoubling, int number, int expected)
    {
        Player.HellMode = true;
        // This ID has no record, so the call leaves an empty battle and the two drops added next
        // are the whole list.
        TeamGenerator.Generate(400, true);
        Enemy.AddDropItem("恐龙化石", number, TeamGenerator.Mat);
        Enemy.AddDropItem("潜意识", number, TeamGenerator.Imp);
        TeamGenerator.PostPass(keepContract: false, noDoubling);
        Assert.Equal((expected, number), (DropNumber("恐龙化石"), DropNumber("潜意识")));
    }

    [Fact]
    public void An_id_outside_the_table_or_an_empty_team_only_resets()
    {
        // A real battle is built first so that the resets below have foes, cash and drops to
        // clear.
        Enemy.BattleID = 4;
        foreach (int id in new[] { 345, -1 })
        {
            Enemy.BattleID = id;
            Assert.Empty(Foes);
            Assert.Equal((0, 0, 0, "", "", false, true), (Enemy.eventID, Enemy.DropCash, Enemy.dropExp, Enemy.winBlock, Enemy.loseBlock, Enemy.canContract, Player.canEscape));
            Assert.Empty(Enemy.dropItem);
            // The ID string still follows the assigned number, even though no record exists for
            // it.
            Assert.Equal(id.ToString(System.Globalization.CultureInfo.InvariantCulture), Player.EnemyIDString);
        }
    }

    [Fact]
    public void A_spirit_field_is_marked_purified_and_offers_its_trinket_until_the_player_has_it()
    {
        Enemy.BattleID = 2;
        var lead = Assert.Single(Foes);
        Assert.Equal((SpeciesMarks.Purified, true), (lead.ID, Enemy.canContract));
        Assert.NotEqual("", lead.purifyTrinket);
        // Gaining the trinket closes the contract on the next build, because the contract of such
        // a field is for that trinket.
        Player.GainTrinket(lead.purifyTrinket, false);
        Enemy.BattleID = 2;
        Assert.False(Enemy.canContract);
    }

    [Fact]
    public void Contract_rules_refuse_a_team_an_owned_species_and_a_borrowed_team()
    {
        Enemy.BattleID = 96;   // four spirit fields
        Assert.False(Enemy.canContract);
        Enemy.BattleID = 7;
        Assert.True(Enemy.canContract);
        Own("机铁龙");
        Enemy.BattleID = 7;
        Assert.False(Enemy.canContract);
        // The owned creature is removed first; otherwise ownership would still refuse the contract
        // and hide the rule for borrowed teams.
        Player.team.Clear();
        Player.TempTeam.AddDragon(Wyrmling.Create("鸦龙", 500, Wyrmling.DefaultTemplate)!);
        Enemy.BattleID = 7;
        Assert.False(Enemy.canContract);
    }

    [Fact]
    public void Special_creatures_carry_the_ids_their_rules_key_on()
    {
        // Maps each species to the mark its record receives; a species without a special rule has
        // null.
        var marks = ShippedWorld.Lists.autoDragon.ToDictionary(d => d.itemName, d => SpeciesMarks.MarkOf(d));
        Assert.Equal(-3, marks[SpeciesMarks.Remaker]);
        Assert.Equal(64, marks[SpeciesMarks.JupiterCritical]);
        Assert.Null(marks["机铁龙"]);
        Assert.Equal(86, marks.Values.Count(m => m == SpeciesMarks.Purified));
    }

    [Fact]
    public void Salon_draws_never_repeat_a_species_and_stop_when_all_are_in()
    {
        Player.SalonDifficulty = 2;
        // The draws are random, so twenty builds are checked for repeats.
        for (int i = 0; i < 20; i++)
        {
            Enemy.BattleID = 67;
            Assert.Equal(4, Foes.Select(f => f.name).Distinct().Count());
            Assert.All(Foes, f => Assert.Equal(1200, f.exp));
            Assert.All(Foes, f => Assert.Contains(f.name, TeamGenerator.salonEnemies));
        }
        // With the whole salon list added on top of the last build, no unused species remains; the
        // next draw must then log and return without adding, instead of searching on.
        foreach (var species in TeamGenerator.salonEnemies) Enemy.team.AddDragon(Wyrmling.Create(species, 100, species + TeamGenerator.SalonTemplateSuffix)!);
        int before = Foes.Count;
        TeamGenerator.AddRandomSalonEnemy(100);
        Assert.Equal(before, Foes.Count);
        Assert.True(Log.Contains("salon draw adds none"));
    }

    [Fact]
    public void Salon_drops_give_clue_notes_first_while_their_missions_ask_for_them()
    {
        var notes = new List<string>();
        TeamGenerator.Generate(400, true);
        TeamGenerator.AddRandomSalonDrop(3, false);
        Assert.Equal(2, Enemy.dropItem.Count);
        Assert.NotEqual(Enemy.dropItem[0].itemName, Enemy.dropItem[1].itemName);
        Assert.All(Enemy.dropItem, d => Assert.Equal((3, TeamGenerator.Mat), (d.Number, d.itemType)));

        // With the mission at step 2 and the first note held, the draw gives the second note, one
        // piece, in place of the two materials.
        AtStep(TeamGenerator.HomunculusMission, 2);
        Hold("神秘线索一");
        TeamGenerator.Generate(400, true);
        TeamGenerator.AddRandomSalonDrop(3, false);
        Assert.Equal(("神秘线索二", 1, TeamGenerator.Imp), (Enemy.dropItem[0].itemName, Enemy.dropItem[0].Number, Enemy.dropItem[0].itemType));
        Assert.Single(Enemy.dropItem);

        // The late notes follow their own mission; without it the salon materials drop.
        TeamGenerator.Generate(400, true);
        // The first mission is still held here, but it does not count for the late notes, so
        // materials drop.
        TeamGenerator.AddRandomSalonDrop(5, true);
        Assert.All(Enemy.dropItem, d => Assert.Contains(d.itemName, TeamGenerator.salonDrops));
        AtStep(TeamGenerator.ForbiddenMission, 0);
        // Two late notes are already held, so the draw moves on to the third in the list.
        foreach (var note in TeamGenerator.LateClueNotes.Take(2)) Hold(note);
        TeamGenerator.Generate(400, true);
        TeamGenerator.AddRandomSalonDrop(5, true);
        Assert.Equal("神秘线索十", Assert.Single(Enemy.dropItem).itemName);
    }

    [Fact]
    public void Random_item_names_come_from_their_lists()
    {
        for (int i = 0; i < 30; i++)
        {
            Assert.Contains(TeamGenerator.RandomCommonDrop(), TeamGenerator.commonDrops);
            Assert.Contains(TeamGenerator.RandomRareDrop(), TeamGenerator.rareDrops);
        }
        Assert.Equal(18, TeamGenerator.commonDrops.Count);
        // The common list is five names followed by the whole salon list in the same order, so a
        // change to either list has to keep this overlap.
        Assert.Equal(TeamGenerator.salonDrops, TeamGenerator.commonDrops.Skip(5));
    }

    [Fact]
    public void A_creature_without_a_record_is_skipped_and_logged_with_its_battle()
    {
        TeamGenerator.Generate(400, true);
        // The first call fails on the species and the second on the template. Both return null and
        // add nothing, and the battle number passed in is what appears in the log.
        Assert.Null(TeamGenerator.AddCreature(Enemy.team, 12, "无此渊兽", 100, "普通"));
        Assert.Null(TeamGenerator.AddCreature(Enemy.team, 12, "机铁龙", 100, "无此模板"));
        Assert.Empty(Foes);
        Assert.True(Log.Contains("battle 12: no creature for species \"无此渊兽\"", LogLevel.Error));
        Assert.True(Log.Contains("battle 12: no creature for species \"机铁龙\" with template \"无此模板\"", LogLevel.Error));
    }
}
