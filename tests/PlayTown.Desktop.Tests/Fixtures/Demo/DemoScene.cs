/*
 * Builds a four-scene toy town in code, with no scene files. Register hooks up sounds, applies the
 * stored sound setting and adds one build method per scene name; the engine is handed these
 * methods, and buttons move between scenes by loading those names. The sound state lives in the
 * engine's global volume, with a copy in the settings, so it carries over from scene to scene.
 * Small helpers place pictures, backdrops and walls.
 */
using System.Numerics;
using PlayTown.Game.Sounds;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Desktop.Tests.Demo;

/// <summary>
/// A small fixture town for the script-runner tests: a splash bar, a menu, a map with one place,
/// and a playroom with pictures, text, a ball to drag and drop, a sweeping fill, a scrolling strip
/// behind a mask and sparkles. The build-list positions follow the game's (menu 1, selection 2,
/// places after), so the back key works.
/// </summary>
public static class DemoScene
{
    public const string Splash = "Demo.Splash";
    public const string Menu = "Demo.Menu";
    public const string Map = "Demo.Map";
    public const string Playground = "Demo.Playground";

    /// <summary>The splash's sky and ground: big flat areas the window smoke test looks for.</summary>
    public static readonly Color SplashSky = Color.FromHex("#FFD45C");
    public static readonly Color SplashGround = Color.FromHex("#5DBB4C");
    public static readonly Color TitleBlue = Color.FromHex("#2B4C9B");

    /// <summary>
    /// Holds the integer 1 for sound on and 0 for off.
    /// </summary>
    public const string SoundKey = "demo.sound";

    /// <summary>
    /// Needs to run before one of these scenes is loaded by name. The order of the Add calls gives
    /// the positions 0 to 3, so a scene inserted earlier would shift those after it.
    /// </summary>
    public static void Register(Engine engine)
    {
        var bank = new SoundBank(warn: engine.Log.Warning);
        // A name the bank does not know gives null instead of a clip.
        engine.Assets.AddClipProvider(name => bank.TryGet(name, out var clip) ? clip : null);
        // With nothing stored the default of 1 turns the sound on.
        engine.Audio.GlobalVolume = engine.Settings.GetInt(SoundKey, 1) != 0 ? 1f : 0f;

        var scenes = engine.Scenes;
        scenes.Add(Splash, BuildSplash);
        scenes.Add(Menu, BuildMenu);
        scenes.Add(Map, BuildMap);
        scenes.Add(Playground, BuildPlayground);
    }

    // ------------------------------------------------------------------ 0: splash

