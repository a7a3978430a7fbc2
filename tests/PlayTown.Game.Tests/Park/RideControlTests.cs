/*
 * Works the park rides from their control desks and checks how they answer. RideControlTests taps
 * the start and stop buttons and the speed lever, then compares lamps, animation speed and drawing
 * order as time passes; speeds are held against the value read before the first pull.
 * RideRiderTests starts four rides and checks that the dolls on them move through the world
 * without leaving their seats.
 */
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class RideControlTests
{
    /// <summary>
    /// The path is looked up below the desk, with a slash between levels. The ! does not check
    /// anything at run time, so a wrong path ends the test with a null reference.
    /// </summary>
    private static SceneObject Part(GameRun run, string desk, string path) => run.Find(desk).Transform.Find(path)!.Object;

    [Fact]
    public void Stopping_the_coaster_at_full_speed_puts_the_lamps_out_one_a_half_second_and_start_halts_it()
    {
        using var run = ParkPlay.Enter("22.RollerCoaster");
        var coaster = run.Behaviour<RollarCoasterScene>();
        var start = Part(run, "CoasterControls", "StartButton");
        var stop = Part(run, "CoasterControls", "StopButton");
        var lever = Part(run, "CoasterControls", "SpeedLever/Stick");
        var state = coaster.myAnim![RollarCoasterScene.RideState]!;
        float speed0 = state.Speed;

        run.Host.TapObject(lever); // the lever does nothing while the coaster stands
        Assert.False(coaster.speedLights[0].Enabled);
        run.Host.TapObject(start);
        Assert.True(coaster.myAnim.IsPlaying());
        var car = run.Find("CoasterCar");
        var p0 = car.Transform.LocalPosition;
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(p0, car.Transform.LocalPosition);
        for (int i = 0; i < 3; i++) run.Host.TapObject(lever);
        Assert.All(coaster.speedLights, l => Assert.True(l.Enabled));
        // Each of the three pulls lights one lamp and adds 0.5 to the speed, 1.5 in all.
        Assert.Equal(speed0 + 1.5f, state.Speed, 3);

        run.Host.TapObject(stop);
        Assert.False(coaster.myAnim.IsPlaying());
        // The last lamp goes out at the stop itself, and the next one half a second later. The
        // animation has already halted while this wind-down goes on.
        Assert.False(coaster.speedLights[2].Enabled);
        Assert.True(coaster.speedLights[1].Enabled);
        run.Host.RunSeconds(0.5f);
        Assert.False(coaster.speedLights[1].Enabled);
        Assert.True(coaster.speedLights[0].Enabled);

        // start again during the wind-down: the lamp left on stays on, the speed stays where it got to
        run.Host.TapObject(start);
        // Long enough for the last lamp to go out if the wind-down were still running. Two of the
        // three steps had been taken back, so one lamp, a count of 1 and speed0 + 1.5 - 2 * 0.5 =
        // speed0 + 0.5 remain.
        run.Host.RunSeconds(1.5f);
        Assert.True(coaster.speedLights[0].Enabled);
        Assert.Equal(1, coaster.speedCount);
        Assert.Equal(speed0 + 0.5f, state.Speed, 3);

        // stopped for good: back to the start value, lever upright
        run.Host.TapObject(stop);
        run.Host.RunSeconds(1f);
        Assert.All(coaster.speedLights, l => Assert.False(l.Enabled));
        Assert.Equal(speed0, state.Speed, 3);
        Assert.Equal(0f, coaster.speedLever!.Transform.LocalRotation, 1);
    }

    [Fact]
    public void The_carousel_rings_and_turns_its_horses_behind_and_in_front_of_the_middle()
    {
        using var run = ParkPlay.Enter("23.Carousel");
        var carousel = run.Behaviour<HorseRideLayerSelection>();
        var middle = run.Find("Carousel").Transform.Find("Middle")!.Object;
        run.Host.TapObject(Part(run, "CarouselControls", "StartButton"));
        Assert.Contains(SoundNames.PhoneRing, run.Sound.PlayedClips);
        Assert.True(carousel.myAnim!.IsPlaying());
        bool sawBehind = false, sawFront = false;
        for (int i = 0; i < 40; i++)
        {
            run.Host.RunSeconds(0.15f);
            foreach (var h in carousel._horses)
            {
                // A horse with a negative X scale is mirrored, which marks the pass in front of
                // the middle; there it must come later in the sibling order, to be drawn over it.
                // The 40 samples cover 6 seconds, and each of the two cases has to be seen at
                // least once.
                bool front = h.Transform.LocalScale.X < 0;
                bool drawnAfter = h.SiblingIndex > middle.SiblingIndex;
                if (front) sawFront |= drawnAfter; else sawBehind |= !drawnAfter;
            }
        }
        Assert.True(sawBehind && sawFront);
        run.Host.TapObject(Part(run, "CarouselControls", "SpeedLever/Stick"));
        Assert.Contains(SoundNames.LampSwitch, run.Sound.PlayedClips);
        Assert.Equal(1.5f, carousel.myAnim[HorseRideLayerSelection.RideState]!.Speed, 3);
    }

    [Fact]
    public void A_little_one_rides_a_carousel_horse()
    {
        using var run = ParkPlay.Enter("23.Carousel");
        var baby = PlayTown.Game.Tests.Town.TownPlay.TakeOut(run, "BabyGirl1", PlayTown.Game.Tests.Town.TownPlay.Screen(400, 300));
        PlayTown.Game.Tests.Town.TownPlay.ClosePanel(run);
        var horse = run.Behaviour<HorseRideLayerSelection>()._horses[0].Transform.Find("HorseChair")!.Object;
        PlayTown.Game.Tests.Town.TownPlay.CarryOnto(run, baby.Object, horse);
        run.Host.RunSeconds(0.5f);
        // The carousel was not started, so this is about the seat alone: half a second after the
        // drop the horse's chair is still the parent.
        Assert.Same(horse, baby.Object.Parent);
    }
}

