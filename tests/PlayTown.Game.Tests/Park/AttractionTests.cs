/*
 * Plays the park's machines as a child would: the strength tester, the bull and photo curtain, the
 * fun house, the gumball machine and the magic box. Each test enters its scene through
 * ParkPlay.Enter, which hides the star spots so that none takes a tap, then drags or taps through
 * the host and lets game time run. Results are read from the scene behaviour's public fields, from
 * the played clips, and from progress kept in the engine's settings under keys such as "hammer" or
 * "balls". The waits add up within a test, so changing one moves every later check to another
 * moment of the animation.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class AttractionTests
{
    [Theory]
    [InlineData("PadRight", "HammerHitRight")]
    [InlineData("PadLeft", "HammerHitLeft")]
    public void The_hammer_let_go_on_a_pad_swings_and_the_gauge_rises_holds_and_runs_back(string pad, string clip)
    {
        using var run = ParkPlay.Enter(SceneNames.StrengthTester);
        var tester = run.Behaviour<Scene2>();
        var hammer = run.Find("Hammer");
        var padObj = run.Find(pad);
        // Lets go at the pad's own screen point. The few frames after it give the drop time to be
        // noticed before the state is read.
        run.Host.DragObject(hammer, run.ScreenOf(padObj).X, run.ScreenOf(padObj).Y, 0.3f);
        run.Host.RunFrames(3);
        Assert.True(tester.readyToPlayAnimation);
        Assert.Equal(clip, hammer.GetComponent<ClipAnimation>()!.CurrentClipName);
        // The drop hangs the hammer beside the pad, under the same parent, instead of back on its
        // hook.
        Assert.Same(padObj.Parent, hammer.Parent);
        Assert.False(padObj.GetComponent<BoxCollider>()!.Enabled); // one hit per drop
        // Progress is already stored at the drop, before the gauge moves. The same 50 is expected
        // at the end, so the swing must not add to it again.
        Assert.Equal(50f, run.Engine.Settings.GetFloat("hammer", 0f));
        Assert.False(tester.hammerIndicator!.ActiveSelf);

        run.Host.RunSeconds(0.3f);
        Assert.True(tester.hammerForceIndicator!.FillAmount > 0f, "the hit sets the gauge rising");
        Assert.Contains(SoundNames.CoffeePour, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.9f);
        // Taken about 1.2 s after the drop, when the rise is over. The hit's strength is not
        // fixed, so only a range is asked for, and this value becomes the reference for the hold.
        float top = tester.hammerForceIndicator!.FillAmount;
        Assert.InRange(top, 0.2f, 0.9f);
        run.Host.RunSeconds(0.8f);
        Assert.Equal(top, tester.hammerForceIndicator.FillAmount, 3); // holding
        Assert.True(padObj.GetComponent<BoxCollider>()!.Enabled);     // the pad is back after 2 s
        // Brings the total to about 3.4 s, by which time the gauge has run down and the tester is
        // no longer ready.
        run.Host.RunSeconds(1.4f);
        Assert.Equal(0f, tester.hammerForceIndicator.FillAmount, 3);
        Assert.False(tester.readyToPlayAnimation);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("hammer", 0f));
    }

    [Fact]
    public void Holding_the_hammer_on_a_pad_only_gets_it_ready_and_let_go_elsewhere_it_goes_back_on_its_hook()
    {
        using var run = ParkPlay.Enter(SceneNames.StrengthTester);
        var tester = run.Behaviour<Scene2>();
        var hammer = run.Find("Hammer");
        var pad = run.Find("PadRight");
        var at = run.ScreenOf(hammer);
        run.Host.Press(at.X, at.Y);
        Assert.True(tester.hammerIndicator!.ActiveSelf);
        var to = run.ScreenOf(pad);
        // Moves in ten equal steps rather than one jump, so the hammer passes through the places
        // between and the pad can notice it arriving.
        for (int i = 1; i <= 10; i++) run.Host.MoveTo(at.X + (to.X - at.X) * i / 10, at.Y + (to.Y - at.Y) * i / 10);
        run.Host.RunFrames(5);
        // On failure the message lists the logged Enter and Exit lines and both positions, which
        // tells a missed contact from one that was made and lost.
        Assert.True(tester.readyToPlayAnimation, string.Join("|", run.Log.Lines.Select(l => l.Text).Where(t => t is "Enter" or "Exit")) + " hammer " + hammer.Transform.Position + " pad " + pad.Transform.Position);
        Assert.False(hammer.GetComponent<ClipAnimation>()!.IsPlaying());
        // Being ready is not a hit: no swing plays and no progress is stored while the pointer is
        // still down.
        Assert.Equal(0f, run.Engine.Settings.GetFloat("hammer", 0f));
        // away from the pad and let go on the floor
        for (int i = 1; i <= 10; i++) run.Host.MoveTo(to.X - 60 * i, to.Y - 20 * i);
        run.Host.RunFrames(3);
        // Leaving the pad clears the ready state before the release, so letting go here cannot
        // count as a hit.
        Assert.False(tester.readyToPlayAnimation);
        run.Host.Release();
        Assert.Equal("HammerHook", hammer.Parent!.Name);
        // A local position, measured from the hook that is the parent again.
        Assert.Equal(new Vector3(-147, -84, 0), hammer.Transform.LocalPosition);
        Assert.False(tester.hammerIndicator.ActiveSelf);
    }

    [Fact]
    public void Rubbing_the_diamond_with_the_hammer_tip_brings_it_out_and_then_it_can_be_taken()
    {
        using var run = ParkPlay.Enter(SceneNames.StrengthTester);
        var diamond = run.Find("Diamond");
        var img = diamond.GetComponent<Image>()!;
        float a0 = img.Color.A;
        // The drag is aimed with the tip's screen point, not the hammer's middle, because it is
        // the tip that must reach the diamond.
        var tip = run.Find("HammerTip");
        var at = run.ScreenOf(tip);
        var to = run.ScreenOf(diamond);
        run.Host.Press(at.X, at.Y);
        for (int i = 1; i <= 10; i++) run.Host.MoveTo(at.X + (to.X - at.X) * i / 10, at.Y + (to.Y - at.Y) * i / 10);
        Assert.True(img.Color.A > a0, "the tip's first touch already brings the diamond out a little");
        // The pointer stays still from here on: contact alone keeps raising the alpha, without
        // further rubbing.
        run.Host.RunSeconds(1f);
        Assert.True(img.Color.A > a0 + 0.2f);
        // The tag tells the two stages apart: "Finish" while the diamond is still coming out,
        // "Untagged" once its alpha has reached 1.
        Assert.Equal("Finish", diamond.Tag);
        run.Host.RunSeconds(4f);
        Assert.True(img.Color.A >= 1f);
        Assert.Equal("Untagged", diamond.Tag);
        run.Host.Release();
    }

    [Fact]
    public void The_bull_bucks_without_progress_when_empty_and_with_it_when_ridden()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var scene = run.Behaviour<Scene3>();
        run.Host.RunSeconds(0.1f);
        Assert.True(scene.bullNoseSmoke[0].IsPlaying); // it snorts before anyone taps it
        var bull = run.Find("Bull");
        run.Host.TapObject(bull);
        Assert.True(scene.bull!.IsPlaying());
        // The empty ride moves but earns nothing, so the 50 at the end can only come from the
        // start with a rider.
        Assert.Equal(0f, run.Engine.Settings.GetFloat("animal", 0f));
        run.Host.TapObject(bull);
        Assert.False(scene.bull.IsPlaying());
        Assert.False(scene.playSmokeParticles);

        var rider = run.TakeOut("BabyBoy1", TownPlay.Screen(-200, 200));
        run.ClosePanel();
        // The seat must have become the rider's parent before the bull is tapped, which is checked
        // after a short wait.
        run.CarryOnto(rider.Object, run.Find("Beach_Chair2"));
        run.Host.RunSeconds(0.3f);
        Assert.Equal("Beach_Chair2", rider.Object.Parent!.Name);
        // Taps to one side of the bull's own screen point, now that a rider sits there.
        run.Host.Tap(run.ScreenOf(bull).X - 120, run.ScreenOf(bull).Y + 60);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("animal", 0f));
    }

    [Fact]
    public void Opening_the_curtain_on_an_empty_stand_spins_the_glasses_and_takes_no_photo()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var scene = run.Behaviour<Scene3>();
        run.Host.TapObject(run.Find("CurtainClosed"));
        Assert.True(scene.hipno);
        Assert.True(scene.curtainOff!.ActiveSelf);
        // The angle is taken after the tap and compared five frames later, so it shows the glasses
        // still turning, not merely turned once.
        float r0 = scene.iconGlassesHopno[0].Transform.LocalRotation;
        run.Host.RunFrames(5);
        Assert.NotEqual(r0, scene.iconGlassesHopno[0].Transform.LocalRotation);
        Assert.DoesNotContain(SoundNames.PhotoClick, run.Sound.PlayedClips);
        // A photo would hang in the frame as a child, so no children means none was taken.
        Assert.Equal(0, run.Find("PhotoFrame").Transform.ChildCount);
        Assert.Contains(SoundNames.Curtain, run.Sound.PlayedClips);
        run.Host.TapObject(run.Find("CurtainOpen"));
        Assert.False(scene.hipno);
        Assert.True(scene.curtainOn!.ActiveSelf);
    }

    /// <summary>
    /// The index picks a figure in _animation, and expected lines up with keys. Index 2 gives { 0,
    /// 0, 50 }, so only "car" gains; index 3 plays but earns nothing under these keys.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "bear", "joker", "car" }, new[] { 50f, 0f, 0f })]
    [InlineData(2, new[] { "bear", "joker", "car" }, new[] { 0f, 0f, 50f })]
    [InlineData(3, new[] { "bear", "joker", "car" }, new[] { 0f, 0f, 0f })]
    public void Fun_house_figures_move_and_earn_their_own_progress(int index, string[] keys, float[] expected)
    {
        using var run = ParkPlay.Enter(SceneNames.FunHouse);
        var scene = run.Behaviour<Scene4>();
        run.Host.TapObject(scene._animation[index].Object);
        Assert.True(scene._animation[index].IsPlaying());
        // Reads all three keys each time, so a figure that paid into another's progress would fail
        // too.
        for (int i = 0; i < keys.Length; i++) Assert.Equal(expected[i], run.Engine.Settings.GetFloat(keys[i], 0f));
        run.Host.TapObject(scene._animation[index].Object);
        Assert.False(scene._animation[index].IsPlaying());
    }

    [Fact]
    public void The_cat_basket_cycles_three_cats_and_the_door_shuts_by_itself()
    {
        using var run = ParkPlay.Enter(SceneNames.FunHouse);
        var scene = run.Behaviour<Scene4>();
        var shown = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            run.Host.TapObject(run.Find("CatBasket"));
            // FindIndex gives the first active cat, or -1 if none shows; the Single check below
            // rules out two at once.
            shown.Add(Array.FindIndex(scene.cats, c => c.ActiveSelf));
            Assert.Single(scene.cats, c => c.ActiveSelf);
        }
        // The first tap already moves on to index 1, and the third wraps from 2 back to 0.
        Assert.Equal(new[] { 1, 2, 0, 1 }, shown);

        var door = run.Find("Door").GetComponent<Image>()!;
        run.Host.TapObject(door.Object);
        run.Host.RunSeconds(0.5f);
        Assert.Equal("door_blue_open", door.Sprite!.Name);
        // The door gets no second tap: 4.5 s after the first one it must have closed by itself.
        run.Host.RunSeconds(4f);
        Assert.Equal("door_blue_closed", door.Sprite!.Name);
    }

    [Fact]
    public void The_juice_tap_fills_only_the_glass_under_it_and_a_second_tap_stops_the_stream()
    {
        using var run = ParkPlay.Enter(SceneNames.FunHouse);
        var scene = run.Behaviour<Scene4>();
        run.Host.RunSeconds(0.3f);
        var under = run.Find("JuiceGlass").GetComponent<CoffeeCups_WaterGlass>()!;
        var other = run.Find("OtherGlass").GetComponent<CoffeeCups_WaterGlass>()!;
        run.Host.TapObject(run.Find("JuiceTap1"));
        Assert.True(scene.juice[0].IsEmitting);
        run.Host.TapObject(run.Find("JuiceTap1"));
        Assert.False(scene.juice[0].IsEmitting); // stopped at once
        run.Host.RunSeconds(1.2f);
        // A second after the tap the stream's time is up: the pouring sound stops with it.
        Assert.False(run.Sound.IsSounding(SoundNames.CoffeePour));
        Assert.False(scene.juice1);
        // The glass ends up full although the stream was stopped early: the second tap ends the
        // visible juice, not the filling.
        Assert.Equal(1f, under.drinkLayer!.FillAmount, 2);
        Assert.Equal(0f, other.drinkLayer!.FillAmount, 2);

        // the second tap has no glass under it
        run.Host.TapObject(run.Find("JuiceTap2"));
        run.Host.RunSeconds(1.2f);
        Assert.Equal(0f, other.drinkLayer.FillAmount, 2);
        Assert.False(scene.juice[1].IsEmitting);
    }

    [Fact]
    public void The_gum_machine_lets_one_ball_out_per_tap_until_it_is_empty()
    {
        using var run = ParkPlay.Enter(SceneNames.GumballFair);
        var scene = run.Behaviour<Scene5>();
        var items = run.Engine.FindOfType<PlayTown.Game.Town.DragAndDropPelko>()!.ItemParent!;
        // Read from the scene, so the test holds for whatever number of balls the machine starts
        // with.
        int balls = scene.gumContainer!.ChildCount;
        var first = scene.gumContainer.GetChild(0).Object;
        run.Host.TapObject(run.Find("GumKnob"));
        // Gives the ball time to drop out; only then is it among the carried items with its
        // collider on.
        run.Host.RunSeconds(1.2f);
        Assert.Same(items, first.Parent);
        Assert.True(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(balls - 1, scene.gumContainer.ChildCount);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("balls", 0f));
        // Starts at 1 because one ball is already out, so this takes the remaining balls - 1.
        for (int i = 1; i < balls; i++) { run.Host.TapObject(run.Find("GumKnob")); run.Host.RunSeconds(1.2f); }
        Assert.Equal(0, scene.gumContainer.ChildCount);
        run.Host.TapObject(run.Find("GumKnob"));
        run.Host.RunSeconds(1.2f);
        // The tap on the empty machine must not pay: with 3 balls the total stays 150 and does not
        // become 200.
        Assert.Equal(50f * balls, run.Engine.Settings.GetFloat("balls", 0f));
    }

    [Fact]
    public void The_magic_box_pops_the_two_jokers_in_turn()
    {
        using var run = ParkPlay.Enter(SceneNames.GumballFair);
        var box = run.Behaviour<MagicBoxController>();
        run.Host.TapObject(run.Find("BoxBase"));
        Assert.True(box.joker1!.ActiveSelf);
        // The lid's image or collider is off while a joker is up, and its return marks the box as
        // shut again.
        Assert.False(box.boxLid!.Enabled);
        run.Host.TapObject(run.Find("BoxBase")); // nothing while it is open
        Assert.False(box.joker2!.ActiveSelf);
        run.Host.RunSeconds(2.1f);
        Assert.False(box.joker1.ActiveSelf);
        Assert.True(box.boxLid.Enabled);
        // The lid is tapped this time, not the base, so both are shown to open the box.
        run.Host.TapObject(run.Find("BoxLid"));
        Assert.True(box.joker2.ActiveSelf);
    }
}
