using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The beach: an umbrella, a rowing boat and a whale ride on the sea, a swing for the little
/// ones, a deck chair, a coconut palm that drops coconuts when tapped, a bucket and spoon for
/// the sand, and things for the sun on a mat; a submarine, an octopus, a gold fish and balloons
/// to tap, worms in the sand, two showers, a butterfly, bees to catch with the net, crabs, and the
/// sign to the surfing beach.
/// </summary>
public static class BeachPlace
{
    public static void Build(Engine e)
    {
        var (room, scene) = OutdoorParts.Place<BeachScene>(e, "bg_beach");
        room.Prop("Umbrella", "beach_umbrella", at: (-600, -200), sound: ObjectSound.Umbrella);
        Boat(room);

        // The whale: a ride seat for children, bobbing too.
        var whale = room.RideSeat("HorseChair", "whale_ride", at: (-660, 40), seat: (250, 88), childScale: 0.8f).Marked(DragThing.HorseChair);
        whale.Transform.Bob(toY: 60, seconds: 1.7f);
        whale.Transform.SetAsFirstSibling(); // out at sea, behind the umbrella on the sand

        Swings(room);

        // Its seat's box ends above the banner's strip.
        room.RideSeat("Beach_Chair1", "beach_chair", at: (20, -385), seat: (176, 176), childScale: 0.9f, parentScale: 0.8f, box: (180, 80))
            .Marked(DragThing.Beach_Chair1);
        EatingChair(room);
        CoconutPalm(room);

        Sand(room, scene);
        room.Item("WaterCannon", "item_water_cannon", at: (320, -410), scale: 0.8f).Marked(DragThing.WaterCannon);
        room.Item("BeachBall", "toy_beach_ball", at: (470, -420), tag: Tags.Toys, scale: 0.8f);
        room.Item("Shell", "sea_shell_pink", at: (-640, -420), scale: 0.6f);
        // Sunglasses and a sun hat on a beach mat by the umbrella.
        var mat = room.Deco("BeachMat", "carpet_pink", at: (-400, -255), scale: 0.5f);
        mat.Object.Transform.SetAsFirstSibling();
        room.OnLedge(-400, top: -260, width: 300, ("Sunglasses", "GLasses6"), ("SunHat", "char_hat_sun"), ("HeartGlasses", "GLasses3"));
        SeaToys(room, scene);
        Showers(room, scene);
        Creatures(room, scene);
        OutdoorParts.Cloud(room, "Cloud1", (-200, 330), 0.8f);
        OutdoorParts.Cloud(room, "Cloud2", (420, 300), 0.6f);
        Toys(room);
        room.GoSign("GoSurfing", "surf_sign", (700, -400), SceneNames.Surfing, 0.7f); // clear of the star bar down the right edge
        room.ItemBar("sea_shell_blue", "sea_starfish", "toy_volleyball", "food_ice_cream_cone", "drink_tropical", "sea_crab");
        // The home's girl of the split kind waits in the panel, as the kitchen family does, for the swings and her chair.
        HomeFamily.PanelGroups(e, room);
        HomeFamily.Split(e, room.Items, "BeachGirl", "adultGirl2", 0, -445, bedPosition: new Vector3(0, 40, 0))
            .WaitIn(room, "AdultPage", "Adults", 330, 0);
    }

    /// <summary>
    /// A seat of the home's big kids (the split kind): it is there only while one of them is carried
    /// or has just been let go, so the town characters never sit on it. Its object is where the seat
    /// fits her (the sitter's own rules hang her below it); the box is where she is let go.
    /// </summary>
    private static void BigKidSeat(Room room, string name, Vector2 seat, float drop, (float W, float H) box)
    {
        var o = room.Engine.CreateObject(name, room.Props).At(seat.X, seat.Y + drop).Tagged(Tags.Chair);
        var c = o.Add<BoxCollider>(b => { b.Size = new Vector2(box.W, box.H); b.Offset = new Vector2(0, -drop + box.H / 2 - 40); b.IsTrigger = true; });
        o.AddComponent<SplitSeatGate>().seat = c;
    }

