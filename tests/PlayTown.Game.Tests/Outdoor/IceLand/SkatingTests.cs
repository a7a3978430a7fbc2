/*
 * Checks the skating rink: a car that crosses it, the camp fire, the ski lift and the skating
 * penguin. Nearly everything here is a switch, so the tests tap once, check picture, sound and
 * movement, and tap again for the opposite. Starting values are noted after the tap where the tap
 * itself may already have moved things.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.IceLand;

public class SkatingTests
{
    [Fact]
    public void A_car_crosses_the_rink_the_way_it_faces_and_a_tap_mid_way_starts_that_way_again()
    {
        using var run = TestGame.Enter(SceneNames.IceSkating);
        var car = run.Find("Car1");
        var clips = car.GetComponent<ClipAnimation>()!;
        // The sign of the X scale is the direction: above zero the car faces left, below zero
        // right. The tap goes to the body, while the clip and the position belong to the car
        // around it.
        Assert.True(car.Transform.LocalScale.X > 0); // facing left
        run.Host.TapObject(run.Find("Car1Body"));
        Assert.Equal("IceCar1", clips.CurrentClipName);
        Assert.Contains(SoundNames.CarHorn, run.Sound.PlayedClips);
        run.Host.RunSeconds(1f);
        float midX = car.Transform.LocalPosition.X;
        run.Host.TapObject(run.Find("Car1Body"));
        Assert.Equal("IceCar1", clips.CurrentClipName); // still facing left: the same clip from its start
        // The car had been moving left, so a larger X means that the clip has put it back towards
        // its start on the right.
        Assert.True(car.Transform.LocalPosition.X > midX);
        run.Host.RunSeconds(3f);
        // The clip leaves the car turned round, and the next tap chooses its clip by that
        // direction: IceCar1 to the left, IceCar1Up to the right.
        Assert.True(car.Transform.LocalScale.X < 0); // at the left end it turned
        run.Host.TapObject(run.Find("Car1Body"));
        Assert.Equal("IceCar1Up", clips.CurrentClipName);
        run.Host.RunSeconds(3f);
        Assert.True(car.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void The_camp_fire_goes_out_with_a_puff_of_smoke_and_lights_again()
    {
        using var run = TestGame.Enter(SceneNames.IceSkating);
        var fire = run.Find("CampFire");
        var img = run.Find("Flames").GetComponent<Image>()!;
        var scene = run.Find("IceSkatingScene").GetComponent<IceSkatingScene>()!;
        var smoke = scene.smokeParticle!;
        var frames = new HashSet<string>();
        for (int i = 0; i < 40; i++) { run.Host.Frame(); frames.Add(img.Sprite!.Name); }
        // The set holds each sprite name once, so four means that all the different pictures came
        // up within 40 frames.
        Assert.Equal(4, frames.Count); // it flickers through its frames
        Assert.True(run.Sound.IsSounding(SoundNames.Fire));

        run.Host.TapObject(fire);
        Assert.True(scene.stopFire);
        Assert.False(img.Enabled);
        Assert.True(smoke.ActiveSelf);
        Assert.False(run.Sound.IsSounding(SoundNames.Fire));
        // The smoke is shown at once and hides itself about two seconds later, so it is checked
        // just after that.
        run.Host.RunSeconds(2.1f);
        Assert.False(smoke.ActiveSelf);
        // With the fire out the image is hidden, but its sprite can still be read, which shows
        // that the flicker has really stopped and is not merely unseen.
        var shown = img.Sprite!.Name;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(shown, img.Sprite!.Name); // out: no flicker

        run.Host.TapObject(fire);
        Assert.True(img.Enabled);
        Assert.True(run.Sound.IsSounding(SoundNames.Fire));
        // Emptied first, or the names from the first burning would already make up the four.
        frames.Clear();
        for (int i = 0; i < 40; i++) { run.Host.Frame(); frames.Add(img.Sprite!.Name); }
        Assert.Equal(4, frames.Count);
    }

    [Fact]
    public void The_lift_switch_runs_the_chairs_and_wheels_and_stops_them()
    {
        using var run = TestGame.Enter(SceneNames.IceSkating);
        var wheel = run.Find("WheelTop").Transform;
        var chair = run.Find("LiftChair1").Transform;
        var on = run.Find("LiftOn").GetComponent<Image>()!;
        var off = run.Find("LiftOff").GetComponent<Image>()!;
        Assert.True(off.Enabled && !on.Enabled);

        run.Host.TapObject(run.Find("LiftSwitch"));
        Assert.True(on.Enabled && !off.Enabled);
        Assert.True(run.Sound.IsSounding(SoundNames.SkiLift));
        var c0 = chair.LocalPosition;
        float r0 = wheel.LocalRotation;
        run.Host.RunFrames(30);
        // The wheel turns back one degree a frame, 30 in 30 frames, compared to one decimal.
        Assert.Equal(r0 - 30, wheel.LocalRotation, 1);
        Assert.True(chair.LocalPosition.Y > c0.Y); // going up the slope

        run.Host.TapObject(run.Find("LiftSwitch"));
        Assert.True(off.Enabled && !on.Enabled);
        Assert.False(run.Sound.IsSounding(SoundNames.SkiLift));
        // Noted after the stopping tap, so the exact comparisons below show that nothing drifts on
        // once the switch is off.
        var c1 = chair.LocalPosition;
        float r1 = wheel.LocalRotation;
        run.Host.RunFrames(30);
        Assert.Equal(c1, chair.LocalPosition);
        Assert.Equal(r1, wheel.LocalRotation);
    }

    [Fact]
    public void The_penguin_skates_while_its_clip_plays_and_stands_when_tapped_again()
    {
        using var run = TestGame.Enter(SceneNames.IceSkating);
        var penguin = run.Find("Penguin");
        float x0 = penguin.Transform.LocalPosition.X;
        // The penguin must stand still untouched for a second first; otherwise the movement after
        // the tap would prove nothing.
        run.Host.RunSeconds(1f);
        Assert.Equal(x0, penguin.Transform.LocalPosition.X);
        run.Host.TapObject(penguin);
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(x0, penguin.Transform.LocalPosition.X);
        Assert.True(penguin.GetComponent<ClipAnimation>()!.IsPlaying());
        run.Host.TapObject(penguin);
        // The second tap stops it by switching off the moving component, so it stays where it is
        // and does not go back to its start.
        Assert.False(penguin.GetComponent<MoveLeftRight>()!.Enabled);
        float x = penguin.Transform.LocalPosition.X;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(x, penguin.Transform.LocalPosition.X);
    }
}
