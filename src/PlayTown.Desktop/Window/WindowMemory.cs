using PlayTown.Platform;

using PlayTown.Game.Shell.GrownUps;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Where the window was and how big, kept in the settings store so the next start opens it the
/// same way. Full screen or window is the grown-up setting, which F11 and Alt+Enter change too.
/// </summary>
public sealed class WindowMemory
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight";
    public const int MinWidth = 320, MinHeight = 180;

    private readonly Engine _engine;

    public WindowMemory(Engine engine) => _engine = engine;

    /// <summary>The size to open at: the remembered one, kept inside the monitor, else the default.</summary>
    public (int Width, int Height) Size(int defaultWidth, int defaultHeight, int monitorWidth, int monitorHeight)
    {
        int w = _engine.Settings.GetInt(WidthKey, 0), h = _engine.Settings.GetInt(HeightKey, 0);
        if (w < MinWidth || h < MinHeight) return (defaultWidth, defaultHeight);
        if (monitorWidth > 0) w = Math.Min(w, monitorWidth);
        if (monitorHeight > 0) h = Math.Min(h, monitorHeight);
        return (w, h);
    }

    /// <summary>The remembered position, when it still puts the window on the monitor.</summary>
    public (int X, int Y)? Position(int width, int height, int monitorWidth, int monitorHeight)
    {
        var s = _engine.Settings;
        if (!s.HasKey(XKey) || !s.HasKey(YKey)) return null;
        int x = s.GetInt(XKey), y = s.GetInt(YKey);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            // At least a good part of the title bar must stay reachable.
            if (x < -width + 100 || x > monitorWidth - 100 || y < 0 || y > monitorHeight - 60) return null;
        }
        return (x, y);
    }

    /// <summary>Full screen to start with: the command line decides, else the remembered choice.</summary>
    public bool StartFullScreen(WindowMode fromCommandLine) => fromCommandLine switch
    {
        WindowMode.Fullscreen => true,
        WindowMode.Windowed => false,
        _ => GrownUpSettings.FullScreen(_engine) == 1,
    };

    public bool WantsFullScreen => GrownUpSettings.FullScreen(_engine) == 1;

    public void RememberFullScreen(bool on) => GrownUpSettings.SetFullScreen(_engine, on);

    /// <summary>Keeps a windowed window's place and size (a full-screen one keeps the last windowed values).</summary>
    public void RememberWindow(int x, int y, int width, int height)
    {
        if (width < MinWidth || height < MinHeight) return;
        var s = _engine.Settings;
        s.SetInt(XKey, x);
        s.SetInt(YKey, y);
        s.SetInt(WidthKey, width);
        s.SetInt(HeightKey, height);
    }
}
