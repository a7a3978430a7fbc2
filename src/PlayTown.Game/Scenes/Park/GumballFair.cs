using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The gum ball fair: a lion, a monkey and a clown that move when tapped; a gum ball machine that
/// rolls one ball out of its chute per tap, to carry away; and the magic box that pops a joker out.
/// </summary>
public static class GumballFair
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_attractions");
        var scene = e.CreateObject("GumballFair", k.Props).AddComponent<Scene5>();

        var nod = new AnimationClip("Nod", WrapMode.Loop).Rotation("", (0f, 0f), (0.3f, 12f), (0.6f, 0f), (0.9f, -12f), (1.2f, 0f));
        var hop = new AnimationClip("Hop", WrapMode.Loop).Scale("", (0f, new Vector3(0.8f, 0.8f, 1)), (0.3f, new Vector3(0.9f, 0.7f, 1)),
            (0.6f, new Vector3(0.8f, 0.8f, 1)));
        var spin = new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (1f, 360f));
        scene._animation = new[]
        {
            Figure(e, k, scene, 0, "Lion", "park_lion", -740, -30, 0.8f, nod),
            Figure(e, k, scene, 1, "Monkey", "park_monkey", -540, -30, 0.8f, hop),
            Figure(e, k, scene, 2, "Clown", "park_joker", 0, -30, 0.8f, spin),
        };

        // The gum ball machine: the balls sit in its glass; each tap lets the first one roll down the chute.
        SceneKit.Deco(e, k.Props, "GumMachine", "park_gum_machine", 560, -130, 0.8f);
        var machine = e.Button(k.Props, "GumKnob", null, 560, -214, scene.GumMachineClicked);
        var knob = machine.Object.GetComponent<Image>()!;
        knob.Size = new Vector2(160, 90);
        knob.Color = Color.Clear;
        machine.FingerSized();
        var container = e.CreateObject("GumBalls", k.Props).At(560, -153);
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
        k.Surface("MachineFoot", at: (560, -380), width: 260, height: 24);

        // The magic box.
        var box = e.CreateObject("MagicBox", k.Props).At(-200, -330);
        var magic = box.AddComponent<MagicBoxController>();
        var baseBtn = e.Button(box, "BoxBase", "gift_box_base", 0, 0, magic.BoxClicked);
        var lidBtn = e.Button(box, "BoxLid", "gift_box_lid", 0, 95, magic.BoxClicked);
        magic.boxBtn = baseBtn;
        magic.boxBtn2 = lidBtn;
        magic.boxLid = lidBtn.Object.GetComponent<Image>();
        magic.joker1 = SceneKit.Deco(e, box, "Joker1", "park_joker", 0, 200, 0.9f).Object.Inactive();
        magic.joker2 = SceneKit.Deco(e, box, "Joker2", "park_joker_card", 0, 200, 0.9f).Object.Inactive();

        ParkParts.BackToEntrance(k);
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
