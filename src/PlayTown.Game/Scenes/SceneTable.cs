using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>A place's button on the town map: its picture and its slot in the map's grid (six to a row, from the top left).</summary>
public sealed record MapButton(string Sprite, int Slot);

/// <summary>
/// One scene of the game: its name (which carries its build position), how it is built, its
/// button on the town map (none: reached from another scene, <see cref="From"/>), and where the
/// back key and the home button lead (none: back stays). A scene opened from several places
/// (<see cref="BackToCaller"/>) goes back to the one it was opened from, else to <see cref="Back"/>.
/// </summary>
public sealed record SceneRow(string Name, Action<Engine> Build, MapButton? Map = null, string? Back = null, string? From = null,
    bool BackToCaller = false)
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
        new(SceneNames.Splash, SplashScreen.Build),
        new(SceneNames.MainMenu, MainMenuScreen.Build),
        new(SceneNames.Selection, SelectionScene.Build, Back: SceneNames.MainMenu),
        new(SceneNames.Kitchen, KitchenPlace.Build, new("place_kitchen", 0), Back: SceneNames.Selection),
        new(SceneNames.Washroom, WashroomPlace.Build, new("place_washroom", 1), Back: SceneNames.Selection),
        new(SceneNames.Bedroom, Bedroom.Build, new("place_bedroom", 2), Back: SceneNames.Selection),
        new(SceneNames.Playroom, Playroom.Build, new("place_playroom", 3), Back: SceneNames.Selection),
        new(SceneNames.Cafeteria, CafeteriaPlace.Build, new("place_cafeteria", 4), Back: SceneNames.Selection),
        new(SceneNames.Beach, BeachPlace.Build, new("place_beach", 5), Back: SceneNames.Selection),
        new(SceneNames.ParkEntrance, Park.ParkEntranceScene.Build, Back: SceneNames.Selection, From: SceneNames.ParkLoading),
        new(SceneNames.GermsCatcher, GermsCatcherScene.Build, new("place_game_germs", 13), Back: SceneNames.Selection),
        new(SceneNames.HammerGame, HammerGameScene.Build, new("place_game_hammer", 14), Back: SceneNames.Selection),
        new(SceneNames.ClawMachine, ClawMachineScene.Build, new("place_game_claw", 15), Back: SceneNames.Selection),
        new(SceneNames.ParkLoading, ParkLoading.Build, new("place_park", 6), Back: SceneNames.Selection),
        new(SceneNames.FishingLake, FishingLakePlace.Build, new("place_fishing", 7), Back: SceneNames.Selection),
        new(SceneNames.Underwater, UnderwaterPlace.Build, new("place_underwater", 8), Back: SceneNames.Selection),
        new(SceneNames.IceLand, IceLandPlace.Build, new("place_ice_land", 9), Back: SceneNames.Selection),
        new(SceneNames.Rides, Park.SkySwingRides.Build, new("place_rides", 10), Back: SceneNames.Selection),
        new(SceneNames.Attractions, Park.AttractionsHub.Build, new("place_attractions", 11), Back: SceneNames.Selection),
        new(SceneNames.OutdoorEating, OutdoorEating.Build, new("place_outdoor_eating", 12), Back: SceneNames.Selection),
        new(SceneNames.FruitCatcher, FruitCatcherScene.Build, new("place_game_fruit", 16), Back: SceneNames.Selection),
        new(SceneNames.Basketball, BasketballScene.Build, new("place_game_basketball", 17), Back: SceneNames.Selection),
        new(SceneNames.RollerCoaster, Park.RollerCoaster.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.Carousel, Park.Carousel.Build, Back: SceneNames.Selection, From: SceneNames.ParkEntrance),
        new(SceneNames.SkySwingShow, Park.SkySwingShow.Build, Back: SceneNames.Selection, From: SceneNames.Rides),
        new(SceneNames.Playground, Park.Playground.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.Surfing, SurfingPlace.Build, Back: SceneNames.Beach, From: SceneNames.Beach),
        new(SceneNames.IceSkating, IceSkatingPlace.Build, Back: SceneNames.IceLand, From: SceneNames.IceLand),
        new(SceneNames.SnowMan, SnowManPlace.Build, Back: SceneNames.IceLand, From: SceneNames.IceLand),
        new(SceneNames.StrengthTester, Park.StrengthTester.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.PhotoBooth, Park.PhotoBooth.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.FunHouse, Park.FunHouse.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.GumballFair, Park.GumballFair.Build, Back: SceneNames.Selection, From: SceneNames.Attractions),
        new(SceneNames.ToyPicker, ToyPickerScene.Build, Back: SceneNames.ClawMachine, From: SceneNames.ClawMachine),
        new(SceneNames.BasketHoop, BasketHoopScene.Build, Back: SceneNames.Basketball, From: SceneNames.Basketball),
        new(SceneNames.BiteScene, BiteScene.Build, Back: SceneNames.OutdoorEating, From: SceneNames.OutdoorEating),
        new(SceneNames.Album, Album.Build, Back: SceneNames.Selection, From: SceneNames.Selection, BackToCaller: true),
    ];

    /// <summary>The row of a scene by name (null: no such scene).</summary>
    public static SceneRow? Row(string name) => All.FirstOrDefault(r => r.Name == name);

    /// <summary>The rows with a town-map button, in the map's order.</summary>
    public static IEnumerable<SceneRow> OnTheMap => All.Where(r => r.Map != null).OrderBy(r => r.Map!.Slot);

    /// <summary>Fills the build list from the table, checking that positions and links agree.</summary>
    public static void Register(Engine e)
    {
        Check(All);
        foreach (var row in All)
        {
            var r = row;
            e.Scenes.Add(r.Name, engine => Build(engine, r));
        }
    }

    /// <summary>Where back leads from a scene now: its caller for a scene that goes back there, else the table's back.</summary>
    public static string? BackOf(Engine e, string scene)
    {
        var row = Row(scene);
        if (row is { BackToCaller: true } && e.Game().Callers.TryGetValue(scene, out var from))
            return from;
        return row?.Back;
    }

    private static void RememberCaller(Engine e, SceneRow row)
    {
        if (!row.BackToCaller) return;
        var callers = e.Game().Callers;
        string from = e.Scenes.ActiveName;
        // Opened again from itself it keeps its caller; started straight in (the splash) it has none.
        if (from == row.Name) return;
        if (Row(from) is { Position: > 0 }) callers[row.Name] = from;
        else callers.Remove(row.Name);
    }

    private static void Build(Engine e, SceneRow row)
    {
        RememberCaller(e, row);
        // The run starts with whichever scene is built first (the splash, or the one asked for
        // with --scene): the run-wide objects are made then, once, before that scene's own.
        RunWide.Create(e);
        // The room reads the row it is building (the home button leads where back leads).
        var run = e.Game();
        run.Building = row;
        try { row.Build(e); }
        finally { run.Building = null; }
    }

    /// <summary>The row of the scene being built (null outside a build, or for a scene that is not in the table).</summary>
    public static SceneRow? Building(Engine e) => e.Game().Building;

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

    /// <summary>Sets up a run: the sound bank behind every clip name, the build list (the run's values start fresh with its engine).</summary>
    public static void Configure(Engine e, SoundBank? bank = null)
    {
        bank ??= new SoundBank(w => e.Log.Warning(w));
        e.Assets.AddClipProvider(name => bank.TryGet(name, out var clip) ? clip : null);
        Register(e);
    }
}
