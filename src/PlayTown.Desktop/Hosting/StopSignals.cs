using System.Runtime.InteropServices;

namespace PlayTown.Desktop.Hosting;

/// <summary>
/// Ctrl+C in the terminal, a polite kill or a closed terminal: the run leaves its frame loop and
/// ends the way it ends when the window closes or a script runs out, so the settings are saved
/// the same way on every way out. Without this a signal ends the process on the spot.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] s_signals = { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP };
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public StopSignals()
    {
        foreach (var signal in s_signals)
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { } // a system without that signal never sends it
        }
    }

    /// <summary>True once a stop signal came in.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
