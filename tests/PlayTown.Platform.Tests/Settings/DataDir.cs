using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Settings;

/// <summary>A fresh data folder per test, removed afterwards; engines made here write only into it.</summary>
public sealed class DataDir : IDisposable
{
    public DataDir() => Path = Directory.CreateTempSubdirectory("playtown-test-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public Engine NewEngine(string? folder = null) =>
        new(new EngineOptions { DataDirectory = folder ?? Path, Log = new Log { EchoToStderr = false }, Seed = 1 });

    /// <summary>A folder that can never be created, even by root: its parent is a plain file.</summary>
    public string Unusable()
    {
        var blocker = File("blocker");
        System.IO.File.WriteAllText(blocker, "not a folder");
        return System.IO.Path.Combine(blocker, "data");
    }

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

public static class Frames
{
    /// <summary>Runs frames of <paramref name="dt"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    public static void Run(this Engine e, double seconds, float dt = 0.1f)
    {
        int n = (int)Math.Round(seconds / dt);
        for (int i = 0; i < n; i++) e.Frame(dt);
    }
}
