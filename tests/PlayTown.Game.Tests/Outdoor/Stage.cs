using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Outdoor;

/// <summary>
/// A small scene of its own for one behaviour: a camera, a canvas, a sound manager with short
/// silent clips (no sound bank needed) and a headless host. The scene is loaded under the given
/// name, so behaviours that look at the scene's name can be tried in any scene.
/// </summary>
internal sealed class Stage : IDisposable
{
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly RecordingAudioOutput Sound;
    public SceneObject Canvas { get; private set; } = null!;
    // A settings folder of its own: never the user's, and never one another test writes at the same time.
    private readonly string _dataDir = Directory.CreateTempSubdirectory("playtown-stage-").FullName;

    public Stage(Action<Engine, SceneObject> build, string sceneName = "Fixture")
    {
        Engine = new Engine(new EngineOptions { Seed = 7, DataDirectory = _dataDir, Log = new Log { EchoToStderr = false } });
        Sound = new RecordingAudioOutput(Engine);
        Engine.Audio.Output = Sound;
        Engine.Scenes.Add(sceneName, e =>
        {
            var cam = Camera.Create(e, "Main Camera");
            var canvas = PlayTown.Platform.Canvas.Create(e, "Canvas", 0);
            canvas.Camera = cam;
            Canvas = canvas.Object;
            Sounds(e);
            build(e, Canvas);
        });
        Engine.Scenes.LoadImmediately(sceneName);
        Host = new HeadlessHost(Engine);
        Host.RunFrames(1);
    }

    public static AudioClip Clip(string name, float seconds = 0.5f) => new(name, 8000, new float[(int)(8000 * seconds)]);

    private static void Sounds(Engine e)
    {
        var o = e.CreateObject("SoundManager");
        o.AddComponent<AudioSource>();
        var sm = o.AddComponent<SoundManager>();
        sm.Bird = new() { Clip("bird_a"), Clip("bird_b") };
        sm.Cartoon = new() { Clip("cartoon_a") };
        sm.particleSounds = new() { Clip("sparkle_a") };
        sm.clickSound = new() { Clip("click_a") };
        sm.objectClips[ObjectSound.Lamp] = Clip("lamp");
    }

    public void Tap(SceneObject o) => Host.TapObject(o);

    /// <summary>Names of the clips started, oldest first.</summary>
    public List<string> Played => Sound.PlayedClips.ToList();

    public void AssertNoErrors() => Assert.Empty(Engine.Log.Errors);

    public void Dispose()
    {
        Engine.Shutdown();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}

internal static class StageParts
{
    public static Sprite[] Frames(int n, int width = 100) =>
        Enumerable.Range(0, n).Select(i => Sprite.Blank("f" + i, width + i, 100)).ToArray();

    public static Image Box(this Engine e, SceneObject parent, string name, float x, float y, float w = 150, float h = 150)
    {
        var img = e.CreateObject(name, parent).At(x, y).Add<Image>();
        img.Size = new Vector2(w, h);
        return img;
    }
}
