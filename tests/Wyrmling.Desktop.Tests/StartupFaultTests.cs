/*
 * Runs the program against damaged content or unusable paths and checks its exit code and output.
 * Each test case gets its own temporary folder, holding a copy of the shipped assets with two
 * faults planted and a saved options file; Broken points the program there through environment
 * variables. The constructor builds the folder and Dispose removes it, since xUnit creates a new
 * instance for each case.
 */
namespace Wyrmling.Desktop.Tests;

/// <summary>Broken game files and unusable paths stop the program at once, saying why, with a non-zero exit.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "wyrmling-broken-" + Guid.NewGuid().ToString("N"));
    private string Assets => Path.Combine(root, "assets");
    private string Data => Path.Combine(root, "data");

    public StartupFaultTests()
    {
        // Works on a copy, so the shipped assets stay untouched.
        CopyFolder(ShippedAssets(), Assets);
        // A species with a talent nobody wrote, and a flowchart that does not parse.
        var dragons = Path.Combine(Assets, "content", "Dragon.json");
        var text = File.ReadAllText(dragons);
        // Replaces the first talent value as text, from its key up to the next comma, which is
        // kept: "talent": "X", becomes "talent": "没有这个天赋", and the rest of the record follows
        // unchanged. If the key were absent, at would be -1 and the next search would throw,
        // failing the setup.
        int at = text.IndexOf("\"talent\":", StringComparison.Ordinal);
        int end = text.IndexOf(',', at);
        File.WriteAllText(dragons, text[..at] + "\"talent\": \"没有这个天赋\"" + text[end..]);
        // The unclosed quote sits on the first line, hence the ":1" the test looks for after the
        // file name.
        File.WriteAllText(Path.Combine(Assets, "flowcharts", "Broken.flow"), "say \"never closed\n");
        // A player who chose a language long ago goes straight to the content load.
        Directory.CreateDirectory(Path.Combine(Data, "Wyrmling2Saves"));
        File.WriteAllText(Path.Combine(Data, "Wyrmling2Saves", "SaveOption.json"),
            "{\"language\":\"English\",\"languageChosen\":true,\"privacyConfirmed\":true,\"frameRate\":60}");
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    private Dictionary<string, string> Broken => new() { ["WYRMLING_ASSETS_DIR"] = Assets, ["WYRMLING_DATA_DIR"] = Data };

    [Theory]
    [InlineData("--headless", "--frames", "900")]
    [InlineData("--headless", "--battle", "2", "--seed", "1")]
    public void Broken_content_and_flowcharts_are_all_named_and_the_run_fails(params string[] args)
    {
        var (code, output) = WindowRunner.RunWithEnvironment(Broken, args);
        Assert.NotEqual(0, code);
        // Both faults must appear in the output of one run, so loading may not stop at the first
        // it meets.
        Assert.Contains("Dragon.json: record", output, StringComparison.Ordinal);
        Assert.Contains("\"没有这个天赋\"", output, StringComparison.Ordinal);
        Assert.Contains("flowcharts/Broken.flow:1", output, StringComparison.Ordinal);
        Assert.DoesNotContain("active scene: Title", output, StringComparison.Ordinal);
    }

    [Fact]
    public void In_the_window_broken_content_stops_on_a_screen_that_names_it()
    {
        var shot = Path.Combine(WindowRunner.ArtifactsDir, "content-faults.png");
        var (code, output) = WindowRunner.RunWithEnvironment(Broken, "--screenshot", shot, "--frames", "200");
        // A content fault in the window exits with 4, distinct from the 2 expected for unusable
        // paths.
        Assert.True(code == 4, $"exit {code}\n{output}");
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// A device file and a place under /proc where no folder can be created: neither can become a
    /// storage folder.
    /// </summary>
    [Theory]
    [InlineData("/dev/null")]
    [InlineData("/proc/no-such-folder")]
    public void An_unusable_storage_folder_is_one_clear_line(string folder)
    {
        var (code, output) = WindowRunner.RunWithEnvironment(new Dictionary<string, string> { ["WYRMLING_DATA_DIR"] = folder }, "--headless", "--frames", "5");
        Assert.Equal(2, code);
        Assert.StartsWith("WYRMLING_DATA_DIR " + folder + ":", output.Trim(), StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so an unhandled exception would fail here.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused_before_the_window_opens()
    {
        var (code, output) = WindowRunner.Run("--screenshot", Path.Combine(root, "no", "such", "shot.png"), "--frames", "3");
        Assert.Equal(2, code);
        Assert.Contains("does not exist", output, StringComparison.Ordinal);
    }

    private static string ShippedAssets()
    {
        // Climbs from the test binaries to the nearest ancestor that has assets/content; Parent is
        // null above the root, which ends the search in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "content"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("assets");
    }

    private static void CopyFolder(string from, string to)
    {
        // Comes first because File.Copy does not create folders; subfolders then recurse the same
        // way.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