    /// <summary>
    /// The swing frame has two seats. Town children sit on the first (the town's big kids and
    /// grown-ups are too big for it); the home's big kids swing on either. It stands at the back of
    /// the sand, its seats clear of the open character panel along the bottom.
    /// </summary>
    private static void Swings(Room room)
    {
        const float s = 0.8f;
        var at = new Vector2(470, 4);
        var frame = room.Deco("SwingFrame", "beach_swing_double", at: (at.X, at.Y), scale: s);
        var seat1 = at + Room.Point(frame, 200, 480) * s;
        var seat2 = at + Room.Point(frame, 440, 480) * s;
        var swingSpot = room.Engine.CreateObject("Beach_Swing", room.Props).At(seat1.X + 40, seat1.Y + 110).Tagged(Tags.Chair)
            .Marked(DragThing.Beach_Swing);
        swingSpot.Add<BoxCollider>(c => { c.Size = new Vector2(200, 200); c.Offset = new Vector2(-40, -80); c.IsTrigger = true; });
        swingSpot.AddComponent<BoatController>();
        BigKidSeat(room, "Swing1", seat1, 285, (170, 180));
        BigKidSeat(room, "Swing2", seat2, 285, (170, 180));
    }

    /// <summary>A folding chair by the umbrella, between the whale's seat and the boat's and clear of the open panel, where the home's big kids sit to eat.</summary>
    private static void EatingChair(Room room)
    {
        const float s = 0.6f;
        var at = new Vector2(-400, -120);
        var chair = room.Deco("EatingChair", "beach_folding_chair", at: (at.X, at.Y), scale: s);
        BigKidSeat(room, "Chair_Eating_Beach", at + Room.Point(chair, 120, 190) * s, 108, (170, 150)); // low: the whale's seat is above
    }

    /// <summary>
    /// The rowing boat bobs; the hull's front is drawn over whoever sits in it. Empty, its seat
    /// data offers it as a chair, and as a beach chair it keeps the sitter aboard.
    /// </summary>
    private static void Boat(Room room)
    {
        var ride = room.Engine.CreateObject("BoatRide", room.Props).At(-80, -95);
        ride.Transform.Bob(toY: -80, seconds: 1.4f);
        var boatImg = room.Deco("Beach_Chair2", "boat", at: (0, 0), parent: ride);
        var boat = boatImg.Object.Tagged(Tags.Boat).Marked(DragThing.Beach_Chair2);
        boat.Add<BoxCollider>(c => { c.Size = new Vector2(420, 160); c.Offset = new Vector2(0, 20); c.IsTrigger = true; });
        var data = boat.AddComponent<BoatController>();
        var seat1 = Room.Point(boatImg, 170, 108);
        var seat2 = Room.Point(boatImg, 380, 108);
        data.childPosition = new Vector3(seat1.X, seat1.Y - 10, 0);
        data.parentPosition = new Vector3(seat2.X, seat2.Y - 20, 0);
        data.childScale = new Vector3(0.9f, 0.9f, 1);
        data.parentScale = new Vector3(0.75f, 0.75f, 1);
        var hull = room.Deco("HullFront", "boat", at: (0, 0), parent: ride);
        hull.FillMethod = FillMethod.Vertical;
        hull.FillOrigin = 0;
        hull.FillAmount = 0.64f;
    }

    /// <summary>The palm: each tap shakes it and drops a coconut, five in all.</summary>
    private static void CoconutPalm(Room room)
    {
        var e = room.Engine;
        var tree = room.Deco("CoconutTree", "coconut_tree", at: (760, -120), taps: true);
        var drop = Room.Point(tree, 254, 230);
        var dropAt = e.CreateObject("CoconutDrop", tree.Object).At(drop.X, drop.Y);
        var templates = e.CreateObject("CoconutTemplates", room.Canvas).Inactive();
        var coconut = room.Food("Coconut", "fruit_coconut", at: (0, 0), scale: 0.9f, parent: templates);
        coconut.GetComponent<Body>()!.GravityScale = 1;
        var gen = tree.Object.AddComponent<GeneratePrefab>();
        gen.prefabToGenerate = coconut;
        gen.posWhereToGenerate = dropAt.Transform;
        room.Voice(tree.Object, ObjectSound.CoconutFalling.Clip());
        tree.Object.AddComponent<Button>().AddTap(gen.CoconutGenerate).AddTap(() => Sway(tree.Object));
    }

    /// <summary>A palm's little shake when it is tapped.</summary>
    private static void Sway(SceneObject tree)
    {
        var t = tree.Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 4;
        t.TweenRotate(0, 0.5f).SetEase(Ease.OutElastic);
    }

