using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// Inside the fun house: a bear, a joker and a monkey on circus drums in lit show niches and a
/// toy car on the floor, each moving when tapped; funny mirrors that stretch and squash; a basket
/// whose cat changes on each tap; a door at the back of a niche that opens and swings shut again;
/// a dog wagging its tail; two juice barrels on the wall that fill the glass standing under their
/// tap; ducks that hop, balloons, pennants and a turning wheel of lights.
/// </summary>
public static class FunHouse
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_fair_funhouse");
        var scene = e.CreateObject("FunHouse", k.Props).AddComponent<Scene4>();
        const float niche = -220f; // the show niches' floor line

        // The figures stand on circus drums in the lit niches: the bear and the joker in the left
        // one, the monkey in the middle one in front of a turning wheel of lights.
        var wheel = k.Deco("NicheWheel", "fair_wheel", at: (0, 95), scale: 0.5f);
        wheel.Object.Transform.Spin(10f);
        float top = DrumTop(k, "BearDrum", "fair_drum_red", -690, niche);
        DrumTop(k, "JokerDrum", "fair_drum_green", -525, niche);
        DrumTop(k, "MonkeyDrum", "fair_drum_blue", 0, niche);
        float bearY = top + 214 * 0.8f / 2, jokerY = top + 186 * 0.8f / 2, monkeyY = top + 182 * 0.7f / 2;
        var dance = new AnimationClip("Dance", WrapMode.Loop).Rotation("", (0f, 0f), (0.3f, 15f), (0.6f, 0f), (0.9f, -15f), (1.2f, 0f));
        var spin = new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (1f, -360f));
        // The car drives to and fro along the floor in front of the middle niche.
        const float carY = -397f;
        var drive = new AnimationClip("Drive", WrapMode.Loop)
            .Position("", (0f, new Vector3(-170, carY, 0)), (1.5f, new Vector3(170, carY, 0)), (3f, new Vector3(-170, carY, 0)))
            .Scale("", (0f, new Vector3(-0.9f, 0.9f, 1)), (1.49f, new Vector3(-0.9f, 0.9f, 1)), (1.5f, new Vector3(0.9f, 0.9f, 1)),
                (2.99f, new Vector3(0.9f, 0.9f, 1)), (3f, new Vector3(-0.9f, 0.9f, 1)));
        var jump = new AnimationClip("Jump", WrapMode.Loop)
            .Position("", (0f, new Vector3(0, monkeyY, 0)), (0.3f, new Vector3(0, monkeyY + 90, 0)), (0.6f, new Vector3(0, monkeyY, 0)));
        scene._animation = new[]
        {
            Figure(e, k, scene, 0, "Bear", "park_teddy", -690, bearY, 0.8f, dance),
            Figure(e, k, scene, 1, "Joker", "park_joker", -525, jokerY, 0.8f, spin),
            Figure(e, k, scene, 2, "Car", "toy_racing_car", -170, carY, 0.9f, drive),
            Figure(e, k, scene, 3, "Monkey", "park_monkey", 0, monkeyY, 0.7f, jump),
        };
        // The car and the monkey move in the middle (their clips give positions there).
        var stall = e.CreateObject("MiddleStall", k.Props);
        foreach (var a in scene._animation.Skip(2)) a.Object.SetParent(stall, worldPositionStays: true);
        ParkParts.Hopper(k, "DuckLeft", "toy_duck", (-135, niche + 41), ObjectSound.ToyFrog, scale: 0.7f);
        ParkParts.Hopper(k, "DuckRight", "toy_duck", (135, niche + 41), ObjectSound.ToyFrog, scale: 0.7f);

        // Funny mirrors: one on the floor in front of the left niche, one in the right niche by the door.
        ParkParts.Mirror(k, "MirrorTall", "fair_mirror_tall", -640, ParkParts.Floor, 0.45f, tall: true);
        ParkParts.Mirror(k, "MirrorWide", "fair_mirror_wide", 525, niche, 0.5f, tall: false);

        // The cat basket: one cat at a time.
        var basket = e.Button(k.Props, "CatBasket", "item_basket", 660, -400, scene.CatClicked);
        basket.Object.Scaled(1.1f);
        string[] cats = { "animal_cat", "park_cat_black", "park_cat_face" };
        scene.cats = cats.Select((c, i) =>
        {
            var cat = SceneKit.Deco(e, k.Props, "Cat" + (i + 1), c, 660, -320, c == "animal_cat" ? 1.2f : 0.8f).Object;
            cat.SetActive(i == 0);
            return cat;
        }).ToArray();

        // The door at the back of the right niche: it opens on a tap and shuts four seconds later.
        var door = e.Button(k.Props, "Door", "door_blue_closed", 690, niche + 580 * 0.45f / 2, scene.DoorClicked);
        door.Object.Scaled(0.45f);
        var opened = e.Assets.Sprite("door_blue_open");
        var shut = e.Assets.Sprite("door_blue_closed");
        scene.openName = "DoorOpen";
        scene.closeName = "DoorClose";
        scene.door = SceneKit.Clips(door.Object, auto: false,
            new AnimationClip(scene.openName).Sprite("", (0f, shut), (0.2f, opened)),
            new AnimationClip(scene.closeName).Sprite("", (0f, opened), (0.2f, shut)));

        // The dog on the floor, wagging.
        var dog = SceneKit.Deco(e, k.Props, "Dog", "animal_dog", 470, ParkParts.Floor + 114 * 1.3f / 2, 1.3f).Object;
        // The tail wags from its root at the dog's rump, small enough to read as the dog's own.
        var tailImage = SceneKit.Deco(e, dog, "Tail", "park_tail", 40, 12, 0.32f);
        tailImage.Pivot = new Vector2(0f, 0.5f);
        var tail = tailImage.Object;
        tail.Transform.SetAsFirstSibling();
        tail.Transform.LocalRotation = 35;
        scene.tails = new[] { tail };

        // The juice barrels hang on the wall between the niches, a ledge under each tap with its glass.
        var refills = new List<Home.GlassRefillCollider>();
        var streams = new List<ParticleEffect>();
        foreach (var (i, x, sprite, colour) in new[] { (0, -315f, "park_juice_tap_orange", new Color(1f, 0.6f, 0.1f)), (1, 315f, "park_juice_tap_red", new Color(0.85f, 0.15f, 0.3f)) })
        {
            var tap = e.Button(k.Props, "JuiceTap" + (i + 1), sprite, x, -150, scene.JucieBtnClicked, i);
            tap.Object.Scaled(0.6f);
            var stream = ParkParts.Burst(e, k.Props, "JuiceStream" + (i + 1), "fx_water_drop", x, -250, rate: 40, speed: 250,
                direction: -90, spread: 6, gravity: -600, size: 24, life: 0.35f);
            stream.StartColor = colour;
            stream.EndColor = colour;
            streams.Add(stream);
            k.Surface("Ledge" + (i + 1), at: (x, -410), width: 200, height: 24);
            refills.Add(k.Spout("UnderTap" + (i + 1), at: (x, -345), size: (110, 110)));
        }
        scene.juice = streams.ToArray();
        scene.refillStatus = refills.ToArray();
        k.Glass("JuiceGlass", "glass_juice", at: (-315, -345), scale: 0.7f, full: false);
        // the other glass waits on its own shelf, for a child to carry under a tap
        k.Glass("OtherGlass", "glass_lemonade", at: (-480, -345), scale: 0.7f, full: false);
        k.Surface("GlassShelf", at: (-480, -410), width: 160, height: 24);

        ParkParts.Balloons(k, "Balloon", 315, 110, 0.5f, "red", "green", "blue");
        k.Item("Popcorn", "park_popcorn_cup", at: (-553, -395), scale: 0.4f);
        // Funny things to put on, for the mirrors.
        k.AccessoryShelf("FunnyShelf", at: (-315, 120), ("FunnyGlasses", "GLasses4"), ("PartyHat", "char_hat_party"), ("HeartGlasses", "GLasses3"));
        ParkParts.Pennants(k, "PennantsLeft", "fair_pennants_warm", -330, 325, 0.6f);
        ParkParts.Pennants(k, "PennantsRight", "fair_pennants", 330, 325, 0.6f, seconds: 2.6f);
        ParkParts.BackToEntrance(k, 600, 175); // high in the right niche, beside the door
        // Balloons tied up over the bear and the joker (after the old things, so what a visit
        // remembers keeps its order).
        ParkParts.Balloons(k, "NicheBalloon", -700, 120, 0.45f, "blue", "green", "red");
        k.ItemBar("food_popcorn", "food_candy", "toy_balloon", "food_lollipop");
        ParkParts.ShareBar(k);
    }

    /// <summary>A circus drum standing on <paramref name="footY"/>; the canvas y of its top, where a figure stands.</summary>
    private static float DrumTop(Room k, string name, string sprite, float x, float footY)
    {
        const float s = 0.65f;
        var drum = ParkParts.Stand(k, name, sprite, x, footY, 160, s);
        return ParkParts.PointIn(drum, 120, 30).Y;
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
