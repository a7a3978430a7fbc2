using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// Pieces the outdoor places share: drifting clouds, walkers, flipbook frames, clips, the signs that
/// lead on to a neighbouring place and the arrow back, and the jumping fish with its splashes.
/// </summary>
public static class OutdoorParts
{
    /// <summary>An outdoor place's room and its behaviour, which sits among the props under its own class name.</summary>
    public static (Room Room, T Scene) Place<T>(Engine e, string backdrop, float? floorY = null) where T : Behaviour, new()
    {
        var room = floorY is { } y ? Room.Place(e, backdrop, y) : Room.Place(e, backdrop);
        // Among the place's props, as the home places keep theirs: what it keeps of the child's
        // taps (a bucket's sand, a fire put out) is remembered with the rest of the place.
        return (room, e.CreateObject(typeof(T).Name, room.Props).AddComponent<T>());
    }

    /// <summary>The frames of a flipbook drawn as name_0, name_1, ...</summary>
    public static List<Sprite> Frames(Engine e, string stem, int count) =>
        Enumerable.Range(0, count).Select(i => e.Assets.Sprite($"{stem}_{i}")).ToList();

    /// <summary>
    /// A doll figure that belongs to the place (the ice girl, a surfer, a skier): drawn like the
    /// town's people but not one to carry about; <paramref name="name"/> keeps it apart from the
    /// panel's own character of that id.
    /// </summary>
    public static Town.MiniTownCharacters Figure(Engine e, SceneObject holder, string id, string name, float x = 0, float y = 0)
    {
        var who = Characters.Build(e, holder, id, x, y);
        who.Object.Name = name;
        who.Enabled = false;
        who.GetComponent<Body>()!.Simulated = false;
        who.GetComponent<BoxCollider>()!.Enabled = false;
        return who;
    }

    /// <summary>A cloud that drifts off to the right and back, high in the sky.</summary>
    public static Image Cloud(Room room, string name, (float X, float Y) at, float scale = 1f)
    {
        var cloud = room.Deco(name, "beach_cloud", at, scale, parent: room.Sky);
        cloud.Object.AddComponent<CloudMovement>();
        cloud.Object.Transform.SetAsFirstSibling();
        return cloud;
    }

    /// <summary>
    /// Makes an object a walker between two x positions of its parent; it faces left with its
    /// own (positive) x scale. <paramref name="running"/>: it sets off by itself.
    /// </summary>
    public static MoveLeftRight Walker(SceneObject o, float left, float right, float speed, bool running = true)
    {
        var w = o.AddComponent<MoveLeftRight>();
        w.Left_X_Pos = left;
        w.Right_X_Pos = right;
        w.MovingSpeed = speed;
        w.tempScale = o.Transform.LocalScale.X;
        w.isStart = running;
        return w;
    }

    /// <summary>The arrow back to the place this one was reached from.</summary>
    public static Button BackTo(Room room, string scene)
    {
        var loader = room.Engine.CreateObject("BackLoader", room.Canvas).AddComponent<LoadNewScene>();
        loader.SceneName = scene;
        // Below the top row, as big as the home button: in the row it lay over the tray's end, and clear
        // of the character panel's tabs, which open down the left edge, and of the stars' hiding place there.
        return room.Button("BackButton", "btn_back", (-560, Chrome.Trophy.Y), loader.LoadScene, parent: room.Canvas);
    }

