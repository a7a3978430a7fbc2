namespace PlayTown.Platform.Settings;

/// <summary>Where the game keeps what it writes: settings, events, captures, caches.</summary>
public static class DataFolder
{
    public const string AppFolderName = "playtown";

    /// <summary>
    /// The override when given, else <c>$XDG_DATA_HOME/playtown</c>, else
    /// <c>~/.local/share/playtown</c>. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// Nothing is created here; writers create the folder when they first need it.
    /// </summary>
    public static string Resolve(string? overrideDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