/// <summary>The rides carry riders of their own, dolls of the town's art, that go round and swing with them.</summary>
public class RideRiderTests
{
    [Theory]
    [InlineData("23.Carousel", "CarouselControls")]
    [InlineData("24.SkySwingShow", "Controller")]
    [InlineData("17.Rides", "SkySwingControls")]
    [InlineData("22.RollerCoaster", "CoasterControls")]
    public void Riders_of_the_ride_move_with_it_and_stay_in_their_seats(string scene, string desk)
    {
        using var run = ParkPlay.Enter(scene);
        var riders = run.Named("Rider").Concat(run.Named("Rider0")).Concat(run.Named("Rider1")).ToList();
        Assert.NotEmpty(riders);
        foreach (var r in riders)
            Assert.All(r.GetComponentsInChildren<Image>(), img => Assert.StartsWith("char_", img.Sprite!.Name));
        // Seats and world positions are noted before the start button is tapped. A rider sits
        // still relative to its seat, so world positions are needed to see the ride carry it.
        var seatedOn = riders.ToDictionary(r => r, r => r.Parent!);
        var before = riders.ToDictionary(r => r, r => r.Transform.Position);

        run.Host.TapObject(run.Find(desk).Transform.Find("StartButton")!.Object);
        run.Host.RunSeconds(1.5f);
        foreach (var r in riders)
        {
            string who = PlayTown.Game.Tests.Scenes.SceneWiring.PathOf(r);
            // The distance is between two moments, before the start and 1.5 seconds after, not the
            // length of the way travelled.
            Assert.True(System.Numerics.Vector3.Distance(before[r], r.Transform.Position) > 0.05f, $"{who} stayed where it was while the ride ran");
            Assert.Same(seatedOn[r], r.Parent); // still in its seat, car or horse
        }
    }
}
