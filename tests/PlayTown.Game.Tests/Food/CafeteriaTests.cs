using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Food;

/// <summary>The cafeteria's machines as a child plays with them: the oven, the juicer, the espresso machine, the popcorn seat, the door.</summary>
public class CafeteriaTests
{
    /// <summary>
    /// The sprite's name stands for what the player sees, so a change of state such as bread to
    /// toast shows up as a change of name.
    /// </summary>
    private static string Picture(SceneObject o) => o.GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void Bread_dropped_in_the_open_oven_bakes_for_five_seconds_and_comes_out_toast_one_at_a_time()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var cafe = run.Behaviour<Cafeteria>();
        var oven = run.Find("OvenButton");
        var bread1 = run.Find("BreadSlice1");
        var bread2 = run.Find("BreadSlice2");

        // On the closed oven the bread is ignored: it stays in the item layer, still bread.
        run.CarryOnto(bread1, run.Find("OvenSlot"));
        // Gives the dropped slice time to settle before its parent is read.
        run.Host.RunSeconds(0.5f);
        Assert.NotSame(run.Find("OvenSlot"), bread1.Parent);

        // The first opening ever shows the hint at the bread and remembers it.
        run.Host.TapObject(oven);
        Assert.True(cafe.OvenDooropen!.Enabled);
        Assert.True(cafe.OvenitemIndicator!.Object.ActiveSelf);
        // The hint is remembered in the settings, which is what keeps it hidden at the later
        // openings below.
        Assert.Equal(1, run.Engine.Settings.GetInt(Cafeteria.FirstTimeKey));

