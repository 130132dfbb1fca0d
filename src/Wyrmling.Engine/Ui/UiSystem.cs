using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>Receives focus on a pointer press (input fields) and loses it when the press lands elsewhere.</summary>
public interface IFocusHandler
{
    void OnFocus();
    void OnBlur();
}

/// <summary>
/// The interface of one runtime: its canvases, the font metrics, layout, hit testing, pointer events and the draw
/// list. Pointer events run every frame after input is read and before the frame updates.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly PointerEventData[] pointers = new PointerEventData[3];
    private readonly bool[] wasHeld = new bool[3];
    // The hovered object and its ancestors that were told the pointer entered, deepest first.
    private List<GameObject> hoveredChain = new();
    private Vector2 lastPosition;
    private bool pointerKnown;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        for (int i = 0; i < 3; i++) pointers[i] = new PointerEventData { Button = (MouseButton)i };
    }

    /// <summary>The metrics text is measured with; the window host sets the real fonts.</summary>
    public IFontMetrics Fonts { get; set; } = FallbackFontMetrics.Instance;

    /// <summary>Lets the fonts drop the glyphs they loaded on demand, where they can.</summary>
    public void ClearDynamicFontData() => (Fonts as IDynamicFontData)?.ClearDynamicData();

    /// <summary>How far (window pixels) the pointer moves while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The object under the pointer after the last pointer pass.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The focused object (an input field being edited), if any.</summary>
    public GameObject? Focused { get; private set; }

    internal void Register(Canvas c)
    {
        TreeChanges.Note();
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        TreeChanges.Note();
        canvases.Remove(c);
    }

    // Layout ---------------------------------------------------------------------------------------------

    /// <summary>Fits root canvases to the window and runs the layout of every canvas.</summary>
    public void UpdateLayout()
    {
        var copy = layoutCopies.Of(canvases);
        try
        {
            for (int i = 0; i < copy.Count; i++)
            {
                var c = copy[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
                c.FitToScreen(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
                // Twice, so sizes set by a parent reach grandchildren; a first run that moved nothing leaves the
                // second nothing to do.
                if (LayoutRebuilder.Run(c.Transform)) LayoutRebuilder.Run(c.Transform);
            }
        }
        finally { layoutCopies.Done(copy); }
    }

    private readonly KeptCopy<Canvas> layoutCopies = new();

    // Ordering -------------------------------------------------------------------------------------------

    internal readonly record struct Entry(Graphic Graphic, float Alpha, UiRect? Clip);

    internal sealed class Batch
    {
        public Canvas Canvas = null!;
        public int Sequence;
        public (int, float, int, float, int) Key;
        public readonly List<Entry> Entries = new();
    }

    private sealed class BatchOrder : IComparer<Batch>
    {
        public static readonly BatchOrder Instance = new();
        public int Compare(Batch? a, Batch? b) => a!.Key.CompareTo(b!.Key);
    }

    // Camera-bound canvases under overlays; by camera, then sorting order, then the farther plane first.
    private static (int, float, int, float, int) KeyOf(Canvas canvas, int sequence)
    {
        var root = canvas.RootCanvas;
        bool cam = root.IsCameraBound;
        return (cam ? 0 : 1, cam ? root.WorldCamera!.Depth : 0f, canvas.EffectiveSortingOrder, cam ? -root.PlaneDistance : 0f, sequence);
    }

    // The batches of the draw list being built, kept with the entry lists they grew for the next build (a title
    // frame's batches and lists grown afresh were most of its garbage); emptied after each build, so between frames
    // they hold nothing of a scene.
    private readonly List<Batch> batches = new();
    private int batchCount;

    private Batch NextBatch(Canvas canvas)
    {
        if (batchCount == batches.Count) batches.Add(new Batch());
        var batch = batches[batchCount];
        // Empty already after a build that ended; this one may follow a build an exception cut short.
        batch.Entries.Clear();
        batch.Canvas = canvas;
        batch.Sequence = batchCount;
        batchCount++;
        return batch;
    }

    /// <summary>Lists every graphic to draw, grouped by canvas, bottom first, in the first <see cref="batchCount"/> batches.</summary>
    private void BuildBatches()
    {
        batchCount = 0;
        foreach (var c in canvases)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            Visit(c.Transform, c, NextBatch(c), 1f, null);
        }
        // The sequence is in every key, so no two keys are equal and any sort gives the one order.
        for (int i = 0; i < batchCount; i++) batches[i].Key = KeyOf(batches[i].Canvas, batches[i].Sequence);
        batches.Sort(0, batchCount, BatchOrder.Instance);
    }

    private void Visit(Transform t, Canvas root, Batch batch, float alpha, UiRect? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // The list itself, not its interface: each walk of an interface enumerator was an object a node a frame.
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case Canvas nested when !ReferenceEquals(nested, root) && nested.OverrideSorting:
                    batch = NextBatch(nested);
                    break;
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed)
                batch.Entries.Add(new Entry(g, alpha, g.Maskable ? clip : null));
        if (go.GetComponent<RectMask>() is { Enabled: true } mask)
        {
            var box = ScreenBounds(mask.RectTransform, root);
            clip = clip is { } outer ? outer.Intersect(box) : box;
        }
        // Listing changes nothing in the tree, so the children need no copy.
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], root, batch, alpha, clip);
    }

    /// <summary>The window-pixel bounding box of a rectangle.</summary>
    public static UiRect ScreenBounds(RectTransform rt, Canvas? root = null) =>
        BoundsOnScreen(rt.GetWorldCorners(), root ?? rt.GameObject.GetComponentInParent<Canvas>()?.RootCanvas);

    private static UiRect BoundsOnScreen(Vector3[] corners, Canvas? root)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = root is null ? new Vector2(c.X, c.Y) : root.Project(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return UiRect.FromMinMax(min, max);
    }

    // Hit testing ----------------------------------------------------------------------------------------

    /// <summary>The topmost graphic under a screen point that takes the pointer.</summary>
    public Graphic? Raycast(Vector2 screen) => HitAt(screen);

    // The pointer pass runs every frame, so it lists only what it reads (the graphics that take the pointer, with
    // their masks, batched and ordered as for drawing), keeps that list while nothing in the trees changes (see
    // TreeChanges), and stops at the first hit. Where things are is worked out afresh every frame.
    private sealed class TargetBatch
    {
        public Canvas Canvas = null!;
        public int Sequence;
        public (int, float, int, float, int) Key;
        public readonly List<(Graphic Graphic, int Clip)> Targets = new();
    }

    private sealed class ByKey : IComparer<TargetBatch>
    {
        public static readonly ByKey Instance = new();
        public int Compare(TargetBatch? a, TargetBatch? b) => a!.Key.CompareTo(b!.Key);
    }

    private readonly List<TargetBatch> targetBatches = new();
    private int targetBatchCount;
    // The masks met on the walk: the canvas each projects through, and the index of the mask around it (or -1).
    private readonly List<(RectMask Mask, Canvas Root, int Outer)> targetMasks = new();
    private readonly List<UiRect> maskClips = new();
    private long targetsListedAt = -1;

    private TargetBatch NextTargetBatch(Canvas canvas)
    {
        if (targetBatchCount == targetBatches.Count) targetBatches.Add(new TargetBatch());
        var batch = targetBatches[targetBatchCount];
        batch.Canvas = canvas;
        batch.Sequence = targetBatchCount;
        batch.Targets.Clear();
        targetBatchCount++;
        return batch;
    }

    private Graphic? HitAt(Vector2 screen)
    {
        long changes = TreeChanges.Count;
        if (changes != targetsListedAt || targetsListedAt < 0)
        {
            ListTargets();
            targetsListedAt = changes;
        }
        for (int b = 0; b < targetBatchCount; b++) targetBatches[b].Key = KeyOf(targetBatches[b].Canvas, targetBatches[b].Sequence);
        targetBatches.Sort(0, targetBatchCount, ByKey.Instance);
        int pass = Transform.NewPass();
        maskClips.Clear();
        foreach (var (mask, root, outer) in targetMasks)
        {
            var box = BoundsOnScreen(mask.RectTransform.GetWorldCornersInPass(pass), root);
            maskClips.Add(outer < 0 ? box : maskClips[outer].Intersect(box));
        }
        for (int b = targetBatchCount - 1; b >= 0; b--)
        {
            var batch = targetBatches[b];
            var root = batch.Canvas.RootCanvas;
            for (int i = batch.Targets.Count - 1; i >= 0; i--)
            {
                var (g, clip) = batch.Targets[i];
                if (clip >= 0 && !maskClips[clip].Contains(screen)) continue;
                var rt = g.RectTransform;
                if (!RectTransform.WorldPointToLocal(rt.LocalToWorldInPass(pass), root.ScreenToCanvasWorld(screen, rt), out var local)) continue;
                if (g.IsRaycastLocationValid(local)) return g;
            }
        }
        return null;
    }

    private void ListTargets()
    {
        targetBatchCount = 0;
        targetMasks.Clear();
        foreach (var c in canvases)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            VisitTargets(c.Transform, c, NextTargetBatch(c), -1, true, false);
        }
        for (int b = targetBatchCount; b < targetBatches.Count; b++)
        {
            targetBatches[b].Targets.Clear();
            targetBatches[b].Canvas = null!;
        }
    }

    // The walk of Visit, keeping only what can take the pointer (a graphic under an enabled raycaster with no group
    // above it blocking raycasts). Below a group that blocks no raycasts nothing can.
    private void VisitTargets(Transform t, Canvas root, TargetBatch batch, int clip, bool blocks, bool raycast)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.ComponentList;
        GraphicRaycaster? raycaster = null;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (raycaster is null && c is GraphicRaycaster r) raycaster = r;
            if (mask is null && c is RectMask m) mask = m;
            if (!c.Enabled) continue;
            if (c is Canvas nested && !ReferenceEquals(nested, root) && nested.OverrideSorting) batch = NextTargetBatch(nested);
            else if (c is CanvasGroup g) blocks &= g.BlocksRaycasts;
        }
        if (!blocks) return;
        if (raycaster is not null) raycast = raycaster.Enabled;
        if (raycast)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed && g.RaycastTarget)
                    batch.Targets.Add((g, g.Maskable ? clip : -1));
        if (mask is { Enabled: true })
        {
            targetMasks.Add((mask, root, clip));
            clip = targetMasks.Count - 1;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) VisitTargets(children[i], root, batch, clip, blocks, raycast);
    }

    // Drawing --------------------------------------------------------------------------------------------

    /// <summary>Lays out and lists what every canvas draws this frame.</summary>
    public UiDrawList BuildDrawList() => BuildDrawList(new UiDrawList());

    /// <summary>
    /// As <see cref="BuildDrawList()"/>, into <paramref name="list"/>, whose earlier contents go (a host that draws
    /// every frame keeps one list, and the storage it grew).
    /// </summary>
    public UiDrawList BuildDrawList(UiDrawList list)
    {
        UpdateLayout();
        list.Reset();
        var ctx = new UiDrawContext();
        BuildBatches();
        for (int b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            var db = list.NewBatch(batch.Canvas);
            ctx.Target = db.Commands;
            ctx.Canvas = batch.Canvas.RootCanvas;
            foreach (var e in batch.Entries)
            {
                ctx.Matrix = e.Graphic.Transform.LocalToWorld;
                ctx.Alpha = e.Alpha;
                ctx.Clip = e.Clip;
                try { e.Graphic.Populate(ctx); }
                catch (Exception ex) { runtime.ReportException(e.Graphic, "Populate", ex); }
            }
        }
        for (int b = 0; b < batchCount; b++)
        {
            batches[b].Entries.Clear();
            batches[b].Canvas = null!;
        }
        batchCount = 0;
        return list;
    }

    // Pointer --------------------------------------------------------------------------------------------

    /// <summary>Gives focus to an object (or clears it), telling the old and new focus handlers.</summary>
    public void SetFocus(GameObject? go)
    {
        if (Focused == go) return;
        var old = Focused;
        Focused = go;
        PointerEvents.Execute<IFocusHandler>(old, h => h.OnBlur());
        PointerEvents.Execute<IFocusHandler>(go, h => h.OnFocus());
    }

    internal void ProcessPointer()
    {
        var input = runtime.Input;
        var pos = input.MousePosition;
        Span<bool> held = stackalloc bool[3];
        for (int i = 0; i < 3; i++) held[i] = input.GetMouseButton((MouseButton)i);
        if (input.Touches.Count > 0)
        {
            var touch = input.Touches[0];
            pos = touch.Position;
            held[0] = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        if (canvases.Count == 0 && Hovered is null && Focused is null)
        {
            lastPosition = pos;
            for (int i = 0; i < 3; i++) wasHeld[i] = held[i];
            return;
        }

        UpdateLayout();
        if (!input.HasPointer)
        {
            // No pointer, so nothing is under it or pressed by it: no hit test, and nothing to enter or leave.
            pointerKnown = true;
            lastPosition = pos;
            if (Focused is { IsDestroyed: true }) Focused = null;
            return;
        }
        var hitGraphic = HitAt(pos);
        var hit = hitGraphic?.GameObject;
        var delta = pointerKnown ? pos - lastPosition : Vector2.Zero;
        pointerKnown = true;
        lastPosition = pos;
        if (Focused is { IsDestroyed: true }) Focused = null;

        var hoverData = pointers[0];
        Fill(hoverData, pos, delta, hit);
        if (hit != Hovered || Hovered is { IsDestroyed: true }) ChangeHover(hit, hoverData);

        for (int b = 0; b < 3; b++)
        {
            var d = pointers[b];
            Fill(d, pos, delta, hit);
            bool down = held[b] && !wasHeld[b], up = !held[b] && wasHeld[b];
            wasHeld[b] = held[b];
            if (down) Press(d, hit, b);
            if (held[b] && !down) MoveWhilePressed(d);
            if (up) Release(d, hit);
        }

        if (input.Wheel != 0 && hit is not null) Scroll(hit, hoverData, input.Wheel);
    }

    // Apart from the pass above: a lambda there would allocate what it captures on every pass, scrolled or not.
    private static void Scroll(GameObject hit, PointerEventData hoverData, float wheel)
    {
        hoverData.ScrollDelta = new Vector2(0, wheel);
        hoverData.ResetUsed();
        PointerEvents.ExecuteHierarchy<IScrollHandler>(hit, h => h.OnScroll(hoverData));
        hoverData.ScrollDelta = Vector2.Zero;
    }

    private static void Fill(PointerEventData d, Vector2 pos, Vector2 delta, GameObject? hit)
    {
        d.Position = pos;
        d.Delta = delta;
        d.Hovered = hit;
        d.ResetUsed();
    }

    // Objects that were entered and are no longer under the pointer get exit (a destroyed hovered object's
    // ancestors too); objects newly under it get enter, each once.
    private void ChangeHover(GameObject? hit, PointerEventData d)
    {
        var chain = new List<GameObject>();
        for (var t = hit?.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        var old = hoveredChain;
        foreach (var go in old)
            if (!chain.Contains(go)) PointerEvents.Execute<IPointerExitHandler>(go, h => h.OnPointerExit(d));
        Hovered = hit;
        hoveredChain = chain;
        foreach (var go in chain)
            if (!old.Contains(go)) PointerEvents.Execute<IPointerEnterHandler>(go, h => h.OnPointerEnter(d));
    }

    private void Press(PointerEventData d, GameObject? hit, int button)
    {
        d.PressPosition = d.Position;
        d.EligibleForClick = true;
        d.Dragging = false;
        var press = PointerEvents.ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(d))
                    ?? PointerEvents.FindHandler<IPointerClickHandler>(hit);
        d.PointerPress = press;
        d.PointerDrag = PointerEvents.FindHandler<IDragHandler>(hit);
        if (button == 0)
        {
            // A field under a group that forbids interaction does not take focus (the old focus still ends).
            var focus = PointerEvents.FindHandler<IFocusHandler>(hit);
            SetFocus(focus is not null && GroupsAllowInteraction(focus) ? focus : null);
        }
    }

    private void MoveWhilePressed(PointerEventData d)
    {
        if (d.PointerDrag is not { } drag) return;
        if (drag.IsDestroyed) { d.PointerDrag = null; d.Dragging = false; return; }
        if (!d.Dragging && (d.Position - d.PressPosition).Length() >= DragThreshold)
        {
            d.Dragging = true;
            PointerEvents.Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(d));
            if (d.PointerPress != drag && d.PointerPress is { } press)
            {
                PointerEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(d));
                d.EligibleForClick = false;
                d.PointerPress = null;
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero) PointerEvents.Execute<IDragHandler>(drag, h => h.OnDrag(d));
    }

    private static void Release(PointerEventData d, GameObject? hit)
    {
        if (d.PointerPress is { } press)
        {
            PointerEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(d));
            var clickHandler = PointerEvents.FindHandler<IPointerClickHandler>(hit);
            if (clickHandler == press && d.EligibleForClick)
                PointerEvents.Execute<IPointerClickHandler>(press, h => h.OnPointerClick(d));
        }
        if (d.Dragging && d.PointerDrag is { } drag)
            PointerEvents.Execute<IEndDragHandler>(drag, h => h.OnEndDrag(d));
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    /// <summary>Whether every canvas group above the object allows interaction.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is CanvasGroup { Interactable: false } g && g.Enabled && !g.IsDestroyed) return false;
        return true;
    }
}
