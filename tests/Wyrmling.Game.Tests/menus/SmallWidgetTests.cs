/*
 * Runs small interface and motion widgets on a headless host and checks them at chosen moments:
 * click marks, the keyboard hint, floating and scrolling items, fades, endless motions, the drag
 * relay and the title border. Boot replaces the host, builds a scene on a canvas through the
 * test's callback and steps once; the test then queues input or calls the widget, advances time
 * and reads positions and colours. Input is queued by frame number, so it has to be given before
 * the host steps past that frame. Many checks sit just before and just after the moment a change
 * is due.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The small motion and input widgets designers put on interface objects.</summary>
public sealed class SmallWidgetTests : IDisposable
{
    /// <summary>
    /// Starts with a host so that Boot and Dispose can dispose it without a null check; Boot puts
    /// another in its place.
    /// </summary>
    private HeadlessHost host = new();

    public void Dispose()
    {
        // The hint switch is static and would otherwise carry over into the next test.
        Player.UseMouseHint = false;
        host.Dispose();
    }

    /// <summary>
    /// Disposes the old host before making the next, then builds the scene and runs one frame, so
    /// the widgets have started when a test goes on.
    /// </summary>
    private Canvas Boot(Action<Canvas>? build = null, RuntimePlatform platform = RuntimePlatform.WindowsPlayer)
    {
        host.Dispose();
        host = new HeadlessHost(new HeadlessOptions { Platform = platform });
        host.Runtime.Scenes.Register("S", _ => build?.Invoke(UiBuild.Canvas("Canvas")));
        host.Boot("S");
        host.Step();
        return GameObject.Find("Canvas")!.GetComponent<Canvas>()!;
    }

    /// <summary>
    /// Adds a ClickEffect with the two templates it needs, a mark and the ring inside it. All
    /// images but the ring start clear, so any colour seen later was put there by the widgets.
    /// </summary>
    private static ClickEffect Clicks(Canvas canvas)
    {
        var mark = GameObject.CreateTemplate("Mark", new RectTransform());
        ((RectTransform)mark.Transform).SetAnchors(Vector2.Zero, Vector2.Zero);
        mark.AddComponent<Image>().Color = Color.Clear;
        var inside = mark.AddComponent<ClickInside>();
        var ring = GameObject.CreateTemplate("Ring", new RectTransform());
        ring.AddComponent<Image>().Color = Color.White;
        inside.ringTemplate = ring;
        var effect = canvas.GameObject.AddComponent<ClickEffect>();
        effect.canvasObject = canvas.GameObject;
        effect.markTemplate = mark;
        effect.clickHint = UiBuild.Image(UiBuild.Rect("Hint", canvas.Transform, Vector2.Zero, new Vector2(40, 40)), Color.Clear);
        return effect;
    }

    /// <summary>
    /// Looks for the copy under either name it may carry, and gives null when no mark is there.
    /// </summary>
    private static GameObject? Mark => GameObject.Find("Mark(Clone)") ?? GameObject.Find("Mark");

    [Fact]
    public void A_click_released_at_once_brightens_never_shrinks_and_is_gone_0_31_s_later()
    {
        Boot(c => Clicks(c));
        var at = new Vector2(300, 200);
        // Both events are set for the next frame, so the press happens at the new position.
        // Without a length the button is released at once.
        host.Input.MoveMouse(host.Frame + 1, at).HoldButton(host.Frame + 1, MouseButton.Left);
        host.Step(2);
        var mark = Mark!;
        var image = mark.GetComponent<Image>()!;
        // Mouse positions are in screen pixels and the mark's in canvas units: with a scale factor
        // of 2, (300, 200) would become (150, 100).
        Assert.Equal(at / GameObject.Find("Canvas")!.GetComponent<Canvas>()!.ScaleFactor, ((RectTransform)mark.Transform).AnchoredPosition);
        Assert.False(mark.GetComponent<ClickInside>()!.follow);
        Assert.Single(mark.Transform.Children);
        host.RunFor(0.2f);
        Assert.False(mark.IsDestroyed);
        Assert.True(mark.Transform.LocalScale.X >= 0.99f);
        // Brings the total to 0.35 s, past the end of the mark's life; at 0.2 s it was still
        // there.
        host.RunFor(0.15f);
        Assert.True(mark.IsDestroyed);
        // The image was fetched while the mark existed, so its last colour can still be read:
        // nearly transparent, meaning it faded before it went.
        Assert.True(image.Color.A < 0.05f);
    }

    [Fact]
    public void A_click_held_two_seconds_dims_and_halves_at_half_a_second_follows_and_goes_after_release()
    {
        Boot(c => Clicks(c));
        int pressed = host.Frame + 1;
        // The hold lasts 120 frames, which is two seconds at 60 frames a second.
        host.Input.MoveMouse(pressed, new Vector2(300, 200)).HoldButton(pressed, MouseButton.Left, 120);
        // Twenty frames are about a third of a second, still before the change at half a second.
        // The 0.5 s run further down goes past it.
        host.Step(20);
        var mark = Mark!;
        var image = mark.GetComponent<Image>()!;
        Assert.Equal(ClickInside.Bright, image.Color);
        Assert.Equal(1f, mark.Transform.LocalScale.X);
        host.RunFor(0.5f);
        Assert.Equal(ClickInside.Dim, image.Color);
        Assert.Equal(0.5f, mark.Transform.LocalScale.X, 3);
        host.Input.MoveMouse(host.Frame + 1, new Vector2(500, 400));
        host.Step();
        Assert.Equal(new Vector2(500, 400) / GameObject.Find("Canvas")!.GetComponent<Canvas>()!.ScaleFactor, ((RectTransform)mark.Transform).AnchoredPosition);
        // Steps to pressed + 119, the last of the 120 held frames, so the mark must still follow.
        // Two more frames take in the release.
        host.Step(pressed + 119 - host.Frame);
        Assert.True(mark.GetComponent<ClickInside>()!.follow);
        host.Step(2);
        Assert.False(mark.GetComponent<ClickInside>()!.follow);
        // The remaining life counts from the release, however long the hold: the mark is there
        // after 0.25 s and gone after 0.35 s.
        host.RunFor(0.25f);
        Assert.False(mark.IsDestroyed);
        host.RunFor(0.1f);
        Assert.True(mark.IsDestroyed);
    }

    /// <summary>
    /// In the last row the switch is on at the press and off a frame later. The hint must not show,
    /// so the switch counts after the wait too.
    /// </summary>
    public static TheoryData<string, RuntimePlatform, bool, bool, bool> Hints => new()
    {
        // case, platform, the hint switch, its state after the press, whether the hint shows
        { "a key on Windows", RuntimePlatform.WindowsPlayer, true, true, true },
        { "a key on Linux", RuntimePlatform.LinuxPlayer, true, true, false },
        { "the hint switched off", RuntimePlatform.WindowsPlayer, false, false, false },
        { "switched off during the wait", RuntimePlatform.WindowsPlayer, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void A_key_press_flashes_the_keyboard_hint_only_on_windows_with_the_hint_on(string _, RuntimePlatform platform, bool on, bool after, bool shows)
    {
        ClickEffect? effect = null;
        Boot(c => effect = Clicks(c), platform);
        Player.UseMouseHint = on;
        host.Input.Press(host.Frame + 1, Key.K);
        host.Step();
        Player.UseMouseHint = after;
        // The hint is a flash, so it is looked at soon after the press, and an alpha above one
        // half counts as shown.
        host.RunFor(0.15f);
        Assert.Equal(shows, effect!.clickHint!.Color.A > 0.5f);
    }

    /// <summary>
    /// The middle button does bring up the keyboard hint, just as a key would; only left and right
    /// are left out.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, false)]
    [InlineData(MouseButton.Right, false)]
    [InlineData(MouseButton.Middle, true)]
    public void Only_the_left_and_right_buttons_never_start_the_keyboard_hint(MouseButton button, bool shows)
    {
        ClickEffect? effect = null;
        Boot(c => effect = Clicks(c));
        Player.UseMouseHint = true;
        host.Input.HoldButton(host.Frame + 1, button);
        host.Step();
        host.RunFor(0.15f);
        Assert.Equal(shows, effect!.clickHint!.Color.A > 0.5f);
    }

    [Fact]
    public void A_floating_item_starts_after_its_delay_and_goes_out_and_back_every_two_legs()
    {
        FloatingItem? f = null;
        Boot(c =>
        {
            f = UiBuild.Rect("Float", c.Transform, new Vector2(10, 20), new Vector2(50, 50)).GameObject.AddComponent<FloatingItem>();
            f.distance = 40f;
            f.delay = 2f;
            f.time = 1.5f;
        });
        var rt = (RectTransform)f!.Transform;
        // With a delay of 2 s and legs of 1.5 s, the checks fall at 1.9, 3.5, 5.0 and 6.5 s: still
        // at y 20, up 40 to 60, back to 20, and at 60 again. The ranges leave room for a frame
        // more or less.
        host.RunForGameTime(1.9f);
        Assert.Equal(new Vector2(10, 20), rt.AnchoredPosition);
        host.RunForGameTime(1.6f);
        Assert.InRange(rt.AnchoredPosition.Y, 59f, 60.01f);
        host.RunForGameTime(1.5f);
        Assert.InRange(rt.AnchoredPosition.Y, 19.99f, 21f);
        host.RunForGameTime(1.5f);
        Assert.InRange(rt.AnchoredPosition.Y, 59f, 60.01f);
        Assert.Equal(10f, rt.AnchoredPosition.X);
    }

    [Fact]
    public void The_marquee_reaches_its_far_end_at_25_s_jumps_round_and_is_home_at_50_s()
    {
        RectTransform? rt = null;
        Boot(c =>
        {
            rt = UiBuild.Rect("Marquee", c.Transform, Vector2.Zero, new Vector2(100, 40));
            rt.GameObject.AddComponent<ScrollText>();
        });
        // The checks fall at 24.9, 25.1 and 50 s. The text has moved left to about -5200, then
        // appears as far out on the right, and from there reaches its starting place again.
        host.RunForGameTime(24.9f);
        Assert.InRange(rt!.AnchoredPosition.X, -5200f, -5100f);
        host.RunForGameTime(0.2f);
        Assert.InRange(rt.AnchoredPosition.X, 5100f, 5200f);
        host.RunForGameTime(24.9f);
        Assert.InRange(rt.AnchoredPosition.X, -5f, 5f);
    }

    [Fact]
    public void Shown_pictures_fade_in_after_their_wait_and_hide_at_once()
    {
        GraduallyShow? g = null;
        RiseFromBottom? r = null;
        Boot(c =>
        {
            g = UiBuild.Image(UiBuild.Rect("G", c.Transform, Vector2.Zero, new Vector2(10, 10)), Color.White).GameObject.AddComponent<GraduallyShow>();
            r = UiBuild.Image(UiBuild.Rect("R", c.Transform, new Vector2(5, 6), new Vector2(10, 10)), Color.White).GameObject.AddComponent<RiseFromBottom>();
        });
        g!.Hide();
        // Called before the move so that originalX and originalY hold the place from the layout,
        // (5, 6).
        r!.GetRectTransform();
        r.MoveOutOfScreen();
        Assert.Equal(Color.Clear, g.GetComponent<Image>()!.Color);
        Assert.Equal(Color.Clear, r.GetComponent<Image>()!.Color);
        Assert.Equal((5f, 6f), (r.originalX, r.originalY));
        g.Show(1f);
        r.MoveIntoScreen(0.5f);
        // At 0.9 s the picture with the 1 s wait is still clear. At 2.6 s both waits and both
        // fades are over.
        host.RunForGameTime(0.9f);
        Assert.Equal(Color.Clear, g.GetComponent<Image>()!.Color);
        host.RunForGameTime(1.7f);
        Assert.Equal(Color.White, g.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, r.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Endless_motions_turn_spin_and_bob_their_objects()
    {
        CirclingItem? spin = null;
        Rotate? turn = null;
        Hover? hover = null;
        Boot(c =>
        {
            spin = UiBuild.Rect("Spin", c.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<CirclingItem>();
            spin.speed = 2f;
            spin.isPlus = false;
            turn = new GameObject("Turn").AddComponent<Rotate>();
            turn.eulerAngles = new Vector3(0, 90, 0);
            var bob = new GameObject("Bob");
            bob.Transform.LocalPosition = new Vector3(1, 2, 3);
            hover = bob.AddComponent<Hover>();
            hover.hoverVector = new Vector3(0, 10, 0);
        });
        // The object has already turned during Boot, so the angle is measured from here. Speed 2
        // with isPlus off takes 2 degrees away per frame, whatever the frame's length: 20 in ten
        // frames.
        float z = spin!.Transform.LocalEulerAngles.Z;
        host.Step(10);
        Assert.Equal(z - 20f, spin.Transform.LocalEulerAngles.Z, 3);
        host.RunForGameTime(0.5f);
        // This one turns by time, 90 degrees a second. A frame is worth about 1.5 degrees at 60
        // frames a second, so the range allows for a lag of two frames.
        float turned = 90f * (float)host.Runtime.Time.TimeSinceStart;
        Assert.InRange(turn!.Transform.EulerAngles.Y, turned - 4f, turned + 1f);
        float t = (float)host.Runtime.Time.TimeSinceStart;
        // The offset is the sine of the total time, added to the starting position and not summed
        // up frame by frame, so it can be compared exactly.
        Assert.Equal(new Vector3(1, 2, 3) + new Vector3(0, 10, 0) * MathF.Sin(t), hover!.Transform.LocalPosition);
    }

    [Fact]
    public void The_drag_relay_forwards_to_the_scroll_view_first_and_then_the_drag_area()
    {
        // Logs each event the drag area receives with the list's position at that moment, which
        // shows whether the list had already moved.
        var seen = new List<(string what, float y)>();
        ScrollRect? view = null;
        ScrollFix? relay = null;
        Boot(c =>
        {
            view = UiBuild.ScrollView("List", c.Transform, Vector2.Zero, new Vector2(400, 300));
            // Content of 1200 in a view of 300 leaves the list room to scroll.
            view.Content!.SizeDelta = new Vector2(0, 1200);
            var row = UiBuild.Image(UiBuild.Rect("Row", view.Content, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(380, 60)), Color.White);
            var area = new GameObject("DragArea").AddComponent<EventTrigger>();
            area.Add(PointerEventType.BeginDrag, _ => seen.Add(("begin", view.Content.AnchoredPosition.Y)));
            area.Add(PointerEventType.Drag, _ => seen.Add(("drag", view.Content.AnchoredPosition.Y)));
            relay = row.GameObject.AddComponent<ScrollFix>();
            relay.Scroll = view;
            relay.Trigger = area;
        });
        // A real drag on the row: pressed, moved up in steps, released.
        var start = UiSystem.ScreenBounds((RectTransform)relay!.Transform).Center;
        int f = host.Frame + 1;
        // The button is down for 12 frames while the pointer rises ten times by 12 pixels; the 14
        // steps also cover the release.
        host.Input.MoveMouse(f, start).HoldButton(f, MouseButton.Left, 12);
        for (int k = 1; k <= 10; k++) host.Input.MoveMouse(f + k, start + new Vector2(0, 12 * k));
        host.Step(14);
        // Each movement reaches the list first: the drag area hears of it with the list already moved by it (the
        // first drag comes with the begin, before the pointer has gone anywhere).
        Assert.Equal("begin", seen[0].what);
        Assert.InRange(seen[0].y, -0.01f, 0.01f);
        Assert.All(seen.Skip(1), e => Assert.Equal("drag", e.what));
        // Entry 2 belongs to the first real movement. Were the drag area told before the list,
        // this would still read about 0.
        Assert.True(seen[2].y > 10f, string.Join("; ", seen));
        Assert.True(seen[^1].y > seen[^2].y);
    }

    [Fact]
    public void A_title_border_slides_in_from_one_width_right_to_20_left_of_its_place_and_moves_half_after_its_wait()
    {
        BorderAnimate? b = null;
        Boot(c =>
        {
            var rt = UiBuild.Rect("1Border", c.Transform, new Vector2(100, 50), new Vector2(340, 70));
            b = rt.GameObject.AddComponent<BorderAnimate>();
            b.myLine = UiBuild.Image(UiBuild.Rect("Line", rt, Vector2.Zero, new Vector2(340, 4)), Color.Clear);
            b.myText = UiBuild.Image(UiBuild.Rect("Text", rt, Vector2.Zero, new Vector2(300, 60)), Color.Clear);
        });
        var rect = (RectTransform)b!.Transform;
        b.GetRectTransform();
        b.MoveOutOfScreen();
        // One width to the right of its place: 100 + 340 = 440.
        Assert.Equal(new Vector2(440, 50), rect.AnchoredPosition);
        b.MoveIntoScreen(0f);
        b.ShowLine(0.3f);
        // The line waits 0.3 s, so it is clear at 0.25 s and white at 0.35 s, while the border is
        // still sliding. At 1.05 s the border rests at 100 - 20 = 80.
        host.RunForGameTime(0.25f);
        Assert.Equal(Color.Clear, b.myLine!.Color);
        host.RunForGameTime(0.1f);
        Assert.Equal(Color.White, b.myLine.Color);
        host.RunForGameTime(0.7f);
        Assert.Equal(new Vector2(80, 50), rect.AnchoredPosition);

        b.MoveHalf(0.5f);
        // Nothing moves during the wait of 0.5 s. By 1.55 s the border has gone 150 to the right,
        // and the text turns fully white only later.
        host.RunForGameTime(0.45f);
        Assert.Equal(new Vector2(80, 50), rect.AnchoredPosition);
        host.RunForGameTime(1.1f);
        Assert.Equal(new Vector2(230, 50), rect.AnchoredPosition);
        Assert.NotEqual(Color.White, b.myText!.Color);
        host.RunForGameTime(0.5f);
        Assert.Equal(Color.White, b.myText.Color);
    }
}
