/*
 * Finds one object by name in the persistent scene, or builds it on first use, and reads its music
 * manager and log from there, so callers need no setup step.
 */
namespace Wyrmling.Engine.Narrative;

/// <summary>The runtime's manager object, kept across scenes: it carries the music manager and the narrative log.</summary>
public static class NarrativeManager
{
    public const string ObjectName = "NarrativeManager";

    public static GameObject Object
    {
        get
        {
            var rt = Runtime.Current;
            foreach (var root in rt.Scenes.PersistentScene.AllObjects())
                if (root.Name == ObjectName && !root.IsDestroyed) return root;
            var go = new GameObject(ObjectName);
            go.AddComponent<MusicManager>();
            go.AddComponent<NarrativeLog>();
            // The search above looks only in the persistent scene, so the new object must move
            // there or the next call would build another.
            GameObject.DontDestroyOnLoad(go);
            return go;
        }
    }

    public static MusicManager Music => Object.GetComponent<MusicManager>()!;

    public static NarrativeLog? Log => Object.GetComponent<NarrativeLog>();
}
