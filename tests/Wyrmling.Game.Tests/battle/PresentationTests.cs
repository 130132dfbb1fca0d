/*
 * Checks what a battle shows: skill effects, the pause on a hit, skeleton scale and popups. Each
 * test starts a battle in a BattleScope, then casts a skill or calls a SkillSequence, the model or
 * the view directly. Results are read from the calls recorded by the scope's view, from the
 * puppets, or from popup objects found by tag. Popups and pauses run on game time, so the host has
 * to be advanced before a delayed change can be seen.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.Battle;

public class PresentationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skill_animation_option_silences_only_the_skill_effect(bool banned)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        Player.BanSkillAnim = banned;
        // A full gauge, so the cast in slot 0 is not refused; the option has to be set before that
        // cast.
        Player.Team.ActiveDragon.Cp = 10000;
        model.PlayerCastSkill(0);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 1000));
        var view = scope.View;
        Assert.Equal(!banned, view.Called("EmitSkillEffect"));
        Assert.True(view.Called("EmitHCPEffect(0,enemy)"), "the hit effect plays either way");
    }

    [Fact]
    public void A_hit_pauses_the_damaged_side_for_half_a_second()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        // No skill routine runs here, so the user and both skeletons, which a cast would need, are
        // filled in by hand.
        s.user = Player.Team.ActiveDragon;
        s.skeletonObject = scope.View.PlayerDragonSkeleton;
        s.opponentSkeletonObject = scope.View.EnemyDragonSkeleton;
        var enemyPuppet = scope.View.EnemyDragonSkeleton!.GetComponent<Puppet>()!;
        var playerPuppet = scope.View.PlayerDragonSkeleton!.GetComponent<Puppet>()!;
        // False names the enemy as the damaged side: its puppet stops at once while the player's
        // keeps moving.
        s.ShowHPDamageAnim(false);
        Assert.Equal(0f, enemyPuppet.TimeScale);
        Assert.Equal(1f, playerPuppet.TimeScale);
        // Just past the half second, by which time the puppet has to be running again.
        scope.Host.RunForGameTime(0.55f);
        Assert.Equal(1f, enemyPuppet.TimeScale);
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(211, 3.4f)]
    public void A_rebuilt_enemy_skeleton_stands_at_the_battle_scale(int battleID, float scale)
    {
        using var scope = new BattleScope();
        scope.StartNormalBattle();
        // The scale depends on the static battle ID, which is changed for the rebuild alone. The
        // finally block puts it back even when the assertion fails, so the change does not leak
        // into later steps.
        Enemy.battleID = battleID;
        try
        {
            scope.View.RefreshSkeleton(false);
            Assert.Equal(new System.Numerics.Vector3(scale), scope.View.EnemyDragonSkeleton!.Transform.LocalScale);
        }
        finally
        {
            Enemy.battleID = BattleScope.WildBattle;
        }
        scope.View.RefreshSkeleton(true);
        // The sign is dropped because a mirrored skeleton has a negative X scale; only its size
        // matters here.
        Assert.Equal(0.3f, MathF.Abs(scope.View.PlayerDragonSkeleton!.Transform.LocalScale.X));
    }

    /// <summary>
    /// Type 9 gives the same phrase and white colour as type 0, the fallback for a number without
    /// an entry of its own.
    /// </summary>
    [Theory]
    [InlineData(0, "空无", 1f, 1f, 1f)]
    [InlineData(1, "变革", 0.6f, 0.7f, 0.77f)]
    [InlineData(3, "侵蚀", 0.5f, 0.34f, 0.83f)]
    [InlineData(9, "空无", 1f, 1f, 1f)]
    public void Type_change_popups_name_the_type_in_its_colour(int type, string phrase, float r, float g, float b)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        scope.Host.Step();
        s.ShowTypeChangePopup(type, true);
        // Single also asserts that the change raised exactly one popup.
        var popup = GameObject.FindGameObjectsWithTag(PopupMove.Tag).Single().GetComponent<PopupMove>()!;
        Assert.EndsWith(phrase, popup.Content, StringComparison.Ordinal);
        Assert.Equal(new Color(r, g, b), popup.textColor);
        Assert.Equal(1, popup.Line);
        // The team display is told to refresh for the player's side as well, not only the popup
        // shown.
        Assert.Contains(scope.View.received, m => m.Message == PlayerInformation.Wyrmling.Messages.RefreshTeam && m.IsPlayer == true);
    }

    /// <summary>
    /// The first number picks HP, SP or CP, and the flag picks the sign. A CP number is already a
    /// percentage: 25 reads "25%", not 25 gauge points.
    /// </summary>
    [Theory]
    [InlineData(1, true, 12, "HP + 12")]
    [InlineData(2, false, 5, "SP - 5")]
    [InlineData(3, true, 25, "CP + 25%")]
    public void Number_popups_read_the_kind_the_sign_and_the_number(int which, bool isPlus, int number, string text)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        s.ShowHpSpCpPopup(which, isPlus, number, false);
        var popup = GameObject.FindGameObjectsWithTag(PopupMove.Tag).Single().GetComponent<PopupMove>()!;
        Assert.Equal(text, popup.Content);
        Assert.False(popup.IsPlayer);
        Assert.Equal(PopupMove.Height(false, 1), popup.Transform.LocalPosition.Y);
    }

    [Fact]
    public void An_expired_state_shows_its_removal_after_the_popups_already_up()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        // Two popups on the player's side and the same line as the removal, which has to wait its
        // turn behind them.
        s.ShowTextOnlyPopup("a", 1, 1, 1, 1, true, 1);
        s.ShowTextOnlyPopup("b", 1, 1, 1, 1, true, 1);
        var state = Player.Team.ActiveDragon;
        var record = BattleScope.Record<ItemSystem.ItemState>(ItemSystem.ItemType.State, 18);
        model.ShowRemovedStatePopup(state, record);
        var removal = GameObject.FindObjectsOfType<StatesAddRemove>().Single().GetComponent<PopupMove>()!;
        Assert.False(removal.Shown);
        Assert.True(removal.Transform.LocalPosition.Y < -900f, "out of view until filled");
        // Three line-1 popups on the player's side, the waiting one included: 1.5 s.
        scope.Host.RunForGameTime(1.4f);
        Assert.False(removal.Shown);
        // The total is now 1.6 s, past the 1.5 s wait; at 1.4 s the popup was still hidden.
        scope.Host.RunForGameTime(0.2f);
        Assert.True(removal.Shown);
        Assert.StartsWith("- 灼伤", removal.Content, StringComparison.Ordinal);
    }
}
