/*
 * Builds the rooms of the play places from code. Each builder opens a screen with SceneKit.Place
 * and gets back a kit, k, that the later calls share: fixed things go under k.Props, carried ones
 * under k.Items, and the panel is filled through k as well. Put and Furniture are the short forms
 * for those two kinds, while FoodKit, TownSeats and the other helpers add things with behaviour of
 * their own. The named rooms build at once when called, but Room returns an action that builds
 * when it is run. The class keeps no state, so everything made lives in the engine's objects.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>The play places: each is a room with a floor, furniture to tap and things to carry.</summary>
public static class PlaceScenes
{
    /// <summary>
    /// Makes a thing to carry under k.Items. The tag is PickAbleItems unless the caller gives
    /// another, as with "Toys" for the duck or "Spray" for the spray bottle.
    /// </summary>
    private static SceneObject Put(Engine e, PlaceKit k, string name, string sprite, float x, float y, float scale = 1f, string tag = "PickAbleItems") =>
        SceneKit.Item(e, k.Items, name, sprite, x, y, tag, scale);

    /// <summary>Furniture: a picture with a ledge on top that items land on.</summary>
    private static Image Furniture(Engine e, PlaceKit k, string name, string sprite, float x, float y, float scale = 1f, float ledge = 0.45f)
    {
        var img = SceneKit.Deco(e, k.Props, name, sprite, x, y, scale);
        // The picture's size comes without the scale, so it is applied here; otherwise the ledge
        // of a scaled piece would be misplaced and too wide.
        var size = img.Size * scale;
        // y is the picture's centre, so a ledge of 0.5 would be its top edge and the default 0.45
        // lies just below it. A picture 200 high at y -310 gets its strip at -310 + 90 = -220. The
        // strip is a tenth narrower than the picture, and it is a separate object that does not
        // follow the picture if that is moved later.
        SceneKit.Surface(e, k.Props, name + "Top", x, y + size.Y * ledge, size.X * 0.9f, 30);
        return img;
    }

    public static void Kitchen(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_kitchen");
        Furniture(e, k, "Counter", "kitchen_counter", -420, -250, 1f, 0.4f);
        Furniture(e, k, "Table", "table", 150, -310);
        SceneKit.SoundProp(e, k.Props, "Oven", "oven_closed", -760, -260, 48, 0.8f);
        SceneKit.SoundProp(e, k.Props, "Bell", "item_bell", -850, 250, 40, 0.8f);
        // Positions are the room's, not the furniture's: burger, pizza and apple are spread about
        // the counter's x of -420, coffee and juice stand right of the table's centre at 150. Move
        // a piece of furniture and its things must be moved too.
        FoodKit.Food(e, k.Items, "Burger", "food_burger", -560, -60, 0.9f);
        FoodKit.Food(e, k.Items, "Pizza", "food_pizza", -400, -60, 0.9f);
        FoodKit.Food(e, k.Items, "Apple", "fruit_apple", -250, -60, 0.8f);
        // The jug pours into the cup under it when it is let go there.
        var jug = Put(e, k, "CoffeeJug", "jug_coffee_full", 60, -124, 0.8f);
        FoodKit.PouringJug(e, jug, 0, -160, 130, 130);
        FoodKit.AccessoryShelf(e, k, "KitchenShelf", -520, 150, ("ChefHat", "char_hat_chef"), ("GLasses2", "GLasses2"));
        FoodKit.Cup(e, k.Items, "Coffee", "cup_coffee", 180, -131, 0.8f);
        FoodKit.FillGlass(e, k.Items, "Juice", "glass_juice", 290, -134, 0.8f);
        SceneKit.PanelItems(e, k, "fruit_banana", "food_donut", "food_cupcake", "fruit_strawberry", "food_sandwich",
            "glass_milk_full", "food_cookie", "fruit_watermelon", "food_egg", "item_teapot");
        FoodKit.ServePanel(e, k);
        TownSeats.Kitchen(e, k);
        KitchenSet.Build(e, k);
        KitchenSet.Family(e, k);
    }

    public static void Washroom(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_washroom");
        SceneKit.Deco(e, k.Props, "Tub", "bath_tub", -480, -300);
        SceneKit.SoundProp(e, k.Props, "Basin", "wash_basin", 150, -230, 31);
        // The basin is a sound prop, not Furniture, so it gets its ledge by hand. The strip runs
        // from x 40 to 260, under the toothbrush at 90 and the hair dryer at 220.
        SceneKit.Surface(e, k.Props, "BasinTop", 150, -120, 220, 30);

        // The towel hangs on its stand: the stand shows a towel until the towel is taken off it.
        var holder = e.Picture(k.Props, "TowelHolder", "towel_stand_full", -80, -220);
        holder.RaycastTarget = false;
        // The empty stand lies exactly over the full one and starts disabled, so the full stand is
        // what shows at first.
        var empty = e.Picture(holder.Object, "EmptyStand", "towel_stand_empty", 0, 0);
        empty.RaycastTarget = false;
        empty.Enabled = false;
        var towel = SceneKit.Item(e, holder.Object, "Towel", "item_towel", 0, 30, "Towel", 0.8f);
        // The towel is there to be taken, but its own picture is off while it hangs, because the
        // full stand already shows a towel and it would be drawn twice.
        towel.GetComponent<Image>()!.Enabled = false;

        var brush = Put(e, k, "ToothBursh", "item_toothbrush", 90, -60, 0.8f);
        SceneKit.Voice(e, brush, SoundNames.Toothbrush);
        var dryer = Put(e, k, "Hair Dryer", "item_hair_dryer", 220, -60, 0.8f);
        SceneKit.Voice(e, dryer, SoundNames.HairDryer);
        var spray = Put(e, k, "Spray", "item_spray_bottle", -250, -60, 0.8f, "Spray");
        // Starts and ends at 0 degrees, so the 0.3 s loop repeats without a jump.
        var shake = new AnimationClip("shake", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 0f));
        // Clip picks from Clips by name, so the string must match the name given to the clip
        // above.
        spray.Add<ClipAnimation>(c => { c.Clips.Add(shake); c.Clip = "shake"; });
        Put(e, k, "Soap", "item_soap", -400, -60, 0.7f);
        Put(e, k, "Duck", "toy_duck", -560, -120, 0.8f, "Toys");
        SceneKit.PanelItems(e, k, "item_sponge", "item_toilet_paper", "item_tissue_box", "toy_duck", "item_lotion", "item_towel_pink");
        TownSeats.Washroom(e, k);
        WashroomSet.Build(e, k);
    }

    public static void Bedroom(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_bedroom");
        // A ledge of 0.2 puts the strip well below the top of the picture, so the pillow and the
        // teddy rest on the bed and not level with its highest part.
        Furniture(e, k, "Bed", "bed_double", -420, -280, 1f, 0.2f);
        SceneKit.SoundProp(e, k.Props, "Lamp", "lamp", 120, -180, 2);
        SceneKit.SoundProp(e, k.Props, "Clock", "wall_clock", 150, 300, 32, 0.8f);
        Put(e, k, "Pillow", "item_pillow", -520, -170, 0.8f);
        Put(e, k, "Teddy", "toy_teddy", -320, -170, 0.8f, "Toys");
        var dryer = Put(e, k, "Dryer", "item_hair_dryer", 320, -340, 0.8f);
        // A child of the dryer, so the bubbles' source moves with it when it is carried.
        var air = e.CreateObject("Air", dryer).At(-70, 10);
        air.Transform.SetAsFirstSibling();
        var fx = air.AddComponent<ParticleEffect>();
        fx.Sprite = e.Assets.Sprite("fx_bubble");
        fx.Looping = true; fx.RatePerSecond = 20; fx.Lifetime = new FloatRange(0.4f, 0.7f);
        // Speed and lifetime together set the reach: from 200 × 0.4 = 80 units to 320 × 0.7 = 224.
        fx.StartSpeed = new FloatRange(200, 320); fx.Direction = 180; fx.Spread = 25; fx.StartSize = new FloatRange(20, 36);
        FoodKit.AccessoryShelf(e, k, "AccessoryShelf", -440, 40,
            ("RoundGlasses", "GLasses1"), ("Beanie", "char_hat_beanie"), ("PandaMask", "char_mask_panda"));
        SceneKit.PanelItems(e, k, "item_book", "item_alarm_clock", "item_pillow_pink", "toy_robot", "toy_rocket", "item_radio");
        TownSeats.Bedroom(e, k);
    }

    public static void Playroom(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_playroom");
        Furniture(e, k, "Shelf", "shelf", 560, -220, 1f, 0.45f);
        // Instance is looked up at each tap, and a missing sound manager makes the tap silent
        // instead of failing. The two further taps are added afterwards because their lambdas use
        // abc, which cannot be used inside its own initializer.
        var abc = e.Button(k.Props, "ABC", "picture_sun", -520, 250, () => SoundManager.Instance?.playAbc(0));
        abc.AddTap(() => SceneKit.Wiggle(abc.Object));
        abc.AddTap(() => AchievementScenes.PictureTapped(abc.Object));
        for (int n = 1; n <= 3; n++)
        {
            // n is handed over as an argument and not captured: the loop has one n for all its
            // passes, so captured lambdas would all see 4 once it ends. The blocks stand at -670,
            // -540 and -410.
            var block = e.Button(k.Props, "Number" + n, "toy_block_" + n, -800 + n * 130, -360, i => SoundManager.Instance?.NumbersClicked(i), n);
            block.Object.Scaled(0.8f);
        }
        var letters = new[] { "toy_block_a", "toy_block_b", "toy_block_c" };
        for (int i = 0; i < 3; i++)
        {
            // As with the numbers, the index is passed by value. Letters count from 0, so block a
            // plays 0 and block c plays 2, while the number blocks pass 1 to 3.
            var block = e.Button(k.Props, "Letter" + i, letters[i], -200 + i * 130, -360, n => SoundManager.Instance?.playAbc(n), i);
            block.Object.Scaled(0.8f);
        }
        var robot = e.Button(k.Props, "Robot", "toy_robot", 200, 200, () => SoundManager.Instance?.PlayRobot());
        robot.Object.Scaled(0.9f);
        var drum = e.Button(k.Props, "Drum", "toy_drum", 380, 200, () => SoundManager.Instance?.PlayPiano());
        drum.Object.Scaled(0.9f);
        Put(e, k, "Ball", "toy_ball", -100, -100, 0.8f, "Toys");
        Put(e, k, "Car", "toy_car", 100, -100, 0.8f, "Toys");
        var garoo = Put(e, k, "Garoo", "toy_dino", 520, -40, 0.8f, "Toys");
        var sparkle = e.CreateObject("Sparkle", garoo);
        // The sparkle sits on the toy and travels with it. Six stars a second, each living at most
        // a second, keep about six in view.
        var fx = sparkle.AddComponent<ParticleEffect>();
        fx.Sprite = e.Assets.Sprite("fx_star"); fx.PlayOnEnable = true; fx.Looping = true; fx.RatePerSecond = 6;
        fx.Lifetime = new FloatRange(0.6f, 1f); fx.StartSpeed = new FloatRange(60, 120); fx.Spread = 360; fx.StartSize = new FloatRange(20, 30);
        // Two rows on the one shelf, at heights -260 and -380, both centred on the shelf's x of
        // 560.
        FoodKit.OnLedge(e, k, 560, -260, 280, ("CatMask", "char_mask_cat"), ("HeroMask", "char_mask_hero_red"));
        FoodKit.OnLedge(e, k, 560, -380, 280, ("Crown", "char_hat_crown"), ("PirateHat", "char_hat_pirate"));
        SceneKit.PanelItems(e, k, "toy_blocks", "toy_kite", "toy_yoyo", "toy_puzzle", "toy_dolls", "toy_skateboard", "item_crayon");
        TownSeats.DressUpCorner(e, k, -480, -20);
    }

    public static void Cafeteria(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_cafeteria");
        var coffee = SceneKit.SoundProp(e, k.Props, "CoffeeMachine", "coffee_machine", -640, -220, 5);
        // Under the spout: a stand for the cup, and the spot that knows which cup stands there.
        SceneKit.Surface(e, k.Props, "CupStand", -640, -363, 150, 30);
        // The stand, the spout spot and the cup share x -640 so that they line up. The spot is
        // centred at y -300 and the cup starts at -303, so a cup is under the spout from the
        // start.
        var spout = FoodKit.Spout(e, k.Props, "CoffeeSpout", -640, -300, 120, 110);
        var stream = SceneKit.Deco(e, coffee.Object, "CoffeeStream", "tap_water_short", 0, -40);
        // The stream is the tap water picture tinted brown to pass for coffee.
        stream.Color = new Color(0.45f, 0.27f, 0.15f);
        // Joins the three parts, so the machine, the spout and the stream must all exist by now.
        FoodKit.PourOnTap(coffee, spout, stream);
        // This cup starts empty, unlike the other cups here, so the machine has something to fill.
        FoodKit.Cup(e, k.Items, "CoffeeCup", "cup_coffee", -640, -303, 0.6f, full: false);
        Furniture(e, k, "Table", "table_round", 100, -300);
        SceneKit.SoundProp(e, k.Props, "Juicer", "juicer_full", 620, -230, 43);
        FoodKit.PouringJug(e, Put(e, k, "CoffeeJug", "jug_coffee_full", -20, -170, 0.8f), 0, -160, 130, 130);
        FoodKit.Fries(e, k.Items, "Fries", 120, -170, 0.8f);
        FoodKit.Food(e, k.Items, "Cake", "food_cake", 240, -170, 0.8f);
        FoodKit.Cup(e, k.Items, "Cocoa", "cup_cocoa", -400, -350, 0.8f);
        SceneKit.PanelItems(e, k, "food_hotdog", "food_croissant", "food_pancakes", "food_ice_cream", "cup_tea_full", "glass_lemonade_full", "food_waffle");
        FoodKit.ServePanel(e, k);
        TownSeats.Cafeteria(e, k);
    }

    public static void Beach(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_beach");
        SceneKit.SoundProp(e, k.Props, "Umbrella", "beach_umbrella", -600, -200, 18);
        TownSeats.Beach(e, k);
        // Bucket and spoon are plain pictures with their own tags, not made through Put. They get
        // a collider by hand, 80 percent of the picture's size, so that the empty corners count
        // less.
        var bucket = e.Picture(k.Props, "Bucket", "item_bucket", -320, -360);
        bucket.Object.Tag = "Bucket";
        bucket.Object.Add<BoxCollider>(c => c.Size = bucket.Size * 0.8f);
        var spoon = e.Picture(k.Props, "SandSpoon", "item_sand_spoon", -200, -380);
        spoon.Object.Tag = "SandSpoon";
        spoon.Object.Add<BoxCollider>(c => c.Size = spoon.Size * 0.8f);
        Put(e, k, "WaterCannon", "item_water_cannon", 200, -360, 0.8f);
        Put(e, k, "BeachBall", "toy_beach_ball", 360, -360, 0.8f, "Toys");
        Put(e, k, "Shell", "sea_shell_pink", -460, -400, 0.6f);
        // Sunglasses and a sun hat on a beach mat by the umbrella.
        var mat = SceneKit.Deco(e, k.Props, "BeachMat", "carpet_pink", -400, -255, 0.5f);
        // Created after the umbrella and the bucket, so it is moved to first among the props to
        // lie behind them.
        mat.Object.Transform.SetAsFirstSibling();
        FoodKit.OnLedge(e, k, -400, -260, 300, ("Sunglasses", "GLasses6"), ("SunHat", "char_hat_sun"), ("HeartGlasses", "GLasses3"));
        SceneKit.PanelItems(e, k, "sea_shell_blue", "sea_starfish", "toy_volleyball", "food_ice_cream_cone", "drink_tropical", "sea_crab");
        FoodKit.ServePanel(e, k);
    }

    public static void ParkEntrance(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_park_entrance");
        SceneKit.SoundProp(e, k.Props, "TicketMachine", "ticket_machine", -620, -230, 21);
        SceneKit.SoundProp(e, k.Props, "CashMachine", "cash_machine", 620, -230, 42);
        SceneKit.SoundProp(e, k.Props, "Popcorn", "popcorn_machine", 0, -230, 43, 0.9f);
        Put(e, k, "Ticket", "item_ticket", -300, -360, 0.8f);
        // Tagged as a toy, while the ticket keeps the default tag.
        Put(e, k, "Balloon", "toy_balloon", 300, -360, 0.8f, "Toys");
        FoodKit.AccessoryShelf(e, k, "PartyShelf", -300, 60,
            ("PartyHat", "char_hat_party"), ("StarMask", "char_mask_star"), ("StarGlasses", "GLasses4"));
        SceneKit.PanelItems(e, k, "food_popcorn", "item_coin", "item_cash", "item_money_bag", "food_candy", "food_lollipop");
        FoodKit.ServePanel(e, k);
    }

    /// <summary>Places whose own games and machines come later: still a room with a floor and things to carry.</summary>
    public static Action<Engine> Room(string backdrop, (string Name, string Sprite, float X, float Y, string Tag)[] items, params string[] panel) =>
        Room(backdrop, -1, items, panel);

    /// <summary>A room with an arrow on to the next game of the arcade (by its build position).</summary>
    public static Action<Engine> Room(string backdrop, int nextGame, (string Name, string Sprite, float X, float Y, string Tag)[] items, params string[] panel) => e =>
    {
        // Runs when the returned action is invoked, not when Room is called, so each run builds
        // the room anew from the same captured lists.
        var k = SceneKit.Place(e, SceneKit.Screen(e), backdrop);
        foreach (var (name, sprite, x, y, tag) in items) FoodKit.Thing(e, k.Items, name, sprite, x, y, tag, 0.8f);
        SceneKit.PanelItems(e, k, panel);
        FoodKit.ServePanel(e, k);
        // Start the room over: every item back where it began.
        var replay = SceneKit.ClickButton(e, k.Canvas, "ReplayButton", "btn_replay", 860, 120, () => { });
        replay.AddTap(replay.Object.AddComponent<reloadscene>().reload);
        // Position 0 is a valid scene, so a negative number means no next game; the shorter
        // overload passes -1 and gets no arrow.
        if (nextGame >= 0)
        {
            var next = SceneKit.ClickButton(e, k.Canvas, "NextGameButton", "btn_next", 860, -45, () => { });
            // The scene's position goes along with the tap as its argument.
            next.AddTap(next.Object.AddComponent<taptochangescene>().Ontaptochangescene, nextGame);
        }
    };
}
