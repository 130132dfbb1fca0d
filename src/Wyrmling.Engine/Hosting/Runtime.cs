namespace Wyrmling.Engine;

/// <summary>
/// One engine instance: objects, clock, routines, tweens, scenes, resources, input and randomness. A host creates it,
/// makes it current and calls <see cref="Frame"/> once per frame.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    private readonly List<Component> components = new();
    private readonly List<Component> startQueue = new();
    private readonly List<(GameObject obj, double at)> delayedDestroys = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private long objectIds;
    private long componentOrder;
    private IInputSource? inputSource;
    private readonly InputFrame noInput = new();
    private readonly FoundComponents<Camera> cameras = new();
    private readonly FoundComponents<VideoPlayer> videoPlayers = new();

    public Runtime(IHostServices host, RuntimePlatform platform, ulong seed)
    {
        Time = new GameTime();
        Input = new InputState();
        Tweens = new TweenManager();
        Audio = new AudioSystem();
        Simulation = new RandomStream(seed);
        Cosmetic = new RandomStream(seed ^ 0xC05E71C5EEDUL);
        App = new ApplicationServices(host, platform);
        var previous = current;
        current = this;
        try
        {
            Scenes = new SceneManager(this);
            Resources = new ResourceStore(this);
            Routines = new RoutineScheduler(this);
            Invocations = new InvocationScheduler(this);
            Ui = new global::Wyrmling.Engine.Ui.UiSystem(this);
        }
        finally { current = previous; }
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime is current on this thread.");
    public static Runtime? CurrentOrNull => current;

    /// <summary>Makes this runtime the one game code sees (per thread).</summary>
    public void MakeCurrent() => current = this;

    public static void ClearCurrent() => current = null;

    public GameTime Time { get; }
    public InputState Input { get; }
    public TweenManager Tweens { get; }
    /// <summary>The audio device sounds go to (silent until a host provides one).</summary>
    public AudioSystem Audio { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public ApplicationServices App { get; }

    /// <summary>The 2D interface: canvases, fonts, pointer events, draw list.</summary>
    public global::Wyrmling.Engine.Ui.UiSystem Ui { get; }

    /// <summary>The simulation stream: every draw the rules make.</summary>
    public RandomStream Simulation { get; }

    /// <summary>The cosmetic stream: camera drift, particles; never read by rules.</summary>
    public RandomStream Cosmetic { get; }

    internal RoutineScheduler Routines { get; }
    internal InvocationScheduler Invocations { get; }

    public int RunningRoutineCount => Routines.Count;

    /// <summary>Exceptions thrown by callbacks and routines; each is also logged as an error.</summary>
    public List<Exception> Exceptions { get; } = new();

    /// <summary>Things hosts may hook into each frame (drawing, audio), run after late update.</summary>
    public event Action? AfterFrame;

    /// <summary>Run at the end of every fixed step, after the fixed-step routines.</summary>
    public event Action? AfterFixedStep;

    public void SetInputSource(IInputSource source) => inputSource = source;

    internal long NextObjectId() => ++objectIds;

    public void Boot(string firstScene)
    {
        MakeCurrent();
        Scenes.Boot(firstScene);
    }

    internal void RegisterComponent(Component c)
    {
        c.order = ++componentOrder;
        c.listed = false;
        ListComponent(c);
    }

    // A template's components get no callbacks, so they stay off the list until their object moves into a scene;
    // otherwise every template a scene build makes would stay on it, walked each frame, for the whole run.
    internal int ListedComponents => components.Count;

    internal void ListComponent(Component c)
    {
        if (c.listed || c.GameObject.IsTemplate) return;
        c.listed = true;
        components.Add(c);
        int overrides = Overrides.Of(c.GetType());
        for (int i = 0; i < byCallback.Length; i++)
            if ((overrides & (1 << i)) != 0) byCallback[i].Add(c);
    }

    internal void QueueStart(Component c) => startQueue.Add(c);

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        // A scene being built is looked in first, so its builder finds what it has made so far.
        foreach (var scene in Scenes.LookupScenes())
            foreach (var go in scene.AllObjects())
                if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
                    yield return go;
    }

    /// <summary>The cameras of active objects in the loaded scenes, enabled or not, in walk order.</summary>
    internal IReadOnlyList<Camera> Cameras => cameras.Get(this);

    /// <summary>The video players of active objects in the loaded scenes, in walk order.</summary>
    internal IReadOnlyList<VideoPlayer> VideoPlayers => videoPlayers.Get(this);

    /// <summary>
    /// Visits what <see cref="AllObjects"/> lists, in the same order, without copying the tree, until
    /// <paramref name="visit"/> returns false. Nothing may change the tree from inside <paramref name="visit"/>.
    /// </summary>
    internal void VisitObjects(bool includeInactive, Func<GameObject, bool> visit)
    {
        bool Walk(Transform t, bool chainActive)
        {
            var go = t.GameObject;
            chainActive &= go.ActiveSelf;
            // Below an inactive object nothing is active in the hierarchy.
            if (!includeInactive && !chainActive) return true;
            if (!go.IsDestroyed && (includeInactive || !go.IsTemplate) && !visit(go)) return false;
            var children = t.Children;
            for (int i = 0; i < children.Count; i++)
                if (!Walk(children[i], chainActive)) return false;
            return true;
        }
        foreach (var scene in Scenes.LookupScenes())
        {
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
            {
                bool above = true;
                for (var p = roots[i].Transform.Parent; p is not null; p = p.Parent) above &= p.GameObject.ActiveSelf;
                if (!Walk(roots[i].Transform, above)) return;
            }
        }
    }

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds: input, starts, fixed steps, updates, routines, invocations, tweens, late updates, destruction, scene switches.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        var t = Time;
        realDelta = Math.Clamp(realDelta, 0f, GameTime.MaxFrameDelta);
        t.FrameCount++;
        t.UnscaledDeltaTime = realDelta;
        t.FrameDelta = realDelta * t.TimeScale;
        t.RealTimeSinceStart += realDelta;

        Input.Apply(inputSource?.Poll(t.FrameCount) ?? noInput);

        RunStarts();
        Ui.ProcessPointer();
        RunStarts();

        // Fixed steps over the scaled time of this frame, done before the clock moves on.
        t.fixedAccumulator += t.FrameDelta;
        int steps = 0;
        while (t.fixedAccumulator + 1e-7 >= GameTime.FixedStep && steps < GameTime.MaxStepsPerFrame)
        {
            t.fixedAccumulator -= GameTime.FixedStep;
            steps++;
            t.FixedStepCount++;
            t.FixedTime += GameTime.FixedStep;
            t.InFixedStep = true;
            try
            {
                RunEach(Callback.FixedUpdate);
                Routines.Resume(WaitPhase.FixedStep);
                AfterFixedStep?.Invoke();
            }
            finally { t.InFixedStep = false; }
            RunStarts();
        }
        if (steps == GameTime.MaxStepsPerFrame && t.fixedAccumulator >= GameTime.FixedStep)
            t.fixedAccumulator %= GameTime.FixedStep; // a stall beyond the cap is dropped, not replayed later
        if (t.fixedAccumulator < 0) t.fixedAccumulator = 0;

        t.TimeSinceStart += t.FrameDelta;

        RunEach(Callback.Update);
        Routines.Resume(WaitPhase.Frame);
        Invocations.RunDue();
        Tweens.Update(t.FrameDelta, t.UnscaledDeltaTime);
        RunEach(Callback.LateUpdate);
        Routines.Resume(WaitPhase.EndOfFrame);

        Scenes.AdvanceAsyncLoads();
        Resources.AdvanceAsync();
        RunDelayedDestroys();
        FlushDestroyed();
        Scenes.ApplyPendingSwitch();
        FlushDestroyed();
        AfterFrame?.Invoke();
    }

    // The listed components, one list per callback in listing order, holding only those whose type overrides it:
    // the others' callbacks are the empty ones of the base class, and skipping them changes nothing but the time.
    // Listing appends; destroyed ones are dropped before the next walk.
    private readonly List<Component>[] byCallback = { new(), new(), new() };
    private bool compactDue;

    private List<Component> Listed(Callback which)
    {
        if (compactDue)
        {
            components.RemoveAll(IsDestroyedComponent);
            foreach (var list in byCallback) list.RemoveAll(IsDestroyedComponent);
            compactDue = false;
        }
        return byCallback[(int)which];
    }

    private static readonly Predicate<Component> IsDestroyedComponent = c => c.destroyed;

    private enum Callback { FixedUpdate, Update, LateUpdate }

    /// <summary>Which of the per-frame callbacks a component type overrides, one bit per <see cref="Callback"/>.</summary>
    private static class Overrides
    {
        // The bits boxed once per type: a dictionary over reference types runs the framework's compiled code, where
        // an int value would have its dictionary code compiled at run time (and run slow until it is hot).
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object> known = new();
        private static readonly Func<Type, object> find = t => Find(t);
        // By Callback value.
        private static readonly string[] Names = { nameof(Component.FixedUpdate), nameof(Component.Update), nameof(Component.LateUpdate) };

        public static int Of(Type type) => (int)known.GetOrAdd(type, find);

        private static int Find(Type type)
        {
            int bits = 0;
            for (int which = 0; which < Names.Length; which++)
                if (Overridden(type, Names[which])) bits |= 1 << which;
            return bits;
        }

        private static bool Overridden(Type type, string name)
        {
            const System.Reflection.BindingFlags Declared = System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                if (t.GetMethod(name, Declared, Type.EmptyTypes) is { IsVirtual: true } m && m.GetBaseDefinition().DeclaringType == typeof(Component))
                    return true;
            return false;
        }
    }

    // The per-frame callbacks of every running component, called directly: a delegate per call costs more than the call.
    // The walk is entered again past a callback that threw: a try block around each call would keep the walk's locals
    // in memory instead of registers at every step.
    private void RunEach(Callback which)
    {
        // Those listed while the walk runs wait for the next one (they have not started yet anyway).
        var listed = Listed(which);
        int count = listed.Count, at = 0;
        while (at < count)
        {
            try { Walk(listed, ref at, count, which); }
            catch (Exception e)
            {
                ReportException(listed[at], which.ToString(), e);
                at++;
            }
        }
    }

    // Not inlined, so that its loop stays outside the try block.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Walk(List<Component> listed, ref int at, int count, Callback which)
    {
        // The walk only appends to the list, past count, so the first count entries stay where they are. Indexed
        // as a span, the ahead-of-time code reads them without a call each.
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(listed)[..count];
        for (int i = at; i < items.Length; i++)
        {
            var c = items[i];
            if (!Runs(c)) continue;
            at = i;
            switch (which)
            {
                case Callback.FixedUpdate: c.FixedUpdate(); break;
                case Callback.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
        at = count;
    }

    // Inlined into the walk by the ahead-of-time compiler too, which otherwise calls it for every listed component.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Runs(Component c) => c.started && !c.destroyed && c.Enabled && c.GameObject.ActiveInHierarchy;

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                if (c.started || c.destroyed || !c.IsActiveAndEnabled) continue;
                c.started = true;
                Guard(c, Lifecycle.Start);
            }
        }
    }

    internal void Guard(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportException(c, what, e); }
    }

    /// <summary>The life-cycle callbacks, called directly (a delegate for each call would be allocated every time).</summary>
    internal enum Lifecycle { Awake, OnEnable, Start, OnDisable, OnDestroy }

    internal void Guard(Component c, Lifecycle which)
    {
        try
        {
            switch (which)
            {
                case Lifecycle.Awake: c.Awake(); break;
                case Lifecycle.OnEnable: c.OnEnable(); break;
                case Lifecycle.Start: c.Start(); break;
                case Lifecycle.OnDisable: c.OnDisable(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e) { ReportException(c, which.ToString(), e); }
    }

    internal void ReportException(Component c, string what, Exception e)
    {
        Exceptions.Add(e);
        Log.Error($"{e.GetType().Name} in {c.GetType().Name}.{what} on '{c.GameObject?.Name}': {e.Message}\n{e.StackTrace}");
    }

    // Destruction --------------------------------------------------------------------------------------------

    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var go in obj.SelfAndDescendants().ToList())
        {
            Routines.StopOwnedByObject(go);
            go.MarkDestroyed();
        }
        destroyQueue.Add(obj);
    }

    internal void Destroy(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        TreeChanges.Note();
        Routines.StopOwnedBy(c);
        componentDestroyQueue.Add(c);
    }

    internal void DestroyLater(GameObject obj, float delay) => delayedDestroys.Add((obj, Time.TimeSinceStart + delay));

    private void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            if (delayedDestroys[i].at <= Time.TimeSinceStart + 1e-6)
            {
                var o = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                Destroy(o);
            }
    }

    private void FlushDestroyed()
    {
        while (componentDestroyQueue.Count > 0)
        {
            var batch = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in batch)
            {
                if (c.enableCalled) { c.enableCalled = false; Guard(c, Lifecycle.OnDisable); }
                if (c.awoken) Guard(c, Lifecycle.OnDestroy);
                Invocations.Cancel(c, null);
                c.GameObject.RemoveComponent(c);
                compactDue = true;
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var root in batch) Tear(root);
        }
    }

    private void Tear(GameObject root)
    {
        var all = root.SelfAndDescendants().ToList();
        foreach (var go in all)
            foreach (var c in go.Components.ToArray())
                if (c.enableCalled) { c.enableCalled = false; Guard(c, Lifecycle.OnDisable); }
        foreach (var go in all)
            foreach (var c in go.Components.ToArray())
            {
                bool wasAwake = c.awoken && !c.destroyed;
                c.destroyed = true;
                TreeChanges.Note();
                Invocations.Cancel(c, null);
                if (wasAwake) Guard(c, Lifecycle.OnDestroy);
            }
        root.Transform.SetParentForTeardown();
        root.DetachFromSceneRoots();
        compactDue = true;
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) Destroy(root);
        FlushDestroyed();
        scene.roots.Clear();
        // A host that asks only now and then (a headless run) would otherwise keep the old scene reachable.
        cameras.Forget();
        videoPlayers.Forget();
    }

    /// <summary>Drops an object that never woke, without callbacks.</summary>
    internal void ForgetSilently(GameObject go)
    {
        go.MarkDestroyed();
        foreach (var c in go.Components) c.destroyed = true;
        TreeChanges.Note();
        compactDue = true;
    }
}
