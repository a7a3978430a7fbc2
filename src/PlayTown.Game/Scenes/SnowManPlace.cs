using System.Numerics;
using PlayTown.Game.Outdoor;
using static PlayTown.Game.Scenes.OutdoorParts;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The snowman field: a snowman of two balls waits for its head, arms, two scarf pieces and cap,
/// which lie in the snow; each one dropped on it takes its place (the cap and the scarf wrap once
/// the head is on), and the finished snowman dances. A magic star calls the snow fairy, a polar
/// bear rolls a snow ball, a skier slides about.
/// </summary>
public static class SnowManPlace
{
    /// <summary>The loose pieces and where each sits on the snowman (its own space).</summary>
    public static readonly (string Name, string Sprite, float X, float Y, float Scale)[] Parts =
    {
        ("UperBody", "snowman_head", 0, 250, 1f), ("Arms", "winter_arms", 0, 160, 0.9f),
        ("SkarfPart1", "winter_scarf_1", 45, 120, 0.8f), ("SkarfPart2", "winter_scarf_2", 0, 195, 0.8f),
        ("Cap", "winter_cap", 0, 355, 0.8f),
    };

    public static void Build(Engine e)
    {
        var (room, scene) = Place<SnowManScene>(e, "bg_snowman");
        Cloud(room, "Cloud1", (-500, 330));

        SnowMan(room);

        // anim[0]: the magic star; while it twinkles the snow fairy shows.
        var star = TapToy(room, "MagicStar", "star_glowing", (-620, 150), scene.PlayAnimations, 0, 0.9f);
        star.With(ObjectSound.Celebration);
        scene.anim.Add(SceneKit.Clips(star.Object, auto: false,
            new AnimationClip("StarTwinkle", WrapMode.Loop).Rotation("", (0f, -15f), (0.5f, 15f), (1f, -15f))
                .Scale("", (0f, new Vector3(0.9f, 0.9f, 1)), (0.5f, new Vector3(1.1f, 1.1f, 1)), (1f, new Vector3(0.9f, 0.9f, 1)))));
        var fairy = room.Deco("SnowFairy", "winter_fairy", (-420, 230));
        fairy.Color = fairy.Color with { A = 0 };
        fairy.Object.Transform.Bob(270, 1.6f);
        scene.boyCharSnowFairy = fairy;

        // anim[1]: the polar bear who rolls a snow ball (the ball turns while he walks).
        var bear = e.CreateObject("BallRoller", room.Props).At(450, -330).Scaled(0.8f);
        TapToy(room, "PolarBear", "winter_polar_bear", (60, 20), scene.PlayAnimations, 1, parent: bear);
        var ball = room.Deco("SnowBall", "winter_snow_ball", (-150, -55), 0.9f, parent: bear); // on the snow before his nose
        scene.snowBall = ball.Object;
        scene.anim.Add(SceneKit.Clips(bear, auto: false,
            new AnimationClip("BearPush", WrapMode.Loop).Rotation("PolarBear", (0f, -6f), (0.4f, 6f), (0.8f, -6f))));
        Walker(bear, 250, 760, 110).Enabled = false;

        // anim[2]: the skier, one of the town's people on skis, who slides across the snow.
        var skier = e.CreateObject("Skier", room.Props).At(-480, -150).Scaled(0.55f);
        var figure = Figure(e, skier, "adultBoy1", "SkierFigure", 0, 40);
        figure.Object.Transform.LocalRotation = -8; // leaning into the run
        room.Deco("Skis", "winter_skis", (20, 0), parent: skier); // over the boots, as if buckled on
        var skierTap = TapSpot(room, "SkierTap", (0, 190), new Vector2(320, 440), parent: skier);
        skierTap.Object.AddComponent<Button>().AddTap(scene.PlayAnimations, 2);
        scene.anim.Add(SceneKit.Clips(skier, auto: false,
            new AnimationClip("SkierBob", WrapMode.Loop).Position("SkierFigure", (0f, new Vector3(0, 40, 0)), (0.3f, new Vector3(0, 52, 0)),
                (0.6f, new Vector3(0, 40, 0)))));
        Walker(skier, -720, -260, 260).Enabled = false; // on the snow left of the snowman

        // A chain of lights along the cabin's roof: they come on one by one, then blink.
        var chain = e.CreateObject("CabinLights", room.Props);
        var glow = chain.AddComponent<LightGlow>();
        string[] colours = { "red", "yellow", "blue", "green" };
        for (int i = 0; i < 8; i++)
        {
            var bulb = room.Deco("Bulb" + i, "winter_bulb_" + colours[i % 4], (525 + i * 44, 122 - (i % 2) * 6), 0.7f, parent: chain);
            bulb.Enabled = false;
            glow.controllerGlow.Add(bulb);
        }

        BackTo(room, SceneNames.IceLand);
        room.ItemBar("weather_snowflake", "food_shaved_ice", "toy_sled");
    }

    /// <summary>The snowman and its loose pieces lying in the snow.</summary>
    private static void SnowMan(Room room)
    {
        var e = room.Engine;
        var man = e.CreateObject("SnowMan", room.Props).At(-60, -330).Tagged(Tags.Surface);
        var hit = man.AddComponent<Image>();
        hit.Size = new Vector2(300, 560);
        hit.Pivot = new Vector2(0.5f, 0.1f);
        hit.Color = Color.Clear;
        // The trigger starts above the snow, so a piece dropped too early falls out of it and can be brought again.
        man.Add<BoxCollider>(c => { c.Size = new Vector2(260, 400); c.Offset = new Vector2(0, 230); c.IsTrigger = true; });
        room.Deco("Bottom", "snowman_bottom", (0, 0), parent: man);
        room.Deco("Middle", "snowman_middle", (0, 170), 0.85f, parent: man);
        var builder = man.AddComponent<SnowManColliderController>();
        var manButton = man.AddComponent<Button>().AddTap(builder.PlayAnimation);
        manButton.Enabled = false;

        foreach (var (name, sprite, x, y, scale) in Parts)
        {
            var part = room.Deco(name, sprite, (x, y), scale, parent: man);
            part.Object.SetActive(false);
            builder.parts.Add(part.Object);
            if (name == "UperBody")
            {
                builder.uperBody = part.Object;
                part.RaycastTarget = true;
                part.Object.AddComponent<Button>().AddTap(builder.PlayAnimation).Enabled = false;
            }
        }
        // Cap and scarf wrap sit on the head: drawn over it.
        foreach (var n in new[] { "SkarfPart2", "Cap" }) builder.parts.First(p => p.Name == n).Transform.SetAsLastSibling();

        builder.myAnimation = SceneKit.Clips(man, auto: false, new AnimationClip("SnowManDance")
            .Rotation("", (0f, 0f), (0.25f, 8f), (0.5f, -8f), (0.75f, 8f), (1f, -8f), (1.25f, 0f))
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(1.08f, 0.94f, 1)), (0.6f, Vector3.One), (0.9f, new Vector3(1.08f, 0.94f, 1)),
                (1.25f, Vector3.One)));

        // All on the snow, clear of the banner's strip at the bottom middle.
        (float X, float Y)[] lying = { (-560, -400), (-330, -410), (520, -415), (-700, -380), (-450, -390) };
        for (int i = 0; i < Parts.Length; i++)
        {
            var (name, sprite, _, _, scale) = Parts[i];
            room.Item(name, sprite, lying[i], scale: scale * 0.8f);
        }
    }
}
