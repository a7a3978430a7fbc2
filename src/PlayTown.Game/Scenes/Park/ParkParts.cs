using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes.Park;

/// <summary>The ride control desk: start and stop, three lamps and the speed lever.</summary>
public sealed record RideControls(Button Start, Button Stop, SceneObject Lever, Image[] Lights, Button[] LeverButtons);

/// <summary>
/// Pieces the park's scenes share: signposts on to another place, the ride control desk, clips
/// that play only when asked, the share button with its button bar, and templates.
/// </summary>
public static partial class ParkParts
{
    /// <summary>A particle effect that starts only when played.</summary>
    public static ParticleEffect Burst(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        float rate = 20f, float speed = 300f, float direction = 90f, float spread = 40f, float gravity = -400f,
        float size = 40f, float life = 1.2f)
    {
        return ParticleSettings.Flow(sprite, rate, speed, direction, spread, gravity, size, life).AddTo(e.CreateObject(name, parent).At(x, y));
    }

    /// <summary>The go sign's size across, in layout pixels: the size of the home button, whatever the picture's size.</summary>
    public const float GoArrow = 160f;

    /// <summary>A signpost: a picture of where it leads standing on the park's round green go sign, which takes the child there.</summary>
    public static Button Signpost(Room room, SceneObject parent, string name, string picture, float x, float y, string scene, float size = 150f)
    {
        var root = room.Engine.CreateObject(name + "Sign", parent).At(x, y);
        var pic = SceneKit.Deco(room.Engine, root, "Picture", picture, 0, size * 0.5f - 10f);
        pic.Object.Scaled(pic.Fit(size));
        return room.GoSign(name, "park_sign_go", (0, -GoArrow / 2f), scene, GoArrow / 200f, parent: root, grow: 1.08f, seconds: 0.8f);
    }

    /// <summary>Back to the park's entrance: by default just left of the star bar, below the star hiding spot there.</summary>
    public static Button BackToEntrance(Room room, float x = 745, float y = -120) =>
        Signpost(room, room.Canvas, "ToEntrance", "park_tent", x, y, SceneNames.ParkEntrance, 130f);

    /// <summary>
    /// The share button, in a bar named "buttons" that the capture takes off the screen while the
    /// picture is taken, so the picture shows the place and not the button. It sits at the top,
    /// between the star bar and the heart.
    /// </summary>
    public static Button ShareBar(Room room)
    {
        float x = Chrome.Share.X, y = Chrome.Share.Y;
        var e = room.Engine;
        var bar = e.CreateObject("buttons", room.Canvas);
        var capture = e.CreateObject("CaptureScreen", room.Canvas).AddComponent<CaptureScrn>();
        var share = e.CreateObject("Share", room.Canvas).AddComponent<ShareScreenScript_QX>();
        var b = SceneKit.ClickButton(e, bar, "ShareButton", "btn_share", x, y, capture.CaptureButtonUp);
        b.Object.Scaled(0.8f);
        b.AddTap(share.ShareScreenShot);
        b.AddTap(() => capture.Invoke(nameof(CaptureScrn.enableButtons), 1f));
        return b;
    }

    /// <summary>An inactive holder for the scene's templates.</summary>
    public static SceneObject Templates(Room room) => room.Engine.CreateObject("ParkTemplates", room.Canvas).Inactive();

    /// <summary>
    /// Hands a lever ride the desk's lamps and lever buttons, which stay locked until the ride
    /// starts, and binds start and stop (the ride's lever itself is set by its scene).
    /// </summary>
    public static void Wire(RideControls controls, LeverRide ride, Action onLever)
    {
        ride.speedLights = controls.Lights;
        ride.leverBtn = controls.LeverButtons;
        foreach (var b in controls.LeverButtons)
        {
            b.AddTap(onLever);
            b.Enabled = false;
        }
        controls.Start.AddTap(ride.StartBtnClicked, 1);
        controls.Stop.AddTap(ride.StartBtnClicked, 0);
    }

    /// <summary>
    /// The control desk at (x, y): start and stop at the left, three lamps, and the lever at the
    /// right, which turns about its foot.
    /// </summary>
    public static RideControls Controls(Engine e, SceneObject parent, string name, float x, float y, float scale = 0.8f,
        Image[]? lights = null)
    {
        var desk = e.CreateObject(name, parent).At(x, y).Scaled(scale);
        SceneKit.Deco(e, desk, "Desk", "park_console", 0, 0);
        var start = e.Button(desk, "StartButton", "park_btn_start", -175, -50, () => { });
        var stop = e.Button(desk, "StopButton", "park_btn_stop", -20, -50, () => { });
        // The speed lamps: three on the desk, unless the ride shows them somewhere of its own.
        lights ??= Lamps(e, desk, "Lamp", -170, 58, 90, "green", "yellow", "red");
        var lever = e.CreateObject("SpeedLever", desk).At(160, -75);
        var stick = e.Picture(lever, "Stick", "park_lever", 0, 90);
        var leverButton = stick.Object.AddComponent<Button>().FingerSized();
        // Lamps and lever start out of reach until the ride runs.
        return new RideControls(start, stop, lever, lights, new[] { leverButton });
    }

    /// <summary>A row of lamps, dark until lit: each a dark bulb with its lit picture over it (switched off).</summary>
    public static Image[] Lamps(Engine e, SceneObject parent, string name, float x, float y, float step, params string[] colours) =>
        Lamps(e, parent, name, x, y, step, firstIndex: null, colours);

    /// <summary>The same row of lamps, drawn from the parent's child <paramref name="firstIndex"/> on (behind what follows it).</summary>
    public static Image[] Lamps(Engine e, SceneObject parent, string name, float x, float y, float step, int? firstIndex, params string[] colours)
    {
        var lit = new Image[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var off = SceneKit.Deco(e, parent, name + (i + 1), "park_bulb_off", x + i * step, y);
            if (firstIndex is { } first) off.Object.SetSiblingIndex(first + i);
            lit[i] = SceneKit.Deco(e, off.Object, "Lit", "park_bulb_" + colours[i], 0, 0);
            lit[i].Enabled = false;
        }
        return lit;
    }

    /// <summary>
    /// A rider of the swing's own in a cabin: the doll's head over the cabin's rim, mouth wide with
    /// the thrill; the cabin, drawn after it, hides the rest.
    /// </summary>
    public static SceneObject CabinRider(Engine e, SceneObject car, string id, float cabinY = -250f)
    {
        var rider = e.CreateObject("Rider", car).At(0, cabinY - 18).Scaled(0.36f);
        foreach (var layer in new[] { "head", "mouth_wide" })
            SceneKit.Deco(e, rider, layer, $"char_{id}_{layer}", 0, 0).Size = new Vector2(352, 384);
        return rider;
    }

    /// <summary>A picture with a body that rests where it is put until carried (a toy, a cup, a photo).</summary>
    public static SceneObject Loose(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        string tag = "PickAbleItems", float scale = 1f, bool touchable = true)
    {
        var o = SceneKit.Item(e, parent, name, sprite, x, y, tag, scale);
        o.GetComponent<BoxCollider>()!.Enabled = touchable;
        return o;
    }

    /// <summary>A picture whose touch box can be made later: used for hints and lit parts.</summary>
    public static Image Shown(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = 1f, bool on = true)
    {
        var img = SceneKit.Deco(e, parent, name, sprite, x, y, scale);
        img.Enabled = on;
        return img;
    }

}
