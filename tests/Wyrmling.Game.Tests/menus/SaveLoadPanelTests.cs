/*
 * Drives the save and load panel against real save files. For SaveLoadPanelTests the constructor
 * opens the title, sends it command 2 and takes the panel from the menu that appears; a test then
 * calls Open to choose save or load mode, clicks slots and reads what the panel shows. The
 * player's state is static and the saves lie on disk, so tests save first and change the live
 * state afterwards to tell stored values from current ones. SaveLoadPanelEdgeTests opens its
 * scenes itself and covers a save with an unknown place and the hold-to-delete control.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

public sealed class SaveLoadPanelTests : IDisposable
{
    private readonly TitleFixture fx = new();
    private readonly MainMenuSaveLoad panel;

    public SaveLoadPanelTests()
    {
        // The clock is pinned so that the saved time can be compared as text: five past nine on 4
        // July 2023 reads "09:05   2023/7/4", with the hour padded but not the month or day.
        fx.Host.Runtime.App.LocalClock = () => new DateTime(2023, 7, 4, 9, 5, 0);
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(2);
        fx.RunFor(0.3f);
        panel = title.menuLoad!.GetComponent<MainMenuSaveLoad>()!;
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Sets the mode and drops the selection (-1 means no slot) before the refresh, so the slots
    /// are rebuilt without a choice left over from an earlier call.
    /// </summary>
    private void Open(bool save)
    {
        panel.IsSave = save;
        panel.SelectedSlotIndex = -1;
        panel.RefreshFileSlots();
    }

    /// <summary>
    /// Finds a slot by its Index, not its place in the list, because the list holds one page at a
    /// time. Single throws for an index on another page, so turn to that page first.
    /// </summary>
    private SaveFileSlot Slot(int index) => panel.saveFileSlots.Single(s => s.Index == index);

    /// <summary>
    /// Use this on a slot that is not selected yet: a second click on the selected slot takes the
    /// selection away, and the assertion would fail.
    /// </summary>
    private void Select(int index)
    {
        Slot(index).ClickSlot();
        Assert.Equal(index, panel.SelectedSlotIndex);
    }

    /// <summary>
    /// Asks for the whole hierarchy, so a button under a hidden parent counts as not shown. A null
    /// reference throws instead of passing as hidden.
    /// </summary>
    private static bool Shown(GameObject? go) => go!.ActiveInHierarchy;

    /// <summary>
    /// Two creatures go into the team and a third into the box, so a save made from this state
    /// fills two cards while its bestiary text reads 3.
    /// </summary>
    private static void APlayer(int cash)
    {
        Player.TransformTo(Player.PrologueLocation, false, 1, true, true);
        Player.SetBackground("BG_Night");
        Player.TulpaCash = cash;
        Player.Team.AddDragon(StateFixture.Creature(1));
        Player.Team.AddDragon(StateFixture.Creature(2, 30000));
        Player.boxDragons.Add(StateFixture.Creature(3, 5000));
    }

    [Fact]
    public void Pages_bind_nine_indices_each_and_wrap_around()
    {
        Open(save: false);
        Assert.Equal(Enumerable.Range(0, 9), panel.saveFileSlots.Select(s => s.Index));
        // Index 0 is the automatic save and has a label of its own; the others show their index
        // with at least two digits.
        Assert.Equal(new[] { "自动存档", "存档 01", "存档 02" }, panel.saveFileSlots.Take(3).Select(s => s.saveName!.Content));
        Select(4);
        panel.PageGoLeft();
        // Left from page 1 wraps to page 5, whose first index is (5 - 1) * 9 = 36. Turning the
        // page also drops the selection of slot 4.
        Assert.Equal(5, panel.Page);
        Assert.Equal(-1, panel.SelectedSlotIndex);
        Assert.Equal(Enumerable.Range(36, 9), panel.saveFileSlots.Select(s => s.Index));
        // The diamonds count from 0 and the pages from 1, so diamonds[4] is the widened mark of
        // page 5.
        Assert.Equal(new System.Numerics.Vector2(48, 36), panel.diamonds[4].SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(36, 36), panel.diamonds[0].SizeDelta);
        panel.PageGoRight();
        Assert.Equal(1, panel.Page);
        panel.PageGoTo(2);
        // Page 2 holds indices 9 to 17, so Slot can find all three of these.
        Assert.Equal(new[] { "存档 09", "存档 10", "存档 12" }, new[] { 9, 10, 12 }.Select(i => Slot(i).saveName!.Content));
        Assert.Equal("存档 07", SaveFileSlot.Label(7));
    }

    [Fact]
    public void The_auto_save_slot_takes_no_hand_save_and_empty_slots_offer_save_then_overwrite()
    {
        APlayer(1234);
        Open(save: true);
        // The player has something to save here, yet slot 0 offers only the hint: neither saving,
        // overwriting, copying nor pasting.
        Select(0);
        Assert.True(Shown(panel.autoSaveHint));
        Assert.False(Shown(panel.saveButton));
        Assert.False(Shown(panel.coverButton));
        Assert.False(Shown(panel.copyIcon));
        Assert.False(Shown(panel.pasteIcon));

        // Slot 3 has no file yet, so it can be saved to or pasted into, but there is nothing to
        // copy.
        Select(3);
        Assert.True(Shown(panel.saveButton));
        Assert.True(Shown(panel.pasteIcon));
        Assert.False(Shown(panel.copyIcon));
        Assert.True(Shown(panel.nullFileHint));
        // Saving keeps the slot selected and refreshes its details. As the file now exists, the
        // overwrite button replaces the save button.
        panel.DoSaveFile();
        Assert.True(File.Exists(Player.FullRPGSaveFilePath(3)));
        Assert.Equal(3, panel.SelectedSlotIndex);
        Assert.True(Shown(panel.coverButton));
        Assert.False(Shown(panel.saveButton));
        Assert.True(Shown(panel.copyIcon));
        Assert.Equal("1234", panel.cashText!.Content);
        Assert.Equal("09:05   2023/7/4", panel.timeText!.Content);
        Assert.Equal("序幕", panel.locationText!.Content);
        Assert.Equal("3", panel.bestiaryText!.Content);
        Assert.True(Shown(panel.storyMode));
        Assert.False(Shown(panel.buildMode));
        // Cards follow team order. The third stays empty because the boxed creature is no team
        // member.
        Assert.Equal(new[] { 1, 2 }, panel.dragonCards.Take(2).Select(c => c.Shown!.ID));
        Assert.Null(panel.dragonCards[2].Shown);
        Assert.StartsWith("Lv. ", panel.dragonCards[0].level!.Content, StringComparison.Ordinal);
        Assert.EndsWith("BG_Night", panel.picture!.Sprite!.Name, StringComparison.Ordinal);

        // Overwriting takes the state as it is now; the flash plays and clears.
        Player.TulpaCash = 99;
        Player.BuildMode = true;
        panel.DoSaveFile();
        Assert.Equal("99", panel.cashText.Content);
        Assert.True(Shown(panel.buildMode));
        Assert.True(panel.cover!.GameObject.ActiveSelf);
        fx.RunFor(1.1f);
        Assert.False(panel.cover.GameObject.ActiveSelf);

        Open(save: false);
        Select(3);
        Assert.True(Shown(panel.loadButton));
        // No automatic save was written in this test, so slot 0 has nothing to load, unlike slot
        // 3.
        Select(0);
        Assert.False(Shown(panel.loadButton));
    }

    [Fact]
    public void Loading_a_slot_fades_to_black_and_then_moves_to_the_saved_place()
    {
        APlayer(777);
        // Written through Player directly, since the panel takes no hand save in slot 0.
        Player.SaveAllContents(0);
        Assert.True(File.Exists(Player.FullRPGSaveFilePath(0)));
        // The live state is wiped after the save, so the 777 and the location checked below can
        // only come from the file.
        Player.ResetForNewGame(0, 0);
        Player.location = null;
        Open(save: false);
        Select(0);
        Assert.True(Shown(panel.loadButton));
        panel.DoLoadFileInGame();
        Assert.True(panel.superBlackBase!.GameObject.ActiveSelf);
        // The load waits for the black: 0.9 s after the click the cash is still 0, and by 1.1 s it
        // is 777.
        fx.RunFor(0.9f);
        Assert.Equal(0, Player.TulpaCash);
        fx.RunFor(0.2f);
        Assert.Equal(777, Player.TulpaCash);
        Assert.Equal(Player.PrologueLocation, Player.location?.itemName);
        Assert.True(Player.DontAutoSaveAfterLoading);
        // The move to the loading scene is seen only after one more frame.
        fx.Step();
        Assert.Equal(Player.LoadingScene, fx.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_slot_copied_out_and_pasted_into_another_gives_the_same_file_and_a_bad_paste_says_why()
    {
        APlayer(4321);
        Player.SaveAllContents(2);
        Open(save: true);
        Select(2);
        // Copying swaps the slot's details for a text field with the exported save. The inherit
        // button stays hidden, since it belongs to pasting.
        panel.ClickCopyIcon();
        Assert.False(Shown(panel.detailContents));
        Assert.True(Shown(panel.copyHint));
        Assert.False(Shown(panel.inheritButton));
        string exported = panel.inputField!.Text;
        Assert.Equal(Player.SaveDataString(2), exported);
        Assert.Equal(new System.Numerics.Vector2(600, 344), ((Wyrmling.Engine.Ui.RectTransform)panel.inputField.Transform).SizeDelta);
        panel.BackFromInherit(true);
        Assert.True(Shown(panel.detailContents));

        Select(5);
        panel.ClickPasteIcon();
        Assert.True(Shown(panel.inheritButton));
        Assert.True(Shown(panel.pasteHint));
        Assert.Equal("", panel.inputField.Text);
        Assert.Equal(new System.Numerics.Vector2(20, 204), panel.scrollBar!.SizeDelta);
        panel.inputField.Text = exported;
        panel.DoInheritFile();
        // Whole files are compared, so a field lost or altered on the way out or in would show up
        // here.
        Assert.Equal(File.ReadAllText(Player.FullRPGSaveFilePath(2)), File.ReadAllText(Player.FullRPGSaveFilePath(5)));
        Assert.True(Shown(panel.detailContents));
        Assert.Equal("4321", panel.cashText!.Content);
        Assert.False(panel.problemText!.GameObject.ActiveSelf);

        // Garbage leaves the slot as it was; the panel tells the player why.
        Select(6);
        panel.ClickPasteIcon();
        panel.inputField.Text = "this is not a save";
        panel.DoInheritFile();
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(6)));
        Assert.True(panel.problemText.GameObject.ActiveSelf);
        Assert.Equal("导入的内容不是有效的存档。", panel.problemText.Content);
        Assert.True(Shown(panel.nullFileHint));
        // Slot 5 already holds a good save. Half an export is not valid, and the failed import
        // must leave that file and the cash shown from it untouched.
        Select(5);
        panel.ClickPasteIcon();
        panel.inputField.Text = exported[..(exported.Length / 2)];
        panel.DoInheritFile();
        Assert.Equal(File.ReadAllText(Player.FullRPGSaveFilePath(2)), File.ReadAllText(Player.FullRPGSaveFilePath(5)));
        Assert.Equal("4321", panel.cashText.Content);
        Assert.True(panel.problemText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_damaged_slot_is_kept_aside_and_reported_in_the_panel()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        // The broken text has to be on disk before Open, because the refresh is what reads the
        // files and finds the damage.
        File.WriteAllText(Player.FullRPGSaveFilePath(4), "{ broken");
        Open(save: false);
        Assert.Null(Slot(4).SaveData);
        Assert.Contains("存档4已损坏", panel.problemText!.Content, StringComparison.Ordinal);
        Assert.True(panel.problemText.GameObject.ActiveSelf);
        // One match means the damaged content was neither deleted nor duplicated. The pattern
        // would also match slots 40 to 44, which have no files here.
        Assert.Single(Directory.GetFiles(Player.STORAGE_DIRECTORY, "SaveRPG4*"));
        // A second refresh no longer meets the damaged file under the slot's name, so the message
        // is given once and then cleared.
        Open(save: false);
        Assert.False(panel.problemText.GameObject.ActiveSelf);
    }

    [Fact]
    public void During_the_save_lesson_the_export_icons_stay_hidden_and_help_lines_follow_the_selection()
    {
        // Progress 1 is the save lesson. It must be set before Open for the help lines to be there
        // from the start.
        Player.StoryProgress = 1;
        APlayer(10);
        Open(save: true);
        Assert.All(panel.helpLines, l => Assert.True(l.ActiveSelf));
        Select(1);
        Assert.All(panel.helpLines, l => Assert.False(l.ActiveSelf));
        Assert.False(Shown(panel.copyIcon));
        Assert.False(Shown(panel.pasteIcon));
        // Clicking the selected slot again deselects it, which brings the help lines back.
        Slot(1).ClickSlot();
        Assert.All(panel.helpLines, l => Assert.True(l.ActiveSelf));
        Select(1);
        // Saving ends the lesson by moving progress from 1 to 2, and the copy icon appears at once
        // for the slot that now has a file.
        panel.DoSaveFile();
        Assert.Equal(2, Player.StoryProgress);
        Assert.True(Shown(panel.copyIcon));
        fx.Step();
        Assert.All(panel.helpLines, l => Assert.False(l.ActiveSelf));
    }
}

/// <summary>
/// No title is opened in advance here: one test must edit its save file before the panel reads the
/// slots, and the other needs a scene of its own.
/// </summary>
public sealed class SaveLoadPanelEdgeTests : IDisposable
{
    private readonly TitleFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_save_naming_an_unknown_place_lifts_the_black_and_says_why_instead_of_hanging()
    {
        Player.TransformTo(Player.PrologueLocation, false, 0, true, true);
        Player.SaveAllContents(8);
        var path = Player.FullRPGSaveFilePath(8);
        // Only the place name changes, so the file still parses and the failure comes from looking
        // the place up. If the "lN" text were written differently, Replace would change nothing
        // and the save would load normally.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"lN\":\"序幕\"", "\"lN\":\"没有的地方\"", StringComparison.Ordinal));
        Player.location = null;

        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(2);
        var panel = title.menuLoad!.GetComponent<MainMenuSaveLoad>()!;
        panel.saveFileSlots.Single(s => s.Index == 8).ClickSlot();
        panel.DoLoadFileInGame();
        // Loading happens about one second after the click, so by 1.7 s the failure has been
        // handled and the black is gone.
        fx.RunFor(1.7f);
        Assert.Equal(Wyrmling.Game.Scenes.GameScenes.Title, fx.Host.Runtime.Scenes.ActiveSceneName);
        Assert.False(panel.superBlackBase!.GameObject.ActiveSelf);
        Assert.True(panel.problemText!.GameObject.ActiveSelf);
        Assert.Contains("没有的地方", panel.problemText.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Holding_the_delete_control_clears_the_variable_only_after_2_5_s()
    {
        Player.SetVariable("挑战记录", 12);
        // The builder runs again on each LoadScene, so the second load at the end gets a new
        // control that has not been hidden yet.
        fx.Host.Runtime.Scenes.Register("WithDelete", _ =>
        {
            SEPlayer.CreateInScene();
            var canvas = Wyrmling.Engine.Ui.UiBuild.Canvas("C");
            var bar = Wyrmling.Engine.Ui.UiBuild.ProgressBar("Bar", canvas.Transform, System.Numerics.Vector2.Zero, new(300, 30), Color.Black, Color.White);
            var d = bar.GameObject.AddComponent<DeleteHistory>();
            d.variableName = "挑战记录";
            d.progressBar = bar;
        });
        fx.Host.Runtime.Scenes.LoadScene("WithDelete");
        fx.Step(2);
        var del = TitleFixture.Component<DeleteHistory>("Bar");
        del.StartAddBarValue();
        fx.RunFor(2f);
        del.ClearBar();
        Assert.Equal(12, Player.IntVariable("挑战记录"));
        Assert.Equal(0f, del.progressBar!.Value);
        // The second hold starts from zero. Were the first 2 s kept, 2 + 2.45 s would be past the
        // limit and the variable would already be cleared.
        del.StartAddBarValue();
        fx.RunFor(2.45f);
        Assert.Equal(12, Player.IntVariable("挑战记录"));
        // Brings this hold to 2.55 s, just beyond the 2.5 s limit.
        fx.RunFor(0.1f);
        Assert.Equal(0, Player.IntVariable("挑战记录"));
        Assert.False(del.GameObject.ActiveSelf);

        // With nothing to delete the control hides itself when its scene starts.
        fx.Host.Runtime.Scenes.LoadScene("WithDelete");
        fx.Step(2);
        // The search must include inactive objects, or the hidden bar would not be found at all.
        Assert.False(GameObject.Find("Bar", true)!.ActiveSelf);
    }
}
