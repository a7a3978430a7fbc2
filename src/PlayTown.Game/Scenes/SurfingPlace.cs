using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using static PlayTown.Game.Scenes.OutdoorParts;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The surfing beach: surfers ride the big waves to and fro (a tap makes them go faster), the sea
/// glitters, the gold fish leaps and the octopus comes up to wave; surfboards lie on the sand.
/// </summary>
public static class SurfingPlace
{
    public static void Build(Engine e)
    {
        var (room, scene) = Place<SurfingScene>(e, "bg_surfing", floorY: -450f);
        var glints = room.Deco("SeaGlints", "surf_glints", (0, 0));
        glints.Object.Transform.SetAsFirstSibling();
        scene.bg = glints;
        room.Voice(scene.Object, SoundNames.SeaWaves, loop: true).PlayOnEnable = true;
        Cloud(room, "Cloud1", (-600, 330), 0.8f);

        // The surfers: two of the town's people, each standing on a board that rides the waves.
        (string Name, string Who, string Board, float Y, float Left, float Right, float Speed)[] riders =
        {
            ("Surfer1", "adultBoy1", "surf_board_yellow", 110, -340, 650, 180), // turns short of the back arrow above the sea
            ("Surfer2", "adultGirl2", "surf_board_red", -150, -650, 700, 240),
        };
        foreach (var (name, who, board, y, left, right, speed) in riders)
        {
            var rider = e.CreateObject(name, room.Props).At((left + right) / 2, y).Scaled(0.6f);
            room.Deco(name + "Board", board, (0, 0), parent: rider);
            Figure(e, rider, who, name + "Figure", 0, 18);
            var walker = Walker(rider, left, right, speed);
            var tap = TapSpot(room, name + "Tap", (0, 170), new Vector2(380, 440), parent: rider);
            tap.Object.AddComponent<Button>().AddTap(walker.AquraimClicked).With(ObjectSound.WaterDrop);
            rider.Transform.Bob(y + 30, 0.9f);
        }

        var fish = room.Button("GoldFish", "sea_tropical_fish", (520, -250), scene.GoldFishClicked, click: false).With(ObjectSound.WaterDrop);
        scene.goldFish = SceneKit.Clips(fish.Object, auto: false, new AnimationClip("GoldFishJump")
            .Position("", (0f, new Vector3(520, -250, 0)), (0.5f, new Vector3(620, 40, 0)), (1f, new Vector3(720, -250, 0)),
                (1.01f, new Vector3(520, -250, 0)))
            .Rotation("", (0f, 30f), (0.5f, 0f), (1f, -40f), (1.01f, 0f)));

        var octopus = room.Button("Octopus", "sea_octopus", (-380, -260), scene.OctupusClicked, click: false).With(ObjectSound.Octopus);
        scene.octupus = OctopusClips(octopus.Object, -380, -260);

        room.Item("SurfboardRed", "surf_board_red", (-200, -420), scale: 0.6f);
        room.Item("SurfboardYellow", "surf_board_yellow", (250, -420), scale: 0.6f);
        BackTo(room, SceneNames.Beach);
        // The stars hide in the sky and at the sea's edges, off the surfers' runs (the first turns
        // round just where a star would sit on the wall of a room).
        room.StarHidingPlaces(new[] { (-720f, 330f), (-400f, 330f), (-660f, 60f) }, new[] { (280f, 330f), (700f, 330f), (760f, 80f) });
        room.ItemBar("sea_shell_blue", "sea_starfish", "toy_beach_ball", "drink_tropical", "food_ice_cream_cone");
    }

    /// <summary>The octopus's three clips: up out of the water to wave, back down, and floating idle.</summary>
    public static ClipAnimation OctopusClips(SceneObject octopus, float x, float y, float rise = 220)
    {
        Vector3 At(float dy) => new(x, y + dy, 0);
        var up = new AnimationClip(Octopus.Out)
            .Position("", (0f, At(0)), (0.6f, At(rise)), (8f, At(rise)))
            .Rotation("", (0.6f, 0f), (1f, 12f), (1.4f, -12f), (1.8f, 12f), (2.2f, 0f));
        var back = new AnimationClip(Octopus.Back_).Position("", (0f, At(rise)), (1.5f, At(0)));
        var idle = new AnimationClip(Octopus.Idle_, WrapMode.Loop).Position("", (0f, At(0)), (1f, At(15)), (2f, At(0)));
        var clips = SceneKit.Clips(octopus, auto: true, idle, up, back);
        return clips;
    }
}
