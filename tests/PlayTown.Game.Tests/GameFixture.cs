using PlayTown.Game;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace PlayTown.Game.Tests;

/// <summary>
/// A whole game run, headless: real scenes, real pictures, a recording sound output and a
/// settings folder of its own. Each test gets a fresh run.
/// </summary>
public sealed class GameRun : IDisposable
{
    public GameRun(string? dataDir = null, bool start = true, Action<Engine>? beforeStart = null)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("playtown-test-").FullName;
        OwnsDir = dataDir == null;
        Engine = new Engine(new EngineOptions
        {
            AssetRoot = GameSetup.AssetRoot,
            DataDirectory = DataDir,
            Seed = 1234,
            Log = new Log { EchoToStderr = false },
        });
        Sound = new RecordingAudioOutput(Engine);
        Engine.Audio.Output = Sound;
        GameSetup.Configure(Engine);
        beforeStart?.Invoke(Engine);
        Host = new HeadlessHost(Engine);
        if (start) Engine.Scenes.LoadImmediately(0);
    }

    public string DataDir { get; }
    private bool OwnsDir { get; }
    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public RecordingAudioOutput Sound { get; }
    public Log Log => Engine.Log;

    /// <summary>A run that has passed the splash and menu and stands in a place.</summary>
    public static GameRun InPlace(string scene, string? dataDir = null)
    {
        var run = new GameRun(dataDir);
        run.RunUntilScene("1.MainMenu", 5f);
        run.Enter(scene);
        return run;
    }

    /// <summary>Runs until the named scene is loaded (or fails after the given seconds).</summary>
    public void RunUntilScene(string name, float maxSeconds = 20f)
    {
        bool ok = Host.RunUntil(() => Engine.Scenes.ActiveName == name, maxSeconds);
        Assert.True(ok, $"expected scene \"{name}\", still in \"{Engine.Scenes.ActiveName}\"");
    }

    /// <summary>Loads a scene directly and lets it start.</summary>
    public void Enter(string name)
    {
        Assert.True(Engine.Scenes.Load(name));
        Host.RunFrames(2);
        Assert.Equal(name, Engine.Scenes.ActiveName);
    }

    public SceneObject Find(string name) => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object \"{name}\"");

    public void Dispose()
    {
        Engine.Shutdown();
        if (OwnsDir) try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
