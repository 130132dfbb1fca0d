/*
 * Checks how the leisure action box follows a creature slot, and how the shop and persona-card
 * screens open and close, on a host whose frames the tests advance by hand. The box tests go
 * through Follow, which sets a real LeisureChoiceBox and a SlotDouble on one canvas; clicks on the
 * box reach the double, and its recorded calls and flags are compared. The trading test builds its
 * own screen and narrative object, schedules input one frame ahead and runs time past the fades.
 * The fixture's bridge collects the message a closing screen sends.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The leisure space's action box, and the open and close of the shop and persona-card screens.</summary>
public sealed class LeisureAndTradingTests : IDisposable
{
    /// <summary>A creature slot that keeps the calls it gets.</summary>
    private sealed class SlotDouble : Component, ILeisureDragon
    {
        /// <summary>
        /// Entries keep call order, so a test can compare the whole sequence and not just whether a
        /// call came.
        /// </summary>
        public List<string> Calls { get; } = new();
        /// <summary>
        /// The flags move with the calls below, because the box chooses its buttons by the slot's
        /// state: after "back" IsFront is false and the other turn button has to show.
        /// </summary>
        public bool IsFront { get; set; } = true;
        public bool IsCalled { get; set; }
        public bool IsPaused { get; set; }
        public void DragonTurnToFront() { Calls.Add("front"); IsFront = true; }
        public void DragonTurnToBack() { Calls.Add("back"); IsFront = false; }
        public void DragonUpscale() => Calls.Add("up");
        public void DragonDownscale() => Calls.Add("down");
        public void DragonPause() { Calls.Add("pause"); IsPaused = true; }
        public void DragonContinue() { Calls.Add("continue"); IsPaused = false; }
        public void DragonCall() { Calls.Add("call"); IsCalled = true; }
        public void ResetTimeScale() => Calls.Add("speed");
        /// <summary>
        /// Clearing IsCalled matters to the dismissal test: a second dismissal of the same slot
        /// then finds nothing to send back.
        /// </summary>
        public void DragonBye() { Calls.Add("bye"); IsCalled = false; }
        public void HideFollowedRing() => Calls.Add("ring");
    }

    private readonly StateFixture fx = new();
    /// <summary>
    /// Box and slot are both built on this canvas, so their anchored positions can be compared
    /// directly.
    /// </summary>
    private readonly Canvas canvas;

    public LeisureAndTradingTests()
    {
        SEPlayer.CreateInScene();
        canvas = UiBuild.Canvas("LeisureCanvas");
        fx.Host.Step();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The slot gets a canvas of its own because the box takes its sorting order from the creature
    /// it follows. The creature is assigned before RefreshButtons, which needs its state, and the
    /// step afterwards lets the box place itself.
    /// </summary>
    private (LeisureChoiceBox box, SlotDouble slot) Follow(Vector3 at, int sortingOrder = 12)
    {
        var box = LeisureChoiceBox.Build(canvas.Transform);
        var rt = UiBuild.Rect("Slot", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        rt.AnchoredPosition3D = at;
        rt.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var slot = rt.GameObject.AddComponent<SlotDouble>();
        box.GameObject.SetActive(true);
        box.dragonFollowed = rt.GameObject;
        box.RefreshButtons();
        fx.Host.Step();
        return (box, slot);
    }

    /// <summary>
    /// The box keeps 300 units from the creature, and the sign of y picks the side. At 120 it sits
    /// at 120 - 300 = -180; at -1 it goes above, at -1 + 300 = 299, with y scale -1. Zero counts as
    /// the upper half.
    /// </summary>
    [Theory]
    [InlineData(0f, -300f, 1f)]
    [InlineData(120f, -180f, 1f)]
    [InlineData(-1f, 299f, -1f)]
    public void The_box_sits_below_a_creature_in_the_upper_half_and_mirrored_above_it_in_the_lower(float y, float boxY, float flip)
    {
        var (box, _) = Follow(new Vector3(40, y, -20), sortingOrder: 14);
        var rt = (RectTransform)box.Transform;
        Assert.Equal(new Vector3(40, boxY, -20), rt.AnchoredPosition3D);
        Assert.Equal(new Vector3(1, flip, 1), rt.LocalScale);
        // The buttons carry the same flip as the box, so the two cancel (-1 * -1 = 1) and the
        // buttons stay upright.
        Assert.All(box.allButtons, b => Assert.Equal(new Vector3(1, flip, 1), b.Transform.LocalScale));
        Assert.Equal(15, box.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// The first six buttons form three pairs in which one of the two shows. Buttons 6 and 7 have
    /// no counterpart and are checked apart.
    /// </summary>
    private static bool[] Pairs(LeisureChoiceBox box) => box.allButtons.Take(6).Select(b => b.ActiveSelf).ToArray();

    [Fact]
    public void Each_pair_shows_the_action_that_applies_and_swaps_after_the_action()
    {
        var (box, slot) = Follow(new Vector3(0, 100, 0));
        Assert.Equal(new[] { true, false, true, false, true, false }, Pairs(box));
        box.ClickTurnToBackButton();
        box.ClickPauseButton();
        // Turning swaps the first pair and pausing the third; the middle pair belongs to neither
        // action and keeps its state.
        Assert.Equal(new[] { false, true, true, false, false, true }, Pairs(box));
        box.ClickUpscaleButton();
        box.ClickDownscaleButton();
        box.ClickContinueButton();
        box.ClickTurnToFrontButton();
        Assert.Equal(new[] { "back", "pause", "up", "down", "continue", "front" }, slot.Calls);
        Assert.True(box.allButtons[6].ActiveSelf && box.allButtons[7].ActiveSelf);
    }

    [Fact]
    public void Dismissing_sends_a_called_creature_back_even_with_the_box_hidden_and_a_hidden_box_alone_does_nothing()
    {
        var (box, slot) = Follow(new Vector3(0, 100, 0));
        var before = ((RectTransform)box.Transform).AnchoredPosition3D;
        box.ClickCallButton();
        box.GameObject.SetActive(false);
        box.SetNoDragonFollowed();
        // The call was made before the box was hidden, yet dismissal still resets the speed, sends
        // the creature off and hides its ring, in that order.
        Assert.Equal(new[] { "call", "speed", "bye", "ring" }, slot.Calls);
        Assert.Null(box.dragonFollowed);
        Assert.False(box.GameObject.ActiveSelf);

        slot.Calls.Clear();
        // Following the slot again while the box is hidden and the creature is no longer called
        // leaves dismissal with nothing to do, so neither calls nor position may change.
        box.dragonFollowed = slot.GameObject;
        box.SetNoDragonFollowed();
        Assert.Empty(slot.Calls);
        Assert.Equal(before, ((RectTransform)box.Transform).AnchoredPosition3D);
    }

    [Fact]
    public void A_called_creature_freezes_the_box_where_it_was()
    {
        var (box, slot) = Follow(new Vector3(0, 100, 0));
        // The flag is set directly, so no "call" is recorded. The box stays at 100 - 300 = -200
        // although the slot moves to (500, -400).
        slot.IsCalled = true;
        ((RectTransform)slot.Transform).AnchoredPosition3D = new Vector3(500, -400, 0);
        fx.Host.Step();
        Assert.Equal(new Vector3(0, -200, 0), ((RectTransform)box.Transform).AnchoredPosition3D);
    }

    /// <summary>
    /// Pairs each screen's factory with the message that its closing must broadcast.
    /// </summary>
    public static IEnumerable<object[]> Screens() => new[]
    {
        new object[] { (Func<TradingScreen>)ShopMenu.CreateInScene, "CloseShop" },
        new object[] { (Func<TradingScreen>)StereotypeMenu.CreateInScene, "CloseStereotype" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_trading_screen_fades_in_over_a_half_black_mask_closes_only_when_fully_shown_and_hands_back(Func<TradingScreen> create, string message)
    {
        var narrative = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        var screen = create();
        // The narrative object holds a separate reference for each kind of screen, and it is set
        // before the first step.
        if (screen is ShopMenu) narrative.ShopMenu = screen.GameObject;
        else narrative.StereotypeMenu = screen.GameObject;
        fx.Host.Step();
        screen.GameObject.SetActive(true);
        screen.ShowWholeMenu();
        fx.Host.RunFor(0.1f);
        var group = screen.GetComponent<CanvasGroup>()!;
        Assert.True(group.Alpha < 1f);
        // Input is scheduled for the coming frame, so the step below is the one that sees it. The
        // fade is still running, and Escape must be dropped, not kept for later: the broadcasts
        // are still empty once the screen is fully shown.
        fx.Host.Input.Press(fx.Host.Frame + 1, Key.Escape);
        fx.Host.Step();
        Assert.True(screen.frozenMask!.GameObject.ActiveSelf);
        fx.Host.RunFor(0.25f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Color(0, 0, 0, 0.5f), screen.frozenMask.Color);
        Assert.True(Player.UseMouseHint);
        Assert.Empty(fx.Bridge.Broadcasts);

        fx.Host.Input.HoldButton(fx.Host.Frame + 1, MouseButton.Right);
        fx.Host.Step();
        // The mouse hint goes off in the frame of the click, while the screen and mask disappear
        // only after the fade.
        Assert.False(Player.UseMouseHint);
        fx.Host.RunFor(0.3f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.False(screen.frozenMask.GameObject.ActiveSelf);
        Assert.Equal(new[] { message }, fx.Bridge.Broadcasts);
    }
}
