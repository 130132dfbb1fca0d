/*
 * Checks how a creature grows: the experience curve and the level read from it, the stats that
 * follow from level, affection and states, the skill slots, and the bonuses for the player's own
 * creatures. Tests build creatures through CreatureWorld.Make, whose number is experience and not
 * level. Item, support and persona card bonuses count only for creatures held by the static Player
 * class, so a test adds the creature there before it expects them in the stats.
 */
namespace Wyrmling.Game.Tests.Content;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

public sealed class CreatureGrowthTests : IDisposable
{
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The values fit 16000 x level / (500 - 4 x level), truncated: level 50 gives 800000 / 300 =
    /// 2666.
    /// </summary>
    [Theory]
    [InlineData(1, 32)]
    [InlineData(2, 65)]
    [InlineData(10, 347)]
    [InlineData(20, 761)]
    [InlineData(45, 2250)]
    [InlineData(50, 2666)]
    [InlineData(80, 7111)]
    [InlineData(100, 16000)]
    public void Experience_where_each_level_begins(int level, int exp)
    {
        Assert.Equal(exp, CreatureWorld.Make().ExpOfCertainLevel(level));
    }

    /// <summary>
    /// The level comes from the inverse of the curve, truncated again. 2666 has already lost its
    /// fraction, so it gives 49.99 and level 49, while 2667 gives 50. Level 45 begins at exactly
    /// 2250, so nothing is lost there. Experience outside 0 to 16000 is clamped.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(32, 0)]
    [InlineData(33, 1)]
    [InlineData(2250, 45)]
    [InlineData(2666, 49)]
    [InlineData(2667, 50)]
    [InlineData(16000, 100)]
    [InlineData(-40, 0)]
    [InlineData(99999, 100)]
    public void Level_reached_lags_the_curve_by_its_second_rounding(int exp, int level)
    {
        var w = CreatureWorld.Make(exp);
        Assert.Equal(level, w.Level);
        Assert.InRange(w.Exp, 0, w.MaxExp);
    }

    /// <summary>
    /// At 32 the bar is full although the level is still 0: the curve puts level 1 at 32, but 33 is
    /// needed to reach it.
    /// </summary>
    [Fact]
    public void Experience_bar_and_bounds()
    {
        var w = CreatureWorld.Make(32);
        Assert.Equal(16000, w.MaxExp);
        Assert.Equal(1f, w.BarExpRate);
        w.Exp = 99999;
        Assert.Equal((16000, 100), (w.Exp, w.Level));
    }

    [Theory]
    [InlineData(0, new[] { 66, 37, 37, 37, 37, 37 })]
    [InlineData(2667, new[] { 204, 151, 151, 151, 151, 151 })]
    [InlineData(16000, new[] { 418, 340, 340, 340, 340, 340 })]
    public void Base_100_stats_at_levels_0_50_100(int exp, int[] stats)
    {
        var w = CreatureWorld.Make(exp);
        Assert.Equal(stats, w.Stats);
        Assert.Equal(w.Mhp, w.Hp);
    }

    /// <summary>
    /// The four slots take the newest learned skills, so with five learned 技能1 drops out.
    /// </summary>
    [Fact]
    public void A_new_creature_has_its_newest_learned_skill_first_and_full_hp()
    {
        var young = CreatureWorld.Make(0);
        Assert.Equal(new[] { "技能1", null, null, null }, young.skillsNow.Select(s => s?.itemName));
        var grown = CreatureWorld.Make(762); // level 20 (761 is still 19): five learned
        Assert.Equal(new[] { "技能5", "技能4", "技能3", "技能2" }, grown.skillsNow.Select(s => s?.itemName));
        Assert.Equal(5, grown.SkillsLearned.Length);
    }

    /// <summary>
    /// Compared with a plain creature of the same experience, slot 1 is emptied, slot 2 is
    /// replaced, and slots 0 and 3 are kept.
    /// </summary>
    [Fact]
    public void Template_keeps_empties_and_replaces_slots()
    {
        var w = CreatureWorld.Make(762, template: CreatureWorld.Strong);
        Assert.Equal(new[] { "技能5", null, "模板技", "技能2" }, w.skillsNow.Select(s => s?.itemName));
        Assert.Equal(1.5f, w.StatsBossRate[Wyrmling.AtkIndex]);
        Assert.Equal(6.5f, w.StatsBossRateTotal);
    }

    [Fact]
    public void Unknown_species_or_template_builds_no_creature()
    {
        Assert.Null(Wyrmling.Create("没有这种龙", 0, Wyrmling.DefaultTemplate));
        Assert.True(Log.Contains("Item of Type 'Dragon' and of Name '没有这种龙' Does NOT exist"));
        Assert.Null(Wyrmling.Create(CreatureWorld.Species, 0, "没有这个模板"));
    }

    /// <summary>
    /// CalculateStats writes the 10 back to lovePoint. At level 0 this adds 40 to MHP and 20 to
    /// each other stat.
    /// </summary>
    [Fact]
    public void Affection_above_nine_counts_as_ten()
    {
        var w = CreatureWorld.Make(0);
        w.lovePoint = 12;
        w.CalculateStats();
        Assert.Equal(10, w.lovePoint);
        Assert.Equal(new[] { 106, 57, 57, 57, 57, 57 }, w.Stats);
    }

    [Fact]
    public void State_71_computes_as_level_45()
    {
        var w = CreatureWorld.Make(0);
        var at45 = CreatureWorld.Make(2250).Stats.ToArray();
        w.AddState(world.StateName(71), 5f);
        Assert.Equal(at45, w.Stats);
    }

