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

    /// <summary>
    /// Where and how big to open: the remembered place and size when the whole title bar is on
    /// the monitors there are now; else (a monitor unplugged, a smaller one in its place) centred
    /// on the primary monitor, the first. The size is kept within the monitor it opens on. No place
    /// remembered: the size only, and the system places the window.
    /// </summary>
    public WindowPlace Place(int defaultWidth, int defaultHeight, IReadOnlyList<MonitorArea> monitors)
    {
        var s = _engine.Settings;
        int w = s.GetInt(WidthKey, 0), h = s.GetInt(HeightKey, 0);
        if (w < MinWidth || h < MinHeight) (w, h) = (defaultWidth, defaultHeight);
        bool remembered = s.HasKey(XKey) && s.HasKey(YKey);
        int x = s.GetInt(XKey), y = s.GetInt(YKey);
        var live = monitors.Where(m => m.Width > 0 && m.Height > 0).ToList();
        if (live.Count == 0) return new WindowPlace(w, h, remembered ? (x, y) : null);

        var home = live.FirstOrDefault(m => m.Contains(x + w / 2, y - TitleBar / 2));
        void FitTo(MonitorArea m) { w = Math.Min(w, m.Width); h = Math.Min(h, Math.Max(MinHeight, m.Height - TitleBar)); }
        var on = remembered && home.Width > 0 ? home : live[0];
        FitTo(on);
        if (!remembered) return new WindowPlace(w, h, null);
        if (TitleBarShows(x, y, w, live)) return new WindowPlace(w, h, (x, y));
        var primary = live[0];
        FitTo(primary);
        return new WindowPlace(w, h, (primary.X + (primary.Width - w) / 2, primary.Y + Math.Max(TitleBar, (primary.Height - h) / 2)));
    }

    /// <summary>Room kept above the window's picture for the title bar the system draws.</summary>
    public const int TitleBar = 32;

    /// <summary>Every point of the title bar's strip above the window lies on some monitor.</summary>
    private static bool TitleBarShows(int x, int y, int width, List<MonitorArea> monitors)
    {
        const int step = 16;
        foreach (int py in new[] { y - TitleBar, y - 1 })
            for (int px = x; ; px = Math.Min(px + step, x + width - 1))
            {
                if (!monitors.Any(m => m.Contains(px, py))) return false;
                if (px >= x + width - 1) break;
            }
        return true;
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

/// <summary>One monitor of the desktop, in the desktop's pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int px, int py) => px >= X && px < X + Width && py >= Y && py < Y + Height;
}

/// <summary>The size to open at, and where (null: wherever the system puts a new window).</summary>
public readonly record struct WindowPlace(int Width, int Height, (int X, int Y)? At);
