using System.Diagnostics;
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// A busy kitchen, played into by hand through the headless host: twenty characters carried out
/// of the panel into the room and every thing in the item bar carried down into it. Then, with
/// nobody touching anything, the bytes allocated per frame (and the frame times), draw list
/// included, as a window's frame builds it.
/// </summary>
public static class KitchenBench
{
    public static void Run(int frames, bool sampleTypes = false, bool blame = false)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-kitchen-").FullName;
        try
        {
            var e = BenchGame.NewEngine(Path.Combine(dir, "data"), seed: 3);
            var host = new HeadlessHost(e);
            e.Scenes.LoadImmediately(0);
            host.RunUntil(() => e.Scenes.ActiveName == "1.MainMenu", 10);
            e.Scenes.Load("3.Kitchen");
            host.RunFrames(2);
            // The gift box's characters as well, as after a few days of play: all twenty-two in the panel.
            foreach (var c in e.FindAllOfType<MiniTownCharacters>(includeInactive: true))
                e.Settings.SetInt(Game.Scenes.StarKit.UnlockKey(c.Object.Name), 1);
            e.Scenes.Load("3.Kitchen");
            host.RunFrames(2);

            int people = TakeCharactersOut(host, 20);
            int things = EmptyItemBar(host);
            host.RunSeconds(6f); // everything lands and settles
            Console.WriteLine($"busy kitchen: {people} characters out, {things} things from the item bar in the room, "
                + $"{e.FindAllOfType<Body>().Count(b => b.IsAwake)} bodies awake");

            for (int i = 0; i < 300; i++) host.Frame(); // warm
            var times = new double[frames];
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                clock.Restart();
                host.Frame();
                times[i] = clock.Elapsed.TotalMilliseconds * 1000;
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(times);
            Console.WriteLine($"steady frames (engine frame + draw list), {frames}: median {times[frames / 2]:F0} µs, "
                + $"p95 {times[frames * 95 / 100]:F0} µs; {bytes / (double)frames:F1} bytes per frame ({bytes} in all)");
            if (blame) Blame(host, frames);
            if (sampleTypes)
            {
                Console.WriteLine("allocation samples (about one per 100 KB) over 20 times as many frames:");
                FrameAllocations.Sample(host.Frame, frames * 20);
            }
            Console.WriteLine($"error lines: {e.Log.Errors.Count()}");
            e.Shutdown();
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    /// <summary>Which behaviour allocates: each kind switched off in turn, and what is left.</summary>
    internal static void Blame(HeadlessHost host, int frames)
    {
        var e = host.Engine;
        Console.WriteLine("bytes per frame with one kind of behaviour switched off:");
        foreach (var kind in e.FindAllOfType<Behaviour>().GroupBy(b => b.GetType()).OrderBy(g => g.Key.Name))
        {
            var on = kind.Where(b => b.Enabled).ToList();
            foreach (var b in on) b.Enabled = false;
            for (int i = 0; i < 60; i++) host.Frame();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) host.Frame();
            double per = (GC.GetAllocatedBytesForCurrentThread() - a0) / (double)frames;
            foreach (var b in on) b.Enabled = true;
            Console.WriteLine($"  {per,6:F1}  without {kind.Key.Name} ({on.Count})");
        }
    }

    private static Vector2 Screen(float x, float y) => new(960 + x, 540 - y);

    /// <summary>Opens each page of the panel in turn and carries its characters out, spread along the room.</summary>
    internal static int TakeCharactersOut(HeadlessHost host, int count)
    {
        var e = host.Engine;
        int n = 0;
        foreach (var tab in new[] { "Baby", "Adult", "Parents", "GrandParents" })
        {
            // A character let go on a door or a sign can take the game elsewhere.
            var icon = e.Find("CharacterIcon");
            var tabButton = e.Find("Tab" + tab);
            if (icon == null) return n;
            if (icon.GetComponent<Animator>()!.GetInteger("State") != 1) host.TapObject(icon);
            if (tabButton == null) continue;
            host.TapObject(tabButton);
            host.RunFrames(2);
            var tried = new HashSet<MiniTownCharacters>();
            while (n < count)
            {
                var who = e.FindAllOfType<MiniTownCharacters>().FirstOrDefault(c => c.inPanel && c.Object.ActiveInHierarchy && !tried.Contains(c));
                if (who == null) break;
                tried.Add(who);
                var to = Screen(-800 + (n % 10) * 170, 150 + (n / 10) * 150);
                host.DragObject(who.Object, to.X, to.Y, 0.3f);
                host.RunSeconds(0.3f);
                if (!who.inPanel) n++; // a locked one stays: try the next
            }
            if (n >= count) break;
        }
        var open = e.Find("CharacterIcon");
        if (open != null && open.GetComponent<Animator>()!.GetInteger("State") == 1) host.TapObject(open);
        host.RunFrames(2);
        return n;
    }

    /// <summary>Carries every thing in the item bar down into the room.</summary>
    internal static int EmptyItemBar(HeadlessHost host)
    {
        var e = host.Engine;
        var content = e.Find("ItemPanel")?.GetComponent<ScrollView>()?.Content;
        if (content == null) return 0;
        int n = 0;
        for (int guard = 0; guard < 40; guard++)
        {
            var thing = content.Children.FirstOrDefault(c => c.ActiveInHierarchy && c.GetComponent<Body>() != null);
            if (thing == null) break;
            var to = Screen(-700 + (n % 9) * 170, 0);
            host.DragObject(thing, to.X, to.Y, 0.3f);
            host.RunSeconds(0.3f);
            if (thing.Parent == content) break; // it stayed in the bar
            n++;
        }
        return n;
    }
}
