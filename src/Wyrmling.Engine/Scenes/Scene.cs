namespace Wyrmling.Engine;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>While true the scene's objects are being created; none of them gets a callback yet.</summary>
    public bool IsBuilding { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
            foreach (var go in root.SelfAndDescendants())
                yield return go;
    }

    public override string ToString() => Name;
}

/// <summary>The progress of an asynchronous load a routine can wait for or poll.</summary>
public abstract class AsyncOperation
{
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Called once per frame by the runtime until done.</summary>
    internal abstract void Advance(Runtime runtime);
}

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames and stays there until
/// <see cref="AllowSceneActivation"/> is set; the switch happens at the end of that frame and then it is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool AllowSceneActivation { get; set; } = true;
    internal bool Activated;

    internal override void Advance(Runtime runtime)
    {
        if (IsDone) return;
        if (Progress < 0.9f) Progress = MathF.Min(0.9f, Progress + 0.3f);
        else if (AllowSceneActivation && !Activated)
        {
            Activated = true;
            runtime.Scenes.RequestSwitch(this);
        }
    }
}
