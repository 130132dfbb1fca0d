using System.Diagnostics;
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

// Prints the engine's and the content database's figures; no test asserts a time.
var sw = Stopwatch.StartNew();
using (var host = new HeadlessHost())
{
    for (int i = 0; i < 200; i++)
    {
        var go = new GameObject("bench" + i);
        go.AddComponent<Spinner>();
    }
    host.Step(600);
}
Console.WriteLine($"engine: 600 frames with 200 objects in {sw.Elapsed.TotalMilliseconds:F1} ms");

ContentBench.Run();

BattleBench.Run(2, 7);
BattleBench.RunHudFrame(2, 7);

SaveBench.Run(args.FirstOrDefault(a => a.StartsWith("--box=", StringComparison.Ordinal)) is { } box ? int.Parse(box[6..], System.Globalization.CultureInfo.InvariantCulture) : args.Contains("--quick") ? 10_000 : 100_000);

internal sealed class Spinner : Component
{
    protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 1);
}

internal static class ContentBench
{
    public static void Run()
    {
        var root = ResourceStore.FindAssetsRoot();
        if (root is null)
        {
            Console.WriteLine("content: no assets folder found");
            return;
        }
        using var host = new HeadlessHost();
        var sw = Stopwatch.StartNew();
        ItemSystemUtility.LoadItemDatabase();
        double load = sw.Elapsed.TotalMilliseconds;
        var lists = ItemSystemUtility.vidLists;
        if (lists is null)
        {
            Console.WriteLine("content: the shipped database did not load");
            return;
        }
        int records = VIDItemListsV32.ListedTypes.Sum(t => lists.RecordsOf(t).Count);

        sw.Restart();
        int copies = 0;
        foreach (var type in VIDItemListsV32.ListedTypes)
            foreach (var record in lists.RecordsOf(type))
                if (ItemSystemUtility.GetItemCopy(record.itemID, type) is not null) copies++;
        double copy = sw.Elapsed.TotalMilliseconds;

        sw.Restart();
        int byName = 0;
        foreach (var type in VIDItemListsV32.ListedTypes)
            foreach (var record in lists.RecordsOf(type))
                if (ItemSystemUtility.GetItemCopy(record.itemName, type) is not null) byName++;
        double name = sw.Elapsed.TotalMilliseconds;

        Console.WriteLine($"content: loaded {records} records from {Path.Combine(root, "content")} in {load:F1} ms");
        Console.WriteLine($"content: copied every record once by ID ({copies}) in {copy:F1} ms, by name ({byName}) in {name:F1} ms");
    }
}
