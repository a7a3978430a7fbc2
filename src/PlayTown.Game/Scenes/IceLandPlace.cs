using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using static PlayTown.Game.Scenes.OutdoorParts;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The ice land: a girl who walks out to pick ice, a hammer that cracks the ice block with a turtle
/// frozen inside (the second hit frees it), an ice ball that jumps when pressed, a seal, a polar
/// bear and a big snowflake to tap, a penguin on the pond, and signs to the skating rink and the
/// snowman field.
/// </summary>
public static class IceLandPlace
{
    public static void Build(Engine e)
    {
        var (room, scene) = Place<IceLandScene>(e, "bg_ice_land");
        Cloud(room, "Cloud1", (-420, 320));
        Cloud(room, "Cloud2", (380, 300), 0.7f);

        // Tap toys that play and stop their clips.
        var seal = new AnimationClip("SealClap", WrapMode.Loop)
            .Position("", (0f, new Vector3(-560, -120, 0)), (0.25f, new Vector3(-560, -80, 0)), (0.5f, new Vector3(-560, -120, 0)))
            .Rotation("", (0f, 0f), (0.25f, 10f), (0.5f, 0f));
        var bear = new AnimationClip("BearRock", WrapMode.Loop).Rotation("", (0f, 0f), (0.4f, -12f), (0.8f, 12f), (1.2f, 0f));
        var flake = new AnimationClip("FlakeSpin", WrapMode.Loop).Rotation("", (0f, 0f), (2f, 360f));
        (string Name, string Sprite, (float, float) At, float Scale, AnimationClip Clip)[] toys =
        {
            ("Seal", "winter_seal", (-560, -120), 0.8f, seal), ("PolarBear", "winter_polar_bear", (120, -40), 0.7f, bear),
            ("SnowFlake", "weather_snowflake", (560, 270), 0.9f, flake),
        };
        for (int i = 0; i < toys.Length; i++)
        {
            var (name, sprite, at, scale, clip) = toys[i];
            var b = TapToy(room, name, sprite, at, scene.PlayAnimation, i, scale);
            b.AddTap(() => SoundManager.Instance?.PlayCartoon());
            scene.anim.Add(SceneKit.Clips(b.Object, auto: false, clip));
        }

        scene.girl = IceGirl(room, scene);
        HammerAndTurtle(room);

        // The ice ball: a press pushes it off in any direction.
        var ball = room.Item("IceBall", "winter_ice_ball", (160, -340), tag: Tags.WaterItems, scale: 0.7f);
        ball.GetComponent<Body>()!.GravityScale = 1;
        ball.GetComponent<Body>()!.Mass = 0.5f;
        ball.AddComponent<IceBallForce>();

        var penguin = room.Button("Penguin", "animal_penguin", (-100, -380), () => { }, click: false);
        var waddle = Walker(penguin.Object, -420, 40, 120); // on the pond left of the ice ball, which he would pass under
        penguin.AddTap(waddle.ChangeDirection).With(ObjectSound.Toy);
        penguin.Object.Transform.Rock(8, 0.3f);

        room.GoSign("GoSkating", "winter_sign_skating", (780, 70), SceneNames.IceSkating, 0.7f);
        room.GoSign("GoSnowMan", "winter_sign_snowman", (770, -150), SceneNames.SnowMan, 0.7f); // clear of the hammer

        room.Item("Sled", "toy_sled", (700, -400), tag: Tags.Toys, scale: 0.8f); // on the snow by the pond, off the penguin's waddle
        room.ItemBar("snowman_head", "ice_block", "weather_snowflake", "food_shaved_ice");
    }

