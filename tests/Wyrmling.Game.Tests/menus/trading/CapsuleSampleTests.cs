/*
 * Plays the narrative scene itself: a test enters it, clicks through the talk to a choice menu,
 * picks an option by its position and then checks money, items and transcript. ToTrade is the
 * common way in. ClickToMenu is used again after the choice, because the menu's return marks the
 * end of that branch.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Exploration;

namespace Wyrmling.Game.Tests.Menus.Trading;

/// <summary>The narrative sample's capsule machine and toy shelf, driven by its flowchart on the real scene controller.</summary>
public sealed class CapsuleSampleTests : IDisposable
{
    private readonly NarrativeRun run = new();

    public CapsuleSampleTests()
    {
        run.Host.Runtime.Scenes.Register("XiaQiaoLu", _ => NarrativeSceneData.Build(NarrativeSceneData.Find(GameScenes.NarrativeStory)!));
    }

    public void Dispose() => run.Dispose();

    /// <summary>Clicks through the lines until the choice menu is up or the time runs out.</summary>
    private void ClickToMenu(NarrativeMethods m, int frames = 1500)
    {
        // The frame limit turns a story that hangs into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < frames && !NarrativeRun.Menu.IsShowing; i++)
        {
            // Clicks only when the writer waits for input and the dialog is fully faded in;
            // otherwise the frame just passes.
            if (SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f }) m.DialogClicked();
            run.Host.Step();
        }
        Assert.True(NarrativeRun.Menu.IsShowing);
    }

    private NarrativeMethods ToTrade()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 20);
        ClickToMenu(m);
        // Option 1 leads to the trade menu, where option 2 turns the machine and option 3 opens
        // the shelf.
        NarrativeRun.Menu.Options[1].Click();
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 10));
        return m;
    }

    /// <summary>
    /// A turn costs 200: 1000 leaves 800, while 199 is one short and stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 800, "新的小玩意儿")]
    [InlineData(1000, true, 800, "又是见过的那个")]
    [InlineData(199, false, 199, "钱不够的话")]
    public void The_sample_tests_the_money_turns_the_machine_and_answers_the_duplicate_flag(int money, bool holdAll, int left, string answer)
    {
        var toys = GashaScreens.AllToys().Take(GashaMachineCanvas.ToysDrawn).ToList();
        // With all the drawable toys held, any draw is a duplicate, so the random result does not
        // matter.
        if (holdAll) foreach (var toy in toys) Player.GainItem(toy, 1, ItemType.Important, false);
        Player.TulpaCash = money;
        var m = ToTrade();
        NarrativeRun.Menu.Options[2].Click();
        ClickToMenu(m, 3000);
        Assert.Equal(left, Player.tulpaCash);
        Assert.Contains(run.Transcript, l => l.Contains(answer, StringComparison.Ordinal));
        bool turned = money >= 200;
        Assert.Equal(turned && holdAll ? 1 : 0, Player.ItemNumOf(GashaMachineCanvas.DuplicateToy));
        // A duplicate becomes a capsule, so held toys stay at one each. Starting from none, a turn
        // gives one toy and a refusal gives none.
        int held = holdAll ? toys.Count : turned ? 1 : 0;
        Assert.Equal(held, toys.Count(t => Player.ItemNumOf(t) == 1));
        Assert.DoesNotContain(run.Errors, e => e.Length > 0);
        run.Host.RunForGameTime(1.1f);
        Assert.Equal(0f, GameObject.Find(GashaMachineCanvas.ObjectName)!.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_sample_opens_the_toy_shelf_and_goes_on_when_it_closes()
    {
        var m = ToTrade();
        NarrativeRun.Menu.Options[3].Click();
        var shelf = GameObject.Find(GashaponShelf.ObjectName, includeInactive: true)!;
        run.Host.RunForGameTime(1.1f);
        Assert.True(shelf.ActiveSelf);
        run.Press(Key.Escape);
        run.Host.RunForGameTime(1.1f);
        Assert.False(shelf.ActiveSelf);
        // The talk reaches a menu again only if closing the shelf let the flowchart go on.
        ClickToMenu(m);
        Assert.Contains(run.Transcript, l => l.Contains("收集的东西多了", StringComparison.Ordinal));
    }
}
