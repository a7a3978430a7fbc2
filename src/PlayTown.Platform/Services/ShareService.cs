using System.Globalization;

namespace PlayTown.Platform.Services;

/// <summary>What one share did.</summary>
public sealed record ShareResult(string Text, string SavedPath);

/// <summary>
/// The desktop's share sheet: the picture is saved under <c>PlayTown/</c> in the user's pictures
/// folder (<c>$XDG_PICTURES_DIR</c>, else <c>~/Pictures</c> when it exists, else the data folder),
/// named by the local time, and a toast says where it went. The file name never comes from the
/// caller, so nothing outside can steer where it is written.
/// </summary>
public sealed class ShareService : IShareSheet
{
    public const string SubFolder = "PlayTown";
    private const long MaxPictureBytes = 64L * 1024 * 1024;

    private readonly PlatformServices _services;

    internal ShareService(PlatformServices services) => _services = services;

    /// <summary>Use this folder instead of looking for the pictures folder (tests, the command line).</summary>
    public string? PicturesRoot { get; set; }

    /// <summary>Clock for file names (tests fix it).</summary>
    internal Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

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
        string stamp = LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var problems = new List<string>();
        foreach (var root in Candidates())
        {
            try
            {
                string folder = Path.Combine(root, SubFolder);
                Directory.CreateDirectory(folder);
                string path = WriteNew(folder, $"PlayTown-{stamp}", png);
                var result = new ShareResult(text ?? "", path);
                Last = result;
                _services.Log.Info($"share: picture saved to {path}");
                // The whole path is in the line above; the strip gets a name short enough to fit it.
                _services.Toast.Show($"Picture saved: {Path.GetFileName(path)}", ToastService.Long);
                _services.Guarded("share listener", () => Shared?.Invoke(result));
                return path;
            }
            catch (Exception e)
            {
                problems.Add($"{root}: {e.Message}");
            }
        }
        return Fail($"could not save the picture ({string.Join("; ", problems)})");
    }

    /// <summary>The folder the next picture goes to when nothing stands in the way (the album shows it).</summary>
    public string PictureFolder => Path.Combine(Candidates().First(), SubFolder);

    /// <summary>Where pictures may go, best first.</summary>
    public IEnumerable<string> Candidates()
    {
        if (!string.IsNullOrEmpty(PicturesRoot)) { yield return Path.GetFullPath(PicturesRoot); yield break; }
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) yield return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home) && Directory.Exists(Path.Combine(home, "Pictures"))) yield return Path.Combine(home, "Pictures");
        yield return _services.DataFolder;
    }

    private static string WriteNew(string folder, string baseName, byte[] png)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, n == 1 ? baseName + ".png" : $"{baseName}-{n}.png");
            FileStream s;
            try { s = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
            catch (IOException) when (File.Exists(path) && n < 1000) { continue; } // two shares in one second
            try
            {
                using (s) s.Write(png);
                return path;
            }
            catch
            {
                try { File.Delete(path); } catch { /* leave it; the error below says what happened */ }
                throw;
            }
        }
    }

    private string? Fail(string why)
    {
        _services.Log.Error($"share: {why}");
        _services.Toast.Show("Could not save the picture", ToastService.Long);
        return null;
    }
}
