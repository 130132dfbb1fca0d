namespace Wyrmling.Engine;

public sealed class HeadlessOptions
{
    public ulong Seed { get; init; } = 1;
    /// <summary>Real seconds per frame; 60 frames a second by default.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Headless;
    /// <summary>Storage folder; a fresh temporary folder (deleted on dispose) when null.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Rethrow the first exception a callback or routine threw during a step.</summary>
    public bool ThrowOnException { get; init; } = true;
}

/// <summary>
/// Runs the engine without a window, at a fixed frame delta, never reading the wall clock. Tests step it
/// frame by frame or for a span of time, feed it scripted input and inspect what happened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataDirectory;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        Services = new RecordingHostServices();
        Runtime = new Runtime(Services, Options.Platform, Options.Seed);
        Input = new ScriptedInput { NoPointerUntilUsed = true };
        Runtime.SetInputSource(Input);
        if (Options.DataDirectory is null)
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "wyrmling-test-" + Guid.NewGuid().ToString("N"));
            ownsDataDirectory = true;
        }
        else DataDirectory = Options.DataDirectory;
        Directory.CreateDirectory(DataDirectory);
        Runtime.App.DataDirectoryOverride = DataDirectory;
        Runtime.MakeCurrent();
    }

    public HeadlessOptions Options { get; }
    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public RecordingHostServices Services { get; }
    public string DataDirectory { get; }

    public int Frame => Runtime.Time.FrameCount;

    public void Boot(string scene) => Runtime.Boot(scene);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int before = Runtime.Exceptions.Count;
            Runtime.Frame(Options.FrameDelta);
            if (Options.ThrowOnException && Runtime.Exceptions.Count > before)
                throw new InvalidOperationException("A callback or routine threw during a headless frame.", Runtime.Exceptions[before]);
        }
    }

    /// <summary>Runs frames covering <paramref name="realSeconds"/> of real time.</summary>
    public void RunFor(float realSeconds) => Step((int)MathF.Round(realSeconds / Options.FrameDelta));

    /// <summary>Runs frames until scaled game time has advanced by <paramref name="gameSeconds"/> (or the frame cap).</summary>
    public bool RunForGameTime(float gameSeconds, int maxFrames = 1_000_000)
    {
        double end = Runtime.Time.TimeSinceStart + gameSeconds - 1e-6;
        return RunUntil(() => Runtime.Time.TimeSinceStart >= end, maxFrames);
    }

    /// <summary>Runs frames until the condition holds; false if <paramref name="maxFrames"/> passed first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.App.QuitRequested) return condition();
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        if (Runtime.CurrentOrNull == Runtime) Runtime.ClearCurrent();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
