using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// The game as the benches run it: an engine made as the desktop makes one (the game's assets,
/// a scratch data folder, a quiet log), and, for the window benches, a window drawn by the
/// game's renderer, one frame at a time.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public Engine Engine { get; }
    /// <summary>Null headless.</summary>
    public Renderer? Renderer { get; }
    public DrawList List { get; } = new();
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    private readonly bool _window;

    /// <param name="window">Opens a 1280 x 720 window first (needs a display).</param>
    public BenchGame(string dataDirectory, int seed, bool window = false, string title = "PlayTown bench")
    {
        _window = window;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (window)
        {
            Raylib.InitWindow(1280, 720, title);
            Raylib.SetTargetFPS(0);
        }
        Engine = NewEngine(dataDirectory, seed);
        if (window) Renderer = new Renderer(Engine.Assets, Engine.Log, Path.Combine(GameBoot.DefaultAssetRoot, "fonts"));
    }

    /// <summary>An engine as the game makes one: the game's assets and scenes, a new sound bank warming up.</summary>
    public static Engine NewEngine(string dataDirectory, int seed)
    {
        var e = new Engine(new EngineOptions
        {
            AssetRoot = GameBoot.DefaultAssetRoot,
            DataDirectory = dataDirectory,
            Seed = seed,
            Log = new Log { EchoToStderr = false },
        });
        GameSetup.Configure(e);
        // Shared pictures in the scratch folder too: the album lists them, and the machine's own
        // pictures folder can hold thousands from earlier runs.
        e.Services.Share.PicturesRoot = Path.Combine(dataDirectory, "pictures");
        return e;
    }

    /// <summary>One engine frame of 1/60 s and, with a window, its drawing.</summary>
    public void Frame()
    {
        Engine.Frame(1f / 60f);
        if (Renderer == null) return;
        Engine.BuildDrawList(List);
        Raylib.BeginDrawing();
        Renderer.Draw(List, _box);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Renderer?.Dispose();
        if (_window) Raylib.CloseWindow();
    }
}
