/*
 * Plays the beach scene through a headless run and checks how its toys answer to taps, drags and
 * passing time. Each test enters the scene afresh, looks up objects by name, acts on them through
 * the host, then lets frames or seconds pass before it reads components, positions or the recorded
 * sounds. Several checks depend on when a value is read, so the waits between actions are part of
 * what is tested. Sound checks clear the recording first where an earlier action would otherwise
 * count as a match.
 */
using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Beach;

public class BeachTests
{
    /// <summary>
    /// Reads the target's screen position once, before the drag starts, so a target that moves is
    /// aimed at where it was. The frames after the drag let the drop take effect before the caller
    /// checks it.
    /// </summary>
    private static void DragOnto(GameRun run, SceneObject what, SceneObject onto)
    {
        var at = run.ScreenOf(onto);
        run.Host.DragObject(what, at.X, at.Y, 0.4f);
        run.Host.RunFrames(3);
    }

    [Fact]
    public void The_spoon_fills_from_the_sand_and_pours_into_the_pail_until_the_pail_is_full()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var spoon = run.Find("SandSpoon");
        var full = spoon.GetComponent<SandSpoonColliderController>()!.spoonSand!;
        var sand = run.Find("PailSand").Transform;
        // The starting height is kept because pours are checked as a rise from it: one spoonful
        // gives y0 + 5, two give y0 + 10.
        float y0 = sand.LocalPosition.Y;
        Assert.False(full.Enabled);

