using System.Globalization;
using System.Text.Json;

namespace PlayTown.Game.Memory;

/// <summary>
/// The places' files in the data folder (<c>places/&lt;scene&gt;.json</c>): read when a place is
/// built, written atomically (a temporary file, then a rename), tidied away with a backup.
/// A damaged file is set aside byte for byte; a file from a newer game is never touched.
/// </summary>
public sealed class PlaceStore
{
    public const string FolderName = "places";

    private readonly Log _log;

    private readonly string _dataFolder;
    private readonly Func<bool> _folderUnusable;

    public PlaceStore(string dataFolder, Log log, Func<bool>? folderUnusable = null)
    {
        _dataFolder = dataFolder;
        Folder = Path.Combine(dataFolder, FolderName);
        _log = log;
        _folderUnusable = folderUnusable ?? (() => false);
    }

    public string Folder { get; }

    public string PathOf(string scene) => Path.Combine(Folder, FileName(scene));

    private static string FileName(string scene)
    {
        var bad = Path.GetInvalidFileNameChars();
        var chars = scene.Select(c => Array.IndexOf(bad, c) >= 0 ? '_' : c).ToArray();
        return new string(chars) + ".json";
    }

    /// <summary>What reading a place's file found.</summary>
    public enum ReadResult { None, Read, Damaged, Newer }

    /// <summary>
    /// A file read and parsed on a worker while its place is still being built, with its stamp
    /// (when it was written, how long it is) taken before reading: a file written since does not
    /// match and is read again. Whatever went wrong is left for the reading proper to say.
    /// </summary>
    public sealed class Ahead
    {
        public required string Path { get; init; }
        public bool Exists { get; init; }
        public DateTime Written { get; init; }
        public long Length { get; init; }
        public byte[]? Bytes { get; init; }
        public int? Version { get; init; }
        public object? Parsed { get; init; }

        /// <summary>Whether the file is still the one read (one look at its stamp).</summary>
        public bool StillSo()
        {
            try
            {
                var now = new FileInfo(Path);
                return now.Exists == Exists && (!Exists || (now.LastWriteTimeUtc == Written && now.Length == Length));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        }
    }

    /// <summary>Reads a place's file (or, with <paramref name="ledger"/>, the town's ledger) ahead; null when anything went wrong.</summary>
    public Ahead? ReadAhead(string scene, bool ledger = false)
    {
        string path = PathOf(ledger ? LedgerName : scene);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new Ahead { Path = path };
            var bytes = File.ReadAllBytes(path);
            int? version = null;
            object? parsed = null;
            try
            {
                if (ledger) parsed = JsonSerializer.Deserialize(bytes, TownLedgerJson.Default.TownLedger);
                else if ((version = FormatVersion(bytes)) is { } v && v <= PlaceFile.CurrentVersion)
                    parsed = JsonSerializer.Deserialize(bytes, PlaceFileJson.Default.PlaceFile);
            }
            catch (JsonException) { version = null; parsed = null; }
            return new Ahead { Path = path, Exists = true, Written = info.LastWriteTimeUtc, Length = info.Length, Bytes = bytes, Version = version, Parsed = parsed };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The file read ahead, if it is this path's and still the one on disk.</summary>
    private static Ahead? Usable(Ahead? ahead, string path) =>
        ahead != null && ahead.Path == path && ahead.StillSo() ? ahead : null;

    /// <summary>Reads a place's memory. Damaged: set aside with one warning line. Newer: left as it is.</summary>
    public ReadResult Read(string scene, out PlaceFile? file, Ahead? ahead = null)
    {
        file = null;
        string path = PathOf(scene);
        byte[] bytes;
        ahead = Usable(ahead, path);
        try
        {
            if (ahead != null && !ahead.Exists) return ReadResult.None;
            if (ahead == null && !File.Exists(path)) return ReadResult.None;
            bytes = ahead?.Bytes ?? File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"place memory {path} could not be read ({e.Message}); the place starts fresh");
            return ReadResult.Damaged;
        }
        string problem;
        try
        {
            // The format version first, without building the whole document (it is read once, below).
            int? version = ahead?.Version ?? FormatVersion(bytes);
            if (version is not { } v) problem = "it has no format version";
            else if (v > PlaceFile.CurrentVersion)
            {
                _log.Warning($"place memory {path} is from a newer game (format {v}); left untouched, the place starts fresh");
                return ReadResult.Newer;
            }
            else
            {
                file = ahead?.Parsed as PlaceFile ?? JsonSerializer.Deserialize(bytes, PlaceFileJson.Default.PlaceFile);
                if (file != null && file.Things.All(t => t != null && !string.IsNullOrEmpty(t.Id))) return ReadResult.Read;
                problem = "an entry has no id";
                file = null;
            }
        }
        catch (JsonException e) { problem = "not JSON: " + e.Message; }
        SetAside(path, problem);
        return ReadResult.Damaged;
    }

