using System.Diagnostics;
using System.Text.Json;
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

/// <summary>The content database load, first in a process and again, beside parsing the same files alone.</summary>
internal static class ContentBench
{
    /// <summary>The first load of the process (run in a fresh one), then warm loads and the parse-only peer.</summary>
    public static void Child(int runs = 5)
    {
        var root = ResourceStore.FindAssetsRoot();
        if (root is null) return;
        string dir = Path.Combine(root, "content");
        using var host = new HeadlessHost();
        var sw = Stopwatch.StartNew();
        ItemSystemUtility.LoadItemDatabase();
        Figures.Emit("cold_ms", sw.Elapsed.TotalMilliseconds);
        if (ItemSystemUtility.vidLists is null) return;
        var warm = new List<double>();
        var parse = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            sw.Restart();
            ContentLoader.Load(dir);
            warm.Add(sw.Elapsed.TotalMilliseconds);
            sw.Restart();
            foreach (var file in Directory.EnumerateFiles(dir, "*.json"))
                using (JsonDocument.Parse(File.ReadAllBytes(file))) { }
            parse.Add(sw.Elapsed.TotalMilliseconds);
        }
        Figures.Emit("warm_ms", Figures.Median(warm));
        Figures.Emit("parse_ms", Figures.Median(parse));
    }
}
