/*
 * Plays the washroom through taps and drags on a simulated host and reads the outcome from picture
 * states, active objects, child counts and played sounds. Most tests open the room through
 * HomePlay.Room and then let simulated time pass, because fades, flushes and squeezes end after a
 * delay. Img and Count are the shared readers for pictures and sounds. The last test goes back and
 * forth between washroom and kitchen to check that the rooms' static instances follow the room
 * that is currently open.
 */
using PlayTown.Game.Home;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

/// <summary>The washroom played with a finger: water, doors, the toilet, the towel rail, paper and toys.</summary>
public class WashroomTests
{
    private static Image Img(GameRun run, string name) => run.Find(name).GetComponent<Image>()!;

    /// <summary>
    /// Counts the clip's plays since the run began, so a test that wants the effect of one tap
    /// takes the count first and compares the difference.
    /// </summary>
    private static int Count(GameRun run, string clip) => run.Sound.Played.Count(p => p.Clip == clip);

    [Fact]
    public void The_tub_tap_runs_flickering_water_and_the_drawn_curtain_hides_it()
    {
        using var run = HomePlay.Room("4.Washroom");
        var w1 = Img(run, "TapWater");
        var w2 = Img(run, "TapWater2");
        run.Host.TapObject(run.Find("TubTap"));
        Assert.True(run.Find("TubSplash").ActiveInHierarchy);
        Assert.Contains(SoundNames.WaterTap, run.Sound.PlayedClips);
        // The two pictures take turns.
        var seen = new HashSet<(bool, bool)>();
        // Sampled frame by frame, because a single look would show one of the two states and could
        // not tell flickering from a still picture.
        for (int i = 0; i < 30; i++) { run.Host.RunFrames(1); seen.Add((w1.Enabled, w2.Enabled)); }
        Assert.Contains((false, true), seen);
        Assert.Contains((true, false), seen);

        run.Host.TapObject(run.Find("TubCurtainPull"));
        Assert.True(Img(run, "TubCurtainClosed").Enabled);
        // The curtain hides the splash without turning the tap off: the lookup finds nothing now,
        // yet the next pull brings the splash back with no touch of the tap.
        Assert.Null(run.Engine.Find("TubSplash"));
        run.Host.TapObject(run.Find("TubCurtainPull"));
        Assert.True(run.Find("TubSplash").ActiveInHierarchy); // the water still runs

        run.Host.TapObject(run.Find("TubTap"));
        Assert.False(w1.Enabled || w2.Enabled);
        Assert.Null(run.Engine.Find("TubSplash"));
        // Two pulls close and open the curtain. Opening must look at the tap's state; if it simply
        // switched the splash on, water would show with the tap off.
        run.Host.TapObject(run.Find("TubCurtainPull"));
        run.Host.TapObject(run.Find("TubCurtainPull"));
        Assert.Null(run.Engine.Find("TubSplash")); // opened again, but nothing runs
    }

    [Fact]
    public void Off_and_on_again_quickly_the_tub_tap_keeps_one_flicker()
    {
        using var run = HomePlay.Room("4.Washroom");
        var w1 = Img(run, "TapWater");
        var w2 = Img(run, "TapWater2");
        // Three taps mean on, off, on, so the water ends up running. A flicker left over from the
        // first tap would now run beside the one from the third.
        run.Host.TapObject(run.Find("TubTap"));
        run.Host.TapObject(run.Find("TubTap"));
        run.Host.TapObject(run.Find("TubTap"));
        // One flicker shows exactly one of the two pictures at a time; two out of step would not.
        run.Host.RunSeconds(0.25f);
        for (int i = 0; i < 60; i++)
        {
            // Comparing the two flags for inequality fails both when the pictures show together
            // and when neither shows. Checking after each single frame also catches an overlap
            // that lasts just one frame.
            run.Host.RunFrames(1);
            Assert.True(w1.Enabled != w2.Enabled, $"frame {i}: both pictures {(w1.Enabled ? "shown" : "hidden")}");
        }
    }

