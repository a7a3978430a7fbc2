using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The picnic: warm pans under silver domes, a cracker that pulls faces, a radio, a camp fire to
/// cook corn and an egg on, and a cool box whose drinks can be taken while its lid is up.
/// </summary>
public static class OutdoorEating
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_outdoor_eating");
        var eat = e.CreateObject("EatingScene", room.Props).AddComponent<EatingScene>();
        eat.bgSound = e.Find("BgSound");
        Pans(room, eat);
        Cracker(room, eat);
        Radio(room, eat);
        Fires(room, eat);
        CoolBox(room, eat);
        room.Food("Taco", "food_taco", at: (-50, -330), scale: 0.8f);
        room.ItemBar("food_hotdog", "food_corn", "food_pretzel", "fruit_orange", "food_sandwich", "glass_lemonade_full");
        // Beside the panel's column of tabs, never on one of them.
        HomeParts.ToBiteTable(room, (-690, 280), SceneNames.OutdoorEating);
    }

    /// <summary>Two pans of food under domes: a tap lifts a dome away (it sinks onto its rim) and it comes back down after a while.</summary>
    private static void Pans(Room room, EatingScene eat)
    {
        for (int i = 0; i < 2; i++)
        {
            float x = -400 + i * 200;
            room.Deco("Pan" + (i + 1), "item_pan_food", at: (x, -300), scale: 1.3f);
            int index = i;
            var dome = room.Button("Dome" + (i + 1), "serving_dome", at: (x, -360), () => eat.WarmClicked(index));
            dome.Object.GetComponent<Image>()!.Pivot = new Vector2(0.5f, 0f);
            eat.warms.Add(dome.Object);
        }
    }

    /// <summary>A cracker on the blanket: a tap and it winks, another and it smiles.</summary>
    private static void Cracker(Room room, EatingScene eat)
    {
        var cracker = room.Button("Cracker", "cracker_smile", at: (-10, -150), eat.CrackerClicked, scale: 0.8f);
        cracker.Object.GetComponent<Image>()!.Color = Color.Clear;
        eat.crackerFace1 = room.Deco("CrackerFace1", "cracker_smile", at: (0, 0), parent: cracker.Object).Object;
        eat.crackerFace2 = room.Deco("CrackerFace2", "cracker_wink", at: (0, 0), parent: cracker.Object).Object;
        eat.crackerFace2.SetActive(false);
    }

    /// <summary>A radio: a tap plays a song (the town's music rests) and notes dance above it; another stops it.</summary>
    private static void Radio(Room room, EatingScene eat)
    {
        var e = room.Engine;
        // A jug of lemonade on the blanket: a tap pours the glass beside it full again.
        var lemonade = room.Glass("Lemonade", "glass_lemonade", at: (330, -330), scale: 0.6f, full: false);
        var jug = room.Button("LemonadeJug", "jug_juice_full", at: (250, -320), () => { }, scale: 0.45f);
        var pours = jug.Object.AddComponent<ChangeSpritesOnClick>();
        pours.glass = lemonade;
        jug.AddTap(pours.FillGlass);
        jug.AddTap(() => Motion.Wiggle(jug.Object));
        var radio = room.Button("Radio", "item_radio", at: (100, -300), () => { }, click: false);
        radio.Object.Scaled(1.3f);
        var dance = new AnimationClip("Dance", WrapMode.Loop).Scale("", (0f, Vector3.One), (0.25f, new Vector3(1.08f, 0.94f, 1)), (0.5f, Vector3.One));
        for (int i = 0; i < 4; i++)
        {
            float x = -60 + i * 40;
            var note = room.Deco("Note" + i, "fx_music_note", at: (x, 90), scale: 0.5f, parent: radio.Object);
            note.Enabled = false;
            float t0 = i * 0.12f;
            dance.Position("Note" + i, (0f, new Vector3(x, 80, 0)), (0.25f + t0 * 0.5f, new Vector3(x + 10, 120, 0)), (0.5f, new Vector3(x, 80, 0)));
            dance.Color("Note" + i, (0f, Color.White), (0.5f, Color.White));
        }
        var anim = radio.Object.Add<ClipAnimation>(c => { c.Clips.Add(dance); c.Clip = "Dance"; c.PlayAutomatically = false; });
        room.Voice(radio.Object, SoundNames.MusicHome, loop: true);
        eat.radio = anim;
        eat.radioClips = SoundNames.Music.Select(e.Assets.Clip).ToList();
        radio.AddTap(eat.RadioClicked);
    }

    /// <summary>
    /// Two camp fires with a raw food by each: a tap on the logs lights the fire (or puts it out);
    /// a tap on the food while its fire burns cooks it, and then it can be eaten.
    /// </summary>
    private static void Fires(Room room, EatingScene eat)
    {
        var e = room.Engine;
        // What holds each food over its fire: the cob on a spit, the egg (then its pan) on a little grill.
        (string Raw, string Cooked, string Name, float Scale, string Holder, float HolderY)[] foods =
        {
            ("food_corn", "food_popcorn", "Popcorn", 1.4f, "fire_spit", -230),
            ("food_raw_egg", "food_egg", "FriedEgg", 1.1f, "fire_grill", -250), // the size of the cob, still a finger's width
        };
        for (int i = 0; i < foods.Length; i++)
        {
            int index = i;
            float x = 470 + i * 210;
            var logs = room.Button("Fire" + (i + 1), "fire_logs", at: (x, -340), () => eat.FireClicked(index), scale: 0.8f, click: false);
            var flicker = new AnimationClip("Burn", WrapMode.Loop);
            for (int k = 0; k < 2; k++)
            {
                string name = "Flame" + (k + 1);
                var flame = room.Deco(name, "fx_fire", at: (-30 + k * 60, 40), scale: 0.8f, parent: logs.Object);
                flame.Enabled = false;
                flame.Pivot = new Vector2(0.5f, 0f);
                float a = k == 0 ? 1.1f : 0.9f;
                flicker.Scale(name, (0f, new Vector3(0.8f, 0.8f, 1)), (0.2f, new Vector3(0.75f, 0.8f * a, 1)), (0.4f, new Vector3(0.8f, 0.8f, 1)));
                flicker.Color(name, (0f, Color.White), (0.4f, Color.White));
            }
            var fire = logs.Object.Add<ClipAnimation>(c => { c.Clips.Add(flicker); c.Clip = "Burn"; c.PlayAutomatically = false; });
            logs.AddTap(() => SoundManager.Instance?.playClick());
            eat.fire.Add(fire);

            // The food over the fire: cooked, it is a real food to carry to a mouth.
            room.Deco("Holder" + (i + 1), foods[i].Holder, at: (x, foods[i].HolderY), scale: 0.8f);
            var food = room.Food(foods[i].Name, foods[i].Cooked, at: (x, -160), scale: foods[i].Scale, parent: room.Props);
            var img = food.GetComponent<Image>()!;
            img.Sprite = e.Assets.Sprite(foods[i].Raw);
            food.GetComponent<BoxCollider>()!.Enabled = false;
            food.AddComponent<Button>().AddTap(() =>
            {
                if (fire.IsPlaying()) eat.ChangeFoodSprite(index);
                else Motion.Wiggle(food);
            });
            eat.food.Add(img);
            eat.cookedFood.Add(e.Assets.Sprite(foods[i].Cooked));
        }
    }

    /// <summary>The cool box: a tap on it raises or shuts the lid; the drinks inside can be taken only while it is up.</summary>
    private static void CoolBox(Room room, EatingScene eat)
    {
        var e = room.Engine;
        var box = room.Button("CoolBox", "cool_box_closed", at: (-660, -250), eat.FrigDoorClicked, scale: 0.9f);
        box.Object.GetComponent<Image>()!.Color = Color.Clear;
        eat.frigBase = box.Object;
        eat.doorOpen = room.Deco("CoolBoxOpen", "cool_box_open", at: (0, 0), parent: box.Object);
        eat.doorOpen.Enabled = false;
        string[] drinks = { "drink_juice_box", "drink_milk_glass", "drink_bubble_tea" };
        for (int i = 0; i < drinks.Length; i++)
        {
            var d = room.Drink("CoolDrink" + (i + 1), drinks[i], at: (-80 + i * 80, 0), scale: 0.6f, parent: box.Object);
            d.Object.GetComponent<Body>()!.Simulated = false;
            d.Object.GetComponent<BoxCollider>()!.Enabled = false;
        }
        eat.doorClose = room.Deco("CoolBoxClosed", "cool_box_closed", at: (0, 0), parent: box.Object);
    }
}
