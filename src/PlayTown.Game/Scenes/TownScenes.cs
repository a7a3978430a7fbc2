/*
 * Sets up a run of the town and fills the engine's scene list. Configure is the entry point: it
 * resets the run-wide values, connects the sound bank to the asset lookup, then calls Register.
 * Register pairs each scene name with the code that builds it.
 */
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>The build list of the town: every screen and place with its position.</summary>
public static class TownScenes
{
    /// <summary>
    /// Most entries pass a build method that is not run here. Loading and Room are called at once
    /// with their settings, and what they return is registered as the builder.
    /// </summary>
    public static void Register(Engine e)
    {
        var s = e.Scenes;
        s.Add("0.Splash", ShellScenes.Splash);
        s.Add("1.MainMenu", ShellScenes.MainMenu);
        s.Add("2.Selection", SelectionScene.Build);
        s.Add("3.Kitchen", PlaceScenes.Kitchen);
        s.Add("4.Washroom", PlaceScenes.Washroom);
        s.Add("5.Bedroom", PlaceScenes.Bedroom);
        s.Add("6.Playroom", PlaceScenes.Playroom);
        s.Add("7.Cafeteria", PlaceScenes.Cafeteria);
        s.Add("8.Beach", PlaceScenes.Beach);
        s.Add("9.ParkEntrance", PlaceScenes.ParkEntrance);
        // Scenes with a Name constant are registered under it, so the key is kept in one place.
        s.Add(GermsCatcherScene.Name, GermsCatcherScene.Build);
        s.Add(HammerGameScene.Name, HammerGameScene.Build);
        s.Add(ClawMachineScene.Name, ClawMachineScene.Build);
        s.Add("13.ParkLoading", ShellScenes.Loading(9));
        // Each tuple holds a name, a sprite, an x and y position and a tag; the strings after the
        // array name further sprites.
        s.Add("14.FishingLake", PlaceScenes.Room("bg_fishing_lake",
            new[] { ("Net", "item_net", -300f, -320f, "PickAbleItems"), ("FishBucket", "item_fish_bucket", 250f, -330f, "PickAbleItems") },
            "sea_fish", "item_fishing_rod", "sea_tropical_fish"));
        s.Add("15.Underwater", PlaceScenes.Room("bg_underwater",
            new[] { ("Octopus", "sea_octopus", -300f, -250f, "PickAbleItems"), ("Turtle", "sea_turtle", 250f, -250f, "PickAbleItems") },
            "sea_fish", "sea_jellyfish", "sea_starfish_pink", "sea_shell_spiral"));
        s.Add("16.IceLand", PlaceScenes.Room("bg_ice_land",
            new[] { ("Penguin", "animal_penguin", -300f, -320f, "Toys"), ("Sled", "toy_sled", 250f, -330f, "Toys") },
            "snowman_head", "ice_block", "weather_snowflake", "food_shaved_ice"));
        s.Add("17.Rides", RideScene.Build);
        s.Add("18.Attractions", PlaceScenes.Room("bg_attractions",
            new[] { ("Mallet", "item_mallet", -300f, -320f, "PickAbleItems"), ("Gift", "item_gift_emoji", 250f, -330f, "PickAbleItems") },
            "toy_balloon", "item_trophy", "item_medal"));
        s.Add("19.OutdoorEating", PlaceScenes.Room("bg_outdoor_eating",
            new[] { ("Taco", "food_taco", -300f, -320f, "CanEat"), ("Lemonade", "glass_lemonade_full", 250f, -330f, "Drink") },
            "food_hotdog", "food_corn", "food_pretzel", "fruit_orange"));
        s.Add(FruitCatcherScene.Name, FruitCatcherScene.Build);
        s.Add(BasketballScene.Name, BasketballScene.Build);
    }

    /// <summary>Sets up a run: the sound bank behind every clip name, fresh run-wide values, the build list.</summary>
    public static void Configure(Engine e, SoundBank? bank = null)
    {
        // Comes first, so nothing set up below starts from the values of an earlier run.
        GameStatics.ResetForNewRun();
        // A caller may bring its own bank; without one, a new bank reports its warnings to this
        // engine's log.
        bank ??= new SoundBank(w => e.Log.Warning(w));
        // The bank is asked at each lookup, and a name it does not know gives null. Each call to
        // Configure adds another provider.
        e.Assets.AddClipProvider(name => bank.TryGet(name, out var clip) ? clip : null);
        Register(e);
    }
}
