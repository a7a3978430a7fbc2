/*
 * Leaves places and comes back to them, sometimes through a restart on the same save folder, and
 * checks what the game remembers. The four classes cover a character's whereabouts and clothes,
 * toys and baking left under way, the limit on how many things a place keeps, and a ride left
 * running. The common path is to change something, enter another scene, return, run a frame or two
 * and look the objects up again by name, since the earlier references belong to the scene that was
 * left.
 */
using System.Numerics;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>A character brought out of the panel is in one place at a time, and wears there what it wore where it was.</summary>
public class CharacterWhereaboutsTests
{
    private const string Kitchen = "3.Kitchen", Bedroom = "5.Bedroom";

    /// <summary>The dad out in the bedroom, in the orange hoodie from the rail.</summary>
    private static string DressDadInTheBedroom(GameRun run)
    {
        var who = run.TakeOut("Dad1", TownPlay.Screen(250, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        run.BringToBelly(run.Find("char_grown_hoodie_orange"), who.Object);
        run.Host.RunSeconds(2f);
        Assert.StartsWith("char_grown_hoodie_orange", who.shirt!.Sprite!.Name);
        // Returns the full name of the sprite he wears, so that later checks in the other place
        // can ask for exactly this picture and not just the same start of the name.
        return who.shirt.Sprite.Name;
    }

    [Fact]
    public void Taken_out_in_another_place_the_character_comes_over_dressed_and_waits_in_the_first_place_s_panel()
    {
        // Both runs are given this folder. It is how the second run learns what happened in the
        // first, and it is deleted in the finally block even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            string hoodie;
            // The inner using ends the first run before the second opens the same folder, which
            // makes the second a true restart.
            using (var run = TestGame.Enter(Bedroom, dir))
            {
                run.Engine.Find("Stars")?.SetActive(false);
                hoodie = DressDadInTheBedroom(run);
                run.Enter(Kitchen);
                run.Host.RunFrames(1);
                // The kitchen's panel offers him, in the hoodie he wears in the bedroom.
                run.Engine.Find("Stars")?.SetActive(false);
                run.OpenPanel("Parents");
                var dad = run.Character("Dad1");
                Assert.True(dad.inPanel);
                Assert.Equal(hoodie, dad.shirt!.Sprite!.Name);
                run.ClosePanel();
                // Taking him out here is the step that moves him: until now he stood in the
                // bedroom, and the kitchen's panel was merely offering him.
                run.TakeOut("Dad1", TownPlay.Screen(-200, 250), "Parents");
                run.ClosePanel();
                run.Host.RunSeconds(2f);
                Assert.False(dad.inPanel);
                Assert.Equal(hoodie, dad.shirt.Sprite.Name);
                run.Enter(Bedroom);
                run.Host.RunFrames(1);
                // Brought over: the bedroom's panel has him back.
                run.OpenPanel("Parents");
                Assert.True(run.Character("Dad1").inPanel);
            }
            using (var run = TestGame.Enter(Bedroom, dir))
            {
                run.Host.RunFrames(1);
                run.OpenPanel("Parents");
                // The bedroom is checked first after the restart, so his being in its panel comes
                // from the saved state and not from a visit to the kitchen in this run.
                Assert.True(run.Character("Dad1").inPanel);
                run.Enter(Kitchen);
                run.Host.RunFrames(1);
                var dad = run.Character("Dad1");
                Assert.False(dad.inPanel, "after a restart he is still in the kitchen");
                // Under ItemParent he stands loose in the room, which rules out that he is merely
                // marked as out while still sitting in a panel group.
                Assert.Equal("ItemParent", dad.Object.Parent!.Name);
                Assert.Equal(hoodie, dad.shirt!.Sprite!.Name);
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

/// <summary>Things a child set going or left half-way: a toy switched on stays on, what was under way comes back at rest.</summary>
public class UnderWayTests
{
    [Fact]
    public void A_seagull_tapped_into_flapping_still_flaps_after_a_visit_elsewhere()
    {
        using var run = TestGame.Enter("8.Beach");
        run.Engine.Find("Stars")?.SetActive(false);
        var gull = run.Find("Seagull").GetComponent<PlayTown.Game.Outdoor.SpriteAnimation>()!;
        // A precondition: an animation that does not repeat would end by itself, and the check
        // after the return would then say nothing about memory.
        Assert.True(gull.repeat);
        run.Host.TapObject(gull.Object);
        run.Host.RunSeconds(1f);
        Assert.True(gull.isPlaying);
        run.Enter("2.Selection");
        run.Enter("8.Beach");
        run.Host.RunFrames(1);
        var back = run.Find("Seagull");
        var pictures = new HashSet<string>();
        // Collects the names of the pictures shown over sixty frames. More than one name means
        // that the animation is really moving, which a flag alone would not show.
        for (int i = 0; i < 60; i++) { run.Host.RunFrames(1); pictures.Add(back.GetComponent<Image>()!.Sprite!.Name); }
        Assert.True(pictures.Count > 1, "the seagull flaps");
    }

    [Fact]
    public void Bread_left_baking_in_the_cafe_oven_comes_back_at_rest_where_it_was_before_it_went_in()
    {
        using var run = TestGame.Enter("7.Cafeteria");
        run.Engine.Find("Stars")?.SetActive(false);
        var bread = run.Find("BreadSlice1");
        // Lets the bread settle first, so that the position noted next is its resting place and
        // not a point on the way there.
        run.Host.RunSeconds(4f);
        var before = bread.Transform.Position;
        run.Host.TapObject(run.Find("OvenButton"));
        run.Host.RunFrames(10);
        run.Host.DragObject(bread, 320, 865, 0.6f);
        run.Host.RunSeconds(1f);
        // Makes sure the bread really went in; without this, a drag that missed the oven could
        // pass the checks below.
        Assert.Equal("OvenSlot", bread.Parent!.Name); // baking
        run.Enter("2.Selection");
        run.Enter("7.Cafeteria");
        run.Host.RunFrames(2);
        var back = run.Find("BreadSlice1");
        Assert.Equal("ItemParent", back.Parent!.Name);
        // Baking is not resumed: the bread must lie where it was before the oven, within 0.02
        // world units on both axes.
        Assert.Equal(before.X, back.Transform.Position.X, 0.02f);
        Assert.Equal(before.Y, back.Transform.Position.Y, 0.02f);
        Assert.True(back.GetComponent<BoxCollider>()!.Enabled, "it can be picked up");
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }
}

/// <summary>A place keeps at most so many things: past that, the oldest copies made in play are let go first.</summary>
public class MostThingsTests
{
    [Fact]
    public void Past_the_most_a_place_keeps_the_oldest_bread_slices_are_let_go_and_the_newest_stay()
    {
        using var run = TestGame.Enter("3.Kitchen");
        run.Engine.Find("Stars")?.SetActive(false);
        var board = run.Find("BreadBoard");
        var slices = new List<PlayTown.Platform.SceneObject>();
        var memory = PlaceLook.Memory(run.Engine);
        // Slices until the kitchen holds more than it keeps (checked every twenty), and thirty more.
        int more = -1;
        // A negative value of more means the limit has not been seen yet, and counting down from
        // -1 keeps it from reaching 0. Once it is set to 30 the loop makes 30 more slices, the
        // current one included, and stops at 0. The bound of MaxThings + 100 ends the loop even if
        // nothing is ever let go.
        for (int i = 0; i < PlayTown.Game.Memory.PlaceMemory.MaxThings + 100 && more != 0; i++, more--)
        {
            // Fewer remembered copies than slices made so far means that the oldest have begun to
            // go. At i = 0 both are 0, so the check cannot trip early.
            if (more < 0 && i % 20 == 0 && memory.Capture().Things.Count(t => t.Copy != null) < slices.Count) more = 30;
            var hit = run.Host.TapObject(board);
            var made = run.Find("BreadPosition").Children;
            Assert.True(made.Count == 1, $"slice {i}: the tap landed on {hit?.Name}");
            // The drop point below moves 37 pixels right per slice and wraps: 80 for i = 0, 117
            // for i = 1, 1819 for i = 47, then 96 for i = 48. Neighbouring drops therefore do not
            // land on one spot.
            var slice = made[0];
            // Each slice carried off the board onto the floor, one beside the other.
            run.Host.DragObject(slice, 80 + (i * 37) % 1760, 1000, 0.03f);
            slices.Add(slice);
        }
        run.Host.RunSeconds(2f);
        var file = memory.Capture();
        Assert.True(file.Things.Count <= PlayTown.Game.Memory.PlaceMemory.MaxThings, $"{file.Things.Count} things");
        // Ids are compared, not objects, because the newest slice is looked for again after the
        // return, when the scene has been built anew.
        var oldest = memory.IdOf(slices[0])!;
        var newest = memory.IdOf(slices[^1])!;
        Assert.True(!file.Things.Any(t => t.Id == oldest), $"{slices.Count} slices, {file.Things.Count} things, {file.Things.Count(t => t.Copy != null)} copies; oldest {oldest}, first copies {string.Join(",", file.Things.Where(t => t.Copy != null).Take(3).Select(t => t.Id))}");
        Assert.Contains(file.Things, t => t.Id == newest);

        run.Enter("2.Selection");
        run.Enter("3.Kitchen");
        run.Host.RunFrames(1);
        var back = PlaceLook.Memory(run.Engine);
        Assert.NotNull(back.Remembered!.Things.FirstOrDefault(t => t.Id == newest));
        int kept = file.Things.Count(t => t.Copy != null);
        Assert.Equal(kept, CountSlices(run));
        // Guards the test itself: if nothing had been let go, the equal counts above would prove
        // little.
        Assert.True(kept < slices.Count);
    }

    /// <summary>
    /// Counts the slices lying loose, directly under ItemParent and with exactly this name; a slice
    /// held by another parent would be missed.
    /// </summary>
    private static int CountSlices(GameRun run) =>
        run.Find("ItemParent").Children.Count(c => c.Name == "BreadSlice");
}

/// <summary>A ride left running: back in the place it is at rest, and what it had put away for the ride (the character panel) is back.</summary>
public class RideLeftRunningTests
{
    [Fact]
    public void The_sky_swing_left_mid_ride_is_at_rest_on_return_with_its_character_panel_back()
    {
        using var run = TestGame.Enter("17.Rides");
        run.Engine.Find("Stars")?.SetActive(false);
        run.TakeOut("BabyBoy1", TownPlay.Screen(-200, 250));
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var rideStill = run.Find("CharacterPages").ActiveSelf;
        Assert.True(rideStill);
        run.Host.TapObject(run.Find("StartButton"));
        run.Host.RunSeconds(4f);
        // A panel that cannot be found and one that is found but switched off both count as put
        // away.
        Assert.False(run.Engine.Find("CharacterPages")?.ActiveSelf ?? false, "the ride put the panel away");
        var sky = run.Engine.FindOfType<PlayTown.Game.Outdoor.Park.SkySwing>()!;
        Assert.True(sky.MainAnimation!.IsPlaying());

        run.Enter("2.Selection");
        run.Enter("17.Rides");
        run.Host.RunFrames(1);
        var back = run.Engine.FindOfType<PlayTown.Game.Outdoor.Park.SkySwing>()!;
        Assert.False(back.MainAnimation!.IsPlaying());
        // The animation and the ride's own flag are checked separately, since a ride with a still
        // animation but its flag left on would not be at rest.
        Assert.False(back.isPlaying, "the ride is at rest");
        Assert.True(run.Find("CharacterPages").ActiveSelf, "the character panel is back");
        var again = run.Character("BabyBoy1");
        Assert.False(again.inPanel, "the kid who watched the ride is still out in the park");
        // Started again, it runs.
        run.Host.TapObject(run.Find("StartButton"));
        // Starting it once more shows that the return left the ride usable and not just stopped.
        run.Host.RunSeconds(1f);
        Assert.True(back.MainAnimation.IsPlaying());
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }
}
