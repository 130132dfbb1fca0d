using System.Collections;
using System.Reflection;

namespace Wyrmling.Engine;

/// <summary>Maps originals to their copies during one deep copy, so references inside the subtree follow it.</summary>
public sealed class CopyMap
{
    internal readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public T Remap<T>(T value) where T : class => map.TryGetValue(value, out var copy) ? (T)copy : value;
}

/// <summary>Deep copy of a subtree: objects, transforms and components with their field values.</summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Copy(GameObject original, Scene? scene)
    {
        var map = new CopyMap();
        // Two lists of references, not one of pairs: their code comes compiled, a list of pairs is compiled at run time.
        var sources = new List<Component>();
        var copies = new List<Component>();
        // Built outside any scene first, so nothing wakes before every reference points into the copy.
        var root = CopyNode(original, null, map, sources, copies);
        foreach (var copy in copies) RemapFields(copy, map);
        for (int i = 0; i < copies.Count; i++) copies[i].OnCopied(sources[i], map);
        if (scene is not null)
        {
            root.AttachToSceneRoots(scene);
            root.MoveToScene(scene);
        }
        return root;
    }

    private static GameObject CopyNode(GameObject source, Transform? parent, CopyMap map, List<Component> sources, List<Component> copies)
    {
        var transform = source.Transform.CreateEmptyOfSameKind();
        var go = GameObject.CreateDetached(source.Name, transform, null);
        if (parent is not null) transform.SetParent(parent, false);
        transform.CopyValuesFrom(source.Transform);
        go.CopyFlagsFrom(source);
        map.map[source] = go;
        map.map[source.Transform] = transform;
        foreach (var c in source.Components)
        {
            if (c.destroyed) continue;
            var copy = c.ShallowCopy();
            map.map[c] = copy;
            go.AttachCopiedComponent(copy);
            sources.Add(c);
            copies.Add(copy);
        }
        foreach (var child in source.Transform.Children)
            CopyNode(child.GameObject, transform, map, sources, copies);
        return go;
    }

    private static void RemapFields(Component copy, CopyMap map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var replaced = RemapValue(value, map);
            if (!ReferenceEquals(replaced, value)) f.SetValue(copy, replaced);
        }
    }

    private static object RemapValue(object value, CopyMap map)
    {
        switch (value)
        {
            case GameObject or Component or Transform:
                return map.map.TryGetValue(value, out var c) ? c : value;
            case Array array when IsReferenceHolder(array.GetType().GetElementType()!):
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(RemapValue(item, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // A copied component never shares a mutable list with its original.
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(item is null ? null : RemapValue(item, map));
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsReferenceHolder(Type t) =>
        typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || t == typeof(object);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (MayHoldRemapped(f.FieldType)) list.Add(f);
            return fieldCache[type] = list.ToArray();
        }
    }

    // Whether a field of this type can hold a value RemapValue replaces (an object, component or transform, an array
    // or a list); the others (numbers, structs, strings, delegates, assets) are never read, which also saves boxing.
    private static bool MayHoldRemapped(Type t)
    {
        if (t.IsValueType || t.IsPointer || t == typeof(string)) return false;
        if (t.IsInterface || t.IsArray || t == typeof(object) || t == typeof(Array)) return true;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return true;
        foreach (var kind in RemappedKinds)
            if (kind.IsAssignableFrom(t) || t.IsAssignableFrom(kind)) return true;
        return false;
    }

    private static readonly Type[] RemappedKinds = { typeof(GameObject), typeof(Component), typeof(Transform) };
}
