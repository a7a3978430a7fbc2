using PlayTown.Platform.Services;
using PlayTown.Platform.Settings;

namespace PlayTown.Platform;

public sealed partial class Engine
{
    private bool _shutDown;

    /// <summary>The game's persistent values (settings.json in the data folder).</summary>
    public SettingsStore Settings { get; private set; } = null!;

    /// <summary>What a phone would provide: device, network, ads, analytics, toast, share.</summary>
    public PlatformServices Services { get; private set; } = null!;

    partial void InitServices()
    {
        string folder = DataFolder.Resolve(Options.DataDirectory, Options.EnvironmentVariables ?? Environment.GetEnvironmentVariable, out var note);
        if (note != null) Log.Warning(note);
        var problems = new DataFolderProblems(folder, Log);
        Settings = new SettingsStore(folder, Log, () => Time.RealNow, problems);
        Services = new PlatformServices(this, folder, problems);
    }

    partial void EndOfFrameServices()
    {
        Services.EndOfFrame();
        // Last, so values written by this frame's callbacks go out with it.
        Settings.EndOfFrame();
    }

    /// <summary>Raised once when the run ends, before the settings are written: the game keeps what must outlive it.</summary>
    public event Action? ShuttingDown;

    /// <summary>Ends the run: writes pending settings, silences every voice, lets go of files and connections. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        MakeCurrent();
        try { ShuttingDown?.Invoke(); }
        catch (Exception e) { Log.Error($"{e.GetType().Name} while ending the run: {e.Message}"); }
        Settings.Save();
        Audio.StopAll();
        Services.Shutdown();
    }
}
