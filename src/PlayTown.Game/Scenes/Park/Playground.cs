using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The playground: a toy train whose engine and wagons take the parts from the shelf, a trampoline
/// that boings everything dropped on it, and two slides that carry a toy down to their feet.
/// </summary>
public static class Playground
{
    // Where each part waits on the shelf and goes back to once it is on the train.
    private static readonly (string Name, string Tag, string Sprite)[] Parts =
    {
        ("ToyTrain", "Engine", "park_engine_red"), ("ToyTrain2", "Engine", "park_engine_blue"), ("ToyTrain3", "Engine", "park_engine_green"),
        ("CenterRed", "TrainBox", "park_wagon_red"), ("CenterYellow", "TrainBox", "park_wagon_yellow"), ("Center3", "TrainBox", "park_wagon_blue"),
        ("Center1", "TrainBox", "park_wagon_green"), ("End1", "TrainBox", "park_wagon_green"), ("End2", "TrainBox", "park_wagon_orange"),
        ("End3", "TrainBox", "park_wagon_blue"),
    };

    /// <summary>Where the train table's legs stand: the grass in front of the hills.</summary>
    private const float TableFoot = -205f;

    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");

        // The table of train parts: its top on four legs that stand on the grass.
        foreach (var x in new[] { -180f, 110f, 410f, 700f })
        {
            var leg = SceneKit.Deco(e, k.Props, "TableLeg", "park_table_leg", x, 90);
            leg.Pivot = new Vector2(0.5f, 1f);
            leg.Size = new Vector2(34, 90 - TableFoot);
        }
        SceneKit.Deco(e, k.Props, "Shelf", "park_shelf", 260, 95, 1.45f);
        k.Surface("ShelfTop", at: (260, 105), width: 1000, height: 24);
        var spots = new Vector2[9];
        for (int i = 0; i < Parts.Length; i++)
        {
            var (name, tag, sprite) = Parts[i];
            float x = -200 + Math.Min(i, 8) * 108 + (i == 9 ? 40 : 0);
            var part = k.Item(name, sprite, at: (x, 150), tag: tag, scale: 0.45f);
            if (i < 9) spots[i] = new Vector2(x, 150);
        }
        // the table's order: engines 0-2, then CenterRed, CenterYellow, Center3 and End3, Center1, End1, End2
        var positions = new[] { spots[0], spots[1], spots[2], spots[3], spots[4], spots[5], spots[6], spots[7], spots[8] };

        // The track with its engine place and three wagon places.
        SceneKit.Deco(e, k.Props, "Rails", "park_rails", 450, -395);
        var engines = new[] { "park_engine_green", "park_engine_blue", "park_engine_red" }.Select(e.Assets.Sprite).ToArray();
        var boxes = new[] { "park_wagon_blue", "park_wagon_purple", "park_wagon_pink", "park_wagon_yellow", "park_wagon_orange",
            "park_wagon_red", "park_wagon_green" }.Select(e.Assets.Sprite).ToArray();
        Slot(e, k, "Enginr", "park_slot_engine", 110, engines, boxes, positions);
        for (int i = 1; i <= 3; i++) Slot(e, k, "Boggi" + i, "park_slot_wagon", 110 + i * 205, engines, boxes, positions);

