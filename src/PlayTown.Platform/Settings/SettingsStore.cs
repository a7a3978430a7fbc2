using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PlayTown.Platform.Settings;

/// <summary>
/// The game's persistent integers, floats and strings by key, kept in one JSON file
/// (<c>settings.json</c> in the data folder).
///
/// Reading: a missing key gives the caller's default. A key holds one value of one type; reading
/// it as another type also gives the default (GetInt on a float key does not round, GetFloat on an
/// int key does not widen), so a mix-up shows up as "not set" instead of a made-up number.
/// Writing a value of another type replaces the old one.
///
/// Saving: changes go to disk at the end of the frame, at most once per <see cref="WriteInterval"/>
/// seconds of real time, on <see cref="Save"/>, and at exit. Each write goes to a temporary file in
/// the same folder and is moved over the old file, so a crash leaves either the old or the new file,
/// never half of one. A damaged file is moved aside (<c>settings.damaged-&lt;UTC time&gt;.json</c>) with a
/// warning and the game starts from defaults; a file or folder that cannot be used is logged and the
/// values live in memory for the run, and a file that could not be read is never overwritten.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    /// <summary>Shortest real time between two automatic writes.</summary>
    public const double WriteInterval = 0.5;
    /// <summary>After a failed write, wait this long before trying again on our own.</summary>
    public const double RetryInterval = 5.0;
    private const long MaxFileBytes = 16L * 1024 * 1024;

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        // The file is for people too: keep letters readable instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<double> _realNow;
    private bool _dirty;
    private double _lastAttemptAt = double.NegativeInfinity;
    private double _retryAt = double.NegativeInfinity;
    private bool _failing;
    private readonly DataFolderProblems _folderProblems;

    /// <param name="folderProblems">Shared with the other writers of the folder, so a folder that cannot be made is said once.</param>
    public SettingsStore(string folder, Log log, Func<double> realNow, DataFolderProblems? folderProblems = null)
    {
        Folder = folder;
        _folderProblems = folderProblems ?? new DataFolderProblems(folder, log);
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _realNow = realNow;
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>False when the file on disk could not be read or set aside: changes then stay in memory for this run.</summary>
    public bool IsPersistent { get; private set; } = true;

    public bool HasUnsavedChanges => _dirty;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Opens the temporary file a write goes to (tests put a failing stream here).</summary>
    internal Func<string, Stream> OpenTempFile { get; set; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    // ------------------------------------------------------------------ reading and writing values

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, Kind.Int) is { } e ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, Kind.Float) is { } e ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, Kind.String) is { } e ? e.Text! : defaultValue;

    /// <summary>The game keeps flags as the integers 1 and 0; only an exact 1 is true.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key, Kind.Int) is { } e ? e.Int == 1 : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>A null string is stored as the empty string.</summary>
    public void SetString(string key, string value) => Put(key, new Entry(Kind.String, 0, 0, value ?? ""));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    private Entry? Find(string key, Kind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var e) && e.Kind == kind ? e : null;
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(entry)) return;
        _values[key] = entry;
        _dirty = true;
    }

    // ------------------------------------------------------------------ saving

    /// <summary>Writes unsaved changes now. True when the file holds the current values.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        if (!IsPersistent) return false;
        return Write();
    }

    /// <summary>End of a frame: write pending changes unless a write happened moments ago.</summary>
    internal void EndOfFrame()
    {
        if (!_dirty || !IsPersistent) return;
        double now = _realNow();
        if (now < _lastAttemptAt + WriteInterval || now < _retryAt) return;
        Write();
    }

    private bool Write()
    {
        double now = _realNow();
        _lastAttemptAt = now;
        string temp = Path.Combine(Folder, $"{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            var bytes = Serialize();
            Directory.CreateDirectory(Folder);
            try
            {
                using (var s = OpenTempFile(temp))
                {
                    s.Write(bytes);
                    s.Flush();
                    if (s is FileStream fs) fs.Flush(flushToDisk: true);
                }
                File.Move(temp, FilePath, overwrite: true);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
            _dirty = false;
            _folderProblems.WriteWorked();
            if (_failing)
            {
                _failing = false;
                _log.Info($"settings saved again to {FilePath}");
            }
            return true;
        }
        catch (Exception e)
        {
            _retryAt = now + RetryInterval;
            // One line per run of failures: the game goes on, the log should not drown.
            if (!_failing)
            {
                _failing = true;
                if (!_folderProblems.WriteFailed(e, $"settings could not be saved to {FilePath}"))
                    _log.Error($"settings could not be saved to {FilePath}: {e.Message.TrimEnd('.')}; values are kept in memory");
            }
            return false;
        }
    }

    private byte[] Serialize() => Serialize(_values);

    /// <summary>
    /// Runs the writing code once on made-up values (any thread, nothing written anywhere): the
    /// game's first save falls in a place's first frame, which would otherwise compile it.
    /// </summary>
    public static void WarmUp()
    {
        var values = new Dictionary<string, Entry>(StringComparer.Ordinal)
        {
            ["b"] = new(Kind.Int, 1, 0, null),
            ["a"] = new(Kind.Float, 0, 0.5f, null),
            ["c"] = new(Kind.Float, 0, float.NaN, null),
            ["d"] = new(Kind.String, 0, 0, "e"),
        };
        values.Remove("d");
        values["d"] = new(Kind.String, 0, 0, "f");
        _ = values.ContainsKey("a") && values.TryGetValue("b", out _);
        _ = Serialize(values);
    }

    private static byte[] Serialize(Dictionary<string, Entry> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            w.WriteStartObject();
            foreach (var (name, kind) in new[] { ("ints", Kind.Int), ("floats", Kind.Float), ("strings", Kind.String) })
            {
                w.WriteStartObject(name);
                foreach (var (key, e) in values.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    switch (kind)
                    {
                        case Kind.Int: w.WriteNumber(key, e.Int); break;
                        case Kind.Float when float.IsFinite(e.Float): w.WriteNumber(key, e.Float); break;
                        // JSON has no NaN or infinity; keep them as their names.
                        case Kind.Float: w.WriteString(key, e.Float.ToString(CultureInfo.InvariantCulture)); break;
                        default: w.WriteString(key, e.Text); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // ------------------------------------------------------------------ loading

    private void Load()
    {
        RemoveLeftoverTemps();
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Length > MaxFileBytes)
            {
                SetAside($"{info.Length} bytes is far too large");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e)
        {
            IsPersistent = false;
            _log.Error($"settings could not be read from {FilePath}: {e.Message}; starting from defaults, changes are kept in memory for this run");
            return;
        }
        if (TryParse(bytes, _values, out var problem))
        {
            _log.Debug($"settings: {_values.Count} values from {FilePath}");
            return;
        }
        _values.Clear();
        SetAside(problem);
    }

    private void SetAside(string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = Path.Combine(Folder, $"settings.damaged-{stamp}.json");
        for (int n = 1; File.Exists(aside); n++) aside = Path.Combine(Folder, $"settings.damaged-{stamp}-{n}.json");
        try
        {
            File.Move(FilePath, aside);
            _log.Warning($"settings file {FilePath} is damaged ({problem}); moved it to {aside} and starting from defaults");
        }
        catch (Exception e)
        {
            // Keep our hands off a file we could neither read nor move: it may still be worth saving.
            IsPersistent = false;
            _log.Error($"settings file {FilePath} is damaged ({problem}) and could not be moved to {aside}: {e.Message}; starting from defaults, changes are kept in memory for this run");
        }
    }

    /// <summary>Reads the file's three maps. Any other shape is damage: a half-read file would lose values silently.</summary>
    private static bool TryParse(byte[] bytes, Dictionary<string, Entry> into, out string problem)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            problem = $"not JSON: {e.Message}";
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = $"the top level is {root.ValueKind}, not an object"; return false; }
            foreach (var section in root.EnumerateObject())
            {
                Kind kind;
                switch (section.Name)
                {
                    case "ints": kind = Kind.Int; break;
                    case "floats": kind = Kind.Float; break;
                    case "strings": kind = Kind.String; break;
                    // Anything else (a hand-written flat file, say) would vanish on the next save: set it aside instead.
                    default: problem = $"unknown section \"{section.Name}\""; return false;
                }
                if (section.Value.ValueKind != JsonValueKind.Object) { problem = $"\"{section.Name}\" is not an object"; return false; }
                foreach (var p in section.Value.EnumerateObject())
                {
                    if (!TryRead(kind, p.Value, out var entry)) { problem = $"\"{p.Name}\" in \"{section.Name}\" is {Describe(p.Value)}"; return false; }
                    if (!into.TryAdd(p.Name, entry)) { problem = $"\"{p.Name}\" appears twice"; return false; }
                }
            }
        }
        problem = "";
        return true;
    }

    private static bool TryRead(Kind kind, JsonElement v, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case Kind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0, null);
                return true;
            case Kind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d):
                entry = new Entry(Kind.Float, 0, (float)d, null);
                return true;
            case Kind.Float when v.ValueKind == JsonValueKind.String && v.GetString() is "NaN" or "Infinity" or "-Infinity":
                entry = new Entry(Kind.Float, 0, float.Parse(v.GetString()!, CultureInfo.InvariantCulture), null);
                return true;
            case Kind.String when v.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0, v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => $"the number {v.GetRawText()}",
        JsonValueKind.String => "a string",
        _ => v.ValueKind.ToString().ToLowerInvariant(),
    };

    private void RemoveLeftoverTemps()
    {
        // A write cut short by a crash leaves its temporary file; the real file is still whole.
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var f in Directory.EnumerateFiles(Folder, FileName + ".*.tmp")) TryDelete(f);
        }
        catch (Exception e) { _log.Debug($"settings: could not tidy {Folder}: {e.Message}"); }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch { /* best effort: a stray temp file is harmless */ }
    }
}
