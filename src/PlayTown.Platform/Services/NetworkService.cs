using System.Net;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Text;
using System.Text.Json;

namespace PlayTown.Platform.Services;

/// <summary>
/// Reachability, pings, remote flags and web requests.
///
/// Three states, set by the host:
/// - not reachable (the default): pings never answer and end at their time-out with -1, web
///   requests fail with "offline", ads do not fill;
/// - reachable without the internet (<see cref="UseInternet"/> false): a stand-in network on this
///   machine; pings answer after <see cref="SimulatedPingMs"/> and only addresses given to
///   <see cref="ServeLocally(string, byte[], int)"/> answer requests;
/// - reachable with the internet: real pings and HTTP, to the addresses the game was configured with.
/// Results are handed over at the end of a frame, on the main loop.
/// </summary>
public sealed class NetworkService : INetwork
{
    public const string RemoteSettingsFileName = "remote-settings.json";
    public const int DefaultTimeoutMs = 10_000;
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly PlatformServices _services;
    private readonly List<PingRequest> _pings = new();
    private readonly List<WebRequest> _requests = new();
    private readonly Dictionary<string, (byte[] Body, int Status)> _local = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _remoteFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _remoteOverrides = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _shutdown = new();
    private HttpClient? _http;
    private int _onTheWire;

    internal NetworkService(PlatformServices services)
    {
        _services = services;
        ReloadRemoteSettings();
    }

    /// <summary>Whether the device has a network at all.</summary>
    public bool IsReachable { get; set; }

    /// <summary>Whether a reachable network is the real internet; off keeps everything on this machine.</summary>
    public bool UseInternet { get; set; }

    /// <summary>
    /// True while a real ping or web request is on its way. Its answer comes by the clock, not by
    /// frames: a host that runs frames faster than real time keeps to the clock meanwhile.
    /// </summary>
    public bool WaitsOnTheNetwork => _onTheWire > 0;

    /// <summary>How long a ping takes on the stand-in network.</summary>
    public int SimulatedPingMs { get; set; } = 40;

    /// <summary>Sets <see cref="IsReachable"/> from the machine's network interfaces.</summary>
    public void DetectReachability()
    {
        try { IsReachable = NetworkInterface.GetIsNetworkAvailable(); }
        catch (Exception e) { IsReachable = false; _services.Log.Warning($"network check failed: {e.Message}"); }
    }

    // ------------------------------------------------------------------ remote settings

    public string RemoteSettingsPath => Path.Combine(_services.DataFolder, RemoteSettingsFileName);

    /// <summary>A remote flag: an override set here, else the value in remote-settings.json, else the default.</summary>
    public bool GetBool(string key, bool defaultValue = false)
    {
        if (_remoteOverrides.TryGetValue(key, out var v)) return v;
        return _remoteFile.TryGetValue(key, out v) ? v : defaultValue;
    }

    /// <summary>Sets a remote flag for this run (tests and the host's command line).</summary>
    public void SetRemoteBool(string key, bool value) => _remoteOverrides[key] = value;

