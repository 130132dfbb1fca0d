using System.Diagnostics;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// Runs the desktop executable in a window: on the display there is, else under a virtual one (xvfb-run).
/// </summary>
public static class WindowRunner
{
    public static string ArtifactsDir
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "window-artifacts");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public static (int exitCode, string output) Run(params string[] args) =>
        RunWithEnvironment(new Dictionary<string, string>(), args);

    /// <summary>
    /// Runs with a replayed input script and captures one frame (both kept under <paramref name="name"/> in the artifacts);
    /// the run must end well and log no error.
    /// </summary>
    public static Screenshot CaptureScripted(string name, string input, int frame, params string[] args)
    {
        string script = Path.Combine(ArtifactsDir, name + ".txt");
        File.WriteAllText(script, input);
        string png = Path.Combine(ArtifactsDir, name + ".png");
        File.Delete(png);
        var (code, output) = Run(args.Concat(new[] { "--input", script, "--capture", frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + png }).ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        return new Screenshot(File.ReadAllBytes(png));
    }

    /// <summary>Runs a check that draws a whole battle and what follows it, which may take longer than the default.</summary>
    public static (int exitCode, string output) RunLong(int minutes, params string[] args) =>
        RunWithEnvironment(new Dictionary<string, string>(), minutes, args);

    /// <summary>Runs with the given storage folder, so a check can start from files it wrote there.</summary>
    public static (int exitCode, string output) RunWithData(string dataDir, params string[] args) =>
        RunWithEnvironment(new Dictionary<string, string> { ["WYRMLING_DATA_DIR"] = dataDir }, args);

    /// <summary>Runs with the given environment variables set (a storage folder, an assets folder, ...).</summary>
    public static (int exitCode, string output) RunWithEnvironment(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunWithEnvironment(environment, DefaultMinutes, args);

    // Window runs are frame-locked; on a busy machine a drawn battle of ~2000 frames can take over two minutes.
    // A run that hangs still fails, only later.
    private const int DefaultMinutes = 5;

    private static (int exitCode, string output) RunWithEnvironment(IReadOnlyDictionary<string, string> environment, int minutes, string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Wyrmling.Desktop.dll");
        // A run given a DISPLAY of its own keeps it (a virtual server would replace it).
        bool haveDisplay = !OperatingSystem.IsLinux() || environment.ContainsKey("DISPLAY") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        ProcessStartInfo psi;
        if (haveDisplay) psi = new ProcessStartInfo("dotnet");
        else
        {
            Assert.True(File.Exists("/usr/bin/xvfb-run"), "No display and no xvfb-run: install xvfb (bash .ci/run does) to run the window tests.");
            psi = new ProcessStartInfo("/usr/bin/xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        // A storage folder made up here is read by nobody after the run, so it goes with it.
        string? ownData = environment.ContainsKey("WYRMLING_DATA_DIR") ? null
            : Path.Combine(Path.GetTempPath(), "wyrmling-window-test-" + Guid.NewGuid().ToString("N"));
        if (ownData is not null) psi.Environment["WYRMLING_DATA_DIR"] = ownData;
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        try
        {
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(TimeSpan.FromMinutes(minutes)))
            {
                p.Kill(entireProcessTree: true);
                Assert.Fail($"The window run did not finish in {minutes} minutes.");
            }
            return (p.ExitCode, stdout.Result + stderr.Result);
        }
        finally
        {
            if (ownData is not null) DeleteFolder(ownData);
        }
    }

    /// <summary>Removes a scratch folder a window run wrote; one that cannot go is left (it must not hide the run's result).</summary>
    public static void DeleteFolder(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