        run.CarryOnto(bread1, run.Find("OvenSlot"));
        Assert.Same(run.Find("OvenSlot"), bread1.Parent);
        Assert.True(cafe.OvenDoorClose!.Enabled);   // it shut itself
        Assert.True(cafe.OvenLight!.Enabled);
        Assert.False(cafe.OvenIndicator!.Object.ActiveSelf);
        // The oven takes the slice out of the player's hand, so nothing may be left marked as
        // dragged.
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);

        // While it bakes a second slice is not taken.
        run.CarryOnto(bread2, run.Find("OvenSlot"));
        Assert.NotSame(run.Find("OvenSlot"), bread2.Parent);

        // It went in about a second ago (two carries and their settling).
        run.Host.RunSeconds(3.4f);
        // About 1 s plus 3.4 s is 4.4 s, short of the five seconds; the 0.9 s that follows brings
        // it to about 5.3 s. Longer carries above would upset this sum.
        Assert.Equal("food_bread_slice", Picture(bread1));
        run.Host.RunSeconds(0.9f);
        Assert.Equal("food_toast", Picture(bread1));
        Assert.True(cafe.OvenDooropen.Enabled);
        Assert.False(cafe.OvenLight.Enabled);
        // The toast goes back to the common item layer and its collider is solid again, so the
        // slot is empty.
        Assert.Same(DragAndDropPelko.Instance.ItemParent, bread1.Parent);
        var outPlace = run.Find("OvenSlot").GetComponent<OvenItemController>()!.outPlace;
        Assert.InRange(Vector3.Distance(outPlace, bread1.Transform.LocalPosition), 0f, 10f); // out on the hob
        Assert.False(bread1.GetComponent<BoxCollider>()!.IsTrigger);

        // Later openings never show the hint again.
        run.Host.TapObject(oven);
        // Baking left the door open, so the tap before this one shut it and this one opens it
        // again. That second opening is where the hint must stay away.
        run.Host.TapObject(oven);
        Assert.False(cafe.OvenitemIndicator.Object.ActiveSelf);
    }

    [Fact]
    public void The_juicer_squeezes_the_fruit_in_its_jug_and_shows_the_next_juice_at_each_stop()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var cafe = run.Behaviour<Cafeteria>();
        var jug = run.Find("Jug");
        var star = run.Find("JuicerButton");
        var juice = cafe.Juice!;

        // Bread is no fruit: the jug does not take it (carried over it and on, back to the counter).
        var bread = run.Find("BreadSlice1");
        // Noted before the carry, so that the bread passes over the jug but is let go where it
        // began.
        var counter = run.ScreenOf(bread);
        run.CarryVia(bread, run.ScreenOf(jug), counter);
        Assert.NotSame(jug, bread.Parent);

        var seen = new List<string>();
        // The three rounds share one scene on purpose: each stop moves on to the next juice, so a
        // round depends on those before it.
        for (int i = 1; i <= 3; i++)
        {
            var fruit = run.Find("JuiceFruit" + i);
            run.CarryOnto(fruit, jug);
            Assert.Same(jug, fruit.Parent);
            // The fruit snaps to a fixed place in the jug, wherever in it the finger let go.
            Assert.Equal(new Vector3(-7, -14, 0), fruit.Transform.LocalPosition);

            run.Host.TapObject(star);
            Assert.True(cafe.juicerPlay);
            Assert.Contains(run.Sound.Played, p => p.Clip == "juicer");
            var flips = new HashSet<float>();
            for (int f = 0; f < 20; f++) { run.Host.RunFrames(1); flips.Add(juice.Transform.LocalScale.X); }
            // The set gathers the sideways scale of 20 frames. Being equal to -1 and 1 means that
            // both were seen and nothing between them.
            Assert.Equal(new HashSet<float> { -1f, 1f }, flips); // the juice swirls
            // The same button stops the juicer. Only then is the fruit used up, while the jug
            // stays.
            run.Host.TapObject(star);
            run.Host.RunSeconds(0.3f);
            Assert.False(fruit.ActiveSelf);
            Assert.Equal(Vector3.One, juice.Transform.LocalScale);
            Assert.True(jug.ActiveSelf);
            seen.Add(juice.Sprite!.Name);
        }
        Assert.Equal(new[] { "juice_orange", "juice_red", "juice_green" }, seen);
        // After the third juice the counter is back at 0, so the next round would begin with the
        // first juice again.
        Assert.Equal(0, cafe._tempjuice);
    }

    [Fact]
    public void The_espresso_machine_fills_the_cup_on_its_tray_and_rests_while_it_pours()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var machine = run.Find("EspressoMachine");
        var button = machine.GetComponent<Button>()!;
        var lever = run.Find("EspressoLever");
        var cup = run.Find("EspressoCup");
        Assert.Same(cup, machine.GetComponent<CoffeeMachine>()!.tempCup?.Object);
        Assert.Same(machine, cup.Parent);
        // As the first child the cup is drawn before the machine's other children, and so behind
        // them.
        Assert.Equal(0, cup.Transform.SiblingIndex);
        Assert.Equal("cup_tea_empty", Picture(cup));
        // The resting angle is measured, not assumed, so the lever is checked by how far it turns:
        // 30 degrees out and back again.
        float rest = lever.Transform.LocalRotation;

        run.Host.TapObject(machine);
        Assert.Contains(run.Sound.Played, p => p.Clip == "coffee_pour");
        Assert.False(button.Enabled);
        Assert.True(run.Find("EspressoStream").GetComponent<Image>()!.Enabled);
        Assert.Equal(rest + 30, lever.Transform.LocalRotation, 3);
        // Counted after the first tap, so that the second must leave the number as it is.
        int pours = run.Count("coffee_pour");
        run.Host.TapObject(machine); // a second tap while it pours does nothing
        Assert.Equal(pours, run.Count("coffee_pour"));

        // Just past the end of the pour, when the button, the lever and the cup's picture have all
        // changed over.
        run.Host.RunSeconds(1.1f);
        Assert.True(button.Enabled);
        Assert.Equal(rest, lever.Transform.LocalRotation, 3);
        Assert.Equal("cup_tea_full", Picture(cup));

        // Carried off and put back on the tray, it is the machine's cup again, standing behind the stream.
        var at = run.ScreenOf(cup);
        // The carry ends where the cup stood at first, so the machine has to take it back by
        // itself.
        run.CarryVia(cup, at + new Vector2(-300, -100), at);
        run.Host.RunSeconds(0.5f);
        Assert.Same(cup, machine.GetComponent<CoffeeMachine>()!.tempCup?.Object);
    }

    /// <summary>A character out of the panel, then carried onto the popcorn stool.</summary>
    private static MiniTownCharacters OntoTheStool(GameRun run, string name, float x)
    {
        var who = run.TakeOut(name, TownPlay.Screen(x, 200));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        run.CarryOnto(who.Object, run.Find("PopcornSeat"));
        return who;
    }

    [Fact]
    public void The_popcorn_seat_takes_one_character_and_a_second_stays_free()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var seat = run.Find("PopcornSeat");
        var first = OntoTheStool(run, "BabyBoy1", 0);
        Assert.Same(seat, first.Object.Parent);
        Assert.Equal(0f, first.GetComponent<Body>()!.GravityScale);

        var second = OntoTheStool(run, "BabyBoy2", -100);
        Assert.NotSame(seat, second.Object.Parent);
        Assert.Single(seat.Children);
    }

    [Fact]
    public void Whoever_sits_on_the_popcorn_stool_stays_there_even_when_their_weight_comes_back_on()
    {
        // Found by long random play: a place put back as remembered gave the sitter its weight
        // again, and it fell off the stool and out of the picture for ever.
        using var run = ParkPlay.Enter("7.Cafeteria");
        var seat = run.Find("PopcornSeat");
        var who = OntoTheStool(run, "BabyBoy1", 0);
        Assert.Same(seat, who.Object.Parent);
        var sitting = who.Transform.Position;
        who.GetComponent<Body>()!.GravityScale = 1;
        run.Host.RunSeconds(2f);
        Assert.Same(seat, who.Object.Parent);
        Assert.True(Vector3.Distance(sitting, who.Transform.Position) < 0.05f, $"the sitter fell to {who.Transform.Position}");
    }

    [Fact]
    public void The_main_door_swings_and_its_button_rests_for_two_seconds()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var button = run.Find("DoorButton").GetComponent<Button>()!;
        run.Host.TapObject(button.Object);
        Assert.Equal("door_open", Picture(run.Find("MainDoor")));
        Assert.False(button.Enabled);
        // Just over the two seconds, after which the button works again and the door is shut.
        run.Host.RunSeconds(2.1f);
        Assert.True(button.Enabled);
        Assert.Equal("door_closed", Picture(run.Find("MainDoor")));
    }
}
