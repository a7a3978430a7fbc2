using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The rides' field with the sky swing: press start and the swing rises, its cars swing out a few
/// at a time, it sways round and comes down; the lever speeds it up. Two cars take riders (their
/// tents' doors shut when someone gets in). Balloons, fireworks and a rainbow answer their buttons.
/// </summary>
public static class SkySwingRides
{
    // Who rides the three middle cabins (the outer two take whoever a child seats there).
    private static readonly string[] Riders = { "babygirl3", "grandpa1", "adultboy2" };

    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");
        var sky = e.CreateObject("SkySwing", k.Props).AddComponent<SkySwing>();

        // The rainbow is drawn across the sky behind everything.
        var rainbow = SceneKit.Deco(e, k.Props, "Rainbow", "weather_rainbow", -40, 120, 4.2f);
        rainbow.FillMethod = FillMethod.Horizontal;
        rainbow.FillAmount = 0;
        sky.rainbow = rainbow;

        Tents(e, k);
        k.Item("Ticket", "item_ticket", at: (195, -390), scale: 0.8f); // clear of the desk's start button
        k.Item("Balloon", "toy_balloon", at: (120, -380), scale: 0.8f);
        SceneKit.Deco(e, k.Props, "Mast", "park_swing_tower", 0, -120);

        // What turns: the roof and the chain of cars under it.
        var ride = e.CreateObject("SkySwingRide", k.Props).At(0, 190);
        SceneKit.Deco(e, ride, "Roof", "park_swing_top", 0, 0);
        var lift = new AnimationClip("SkySwingUp").Position("", (0f, new Vector3(0, 190, 0)), (2.6f, new Vector3(0, 300, 0)));
        var spin = new AnimationClip(SkySwing.RideState)
            .Position("", (0f, new Vector3(0, 300, 0)), (8.8f, new Vector3(0, 300, 0)), (10.2f, new Vector3(0, 190, 0)))
            .Rotation("", (0f, 0f), (1.25f, 7f), (2.5f, 0f), (3.75f, -7f), (5f, 0f), (6.25f, 7f), (7.5f, 0f), (8.75f, -7f), (10.2f, 0f));
        sky.MainAnimation = SceneKit.Clips(ride, auto: false, lift, spin);
        sky.anim1 = lift.Name;
        sky.anim2 = spin.Name;

        var chain = e.CreateObject("CarChain", ride).At(0, -50);
        var cars = chain.AddComponent<SkySwingAninController>();
        var swings = new Animator[5];
        float[] xs = { -280, -140, 0, 140, 280 };
        string[] cabins = { "sky_swing_cabin", "sky_swing_cabin_blue", "sky_swing_cabin", "sky_swing_cabin_blue", "sky_swing_cabin" };
        for (int i = 0; i < 5; i++)
        {
            var car = e.CreateObject("Car" + (i + 1), chain).At(xs[i], 0);
            SceneKit.Deco(e, car, "Chain", "park_chain", 0, -100);
            // the outer cars take riders; the others are for looking at
            if (i == 0 || i == 4)
            {
                var seat = k.RideSeat(i == 0 ? "Beach_Chair1" : "Beach_Chair2", cabins[i], at: (0, -250), seat: (130, 200),
                    childScale: 0.75f, parentScale: 0.6f, box: (200, 180), parent: car).Marked(i == 0 ? DragThing.Beach_Chair1 : DragThing.Beach_Chair2);
                seat.Object.Scaled(0.55f);
            }
            else
            {
                // A rider of its own in each middle cabin: the head over the cabin's rim, the cabin drawn over the rest.
                ParkParts.CabinRider(e, car, Riders[i - 1]);
                SceneKit.Deco(e, car, "Cabin", cabins[i], 0, -250, 0.55f);
            }
            var swing = new AnimationClip("Swing", WrapMode.Loop)
                .Rotation("", (0f, 0f), (0.35f, 10f), (0.7f, 0f), (1.05f, -10f), (1.4f, 0f));
            var a = car.AddComponent<Animator>();
            a.Controller = new AnimatorController("Car").State("Swing", swing);
            a.Enabled = false;
            swings[i] = a;
        }
        cars.swings = swings;
        // The chain's own run: it calls the cars out one by one and back in at the end.
        var run = new AnimationClip("Run");
        for (int n = 1; n <= 10; n++) run.Event(n * 1.0f, nameof(SkySwingAninController.NextCar));
        run.Event(11.4f, nameof(SkySwingAninController.DisableSwings)).Event(12f, nameof(SkySwingAninController.DisableMyAnim));
        var chainAnim = chain.AddComponent<Animator>();
        chainAnim.Controller = new AnimatorController("CarChain").State("Idle", null).State("Run", run);
        chainAnim.Enabled = false;

        // The dolphin swings by while the ride turns.
        var dolphin = SceneKit.Deco(e, k.Props, "DolphinSwing", "park_dolphin_swing", -420, 0, 0.9f).Object;
        dolphin.Transform.TweenLocalMoveY(60, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        dolphin.SetActive(false);
        sky.dolphinSwing = dolphin;

        var controls = ParkParts.Controls(e, k.Props, "SkySwingControls", 450, -345);
        controls.Stop.Object.SetActive(false); // the sky swing stops by itself
        sky.speedLever = controls.Lever;
        sky.speedLights = controls.Lights;
        cars.startBtn = controls.Start;
        controls.Start.AddTap(() =>
        {
            if (sky.MainAnimation!.IsPlaying()) return;
            chain.SetActive(false);
            chain.SetActive(true);
            chainAnim.Enabled = true;
            chainAnim.Play("Run");
        });
        controls.Start.AddTap(sky.StartBtnClicked, 1);
        controls.Start.AddTap(() => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Telephone));
        controls.LeverButtons[0].AddTap(sky.LeverClicked);

