using System.Diagnostics;
using System.Globalization;
using Wyrmling.Engine;

// Prints every figure beside a peer measured in the same run; no test asserts a time. Figures of a fresh process
// come from this program run again as a child.
int Arg(string name, int fallback) =>
    args.FirstOrDefault(a => a.StartsWith(name + "=", StringComparison.Ordinal)) is { } a ? int.Parse(a[(name.Length + 1)..], CultureInfo.InvariantCulture) : fallback;

string? Text(string name) =>
    args.FirstOrDefault(a => a.StartsWith(name + "=", StringComparison.Ordinal)) is { } a ? a[(name.Length + 1)..] : null;

switch (args.FirstOrDefault())
{
    case "--child-battle":
        // As the desktop program's headless battle does: the last such run's code is compiled on a second core.
        JitProfile.Begin(Wyrmling.Game.Battle.HeadlessBattleRunner.ProfileKind);
        // --repeat=N plays it N times and reports the last (for a profiler's view of warm battles).
        BattleBench.Run? last = null;
        long allocated = 0;
        int gen0 = 0, gen1 = 0, gen2 = 0;
        for (int i = Arg("--repeat", 1); i > 0; i--)
        {
            (allocated, gen0, gen1, gen2) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            last = BattleBench.Battle();
        }
        if (last is not null)
        {
            EmitRun(last);
            // What the last battle allocated (its set-up included) and the collections that came during it.
            Figures.Emit("alloc_kb", (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0);
            Figures.Emit("gen0", GC.CollectionCount(0) - gen0);
            Figures.Emit("gen1", GC.CollectionCount(1) - gen1);
            Figures.Emit("gen2", GC.CollectionCount(2) - gen2);
        }
        return 0;
    case "--child-empty":
        // The peer keeps a profile of its own, so both sides of the pair start alike.
        JitProfile.Begin(BattleBench.EmptyScene);
        EmitRun(BattleBench.Empty(Arg("--frames", 3600)));
        return 0;
    case "--child-content":
        ContentBench.Child();
        return 0;
    case "--child-save":
        if (SaveBench.Grant(Arg("--repeat", 5)) is { } g)
        {
            Figures.Emit("load_ms", g.LoadMs);
            Figures.Emit("read_ms", g.ReadMs);
        }
        return 0;
    case "--child-returning-player":
        // --data=DIR: the options a returning player has, written before the title run that starts from them.
        if (Text("--data") is { } data) WindowBench.WriteReturningPlayer(data);
        else
        {
            string scratch = Scratch.NewFolder();
            WindowBench.WriteReturningPlayer(scratch);
            Scratch.Remove(scratch);
        }
        return 0;
    case "--window-title":
        WindowBench.Title(Arg("--frames", WindowBench.Frames), Text("--data"));
        return 0;
    case "--window-empty":
        WindowBench.Empty(Arg("--frames", WindowBench.Frames));
        return 0;
}

int runs = Arg("--runs", 3);
bool quick = args.Contains("--quick");
Console.WriteLine($"median of {runs} runs; each figure beside its peer of the same run");
Figures.Header();

// Battle, first in a process: the battle and the empty scene each in a fresh process. Each kind of child keeps a
// compile profile from its earlier runs, as the desktop program's battles do; one untimed run of each first makes
// sure the profile is of this build (after a new build the first run of a program has none).
Figures.Child("--child-battle");
Figures.Child("--child-empty");
var cold = Enumerable.Range(0, runs).Select(_ => Figures.Child("--child-battle")).Where(d => d.Count > 0).ToList();
int frames = cold.Count > 0 ? (int)cold[0].Get("frames") : 3600;
var coldEmpty = Enumerable.Range(0, runs).Select(_ => Figures.Child("--child-empty", $"--frames={frames}")).ToList();
double coldS = Figures.Median(cold.Select(d => d.Get("seconds"))), game = cold.Count > 0 ? cold[0].Get("game_s") : double.NaN;
double coldEmptyS = Figures.Median(coldEmpty.Select(d => d.Get("seconds")));
Figures.Print($"battle {BattleBench.BattleID} seed {BattleBench.Seed}, first in a process: × real time", Figures.Times(game / coldS),
    Figures.Times(game / coldEmptyS), coldS / coldEmptyS, "≥ 1000× (peer: empty scene, same frames, fresh process)");
Figures.Print("  its frame against the empty scene's, first in a process", Figures.Us(coldS / frames * 1e6), Figures.Us(coldEmptyS / frames * 1e6), coldS / coldEmptyS, "");
double coldWorst = Figures.Median(cold.Select(d => d.Get("worst_ms"))), coldEmptyWorst = Figures.Median(coldEmpty.Select(d => d.Get("worst_ms")));
Figures.Print("worst headless battle frame, first in a process", Figures.Ms(coldWorst), Figures.Ms(coldEmptyWorst), coldWorst / coldEmptyWorst, "≤ 5 ms (peer: worst empty frame)");

// Battle, warm: the second and later battles of this process, against the empty scene stepping as many frames.
BattleBench.Battle();
BattleBench.Empty(frames);
var warm = new List<BattleBench.Run>();
var warmEmpty = new List<BattleBench.Run>();
for (int i = 0; i < runs; i++)
{
    if (BattleBench.Battle() is { } b) warm.Add(b);
    warmEmpty.Add(BattleBench.Empty(warm.LastOrDefault()?.Frames ?? frames));
}
if (warm.Count > 0)
{
    double warmS = Figures.Median(warm.Select(r => r.Seconds)), emptyS = Figures.Median(warmEmpty.Select(r => r.Seconds));
    int warmFrames = warm[0].Frames;
    Figures.Print($"the same battle, warm: × real time", Figures.Times(warm[0].GameSeconds / warmS), Figures.Times(warm[0].GameSeconds / emptyS), warmS / emptyS,
        "≥ 2500× (peer: empty scene, same frames)");
    Figures.Print("a warm battle frame against the empty scene's", Figures.Us(warmS / warmFrames * 1e6), Figures.Us(emptyS / warmFrames * 1e6), warmS / emptyS, "≤ 4×");
    double worst = Figures.Median(warm.Select(r => r.WorstFrameMs)), emptyWorst = Figures.Median(warmEmpty.Select(r => r.WorstFrameMs));
    Figures.Print("worst headless battle frame, warm", Figures.Ms(worst), Figures.Ms(emptyWorst), worst / emptyWorst, "≤ 5 ms (peer: worst empty frame)");
}

// The whole `--headless --battle` command, when the desktop program is built.
if (DesktopProgram() is { } desktop)
{
    var whole = new List<double>();
    for (int i = 0; i < runs; i++)
    {
        var p = new ProcessStartInfo(desktop) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--battle", BattleBench.BattleID.ToString(CultureInfo.InvariantCulture), "--seed", BattleBench.Seed.ToString(CultureInfo.InvariantCulture) })
            p.ArgumentList.Add(a);
        p.Environment["WYRMLING_DATA_DIR"] = Scratch.NewFolder();
        var sw = Stopwatch.StartNew();
        using var proc = Process.Start(p)!;
        proc.StandardOutput.ReadToEnd();
        proc.WaitForExit();
        whole.Add(sw.Elapsed.TotalSeconds);
    }
    double wholeS = Figures.Median(whole);
    Figures.Print("the whole --headless --battle process: × real time", Figures.Times(game / wholeS), Figures.Times(game / coldS), wholeS / coldS,
        "(peer: the battle alone, first in a process)");
}

// Content database.
var content = Enumerable.Range(0, runs).Select(_ => Figures.Child("--child-content")).ToList();
double parse = Figures.Median(content.Select(d => d.Get("parse_ms")));
double contentCold = Figures.Median(content.Select(d => d.Get("cold_ms"))), contentWarm = Figures.Median(content.Select(d => d.Get("warm_ms")));
Figures.Print("content database load, first in a process", Figures.Ms(contentCold), Figures.Ms(parse), contentCold / parse, "≤ 100 ms (peer: parsing the same files alone)");
Figures.Print("content database load, warm", Figures.Ms(contentWarm), Figures.Ms(parse), contentWarm / parse, "(peer: parsing the same files alone)");

// The title in a window against an empty window of the same size.
// Each title run starts as a returning player, from options written by a process of their own beforehand.
var title = Enumerable.Range(0, runs).Select(_ => Figures.Child("--window-title", "--data=" + WindowBench.ReturningPlayer())).ToList();
var empty = Enumerable.Range(0, runs).Select(_ => Figures.Child("--window-empty")).ToList();
double titleFrame = Figures.Median(title.Select(d => d.Get("frame_ms"))), emptyFrame = Figures.Median(empty.Select(d => d.Get("frame_ms")));
Figures.Print($"title frame, main-thread CPU, {WindowBench.Width}x{WindowBench.Height}", Figures.Ms(titleFrame), Figures.Ms(emptyFrame), titleFrame / emptyFrame,
    "≤ 1 ms, ≤ 1.3× (peer: empty Raylib-cs window)");
double titleRss = Figures.Median(title.Select(d => d.Get("rss_mb"))), emptyRss = Figures.Median(empty.Select(d => d.Get("rss_mb")));
Figures.Print("resident memory on the title", Figures.Mb(titleRss), Figures.Mb(emptyRss), titleRss / emptyRss, "≤ empty + 60 MB");
double startup = Figures.Median(title.Select(d => d.Get("ready_s"))) - WindowBench.GameWaits, emptyStart = Figures.Median(empty.Select(d => d.Get("ready_s")));
Figures.Print($"start-up on top of the game's {WindowBench.GameWaits:F2} s of waits", Figures.Ms(startup * 1000), Figures.Ms(emptyStart * 1000), startup / emptyStart,
    "≤ 400 ms (peer: empty window's first frame)");

// Saves.
if (SaveBench.Grant() is { } grant)
    Figures.Print($"load of the developer grant's slot ({grant.Bytes / 1024} KiB)", Figures.Ms(grant.LoadMs), Figures.Ms(grant.ReadMs), grant.LoadMs / grant.ReadMs,
        "≤ 20 ms (peer: read and parse alone)");
SaveBench.Box(Arg("--box", quick ? 10_000 : 100_000));

// The engine alone: objects that each turn a little every frame, against the empty host.
var engine = Stopwatch.StartNew();
using (var host = new HeadlessHost())
{
    for (int i = 0; i < 200; i++) new GameObject("bench" + i).AddComponent<Spinner>();
    host.Step(600);
}
double engineMs = engine.Elapsed.TotalMilliseconds;
var bare = Stopwatch.StartNew();
using (var host = new HeadlessHost()) host.Step(600);
Figures.Print("engine: 600 frames with 200 turning objects", Figures.Ms(engineMs), Figures.Ms(bare.Elapsed.TotalMilliseconds), engineMs / bare.Elapsed.TotalMilliseconds, "(peer: 600 empty frames)");
Scratch.RemoveAll();
return 0;

static void EmitRun(BattleBench.Run r)
{
    Figures.Emit("seconds", r.Seconds);
    Figures.Emit("game_s", r.GameSeconds);
    Figures.Emit("frames", r.Frames);
    Figures.Emit("worst_ms", r.WorstFrameMs);
    Figures.Emit("worst_frame", r.WorstFrame);
}

// The desktop program of the same configuration, beside this one in the source tree.
static string? DesktopProgram()
{
    var root = ResourceStore.FindAssetsRoot();
    if (root is null) return null;
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    string path = Path.Combine(Path.GetDirectoryName(root)!, "src", "Wyrmling.Desktop", "bin", dir.Parent!.Name, dir.Name,
        OperatingSystem.IsWindows() ? "Wyrmling.Desktop.exe" : "Wyrmling.Desktop");
    return File.Exists(path) ? path : null;
}

internal sealed class Spinner : Component
{
    protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 1);
}
