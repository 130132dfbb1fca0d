using System.Runtime.CompilerServices;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>
/// The static entry to the content database: starts and observes the two content loads and hands out copies.
/// It also sits as a component on the persistent object "DataBase"; the component does nothing of its own.
/// </summary>
public class ItemSystemUtility : Component
{
    public static ItemDatabaseV32? itemDatabase { get; private set; }
    public static VIDItemListsV32? vidLists { get; private set; }

    /// <summary>The asynchronous load of "ItemDatabaseV32", once started.</summary>
    public static ResourceRequest? request1 { get; private set; }

    /// <summary>The asynchronous load of "VIDItemListsV32", once started.</summary>
    public static ResourceRequest? request2 { get; private set; }

    // Loading ----------------------------------------------------------------------------------------------

    public static void LoadVidListsAsync()
    {
        if (vidLists is not null) return;
        request2 = Store().LoadAsync<VIDItemListsV32>(VIDItemListsV32.itemListsName);
    }

    public static void LoadItemDatabaseAsync()
    {
        if (itemDatabase is not null) return;
        request1 = Store().LoadAsync<ItemDatabaseV32>(ItemDatabaseV32.dbName);
    }

    public static bool Request2IsDone()
    {
        // Lists a tool loaded at once, with no request, count as loaded: a loading scene must not wait for them forever.
        if (request2 is null) return vidLists is not null;
        if (!request2.IsDone) return false;
        vidLists = request2.Asset as VIDItemListsV32;
        return true;
    }

    public static bool Request1IsDone()
    {
        if (request1 is null) return itemDatabase is not null;
        if (!request1.IsDone) return false;
        itemDatabase = request1.Asset as ItemDatabaseV32;
        return true;
    }

    /// <summary>Loads whichever of the two is missing, at once: the database object first, then the item lists.</summary>
    public static void LoadItemDatabase()
    {
        var store = Store();
        itemDatabase ??= store.Load<ItemDatabaseV32>(ItemDatabaseV32.dbName);
        vidLists ??= store.Load<VIDItemListsV32>(VIDItemListsV32.itemListsName);
    }

    /// <summary>Puts given item lists in force as the loaded database (fixtures and tools).</summary>
    internal static void Install(VIDItemListsV32 lists)
    {
        vidLists = lists;
        itemDatabase = new ItemDatabaseV32 { autoVidLists = lists };
    }

    /// <summary>Every fault the last content load found, each naming its file and record; empty when it loaded.</summary>
    public static IReadOnlyList<string> LoadFaults { get; private set; } = Array.Empty<string>();

    /// <summary>Back to the not-loaded state.</summary>
    internal static void Unload()
    {
        ahead = null;
        LoadFaults = Array.Empty<string>();
        itemDatabase = null;
        vidLists = null;
        request1 = null;
        request2 = null;
    }

    private static readonly ConditionalWeakTable<ResourceStore, object> providersAdded = new();

    private static ResourceStore Store()
    {
        var store = Runtime.Current.Resources;
        if (!providersAdded.TryGetValue(store, out _))
        {
            providersAdded.Add(store, new object());
            store.AddProvider((path, type) => ProvideContent(store, path, type));
        }
        return store;
    }

    // The content load allocates about 14 MB, nearly all of which lives on: a collection in its middle only copies it.
    private const long ContentLoadBytes = 48L << 20;

