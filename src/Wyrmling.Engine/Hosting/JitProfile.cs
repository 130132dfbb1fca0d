using System.Runtime;

namespace Wyrmling.Engine;

/// <summary>
/// Compiling ahead on a second core: a run records which methods it compiled at run time (and the types they
/// loaded) into a profile beside the program, one per kind of run, and the next run of that kind replays it on a
/// background thread from its start, so the main thread finds most of that code ready when it gets there. The
/// runtime checks the profile against the assemblies it has; a first run, a changed build or a folder that cannot
/// be written runs as before.
/// </summary>
public static class JitProfile
{
    public const string FolderName = "jit-profiles";

    private static readonly object gate = new();
    private static string? recording;

    /// <summary>The kind being recorded now, or none.</summary>
    public static string? Recording
    {
        get { lock (gate) return recording; }
    }

    /// <summary>Starts recording the run as <paramref name="kind"/>, replaying the last run of that kind first.</summary>
    public static void Begin(string kind)
    {
        lock (gate)
        {
            try
            {
                var folder = Path.Combine(AppContext.BaseDirectory, FolderName);
                Directory.CreateDirectory(folder);
                ProfileOptimization.SetProfileRoot(folder);
                ProfileOptimization.StartProfile(kind + ".jitprofile");
                recording = kind;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
        }
    }

    /// <summary>
    /// Stops recording <paramref name="kind"/> (another kind records on): the profile, written on a worker, holds what
    /// the run compiled up to here, so the next run replays only that part.
    /// </summary>
    public static void End(string kind)
    {
        lock (gate)
        {
            if (recording != kind) return;
            recording = null;
        }
        // A profile with no name stops the one being recorded, and the runtime writes it out then: some
        // milliseconds that the frame ending it need not wait for. A kind begun meanwhile has written it already.
        Task.Run(() =>
        {
            lock (gate)
                if (recording is null) ProfileOptimization.StartProfile(null);
        });
    }
}
