namespace PlayTown.Game.Services;

/// <summary>
/// The one way out of the game to a web or store page. Every button that leaves the game calls
/// this, so what stands between a child and the browser is decided in one place.
/// </summary>
public static class ExternalLinks
{
    /// <summary>
    /// Opens the page once a grown-up has passed the gate. Without a gate on hand nothing opens:
    /// a child never leaves the game by accident.
    /// </summary>
    public static void Open(Engine engine, string url)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var gate = Shell.GrownUps.GrownUpGate.Instance;
        if (gate == null || !gate.Exists())
        {
            engine.Log.Warning($"not opening {url}: there is no grown-up gate to ask");
            return;
        }
        gate.Ask(() => engine.Services.Device.OpenUrl(url));
    }

    /// <summary>Shows a folder in the file manager once a grown-up has passed the gate (never without one).</summary>
    public static void OpenFolder(Engine engine, string folder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var gate = Shell.GrownUps.GrownUpGate.Instance;
        if (gate == null || !gate.Exists())
        {
            engine.Log.Warning($"not opening the folder {folder}: there is no grown-up gate to ask");
            return;
        }
        gate.Ask(() => engine.Services.Device.OpenFolder(folder));
    }
}
