/*
 * Plays the rides scene to check the sky swing: its speed lever, one full ride, the order in which
 * its cars appear and the tent doors beside it. Most steps are taps on the desk or carried
 * characters followed by game time, but the car test calls SkySwingAninController directly to
 * count its calls exactly. That controller's carCount is static, so it belongs to the class and
 * not to one run.
 */
using PlayTown.Game.Outdoor.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class SkySwingTests
{
    [Fact]
    public void Four_lever_taps_light_three_lamps_then_put_the_last_out_and_the_spin_is_one_faster()
    {
        using var run = ParkPlay.Enter("17.Rides");
        var sky = run.Behaviour<SkySwing>();
        var lever = run.Find("SkySwingControls").Transform.Find("SpeedLever/Stick")!.Object;
        float speed0 = sky.MainAnimation![SkySwing.RideState]!.Speed;
        // Reads the lamps anew at each call, so the same helper serves after every tap.
        bool[] Lit() => sky.speedLights.Select(l => l.Enabled).ToArray();

        run.Host.TapObject(lever);
        Assert.Equal(new[] { true, false, false }, Lit());
        run.Host.TapObject(lever);
        run.Host.TapObject(lever);
        Assert.Equal(new[] { true, true, true }, Lit());
        Assert.Equal(-90f, sky.speedLever!.Transform.LocalRotation, 1);
        // At three lamps the lever turns round and counts down. Six taps give 1, 2, 3, 2, 1, 0
        // lamps, and the speed follows at 0.5 per lamp, so two lit means 1.0 above the start.
        run.Host.TapObject(lever);
        Assert.Equal(new[] { true, true, false }, Lit());
        Assert.Equal(speed0 + 1f, sky.MainAnimation[SkySwing.RideState]!.Speed, 3);
        run.Host.TapObject(lever);
        run.Host.TapObject(lever);
        Assert.Equal(new[] { false, false, false }, Lit());
        Assert.Equal(0, sky.speedCount);
        Assert.Equal(speed0, sky.MainAnimation[SkySwing.RideState]!.Speed, 3);
    }

    [Fact]
    public void A_ride_rises_spins_comes_down_and_a_second_start_while_it_runs_does_nothing()
    {
        using var run = ParkPlay.Enter("17.Rides");
        var sky = run.Behaviour<SkySwing>();
        var start = run.Find("SkySwingControls").Transform.Find("StartButton")!.Object;
        var ride = run.Find("SkySwingRide");
        run.Host.TapObject(start);
        // The default of 0 makes a missing setting fail here; the value is already stored when the
        // tap returns.
        Assert.Equal(50f, run.Engine.Settings.GetFloat("sky_swing", 0f));
        Assert.False(sky.charactersPanel!.ActiveSelf);
        run.Host.RunSeconds(1.2f);
        Assert.True(sky.dolphinSwing!.ActiveSelf);
        Assert.False(start.GetComponent<Button>()!.Interactable); // the cars are out
        // Tapped while the button is not interactable: the stored value must not move and the ride
        // must carry on.
        run.Host.TapObject(start);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("sky_swing", 0f));
        run.Host.RunSeconds(2f);
        // About 3.2 s after the start the ride is well above its resting height of 190, which it
        // must be back at when the ride is over.
        Assert.True(ride.Transform.LocalPosition.Y > 250); // up
        Assert.Equal(SkySwing.RideState, sky.MainAnimation!.CurrentClipName);
        // Long enough for the spin and the descent to finish; only then do the characters panel
        // and the start button come back.
        run.Host.RunSeconds(10f);
        Assert.False(sky.MainAnimation.IsPlaying());
        Assert.Equal(190f, ride.Transform.LocalPosition.Y, 0);
        Assert.True(sky.charactersPanel.ActiveSelf);
        Assert.True(start.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_sixth_car_call_brings_car_five_out_and_goes_on_as_the_first()
    {
        using var run = ParkPlay.Enter("17.Rides");
        var chain = run.Behaviour<SkySwingAninController>();
        run.Host.RunSeconds(0.2f);
        // Clears the cars first, so that the lamps of the chain seen below come only from the
        // calls made here.
        chain.DisableSwings();
        bool[] On() => chain.swings.Select(s => s.Enabled).ToArray();
        chain.NextCar();
        // The first call switches on two cars at once, not one.
        Assert.Equal(new[] { true, true, false, false, false }, On());
        for (int i = 0; i < 4; i++) chain.NextCar();
        Assert.Equal(5, SkySwingAninController.carCount);
        // Cleared again to show what the sixth call does alone: it enables car five (index 4),
        // then acts as a first call with cars 0 and 1, and the count goes from 5 to 1.
        chain.DisableSwings();
        chain.NextCar();
        Assert.Equal(1, SkySwingAninController.carCount);
        Assert.Equal(new[] { true, true, false, false, true }, On());
    }
}

public class SkySwingCabinTests
{
    [Fact]
    public void Someone_getting_into_a_swing_car_shuts_the_open_tent_doors()
    {
        using var run = ParkPlay.Enter("17.Rides");
        // The door has to be open beforehand, or finding it shut at the end would prove nothing.
        run.Host.TapObject(run.Find("TentDoor1"));
        Assert.True(run.Find("TentDoorOpen1").ActiveSelf);
        var kid = PlayTown.Game.Tests.Town.TownPlay.TakeOut(run, "adultBoy1", PlayTown.Game.Tests.Town.TownPlay.Screen(300, 250), "Adult");
        PlayTown.Game.Tests.Town.TownPlay.ClosePanel(run);
        var car = run.Find("Beach_Chair2");
        PlayTown.Game.Tests.Town.TownPlay.CarryOnto(run, kid.Object, car);
        run.Host.RunSeconds(0.3f);
        Assert.Same(car, kid.Object.Parent);
        // Shutting swaps two objects: the closed door is active again and the open one can no
        // longer be found by name.
        Assert.True(run.Find("TentDoor1").ActiveSelf);
        Assert.Null(run.Engine.Find("TentDoorOpen1"));
    }
}
