/*
 * Checks the result scene from settlement to departure. A test prepares the two teams and the
 * enemy's drops on a ResultRig, and opening the scene settles money, items and missions within its
 * first frames. The experience follows later, counted up over game time, after which the screen
 * sets canLeave. Everything to be settled must therefore be set before Open, while gained
 * experience can be read only once canLeave is true. A key before that moment speeds the entry up;
 * a key after it leaves.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

public class ResultScreenTests
{
    /// <summary>
    /// The heading over the drop list, which tells a loss from loot.
    /// </summary>
    private static string Title(ResultScene screen) => screen.dropCell!.rightTitle!.Content;

    // Settlement ---------------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(99, "", 100, 81, -19, "- 19")]          // a fifth, truncated
    [InlineData(4, "", 100, 100, 0, null)]              // under 5 costs nothing and shows no money line
    [InlineData(99, ResultScene.GameOverBlock, 100, 100, 0, null)]
    [InlineData(99, "", 10, 0, -19, "- 19")]            // the money clamps at 0, the list shows the whole penalty
    public void A_loss_takes_a_fifth_of_the_battle_money_and_gives_nothing(int battleCash, string loseBlock, int money, int moneyAfter, int shown, string? line)
    {
        // 99 / 5 truncates to 19, so 100 becomes 81. With 10 the money stops at 0, though the
        // whole 19 is still shown. 4 / 5 is 0, so there is neither a penalty nor a money line.
        using var rig = new ResultRig();
        rig.Mine(1500);
        rig.Foe(800);
        Player.TulpaCash = money;
        Enemy.dropCash = battleCash;
        // Experience and a drop are set so that the checks below can show a loss wiping both.
        Enemy.dropExp = 40;
        Enemy.loseBlock = loseBlock;
        Enemy.AddDropItem(ResultRig.Potion, 1, (int)ItemType.Common);

        var screen = rig.Open(Player.ResultLose);

        Assert.Equal(moneyAfter, Player.TulpaCash);
        // The settlement replaces the battle's money with the negated penalty, and the list reads
        // its line from there.
        Assert.Equal(shown, Enemy.dropCash);
        Assert.Equal(0, Enemy.dropExp);
        Assert.Empty(Enemy.dropItem);
        Assert.Empty(Player.items);
        // The sign of that amount picks the heading: below zero it is the loss word, otherwise the
        // loot word, even after a lost battle.
        Assert.Equal(PhraseLookup.Name(shown < 0 ? "损失" : "战利品"), Title(screen));
        // A null line stands for an empty list, not for a line without text.
        Assert.Equal(line is null ? Array.Empty<string>() : new[] { line }, rig.DropLines.Select(l => l.dropNumber!.Content));
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 30)]
    public void A_win_pays_the_money_once_or_twice_with_the_honey_talent_and_gives_the_drops_it_knows(bool honey, int paid)
    {
        using var rig = new ResultRig();
        var lead = rig.Mine(1500);
        // The talent is put on the first creature, the active one, and doubles the 15 to 30, so 5
        // becomes 35.
        if (honey) lead.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(ResultScene.DoubleCashTalent, ItemType.Talent)!;
        rig.Foe(800);
        Player.TulpaCash = 5;
        Enemy.dropCash = 15;
        Enemy.AddDropItem(ResultRig.Potion, 2, (int)ItemType.Common);
        // A name without a record: it is logged as an error and not given, but it does not stop
        // the entry after it.
        Enemy.AddDropItem("不存在的东西", 1, (int)ItemType.Common);
        Enemy.AddDropItem(ResultRig.Persona, 1, (int)ItemType.Stereotype);

        rig.Open(Player.ResultWin);

        Assert.Equal(5 + paid, Player.TulpaCash);
        Assert.Equal(new[] { (ResultRig.Potion, 2), (ResultRig.Persona, 1) }, Player.items.Select(i => (i.itemName, i.number)));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "获取了错误的物品！");
        // The list shows the battle's amount once, then every drop entry.
        Assert.Equal(new[] { "+ 15", "x 2", "x 1", "x 1" }, rig.DropLines.Select(l => l.dropNumber!.Content));
        Assert.Equal(PhraseLookup.Name("战利品"), Title(rig.Screen));
        Assert.Same(Enemy.dropItem[0], rig.DropLines[1].ItemStructure);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Persona_cards_drop_only_when_the_battle_was_not_contractable_or_its_condition_was_met(bool contractable, bool met, bool given)
    {
        // The persona card is held back in one case: the battle could be contracted and its
        // condition was not met. The potion is the control, which must be given every time.
        using var rig = new ResultRig();
        rig.Mine(1500);
        rig.Foe(800);
        Enemy.canContract = contractable;
        Enemy.conditionMet = met;
        Enemy.AddDropItem(ResultRig.Persona, 1, (int)ItemType.Stereotype);
        Enemy.AddDropItem(ResultRig.Potion, 1, (int)ItemType.Common);

        rig.Open(Player.ResultWin);

        Assert.Equal(given, Player.items.Any(i => i.itemName == ResultRig.Persona));
        Assert.Contains(Player.items, i => i.itemName == ResultRig.Potion);
    }

    private static ItemMission Mission(string name)
    {
        // The parameters are initialised before the mission is triggered. The object returned is
        // the one in the player's list, so its progress can be read after the settlement.
        var m = ItemSystemUtility.GetItemCopy<ItemMission>(name, ItemType.Mission)!;
        m.InitializeParams();
        m.TriggerThisMission();
        Player.missions.Add(m);
        return m;
    }

    [Fact]
    public void Defeat_missions_count_each_creature_by_name_with_the_two_species_marks_keeping_their_rule()
    {
        // A step that a single defeat of the target completes.
        static ItemMission.step Defeat(string target) => new() { tag = ItemMission.Defeat, target = target, paramGoal = 1 };
        using var rig = new ResultRig(f =>
        {
            f.Add<ItemMission>(ItemType.Mission, "两步", m => m.steps = new[] { Defeat(BattleScope.WildSpecies), Defeat(BattleScope.WildSpecies) });
            f.Add<ItemMission>(ItemType.Mission, "一步", m => m.steps = new[] { Defeat(BattleScope.WildSpecies) });
            f.Add<ItemMission>(ItemType.Mission, "再造", m => m.steps = new[] { Defeat(EnemyTeamGenerator.SpeciesMarks.Remaker) });
            f.Add<ItemMission>(ItemType.Mission, "不计", m => m.steps = new[] { new ItemMission.step { tag = ItemMission.Defeat, target = BattleScope.PlayerSpecies, paramGoal = 1 } });
        });
        rig.Mine(1500);
        // Two of one species; a -3 creature (its name is not the mission's target); a -4 creature of a named species.
        rig.Foe(800);
        rig.Foe(800);
        // The mark replaces the species ID after the creature has joined the team, so it counts
        // for the remaker mission and no longer for its former species.
        rig.Foe(800).ID = EnemyTeamGenerator.SpeciesMarks.RemakerMark;
        var unseen = BattleScope.NewCreature(BattleScope.PlayerSpecies, 800);
        // The creature is made from the species that the mission 不计 targets, but with this mark it
        // must not count towards it.
        unseen.ID = EnemyTeamGenerator.TeamGenerator.MirrorMark;
        Enemy.team.AddDragon(unseen);
        var twoSteps = Mission("两步");
        var oneStep = Mission("一步");
        var remake = Mission("再造");
        var never = Mission("不计");

        rig.Open(Player.ResultWin);

        // The first creature finishes step 1, the second step 2: the target is read anew at every test.
        Assert.True(twoSteps.IsCompleted);
        Assert.True(oneStep.IsCompleted);
        // Two matching creatures were beaten, yet the count stays at 1: a completed mission takes
        // no more.
        Assert.Equal(new[] { 1 }, oneStep.paramOfSteps);
        Assert.True(remake.IsCompleted);
        Assert.True(never.IsOngoing);
        // Neither a finished step nor a partial count may come from the marked creature.
        Assert.Equal(0, never.totalParams);
    }

    [Fact]
    public void A_lost_battle_advances_no_mission()
    {
        static ItemMission.step Defeat(string target) => new() { tag = ItemMission.Defeat, target = target, paramGoal = 1 };
        // The same one-step mission that a win completes above, so the result alone makes the
        // difference.
        using var rig = new ResultRig(f => f.Add<ItemMission>(ItemType.Mission, "一步", m => m.steps = new[] { Defeat(BattleScope.WildSpecies) }));
        rig.Mine(1500);
        rig.Foe(800);
        var mission = Mission("一步");
        rig.Open(Player.ResultLose);
        Assert.True(mission.IsOngoing);
    }

    // Cards and rates ----------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(4, 4, 0)]
    public void There_are_always_four_cards_the_active_one_first(int teamSize, int filled, int empty)
    {
        using var rig = new ResultRig();
        // Each creature gets its own experience, which keeps them distinguishable.
        for (int k = 0; k < teamSize; k++) rig.Mine(1500 + k);
        rig.Foe(2000);
        rig.Open(Player.ResultWin);

        var cards = rig.Cards;
        Assert.Equal(4, cards.Length);
        Assert.Equal(filled, cards.Count(c => c.dragon is not null));
        // A place without a creature still has its card, shown with the empty picture and without
        // an experience bar.
        Assert.Equal(empty, cards.Count(c => c.dragon is null && c.background!.Sprite == c.nullSprite));
        Assert.Same(Player.Team.ActiveDragon, cards[0].dragon);
        Assert.True(cards[0].bigCardObject!.ActiveSelf);
        Assert.False(cards[0].smallCardObject!.ActiveSelf);
        // The mark for the 150 percent rate belongs to the active creature's card alone, as does
        // the big layout.
        Assert.True(cards[0].percent150!.ActiveSelf);
        Assert.All(cards.Skip(1), c => Assert.False(c.bigCardObject!.ActiveSelf));
        Assert.All(cards.Skip(1), c => Assert.False(c.percent150!.ActiveSelf));
        Assert.All(cards.Where(c => c.dragon is null), c => Assert.False(c.expBarBackground!.ActiveSelf));
        Assert.Equal(32, cards[0].dragonName!.FontSize);
        // 1500 is below the enemy's 2000, so nothing is taken off the active creature's 1.5.
        Assert.Equal(1.5f, cards[0].expGainRate);
    }

    [Theory]
    [InlineData(Player.Chinese, Player.ResultWin)]
    [InlineData(Player.English, Player.ResultWin)]
    [InlineData(Player.English, Player.ResultLose)]
    public void The_banner_the_marks_and_the_name_size_follow_the_language(string language, int result)
    {
        using var rig = new ResultRig();
        // Set before the scene opens, so that the banner, the marks and the font size are chosen
        // in this language.
        Player.Language = language;
        rig.Mine(1500);
        rig.Foe(2000);
        var screen = rig.Open(result);
        bool english = language == Player.English, win = result == Player.ResultWin;
        // The last arm covers the one pair left, a loss in English.
        var expected = (win, english) switch
        {
            (true, false) => screen.winBanner, (true, true) => screen.winBannerEn, (false, false) => screen.loseBanner, _ => screen.loseBannerEn,
        };
        Assert.Same(expected, screen.banner!.Sprite);
        var card = rig.Cards[0];
        Assert.Same(english ? card.levelUpSpriteEn : card.levelUpSprite, card.levelUp!.Sprite);
        // The English name is set smaller, at 28 instead of 32.
        Assert.Equal(english ? 28 : 32, card.dragonName!.FontSize);
    }

    [Fact]
    public void The_active_creature_with_support_2_the_accelerator_and_cheers_gains_at_3_96()
    {
        using var rig = new ResultRig();
        var lead = rig.Mine(800);
        var bench = rig.Mine(800);
        rig.Foe(800);
        ResultRig.GiveExperienceSupport();
        // Both creatures get their own copies of the two states, so that the active creature's 1.5
        // is the only difference between the cards.
        foreach (var d in new[] { lead, bench })
        {
            d.states.Add(ItemSystemUtility.GetItemCopy<ItemState>(ResultDragon.AcceleratorState, ItemType.State)!);
            d.states.Add(ItemSystemUtility.GetItemCopy<ItemState>(ResultDragon.CheersState, ItemType.State)!);
        }
        Enemy.dropExp = 100;
        rig.Open(Player.ResultWin);

        var cards = rig.Cards;
        // The bare comparison is exact, so the factors are multiplied in this order; another order
        // could round differently. The product is 3.96 for the active creature and 2.64 for the
        // other.
        Assert.Equal(1.5f * 1.1f * 1.2f * 2f, cards[0].expGainRate);
        Assert.Equal(3.96f, cards[0].expGainRate, 4);
        Assert.Equal(1.1f * 1.2f * 2f, cards[1].expGainRate);
        // Computed from the card's own rate because the cast truncates: a float just under 3.96
        // would give 395, not 396.
        Assert.Equal((int)(cards[0].expGainRate * 100), cards[0].expGainCalculated);
    }

    [Theory]
    [InlineData(800, 1.5f)]        // not above the strongest enemy
    [InlineData(1550, 0.75f)]      // 750 above: half
    [InlineData(2300, 0.1f)]       // 1500 above: nothing, raised to the floor
    [InlineData(9000, 0.1f)]
    public void A_creature_far_above_the_strongest_enemy_gains_less_but_never_below_a_tenth(int exp, float rate)
    {
        // The second enemy sets the measure: with 800 as the strongest, 1550 lies 750 above and
        // 1.5 is halved to 0.75. The floor applies to the finished rate, since a floor on the
        // reduction alone would give 1.5 * 0.1 = 0.15 and not 0.1.
        using var rig = new ResultRig();
        rig.Mine(exp);
        rig.Foe(500);
        rig.Foe(800);
        rig.Open(Player.ResultWin);
        Assert.Equal(rate, rig.Cards[0].expGainRate, 4);
    }

    // Entry timeline -----------------------------------------------------------------------------------------------------

    private static float TimeUntil(ResultRig rig, Func<bool> condition)
    {
        // Measured in game time, which follows the time scale. The assertion stops a condition
        // that never comes true from passing as a long wait.
        double start = rig.Host.Runtime.Time.TimeSinceStart;
        Assert.True(rig.Host.RunUntil(condition, 2000));
        return (float)(rig.Host.Runtime.Time.TimeSinceStart - start);
    }

    [Theory]
    [InlineData(Player.ResultWin, false, false, 4.35f)]
    [InlineData(Player.ResultLose, false, false, 1.6f)]
    [InlineData(Player.ResultWin, true, false, 1.6f)]    // every card full: no count to wait for
    [InlineData(Player.ResultWin, false, true, 4.35f)]   // state 73 gains nothing but is not full
    public void The_gains_start_at_1_35_s_and_the_screen_is_ready_at_4_35_s_or_1_6_s(int result, bool levelHundred, bool watched, float ready)
    {
        using var rig = new ResultRig();
        // Enough experience for the highest level, so the card is full and the screen skips the
        // count.
        var lead = rig.Mine(levelHundred ? 100_000 : 1500);
        if (watched) lead.states.Add(BattleScope.Record<ItemState>(ItemType.State, StateIDs.Watched));
        rig.Foe(2000);
        Enemy.dropExp = 50;
        // Read before the scene opens, so that anything paid during the entry shows up in the
        // difference.
        int expBefore = lead.Exp;
        var screen = rig.Open(result);
        // The screen's first frame ran one frame ago.
        rig.Host.Runtime.Time.TimeScale = 1f;
        // Open has already used a frame of the timeline, which is added back to the first
        // measurement.
        float offset = rig.Host.Options.FrameDelta;

        Assert.Equal(1.35f, TimeUntil(rig, () => !screen.frozenMask!.GameObject.ActiveSelf) + offset, 1);
        // This wait starts where the one before ended, hence the subtraction: 3 s with a count,
        // 0.25 s without.
        Assert.Equal(ready - 1.35f, TimeUntil(rig, () => screen.canLeave), 1);
        Assert.False(screen.IsLeaving);
        int gained = lead.Exp - expBefore;
        // A loss, a full level and the watched state pay nothing; otherwise 1.5 * 50 gives 75.
        if (result == Player.ResultLose || levelHundred || watched) Assert.Equal(0, gained);
        else Assert.Equal((int)(1.5f * 50), gained);
        if (levelHundred || watched) Assert.Equal("+ 0", rig.Cards[0].expGainNum!.Content);
        // The hints fade in over 0.5 s; only the desktop one is shown here.
        rig.Host.RunForGameTime(0.55f);
        Assert.Equal(Color.White, screen.hintPC!.Color);
        Assert.True(screen.hintPC.GameObject.ActiveSelf);
        Assert.False(screen.hint!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_count_up_pays_the_whole_gain_while_the_label_counts_down_to_zero()
    {
        using var rig = new ResultRig();
        var lead = rig.Mine(1500);
        var bench = rig.Mine(1500);
        rig.Foe(1500);
        // At rates of 1.5 and 1 this makes 300 for the active creature and 200 for the other, so
        // they end at 1800 and 1700.
        Enemy.dropExp = 200;
        var screen = rig.Open(Player.ResultWin);
        // The label holds the whole gain before the count begins and loses what the creature
        // receives.
        Assert.Equal("+ 300", rig.Cards[0].expGainNum!.Content);
        rig.Host.RunUntil(() => screen.canLeave, 2000);
        // The total must be exact, however many frames the count was split into: no rounding
        // remainder may be lost.
        Assert.Equal(1800, lead.Exp);
        Assert.Equal(1700, bench.Exp);
        // The pool is emptied once it has been paid out.
        Assert.Equal(0, Enemy.dropExp);
        Assert.Equal("+ 0", rig.Cards[0].expGainNum!.Content);
        Assert.Equal("1800", rig.Cards[0].expNumText!.Content);
    }

    [Fact]
    public void A_level_gained_shows_the_mark_once_and_a_new_skill_turns_it_into_the_new_skill_mark()
    {
        using var rig = new ResultRig();
        // Starts from no experience against an enemy with none, so the rate is not reduced and
        // 4000 at 1.5 is enough for both a new level and a new skill.
        var lead = rig.Mine(0);
        int levelBefore = lead.Level;
        rig.Foe(0);
        Enemy.dropExp = 4000;
        var screen = rig.Open(Player.ResultWin);
        var card = rig.Cards[0];
        Assert.Equal(card.levelUpSprite, card.levelUp!.Sprite);
        // The mark has its picture from the start but is transparent until a level is gained.
        Assert.Equal(Color.Clear, card.levelUp.Color);

        rig.Host.RunUntil(() => screen.canLeave, 2000);
        Assert.True(lead.Level > levelBefore);
        Assert.True(lead.SkillsLearned.Length > card.previousSkillCount);
        Assert.True(card.levelUpShowed);
        Assert.Equal(Color.White, card.levelUp.Color);
        // A new skill takes precedence over the level: the same image now carries the other
        // picture.
        Assert.Equal(card.newSkillSprite, card.levelUp.Sprite);
        Assert.Equal("Lv. " + lead.Level, card.levelText!.Content);
        // The card's remembered level has caught up with the creature's, so the levels already
        // gained are not announced again.
        Assert.Equal(lead.Level, card.previousLevel);
    }

    [Fact]
    public void A_key_during_the_entry_runs_the_rest_five_times_as_fast()
    {
        using var rig = new ResultRig();
        rig.Mine(1500);
        rig.Foe(800);
        Enemy.dropExp = 50;
        var screen = rig.Open(Player.ResultWin);
        // The press lands in the next frame, which the step below runs.
        rig.PressKey();
        rig.Host.Step();
        Assert.Equal(ResultScene.FastTimeScale, rig.Host.Runtime.Time.TimeScale);
        Assert.False(screen.canLeave);
        // 4.35 s of entry in under a second of frames.
        double real = rig.Host.Runtime.Time.RealTimeSinceStart;
        Assert.True(rig.Host.RunUntil(() => screen.canLeave, 2000));
        Assert.Equal(4.35f / 5f, (float)(rig.Host.Runtime.Time.RealTimeSinceStart - real), 1);
        // The key that hurried the entry must not also count as the key that leaves.
        Assert.False(screen.IsLeaving);
    }

    // Leaving ------------------------------------------------------------------------------------------------------------

    [Fact]
    public void Once_ready_a_key_leaves_once_through_the_generator_and_back_to_the_location_whatever_keys_follow()
    {
        using var rig = new ResultRig();
        rig.Mine(1500);
        rig.Foe(800);
        Enemy.dropExp = 50;
        var screen = rig.Open(Player.ResultWin);
        rig.PressKey();                          // speeds the entry up
        Assert.True(rig.Host.RunUntil(() => screen.canLeave, 2000));
        // Emptied so that the lose block found at the end can only have been put back on the way
        // out.
        Enemy.winBlock = Enemy.loseBlock = "";
        // Drops the result scene from the record, leaving what is loaded from here on.
        rig.Loaded.Clear();
        // Fourteen presses, at frames 1, 4 and so on up to 40. The first one leaves; the others
        // fall into the departure.
        for (int k = 1; k <= 40; k += 3) rig.Host.Input.Press(rig.Host.Frame + k, Key.Enter);

        rig.Host.Step(2);
        Assert.True(screen.IsLeaving);
        Assert.True(screen.frozenMask!.GameObject.ActiveSelf);
        // Runs past the last queued press, so each of them has had its chance to interfere.
        rig.Host.Step(60);

        // A single entry shows that the later keys did not start the departure again.
        Assert.Equal(new[] { GameScenes.Loading }, rig.Loaded);
        // The entry was speeded up, so the scale must be back to 1 before the next scene plays.
        Assert.Equal(1f, rig.Host.Runtime.Time.TimeScale);
        Assert.Equal(("地铁站", 0), (Player.location!.itemName, Player.SceneIndex));
        // The generator put the battle's fields back (battle 2 names a lose block), the creatures kept.
        Assert.Equal("LoseToSF", Enemy.loseBlock);
        Assert.Single(Enemy.Team.Dragons);
        // The result outlives the screen, so what follows can still tell how the battle ended.
        Assert.Equal(Player.ResultWin, Player.battleResult);
    }
}
