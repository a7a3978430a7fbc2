/*
 * Splits the platform services into contracts of calls and events. An advert's Load only starts a
 * request; Loaded or LoadFailed reports the outcome later, and showing a full-screen advert uses
 * it up.
 */
using System.Numerics;

namespace PlayTown.Platform.Services;

// What game code needs from each service. The engine's own implementations are honest offline
// stand-ins; game façades can take these so a test can hand them a fake.

public interface IDevice
{
    Vector2 ScreenSize { get; }
    string AppId { get; }
    string DataFolder { get; }
    void Vibrate();
    bool OpenUrl(string url);
    /// <summary>
    /// The callback gets null when the capture failed.
    /// </summary>
    void RequestScreenCapture(Action<byte[]?> done);
}

public interface INetwork
{
    bool IsReachable { get; }
    PingRequest Ping(string host, int timeoutMs = 1000);
    WebRequest Request(string url, int timeoutMs = NetworkService.DefaultTimeoutMs, int maxBytes = NetworkService.DefaultMaxBytes);
    bool GetBool(string key, bool defaultValue = false);
}

public interface IAdUnit
{
    bool IsLoaded { get; }
    bool IsLoading { get; }
    void Load();
    event Action? Loaded;
    event Action<string>? LoadFailed;
}

public interface IBannerAd : IAdUnit
{
    bool IsShowing { get; }
    /// <summary>
    /// With nothing loaded this starts a load and shows the banner on success, unless Hide comes
    /// first.
    /// </summary>
    void Show();
    void Hide();
    void Destroy();
}

public interface IInterstitialAd : IAdUnit
{
    /// <summary>
    /// When this returns false, Failed was already raised inside the call.
    /// </summary>
    bool Show();
    event Action? Closed;
    event Action<string>? Failed;
}

public interface IRewardedAd : IAdUnit
{
    bool Show();
    /// <summary>
    /// Comes before Closed, and only if the card ran its full time.
    /// </summary>
    event Action? Watched;
    event Action? Closed;
    event Action<string>? Failed;
}

public interface IAdNetwork
{
    string Name { get; }
    IBannerAd Banner { get; }
    IInterstitialAd Interstitial { get; }
    IRewardedAd Rewarded { get; }
}

public interface IAnalytics
{
    void Start();
    /// <summary>
    /// Null parameters count as none; an event without a name is dropped with a warning.
    /// </summary>
    void Event(string name, IReadOnlyDictionary<string, object?>? parameters);
}

public interface IToast
{
    string? Current { get; }
    void Show(string text, float seconds = ToastService.Short);
}

public interface IShareSheet
{
    string? Share(string text, string pngPath);
    string? Share(string text, byte[] png);
}
