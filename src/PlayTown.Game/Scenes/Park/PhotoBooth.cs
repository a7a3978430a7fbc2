using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The bull's corral and the photo corner beside it. Sit someone on the bull and tap it: it bucks and snorts.
/// Sit someone on the booth's stool and open the curtain: flash, the glasses spin, and the photo
/// shows in the frame; tap the frame to print it, then carry the photo away. Share the screen.
/// </summary>
public static class PhotoBooth
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_fair_corral");
        var scene = e.CreateObject("PhotoBooth", k.Props).AddComponent<Scene3>();

        // The bull on its padded base, with a saddle that takes a rider.
        SceneKit.Deco(e, k.Props, "BullBase", "park_bull_base", -360, -370, 0.8f);
        var bullButton = e.Button(k.Props, "Bull", "park_bull", -360, -170, scene.BullFightClicked);
        var bull = bullButton.Object.Scaled(0.9f);
        k.RideSeat("Beach_Chair2", "park_saddle", at: (20, 70), seat: (100, 40), childScale: 0.75f, parentScale: 0.6f,
            box: (180, 140), parent: bull).Marked(DragThing.Beach_Chair2);
        var buck = new AnimationClip("Buck", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.25f, 12f), (0.5f, 0f), (0.75f, -12f), (1f, 0f))
            .Position("", (0f, new Vector3(-360, -170, 0)), (0.25f, new Vector3(-360, -140, 0)), (0.5f, new Vector3(-360, -170, 0)),
                (0.75f, new Vector3(-360, -140, 0)), (1f, new Vector3(-360, -170, 0)));
        scene.bull = SceneKit.Clips(bull, auto: false, buck);
        SceneKit.Voice(e, bull, SoundNames.Moo);
        var smoke = new List<ParticleEffect>();
        foreach (var dx in new[] { -150f, -120f })
        {
            var fx = ParkParts.Burst(e, bull, "NoseSmoke", "fx_smoke", dx, -10, rate: 14, speed: 120, direction: 200, spread: 25,
                gravity: 40, size: 50, life: 1f);
            fx.Looping = false;
            fx.Duration = 0.6f;
            smoke.Add(fx);
        }
        scene.bullNoseSmoke = smoke.ToArray();

        // The booth: curtain, stool, flash lamps and the spinning glasses.
        var booth = e.CreateObject("Booth", k.Props).At(300, -60);
        SceneKit.Deco(e, booth, "Frame", "park_booth", 0, 0, 0.8f);
        var closed = e.Button(booth, "CurtainClosed", "park_curtain_closed", 0, -12, scene.CurtainClicked);
        closed.Object.Scaled(0.8f);
        var open = e.Button(booth, "CurtainOpen", "park_curtain_open", 0, -12, scene.CurtainClicked);
        open.Object.Scaled(0.8f);
        open.Object.SetActive(false);
        scene.curtainOn = closed.Object;
        scene.curtainOff = open.Object;
        var flash1 = SceneKit.Deco(e, booth, "Flash1", "park_flash", -230, 290, 0.9f);
        var flash2 = SceneKit.Deco(e, booth, "Flash2", "park_flash", 230, 290, 0.9f);
        flash1.Enabled = flash2.Enabled = false;
        scene.flashLight1 = flash1;
        scene.flashLight2 = flash2;
        scene.iconGlassesHopno = new[]
        {
            SceneKit.Deco(e, booth, "GlassesLeft", "park_hypno_glasses", -190, 370, 0.6f).Object,
            SceneKit.Deco(e, booth, "GlassesRight", "park_hypno_glasses", 190, 370, 0.6f).Object,
        };
        var stool = k.RideSeat("Beach_Chair1", "stool", at: (0, -250), seat: (85, 36), childScale: 0.9f, parentScale: 0.7f,
            box: (150, 120), parent: booth).Marked(DragThing.Beach_Chair1);
        stool.Object.Scaled(0.9f);
        scene.picStandPos = stool.Object;

        // The photo: the frame shows the pose (tap it to print); printed photos land on the tray.
        SceneKit.Deco(e, k.Props, "PhotoCard", "park_photo_frame", 700, 40, 0.8f);
        var frame = e.Picture(k.Props, "PhotoFrame", "park_photo_frame", 700, 40);
        frame.Object.Scaled(0.8f);
        frame.Object.AddComponent<Mask>().ShowMaskGraphic = false;
        frame.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 2f; });
        frame.Object.Add<BoxCollider>(c => { c.Size = frame.Size * 0.9f; c.Enabled = false; });
        var pic = frame.Object.AddComponent<TakePic_pelko>();
        scene.picDisplayPos = pic;
        frame.Object.AddComponent<Button>().AddTap(pic.GenerateImage);
        pic.data = new[]
        {
            Pose("Baby", 1f, -40), Pose("adult", 0.8f, -60), Pose("Dad", 0.65f, -70), Pose("Mom", 0.65f, -70),
            Pose("Grandpa", 0.65f, -70), Pose("Grandma", 0.65f, -70),
        };
        // A print keeps the frame's x and drops to the tray's height: the tray's holder sits at x 0.
        var tray = e.CreateObject("Photos", k.Props).At(0, -250);
        // The tray is a little table on the deck under the frame.
        foreach (var dx in new[] { -140f, 140f }) ParkParts.Stand(k, "PhotoTrayLeg", "park_table_leg", 700 + dx, ParkParts.Floor, 300, 0.32f);
        SceneKit.Deco(e, k.Props, "PhotoTray", "park_shelf", 700, -330, 0.5f);
        k.Surface("PhotoTrayTop", at: (700, -322), width: 340, height: 20);
        pic.outPosition = tray.Transform;
        var printHint = SceneKit.Deco(e, k.Props, "PrintHint", "park_camera", 700, 245, 0.6f);
        printHint.Object.Transform.TweenScale(0.66f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        // The lock of the bull ring's gate.
        var gate = e.CreateObject("Gate", k.Props).At(-110, -300);
        SceneKit.Deco(e, gate, "Post", "park_gate_post", 0, 0, 0.6f);
        var bar = e.CreateObject("LockBar", gate).At(-20, 20).Scaled(-1, 1); // across the way into the bull's ring
        SceneKit.Deco(e, bar, "Bar", "park_lock_bar", 100, 0, 0.7f);
        scene.swingLock = SceneKit.Clips(bar, auto: false,
            new AnimationClip(ParkMainEntrance.LockOn).Rotation("", (0f, 0f), (0.5f, 75f)),
            new AnimationClip(ParkMainEntrance.LockOff).Rotation("", (0f, 75f), (0.5f, 0f)));
        var lockBtn = e.Button(gate, "LockButton", "park_lock_btn_red", 0, 170, scene.LockClicked);
        lockBtn.Object.Scaled(0.6f);
        lockBtn.FingerSized();
        scene.lockBtn = lockBtn.Object.GetComponent<Image>();
        scene.red = e.Assets.Sprite("park_lock_btn_red");
        scene.green = e.Assets.Sprite("park_lock_btn_green");

        ParkParts.BackToEntrance(k, -330, 220); // over the corral, clear of the photo corner and of the panel's tabs
        k.Item("Balloon", "toy_balloon", at: (-180, -380), scale: 0.7f);
        k.Item("Popcorn", "park_popcorn_cup", at: (-60, -392), scale: 0.45f);
        // Something to dress up in for the photo: on the corral fence's top rail and on a hay bale.
        k.OnLedge(-650, top: -130, width: 230, ("StarGlasses", "GLasses4"), ("PartyHat", "char_hat_party"));
        var bale = ParkParts.Stand(k, "HayBale", "fair_hay_bale", -650, ParkParts.Floor, 142, 0.7f);
        k.OnLedge(-650, top: ParkParts.PointIn(bale, 130, 20).Y, width: 150, ("HeartGlasses", "GLasses3"));

        ParkParts.Balloons(k, "GateBalloon", 0, 60, 0.5f, "red", "blue", "green");
        k.Item("Ball", "toy_ball", at: (650, -400), tag: Tags.Toys, scale: 0.6f);
        k.Item("Duck", "toy_duck", at: (750, -395), tag: Tags.Toys, scale: 0.6f);
        k.Item("Lollipop", "food_lollipop", at: (-440, -400), scale: 0.5f);

        // The corral's life: a pigeon on the barn's ridge, chicks on the sand, clouds and a swallow.
        ParkParts.Hopper(k, "Pigeon", "animal_bird", (-700, 250), ObjectSound.Toy, scale: 0.7f);
        ParkParts.Hopper(k, "ChickLeft", "animal_chick", (-500, -392), ObjectSound.Toy, scale: 0.8f);
        ParkParts.Hopper(k, "ChickRight", "animal_chick", (560, -392), ObjectSound.Toy, scale: 0.8f);
        OutdoorParts.Cloud(k, "Cloud1", (-380, 320), 0.6f);
        OutdoorParts.Cloud(k, "Cloud2", (-60, 250), 0.5f);
        ParkParts.Bird(k, "Swallow", -560, -60, 305, seconds: 6f, scale: 0.45f);
        // Added later (after the old things, so what a visit remembers keeps its order): the lamp the
        // gate's balloons are tied to, and pinwheels stuck in the hay bale.
        ParkParts.Lamp(k, "GateLamp", 0, scale: 0.7f, lit: true);
        var baleTop = ParkParts.PointIn(bale, 130, 20).Y;
        ParkParts.Pinwheel(k, "PinwheelLeft", -750, baleTop);
        ParkParts.Pinwheel(k, "PinwheelRight", -650, baleTop);
        // toys to hold up in the photo, on the boards in front of the booth
        k.Item("Teddy", "toy_teddy", at: (130, ParkParts.Floor + 127 * 0.6f / 2), tag: Tags.Toys, scale: 0.6f);
        k.Item("Dino", "toy_dino", at: (470, ParkParts.Floor + 127 * 0.6f / 2), tag: Tags.Toys, scale: 0.6f);
        k.ItemBar("toy_balloon", "food_popcorn", "item_camera", "food_candy");
        ParkParts.ShareBar(k);
    }

    private static CharacterDataInfo Pose(string name, float scale, float y) =>
        new() { name = name, scale = new Vector3(scale, scale, 1), position = new Vector3(0, y, 0) };
}
