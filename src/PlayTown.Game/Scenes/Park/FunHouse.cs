using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The fun house: a bear, a joker, a car and a monkey that move when tapped; a basket whose cat
/// changes on each tap; a door that opens and swings shut again; a dog wagging its tail; and two
/// juice barrels that fill the glass standing under their tap.
/// </summary>
public static class FunHouse
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_attractions");
        var scene = e.CreateObject("FunHouse", k.Props).AddComponent<Scene4>();

        // Figures in the stall windows.
        var dance = new AnimationClip("Dance", WrapMode.Loop).Rotation("", (0f, 0f), (0.3f, 15f), (0.6f, 0f), (0.9f, -15f), (1.2f, 0f));
        var spin = new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (1f, -360f));
        var drive = new AnimationClip("Drive", WrapMode.Loop)
            .Position("", (0f, new Vector3(-120, -40, 0)), (1.5f, new Vector3(120, -40, 0)), (3f, new Vector3(-120, -40, 0)))
            .Scale("", (0f, new Vector3(0.9f, 0.9f, 1)), (1.49f, new Vector3(0.9f, 0.9f, 1)), (1.5f, new Vector3(-0.9f, 0.9f, 1)),
                (2.99f, new Vector3(-0.9f, 0.9f, 1)), (3f, new Vector3(0.9f, 0.9f, 1)));
        var jump = new AnimationClip("Jump", WrapMode.Loop)
            .Position("", (0f, new Vector3(120, -30, 0)), (0.3f, new Vector3(120, 60, 0)), (0.6f, new Vector3(120, -30, 0)));
        scene._animation = new[]
        {
            Figure(e, k, scene, 0, "Bear", "park_teddy", -740, -30, 0.8f, dance),
            Figure(e, k, scene, 1, "Joker", "park_joker", -540, -30, 0.8f, spin),
            Figure(e, k, scene, 2, "Car", "toy_racing_car", -120, -40, 0.9f, drive),
            Figure(e, k, scene, 3, "Monkey", "park_monkey", 120, -30, 0.7f, jump),
        };
        // The car and the monkey move inside the middle stall (their clips give positions there).
        var stall = e.CreateObject("MiddleStall", k.Props);
        foreach (var a in scene._animation.Skip(2)) a.Object.SetParent(stall, worldPositionStays: true);

        // The cat basket: one cat at a time.
        var basket = e.Button(k.Props, "CatBasket", "item_basket", 640, -400, scene.CatClicked);
        basket.Object.Scaled(1.1f);
        string[] cats = { "animal_cat", "park_cat_black", "park_cat_face" };
        scene.cats = cats.Select((c, i) =>
        {
            var cat = SceneKit.Deco(e, k.Props, "Cat" + (i + 1), c, 640, -320, c == "animal_cat" ? 1.2f : 0.8f).Object;
            cat.SetActive(i == 0);
            return cat;
        }).ToArray();

        // The door in the right stall: it opens on a tap and shuts four seconds later.
        var door = e.Button(k.Props, "Door", "door_blue_closed", 590, -30, scene.DoorClicked); // left of the sign back to the entrance
        door.Object.Scaled(0.45f);
        var opened = e.Assets.Sprite("door_blue_open");
        var shut = e.Assets.Sprite("door_blue_closed");
        scene.openName = "DoorOpen";
        scene.closeName = "DoorClose";
        scene.door = SceneKit.Clips(door.Object, auto: false,
            new AnimationClip(scene.openName).Sprite("", (0f, shut), (0.2f, opened)),
            new AnimationClip(scene.closeName).Sprite("", (0f, opened), (0.2f, shut)));

        // The dog by the door, wagging.
        var dog = SceneKit.Deco(e, k.Props, "Dog", "animal_dog", 420, -380, 1.3f).Object;
        var tail = SceneKit.Deco(e, dog, "Tail", "park_tail", 70, 20, 0.6f).Object;
        tail.Transform.SetAsFirstSibling();
        tail.Transform.LocalRotation = 35;
        scene.tails = new[] { tail };

        // The juice barrels with a ledge under their taps, and two glasses.
        var refills = new List<Home.GlassRefillCollider>();
        var streams = new List<ParticleEffect>();
        foreach (var (i, x, sprite, colour) in new[] { (0, -420f, "park_juice_tap_orange", new Color(1f, 0.6f, 0.1f)), (1, -120f, "park_juice_tap_red", new Color(0.85f, 0.15f, 0.3f)) })
        {
            var tap = e.Button(k.Props, "JuiceTap" + (i + 1), sprite, x, -190, scene.JucieBtnClicked, i);
            tap.Object.Scaled(0.6f);
            var stream = ParkParts.Burst(e, k.Props, "JuiceStream" + (i + 1), "fx_water_drop", x, -290, rate: 40, speed: 250,
                direction: -90, spread: 6, gravity: -600, size: 24, life: 0.35f);
            stream.StartColor = colour;
            stream.EndColor = colour;
            streams.Add(stream);
            k.Surface("Ledge" + (i + 1), at: (x, -410), width: 200, height: 24);
            refills.Add(k.Spout("UnderTap" + (i + 1), at: (x, -345), size: (110, 110)));
        }
        scene.juice = streams.ToArray();
        scene.refillStatus = refills.ToArray();
        k.Glass("JuiceGlass", "glass_juice", at: (-420, -345), scale: 0.7f, full: false);
        k.Glass("OtherGlass", "glass_lemonade", at: (150, -345), scale: 0.7f, full: false);
        k.Surface("GlassShelf", at: (150, -410), width: 160, height: 24);

        ParkParts.BackToEntrance(k);
        k.ItemBar("food_popcorn", "food_candy", "toy_balloon", "food_lollipop");
        ParkParts.ShareBar(k);
    }

    private static ClipAnimation Figure(Engine e, Room k, Scene4 scene, int index, string name, string sprite, float x, float y,
        float scale, AnimationClip clip)
    {
        var b = e.Button(k.Props, name, sprite, x, y, scene.AnimationPlay, index);
        b.Object.Scaled(scale);
        b.FingerSized();
        return SceneKit.Clips(b.Object, auto: false, clip);
    }
}
