using System.Diagnostics;
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Game.Town;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// The first visit of every scene, as a child makes it: a button asks for the scene and the next
/// frame shows it. Headless, a visit is the frame that switches plus the scene's first frame;
/// in the window (under a display) also the drawing of both, which uploads the scene's textures.
/// Each visit is set against the work no visit can avoid, measured in the same run: reading and
/// decoding the scene's pictures (side by side, as the texture cache decodes them) and, in the
/// window, uploading them. After the tour, the texture memory held is set against the textures of
/// the pictures the current scene draws.
/// </summary>
public static class VisitsBench
{
    private sealed record Visit(string Scene, double SwitchMs, double FirstFrameMs, double SteadyMs, int Pictures, double DecodeMs, double UploadMs)
    {
        /// <summary>The same visit again after the whole tour (the code is compiled by then; pictures are read again).</summary>
        public double AgainMs { get; set; }
        /// <summary>Compiling code on this thread during the visit, and how many methods.</summary>
        public double JitMs { get; init; }
        public long Jitted { get; init; }
        /// <summary>What the visit cost beyond two ordinary frames of the scene.</summary>
        public double CostMs => Math.Max(0, FirstFrameMs - 2 * SteadyMs);
    }

    public static void Run(bool window)
    {
        if (window && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new InvalidOperationException("the window tour needs a display (run it under Xvfb: xvfb-run -a -s '-screen 0 1920x1080x24' ...)");
        var dir = Directory.CreateTempSubdirectory("playtown-visits-").FullName;
        try
        {
            if (window) RenderThread.Call(() => Tour(dir, window: true));
            else Tour(dir, window: false);
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    private static void Tour(string dir, bool window)
    {
        CodeWarmUp.Include(typeof(GameBoot).Assembly); // as the game does: the window's code too
        using var game = new BenchGame(Path.Combine(dir, "data"), seed: 7, window, "PlayTown first visits");
        var e = game.Engine;
        var renderer = game.Renderer;
        var list = game.List;
        void Frame() => game.Frame();

        // Start as the game starts: the splash, then the menu.
        e.Scenes.LoadImmediately(0);
        for (int i = 0; i < 600 && e.Scenes.ActiveName != "1.MainMenu"; i++) Frame();
        for (int i = 0; i < 30; i++) Frame();
        // The splash shows for seconds of real time in the game, which the warm-up of the code fits
        // in; frames flat out here pass it in a moment, so wait as a child would.
        if (Environment.GetEnvironmentVariable("VISIT_NO_WAIT") != "1") CodeWarmUp.Start().Wait();
        DecodeAndUpload(e.Assets.Sprite("bg_menu"), window); // the decoder's own first-call costs, once

        // Every scene once, in build-list order; the menu last, as the back key reaches it from the map.
        var order = e.Scenes.BuildList.Where(s => s.Position > 1).Select(s => s.Name).Append("1.MainMenu").ToList();
        if (Environment.GetEnvironmentVariable("VISIT_FIRST") is { } f && order.Remove(f)) order.Insert(0, f); // which place pays the one-time costs
        var visits = new List<Visit>();
        foreach (var name in order)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var names = Environment.GetEnvironmentVariable("VISIT_JIT_NAMES") == name ? new JitNames { On = true } : null;
            var jit0 = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            long methods0 = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var clock = Stopwatch.StartNew();
            e.Scenes.Load(name);
            Frame(); // the switch, at the end of this frame (and its first drawing)
            double switched = clock.Elapsed.TotalMilliseconds;
            Frame(); // the scene's first frame: its start calls
            double first = clock.Elapsed.TotalMilliseconds;
            double jitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit0).TotalMilliseconds;
            long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - methods0;
            if (names != null) { names.On = false; Thread.Sleep(500); lock (names.Names) foreach (var n in names.Names) Console.WriteLine("  jit: " + n); }
            if (e.Scenes.ActiveName != name) throw new InvalidOperationException($"expected {name}, in {e.Scenes.ActiveName}");

            // What this visit could not have avoided, measured now on the same pictures.
            var pictures = window ? Drawn(e, list) : Held(e);
            var (decode, upload) = DecodeAndUpload(pictures, window);
            for (int i = 0; i < 20; i++) Frame(); // a moment of play
            var steady = new double[11];
            for (int i = 0; i < steady.Length; i++) { clock.Restart(); Frame(); steady[i] = clock.Elapsed.TotalMilliseconds; }
            Array.Sort(steady);
            visits.Add(new Visit(name, switched, first, steady[5], pictures.Count, decode, upload) { JitMs = jitMs, Jitted = jitted });
        }

        // Every scene once more: what a visit costs once the code has run (JIT compilation is one-time work).
        foreach (var v in visits)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var clock = Stopwatch.StartNew();
            e.Scenes.Load(v.Scene);
            Frame();
            Frame();
            v.AgainMs = Math.Max(0, clock.Elapsed.TotalMilliseconds - 2 * v.SteadyMs);
            for (int i = 0; i < 10; i++) Frame();
        }

        Console.WriteLine(window
            ? "First visits in the window (1280 x 720 under the display at hand); times in ms"
            : "First visits headless; times in ms");
        Console.WriteLine(window
            ? "| scene | switch frame | + first frame | steady frame | visit beyond 2 steady frames | pictures drawn | read + decode | upload | visit / (decode + upload) | second visit | compiling (methods) |"
            : "| scene | switch frame | + first frame | steady frame | visit beyond 2 steady frames | pictures held | read + decode | visit / decode | second visit | compiling (methods) |");
        Console.WriteLine(window ? "|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|" : "|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var v in visits)
        {
            double baseline = v.DecodeMs + v.UploadMs;
            string ratio = baseline > 0.05 ? (v.CostMs / baseline).ToString("F2") : "-";
            Console.WriteLine(window
                ? $"| {v.Scene} | {v.SwitchMs:F1} | {v.FirstFrameMs:F1} | {v.SteadyMs:F1} | {v.CostMs:F1} | {v.Pictures} | {v.DecodeMs:F1} | {v.UploadMs:F1} | {ratio} | {v.AgainMs:F1} | {v.JitMs:F1} ({v.Jitted}) |"
                : $"| {v.Scene} | {v.SwitchMs:F1} | {v.FirstFrameMs:F1} | {v.SteadyMs:F2} | {v.CostMs:F1} | {v.Pictures} | {v.DecodeMs:F1} | {ratio} | {v.AgainMs:F1} | {v.JitMs:F1} ({v.Jitted}) |");
        }
        var slowest = visits.MaxBy(v => v.CostMs)!;
        Console.WriteLine($"slowest first visit: {slowest.Scene} {slowest.CostMs:F1} ms beyond two steady frames = "
            + $"{slowest.CostMs / Math.Max(0.05, slowest.DecodeMs + slowest.UploadMs):F2} x its {(window ? "read + decode + upload" : "read + decode")} "
            + $"({slowest.DecodeMs + slowest.UploadMs:F1} ms); slowest switch frame: {visits.Max(v => v.SwitchMs):F1} ms");

        // Memory after visiting every place (twice), back in the busiest place, against what it draws.
        e.Scenes.Load("3.Kitchen");
        for (int i = 0; i < 120; i++) Frame(); // two seconds: the texture cache's sweep has run
        var drawn = Drawn(e, list);
        if (renderer != null)
        {
            long need = drawn.Sum(s => renderer.Textures.BytesOf(s));
            var others = renderer.Textures.Held.Except(drawn).ToList();
            Console.WriteLine($"held but not drawn now: {others.Count} textures, {others.Sum(renderer.Textures.BytesOf) / 1e6:F1} MB: "
                + string.Join(", ", others.OrderByDescending(renderer.Textures.BytesOf).Take(8).Select(s => $"{s.Name} {renderer.Textures.BytesOf(s) / 1e6:F1}")));
            Console.WriteLine($"texture memory after the tour: {renderer.Textures.Bytes / 1e6:F1} MB in {renderer.Textures.Held.Count()} textures; "
                + $"the {drawn.Count} pictures \"{e.Scenes.ActiveName}\" draws: {need / 1e6:F1} MB; ratio {renderer.Textures.Bytes / (double)Math.Max(1, need):F2}");
        }
        long held = e.Assets.HeldPictureBytes;
        long drawnBytes = drawn.Sum(s => (long)(s.Data?.Length ?? 0));
        Console.WriteLine($"picture bytes held by the asset layer after the tour: {held / 1e6:F2} MB; the pictures \"{e.Scenes.ActiveName}\" draws: "
            + $"{drawnBytes / 1e6:F2} MB; ratio {held / (double)Math.Max(1, drawnBytes):F2}");
        Console.WriteLine($"error lines during the tour: {e.Log.Errors.Count()}");
    }

    /// <summary>Every file-backed picture the scene's objects hold (what a switch reads).</summary>
    private static List<Sprite> Held(Engine e)
    {
        var set = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var r in e.ActiveContainer.RootObjects) AssetGatherer.Collect(r, set, includeInactive: true);
        return set.OfType<Sprite>().Where(s => s.Path != null && !s.IsMissing).ToList();
    }

