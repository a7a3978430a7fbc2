using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The sweet stall and its little circus ring: a lion, a monkey and a clown on drums that move
/// when tapped; a gum ball machine that rolls one ball out of its chute per tap, to carry away; the
/// magic box that pops a joker out; a stand of sweets to take, balloons, pennants and turning
/// lollipops.
/// </summary>
public static class GumballFair
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_fair_sweets");
        var scene = e.CreateObject("GumballFair", k.Props).AddComponent<Scene5>();

        var nod = new AnimationClip("Nod", WrapMode.Loop).Rotation("", (0f, 0f), (0.3f, 12f), (0.6f, 0f), (0.9f, -12f), (1.2f, 0f));
        var hop = new AnimationClip("Hop", WrapMode.Loop).Scale("", (0f, new Vector3(0.8f, 0.8f, 1)), (0.3f, new Vector3(0.9f, 0.7f, 1)),
            (0.6f, new Vector3(0.8f, 0.8f, 1)));
        var spin = new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (1f, 360f));
        // The little circus ring: the lion, the monkey and the clown each on a drum on the ring's stage.
        const float stage = -400f;
        (string Name, string Sprite, float X, float H, string Drum, AnimationClip Clip)[] acts =
        [
            ("Lion", "park_lion", -680, 220, "fair_drum_red", nod),
            ("Monkey", "park_monkey", -500, 182, "fair_drum_blue", hop),
            ("Clown", "park_joker", -330, 186, "fair_drum_green", spin),
        ];
        scene._animation = acts.Select((a, i) =>
        {
            var drum = ParkParts.Stand(k, a.Name + "Drum", a.Drum, a.X, stage, 160, 0.65f);
            float top = ParkParts.PointIn(drum, 120, 30).Y;
            return Figure(e, k, scene, i, a.Name, a.Sprite, a.X, top + a.H * 0.8f / 2, 0.8f, a.Clip);
        }).ToArray();

        // The gum ball machine: the balls sit in its glass; each tap lets the first one roll down the chute.
        SceneKit.Deco(e, k.Props, "GumMachine", "park_gum_machine", 560, -190, 0.8f);
        var machine = e.Button(k.Props, "GumKnob", null, 560, -274, scene.GumMachineClicked);
        var knob = machine.Object.GetComponent<Image>()!;
        knob.Size = new Vector2(160, 90);
        knob.Color = Color.Clear;
        machine.FingerSized();
        var container = e.CreateObject("GumBalls", k.Props).At(560, -213);
        string[] colours = { "red", "blue", "yellow", "green", "pink", "red", "yellow", "blue" };
        for (int i = 0; i < colours.Length; i++)
        {
            float x = -70 + (i % 4) * 46, y = 80 + (i / 4) * 56 + (i % 2) * 10;
            var ball = k.Item("GumBall", "park_gum_" + colours[i], at: (x, y), parent: container, scale: 0.8f);
            ball.GetComponent<BoxCollider>()!.Enabled = false;
            // asleep until a child takes it, so the balls that rolled out lie still in a heap
            ball.GetComponent<Body>()!.Simulated = false;
        }
        scene.gumContainer = container.Transform;
        k.Surface("MachineFoot", at: (560, -440), width: 260, height: 24);

        // The magic box.
        var box = e.CreateObject("MagicBox", k.Props).At(-130, -345); // on the floor by the ring
        var magic = box.AddComponent<MagicBoxController>();
        var baseBtn = e.Button(box, "BoxBase", "gift_box_base", 0, 0, magic.BoxClicked);
        var lidBtn = e.Button(box, "BoxLid", "gift_box_lid", 0, 95, magic.BoxClicked);
        magic.boxBtn = baseBtn;
        magic.boxBtn2 = lidBtn;
        magic.boxLid = lidBtn.Object.GetComponent<Image>();
        magic.joker1 = SceneKit.Deco(e, box, "Joker1", "park_joker", 0, 200, 0.9f).Object.Inactive();
        magic.joker2 = SceneKit.Deco(e, box, "Joker2", "park_joker_card", 0, 200, 0.9f).Object.Inactive();

        // A sweet stand by the stall with sweets to take, lollipops turning on the stall's roof.
        ParkParts.PrizeStand(k, "SweetStand", 220, 0.5f, (name, sprite, at) => k.Food(name, sprite, at),
            ("Standfood_cupcake", "food_cupcake", 140, 0), ("Standfood_donut", "food_donut", 260, 0), ("Standfood_lollipop", "food_lollipop", 380, 0),
            ("Standfood_cookie", "food_cookie", 140, 1), ("Standfood_chocolate", "food_chocolate", 260, 1), ("Standfood_candy", "food_candy", 380, 1));
        foreach (var (name, x) in new[] { ("LollipopLeft", 90f), ("LollipopRight", 760f) })
            k.Deco(name, "food_lollipop", at: (x, 250), scale: 0.9f).Object.Transform.Spin(6f);
        ParkParts.Balloons(k, "Balloon", -90, 150, 0.5f, "blue", "red", "green");
        ParkParts.Pennants(k, "PennantsLeft", "fair_pennants", -480, 325, 0.6f);
        ParkParts.Pennants(k, "PennantsRight", "fair_pennants_warm", 420, 325, 0.6f, seconds: 2.6f);

        ParkParts.BackToEntrance(k, 830, 60); // on the stall's wall, under the trophy

        // More for the ring and the stall (after the old things, so what a visit remembers keeps its
        // order): balloons tied up in the ring's arch, sweets between the lollipops on the stall's
        // low shelf, and a lamp by the magic box.
        ParkParts.Balloons(k, "RingBalloon", -560, 190, 0.45f, "green", "red", "blue");
        const float shelf = -80f; // the top of the stall's low shelf, between the painted lollipops
        k.Surface("LowShelf", at: (270, shelf - 10), width: 300, height: 20);
        foreach (var (name, sprite, x) in new[] { ("ShelfCupcake", "food_cupcake", 200f), ("ShelfDonut", "food_donut", 340f) })
        {
            var sweet = k.Food(name, sprite, at: (x, 0));
            sweet.Scaled(0.6f);
            sweet.At(x, shelf + sweet.GetComponent<Image>()!.Size.Y * 0.6f / 2 + 2);
        }
        ParkParts.Lamp(k, "Lamp", 35, scale: 0.6f, lit: true);
        // a prize teddy sat on the floor by the gum ball machine, to take home
        k.Item("PrizeTeddy", "toy_teddy", at: (735, ParkParts.Floor + 127 * 0.6f / 2), tag: Tags.Toys, scale: 0.6f);
        // the ring's toys on the sawdust in front of the drums
        k.Item("RingBall", "toy_ball", at: (-590, ParkParts.Floor + 103 * 0.55f / 2), tag: Tags.Toys, scale: 0.55f);
        k.Item("RingDuck", "toy_duck", at: (-415, ParkParts.Floor + 40), tag: Tags.Toys, scale: 0.55f);
        k.ItemBar("food_candy", "food_lollipop", "toy_balloon", "food_popcorn");
        ParkParts.ShareBar(k);
    }

    private static ClipAnimation Figure(Engine e, Room k, Scene5 scene, int index, string name, string sprite, float x, float y,
        float scale, AnimationClip clip)
    {
        var b = e.Button(k.Props, name, sprite, x, y, scene.AnimationPlay, index);
        b.Object.Scaled(scale);
        return SceneKit.Clips(b.Object, auto: false, clip);
    }
}