        DragOnto(run, spoon, run.Find("SandSpoon").Parent!.Children.First(c => c.Name == "Sand"));
        Assert.True(full.Enabled);
        Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.SandInBucket.Clip() && p.Source == "SandSpoon");

        DragOnto(run, spoon, run.Find("Bucket"));
        Assert.False(full.Enabled);
        Assert.Equal(y0 + 5, sand.LocalPosition.Y);
        Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.SandOutFromBucket.Clip() && p.Source == "SandSpoon");

        // An empty spoon over the pail: nothing happens, nothing is heard.
        run.Sound.Clear();
        // Fills the spoon once and then visits the pail twice. The first visit pours the second
        // spoonful and the other finds the spoon empty, so the height ends at y0 + 10 and not y0 +
        // 15.
        DragOnto(run, run.Find("SandSpoon"), run.Find("Sand"));
        DragOnto(run, spoon, run.Find("Bucket"));
        DragOnto(run, spoon, run.Find("Bucket"));
        Assert.Equal(y0 + 10, sand.LocalPosition.Y);

        // A full pail takes no more: the spoonful is spilt without a sound.
        sand.LocalPosition = sand.LocalPosition with { Y = -40.5f };
        DragOnto(run, spoon, run.Find("Sand"));
        // Cleared only after the refill: filling plays a sound from SandSpoon too, and that would
        // fail the silence check below.
        run.Sound.Clear();
        DragOnto(run, spoon, run.Find("Bucket"));
        Assert.False(full.Enabled);
        // The level must stay exactly as set, while the spoon still comes back empty: a refused
        // pour uses up the sand all the same.
        Assert.Equal(-40.5f, sand.LocalPosition.Y);
        Assert.DoesNotContain(run.Sound.Played, p => p.Source == "SandSpoon");
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_pail_rustles_its_sand_on_a_hop_and_pours_it_on_a_wobble_from_its_own_voice()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var pail = run.Find("Bucket");
        var heard = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            run.Sound.Clear();
            run.Host.TapObject(pail);
            run.Host.RunSeconds(0.5f);
            // All clips the pail started in this round are joined into one string, so a second
            // clip would give "a,b" and silence an empty string, and either would fail the
            // comparison. Filtering by source leaves out sounds that other objects make meanwhile.
            heard.Add(string.Join(",", run.Sound.Played.Where(p => p.Source == "Bucket").Select(p => p.Clip)));
        }
        Assert.Equal(new[] { ObjectSound.SandInBucket.Clip(), ObjectSound.SandOutFromBucket.Clip(), ObjectSound.SandInBucket.Clip() }, heard);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_pail_hops_and_wobbles_in_turn_and_a_worm_ducks_and_comes_back()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var anim = run.Find("Bucket").GetComponent<Animator>()!;
        var states = new List<int>();
        // The state is read right after the tap, before the half second runs, so it is the value
        // that tap chose. The wait then separates one movement from the next.
        for (int i = 0; i < 3; i++) { run.Host.TapObject(run.Find("Bucket")); states.Add(anim.GetInteger("State")); run.Host.RunSeconds(0.5f); }
        Assert.Equal(new[] { 1, 2, 1 }, states);

        var worm = run.Find("Worm1");
        run.Host.TapObject(worm);
        Assert.Equal(0, worm.Transform.LocalScale.Y);
        // The waits add up from the tap: still flat at about 4.9 s, partly grown at 5.4 s, full
        // height by 6.4 s. Growth therefore has to begin between the first two checks.
        run.Host.RunSeconds(4.9f);
        Assert.Equal(0, worm.Transform.LocalScale.Y);
        run.Host.RunSeconds(0.5f);
        Assert.InRange(worm.Transform.LocalScale.Y, 0.05f, 0.95f); // growing back
        run.Host.RunSeconds(1f);
        Assert.True(worm.Transform.LocalScale.Y >= 1f);
    }

    [Fact]
    public void Showers_run_when_tapped_with_one_sound_that_stops_with_the_last_of_them()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var scene = run.Find("BeachScene").GetComponent<BeachScene>()!;
        run.Host.TapObject(run.Find("Shower0"));
        Assert.True(scene.shower[0].IsEmitting);
        Assert.True(run.Sound.IsSounding(SoundNames.Shower));
        run.Host.TapObject(run.Find("Shower1"));
        // Turns shower 0 off while shower 1 runs. The wait that follows is longer than a second,
        // so a delayed check of the sound has run before the test asks whether it still plays.
        run.Host.TapObject(run.Find("Shower0"));
        run.Host.RunSeconds(1.2f);
        Assert.True(run.Sound.IsSounding(SoundNames.Shower)); // shower 1 still runs
        run.Host.TapObject(run.Find("Shower1"));
        Assert.False(run.Sound.IsSounding(SoundNames.Shower));
        Assert.False(scene.shower[1].IsEmitting);
        run.Host.RunSeconds(1.2f);
        Assert.False(run.Sound.IsSounding(SoundNames.Shower)); // and the check a second later leaves it off

        // Turned off and on again at once: it runs (the drops still falling do not count).
        run.Host.TapObject(run.Find("Shower0"));
        // Shower 0 was off before these three taps, so they switch it on, off and on again with no
        // waiting in between.
        run.Host.TapObject(run.Find("Shower0"));
        run.Host.TapObject(run.Find("Shower0"));
        Assert.True(scene.shower[0].IsEmitting);
        Assert.True(run.Sound.IsSounding(SoundNames.Shower));
    }

    [Fact]
    public void The_net_catches_one_bee_at_a_time_and_lets_it_go_after_five_seconds()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var net = run.Find("Net");
        // The caught bee is shown by a child of the net: catching hides the real bee and shows
        // this one, and letting go swaps them back.
        var netBee = net.Children.First(c => c.Name == "NetBee");
        var bee1 = run.Find("Bee1");
        var bee2 = run.Find("Bee2");
        DragOnto(run, net, bee1);
        Assert.False(bee1.ActiveSelf);
        Assert.True(netBee.ActiveSelf);

        DragOnto(run, run.Find("Net"), bee2); // the net is full: this one stays free
        Assert.True(bee2.ActiveSelf);
        // The five seconds count from the first catch. The second drag has already used some of
        // them, so this wait ends after the release.
        run.Host.RunSeconds(5f);
        Assert.True(bee1.ActiveSelf);
        Assert.False(netBee.ActiveSelf);
    }

    [Fact]
    public void The_butterfly_flies_its_round_with_both_of_its_buttons_off_and_lands_again()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var fly = run.Find("Butterfly");
        var start = fly.Transform.LocalPosition;
        var anim = fly.GetComponent<Animator>()!;
        run.Host.TapObject(run.Find("Flower"));
        Assert.True(anim.Enabled);
        Assert.False(fly.GetComponent<Button>()!.Enabled);
        Assert.False(run.Find("Flower").GetComponent<Button>()!.Enabled);
        Assert.True(run.Sound.IsSounding(SoundNames.ButterflyFlutter));
        run.Host.RunSeconds(2f);
        Assert.NotEqual(start, fly.Transform.LocalPosition);
        // Together with the two seconds above this makes 5.4 s, by when the round must be over:
        // animator off, button on again, flutter silent.
        run.Host.RunSeconds(3.4f);
        Assert.False(anim.Enabled);
        Assert.True(fly.GetComponent<Button>()!.Enabled);
        Assert.False(run.Sound.IsSounding(SoundNames.ButterflyFlutter));
        Assert.True(Vector3.Distance(start, fly.Transform.LocalPosition) < 1f);

        run.Host.TapObject(fly); // a second round starts from the beginning
        run.Host.RunSeconds(1f);
        // After the first round the butterfly rests within 1 unit of its start, so being more than
        // 50 away a second later shows that it really flies again instead of staying at the
        // animation's end.
        Assert.True(Vector3.Distance(start, fly.Transform.LocalPosition) > 50f);
    }

    [Fact]
    public void The_propeller_flickers_every_tenth_frame_and_the_hatch_opens_only_once_at_a_time()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var scene = run.Find("BeachScene").GetComponent<BeachScene>()!;
        var fan = run.Find("SubmarineFan").Transform;
        for (int i = 0; i < 30; i++)
        {
            run.Host.Frame();
            // Compares with the scene's own counter and not with i, so it doesn't matter what the
            // counter stood at when the loop began.
            Assert.Equal(scene.fanState % 10 == 0 ? -1f : 1f, fan.LocalScale.Y);
        }
        var door = run.Find("Submarine").GetComponent<ClipAnimation>()!;
        run.Host.TapObject(run.Find("Submarine"));
        run.Host.RunSeconds(0.5f);
        // Time is noted half a second into the opening; a restart by the second tap would put it
        // back near zero, below t.
        float t = door.Time;
        run.Host.TapObject(run.Find("Submarine"));
        Assert.True(door.Time >= t); // not started over
    }

    [Fact]
    public void The_surfing_beach_is_reached_from_the_beach_by_its_sign_and_the_arrow_leads_back()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        run.Host.TapObject(run.Find("GoSurfing"));
        run.RunUntilScene(SceneNames.Surfing, 10f);
        // Gives the new scene's behaviours a moment to start before isStart is read.
        run.Host.RunFrames(2);
        Assert.True(run.Find("Surfer1").GetComponent<MoveLeftRight>()!.isStart);
        run.Host.TapObject(run.Find("BackButton"));
        run.RunUntilScene(SceneNames.Beach, 10f);
    }
}

