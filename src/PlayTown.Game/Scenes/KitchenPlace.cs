using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using static PlayTown.Game.Scenes.HomeParts;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The kitchen: a counter and a table to put things on, an oven and a bell to tap, food and drinks,
/// two chairs; the fridge, cupboards, sink, milk machine, bread board, carpets, plants, picture and
/// toys run by the kitchen's controller, and the family of the house.
/// </summary>
public static class KitchenPlace
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_kitchen");
        room.Furniture("Counter", "kitchen_counter", at: (-420, -250), ledge: 0.4f);
        room.Furniture("Table", "table", at: (150, -310));
        room.Prop("Oven", "oven_closed", at: (-760, -260), sound: ObjectSound.OvenButton, scale: 0.8f);
        room.Deco("BellHook", "bell_hook", at: (-850, 316)); // the bell hangs from it, not from the air
        room.Prop("Bell", "item_bell", at: (-850, 250), sound: ObjectSound.WallBell, scale: 0.8f);
        room.Food("Burger", "food_burger", at: (-560, -60), scale: 0.9f);
        room.Food("Pizza", "food_pizza", at: (-400, -60), scale: 0.9f);
        room.Food("Apple", "fruit_apple", at: (-250, -60), scale: 0.8f);
        // The jug pours into the cup under it when it is let go there.
        var jug = room.Item("CoffeeJug", "jug_coffee_full", at: (60, -124), scale: 0.8f).Marked(DragThing.CoffeeJug);
        room.PouringJug(jug, spout: (0, -160), size: (130, 130));
        room.AccessoryShelf("KitchenShelf", at: (-520, 150), ("ChefHat", "char_hat_chef"), ("GLasses2", "GLasses2"));
        room.Cup("Coffee", "cup_coffee", at: (180, -131), scale: 0.8f);
        room.Glass("Juice", "glass_juice", at: (290, -134), scale: 0.8f);
        room.ItemBar("fruit_banana", "food_donut", "food_cupcake", "fruit_strawberry", "food_sandwich",
            "glass_milk_full", "food_cookie", "fruit_watermelon", "food_egg", "item_teapot");
        var seat = (104f, 150f);
        room.Chair("KitchenChair1", "chair_blue", at: (-20, -300), seat: seat);
        room.Chair("KitchenChair2", "chair_blue", at: (330, -300), seat: seat, faceLeft: true);
        Machines(e, room);
        Family(e, room);
    }

    // ------------------------------------------------------------------ machines, toys and the family

    private static Sprite S(Engine e, string name) => e.Assets.Sprite(name);


    private static Home.Kitchen Machines(Engine e, Room k)
    {
        var room = e.CreateObject("Kitchen", k.Props).AddComponent<Home.Kitchen>();
        Fridge(e, k, room, 580, -120);
        Cupboards(e, k, room, -420, -250);
        Sink(e, k, room, -262, -258);
        MilkMachine(e, k, room, -875, 10);
        BreadBoard(e, k, room);
        Decor(e, k, room);
        Toys(e, k, room);
        return room;
    }

    /// <summary>
    /// The family of the house: a boy and his mum of the one-piece kind. Glasses that touch them are
    /// put back on the shelf; a few things for their hands lie on the window sill.
    /// </summary>
    private static void Family(Engine e, Room k)
    {
        var spots = new List<Transform>();
        foreach (var x in new[] { -640f, -400f })
            spots.Add(e.CreateObject("GlassesSpot", k.Props).At(x, 190).Transform);
        HomeFamily.PanelGroups(e, k);
        // They wait at the right end of their pages of the character panel.
        HomeFamily.OnePiece(e, k.Items, "HomeBoy", "adultBoy2", 0, -445, spots).WaitIn(k, "AdultPage", "Adults", 520, 0);
        HomeFamily.OnePiece(e, k.Items, "HomeMom", "Mom2", 0, -445, spots).WaitIn(k, "ParentsPage", "Parents", 520, 36);
        // A wall shelf right of the window holds them; its plank is a ledge they go back onto.
        SceneKit.Deco(e, k.Props, "HandsShelf", "shelf_wall", 565, 190, 0.7f);
        k.Surface("HandsShelfTop", at: (565, 173), width: 280, height: 30);
        SceneKit.Item(e, k.Items, "Cash1", "item_cash", 480, 215, "PickAbleItems", 0.6f);
        SceneKit.Item(e, k.Items, "Pencle", "item_pencil", 560, 215, "PickAbleItems", 0.6f);
        SceneKit.Item(e, k.Items, "Ticket", "item_ticket", 650, 215, "PickAbleItems", 0.6f);
        // A biscuit in three bites for the one-piece kind.
        Bites(e, SceneKit.Item(e, k.Items, "Biscuit", "food_cookie", 240, -130, "Eatable3Parts", 0.6f), "food_cookie", 3);
    }

    /// <summary>A snack eaten in <paramref name="parts"/> bites by the one-piece kind: its animation state is named by its tag.</summary>
    private static SceneObject Bites(Engine e, SceneObject food, string sprite, int parts)
    {
        var keys = new List<(float, Sprite?)> { (0f, e.Assets.Sprite(sprite)) };
        for (int i = 1; i <= 4 && i < parts + 1; i++)
            if (e.Assets.HasSprite($"{sprite}_bite{i}")) keys.Add((0.9f * i / (parts + 1), e.Assets.Sprite($"{sprite}_bite{i}")));
        var anim = food.AddComponent<Animator>();
        anim.Controller = new AnimatorController("bites").State("Idle", new AnimationClip("Idle").Sprite("", (0f, e.Assets.Sprite(sprite))))
            .State(food.Tag, new AnimationClip(food.Tag).Sprite("", keys.ToArray()));
        return food;
    }

    // ------------------------------------------------------------------ fridge

    private static void Fridge(Engine e, Room k, Home.Kitchen room, float x, float y)
    {
        var fridge = e.CreateObject("Fridge", k.Props).At(x, y);
        // Open: the body with its shelves and the door swung to the right.
        var open = Pic(e, fridge, "FridgeOpen", "fridge_open", 100, 0);
        Tap(open, room.FrigDoorClicked);
        room.DoorOpen = open.Object;
        // The shelves' slots: each holds one thing, which rests on the slot's board.
        var shelves = e.CreateObject("FridgeShelves", fridge);
        room.frigItemsContainer = shelves.Transform;
        string[] start = { "Milk", "food_cheese", "food_egg", "", "fruit_grapes", "" };
        string[] startSprites = { "glass_milk_full", "food_cheese", "food_egg", "", "fruit_grapes", "" };
        float[] sx = { 90, 230 }, sy = { 140, 280, 420 };
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 2; col++, n++)
            {
                var at = new Vector2(100, 0) + Room.Point(open, sx[col], sy[row]);
                var slot = e.CreateObject("FridgeSlot" + (n + 1), shelves).At(at.X, at.Y - 52).Tagged("surface");
                slot.Add<BoxCollider>(c => c.Size = new Vector2(120, 16));
                slot.AddComponent<FrigItemColliderController>();
                if (start[n] == "") continue;
                SceneObject item;
                if (startSprites[n].StartsWith("glass_"))
                    item = FoodKit.Cup(e, slot, start[n], "glass_milk", 0, 0, 0.6f).Object;
                else item = FoodKit.Food(e, slot, start[n], startSprites[n], 0, 0, 0.7f);
                var img = item.GetComponent<Image>()!;
                item.At(0, 8 + img.Size.Y * item.Transform.LocalScale.Y / 2);
            }
        // Closed: the door over everything inside, which keeps still and out of reach.
        var closed = Pic(e, fridge, "FridgeDoor", "fridge_closed", 0, 0);
        Tap(closed, room.FrigDoorClicked);
        room.DoorClose = closed.Object;
        open.Object.SetActive(false);
        foreach (var c in shelves.GetComponentsInChildren<BoxCollider>(includeInactive: true)) c.Enabled = false;
    }

    // ------------------------------------------------------------------ cupboards under the worktop

    private static void Cupboards(Engine e, Room k, Home.Kitchen room, float counterX, float counterY)
    {
        const float s = 0.78f;
        (SceneObject Open, SceneObject Close) Cupboard(string side, float x, float y)
        {
            var open = e.CreateObject("Cupboard" + side + "Open", k.Props).At(x, y);
            var inside = Pic(e, open, "Inside", "cupboard_inside", 0, 0, s);
            var door = Pic(e, open, "OpenDoor", "cupboard_door_open", side == "Left" ? -100 * s - 20 : 100 * s + 20, 0, s);
            if (side == "Right") door.Object.Scaled(-s, s);
            var close = Pic(e, k.Props, "Cupboard" + side, "cupboard_door_" + side.ToLowerInvariant(), x, y, s);
            Tap(inside, () => room.DoorClicked(side == "Left" ? 1 : 2));
            Tap(door, () => room.DoorClicked(side == "Left" ? 1 : 2));
            Tap(close, () => room.DoorClicked(side == "Left" ? 1 : 2));
            open.SetActive(false);
            return (open, close.Object);
        }
        var left = Cupboard("Left", counterX - 120, counterY - 40);
        room.leftOpen = left.Open;
        room.leftClose = left.Close;
        // The left cupboard's floor keeps whatever is dropped in it (drawn after its insides).
        var floor = e.CreateObject("CabinetLeftCollider", left.Open).At(0, -250 * s / 2 + 22).Tagged("surface");
        floor.Add<BoxCollider>(c => c.Size = new Vector2(150, 16));
        floor.AddComponent<CabinetLeftCollider>();
        e.CreateObject("Shelf", left.Open).At(0, 0);
        var right = Cupboard("Right", counterX + 60, counterY - 40);
        room.RightOpen = right.Open;
        room.RightClose = right.Close;
        Pic(e, right.Open, "Bowl", "item_bowl", 0, 30, 0.5f);
        Pic(e, right.Open, "Cutlery", "item_cutlery", 0, -60, 0.45f);
    }

    // ------------------------------------------------------------------ sink

    private static void Sink(Engine e, Room k, Home.Kitchen room, float x, float y)
    {
        const float s = 0.75f;
        var sink = Pic(e, k.Props, "Sink", "sink", x, y, s);
        var basin = new Vector2(x, y) + Room.Point(sink, 210, 104, s);
        var water = Pic(e, k.Props, "SinkWater", "sink_water", basin.X, basin.Y + 30 * s - 22, s);
        water.Color = new Color(1, 1, 1, 0);
        var foam = Pic(e, k.Props, "SinkFoam", "sink_foam", basin.X, basin.Y + 30 * s - 8, s * 0.8f);
        foam.Color = new Color(1, 1, 1, 0);
        room.SinkWater = water;
        room.Bubbles = foam;
        var mouth = new Vector2(x, y) + Room.Point(sink, 245, 64, s);
        var stream = Pic(e, k.Props, "TapWater", "tap_water", mouth.X, mouth.Y - 45, s * 0.8f);
        stream.Enabled = false;
        SceneKit.Voice(e, stream.Object, Sounds.SoundNames.WaterTap, loop: true);
        room.WaterFromTap = stream;
        // Two round knobs on the worktop: the blue one runs the water, the red one stops it.
        var on = e.Button(k.Props, "TapOn", "tap_knob_blue", mouth.X + 70, mouth.Y + 30, room.SinkController, 1);
        on.Object.Scaled(0.45f);
        var off = e.Button(k.Props, "TapOff", "tap_knob_red", mouth.X + 130, mouth.Y + 30, room.SinkController, 2);
        off.Object.Scaled(0.45f);
        // A knob turned the way it already stands still clicks under the finger.
        on.AddTap(() => SoundManager.Instance?.playClick());
        off.AddTap(() => SoundManager.Instance?.playClick());
    }

    // ------------------------------------------------------------------ milk machine

    private static void MilkMachine(Engine e, Room k, Home.Kitchen room, float x, float y)
    {
        const float s = 0.55f;
        // The machine stands on a wall shelf; its button is the whole machine.
        SceneKit.Deco(e, k.Props, "MilkShelf", "shelf_wall", x + 10, y - 420 * s / 2 - 20, 0.45f);
        SceneKit.Surface(e, k.Props, "MilkShelfTop", x + 10, y - 420 * s / 2 - 8, 180, 20);
        var machine = e.CreateObject("MilkMachine", k.Props).At(x, y).Scaled(s);
        var body = Pic(e, machine, "MachineBody", "milk_machine", 0, 0, hits: true);
        var spout = Room.Point(body, 150, 262);
        // The stream and splash sit on the machine's button, so a busy machine takes no taps.
        var pour = e.CreateObject("Pour", machine);
        body.Object.SetParent(pour, worldPositionStays: true);
        pour.AddComponent<Button>().AddTap(room.MilkMachineClicked);
        var falling = Pic(e, pour, "MilkStream", "milk_stream", spout.X, spout.Y - 60);
        falling.Enabled = false;
        var cupAt = Room.Point(body, 150, 372);
        var splash = Pic(e, pour, "MilkSplash", "milk_splash", cupAt.X, cupAt.Y + 40);
        splash.Enabled = false;
        room.Falling = falling;
        room.Falling_Colliding = splash;
        // The cup under the spout: it shows full once the machine has poured.
        var cup = FoodKit.Cup(e, k.Items, "MilkCup", "glass_milk", x + cupAt.X * s, y + cupAt.Y * s, 0.6f, full: false);
        room.Cup = cup.GetComponent<Image>();
        room.FullCup = S(e, "glass_milk_full");
    }

    // ------------------------------------------------------------------ bread board

    private static void BreadBoard(Engine e, Room k, Home.Kitchen room)
    {
        // On a little wall shelf of its own over the worktop.
        const float bx = -500, by = 50;
        SceneKit.Deco(e, k.Props, "BreadShelf", "shelf_wall", bx, by - 38, 0.55f);
        var board = Pic(e, k.Props, "BreadBoard", "bread_board", bx, by, 0.6f);
        Tap(board, room.BreadClicked);
        // The slice lies beside the board, out of the way of a finger tapping the board.
        var spot = e.CreateObject("BreadPosition", k.Items).At(bx + 135, by - 2);
        room.BreadPosition = spot.Transform;
        var templates = e.CreateObject("KitchenTemplates", k.Props).Inactive();
        room.BreadSlicePrefabs = FoodKit.Food(e, templates, "BreadSlice", "food_bread_slice", 0, 0, 0.55f);
    }

    // ------------------------------------------------------------------ carpets, plants, picture

    private static void Decor(Engine e, Room k, Home.Kitchen room)
    {
        room.Carpets = new List<Sprite> { S(e, "carpet_pink"), S(e, "carpet_blue"), S(e, "carpet_green") };
        var carpet = Pic(e, k.Props, "Carpet", "carpet_green", -650, -478, 0.55f);
        Tap(carpet, () => room.CarpetClicked(1));
        carpet.Object.Transform.SetAsFirstSibling();
        var carpet2 = Pic(e, k.Props, "Carpet2", "carpet_blue", 700, -488, 0.5f);
        Tap(carpet2, () => room.CarpetClicked(2));
        carpet2.Object.Transform.SetAsFirstSibling();
        room.Carpet = carpet;
        room.Carpet2 = carpet2;

        room.Plants = new List<Sprite>
        {
            S(e, "plant_tulip"), S(e, "plant_cactus"), S(e, "plant_sunflower"), S(e, "plant_rose"), S(e, "plant_potted"),
        };
        Image Pot(string name, float x, string sprite)
        {
            var img = Pic(e, k.Props, name, sprite, x, 125);
            img.Size = new Vector2(110, 130);
            img.PreserveAspect = true;
            return img;
        }
        var flower = Pot("Flower", -150, "plant_potted");
        Tap(flower, () => room.PlantClicked(1));
        var flower2 = Pot("Flower2", 150, "plant_cactus");
        Tap(flower2, () => room.PlantClicked(2));
        room.Flower = flower;
        room.Flower2 = flower2;

        room._pics = new List<Sprite> { S(e, "picture_flower"), S(e, "picture_boat"), S(e, "picture_sun") };
        var pic = Pic(e, k.Props, "WallPicture", "picture_sun", 330, 150, 0.6f);
        Tap(pic, room.PicClicked);
        room.Pic = pic;
    }

    // ------------------------------------------------------------------ toys

    private static void Toys(Engine e, Room k, Home.Kitchen room)
    {
        // The rocking horse rocks on its rockers.
        // Left of the star bar and its video-star button down the right edge.
        var horse = Pic(e, k.Props, "RockingHorse", "rocking_horse", 730, -360, 0.55f);
        Tap(horse, room.HorseClicked);
        var rock = new AnimationClip("rock", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.35f, 9f), (1.05f, -9f), (1.4f, 0f));
        var horseAnim = horse.Object.AddComponent<ClipAnimation>();
        horseAnim.Clips.Add(rock);
        horseAnim.Clip = "rock";
        horseAnim.PlayAutomatically = false;
        room.Horse = horseAnim;

        // The spinning top spins and sways.
        var top = Pic(e, k.Props, "SpinningTop", "spinning_top", -700, -440, 0.5f);
        Tap(top, room.ToyClicked);
        var spin = new AnimationClip("spin", WrapMode.Loop)
            .Scale("", (0f, new Vector3(0.5f, 0.5f, 1)), (0.15f, new Vector3(-0.5f, 0.5f, 1)), (0.3f, new Vector3(0.5f, 0.5f, 1)))
            .Rotation("", (0f, -6f), (0.6f, 6f), (1.2f, -6f));
        var topAnim = top.Object.AddComponent<ClipAnimation>();
        topAnim.Clips.Add(spin);
        topAnim.Clip = "spin";
        topAnim.PlayAutomatically = false;
        room.Toy = topAnim;

        // The toy car drives off along the floor and comes back; its tyres turn on the way.
        const float cs = 0.55f, cx = -470, cy = -460;
        var car = e.CreateObject("ToyCar", k.Props).At(cx, cy).Scaled(cs);
        var carBody = Pic(e, car, "CarBody", "toy_car_body", 0, 0);
        carBody.RaycastTarget = true;
        var carButton = car.AddComponent<Button>();
        carButton.AddTap(room.CarClicked);
        // The car makes its own engine noise as it goes.
        var engine = SceneKit.Voice(e, car, Sounds.SoundNames.Engine);
        carButton.AddTap(() => engine.Play());
        var tyre1 = Pic(e, car, "Tyre1", "toy_car_tyre", Room.Point(carBody, 78, 140).X, Room.Point(carBody, 78, 140).Y);
        var tyre2 = Pic(e, car, "Tyre2", "toy_car_tyre", Room.Point(carBody, 222, 140).X, Room.Point(carBody, 222, 140).Y);
        room.Tyre1 = tyre1.Object;
        room.Tyre2 = tyre2.Object;
        var drive = new AnimationClip("drive")
            .Position("", (0f, new Vector3(cx, cy, 0)), (2.4f, new Vector3(cx - 290, cy, 0)), (2.6f, new Vector3(cx - 290, cy, 0)),
                (5f, new Vector3(cx, cy, 0)))
            .Scale("", (0f, new Vector3(-cs, cs, 1)), (2.45f, new Vector3(-cs, cs, 1)), (2.55f, new Vector3(cs, cs, 1)), (5f, new Vector3(cs, cs, 1)));
        var carAnim = car.AddComponent<ClipAnimation>();
        carAnim.Clips.Add(drive);
        carAnim.Clip = "drive";
        carAnim.PlayAutomatically = false;
        room.Car = carAnim;
    }
}