    [Theory]
    [InlineData("Basin", "BasinWater")]
    [InlineData("Basin2", "BasinWater2")]
    public void A_basin_fills_while_its_tap_runs_and_drains_from_where_it_got_to(string basin, string water)
    {
        // The taps go on, off, on, off with uneven waits. The first fill is given time to finish,
        // while the first drain and the second fill are cut short, so the last drain starts from a
        // level in between.
        using var run = HomePlay.Room("4.Washroom");
        var standing = Img(run, water);
        run.Host.TapObject(run.Find(basin));
        run.Host.RunSeconds(2.2f);
        Assert.Equal(1f, standing.Color.A, 2);
        run.Host.TapObject(run.Find(basin));
        run.Host.RunSeconds(0.9f);
        float part = standing.Color.A;
        // After 0.9 seconds of draining the water must be part-way, which shows that it fades
        // gradually and that the next tap interrupts it.
        Assert.InRange(part, 0.3f, 0.8f);
        run.Host.TapObject(run.Find(basin));
        run.Host.RunSeconds(0.3f);
        run.Host.TapObject(run.Find(basin));
        run.Host.RunSeconds(2.5f);
        // The drain has to reach zero from wherever the short refill left it; a fade that assumed
        // a full basin could stop at the wrong level.
        Assert.True(standing.Color.A <= 0.001f);
    }

    [Fact]
    public void The_toilet_seat_is_there_only_while_the_doors_are_open_and_the_flush_runs_for_a_second()
    {
        using var run = HomePlay.Room("4.Washroom");
        // The room starts with the doors closed, so the seat cannot be found until a door is
        // tapped.
        Assert.Null(run.Engine.Find("ToiletSeat"));
        run.Host.TapObject(run.Find("ToiletDoorL"));
        Assert.True(Img(run, "ToiletDoorLOpen").Enabled);
        Assert.False(Img(run, "ToiletDoorL").Enabled);
        Assert.True(run.Find("ToiletSeat").ActiveInHierarchy);

        int flushes = Count(run, SoundNames.Flush);
        run.Host.TapObject(run.Find("FlushLeverOff"));
        Assert.True(Img(run, "ToiletWater").Enabled);
        Assert.True(Img(run, "FlushLeverOn").Enabled);
        Assert.Equal(flushes + 1, Count(run, SoundNames.Flush));
        // A little over the one second the flush lasts, so that the water and the lever are
        // checked after they have switched back.
        run.Host.RunSeconds(1.1f);
        Assert.False(Img(run, "ToiletWater").Enabled);
        Assert.True(Img(run, "FlushLeverOff").Enabled);

        // The left door was tapped to open and the right one is tapped to close: either door works
        // the pair, and the seat goes away with them.
        run.Host.TapObject(run.Find("ToiletDoorROpen"));
        Assert.True(Img(run, "ToiletDoorL").Enabled);
        Assert.Null(run.Engine.Find("ToiletSeat"));
    }

    [Fact]
    public void A_character_can_sit_on_the_toilet_only_while_its_doors_are_open()
    {
        using var run = HomePlay.Room("4.Washroom");
        var boy = run.TakeOut("BabyBoy1", TownPlay.Screen(-300, 250));
        run.ClosePanel();
        run.Host.RunSeconds(1f);
        var doors = run.Find("ToiletDoors");
        // Closed: let go over the toilet, the child just falls.
        run.CarryOnto(boy.Object, doors.Child("ToiletDoorL")!);
        run.Host.RunSeconds(0.5f);
        Assert.Null(boy.Seat);

        // Carried aside first, so the boy is clear of the toilet when its door is tapped and his
        // second drop starts from elsewhere in the room.
        run.Carry(boy.Object, TownPlay.Screen(-100, 250));
        run.Host.RunSeconds(0.5f);
        run.Host.TapObject(run.Find("ToiletDoorL"));
        var seat = run.Find("ToiletSeat");
        run.CarryOnto(boy.Object, seat);
        // Checked with no time run in between: the seat is taken by the time the carry ends.
        Assert.Same(seat, boy.Seat);
    }