    /// <summary>The top-level "Version" number of a JSON object; null when it is not an object or has none (a damaged text throws).</summary>
    private static int? FormatVersion(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isVersion = reader.ValueTextEquals("Version"u8);
            if (!reader.Read()) return null;
            if (isVersion) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v) ? v : null;
            reader.Skip();
        }
        return null;
    }

    private void SetAside(string path, string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string stem = Path.GetFileNameWithoutExtension(path);
        string aside = Path.Combine(Folder, $"{stem}.damaged-{stamp}.json");
        for (int n = 1; File.Exists(aside); n++) aside = Path.Combine(Folder, $"{stem}.damaged-{stamp}-{n}.json");
        try
        {
            File.Move(path, aside);
            _log.Warning($"place memory {path} is damaged ({problem}); moved it to {aside}, the place starts fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"place memory {path} is damaged ({problem}) and could not be moved aside ({e.Message}); the place starts fresh");
        }
    }

    /// <summary>
    /// Runs the memory's JSON code once on a made-up place and town (any thread, nothing written):
    /// the first place left saves its memory in the next place's first frame, which would
    /// otherwise compile it all (a few hundred methods).
    /// </summary>
    public static void WarmUp()
    {
        var thing = new ThingEntry
        {
            Id = "a#0", Copy = "b#0", Gone = false, Parent = "c#0", Index = 1, Active = true, Tag = "t",
            At = [1, 2, 3], Turn = 4, Scale = [1, 1], Playing = true, Fields = new() { ["0.x"] = "1" },
            Picture = new PictureEntry { Sprite = "s", Shown = true, Color = [1, 1, 1, 1], Fill = 0.5f, Size = [1, 1] },
            Box = new BoxEntry { On = true, Trigger = false, Size = [1, 1], Offset = [0, 0] },
            Body = new BodyEntry { Simulated = true, Gravity = 1 },
            Animator = new AnimatorEntry { On = true, State = "s", Values = new() { ["v"] = 1 } },
            Sounding = true, Streaming = true, Without = ["Body"],
        };
        var bytes = Serialize(new PlaceFile { Scene = "warm-up", Written = DateTime.UtcNow, Things = [thing] });
        // as a place's file is read: its version first, then the whole file from its bytes
        _ = FormatVersion(bytes);
        _ = JsonSerializer.Deserialize(bytes, PlaceFileJson.Default.PlaceFile);
        var ledger = new TownLedger();
        ledger.Out["x"] = new Whereabouts { Scene = "warm-up", Since = DateTime.UtcNow, Wardrobe = new() { ["hat"] = "h" } };
        _ = JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(ledger, TownLedgerJson.Default.TownLedger), TownLedgerJson.Default.TownLedger);
        _ = Guid.NewGuid().ToString("N"); // the temporary file's name
    }

    /// <summary>The bytes a place's memory is written as.</summary>
    public static byte[] Serialize(PlaceFile file) => JsonSerializer.SerializeToUtf8Bytes(file, PlaceFileJson.Default.PlaceFile);

    /// <summary>Writes a place's memory atomically. False (with an error line) when it could not be written.</summary>
    public bool Write(string scene, byte[] bytes)
    {
        string path = PathOf(scene);
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            try
            {
                using (var s = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
                {
                    s.Write(bytes);
                    s.Flush(flushToDisk: true);
                }
                File.Move(temp, path, overwrite: true);
            }
            catch
            {
                try { File.Delete(temp); } catch (IOException) { }
                throw;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that cannot be used was said once already, for every writer.
            if (!_folderUnusable() && Directory.Exists(_dataFolder)) _log.Error($"place memory could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    public const string LedgerName = "town";

    /// <summary>Where the characters are (empty when there is no ledger, or it is damaged: then set aside).</summary>
    public TownLedger ReadLedger(Ahead? ahead = null)
    {
        string path = PathOf(LedgerName);
        ahead = Usable(ahead, path);
        try
        {
            if (ahead != null && !ahead.Exists) return new TownLedger();
            if (ahead == null && !File.Exists(path)) return new TownLedger();
            var bytes = ahead?.Bytes ?? File.ReadAllBytes(path);
            try
            {
                var ledger = ahead?.Parsed as TownLedger ?? JsonSerializer.Deserialize(bytes, TownLedgerJson.Default.TownLedger);
                if (ledger is { Out: not null } && ledger.Version <= PlaceFile.CurrentVersion) return ledger;
                if (ledger != null && ledger.Version > PlaceFile.CurrentVersion) return new TownLedger { Version = ledger.Version };
            }
            catch (JsonException) { }
            SetAside(path, "not a ledger of the town's characters");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"place memory {path} could not be read ({e.Message}); every character waits in its panel");
        }
        return new TownLedger();
    }

    /// <summary>Writes the ledger (never over one from a newer game).</summary>
    public bool WriteLedger(TownLedger ledger) =>
        ledger.Version <= PlaceFile.CurrentVersion && Write(LedgerName, JsonSerializer.SerializeToUtf8Bytes(ledger, TownLedgerJson.Default.TownLedger));

    /// <summary>The scenes that remember something now, by their files.</summary>
    public IReadOnlyList<string> Remembering()
    {
        if (!Directory.Exists(Folder)) return [];
        var names = new List<string>();
        foreach (var row in Scenes.SceneTable.All)
            if (File.Exists(PathOf(row.Name))) names.Add(row.Name);
        return names;
    }

    /// <summary>
    /// Tidies one place (or, with null, the whole town): its file goes into a backup folder beside
    /// the places first (a name never used before), so nothing is lost for good. Returns the backup
    /// folder, or null when there was nothing to tidy. Throws when the backup could not be made;
    /// then nothing is removed.
    /// </summary>
    public string? Tidy(string? scene)
    {
        if (!Directory.Exists(Folder)) return null;
        var files = scene != null
            ? (File.Exists(PathOf(scene)) ? new[] { PathOf(scene) } : Array.Empty<string>())
            : Directory.GetFiles(Folder, "*.json").Where(f => !f.Contains(".damaged-", StringComparison.Ordinal)).ToArray();
        if (files.Length == 0) return null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string backup;
        for (int n = 1; ; n++)
        {
            backup = Path.Combine(_dataFolder, n == 1 ? $"places.backup-{stamp}" : $"places.backup-{stamp}_{n:D3}");
            if (!Directory.Exists(backup)) break;
        }
        Directory.CreateDirectory(backup);
        foreach (var f in files) File.Copy(f, Path.Combine(backup, Path.GetFileName(f)), overwrite: false);
        if (scene != null && File.Exists(PathOf(LedgerName)))
        {
            // The characters left in the tidied place are back in their panels.
            File.Copy(PathOf(LedgerName), Path.Combine(backup, LedgerName + ".json"), overwrite: false);
            var ledger = ReadLedger();
            foreach (var (who, where) in ledger.Out.ToArray()) if (where.Scene == scene) ledger.Out.Remove(who);
            WriteLedger(ledger);
        }
        foreach (var f in files) File.Delete(f);
        return backup;
    }

    /// <summary>A place's name as a grown-up reads it ("3.Kitchen": "Kitchen", "19.OutdoorEating": "Outdoor Eating").</summary>
    public static string Readable(string scene)
    {
        var name = scene[(scene.IndexOf('.') + 1)..];
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }
}
