using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using static PlayTown.Game.Scenes.OutdoorParts;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The sea floor: a puffer fish that blows itself up when tapped, fish that swim to and fro and
/// dart off faster when tapped, a treasure chest glittering with jewels, and sea animals to carry
/// about.
/// </summary>
public static class UnderwaterPlace
{
    public static void Build(Engine e)
    {
        var (room, scene) = Place<UnderwaterScene>(e, "bg_underwater");

        // The puffer: its last frame is how it looks at rest.
        var puffer = room.Button("PufferFish", "deep_puffer_4", (-420, 40), scene.FishFatClicked, 0.9f, click: false)
            .With(ObjectSound.AirPump);
        scene.fishFat = Frames(e, "deep_puffer", 5);
        scene.fatFish = puffer.Object.GetComponent<Image>();
        puffer.Object.Transform.Bob(70, 2.2f);

        // Fish that swim across; a tap sends them off faster for a while.
        (string Name, string Sprite, float Y, float Left, float Right, float Speed)[] swimmers =
        {
            ("SwimFish1", "sea_fish", 250, -800, 660, 160), // turns short of the trophy
            ("SwimFish2", "sea_tropical_fish", -60, -700, 750, 220),
            ("SwimFish3", "sea_blowfish", 120, -300, 820, 120),
        };
        foreach (var (name, sprite, y, left, right, speed) in swimmers)
        {
            var fish = room.Button(name, sprite, ((left + right) / 2, y), () => { }, click: false);
            var walker = Walker(fish.Object, left, right, speed);
            fish.AddTap(walker.AquraimClicked).With(ObjectSound.WaterDrop);
        }

        // A clam and two chests on the sand: a tap opens one and its jewels glitter, another shuts it.
        // The glints are in the order the toggles name them: the clam's, the big chest's, the small chest's.
        var shell = Toggle(room, scene, "Shell", "sea_shell_pink", "deep_clam_open", (-600, -360), 1.2f);
        var big = Toggle(room, scene, "TreasureBox1", "deep_chest_shut", "deep_chest", (560, -350), 0.8f);
        var small = Toggle(room, scene, "TreasureBox", "deep_chest_shut", "deep_chest", (-330, -380), 0.55f);
        room.Voice(big.Object, SoundNames.Celebration);
        room.Voice(small.Object, SoundNames.Celebration);
        (SceneObject On, float X, float Y)[] glints =
        {
            (shell.Object, 0, 0),
            (big.Object, -90, 60), (big.Object, -30, 80), (big.Object, 40, 70), (big.Object, 90, 50),
            (small.Object, -90, 60), (small.Object, -30, 80), (small.Object, 40, 70), (small.Object, 90, 50),
        };
        for (int i = 0; i < glints.Length; i++)
        {
            var spot = e.CreateObject("Jewel" + i, glints[i].On).At(glints[i].X, glints[i].Y);
            // Shut until a child opens it.
            scene.jewleryParticles.Add(room.Particles(spot, ParticleSettings.Glint with
            {
                Rate = 2.5f, Lifetime = new FloatRange(0.5f, 0.9f), Speed = new FloatRange(10, 30), Size = new FloatRange(22, 36),
            }));
        }

        NetCorner(room);
        // A dolphin that leaps out of the sand over the big rock and dives back in, in a puff each way.
        JumpingFish(room, "JumpingFish", "sea_dolphin", (-210, -410), (360, -420), 380, every: 7f, scale: 0.8f);

        room.Item("Octopus", "sea_octopus", (-100, -300), scale: 0.9f);
        room.Item("Turtle", "sea_turtle", (250, -300), scale: 0.9f);
        room.ItemBar("sea_fish", "sea_jellyfish", "sea_starfish_pink", "sea_shell_spiral");
    }

    /// <summary>
    /// A fishing net hanging in the water with a crab at it: a tap and the crab climbs into the net
    /// (drawn behind its cords), the next and it is out in front again.
    /// </summary>
    private static void NetCorner(Room room)
    {
        var corner = room.Engine.CreateObject("NetCorner", room.Props).At(60, -40);
        var crab = room.Button("NetCrab", "sea_crab", (0, -150), () => { }, 0.8f, click: false, parent: corner);
        var net = room.Deco("FishingNet", "deep_net", (0, 0), parent: corner);
        var order = crab.Object.AddComponent<ChangeChildIndex>();
        order.parent = corner.Transform;
        order.net = net.Object;
        crab.AddTap(order.ChangeLayer).AddTap(() => Motion.Wiggle(crab.Object)).With(ObjectSound.WaterDrop);
    }

    /// <summary>A picture that opens on a tap and shuts on the next, its glints following it.</summary>
    private static Button Toggle(Room room, UnderwaterScene scene, string name, string shut, string open, (float X, float Y) at, float scale)
    {
        var b = room.Button(name, shut, at, () => { }, scale);
        var pic = b.Object.AddComponent<ChangeSpritesOnClick>();
        pic.Image1 = room.Engine.Assets.Sprite(shut);
        pic.Image2 = room.Engine.Assets.Sprite(open);
        pic.tempScene = scene;
        b.AddTap(pic.Clicked);
        return b;
    }
}
