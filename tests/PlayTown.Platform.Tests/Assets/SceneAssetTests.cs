using System.Buffers.Binary;
using PlayTown.Platform.Audio;

namespace PlayTown.Platform.Tests.Assets;

/// <summary>What a scene change does with pictures and sounds: read what comes, let go of what is left.</summary>
public sealed class SceneAssetTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("playtown-assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // The headless layer reads only a picture's header and bytes, so a header is picture enough.
    private void Picture(string name)
    {
        var dir = Path.Combine(_root, "sprites");
        Directory.CreateDirectory(dir);
        var head = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), 8);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), 8);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), head);
    }

    private Engine NewEngine()
    {
        foreach (var n in new[] { "kitchen", "kept", "shared", "bedroom" }) Picture(n);
        return new Engine(new EngineOptions { AssetRoot = _root, Log = new Log { EchoToStderr = false } });
    }

    public sealed class Holder : Behaviour
    {
        public List<Sprite> Pictures = new();
        public List<AudioClip> Clips = new();
    }

    private static Holder Hold(Engine e, string name, params string[] pictures)
    {
        var h = e.CreateObject(name).AddComponent<Holder>();
        foreach (var p in pictures) h.Pictures.Add(e.Assets.Sprite(p));
        return h;
    }

    [Fact]
    public void Leaving_a_scene_lets_go_of_its_pictures_but_not_of_the_survivors_or_the_next_scenes()
    {
        var e = NewEngine();
        var released = new List<string>();
        e.Assets.SpriteReleased += s => released.Add(s.Name);
        e.Scenes.Add("kitchen", eng =>
        {
            Hold(eng, "room", "kitchen", "shared");
            eng.KeepAcrossScenes(Hold(eng, "runwide", "kept").Object);
        });
        e.Scenes.Add("bedroom", eng => Hold(eng, "room", "bedroom", "shared"));
        e.Scenes.LoadImmediately("kitchen");
        var kitchen = e.Assets.Sprite("kitchen");
        Assert.True(kitchen.IsLoaded);
        e.Assets.Sprite("kept").Load(); // drawn by the survivor

        e.Scenes.Load("bedroom");
        e.Frame(0.016f);
        Assert.Equal(new[] { "kitchen" }, released);
        Assert.False(kitchen.IsLoaded);
        Assert.True(e.Assets.Sprite("shared").IsLoaded);
        Assert.True(e.Assets.Sprite("kept").IsLoaded);
        Assert.True(e.Assets.Sprite("bedroom").IsLoaded);

        // Coming back reads the picture again.
        e.Scenes.Load("kitchen");
        e.Frame(0.016f);
        Assert.True(kitchen.IsLoaded);
        Assert.Contains("bedroom", released);
    }

    [Fact]
    public void A_scene_switch_leaves_its_sounds_to_be_made_when_played_a_background_load_makes_them()
    {
        var e = NewEngine();
        int made = 0;
        AudioClip Clip(string n) => new(n, 1000, 0.1f, () => { made++; return new float[100]; });
        var clips = new[] { Clip("a"), Clip("b"), Clip("c") };
        e.Scenes.Add("menu", eng => eng.CreateObject("menu").AddComponent<Holder>().Clips.AddRange(clips));
        e.Scenes.Add("map", eng => eng.CreateObject("map").AddComponent<Holder>().Clips.AddRange(clips));
        e.Scenes.LoadImmediately("menu");
        e.Frame(0.016f);
        Assert.Equal(0, made);
        Assert.Equal(100, clips[0].Samples.Length); // played: made then, once
        Assert.Equal(1, made);

        var op = e.Scenes.LoadInBackground("map")!;
        for (int i = 0; i < 5 && !op.IsDone; i++) e.Frame(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(3, made);
    }
}
