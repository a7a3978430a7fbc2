using System.Diagnostics;
using System.Numerics;

namespace PlayTown.Platform.Services;

/// <summary>
/// The device: screen size, vibration, the app's identity and data folder, web pages and
/// screen captures. The desktop host fills in what only it knows (screen size, drawing the
/// capture, starting the browser); headless runs get safe stand-ins.
/// </summary>
public sealed class DeviceService : IDevice
{
    public const string DefaultAppId = "com.playtown.game";
    private const int MaxUrlLength = 2048;

    private readonly PlatformServices _services;
    private readonly List<string> _openedUrls = new();
    private readonly List<Action<byte[]?>> _captures = new();

    internal DeviceService(PlatformServices services) => _services = services;

    /// <summary>The window's drawable size in pixels; the host keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The app's identifier (the cross-promotion list leaves this app out by it).</summary>
    public string AppId { get; set; } = DefaultAppId;

    public string DataFolder => _services.DataFolder;

    // ------------------------------------------------------------------ vibration

    /// <summary>Raised on every <see cref="Vibrate"/>; the desktop host shakes the view briefly.</summary>
    public event Action? Vibrated;
    public int VibrationCount { get; private set; }

    /// <summary>Off: a vibration shakes nothing (reduced motion).</summary>
    public bool ShakeEnabled { get; set; } = true;

    public void Vibrate()
    {
        if (!ShakeEnabled) return;
        VibrationCount++;
        _services.Guarded("vibration listener", Vibrated);
    }

    // ------------------------------------------------------------------ web pages

    /// <summary>
    /// Starts a process for a checked address. Headless runs only record the address; the desktop
    /// host sets <see cref="StartProcess"/> here so the system browser opens.
    /// </summary>
    public Func<ProcessStartInfo, bool> UrlLauncher { get; set; } = _ => true;

    /// <summary>Every address handed to the launcher, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>
    /// Opens a web page: absolute http or https only, without a shell. Anything else (another
    /// scheme, spaces, quotes, characters a shell would act on, a user name or password in the
    /// address) is refused with a warning and false.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!TryCheckUrl(url, out var uri, out var reason))
        {
            _services.Log.Warning($"not opening \"{LogText.Url(url)}\": {reason}");
            return false;
        }
        var start = BrowserStartInfo(uri);
        try
        {
            if (!UrlLauncher(start))
            {
                _services.Log.Warning($"could not open {LogText.Url(uri.AbsoluteUri)}: {start.FileName} did not start");
                return false;
            }
        }
        catch (Exception e)
        {
            _services.Log.Warning($"could not open {LogText.Url(uri.AbsoluteUri)}: {e.Message}");
            return false;
        }
        _openedUrls.Add(uri.AbsoluteUri);
        _services.Log.Info($"opening {LogText.Url(uri.AbsoluteUri)}");
        return true;
    }

    /// <summary>
    /// The address check. Besides letters and digits only <c>- . _ ~ : / ? # [ ] @ ! &amp; * + , = %</c>
    /// may appear: enough for store and policy pages, and nothing a shell or a launcher script
    /// could take as an instruction (no space, quote, backslash, <c>$ ; | ` ( ) &lt; &gt;</c>).
    /// </summary>
    public static bool TryCheckUrl(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url)) { reason = "no address"; return false; }
        if (url.Length > MaxUrlLength) { reason = $"longer than {MaxUrlLength} characters"; return false; }
        foreach (char c in url)
        {
            if (IsUrlChar(c)) continue;
            reason = c <= ' ' || c == 0x7F || c > '~' ? $"character U+{(int)c:X4} is not allowed" : $"character '{c}' is not allowed";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) { reason = "not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) { reason = $"scheme \"{parsed.Scheme}\" is not http or https"; return false; }
        if (parsed.UserInfo.Length > 0) { reason = "addresses with a user name or password are refused"; return false; }
        if (parsed.Host.Length == 0) { reason = "no host"; return false; }
        uri = parsed;
        reason = "";
        return true;
    }

    private static bool IsUrlChar(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9')
          or '-' or '.' or '_' or '~' or ':' or '/' or '?' or '#' or '[' or ']' or '@'
          or '!' or '&' or '*' or '+' or ',' or '=' or '%';

    /// <summary>The system's page opener with the address as its one argument; never a command line for a shell.</summary>
    public static ProcessStartInfo BrowserStartInfo(Uri uri)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    // ------------------------------------------------------------------ folders

    private readonly List<string> _openedFolders = new();

    /// <summary>Every folder handed to the launcher, oldest first.</summary>
    public IReadOnlyList<string> OpenedFolders => _openedFolders;

    /// <summary>
    /// Shows a folder in the file manager: the system's opener with the full path as its one
    /// argument, through the same launcher as web pages, never a shell. A relative path, a folder
    /// that is not there, or a control character in the path is refused with a warning and false.
    /// </summary>
    public bool OpenFolder(string path)
    {
        string? why = string.IsNullOrEmpty(path) ? "no folder"
            : path.Any(char.IsControl) ? "the path holds a control character"
            : !Path.IsPathFullyQualified(path) ? "not a full path"
            : !Directory.Exists(path) ? "no such folder" : null;
        if (why != null)
        {
            _services.Log.Warning($"not opening the folder \"{LogText.Excerpt(path, 200)}\": {why}");
            return false;
        }
        string full = Path.GetFullPath(path);
        var start = FolderStartInfo(full);
        try
        {
            if (!UrlLauncher(start))
            {
                _services.Log.Warning($"could not open the folder {full}: {start.FileName} did not start");
                return false;
            }
        }
        catch (Exception e)
        {
            _services.Log.Warning($"could not open the folder {full}: {e.Message}");
            return false;
        }
        _openedFolders.Add(full);
        _services.Log.Info($"opening the folder {full}");
        return true;
    }

    /// <summary>The system's opener with the folder as its one argument.</summary>
    public static ProcessStartInfo FolderStartInfo(string folder)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        // A name starting with a dash would be read as an option: a full path never does.
        start.ArgumentList.Add(folder);
        return start;
    }

    /// <summary>The real launcher for the desktop host.</summary>
    public static bool StartProcess(ProcessStartInfo start)
    {
        using var p = Process.Start(start);
        return p != null;
    }

    // ------------------------------------------------------------------ screen capture

    /// <summary>Set by a host that draws: it answers captures after drawing the frame. Otherwise a blank stand-in picture is given.</summary>
    public bool HasCaptureHost { get; set; }

    public int PendingCaptureCount => _captures.Count;

    /// <summary>Asks for a PNG of the screen as drawn at the end of this frame; the answer comes on the main loop.</summary>
    public void RequestScreenCapture(Action<byte[]?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _captures.Add(done);
    }

    /// <summary>The host, after drawing: hands the frame's PNG (or null when it failed) to every waiting request.</summary>
    public void FulfilCaptures(byte[]? png)
    {
        if (_captures.Count == 0) return;
        var waiting = _captures.ToArray();
        _captures.Clear();
        foreach (var done in waiting) _services.Guarded("screen capture callback", () => done(png));
    }

    internal void Tick()
    {
        if (HasCaptureHost || _captures.Count == 0) return;
        // No screen here: a small grey-blue picture keeps sharing and photo code working end to end.
        _services.Log.Debug("screen capture: nothing is drawn here, handing back a blank picture");
        FulfilCaptures(Png.Solid(48, 27, 0x9A, 0xB8, 0xD0));
    }
}
