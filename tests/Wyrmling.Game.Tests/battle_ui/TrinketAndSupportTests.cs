/*
 * Checks the two helpers a player can bring into battle: the trinket button, used by click or the
 * T key, and the support, which steps in on a timer. Each battle test builds a ControlRig, starts
 * the battle, places the button or the Supports object with a Put helper, then advances frames and
 * reads the model, the recorded view calls and the count of banned sounds. The Put helpers equip
 * the item before they build the object that uses it, and end with one frame so that the object
 * has run once before the test goes on. Times are compared with the model's realTime, or with
 * frames at 60 per second.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

public class TrinketAndSupportTests
{
    /// <summary>
    /// Builds a button on a panel of its own and returns it after one frame. The trinket is put on
    /// Player1 first, because RefreshContents decides between the filled and the empty look.
    /// </summary>
    private static TrinketButton PutTrinketButton(ControlRig rig, bool withTrinket)
    {
        if (withTrinket) rig.Player1.trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(ControlRig.TestTrinket, ItemType.Trinket);
        var panel = UiBuild.Rect("Panel", rig.Canvas.Transform, new System.Numerics.Vector2(-500f, -300f), new System.Numerics.Vector2(400f, 200f));
        var button = BattleControlTemplates.AddTrinketButton(panel, System.Numerics.Vector2.Zero, null);
        button.RefreshContents();
        rig.Host.Step();
        return button;
    }

    [Fact]
    public void Held_T_from_the_start_uses_the_trinket_silently_once_0_05_s_of_normal_time_have_passed()
    {
        using var rig = new ControlRig();
        // The battle is left in its opening, so the key goes down before a trinket may be used and
        // is then held for the rest of the test.
        rig.Start(runToNormal: false);
        var button = PutTrinketButton(rig, withTrinket: true);
        rig.Host.Input.Press(rig.Host.Frame + 1, Key.T, 100_000);
        float realTimeBefore = 0f;
        // Keeps the last realTime seen before the trinket sequence starts. Asking for realTime
        // above 0 stops a sequence during the opening from ending the wait too early.
        rig.Host.RunUntil(() =>
        {
            if (rig.Model.IsSequencing && rig.Model.realTime > 0f) return true;
            realTimeBefore = rig.Model.realTime;
            return false;
        }, 2000);
        Assert.True(rig.Model.IsSequencing);
        // The use may come at most about one frame after the 0.05 second limit: a frame at 60 per
        // second lasts 0.0167, and 0.02 leaves a little room.
        Assert.True(realTimeBefore <= 0.05f + 0.02f, $"used late, at {realTimeBefore}");
        Assert.True(rig.Model.realTime > 0.05f);
        Assert.True(rig.View.Called($"ShowSequenceAnim({BattleScope.PlayerSpecies},{ControlRig.TestTrinket})"));
        // Pressed while the battle was still opening: the one not-allowed sound of the press.
        Assert.Equal(1, rig.Banned);
        Assert.True(button.Tkey!.GameObject.ActiveSelf || button.TkeyGrey!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each of the three situations outside normal must refuse the key with one sound and show the
    /// grey button, the grey T hint and no clickable background.
    /// </summary>
    [Theory]
    [InlineData("paused")]
    [InlineData("sequencing")]
    [InlineData("frozen")]
    public void Pressing_T_outside_the_normal_situation_plays_the_banned_sound(string situation)
    {
        using var rig = new ControlRig();
        rig.Start();
        var button = PutTrinketButton(rig, withTrinket: true);
        if (situation == "paused") rig.Model.SetSituationPaused();
        else if (situation == "sequencing") rig.Model.SetSituationSequencing();
        else rig.Model.SetSituationFrozen();
        rig.Press(Key.T);
        Assert.Equal(1, rig.Banned);
        Assert.False(button.myBackground!.GetComponent<Button>()!.Interactable);
        Assert.Same(button.greyTrinketButton, button.myBackground.GetComponent<Image>()!.Sprite);
        Assert.True(button.TkeyGrey!.GameObject.ActiveSelf);
        Assert.False(button.Tkey!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_usable_trinket_lights_the_button_and_a_click_uses_it_and_a_used_one_turns_grey()
    {
        using var rig = new ControlRig();
        rig.Start();
        var button = PutTrinketButton(rig, withTrinket: true);
        // One frame of normal time is less than the 0.05 seconds a trinket needs, so the button is
        // still grey here and turns white only after the next 0.1 seconds.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), button.GetComponent<Image>()!.Color);
        rig.Host.RunFor(0.1f);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.Color);
        Assert.Same(button.lightTrinketButton, button.myBackground!.GetComponent<Image>()!.Sprite);
        Assert.True(button.Tkey!.GameObject.ActiveSelf);

        rig.Click(button.GameObject);
        Assert.True(rig.Model.IsSequencing);
        // The trinket's sequence has to finish before the second click, otherwise the refusal
        // could come from the running sequence and not from the trinket being spent.
        rig.Host.RunUntil(() => rig.Model.IsNormal, 2000);
        rig.Host.Step();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), button.GetComponent<Image>()!.Color);
        rig.Click(button.GameObject);
        Assert.Equal(1, rig.Banned);
    }

    [Fact]
    public void Without_a_trinket_the_button_is_empty_and_a_click_only_plays_the_banned_sound()
    {
        using var rig = new ControlRig();
        rig.Start();
        var button = PutTrinketButton(rig, withTrinket: false);
        // An empty button swaps its background for the null one and makes its own image
        // transparent, but it still takes clicks, which is why the sound is heard.
        Assert.False(button.myBackground!.ActiveSelf);
        Assert.True(button.myNullBackground!.ActiveSelf);
        Assert.Equal(0f, button.GetComponent<Image>()!.Color.A);
        Assert.False(button.Tkey!.GameObject.ActiveSelf);
        Assert.False(button.TkeyGrey!.GameObject.ActiveSelf);
        rig.Click(button.GameObject);
        Assert.Equal(1, rig.Banned);
        Assert.True(rig.Model.IsNormal);
    }

    [Fact]
    public void Under_auto_control_the_trinket_is_never_used_from_the_button()
    {
        using var rig = new ControlRig();
        rig.Start();
        var button = PutTrinketButton(rig, withTrinket: true);
        // Auto control is turned on only after the button was built, so the button must look at
        // the flag at the moment of use; the click and the key each add one refusal.
        Player.IsAutoControlBattle = true;
        rig.Click(button.GameObject);
        rig.Press(Key.T);
        Assert.True(rig.Model.IsNormal);
        Assert.Equal(2, rig.Banned);
    }

    [Fact]
    public void A_fade_suspends_the_live_look_and_only_the_end_of_the_next_show_resumes_it()
    {
        using var rig = new ControlRig();
        rig.Start();
        var button = PutTrinketButton(rig, withTrinket: true);
        button.Hide();
        rig.Host.RunFor(0.6f);
        Assert.Equal(0f, button.GetComponent<Image>()!.Color.A);
        // The flag stays set after the fade itself has ended. If it cleared there, the live look
        // would paint the hidden button white again; only the end of Show clears it.
        Assert.True(button.isTweening);
        button.Show();
        rig.Host.RunFor(0.6f);
        Assert.False(button.isTweening);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Equips the support before adding the component that uses it, then steps one frame so the
    /// component has started before a test reads its timer.
    /// </summary>
    private static Supports PutSupport(ControlRig rig)
    {
        Player.support = ItemSystemUtility.GetItemCopy<ItemSupport>("吕清成的支援", ItemType.Support);
        var support = new GameObject("Support").AddComponent<Supports>();
        rig.Host.Step();
        return support;
    }

    /// <summary>
    /// Collects the realTime of each support appearance until the given time is reached. An
    /// appearance is new when the view has recorded more matching calls than there are times in the
    /// list, so at most one is added per check.
    /// </summary>
    private static List<float> SupportTimes(ControlRig rig, float normalSeconds)
    {
        var times = new List<float>();
        bool wasSequencing = false;
        rig.Host.RunUntil(() =>
        {
            bool support = rig.View.calls.Count(c => c.StartsWith("ShowSequenceAnim(吕清成的支援", StringComparison.Ordinal)) > times.Count;
            if (support) times.Add(rig.Model.realTime);
            if (rig.Model.IsSequencing != wasSequencing) wasSequencing = rig.Model.IsSequencing;
            return rig.Model.realTime >= normalSeconds;
        }, 100_000);
        return times;
    }

    [Fact]
    public void The_support_steps_in_after_6_s_of_normal_time_then_every_12_s()
    {
        using var rig = new ControlRig();
        rig.Start();
        PutSupport(rig);
        // Appearances fall at 6, 18 and 30 seconds and the next would be at 42, so 31 seconds must
        // give three. The allowed ranges widen from one to the next because the small overshoot of
        // each round adds up.
        var times = SupportTimes(rig, 31f);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 5.95f, 6.1f);
        Assert.InRange(times[1], 17.9f, 18.15f);
        Assert.InRange(times[2], 29.85f, 30.2f);
    }

    [Fact]
    public void At_speed_2_the_first_support_comes_after_3_real_seconds()
    {
        using var rig = new ControlRig();
        // Speed is set before the battle starts. The 6 seconds of battle time then pass in 3,
        // measured in frames and not in realTime.
        Player.battleSpeed = 2f;
        rig.Start();
        PutSupport(rig);
        int start = rig.Host.Frame;
        rig.Host.RunUntil(() => rig.View.Called("ShowSequenceAnim(吕清成的支援)"), 1000);
        Assert.InRange((rig.Host.Frame - start) / 60f, 2.95f, 3.1f);
    }

    [Fact]
    public void The_timer_stands_still_while_paused_and_in_auto_battles()
    {
        using var rig = new ControlRig();
        rig.Start();
        var support = PutSupport(rig);
        rig.Model.SetSituationPaused();
        // The 10 seconds waited in each half are longer than the first 6 second delay, so a timer
        // that kept running would show both in its value and in a recorded call.
        float left = support.timer;
        rig.Host.RunFor(10f);
        Assert.Equal(left, support.timer);
        Player.IsAutoControlBattle = true;
        rig.Model.SetSituationNormal();
        rig.Host.RunFor(10f);
        Assert.Equal(left, support.timer);
        Assert.False(rig.View.Called("ShowSequenceAnim(吕清成的支援)"));
    }

    [Fact]
    public void A_support_record_template_resolves_to_an_object_with_the_timer()
    {
        using var rig = new ControlRig();
        var template = new AssetRef("Supports/Support_3").Get<GameObject>();
        Assert.NotNull(template);
        Assert.NotNull(template!.GetComponent<Supports>());
        // A path that ends at the folder, with no support named, must give null and not some
        // default object.
        Assert.Null(new AssetRef("Supports/").Get<GameObject>());
    }
}
