/*
 * Covers using a common item on a creature: when an item counts as effective, what it changes, and
 * when one is taken from the stack. A use starts in Player.UseItem and, for items with an effect,
 * finishes only after about half a second of game time, so the tests advance the host before
 * checking the outcome. Player.IsUsingItem is set for that span. Every test works on the same
 * single team member and sets its health or experience first.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.State;

public class ItemUseTests : IDisposable
{
    private readonly StateFixture fx = new();
    private readonly PlayerInformation.Wyrmling target = StateFixture.Creature(1, 8000);

    public ItemUseTests() => Player.Team.AddDragon(target);

    public void Dispose() => fx.Dispose();

    private static ItemCommon Item(string name) => (ItemCommon)ItemSystemUtility.GetItemCopy(name, ItemType.Common)!;

    /// <summary>
    /// Fills the bag before using the item, as one is taken from it at the end. With the default
    /// stack of 3, a finished use leaves 2.
    /// </summary>
    private void Use(string name, int stack = 3, bool lastItem = false)
    {
        Player.GainItem(name, stack, ItemType.Common, false);
        Player.UseItem(target, Item(name), lastItem);
    }

    [Fact]
    public void A_heal_tweens_over_half_a_second_is_held_at_full_health_and_consumes_one_item()
    {
        target.Hp = target.Mhp - 50;
        Use("伤药");
        Assert.True(Player.IsUsingItem);
        // The creature lacks 50 health, so the item would help, but nothing counts as effective
        // while another use is running.
        Assert.False(Player.ItemEffective(target, Item("大伤药")));
        fx.Host.RunForGameTime(0.25f);
        Assert.InRange(target.Hp, target.Mhp - 49, target.Mhp);
        // Halfway through, health has risen but the stack is untouched; the item is taken only
        // when the use ends.
        Assert.Equal(3, Player.ItemNumOf("伤药"));
        fx.Host.RunForGameTime(0.3f);
        Assert.Equal(target.Mhp, target.Hp);
        Assert.False(Player.IsUsingItem);
        Assert.Equal(2, Player.ItemNumOf("伤药"));
    }

    [Fact]
    public void Two_effects_run_together_and_still_consume_one_item()
    {
        // Starting 300 below the maximum leaves room for the full 100, so the cap cannot hide a
        // wrong amount.
        target.Hp = target.Mhp - 300;
        int hp = target.Hp, exp = target.Exp;
        Use("混合药");
        fx.Host.RunForGameTime(0.6f);
        Assert.Equal(hp + 100, target.Hp);
        Assert.Equal(exp + 200, target.Exp);
        Assert.Equal(2, Player.ItemNumOf("混合药"));
    }

    [Fact]
    public void A_percentage_heal_adds_a_truncated_share_of_maximum_health()
    {
        target.Hp = 1;
        // The sum is cut to a whole number, not rounded: a maximum of 301 would give 1 + 150.5,
        // which becomes 151.
        int expected = Math.Min(target.Mhp, (int)(1 + 0.5f * target.Mhp));
        Use("大伤药");
        fx.Host.RunForGameTime(0.6f);
        Assert.Equal(expected, target.Hp);
    }

    /// <summary>
    /// Halving rounds down, so 7 becomes 3. 残血药 leaves 1 whatever the health was, and 潜意识药 costs
    /// 300, so 450 becomes 150.
    /// </summary>
    [Theory]
    [InlineData("减半药", 7, 3)]
    [InlineData("减半药", 2, 1)]
    [InlineData("残血药", 500, 1)]
    [InlineData("潜意识药", 301, 1)]
    [InlineData("潜意识药", 450, 150)]
    public void Special_items_set_health_by_their_own_rule(string name, int hp, int after)
    {
        target.Hp = hp;
        Use(name);
        fx.Host.RunForGameTime(0.6f);
        Assert.Equal(after, target.Hp);
        // Only 潜意识药 also puts items into the bag, two of 潜意识.
        Assert.Equal(name == "潜意识药" ? 2 : 0, Player.ItemNumOf("潜意识"));
        Assert.Equal(2, Player.ItemNumOf(name));
    }

    [Fact]
    public void A_state_item_replaces_the_out_of_battle_state_at_once()
    {
        target.AddState("饱腹", 30);
        Use("专注香");
        // Checked before any time passes: the new state has already replaced 饱腹, although the use
        // itself runs on and takes the item later.
        Assert.False(target.HaveState("饱腹"));
        Assert.Equal(60f, target.GetStateByName("专注")!.Duration);
        Assert.True(Player.IsUsingItem);
        fx.Host.RunForGameTime(0.6f);
        Assert.False(Player.IsUsingItem);
        Assert.Equal(2, Player.ItemNumOf("专注香"));
    }

    [Fact]
    public void An_item_without_any_effect_of_its_kind_ends_its_use_at_once()
    {
        // There is nothing to wait for, so the use ends inside the call and still costs one item.
        Use("无名怪药");
        Assert.False(Player.IsUsingItem);
        Assert.Equal(2, Player.ItemNumOf("无名怪药"));
    }

    /// <summary>
    /// Only stage 5 moves on, and it does so when the use starts, before any time has run.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    public void The_first_item_use_moves_the_story_from_stage_5_to_6(int before, int after)
    {
        Player.StoryProgress = before;
        target.Hp = 1;
        Use("伤药");
        Assert.Equal(after, Player.StoryProgress);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_last_item_of_a_stack_clears_the_menu_selection_and_rebuilds_its_list(bool lastItem, int stack)
    {
        var menu = new GameObject(MainMenuItems.ObjectName).AddComponent<MainMenuItems>();
        var square = new GameObject("Square") { Tag = MainMenuItems.SquareTag }.AddComponent<SquareContents>();
        menu.SelectedThing = square;
        target.Hp = 1;
        // A stack of 0 in the data stands for 2, so one item is left after the use. The caller
        // states whether the item is the last; the test keeps flag and stack in agreement.
        Use("伤药", stack == 0 ? 2 : stack, lastItem);
        fx.Host.RunForGameTime(0.6f);
        Assert.Equal(lastItem ? null : square, menu.SelectedThing);
        Assert.Equal(lastItem, square.IsDestroyed);
        Assert.Equal(lastItem ? 0 : 1, Player.ItemNumOf("伤药"));
    }

    /// <summary>
    /// A health of -1 means one below full. 减半药 is refused at 1, where halving would give 0, and
    /// 潜意识药 needs more than 300 health as well as a rolled maze.
    /// </summary>
    public static IEnumerable<object?[]> Effectiveness() => new[]
    {
        // item, HP (0 = full), random maze rolled, expected
        new object?[] { "伤药", 0, false, false },
        new object?[] { "伤药", -1, false, true },
        new object?[] { "大伤药", 0, false, false },
        new object?[] { "经验糖", 0, false, true },
        new object?[] { "专注香", 0, false, true },
        new object?[] { "减半药", 1, false, false },
        new object?[] { "减半药", 2, false, true },
        new object?[] { "残血药", 2, false, true },
        new object?[] { "潜意识药", 301, false, false },
        new object?[] { "潜意识药", 301, true, true },
        new object?[] { "潜意识药", 300, true, false },
        new object?[] { "无名怪药", 500, true, false },
    };

    [Theory, MemberData(nameof(Effectiveness))]
    public void Effectiveness_of_an_item(string name, int hp, bool mazeRolled, bool expected)
    {
        target.Hp = hp switch { 0 => target.Mhp, -1 => target.Mhp - 1, _ => hp };
        if (mazeRolled) Player.RandomizeInfiniteMaze(); else Player.ClearInfiniteMazeArray();
        Assert.Equal(expected, Player.ItemEffective(target, Item(name)));
        // Without a creature no item is effective, not even one that helps in the row being
        // tested.
        Assert.False(Player.ItemEffective(null, Item(name)));
    }

    [Fact]
    public void A_state_item_is_effective_again_only_to_renew_a_shorter_state()
    {
        // 专注香 grants 60, so a state with 60 left gains nothing from it, while one cut to 30 can be
        // renewed.
        target.AddState("专注", 60);
        Assert.False(Player.ItemEffective(target, Item("专注香")));
        target.GetStateByName("专注")!.Duration = 30;
        Assert.True(Player.ItemEffective(target, Item("专注香")));
    }

    [Fact]
    public void Experience_at_its_maximum_makes_an_experience_item_useless()
    {
        target.Exp = target.MaxExp;
        Assert.False(Player.ItemEffective(target, Item("经验糖")));
    }
}