        // The deck with its two slides, and the trampoline in front.
        SceneKit.Deco(e, k.Props, "Deck", "park_deck", -580, -70, 1f);
        k.Surface("DeckTop", at: (-580, -52), width: 760, height: 30);
        var big = (Top: new Vector3(170, 210, 0), Foot: new Vector3(-270, -215, 0));
        var small = (Top: new Vector3(80, 135, 0), Foot: new Vector3(-180, -140, 0));
        Slide(e, k, "Slide", "park_slide_big", -620, 124, 0.55f, big.Top, big.Foot);
        Slide(e, k, "SmallSlide", "park_slide_small", -404, 87, 0.5f, small.Top, small.Foot);
        // A rag doll slides down by its own animation, laughing (the slide plays its state).
        var doll = k.Item("Doll", "toy_dolls", at: (-330, -20), tag: "Character", scale: 0.7f);
        var ride = doll.AddComponent<Animator>();
        ride.Controller = new AnimatorController("Doll")
            .State("Idle", null)
            .State("CharacterBig", Down(big.Top, big.Foot))
            .State("CharacterSmallSlide", Down(small.Top, small.Foot))
            .Transition("CharacterBig", "Idle", 1f)
            .Transition("CharacterSmallSlide", "Idle", 1f);
        ride.Enabled = false;
        k.Item("Teddy", "toy_teddy", at: (-250, -20), tag: "Player", scale: 0.7f);
        k.Item("Duck", "toy_duck", at: (-420, -20), tag: "Player", scale: 0.7f);

        var tramp = e.Picture(k.Props, "Trampoline", "park_trampoline", -170, -370).Object.Tagged(Tags.Surface);
        tramp.Scaled(0.8f);
        tramp.Add<BoxCollider>(c => { c.Size = new Vector2(340, 40); c.Offset = new Vector2(0, 25); c.Bounciness = 0.85f; });
        var bounce = tramp.AddComponent<TrampolineCollider>();
        bounce.normal = e.Assets.Sprite("park_trampoline");
        bounce.jumping = e.Assets.Sprite("park_trampoline_jump");
        SceneKit.Voice(e, tramp, Sounds.SoundNames.Boing);
        k.Item("Ball", "toy_beach_ball", at: (-360, -380), tag: Tags.Toys, scale: 0.7f);

        ParkParts.BackToEntrance(k);
        k.ItemBar("toy_ball", "toy_balloon", "food_popcorn", "toy_kite", "toy_yoyo");
        ParkParts.ShareBar(k);
    }

    private static void Slot(Engine e, Room k, string name, string sprite, float x, Sprite[] engines, Sprite[] boxes, Vector2[] positions)
    {
        var slot = e.Picture(k.Props, name, sprite, x, -338); // its wheels on the rails
        slot.RaycastTarget = false;
        slot.Object.Scaled(0.9f);
        slot.Object.Tag = "Finish";
        slot.Object.Add<BoxCollider>(c => { c.Size = slot.Size * 0.9f; c.IsTrigger = true; });
        var train = slot.Object.AddComponent<TrainColliderController>();
        train.Engine = engines;
        train.Boxes = boxes;
        train.positions = positions;
    }

    private static AnimationClip Down(Vector3 top, Vector3 foot)
    {
        var mid = (top + foot) / 2 + new Vector3(-20, -30, 0);
        return new AnimationClip("Down").Position("", (0f, top), (0.5f, mid), (1.1f, foot + new Vector3(0, 60, 0)));
    }

    private static void Slide(Engine e, Room k, string name, string sprite, float x, float y, float scale, Vector3 top, Vector3 foot)
    {
        var img = e.Picture(k.Props, name, sprite, x, y);
        img.RaycastTarget = false;
        var slide = img.Object.Scaled(scale).Tagged("Finish");
        // the toy is dropped at the top of the chute
        slide.Add<BoxCollider>(c => { c.Size = new Vector2(200, 160); c.Offset = new Vector2(top.X, top.Y); c.IsTrigger = true; });
        var mid = (top + foot) / 2 + new Vector3(-20, -30, 0);
        var down = new AnimationClip("SlideDown")
            .Position(SlideController.Rider, (0f, top), (0.5f, mid), (1.1f, foot))
            .Rotation(SlideController.Rider, (0f, 0f), (0.5f, 25f), (1.1f, 0f))
            .Event(1.15f, nameof(SlideController.EnableBallCollider));
        SceneKit.Clips(slide, auto: false, down);
        slide.AddComponent<SlideController>();
    }
}
