/*
 * Exercises small menu widgets one at a time on a bare canvas, with no menu scene loaded. The test
 * runner makes a new instance per test, so the constructor gives each one its own host, sound
 * player and canvas. Tests attach a widget to a built object, step the host so the widget gets its
 * frames, then call its handlers directly or schedule input for the next frame and read the
 * result. The helpers FittedText and Row build the text and row cases and share the canvas.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>Small widgets: the drag relay, the review log's back area, punctuation-aware line breaks, row localisation.</summary>
public sealed class MenuWidgetTests : IDisposable
{
    private readonly StateFixture fx = new();
    private readonly Canvas canvas;

    public MenuWidgetTests()
    {
        SEPlayer.CreateInScene();
        canvas = UiBuild.Canvas("WidgetCanvas");
        fx.Host.Step();
    }

    public void Dispose() => fx.Dispose();

    private static readonly PointerEventData Pointer = new();

    [Fact]
    public void The_drag_relay_passes_drags_and_scrolls_on_and_takes_no_click_meanwhile()
    {
        var view = UiBuild.ScrollView("List", canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        // Content 1200 high in a view 300 high leaves 900 units to scroll.
        view.Content!.SizeDelta = new Vector2(0, 1200);
        var child = UiBuild.Image(UiBuild.Rect("Row", view.Content, Vector2.Zero, new Vector2(380, 60)), Color.White);
        var seen = new List<PointerEventType>();
        var area = new GameObject("DragArea").AddComponent<EventTrigger>();
        // The area logs the event types it receives; the comparison at the end proves that the
        // relay passed each on once and in order.
        foreach (var t in new[] { PointerEventType.BeginDrag, PointerEventType.Drag, PointerEventType.EndDrag, PointerEventType.Scroll })
            area.Add(t, _ => seen.Add(t));
        var relay = child.GameObject.AddComponent<ScrollFix>();
        relay.Scroll = view;
        relay.Trigger = area;
        fx.Host.Step();

        // The row stops being a raycast target from the start of a drag to its end, so letting go
        // over it does not count as a click.
        relay.OnBeginDrag(Pointer);
        Assert.False(child.RaycastTarget);
        relay.OnDrag(Pointer);
        relay.OnEndDrag(Pointer);
        Assert.True(child.RaycastTarget);

        // The wheel is scheduled and stepped first, so that its movement belongs to the current
        // frame when the handler is called by hand.
        fx.Host.Input.Scroll(fx.Host.Frame + 1, -1f);
        fx.Host.Step();
        relay.OnScroll(Pointer);
        Assert.True(relay.scrolling);
        Assert.False(child.RaycastTarget);
        // The wheel is still this frame's: the child stays unclickable until a frame without it.
        fx.Host.Step();
        Assert.False(relay.scrolling);
        Assert.True(child.RaycastTarget);
        Assert.Equal(new[] { PointerEventType.BeginDrag, PointerEventType.Drag, PointerEventType.EndDrag, PointerEventType.Scroll }, seen);
    }

    private sealed class ListeningDevice : IAudioDevice
    {
        public List<string> Heard { get; } = new();
        public bool IsAvailable => true;

        /// <summary>
        /// Notes the clip name and returns no voice, so sounds can be counted without playback.
        /// </summary>
        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add(clip.ClipName);
            return null;
        }
    }

    [Fact]
    public void The_review_back_area_closes_the_log_on_a_left_click_escape_or_right_button_but_not_a_middle_click()
    {
        var device = new ListeningDevice();
        fx.Host.Runtime.Audio.Device = device;
        new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        var area = UiBuild.Image(UiBuild.Stretch("BackArea", canvas.Transform), Color.Clear).GameObject.AddComponent<BackTrigger>();
        fx.Host.Step();
        // A close is recognised by its sound, a clip whose name ends in "Cancel". The count runs
        // on through the test, hence 1, 1, 2, 3.
        int Closes() => device.Heard.Count(c => c.EndsWith("Cancel", StringComparison.Ordinal));

        // This click goes straight to the handler; the middle button, right button and Escape
        // arrive through the host's input and need a step.
        area.OnPointerClick(new PointerEventData());
        Assert.Equal(1, Closes());
        fx.Host.Input.HoldButton(fx.Host.Frame + 1, MouseButton.Middle);
        fx.Host.Step();
        Assert.Equal(1, Closes());
        fx.Host.Input.HoldButton(fx.Host.Frame + 1, MouseButton.Right);
        fx.Host.Step();
        Assert.Equal(2, Closes());
        fx.Host.Input.Press(fx.Host.Frame + 1, Key.Escape);
        fx.Host.Step();
        Assert.Equal(3, Closes());
    }

    // With the headless metrics a Chinese character is one em: 5 fit on a line 50 units wide at size 10.
    private Text FittedText(string content)
    {
        var text = UiBuild.Text(UiBuild.Rect("Fit", canvas.Transform, Vector2.Zero, new Vector2(50, 200)), content, 10);
        text.GameObject.AddComponent<TextFit>();
        return text;
    }

    /// <summary>
    /// Five characters fit, so in the first row the natural wrap would put the comma at the start
    /// of line two; breaking before 五 takes that character down with it. In the second row the same
    /// break keeps both full stops off the start. The third loses its own break and wraps
    /// naturally, so no break is written into it. In the last row there is nothing but punctuation,
    /// hence no better place to break, and the text stays as it is.
    /// </summary>
    [Theory]
    [InlineData("一二三四五，六七", "一二三四\n五，六七")]
    [InlineData("一二三四五。。六", "一二三四\n五。。六")]
    [InlineData("一二\n三四五六七", "一二三四五六七")]
    [InlineData("一二三四五六七", "一二三四五六七")]
    [InlineData("，，，，，，，", "，，，，，，，")]
    public void A_wrapped_line_never_starts_with_closing_punctuation_and_own_breaks_are_dropped(string content, string fitted)
    {
        var text = FittedText(content);
        fx.Host.Step(3);
        Assert.Equal(fitted, text.Content);
        // Laid out again with its breaks, the text stays as it is.
        fx.Host.Step(3);
        Assert.Equal(fitted, text.Content);
    }

    [Fact]
    public void A_fitted_text_is_checked_once_more_and_then_left_alone()
    {
        var text = FittedText("一二三四五，六七");
        var fit = text.GetComponent<TextFit>()!;
        fx.Host.Step(3);
        Assert.Equal("一二三四\n五，六七", text.Content);
        // Ten idle frames would push the pass count up if the widget kept refitting.
        fx.Host.Step(10);
        // The fit, then one pass over its own layout that changes nothing; no further passes.
        Assert.Equal(2, fit.Passes);
        Assert.Equal("一二三四\n五，六七", text.Content);
    }

    /// <summary>
    /// Settle returns the text to apply, or null to leave the current one. Row one has nothing to
    /// change, and row two applies 乙. In row three the new break leads back to 甲, where the text
    /// just came from; applying it would make two layouts swap for ever. Row four leads on to a
    /// third text, so it is applied.
    /// </summary>
    [Theory]
    [InlineData("甲", "甲", null, null)]
    [InlineData("甲", "乙", null, "乙")]
    [InlineData("乙", "甲", "甲", null)]
    [InlineData("乙", "丙", "甲", "丙")]
    public void A_re_break_that_changes_nothing_or_only_undoes_the_last_change_is_not_applied(string current, string rebroken, string? cameFrom, string? set) =>
        Assert.Equal(set, TextFit.Settle(current, rebroken, cameFrom));

    [Fact]
    public void A_new_text_is_fitted_again()
    {
        var text = FittedText("一二三四五六七");
        fx.Host.Step(3);
        // Unbroken, the new text would wrap after 十 and start line two with 、, so 十 has to move
        // down. The first text needed no break, which shows that a finished fit does not block a
        // later one.
        text.Content = "六七八九十、甲";
        fx.Host.Step(3);
        Assert.Equal("六七八九\n十、甲", text.Content);
    }

    /// <summary>
    /// Builds a row with small, distinct placeholder positions, so a part the layout skips is easy
    /// to tell from one it placed. The language is set before the component is added, and the
    /// closing step lets the layout run.
    /// </summary>
    private StateOrSkillLocalization Row(string language, string description)
    {
        Player.Language = language;
        var row = UiBuild.Rect("Row", canvas.Transform, Vector2.Zero, new Vector2(1200, 100));
        var loc = row.GameObject.AddComponent<StateOrSkillLocalization>();
        loc.nameBackground = UiBuild.Rect("Name", row, Vector2.Zero, new Vector2(10, 10));
        loc.spCost = UiBuild.Rect("Cost", row, new Vector2(1, 1), new Vector2(1, 1));
        loc.spCostNum = UiBuild.Rect("CostNum", row, new Vector2(2, 2), new Vector2(1, 1));
        loc.power = UiBuild.Rect("Power", row, new Vector2(3, 3), new Vector2(1, 1));
        loc.powerNum = UiBuild.Rect("PowerNum", row, new Vector2(4, 4), new Vector2(1, 1));
        loc.stateBackground = UiBuild.Rect("Back", row, Vector2.Zero, new Vector2(1200, 100));
        loc.description = UiBuild.Text(UiBuild.Rect("Desc", row, Vector2.Zero, new Vector2(1000, 300)), description, 20);
        fx.Host.Step();
        return loc;
    }

    /// <summary>
    /// The four numbers after the name width are the X positions of cost, cost number, power and
    /// power number. Height 48 for the name and Y -25 for the four parts hold in both languages.
    /// </summary>
    [Theory]
    [InlineData(Player.Chinese, 300f, -523f, -416f, -175f, -76f, 0.8f)]
    [InlineData(Player.English, 614f, -410f, -339f, -164f, -68f, 1f)]
    public void A_row_is_laid_out_for_its_language(string language, float nameWidth, float cost, float costNum, float power, float powerNum, float spacing)
    {
        var row = Row(language, "短");
        Assert.Equal(new Vector2(nameWidth, 48), row.nameBackground!.SizeDelta);
        Assert.Equal(new[] { cost, costNum, power, powerNum }, new[] { row.spCost!, row.spCostNum!, row.power!, row.powerNum! }.Select(r => r.AnchoredPosition.X));
        Assert.All(new[] { row.spCost!, row.spCostNum!, row.power!, row.powerNum! }, r => Assert.Equal(-25f, r.AnchoredPosition.Y));
        Assert.Equal(spacing, row.description!.LineSpacing);
    }

    [Fact]
    public void Another_language_leaves_the_row_as_it_was()
    {
        var row = Row("Klingon", "短");
        // These are the placeholder values from Row: an unknown language has no layout to fall
        // back on.
        Assert.Equal(new Vector2(10, 10), row.nameBackground!.SizeDelta);
        Assert.Equal(new Vector2(1, 1), row.spCost!.AnchoredPosition);
    }

    [Fact]
    public void A_row_grows_by_one_line_per_call_only_when_its_description_needs_it()
    {
        var fits = Row(Player.Chinese, "一行");
        Assert.False(fits.AddLineIfNotEnough());
        Assert.Equal(100f, fits.stateBackground!.SizeDelta.Y);

        // Four lines at size 20 exceed FitHeight. Each call adds 34 units, 100 to 134 to 168, and
        // the background and the row itself must grow together.
        var tall = Row(Player.Chinese, "一\n二\n三\n四");
        Assert.True(tall.description!.PreferredHeight > StateOrSkillLocalization.FitHeight);
        Assert.True(tall.AddLineIfNotEnough());
        Assert.Equal(134f, tall.stateBackground!.SizeDelta.Y);
        Assert.Equal(134f, ((RectTransform)tall.Transform).SizeDelta.Y);
        Assert.True(tall.AddLineIfNotEnough());
        Assert.Equal(168f, tall.stateBackground.SizeDelta.Y);
    }

    [Fact]
    public void The_location_plate_always_has_its_fade_group()
    {
        // The test adds no CanvasGroup, so the plate has to supply its own and expose that same
        // one as Group.
        var plate = new GameObject(SubMenu.ObjectName).AddComponent<SubMenu>();
        fx.Host.Step();
        Assert.NotNull(plate.GetComponent<CanvasGroup>());
        Assert.Same(plate.GetComponent<CanvasGroup>(), plate.Group);
    }
}
