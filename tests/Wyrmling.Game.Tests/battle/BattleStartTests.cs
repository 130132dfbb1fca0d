/*
 * Plays the opening of a battle frame by frame and checks when the model leaves the initializing
 * situation, what that moment sets off, and which casts are refused outside normal. A test opens a
 * BattleScope, arranges the static Player and Enemy, starts the battle and then steps the host
 * until a condition or a battle-clock time is reached. Results are read from the model, from the
 * calls the view recorded and from the log. Order matters: speed, support and characters are set
 * before the battle starts, while talents and gauges of the active dragons are set after it.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class BattleStartTests
{
    /// <summary>
    /// Brackets two waits on the battle clock. The mask must still be up at 3.4 s and asked to hide
    /// by 3.55 s; after the banner goes, the battle must still be initializing at 0.3 s and normal
    /// between 0.34 and 0.4 s.
    /// </summary>
    [Fact]
    public void Normal_comes_only_after_the_mask_the_banner_and_a_further_0_35_s()
    {
        using var scope = new BattleScope();
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500));
        Enemy.BattleID = BattleScope.WildBattle;
        // A contract battle whose species the player lacks shows the condition banner.
        Enemy.canContract = true;
        Enemy.team.Dragons[0].contractCondition = ItemSystemUtility.GetItemCopy<ItemCondition>("只需击败", ItemType.Condition)!;
        scope.Host.Runtime.Scenes.LoadScene(BattleScene.Name);
        scope.Host.Step();
        scope.Quiet();
        var model = scope.Model;
        var view = scope.View;
        // Leaves the banner up until DismissBannerNow is called below; otherwise the check at 8 s
        // could not show that the banner holds the battle.
        view.autoDismissBanners = false;

        Assert.True(model.IsInitializing);
        scope.Host.RunUntil(() => model.totalTime >= 3.4f);
        Assert.False(view.Called("HideFrozenMask"));
        scope.Host.RunUntil(() => model.totalTime >= 3.55f);
        Assert.True(view.Called("HideFrozenMask"));
        scope.Host.RunUntil(() => model.totalTime >= 8f);
        Assert.True(view.Called("ShowCondition"));
        Assert.True(model.IsInitializing, "the banner holds the battle until it is dismissed");

        view.DismissBannerNow();
        // The last wait is measured from the dismissal, because the time the banner stays up is
        // arbitrary.
        float dismissed = model.totalTime;
        scope.Host.RunUntil(() => model.totalTime >= dismissed + 0.3f);
        Assert.True(model.IsInitializing);
        scope.Host.RunUntil(() => model.IsNormal, 200);
        Assert.InRange(model.totalTime - dismissed, 0.34f, 0.4f);
        Assert.True(view.Called("TheMomentToNormal"));
    }

    [Fact]
    public void Without_a_banner_the_battle_turns_normal_0_65_s_after_the_mask_is_asked_to_hide()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        // 3.5 s, the mask's 0.3 s fade, then 0.35 s.
        Assert.InRange(model.totalTime, 4.14f, 4.2f);
        Assert.False(scope.View.Called("ShowCondition"));
    }

    /// <summary>
    /// The battle clock ends near 4.15 s at each speed, while real time is that figure divided by
    /// the speed: about 4.15 s at 1, 2.08 s at 2 and 8.3 s at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_battle_speed_scales_real_time_but_not_the_battle_clock(float speed)
    {
        using var scope = new BattleScope();
        // Set before the start, since the time scale is read straight after it.
        Player.battleSpeed = speed;
        var model = scope.StartBattle();
        Assert.Equal(speed, scope.Host.Runtime.Time.TimeScale);
        int startFrame = scope.Host.Frame;
        scope.RunUntilNormal();
        // The mask's two waits end on frames, which cover more battle time at a higher speed.
        Assert.InRange(model.totalTime, 4.14f, 4.16f + 0.04f * speed);
        // The host counts 60 frames to a real second, so the 0.1 s tolerance below allows six
        // frames either way.
        float realSeconds = (scope.Host.Frame - startFrame) / 60f;
        Assert.InRange(realSeconds, 4.15f / speed - 0.1f, 4.15f / speed + 0.1f);
    }

    /// <summary>
    /// The talents are handed out during initializing, before the start effect is due. The player's
    /// sequence takes the battle out of normal, so the enemy's request is refused, and that refusal
    /// is the one log entry counted.
    /// </summary>
    [Fact]
    public void When_both_sides_start_with_the_start_talent_only_the_player_sequence_runs()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        var talent = ItemSystemUtility.GetItemCopy<ItemTalent>(BattleManagerModel.StartTalent, ItemType.Talent)!;
        Player.Team.ActiveDragon.talent = talent;
        Enemy.Team.ActiveDragon.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(BattleManagerModel.StartTalent, ItemType.Talent)!;
        scope.RunUntilNormal();
        scope.Host.Step(2);
        Assert.True(model.IsSequencing);
        Assert.Same(Player.Team.ActiveDragon, model.Sequence!.user);
        Assert.Equal(1, Log.Count(BattleManagerModel.CannotCreateSequenceMessage));
        // The start effect runs once: later normal steps never repeat it.
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 600));
        // Thirty more steps after the return to normal would add a second refusal if the start
        // effect ran again.
        scope.Host.Step(30);
        Assert.Equal(1, Log.Count(BattleManagerModel.CannotCreateSequenceMessage));
    }

    /// <summary>
    /// Shows that a sequence can exist while the situation is still initializing, so a sequence
    /// being present does not imply IsSequencing.
    /// </summary>
    [Fact]
    public void The_initial_sequence_plays_while_initializing_and_ends_without_touching_the_situation()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        scope.Host.Step(2);
        Assert.True(scope.View.Called("EncounterBanner"));
        // The reference is kept because the test later asks whether this very sequence was
        // destroyed, which may happen up to 60 steps after normal begins.
        var initial = model.Sequence;
        Assert.NotNull(initial);
        Assert.True(model.IsInitializing);
        Assert.True(scope.View.Called("HideSystemButtons"));
        scope.RunUntilNormal();
        Assert.True(scope.Host.RunUntil(() => initial!.IsDestroyed, 60));
        Assert.True(model.IsNormal);
    }

    [Fact]
    public void First_frame_sets_skill_points_and_creates_the_decision_rules()
    {
        using var scope = new BattleScope();
        // The enemy is not quieted here because the test looks for its DefaultAI object.
        var model = scope.StartBattle(quietEnemy: false);
        Assert.Equal(20f, Player.Team.Sp);
        Assert.Equal(20f, Enemy.Team.Sp);
        Assert.True(Player.isInBattle);
        Assert.Single(GameObject.FindObjectsOfType<Wyrmling.Game.EnemyAi.DefaultAI>());
        Assert.True(model.IsInitializing);
    }

    /// <summary>
    /// In both rows the player has the character and the support; they differ just in whether the
    /// character is set as together. Having the companion is therefore not enough for 40 points,
    /// and the enemy stays at 20 either way.
    /// </summary>
    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 20f)]
    public void Support_12_with_its_companion_in_the_party_starts_the_player_at_40_skill_points(bool companionInParty, float expected)
    {
        using var scope = new BattleScope();
        Player.AddCharacter("吕清成");
        if (companionInParty) Player.SetCharacterSituationTogether("吕清成");
        Player.support = ItemSystemUtility.GetItemCopy<ItemSupport>("吕清成的支援", ItemType.Support);
        scope.StartBattle();
        Assert.Equal(expected, Player.Team.Sp);
        Assert.Equal(20f, Enemy.Team.Sp);
    }

    public enum Situation { Initializing, Sequencing, Paused, Frozen }

    [Theory]
    [InlineData(Situation.Initializing)]
    [InlineData(Situation.Sequencing)]
    [InlineData(Situation.Paused)]
    [InlineData(Situation.Frozen)]
    public void A_skill_button_outside_normal_does_nothing(Situation situation)
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        // Initializing is tested by not running on; the other situations are entered from normal
        // by the switch below.
        if (situation != Situation.Initializing) scope.RunUntilNormal();
        // Both gauges are filled so that a lack of gauge cannot be what stops the player's cast,
        // and so that the enemy can cast in the Sequencing row.
        Player.Team.ActiveDragon.Cp = 10000;
        Enemy.Team.ActiveDragon.Cp = 10000;
        switch (situation)
        {
            case Situation.Sequencing: model.EnemyCastSkill(0); break;
            case Situation.Paused: model.SetSituationPaused(); break;
            case Situation.Frozen: model.SetSituationFrozen(); break;
        }
        // These values are taken after the switch, so whatever the enemy's own cast changed is
        // already in them and just the effect of the player's button is compared.
        var sequenceBefore = model.skillSequence;
        int timesBefore = Player.skillTimes;
        float spBefore = Player.Team.Sp;
        model.PlayerCastSkill(0);
        Assert.Equal(timesBefore, Player.skillTimes);
        Assert.Same(sequenceBefore, model.skillSequence);
        Assert.Equal(spBefore, Player.Team.Sp);
        Assert.Equal(10000, Player.Team.ActiveDragon.Cp);
    }

    /// <summary>
    /// The unknown name leaves no log entry during initializing but does in normal, so the
    /// situation is checked before the name is looked up. A failed lookup leaves the battle in
    /// normal.
    /// </summary>
    [Fact]
    public void A_named_enemy_skill_casts_only_in_normal_and_an_unknown_name_is_logged_there()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        var enemy = Enemy.Team.ActiveDragon;
        enemy.Cp = 10000;
        model.EnemyCastSkill("没有的技能");
        Assert.DoesNotContain(Log.Entries, e => e.Message == BattleManagerModel.NoSuchAiSkillMessage);
        Assert.True(model.IsInitializing);

        scope.RunUntilNormal();
        model.EnemyCastSkill("没有的技能");
        Assert.Contains(Log.Entries, e => e.Message == BattleManagerModel.NoSuchAiSkillMessage);
        Assert.True(model.IsNormal);

        // A cast by a known name starts the sequence at once and sets lastSkillID to 2, but has
        // not raised Enemy.skillTimes when the call returns.
        int timesBefore = Enemy.skillTimes;
        model.EnemyCastSkill(BattleScope.Wave);
        Assert.True(model.IsSequencing);
        Assert.Equal(2, enemy.lastSkillID);
        Assert.Equal(timesBefore, Enemy.skillTimes);
    }

    [Fact]
    public void A_sequence_asked_for_outside_normal_is_refused_with_the_log_message()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        // The first request itself leaves normal, which is why the identical second one returns
        // null.
        Assert.NotNull(model.CreateSkillSequence(true));
        Assert.True(model.IsSequencing);
        Assert.Null(model.CreateSkillSequence(true));
        Assert.Contains(Log.Entries, e => e.Message == BattleManagerModel.CannotCreateSequenceMessage);
    }
}
