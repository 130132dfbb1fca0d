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

    /// <summary>Starts recording the run as <paramref name="kind"/>, replaying the last run of that kind first.</summary>
    public static void Begin(string kind)
    {
        try
        {
            var folder = Path.Combine(AppContext.BaseDirectory, FolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(kind + ".jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }
}
