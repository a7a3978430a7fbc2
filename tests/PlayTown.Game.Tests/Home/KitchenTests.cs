/*
 * Plays the kitchen scene through simulated taps and drags and checks what a player would then see
 * and hear. Each test gets its own run from HomePlay.Room and disposes of it at the end, so no
 * state passes from one test to another. Input goes in through run.Host, whose RunSeconds lets the
 * game play on before results are read from the objects, their components and the list of played
 * sounds. Engine.Find answers null for a hidden object, and that null is how the tests tell that a
 * door has been swapped away.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

/// <summary>The kitchen played with a finger: what moves, what shows and what sounds.</summary>
public class KitchenTests
{
    private static string? Picture(GameRun run, string name) => run.Find(name).GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// Played holds the sounds of the whole run, so a caller notes its Count before acting and
    /// passes it as from: with 4 noted, the first four entries are skipped and only later ones can
    /// match.
    /// </summary>
    private static bool Heard(GameRun run, string clip, int from) => run.Sound.Played.Skip(from).Any(p => p.Clip == clip);

    [Fact]
    public void The_fridge_opens_and_closes_and_what_is_inside_stays_out_of_reach_while_it_is_shut()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var milk = run.Find("Milk");
        Assert.False(milk.GetComponent<BoxCollider>()!.Enabled); // shut to start with

        int heard = run.Sound.Played.Count;
        run.Host.TapObject(run.Find("FridgeDoor"));
        Assert.True(run.Find("FridgeOpen").ActiveInHierarchy);
        Assert.Null(run.Engine.Find("FridgeDoor"));
        Assert.True(Heard(run, SoundNames.Door, heard));
        Assert.True(milk.GetComponent<BoxCollider>()!.Enabled);

        // The milk's place is noted while its collider is still on; a second after the door shuts
        // it must be exactly the same, so switching the collider off must not let the milk drop.
        var at = milk.Transform.Position;
        run.Host.TapObject(run.Find("FridgeOpen"));
        Assert.True(run.Find("FridgeDoor").ActiveInHierarchy);
        Assert.False(milk.GetComponent<BoxCollider>()!.Enabled);
        run.Host.RunSeconds(1f);
        Assert.Equal(at, milk.Transform.Position);
    }

    [Fact]
    public void A_fridge_slot_keeps_its_first_thing_and_refuses_a_second_until_the_first_is_taken()
    {
        using var run = HomePlay.Room("3.Kitchen");
        run.Host.TapObject(run.Find("FridgeDoor"));
        var slot = run.Find("FridgeSlot1");
        var milk = run.Find("Milk");
        Assert.Same(slot, milk.Parent);

        var apple = run.Find("Apple");
        // Taken once and used for both drags. Screen Y grows downwards, so minus 60 lets the apple
        // go a little above the slot.
        var over = run.ScreenOf(slot);
        run.Host.DragObject(apple, over.X + 10, over.Y - 60, 0.4f);
        run.Host.RunSeconds(1f);
        Assert.NotSame(slot, apple.Parent);
        Assert.Equal(1, slot.Transform.ChildCount);

        // The milk is taken out: now the apple may go in.
        run.Host.DragObject(milk, 900, 700, 0.4f);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(0, slot.Transform.ChildCount);
        run.Host.DragObject(apple, over.X, over.Y - 60, 0.4f);
        run.Host.RunSeconds(1f);
        Assert.Same(slot, apple.Parent);
    }

    [Theory]
    [InlineData("CupboardLeft", "CupboardLeftOpen")]
    [InlineData("CupboardRight", "CupboardRightOpen")]
    public void A_cupboard_door_opens_and_closes(string door, string inside)
    {
        using var run = HomePlay.Room("3.Kitchen");
        run.Host.TapObject(run.Find(door));
        Assert.True(run.Find(inside).ActiveInHierarchy);
        Assert.Null(run.Engine.Find(door));
        run.Host.TapObject(run.Find(inside).Child("Inside")!);
        Assert.True(run.Find(door).ActiveInHierarchy);
        Assert.Null(run.Engine.Find(inside));
    }

    [Fact]
    public void Whatever_is_dropped_into_the_open_left_cupboard_stays_there_and_hides_behind_its_door()
    {
        using var run = HomePlay.Room("3.Kitchen");
        run.Host.TapObject(run.Find("CupboardLeft"));
        var open = run.Find("CupboardLeftOpen");
        var apple = run.Find("Apple");
        var inside = run.ScreenOf(open.Child("Inside")!);
        run.Host.DragObject(apple, inside.X, inside.Y, 0.4f);
        // The wait gives the apple time to settle; only then is its place noted, to be compared
        // after one more second.
        run.Host.RunSeconds(1.5f);
        Assert.Same(open, apple.Parent);
        var at = apple.Transform.Position;
        run.Host.RunSeconds(1f);
        Assert.Equal(at, apple.Transform.Position); // it does not fall through
        // The apple was let go over the middle of Inside, so the closing tap goes to OpenDoor,
        // another child that shuts the cupboard. The apple is by now a child of the open cupboard
        // and is hidden along with it.
        run.Host.TapObject(run.Find("CupboardLeftOpen").Child("OpenDoor")!);
        Assert.False(apple.ActiveInHierarchy);
    }

    /// <summary>
    /// Each list starts with the picture after the first tap, not the one the prop begins with, and
    /// ends by repeating its first entry to prove that the round closes: three carpets need four
    /// taps, five plants need six.
    /// </summary>
    [Theory]
    [InlineData("Carpet", new[] { "carpet_pink", "carpet_blue", "carpet_green", "carpet_pink" })]
    [InlineData("Carpet2", new[] { "carpet_pink", "carpet_blue", "carpet_green", "carpet_pink" })]
    [InlineData("Flower", new[] { "plant_tulip", "plant_cactus", "plant_sunflower", "plant_rose", "plant_potted", "plant_tulip" })]
    [InlineData("WallPicture", new[] { "picture_flower", "picture_boat", "picture_sun", "picture_flower" })]
    public void Carpets_plants_and_the_picture_show_their_pictures_in_turn(string prop, string[] shown)
    {
        using var run = HomePlay.Room("3.Kitchen");
        foreach (var expected in shown)
        {
            run.Host.TapObject(run.Find(prop));
            Assert.Equal(expected, Picture(run, prop));
        }
    }

    [Fact]
    public void The_toy_car_drives_off_with_turning_tyres_and_comes_back_after_five_seconds()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var car = run.Find("ToyCar");
        var home = car.Transform.LocalPosition;
        var tyre = run.Find("Tyre1");
        run.Host.TapObject(car);
        run.Host.RunSeconds(1.5f);
        Assert.True(car.Transform.LocalPosition.X < home.X - 100);
        Assert.NotEqual(0f, tyre.Transform.LocalRotation);
        // Tapped again on the way: it does not start over.
        var during = car.Transform.LocalPosition;
        run.Host.TapObject(run.Find("CarBody"));
        // The car is already over 100 units left of home, so a restart from home would land well
        // past the 30 units of slack: with home at 0 and during at -120, the limit is -90.
        Assert.True(car.Transform.LocalPosition.X <= during.X + 30);

        // With the earlier 1.5 seconds this makes 5.5, just past the five-second return.
        run.Host.RunSeconds(4f);
        Assert.False(run.Find("Kitchen").GetComponent<Kitchen>()!.CarMoveTyre);
        Assert.InRange(car.Transform.LocalPosition.X, home.X - 5, home.X + 5);
        // The flag alone does not prove that the tyre has stopped, so its angle is compared across
        // half a second.
        var still = tyre.Transform.LocalRotation;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(still, tyre.Transform.LocalRotation);
    }

    [Fact]
    public void The_tap_fills_the_sink_with_water_and_foam_and_drains_it_when_turned_off()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var water = run.Find("SinkWater").GetComponent<Image>()!;
        var foam = run.Find("SinkFoam").GetComponent<Image>()!;
        var stream = run.Find("TapWater").GetComponent<Image>()!;
        run.Host.TapObject(run.Find("TapOn"));
        Assert.True(stream.Enabled);
        Assert.Contains(SoundNames.WaterTap, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.5f);
        // The water's alpha is its level: partway after half a second, full by one and a half. The
        // foam must match it exactly.
        Assert.InRange(water.Color.A, 0.2f, 0.8f);
        run.Host.RunSeconds(1f);
        Assert.Equal(1f, water.Color.A, 2);
        Assert.Equal(water.Color.A, foam.Color.A);

        run.Host.TapObject(run.Find("TapOff"));
        Assert.False(stream.Enabled);
        run.Host.RunSeconds(0.45f);
        float part = water.Color.A;
        Assert.InRange(part, 0.3f, 0.8f);
        // Turned on again part way: it fills on from there.
        run.Host.TapObject(run.Find("TapOn"));
        run.Host.RunSeconds(0.35f);
        Assert.True(water.Color.A > part);
        run.Host.TapObject(run.Find("TapOff"));
        run.Host.RunSeconds(1.5f);
        Assert.True(water.Color.A <= 0.001f);
    }

    [Fact]
    public void The_milk_machine_pours_a_cup_full_and_waits_until_it_is_done()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var stream = run.Find("MilkStream").GetComponent<Image>()!;
        int heard = run.Sound.Played.Count;
        run.Host.TapObject(run.Find("MachineBody"));
        Assert.True(stream.Enabled);
        Assert.True(run.Find("MilkSplash").GetComponent<Image>()!.Enabled);
        // The cup shows its full picture straight after the tap, not at the end of the pour. What
        // marks the pour as running is the stream and the locked Pour button, both checked again
        // after 2.6 seconds.
        Assert.Equal("glass_milk_full", Picture(run, "MilkCup"));
        Assert.True(Heard(run, SoundNames.CoffeePour, heard));
        Assert.False(run.Find("Pour").GetComponent<Button>()!.Interactable);
        run.Host.RunSeconds(2.6f);
        Assert.False(stream.Enabled);
        Assert.True(run.Find("Pour").GetComponent<Button>()!.Interactable);
        Assert.Equal("glass_milk_full", Picture(run, "MilkCup"));
    }

    [Fact]
    public void The_bread_board_cuts_one_slice_at_a_time()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var spot = run.Find("BreadPosition");
        run.Host.TapObject(run.Find("BreadBoard"));
        Assert.Equal(1, spot.Transform.ChildCount);
        run.Host.TapObject(run.Find("BreadBoard"));
        var first = spot.Transform.GetChild(0).Object;
        run.Host.TapObject(run.Find("BreadBoard"));
        Assert.Equal(1, spot.Transform.ChildCount);
        // A count of one would also fit a slice swapped for a new one, so the object itself is
        // compared.
        Assert.Same(first, spot.Transform.GetChild(0).Object);
        run.Host.DragObject(spot.Transform.GetChild(0).Object, 900, 700, 0.4f);
        // Checked with no wait: by the end of the drag the slice has left the spot, which lets the
        // board cut another.
        Assert.Equal(0, spot.Transform.ChildCount);
        run.Host.TapObject(run.Find("BreadBoard"));
        Assert.Equal(1, spot.Transform.ChildCount);
    }

    [Theory]
    [InlineData("RockingHorse", SoundNames.Horse)]
    [InlineData("SpinningTop", null)]
    public void The_horse_and_the_top_start_and_stop_on_a_tap(string toy, string? startSound)
    {
        using var run = HomePlay.Room("3.Kitchen");
        var anim = run.Find(toy).GetComponent<ClipAnimation>()!;
        int heard = run.Sound.Played.Count;
        run.Host.TapObject(run.Find(toy));
        Assert.True(anim.IsPlaying());
        // A null startSound means that the case names no sound, so just the animation is checked.
        if (startSound != null) Assert.True(Heard(run, startSound, heard));
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(0f, run.Find(toy).Transform.LocalRotation);
        run.Host.TapObject(run.Find(toy));
        Assert.False(anim.IsPlaying());
    }
}