    /// <summary>
    /// The gap at slot 1 survives because the refill starts at the number of filled slots, here 2,
    /// and doesn't look for empty ones.
    /// </summary>
    [Fact]
    public void Player_team_refills_slots_from_the_empty_count_onward()
    {
        var w = CreatureWorld.Make(1100); // level 25: six learned
        w.SkillsNow = new[] { Copy("技能1"), null, Copy("技能3"), null };
        Assert.Equal(new[] { "技能1", null, "技能3", null }, w.SkillsNow.Select(s => s?.itemName)); // no team: no refill
        Player.team.AddDragon(w);
        Assert.Equal(new[] { "技能1", null, "技能3", "技能4" }, w.SkillsNow.Select(s => s?.itemName));
    }

    [Fact]
    public void Refill_with_a_gap_overwrites_the_filled_slot_after_it()
    {
        var w = CreatureWorld.Make(1100);
        Player.team.AddDragon(w);
        w.SkillsNow = new[] { Copy("技能1"), null, Copy("技能3"), null };
        // two filled: the refill starts at slot 2 and takes the learned skills 2 and 3 (zero-based)
        Assert.Equal(new[] { "技能1", null, "技能3", "技能4" }, w.SkillsNow.Select(s => s?.itemName));
        w.SkillsNow = new[] { Copy("技能9"), null, Copy("技能8"), null };
        // Emptying slot 2 leaves one filled slot, so the refill now starts at slot 1 and writes
        // 技能2 to 技能4 from there on.
        w.ForceChangeSkill(2, Wyrmling.EmptySlotWord);
        Assert.Equal(new[] { "技能9", "技能2", "技能3", "技能4" }, w.SkillsNow.Select(s => s?.itemName));
    }

    private static ItemSkill Copy(string name) => ItemSystemUtility.GetItemCopy<ItemSkill>(name, ItemType.Skill)!;

    /// <summary>
    /// The condition depends on the flag at the time of reading, so an existing creature changes
    /// with it.
    /// </summary>
    [Fact]
    public void Build_mode_substitutes_a_flagged_condition()
    {
        var w = CreatureWorld.Make();
        Assert.Equal(CreatureWorld.Condition, w.ContractCondition.itemName);
        Player.BuildMode = true;
        Assert.Equal(ItemCondition.BuildModeCondition, w.ContractCondition.itemName);
    }

    [Fact]
    public void Persona_card_slot_out_of_range_is_logged()
    {
        var w = CreatureWorld.Make();
        w.SetStereotype(3, null);
        Assert.True(Log.Contains("超出认知模板数量范围", LogLevel.Error));
    }

    [Fact]
    public void Calculators_run_only_for_player_creatures_in_order_items_supports_cards()
    {
        Player.items.Add(new ItemStructure("潜意识", 2, false, (int)ItemType.Important));
        world.GiveSupport(23); // ATK x1.2 while 吕清成 travels along
        var enemy = CreatureWorld.Make(0);
        Assert.Equal(new[] { 66, 37, 37, 37, 37, 37 }, enemy.Stats);

        var w = CreatureWorld.Make(0);
        Player.team.AddDragon(w);
        w.SetStereotype(0, Card("铁壁"));
        // items: MHP 66+10, ATK 37+2; support: ATK trunc(39 x 1.2) = 46; card: DEF x1.5 = 55, MHP + 10
        Assert.Equal(new[] { 86, 46, 55, 37, 37, 37 }, w.Stats);

        // A boxed creature gets the item bonus too, but adding it to the list recomputes nothing,
        // so CalculateStats is called by hand: 66 + 10 = 76.
        Player.boxDragons.Add(enemy);
        enemy.CalculateStats();
        Assert.Equal(76, enemy.Mhp);
    }

    /// <summary>
    /// Each card works on the stats left by the slot before it. Changing cards computes again from
    /// the base, so 172 falls back to 37. The last card adds trunc(0.15 x 37) = 5 to AGI.
    /// </summary>
    [Fact]
    public void Extreme_stat_cards_pick_the_first_of_equal_stats_and_see_each_slot_anew()
    {
        var w = CreatureWorld.Make(0);
        Player.team.AddDragon(w);
        w.SetStereotype(0, Card("海怪"));
        w.SetStereotype(1, Card("海怪"));
        // lowest is ATK (37, first of five): +135 -> 172; then DEF is lowest: +135
        Assert.Equal(new[] { 66, 172, 172, 37, 37, 37 }, w.Stats);
        w.SetStereotype(0, Card("九头蛇"));
        w.SetStereotype(1, null);
        Assert.Equal(new[] { 79, 37, 37, 37, 37, 37 }, w.Stats);
        w.SetStereotype(0, Card("喀戎")); // AGI += trunc(0.15 x PAT)
        Assert.Equal(42, w.Agi);
    }

    [Fact]
    public void Persona_card_rates_sum_their_shares_before_adding_one()
    {
        // 1 + (-0.2 + 0.25 + 0.15) comes to 1.2 in single precision; adding the shares onto 1 one at a time
        // lands just below it and would cost a point
        var w = CreatureWorld.Make(16000);
        Player.team.AddDragon(w);
        var rates = new[] { 0.8f, 1.25f, 1.15f };
        for (int slot = 0; slot < 3; slot++)
        {
            // The content record is changed before Card looks it up by name, so the copy placed in
            // the slot carries the new rate.
            var record = (ItemStereotype)world.Content.Lists.RecordsOf(ItemType.Stereotype)[4 + slot];
            record.statsChangeRate = new[] { 1f, rates[slot], 1f, 1f, 1f, 1f };
            w.SetStereotype(slot, Card(record.itemName));
        }
        Assert.Equal(408, w.Atk); // 340 x 1.2
    }

    private static ItemStereotype Card(string name) => ItemSystemUtility.GetItemCopy<ItemStereotype>(name, ItemType.Stereotype)!;
}
