/*
 * Plays the kitchen through simulated taps and drags, leaves it by a restart or a change of scene,
 * and checks both what comes back and what lies in the places folder of the data directory. In the
 * first class Play makes the changes, Look records the values that depend on play, and AsLeft
 * compares them after the return, while Fresh checks for a kitchen as built. Damaged, newer or
 * outdated files are written by hand before the kitchen is entered. The second class works the
 * grown-ups' panel and reads files, backups and button labels for the result.
 */
using PlayTown.Game.Home;
using PlayTown.Game.Memory;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Tests.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>The kitchen as a child leaves it, and the cases where the memory must start the place afresh.</summary>
public class KitchenMemoryTests
{
    /// <summary>
    /// Used both as the scene to enter and as the base name of its memory file,
    /// places/3.Kitchen.json, so the two have to stay the same text.
    /// </summary>
    private const string Kitchen = "3.Kitchen";

    /// <summary>Milk out of the fridge onto the table, the boy on a chair with a biscuit eaten, a baby standing by, a carpet changed, the rocking horse on.</summary>
    private static void Play(GameRun run)
    {
        run.Engine.Find("Stars")?.SetActive(false);
        run.Host.TapObject(run.Find("FridgeDoor"));
        run.Carry(run.Find("Milk"), TownPlay.Screen(250, -180));
        // Closing the fridge comes after the milk is out, and it leaves FridgeOpen impossible to
        // find, which AsLeft checks later.
        run.Host.TapObject(run.Find("FridgeOpen"));
        // The boy starts out waiting in the panel, so it must be open before he can be picked up.
        // He is set down in the room first and goes to the chair in a second carry.
        run.OpenPanel("Adult");
        var boy = run.Find("HomeBoy");
        run.Carry(boy, TownPlay.Screen(700, 300));
        run.ClosePanel();
        run.Host.RunSeconds(1f);
        run.CarryOnto(boy, run.Find("KitchenChair1"));
        Hand.Give(run, run.Find("Biscuit"), run.ScreenOf(boy));
        // Leaves time for the biscuit to be eaten up, since AsLeft expects that it can no longer
        // be found.
        run.Host.RunSeconds(1.5f);
        run.TakeOut("BabyBoy1", TownPlay.Screen(-100, 250));
        run.ClosePanel();
        run.Host.TapObject(run.Find("Carpet"));
        run.Host.TapObject(run.Find("RockingHorse"));
        // Look is called right after this. Anything still moving would be recorded at a place
        // where it does not stay, and the comparison after the return would fail.
        run.Host.RunSeconds(4f);
    }

    /// <summary>
    /// Holds only what play decides and a test cannot know beforehand. The seat, the eaten biscuit
    /// and the layers are checked against fixed names in AsLeft.
    /// </summary>
    private sealed record Left(float MilkX, float MilkY, string Carpet, float BabyX, float BabyY);

    /// <summary>
    /// Copies plain numbers and the picture's name, not scene objects, so the result can still be
    /// compared once this run has ended and another has built its own objects.
    /// </summary>
    private static Left Look(GameRun run) => new(
        run.Find("Milk").Transform.Position.X, run.Find("Milk").Transform.Position.Y,
        run.Find("Carpet").GetComponent<Image>()!.Sprite!.Name,
        run.Find("BabyBoy1").Transform.Position.X, run.Find("BabyBoy1").Transform.Position.Y);

