/*
 * Exercises the Shapes helpers that location scripts share: mission steps, sparring, chat topics,
 * creature answers, treasure sales, boss movement and the date card. Most helpers read static
 * Player state and answer by writing a flowchart variable, which the tests read back through Int
 * and Bool. Such a variable must be declared in the text given to ScriptScope. The animated
 * helpers only start a movement, so those tests let the host run for a while before looking at the
 * result.
 */
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>Each shared handler shape once, on the shipped missions, items and battles.</summary>
public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// The closing quotes set the margin, so each line keeps two spaces, the indentation
    /// ScriptScope uses for its own variable declarations. A helper tested here that writes a new
    /// variable needs a line in this list.
    /// </summary>
    private readonly ScriptScope scope = new(extraBlocks: """
          bool Achieve = false
          int StepIndexNow = 0
          int ChestNum = 0
          int TPCGain = 0
          bool WinYang = false
          bool YangBattleRelationGot = false
          bool AnswerBlackpearl = false
        """);

    public void Dispose() => scope.Dispose();

    private int Int(string name) => scope.Chart.GetIntegerVariable(name);
    private bool Bool(string name) => scope.Chart.GetBooleanVariable(name);

    private static void Own(string species) => Player.AddContractedDragon(species, 500);

    [Theory]
    [InlineData(false, false, -1)]
    [InlineData(true, false, -1)]
    [InlineData(false, true, -1)]
    [InlineData(true, true, Shapes.BuildModeStep)]
    public void A_step_reader_writes_99_only_in_build_mode_with_the_creature_owned(bool buildMode, bool owns, int expected)
    {
        Player.BuildMode = buildMode;
        if (owns) Own(Shapes.InducementCreature);
        // Nothing has given the player this mission, so the ordinary reading is -1; the override
        // needs both build mode and the creature.
        Shapes.GetStepWithOverride("StepIndexNow", Shapes.InducementMission);
        Assert.Equal(expected, Int("StepIndexNow"));
    }

    [Fact]
    public void A_chained_advance_takes_a_mission_at_any_named_step_past_the_last_one()
    {
        Player.AddMission(Shapes.ElectronMission, true);
        Player.TriggerMission(Shapes.ElectronMission);
        Shapes.Advance(Shapes.ElectronMission, 0);
        Assert.Equal(1, Player.StepIndexNowOfMission(Shapes.ElectronMission));
        // The mission stands at 1, which is among the named steps 2, 0 and 1, and ends at 3, one
        // past the highest of them.
        Shapes.ChainedAdvance(Shapes.ElectronMission, 2, 0, 1);
        Assert.Equal(3, Player.StepIndexNowOfMission(Shapes.ElectronMission));
        // An advance at another step than the one it stands at changes nothing.
        Shapes.Advance(Shapes.ElectronMission, 1);
        Assert.Equal(3, Player.StepIndexNowOfMission(Shapes.ElectronMission));
    }

    [Fact]
    public void A_recount_sets_the_step_counter_to_the_flags_that_are_on_and_moves_on_at_the_goal()
    {
        Player.AddMission(Shapes.ElectronMission, true);
        Player.TriggerMission(Shapes.ElectronMission);
        // With neither flag on, the count is 0 and the mission stays at step 0.
        Assert.Equal(0, Shapes.Recount(Shapes.ElectronMission, 0, "线索甲", "线索乙"));
        Assert.Equal(0, Player.StepIndexNowOfMission(Shapes.ElectronMission));
        Player.SetVariable("线索乙", true);
        // One of the two flags is enough to reach this step's goal, and it is the second one
        // named, so the flags need not come on in order.
        Assert.Equal(1, Shapes.Recount(Shapes.ElectronMission, 0, "线索甲", "线索乙"));
        Assert.Equal(1, Player.StepIndexNowOfMission(Shapes.ElectronMission));
    }

    [Fact]
    public void Advance_if_ongoing_reports_and_a_mission_not_held_is_left_alone()
    {
        Shapes.AdvanceIfOngoing(Shapes.ElectronMission, 0);
        Assert.False(Bool("Achieve"));
        // -1 is the step reported for a mission the player does not hold.
        Assert.Equal(-1, Player.StepIndexNowOfMission(Shapes.ElectronMission));
        // Despite the trigger in its name, the helper does not hand out the mission.
        Shapes.TriggerIfUnactivatedThenAdvance(Shapes.ElectronMission);
        Assert.False(Player.HaveMission(Shapes.ElectronMission));
    }

    [Fact]
    public void Each_companion_spars_in_its_own_battle()
    {
        Assert.Equal(new[] { ("Wei", 111), ("Lv", 112), ("Zhang", 113), ("Zheng", 114), ("Yang", 115), ("Ai", 195), ("An", 255) },
            Shapes.SparringBattles.OrderBy(p => p.Value).Select(p => (p.Key, p.Value)));
    }

    // Battles 195 and 255 come with the later battle definitions; these are the ones in the table now.
    [Theory]
    [InlineData("Wei")]
    [InlineData("Lv")]
    [InlineData("Zhang")]
    [InlineData("Zheng")]
    [InlineData("Yang")]
    public void A_sparring_battle_turns_on_the_flag_the_opening_and_the_judge_read(string code)
    {
        var companion = Shapes.Companions.Single(c => c.Code == code);
        // Assigning BattleID is what turns the flag on; no script call is needed.
        Enemy.BattleID = Shapes.SparringBattles[code];
        Assert.True(Player.VariableIs(companion.Sparring, true), companion.Sparring);
        // The Else rule would win if the flag were not read, so getting the after-battle block
        // ties the battle table to the opening rule.
        Assert.Equal(new[] { companion.AfterBattleBlock }, SceneScriptFrame.Choose(new[] { Shapes.AfterSparring(companion), OpeningRule.Else("Ask1") })!.Blocks);
        Shapes.JudgeWin(companion);
        // The judge clears the flag, so the next opening no longer goes to the after-battle block.
        Assert.True(Player.VariableIs(companion.Sparring, false));
    }

    [Fact]
    public void The_sparring_judges_read_won_and_bonus_with_build_mode_and_progress_86()
    {
        var yang = Shapes.Yang;
        Player.SetVariable(yang.Sparring, true);
        Player.SetVariable(yang.SparringWon, true);
        Shapes.JudgeWin(yang);
        Assert.True(Bool("WinYang"));

        // Below progress 86 in story mode the answer follows the recorded bonus: false before it
        // is set, true after.
        Player.StoryProgress = 85;
        Shapes.JudgeBattleRelationGot(yang);
        Assert.False(Bool("YangBattleRelationGot"));
        Shapes.SetBattleRelationGot(yang);
        Shapes.JudgeBattleRelationGot(yang);
        Assert.True(Bool("YangBattleRelationGot"));
        // From here the bonus recorded above no longer counts, and the variable is written back to
        // false.
        Player.StoryProgress = 86;
        Shapes.JudgeBattleRelationGot(yang);
        Assert.False(Bool("YangBattleRelationGot"));
        Player.BuildMode = true;
        // Build mode answers true even with the bonus flag off and progress at 86, so it overrides
        // both.
        Player.SetVariable(yang.SparringBonus, false);
        Shapes.JudgeBattleRelationGot(yang);
        Assert.True(Bool("YangBattleRelationGot"));
    }

    [Theory]
    [InlineData(1, "杨斌闲聊一")]
    [InlineData(4, "杨斌闲聊四")]
    [InlineData(10, "杨斌闲聊十")]
    [InlineData(11, "杨斌闲聊十一")]
    [InlineData(12, "杨斌闲聊十二")]
    public void Chat_topics_use_Chinese_numerals(int topic, string variable) => Assert.Equal(variable, Shapes.Yang.Chat(topic));

    [Fact]
    public void Lv_spars_as_老吕_but_chats_as_老师()
    {
        // The sparring and chat names differ for this companion, so one cannot be built from the
        // other.
        Assert.Equal(("和老吕切磋", "和老吕切磋获胜", "老吕切磋好感", "老师闲聊三"),
            (Shapes.Lv.Sparring, Shapes.Lv.SparringWon, Shapes.Lv.SparringBonus, Shapes.Lv.Chat(3)));
    }

    [Theory]
    [InlineData(false, 80, false)]
    [InlineData(true, 49, false)]
    [InlineData(true, 50, true)]
    public void A_creature_answer_waits_for_its_mission_in_story_mode_and_counts_a_collection_at_the_threshold(bool buildMode, int creatures, bool expected)
    {
        Player.BuildMode = buildMode;
        // The box is filled with one species over and over, so the threshold counts creatures and
        // not distinct species.
        for (int i = 0; i < creatures; i++) Player.boxDragons.Add(PlayerInformation.Wyrmling.Create("琢烨", 100, "普通")!);
        // Story mode stays false even with 80 creatures because the mission is not held; in build
        // mode 49 falls short and 50 is enough.
        Shapes.JudgeAnswer("AnswerBlackpearl", Shapes.DreamUnlockMission, 50);
        Assert.Equal(expected, Bool("AnswerBlackpearl"));
    }

    [Fact]
    public void The_treasure_sale_pays_10000_each_and_with_none_held_changes_nothing()
    {
        Player.TulpaCash = 500;
        Assert.Equal(0, Shapes.SellChestGainTPC());
        Assert.Equal((0, 500), (Int("TPCGain"), Player.TulpaCash));

        Player.GainItem("万花之宝藏", 2, ItemType.Important, false);
        Player.GainItem("狂热之宝藏", 1, ItemType.Important, false);
        Assert.Equal(3, Shapes.GetChestNum());
        Assert.Equal(3, Int("ChestNum"));
        Assert.Equal(3, Shapes.SellChestGainTPC());
        // Two and one treasures make 3, at 10000 each 30000, and the 500 already held brings the
        // cash to 30500.
        Assert.Equal((30000, 30500), (Int("TPCGain"), Player.TulpaCash));
        Assert.All(Shapes.Treasures, t => Assert.Equal(0, Player.ItemNumOf(t)));

        // One below the limit, a sale of 10000 would overshoot, and the cash stops at MaxCash.
        Player.TulpaCash = Player.MaxCash - 1;
        Player.GainItem("枯骨之宝藏", 1, ItemType.Important, false);
        Shapes.SellChestGainTPC();
        Assert.Equal(Player.MaxCash, Player.TulpaCash);
    }

    /// <summary>
    /// Builds a boss picture with a graphic and a shaker, resting at x and at depth z, where a
    /// smaller z is nearer.
    /// </summary>
    private static GameObject Boss(float x, float z)
    {
        var canvas = UiBuild.Canvas("BossCanvas");
        var rt = UiBuild.Rect("boss", canvas.Transform, new Vector2(x, 0), new Vector2(300, 300));
        rt.AnchoredPosition3D = new Vector3(x, 0, z);
        rt.GameObject.AddComponent<PuppetGraphic>().Color = Color.White;
        rt.GameObject.AddComponent<SimpleShaker>();
        return rt.GameObject;
    }

    [Fact]
    public void BossDash_twice_comes_another_50_nearer_and_BossFade_ends_at_its_resting_x()
    {
        var boss = Boss(120, 10);
        Shapes.BossDash(boss);
        Assert.Equal("Battle2", Player.BattleBGMSpecial);
        scope.Host.RunFor(0.6f);
        Shapes.BossDash(boss);
        scope.Host.RunFor(0.6f);
        // Starting from 10, two dashes of 50 give 10 - 50 - 50 = -90. The picture has also faded
        // to transparent.
        Assert.Equal(-90f, ((RectTransform)boss.Transform).AnchoredPosition3D.Z, 3);
        Assert.Equal(0f, boss.GetComponent<PuppetGraphic>()!.Color.A, 3);

        Shapes.BossFade(boss, 89f);
        scope.Host.RunFor(0.75f);
        // The picture is 60 left of its resting place at this moment, 89 - 60 = 29, and still has
        // to slide home.
        Assert.Equal(29f, ((RectTransform)boss.Transform).AnchoredPosition.X, 1);
        scope.Host.RunFor(1.6f);
        Assert.Equal(89f, ((RectTransform)boss.Transform).AnchoredPosition.X, 3);
        // The depth ends at 5, neither where the dashes left it nor where the boss was built.
        Assert.Equal(5f, ((RectTransform)boss.Transform).AnchoredPosition3D.Z, 3);
    }

    [Fact]
    public void The_date_changes_only_once_the_card_is_edge_on()
    {
        var canvas = UiBuild.Canvas("Card");
        Text T(string name, string s) => UiBuild.Text(UiBuild.Rect(name, canvas.Transform, Vector2.Zero, new Vector2(400, 80)), s);
        var card = new DateCard { canvas = canvas.GameObject, dateText = T("dateText", "-  2021.6  -").GameObject, numText = T("numText", "30").GameObject };
        Shapes.ChangeDate(card, Shapes.MonthText(2021, 7), "60");
        // The check at 0.9 seconds falls before the swap and the one at 1.1 seconds after it, so
        // changing the turn's duration means changing both waits.
        scope.Host.RunFor(0.9f);
        Assert.Equal("-  2021.6  -", card.dateText.GetComponent<Text>()!.Content);
        scope.Host.RunFor(0.2f);
        Assert.Equal(("-  2021.7  -", "60"), (card.dateText.GetComponent<Text>()!.Content, card.numText.GetComponent<Text>()!.Content));
        // The text stays turned by 90 degrees until RotateDateBack is called, so a script that
        // changes the date has to make both calls.
        Assert.Equal(90f, card.dateText.Transform.LocalEulerAngles.X, 3);
        Shapes.RotateDateBack(card);
        scope.Host.RunFor(1.1f);
        Assert.Equal(0f, card.dateText.Transform.LocalEulerAngles.X, 3);
    }
}