    /// <summary>
    /// The sand heap, the spoon that scoops from it (it follows the finger by itself: the drag
    /// controller does not carry a spoon) and the pail whose sand rises with every spoonful.
    /// A tap on the pail makes it hop or wobble in turn.
    /// </summary>
    private static void Sand(Room room, BeachScene scene)
    {
        var e = room.Engine;
        var heap = room.Deco("Sand", "beach_sand_heap", at: (-470, -390), scale: 0.6f);
        heap.Object.Tagged(Tags.Surface).Add<BoxCollider>(c => c.Size = new Vector2(260, 110));

        var pail = room.Picture("Bucket", "beach_pail_back", at: (-290, -350));
        pail.Object.Tagged(Tags.Bucket).Scaled(0.6f);
        pail.Object.Add<BoxCollider>(c => { c.Size = new Vector2(220, 240); c.Offset = new Vector2(0, -10); c.IsTrigger = true; });
        var inside = room.Deco("PailSand", "beach_pail_sand", at: (0, -70), parent: pail.Object);
        room.Deco("PailFront", "beach_pail_front", at: (0, 0), parent: pail.Object);
        pail.Object.AddComponent<SandBucketColliderController>().sand = inside.Object;
        // The pail's own voice: the sand inside rustles as it lands from a hop and pours as it wobbles.
        var voice = pail.Object.AddComponent<BucketSoundController>();
        voice.sand1 = e.Assets.Clip(ObjectSound.SandInBucket.Clip());
        voice.sand2 = e.Assets.Clip(ObjectSound.SandOutFromBucket.Clip());
        pail.Object.AddComponent<AudioSource>();
        var hop = new AnimationClip("PailHop").Position("", (0f, new Vector3(-290, -350, 0)), (0.2f, new Vector3(-290, -300, 0)), (0.4f, new Vector3(-290, -350, 0)))
            .Event(0.35f, nameof(BucketSoundController.SandInPlay));
        var wobble = new AnimationClip("PailWobble").Rotation("", (0f, 0f), (0.1f, 10f), (0.2f, -10f), (0.3f, 6f), (0.4f, 0f))
            .Event(0.05f, nameof(BucketSoundController.SandOutPlay));
        var anim = pail.Object.AddComponent<Animator>();
        anim.Controller = new AnimatorController("SandBucket").Int("State")
            .State("Still", null).State("Hop", hop).State("Wobble", wobble)
            .FromAnyState("Hop", AnimatorCondition.IntEquals("State", 1))
            .FromAnyState("Wobble", AnimatorCondition.IntEquals("State", 2));
        scene.sandBucket = anim;
        pail.Object.AddComponent<Button>().AddTap(scene.SandBucketClicked);

        var spoon = room.Picture("SandSpoon", "beach_spoon", at: (-172, -360)); // its handle clear of the flower on its right
        spoon.Object.Tagged(Tags.SandSpoon).Scaled(0.6f);
        spoon.Object.Add<Body>(Bodies.Resting());
        // The scoop is what touches the sand and the pail.
        spoon.Object.Add<BoxCollider>(c => { c.Size = new Vector2(110, 130); c.Offset = new Vector2(0, 60); c.IsTrigger = true; });
        var full = room.Deco("SpoonSand", "beach_spoon_sand", at: (0, 0), parent: spoon.Object);
        full.Enabled = false;
        var ctl = spoon.Object.AddComponent<SandSpoonColliderController>();
        ctl.spoonSand = full;
        ctl.myAudio = spoon.Object.AddComponent<AudioSource>();
        ctl.sandIn = e.Assets.Clip(ObjectSound.SandInBucket.Clip());
        ctl.sandOut = e.Assets.Clip(ObjectSound.SandOutFromBucket.Clip());
        spoon.Object.AddComponent<DragAlong>();
    }