    private static void BuildSplash(Engine e)
    {
        var cam = Camera.Create(e);
        cam.Background = SplashSky;
        var canvas = Canvas.Create(e, "Canvas").Object;

        // With its centre at -440 and a height of 200, the ground reaches from -540 to -340, flush
        // with the bottom of a 1080-high picture.
        var ground = e.CreateObject("Ground", canvas).At(0, -440).Add<Image>();
        ground.Size = new Vector2(1920, 200);
        ground.Color = SplashGround;

        e.Label(canvas, "Title", "PlayTown", 0, 160, 180, TitleBlue);
        Picture(e, canvas, "Teddy", "toy_teddy", -560, 150, 2f);
        Picture(e, canvas, "Duck", "toy_duck", 560, 150, 2f);

        Picture(e, canvas, "Bar Frame", "splash_bar_frame", 0, -120, 1f);
        // Lies at the same spot as its frame and is made after it. It starts empty, and the same
        // image is handed to DemoSplash.
        var bar = Picture(e, canvas, "Bar", "splash_bar_fill", 0, -120, 1f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        canvas.Add<DemoSplash>(s => s.bar = bar);
    }

    // ------------------------------------------------------------------ 1: menu

    private static void BuildMenu(Engine e)
    {
        Camera.Create(e);
        var canvas = Canvas.Create(e, "Canvas").Object;
        Backdrop(e, canvas, "bg_menu");
        e.Label(canvas, "Title", "PlayTown", 0, 250, 200, Color.White);

        var play = e.Button(canvas, "Play", "btn_play", 0, -120, () => e.Scenes.Load(Map));
        play.Object.Add<DemoSway>(s => { s.swing = 4f; s.period = 1.6f; });

        // The picture is chosen from the current volume, so coming back to the menu shows the
        // right state.
        var sound = e.Picture(canvas, "Sound", SoundSprite(e), 820, 400);
        sound.Object.AddComponent<Button>().AddTap(() =>
        {
            // This is the new state, not the present one: at volume 0 it is true, so the volume
            // becomes 1 and 1 is stored.
            bool on = e.Audio.GlobalVolume <= 0f;
            e.Audio.GlobalVolume = on ? 1f : 0f;
            e.Settings.SetInt(SoundKey, on ? 1 : 0);
            // Must follow the volume change, because SoundSprite reads the volume to pick the
            // picture.
            sound.Sprite = e.Assets.Sprite(SoundSprite(e));
            e.Log.Debug($"demo: sound {(on ? "on" : "off")}");
        });

        var music = canvas.Add<AudioSource>();
        music.Clip = e.Assets.Clip(SoundNames.MusicTown);
        music.Loop = true;
        music.Volume = 0.4f;
        music.PlayOnEnable = true;
    }

    private static string SoundSprite(Engine e) => e.Audio.GlobalVolume > 0f ? "btn_sound_on" : "btn_sound_off";

    // ------------------------------------------------------------------ 2: map

    private static void BuildMap(Engine e)
    {
        Camera.Create(e);
        var canvas = Canvas.Create(e, "Canvas").Object;
        Backdrop(e, canvas, "bg_town_map");
        var place = e.Button(canvas, "Playroom", "place_playroom", -300, 40, () => e.Scenes.Load(Playground));
        place.Object.Add<DemoSway>(s => { s.swing = 3f; s.period = 2.4f; });
        e.Button(canvas, "Back", "btn_back", -820, 400, () => e.Scenes.Load(Menu));
    }

    // ------------------------------------------------------------------ 3: playroom

    private static void BuildPlayground(Engine e)
    {
        Camera.Create(e);
        // Sorting order -10 puts this canvas behind the ball at 5, and the buttons' canvas at 10
        // lies in front of both.
        var back = Canvas.Create(e, "Backdrop", sortingOrder: -10).Object;
        Backdrop(e, back, "bg_playroom");

        // Things to look at, with a turn, a flip and a tint.
        var car = Picture(e, back, "Car", "car_red", 520, -300, 1.2f);
        // Replaces the scale that Picture has just set; the negative x mirrors the car and keeps
        // its size at 1.2.
        car.Transform.LocalScale = new Vector3(-1.2f, 1.2f, 1f);
        car.Transform.LocalRotation = -6f;
        var teddy = Picture(e, back, "Teddy", "toy_teddy", -700, -250, 1.8f);
        teddy.Object.Add<DemoSway>(s => { s.swing = 6f; s.period = 3f; });
        var ghost = Picture(e, back, "Ghost Duck", "toy_duck", -420, -300, 1.3f);
        ghost.Color = new Color(0.6f, 0.8f, 1f, 0.6f);

        // A star that fills round like a clock.
        var star = Picture(e, back, "Star Clock", "star_gold", 160, 300, 1.6f);
        star.FillMethod = FillMethod.Radial360;
        star.FillOrigin = 2;
        star.Object.Add<DemoSway>(s => { s.swing = 0f; s.period = 4f; s.sweepFill = true; });

        // A strip of toys to scroll, seen through a masked window.
        var strip = e.ScrollView(back, "Toy Strip", -330, 230, 760, 190, horizontal: true, vertical: false);
        var frame = strip.Object.Add<Image>();
        // 20 larger than the 760 by 190 view in both directions, which leaves a border of 10 on
        // every side.
        frame.Size = new Vector2(780, 210);
        frame.Color = new Color(1f, 1f, 1f, 0.55f);
        string[] toys = ["toy_ball", "toy_blocks", "toy_car", "toy_dino", "toy_drum", "toy_kite", "toy_robot", "toy_rocket", "toy_yoyo", "toy_teddy", "toy_duck", "toy_puzzle"];
        // Toys sit 170 apart, the first at 95 and the twelfth at 95 + 11 * 170 = 1965, well past
        // the 760-wide view, so there is something to scroll. The -95 is half the strip's height
        // of 190.
        for (int i = 0; i < toys.Length; i++)
            Picture(e, strip.Content!, $"Strip {toys[i]}", toys[i], 95 + i * 170, -95, 1.2f);

        // The cat answers a tap with a sound, a little shake and hearts.
        var cat = Picture(e, back, "Cat", "animal_cat", 140, -330, 1.8f);
        // A child of the cat, so the hearts' source keeps its place relative to the cat.
        var hearts = e.CreateObject("Hearts", cat.Object).At(0, 60).Add<ParticleEffect>(p =>
        {
            // Switched off so that hearts come from the Emit call in the tap handler below.
            p.PlayOnEnable = false;
            p.Sprite = e.Assets.Sprite("fx_heart_pink");
            p.StartSize = new FloatRange(30, 50);
            p.StartSpeed = new FloatRange(150, 260);
            p.Spread = 70;
            p.Lifetime = new FloatRange(0.6f, 1f);
            p.Gravity = 80;
            p.MaxParticles = 40;
        });
        var meow = cat.Object.Add<AudioSource>();
        meow.Clip = e.Assets.Clip(SoundNames.ToySqueak);
        cat.Object.AddComponent<Button>().AddTap(() =>
        {
            meow.Play();
            hearts.Emit(8);
            e.Services.Device.Vibrate();
            e.Log.Debug("demo: the cat was tapped");
        });

        // The ball falls onto the floor and can be carried about.
        var world = e.CreateObject("Room");
        // Positions are centres, so half of each thickness counts. The inner faces leave a room
        // from -9.6 to 9.6 across and from -4.4 to 6 in height; floor and ceiling reach 11 to
        // either side, past the walls' outer faces at 10.6, so the corners are closed.
        Wall(world, "Floor", 0, -4.9f, 22, 1);
        Wall(world, "Left Wall", -10.1f, 0, 1, 12);
        Wall(world, "Right Wall", 10.1f, 0, 1, 12);
        Wall(world, "Ceiling", 0, 6.5f, 22, 1);

        // Made before the ball, whose DemoDrag needs it. It hangs on the room and not on the ball,
        // since DemoDrag moves it to the landing spot and it should stay there while the ball
        // bounces on. Sizes and speeds are in world units, hence far smaller numbers than for the
        // hearts.
        var sparkles = e.CreateObject("Sparkles", world).Add<ParticleEffect>(p =>
        {
            p.PlayOnEnable = false;
            p.Sprite = e.Assets.Sprite("fx_sparkle");
            p.StartSize = new FloatRange(0.25f, 0.5f);
            p.StartSpeed = new FloatRange(2f, 4f);
            p.Spread = 180;
            p.Lifetime = new FloatRange(0.4f, 0.8f);
            p.Gravity = 6f;
            p.EndSizeScale = 0.3f;
            p.MaxParticles = 60;
        });
        var ball = e.WorldSprite(world, "Ball", "toy_ball", -1.5f, 3.6f, sortingOrder: 5);
        ball.Object.Scaled(1.8f);
        // DemoDrag looks up this body when the ball is pressed and does nothing without one; it
        // switches the body to kinematic while carried and back to dynamic on release.
        ball.Object.Add<Body>(b => b.Mass = 1f);
        // The box is a tenth smaller than the picture in both directions.
        ball.Object.Add<BoxCollider>(c => { c.Size = ball.Sprite!.WorldSize * 0.9f; c.Bounciness = 0.45f; });
        // Has no clip of its own: DemoDrag finds it on the same object and plays its two sounds
        // through it as one-shots.
        ball.Object.Add<AudioSource>();
        ball.Object.Add<DemoDrag>(d =>
        {
            d.pickUpSound = e.Assets.Clip(SoundNames.SelectItem);
            d.landSound = e.Assets.Clip(SoundNames.BallBounce);
            d.landSparkles = sparkles;
        });

        // In front of everything: the way back, and a camera that saves a picture of the screen.
        var ui = Canvas.Create(e, "Buttons", sortingOrder: 10).Object;
        e.Label(ui, "Hint", "Drag the ball!", 0, -470, 72, TitleBlue);
        e.Button(ui, "Back", "btn_back", -820, 400, () => e.Scenes.Load(Map));
        var click = ui.Add<AudioSource>();
        click.Clip = e.Assets.Clip(SoundNames.PhotoClick);
        e.Button(ui, "Camera Button", "btn_camera", 820, 400, () =>
        {
            click.Play();
            // The picture arrives through the callback, so sharing has to happen inside it. A null
            // picture means the capture failed, and that is logged instead of shared.
            e.Services.Device.RequestScreenCapture(png =>
            {
                if (png != null) e.Services.Share.Share("My playroom in PlayTown", png);
                else e.Log.Error("demo: the screen could not be captured");
            });
        });
    }

    // ------------------------------------------------------------------ helpers

    private static Image Picture(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale)
    {
        // Sets one scale for the whole object, so children added to it later, such as the cat's
        // hearts, are scaled with it.
        var img = e.Picture(parent, name, sprite, x, y);
        img.Object.Scaled(scale);
        return img;
    }

    private static void Backdrop(Engine e, SceneObject canvas, string sprite)
    {
        var img = e.Picture(canvas, "Background", sprite, 0, 0);
        img.Size = new Vector2(1920, 1080);
        // The backdrop covers the whole canvas, so it is left out of hit testing to keep it from
        // catching presses meant for other things.
        img.RaycastTarget = false;
    }

    /// <summary>
    /// A wall is a bare collider with no picture, so it stops the ball without being seen.
    /// </summary>
    private static void Wall(SceneObject parent, string name, float x, float y, float w, float h) =>
        parent.Child(name, o => o.At(x, y).Add<BoxCollider>(c => c.Size = new Vector2(w, h)));
}
