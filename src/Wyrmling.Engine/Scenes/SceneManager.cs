namespace Wyrmling.Engine;

/// <summary>Named scenes and their loading. A scene is put together by a builder that creates its objects.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    // Entries are objects, not name pairs: the framework's list code over a pair of references is not in its
    // ahead-of-time image, so every first call of it would be compiled at run time, in a process's first frames.
    private sealed class Registered(string name, Action<Scene> build)
    {
        public string Name { get; } = name;
        public Action<Scene> Build { get; } = build;
    }

    private readonly List<Registered> registry = new();
    private readonly List<SceneLoadOperation> asyncLoads = new();
    private string? pendingLoad;
    private SceneLoadOperation? pendingAsync;
    private Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene("", -1) { IsLoaded = true };
    }

    /// <summary>Runs once, when the first scene is in memory and before its objects wake. It may load another scene at once.</summary>
    public event Action? BeforeFirstSceneWakes;

    /// <summary>Raised after a new scene's objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene.Name;
    public Scene PersistentScene { get; }
    public int SceneCount => registry.Count;
    public string GetSceneNameByIndex(int index) => registry[index].Name;
    public bool Has(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// Builds any scene whose name has no registered builder (a stand-in while content is missing). A registered
    /// builder always wins; the scene's name tells the fallback what it stands for.
    /// </summary>
    public Action<Scene>? FallbackBuilder { get; set; }

    /// <summary>Whether <see cref="LoadScene"/> would build the name: registered, or covered by the fallback.</summary>
    public bool CanLoad(string name) => Has(name) || (FallbackBuilder is not null && !string.IsNullOrEmpty(name));

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>The scene whose builder is running, if any.</summary>
    internal Scene? Building => building;

    internal IEnumerable<Scene> LookupScenes()
    {
        if (building is not null && building != ActiveScene) yield return building;
        yield return ActiveScene;
        yield return PersistentScene;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < registry.Count; i++)
            if (registry[i].Name == name) return i;
        return -1;
    }

    /// <summary>Registers (or replaces) a scene's builder; the order of first registration is the build index.</summary>
    public void Register(string name, Action<Scene> build)
    {
        int i = IndexOf(name);
        if (i >= 0) registry[i] = new Registered(name, build);
        else registry.Add(new Registered(name, build));
    }

    /// <summary>Loads a scene at the end of the current frame, replacing the active one (persistent objects stay).</summary>
    public void LoadScene(string name)
    {
        if (!CanLoad(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        if (bootHookRunning) bootRedirect = name;
        else pendingLoad = name;
    }

    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CanLoad(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        var op = new SceneLoadOperation(name);
        asyncLoads.Add(op);
        return op;
    }

    private bool bootHookRunning;
    private string? bootRedirect;
    private bool booted;

    /// <summary>Starts the run in <paramref name="name"/>: builds it, runs the start-up hook, then wakes the scene.</summary>
    internal void Boot(string name)
    {
        if (booted) throw new InvalidOperationException("The runtime was already started.");
        booted = true;
        var scene = Build(name);
        ActiveScene = scene; // the hook sees the first scene as the active one
        bootHookRunning = true;
        try { BeforeFirstSceneWakes?.Invoke(); }
        finally { bootHookRunning = false; }
        if (bootRedirect is not null && bootRedirect != name)
        {
            // The first scene never woke: drop it without callbacks.
            foreach (var go in scene.AllObjects().ToList()) runtime.ForgetSilently(go);
            scene.roots.Clear();
            scene.IsLoaded = false;
            scene = Build(bootRedirect);
        }
        bootRedirect = null;
        Activate(scene);
    }

    internal void RequestSwitch(SceneLoadOperation op) => pendingAsync = op;

    internal void AdvanceAsyncLoads()
    {
        foreach (var op in asyncLoads.ToArray())
        {
            op.Advance(runtime);
            if (op.IsDone) asyncLoads.Remove(op);
        }
    }

    /// <summary>End of frame: performs a requested switch, plain loads first.</summary>
    internal void ApplyPendingSwitch()
    {
        string? name = pendingLoad;
        SceneLoadOperation? op = null;
        if (name is null && pendingAsync is not null)
        {
            op = pendingAsync;
            name = op.SceneName;
        }
        pendingLoad = null;
        pendingAsync = null;
        if (name is null) return;

        // A plain load supersedes async loads still in flight.
        if (op is null) asyncLoads.Clear();
        else asyncLoads.Remove(op);

        runtime.DestroySceneObjects(ActiveScene);
        ActiveScene.IsLoaded = false;
        var scene = Build(name);
        Activate(scene);
        if (op is not null)
        {
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private Scene Build(string name)
    {
        int index = IndexOf(name);
        var build = index >= 0 ? registry[index].Build : FallbackBuilder
            ?? throw new InvalidOperationException($"Scene '{name}' has no builder.");
        var scene = new Scene(name, index) { IsBuilding = true };
        building = scene;
        try { build(scene); }
        finally
        {
            building = null;
            scene.IsBuilding = false;
        }
        return scene;
    }

    private void Activate(Scene scene)
    {
        ActiveScene = scene;
        scene.IsLoaded = true;
        // Every object exists now; wake them in creation order.
        foreach (var go in scene.AllObjects().ToList())
            if (go.ActiveInHierarchy) go.WakeComponents();
        SceneLoaded?.Invoke(scene);
    }
}
