using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PlayTown.Platform.Services;

/// <summary>One recorded event.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters, DateTime TimeUtc);

/// <summary>
/// Analytics kept on this machine: every event is one JSON line in <c>events.jsonl</c> in the data
/// folder: <c>{"time":"2025-01-31T12:00:00.000Z","name":"ad","parameters":{"adAction":"request"}}</c>.
/// Parameter values are written as JSON strings, numbers, booleans or null; anything else as its
/// text. A failing write is logged (once until writing works again) and never thrown. The file
/// is rolled over to <c>events.old.jsonl</c> when it grows past a few megabytes.
/// </summary>
public sealed class AnalyticsService : IAnalytics
{
    public const string FileName = "events.jsonl";
    public const string OldFileName = "events.old.jsonl";
    private const long RollOverBytes = 8L * 1024 * 1024;
    private const int KeepRecent = 256;

    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly IReadOnlyDictionary<string, object?> s_none = new Dictionary<string, object?>();

    private readonly PlatformServices _services;
    private readonly List<AnalyticsEvent> _recent = new();
    private bool _failing;

    internal AnalyticsService(PlatformServices services) => _services = services;

    public string FilePath => Path.Combine(_services.DataFolder, FileName);
    public bool IsStarted { get; private set; }

    /// <summary>The last events recorded this run, oldest first (tests read these).</summary>
    public IReadOnlyList<AnalyticsEvent> Recent => _recent;

    /// <summary>Clock for event times (tests fix it).</summary>
    internal Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>Starts the session: records "session_start" with the app's identifier.</summary>
    public void Start()
    {
        if (IsStarted) return;
        IsStarted = true;
        Event("session_start", new Dictionary<string, object?> { ["appId"] = _services.Device.AppId });
    }

    public void Event(string name, params (string Key, object? Value)[] parameters)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (k, v) in parameters ?? Array.Empty<(string, object?)>())
            if (k != null) map[k] = v;
        Event(name, map);
    }

    public void Event(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        try
        {
            if (string.IsNullOrEmpty(name)) { _services.Log.Warning("analytics: an event without a name was dropped"); return; }
            var ev = new AnalyticsEvent(name, parameters == null ? s_none : new Dictionary<string, object?>(parameters), UtcNow().ToUniversalTime());
            if (_recent.Count >= KeepRecent) _recent.RemoveAt(0);
            _recent.Add(ev);
            Append(Line(ev));
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    /// <summary>The event as its line in the file (without the newline).</summary>
    public static string Line(AnalyticsEvent ev)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, s_options))
        {
            w.WriteStartObject();
            w.WriteString("time", ev.TimeUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("name", ev.Name);
            w.WriteStartObject("parameters");
            foreach (var (k, v) in ev.Parameters.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(k);
                WriteValue(w, v);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object? v)
    {
        switch (v)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int or long or short or byte or sbyte or ushort or uint:
                w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)); break;
            case ulong u: w.WriteNumberValue(u); break;
            case decimal m: w.WriteNumberValue(m); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case IFormattable f: w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(v.ToString()); break;
        }
    }

    private void Append(string line)
    {
        Directory.CreateDirectory(_services.DataFolder);
        string path = FilePath;
        var info = new FileInfo(path);
        if (info.Exists && info.Length > RollOverBytes)
            File.Move(path, Path.Combine(_services.DataFolder, OldFileName), overwrite: true);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        // Opened per event: events are rare, and nothing is left open if the game dies.
        using (var s = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            s.Write(bytes);
        _services.FolderProblems.WriteWorked();
        if (_failing)
        {
            _failing = false;
            _services.Log.Info($"analytics: writing to {path} again");
        }
    }

    private void Failed(Exception e)
    {
        if (_failing) return;
        _failing = true;
        if (_services.FolderProblems.WriteFailed(e, $"analytics: could not write to {FilePath}")) return; // said once for every writer
        _services.Log.Error($"analytics: could not write to {FilePath}: {e.Message.TrimEnd('.')}");
    }

    internal void Shutdown()
    {
        // Each event is written and closed as it happens; nothing to flush.
    }
}
