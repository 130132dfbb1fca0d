using System.Diagnostics;
using System.Globalization;

/// <summary>One printed figure: its value beside a peer measured in the same run, the ratio, and the goal.</summary>
internal static class Figures
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Header() =>
        Console.WriteLine($"{"figure",-58} {"value",14} {"peer",14} {"ratio",8}  goal");

    public static void Print(string name, string value, string peer, double ratio, string goal) =>
        Console.WriteLine(string.Create(Inv, $"{name,-58} {value,14} {peer,14} {ratio,7:F2}×  {goal}"));

    public static string Ms(double ms) => string.Create(Inv, $"{ms:F2} ms");
    public static string Us(double us) => string.Create(Inv, $"{us:F2} us");
    public static string Mb(double mb) => string.Create(Inv, $"{mb:F0} MB");
    public static string Times(double x) => string.Create(Inv, $"{x:F0}×");

    public static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0) return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>Runs this program again with <paramref name="args"/> and reads its "key=value" lines.</summary>
    public static Dictionary<string, double> Child(params string[] args)
    {
        // This program again: its own executable, or the dll through the dotnet host.
        var self = new List<string> { Environment.ProcessPath! };
        if (Path.GetFileNameWithoutExtension(self[0]) == "dotnet") self.Add(typeof(Figures).Assembly.Location);
        // A window needs a display: a virtual one when there is no screen.
        if (args.Length > 0 && args[0].StartsWith("--window", StringComparison.Ordinal) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            self.InsertRange(0, new[] { "xvfb-run", "-a", "-s", "-screen 0 1920x1080x24" });
        var start = new ProcessStartInfo(self[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in self.Skip(1).Concat(args)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        var found = new Dictionary<string, double>();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            int eq = line.IndexOf('=');
            if (eq > 0 && double.TryParse(line[(eq + 1)..], NumberStyles.Float, Inv, out double v)) found[line[..eq]] = v;
        }
        p.WaitForExit();
        if (found.Count == 0) Console.Error.WriteLine($"{string.Join(' ', args)}: no figures ({err.Result.Trim()})");
        return found;
    }

    public static void Emit(string key, double value) => Console.WriteLine(string.Create(Inv, $"{key}={value:R}"));

    public static double Get(this Dictionary<string, double> d, string key) => d.TryGetValue(key, out var v) ? v : double.NaN;
}
