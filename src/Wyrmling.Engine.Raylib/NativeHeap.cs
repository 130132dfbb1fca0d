using System.Runtime.InteropServices;

namespace Wyrmling.Engine.Raylib;

/// <summary>The C heap that raylib, the GL driver and the runtime's compiler allocate from.</summary>
internal static unsafe class NativeHeap
{
    // glibc keeps freed memory in each thread's heap for reuse; malloc_trim hands its free pages back.
    private static readonly delegate* unmanaged<nuint, int> TrimCall = FindTrim();

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim : null;

    /// <summary>Gives the free pages of every thread's heap back to the system, where the C library can.</summary>
    public static void Trim()
    {
        if (TrimCall is not null) TrimCall(0);
    }
}