    /// <summary>Runs the work with the collector held off for its first <see cref="ContentLoadBytes"/>, when it can be.</summary>
    private static T WithoutCollections<T>(Func<T> work)
    {
        bool held = false;
        // Another thread's load may hold it already; then this one runs as it is.
        try { held = GC.TryStartNoGCRegion(ContentLoadBytes); }
        catch (InvalidOperationException) { }
        try { return work(); }
        finally
        {
            // A load that allocated past the size has ended the hold itself.
            if (held && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                try { GC.EndNoGCRegion(); }
                catch (InvalidOperationException) { }
        }
    }

    // The content files read on a worker while the window opens; the loading scene's request takes the result.
    private static (string Directory, Task<ContentLoadResult> Load)? ahead;

    /// <summary>
    /// Starts reading the content files on a worker thread, for a run whose loading scene will ask for them: the
    /// request then resolves on the same frame as before, without reading them inside that frame.
    /// </summary>
    public static void LoadContentAhead(ResourceStore store) => LoadContentAhead(store.AssetsRoot);

    /// <summary>As above, before there is a store: from the assets folder the store will find.</summary>
    public static void LoadContentAhead(string? assetsRoot)
    {
        if (vidLists is not null || ahead is not null || assetsRoot is null) return;
        string directory = ContentDirectory(assetsRoot);
        ahead = (directory, Task.Run(() => WithoutCollections(() => ContentLoader.Load(directory))));
    }

    private static string ContentDirectory(string assetsRoot) => Path.Combine(assetsRoot, "content");

    private static ContentLoadResult LoadContent(string directory)
    {
        var started = ahead;
        ahead = null;
        if (started is { } a && a.Directory == directory) return a.Load.GetAwaiter().GetResult();
        return WithoutCollections(() => ContentLoader.Load(directory));
    }

    private static object? ProvideContent(ResourceStore store, string path, Type type)
    {
        if (type == typeof(VIDItemListsV32) && path == VIDItemListsV32.itemListsName)
        {
            if (store.AssetsRoot is null)
            {
                LoadFaults = new[] { "Content folder not found: no assets folder." };
                Log.Error(LoadFaults[0]);
                return null;
            }
            var result = LoadContent(ContentDirectory(store.AssetsRoot));
            LoadFaults = result.Faults;
            if (result.Lists is { } loaded) Wyrmling.Game.Scenes.LocationArtStyles.Install(loaded);
            foreach (var fault in result.Faults) Log.Error(fault);
            return result.Lists;
        }
        if (type == typeof(ItemDatabaseV32) && path == ItemDatabaseV32.dbName)
        {
            var db = new ItemDatabaseV32();
            db.OnEnable();
            return db;
        }
        return null;
    }

    // Copies -----------------------------------------------------------------------------------------------

    /// <summary>The copy protocol: a new record of the kind, then the common fields, then the kind's own.</summary>
    internal static T Fill<T>(T record, ItemBase source) where T : ItemBase
    {
        record.UpdateGenericProperties(source);
        record.UpdateUniqueProperties(source);
        return record;
    }

    private static ItemBase? CopyOf(ItemBase? source, ItemType type) =>
        source is null ? null : Fill(VIDItemListsV32.NewRecord(type)!, source);

    private static T? CopyOf<T>(ItemBase? source) where T : ItemBase, new() =>
        source is null ? null : Fill(new T(), source);

    public static int CountOf(ItemType type) => itemDatabase?.CountOf(type) ?? 0;

    public static ItemBase? GetItemCopy(string itemName, ItemType type) => CopyOf(itemDatabase?.GetItem(itemName, type), type);

    /// <summary>The record itself, not a copy: for reads that change nothing (a copy costs more than the lookup).</summary>
    internal static ItemBase? SharedRecord(string itemName, ItemType type) => itemDatabase?.GetItem(itemName, type);

    /// <summary>The shared record, or none without a warning.</summary>
    internal static ItemBase? SharedRecordOrNone(string itemName, ItemType type) => itemDatabase?.FindItem(itemName, type);

    public static ItemBase? GetItemCopy(int id, ItemType type) => CopyOf(itemDatabase?.GetItem(id, type), type);

    public static T? GetItemCopy<T>(string itemName, ItemType type) where T : ItemBase, new() =>
        CopyOf<T>(itemDatabase?.GetItem(itemName, type));

    public static T? GetItemCopy<T>(int id, ItemType type) where T : ItemBase, new() =>
        CopyOf<T>(itemDatabase?.GetItem(id, type));

    /// <summary>Fresh copies of every record of a type, element i being the record with ID i + 1.</summary>
    public static List<T> GetAllTypeItems<T>(ItemType type) where T : ItemBase, new()
    {
        var result = new List<T>();
        if (vidLists is null) return result;
        foreach (var source in vidLists.RecordsOf(type)) result.Add(Fill(new T(), source));
        return result;
    }

    /// <summary>A fresh copy of the first record of a type whose ID is <paramref name="id"/>, or none; no other record is copied.</summary>
    public static T? FirstTypeItem<T>(ItemType type, int id) where T : ItemBase, new()
    {
        if (vidLists is null) return null;
        foreach (var source in vidLists.RecordsOf(type))
            if (source.ID == id) return Fill(new T(), source);
        return null;
    }

    public static ItemBase? GetRandomItemCopy(ItemType type) => CopyOf(itemDatabase?.GetRandomItem(type), type);

    public static T? GetRandomItemCopy<T>(ItemType type) where T : ItemBase, new() =>
        CopyOf<T>(itemDatabase?.GetRandomItem(type));

    public static ItemBase? GetRandomItemCopy(string subtypeName, ItemType mainType)
    {
        var record = VIDItemListsV32.NewRecord(mainType);
        if (record is null) return null;
        var source = RandomSubtypeRecord(subtypeName, mainType);
        return source is null ? record : Fill(record, source);
    }

    /// <summary>A copy of a random member of the named subtype; the empty record when the subtype is missing.</summary>
    public static T GetRandomItemCopy<T>(string subtypeName, ItemType mainType) where T : ItemBase, new()
    {
        var source = RandomSubtypeRecord(subtypeName, mainType);
        return source is null ? new T() : Fill(new T(), source);
    }

    public static T GetRandomItemCopy<T>(ItemType mainType, IReadOnlyList<string> subtypesToCheck) where T : ItemBase, new() =>
        GetRandomItemCopy<T>(DrawName(subtypesToCheck), mainType);

    public static List<T> GetAllSubtypeItems<T>(ItemType mainType, IReadOnlyList<string> subtypesToCheck) where T : ItemBase, new() =>
        GetAllSubtypeItems<T>(DrawName(subtypesToCheck), mainType);

    /// <summary>Copies of the subtype's members in list order, not in the order of its IDs.</summary>
    public static List<T> GetAllSubtypeItems<T>(string subtypeName, ItemType mainType) where T : ItemBase, new()
    {
        var result = new List<T>();
        var subtype = FindSubtype(subtypeName, mainType);
        if (subtype is null || subtype.itemIDs.Count == 0 || vidLists is null) return result;
        foreach (var source in vidLists.RecordsOf(mainType))
        {
            if (!subtype.itemIDs.Contains(source.itemID)) continue;
            result.Add(Fill(new T(), source));
            if (result.Count == subtype.itemIDs.Count) break;
        }
        return result;
    }

    // Originals (the database's own records; changing them changes the database) ---------------------------

    public static T? GetItemOriginal<T>(int id, ItemType type) where T : ItemBase => (T?)itemDatabase?.GetItem(id, type);

    public static T? GetItemOriginal<T>(string itemName, ItemType type) where T : ItemBase => (T?)itemDatabase?.GetItem(itemName, type);

    public static T? GetRandomItemOriginal<T>(ItemType type) where T : ItemBase => (T?)itemDatabase?.GetRandomItem(type);

    public static T? GetRandomItemOriginal<T>(string subtypeName, ItemType mainType) where T : ItemBase =>
        (T?)RandomSubtypeRecord(subtypeName, mainType);

    public static T? GetRandomItemOriginal<T>(ItemType mainType, IReadOnlyList<string> subtypesToCheck) where T : ItemBase =>
        GetRandomItemOriginal<T>(DrawName(subtypesToCheck), mainType);

    // Subtypes ---------------------------------------------------------------------------------------------

    private static string DrawName(IReadOnlyList<string> names) =>
        names.Count == 0 ? "" : names[Runtime.Current.Simulation.Range(0, names.Count)];

    private static ItemSubtypeV25? FindSubtype(string name, ItemType mainType) =>
        vidLists?.subtypes.FirstOrDefault(s => s.type == mainType && s.name == name);

    private static ItemBase? RandomSubtypeRecord(string subtypeName, ItemType mainType)
    {
        var subtype = FindSubtype(subtypeName, mainType);
        if (subtype is null || subtype.itemIDs.Count == 0) return null;
        int id = subtype.itemIDs[Runtime.Current.Simulation.Range(0, subtype.itemIDs.Count)];
        return itemDatabase?.GetItem(id, mainType);
    }
}