    /// <summary>
    /// The girl who picks ice: she waits a moment, walks left, turns (pick away), walks right to
    /// the ice rock, stops and swings her pick (it shows again), and walks on when her clip ends.
    /// A tap stops her, another sends her on.
    /// </summary>
    private static Animator IceGirl(Room room, IceLandScene scene)
    {
        var e = room.Engine;
        var girl = e.CreateObject("IceGirl", room.Props).At(-300, -250).Scaled(0.75f);
        var who = Figure(e, girl, "adultGirl1", "IceGirlFigure");
        var art = Characters.All(e)["adultGirl1"];
        var hand = art.Local(art.HandHold);
        var pick = room.Picture("IcePick", "winter_ice_pick", (hand.X, hand.Y + 40), parent: girl);
        pick.RaycastTarget = false;
        pick.Enabled = false;
        var tap = TapSpot(room, "GirlTap", (0, 170), new Vector2(220, 400), parent: girl);
        room.Deco("IceRock", "ice_block", (-90, -330), 0.45f);

        var walker = girl.AddComponent<GirlCharMove>();
        walker.Left_X_Pos = -720;
        walker.Right_X_Pos = -250;
        walker.MovingSpeed = 160;
        walker.tempScale = girl.Transform.LocalScale.X;
        walker.toolice = pick;

        var wait = new AnimationClip("GirlWait").Event(1f, nameof(GirlCharMove.MovingStart));
        var walk = new AnimationClip("GirlWalk", WrapMode.Loop)
            .Position(who.Name, (0f, Vector3.Zero), (0.2f, new Vector3(0, 10, 0)), (0.4f, Vector3.Zero));
        var chip = new AnimationClip("GirlPick")
            .Rotation("IcePick", (0f, 0f), (0.3f, 50f), (0.5f, -30f), (0.8f, 50f), (1f, -30f), (1.3f, 0f))
            .Event(0f, nameof(GirlCharMove.PickIce2))
            .Event(1.4f, nameof(GirlCharMove.MovingStart));
        var anim = girl.AddComponent<Animator>();
        anim.Controller = new AnimatorController("IceGirl").Trigger("PickIce")
            .State("Wait", wait).State("Walk", walk).State("Pick", chip)
            .Transition("Wait", "Walk", 1f)
            .Transition("Walk", "Pick", AnimatorCondition.Trigger("PickIce"))
            .Transition("Pick", "Walk", 1f);
        tap.Object.AddComponent<Button>().AddTap(scene.GirlClicked);
        return anim;
    }

    /// <summary>The ice block with a turtle frozen inside, and the hammer beside it.</summary>
    private static void HammerAndTurtle(Room room)
    {
        var e = room.Engine;
        var turtle = room.Picture("FrozenTurtle", "sea_turtle", (480, -300));
        turtle.Color = new Color(0.55f, 0.75f, 1f, 0.75f);
        var hop = new AnimationClip("TurtleHop")
            .Position("", (0f, new Vector3(480, -300, 0)), (0.25f, new Vector3(480, -220, 0)), (0.5f, new Vector3(480, -300, 0)),
                (0.75f, new Vector3(480, -250, 0)), (1f, new Vector3(480, -300, 0)));
        var turtleClip = SceneKit.Clips(turtle.Object, auto: false, hop);
        var cheer = room.Voice(turtle.Object, SoundNames.Celebration);
        var turtleButton = turtle.Object.AddComponent<Button>();
        turtleButton.AddTap(() => turtleClip.Play()).AddTap(cheer.Play);
        turtleButton.Enabled = false;

        var ice = room.Picture("IceBlock", "ice_block", (480, -290));
        ice.Object.Scaled(0.9f);
        ice.RaycastTarget = false;
        var crack = room.Picture("IceCrack", "winter_crack", (0, 10), parent: ice.Object);
        crack.RaycastTarget = false;
        crack.Object.Scaled(0.2f);

        var chips = e.CreateObject("IceChips", room.Props).At(480, -250).Inactive();
        ParticleEffect Burst(SceneObject on, int count, float speed)
        {
            // Ice chips thrown all round: the celebration's burst, smaller and whiter.
            return room.Particles(on, ParticleSettings.Burst with
            {
                Sprite = "fx_sparkle_white", Duration = 1f, Bursts = [new ParticleBurst(0, count)], Lifetime = new FloatRange(0.4f, 0.8f),
                Speed = new FloatRange(speed * 0.5f, speed), Gravity = -600, Size = new FloatRange(18, 34),
            });
        }
        Burst(chips, 12, 380);
        var breakSpot = e.CreateObject("IceBreak", room.Props).At(480, -290);
        var breaking = Burst(breakSpot, 40, 700);
        breaking.PlayOnEnable = false;

        var hammer = room.Picture("Hammer", "item_hammer_tool", (640, -190));
        hammer.Pivot = new Vector2(0.8f, 0.1f);
        hammer.Object.Scaled(1.1f);
        var hit = hammer.Object.AddComponent<HammerIceHit>();
        hit.ice = ice;
        hit.crack = crack;
        hit.turtle = turtle;
        hit.hammerIcehit = e.Assets.Clip(SoundNames.IceCrack);
        hit.hitParticle = chips;
        hit.breakParticle = breaking;
        hammer.Object.AddComponent<AudioSource>();
        var swing = new AnimationClip("HammerSwing")
            .Rotation("", (0f, 0f), (0.2f, -30f), (0.4f, 55f), (0.7f, 0f))
            .Event(0.4f, nameof(HammerIceHit.HammerHitSound));
        SceneKit.Clips(hammer.Object, auto: false, swing);
        hammer.Object.AddComponent<Button>().AddTap(hit.HammerHit);
    }
}
