using System.Collections.Concurrent;

namespace PlayTown.Platform.Services;

/// <summary>
/// The services of one engine. Work that finishes in the background (pings, downloads) is posted
/// here and handed to the game at the end of a frame, on the main loop, so game code never sees
/// another thread. None of the services sends anything off the machine unless the host says the
/// network is reachable and the internet may be used (<see cref="NetworkService.UseInternet"/>).
/// </summary>
public sealed class PlatformServices
{
    private readonly ConcurrentQueue<Action> _posted = new();

    internal PlatformServices(Engine engine, string dataFolder, Settings.DataFolderProblems folderProblems)
    {
        Engine = engine;
        DataFolder = dataFolder;
        FolderProblems = folderProblems;
        Toast = new ToastService(this);
        Device = new DeviceService(this);
        Network = new NetworkService(this);
        Ads = new AdsService(this);
        Analytics = new AnalyticsService(this);
        Share = new ShareService(this);
    }

    internal Engine Engine { get; }
    internal Log Log => Engine.Log;
    internal double RealNow => Engine.Time.RealNow;

    /// <summary>The folder for everything the game writes.</summary>
    public string DataFolder { get; }
    /// <summary>What is known of the data folder's troubles (one line said for all writers).</summary>
    public Settings.DataFolderProblems FolderProblems { get; }

    /// <summary>Tries the data folder once, up front; an unusable one is said in one line. False when it cannot be used.</summary>
    public bool CheckDataFolder() => FolderProblems.CheckUsable();
    /// <summary>The environment variables as this engine reads them (tests give their own).</summary>
    internal Func<string, string?> Environment => Engine.Options.EnvironmentVariables ?? System.Environment.GetEnvironmentVariable;

    public DeviceService Device { get; }
    public NetworkService Network { get; }
    public AdsService Ads { get; }
    public AnalyticsService Analytics { get; }
    public ToastService Toast { get; }
    public ShareService Share { get; }

    /// <summary>Queues work for the main loop; safe from any thread.</summary>
    internal void Post(Action work) => _posted.Enqueue(work);

    /// <summary>Calls into game code; a failure is logged and the game goes on.</summary>
    internal void Guarded(string what, Action? call)
    {
        if (call == null) return;
        try { call(); }
        catch (Exception e) { Log.Error($"{what}: {e.GetType().Name}: {e.Message}"); }
    }

    internal void EndOfFrame()
    {
        // Only what was posted before now; work posted by these callbacks waits a frame.
        for (int n = _posted.Count; n > 0 && _posted.TryDequeue(out var work); n--)
            Guarded("platform callback", work);
        Network.Tick();
        Ads.Tick();
        Device.Tick();
        Toast.Tick();
    }

    internal void Shutdown()
    {
        Network.Shutdown();
        Analytics.Shutdown();
    }
}

/// <summary>Outside text going into the log: short, and with control characters made visible.</summary>
internal static class LogText
{
    public static string Excerpt(string? s, int max = 60)
    {
        if (s == null) return "";
        var t = new string(s.Take(max).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return s.Length > max ? t + "..." : t;
    }

    /// <summary>An address for the log: scheme, host and path only; a password or a key in the query stays out.</summary>
    public static string Url(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Host.Length > 0)
            return Excerpt($"{u.Scheme}://{u.Host}{u.AbsolutePath}", 120);
        return Excerpt(url);
    }
}
