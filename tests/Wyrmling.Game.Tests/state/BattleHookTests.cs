/*
 * Tests what the start, the end and the result of a battle do to the static state of Player and
 * Enemy: the battle log, the team in use, story side effects, difficulty counters and the training
 * records. Each test writes the state it needs, calls the hook directly without fighting a battle,
 * and reads the statics back. Win and Lose do the bookkeeping and store a result number, and
 * Escape and TimesUp store numbers of their own. Because the state is static, StateFixture has to
 * be set up and disposed around each case.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

public class BattleHookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case starts with its own
    /// fixture.
    /// </summary>
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Puts something other than zero or empty into every counter and list that
    /// AssertBattleLogEmpty reads. A new log field has to be added to both methods, or its clearing
    /// goes untested.
    /// </summary>
    private static void FillBattleLog()
    {
        Player.skillTimes = Player.swapTimes = Player.dealDirectDamageTimes = Player.dealEffectDamageTimes = Player.criticalTimes = 3;
        Enemy.skillTimes = 4;
        Player.SequenceHistory.Add("a");
        Player.SequenceHistoryNotClear.Add("b");
        Player.AllSkillCategoryHistory.Add(1);
        Player.AllSkillTypeHistory.Add(2);
    }

    private static void AssertBattleLogEmpty()
    {
        // One sum covers the five counters; each was filled with 3, so a single one left uncleared
        // makes it non-zero.
        Assert.Equal(0, Player.skillTimes + Player.swapTimes + Player.dealDirectDamageTimes + Player.dealEffectDamageTimes + Player.criticalTimes);
        Assert.Equal(0, Enemy.skillTimes);
        Assert.Empty(Player.SequenceHistory);
        Assert.Empty(Player.SequenceHistoryNotClear);
        Assert.Empty(Player.AllSkillCategoryHistory);
        Assert.Empty(Player.AllSkillTypeHistory);
    }

    [Fact]
    public void A_battle_starts_with_a_clear_log_the_view_and_the_own_team_reset()
    {
        var own = StateFixture.Creature(1);
        Player.team.AddDragon(own);
        Player.team.AddDragon(StateFixture.Creature(2));
        // Both teams start with index 1 active. Only the own team's index goes back to 0; the
        // borrowed team keeps its choice.
        Player.team.activateIndex = 1;
        var borrowed = StateFixture.Creature(3);
        borrowed.trinket = (ItemTrinket)ItemSystemUtility.GetItemCopy("龙指甲", ItemType.Trinket)!;
        // Marked as used so that the start of the battle has something to reset.
        borrowed.trinket.used = true;
        Player.TempTeam.AddDragon(borrowed);
        Player.TempTeam.AddDragon(StateFixture.Creature(4));
        Player.TempTeam.activateIndex = 1;
        // The object has to exist under this name before StartBattle, which is expected to find it
        // and keep it as ViewObject.
        var view = new GameObject(Player.BattleViewObject);
        FillBattleLog();

        Player.StartBattle();

        Assert.True(Player.IsInBattle);
        Assert.Same(view, Player.ViewObject);
        Assert.Equal(0, Player.team.ActivateIndex);
        Assert.Equal(1, Player.TempTeam.ActivateIndex);
        AssertBattleLogEmpty();
        // The team in use (the borrowed one) attends.
        Assert.False(borrowed.trinket.used);

        // Filled again because StartBattle already emptied the log; without this the check after
        // LeaveBattle could not fail.
        FillBattleLog();
        Player.LeaveBattle();
        Assert.False(Player.IsInBattle);
        Assert.Null(Player.ViewObject);
        AssertBattleLogEmpty();
    }

    /// <summary>
    /// From story 11 on, a battle takes one pickup and one point of tiredness, won or lost: 3 and 5
    /// become 2 and 4, and 0 pickups stay 0. At story 10 neither changes. A win gives 2
    /// relationship points, a loss none.
    /// </summary>
    public static IEnumerable<object[]> Endings() => new[]
    {
        // win?, story, pickups before, tiredness before -> pickups after, tiredness after, points of the companion along
        new object[] { true, 10, 3, 1, 3, 1, 2 },
        new object[] { true, 11, 3, 5, 2, 4, 2 },
        new object[] { true, 11, 0, 2, 0, 1, 2 },
        new object[] { false, 11, 3, 5, 2, 4, 0 },
        new object[] { false, 10, 1, 0, 1, 0, 0 },
    };

    [Theory, MemberData(nameof(Endings))]
    public void Side_effects_of_a_win_and_a_loss(bool win, int story, int pickups, int tiredness, int pickupsAfter, int tirednessAfter, int points)
    {
        Player.AddCharacter("魏央");
        Player.AddCharacter("zod");
        // Only the first companion is put in the party, so the second one shows that those not
        // along gain nothing.
        Player.characters[0].SetSituation(ItemCharacter.InParty, false);
        Player.StoryProgress = story;
        for (int i = 0; i < pickups; i++) Player.PickupedItems.Add("p" + i);
        Player.Tiredness = tiredness;

        if (win) Player.Win(); else Player.Lose();

        Assert.Equal(win ? 1 : 2, Player.BattleResult);
        Assert.Equal(pickupsAfter, Player.PickupedItems.Count);
        Assert.Equal(tirednessAfter, Player.Tiredness);
        Assert.Equal(points, Player.characters[0].RelationshipPoints);
        Assert.Equal(0, Player.characters[1].RelationshipPoints);
    }

    /// <summary>
    /// A win raises the difficulty by one up to 60, so 59 and 60 both end at 60. A loss leaves it
    /// alone but still writes the flag.
    /// </summary>
    [Theory]
    [InlineData(true, 59, true, 60)]
    [InlineData(true, 60, true, 60)]
    [InlineData(false, 20, false, 20)]
    public void A_sparring_bout_switches_its_win_flag_and_only_a_win_raises_the_difficulty(bool win, int before, bool flag, int after)
    {
        Player.SetVariable("和大张切磋", true);
        // The flag starts as the opposite of what is expected, so the test passes only if the
        // result really writes it. The other partner's flag, whose bout is not running, must keep
        // its value.
        Player.SetVariable("和大张切磋获胜", !flag);
        Player.SetVariable("和魏央切磋获胜", true);
        Player.CompeteDifficulty = before;
        if (win) Player.Win(); else Player.Lose();
        Assert.True(Player.VariableIs("和大张切磋获胜", flag));
        Assert.True(Player.VariableIs("和魏央切磋获胜", true));
        Assert.Equal(after, Player.CompeteDifficulty);
    }

    /// <summary>
    /// A win adds one up to 30 and a loss takes one down to 0. This differs from sparring, where a
    /// loss costs nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 29, 30, true)]
    [InlineData(true, 30, 30, true)]
    [InlineData(false, 0, 0, false)]
    [InlineData(false, 5, 4, false)]
    public void A_salon_battle_moves_its_difficulty(bool win, int before, int after, bool flag)
    {
        Player.SetVariable("渊兽沙龙战斗", true);
        Player.SalonDifficulty = before;
        if (win) Player.Win(); else Player.Lose();
        Assert.Equal(after, Player.SalonDifficulty);
        Assert.True(Player.VariableIs("渊兽沙龙获胜", flag));
    }

    [Fact]
    public void Without_a_salon_or_sparring_bout_nothing_is_booked()
    {
        Player.SalonDifficulty = 3;
        Player.CompeteDifficulty = 3;
        Player.Win();
        Assert.Equal((3, 3), (Player.SalonDifficulty, Player.CompeteDifficulty));
        // The variable must not exist at all; being set to false would already count as booked.
        Assert.False(Player.HaveVariable("渊兽沙龙获胜"));
    }

    /// <summary>
    /// Both conditions are needed: story exactly 8 in these rows and the ambush variable set.
    /// Either one missing leaves no memory of the win.
    /// </summary>
    [Theory]
    [InlineData(8, true, true)]
    [InlineData(7, true, false)]
    [InlineData(8, false, false)]
    public void Winning_the_ambush_of_the_story_is_remembered(int story, bool ambushed, bool remembered)
    {
        Player.StoryProgress = story;
        Player.SetVariable("被渊兽围殴", ambushed);
        Player.Win();
        Assert.Equal(remembered, Player.VariableIs("被围殴获胜", true));
    }

    [Fact]
    public void An_escape_or_time_up_books_like_a_loss_but_keeps_the_result()
    {
        Player.SetVariable("和杨斌切磋", true);
        Player.SetVariable("和杨斌切磋获胜", true);
        Player.Escape();
        // Books the loss, which turns the win flag from true to false, but leaves the result at 3
        // and does not overwrite it with the 2 of a real loss.
        Player.LeaveBattleWithoutResult();
        Assert.Equal(3, Player.BattleResult);
        Assert.True(Player.VariableIs("和杨斌切磋获胜", false));
        Player.TimesUp();
        Assert.Equal(4, Player.BattleResult);
        Player.ResetBattleResult();
        Assert.Equal(0, Player.BattleResult);
    }

    /// <summary>
    /// The battle number chooses which pair of variables is compared and which item is paid: 80
    /// uses the direct damage, 81 the effect damage.
    /// </summary>
    [Theory]
    [InlineData(80, "本局承受直伤", "锟斤拷承受直伤", "鼠标")]
    [InlineData(81, "本局承受效伤", "锟斤拷承受效伤", "手柄")]
    public void The_training_battles_keep_the_best_damage_and_pay_their_key_item(int battle, string thisBattle, string best, string reward)
    {
        Enemy.ForceSetIDDontRefresh(battle);
        // 6000 beats the old best of 4000 and lies above the 5000 needed for the reward, so one
        // call does both.
        Player.SetVariable(thisBattle, 6000);
        Player.SetVariable(best, 4000);
        Player.BUGAttackLog();
        Assert.Equal(6000, Player.IntVariable(best));
        Assert.Equal(new[] { reward }, Enemy.dropItem.Select(d => d.itemName));
        Assert.Equal((int)ItemType.Important, Enemy.dropItem[0].itemType);

        // A weaker run must not lower the record, and the drop list must still hold just one
        // entry.
        Player.SetVariable(thisBattle, 4000);
        Player.BUGAttackLog();
        Assert.Equal(6000, Player.IntVariable(best));
        Assert.Single(Enemy.dropItem);

        Enemy.dropItem.Clear();
        Player.GainItem(reward, 1, ItemType.Important, false);
        Player.BUGAttackLog();
        Assert.Empty(Enemy.dropItem);
    }

    /// <summary>
    /// Exactly 5000 pays nothing, as the limit has to be passed, but it is still kept as the best.
    /// Battle 82 is not a training battle, so even 9000 leaves the record at 0. Both go through
    /// Lose, which shows that the ending itself does this booking.
    /// </summary>
    [Theory]
    [InlineData(80, 5000)]
    [InlineData(82, 9000)]
    public void No_key_item_at_or_below_5000_or_in_other_battles(int battle, int damage)
    {
        Enemy.ForceSetIDDontRefresh(battle);
        Player.SetVariable("本局承受直伤", damage);
        Player.Lose();
        Assert.Empty(Enemy.dropItem);
        Assert.Equal(battle == 80 ? damage : 0, Player.IntVariable("锟斤拷承受直伤"));
    }
}