    /// <summary>The submarine, the octopus, the gold fish and the balloons.</summary>
    private static void SeaToys(Room room, BeachScene scene)
    {
        var sub = room.Button("Submarine", "beach_submarine", at: (-250, 105), scene.SubmarineClicked, scale: 0.5f, click: false)
            .With(ObjectSound.Door);
        sub.Object.Transform.SetAsFirstSibling();
        scene.submarineFan = room.Deco("SubmarineFan", "beach_sub_fan", at: (-215, -10), parent: sub.Object).Object;
        room.Deco("SubmarineDoor", "beach_sub_door", at: (0, 110), parent: sub.Object);
        scene.submarineDoor = SceneKit.Clips(sub.Object, auto: false, new AnimationClip("SubDoor")
            .Position("SubmarineDoor", (0f, new Vector3(0, 110, 0)), (0.3f, new Vector3(-40, 150, 0)), (1.2f, new Vector3(-40, 150, 0)), (1.5f, new Vector3(0, 110, 0)))
            .Rotation("SubmarineDoor", (0f, 0f), (0.3f, 60f), (1.2f, 60f), (1.5f, 0f)));

        var octopus = room.Button("Octopus", "sea_octopus", at: (170, 30), scene.OctupusClicked, scale: 0.9f, click: false);
        room.Voice(octopus.Object, ObjectSound.Octopus.Clip());
        octopus.AddTap(octopus.Object.GetComponent<AudioSource>()!.Play);
        octopus.Object.Transform.SetAsFirstSibling();
        scene.octupus = SurfingPlace.OctopusClips(octopus.Object, 170, 30, rise: 120);

        var fish = room.Button("GoldFish", "sea_tropical_fish", at: (300, -190), scene.GlodFishClicked, scale: 0.9f, click: false);
        room.Voice(fish.Object, SoundNames.Splash);
        fish.AddTap(fish.Object.GetComponent<AudioSource>()!.Play);
        scene.goldFish = SceneKit.Clips(fish.Object, auto: false, new AnimationClip("GoldFishJump")
            .Position("", (0f, new Vector3(300, -190, 0)), (0.45f, new Vector3(390, -40, 0)), (0.9f, new Vector3(480, -190, 0)),
                (0.91f, new Vector3(300, -190, 0)))
            .Rotation("", (0f, 30f), (0.45f, 0f), (0.9f, -40f), (0.91f, 0f)));

        string[] colours = { "red", "blue", "green" };
        for (int i = 0; i < colours.Length; i++)
        {
            float x = -330 + i * 110, y = 250 - (i % 2) * 30;
            var b = OutdoorParts.TapToy(room, "Balloon" + i, "beach_balloon_" + colours[i], at: (x, y), scene.BalloonClicked, i, scale: 0.7f);
            b.With(ObjectSound.Toy);
            scene.balloons.Add(SceneKit.Clips(b.Object, auto: false, new AnimationClip("BalloonFly")
                .Position("", (0f, new Vector3(x, y, 0)), (1f, new Vector3(x + 40, y + 110, 0)), (2f, new Vector3(x - 30, y + 60, 0)),
                    (3f, new Vector3(x, y, 0)))
                .Rotation("", (0f, 0f), (0.7f, 10f), (1.6f, -10f), (3f, 0f))));
        }
    }

    /// <summary>
    /// Two showers that run when tapped (one sound for both), and under the first one a spot
    /// where a town character let go stands in the water.
    /// </summary>
    private static void Showers(Room room, BeachScene scene)
    {
        var e = room.Engine;
        scene.showerAudio = room.Voice(scene.Object, SoundNames.Shower, loop: true);
        // Characters under the first shower (made first, so the posts above it take the taps): the town characters know this spot by its name.
        var zone = e.CreateObject("ShowerCollider", room.Props).At(80, -330).Tagged(Tags.Surface).Marked(DragThing.ShowerCollider);
        // Its upper part only: the deck chair stands under the spray's foot, and one let go on the chair sits there.
        zone.Add<BoxCollider>(c => { c.Size = new Vector2(170, 144); c.Offset = new Vector2(0, 78); c.IsTrigger = true; });
        e.CreateObject("ShowerPos", zone).At(0, -60);
        var own = e.CreateObject("ShowerWater", room.Props).At(80, -160);
        Spray(e, own);
        own.AddComponent<ShowerWater>().spot = zone.Child("ShowerPos");
        (float X, float Y)[] posts = { (105, -235), (215, -235) };
        for (int i = 0; i < posts.Length; i++)
        {
            var (x, y) = posts[i];
            var post = OutdoorParts.TapToy(room, "Shower" + i, "beach_shower", at: (x, y), scene.ShowerBtnClicked, i, scale: 0.55f);
            var head = Room.Point(post.Object.GetComponent<Image>()!, 60, 110);
            var water = e.CreateObject("ShowerSpray" + i, post.Object).At(head.X, head.Y - 20);
            scene.shower.Add(Spray(e, water));
        }
    }

    private static ParticleEffect Spray(Engine e, SceneObject on)
    {
        return ParticleSettings.Drops.AddTo(on);
    }

