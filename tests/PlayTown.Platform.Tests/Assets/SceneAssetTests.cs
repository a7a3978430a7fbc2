/*
 * Checks when pictures and sounds are read, kept and released as scenes change, using a headless
 * engine over a temporary asset folder. Picture writes small image files there before the engine
 * is made, and Hold or Holder puts the resulting sprites and clips into components of a scene's
 * objects. Scenes are then switched at once, through Load or in the background, while release and
 * prepare events and counters of made sounds record what happened. Reading a sprite's Data stands
 * for drawing it, and reading a clip's Samples for playing it.
 */
using System.Buffers.Binary;
using PlayTown.Platform.Audio;

namespace PlayTown.Platform.Tests.Assets;

/// <summary>What a scene change does with pictures and sounds: read what comes, let go of what is left.</summary>
public sealed class SceneAssetTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each has its own
    /// folder, which Dispose removes with everything in it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("playtown-assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // The headless layer reads only a picture's header and bytes, so a header is picture enough;
    // a cut layer has its canvas note right after it.
    private void Picture(string name, int w = 8, int h = 8, string? canvas = null)
    {
        var dir = Path.Combine(_root, "sprites");
        Directory.CreateDirectory(dir);
        // 33 bytes hold a PNG's 8-byte signature and its whole header chunk: 4 for the length, 4
        // for the type, 13 of data and 4 for the check sum. Width and height are the first two
        // data fields, at 16 and 20, big-endian; what is not set stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        if (canvas != null)
        {
            // A PNG text chunk holds a keyword, a zero byte and then the text in Latin-1.
            var text = System.Text.Encoding.Latin1.GetBytes("Canvas\0" + canvas);
            // The 12 extra bytes are length, type and check sum, 4 each. The length field below
            // counts the data alone, without these.
            var chunk = new byte[12 + text.Length];
            BinaryPrimitives.WriteInt32BigEndian(chunk, text.Length);
            "tEXt"u8.CopyTo(chunk.AsSpan(4));
            text.CopyTo(chunk, 8);
            bytes = [.. bytes, .. chunk]; // the check sum is not read
        }
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), bytes);
    }

    /// <summary>
    /// The note reads as left, top, canvas width and canvas height. With it the sprite reports the
    /// canvas as its size, 352 by 384, while its pixel rectangle keeps the picture's own 40 by 30
    /// at (16, 24).
    /// </summary>
    [Theory]
    [InlineData(null, 40, 30, 0, 0, 40, 30)]            // a whole picture
    [InlineData("16 24 352 384", 352, 384, 16, 24, 40, 30)] // a layer cut from its canvas keeps the canvas's size
    public void A_cut_layer_keeps_its_canvas_size_and_knows_where_its_pixels_sit(string? note, int w, int h, int x, int y, int pw, int ph)
    {
        Picture("layer", 40, 30, note);
        var e = new Engine(new EngineOptions { AssetRoot = _root, Log = new Log { EchoToStderr = false } });
        var s = e.Assets.Sprite("layer");
        Assert.Equal((w, h), (s.Width, s.Height));
        Assert.Equal(new PixelRect(x, y, pw, ph), s.Pixels);
        Assert.Equal(note != null, s.IsTrimmed);
        Assert.Empty(e.Log.Errors);
    }

    /// <summary>
    /// One note has a number too many, one puts 40 pixels at 330 so that they would end at 370 on a
    /// canvas 352 wide, and one holds no numbers.
    /// </summary>
    [Theory]
    [InlineData("30 24 352 384 9")]
    [InlineData("330 0 352 384")] // the pixels would stick out of the canvas
    [InlineData("a b c d")]
    public void A_canvas_note_that_does_not_fit_is_a_damaged_picture_with_an_error_line(string note)
    {
        Picture("layer", 40, 30, note);
        var e = new Engine(new EngineOptions { AssetRoot = _root, Log = new Log { EchoToStderr = false } });
        // A damaged picture still gives a sprite object, marked as missing, and the failure goes
        // to the log instead of being thrown.
        Assert.True(e.Assets.Sprite("layer").IsMissing);
        Assert.Contains(e.Log.Errors, l => l.Text.Contains("\"layer\" could not be read"));
    }

    private Engine NewEngine()
    {
        // The files have to exist before a test looks a sprite up, so they are written before the
        // engine is made.
        foreach (var n in new[] { "kitchen", "kept", "shared", "bedroom" }) Picture(n);
        return new Engine(new EngineOptions { AssetRoot = _root, Log = new Log { EchoToStderr = false } });
    }

    /// <summary>
    /// Has no code that reports what it uses. The tests rely on the engine finding sprites and
    /// clips in its fields, both in lists and as dictionary values.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public List<Sprite> Pictures = new();
        public List<AudioClip> Clips = new();
        public Dictionary<string, Sprite> PicturesByName = new();
        public Dictionary<int, AudioClip> ClipsByNumber = new();
    }

    private static Holder Hold(Engine e, string name, params string[] pictures)
    {
        var h = e.CreateObject(name).AddComponent<Holder>();
        // Looking a sprite up does not read its pixels, so holding it leaves it unloaded until
        // something asks for its data.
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
        Assert.False(kitchen.IsLoaded); // a switch reads nothing: a picture is read when first drawn
        // Takes the data of each named sprite, which makes the engine read it as drawing would.
        void Draw(params string[] names) { foreach (var n in names) _ = e.Assets.Sprite(n).Data; }
        Draw("kitchen", "shared", "kept");

        e.Scenes.Load("bedroom");
        e.Frame(0.016f);
        Draw("bedroom", "shared", "kept");
        // Of the three loaded pictures just one may go: "shared" is held by the new scene too, and
        // "kept" by the surviving object. Drawing above would load a wrongly released picture
        // again, so this list, and not IsLoaded, is what would betray it.
        Assert.Equal(new[] { "kitchen" }, released);
        Assert.False(kitchen.IsLoaded);
        Assert.True(e.Assets.Sprite("shared").IsLoaded);
        Assert.True(e.Assets.Sprite("kept").IsLoaded);

        // Coming back reads the picture again when it is drawn.
        e.Scenes.Load("kitchen");
        e.Frame(0.016f);
        Assert.Contains("bedroom", released);
        Assert.DoesNotContain("shared", released);
        Draw("kitchen");
        // The sprite fetched before the first switch becomes loaded again, so a reference held
        // across a release stays usable.
        Assert.True(kitchen.IsLoaded);
    }

    [Fact]
    public void A_background_load_reads_the_next_scenes_pictures_ahead_and_says_so()
    {
        var e = NewEngine();
        var ahead = new List<string>();
        e.Assets.SpritePrepared += s => ahead.Add(s.Name);
        e.Scenes.Add("loading", eng => Hold(eng, "screen", "kept"));
        e.Scenes.Add("park", eng => Hold(eng, "room", "kitchen", "bedroom"));
        e.Scenes.LoadImmediately("loading");
        Assert.Empty(ahead);
        var op = e.Scenes.LoadInBackground("park")!;
        // Holds back the switch, so the pictures can be seen to arrive while the old scene is
        // still the active one.
        op.AllowActivation = false;
        for (int i = 0; i < 4; i++) e.Frame(0.016f);
        // The names are sorted because the order of reading is not part of the promise; "kept" is
        // absent as it belongs to the scene already showing.
        Assert.Equal(new[] { "bedroom", "kitchen" }, ahead.Order());
        Assert.Equal("loading", e.Scenes.ActiveName);
    }

    [Fact]
    public void A_scene_switch_leaves_its_sounds_to_be_made_when_played_a_background_load_makes_them()
    {
        var e = NewEngine();
        int made = 0;
        // 0.1 s at 1000 samples a second gives the 100 values. The counter rises each time the
        // samples are really made.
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
        // The frame limit makes a load that never finishes fail on the next line instead of
        // hanging the test.
        for (int i = 0; i < 5 && !op.IsDone; i++) e.Frame(0.016f);
        Assert.True(op.IsDone);
        // Clip "a" was made when played and is not made again; the background load adds the other
        // two.
        Assert.Equal(3, made);
    }

    [Fact]
    public void Pictures_and_sounds_held_by_key_are_prepared_ahead_and_kept_like_those_in_lists()
    {
        var e = NewEngine();
        var ahead = new List<string>();
        var released = new List<string>();
        e.Assets.SpritePrepared += s => ahead.Add(s.Name);
        e.Assets.SpriteReleased += s => released.Add(s.Name);
        int made = 0;
        var clip = new AudioClip("ding", 1000, 0.1f, () => { made++; return new float[100]; });
        e.Scenes.Add("loading", eng =>
        {
            var runWide = eng.CreateObject("runwide").AddComponent<Holder>();
            runWide.PicturesByName["kept"] = eng.Assets.Sprite("kept");
            eng.KeepAcrossScenes(runWide.Object);
        });
        e.Scenes.Add("park", eng =>
        {
            var room = eng.CreateObject("room").AddComponent<Holder>();
            // The key differs from the sprite's name, so the check for "kitchen" below shows that
            // the value was found and not the key.
            room.PicturesByName["wall"] = eng.Assets.Sprite("kitchen");
            room.ClipsByNumber[1] = clip;
        });
        e.Scenes.LoadImmediately("loading");
        // Loads the survivor's picture first, as there would be nothing to release otherwise.
        _ = e.Assets.Sprite("kept").Data;

        var op = e.Scenes.LoadInBackground("park")!;
        for (int i = 0; i < 5 && !op.IsDone; i++) e.Frame(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal("park", e.Scenes.ActiveName);
        Assert.Contains("kitchen", ahead);
        Assert.Equal(1, made);
        Assert.DoesNotContain("kept", released);
        Assert.True(e.Assets.Sprite("kept").IsLoaded);
    }
}