    /// <summary>The file-backed pictures in the frame's draw list.</summary>
    private static List<Sprite> Drawn(Engine e, DrawList list)
    {
        e.BuildDrawList(list);
        var set = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var item in list.Items)
            if (item.Sprite is { IsMissing: false, Path: not null } s) set.Add(s);
        return set.ToList();
    }

    private static (double DecodeMs, double UploadMs) DecodeAndUpload(Sprite one, bool window) => DecodeAndUpload([one], window);

    /// <summary>Reads and decodes the pictures side by side, as the texture cache does; in the window, uploads them too.</summary>
    private static (double DecodeMs, double UploadMs) DecodeAndUpload(IReadOnlyList<Sprite> pictures, bool window)
    {
        var clock = Stopwatch.StartNew();
        var bytes = pictures.Select(p => File.ReadAllBytes(p.Path!)).ToArray();
        var decoded = new TexturePixels.Prepared?[bytes.Length];
        Parallel.For(0, bytes.Length, i => decoded[i] = TextureCache.Decode(bytes[i]));
        double decode = clock.Elapsed.TotalMilliseconds;
        if (!window) return (decode, 0);
        clock.Restart();
        var made = new List<Texture2D>();
        foreach (var d in decoded) if (d != null && TexturePixels.Upload(d) is { } t) made.Add(t);
        Rlgl.DrawRenderBatchActive();
        double upload = clock.Elapsed.TotalMilliseconds;
        foreach (var t in made) Raylib.UnloadTexture(t);
        return (decode, upload);
    }
}
