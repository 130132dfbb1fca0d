/*
 * Runs battles whose controls the presenter builds and works them through simulated keys, clicks
 * and pointer moves. PresenterControlTests follows the battle between initializing, normal,
 * sequencing, paused and frozen, and checks the veil and the system buttons at each change.
 * SkillWindowTests opens and closes the skill windows by key and by pointer. Input queued directly
 * on the host names a coming frame, such as Host.Frame + 1, and has its effect when the host steps
 * there. Fades and delays need a further run of the host before their end state can be checked.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The controls as the presenter builds them: the encounter, the system buttons around actions, escaping.</summary>
public class PresenterControlTests
{
    /// <summary>
    /// The presenter's reference can outlast the object, so a destroyed mask is reported as null
    /// just like one that was never made.
    /// </summary>
    private static FrozenMask? Mask(ControlRig rig) => rig.Presenter.frozenMask is { IsDestroyed: false } m ? m.GetComponent<FrozenMask>() : null;

    [Fact]
    public void The_encounter_holds_the_battle_and_normal_comes_only_after_the_condition_banner_and_0_35_s()
    {
        using var rig = new ControlRig(presenter: true);
        // The contract condition is set before the scene loads, so that the encounter has a banner
        // to show. The rig must not run on to the normal state, as the way there is what is
        // tested.
        rig.Start(runToNormal: false, beforeLoad: () =>
        {
            Enemy.canContract = true;
            Enemy.team.Dragons[0].contractCondition = ItemSystemUtility.GetItemCopy<ItemCondition>("只需击败", ItemType.Condition)!;
        });
        var model = rig.Model;
        Assert.NotNull(Mask(rig));
        // 3.4 s is just short of the encounter's 3.5 s, so the battle must still be held.
        rig.Host.RunUntil(() => model.totalTime >= 3.4f);
        Assert.True(model.IsInitializing);
        Assert.NotNull(Mask(rig));
        // 3.5 s, the veil's 0.3 s, the banner until a key sends it off (it leaves in 0.5 s), then 0.35 s.
        Assert.True(rig.Host.RunUntil(() => GameObject.FindObjectsOfType<ContractCondition>().FirstOrDefault() is { canLeave: true }, 2000));
        // The banner can already be dismissed, yet without a key the battle stays held.
        Assert.False(model.IsNormal);
        float pressedAt = model.totalTime;
        rig.Press(Key.Space);
        rig.Host.RunUntil(() => model.IsNormal, 2000);
        // Leaving takes 0.5 s and the pause after it 0.35 s, so 0.85 s on the battle's clock. The
        // range of 0.82 to 0.93 s allows for whole frames.
        Assert.InRange(model.totalTime - pressedAt, 0.5f + 0.35f - 0.03f, 0.5f + 0.35f + 0.08f);
        Assert.Null(Mask(rig));
        // The buttons come back with a fade, so full alpha is checked 0.3 s after the battle turns
        // normal.
        rig.Host.RunFor(0.3f);
        Assert.True(rig.Buttons.Pause!.canClick);
        Assert.Equal(1f, rig.Buttons.pauseButton!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void Below_story_progress_4_the_system_buttons_stay_hidden_after_the_encounter()
    {
        using var rig = new ControlRig(presenter: true);
        // 3 is the highest progress below the threshold. The wait of 0.5 s is longer than the 0.3
        // s in which the buttons appear in the encounter test, so a late fade would be caught.
        Player.StoryProgress = 3;
        rig.Start();
        rig.Host.RunFor(0.5f);
        Assert.False(rig.Buttons.Pause!.canClick);
        Assert.Equal(0f, rig.Buttons.pauseButton!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void An_action_hides_the_system_buttons_and_they_come_back_when_the_battle_is_normal()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        rig.Host.RunFor(0.3f);
        rig.MakeReady();
        rig.Press(Key.Q);
        Assert.True(rig.Model.IsSequencing);
        Assert.False(rig.Buttons.Pause!.canClick);
        // The same key pauses a normal battle; during the action it must change nothing. The end
        // of the test presses it again to show that it works once more.
        rig.Press(Key.Space);
        Assert.True(rig.Model.IsSequencing);
        rig.Host.RunUntil(() => rig.Model.IsNormal, 5000);
        rig.Host.RunFor(0.3f);
        rig.Press(Key.Space);
        Assert.True(rig.Model.IsPaused);
    }

    [Fact]
    public void Escape_asks_over_a_veil_and_Escape_cancels_back_to_normal()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        rig.Host.RunFor(0.3f);
        rig.Press(Key.Escape);
        Assert.True(rig.Model.IsFrozen);
        // Kept in a variable because Mask returns null once the mask is destroyed, and the last
        // checks need the object itself.
        var mask = Mask(rig)!;
        Assert.False(mask.fromPause);
        Assert.True(mask.escapeAsk!.ActiveSelf);
        Assert.False(mask.encounterAnim!.ActiveSelf);
        Assert.Equal(FrozenMask.EscapeVeil, mask.Veil!.Color);

        rig.Press(Key.Escape);
        // The question disappears with the key press, while the mask itself takes up to 0.7 s to
        // go and give the battle back.
        Assert.False(mask.escapeAsk.ActiveSelf);
        rig.Host.RunFor(0.7f);
        Assert.True(rig.Model.IsNormal);
        Assert.True(mask.IsDestroyed);
        // Cancelling must leave no result behind, since a set result would mean that the battle
        // had ended.
        Assert.Equal(Player.ResultNone, Player.battleResult);
    }

    [Fact]
    public void Escape_from_the_pause_returns_to_the_pause_with_its_items_but_without_the_hint()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        rig.Host.RunFor(0.3f);
        rig.Press(Key.Space);
        Assert.NotNull(rig.Buttons.pauseHint);
        rig.Click(rig.Buttons.escapeButton!);
        Assert.True(rig.Model.IsFrozen);
        // The mask remembers where it was opened from, and this flag decides whether cancelling
        // leads back to the pause or to the normal state.
        Assert.True(Mask(rig)!.fromPause);
        Assert.Null(rig.Buttons.pauseHint);

        // The answer is found by the child's name, so renaming "No" in the question breaks this
        // line.
        var no = Mask(rig)!.escapeAsk!.Transform.Find("No")!.GameObject;
        rig.Click(no);
        rig.Host.RunFor(0.7f);
        Assert.True(rig.Model.IsPaused);
        // The pause's items and its own mask colour must be back, not just the paused state. The
        // hint, which was removed when the question opened, stays away.
        Assert.True(rig.Buttons.battleSpeed!.ActiveSelf);
        Assert.True(rig.Buttons.cameraOffsetButton!.ActiveSelf);
        Assert.Equal(SystemButtons.PauseMaskColor, GameObject.Find(SystemButtons.PauseMaskObject)!.GetComponent<Image>()!.Color);
        Assert.Null(rig.Buttons.pauseHint);
    }

    [Fact]
    public void Space_in_the_question_escapes_the_battle_and_the_mask_leaves_the_situation_alone()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        rig.Host.RunFor(0.3f);
        rig.Press(Key.Escape);
        rig.Press(Key.Space);
        // The result is written in the same press, before the mask has left.
        Assert.Equal(Player.ResultEscape, Player.battleResult);
        rig.Host.RunFor(0.4f);
        // Cancelling turns the battle normal when the mask goes; after an escape the mask must not
        // do so, or the finished battle would run on.
        Assert.False(rig.Model.IsNormal);
    }

    [Fact]
    public void Where_escaping_is_banned_the_button_keeps_its_banned_picture_and_only_plays_the_banned_sound()
    {
        using var rig = new ControlRig(presenter: true);
        // The battle's definition allows escaping; this one forbids it afterwards.
        rig.Start(beforeLoad: () => Player.canEscape = false);
        rig.Host.RunFor(0.3f);
        var picture = rig.Buttons.escapeButton!.GetComponent<Image>()!;
        Assert.Same(rig.Buttons.EscapePicBanned, picture.Sprite);
        // Puts the pointer over the button, since a hover must not replace the banned picture
        // either.
        rig.Host.Input.MoveMouse(rig.Host.Frame + 1, rig.ScreenCentre(rig.Buttons.escapeButton));
        rig.Host.Step(2);
        Assert.Same(rig.Buttons.EscapePicBanned, picture.Sprite);
        rig.Press(Key.Escape);
        rig.Click(rig.Buttons.escapeButton);
        Assert.True(rig.Model.IsNormal);
        // The key and the click are refused once each, which makes two sounds.
        Assert.Equal(2, rig.Banned);
        Assert.Null(Mask(rig));
        Assert.Same(rig.Buttons.EscapePicBanned, picture.Sprite);
    }
}

/// <summary>
/// The skill windows as keys and the pointer open them. They are counted by tag over the whole
/// scene, so a window left behind by another slot would show up in the count.
/// </summary>
public class SkillWindowTests
{
    private static int OpenWindows => GameObject.FindGameObjectsWithTag(FloatingWindow.Tag).Count;

    [Fact]
    public void Shift_Q_opens_the_first_skills_window_and_Shift_Q_again_closes_all_of_them()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        // Shift stays down for the whole test: the later presses of Q, W and R send no new Shift.
        // Q comes one frame later so that Shift is already held when it arrives.
        rig.Host.Input.Press(rig.Host.Frame + 1, Key.LeftShift, 30);
        rig.Host.Input.Press(rig.Host.Frame + 2, Key.Q);
        rig.Host.Step(3);
        var trigger = rig.Bar.slots[0]!.GetComponent<SkillTrigger>()!;
        Assert.True(trigger.FloatingWindowOpen);
        Assert.Equal(1, OpenWindows);
        Assert.True(rig.Model.IsNormal, "Shift held: the key opens the window and casts nothing");
        // An open window slows the battle to a tenth of its speed; closing the last one restores
        // the exact value.
        Assert.Equal(Player.battleSpeed / 10f, rig.Host.Runtime.Time.TimeScale, 4);

        rig.Host.Input.Press(rig.Host.Frame + 1, Key.W);
        rig.Host.Step(2);
        // Another slot's key replaces the open window, so the count stays at one. The same key
        // pressed again closes it.
        Assert.Equal(1, OpenWindows);
        Assert.True(rig.Bar.slots[1]!.GetComponent<SkillTrigger>()!.FloatingWindowOpen);
        Assert.False(trigger.FloatingWindowOpen);

        rig.Host.Input.Press(rig.Host.Frame + 1, Key.W);
        rig.Host.Step(2);
        Assert.Equal(0, OpenWindows);
        Assert.Equal(Player.battleSpeed, rig.Host.Runtime.Time.TimeScale);

        // The fourth slot is empty: Shift+R opens nothing.
        rig.Host.Input.Press(rig.Host.Frame + 1, Key.R);
        rig.Host.Step(2);
        Assert.Equal(0, OpenWindows);
        // The empty slot is ignored silently, without the banned sound.
        Assert.Equal(0, rig.Banned);
    }

    [Fact]
    public void Hovering_a_slot_opens_its_window_and_leaving_closes_it_but_not_while_the_slot_fades()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        var slot = rig.Bar.slots[0]!;
        rig.Host.Input.MoveMouse(rig.Host.Frame + 1, rig.ScreenCentre(slot));
        rig.Host.Step(2);
        Assert.Equal(1, OpenWindows);
        // A point away from the slot, so the pointer leaves it.
        rig.Host.Input.MoveMouse(rig.Host.Frame + 1, new System.Numerics.Vector2(5f, 450f));
        rig.Host.Step(2);
        Assert.Equal(0, OpenWindows);

        // Starts the exchange show. While the slots fade, the pointer resting on one must open
        // nothing.
        rig.Bar.ExchangeSkillSlots();
        rig.Host.Input.MoveMouse(rig.Host.Frame + 1, rig.ScreenCentre(slot));
        rig.Host.Step(2);
        Assert.Equal(0, OpenWindows);
        // The show ends with the pointer still there: its window opens.
        rig.Host.RunFor(3f);
        Assert.Equal(1, OpenWindows);
    }
}
