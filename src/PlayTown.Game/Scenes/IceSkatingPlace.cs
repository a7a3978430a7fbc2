using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using static PlayTown.Game.Scenes.OutdoorParts;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The skating rink: a camp fire to put out and light again, a ski lift with its switch, two cars
/// and a skateboard that cross the ice the way they face, a penguin that skates when tapped, a
/// turtle that spins, trees that shake, and the arrow back to the ice land.
/// </summary>
public static class IceSkatingPlace
{
    public static void Build(Engine e)
    {
        var (room, scene) = Place<IceSkatingScene>(e, "bg_ice_skating");
        Cloud(room, "Cloud1", (-300, 330));
        Cloud(room, "Cloud2", (300, 280), 0.7f);

        // The fire's picture goes out with it, so the tap lands on the spot around it.
        var spot = TapSpot(room, "CampFire", (-800, -70), new Vector2(170, 170));
        spot.Object.AddComponent<Button>().AddTap(scene.FireBtnClicked);
        var fire = room.Deco("Flames", "lake_fire_0", (0, 0), 0.6f, parent: spot.Object);
        scene.fire = fire;
        scene.fireAnim = Frames(e, "lake_fire", 4);
        room.Voice(fire.Object, SoundNames.Fire, loop: true).PlayOnEnable = true;
        var smoke = e.CreateObject("FireSmoke", room.Props).At(-800, 20).Inactive();
        room.Particles(smoke, ParticleSettings.Smoke);
        scene.smokeParticle = smoke;

        SkiLift(room, scene);

        scene.car1 = Vehicle(room, "Car1", "car_red", -300, 560, 0.55f, "IceCar1", "IceCar1Up", scene.Car1Clicked);
        scene.car2 = Vehicle(room, "Car2", "car_blue", -430, -560, 0.55f, "IceCar2", "IceCar2Up", scene.Car2Clicked, faceLeft: false);
        scene.skateBoard = Vehicle(room, "SkateBoard", "toy_skateboard", -200, 300, 0.8f, "SkateBoard1", "SkateBoardUp1",
            scene.SkateBoardClicked, nativeRight: false);

        // The penguin skates to and fro while its clip plays.
        var penguin = room.Button("Penguin", "animal_penguin", (0, -360), scene.PeguinClicked, click: false).With(ObjectSound.Toy);
        var skate = new AnimationClip("PenguinSkate", WrapMode.Loop).Rotation("", (0f, -10f), (0.4f, 10f), (0.8f, -10f));
        scene.peguin = SceneKit.Clips(penguin.Object, auto: false, skate);
        Walker(penguin.Object, -650, 650, 220).Enabled = false;

        var turtle = room.Button("Turtle", "sea_turtle", (560, -420), scene.TurtleClicked, 0.9f, click: false).With(ObjectSound.ToyFrog);
        scene.turtle = SceneKit.Clips(turtle.Object, auto: false, new AnimationClip("TurtleSpin").Rotation("", (0f, 0f), (1f, 360f)));

        (float X, float Y, float S)[] trees = { (-620, 110, 0.8f), (-470, 80, 0.65f), (-330, 120, 0.75f) };
        for (int i = 0; i < trees.Length; i++)
        {
            var (x, y, s) = trees[i];
            var tree = TapToy(room, "Tree" + i, "winter_fir", (x, y), scene.TreeClicked, i, s);
            tree.With(ObjectSound.Umbrella);
            var shake = new AnimationClip("TreeShake").Rotation("", (0f, 0f), (0.15f, 8f), (0.3f, -8f), (0.45f, 5f), (0.6f, 0f));
            scene.trees.Add(SceneKit.Clips(tree.Object, auto: false, shake));
        }

        BackTo(room, SceneNames.IceLand);
        room.ItemBar("toy_sled", "food_shaved_ice", "winter_cap", "weather_snowflake");
    }

