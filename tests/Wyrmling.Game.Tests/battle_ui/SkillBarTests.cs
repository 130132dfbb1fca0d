/*
 * Drives a battle's skill bar through a ControlRig and checks when a slot casts, refuses with the
 * banned sound or changes its look. Apart from the border position table and the skill names at
 * the end, a test starts the rig, sets the creature's cp or the static Player settings, sends keys
 * or clicks, and steps the host before reading the results. Usability is steered through cp: zero
 * makes a filled slot unusable, and MakeReady makes it castable.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

public class SkillBarTests
{
    private const int WaveSlot = 1; // the fixture creature's second skill, on W

    [Fact]
    public void Held_W_casts_in_the_first_normal_usable_frame_with_one_banned_sound_on_the_press()
    {
        using var rig = new ControlRig();
        rig.Start();
        // With no cp the press lands on an unusable skill, which accounts for the one banned
        // sound; the loop then relies on stepping alone to make the skill usable.
        rig.Player1.cp = 0;
        Player.Team.Sp = 100f;
        rig.Host.Input.Press(rig.Host.Frame + 1, Key.W, 100_000);
        bool usableBefore = false;
        int frames = 0;
        // The 5000-frame cap turns a key that never casts into a failed assertion instead of an
        // endless loop.
        while (!rig.Model.IsSequencing && frames++ < 5000)
        {
            // Read before the step, so after the loop it holds the usability just before the
            // casting frame. If the cast came a frame late, this would be true and the test would
            // fail.
            usableBefore = rig.Slot(WaveSlot).CanUseSkill;
            rig.Host.Step();
        }
        Assert.True(rig.Model.IsSequencing, "the held key never cast");
        Assert.False(usableBefore, "the skill was usable a frame before it was cast");
        Assert.Equal(BattleScopeSkills.Wave, rig.Model.Sequence!.skill?.itemName);
        Assert.Equal(1, rig.Banned);

        // Still held through the whole action: silent, and a second cast comes once it is usable again.
        rig.Host.RunUntil(() => rig.Model.IsNormal, 5000);
        rig.Player1.cp = 10000;
        rig.Host.Step();
        Assert.True(rig.Model.IsSequencing);
        Assert.Equal(1, rig.Banned);
    }

    [Fact]
    public void Below_story_progress_4_the_keys_do_nothing_and_no_key_label_shows()
    {
        using var rig = new ControlRig();
        // 3 is the last value below the threshold, and it is set before Start so the bar starts
        // with it.
        Player.StoryProgress = 3;
        rig.Start();
        rig.MakeReady();
        rig.Press(Key.Q);
        // The skill is ready, so no cast together with no banned sound means the key is ignored,
        // not refused.
        Assert.True(rig.Model.IsNormal);
        Assert.Equal(0, rig.Banned);
        Assert.All(rig.Bar.keys.Concat(rig.Bar.greyKeys).Concat(rig.Bar.shiftKeys), k => Assert.False(k!.ActiveSelf));

        rig.Click(rig.Bar.slots[0]!);
        Assert.True(rig.Model.IsSequencing, "a click still casts");
    }

    [Fact]
    public void Key_labels_follow_usability_and_the_pause_shows_the_shift_hints_on_filled_slots()
    {
        using var rig = new ControlRig();
        rig.Start();
        rig.Player1.cp = 0;
        rig.Host.Step();
        Assert.True(rig.Bar.greyKeys[0]!.ActiveSelf);
        Assert.False(rig.Bar.keys[0]!.ActiveSelf);
        rig.MakeReady();
        rig.Host.Step();
        Assert.True(rig.Bar.keys[0]!.ActiveSelf);
        Assert.False(rig.Bar.greyKeys[0]!.ActiveSelf);

        rig.Model.SetSituationPaused();
        rig.Host.Step();
        // Only the first two of the four slots hold skills here, hence two hints on and two off.
        Assert.Equal(new[] { true, true, false, false }, rig.Bar.shiftKeys.Select(k => k!.ActiveSelf));
        Assert.All(rig.Bar.keys.Concat(rig.Bar.greyKeys), k => Assert.False(k!.ActiveSelf));
        Assert.Equal(Color.White, rig.Slot(0).skillIcon!.Color);
    }

    [Fact]
    public void Under_auto_control_a_click_only_plays_the_banned_sound()
    {
        using var rig = new ControlRig();
        rig.Start();
        Player.IsAutoControlBattle = true;
        // Made ready first, so the refusal can only come from auto control and not from missing
        // cp.
        rig.MakeReady();
        rig.Click(rig.Bar.slots[0]!);
        Assert.True(rig.Model.IsNormal);
        Assert.Equal(1, rig.Banned);
        // The count stays at 1 because a right click is not answered at all, not even with the
        // sound.
        rig.Click(rig.Bar.slots[0]!, MouseButton.Right);
        Assert.Equal(1, rig.Banned);
    }

    [Fact]
    public void A_click_casts_a_usable_skill_and_an_unusable_or_empty_slot_plays_the_banned_sound()
    {
        using var rig = new ControlRig();
        rig.Start();
        rig.Player1.cp = 0;
        // One refusal for a filled slot without cp and one for the empty slot 3 make the expected
        // two.
        rig.Click(rig.Bar.slots[0]!);
        rig.Click(rig.Bar.slots[3]!);
        Assert.Equal(2, rig.Banned);
        rig.MakeReady();
        rig.Click(rig.Bar.slots[0]!);
        Assert.True(rig.Model.IsSequencing);
        Assert.Equal(BattleScopeSkills.Tackle, rig.Model.Sequence!.skill?.itemName);
    }

    [Fact]
    public void The_frame_animates_once_when_the_skill_becomes_usable_and_back_when_it_stops()
    {
        using var rig = new ControlRig();
        rig.Start();
        rig.Player1.cp = 0;
        rig.Host.Step(2);
        var border = rig.Slot(0).Borders[0]!;
        Assert.Equal(0f, border.Color.A);
        rig.MakeReady();
        rig.Host.Step();
        Assert.True(rig.Host.Runtime.Tweens.IsTweening(border, TweenKind.Color));
        // 0.3 s outlasts the tween, so the end colour and position can be compared exactly.
        rig.Host.RunFor(0.3f);
        Assert.Equal(Color.White, border.Color);
        // Borders counts from 0 but the position functions count from 1, so Borders[0] is piece 1.
        Assert.Equal(SkillButton.InPosOfBorderN(1), border.RectTransform.AnchoredPosition);

        // Staying usable starts nothing new.
        rig.Host.RunFor(0.5f);
        // A tween restarted in each usable frame would still be running here.
        Assert.False(rig.Host.Runtime.Tweens.IsTweening(border, TweenKind.Color));

        rig.Player1.cp = 0;
        rig.Host.Step();
        Assert.True(rig.Host.Runtime.Tweens.IsTweening(border, TweenKind.Color));
        rig.Host.RunFor(0.3f);
        Assert.Equal(0f, border.Color.A);
        Assert.Equal(SkillButton.OutPosOfBorderN(1), border.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Pieces 1 to 4 shift by 10 on both axes between out and in, for example -43.8 to -33.8 and
    /// 22.3 to 32.3 for piece 1. Pieces 1 and 3 are point mirrors, as are 2 and 4. The numbers 0
    /// and 5 just outside the range give zero instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, -43.8f, 22.3f, -33.8f, 32.3f)]
    [InlineData(2, -57.2f, -5.3f, -47.2f, -15.3f)]
    [InlineData(3, 43.8f, -22.3f, 33.8f, -32.3f)]
    [InlineData(4, 57.2f, 5.3f, 47.2f, 15.3f)]
    [InlineData(0, 0f, 0f, 0f, 0f)]
    [InlineData(5, 0f, 0f, 0f, 0f)]
    public void Frame_pieces_have_their_out_and_in_positions(int n, float ox, float oy, float ix, float iy)
    {
        Assert.Equal(new System.Numerics.Vector2(ox, oy), SkillButton.OutPosOfBorderN(n));
        Assert.Equal(new System.Numerics.Vector2(ix, iy), SkillButton.InPosOfBorderN(n));
    }

    [Fact]
    public void Slots_show_cost_and_category_and_an_empty_slot_a_transparent_dash()
    {
        using var rig = new ControlRig();
        rig.Start();
        Assert.Equal("10", rig.Slot(0).costText!.Content);
        Assert.Same(rig.Slot(0).physicalIcon, rig.Slot(0).categoryIcon!.Sprite);
        Assert.Same(rig.Slot(1).phantomIcon, rig.Slot(1).categoryIcon!.Sprite);
        var empty = rig.Slot(3);
        Assert.Equal(SkillButton.EmptyCost, empty.costText!.Content);
        // The dash is still written to the text; only its zero alpha hides it.
        Assert.Equal(0f, empty.costText.Color.A);
        Assert.Same(empty.nullIcon, empty.categoryIcon!.Sprite);
        Assert.Equal(0f, empty.skillIcon!.Color.A);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_swap_the_slots_stay_hidden_2_5_s_and_stay_hidden_when_the_battle_was_left(bool frozen)
    {
        using var rig = new ControlRig();
        rig.Start();
        rig.Bar.ExchangeSkillSlots();
        rig.Host.RunFor(0.3f);
        var slot = rig.Slot(0);
        Assert.True(slot.isTweening);
        Assert.Equal(0f, slot.OwnImage!.Color.A);
        if (frozen) rig.Model.SetSituationFrozen();
        // 0.3 + 2.1 = 2.4 s, just short of the 2.5 s delay; the next 0.5 s reaches 2.9 s and
        // leaves time to fade in. When frozen, the slot stays hidden and isTweening stays true.
        rig.Host.RunFor(2.1f);
        Assert.Equal(0f, slot.OwnImage.Color.A);
        rig.Host.RunFor(0.5f);
        Assert.Equal(frozen ? 0f : 1f, slot.OwnImage.Color.A);
        Assert.Equal(frozen, slot.isTweening);
    }
}

internal static class BattleScopeSkills
{
    public const string Tackle = Tests.Battle.BattleScope.Tackle, Wave = Tests.Battle.BattleScope.Wave;
}
