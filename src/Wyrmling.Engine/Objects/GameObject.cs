using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>A named, tagged node of a scene with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object in the active scene (or, while a scene is being built, in that scene).</summary>
    public GameObject(string name = "GameObject")
        : this(name, null, Runtime.Current.Scenes.SceneForNewObjects) { }

    /// <summary>Creates an object under a parent, in the parent's scene (or template); a root object when null.</summary>
    public GameObject(string name, Transform? parent)
        : this(name, null, parent is null ? Runtime.Current.Scenes.SceneForNewObjects : null)
    {
        if (parent is not null) Transform.SetParent(parent, false);
    }

    private GameObject(string name, Transform? transform, Scene? scene)
    {
        Name = name;
        Transform = transform ?? new Transform();
        if (Transform.GameObject is not null) throw new ArgumentException("The transform already belongs to an object.", nameof(transform));
        Transform.GameObject = this;
        Id = Runtime.CurrentOrNull?.NextObjectId() ?? 0;
        AttachToSceneRoots(scene);
    }

    /// <summary>Creates an object with a transform of a special kind (an interface rectangle, say), under an optional parent.</summary>
    public static GameObject Create(string name, Transform transform, Transform? parent = null)
    {
        var go = new GameObject(name, transform, parent is null ? Runtime.Current.Scenes.SceneForNewObjects : null);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A template: lives in no scene, gets no callbacks, and is copied with <see cref="Instantiate(GameObject, Transform?, bool)"/>.</summary>
    public static GameObject CreateTemplate(string name, Transform? transform = null) => new(name, transform, (Scene?)null);

    public long Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    /// <summary>True for templates and their children: objects in no scene, which get no callbacks.</summary>
    public bool IsTemplate => Scene is null;
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    internal int SceneRootIndex => Scene?.roots.IndexOf(this) ?? -1;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active in the scene: its own flag and every parent's are on.</summary>
    // Asked for every component before each of its callbacks: the answer is kept until the trees change. The kept
    // answer is read apart from the walk, so that the read is small enough to be inlined into the callers' loops.
    public bool ActiveInHierarchy => activeKnownAt == TreeChanges.Count ? activeKnown : FindActiveInHierarchy();

    private bool FindActiveInHierarchy()
    {
        long changes = TreeChanges.Count;
        bool active = !IsDestroyed && !IsTemplate;
        for (var t = Transform; active && t is not null; t = t.Parent)
            active = t.GameObject.activeSelf;
        activeKnown = active;
        activeKnownAt = changes;
        return active;
    }

    private bool activeKnown;
    private long activeKnownAt = -1;

    public override string ToString() => Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        TreeChanges.Note();
        HierarchyActivityMaybeChanged(was);
    }

    internal void HierarchyActivityMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (was(wasActive, now)) return;
        var rt = Runtime.CurrentOrNull;
        if (rt is null || Scene is null || Scene.IsBuilding) return;
        foreach (var go in SelfAndDescendants())
        {
            if (now)
            {
                if (go.ActiveInHierarchy) go.WakeComponents();
            }
            else
            {
                using (var copy = new PooledCopy<Component>(go.components))
                    for (int i = 0; i < copy.Count; i++)
                        if (copy[i].awoken) copy[i].CallDisable();
                rt.Routines.StopOwnedByObject(go);
            }
        }
        static bool was(bool a, bool b) => a == b;
    }

    /// <summary>Runs Awake and OnEnable on components that have not had them, if the object is live.</summary>
    internal void WakeComponents()
    {
        if (IsTemplate || IsDestroyed || Scene is null || Scene.IsBuilding || !ActiveInHierarchy) return;
        var rt = Runtime.Current;
        using var copy = new PooledCopy<Component>(components);
        for (int i = 0; i < copy.Count; i++)
        {
            var c = copy[i];
            if (c.destroyed || !ActiveInHierarchy) continue;
            if (!c.awoken)
            {
                c.awoken = true;
                rt.Guard(c, Runtime.Lifecycle.Awake);
            }
            if (c.Enabled && !c.destroyed && ActiveInHierarchy) c.CallEnable();
        }
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
            foreach (var d in child.GameObject.SelfAndDescendants())
                yield return d;
    }

    // Components ---------------------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; outside a scene build it wakes at once if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("Component already attached.");
        component.GameObject = this;
        components.Add(component);
        TreeChanges.Note();
        if (Ui.LayoutRebuilder.TakesPart(component)) Transform.CountLayout(1);
        Runtime.CurrentOrNull?.RegisterComponent(component);
        WakeComponents();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(components))
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    /// <summary>
    /// The same, kept in <paramref name="kept"/> while it lives on this object, for callers that ask every frame:
    /// components are only ever appended, so the first live one stays the first.
    /// </summary>
    public T? GetComponent<T>(ref T? kept) where T : Component
    {
        if (kept is { destroyed: false } k && k.GameObject == this) return k;
        return kept = GetComponent<T>();
    }

    public Component? GetComponent(Type type) => components.FirstOrDefault(c => !c.destroyed && type.IsInstanceOfType(c));

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class => components.Where(c => !c.destroyed).OfType<T>().ToList();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, depth first, in child order (inactive ones on request).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeSelf) return;
            foreach (var c in go.components)
                if (!c.destroyed && c is T t) into.Add(t);
            foreach (var child in go.Transform.Children)
                Collect(child.GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        TreeChanges.Note();
        if (components.Remove(c) && Ui.LayoutRebuilder.TakesPart(c)) Transform.CountLayout(-1);
    }

    // Messages -----------------------------------------------------------------------------------------------

    /// <summary>
    /// Calls the registered operation <paramref name="name"/> on every component of this object that has it.
    /// An operation no component has is logged unless <paramref name="requireReceiver"/> is false.
    /// </summary>
    public bool SendMessage(string name, object? argument = null, bool requireReceiver = true)
    {
        bool any = false;
        using (var copy = new PooledCopy<Component>(components))
            for (int i = 0; i < copy.Count; i++)
            {
                var c = copy[i];
                if (c.destroyed) continue;
                var op = Operations.Find(c.GetType(), name);
                if (op is null || op.IsRoutine && !c.IsActiveAndEnabled) continue;
                any |= op.Invoke(c, argument);
            }
        if (!any && requireReceiver) Log.Error($"SendMessage {name} has no receiver! ({Name})");
        return any;
    }

    // Scene membership ---------------------------------------------------------------------------------------

    internal void DetachFromSceneRoots()
    {
        TreeChanges.Note();
        Scene?.roots.Remove(this);
    }

    // These note the change after making it, so nothing read in between is kept as the answer for the new count.
    internal void AttachToSceneRoots(Scene? scene)
    {
        Scene = scene;
        scene?.roots.Add(this);
        TreeChanges.Note();
    }

    internal void MoveToScene(Scene? scene)
    {
        foreach (var go in SelfAndDescendants())
        {
            go.Scene = scene;
            if (scene is not null)
                foreach (var c in go.components) Runtime.CurrentOrNull?.ListComponent(c);
        }
        TreeChanges.Note();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        TreeChanges.Note();
    }

    // Static helpers ------------------------------------------------------------------------------------------

    /// <summary>First active object of this name in any loaded scene (persistent ones included).</summary>
    public static GameObject? Find(string name) => Find(name, includeInactive: false);

    public static GameObject? Find(string name, bool includeInactive)
    {
        GameObject? found = null;
        Runtime.Current.VisitObjects(includeInactive, o =>
        {
            if (o.Name != name) return true;
            found = o;
            return false;
        });
        return found;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectsWithTag(tag).FirstOrDefault();

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        Runtime.Current.VisitObjects(includeInactive: false, o =>
        {
            if (o.Tag == tag) found.Add(o);
            return true;
        });
        return found;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        Runtime.Current.VisitObjects(includeInactive, o =>
        {
            foreach (var c in o.components)
                if (!c.destroyed && c is T t)
                {
                    found = t;
                    return false;
                }
            return true;
        });
        return found;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Runtime.Current.VisitObjects(includeInactive, o =>
        {
            foreach (var c in o.components)
                if (!c.destroyed && c is T t) found.Add(t);
            return true;
        });
        return found;
    }

    /// <summary>Destroys an object and its subtree at the end of the frame (after <paramref name="delay"/> s when given).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f) Runtime.Current.DestroyLater(obj, delay);
        else Runtime.Current.Destroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.destroyed) return;
        Runtime.Current.Destroy(component);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        var go = root.GameObject;
        go.DetachFromSceneRoots();
        go.AttachToSceneRoots(Runtime.Current.Scenes.PersistentScene);
        go.MoveToScene(Runtime.Current.Scenes.PersistentScene);
    }

    /// <summary>
    /// Copies a live subtree or a template with its components and their field values. References among the copied
    /// objects point into the copy. The copy is parented under <paramref name="parent"/> (or a root of the active scene).
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var copy = ObjectCopier.Copy(original, Runtime.Current.Scenes.SceneForNewObjects);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
        copy.WakeTree();
        return copy;
    }

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(original, Runtime.Current.Scenes.SceneForNewObjects);
        if (parent is not null) copy.Transform.SetParent(parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.WakeTree();
        return copy;
    }

    internal static GameObject CreateDetached(string name, Transform transform, Scene? scene) => new(name, transform, scene);

    internal void CopyFlagsFrom(GameObject source)
    {
        Tag = source.Tag;
        Layer = source.Layer;
        activeSelf = source.activeSelf;
        TreeChanges.Note();
    }

    internal void AttachCopiedComponent(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        TreeChanges.Note();
        if (Ui.LayoutRebuilder.TakesPart(c)) Transform.CountLayout(1);
        Runtime.CurrentOrNull?.RegisterComponent(c);
    }

    internal void WakeTree()
    {
        if (Scene is null || Scene.IsBuilding) return;
        foreach (var go in SelfAndDescendants().ToList())
            if (go.ActiveInHierarchy) go.WakeComponents();
    }
}
