/*
 * Runs a generated narrative place on the real controller and checks its opening, its exit by
 * metro, the after-battle block, shop closing, a failed journey and a language switch. Most tests
 * enter the place through NarrativeRun, let game time pass and then read the controller, the
 * dialogs and the static player state. Tests about messages to the flowcharts swap the static
 * Player.Narrative for a recording bridge and restore it in a finally block. Timing matters
 * throughout, because the opening mask must be gone before the scene can be used normally.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>A generated narrative place on the real controller: the opening, the after-battle block and the way out.</summary>
public sealed class NarrativeSceneTests : IDisposable
{
    private readonly NarrativeRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The mask's colour is on its Image, and its alpha shows how far the fade has come.
    /// </summary>
    private static Image Mask(NarrativeMethods m) => m.FrozenMask!.GetComponent<Image>()!;

    /// <summary>
    /// Progress 0 shows no tab and writes no save, 1 brings the tab, and 2 adds the save.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_opening_fades_in_from_black_shows_the_tab_from_progress_one_and_saves_to_slot_zero_from_progress_two(int progress, bool tab, bool saved)
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, progress);
        var strip = (RectTransform)m.MainMenu!.Transform;
        var menu = m.MainMenu.GetComponent<Wyrmling.Game.Menus.MainMenu>()!;
        Assert.True(m.IsMaskUp);
        Assert.Equal(Color.Black, Mask(m).Color);
        run.Host.RunForGameTime(0.2f);
        Assert.Equal(Color.Black, Mask(m).Color);
        // Looking before the fade starts shows that a save found later was written by this opening
        // and not left over.
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
        Assert.False(menu.CanClick);
        // Half a second in, the fade is under way: the alpha lies strictly between clear and
        // black, and the tab and the save have been settled. By 1.3 seconds in all, the mask is
        // down.
        run.Host.RunForGameTime(0.3f);
        Assert.Equal(tab ? NarrativeMethods.TabShownX : NarrativeMethods.TabHiddenX, strip.AnchoredPosition.X);
        Assert.Equal(tab, menu.CanClick);
        Assert.InRange(Mask(m).Color.A, 0.1f, 0.99f);
        Assert.Equal(saved, File.Exists(Player.FullRPGSaveFilePath(0)));
        run.Host.RunForGameTime(0.8f);
        Assert.False(m.IsMaskUp);
        Assert.Equal("Backgrounds/XiaqiaoRoad", m.StillBackground?.Path);
        Assert.True(m.mapBackground!.ActiveSelf);
        Assert.False(m.videoBackground!.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Ask1_names_the_place_and_its_choice_takes_the_metro_with_the_camera_at_zero()
    {
        // Starts away from zero, so the zero checked at the end has to be written somewhere on the
        // way to the metro.
        Player.CameraPositionX = 7f;
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        run.UntilLineWaits();
        Assert.Contains("霞桥路", NarrativeRun.Say.Writer.FullText, StringComparison.Ordinal);
        m.DialogClicked();
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 200));
        Assert.Equal(new[] { "乘地铁离开", "再看看四周" }, NarrativeRun.Menu.Options.Select(o => o.Text));
        NarrativeRun.Menu.Options[0].Click();
        // The outcome of the wait is not checked here; the assertion after it names the scene
        // actually reached if the journey fails.
        run.Host.RunUntil(() => run.Active == "Metro", 600);
        Assert.Equal("Metro", run.Active);
        Assert.Equal(0f, Player.CameraPositionX);
        Assert.Equal("地铁站", Player.location!.itemName);
    }

    /// <summary>
    /// An empty block name means there is nothing to start. So a loss with "L" starts it and heals,
    /// while a loss without a block does neither.
    /// </summary>
    [Theory]
    [InlineData(Player.ResultWin, "W", "L", "E", "W", false)]
    [InlineData(Player.ResultLose, "W", "L", "E", "L", true)]
    [InlineData(Player.ResultLose, "W", "", "E", null, false)]
    [InlineData(Player.ResultEscape, "W", "L", "E", "E", false)]
    [InlineData(Player.ResultEscape, "W", "L", "", null, false)]
    [InlineData(Player.ResultNone, "W", "L", "E", null, false)]
    public void The_after_battle_block_follows_the_result_a_loss_heals_only_with_its_block_and_names_are_always_cleared(
        int result, string win, string lose, string escape, string? started, bool healed)
    {
        var bridge = new Wyrmling.Game.Tests.State.RecordingNarrativeBridge();
        var sent = bridge.Broadcasts;
        var previous = Player.Narrative;
        // Player.Narrative is static and would leak into later tests, so the finally block
        // restores it even when an assertion fails.
        Player.Narrative = bridge;
        try
        {
            Player.AddContractedDragon(Player.BuildModeStarter, 100);
            var creature = Player.Team.Dragons[0];
            // One hit point makes healing visible as any value above 1.
            creature.Hp = 1;
            Player.battleResult = result;
            (Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock) = (win, lose, escape);
            NarrativeMethods.StartAfterBattleBlock();
            Assert.Equal(started is null ? Array.Empty<string>() : new[] { started }, sent);
            Assert.Equal(healed, creature.Hp > 1);
            // Checked in every case, including no result at all, because names left over could
            // start an old block after a later battle.
            Assert.Equal((0, "", "", ""), (Player.battleResult, Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock));
        }
        finally { Player.Narrative = previous; }
    }

    [Theory]
    [InlineData(6, "CloseShop6")]
    [InlineData(1, "CloseShop")]
    [InlineData(0, "CloseShop")]
    public void Closing_the_shop_tells_the_flowcharts_with_the_number_of_a_story_trader(int shop, string message)
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        // Swapped in only after entering, so the messages of the opening are not recorded and the
        // list holds the closing message alone.
        var bridge = new Wyrmling.Game.Tests.State.RecordingNarrativeBridge();
        var previous = Player.Narrative;
        Player.Narrative = bridge;
        try
        {
            NPCGenerator.ShopNPCGenerator.Generate(shop);
            m.CloseShopMenu();
            Assert.Equal(new[] { message }, bridge.Broadcasts);
            // The card trader has its own numbered case, 7, in place of the shop's 6. The other
            // numbers are reused and give the plain message.
            NPCGenerator.StereotypeNPCGenerator.Generate(shop == 6 ? 7 : shop);
            m.CloseStereotypeMenu();
            Assert.Equal(shop == 6 ? "CloseStereotype7" : "CloseStereotype", bridge.Broadcasts[^1]);
        }
        finally { Player.Narrative = previous; }
    }

    [Fact]
    public void A_target_without_a_location_record_keeps_the_scene_with_its_tab_and_dialogs()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        // Lets the opening finish first; otherwise its own mask could be mistaken for one left up
        // by the failed journey.
        run.Host.RunForGameTime(1.5f);
        var f = Flowchart.Named("Flowchart")!;
        f.SetStringVariable("TargetLocation", "没有这个地方");
        // Hides the dialogs before the journey, so the check on Say below proves that the failure
        // brings them back.
        m.HideSayDialogs();
        Operations.Call(m, nameof(NarrativeMethods.GoToTargetLocation));
        run.Host.RunForGameTime(1.5f);
        Assert.Equal("XiaQiaoLu", run.Active);
        Assert.False(m.IsMaskUp);
        Assert.True(m.MainMenu!.GetComponent<Wyrmling.Game.Menus.MainMenu>()!.CanClick);
        Assert.True(NarrativeRun.Say.updateTargetAlpha);
        Assert.Contains(run.Errors, e => e.Contains("没有这个地方", StringComparison.Ordinal));
    }

    [Fact]
    public void An_English_game_names_the_place_in_English_with_the_long_plate_and_a_switch_relocalises_the_open_scene()
    {
        run.Enter(NarrativeRun.XiaQiaoLu, 2, language: Player.English);
        run.UntilLineWaits();
        Assert.StartsWith("This is ", NarrativeRun.Say.Writer.FullText, StringComparison.Ordinal);
        Assert.Equal("NameBackgroundLong", NarrativeRun.Say.NamePlate!.Name);
        Assert.Equal(945f, ((RectTransform)GameObject.Find("ButtonGroup", includeInactive: true)!.Transform).SizeDelta.X);

        // The switch happens while an English line is still open. Refreshing must reach flowcharts
        // that are already loaded, so that the menu which follows is in Chinese.
        Player.Language = Player.Chinese;
        Player.RefreshLanguage();
        var m = NarrativeRun.Controller!;
        m.DialogClicked();
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 200));
        Assert.Equal("乘地铁离开", NarrativeRun.Menu.Options[0].Text);
    }
}
