using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The cafeteria: the main door, an oven that bakes the bread put into it, a coffee machine that
/// fills the cup standing under it, a juicer that squeezes the fruit put into its jug, a popcorn
/// cart with a seat for one, a round table with food and drinks, and two chairs.
/// </summary>
public static class CafeteriaPlace
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_cafeteria");
        var cafe = e.CreateObject("Cafeteria", room.Props).AddComponent<Home.Cafeteria>();
        Door(room, cafe);
        Oven(room, cafe);
        CoffeeMachine(room, cafe);
        room.Furniture("Table", "table_round", at: (-80, -300));
        room.Food("Fries", "food_fries", at: (-195, -170), scale: 0.8f);
        room.Food("Cake", "food_cake", at: (-105, -170), scale: 0.8f);
        room.Cup("Cocoa", "cup_cocoa", at: (-35, -170), scale: 0.7f);
        room.PouringJug(room.Item("CoffeeJug", "jug_coffee_full", at: (62, -150), scale: 0.8f).Marked(DragThing.CoffeeJug), spout: (0, -160), size: (130, 130));
        Espresso(room);
        Bin(room);
        // A chair in front of the counter, facing the table.
        room.Chair("CafeChair2", "chair_green", at: (370, -290), seat: (104, 150), faceLeft: true);
        Juicer(room, cafe);
        Popcorn(room);
        room.ItemBar("food_hotdog", "food_croissant", "food_pancakes", "food_ice_cream", "cup_tea_full", "glass_lemonade_full", "food_waffle");
        // On to the bite table, where every tap takes a bite.
        // Beside the panel's column of tabs, never on one of them.
        HomeParts.ToBiteTable(room, (-680, 300), SceneNames.Cafeteria);
    }

    /// <summary>The main door at the left: a tap swings it open and shut; its button rests while it moves.</summary>
    private static void Door(Room room, Home.Cafeteria cafe)
    {
        var e = room.Engine;
        var door = room.Deco("MainDoor", "door_closed", at: (-860, -256), scale: 0.6f);
        var swing = new AnimationClip("DoorSwing").Sprite("",
            (0f, e.Assets.Sprite("door_open")), (1.6f, e.Assets.Sprite("door_closed")));
        var anim = door.Object.Add<ClipAnimation>(c => { c.Clips.Add(swing); c.Clip = "DoorSwing"; c.PlayAutomatically = false; });
        // The upper part of the door takes the taps: the character button sits at its foot.
        var hit = room.Picture("DoorButton", null, at: (0, door.Size.Y * 0.2f), parent: door.Object);
        hit.Size = new Vector2(door.Size.X, door.Size.Y * 0.6f);
        hit.Color = Color.Clear;
        hit.Object.AddComponent<Button>()
            .AddTap(() => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Door))
            .AddTap(cafe.MainDoorClicked);
        cafe.MainDoor = anim;
    }

    /// <summary>
    /// The oven: its pictures stacked (open, the slot with what bakes, closed, baking), and over
    /// them the button that opens and shuts it. Bread slices wait on the counter beside it.
    /// </summary>
    private static void Oven(Room room, Home.Cafeteria cafe)
    {
        var e = room.Engine;
        const float s = 0.75f;
        var oven = e.CreateObject("Oven", room.Props).At(-640, -295).Scaled(s);
        Image Layer(string name, string sprite, float dy = 0)
        {
            var img = room.Deco(name, sprite, at: (0, dy), parent: oven);
            return img;
        }
        cafe.OvenDooropen = Layer("OvenDoorOpen", "oven_open", -10);
        cafe.OvenDooropen.Enabled = false;
        var slot = e.CreateObject("OvenSlot", oven).At(0, Room.Point(cafe.OvenDooropen, 170, 220).Y - 10).Tagged(Tags.Finish);
        slot.Add<BoxCollider>(c => { c.Size = new Vector2(240, 160); c.IsTrigger = true; });
        var baker = slot.AddComponent<OvenItemController>();
        baker.bakeItem = e.Assets.Sprite("food_toast");
        baker.bakePlace = Vector3.Zero;
        cafe.OvenDoorClose = Layer("OvenDoorClose", "oven_closed");
        cafe.OvenLight = Layer("OvenLight", "oven_baking");
        cafe.OvenLight.Enabled = false;
        var button = room.Picture("OvenButton", null, at: (0, 0), parent: oven);
        button.Size = new Vector2(340, 380);
        button.Color = Color.Clear;
        button.Object.AddComponent<Button>()
            .AddTap(() => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.OvenButton))
            .AddTap(cafe.OvenBtnController);

        // The hint over the oven until something has gone in, and the hint at the bread, on the first opening ever.
        cafe.OvenIndicator = room.Deco("OvenIndicator", "loading_tap_hand", at: (-590, -200), scale: 0.7f);
        cafe.OvenIndicator.Object.Transform.Glide(new Vector3(-590, -180, 0), 0.6f);
        cafe.OvenitemIndicator = room.Deco("OvenItemIndicator", "fx_sparkles", at: (350, -130), scale: 0.8f);
        cafe.OvenitemIndicator.Object.SetActive(false);
        // The baked slice comes out onto the hob (the item layer is not moved or scaled).
        baker.outPlace = new Vector3(-640, -130, 0);
    }

    /// <summary>
    /// The coffee machine: a tap pours for a second and the cup under its spout is full. The
    /// cafeteria rests the machine's button while it pours (the stream hangs two levels below it).
    /// </summary>
    private static void CoffeeMachine(Room room, Home.Cafeteria cafe)
    {
        var coffee = room.Prop("CoffeeMachine", "coffee_machine", at: (-390, -220), sound: ObjectSound.CoffeePour);
        // Under the spout: a stand for the cup, and the spot that knows which cup stands there.
        room.Surface("CupStand", at: (-390, -363), width: 150, height: 30);
        var spout = room.Spout("CoffeeSpout", at: (-390, -300), size: (120, 110));
        var hanger = room.Engine.CreateObject("StreamHanger", coffee.Object);
        var stream = room.Deco("CoffeeStream", "tap_water_short", at: (0, -40), parent: hanger);
        stream.Color = new Color(0.45f, 0.27f, 0.15f);
        room.PourOnTap(coffee, spout, stream);
        cafe.CoffeeLayer = stream;
        coffee.AddTap(cafe.CoffeeMachineClicked);
        room.Cup("CoffeeCup", "cup_coffee", at: (-390, -303), scale: 0.6f, full: false);
    }

    /// <summary>
    /// The espresso machine on the counter: a cup put down on its tray is taken in; a tap pours
    /// (the lever goes down and up again) and that cup is full. Bread for the oven waits beside it.
    /// </summary>
    private static void Espresso(Room room)
    {
        var e = room.Engine;
        room.Furniture("Counter", "kitchen_counter_small", at: (260, -315), scale: 0.7f, ledge: 0.43f);
        const float s = 0.55f;
        var machine = e.Button(room.Props, "EspressoMachine", "coffee_machine", 190, -112, () => { });
        machine.Object.Scaled(s);
        machine.Object.Tag = Tags.Surface;
        var img = machine.Object.GetComponent<Image>()!;
        // The drip tray: a cup put down on it lands there.
        var tray = Room.Point(img, 150, 330);
        machine.Object.Add<BoxCollider>(c => { c.Size = new Vector2(170, 24); c.Offset = tray; });
        var spoutAt = Room.Point(img, 150, 200);
        var stream = room.Deco("EspressoStream", "tap_water_short", at: (spoutAt.X, spoutAt.Y - 50), parent: machine.Object);
        stream.Color = new Color(0.38f, 0.22f, 0.12f);
        stream.Enabled = false;
        var leverAt = Room.Point(img, 285, 110);
        var lever = room.Deco("EspressoLever", "arcade_lever", at: (leverAt.X, leverAt.Y), scale: 0.45f, parent: machine.Object);
        var coffee = machine.Object.AddComponent<Home.CoffeeMachine>();
        coffee.coffeeLayer = stream;
        coffee.machineLever = lever;
        machine.AddTap(coffee.CoffeeMachineClicked);
        // The cup stands on the tray from the start, and so the machine knows it.
        var cup = room.Cup("EspressoCup", "cup_tea", at: (190, -112 + tray.Y * s + 27), scale: 0.6f, full: false);
        cup.Object.SetParent(machine.Object, worldPositionStays: true);
        cup.Transform.SetAsFirstSibling();
        coffee.tempCup = cup;
        for (int i = 0; i < 2; i++)
            room.Item("BreadSlice" + (i + 1), "food_bread_slice", at: (310 + i * 80, -170), tag: OvenItemController.OvenItemTag, scale: 0.6f);
    }

    /// <summary>
    /// The juicer: fruit put into its jug waits there; the star button starts it (the juice
    /// swirls), and a second tap stops it: the fruit is squeezed and the jug shows the next juice.
    /// </summary>
    private static void Juicer(Room room, Home.Cafeteria cafe)
    {
        var e = room.Engine;
        var juicer = room.Deco("Juicer", "juicer_empty", at: (530, -295), scale: 0.75f);
        var jugAt = Room.Point(juicer, 150, 120);
        var jug = e.CreateObject("Jug", juicer.Object).At(jugAt.X, jugAt.Y).Tagged(Tags.Finish);
        jug.Add<BoxCollider>(c => { c.Size = new Vector2(170, 150); c.IsTrigger = true; });
        jug.AddComponent<JugColliderController>().fruitPlace = new Vector3(-7, -14, 0);
        var juice = room.Deco("Juice", "juice_glint", at: (0, 0), parent: jug);
        cafe.Juice = juice;
        cafe.DiffertJuice = new List<Sprite> { e.Assets.Sprite("juice_orange"), e.Assets.Sprite("juice_red"), e.Assets.Sprite("juice_green") };
        cafe.JuicerSound = room.Voice(juicer.Object, SoundNames.Juicer, loop: true);

        // The star button: it spins while the juicer runs and settles when it stops.
        var starAt = Room.Point(juicer, 150, 268);
        var star = e.Button(juicer.Object, "JuicerButton", "star_gold", starAt.X, starAt.Y, () => { });
        star.Object.Scaled(0.45f);
        var spin = new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (0.6f, -360f));
        var settle = new AnimationClip("Settle").Rotation("", (0f, 0f));
        var anim = star.Object.AddComponent<Animator>();
        anim.Controller = new AnimatorController("JuicerButton").Int("Click")
            .State("Idle", settle).State("Run", spin)
            .Transition("Idle", "Run", AnimatorCondition.IntEquals("Click", 1))
            .Transition("Run", "Idle", AnimatorCondition.IntEquals("Click", 2));
        cafe.JuicerBtn = anim;
        star.AddTap(cafe.JuicerBtnCliked).FingerSized();

        // Fruit for the juicer on a shelf over it.
        var shelf = room.Deco("FruitShelf", "shelf_wall", at: (530, -80), scale: 0.8f);
        room.Surface("FruitShelfTop", at: (530, -80 + (shelf.Size.Y / 2 - 60) * 0.8f - 15), width: shelf.Size.X * 0.75f, height: 30);
        string[] fruit = { "fruit_orange", "fruit_strawberry", "fruit_kiwi" };
        for (int i = 0; i < fruit.Length; i++)
            room.Item("JuiceFruit" + (i + 1), fruit[i], at: (450 + i * 80, -52), tag: Tags.Fruit, scale: 0.55f);
    }

    /// <summary>The bin by the counter: empty packets and cans thrown in stay in it, and its gauge turns with each.</summary>
    private static void Bin(Room room)
    {
        var e = room.Engine;
        var bin = room.Deco("Bin", "bin", at: (120, -360), scale: 0.6f);
        bin.Object.Tag = Tags.Finish;
        var opening = Room.Point(bin, 100, 60);
        bin.Object.Add<BoxCollider>(c => { c.Size = new Vector2(170, 80); c.Offset = opening; c.IsTrigger = true; });
        var gauge = room.Deco("BinGauge", "bin_gauge", at: (0, -10), scale: 0.8f, parent: bin.Object);
        var pivot = Room.Point(gauge, 80, 90);
        var needle = room.Deco("BinNeedle", "bin_gauge_needle", at: (pivot.X, pivot.Y), parent: gauge.Object);
        needle.Pivot = new Vector2(0.5f, 1f - 60f / 70f);
        needle.Object.Transform.LocalRotation = 60;
        var gulp = new AnimationClip("Gulp").Scale("", (0f, new Vector3(0.6f, 0.6f, 1)), (0.12f, new Vector3(0.66f, 0.54f, 1)), (0.3f, new Vector3(0.6f, 0.6f, 1)));
        var anim = bin.Object.AddComponent<Animator>();
        anim.Controller = new AnimatorController("Bin").State("Gulp", gulp);
        anim.Enabled = false;
        bin.Object.AddComponent<BinController>().niddle = needle;
        room.Item("Can", "lake_can", at: (-280, -400), tag: Tags.BinItem, scale: 0.6f);
    }

    /// <summary>The popcorn cart and, at its side, a stool that seats one character.</summary>
    private static void Popcorn(Room room)
    {
        var e = room.Engine;
        room.Deco("PopcornCart", "popcorn_machine", at: (735, -298), scale: 0.55f);
        room.Surface("PopcornCartTop", at: (735, -135), width: 130, height: 30);
        room.Food("Popcorn", "food_popcorn", at: (735, -90), scale: 0.6f);
        var stool = room.Deco("PopcornStool", "stool", at: (690, -358), scale: 0.8f);
        var seat = e.CreateObject("PopcornSeat", room.Props).At(690, -300).Tagged(Tags.Finish);
        seat.Add<BoxCollider>(c => { c.Size = new Vector2(150, 140); c.IsTrigger = true; });
        var taker = seat.AddComponent<PopcornCollider>();
        taker.seatTags = new List<string> { Tags.Player, Tags.Boy, Tags.Girl, Tags.Male, Tags.Female };
        taker.seatPlace = new Vector3(0, stool.Size.Y * 0.8f / 2 + 60, 0);
    }
}