    [Fact]
    public void The_towel_comes_off_its_rail_and_hangs_back_when_it_is_brought_there()
    {
        using var run = HomePlay.Room("4.Washroom");
        var rail = Img(run, "TowelRail");
        run.Host.TapObject(run.Find("TowelRail"));
        Assert.False(rail.Enabled);
        Assert.True(Img(run, "TowelRailEmpty").Enabled);
        var towel = run.Find("WashRoom").GetComponent<WashRoom>()!.Towel!;
        Assert.True(towel.ActiveInHierarchy);

        // Let go away from the rail, the towel must stay out. Hanging back depends on where it is
        // dropped, not on the drop alone.
        run.Host.DragObject(towel, 900, 800, 0.4f);
        run.Host.RunSeconds(1f);
        Assert.True(towel.ActiveInHierarchy);
        Assert.False(rail.Enabled);

        var over = run.ScreenOf(run.Find("TowelRailCatch"));
        run.Host.DragObject(towel, over.X, over.Y, 0.5f);
        Assert.False(towel.ActiveInHierarchy);
        Assert.True(rail.Enabled);
        Assert.False(Img(run, "TowelRailEmpty").Enabled);
    }

    [Fact]
    public void The_towel_comes_off_the_rail_to_the_same_place_every_time_it_was_hung_back()
    {
        using var run = HomePlay.Room("4.Washroom");
        // One reference serves for all three rounds, because hanging up switches the towel off and
        // the next tap on the rail switches the same object on again.
        var towel = run.Find("WashRoom").GetComponent<WashRoom>()!.Towel!;
        var over = run.ScreenOf(run.Find("TowelRailCatch"));
        System.Numerics.Vector3? first = null;
        for (int time = 1; time <= 3; time++)
        {
            run.Host.TapObject(run.Find("TowelRail"));
            // Gives the towel time to come to rest before its position is read.
            run.Host.RunSeconds(1.5f);
            Assert.True(towel.ActiveInHierarchy);
            // Set in the first round alone, so that round compares the position with itself and
            // the second and third carry the test.
            first ??= towel.Transform.Position;
            Assert.True(System.Numerics.Vector3.Distance(first.Value, towel.Transform.Position) < 0.05f,
                $"time {time}: the towel is at {towel.Transform.Position}, the first time it hung at {first}");
            // Carried about, let go, and brought back to the rail.
            run.Host.DragObject(towel, 900, 700, 0.4f);
            // Dropping it elsewhere in between matters: a towel that came out wherever it was last
            // let go would then miss the first position.
            run.Host.RunSeconds(1f);
            run.Host.DragObject(towel, over.X, over.Y, 0.5f);
            Assert.False(towel.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_toilet_roll_gives_five_sheets_and_the_tissue_box_five_tissues_one_a_tap()
    {
        using var run = HomePlay.Room("4.Washroom");
        var paper = run.Find("ToiletPaperPosition");
        var opening = run.Find("TissueMask");
        // Six rounds for five sheets, so the last one taps both when they are used up. In round 3
        // each holder has 3 children and the sound count rises by 2; in round 6 each still has 5
        // and it rises by 1, from the roll.
        for (int i = 1; i <= 6; i++)
        {
            int tissueSounds = Count(run, SoundNames.Tissue);
            run.Host.TapObject(run.Find("ToiletRoll"));
            run.Host.TapObject(run.Find("TissueBox"));
            Assert.Equal(Math.Min(i, 5), paper.Transform.ChildCount);
            Assert.Equal(Math.Min(i, 5), opening.Transform.ChildCount);
            // The roll rustles on every tap; the box only while it still has tissues.
            Assert.Equal(tissueSounds + (i <= 5 ? 2 : 1), Count(run, SoundNames.Tissue));
        }
    }

    [Theory]
    [InlineData(1, "Frog", SoundNames.ToyFrog)]
    [InlineData(2, "Duck", SoundNames.ToySqueak)]
    [InlineData(3, "Osworld", SoundNames.ToySqueak)]
    public void A_bath_toy_squeezes_and_squeaks_and_is_back_after_a_second(int n, string toy, string sound)
    {
        using var run = HomePlay.Room("4.Washroom");
        int heard = Count(run, sound);
        // The tap lands on the BathToy object, while the pictures carry the toy's own name: the
        // plain one at rest, the one ending in 1 while squeezed.
        run.Host.TapObject(run.Find("BathToy" + n));
        Assert.False(Img(run, toy).Enabled);
        Assert.True(Img(run, toy + "1").Enabled);
        Assert.Equal(heard + 1, Count(run, sound));
        run.Host.RunSeconds(1.1f);
        Assert.True(Img(run, toy).Enabled);
        Assert.False(Img(run, toy + "1").Enabled);
    }

    [Fact]
    public void The_vacuum_sweeps_for_two_seconds_the_doors_open_and_the_lotion_drips()
    {
        using var run = HomePlay.Room("4.Washroom");
        var vacuum = run.Find("Vacuum");
        var at = vacuum.Transform.LocalPosition;
        run.Host.TapObject(run.Find("VacuumCleaner"));
        Assert.Contains(SoundNames.VacuumCleaner, run.Sound.PlayedClips);
        // The button is locked during the sweep, so the vacuum cannot be started again half-way.
        Assert.False(run.Find("VacuumCleaner").GetComponent<Button>()!.Interactable);
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(at, vacuum.Transform.LocalPosition);
        // With the half second above this makes 2.2 seconds, just past the end of the sweep, when
        // the button must work again.
        run.Host.RunSeconds(1.7f);
        Assert.True(run.Find("VacuumCleaner").GetComponent<Button>()!.Interactable);

        run.Host.TapObject(run.Find("MainDoor"));
        Assert.True(run.Find("MainDoorOpen").ActiveInHierarchy);
        run.Host.TapObject(run.Find("Lotion"));
        Assert.Contains(SoundNames.WaterDrop, run.Sound.PlayedClips);
    }

    [Fact]
    public void On_a_second_visit_the_rooms_controllers_are_the_new_ones_and_the_rail_still_takes_its_towel()
    {
        using var run = HomePlay.Room("4.Washroom");
        // Kept from the first visit to compare later. The instance is static and outlives the
        // scene, so a room that failed to replace it would leave it pointing at a destroyed
        // controller.
        var first = WashRoom._instance;
        run.Enter("3.Kitchen");
        var kitchen = Kitchen.Instance;
        Assert.NotNull(kitchen);
        run.Enter("4.Washroom");
        run.Engine.Find("Stars")?.SetActive(false);
        run.Enter("3.Kitchen");
        Assert.NotSame(kitchen, Kitchen.Instance);
        Assert.False(Kitchen.Instance!.IsDestroyed);
        run.Enter("4.Washroom");
        run.Engine.Find("Stars")?.SetActive(false);
        Assert.NotSame(first, WashRoom._instance);
        Assert.False(WashRoom._instance!.IsDestroyed);

        // Taking the towel off and hanging it back shows that the new controller works on this
        // visit's objects, which the instance checks alone would not prove.
        run.Host.TapObject(run.Find("TowelRail"));
        var towel = WashRoom._instance.Towel!;
        var over = run.ScreenOf(run.Find("TowelRailCatch"));
        run.Host.DragObject(towel, over.X, over.Y, 0.5f);
        Assert.False(towel.ActiveInHierarchy);
        Assert.True(Img(run, "TowelRail").Enabled);
        Assert.DoesNotContain(run.Log.Lines, l => l.Level == LogLevel.Error);
    }

}
