using PlayTown.Game.Home;
using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using static PlayTown.Game.Scenes.OutdoorParts;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The fishing lake: a rod on the pier whose line drops into the water with a tap and brings up a
/// fish (or an old boot), a big rod on the bank that casts, bites and reels in a fish the child
/// takes off the hook and drops into the bucket, a bird, a camp fire and a fish that jumps.
/// </summary>
public static class FishingLakePlace
{
    /// <summary>What the big rod can catch.</summary>
    public static readonly string[] Catches = { "sea_fish", "sea_tropical_fish", "sea_blowfish" };

    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_fishing_lake");
        var sceneObject = e.CreateObject("FishingScene", room.Canvas);
        var scene = sceneObject.AddComponent<FishingScene>();

        Cloud(room, "Cloud1", (-500, 300));
        Cloud(room, "Cloud2", (250, 340), 0.8f);

        // The bird flaps across the sky.
        var bird = room.Deco("Bird", "lake_bird_0", (-300, 260), 0.8f);
        bird.Object.Transform.TweenLocalMoveX(500, 6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        scene.bird = bird;
        scene.birdAnim = Frames(e, "lake_bird", 4);

        var fire = room.Deco("CampFire", "lake_fire_0", (740, -445), 0.6f); // clear of the video-star button
        scene.fire = fire;
        scene.fireAnim = Frames(e, "lake_fire", 4);
        room.Voice(fire.Object, SoundNames.Fire, loop: true).PlayOnEnable = true;

        // A little cloud in the sky over the hills: a tap brings out a rainbow behind it, another puts it away.
        var rainbow = room.Deco("Rainbow", "lake_rainbow", (440, 240), 0.7f);
        rainbow.Enabled = false;
        rainbow.Object.Transform.SetAsFirstSibling(); // it arches out from behind the cloud down to the hills
        var rainCloud = room.Button("RainbowCloud", "beach_cloud", (440, 310), () => { }, 0.8f, click: false);
        rainCloud.Object.GetComponent<Image>()!.Color = new Color(0.86f, 0.9f, 1f, 1f); // a shade bluer than the sky's clouds, to stand out as one to tap
        var shows = rainCloud.Object.AddComponent<ChangeSpritesOnClick>();
        shows.MyImage = rainbow;
        rainCloud.AddTap(shows.EnableOrDisableImage);

        LeafTree(room);

        // The big lily pad holds up what is let go on it (it floats there instead of sinking).
        var pad = e.CreateObject("LilyPad", room.Props).At(338, -190);
        pad.Add<BoxCollider>(c => { c.Size = new Vector2(110, 40); c.IsTrigger = true; });
        pad.Tag = Tags.Finish; // part of the lake, never carried
        pad.AddComponent<PlayTown.Game.Home.Props.Collision>();

        PierRod(room, scene);
        BigRod(room);

        // The bucket on the pier: a fish let go over it lies in it, tail up.
        var bucket = room.Picture("FishBucket", "lake_bucket_back", (-760, -30));
        bucket.RaycastTarget = false;
        bucket.Object.Tagged(Tags.Bucket).Scaled(0.75f);
        bucket.Object.Add<BoxCollider>(c => { c.Size = new Vector2(200, 200); c.Offset = new Vector2(0, 10); c.IsTrigger = true; });
        room.Deco("BucketFront", "lake_bucket_front", (0, 0), parent: bucket.Object);

        JumpingFish(room, "JumpingFish", "sea_tropical_fish", (200, -300), (480, -280), 260);

        // A lost bucket afloat on the lake, turning this way and that in the ripples.
        var floater = room.Deco("WaterBucket", "item_bucket", (-120, -200), 0.55f);
        floater.Object.AddComponent<WaterBucket>();
        floater.Object.Transform.Bob(toY: -225, seconds: 1.5f);

        // Water splashed up on the pier: every wipe of the sponge fades it; wiped dry, it is back a little later.
        var splash = room.Deco("PierSplash", "deep_splash_3", (-640, -118), 0.6f);
        splash.Object.Tag = Tags.Finish; // a fixed spot, never carried off
        splash.Object.Add<BoxCollider>(c => { c.Size = splash.Size * 0.8f; c.IsTrigger = true; });
        splash.Object.AddComponent<WaterSplashCollider>();
        splash.Object.Transform.SetAsFirstSibling(); // under what stands on the pier
        // The pier's deck: what lies on it (and what is let go over it) stands on its planks.
        room.Surface("PierDeck", (-700, -119), 520, 30);
        room.Item("Sponge", "item_sponge", (-890, -90), tag: WaterSplashCollider.WiperTag, scale: 0.6f);

        room.Item("Net", "item_net", (-560, -60), scale: 0.7f).Marked(DragThing.Net);
        room.ItemBar("sea_fish", "sea_shrimp", "lake_boot", "lake_can", "item_basket");
    }