    /// <summary>
    /// Reads remote-settings.json: an object of true/false values. Other values are ignored, a
    /// broken file is ignored as a whole; both with a warning. A missing file is simply no settings.
    /// </summary>
    public void ReloadRemoteSettings()
    {
        _remoteFile.Clear();
        string path = RemoteSettingsPath;
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _services.Log.Warning($"remote settings {path}: not a JSON object; ignored");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) _remoteFile[p.Name] = p.Value.GetBoolean();
                else _services.Log.Warning($"remote settings {path}: \"{p.Name}\" is not true or false; ignored");
            }
        }
        catch (Exception e)
        {
            _remoteFile.Clear();
            _services.Log.Warning($"remote settings {path} could not be read ({e.Message}); ignored");
        }
    }

    // ------------------------------------------------------------------ ping

    /// <summary>A host name or an address a ping may go to.</summary>
    public static bool IsHostName(string? host) =>
        !string.IsNullOrEmpty(host) && host.Length <= 253 && Uri.CheckHostName(host) != UriHostNameType.Unknown;

    /// <summary>
    /// Where every internet check pings instead of the game's own choice (the command line's
    /// --ping-host, so a run with the network on can be kept to this machine); null: the game's.
    /// </summary>
    public string? PingHost { get; set; }

    /// <summary>Each ping asked for, with its host (for checks that nothing goes where it should not).</summary>
    public event Action<string>? Pinged;

    /// <summary>Starts a ping; poll <see cref="PingRequest.IsDone"/> and read <see cref="PingRequest.TimeMs"/> (-1 when it timed out).</summary>
    public PingRequest Ping(string host, int timeoutMs = 1000)
    {
        timeoutMs = Math.Clamp(timeoutMs, 1, 60_000);
        var ping = new PingRequest(host ?? "", timeoutMs, _services.RealNow);
        _pings.Add(ping);
        Pinged?.Invoke(ping.Host);
        if (!IsHostName(host))
        {
            _services.Log.Warning($"ping: \"{LogText.Excerpt(host)}\" is not a host name or address");
            ping.Refused = true;
        }
        else if (IsReachable && UseInternet) StartRealPing(ping);
        return ping;
    }

    private void StartRealPing(PingRequest ping)
    {
        var token = _shutdown.Token;
        _onTheWire++;
        _ = Task.Run(async () =>
        {
            int ms = -1;
            try
            {
                using var p = new Ping();
                var reply = await p.SendPingAsync(ping.Host, TimeSpan.FromMilliseconds(ping.TimeoutMs), cancellationToken: token).ConfigureAwait(false);
                if (reply.Status == IPStatus.Success) ms = (int)Math.Min(int.MaxValue, reply.RoundtripTime);
            }
            catch (Exception) { ms = -1; } // unreachable, refused, cancelled: all "no answer"
            _services.Post(() => { _onTheWire--; ping.Finish(ms); });
        }, token);
    }

    // ------------------------------------------------------------------ web requests

    /// <summary>
    /// Fetches an address (http or https). Poll <see cref="WebRequest.IsDone"/>; then
    /// <see cref="WebRequest.Error"/> is null and Text/Bytes hold the body, or Error says what went
    /// wrong. A body over <paramref name="maxBytes"/> is an error, not a truncation.
    /// </summary>
    public WebRequest Request(string url, int timeoutMs = DefaultTimeoutMs, int maxBytes = DefaultMaxBytes)
    {
        timeoutMs = Math.Clamp(timeoutMs, 1, 300_000);
        maxBytes = Math.Max(0, maxBytes);
        var req = new WebRequest(url ?? "", timeoutMs, maxBytes);
        _requests.Add(req);

        if (string.IsNullOrEmpty(url)) { req.Fail("no address configured"); return req; }
        if (!DeviceService.TryCheckUrl(url, out var uri, out var reason)) { req.Fail($"bad address: {reason}"); return req; }
        req.Uri = uri;
        if (!IsReachable) { req.Fail("offline"); return req; }
        if (_local.TryGetValue(uri.AbsoluteUri, out var served)) { req.Answer(served.Status, served.Body); return req; }
        if (!UseInternet) { req.Fail("no answer for this address on the offline network"); return req; }
        StartHttp(req, uri);
        return req;
    }

    /// <summary>Makes the stand-in network (and the real one, ahead of the internet) answer an address with a body.</summary>
    public void ServeLocally(string url, byte[] body, int status = 200)
    {
        if (!DeviceService.TryCheckUrl(url, out var uri, out var reason)) throw new ArgumentException($"bad address: {reason}", nameof(url));
        _local[uri.AbsoluteUri] = (body ?? Array.Empty<byte>(), status);
    }

    public void ServeLocally(string url, string text, int status = 200) => ServeLocally(url, Encoding.UTF8.GetBytes(text ?? ""), status);

    public void StopServing(string url)
    {
        if (DeviceService.TryCheckUrl(url, out var uri, out _)) _local.Remove(uri.AbsoluteUri);
    }

    private HttpClient Http => _http ??= MakeClient();

    private static HttpClient MakeClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AutomaticDecompression = DecompressionMethods.All,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("PlayTown", "1.0"));
        return client;
    }

    private void StartHttp(WebRequest req, Uri uri)
    {
        var client = Http;
        var cts = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        cts.CancelAfter(req.TimeoutMs);
        _onTheWire++;
        _ = Task.Run(async () =>
        {
            int status = 0;
            byte[]? body = null;
            string? error = null;
            try
            {
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                status = (int)response.StatusCode;
                if (!response.IsSuccessStatusCode) error = $"HTTP {status}";
                else if (response.Content.Headers.ContentLength > req.MaxBytes) error = $"too large (over {req.MaxBytes} bytes)";
                else
                {
                    await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                    body = await ReadCapped(stream, req.MaxBytes, cts.Token).ConfigureAwait(false);
                    if (body == null) error = $"too large (over {req.MaxBytes} bytes)";
                }
            }
            catch (OperationCanceledException) { error = _shutdown.IsCancellationRequested ? "cancelled" : "timed out"; }
            catch (Exception e) { error = e is HttpRequestException h ? $"network error: {h.Message}" : $"{e.GetType().Name}: {e.Message}"; }
            finally { cts.Dispose(); }
            _services.Post(() =>
            {
                _onTheWire--;
                if (error != null) req.Fail(error, status);
                else req.Answer(status, body!);
            });
        });
    }

    private static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        using var into = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (into.Length + n > maxBytes) return null;
            into.Write(buffer, 0, n);
        }
        return into.ToArray();
    }

    // ------------------------------------------------------------------ main loop

    internal void Tick()
    {
        double now = _services.RealNow;
        for (int i = _pings.Count - 1; i >= 0; i--)
        {
            var p = _pings[i];
            if (!p.IsDone) p.Advance(now, IsReachable && !UseInternet ? SimulatedPingMs : null);
            if (p.IsDone) _pings.RemoveAt(i);
        }
        for (int i = _requests.Count - 1; i >= 0; i--)
        {
            var r = _requests[i];
            if (!r.Ready) continue;
            _requests.RemoveAt(i);
            if (r.Error != null) _services.Log.Debug($"web request {r.LoggableUrl}: {r.Error}");
            r.Complete();
            _services.Guarded("web request callback", () => r.RaiseCompleted());
        }
    }

    internal void Shutdown()
    {
        _shutdown.Cancel();
        _http?.Dispose();
        _http = null;
    }
}

