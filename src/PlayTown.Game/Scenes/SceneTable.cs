using PlayTown.Game.Sounds;
using static PlayTown.Game.SceneNames;

namespace PlayTown.Game.Scenes;

/// <summary>A place's button on the town map: its picture and its slot in the map's grid (six to a row, from the top left).</summary>
public sealed record MapButton(string Sprite, int Slot);

/// <summary>
/// One scene of the game: its name (which carries its build position), how it is built, its
/// button on the town map (none: reached from another scene, <see cref="From"/>), and where the
/// back key and the home button lead (none: back stays).
/// </summary>
public sealed record SceneRow(string Name, Action<Engine> Build, MapButton? Map = null, string? Back = null, string? From = null)
{
    public int Position => SceneNames.PositionOf(Name);
}

/// <summary>
/// The scene table: every screen and place of the game. It feeds the build list, the town map's
/// buttons and the back key. A new place is one row here plus its scene file.
/// </summary>
public static class SceneTable
{
    public static readonly IReadOnlyList<SceneRow> All =
    [
        new(Splash, ShellScenes.Splash),
        new(MainMenu, ShellScenes.MainMenu),
        new(Selection, SelectionScene.Build, Back: MainMenu),
        new(Kitchen, PlaceScenes.Kitchen, new("place_kitchen", 0), Back: Selection),
        new(Washroom, PlaceScenes.Washroom, new("place_washroom", 1), Back: Selection),
        new(Bedroom, PlaceScenes.Bedroom, new("place_bedroom", 2), Back: Selection),
        new(Playroom, PlaceScenes.Playroom, new("place_playroom", 3), Back: Selection),
        new(Cafeteria, PlaceScenes.Cafeteria, new("place_cafeteria", 4), Back: Selection),
        new(Beach, PlaceScenes.Beach, new("place_beach", 5), Back: Selection),
        new(ParkEntrance, Park.ParkEntranceScene.Build, Back: Selection, From: ParkLoading),
        new(GermsCatcher, PlaceScenes.Room("bg_game_germs", PositionOf(HammerGame),
            new[] { ("Germ", "item_germ", -300f, -300f, "PickAbleItems"), ("Soap", "item_soap", 200f, -300f, "PickAbleItems") },
            "item_sponge", "item_soap", "item_germ"), new("place_game_germs", 13), Back: Selection),
        new(HammerGame, PlaceScenes.Room("bg_game_hammer", PositionOf(ClawMachine),
            new[] { ("Mallet", "item_mallet", -200f, -320f, "PickAbleItems"), ("Frog", "animal_frog", 250f, -320f, "Toys") },
            "item_mallet_blue", "animal_mouse", "animal_frog"), new("place_game_hammer", 14), Back: Selection),
        new(ClawMachine, PlaceScenes.Room("bg_game_claw", PositionOf(GermsCatcher),
            new[] { ("Teddy", "toy_teddy", -300f, -320f, "Toys"), ("Duck", "toy_duck", 300f, -320f, "Toys") },
            "toy_robot", "toy_dino_long", "toy_ball"), new("place_game_claw", 15), Back: Selection),
        new(ParkLoading, ShellScenes.Loading(PositionOf(ParkEntrance)), new("place_park", 6), Back: Selection),
        new(FishingLake, FishingLakePlace.Build, new("place_fishing", 7), Back: Selection),
        new(Underwater, UnderwaterPlace.Build, new("place_underwater", 8), Back: Selection),
        new(IceLand, PlaceScenes.Room("bg_ice_land",
            new[] { ("Penguin", "animal_penguin", -300f, -320f, "Toys"), ("Sled", "toy_sled", 250f, -330f, "Toys") },
            "snowman_head", "ice_block", "weather_snowflake", "food_shaved_ice"), new("place_ice_land", 9), Back: Selection),
        new(Rides, RideScene.Build, new("place_rides", 10), Back: Selection),
        new(Attractions, PlaceScenes.Room("bg_attractions",
            new[] { ("Mallet", "item_mallet", -300f, -320f, "PickAbleItems"), ("Gift", "item_gift_emoji", 250f, -330f, "PickAbleItems") },
            "toy_balloon", "item_trophy", "item_medal"), new("place_attractions", 11), Back: Selection),
        new(OutdoorEating, PlaceScenes.Room("bg_outdoor_eating",
            new[] { ("Taco", "food_taco", -300f, -320f, "CanEat"), ("Lemonade", "glass_lemonade_full", 250f, -330f, "Drink") },
            "food_hotdog", "food_corn", "food_pretzel", "fruit_orange"), new("place_outdoor_eating", 12), Back: Selection),
        new(FruitCatcher, PlaceScenes.Room("bg_game_fruit",
            new[] { ("Basket", "item_basket", -300f, -320f, "PickAbleItems"), ("Pear", "fruit_pear", 250f, -330f, "Fruit") },
            "fruit_apple", "fruit_grapes", "fruit_cherries", "fruit_peach"), new("place_game_fruit", 16), Back: Selection),
        new(Basketball, PlaceScenes.Room("bg_game_basketball",
            new[] { ("Ball", "toy_basketball", -300f, -320f, "Ball"), ("Ball2", "toy_basketball", 250f, -330f, "Ball") },
            "toy_tennis", "toy_volleyball", "toy_ball"), new("place_game_basketball", 17), Back: Selection),
    ];

    /// <summary>The row of a scene by name (null: no such scene).</summary>
    public static SceneRow? Row(string name) => All.FirstOrDefault(r => r.Name == name);

    /// <summary>The rows with a town-map button, in the map's order.</summary>
    public static IEnumerable<SceneRow> OnTheMap => All.Where(r => r.Map != null).OrderBy(r => r.Map!.Slot);

    /// <summary>Fills the build list from the table, checking that positions and links agree.</summary>
    public static void Register(Engine e)
    {
        Check(All);
        foreach (var row in All) e.Scenes.Add(row.Name, row.Build);
    }

    /// <summary>A table that would give a wrong build list, a dangling link or two buttons on one map slot is refused.</summary>
    public static void Check(IReadOnlyList<SceneRow> rows)
    {
        var names = new HashSet<string>();
        var slots = new HashSet<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (!names.Add(r.Name)) throw new InvalidOperationException($"scene \"{r.Name}\" is in the scene table twice");
            if (r.Position != i) throw new InvalidOperationException($"scene \"{r.Name}\" is row {i} of the scene table but its name says position {r.Position}");
            if (r.Map != null && !slots.Add(r.Map.Slot)) throw new InvalidOperationException($"scene \"{r.Name}\" takes map slot {r.Map.Slot}, which is taken");
        }
        foreach (var r in rows)
        {
            foreach (var link in new[] { r.Back, r.From })
                if (link != null && !names.Contains(link))
                    throw new InvalidOperationException($"scene \"{r.Name}\" links to \"{link}\", which is not in the scene table");
        }
    }

    /// <summary>Sets up a run: the sound bank behind every clip name, fresh run-wide values, the build list.</summary>
    public static void Configure(Engine e, SoundBank? bank = null)
    {
        GameStatics.ResetForNewRun();
        bank ??= new SoundBank(w => e.Log.Warning(w));
        e.Assets.AddClipProvider(name => bank.TryGet(name, out var clip) ? clip : null);
        Register(e);
    }
}
