using System.Collections;
using System.Reflection;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Scenes;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// The wiring of every scene in the scene table, as a child meets it: how each place is reached,
/// where every button leads, that back always finds the way home, that every button answers and
/// is big enough for a finger, and that the scene data fills what its behaviours need. Driven by
/// the table, so a new scene is checked as soon as it has its row.
/// </summary>
public class SceneWiringTests
{
    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    public static TheoryData<string> ScenesWithBack => new(SceneTable.All.Where(r => r.Back != null).Select(r => r.Name));

    public static TheoryData<string> ScenesOffTheMap => new(SceneTable.All.Where(r => r.From != null).Select(r => r.Name));

    public static TheoryData<string> PlacesWithItemBar => new(SceneTable.All.Select(r => r.Name).Where(n =>
    {
        using var run = Open(n);
        return ItemBarContent(run) is { Children.Count: > 0 };
    }));

    [Fact]
    public void Every_map_button_shows_a_place_of_the_table_and_lands_on_that_place()
    {
        using var run = Open(SceneNames.Selection);
        var buttons = run.Find("PlaceButtons").Children.Select(c => (c.Name, Sprite: c.GetComponent<Image>()!.Sprite!.Name)).ToList();
        Assert.Equal(SceneTable.OnTheMap.Select(r => r.Map!.Sprite).Order(), buttons.Select(b => b.Sprite).Order());
        foreach (var (name, sprite) in buttons)
        {
            var row = SceneTable.All.Single(r => r.Map?.Sprite == sprite);
            Reopen(run, SceneNames.Selection);
            Assert.True(FollowTap(run, run.Find(name)) == row.Name,
                $"the map button \"{name}\" shows {sprite} ({row.Name}) but lands on \"{run.Engine.Scenes.ActiveName}\"");
        }
    }

    [Theory]
    [MemberData(nameof(ScenesOffTheMap))]
    public void A_place_off_the_map_is_reached_from_the_place_it_is_listed_under(string scene)
    {
        var row = SceneTable.Row(scene)!;
        using var run = Open(row.From!);
        Assert.True(FindWayTo(run, row.From!, scene, "To", "Go", "Loading") != null,
            $"nothing a child can press in \"{row.From}\" leads to \"{scene}\"");
    }


    [Theory]
    [MemberData(nameof(ScenesWithBack))]
    public void Back_leads_where_the_table_says_and_home_in_at_most_three_steps_and_a_button_on_screen_goes_back_too(string scene)
    {
        var row = SceneTable.Row(scene)!;
        using var run = Open(scene);
        var trail = new List<string> { scene };
        while (run.Engine.Scenes.ActiveName != SceneNames.MainMenu && trail.Count <= 3)
        {
            Assert.True(GameSetup.GoBack(run.Engine), $"back does nothing in \"{run.Engine.Scenes.ActiveName}\" ({string.Join(" > ", trail)})");
            run.Host.RunFrames(2);
            trail.Add(run.Engine.Scenes.ActiveName);
        }
        Assert.Equal(row.Back, trail[1]);
        Assert.True(run.Engine.Scenes.ActiveName == SceneNames.MainMenu, $"back from \"{scene}\" does not reach the menu in three steps: {string.Join(" > ", trail)}");

        // A loading screen moves on by itself and has only the back key. Elsewhere a button on
        // screen goes back too: where the back key goes, or further along its way to the menu.
        Reopen(run, scene);
        if (run.Engine.FindOfType<LoadingHandeler_QX>() != null) return;
        var wayHome = trail.Skip(1).ToArray();
        Assert.True(wayHome.Any(to => FindWayTo(run, scene, to, "Home", "Back") != null),
            $"no button in \"{scene}\" leads back along the way home ({string.Join(" > ", wayHome)})");
    }

