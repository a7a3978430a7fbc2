/*
 * Plays the sky swing show and the playground and checks what a child would see there. The show
 * tests sample the desk's chasing lamps, run the swing from start to rest, and turn between the
 * two pages. The playground tests carry toys onto the train, the slides and the trampoline, often
 * by way of several points so that they touch nothing else first. Because most effects take time,
 * each action is followed by a wait, and short-lived states are caught by looking again after each
 * frame or small step.
 */
using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class ShowAndPlaygroundTests
{
    [Fact]
    public void The_controller_lamps_chase_out_and_back_and_rest_at_each_end()
    {
        using var run = ParkPlay.Enter("24.SkySwingShow");
        var show = run.Behaviour<AsmaniJula>();
        int n = show.controllerGlow.Length;
        // sample every 0.1 s for a whole round: 2n steps of 0.2 s
        var seen = new List<string>();
        // A round is 2n steps of 0.2 seconds, which makes 4n samples of 0.1 seconds, and four more
        // are added to spare. With five lamps that is 24 samples over 2.4 seconds.
        for (int i = 0; i < 4 * n + 4; i++)
        {
            // One sample becomes a string with a digit for each lamp, such as 01000 when the
            // second of five is lit.
            seen.Add(string.Concat(show.controllerGlow.Select(g => g.Enabled ? "1" : "0")));
            run.Host.RunSeconds(0.1f);
        }
        Assert.All(seen, s => Assert.True(s.Count(c => c == '1') <= 1));
        Assert.Contains(new string('0', n), seen);                   // all dark at the far end
        Assert.Contains("1" + new string('0', n - 1), seen);
        Assert.Contains(new string('0', n - 1) + "1", seen);
    }

    [Fact]
    public void The_show_desk_starts_the_swing_speeds_it_up_lighting_the_roof_and_stop_lets_it_hang_still()
    {
        using var run = ParkPlay.Enter("24.SkySwingShow");
        var desk = run.Find("Controller");
        SceneObject Part(string path) => desk.Transform.Find(path)!.Object;
        var ride = run.Behaviour<ShowSwing>();
        var cars = Enumerable.Range(1, 5).Select(i => ride.Object.Transform.Find("Car" + i)!).ToList();
        // Adds the largest turn of a car to the turn of the ride itself. Absolute values keep a
        // swing to the left from cancelling one to the right, so the sum is near zero only when
        // everything hangs straight.
        float Swung() => cars.Max(c => MathF.Abs(c.LocalRotation)) + MathF.Abs(ride.Transform.LocalRotation);

        run.Host.RunSeconds(1f);
        Assert.Equal(0f, Swung(), 2); // it waits for its desk
        run.Host.TapObject(Part("SpeedLever/Stick")); // the lever does nothing while the swing stands
        Assert.All(ride.speedLights, l => Assert.False(l.Enabled));

        run.Host.TapObject(Part("StartButton"));
        Assert.Contains(SoundNames.PhoneRing, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.4f);
        Assert.True(Swung() > 5f, $"the cars swing only {Swung():0.0} degrees");

        var state = ride.myAnim![ShowSwing.RideState]!;
        for (int pull = 1; pull <= 3; pull++)
        {
            run.Host.TapObject(Part("SpeedLever/Stick"));
            Assert.Equal(pull, ride.speedLights.Count(l => l.Enabled && l.Object.ActiveInHierarchy));
        }
        // The lever was tapped four times in all, so a count of three also shows that the tap on
        // the standing swing made no sound.
        Assert.Equal(3, run.Count(SoundNames.LampSwitch));
        Assert.Equal(2.5f, state.Speed, 3);
        // the lamps it lights are the roof's, and they go round with it
        Assert.All(ride.speedLights, l => Assert.Contains(ride.Object, Ancestors(l.Object)));

        run.Host.TapObject(Part("StopButton"));
        run.Host.RunSeconds(ShowSwing.SettleSeconds + 0.2f);
        Assert.False(ride.myAnim.IsPlaying());
        // Measured twice, a second apart: a single reading near zero could also come from a swing
        // just passing through the middle.
        float rest = Swung();
        run.Host.RunSeconds(1f);
        Assert.Equal(0f, rest, 1);
        Assert.Equal(0f, Swung(), 1);
    }

    /// <summary>
    /// Starts at the parent, so the object itself is not in the list, and goes up until there is no
    /// parent left.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent) yield return at;
    }

    [Fact]
    public void Next_fades_page_one_out_and_page_two_in_and_back_returns()
    {
        using var run = ParkPlay.Enter("24.SkySwingShow");
        var show = run.Behaviour<AsmaniJula>();
        run.Host.TapObject(run.Find("NextButton"));
        run.Host.RunSeconds(0.5f);
        // After half a second page one is still fading and must stay active. The pages have
        // changed places by 1.5 seconds, and by 2.7 the fade over page two is switched off, which
        // is waited for before its buttons are tapped.
        Assert.True(show.canvas1!.ActiveSelf);
        run.Host.RunSeconds(1f);
        Assert.False(show.canvas1.ActiveSelf);
        Assert.True(show.canvas2!.ActiveSelf);
        run.Host.RunSeconds(1.2f);
        Assert.False(show.fade2!.Enabled);
        run.Host.TapObject(run.Find("FireButton"));
        Assert.True(show.fireWork!.IsPlaying);
        // The fallback is 0, so reading 50 shows that the value was really stored. The second tap
        // stops new sparks but leaves the stored value alone.
        Assert.Equal(50f, run.Engine.Settings.GetFloat("fireworks", 0f));
        run.Host.TapObject(run.Find("FireButton"));
        Assert.False(show.fireWork.IsEmitting);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("fireworks", 0f));
        run.Host.TapObject(run.Find("BackButton"));
        run.Host.RunSeconds(2.3f);
        Assert.True(show.canvas1.ActiveSelf);
        Assert.False(show.canvas2.ActiveSelf);
        Assert.False(show.fade1!.Enabled);
    }

    [Theory]
    [InlineData("ToyTrain", "Enginr", "park_engine_red")]
    [InlineData("ToyTrain3", "Enginr", "park_engine_green")]
    [InlineData("CenterYellow", "Boggi2", "park_wagon_yellow")]
    [InlineData("End2", "Boggi3", "park_wagon_orange")]
    public void A_train_part_on_its_place_shows_on_the_train_and_goes_back_to_the_shelf(string part, string slot, string shown)
    {
        using var run = ParkPlay.Enter("25.Playground");
        var p = run.Find(part);
        var home = p.Transform.LocalPosition;
        run.CarryOnto(p, run.Find(slot));
        // The place itself changes its picture to show the part, while the part that was carried
        // goes home.
        Assert.Equal(shown, run.Find(slot).GetComponent<Image>()!.Sprite!.Name);
        run.Host.RunSeconds(0.5f);
        // Depth is left out of the comparison, and the part may lie up to 30 of its parent's units
        // from where it started.
        Assert.InRange(Vector2.Distance(new Vector2(home.X, home.Y), new Vector2(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y)), 0f, 30f);
    }

    [Fact]
    public void An_engine_on_a_wagon_place_stays_loose()
    {
        using var run = ParkPlay.Enter("25.Playground");
        var engine = run.Find("ToyTrain2");
        var wagon = run.ScreenOf(run.Find("Boggi1"));
        // over the top, so it passes no other place on its way
        run.CarryVia(engine, new Vector2(run.ScreenOf(engine).X, 150), new Vector2(wagon.X, 150), wagon);
        run.Host.RunSeconds(0.3f);
        // The place still has the picture of an empty wagon slot, so the engine was not taken.
        Assert.Equal("park_slot_wagon", run.Find("Boggi1").GetComponent<Image>()!.Sprite!.Name);
        Assert.True(engine.Transform.Position.Y < 0, $"engine at {engine.Transform.Position} parent {engine.Parent?.Name}"); // it fell by the track, not back on the shelf
    }

    [Fact]
    public void A_toy_that_slides_down_the_big_slide_lands_at_its_foot_under_its_own_name()
    {
        using var run = ParkPlay.Enter("25.Playground");
        var teddy = run.Find("Teddy");
        var slide = run.Find("Slide");
        // The box's offset is local to the slide, so it is turned into a world point first. The
        // factor of 100 below turns world units into the units TownPlay.Screen takes.
        var top = slide.Transform.TransformPoint(slide.GetComponent<BoxCollider>()!.Offset);
        // over the top of the deck, then down onto the chute's top
        run.CarryVia(teddy, TownPlay.Screen(-250, 420), TownPlay.Screen(top.X * 100, 420), TownPlay.Screen(top.X * 100, top.Y * 100));
        // While it slides, the toy goes by the name SlideController.Rider, and a search for Teddy
        // has to wait until the ride is over.
        Assert.Equal(SlideController.Rider, teddy.Name);
        run.Host.RunSeconds(1.5f);
        // The object that slid is destroyed and another one called Teddy lies at the foot, so it
        // must be found again; the old reference is of no more use.
        Assert.True(teddy.IsDestroyed);
        var back = run.Find("Teddy");
        Assert.Same(run.Engine.FindOfType<PlayTown.Game.Town.DragAndDropPelko>()!.ItemParent, back.Parent);
        Assert.Equal(-768.9f, back.Transform.LocalPosition.X, 1);
        Assert.Equal(-6.5f, back.Transform.LocalPosition.Y, 1);
        Assert.True(back.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_trampoline_stretches_and_boings_and_lets_the_bouncer_through_for_a_moment()
    {
        using var run = ParkPlay.Enter("25.Playground");
        var tramp = run.Behaviour<TrampolineCollider>();
        var ball = run.Find("Ball");
        var over = run.ScreenOf(run.Find("Trampoline"));
        run.Host.DragObject(ball, over.X, over.Y - 300, 0.3f); // let go above it: it falls on the mat
        bool stretched = false, through = false;
        // Both states are brief, so each frame is looked at and what was seen is remembered. The
        // loop ends once both have been seen, or after 120 frames, and then the check below fails
        // with the positions.
        for (int i = 0; i < 120 && !(stretched && through); i++)
        {
            run.Host.RunFrames(1);
            stretched |= tramp.myImage!.Sprite!.Name == "park_trampoline_jump";
            through |= !tramp.myCollider!.Enabled;
        }
        Assert.True(stretched && through, $"stretched {stretched} through {through} ball at {ball.Transform.Position} tramp {tramp.Transform.Position}");
        Assert.Contains(PlayTown.Game.Sounds.SoundNames.Boing, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.4f);
        // The mat must become solid again, or the next thing to land would fall through it.
        Assert.True(tramp.myCollider!.Enabled);
    }
}

public class SlideRiderTests
{
    [Theory]
    [InlineData("Teddy", "Slide")]
    [InlineData("Duck", "SmallSlide")]
    [InlineData("Doll", "Slide")]
    [InlineData("Doll", "SmallSlide")]
    public void A_toy_keeps_its_size_however_often_it_slides_down(string toy, string slideName)
    {
        using var run = ParkPlay.Enter("25.Playground");
        var slide = run.Find(slideName);
        var top = slide.Transform.TransformPoint(slide.GetComponent<BoxCollider>()!.Offset);
        // The size in the world is used, so a change of parent that alters the scale is noticed
        // too. It is read once, before the first ride, which lets small growth add up: 0.5 percent
        // a ride gives 1.005 cubed, about 1.015, and fails on the third.
        float size = run.Find(toy).Transform.LossyScale.X;
        for (int ride = 1; ride <= 3; ride++)
        {
            // Looked up by name for each ride, since a slide may have put a new object in place of
            // the one that rode.
            var thing = run.Find(toy);
            var at = run.ScreenOf(thing);
            // up over the deck, then down onto the chute's top
            run.CarryVia(thing, new Vector2(at.X, 120), TownPlay.Screen(top.X * 100, 420), TownPlay.Screen(top.X * 100, top.Y * 100));
            // Time for the whole ride, so that the size is compared after the slide has given the
            // toy back.
            run.Host.RunSeconds(2.5f);
            var back = run.Find(toy);
            Assert.True(back.Transform.Position.Y < top.Y - 1f, $"ride {ride}: {toy} did not slide down");
            Assert.True(MathF.Abs(back.Transform.LossyScale.X / size - 1) < 0.01f, $"ride {ride}: {toy} now {back.Transform.LossyScale.X / size:F2} times as big, under {back.Parent?.Name}");
        }
    }

    [Fact]
    public void The_doll_carried_onto_the_small_slide_is_let_go_and_slides_down_laughing()
    {
        using var run = ParkPlay.Enter("25.Playground");
        var doll = run.Find("Doll");
        var slide = run.Find("SmallSlide");
        var top = slide.Transform.TransformPoint(slide.GetComponent<BoxCollider>()!.Offset);
        run.CarryVia(doll, TownPlay.Screen(-40, 420), TownPlay.Screen(top.X * 100, 420), TownPlay.Screen(top.X * 100, top.Y * 100));
        // Checked straight after the carry, while the ride is still going on: the slide has taken
        // the doll as its first child and switched its animator on.
        Assert.Same(slide, doll.Parent);
        Assert.Equal(0, doll.SiblingIndex);
        Assert.True(doll.GetComponent<Animator>()!.Enabled);
        Assert.Contains(run.Sound.PlayedClips, c => c.StartsWith("laugh"));
        run.Host.RunSeconds(1.4f);
        Assert.True(doll.Transform.Position.Y < top.Y - 1f); // at the foot
        // Once down, the doll must be back in its resting state and not go on playing the ride.
        Assert.True(doll.GetComponent<Animator>()!.IsInState("Idle"));
    }
}
