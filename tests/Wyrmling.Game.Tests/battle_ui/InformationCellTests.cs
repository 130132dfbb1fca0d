/*
 * Checks what the cells of the information panel show once they are filled from a battle's two
 * sides. Each test builds a rig first, puts creatures on the player's and the enemy's side, and
 * then fills a freshly made cell through one of its Set methods. The cells take much of their
 * content from static state on Player and Enemy, so that state has to be in place before the Set
 * call. The results are read back from the object tree: Rows finds the entries a cell has added,
 * and Child reads a named text inside one of them.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The content cells of the information panel, filled from the battle fixture's sides.</summary>
public class InformationCellTests
{
    /// <summary>
    /// Joined into one string that needs more lines than a skill row normally has room for; the
    /// skill test measures 34 units of extra height for it.
    /// </summary>
    private const string LongText = "这是一段很长的说明文字，它会一直写下去，说到对手的体力、能力、状态和场上的一切变化，直到一行再也放不下为止，" +
        "然后再换一行继续写，写满第二行之后还要再写第三行。";

    /// <summary>
    /// These are the same nine ids as in the condition theory below. Rig registers a record for
    /// each, so that the theory can look its condition up by id.
    /// </summary>
    private static readonly int[] CountedConditions =
    {
        ConditionIDs.QuickFight, ConditionIDs.FrequentSwaps, ConditionIDs.Barrage, ConditionIDs.TwentyHits, ConditionIDs.Weathered,
        ConditionIDs.FiveTolls, ConditionIDs.EmpoweredWin, ConditionIDs.HeavilyWeakened, ConditionIDs.EmpoweredFoe,
    };

    /// <summary>
    /// Builds the rig with the extra records these tests read. Every condition gets "条件" plus its
    /// id as both name and description, so the expected row text can be put together from the id
    /// alone.
    /// </summary>
    private static ResultRig Rig() => new(f =>
    {
        foreach (int id in CountedConditions) f.Put<ItemCondition>(ItemType.Condition, id, "条件" + id, c => c.itemDescription = "条件" + id);
        // The counter is assembled from phrase records: "（次数" or "（等级", then the number, then "）",
        // as in "（次数4）".
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.当前次数, p => p.itemDescription = "（次数");
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.当前等级, p => p.itemDescription = "（等级");
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.右括号, p => p.itemDescription = "）");
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.无, p => p.itemNameEn = "None");
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.未使用, p => p.itemDescription = "（未使用）");
        f.Add<ItemPhrase>(ItemType.Phrase, PhraseTags.加护逗号, p => p.itemDescription = "，");
        f.Add<ItemTalent>(ItemType.Talent, DragonBasic.HollowStoneTalent);
        f.Add<ItemTrinket>(ItemType.Trinket, "试作护符", t => t.itemDescription = "护身");
        f.Add<ItemVariable>(ItemType.Variable, PlayerInformation.Wyrmling.BellHitsVariable);
        f.Add<ItemSkill>(ItemType.Skill, "长技", s => { s.category = 1; s.itemDescription = LongText; });
    });

    /// <summary>
    /// Instantiates the cell template under a canvas of its own and activates the copy. A test that
    /// assigns the result to its cell variable again starts with an empty cell, without rows left
    /// from the previous fill.
    /// </summary>
    private static ContentsSetter NewCell()
    {
        var canvas = UiBuild.Canvas("Cells", 1);
        var cell = GameObject.Instantiate(InformationPanelTemplates.CellTemplate(), canvas.Transform);
        cell.SetActive(true);
        return cell.GetComponent<ContentsSetter>()!;
    }

    /// <summary>
    /// Children that carry a LayoutElement are left out, so what remains are the entries added by a
    /// Set call, in their order under the cell.
    /// </summary>
    private static GameObject[] Rows(ContentsSetter cell) =>
        cell.Transform.Children.Select(c => c.GameObject).Where(g => g.GetComponent<LayoutElement>() is null).ToArray();

    private static string Child(GameObject row, string name) => row.Transform.Find(name)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// All the counts are set for every case and the condition id picks which one is shown. Barrage
    /// adds 3 direct and 2 effect hits to 5, TwentyHits takes the 3 direct hits alone, and
    /// Weathered reads the enemy's 6 skills rather than the player's 4.
    /// </summary>
    [Theory]
    [InlineData(ConditionIDs.QuickFight, "（次数4）")]
    [InlineData(ConditionIDs.FrequentSwaps, "（次数2）")]
    [InlineData(ConditionIDs.Barrage, "（次数5）")]       // direct and effect hits
    [InlineData(ConditionIDs.TwentyHits, "（次数3）")]    // direct hits only
    [InlineData(ConditionIDs.Weathered, "（次数6）")]
    [InlineData(ConditionIDs.FiveTolls, "（次数2）")]
    [InlineData(ConditionIDs.EmpoweredWin, "（等级3）")]
    [InlineData(ConditionIDs.HeavilyWeakened, "（等级2）")]
    [InlineData(ConditionIDs.EmpoweredFoe, "（等级1）")]
    public void The_condition_cell_counts_what_its_condition_counts(int conditionID, string counter)
    {
        using var rig = Rig();
        var mine = rig.Mine(1500);
        var foe = rig.Foe(800);
        Player.skillTimes = 4;
        Player.swapTimes = 2;
        Player.dealDirectDamageTimes = 3;
        Player.dealEffectDamageTimes = 2;
        Enemy.skillTimes = 6;
        Player.SetVariable(PlayerInformation.Wyrmling.BellHitsVariable, 2);
        // Levels count raised stages without taking off the lowered ones: here 2 + 1 gives the 3
        // of EmpoweredWin although the net sum is 1. The foe's single raised stage gives the 1 of
        // EmpoweredFoe in the same way.
        mine.statsLevels = new[] { 0, 2, 1, -1, -1, 0 };
        foe.statsLevels = new[] { 0, 1, 0, 0, 0, -2 };
        Enemy.canContract = true;
        foe.contractCondition = BattleScope.Record<ItemCondition>(ItemType.Condition, conditionID);

        var cell = NewCell();
        cell.SetContractCondition();

        Assert.Equal(PhraseLookup.Name(PhraseTags.契约条件), cell.title!.Content);
        Assert.False(cell.level!.GameObject.ActiveSelf);
        // Assert.Single also checks that the condition fills exactly one row.
        Assert.Equal("条件" + conditionID + counter, Child(Assert.Single(Rows(cell)), "Text"));
        Assert.Equal(ContentsSetter.PatternPosition, cell.patternR!.AnchoredPosition);
    }

    /// <summary>
    /// The heading follows the enemy's species mark, which is why the ID is overwritten before the
    /// cell is filled. A condition id without a count of its own yields an empty suffix, not a
    /// zero.
    /// </summary>
    [Fact]
    public void A_purification_battle_heads_its_condition_cell_as_purification_and_a_plain_condition_has_no_counter()
    {
        using var rig = Rig();
        rig.Mine(1500);
        rig.Foe(800).ID = EnemyTeamGenerator.SpeciesMarks.Purified;
        var cell = NewCell();
        cell.SetContractCondition();
        Assert.Equal(PhraseLookup.Name(PhraseTags.净化条件), cell.title!.Content);
        Assert.Equal("", ContentsSetter.CounterSuffix(1));
    }

    [Fact]
    public void The_states_cell_lists_each_state_once_across_both_teams()
    {
        using var rig = Rig();
        var a = rig.Mine(1500);
        var b = rig.Mine(1500);
        var foe = rig.Foe(800);
        // Neither team has a state yet, so the cell falls back to a single "none" row with its
        // cost mark hidden.
        var cell = NewCell();
        cell.SetStates();
        var none = Assert.Single(Rows(cell));
        Assert.Equal(PhraseLookup.Name(PhraseTags.无), Child(none, "Name"));
        Assert.False(none.Transform.Find("SpCost")!.GameObject.ActiveSelf);
        Assert.Equal(141f, cell.DynamicHeight);

        // Looks a state up by name for each creature, so the duplicates to be merged are separate
        // entries in three lists.
        ItemState S(string name) => ItemSystemUtility.GetItemCopy<ItemState>(name, ItemType.State)!;
        // A group state on both player creatures and the enemy, a second state on one, a third on the enemy.
        foreach (var d in new[] { a, b, foe }) d.states.Add(S(HudScope.Burn));
        a.states.Add(S(HudScope.Regen));
        foe.states.Add(S(ResultDragon.CheersState));
        cell = NewCell();
        cell.SetStates();
        // Five entries become three rows, in order of first appearance: Burn and Regen from the
        // first player creature, then the enemy's own state. The second creature's Burn and the
        // enemy's Burn add nothing.
        Assert.Equal(new[] { HudScope.Burn, HudScope.Regen, ResultDragon.CheersState }, Rows(cell).Select(r => Child(r, "Name")));
        // The height grows with the rows: 3 × 141 = 423.
        Assert.Equal(423f, cell.DynamicHeight);
    }

    /// <summary>
    /// A raised stat is orange and a lowered one blue, but the colour follows what counts against
    /// this opponent. The talent cancels a raise, so that stat turns white, while a lowered stat
    /// stays blue with or without it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "orange")]
    [InlineData(true, 1, "white")]    // the opponent's talent keeps a raised stat from counting
    [InlineData(false, -1, "blue")]
    [InlineData(true, -1, "blue")]
    [InlineData(false, 0, "white")]
    public void Basic_status_colours_a_stat_by_its_stage_and_the_opponents_hollow_stone(bool hollowStone, int stage, string colour)
    {
        using var rig = Rig();
        var mine = rig.Mine(1500);
        var foe = rig.Foe(800);
        if (hollowStone) foe.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(DragonBasic.HollowStoneTalent, ItemType.Talent)!;
        mine.statsLevels[PlayerInformation.Wyrmling.AtkIndex] = stage;
        mine.states.Add(ItemSystemUtility.GetItemCopy<ItemState>(HudScope.Burn, ItemType.State)!);
        mine.states.Add(ItemSystemUtility.GetItemCopy<ItemState>(HudScope.Regen, ItemType.State)!);
        mine.Hp = mine.Mhp_ / 2;

        var cell = NewCell();
        cell.SetBasicStatus(mine);
        var block = Assert.Single(Rows(cell)).GetComponent<DragonBasic>()!;

        var expected = colour switch { "orange" => DragonBasic.Raised, "blue" => DragonBasic.Lowered, _ => Color.White };
        Assert.Equal(expected, block.statsNums[PlayerInformation.Wyrmling.AtkIndex]!.Color);
        // Defence was left at stage 0, which shows that the colour is chosen per stat.
        Assert.Equal(Color.White, block.statsNums[PlayerInformation.Wyrmling.DefIndex]!.Color);
        Assert.Equal(mine.Atk_.ToString(), block.statsNums[PlayerInformation.Wyrmling.AtkIndex]!.Content);
        Assert.Equal("Lv. " + mine.Level, cell.level!.Content);
        Assert.Equal(mine.ItemName, cell.title!.Content);
        // Two states give a width of 96, which is 48 for each.
        Assert.Equal(new System.Numerics.Vector2(96, 48), block.statesBackground!.SizeDelta);
        // Counts the state icons: children with a sprite, leaving out the image named "Strip".
        Assert.Equal(2, block.statesBackground.Children.Count(c => c.GameObject.GetComponent<Image>() is { Sprite: not null } && c.GameObject.Name != "Strip"));
        Assert.Equal(0.5f, block.hpBar!.Value, 2);
        // The hit point number starts transparent and has faded in after a quarter of a second,
        // while the bar has its value at once.
        Assert.Equal(0f, block.hpNum!.Color.A);
        rig.Host.RunForGameTime(0.25f);
        Assert.Equal(Color.White, block.hpNum.Color);
    }

    /// <summary>
    /// The skill cell has four rows whatever the creature knows, and the null slot becomes the
    /// "none" row with cost and power hidden. The second skill carries the long text, to make one
    /// row taller than the others.
    /// </summary>
    [Fact]
    public void A_creature_with_three_skills_shows_a_fourth_none_row_and_long_descriptions_add_their_lines()
    {
        using var rig = Rig();
        var foe = rig.Foe(800);
        foe.skillsNow = new[]
        {
            ItemSystemUtility.GetItemCopy<ItemSkill>(BattleScope.Tackle, ItemType.Skill),
            ItemSystemUtility.GetItemCopy<ItemSkill>("长技", ItemType.Skill),
            ItemSystemUtility.GetItemCopy<ItemSkill>("休整", ItemType.Skill),
            null,
        };
        var cell = NewCell();
        float extra = cell.SetSkills(foe);

        var rows = Rows(cell);
        Assert.Equal(4, rows.Length);
        Assert.Equal(PhraseLookup.Name(PhraseTags.无), Child(rows[3], "Name"));
        Assert.All(new[] { "SpCost", "SpCostNum", "Power", "PowerNum" }, n => Assert.False(rows[3].Transform.Find(n)!.GameObject.ActiveSelf));
        Assert.True(rows[0].Transform.Find("SpCostNum")!.GameObject.ActiveSelf);
        Assert.Equal("10", Child(rows[0], "SpCostNum"));
        Assert.Equal("40", Child(rows[0], "PowerNum"));
        // SetSkills returns the height added beyond the normal rows. The whole 34 belongs to the
        // second row, so the other rows add nothing.
        Assert.Equal(34f, extra);
        Assert.Equal(InformationPanelTemplates.StateRowHeight + 34f, ((RectTransform)rows[1].Transform).SizeDelta.Y);
        // A support skill's description has no damage opening.
        Assert.DoesNotContain(PhraseLookup.Description(PhraseTags.向对手造成直接伤害首句), Child(rows[2], "Description"));
        Assert.Contains(PhraseLookup.Description(PhraseTags.向对手造成直接伤害首句), Child(rows[0], "Description"));
    }

    /// <summary>
    /// Covers the empty entry first and the filled one afterwards, with a new cell for each fill.
    /// The trinket comes from the creature handed in, whereas the support is read from Player.
    /// </summary>
    [Fact]
    public void Support_and_trinket_cells_show_the_empty_entry_without_one_and_an_active_trinket_not_yet_used()
    {
        using var rig = Rig();
        var mine = rig.Mine(1500);
        var cell = NewCell();
        cell.SetSupport();
        var row = Assert.Single(Rows(cell));
        Assert.Equal(PhraseLookup.Name(PhraseTags.无), Child(row, "TextWithBigIcon"));
        Assert.Equal(cell.nullSprite, row.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite);

        cell = NewCell();
        cell.SetTrinket(mine);
        Assert.Equal(PhraseLookup.Name(PhraseTags.无), Child(Assert.Single(Rows(cell)), "TextWithBigIcon"));

        mine.trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("试作护符", ItemType.Trinket);
        cell = NewCell();
        cell.SetTrinket(mine);
        // The text is built in order from the name, the "not used" phrase, the name of the active
        // kind, the comma phrase and the description.
        Assert.Equal("试作护符（未使用）" + PhraseLookup.Name("主动") + "，护身", Child(Assert.Single(Rows(cell)), "TextWithBigIcon"));

        // Sets Player.support, so the same call that showed the empty entry above now shows a
        // portrait in the larger face size.
        ResultRig.GiveExperienceSupport();
        cell = NewCell();
        cell.SetSupport();
        var icon = Rows(cell)[0].Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(ContentsSetter.BigFace, icon.RectTransform.SizeDelta);
        Assert.Equal(Player.support!.DescInMenu, Child(Rows(cell)[0], "TextWithBigIcon"));
    }
}