    /// <summary>Worms in the sand, a butterfly that flies its round, bees and the net to catch them, crabs.</summary>
    private static void Creatures(Room room, BeachScene scene)
    {
        var e = room.Engine;
        (float X, float Y)[] worms = { (-30, -290), (400, -300), (640, -330) };
        for (int i = 0; i < worms.Length; i++)
        {
            var w = OutdoorParts.TapToy(room, "Worm" + i, "beach_worm", at: worms[i], scene.WarmClicked, i, scale: 0.6f);
            w.Object.GetComponent<Image>()!.Pivot = new Vector2(0.5f, 0f); // it ducks into the sand, not into the air
            w.Object.Transform.LocalScale = new Vector3(0.6f, 1f, 1f);
            scene.warms.Add(w.Object);
        }

        // The butterfly's round: up, across the sky and back to where it started.
        var fly = room.Button("Butterfly", "animal_butterfly", at: (560, 210), () => { }, click: false);
        // Its finger pad, wider than the flower, grows away from the sand spoon's handle on its left.
        var flower = room.Button("Flower", "plant_hibiscus", at: (-90, -398), () => { }, scale: 0.8f, click: false).FingerSized(growX: 1);
        var route = new AnimationClip("ButterflyRoute", WrapMode.Loop)
            .Position("", (0f, new Vector3(560, 210, 0)), (1f, new Vector3(300, 320, 0)), (2f, new Vector3(0, 220, 0)), (3f, new Vector3(-100, 300, 0)),
                (4f, new Vector3(250, 180, 0)), (5f, new Vector3(560, 210, 0)), (5.5f, new Vector3(560, 210, 0)))
            .Scale("", (0f, Vector3.One), (0.25f, new Vector3(0.6f, 1, 1)), (0.5f, Vector3.One), (0.75f, new Vector3(0.6f, 1, 1)), (1f, Vector3.One))
            .Event(5.2f, nameof(ButterfullyFlyRouteController.DisableAnimator));
        var anim = fly.Object.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Butterfly").State("Fly", route);
        anim.Enabled = false;
        room.Voice(fly.Object, SoundNames.ButterflyFlutter, loop: true);
        var bf = fly.Object.AddComponent<ButterfullyFlyRouteController>();
        bf.myAnim = anim;
        bf.myBtn = fly;
        bf.myBtn2 = flower;
        fly.AddTap(bf.ButterFlyClicked);
        flower.AddTap(bf.ButterFlyClicked);

        foreach (var (name, x, y) in new[] { ("Bee1", 250f, 250f), ("Bee2", 600f, 110f) })
        {
            var bee = room.Deco(name, "animal_bee", at: (x, y), scale: 0.7f);
            // A trigger: the net finds it, and nothing dropped comes to rest on a bee.
            bee.Object.Tagged("Bee").Add<BoxCollider>(c => { c.Size = new Vector2(90, 86); c.IsTrigger = true; });
            bee.Object.Transform.TweenLocalMove(new Vector3(x + 60, y + 30, 0), 1.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        var net = room.Item("Net", "item_net", at: (-40, -360), scale: 0.6f).Marked(DragThing.Net);
        var caught = room.Deco("NetBee", "animal_bee", at: (0, 70), scale: 0.6f, parent: net);
        caught.Object.SetActive(false);
        net.AddComponent<BeeNet>().netBee = caught.Object;

        foreach (var (name, y, left, right) in new[] { ("Crab1", -460f, -620f, -420f), ("Crab2", -470f, 420f, 700f) })
        {
            var crab = room.Button(name, "sea_crab", at: ((left + right) / 2, y), () => { }, scale: 0.7f, click: false);
            var walker = OutdoorParts.Walker(crab.Object, left, right, 70);
            walker.carHorn = room.Voice(crab.Object, ObjectSound.BeachCrab.Clip());
            crab.AddTap(walker.PlayCrabSound);
            crab.AddTap(walker.ChangeDirection);
        }
    }

    /// <summary>A toy windmill that keeps turning in the sea breeze, and a gull that flaps when tapped.</summary>
    private static void Toys(Room room)
    {
        room.Deco("PinwheelStick", "beach_pinwheel_stick", at: (-790, -240), scale: 0.8f);
        var wheel = room.Prop("Pinwheel", "beach_pinwheel", at: (-790, -150), sound: ObjectSound.Toy, scale: 0.8f);
        wheel.Object.AddComponent<Rotation>();

        var gull = room.Picture("Seagull", "lake_bird_0", at: (40, 310));
        gull.Object.Tagged("Bird").Scaled(0.7f);
        var flap = gull.Object.AddComponent<SpriteAnimation>();
        flap.pics = OutdoorParts.Frames(room.Engine, "lake_bird", 4);
        flap.repeat = true;
        flap.timeDeleay = 0.1f;
        room.Voice(gull.Object, SoundNames.ButterflyFlutter);
        gull.Object.AddComponent<Button>().AddTap(flap.PlayAnimation).FingerSized();
    }
}