    /// <summary>
    /// Changes the place it checks: the last step lifts the boy off his chair. Call it once for
    /// each return to the kitchen, after the other checks that need him seated.
    /// </summary>
    private static void AsLeft(GameRun run, Left was)
    {
        run.Host.RunFrames(1); // the behaviours woken on the first frame get their own values back on the next
        var milk = run.Find("Milk");
        Assert.Equal("ItemParent", milk.Parent!.Name);
        // The tolerance is in world units. PlaceLook multiplies positions by 100 to get canvas
        // units, so 0.01 here allows a shift of about one canvas unit.
        Assert.Equal(was.MilkX, milk.Transform.Position.X, 0.01f);
        Assert.Equal(was.MilkY, milk.Transform.Position.Y, 0.01f);
        Assert.Null(run.Engine.Find("FridgeOpen")); // the door was shut again
        var boy = run.Find("HomeBoy").GetComponent<PlayerController>()!;
        Assert.False(boy.inPanel);
        // Compares with the chair of the scene now in play, so a seat that still pointed to a
        // chair from before the visit would fail.
        Assert.Same(run.Find("KitchenChair1"), boy.Seat);
        // Goes by position: the boy's second child is the one expected to be active while he sits,
        // so reordering his children would break this check.
        Assert.True(boy.Transform.GetChild(1).Object.ActiveSelf, "the boy sits");
        Assert.False(run.Find("KitchenChair1").GetComponent<BoxCollider>()!.Enabled, "the chair is taken");
        Assert.Null(run.Engine.Find("Biscuit")); // eaten
        var baby = run.Character("BabyBoy1");
        Assert.False(baby.inPanel);
        Assert.Equal("ItemParent", baby.Object.Parent!.Name);
        Assert.Equal(was.BabyX, baby.Transform.Position.X, 0.01f);
        Assert.Equal(was.BabyY, baby.Transform.Position.Y, 0.01f);
        Assert.Equal(was.Carpet, run.Find("Carpet").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(run.Find("RockingHorse").GetComponent<ClipAnimation>()!.IsPlaying(), "the rocking horse still rocks");

        // Lifted off the chair, the boy stands again and the chair is free: he is himself, not a picture of himself.
        run.Carry(boy.Object, TownPlay.Screen(600, 250));
        Assert.Null(boy.Seat);
        Assert.True(run.Find("KitchenChair1").GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_kitchen_is_as_the_child_left_it_after_a_restart_and_after_a_visit_elsewhere()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        // The second half needs a folder of its own. With the first one, Play would start in a
        // kitchen that already has the milk out and the boy seated.
        var other = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            Left was;
            using (var run = TestGame.Enter(Kitchen, dir))
            {
                Play(run);
                was = Look(run);
                // Proves that the tap really changed the carpet. Otherwise the later comparison
                // would also pass for a kitchen that remembered nothing, as carpet_green is the
                // picture it is built with.
                Assert.NotEqual("carpet_green", was.Carpet);
            }
            // Checked only after the block above has closed, because disposing of the run is what
            // ends the game.
            Assert.True(File.Exists(Path.Combine(dir, "places", Kitchen + ".json")), "the game's end wrote the kitchen's memory");
            using (var run = TestGame.Enter(Kitchen, dir))
            {
                AsLeft(run, was);
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
            using (var run = TestGame.Enter(Kitchen, other))
            {
                Play(run);
                was = Look(run);
                run.Enter(SceneNames.Selection);
                run.Enter(Kitchen);
                AsLeft(run, was);
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
            Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>The kitchen as built: the milk in its fridge slot, the boy waiting in the panel.</summary>
    private static void Fresh(GameRun run)
    {
        run.Host.RunFrames(2);
        // Find passes over inactive objects, and the milk may be hidden while the fridge is shut,
        // so the search through the whole tree is the fallback.
        var milk = run.Engine.Find("Milk") ?? FindInactive(run, "Milk");
        Assert.Equal("FridgeSlot1", milk.Parent!.Name);
        Assert.True(FindInactive(run, "HomeBoy").GetComponent<PlayerController>()!.inPanel);
        Assert.Equal("carpet_green", run.Find("Carpet").GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// Searches depth first from each root, inactive objects included, and returns the first one
    /// with that name. It throws when there is none, so callers need no null check.
    /// </summary>
    private static SceneObject FindInactive(GameRun run, string name)
    {
        static SceneObject? In(SceneObject o, string n)
        {
            if (o.Name == n) return o;
            foreach (var c in o.Children) if (In(c, n) is { } f) return f;
            return null;
        }
        foreach (var root in run.Engine.ActiveContainer.RootObjects)
            if (In(root, name) is { } found) return found;
        throw new Xunit.Sdk.XunitException($"no \"{name}\"");
    }

    /// <summary>
    /// The first text of each pair only names the case in a failure message, the second is the
    /// file's content. The cases run from broken JSON, through valid JSON of the wrong kind, to
    /// entries that lack a required field.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "damaged", "{\"Version\": 1, \"Things\": [ {\"Id\": \"Milk#0\", \"At\": [1, 2" },
        { "not an object", "[1, 2, 3]" },
        { "no version", "{\"Things\": []}" },
        { "an entry without an id", "{\"Version\": 1, \"Things\": [ {\"At\": [0, 0, 0]} ]}" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_file_is_set_aside_byte_for_byte_with_one_warning_and_the_place_starts_fresh(string what, string text)
    {
        // This run is never started and only lends its data folder. Being declared first, it is
        // disposed of last, after the run that plays in that folder.
        using var run = new GameRun(start: false);
        var places = Path.Combine(run.DataDir, "places");
        Directory.CreateDirectory(places);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(Path.Combine(places, Kitchen + ".json"), bytes);
        using var again = TestGame.Enter(Kitchen, run.DataDir);
        Fresh(again);
        var aside = Directory.GetFiles(places, "3.Kitchen.damaged-*.json");
        Assert.True(aside.Length == 1, what);
        Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
        // Exactly one warning may mention the place memory: none would hide the loss, and a second
        // would mean the file was reported twice.
        Assert.Single(again.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("place memory"));
    }

    [Fact]
    public void A_file_from_a_newer_game_is_left_untouched_and_the_place_starts_fresh()
    {
        using var run = new GameRun(start: false);
        var path = Path.Combine(run.DataDir, "places", Kitchen + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = System.Text.Encoding.UTF8.GetBytes("{\"Version\": 99, \"Scene\": \"3.Kitchen\", \"Shapes\": {\"Milk\": [1, 2]}}");
        File.WriteAllBytes(path, bytes);
        using (var again = TestGame.Enter(Kitchen, run.DataDir))
        {
            Fresh(again);
            // Moving a thing and then leaving would normally write the kitchen's file, so the
            // unchanged bytes below show that saving is held back too, not just loading.
            again.Carry(again.Find("Apple"), TownPlay.Screen(300, 100));
            again.Host.RunSeconds(4f);
            again.Enter(SceneNames.Selection);
        }
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*"));
    }

    [Fact]
    public void An_entry_for_a_thing_the_place_no_longer_has_is_passed_over_quietly()
    {
        using var run = new GameRun(start: false);
        var path = Path.Combine(run.DataDir, "places", Kitchen + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Four cases in one file: a thing that is gone, a copy of that thing, a known thing on an
        // unknown shelf, and a sound entry. The sound one comes last, so the pizza at (123, 200)
        // shows that the entries before it did not stop the reading.
        File.WriteAllText(path, """
            {"Version": 1, "Scene": "3.Kitchen", "Things": [
              {"Id": "OldToaster#0", "Parent": "ItemParent#0", "At": [10, 20, 0]},
              {"Id": "copy:1", "Copy": "OldToaster#0", "Parent": "ItemParent#0", "At": [0, 0, 0]},
              {"Id": "Apple#0", "Parent": "NoSuchShelf#0", "At": [300, 100, 0]},
              {"Id": "Pizza#0", "At": [123, 200, 0], "Turn": 0, "Scale": [0.9, 0.9, 1]}
            ]}
            """);
        using var again = TestGame.Enter(Kitchen, run.DataDir);
        again.Host.RunFrames(2);
        var pizza = again.Find("Pizza");
        Assert.Equal(123f, pizza.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(200f, pizza.Transform.LocalPosition.Y, 0.01f);
        // With its shelf unknown, the apple is expected in the ordinary item layer and not lost.
        Assert.Equal("ItemParent", again.Find("Apple").Parent!.Name);
        Assert.Empty(again.Log.Errors);
        Assert.DoesNotContain(again.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("place memory"));
    }

    [Fact]
    public void With_places_remember_off_the_kitchen_starts_fresh_and_nothing_is_written()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            using (var run = TestGame.Enter(Kitchen, dir, beforeStart: e => GrownUpSettings.SetPlacesRemember(e, false)))
            {
                Play(run);
                run.Enter(SceneNames.Selection);
                run.Enter(Kitchen);
                Fresh(run);
                Assert.False(PlaceMemory.Of(run.Engine)!.IsOn);
            }
            // Looked for after the run has ended, so this covers both the visit elsewhere and the
            // writing at the game's end.
            Assert.False(File.Exists(Path.Combine(dir, "places", Kitchen + ".json")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

/// <summary>The grown-ups' say over what the places remember: switched off, one place tidied, the whole town tidied, progress erased.</summary>
public class TidyUpTests
{
    private const string Kitchen = "3.Kitchen";

    /// <summary>A kitchen whose apple was carried to the table, written to its file by a visit elsewhere.</summary>
    private static GameRun KitchenWithAMemory(string? dir = null)
    {
        var run = TestGame.Enter(Kitchen, dir);
        run.Engine.Find("Stars")?.SetActive(false);
        run.Carry(run.Find("Apple"), TownPlay.Screen(150, -180));
        run.Host.RunSeconds(2f);
        // Two places end up with a file: the kitchen when it is left here, the bedroom when it is
        // left again below. Later counts depend on both. The caller owns the returned run and must
        // dispose of it.
        run.Enter(SceneNames.Bedroom);
        run.Carry(run.Find("Pillow"), TownPlay.Screen(0, 0));
        run.Host.RunSeconds(2f);
        run.Enter(Kitchen);
        return run;
    }

    private static string PlaceFile(GameRun run, string scene) => Path.Combine(run.DataDir, "places", scene + ".json");

    /// <summary>
    /// The panel opens only once the gate has been passed, so the helper goes through the gate and
    /// confirms that the panel is open before any button is looked up.
    /// </summary>
    private static GrownUpPanel OpenSettings(GameRun run)
    {
        var panel = GrownUpPanel.Instance!;
        panel.OpenThroughGate();
        PlayTown.Game.Tests.Shell.GrownUpGateDriver.Pass(run);
        Assert.True(panel.IsOpen);
        return panel;
    }

    /// <summary>
    /// A button's caption is a separate object named after it with "Text" added, so "TidyUp" is
    /// read from "TidyUpText".
    /// </summary>
    private static string Label(GameRun run, string button) => run.Find(button + "Text").GetComponent<Text>()!.Value;

    [Fact]
    public void Tidy_up_asks_twice_keeps_a_backup_and_builds_the_place_afresh_while_the_other_places_keep_theirs()
    {
        using var run = KitchenWithAMemory();
        run.Host.RunFrames(1);
        var apple = run.Find("Apple").Transform.Position;
        Assert.True(File.Exists(PlaceFile(run, Kitchen)));
        // Read before tidying, because the file is gone afterwards and the backup has to match it
        // byte for byte.
        var kept = File.ReadAllBytes(PlaceFile(run, Kitchen));
        OpenSettings(run);
        Assert.Equal("Tidy: Kitchen", Label(run, "TidyChoice")); // opened in the kitchen, the kitchen is the choice
        var tidy = run.Find("TidyUp");
        run.Host.TapObject(tidy);
        run.Host.TapObject(tidy);
        Assert.True(File.Exists(PlaceFile(run, Kitchen)), "asked twice, nothing tidied yet");
        Assert.Equal("Sure? Tap once more", Label(run, "TidyUp"));
        // The third tap is the one that acts. The first two only bring up the questions, and the
        // file is still there after them.
        run.Host.TapObject(tidy);
        run.Host.RunFrames(3);
        Assert.False(File.Exists(PlaceFile(run, Kitchen)));
        Assert.True(File.Exists(PlaceFile(run, SceneNames.Bedroom)), "the bedroom keeps its memory");
        var backup = Assert.Single(Directory.GetDirectories(run.DataDir, "places.backup-*"));
        Assert.Equal(kept, File.ReadAllBytes(Path.Combine(backup, Kitchen + ".json")));
        // The kitchen in play is built afresh, and stays tidy after the next visit elsewhere.
        Assert.NotEqual(apple, run.Find("Apple").Transform.Position);
        GrownUpPanel.Instance!.Close();
        // Leaving writes a place's memory, so this round trip would bring the apple's old position
        // back if the tidied kitchen still held it.
        run.Enter(SceneNames.Selection);
        run.Enter(Kitchen);
        Assert.NotEqual(apple, run.Find("Apple").Transform.Position);
    }

    [Fact]
    public void Tidying_the_whole_town_and_erasing_progress_put_every_place_back_as_built_with_a_backup()
    {
        using var run = KitchenWithAMemory();
        OpenSettings(run);
        // The choices go round: this place, each other place that remembers something, the whole town.
        run.Host.TapObject(run.Find("TidyChoice"));
        Assert.Equal("Tidy: Bedroom", Label(run, "TidyChoice"));
        run.Host.TapObject(run.Find("TidyChoice"));
        Assert.Equal("Tidy: the whole town", Label(run, "TidyChoice"));
        // Three taps again, as for a single place: two questions, then the deed.
        for (int i = 0; i < 3; i++) run.Host.TapObject(run.Find("TidyUp"));
        Assert.Empty(Directory.GetFiles(Path.Combine(run.DataDir, "places"), "*.json"));
        var backup = Assert.Single(Directory.GetDirectories(run.DataDir, "places.backup-*"));
        // One file for the kitchen and one for the bedroom, both from KitchenWithAMemory.
        Assert.Equal(2, Directory.GetFiles(backup).Length);

        // Played again and left, then progress erased: the places are tidied too.
        run.Host.RunFrames(3);
        GrownUpPanel.Instance!.Close();
        run.Carry(run.Find("Apple"), TownPlay.Screen(150, -180));
        run.Host.RunSeconds(2f);
        run.Enter(SceneNames.Selection);
        Assert.True(File.Exists(PlaceFile(run, Kitchen)));
        OpenSettings(run);
        for (int i = 0; i < 3; i++) run.Host.TapObject(run.Find("EraseProgress"));
        Assert.False(File.Exists(PlaceFile(run, Kitchen)));
        // One backup from tidying the town and one from erasing progress, so the second did not
        // replace the first.
        Assert.Equal(2, Directory.GetDirectories(run.DataDir, "places.backup-*").Length);
    }

    [Fact]
    public void Places_remember_is_switched_off_and_on_behind_the_gate_and_kept_across_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            using (var run = TestGame.Enter(SceneNames.MainMenu, dir))
            {
                Assert.True(GrownUpSettings.PlacesRemember(run.Engine)); // on unless switched off
                OpenSettings(run);
                Assert.Equal("Places remember: on", Label(run, "PlacesToggle"));
                run.Host.TapObject(run.Find("PlacesToggle"));
                Assert.Equal("Places remember: off", Label(run, "PlacesToggle"));
            }
            // A new run on the same folder has only the stored setting to go by. It enters the
            // kitchen because the memory's own switch is checked there as well.
            using (var run = TestGame.Enter(Kitchen, dir))
            {
                Assert.False(GrownUpSettings.PlacesRemember(run.Engine));
                Assert.False(PlaceMemory.Of(run.Engine)!.IsOn);
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
