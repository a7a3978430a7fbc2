using PlayTown.Game;
using PlayTown.Game.Sounds;
using PlayTown.Platform;
using PlayTown.Platform.Audio;


namespace PlayTown.Game.Tests;

/// <summary>
/// The ways into a headless game for a test. Every run gets a fresh engine, fresh run-wide values
/// and a settings folder of its own; only the sound bank is shared by the whole test process, so
/// a clip is synthesised once however many tests play it.
/// </summary>
public static class TestGame
{
    /// <summary>The one sound bank of the test process.</summary>
    public static SoundBank Sounds { get; } = new();

    /// <summary>
    /// A fresh run that starts in the named scene (the run-wide objects are made by that scene, as
    /// when the game is started with --scene), after the scene's first frame.
    /// </summary>
    public static GameRun Enter(string scene, string? dataDir = null, Action<Engine>? beforeStart = null)
    {
        var run = new GameRun(dataDir, start: false, beforeStart);
        // The run-wide objects are made on the splash and settle there (their start-up sparkle
        // burst is over), as when a child arrives from the menu. 109 frames end before the splash
        // moves on and put the physics clock where the walk through the menu left it: a physics
        // step falls in the scene's first frame, as in five arrivals of six.
        run.Engine.Scenes.LoadImmediately(0);
        run.Host.RunFrames(SettleFrames);
        Assert.True(run.Engine.Scenes.LoadImmediately(scene), $"no scene \"{scene}\" in the build list");
        run.Host.RunFrames(1);
        Assert.Equal(scene, run.Engine.Scenes.ActiveName);
        return run;
    }

    private const int SettleFrames = 109;

    /// <summary>A fresh run from the splash, as the game starts (for the start-up screens).</summary>
    public static GameRun Boot(string? dataDir = null, Action<Engine>? beforeStart = null) =>
        new(dataDir, start: true, beforeStart);
}

/// <summary>
/// A whole game run, headless: real scenes, real pictures, a recording sound output and a
/// settings folder of its own. Each test gets a fresh run; start one through <see cref="TestGame"/>.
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
        // Kept pictures go to a scratch folder of the run, never the user's own pictures folder.
        Engine.Services.Share.PicturesRoot = Path.Combine(DataDir, "pictures");
        Sound = new RecordingAudioOutput(Engine);
        Engine.Audio.Output = Sound;
        GameSetup.Configure(Engine, TestGame.Sounds);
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

    /// <summary>A run standing in a place (see <see cref="TestGame.Enter"/>).</summary>
    public static GameRun InPlace(string scene, string? dataDir = null) => TestGame.Enter(scene, dataDir);

    /// <summary>Runs until the named scene is loaded (or fails after the given seconds).</summary>
    public void RunUntilScene(string name, float maxSeconds = 20f)
    {
        bool ok = Host.RunUntil(() => Engine.Scenes.ActiveName == name, maxSeconds);
        Assert.True(ok, $"expected scene \"{name}\", still in \"{Engine.Scenes.ActiveName}\"");
    }

    /// <summary>
    /// Runs frames with real time between them until the condition holds (false if the seconds of
    /// real time ran out first): for work the game hands to a worker thread (thumbnails, a photo cut
    /// out of the screen, a download), which takes real time however fast the frames go.
    /// </summary>
    public bool RunUntilInRealTime(Func<bool> done, double seconds = 30)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds >= seconds) return false;
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
        return true;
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
