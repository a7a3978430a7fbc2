using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Game.Town;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// Checks that cutting the paper-doll layers moved nothing: the same places, played the same way
/// with fixed frames, are drawn once from whole-canvas layers (an asset folder given on the command
/// line, e.g. the layers of an earlier commit) and once from the cut ones, and the two frames are
/// compared pixel by pixel. Also reports the texture memory each needed. Needs a display.
///
///     git archive COMMIT assets/sprites/characters | tar -x -C /tmp/whole
///     xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/PlayTown.Bench -- \
///         layers --whole /tmp/whole/assets/sprites/characters [--out DIR]
/// </summary>
public static unsafe class LayerPlacement
{
    public static void Run(string wholeLayers, string? outDir)
    {
        RenderThread.Call(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(1280, 720, "PlayTown layer placement");
            // The whole-canvas side: the game's assets with the character folder swapped.
            var root = Directory.CreateTempSubdirectory("playtown-layers-").FullName;
            try
            {
                CopyTree(GameBoot.DefaultAssetRoot, root, skip: Path.Combine(GameBoot.DefaultAssetRoot, "sprites", "characters"));
                CopyTree(wholeLayers, Path.Combine(root, "sprites", "characters"), skip: null);
                foreach (var scene in new[] { "3.Kitchen", "5.Bedroom", "6.Playroom", "17.Rides" })
                {
                    var (a, bytesA) = Shoot(root, scene);
                    var (b, bytesB) = Shoot(GameBoot.DefaultAssetRoot, scene);
                    int differ = 0, maxDiff = 0;
                    for (int i = 0; i < a.Length; i += 4)
                    {
                        int d = 0;
                        for (int k = 0; k < 4; k++) d = Math.Max(d, Math.Abs(a[i + k] - b[i + k]));
                        if (d > 0) differ++;
                        maxDiff = Math.Max(maxDiff, d);
                    }
                    Console.WriteLine($"{scene}: {differ} of {a.Length / 4} pixels differ (largest difference {maxDiff} of 255); "
                        + $"textures drawn {bytesA / 1e6:F1} MB whole, {bytesB / 1e6:F1} MB cut ({bytesB / (double)bytesA:F2})");
                    if (outDir != null)
                    {
                        Directory.CreateDirectory(outDir);
                        Save(a, Path.Combine(outDir, scene + "-whole.png"));
                        Save(b, Path.Combine(outDir, scene + "-cut.png"));
                    }
                }
            }
            finally
            {
                Directory.Delete(root, recursive: true);
                Raylib.CloseWindow();
            }
        });
    }

    /// <summary>The place after characters were carried out of every page, the panel open on the babies.</summary>
    private static (byte[] Pixels, long TextureBytes) Shoot(string assetRoot, string scene)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-layers-data-").FullName;
        var e = new Engine(new EngineOptions { AssetRoot = assetRoot, DataDirectory = dir, Seed = 9, Log = new Log { EchoToStderr = false } });
        GameSetup.Configure(e, new Game.Sounds.SoundBank());
        var host = new HeadlessHost(e);
        e.Scenes.LoadImmediately(0);
        host.RunFrames(109);
        e.Scenes.LoadImmediately(scene);
        host.RunFrames(2);
        int n = 0;
        foreach (var tab in new[] { "Baby", "Adult", "Parents", "GrandParents" })
        {
            var icon = e.Find("CharacterIcon")!;
            if (icon.GetComponent<Animator>()!.GetInteger("State") != 1) host.TapObject(icon);
            host.TapObject(e.Find("Tab" + tab)!);
            host.RunFrames(2);
            for (int k = 0; k < 2; k++)
            {
                var who = e.FindAllOfType<MiniTownCharacters>().FirstOrDefault(c => c.inPanel && c.Object.ActiveInHierarchy);
                if (who == null) break;
                host.DragObject(who.Object, 200 + n * 190, 400, 0.3f);
                host.RunSeconds(0.3f);
                n++;
            }
        }
        host.TapObject(e.Find("TabBaby")!);
        host.RunSeconds(1.5f);
        var list = new DrawList();
        e.BuildDrawList(list);
        using var renderer = new Renderer(e.Assets, e.Log, Path.Combine(assetRoot, "fonts"));
        for (int i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(list, Letterbox.Fit(1280, 720));
            Raylib.EndDrawing();
        }
        var drawn = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var item in list.Items) if (item.Sprite != null) drawn.Add(item.Sprite);
        long bytes = drawn.Sum(renderer.Textures.BytesOf);
        var img = Raylib.LoadImageFromScreen();
        var px = new byte[img.Width * img.Height * 4];
        new ReadOnlySpan<byte>(img.Data, px.Length).CopyTo(px);
        Raylib.UnloadImage(img);
        e.Shutdown();
        Directory.Delete(dir, recursive: true);
        return (px, bytes);
    }

    private static void Save(byte[] rgba, string path)
    {
        fixed (byte* p = rgba)
        {
            var img = new Raylib_cs.Image { Data = p, Width = 1280, Height = 720, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(img, path);
        }
    }

    private static void CopyTree(string from, string to, string? skip)
    {
        Directory.CreateDirectory(to);
        foreach (var d in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            if (skip == null || !d.StartsWith(skip, StringComparison.Ordinal))
                Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, d)));
        foreach (var f in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            if (skip == null || !f.StartsWith(skip, StringComparison.Ordinal))
                File.Copy(f, Path.Combine(to, Path.GetRelativePath(from, f)));
    }
}