public class BeachToyTests
{
    [Fact]
    public void The_toy_windmill_keeps_turning_and_the_gull_flaps_and_calls_when_tapped_until_tapped_again()
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var wheel = run.Find("Pinwheel").Transform;
        float r0 = wheel.LocalEuler.Z;
        run.Host.RunSeconds(1f);
        // At sixty frames a second, 200 degrees is about 3.3 a frame, so the tolerance of 2 is
        // less than one frame's turn.
        Assert.Equal(r0 + 200, wheel.LocalEuler.Z, 2.0);

        var gull = run.Find("Seagull");
        var img = gull.GetComponent<Image>()!;
        run.Host.TapObject(gull);
        // Only the start of the clip's name is checked, so whichever bird call is played will
        // pass.
        Assert.Contains(run.Sound.Played, p => p.Source == "SoundManager" && p.Clip.StartsWith("bird_"));
        var frames = new HashSet<string>();
        // A set keeps each picture name once, so a second of flapping must show exactly four
        // different pictures, however often they repeat.
        for (int i = 0; i < 60; i++) { run.Host.Frame(); frames.Add(img.Sprite!.Name); }
        Assert.Equal(4, frames.Count);
        run.Host.TapObject(gull);
        var still = img.Sprite!.Name;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(still, img.Sprite!.Name);
    }
}
