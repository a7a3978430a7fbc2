using System.Text;
using System.Text.Json;
using PlayTown.Platform;
using PlayTown.Platform.Settings;

namespace PlayTown.Platform.Tests.Settings;

public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_as_the_callers_default()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine();
        e.Settings.SetInt("Sound", 2);
        e.Settings.SetInt("Coins", -7);
        e.Settings.SetFloat("whale", 0.1f);
        e.Settings.SetFloat("odd", float.NaN);
        e.Settings.SetString("name", "Zoë \"the\" <cook> 🍰");
        e.Settings.SetInt("gone", 1);
        e.Settings.DeleteKey("gone");
        e.Shutdown(); // no frame ran: exit alone must write

        var again = dir.NewEngine().Settings;
        Assert.Equal(2, again.GetInt("Sound"));
        Assert.Equal(-7, again.GetInt("Coins"));
        Assert.Equal(0.1f, again.GetFloat("whale"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal("Zoë \"the\" <cook> 🍰", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(5, again.GetInt("gone", 5));
        Assert.Equal("x", again.GetString("nothing", "x"));
        Assert.Equal(new[] { SettingsStore.FileName }, dir.Names());
    }

    [Fact]
    public void DeleteAll_empties_the_file_too()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine();
        e.Settings.SetInt("a", 1);
        e.Settings.SetString("b", "x");
        e.Frame(0.1f);
        e.Settings.DeleteAll();
        e.Shutdown();
        Assert.Empty(dir.NewEngine().Settings.Keys);
    }

    public enum T { Int, Float, String }

    [Theory]
    [InlineData(T.Int, T.Float)]
    [InlineData(T.Int, T.String)]
    [InlineData(T.Float, T.Int)]
    [InlineData(T.Float, T.String)]
    [InlineData(T.String, T.Int)]
    [InlineData(T.String, T.Float)]
    public void A_key_read_as_another_type_gives_the_default_and_a_new_type_replaces_the_old(T stored, T read)
    {
        using var dir = new DataDir();
        var s = dir.NewEngine().Settings;
        Write(s, "k", stored);
        Assert.Equal(Value(stored), Read(s, "k", stored));
        Assert.Equal(Default(read), Read(s, "k", read));
        Assert.True(s.HasKey("k"));

        Write(s, "k", read);
        Assert.Equal(Value(read), Read(s, "k", read));
        Assert.Equal(Default(stored), Read(s, "k", stored));
        Assert.Single(s.Keys);
    }

    private static object Value(T t) => t switch { T.Int => 3, T.Float => 3.5f, _ => "three" };
    private static object Default(T t) => t switch { T.Int => -1, T.Float => -1f, _ => "def" };

    private static object Read(SettingsStore s, string key, T t) => t switch
    {
        T.Int => s.GetInt(key, -1),
        T.Float => s.GetFloat(key, -1f),
        _ => s.GetString(key, "def"),
    };

    private static void Write(SettingsStore s, string key, T t)
    {
        switch (t)
        {
            case T.Int: s.SetInt(key, 3); break;
            case T.Float: s.SetFloat(key, 3.5f); break;
            default: s.SetString(key, "three"); break;
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_for_exactly_one(int stored, bool expected)
    {
        using var dir = new DataDir();
        var s = dir.NewEngine().Settings;
        s.SetInt("flag", stored);
        Assert.Equal(expected, s.GetBool("flag"));
        Assert.False(s.GetBool("missing"));
    }

    [Fact]
    public void Changes_are_written_soon_but_at_most_once_per_half_second()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine();
        int writes = 0;
        var open = e.Settings.OpenTempFile;
        e.Settings.OpenTempFile = p => { writes++; return open(p); };

        e.Settings.SetInt("n", 1);
        e.Frame(0.1f);
        Assert.Equal(1, writes);
        Assert.Equal(1, OnDisk(dir, "ints", "n"));

        // A change every frame for two seconds: one write per half second, not one per frame.
        for (int i = 2; i <= 21; i++) { e.Settings.SetInt("n", i); e.Frame(0.1f); }
        Assert.InRange(writes, 4, 6);
        e.Run(0.5);
        Assert.Equal(21, OnDisk(dir, "ints", "n"));
        Assert.False(e.Settings.HasUnsavedChanges);

        // Nothing changed: nothing written.
        int before = writes;
        e.Settings.SetInt("n", 21);
        e.Run(1.0);
        Assert.Equal(before, writes);
        Assert.Equal(new[] { SettingsStore.FileName }, dir.Names());
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole_and_no_temp_file()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine();
        e.Settings.SetString("keep", "old value");
        Assert.True(e.Settings.Save());
        var oldBytes = File.ReadAllBytes(e.Settings.FilePath);

        var open = e.Settings.OpenTempFile;
        e.Settings.OpenTempFile = p => new FailingStream(open(p), failAfter: 10);
        e.Settings.SetString("keep", "new value");
        e.Settings.SetInt("more", 1);
        e.Run(2.0);

        Assert.Equal(oldBytes, File.ReadAllBytes(e.Settings.FilePath));
        Assert.Equal(new[] { SettingsStore.FileName }, dir.Names());
        Assert.Single(e.Log.Errors); // one line, not one per frame
        Assert.Contains(e.Settings.FilePath, e.Log.Errors.Single().Text);
        Assert.Equal("new value", e.Settings.GetString("keep")); // the game goes on with its values
        Assert.True(e.Settings.HasUnsavedChanges);

        e.Settings.OpenTempFile = open;
        e.Shutdown();
        Assert.Equal("new value", dir.NewEngine().Settings.GetString("keep"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"ints\": [] }")]
    [InlineData("{ \"ints\": { \"a\": 1.5 } }")]
    [InlineData("{ \"ints\": { \"a\": \"1\" } }")]
    [InlineData("{ \"floats\": { \"a\": true } }")]
    [InlineData("{ \"strings\": { \"a\": null } }")]
    [InlineData("{ \"ints\": { \"a\": 1 }, \"floats\": { \"a\": 2 } }")]
    [InlineData("{ \"a\": 2 }")]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_game_starts_from_defaults(string content)
    {
        using var dir = new DataDir();
        File.WriteAllText(dir.File(SettingsStore.FileName), content);
        var e = dir.NewEngine();

        Assert.Empty(e.Settings.Keys);
        Assert.Equal(9, e.Settings.GetInt("a", 9));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.damaged-*.json"));
        Assert.Matches(@"settings\.damaged-\d{8}T\d{6}Z\.json$", aside);
        Assert.Equal(content, File.ReadAllText(aside)); // nothing lost
        var warning = Assert.Single(e.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(e.Settings.FilePath, warning.Text);
        Assert.Contains(aside, warning.Text);
        Assert.Empty(e.Log.Errors);

        e.Settings.SetInt("a", 4);
        e.Frame(0.1f);
        Assert.Equal(4, dir.NewEngine().Settings.GetInt("a"));
    }

    [Fact]
    public void A_folder_that_cannot_be_used_logs_one_error_and_keeps_values_in_memory()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine(dir.Unusable());
        e.Settings.SetInt("Sound", 1);
        e.Run(12.0); // past a retry or two
        Assert.Equal(1, e.Settings.GetInt("Sound"));
        var error = Assert.Single(e.Log.Errors);
        Assert.Contains("settings could not be saved", error.Text);
        Assert.False(e.Settings.Save());
        e.Shutdown();
    }

    [Fact]
    public void The_file_is_plain_readable_json_in_three_maps()
    {
        using var dir = new DataDir();
        var e = dir.NewEngine();
        e.Settings.SetInt("b", 2);
        e.Settings.SetInt("a", 1);
        e.Settings.SetFloat("f", 0.5f);
        e.Settings.SetString("s", "é");
        e.Shutdown();
        var text = File.ReadAllText(e.Settings.FilePath, Encoding.UTF8);
        Assert.Contains("\"s\": \"é\"", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(new[] { "a", "b" }, doc.RootElement.GetProperty("ints").EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.5, doc.RootElement.GetProperty("floats").GetProperty("f").GetDouble());
    }

    private static int OnDisk(DataDir dir, string section, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File(SettingsStore.FileName)));
        return doc.RootElement.GetProperty(section).GetProperty(key).GetInt32();
    }

    /// <summary>Lets a few bytes through, then fails as a full disk would.</summary>
    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        private int _written;
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            int room = Math.Max(0, failAfter - _written);
            inner.Write(buffer[..Math.Min(room, buffer.Length)]);
            _written += buffer.Length;
            if (_written > failAfter) throw new IOException("No space left on device");
        }
        public override void Flush() => inner.Flush();
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _written;
        public override long Position { get => _written; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
