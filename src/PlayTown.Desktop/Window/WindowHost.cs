using System.Diagnostics;
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Game;
using PlayTown.Platform;
using PlayTown.Platform.Services;
using Raylib_cs;

namespace PlayTown.Desktop.Window;

/// <summary>
/// The game in a real window: resizable, 1280 x 720 at first, the 16:9 picture letterboxed at any
/// size. The mouse (or a touch screen) is the one pointer; Esc goes back one level; F11 and
/// Alt+Enter switch full screen; closing the window saves and quits.
/// </summary>
public sealed unsafe class WindowHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "PlayTown";
    /// <summary>How often the window shows a script's run (real seconds between pictures).</summary>
    public const double ScriptDrawInterval = 1.0 / 30;

    private readonly Engine _engine;
    private readonly DesktopOptions _options;
    private readonly Renderer _renderer;
    private readonly RaylibAudioOutput? _audio;
    private readonly ViewShake _shake = new();
    private readonly DrawList _list = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FocusPause _focus;
    private readonly WindowMemory _memory;
    private readonly PointerEdges _edges = new();
    private bool _disposed;
    // The stored full-screen choice as last applied: a change made behind the grown-up gate moves the window.
    private bool _lastWanted;

    private WindowHost(Engine engine, DesktopOptions options)
    {
        _engine = engine;
        _options = options;
        _focus = new FocusPause(engine);
        _memory = new WindowMemory(engine);
        _lastWanted = _memory.WantsFullScreen;
        _renderer = new Renderer(engine.Assets, engine.Log, engine.Assets.AssetRoot is { } root ? Path.Combine(root, "fonts") : null);
        if (!options.Mute)
        {
            _audio = RaylibAudioOutput.TryOpen(engine.Log, options.Verbose);
            if (_audio != null) engine.Audio.Output = _audio;
        }
        var device = engine.Services.Device;
        device.HasCaptureHost = true;
        device.UrlLauncher = DeviceService.StartProcess;
        device.Vibrated += OnVibrate;
    }

    /// <summary>
    /// What the window needs soon but not for its first picture, done right after it: the icon
    /// (a picture decoded) and the button events (the window library's symbol table read).
    /// </summary>
    private void AfterFirstFrame()
    {
        SetIcon(_engine);
        if (!ButtonEvents.Hook((nint)Raylib.GetWindowHandle(), _edges, () => Raylib.GetMousePosition(), out var why))
            _engine.Log.Debug($"window: button events are read at frame time only ({why})");
        _ = _renderer.Font; // now, before any text is wanted
    }

    /// <summary>
    /// The window alone, before there is an engine: opening it is most of what a start waits for,
    /// so the game can make its engine and first scene on another thread meanwhile.
    /// </summary>
    public static bool OpenWindow(DesktopOptions options, out string? error)
    {
        error = null;
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.ScriptFile != null ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error = DisplayProbe.Message("the window library could not make one");
            return false;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc means "back" here, never "quit"
        Raylib.SetTargetFPS(60);
        return true;
    }

    /// <summary>The open window takes the game: the size and place it had last time, the host (the icon follows the first frame).</summary>
    public static WindowHost Attach(Engine engine, DesktopOptions options)
    {
        var memory = new WindowMemory(engine);
        var place = memory.Place(DefaultWidth, DefaultHeight, Monitors());
        if (place.Width != DefaultWidth || place.Height != DefaultHeight) Raylib.SetWindowSize(place.Width, place.Height);
        if (place.At is { } at) Raylib.SetWindowPosition(at.X, at.Y);
        if (memory.StartFullScreen(options.WindowMode)) Raylib.ToggleBorderlessWindowed();
        return new WindowHost(engine, options);
    }

    /// <summary>The monitors there are now, the primary one first.</summary>
    private static List<MonitorArea> Monitors()
    {
        var all = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            all.Add(new MonitorArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return all;
    }

    /// <summary>The game's icon in the title bar and the task bar.</summary>
    private static void SetIcon(Engine engine)
    {
        if (engine.Assets.AssetRoot is not { } root) return;
        string path = Path.Combine(root, "sprites", "ui", "app_icon.png");
        if (!File.Exists(path)) return;
        var icon = Raylib.LoadImage(path);
        if (icon.Data == null) return;
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void ToggleFullScreen()
    {
        if (!IsFullScreen) RememberWindow();
        Raylib.ToggleBorderlessWindowed();
        _engine.Log.Debug(IsFullScreen ? "window: full screen" : "window: windowed");
    }

    private void RememberWindow()
    {
        if (IsFullScreen) return;
        var pos = Raylib.GetWindowPosition();
        _memory.RememberWindow((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    internal Renderer Renderer => _renderer;
    public bool HasSound => _audio != null;

    /// <summary>Called once, after the first frame is on screen.</summary>
    public Action? FirstFrameDrawn { get; set; }

    /// <summary>Runs until the window closes or the script ends; returns the exit code.</summary>
    public int Run(Script? script, TextWriter errors)
    {
        using var runner = script != null ? new ScriptRunner(script, _engine) : null;
        // Game time does not follow the clock under a script, so nothing is gained by waiting for it.
        if (runner != null) Raylib.SetTargetFPS(0);
        // A signal leaves the loop; Dispose saves, as closing the window does.
        using var signals = new StopSignals();
        bool first = true;
        double lastDrawn = double.NegativeInfinity;
        var pacing = new NetworkPacing();
        while (!Raylib.WindowShouldClose() && !signals.Requested)
        {
            if (runner == null) HandleKeys();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _engine.Services.Device.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

            bool held; Vector2 at;
            if (runner != null) { if (!runner.NextFrame(out held, out at)) break; }
            else ReadPointer(box, out held, out at);

            // A script drives the game whether or not the window has the focus.
            bool run = runner != null || _focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            _engine.Pointer.Feed(held, at);
            // A script plays on the fixed frame time, as headless, whatever the real frame rate: the
            // same game, frame for frame, on a busy machine or an idle one.
            if (run) _engine.Frame(first || runner != null ? HeadlessRun.FrameTime : Raylib.GetFrameTime());
            // The grown-ups' full screen choice, made in the game, takes effect here.
            bool wanted = _memory.WantsFullScreen;
            if (runner == null && wanted != _lastWanted)
            {
                _lastWanted = wanted;
                if (wanted != IsFullScreen) ToggleFullScreen();
            }
            var device = _engine.Services.Device;
            // Under a script the game runs ahead of the clock; the window shows it at a watchable
            // rate, and always draws a frame that a shot or a capture asks for.
            double now = _clock.Elapsed.TotalSeconds;
            bool draw = runner == null || first || runner.PendingShot != null || device.PendingCaptureCount > 0
                || now - lastDrawn >= ScriptDrawInterval;
            if (draw)
            {
                lastDrawn = now;
                _engine.BuildDrawList(_list);
                Raylib.BeginDrawing();
                _renderer.Draw(_list, box, _shake.Offset(now));
                string? shot = runner?.TakeShot();
                if (shot != null || device.PendingCaptureCount > 0)
                {
                    var png = Capture(box);
                    if (shot != null) SaveShot(shot, png);
                    if (device.PendingCaptureCount > 0) device.FulfilCaptures(png);
                }
                if (_engine.Services.Toast.Current is { } toast) _renderer.DrawToast(toast, box);
                Raylib.EndDrawing();
            }
            else Raylib.PollInputEvents(); // the window still answers: moved, closed
            _audio?.Update();
            if (runner != null) pacing.AfterFrame(_engine, HeadlessRun.FrameTime);

            if (first)
            {
                first = false;
                FirstFrameDrawn?.Invoke();
                AfterFirstFrame();
            }
        }
        if (runner?.FailureMessage is { } failure) errors.WriteLine(failure);
        return runner?.ExitCode ?? 0;
    }

    private void HandleKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullScreen();
            _memory.RememberFullScreen(IsFullScreen);
            _lastWanted = IsFullScreen;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) GameSetup.GoBack(_engine);
    }

    /// <summary>
    /// The left mouse button, or the first touch where the window library reports touches; a
    /// press and release that came between two frames are handed on one a frame.
    /// </summary>
    private void ReadPointer(Letterbox box, out bool held, out Vector2 at)
    {
        bool otherButton = Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        bool touch = Raylib.GetTouchPointCount() > 0 && !otherButton;
        bool heldNow = Raylib.IsMouseButtonDown(MouseButton.Left) || touch;
        var (h, window) = _edges.Next(heldNow, touch ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
        held = h;
        at = box.ToLayout(window);
    }

    private void OnVibrate() => _shake.Start(_clock.Elapsed.TotalSeconds);

    /// <summary>The picture as drawn so far this frame (without the bars), as PNG bytes; null when it cannot be read.</summary>
    private byte[]? Capture(Letterbox box)
    {
        try
        {
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            if (img.Data == null) return null;
            // The screen is read in framebuffer pixels, which a high-density display doubles.
            float sx = img.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
            float sy = img.Height / (float)Math.Max(1, Raylib.GetScreenHeight());
            Raylib.ImageCrop(ref img, new Rectangle(box.X * sx, box.Y * sy, box.Width * sx, box.Height * sy));
            int size = 0;
            byte* type = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
            byte* data = Raylib.ExportImageToMemory(img, (sbyte*)type, &size);
            Raylib.UnloadImage(img);
            if (data == null || size <= 0) return null;
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        catch (Exception e)
        {
            _engine.Log.Error($"screen capture failed: {e.Message}");
            return null;
        }
    }

    private void SaveShot(string file, byte[]? png)
    {
        string path = GameBoot.ShotPath(file, _options.ScreenshotDirectory);
        if (png == null) { _engine.Log.Error($"shot {path}: the screen could not be read"); return; }
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, png);
            _engine.Log.Info($"shot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"shot {path} could not be written: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ButtonEvents.Unhook();
        _engine.Services.Device.Vibrated -= OnVibrate;
        try { RememberWindow(); } catch (Exception e) { _engine.Log.Warning("window place not kept: " + e.Message); }
        // Settings first: whatever happens to the window, what the child did is kept.
        _engine.Shutdown();
        _engine.Audio.Output = PlayTown.Platform.Audio.NullAudioOutput.Instance;
        _audio?.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
