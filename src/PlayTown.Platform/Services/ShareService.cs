namespace PlayTown.Platform.Services;

/// <summary>What one share did.</summary>
public sealed record ShareResult(string Text, string SavedPath);

/// <summary>
/// The desktop's share sheet: the picture is saved in <see cref="PicturesFolder"/>, named by the
/// local time, and a toast says where it went. The file name never comes from the caller, so
/// nothing outside can steer where it is written, and a new picture never replaces an old one.
/// </summary>
public sealed class ShareService : IShareSheet
{
    public const string SubFolder = "PlayTown";
    public const string FilePrefix = "PlayTown-";
    private const long MaxPictureBytes = 64L * 1024 * 1024;

    private readonly PlatformServices _services;

    internal ShareService(PlatformServices services) => _services = services;

    /// <summary>Use this folder instead of the user's pictures folder (the command line's --screenshot-dir, tests).</summary>
    public string? PicturesRoot { get; set; }

    /// <summary>Clock for file names (tests fix it).</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <summary>
    /// Where shared pictures are kept: <c>PlayTown/</c> under <see cref="PicturesRoot"/> when one is
    /// set, else under the user's pictures folder (<see cref="UserPicturesFolder"/>). Everything that
    /// writes or reads the game's pictures asks here.
    /// </summary>
    public string PicturesFolder =>
        Path.Combine(string.IsNullOrEmpty(PicturesRoot) ? UserPicturesFolder(_services.Environment) : Path.GetFullPath(PicturesRoot), SubFolder);

    /// <summary>
    /// The user's pictures folder: the one set in <c>user-dirs.dirs</c> of the config folder
    /// (<c>$XDG_CONFIG_HOME</c>, else <c>~/.config</c>), else <c>$XDG_PICTURES_DIR</c>, else
    /// <c>~/Pictures</c>. Relative or unreadable settings are passed over.
    /// </summary>
    public static string UserPicturesFolder(Func<string, string?> environment)
    {
        string home = environment("HOME") is { Length: > 0 } h && Path.IsPathFullyQualified(h)
            ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathFullyQualified(c)
            ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) is { } set) return set;
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } x && Path.IsPathFullyQualified(x)) return x;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs.dirs file: <c>"$HOME/..."</c> or an absolute path, in quotes.</summary>
    private static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            if (!File.Exists(file)) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        string? found = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            found = Path.IsPathFullyQualified(value) ? value : null; // the last setting counts
        }
        return found;
    }

    public ShareResult? Last { get; private set; }
    public event Action<ShareResult>? Shared;

    /// <summary>Shares a PNG file that the game wrote. Returns where the copy went, or null.</summary>
    public string? Share(string text, string pngPath)
    {
        byte[] png;
        try
        {
            var info = new FileInfo(pngPath);
            if (!info.Exists) return Fail($"no picture at {pngPath}");
            if (info.Length > MaxPictureBytes) return Fail($"{pngPath} is too large to share");
            png = File.ReadAllBytes(pngPath);
        }
        catch (Exception e)
        {
            return Fail($"could not read {pngPath}: {e.Message}");
        }
        return Share(text, png);
    }

    /// <summary>Shares PNG bytes. Returns where they were saved, or null.</summary>
    public string? Share(string text, byte[] png)
    {
        if (png == null || !Png.LooksLikePng(png)) return Fail("the picture is not a PNG");
        if (png.LongLength > MaxPictureBytes) return Fail("the picture is too large to share");
        string folder = PicturesFolder;
        try
        {
            Directory.CreateDirectory(folder);
            string path = TimeStampedFile.WriteNew(folder, FilePrefix + TimeStampedFile.Stamp(LocalNow()), ".png", png);
            var result = new ShareResult(text ?? "", path);
            Last = result;
            _services.Log.Info($"share: picture saved to {path}");
            // The whole path is in the line above; the strip gets a name short enough to fit it.
            _services.Toast.Show($"Picture saved: {Path.GetFileName(path)}", ToastService.Long);
            _services.Guarded("share listener", () => Shared?.Invoke(result));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Fail($"could not save the picture in {folder}: {e.Message.TrimEnd('.')}");
        }
    }

    private string? Fail(string why)
    {
        _services.Log.Error($"share: {why}");
        _services.Toast.Show("Could not save the picture", ToastService.Long);
        return null;
    }
}
