/*
 * Builds a folder of 500 small pictures, opens the album scene in a hidden window and pages
 * through it with simulated taps, counting the page textures the renderer holds after each draw.
 * The engine produces the draw list through the headless host, and the renderer turns that list
 * into real textures. The local functions share the host, the renderer and one running maximum,
 * which the assertions at the end compare with three spreads.
 */
using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Game.Progress.Photo;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// The photo album drawn by the real renderer: paging through a big album, the window's texture
/// cache never holds more page textures than the open spread and the spreads either side.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class AlbumTextureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-album-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [NeedsDisplayFact]
    public void Paging_through_500_pictures_the_texture_cache_holds_at_most_three_spreads_of_pictures()
    {
        string pictures = Path.Combine(_dir, "pictures", "PlayTown");
        Directory.CreateDirectory(pictures);
        // The index is split over two colour bytes so that no two pictures are alike: picture 300
        // gets 44 and 1, picture 44 gets 44 and 0. Write times one minute apart give each file its
        // own place in time.
        for (int i = 0; i < 500; i++)
        {
            string path = Path.Combine(pictures, $"p{i:000}.png");
            File.WriteAllBytes(path, Png.Solid(32, 18, (byte)i, (byte)(i / 256), 90));
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
        var engine = GameBoot.CreateEngine(new DesktopOptions
        {
            DataDirectory = Path.Combine(_dir, "data"), ScreenshotDirectory = Path.Combine(_dir, "pictures"), Seed = 2,
        });
        engine.Log.EchoToStderr = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The flag only affects a window created afterwards, so it comes before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "album textures");
        Assert.True(Raylib.IsWindowReady(), "no window");
        var renderer = new Renderer(engine.Assets, engine.Log, Path.Combine(GameBoot.DefaultAssetRoot, "fonts"));
        try
        {
            Assert.True(GameBoot.StartScene(engine, SceneNames.Album, out var error), error);
            var host = new HeadlessHost(engine);
            var box = Letterbox.Fit(1280, 720);
            int most = 0;
            // A texture with a null path compares as null == true, which is false, so it is not
            // counted.
            int PageTextures() => renderer.Textures.Held.Count(s => s.Path?.Contains(AlbumPictures.ThumbFolderName) == true);
            void Draw()
            {
                Raylib.BeginDrawing();
                renderer.Draw(host.DrawList, box);
                Raylib.EndDrawing();
                // Measured after each draw, so a peak that lasts a single frame in the middle of
                // paging still counts.
                most = Math.Max(most, PageTextures());
            }
            void Frames(int n) { for (int i = 0; i < n; i++) { host.Frame(); Draw(); } }

            Frames(2);
            var album = engine.FindOfType<PhotoAlbum>()!;
            var clock = Stopwatch.StartNew();
            // Frames keep running while pictures are waiting; after 60 seconds the loop gives up
            // and the next assertion fails instead of the test hanging.
            while (album.Waiting > 0 && clock.Elapsed < TimeSpan.FromSeconds(60)) { Frames(1); Thread.Sleep(1); }
            Assert.Equal(0, album.Waiting);
            Frames(2);
            Assert.Equal(125, album.PageCount);
            Assert.Equal(PhotoAlbum.PerPage, PageTextures()); // the first spread is on screen

            void Tap(string name)
            {
                var at = host.ScreenPositionOf(engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}"));
                host.Press(at.X, at.Y);
                Draw();
                host.Release();
                Draw();
            }
            // Pages count from zero: 124 taps go from page 0 to 124, then 30 back end on 94, which
            // is 125 - 31.
            for (int p = 1; p < album.PageCount; p++) Tap("PageNext");
            for (int p = 0; p < 30; p++) Tap("PagePrevious");
            Frames(2);
            Assert.Equal(album.PageCount - 31, album.Page);
            Assert.True(most <= 3 * PhotoAlbum.PerPage, $"the texture cache held {most} page textures at once");
            Assert.InRange(PageTextures(), PhotoAlbum.PerPage, 3 * PhotoAlbum.PerPage);
            long pageBytes = renderer.Textures.Held.Where(s => s.Path?.Contains(AlbumPictures.ThumbFolderName) == true)
                .Sum(renderer.Textures.BytesOf);
            // The bound allows 32 * 18 * 4 * 2 = 4,608 bytes for each texture.
            Assert.True(pageBytes <= 3 * PhotoAlbum.PerPage * 32L * 18 * 4 * 2, $"{pageBytes} bytes of page textures");
        }
        finally
        {
            engine.Shutdown();
            // Textures belong to the window's graphics context, so the renderer lets go of them
            // before the window closes.
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }
}
