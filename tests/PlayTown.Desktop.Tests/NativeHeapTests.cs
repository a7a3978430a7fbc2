using System.Diagnostics;
using System.Globalization;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// The game keeps the C heap to a few arenas: pictures decode on many thread-pool threads at once,
/// and glibc gives each thread that mallocs at the same time an arena of its own (up to eight per
/// core), whose freed memory is seldom handed back, so the window's memory grew tour after tour.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class NativeHeapTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-heap-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// glibc's arenas other than the first, in a process's memory map: each is a 64 MiB block
    /// aligned to 64 MiB, its used part readable and writable, the rest reserved.
    /// </summary>
    private static int Arenas(int pid)
    {
        const ulong size = 64UL << 20;
        var maps = new List<(ulong From, ulong To, string Access, bool Anonymous)>();
        foreach (var line in File.ReadLines($"/proc/{pid}/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = parts[0].Split('-');
            maps.Add((ulong.Parse(range[0], NumberStyles.HexNumber), ulong.Parse(range[1], NumberStyles.HexNumber), parts[1],
                parts.Length < 6 || parts[5].Trim().Length == 0));
        }
        int arenas = 0;
        for (int i = 0; i < maps.Count; i++)
        {
            var (from, to, access, anonymous) = maps[i];
            if (from % size != 0 || !anonymous || access != "rw-p") continue;
            for (int j = i + 1; j < maps.Count && maps[j].From == to && maps[j].Anonymous && maps[j].Access == "---p" && to < from + size; j++)
                to = maps[j].To;
            if (to == from + size) arenas++;
        }
        return arenas;
    }

    [NeedsDisplayFact]
    public void A_place_decoding_its_pictures_on_many_threads_leaves_the_C_heap_in_a_few_arenas()
    {
        if (!OperatingSystem.IsLinux()) return; // the arenas are glibc's
        int most = 0;
        // As a child starts it, straight into the busiest place: its pictures decode on the thread
        // pool in its first frame, while the warm-ups run on workers of their own.
        var run = GameProcess.Watch(_dir, ["--mute", "--verbose", "--scene", "3.Kitchen", "--data-dir", Path.Combine(_dir, "data")], game =>
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(3) && !game.HasExited)
            {
                try { most = Math.Max(most, Arenas(game.Id)); }
                catch (IOException) { break; } // it has ended
                Thread.Sleep(50);
            }
        });
        Assert.Contains("first frame drawn", run.Out);
        // Before the game asked for two, 56 on this 15-core machine; the few made before Main stay.
        Assert.True(most <= 8, $"{most} arenas in the C heap\n{run.Said}");
    }
}
