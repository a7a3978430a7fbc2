using System.Numerics;
using PlayTown.Desktop.Scripting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Hosting;

/// <summary>
/// The game without a window: a fixed frame time, frames as fast as the machine allows. With a
/// script it runs until the script ends; without one until it is interrupted.
/// </summary>
public static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    public static int Run(Engine engine, Script? script, TextWriter errors, Func<bool>? stopRequested = null, Action? firstFrame = null)
    {
        var host = new HeadlessHost(engine, FrameTime);
        int exit = 0;
        // One way out for every ending: a signal only ends the loop; the saving happens below.
        using var signals = new StopSignals();
        bool Stop() => signals.Requested || (stopRequested?.Invoke() ?? false);
        try
        {
            if (script == null)
            {
                var pacing = new NetworkPacing();
                while (!Stop())
                {
                    host.Frame();
                    if (host.Frames == 1) firstFrame?.Invoke();
                    pacing.AfterFrame(engine, FrameTime);
                }
            }
            else
            {
                using var runner = new ScriptRunner(script, engine);
                exit = RunScript(host, runner, errors, Stop, firstFrame);
            }
        }
        finally
        {
            engine.Shutdown();
        }
        return exit;
    }

    /// <summary>Plays a script through a headless host until it ends or a stop is asked for; returns the exit code.</summary>
    public static int RunScript(HeadlessHost host, ScriptRunner runner, TextWriter errors, Func<bool>? stop = null, Action? firstFrame = null)
    {
        bool wasHeld = false;
        var last = new Vector2(float.NaN);
        var pacing = new NetworkPacing();
        while (!(stop?.Invoke() ?? false) && runner.NextFrame(out bool held, out var at))
        {
            // Each of the host's pointer calls runs exactly one frame.
            if (held && !wasHeld) host.Press(at.X, at.Y);
            else if (!held && wasHeld)
            {
                if (at != last) host.MoveTo(at.X, at.Y);
                host.Release();
            }
            else if (at != last) host.MoveTo(at.X, at.Y);
            else host.Frame();
            wasHeld = held;
            last = at;
            if (host.Frames == 1) firstFrame?.Invoke();
            pacing.AfterFrame(host.Engine, host.FrameTime);
            if (runner.TakeShot() is { } shot)
                host.Engine.Log.Info($"shot {shot} skipped: there is no window to take it from");
        }
        if (runner.FailureMessage is { } failure) errors.WriteLine(failure);
        return runner.ExitCode;
    }
}
