namespace PlayTown.Platform.Settings;

/// <summary>Where the game keeps what it writes: settings, events, captures, caches.</summary>
public static class DataFolder
{
    public const string AppFolderName = "playtown";

    /// <summary>As <see cref="Resolve(string?, Func{string, string?}, out string?)"/>, with the process's environment.</summary>
    public static string Resolve(string? overrideDirectory) => Resolve(overrideDirectory, Environment.GetEnvironmentVariable, out _);

    /// <summary>
    /// The override when given, else <c>$XDG_DATA_HOME/playtown</c>, else
    /// <c>~/.local/share/playtown</c>. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// With no home folder to be found the same path goes under the temporary folder, and
    /// <paramref name="note"/> says so (the player would never find the settings otherwise).
    /// Nothing is created here; writers create the folder when they first need it.
    /// </summary>
    public static string Resolve(string? overrideDirectory, Func<string, string?> environment, out string? note)
    {
        note = null;
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppFolderName);

        var home = environment("HOME");
        string? missing = null;
        if (!string.IsNullOrEmpty(home))
        {
            if (Path.IsPathFullyQualified(home) && Directory.Exists(home)) return Under(home);
            missing = $"HOME is {home}, which does not exist";
        }
        else
        {
            // No HOME at all: the account's own home folder, as the system knows it.
            var account = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (!string.IsNullOrEmpty(account)) return Under(account);
            missing = "HOME is not set";
        }
        var tmp = environment("TMPDIR");
        var temp = !string.IsNullOrEmpty(tmp) && Path.IsPathFullyQualified(tmp) ? tmp : Path.GetTempPath();
        var folder = Under(temp);
        note = $"no home folder ({missing}): settings and saved things go to {folder}";
        return folder;
    }

    private static string Under(string home) => Path.Combine(home, ".local", "share", AppFolderName);
}

/// <summary>
/// One line for one problem with the data folder. The settings store and the events file both write
/// there; when the folder itself cannot be made, that is said once, naming the folder, and each
/// writer keeps quiet about it (a problem with one file is still that writer's own line).
/// </summary>
public sealed class DataFolderProblems
{
    private readonly Log _log;
    private bool _reported;
    private bool _unusable;

    public DataFolderProblems(string folder, Log log)
    {
        Folder = folder;
        _log = log;
    }

    public string Folder { get; }

    /// <summary>
    /// A write into the folder failed. True when the folder is the trouble: the first writer to
    /// meet it says so (its own words first, e.g. "settings could not be saved to ..."), the others
    /// keep quiet. False when the folder is there and the writer should say what went wrong.
    /// </summary>
    internal bool WriteFailed(Exception e, string whatFailed)
    {
        if (_unusable) return true; // said at the start
        if (Directory.Exists(Folder)) return false;
        if (_reported) return true;
        _reported = true;
        _log.Error($"{Unusable(Why(e))} (noticed when {whatFailed})");
        return true;
    }

    /// <summary>
    /// Makes the folder and writes a file into it, before anything else is written: a folder that
    /// cannot be used is said at once, in one line, and no writer repeats it. False when it cannot.
    /// </summary>
    public bool CheckUsable()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string probe = Path.Combine(Folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _unusable = true;
            _log.Error(Unusable(Why(e)));
            return false;
        }
    }

    /// <summary>True once <see cref="CheckUsable"/> found the folder unusable.</summary>
    public bool IsUnusable => _unusable;

    private string Unusable(string why) =>
        $"the data folder {Folder} cannot be used ({why}): settings, progress and events are kept in memory for this run only, and nothing will be saved";

    /// <summary>A write worked: the folder is usable (again).</summary>
    internal void WriteWorked()
    {
        if (!_reported) return;
        _reported = false;
        _log.Info($"the data folder {Folder} can be written again");
    }

    /// <summary>The usual reason is a file where a folder should be; else what the system said.</summary>
    private string Why(Exception e)
    {
        for (var p = Path.GetDirectoryName(Folder); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return $"{p} is a file";
            if (Directory.Exists(p)) break;
        }
        if (File.Exists(Folder)) return $"{Folder} is a file";
        if (!Directory.Exists(Folder) && Path.GetDirectoryName(Folder) is { Length: > 0 } parent && Directory.Exists(parent))
            return $"no folder can be made in {parent}";
        if (Directory.Exists(Folder)) return $"it cannot be written: {e.Message.TrimEnd('.')}";
        return e.Message.TrimEnd('.');
    }
}