    /// <summary>
    /// A fish that leaps out of the water and back every few seconds, with a splash where it
    /// leaves the water and one where it comes back. It rides on a canvas of its own that its
    /// clip moves in front of the place while it is in the air and behind it while it swims.
    /// </summary>
    public static SceneObject JumpingFish(Room room, string name, string sprite, (float X, float Y) from, (float X, float Y) to,
        float height, float every = 6f, float scale = 0.9f)
    {
        var e = room.Engine;
        var ripple = room.Deco(name + "Ripple", "deep_splash_3", from, 0.6f);
        var spot = ripple.Object;
        var splashes = OutdoorParts.Frames(e, "deep_splash", 4);
        Image Splash(string n, (float X, float Y) at)
        {
            var img = room.Deco(n, "deep_splash_0", (at.X, at.Y + 30), parent: room.Props);
            img.Enabled = false;
            return img;
        }
        var outSplash = Splash(name + "SplashOut", from);
        var inSplash = Splash(name + "SplashIn", to);

        var fish = room.Engine.CreateObject(name, spot);
        var layer = fish.AddComponent<Canvas>();
        layer.SortingOrder = -5;
        var img = fish.AddComponent<Image>();
        img.Sprite = e.Assets.Sprite(sprite);
        img.SetNativeSize();
        img.RaycastTarget = false;
        fish.AddComponent<FishLayerController>();
        var splash = fish.AddComponent<SeaFishWaterSplashController>();
        splash.waterSplashOut = outSplash;
        splash.waterSplashIn = inSplash;
        splash.waterSplash = splashes;
        room.Voice(fish, SoundNames.Splash);

        // The leap, in the ripple's space (the ripple is scaled 0.6).
        float k = 1f / 0.6f;
        var end = new Vector3((to.X - from.X) * k, (to.Y - from.Y) * k, 0);
        var top = new Vector3(end.X / 2, height * k, 0);
        var s = new Vector3(scale * k, scale * k, 1);
        var jump = new AnimationClip("Jump", WrapMode.Loop)
            .Position("", (0f, Vector3.Zero), (0.8f, top), (1.6f, end), (1.61f, Vector3.Zero), (every, Vector3.Zero))
            .Rotation("", (0f, 40f), (0.8f, 0f), (1.6f, -50f), (1.61f, 0f))
            .Scale("", (0f, s), (every, s))
            .Event(0f, nameof(FishLayerController.LayerPositive))
            .Event(0f, nameof(SeaFishWaterSplashController.SwitchParentImageOff))
            .Event(0f, nameof(SeaFishWaterSplashController.FishOutSplashOn))
            .Event(0f, nameof(SeaFishWaterSplashController.StartSplashAnimation))
            .Event(0.45f, nameof(SeaFishWaterSplashController.FishOutSplashOff))
            .Event(1.55f, nameof(SeaFishWaterSplashController.FishInSplashOn))
            .Event(1.56f, nameof(SeaFishWaterSplashController.StartSplashAnimation))
            .Event(1.62f, nameof(FishLayerController.LayerNegitive))
            .Event(2.0f, nameof(SeaFishWaterSplashController.FishInSplashOff))
            .Event(2.0f, nameof(SeaFishWaterSplashController.SwitchParentImageOn));
        SceneKit.Clips(fish, auto: true, jump);
        return fish;
    }

    /// <summary>A tap target that plays one of the sound manager's lists or object sounds, then the given action.</summary>
    public static Button Tappable(Room room, string name, string sprite, (float X, float Y) at, Action onTap, float scale = 1f,
        SceneObject? parent = null)
    {
        var b = room.Button(name, sprite, at, onTap, scale, click: false, parent: parent);
        return b;
    }

    /// <summary>An unseen spot of that size that takes the taps for pictures that come and go or are made of several.</summary>
    public static Image TapSpot(Room room, string name, (float X, float Y) at, Vector2 size, SceneObject? parent = null)
    {
        var spot = room.Picture(name, null, at, parent);
        spot.Size = size;
        spot.Color = Color.Clear;
        return spot;
    }

    /// <summary>
    /// A tap toy that tells its handler which one of a row it is (the place's behaviour keeps the
    /// row's clips or objects in a list by that number).
    /// </summary>
    public static Button TapToy(Room room, string name, string sprite, (float X, float Y) at, Action<int> onTap, int index,
        float scale = 1f, SceneObject? parent = null)
    {
        var b = room.Engine.Button(parent ?? room.Props, name, sprite, at.X, at.Y, onTap, index);
        if (scale != 1f) b.Object.Scaled(scale);
        return b.FingerSized();
    }

    /// <summary>Plays the object's own sound (scene data binds this after a tap handler).</summary>
    public static void Sound(this Button b, AudioSource source) => b.AddTap(source.Play);

    /// <summary>Plays one of the sound manager's object sounds with the tap.</summary>
    public static Button With(this Button b, ObjectSound sound)
    {
        b.AddTap(() => SoundManager.Instance?.PlayObjectsSounds(sound));
        return b;
    }
}