/// <summary>A ping in flight. <see cref="TimeMs"/> is -1 until it answers, and stays -1 when it times out.</summary>
public sealed class PingRequest
{
    internal PingRequest(string host, int timeoutMs, double startedAt)
    {
        Host = host;
        TimeoutMs = timeoutMs;
        StartedAt = startedAt;
    }

    public string Host { get; }
    public int TimeoutMs { get; }
    public double StartedAt { get; }
    public bool IsDone { get; private set; }
    public int TimeMs { get; private set; } = -1;
    internal bool Refused;

    internal void Finish(int ms)
    {
        if (IsDone) return;
        IsDone = true;
        TimeMs = ms;
    }

    /// <summary>Main loop: answers on the stand-in network, and the time-out, by real time.</summary>
    internal void Advance(double now, int? simulatedMs)
    {
        if (Refused) { Finish(-1); return; }
        double waited = (now - StartedAt) * 1000.0 + 1e-6;
        if (simulatedMs is int ms && ms <= TimeoutMs && waited >= ms) { Finish(ms); return; }
        if (waited >= TimeoutMs) Finish(-1);
    }
}

/// <summary>A web request in flight; read it once <see cref="IsDone"/>.</summary>
public sealed class WebRequest
{
    private byte[]? _bytes;
    private string? _text;

    internal WebRequest(string url, int timeoutMs, int maxBytes)
    {
        Url = url;
        TimeoutMs = timeoutMs;
        MaxBytes = maxBytes;
    }

    public string Url { get; }
    public int TimeoutMs { get; }
    public int MaxBytes { get; }
    public bool IsDone { get; private set; }
    /// <summary>Null on success; otherwise what went wrong ("offline", "timed out", "HTTP 404", ...).</summary>
    public string? Error { get; private set; }
    /// <summary>The HTTP status, 0 when there was no answer.</summary>
    public int StatusCode { get; private set; }
    public bool Succeeded => IsDone && Error == null;
    public byte[]? Bytes => IsDone ? _bytes : null;
    /// <summary>The body as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string? Text => IsDone && _bytes != null ? _text ??= DecodeUtf8(_bytes) : null;

    /// <summary>Raised on the main loop when the request is done, after <see cref="IsDone"/> turns true.</summary>
    public event Action<WebRequest>? Completed;

    internal Uri? Uri;
    internal bool Ready;

    internal string LoggableUrl => LogText.Url(Url);

    internal void Fail(string error, int status = 0)
    {
        Error = error;
        StatusCode = status;
        _bytes = null;
        Ready = true;
    }

    internal void Answer(int status, byte[] body)
    {
        StatusCode = status;
        if (status is < 200 or > 299) { Fail($"HTTP {status}", status); return; }
        if (body.Length > MaxBytes) { Fail($"too large (over {MaxBytes} bytes)", status); return; }
        _bytes = body;
        Ready = true;
    }

    internal void Complete() => IsDone = true;
    internal void RaiseCompleted() => Completed?.Invoke(this);

    private static string DecodeUtf8(byte[] b)
    {
        int skip = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(b, skip, b.Length - skip);
    }
}
