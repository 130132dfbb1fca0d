/*
 * Checks what the battle presenter shows through its two status panels and the two creature
 * skeletons, and how swaps, refresh messages, fades, shakes and camera offsets change them. The
 * tests that look at the view call hud.Start first, since they read panels and skeletons through
 * hud.View, then change a panel, the team or the battle model, advance the host where time
 * matters, and read the widgets back. Player and Enemy are static, so tests that set hell mode or
 * camera offsets reset them in finally blocks. xUnit makes a new instance for each test case,
 * which gives each one its own HudScope, released by Dispose.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The presenter's start and refreshes, and the two status panels it feeds.</summary>
public sealed class StatusPanelTests : IDisposable
{
    private readonly HudScope hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_start_builds_both_panels_both_card_sets_and_the_group_rows_and_stages_both_creatures()
    {
        hud.Start();
        var view = hud.View;
        Assert.True(view.playerStatus!.isPlayer);
        Assert.False(view.enemyStatus!.isPlayer);
        Assert.Equal(BothSidesStatus.PlayerPlace, HudScope.Pos(view.playerStatus.GameObject));
        Assert.Equal(BothSidesStatus.EnemyPlace, HudScope.Pos(view.enemyStatus.GameObject));
        Assert.NotNull(view.playerDragonCards);
        Assert.NotNull(view.enemyDragonCards);
        Assert.NotNull(view.playerGroupStates);
        Assert.NotNull(view.enemyGroupStates);
        // Group state rows exist from the start, but the single-state rows are still null here;
        // the swap test below sees the player's row once the incoming creature carries a state.
        Assert.Null(view.playerSingleStates);
        Assert.Null(view.enemySingleStates);

        var player = view.PlayerDragonSkeleton!;
        var enemy = view.EnemyDragonSkeleton!;
        Assert.Equal((17, 18), (player.Layer, enemy.Layer));
        Assert.Equal(HudScope.PlayerDragon.BackPos, player.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(0.3f, 0.3f, 1f), player.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, enemy.Transform.LocalScale);
        Assert.Equal(Color.White, player.GetComponent<Puppet>()!.Color);
    }

    /// <summary>
    /// Only x is non-zero, which makes the shake sideways, and the enemy's 0.36 is twice the
    /// player's 0.18.
    /// </summary>
    [Theory]
    [InlineData(true, 0.18f)]
    [InlineData(false, 0.36f)]
    public void Each_skeleton_shakes_four_times_sideways_per_axis(bool isPlayer, float amount)
    {
        hud.Start();
        var skeleton = isPlayer ? hud.View.PlayerDragonSkeleton! : hud.View.EnemyDragonSkeleton!;
        var shaker = skeleton.GetComponent<SimpleShaker>()!;
        Assert.Equal((4, 3.5f, 1), (shaker.shakeCount, shaker.shakeSpeed, shaker.amplitudeTypeSelection));
        Assert.Equal(new System.Numerics.Vector3(amount, 0f, 0f), shaker.shakeAmount);
    }

    [Fact]
    public void Every_refresh_message_reaches_the_presenter_by_name()
    {
        hud.Start();
        var view = hud.View.GameObject;
        // SendMessage finds its receiver by method name and returns false when there is none, so
        // renaming a presenter method fails here; the message is passed as the assert text to show
        // which one broke.
        foreach (var message in RecordingBattleView.SideMessages)
            foreach (bool side in new[] { true, false })
                Assert.True(view.SendMessage(message, side), message);
        Assert.True(view.SendMessage(PlayerInformation.Wyrmling.Messages.RefreshTrinket));
        Assert.False(Log.Contains("has no receiver"));
    }

    [Fact]
    public void A_swap_by_the_team_refreshes_the_cards_and_the_panel_with_the_creature_that_came_in()
    {
        // One creature sits on the bench at index 0 of NotActiveDragons, yet SwapTo counts from 1,
        // so SwapTo(1) brings in that same creature.
        hud.Start(bench: 1);
        var incoming = Player.Team.NotActiveDragons[0];
        // Half HP and a state are set before the swap, so the panel can only show them if it read
        // the incoming creature and not the one that left.
        incoming.Hp = incoming.Mhp_ / 2;
        incoming.states.Add(HudScope.State(HudScope.Burn, 5f));
        // The swap is made on the team and not through the view, so what the asserts see after one
        // step is the presenter's own reaction.
        Player.Team.SwapTo(1);
        hud.Host.Step();
        var view = hud.View;
        Assert.Same(incoming, Player.Team.ActiveDragon);
        Assert.Equal(incoming.Hp.ToString(System.Globalization.CultureInfo.InvariantCulture), view.playerStatus!.hpText!.Content);
        Assert.Equal(0.5f, view.playerStatus.hpBarScript!.Value, 2);
        Assert.Same(ItemSystem.RecordIcons.CreatureCard(incoming), view.playerDragonCards!.dragonPics[0]!.Sprite);
        Assert.NotNull(view.playerSingleStates);
    }

    /// <summary>
    /// Each quarter holds 2500 points and its dot shows until that quarter is full. At 9999 three
    /// quarters are full and the last holds 2499 of 2500, or 0.9996, so its dot stays on. From
    /// 10000 the count starts over in the overcharge colour: 10000 gives four empty bars, 20000
    /// four full ones.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 0f, 0f, 0f, 0f }, new[] { true, true, true, true })]
    [InlineData(2500, false, new[] { 1f, 0f, 0f, 0f }, new[] { false, true, true, true })]
    [InlineData(9999, false, new[] { 1f, 1f, 1f, 2499f / 2500f }, new[] { false, false, false, true })]
    [InlineData(10000, true, new[] { 0f, 0f, 0f, 0f }, new[] { true, true, true, true })]
    [InlineData(20000, true, new[] { 1f, 1f, 1f, 1f }, new[] { false, false, false, false })]
    public void The_gauge_fills_four_quarters_and_again_in_the_bright_colour_from_10000(int cp, bool over, float[] fills, bool[] dots)
    {
        hud.Start();
        var panel = hud.View.playerStatus!;
        panel.SetCp(cp);
        Assert.Equal(over, panel.overChargeBackground!.ActiveSelf);
        for (int k = 0; k < 4; k++)
        {
            // Four decimals are needed to tell 0.9996 from a full bar.
            Assert.Equal(fills[k], panel.cpBarsScript[k]!.Value, 4);
            Assert.Equal(over ? BothSidesStatus.OverchargeBar : BothSidesStatus.NormalBar, panel.cpBarsScript[k]!.BarColor);
            Assert.Equal(dots[k], panel.allCpDots[k]!.ActiveSelf);
        }
    }

    /// <summary>
    /// Colour 0 adds no tag, while 1 and 2 put a colour tag in front; the plus sign depends on hell
    /// mode alone, as the last row shows with a colour but no plus.
    /// </summary>
    [Theory]
    [InlineData(45, 1, true, "<color=#FF9B06>Lv. 45+")]
    [InlineData(45, 0, false, "Lv. 45")]
    [InlineData(60, 2, true, "<color=#F82525>Lv. 60+")]
    [InlineData(7, 2, false, "<color=#F82525>Lv. 7")]
    public void The_level_is_coloured_by_the_boss_rate_and_marked_in_hell_mode(int level, int color, bool hell, string expected)
    {
        hud.Start();
        Player.HellMode = hell;
        // HellMode is static and would leak into later tests if a failing assert skipped the
        // reset.
        try
        {
            hud.View.enemyStatus!.SetName("穷尽", level, color);
            Assert.Equal(expected, hud.View.enemyStatus.levelText!.Content);
            Assert.Equal("穷尽", hud.View.enemyStatus.nameText!.Content);
        }
        finally { Player.HellMode = false; }
    }

    /// <summary>
    /// Both limits are inclusive, and the values on each side of them pin that: 6.99 gives 0, 7 and
    /// 9.99 give 1, 10 gives 2.
    /// </summary>
    [Theory]
    [InlineData(6.99f, 0)]
    [InlineData(7f, 1)]
    [InlineData(9.99f, 1)]
    [InlineData(10f, 2)]
    public void The_enemy_colour_is_1_from_a_boss_rate_of_7_and_2_from_10(float rate, int color) =>
        Assert.Equal(color, BattleManagerView.BossColor(rate));

    [Fact]
    public void The_enemy_shows_the_name_it_was_given_in_battle_and_the_sp_refresh_leaves_its_panel_alone()
    {
        hud.Start();
        // The name must reach the panel at once, since no frame is stepped before the assert.
        HudScope.EnemyDragon.ChangeNameInBattle("无名者");
        Assert.Equal("无名者", hud.View.enemyStatus!.nameText!.Content);
        // The enemy panel has no SP text, so SetSp must cope with a null text here, and a refresh
        // for the enemy side must leave the player's number equal to the team's SP.
        hud.View.enemyStatus.SetSp(57);
        hud.View.RefreshSp(false);
        Assert.Null(hud.View.enemyStatus.spText);
        Assert.Equal(((int)Player.Team.Sp).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.View.playerStatus!.spText!.Content);
    }

    /// <summary>
    /// After one second the texts are fully transparent, and at 3.2 seconds, past the 2.5 second
    /// wait, they are opaque again. In the second round the battle freezes right after the fade
    /// starts, and 3.5 seconds later the text is still transparent.
    /// </summary>
    [Fact]
    public void A_swap_fades_the_hp_display_and_brings_it_back_after_2_5_s_unless_the_battle_froze()
    {
        hud.Start();
        var enemy = hud.View.enemyStatus!;
        enemy.ExchangeHpBar();
        hud.Host.RunFor(1f);
        Assert.Equal(0f, enemy.hpText!.Color.A, 3);
        Assert.Equal(0f, enemy.nameText!.Color.A, 3);
        hud.Host.RunFor(2.2f);
        Assert.Equal(1f, enemy.hpText.Color.A, 3);

        enemy.ExchangeHpBar();
        hud.Model.SetSituationFrozen();
        hud.Host.RunFor(3.5f);
        Assert.Equal(0f, enemy.levelText!.Color.A, 3);
    }

    [Fact]
    public void A_shake_needs_both_caption_and_number_and_moves_them_back_to_rest()
    {
        hud.Start();
        var panel = hud.View.playerStatus!;
        // The rest position is taken before the shake, so the later assert shows that the number
        // returns exactly there and does not drift.
        var rest = HudScope.Pos(panel.hpText!.GameObject);
        panel.ShakeHp();
        hud.Host.Step(3);
        Assert.NotEqual(rest, HudScope.Pos(panel.hpText.GameObject));
        hud.Host.RunFor(3f);
        Assert.Equal(rest, HudScope.Pos(panel.hpText.GameObject));

        // With the caption gone, ShakeHp must not start a shake on the number alone; the number
        // still carries its SimpleShaker, whose flag tells.
        panel.hpTitle = null;
        panel.ShakeHp();
        Assert.False(panel.hpText.GameObject.GetComponent<SimpleShaker>()!.isShaking);
    }

    [Fact]
    public void A_creature_that_flips_faces_the_other_way_after_every_swap_in()
    {
        hud.Start(bench: 1);
        var incoming = Player.Team.NotActiveDragons[0];
        incoming.FlipBackWhenBattle = true;
        Player.Team.SwapTo(1);
        // The refresh is called directly with no frame stepped, so the puppet is still at the
        // transparent start of its appearance, while the flip already shows as a negative x scale.
        hud.View.RefreshSkeleton(true);
        Assert.Equal(new System.Numerics.Vector3(-0.3f, 0.3f, 1f), hud.View.PlayerDragonSkeleton!.Transform.LocalScale);
        Assert.Equal(Color.Clear, hud.View.PlayerDragonSkeleton.GetComponent<Puppet>()!.Color);
    }

    /// <summary>
    /// The enemy moves from its front position by five times the horizontal offset and twice the
    /// vertical one: 0.25 gives 1.25 and -0.5 gives -1, with z kept. In the giant battle it stays
    /// where it was.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(BattleManagerView.GiantBattle, true)]
    public void Camera_offsets_move_the_enemy_except_in_the_giant_battle(int battle, bool giant)
    {
        hud.Start();
        Enemy.battleID = battle;
        var enemy = hud.View.EnemyDragonSkeleton!;
        var before = enemy.Transform.LocalPosition;
        Player.BattleOffsetHorizonal = 0.25f;
        Player.BattleOffsetVertical = -0.5f;
        try
        {
            hud.View.MoveEnemySkeletonPosAfterCameraOffset();
            // The move takes time, so the position is read only after 0.3 seconds.
            hud.Host.RunFor(0.3f);
            var front = HudScope.EnemyDragon.FrontPos;
            var expected = giant ? before : new System.Numerics.Vector3(front.X + 1.25f, front.Y - 1f, before.Z);
            Assert.Equal(expected, enemy.Transform.LocalPosition);
        }
        finally { Player.BattleOffsetHorizonal = Player.BattleOffsetVertical = 0f; }
    }
}
