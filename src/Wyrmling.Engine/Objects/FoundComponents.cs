namespace Wyrmling.Engine;

/// <summary>
/// The components of one type that <see cref="GameObject.FindObjectsOfType{T}"/> finds (active objects, walk order),
/// listed again only when the object trees or the loaded scenes changed: a host asks every frame, and a walk of every
/// object each time costs more than the whole of a quiet scene's drawing.
/// </summary>
internal sealed class FoundComponents<T> where T : class
{
    private readonly List<T> found = new();
    private long listedAt = -1;
    private Scene? building, active;

    public IReadOnlyList<T> Get(Runtime runtime)
    {
        long changes = TreeChanges.Count;
        var scenes = runtime.Scenes;
        if (changes != listedAt || listedAt < 0 || !ReferenceEquals(building, scenes.Building) || !ReferenceEquals(active, scenes.ActiveScene))
        {
            found.Clear();
            runtime.VisitObjects(false, o =>
            {
                foreach (var c in o.ComponentList)
                    if (!c.destroyed && c is T t) found.Add(t);
                return true;
            });
            (listedAt, building, active) = (changes, scenes.Building, scenes.ActiveScene);
        }
        return found;
    }

    /// <summary>Lets go of what was found (a scene's objects going), so the list holds none of them until asked again.</summary>
    public void Forget()
    {
        found.Clear();
        listedAt = -1;
    }
}
