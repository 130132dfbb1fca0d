/*
 * Edits plain text held by a Text component, using a caret and a selection anchor that are both
 * counted in code points. Keys read in Update and pointer events end in SetCaret or Replace;
 * Replace rebuilds the string through the Text setter, moves the caret and then tells the
 * listeners. The text's layout turns positions into places and back. A single scroll offset is
 * shared by the wheel, the caret and the scroll bar, and LateUpdate reconciles them and fits the
 * text's rectangle. Two InputFieldDecor children ask the field for its selection and caret
 * rectangles when they draw.
 */
using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>
/// An editable multi-line text with its own scroll bar: typing, caret keys (with Shift to select), mouse selection,
/// select all, copy, cut and paste through the host clipboard. The text is plain (tags are shown as typed).
/// Caret and selection positions count characters (code points).
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IScrollHandler, IFocusHandler
{
    /// <summary>
    /// In seconds: how long a key must be held before it repeats, then the time between repeats.
    /// </summary>
    private const float RepeatDelay = 0.45f, RepeatRate = 0.04f;

    /// <summary>
    /// Seconds each held key has been down; a key with no entry counts as newly pressed in Repeat.
    /// </summary>
    private readonly Dictionary<Key, float> heldFor = new();
    private float scroll;          // how far the text is moved up inside the viewport
    /// <summary>
    /// The bar value LateUpdate last wrote. A different value on the bar means something else moved
    /// it; NaN until the first sync keeps the bar's initial value from scrolling the text.
    /// </summary>
    private float syncedBar = float.NaN;
    private float blinkStart;
    private InputFieldDecor? selectionDecor, caretDecor;

    private Text? textComponent;

    /// <summary>The text shown and edited; set once, it is made plain and gets the selection and caret drawn over it.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value is null) return;
            // Caret positions index both the content and the laid-out characters, so the two must
            // match one to one; parsed tags would break that.
            value.RichText = false;
            value.Wrap = true;
            // MakeDecor parents the new object to TextComponent, so the field has to be assigned
            // before this. Each decor is made once.
            selectionDecor ??= MakeDecor("Selection", caret: false);
            caretDecor ??= MakeDecor("Caret", caret: true);
        }
    }
    public RectTransform? Viewport { get; set; }
    public Scrollbar? Scrollbar { get; set; }

    public bool Multiline { get; set; } = true;
    public bool ReadOnly { get; set; }
    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public float ScrollSensitivity { get; set; } = 40f;
    public Color SelectionColor { get; set; } = new(0.45f, 0.65f, 1f, 0.45f);
    public Color CaretColor { get; set; } = Color.White;

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }
    public int CaretPosition { get; private set; }
    /// <summary>
    /// The end of the selection that stays put while the caret moves. It equals CaretPosition when
    /// nothing is selected, and may lie on either side of it.
    /// </summary>
    public int SelectionAnchor { get; private set; }

    public int SelectionStart => Math.Min(CaretPosition, SelectionAnchor);
    public int SelectionEnd => Math.Max(CaretPosition, SelectionAnchor);
    public bool HasSelection => CaretPosition != SelectionAnchor;

    /// <summary>
    /// Rebuilt from the string on each read, so Length costs time in proportion to the text. A
    /// character stored as a surrogate pair counts once here but twice in string.Length.
    /// </summary>
    private List<int> Codepoints => TextChars.Codepoints(Text).ToList();
    private int Length => Codepoints.Count;

    /// <summary>The field's text; setting it keeps the caret inside it and does not call the change listeners.</summary>
    public string Text
    {
        get => TextComponent?.Content ?? "";
        set
        {
            if (TextComponent is null) return;
            // Normalising can shorten the text, so the caret and anchor are clamped against the
            // stored result, not the value passed in. ReadOnly does not stop this setter; it only
            // stops edits.
            TextComponent.Content = Normalise(value ?? "");
            int n = Length;
            CaretPosition = Math.Min(CaretPosition, n);
            SelectionAnchor = Math.Min(SelectionAnchor, n);
        }
    }

    public string SelectedText => Slice(SelectionStart, SelectionEnd);

    private string Normalise(string s)
    {
        // The pair is replaced first, or "\r\n" would become two line breaks. The limit comes
        // last, so breaks removed from a single-line field do not use it up, and it counts code
        // points so that no surrogate pair is split.
        s = s.Replace("\r\n", "\n").Replace('\r', '\n');
        if (!Multiline) s = s.Replace("\n", "");
        if (CharacterLimit > 0)
        {
            var cps = TextChars.Codepoints(s).Take(CharacterLimit);
            s = string.Concat(cps.Select(char.ConvertFromUtf32));
        }
        return s;
    }

    /// <summary>
    /// Takes from up to but not including to, in code points: 1 to 3 of "hello" is "el".
    /// </summary>
    private string Slice(int from, int to) => string.Concat(Codepoints.Skip(from).Take(to - from).Select(char.ConvertFromUtf32));

    // Editing --------------------------------------------------------------------------------------------

    public void SetCaret(int position, bool extendSelection = false)
    {
        CaretPosition = Math.Clamp(position, 0, Length);
        // Keeping the old anchor is what extends a selection; otherwise the anchor joins the caret
        // and the selection is dropped.
        if (!extendSelection) SelectionAnchor = CaretPosition;
        // Restarting the blink shows the caret right after each move.
        blinkStart = Now;
        KeepCaretVisible();
    }

    public void SelectAll()
    {
        // Sets the positions directly instead of through SetCaret, so the view does not jump to
        // the end of the text.
        SelectionAnchor = 0;
        CaretPosition = Length;
    }

    /// <summary>Puts the selection on the clipboard; with nothing selected the clipboard is left alone.</summary>
    public void Copy()
    {
        if (HasSelection) Runtime.Current.App.Clipboard = SelectedText;
    }

    public void Cut()
    {
        if (!HasSelection || ReadOnly) return;
        // The copy must come first, since Replace removes the selection it reads.
        Copy();
        Replace("");
    }

    public void Paste()
    {
        if (ReadOnly) return;
        var clip = Runtime.Current.App.Clipboard;
        // An empty clipboard leaves the selection as it is; passing "" on would delete it.
        if (!string.IsNullOrEmpty(clip)) Replace(clip);
    }

    /// <summary>Replaces the selection (or inserts at the caret) as if typed.</summary>
    public void Replace(string inserted)
    {
        if (TextComponent is null || ReadOnly) return;
        // Normalised before counting, so that dropped characters do not push the caret too far.
        // With 1 to 3 selected in "hello", inserting "XY" joins "h", "XY" and "lo" and puts the
        // caret at 3. Both slices are taken before Text is set, because the setter changes the
        // text and may move the positions.
        inserted = Normalise(inserted);
        var before = Slice(0, SelectionStart);
        var after = Slice(SelectionEnd, Length);
        int caret = TextChars.Codepoints(before + inserted).Count();
        var old = Text;
        Text = before + inserted + after;
        // The limit may have cut the joined text, leaving the counted caret beyond its end.
        SetCaret(Math.Min(caret, Length));
        // Called last, so listeners see the final text and caret. Replacing "a" with "a" calls
        // nobody.
        if (Text != old) OnValueChanged.Invoke(Text);
    }

    private void DeleteBackward()
    {
        // Selects the character before the caret and lets Replace remove it: at caret 3 the range
        // 2 to 3 goes and the caret lands on 2. At 0 nothing becomes selected, so nothing happens.
        if (!HasSelection && CaretPosition > 0) SelectionAnchor = CaretPosition - 1;
        if (HasSelection) Replace("");
    }

    private void DeleteForward()
    {
        // The anchor goes ahead of the caret, so the caret is the start of the range and stays in
        // place after the removal.
        if (!HasSelection && CaretPosition < Length) SelectionAnchor = CaretPosition + 1;
        if (HasSelection) Replace("");
    }

    // Focus ----------------------------------------------------------------------------------------------

    public void ActivateInputField() => Runtime.Current.Ui.SetFocus(GameObject);

    public void DeactivateInputField()
    {
        // Clears the focus only when this field holds it, so another control keeps its own.
        if (Runtime.Current.Ui.Focused == GameObject) Runtime.Current.Ui.SetFocus(null);
    }

    public void OnFocus()
    {
        IsFocused = true;
        blinkStart = Now;
        // Forgets old hold times, so a key already down when the focus arrives acts at once and
        // then waits the full delay.
        heldFor.Clear();
    }

    public void OnBlur()
    {
        // OnDisable calls this even if dropping the focus already did, and the guard keeps
        // OnEndEdit to one call per focus. The flag is cleared before the listeners run, so one
        // that disables the field does not cause a second call.
        if (!IsFocused) return;
        IsFocused = false;
        SelectionAnchor = CaretPosition;
        OnEndEdit.Invoke(Text);
    }

    // A hidden field stops editing, so keys typed later do not reach it when it shows again.
    // (An inactive object hears no focus calls, so the blur is told here.)
    protected internal override void OnDisable()
    {
        DeactivateInputField();
        OnBlur();
    }

    private static float Now => (float)Runtime.Current.Time.RealTimeSinceStart;

    // Keys -----------------------------------------------------------------------------------------------

    private bool Repeat(Key key)
    {
        var input = Runtime.Current.Input;
        if (!input.GetKey(key))
        {
            heldFor.Remove(key);
            return false;
        }
        if (input.GetKeyDown(key) || !heldFor.ContainsKey(key))
        {
            heldFor[key] = 0;
            return true;
        }
        float before = heldFor[key], after = before + Runtime.Current.Time.UnscaledDeltaTime;
        heldFor[key] = after;
        if (after < RepeatDelay) return false;
        // Fires when the hold time crosses the delay and then each time it enters another 0.04 s
        // step. From 0.44 to 0.46 fires by crossing 0.45; 0.46 to 0.48 stays in step 0 and does
        // not; 0.48 to 0.50 enters step 1 and fires. A long frame that skips several steps still
        // fires once.
        return (int)((after - RepeatDelay) / RepeatRate) != (int)(MathF.Max(0, before - RepeatDelay) / RepeatRate) || before < RepeatDelay;
    }

    protected internal override void Update()
    {
        if (!IsFocused || TextComponent is null) return;
        var input = Runtime.Current.Input;
        bool ctrl = input.Control, shift = input.Shift;
        // Typed text is ignored while Control is held, so a shortcut does not also insert its
        // letter.
        if (ctrl)
        {
            if (input.GetKeyDown(Key.A)) SelectAll();
            if (input.GetKeyDown(Key.C)) Copy();
            if (input.GetKeyDown(Key.X)) Cut();
            if (Repeat(Key.V)) Paste();
        }
        else if (input.TypedText.Length > 0 && !ReadOnly)
        {
            // Drops control characters such as line breaks and backspaces; those keys are handled
            // on their own below.
            var typed = new string(input.TypedText.Where(c => c >= ' ' || char.IsSurrogate(c)).ToArray());
            if (typed.Length > 0) Replace(typed);
        }
        // Repeat is asked before ReadOnly is tested, so hold times stay current in a read-only
        // field too.
        if (Repeat(Key.Backspace) && !ReadOnly) DeleteBackward();
        if (Repeat(Key.Delete) && !ReadOnly) DeleteForward();
        if ((Repeat(Key.Enter) || Repeat(Key.KeypadEnter)) && !ReadOnly)
        {
            if (Multiline) Replace("\n");
            else DeactivateInputField();
        }
        if (Repeat(Key.Left)) MoveHorizontal(-1, shift);
        if (Repeat(Key.Right)) MoveHorizontal(1, shift);
        if (Repeat(Key.Up)) MoveVertical(-1, shift);
        if (Repeat(Key.Down)) MoveVertical(1, shift);
        // Without Control, Home and End go by the lines of the layout, so they also stop where the
        // text wraps.
        if (input.GetKeyDown(Key.Home)) SetCaret(ctrl ? 0 : LineStartOf(CaretPosition), shift);
        if (input.GetKeyDown(Key.End)) SetCaret(ctrl ? Length : LineEndOf(CaretPosition), shift);
        if (input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private void MoveHorizontal(int dir, bool shift)
    {
        // An arrow without Shift first collapses the selection to its edge: with 2 to 5 selected,
        // Left goes to 2 and Right to 5.
        if (HasSelection && !shift) SetCaret(dir < 0 ? SelectionStart : SelectionEnd);
        else SetCaret(CaretPosition + dir, shift);
    }

    private void MoveVertical(int dir, bool shift)
    {
        var layout = TextComponent!.Layout;
        var (x, line) = CaretPlace(layout, CaretPosition);
        int target = line + dir;
        // Up from the first line goes to the start of the text, and Down from the last line to its
        // end.
        if (target < 0) { SetCaret(0, shift); return; }
        if (target >= layout.Lines.Count) { SetCaret(Length, shift); return; }
        SetCaret(NearestOnLine(layout, target, x), shift);
    }

    // Geometry -------------------------------------------------------------------------------------------

    /// <summary>Pen x and line of a caret position in the text's local space.</summary>
    private static (float x, int line) CaretPlace(TextLayoutResult layout, int pos)
    {
        int n = layout.Chars.Count;
        if (n == 0 || layout.Lines.Count == 0) return (layout.Lines.Count > 0 ? layout.Lines[0].X : 0, 0);
        // A position before the end sits at the left edge of the character it precedes. The
        // position n has no such character: in "ab", 2 is the right edge of "b", while after a
        // final line break it is the start of the last line.
        if (pos < n) return (layout.CharX[pos], layout.CharLine[pos]);
        int last = n - 1;
        if (layout.Chars[last].Codepoint == '\n') return (layout.Lines[^1].X, layout.Lines.Count - 1);
        return (layout.CharX[last] + layout.CharAdvance[last], layout.CharLine[last]);
    }

    private static int NearestOnLine(TextLayoutResult layout, int lineIndex, float x)
    {
        var line = layout.Lines[lineIndex];
        int best = line.FirstChar;
        // The candidates are the line's start and the right edge of each character. With edges at
        // 0, 10 and 20, x = 12 picks the position after the first character. An equal distance
        // keeps the earlier position.
        float bestD = MathF.Abs(line.X - x);
        for (int k = line.FirstChar; k < line.FirstChar + line.CharCount; k++)
        {
            float right = layout.CharX[k] + layout.CharAdvance[k];
            float d = MathF.Abs(right - x);
            if (d < bestD) { bestD = d; best = k + 1; }
        }
        return best;
    }

    private int LineStartOf(int pos)
    {
        var layout = TextComponent!.Layout;
        var (_, line) = CaretPlace(layout, pos);
        return layout.Lines[line].FirstChar;
    }

    private int LineEndOf(int pos)
    {
        var layout = TextComponent!.Layout;
        var (_, line) = CaretPlace(layout, pos);
        var l = layout.Lines[line];
        return l.FirstChar + l.CharCount;
    }

    /// <summary>The caret position under a screen point.</summary>
    public int PositionAt(Vector2 screen)
    {
        if (TextComponent is null) return 0;
        var layout = TextComponent.Layout;
        // Without lines, or when the point cannot be mapped, the caret's present position is
        // returned so that the caret does not move.
        if (layout.Lines.Count == 0 || !TextComponent.RectTransform.ScreenPointToLocal(screen, out var local)) return CaretPosition;
        // Lines run from top to bottom while y runs up, so the first line whose bottom is at or
        // below the point wins. A point above the text falls on the first line, and one below it
        // on the last.
        int lineIndex = layout.Lines.Count - 1;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var l = layout.Lines[i];
            float bottom = l.Baseline + l.Ascent - l.Advance;
            if (local.Y >= bottom) { lineIndex = i; break; }
        }
        return NearestOnLine(layout, lineIndex, local.X);
    }

    // Pointer --------------------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData d)
    {
        if (d.Button != MouseButton.Left || !UiSystem.GroupsAllowInteraction(GameObject)) return;
        SetCaret(PositionAt(d.Position), Runtime.Current.Input.Shift);
    }

    public void OnBeginDrag(PointerEventData d) { }

    public void OnDrag(PointerEventData d)
    {
        // The press has set the anchor; dragging moves the caret alone, and SetCaret scrolls when
        // it leaves the view.
        if (d.Button == MouseButton.Left && IsFocused) SetCaret(PositionAt(d.Position), extendSelection: true);
    }

    public void OnScroll(PointerEventData d)
    {
        // Needs no focus. LateUpdate carries the new offset to the bar, unless the bar itself was
        // moved in the meantime, in which case the bar wins.
        scroll -= d.ScrollDelta.Y * ScrollSensitivity;
        ClampScroll();
    }

    // Scrolling ------------------------------------------------------------------------------------------

    private float ViewHeight => (Viewport ?? TextComponent?.RectTransform.ParentRect)?.Rect.Height ?? 0;

    /// <summary>
    /// How far the text can move: 500 tall in a view of 200 gives 300, and text that fits gives 0.
    /// </summary>
    public float ScrollRange => TextComponent is null ? 0 : MathF.Max(0, TextComponent.PreferredHeight - ViewHeight);

    /// <summary>1 shows the top of the text, 0 its end.</summary>
    public float NormalizedScroll => ScrollRange <= 0 ? 1 : 1 - scroll / ScrollRange;

    private void ClampScroll() => scroll = Math.Clamp(scroll, 0, ScrollRange);

    private void KeepCaretVisible()
    {
        if (TextComponent is null) return;
        // The layout must match the current width and text before the caret's line is measured.
        FitText();
        var layout = TextComponent.Layout;
        if (layout.Lines.Count == 0) return;
        var (_, line) = CaretPlace(layout, CaretPosition);
        var l = layout.Lines[line];
        var r = TextComponent.RectTransform.Rect;
        float top = r.Y + r.Height - (l.Baseline + l.Ascent);       // distance from the text's top
        float bottom = top + l.Advance;
        float view = ViewHeight;
        // Scrolls by the least that shows the line: in a view of 100 at scroll 0, a line from 110
        // to 130 sets scroll to 30.
        if (top < scroll) scroll = top;
        else if (bottom > scroll + view) scroll = bottom - view;
        ClampScroll();
        // Fitted again to apply the changed offset to the rectangle.
        FitText();
    }

    // The text spans the viewport's width, is at least as tall as it, and is moved up by the scroll.
    private void FitText()
    {
        if (TextComponent is null) return;
        var rt = TextComponent.RectTransform;
        rt.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // With anchors and pivot at the top, extra height grows downwards and a positive y offset
        // moves the text up.
        rt.Pivot = new Vector2(0.5f, 1);
        // The width is settled first because the preferred height of wrapped text depends on it.
        rt.SizeDelta = new Vector2(0, rt.SizeDelta.Y);
        rt.SizeDelta = new Vector2(0, MathF.Max(ViewHeight, TextComponent.PreferredHeight));
        rt.AnchoredPosition = new Vector2(0, scroll);
        // The decor draws in the text's local space, so it keeps the text's pivot.
        if (selectionDecor is not null) selectionDecor.RectTransform.Pivot = rt.Pivot;
        if (caretDecor is not null) caretDecor.RectTransform.Pivot = rt.Pivot;
    }

    private InputFieldDecor MakeDecor(string name, bool caret)
    {
        var rt = new RectTransform();
        GameObject.Create(name, rt, TextComponent!.Transform);
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        rt.Pivot = TextComponent.RectTransform.Pivot;
        var decor = rt.GameObject.AddComponent<InputFieldDecor>();
        decor.Field = this;
        decor.IsCaret = caret;
        // The decor covers the text and must not take the pointer from what lies beneath.
        decor.RaycastTarget = false;
        return decor;
    }

    protected internal override void LateUpdate()
    {
        if (TextComponent is null) return;
        // A moved bar is read before it is written below, or its change would be lost. With a
        // range of 300, a bar at 0.25 gives a scroll of 225.
        if (Scrollbar is not null && !float.IsNaN(syncedBar) && Scrollbar.Value != syncedBar)
            scroll = (1 - Scrollbar.Value) * ScrollRange;
        ClampScroll();
        FitText();
        if (Scrollbar is not null)
        {
            float h = TextComponent.PreferredHeight;
            Scrollbar.Size = h <= 0 ? 1 : Math.Clamp(ViewHeight / h, 0, 1);
            Scrollbar.Value = NormalizedScroll;
            // Read back from the bar, so that a value it adjusts on being set is not mistaken for
            // a move next frame.
            syncedBar = Scrollbar.Value;
        }
    }

    /// <summary>Quads of the selection (in the text's local space), one per line it covers.</summary>
    internal IEnumerable<UiRect> SelectionRects()
    {
        if (!HasSelection || TextComponent is null) yield break;
        var layout = TextComponent.Layout;
        var (x0, l0) = CaretPlace(layout, SelectionStart);
        var (x1, l1) = CaretPlace(layout, SelectionEnd);
        for (int li = l0; li <= l1; li++)
        {
            var l = layout.Lines[li];
            float from = li == l0 ? x0 : l.X;
            // A line the selection runs past is at least 6 units wide, so a selected empty line
            // still shows.
            float to = li == l1 ? x1 : MathF.Max(l.X + l.Width, from + 6);
            yield return new UiRect(from, l.Baseline + l.Ascent - l.Advance, to - from, l.Advance);
        }
    }

    internal UiRect? CaretRect()
    {
        if (!IsFocused || TextComponent is null) return null;
        // A blink lasts 1.06 s, with the caret shown for the first half.
        if ((Now - blinkStart) % 1.06f > 0.53f) return null;
        var layout = TextComponent.Layout;
        var (x, li) = CaretPlace(layout, CaretPosition);
        float size = TextComponent.FontSize;
        // With no line to measure, the caret hangs from the top of the rectangle, 1.2 font sizes
        // tall.
        if (layout.Lines.Count == 0) return new UiRect(x, TextComponent.RectTransform.Rect.Y + TextComponent.RectTransform.Rect.Height - size * 1.2f, 2, size * 1.2f);
        var l = layout.Lines[li];
        // The caret thickens with the font: 2 units up to size 28, 3 at size 42.
        return new UiRect(x, l.Baseline + l.Ascent - l.Advance, MathF.Max(2, size / 14), l.Advance);
    }

    internal Matrix4x4 TextToWorld => TextComponent!.Transform.LocalToWorld;

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // A copy gets events of its own, so its edits do not reach listeners of the source field.
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
    }
}

/// <summary>Draws an input field's selection or caret over its text.</summary>
internal sealed class InputFieldDecor : Graphic
{
    public InputField? Field;
    public bool IsCaret;

    protected internal override void Populate(UiDrawContext context)
    {
        if (Field is null || Field.IsDestroyed || Field.TextComponent is null) return;
        // Draw in the text's own space: the decor is stretched over the text with the same pivot.
        if (IsCaret)
        {
            // No rectangle comes back while the field lacks focus or the blink is in its hidden
            // half.
            if (Field.CaretRect() is { } r) context.AddQuad(r, Field.CaretColor);
        }
        else foreach (var r in Field.SelectionRects()) context.AddQuad(r, Field.SelectionColor);
    }
}
