using System.Runtime.InteropServices;

namespace PlayTown.Desktop.Hosting;

/// <summary>
/// The C heap under the window library and the GL driver. Pictures are decoded on several worker
/// threads, and glibc gives each thread that mallocs at the same time a heap of its own (up to
/// eight per core); memory freed in those heaps is seldom handed back, so the process grew with
/// every tour of the town while the textures it held stayed the same. Two heaps are plenty for a game.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_ARENA_MAX = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Call first thing, before worker threads start decoding. Nothing happens off Linux or without glibc.</summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(M_ARENA_MAX, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands freed C heap back to the system (after a scene's textures went); cheap when there is nothing to give.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux() || !Trimming) return;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { Trimming = false; }
        TrimTime += System.Diagnostics.Stopwatch.GetElapsedTime(t0);
        Trims++;
    }

    /// <summary>Off: freed C heap is kept (benchmarks compare the two).</summary>
    public static bool Trimming { get; set; } = true;

    /// <summary>How often and how long the heap was trimmed (benchmarks report it).</summary>
    public static TimeSpan TrimTime { get; private set; }
    public static int Trims { get; private set; }
}
