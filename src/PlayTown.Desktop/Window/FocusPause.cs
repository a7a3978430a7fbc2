using PlayTown.Platform;

namespace PlayTown.Desktop.Window;

/// <summary>
/// The game stops while its window is in the background or minimised: no game time passes and the
/// music holds where it is, then both go on when the window is back. It only reacts to a window
/// that had the focus and lost it, so a display without a window manager (which never reports
/// focus) does not keep the game paused for good.
/// </summary>
public sealed class FocusPause
{
    private readonly Engine _engine;
    private bool _everFocused;

    public FocusPause(Engine engine) => _engine = engine;

    public bool IsPaused { get; private set; }

    /// <summary>Feeds this frame's window state; true when the game should run a frame.</summary>
    public bool Update(bool focused, bool minimised)
    {
        bool away = minimised || (_everFocused && !focused);
        if (focused && !minimised) _everFocused = true;
        if (away && !IsPaused)
        {
            IsPaused = true;
            _engine.Audio.PauseAll();
            _engine.Log.Debug("window: in the background, the game waits");
        }
        else if (!away && IsPaused)
        {
            IsPaused = false;
            _engine.Audio.ResumeAll();
            _engine.Log.Debug("window: back, the game goes on");
        }
        return !IsPaused;
    }
}
