/*
 * Checks how the battle HUD shows states and stat stages, and how hovering them changes the
 * battle's time scale. Tests change the dragon's data first, then call the matching Refresh method
 * on the view and usually step a frame before reading positions, texts and colours. Pointer events
 * are sent straight to the trigger components, without a simulated cursor. The time scale and the
 * Player settings are shared by the hover tests, so a slow-down has to be undone by the code under
 * test, and changed settings by Dispose.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The single and group state rows, the stat-stage mark, and the state windows their icons open.</summary>
public sealed class StateRowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so no HUD is carried from one
    /// to the next.
    /// </summary>
    private readonly HudScope hud = new();

    public void Dispose()
    {
        // Player is static and outlives the instance. Without this reset a speed of 1.5 would leak
        // into tests that expect 1 and 0.1 without setting the speed themselves.
        Player.battleSpeed = 1f;
        Player.BanFloatingWindowSlowDown = false;
        hud.Dispose();
    }

    /// <summary>
    /// Fills the player's side only; the true passed to the refreshes selects it. The states must
    /// be in the list before the refreshes, and the step lets the rows update once. Calling it
    /// twice adds to the earlier states and does not replace them.
    /// </summary>
    private void Give(params ItemState[] states)
    {
        HudScope.PlayerDragon.states.AddRange(states);
        hud.View.RefreshSingleStates(true);
        hud.View.RefreshGroupStates(true);
        hud.Host.Step();
    }

    [Fact]
    public void Three_single_states_stand_55_apart_with_their_seconds_1_left_and_22_above()
    {
        hud.Start();
        // 7.9 is chosen to tell cutting off from rounding: the timer must read 7, not 8.
        Give(HudScope.State(HudScope.Burn, 7.9f, 10f), HudScope.State(HudScope.Regen, 3f), HudScope.State("重灼", 5f));
        var row = hud.View.playerSingleStates!;
        Assert.Equal(new Vector2(-220, 246), HudScope.Pos(row.GameObject));
        var frames = row.GameObject.GetComponentsInChildren<StateTrigger>();
        // The comparison relies on the child order being the display order, left to right.
        Assert.Equal(new[] { 0f, 55f, 110f }, frames.Select(f => HudScope.Pos(f.GameObject).X));
        // Starts at the second icon, so the offset of the first timer is not checked. The icon at
        // x 55 has its timer at x 54.
        for (int i = 1; i < 3; i++)
            Assert.Equal(HudScope.Pos(frames[i].GameObject) + new Vector2(-1, 22), HudScope.Pos(row.Timers[i]!.GameObject));
        Assert.Equal("7", row.Timers[0]!.Content);
        Assert.Equal(new[] { HudScope.Burn, HudScope.Regen, "重灼" }, frames.Select(f => f.myState!.itemName));
        Assert.Same(RecordIcons.State(frames[1].myState!), row.TimeMasks[1]!.GetComponentInChildren<Image>()!.Sprite);
    }

    [Fact]
    public void A_full_row_of_nine_player_states_with_their_seconds_stays_clear_of_the_skill_slots_and_their_keys()
    {
        hud.Start();
        Give(Enumerable.Range(0, 9).Select(i => HudScope.State(i % 2 == 0 ? HudScope.Burn : HudScope.Regen, 5f + i)).ToArray());
        var row = hud.View.playerSingleStates!;
        var stateBoxes = row.GameObject.GetComponentsInChildren<StateTrigger>().Select(f => f.GameObject)
            .Concat(row.Timers.Where(t => t is not null).Select(t => t!.GameObject))
            .Select(g => UiSystem.ScreenBounds((RectTransform)g.Transform)).ToList();
        // Nine icons and nine timers. The count keeps the overlap check from passing on a
        // half-built row.
        Assert.Equal(18, stateBoxes.Count);
        var bar = hud.View.skillSlots!.GetComponent<SkillSlots>()!;
        // Collects slots and keys with their child graphics, since a graphic may reach outside its
        // parent's box. Inactive objects are dropped because they cover nothing on screen.
        var barBoxes = bar.slots.Where(s => s is not null).Select(s => s!)
            .Concat(bar.keys.Where(k => k is not null).Select(k => k!))
            .SelectMany(g => g.GetComponentsInChildren<Graphic>().Select(x => x.GameObject).Append(g))
            .Where(g => g.ActiveInHierarchy && g.Transform is RectTransform)
            .Select(g => (g.Name, box: UiSystem.ScreenBounds((RectTransform)g.Transform))).ToList();
        // With no boxes the nested loops below would pass without comparing anything.
        Assert.NotEmpty(barBoxes);
        // Only an intersection with both width and height counts as an overlap, so boxes that
        // merely share an edge pass.
        foreach (var state in stateBoxes)
            foreach (var (name, box) in barBoxes)
                Assert.True(state.Intersect(box) is not { Width: > 0f, Height: > 0f }, $"a state box {state} overlaps {name} {box}");
    }

    /// <summary>
    /// The expected height is 48 * left / full - 24: a full state gives 24, half gives 0 and an
    /// expired one -24.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 24f)]
    [InlineData(5f, 10f, 0f)]
    [InlineData(0f, 10f, -24f)]
    public void The_time_mask_slides_down_48_over_the_state_while_its_picture_stays(float left, float full, float y)
    {
        hud.Start();
        Give(HudScope.State(HudScope.Burn, left, full));
        var mask = (RectTransform)hud.View.playerSingleStates!.TimeMasks[0]!.Transform;
        Assert.Equal(y, mask.AnchoredPosition.Y, 3);
        // The picture is a child of the mask, so it must move by the opposite amount to stand
        // still on screen while the mask slides.
        Assert.Equal(-y, ((RectTransform)mask.GetChild(0)).AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_rows_follow_the_running_state_and_a_permanent_one_shows_no_seconds()
    {
        hud.Start();
        var burn = HudScope.State(HudScope.Burn, 9.5f);
        var regen = HudScope.State(HudScope.Regen, 4f);
        regen.permanent = true;
        Give(burn, regen);
        var row = hud.View.playerSingleStates!;
        // Changed on the state object after the row was built and with no refresh, so the row has
        // to read the duration again as frames run: 2.2 shows as 2.
        burn.duration = 2.2f;
        hud.Host.Step();
        Assert.Equal(("2", ""), (row.Timers[0]!.Content, row.Timers[1]!.Content));
    }

    [Fact]
    public void No_single_state_means_no_row_and_the_group_row_fades_its_backdrop()
    {
        hud.Start();
        // The two kinds of row differ when empty: the single row does not exist and is null, while
        // the group row exists and only fades its backdrop.
        Assert.Null(hud.View.playerSingleStates);
        var group = hud.View.playerGroupStates!;
        Assert.Equal(Vector2.Zero, ((RectTransform)group.Transform).AnchorMin);
        Assert.Equal(new Vector2(114, 200), HudScope.Pos(group.GameObject));
        hud.Host.RunFor(0.6f);
        Assert.Equal(0f, group.container!.Color.A, 3);
        // Not an exact mirror of the player's row: x is -113 against 114.
        Assert.Equal(new Vector2(-113, -200), HudScope.Pos(hud.View.enemyGroupStates!.GameObject));
    }

    [Fact]
    public void A_third_group_state_is_logged_and_left_out()
    {
        hud.Start();
        Give(HudScope.State(HudScope.GroupA, 6f), HudScope.State(HudScope.GroupB, 6f), HudScope.State(HudScope.GroupC, 6f));
        var group = hud.View.playerGroupStates!;
        Assert.Equal(1, Log.Count(BattleGroupStates.TooManyStates));
        Assert.Equal(Color.White, group.background1!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, group.background2!.GetComponent<Image>()!.Color);
        Assert.Equal((HudScope.GroupA, HudScope.GroupB),
            (group.background1.GetComponent<StateTrigger>()!.myState!.itemName, group.background2.GetComponent<StateTrigger>()!.myState!.itemName));
        // The count covers all three states given, including the one that has no background to
        // show it.
        Assert.Equal(3, group.groupStateCount);
    }

    [Fact]
    public void A_tenth_single_state_leaves_nine_icons_and_one_line_in_the_log()
    {
        hud.Start();
        Give(Enumerable.Range(0, 10).Select(i => HudScope.State(HudScope.Burn, 5f + i)).ToArray());
        var row = hud.View.playerSingleStates!;
        Assert.Equal(9, row.GameObject.GetComponentsInChildren<StateTrigger>().Count);
        Assert.Equal(1, Log.Count(BattleSingleStates.TooManyStates));
        // Further frames must not log again; the message belongs to the refresh, not to the
        // per-frame update.
        hud.Host.Step(3);
        Assert.Equal(1, Log.Count(BattleSingleStates.TooManyStates));
    }

    // Stat-stage mark -------------------------------------------------------------------------------------------------

    [Fact]
    public void Raised_and_lowered_stages_give_the_mixed_mark_and_the_sign_and_number_columns()
    {
        hud.Start();
        var dragon = HudScope.PlayerDragon;
        // One raised and one lowered stage together call for the mixed mark; a lone raised stage
        // gives the up mark.
        dragon.statsLevels = new[] { 2, 0, 0, -1, 0, 0 };
        hud.View.RefreshStatsLevels(true);
        var panel = hud.View.playerStatus!;
        var mark = panel.statsMark!.GetComponent<StatsLevel>()!;
        Assert.Same(panel.mixedMark, panel.statsMark.GetComponent<Image>()!.Sprite);
        string nl = Environment.NewLine;
        // A zero stage still gets a line with a space, which keeps the signs level with the
        // numbers in the other column. The sign is split off, so -1 becomes "-" here and "1"
        // there.
        Assert.Equal(StatsLevel.SignsHead + nl + string.Join("", new[] { "+", " ", " ", "-", " ", " " }.Select(s => s + nl)), mark.signs!.Content);
        Assert.Equal(StatsLevel.NumsHead + nl + string.Join("", new[] { "2", "0", "0", "1", "0", "0" }.Select(s => s + nl)), mark.nums!.Content);
        Assert.Equal(StatsLevel.HalfShown, panel.statsMark.GetComponent<Image>()!.Color);

        // With all six stages at zero the mark turns transparent, and the window stays closed.
        dragon.statsLevels = new int[6];
        hud.View.RefreshStatsLevels(true);
        Assert.Equal(Color.Clear, panel.statsMark.GetComponent<Image>()!.Color);
        Assert.False(panel.statsWindow!.ActiveSelf);
    }

    [Fact]
    public void Hovering_the_mark_opens_its_window_and_leaving_halves_it()
    {
        hud.Start();
        HudScope.PlayerDragon.statsLevels = new[] { 0, 1, 0, 0, 0, 0 };
        hud.View.RefreshStatsLevels(true);
        var panel = hud.View.playerStatus!;
        var mark = panel.statsMark!.GetComponent<StatsLevel>()!;
        Assert.Same(panel.upMark, panel.statsMark.GetComponent<Image>()!.Sprite);
        mark.OnPointerEnter(new PointerEventData());
        Assert.True(panel.statsWindow!.ActiveSelf);
        Assert.Equal(Color.White, panel.statsMark.GetComponent<Image>()!.Color);
        // Off Android, hovering the mark leaves the speed alone; compare the Android test below.
        Assert.Equal(1f, Runtime.Current.Time.TimeScale);
        mark.OnPointerExit(new PointerEventData());
        Assert.False(panel.statsWindow.ActiveSelf);
        Assert.Equal(StatsLevel.HalfShown, panel.statsMark.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void On_Android_the_mark_slows_the_battle_to_a_fifth_and_always_undoes_it_even_across_a_pause()
    {
        hud.Start();
        hud.Host.Runtime.App.Platform = RuntimePlatform.Android;
        // The setting and the running time scale are separate values, so both are set to start
        // from a consistent 1.5.
        Player.battleSpeed = 1.5f;
        Runtime.Current.Time.TimeScale = 1.5f;
        HudScope.PlayerDragon.statsLevels = new[] { 0, 0, -2, 0, 0, 0 };
        hud.View.RefreshStatsLevels(true);
        var mark = hud.View.playerStatus!.statsMark!.GetComponent<StatsLevel>()!;

        mark.OnPointerEnter(new PointerEventData());
        // A fifth of 1.5 is 0.3.
        Assert.Equal(0.3f, Runtime.Current.Time.TimeScale, 4);
        mark.OnPointerExit(new PointerEventData());
        Assert.Equal(1.5f, Runtime.Current.Time.TimeScale, 4);

        hud.Model.SetSituationPaused();
        mark.OnPointerEnter(new PointerEventData());
        // During a pause the touch applies no slow-down, so the exit that follows has nothing to
        // take back.
        Assert.Equal(1.5f, Runtime.Current.Time.TimeScale, 4);
        mark.OnPointerExit(new PointerEventData());
        // Back to normal first, or the next touch would again apply no slow-down and the last
        // check would prove nothing.
        hud.Model.SetSituationNormal();

        // Touched while running, let go during a pause: the slow-down it applied is still taken back.
        mark.OnPointerEnter(new PointerEventData());
        hud.Model.SetSituationPaused();
        mark.OnPointerExit(new PointerEventData());
        Assert.Equal(1.5f, Runtime.Current.Time.TimeScale, 4);
    }

    // State windows ---------------------------------------------------------------------------------------------------

    private StateTrigger FirstIcon(bool player) =>
        (player ? hud.View.playerSingleStates! : hud.View.enemySingleStates!).GameObject.GetComponentsInChildren<StateTrigger>()[0];

    [Fact]
    public void A_state_window_slows_the_battle_to_a_tenth_every_frame_until_it_closes()
    {
        hud.Start();
        Player.battleSpeed = 1.5f;
        Runtime.Current.Time.TimeScale = 1.5f;
        Give(HudScope.State(HudScope.Burn, 8f));
        var icon = FirstIcon(true);
        icon.OnPointerEnter(new PointerEventData());
        hud.Host.Step();
        // A tenth of the battle speed: 1.5 / 10 = 0.15.
        Assert.Equal(0.15f, Runtime.Current.Time.TimeScale, 4);
        // Another value is forced in while the window is open. The next frame must return to 0.15,
        // not 0.2, which shows that the slow-down is set anew from battleSpeed and not from the
        // current time scale.
        Runtime.Current.Time.TimeScale = 2f;
        hud.Host.Step();
        Assert.Equal(0.15f, Runtime.Current.Time.TimeScale, 4);
        Assert.Single(GameObject.FindGameObjectsWithTag(FloatingWindow.Tag));
        icon.OnPointerExit(new PointerEventData());
        hud.Host.Step();
        // Closing goes back to battleSpeed, not to the 2 forced in above.
        Assert.Equal(1.5f, Runtime.Current.Time.TimeScale, 4);
        Assert.Empty(GameObject.FindGameObjectsWithTag(FloatingWindow.Tag));
    }

    [Fact]
    public void With_the_ban_option_a_window_keeps_the_speed_and_a_refresh_under_an_open_window_restores_it()
    {
        hud.Start();
        Give(HudScope.State(HudScope.Burn, 8f));
        Player.BanFloatingWindowSlowDown = true;
        FirstIcon(true).OnPointerEnter(new PointerEventData());
        hud.Host.Step();
        Assert.Equal(1f, Runtime.Current.Time.TimeScale);

        // Lifting the ban while the window is open takes effect in the next frame, so the option
        // is not only read on opening. The battle speed is 1 here, which gives 0.1.
        Player.BanFloatingWindowSlowDown = false;
        hud.Host.Step();
        Assert.Equal(0.1f, Runtime.Current.Time.TimeScale, 4);
        // No pointer exit is sent, so the refresh itself has to lead to the slow-down ending;
        // otherwise the battle would stay at a tenth.
        hud.View.RefreshSingleStates(true);
        hud.Host.Step();
        Assert.Equal(1f, Runtime.Current.Time.TimeScale);
    }

    [Fact]
    public void The_players_window_opens_above_its_icon_the_enemys_below()
    {
        hud.Start();
        Give(HudScope.State(HudScope.Burn, 8f));
        // Give only serves the player, so the enemy's state is added and refreshed by hand, with
        // false for the enemy's side.
        HudScope.EnemyDragon.states.Add(HudScope.State(HudScope.Burn, 8f));
        hud.View.RefreshSingleStates(false);
        hud.Host.Step();
        foreach (bool player in new[] { true, false })
        {
            var icon = FirstIcon(player);
            icon.OnPointerEnter(new PointerEventData());
            var window = (RectTransform)icon.floatingWindow!.Transform;
            var iconBox = ((RectTransform)icon.Transform).GetWorldCorners();
            var windowBox = window.GetWorldCorners();
            // Corner 0 is a bottom corner and corner 1 a top one. The player's window must have
            // its bottom above the icon's top, and the enemy's its top below the icon's bottom.
            if (player) Assert.True(windowBox[0].Y > iconBox[1].Y, "above the icon");
            else Assert.True(windowBox[1].Y < iconBox[0].Y, "below the icon");
            Assert.Equal(HudScope.Burn, icon.floatingWindow.title!.Content);
            // Closes this window before the loop opens the one for the other side.
            icon.OnPointerExit(new PointerEventData());
        }
    }
}
