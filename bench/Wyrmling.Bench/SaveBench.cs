/*
 * Times how long two large save slots take to load, each beside Player.SaveData, the peer that
 * stands for reading and parsing the slot alone. Grant has the game save its slot and returns
 * medians for the caller to print, while Box writes its slot as JSON text and prints its own
 * figure. Both need a live headless host, registered scenes and the item database before they
 * touch Player, whose static state outlasts a single call.
 */
using System.Diagnostics;
using System.Text;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

/// <summary>How long big slots take to read and apply: the developer grant's, and one holding a huge box.</summary>
internal static class SaveBench
{
    public const int GrantSlot = 8, BoxSlot = 9;

    /// <summary>A slot saved after the developer grant (every key item, every species): load time, and reading it alone.</summary>
    public static (double LoadMs, double ReadMs, long Bytes)? Grant(int runs = 5)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        ItemSystemUtility.LoadItemDatabase();
        if (ItemSystemUtility.vidLists is null) return null;
        Player.TransformTo(Wyrmling.Game.Battle.BattleManagerModel.TimeUpLocation, false, 0, false, true);
        // Player is static, so a battle run earlier in this process could leave creatures behind
        // that would end up in the saved slot.
        Player.Team.Clear();
        Player.boxDragons.Clear();
        // Developer mode is on just for the Cheat call; the save and the timed loads run with it
        // off.
        host.Runtime.App.DeveloperMode = true;
        Player.Cheat();
        host.Runtime.App.DeveloperMode = false;
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        Player.SaveRPGContents(GrantSlot);
        long bytes = new FileInfo(Player.FullRPGSaveFilePath(GrantSlot)).Length;
        var load = new List<double>();
        var read = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            Player.SaveData(GrantSlot);
            read.Add(sw.Elapsed.TotalMilliseconds);
            sw.Restart();
            // One refused load drops the whole figure, so the medians come from complete runs
            // only.
            if (!Player.LoadAllContents(GrantSlot))
            {
                Console.Error.WriteLine($"save: the grant's slot did not load: {Player.SaveProblem}");
                return null;
            }
            load.Add(sw.Elapsed.TotalMilliseconds);
        }
        return (Figures.Median(load), Figures.Median(read), bytes);
    }

    /// <summary>A slot holding a huge box: the load must stay linear in the file.</summary>
    public static void Box(int boxCreatures)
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
            // IDs wrap within 1 to species and exp within 1000 to 5999: with 300 species, creature
            // 300 gets ID 1 and exp 1300. The species count must be above zero for the remainder.
            text.Append("{\"ID\":").Append(1 + i % species).Append(",\"exp\":").Append(1000 + i % 5000).Append(",\"hp\":1,\"hpRate\":0.5}");
        }
        text.Append("]}");
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(BoxSlot), text.ToString());
        long bytes = new FileInfo(Player.FullRPGSaveFilePath(BoxSlot)).Length;

        var sw = Stopwatch.StartNew();
        Player.SaveData(BoxSlot);
        double read = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        bool loaded = Player.LoadAllContents(BoxSlot);
        sw.Stop();
        // A refused load still prints its time, marked REFUSED in the name.
        Figures.Print($"load of a slot of {boxCreatures} box creatures ({bytes / 1024} KiB){(loaded ? "" : " REFUSED")}",
            Figures.Ms(sw.Elapsed.TotalMilliseconds), Figures.Ms(read), sw.Elapsed.TotalMilliseconds / read, "linear in the file (peer: read and parse alone)");
    }
}
