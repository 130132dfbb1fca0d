using System.Diagnostics;
using System.Text;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

/// <summary>How long a slot holding a huge box takes to read and apply: the load must stay linear in the file.</summary>
internal static class SaveBench
{
    public static void Run(int boxCreatures)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        ItemSystemUtility.LoadItemDatabase();
        if (ItemSystemUtility.vidLists is null)
        {
            Console.WriteLine("save: the shipped database did not load");
            return;
        }
        int species = ItemSystemUtility.CountOf(ItemType.Dragon);
        var text = new StringBuilder("{\"saveVersion\":2,\"lN\":\"地铁站\",\"bDS\":[");
        for (int i = 0; i < boxCreatures; i++)
        {
            if (i > 0) text.Append(',');
            text.Append("{\"ID\":").Append(1 + i % species).Append(",\"exp\":").Append(1000 + i % 5000).Append(",\"hp\":1,\"hpRate\":0.5}");
        }
        text.Append("]}");
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(9), text.ToString());
        long bytes = new FileInfo(Player.FullRPGSaveFilePath(9)).Length;

        var sw = Stopwatch.StartNew();
        var parsed = Player.SaveData(9);
        double read = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        bool loaded = Player.LoadAllContents(9);
        sw.Stop();
        Console.WriteLine($"save: {(loaded ? "loaded" : "refused: " + Player.SaveProblem)} a slot of {boxCreatures} box creatures ({bytes / 1024} KiB) in {sw.Elapsed.TotalMilliseconds:F0} ms (read and parsed alone: {read:F0} ms), {Player.boxDragons.Count} in the box");
    }
}