    /// <summary>
    /// Buttons known to be smaller than a finger, left to the scenes' authors (they sit so close
    /// together that growing them would make them take each other's taps): scene, button path.
    /// Fixing one means taking it off this list; a new small button fails the test.
    /// </summary>
    private static readonly HashSet<(string Scene, string Button)> KnownSmall =
    [
        (SceneNames.Kitchen, "Canvas/Props/Carpet2"), (SceneNames.Kitchen, "Canvas/Props/Carpet"),
        (SceneNames.Kitchen, "Canvas/Props/TapOn"), (SceneNames.Kitchen, "Canvas/Props/TapOff"),
        (SceneNames.Kitchen, "Canvas/Props/BreadBoard"), (SceneNames.Kitchen, "Canvas/Props/ToyCar"),
        (SceneNames.Kitchen, "Canvas/Props/Flower"), (SceneNames.Kitchen, "Canvas/Props/Flower2"), (SceneNames.Kitchen, "Canvas/Props/SpinningTop"),
        (SceneNames.Washroom, "Canvas/Props/TubTap"), (SceneNames.Washroom, "Canvas/Props/TubCurtain/TubCurtainPull"),
        (SceneNames.Washroom, "Canvas/Props/BathToy1"), (SceneNames.Washroom, "Canvas/Props/BathToy2"),
        (SceneNames.Washroom, "Canvas/Props/BathToy3"), (SceneNames.Washroom, "Canvas/Props/Lotion"),
        (SceneNames.Washroom, "Canvas/Props/FlushLever"), (SceneNames.Washroom, "Canvas/Props/ToiletRoll"),
        (SceneNames.Washroom, "Canvas/Props/TissueBox"),
    ];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_button_answers_a_tap_and_is_big_enough_for_a_finger(string scene)
    {
        using var run = Open(scene);
        var faults = new List<string>();
        var small = new HashSet<string>();
        foreach (var b in Buttons(run))
        {
            var area = TouchArea(run, b)!.Value;
            string path = PathOf(b.Object);
            if (b.OnClick.Count == 0) faults.Add($"{path} has no handler");
            // Measured in layout pixels; a hair under from rounding is the size asked for.
            if (area.X < TouchPad.FingerSize - 0.5f || area.Y < TouchPad.FingerSize - 0.5f)
            {
                small.Add(path);
                if (!KnownSmall.Contains((scene, path)))
                    faults.Add($"{path} takes taps on {area.X:0} x {area.Y:0} px (give it .FingerSized())");
            }
        }
        foreach (var (s, path) in KnownSmall)
            if (s == scene && !small.Contains(path)) faults.Add($"{path} is no longer small: take it off the known list");
        Assert.True(faults.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void The_scene_builds_without_an_error_and_fills_what_its_behaviours_need(string scene)
    {
        using var run = Open(scene);
        run.Host.RunFrames(2);
        Assert.DoesNotContain(run.Log.Lines, l => l.Level >= LogLevel.Error);
        var faults = new List<string>();
        foreach (var root in run.Engine.Roots)
            foreach (var b in root.GetComponentsInChildren<Behaviour>())
                faults.AddRange(Unfilled(b).Select(f => $"{PathOf(b.Object)}: {b.GetType().Name}.{f}"));
        Assert.True(faults.Count == 0, $"in \"{scene}\" the scene data leaves unfilled:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(PlacesWithItemBar))]
    public void Items_in_the_item_bar_stay_out_of_the_physics_until_one_is_carried_off(string scene)
    {
        using var run = Open(scene);
        var content = ItemBarContent(run)!;
        var items = content.Children.Where(c => c.GetComponent<Body>() != null).ToList();
        Assert.NotEmpty(items);
        run.Host.RunSeconds(1f);
        Assert.All(items, i => Assert.False(i.GetComponent<Body>()!.Simulated, $"{i.Name} in the item bar is in the physics"));

        var first = items[0];
        run.Host.DragObject(first, 960, 600, 0.4f);
        run.Host.RunFrames(2);
        Assert.True(first.GetComponent<Body>()!.Simulated, $"{first.Name} carried out of the item bar is still out of the physics");
        Assert.All(items.Skip(1).Where(i => i.Parent == content), i => Assert.False(i.GetComponent<Body>()!.Simulated));
    }

    private static SceneObject? ItemBarContent(GameRun run) =>
        run.Engine.Find("ItemPanel")?.GetComponent<ScrollView>()?.Content;

    // ------------------------------------------------------------------ what the scene data must fill

    /// <summary>
    /// Per behaviour, the fields its code uses without asking, so the scene that builds it must
    /// fill them (a reference set, a list with something in it, a name of a scene in the table).
    /// </summary>
    private static readonly Dictionary<Type, string[]> MustFill = new()
    {
        [typeof(DragAndDropPelko)] = ["ItemParent", "dropSound"],
        [typeof(UiController)] = ["SceneName"],
        [typeof(LoadingBarScript)] = ["sliderBar"],
        [typeof(LoadingHandeler_QX)] = ["slider", "sliderText", "tapToContinue", "loadingGameObject", "TapToContinueGameObject"],
        [typeof(GeneratePrefab)] = ["prefabToGenerate", "posWhereToGenerate"],
        [typeof(ShowerWater)] = ["spot"],
        [typeof(Door)] = ["doorItems"],
        [typeof(CharacterPose)] = ["character", "body", "stand", "hold", "sit", "sitHold", "figure", "lying"],
        [typeof(MiniTownEating)] = ["Normal", "Eating", "StandLips", "GlassesStand", "hatStand", "maskStand"],
        [typeof(MiniTownCharacters)] = ["shirt", "pant", "eyes", "itemPicker", "normalShirts", "holdingShirts", "normalPant",
            "sittingPant", "myFoldingShirt", "myFoldingPant", "myFoldingDress"],
        [typeof(PlayerDressController)] = ["standDress", "SitDress", "dressCollection", "sitDressCollection", "foldingDressPrefabs"],
        [typeof(OutfitGarment)] = ["worn", "folded"],
        [typeof(Sound_Script)] = ["soundonbtn", "soundoffbtn"],
        [typeof(PlayTown.Game.Shell.Splash)] = ["fill"],
    };

    private static IEnumerable<string> Unfilled(Behaviour b)
    {
        var type = b.GetType();
        if (MustFill.TryGetValue(type, out var fields))
            foreach (var name in fields)
            {
                var f = type.GetField(name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new InvalidOperationException($"{type.Name} has no field \"{name}\" any more: update the list");
                if (!Filled(f.GetValue(b))) yield return name;
            }
        // Scene names must be scenes of the table.
        if (b is UiController { SceneName: var back } && back != "" && SceneTable.Row(back) == null) yield return $"SceneName \"{back}\" (not a scene)";
        if (b is LoadNewScene { SceneName: var to } && to != "" && SceneTable.Row(to) == null) yield return $"SceneName \"{to}\" (not a scene)";
        // Pictures that come in pairs come as pairs; blinking eyes have what they blink with.
        if (b is CoffeeCups_WaterGlass cup && (cup.full == null) != (cup.empty == null)) yield return "full and empty (only one of them)";
        if (b is EyeCloseEffect eyes && eyes.singleCloseImage == null && (eyes.open == null || eyes.close == null))
            yield return "open and close (or singleCloseImage)";
    }

    private static bool Filled(object? value) => value switch
    {
        null => false,
        string s => s.Length > 0,
        ICollection c => c.Count > 0,
        _ => true,
    };
}