    /// <summary>
    /// A car or board that crosses the rink when tapped: facing left (its own positive x scale) it
    /// drives to the left end and turns, facing right it drives back to the right end and turns.
    /// </summary>
    private static ClipAnimation Vehicle(Room room, string name, string sprite, float y, float startX, float scale,
        string leftClip, string rightClip, Action onTap, bool faceLeft = true, bool nativeRight = true)
    {
        var e = room.Engine;
        float leftX = -560, rightX = 560;
        var root = e.CreateObject(name, room.Props).At(faceLeft ? rightX : leftX, y);
        root.Transform.LocalScale = new Vector3(faceLeft ? scale : -scale, scale, 1);
        var body = room.Button(name + "Body", sprite, (0, 0), onTap, click: false, parent: root);
        // The picture faces left at a positive scale of the car.
        if (nativeRight) body.Object.Transform.LocalScale = new Vector3(-1, 1, 1);
        var horn = room.Voice(root, SoundNames.CarHorn);
        body.AddTap(horn.Play);
        var l = new Vector3(scale, scale, 1);
        var r = new Vector3(-scale, scale, 1);
        var toLeft = new AnimationClip(leftClip)
            .Position("", (0f, new Vector3(rightX, y, 0)), (2.5f, new Vector3(leftX, y, 0)))
            .Scale("", (0f, l), (2.5f, l), (2.6f, r));
        var toRight = new AnimationClip(rightClip)
            .Position("", (0f, new Vector3(leftX, y, 0)), (2.5f, new Vector3(rightX, y, 0)))
            .Scale("", (0f, r), (2.5f, r), (2.6f, l));
        return SceneKit.Clips(root, auto: false, toLeft, toRight);
    }

    /// <summary>The ski lift up the slope: two wheels, the cable, two chairs and the switch.</summary>
    private static void SkiLift(Room room, IceSkatingScene scene)
    {
        var e = room.Engine;
        // The bottom station stands on the bank at the slope's foot, behind the rink, not on the ice.
        var bottom = new Vector2(-60, 90);
        var top = new Vector2(700, 330);
        foreach (var (n, at) in new[] { ("TowerBottom", bottom), ("TowerTop", top) })
            room.Deco(n, "winter_lift_tower", (at.X, at.Y - 100), 0.5f);
        var d = top - bottom;
        var cable = room.Picture("LiftCable", null, ((bottom.X + top.X) / 2, (bottom.Y + top.Y) / 2));
        cable.Size = new Vector2(d.Length(), 6);
        cable.Color = new Color(0.37f, 0.42f, 0.47f);
        cable.RaycastTarget = false;
        cable.Object.Rotated(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        foreach (var (n, at) in new[] { ("WheelBottom", bottom), ("WheelTop", top) })
            scene.liftCircle.Add(room.Deco(n, "winter_lift_wheel", (at.X, at.Y), 0.5f).Object);

        var chairs = e.CreateObject("LiftChairs", room.Props);
        Vector3 P(float t) => new(bottom.X + d.X * t, bottom.Y + d.Y * t, 0);
        var c1 = room.Deco("LiftChair1", "winter_lift_chair_red", (P(0).X, P(0).Y), 0.6f, parent: chairs);
        var c2 = room.Deco("LiftChair2", "winter_lift_chair_blue", (P(0.5f).X, P(0.5f).Y), 0.6f, parent: chairs);
        c1.Pivot = c2.Pivot = new Vector2(0.5f, 1f);
        var ride = new AnimationClip("LiftRide", WrapMode.Loop)
            .Position("LiftChair1", (0f, P(0)), (8f, P(1)))
            .Position("LiftChair2", (0f, P(0.5f)), (4f, P(1)), (4.01f, P(0)), (8f, P(0.5f)));
        scene.liftAnim = SceneKit.Clips(chairs, auto: false, ride);
        room.Voice(chairs, SoundNames.SkiLift, loop: true);

        var sw = TapSpot(room, "LiftSwitch", (-200, -60), new Vector2(140, 140)); // on the snow by the station
        sw.Object.AddComponent<Button>().AddTap(scene.LiftBtnClicked).AddTap(() => SoundManager.Instance?.playClick());
        var on = room.Deco("LiftOn", "winter_switch_on", (0, 0), 0.85f, parent: sw.Object);
        var off = room.Deco("LiftOff", "winter_switch_off", (0, 0), 0.85f, parent: sw.Object);
        on.Enabled = false;
        scene.liftOn = on;
        scene.liftOff = off;
    }
}