        // Figures that dance when tapped.
        var bear = e.Button(k.Props, "Bear", "park_teddy", -560, -300, sky.OthersAniamtionPlay, 0);
        bear.Object.Scaled(0.7f);
        var lion = e.Button(k.Props, "Lion", "park_lion", -330, -330, sky.OthersAniamtionPlay, 1);
        lion.Object.Scaled(0.6f);
        lion.FingerSized();
        var hop = new AnimationClip("Hop", WrapMode.Loop)
            .Position("", (0f, new Vector3(0, 0, 0)), (0.25f, new Vector3(0, 40, 0)), (0.5f, new Vector3(0, 0, 0)));
        sky.others = new[] { Hopper(bear.Object, hop), Hopper(lion.Object, hop) };
        bear.AddTap(() => SoundManager.Instance?.PlayCartoon());
        lion.AddTap(() => SoundManager.Instance?.PlayCartoon());

        // Balloons, fireworks and the rainbow, each with its button.
        var balloons = e.CreateObject("Balloons", k.Props).Inactive();
        sky.balloons = new[]
        {
            ParkParts.Burst(e, balloons, "BalloonsLeft", "toy_balloon", -600, -300, rate: 3, speed: 160, spread: 20, gravity: 0, size: 90, life: 6f),
            ParkParts.Burst(e, balloons, "BalloonsRight", "toy_balloon", 600, -300, rate: 3, speed: 160, spread: 20, gravity: 0, size: 90, life: 6f),
        };
        var sparks = e.CreateObject("Fireworks", k.Props).Inactive();
        sky.fireWork = ParkParts.Burst(e, sparks, "Firework", "fx_star", 0, 250, rate: 60, speed: 500, spread: 360, gravity: -300, size: 40, life: 1.2f);
        // Three round buttons in a row in the sky over the left hill, clear of the tent below them.
        var row = e.CreateObject("SkyButtons", k.Props);
        SceneKit.ClickButton(e, row, "BalloonButton", "park_btn_balloons", -560, 250, sky.PlayParticles).Object.Scaled(0.8f);
        var b2 = SceneKit.ClickButton(e, row, "FireworkButton", "park_btn_fireworks", -420, 250, sky.FireworkParticles);
        b2.Object.Scaled(0.8f);
        b2.AddTap(() => SoundManager.Instance?.playParticleSound());
        SceneKit.ClickButton(e, row, "RainbowButton", "park_btn_rainbow", -280, 250, sky.RainbowClicked).Object.Scaled(0.8f);

        // Where the show page lives.
        ParkParts.Signpost(k, k.Props, "ToSkySwingShow", "park_ferris", 640, 130, SceneNames.SkySwingShow, 130f);
        ParkParts.BackToEntrance(k, 480, -60); // on the grass beside the ride, above its desk and clear of the right tent's door
        sky.charactersPanel = k.Canvas.Child("CharacterPages");
        k.ItemBar("toy_balloon", "food_popcorn", "food_candy", "item_ticket", "toy_kite");
        ParkParts.ShareBar(k);
    }

    private static ClipAnimation Hopper(SceneObject o, AnimationClip clip) => SceneKit.Clips(o, auto: false, clip);

    /// <summary>The two tents with doors that open on a tap and eyes that blink; riders in the cars shut them.</summary>
    private static void Tents(Engine e, Room k)
    {
        var doors = e.CreateObject("TentDoors", k.Props).AddComponent<Door>();
        // Tent appends its door to the shared list, so the calls must run in index order: 0 first,
        // then 1.
        Tent(e, k, doors, 0, -735, -110, single: false);
        Tent(e, k, doors, 1, 765, -110, single: true);
    }

    private static void Tent(Engine e, Room k, Door doors, int index, float x, float y, bool single)
    {
        var closed = e.Picture(k.Props, "TentDoor" + (index + 1), "door_blue_closed", x, y - 45);
        closed.Object.Scaled(0.3f);
        var open = e.Picture(k.Props, "TentDoorOpen" + (index + 1), "door_blue_open", x, y - 45);
        open.Object.Scaled(0.3f);
        open.Object.SetActive(false);
        foreach (var img in new[] { closed, open })
            img.Object.AddComponent<Button>()
                .AddTap(() => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Door))
                .AddTap(() => doors.DoorClicked(index))
                .FingerSized();
        doors.doorItems.Add(new Doorimage { open = open, close = closed });

        var eyes = e.CreateObject("TentEyes" + (index + 1), k.Props).At(x, y + 110).Scaled(0.8f);
        var blink = eyes.AddComponent<EyeCloseEffect>();
        var openEyes = SceneKit.Deco(e, eyes, "EyesOpen", "char_deco_eyes_open", 0, 0);
        if (single)
        {
            var lids = SceneKit.Deco(e, eyes, "Lids", "char_deco_lids_white", 0, 0);
            lids.Enabled = false;
            blink.singleCloseImage = lids;
        }
        else
        {
            var shut = SceneKit.Deco(e, eyes, "EyesClosed", "char_deco_eyes_closed", 0, 0);
            shut.Enabled = false;
            blink.open = openEyes;
            blink.close = shut;
        }
    }
}
