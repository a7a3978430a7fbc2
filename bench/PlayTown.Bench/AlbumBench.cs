using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Game.Progress.Photo;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// The photo album with many pictures, in a scratch folder: how long its first page takes against
/// a place's first frame, how long a page turn takes against the frame budget, and the texture
/// memory it holds, for a small album and a big one (it must not grow with the number of pictures).
/// Headless by default; with --window the frames are drawn and the texture cache's own figures
/// are read.
/// </summary>
public static class AlbumBench
{
    private const double FrameBudgetMs = 1000.0 / 60;

    public static void Run(int pictures, bool window)
    {
        if (window && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new InvalidOperationException("the window run needs a display (run it under Xvfb: xvfb-run -a -s '-screen 0 1920x1080x24' ...)");
        var dir = Directory.CreateTempSubdirectory("playtown-album-bench-").FullName;
        try
        {
            if (window) RenderThread.Call(() => Measure(dir, pictures, window: true));
            else Measure(dir, pictures, window: false);
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    /// <summary>
    /// Writes an album of screen-sized pictures (a dozen different ones, copied under sortable
    /// time names, a second apart), as the share button and the booth would have left it.
    /// </summary>
    private static void MakeAlbum(string folder, int count)
    {
        Directory.CreateDirectory(folder);
        var originals = new List<byte[]>();
        var rnd = new Random(5);
        for (int k = 0; k < 12; k++)
        {
            const int w = 1280, h = 720;
            var px = new byte[w * h * 4];
            byte r = (byte)rnd.Next(256), g = (byte)rnd.Next(256), b = (byte)rnd.Next(256);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = (y * w + x) * 4;
                    px[i] = (byte)(r + x / 8); px[i + 1] = (byte)(g + y / 6); px[i + 2] = (byte)(b + (x ^ y) % 32); px[i + 3] = 255;
                }
            originals.Add(Png.Encode(w, h, px));
        }
        var start = new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);
        for (int i = 0; i < count; i++)
        {
            var t = start.AddSeconds(i);
            string path = Path.Combine(folder, $"PlayTown-{t:yyyyMMdd-HHmmss}.png");
            File.WriteAllBytes(path, originals[i % originals.Count]);
            File.SetLastWriteTimeUtc(path, t);
        }
    }

    private sealed record Figures(int Pictures, double ColdFirstPageMs, double WarmFirstPageMs, double StillMs, double TurnMedianMs, double TurnP95Ms, double TurnMaxMs,
        int TexturesHeld, long TextureBytes, double ThumbnailSeconds);

    private static void Measure(string dir, int count, bool window)
    {
        using var game = new BenchGame(Path.Combine(dir, "data"), seed: 7, window, "PlayTown album");
        var e = game.Engine;
        var renderer = game.Renderer;
        var list = game.List;
        void Frame() => game.Frame();
        double Visit(string scene, Func<bool>? until = null)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var clock = Stopwatch.StartNew();
            e.Scenes.Load(scene);
            Frame();
            Frame();
            while (until != null && !until() && clock.Elapsed < TimeSpan.FromMinutes(2)) Frame();
            double ms = clock.Elapsed.TotalMilliseconds;
            // Stay a while: the texture cache lets go of what the scene before drew, so the next visit starts cold.
            for (int i = 0; i < TextureCache.SweepFrames + 30; i++) Frame();
            return ms;
        }

        e.Scenes.LoadImmediately(0);
        for (int i = 0; i < 600 && e.Scenes.ActiveName != SceneNames.MainMenu; i++) Frame();
        for (int i = 0; i < 30; i++) Frame();

        // A place's first frame, the yardstick: the first visit, and one again once its code has run
        // (its pictures let go meanwhile, so they are read, decoded and uploaded again).
        double place = Visit(SceneNames.Kitchen);
        Visit(SceneNames.MainMenu);
        double placeAgain = Visit(SceneNames.Kitchen);
        Visit(SceneNames.MainMenu);

        var results = new List<Figures>();
        foreach (int n in new[] { Math.Max(4, count / 20), count }.Distinct())
        {
            string root = Path.Combine(dir, "pictures-" + n);
            MakeAlbum(Path.Combine(root, "PlayTown"), n);
            e.Services.Share.PicturesRoot = root;
            PhotoAlbum Album() => e.FindOfType<PhotoAlbum>()!;
            bool FirstPageShown() => Album().photos.Take(PhotoAlbum.PerPage).All(p => p.Sprite != null);

            // Cold: no thumbnail made yet. The first page shows when its four thumbnails are in.
            var thumbs = Stopwatch.StartNew();
            double cold = Visit(SceneNames.Album, FirstPageShown);
            while (Album().Waiting > 0 && thumbs.Elapsed < TimeSpan.FromMinutes(10)) { Frame(); Thread.Sleep(1); }
            double thumbSeconds = thumbs.Elapsed.TotalSeconds;
            Visit(SceneNames.MainMenu);
            double warm = Visit(SceneNames.Album, FirstPageShown);

            // A frame of the album when nothing happens, to set the turns against.
            var still = new List<double>();
            for (int i = 0; i < 21; i++) { var c = Stopwatch.StartNew(); Frame(); still.Add(c.Elapsed.TotalMilliseconds); }
            still.Sort();

            // Page turns: the frame that takes the tap and the frame that shows the new spread.
            var turns = new List<double>();
            var album = Album();
            int pages = Math.Min(album.PageCount - 2, 60); // ends inside the album, with a spread either side
            for (int p = 0; p < pages; p++)
            {
                var clock = Stopwatch.StartNew();
                album.NextPage();
                double logic = clock.Elapsed.TotalMilliseconds;
                Frame();
                turns.Add(clock.Elapsed.TotalMilliseconds);
                if (Environment.GetEnvironmentVariable("ALBUM_DEBUG") != null) Console.WriteLine($"turn {p}: logic {logic:F2} total {turns[^1]:F2} gen0 {GC.CollectionCount(0)} gen2 {GC.CollectionCount(2)}");
                for (int i = 0; i < 3; i++) Frame();
            }
            for (int i = 0; i < 10; i++) Frame();
            turns.Sort();
            double p95 = turns.Count > 0 ? turns[(int)(turns.Count * 0.95)] : 0;
            var held = album.Held.ToList();
            long bytes = renderer != null ? held.Sum(renderer.Textures.BytesOf) : held.Sum(s => (long)s.Width * s.Height * 4);
            int textures = renderer != null ? renderer.Textures.Held.Count(s => s.Name.StartsWith("album_", StringComparison.Ordinal)
                && s.Path is { } path && path.Contains(AlbumPictures.ThumbFolderName, StringComparison.Ordinal)) : held.Count;
            results.Add(new Figures(n, cold, warm, still[10], turns.Count > 0 ? turns[turns.Count / 2] : 0, p95, turns.Count > 0 ? turns[^1] : 0,
                textures, bytes, thumbSeconds));
            Visit(SceneNames.Kitchen);
        }

        Console.WriteLine(window ? "The photo album in the window (1280 x 720); times in ms" : "The photo album headless; times in ms");
        Console.WriteLine($"a place's first frame (kitchen): first visit {place:F1}, again {placeAgain:F1}");
        Console.WriteLine("| pictures | first page, no thumbnails yet | first page, thumbnails made | / place's first frame (again) | still frame | page turn median | p95 | max | frame budget | textures held | texture memory | all thumbnails made in |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in results)
            Console.WriteLine($"| {r.Pictures} | {r.ColdFirstPageMs:F1} | {r.WarmFirstPageMs:F1} | {r.WarmFirstPageMs / placeAgain:F2} | "
                + $"{r.StillMs:F2} | {r.TurnMedianMs:F2} | {r.TurnP95Ms:F2} | {r.TurnMaxMs:F2} | {FrameBudgetMs:F1} | {r.TexturesHeld} | {r.TextureBytes / 1e6:F2} MB | {r.ThumbnailSeconds:F1} s |");
        var big = results[^1];
        Console.WriteLine($"with {big.Pictures} pictures: first page {big.WarmFirstPageMs / placeAgain:F2} x a place's first frame (goal at most 1.5), "
            + $"page turn p95 {big.TurnP95Ms:F2} ms, max {big.TurnMaxMs:F2} ms (goal within {FrameBudgetMs:F1}), texture memory {big.TextureBytes / 1e6:F2} MB "
            + $"against {results[0].TextureBytes / 1e6:F2} MB with {results[0].Pictures} (goal: no growth)");
        Console.WriteLine($"warning and error lines: {e.Log.Lines.Count(l => l.Level >= LogLevel.Warning)}");
    }
}