    /// <summary>A little tree on the hill: every tap drops a leaf that flutters down and is gone in the grass at its foot.</summary>
    private static void LeafTree(Room room)
    {
        var e = room.Engine;
        var ground = room.Surface("TreeFoot", (-200, -40), 320, 30);
        ground.AddComponent<LeaveController>();
        int dropped = 0;
        var tree = room.Button("LeafTree", "plant_tree", (-200, 60), () => { }, 0.9f, click: false).With(ObjectSound.Toy);
        tree.AddTap(() =>
        {
            var leaf = e.Picture(room.Props, "Leaf" + ++dropped, "lake_fallen_leaf", -200 + (dropped % 3 - 1) * 40, 110).Object.Tagged(LeaveController.LeaveTag);
            leaf.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0.25f; b.LinearDamping = 1f; });
            leaf.Add<BoxCollider>(c => c.Size = new Vector2(50, 50));
        });
    }

    /// <summary>The pier rod: a tap drops the line or winds it up; something bites as it sinks.</summary>
    private static void PierRod(Room room, FishingScene scene)
    {
        var e = room.Engine;
        var rod = room.Button("PierRod", "item_fishing_rod", (-470, 20), scene.FishingRodClicked, 0.7f, click: false).With(ObjectSound.FishingRod);
        // The line hangs from the rod's tip, pointing down; its x scale is its length.
        var line = e.CreateObject("FishingLine", room.Props).At(-385, 95).Rotated(-90f);
        var lineImg = line.AddComponent<Image>();
        lineImg.Sprite = e.Assets.Sprite("lake_line");
        lineImg.SetNativeSize();
        lineImg.Pivot = new Vector2(0, 0.5f);
        lineImg.RaycastTarget = false;
        line.Scaled(0.3f, 1f);
        scene.fishingString = line;

        var hook = e.CreateObject("LineHook", room.Props);
        var tip = hook.AddComponent<LineTip>();
        tip.line = lineImg;
        var catchImg = room.Picture("Catch", "sea_fish", (0, -40), parent: hook);
        catchImg.RaycastTarget = false;
        catchImg.Object.Scaled(0.7f);
        catchImg.Enabled = false;
        scene.fish = catchImg;
        scene.fishes = Catches.Select(e.Assets.Sprite).ToList();
        scene.trash = new() { e.Assets.Sprite("lake_boot"), e.Assets.Sprite("lake_can") };

        // As the line sinks something bites: the catch shows once it is down.
        var bite = new AnimationClip("Bite").Event(1.1f, nameof(FishingScene.CatchFish));
        var clips = SceneKit.Clips(scene.Object, auto: false, bite);
        rod.AddTap(() => clips.Play("Bite"));
    }

    /// <summary>
    /// The big rod on the bank: cast (1), a fish bites (2), reel in (3), idle (0). The fish hangs
    /// on the hook until the child takes it; casting again sends an untaken fish back.
    /// </summary>
    private static void BigRod(Room room)
    {
        var e = room.Engine;
        var rod = room.Picture("BigRod", "lake_rod", (820, -120));
        rod.Pivot = new Vector2(1, 0.5f);
        rod.Object.Rotated(-20f).Scaled(0.9f);
        var ctl = rod.Object.AddComponent<FishingRodController>();
        ctl.fishes = Catches.Select(e.Assets.Sprite).ToList();
        rod.Object.AddComponent<Button>().AddTap(ctl.FishingRodClicked).With(ObjectSound.FishingRod);

        // Child 0: the line from the tip; its child 0: the fish on the hook.
        var line = room.Picture("HookLine", "lake_hook_line", (-510, 0), parent: rod.Object);
        line.Pivot = new Vector2(0.5f, 1f);
        line.RaycastTarget = false;
        line.Object.Rotated(20f);
        var fish = room.Picture("HookFish", "sea_fish", (0, -300), parent: line.Object);
        fish.Pivot = new Vector2(0.5f, 1f);
        fish.Enabled = false;
        fish.Object.Tagged(Tags.PickAbleItems);
        fish.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.Simulated = false; b.LinearDamping = 1f; });
        fish.Object.Add<BoxCollider>(c => c.Enabled = false);
        fish.Object.AddComponent<Fish>();

        // Rod angles (the line keeps hanging straight down): up (idle, the catch hangs above the
        // bank), down (the hook in the water).
        static AnimationClip Swing(AnimationClip c, params (float T, float Deg)[] keys) =>
            c.Rotation("", keys).Rotation("HookLine", keys.Select(k => (k.T, -k.Deg)).ToArray());
        var up = Swing(new AnimationClip("RodUp"), (0f, -20f));
        var cast = Swing(new AnimationClip("Cast"), (0f, -20f), (0.3f, -35f), (0.9f, 12f))
            .Event(0.9f, nameof(FishingRodController.AddDelay));
        var bite = Swing(new AnimationClip("Bite", WrapMode.Loop), (0f, 12f), (0.15f, 17f), (0.3f, 12f));
        var reel = Swing(new AnimationClip("Reel"), (0f, 12f), (1f, -20f))
            .Event(1f, nameof(FishingRodController.AddDelay2));
        var anim = rod.Object.AddComponent<Animator>();
        const string S = FishingRodController.State;
        anim.Controller = new AnimatorController("BigRod").Int(S)
            .State("Idle", up).State("Casting", cast).State("Hooked", bite).State("Reeling", reel)
            .FromAnyState("Casting", AnimatorCondition.IntEquals(S, 1))
            .FromAnyState("Hooked", AnimatorCondition.IntEquals(S, 2))
            .FromAnyState("Reeling", AnimatorCondition.IntEquals(S, 3))
            .FromAnyState("Idle", AnimatorCondition.IntEquals(S, 0));
    }
}
