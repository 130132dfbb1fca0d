/*
 * Checks which flowchart blocks a location script starts when its scene opens. A test sets static
 * Player state such as story progress, an owned creature or a sparring flag, then passes a rule
 * list to SceneScriptFrame.RunOpening, which returns the names of the blocks it started. Those
 * names are compared with the expected ones and, in two tests, with the messages ScriptScope
 * recorded, so that the returned list and what was really broadcast cannot drift apart.
 * ScriptScope has to exist before Player is touched, because its constructor resets that state.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>The opening list of every class, as a table: game state in, blocks out (none, one or two).</summary>
public sealed class OpeningListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each table row starts from a
    /// newly reset game.
    /// </summary>
    private readonly ScriptScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Holds functions and not finished lists, so a list is built when its row asks for it, after
    /// the row has set its game state.
    /// </summary>
    private static readonly Dictionary<string, Func<IReadOnlyList<OpeningRule>>> Lists = new()
    {
        ["Prologue"] = Prologue.OpeningList,
        ["ZoryeFlying"] = ZoryeFlying.OpeningList,
        ["Tutorial"] = Tutorial.OpeningList,
        ["TuShuGuan"] = TuShuGuan.OpeningList,
        ["PaiHuaiMengXiang0"] = PaiHuaiMengXiang0.OpeningList,
        ["PaiHuaiMengXiang1"] = PaiHuaiMengXiang1.OpeningList,
        ["PaiHuaiMengXiang2"] = PaiHuaiMengXiang2.OpeningList,
        ["PaiHuaiMengXiang3"] = PaiHuaiMengXiang3.OpeningList,
        ["PaiHuaiMengXiang4"] = PaiHuaiMengXiang4.OpeningList,
        ["PaiHuaiMengXiang5"] = PaiHuaiMengXiang5.OpeningList,
    };

    public const string Raven = PaiHuaiMengXiang0.RavenCreature;

    [Theory]
    [InlineData("Prologue", 0, false, "StartGame")]
    [InlineData("Prologue", 5, false, "")]
    [InlineData("ZoryeFlying", 0, false, "Dialogue1")]
    [InlineData("ZoryeFlying", 40, false, "Dialogue1")]
    [InlineData("Tutorial", 80, false, "Music")]
    [InlineData("TuShuGuan", 30, false, "Ask1")]
    [InlineData("PaiHuaiMengXiang0", 3, false, "Dialogue1")]
    [InlineData("PaiHuaiMengXiang0", 4, false, "Dialogue2")]
    [InlineData("PaiHuaiMengXiang0", 5, false, "TeachItem")]
    [InlineData("PaiHuaiMengXiang0", 6, false, "TeachItem")]
    [InlineData("PaiHuaiMengXiang0", 7, false, "Dialogue2Part2")]
    [InlineData("PaiHuaiMengXiang0", 8, false, "Dialogue4")]
    [InlineData("PaiHuaiMengXiang0", 8, true, "Dialogue5")]
    [InlineData("PaiHuaiMengXiang0", 18, false, "Dialogue3")]
    [InlineData("PaiHuaiMengXiang0", 2, false, "")]
    [InlineData("PaiHuaiMengXiang0", 10, true, "")]
    [InlineData("PaiHuaiMengXiang1", 17, false, "Dialogue1")]
    [InlineData("PaiHuaiMengXiang1", 18, false, "AfterBattle")]
    [InlineData("PaiHuaiMengXiang1", 8, false, "Music")]
    [InlineData("PaiHuaiMengXiang2", 8, false, "Music")]
    [InlineData("PaiHuaiMengXiang3", 8, false, "Music")]
    [InlineData("PaiHuaiMengXiang4", 2, false, "Dialogue1")]
    [InlineData("PaiHuaiMengXiang4", 3, false, "Music")]
    [InlineData("PaiHuaiMengXiang5", 3, false, "Music")]
    public void Each_class_opens_with_the_first_rule_that_holds(string cls, int progress, bool ownsRaven, string blocks)
    {
        Player.StoryProgress = progress;
        if (ownsRaven) Player.AddContractedDragon(Raven, 500);
        // At progress 8 in PaiHuaiMengXiang0 the owned creature decides: without it Dialogue4
        // starts, with it Dialogue5.
        var started = SceneScriptFrame.RunOpening(Lists[cls]());
        Assert.Equal(blocks, string.Join(",", started));
        Assert.Equal(started, scope.Sent);
    }

    [Fact]
    public void An_interrupted_item_lesson_at_6_goes_back_to_5_and_replays_TeachItem()
    {
        Player.StoryProgress = 6;
        Assert.Equal(new[] { "TeachItem" }, SceneScriptFrame.RunOpening(PaiHuaiMengXiang0.OpeningList()));
        Assert.Equal(5, Player.StoryProgress);
    }

    [Fact]
    public void A_rule_can_start_two_blocks_in_order_and_a_later_rule_is_not_tested()
    {
        // The third condition is an assignment that yields true, so it would hold if it were
        // evaluated, and the flag would betray the evaluation.
        bool laterTested = false;
        var rules = new[]
        {
            OpeningRule.If(() => false, "Never"),
            OpeningRule.If(() => true, () => Player.SetVariable("钟声响过", true), "Clock", "Dialogue1"),
            OpeningRule.If(() => laterTested = true, "Ask1"),
        };
        // The first rule fails and the second holds, so its action sets the variable and its two
        // blocks start in the order given.
        Assert.Equal(new[] { "Clock", "Dialogue1" }, SceneScriptFrame.RunOpening(rules));
        Assert.Equal(new[] { "Clock", "Dialogue1" }, scope.Sent);
        Assert.True(Player.VariableIs("钟声响过", true));
        Assert.False(laterTested);
    }

    [Fact]
    public void TeachSave_has_no_opening_list_and_starts_nothing_itself()
    {
        Assert.Null(Operations.Find(typeof(TeachSave), SceneScriptFrame.StartInitialBlock));
        // The same lookup succeeds on a class that has the operation, so the null above is not
        // just a misspelt name.
        Assert.NotNull(Operations.Find(typeof(PaiHuaiMengXiang0), SceneScriptFrame.StartInitialBlock));
    }

    [Fact]
    public void A_sparring_flag_left_on_sends_the_opening_to_the_after_battle_block_until_the_judge_clears_it()
    {
        // One array serves both runs, which shows that conditions are read again on each run and
        // not when the rule is made.
        var rules = new[] { Shapes.AfterSparring(Shapes.Yang), OpeningRule.Else("Ask1") };
        Player.SetVariable(Shapes.Yang.Sparring, true);
        Player.SetVariable(Shapes.Yang.SparringWon, true);
        Assert.Equal(new[] { "AfterBattleYang" }, SceneScriptFrame.RunOpening(rules));
        // JudgeWin turns the sparring flag off, so the second run falls through to the Else rule.
        Shapes.JudgeWin(Shapes.Yang);
        Assert.Equal(new[] { "Ask1" }, SceneScriptFrame.RunOpening(rules));
    }
}
