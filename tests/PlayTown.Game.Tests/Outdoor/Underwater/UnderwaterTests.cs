/*
 * Plays the underwater scene through simulated taps and frames and checks three kinds of creature:
 * a puffer that changes shape, fish that swim by themselves, and a crab beside a fishing net. Each
 * test enters the scene afresh, taps an object through the host, lets game time pass, and then
 * reads sprites, speeds, draw order or played sounds. Time moves only when the host is told to
 * run, so the waits between checks decide which moment of an animation is seen.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Underwater;

public class UnderwaterTests
{
    [Fact]
    public void The_puffer_blows_up_through_its_shapes_stays_round_a_while_and_goes_back_and_cannot_be_tapped_meanwhile()
    {
        using var run = TestGame.Enter(SceneNames.Underwater);
        var puffer = run.Find("PufferFish");
        var img = puffer.GetComponent<Image>()!;
        var button = puffer.GetComponent<Button>()!;
        Assert.Equal("deep_puffer_4", img.Sprite!.Name);

        // Holds a sprite name only when it differs from the last one, so a shape shown for many
        // frames counts once and the list reads as the order of shapes.
        var seen = new List<string> { img.Sprite.Name };
        void Watch(float seconds)
        {
            // Counts 60 frames to the second: 0.4 s gives 24 frames. Rounding keeps a float
            // product just under a whole number from losing a frame in the cast.
            for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            {
                run.Host.Frame();
                if (img.Sprite!.Name != seen[^1]) seen.Add(img.Sprite.Name);
            }
        }
        run.Host.TapObject(puffer);
        Assert.False(button.Enabled);
        Assert.Contains(SoundNames.AirPump, run.Sound.PlayedClips);
        Watch(0.4f);
        Assert.Equal("deep_puffer_0", img.Sprite!.Name); // blown up
        run.Host.TapObject(puffer); // no second run during the sequence
        Watch(4.5f);
        Assert.Equal("deep_puffer_0", img.Sprite!.Name);
        Assert.False(button.Enabled);
        Watch(0.5f);
        // A tap accepted during the sequence would add further shapes here, so this exact list
        // also proves that the second tap did nothing.
        Assert.Equal(new[] { "deep_puffer_4", "deep_puffer_3", "deep_puffer_2", "deep_puffer_1", "deep_puffer_0",
            "deep_puffer_1", "deep_puffer_2", "deep_puffer_3", "deep_puffer_4" }, seen);
        Assert.True(button.Enabled);
        Assert.Empty(run.Log.Errors);
    }

    // Each of the sea's three swimmers (a line of its table was once lost behind a comment).
    [Theory]
    [InlineData("SwimFish1", "sea_fish")]
    [InlineData("SwimFish2", "sea_tropical_fish")]
    [InlineData("SwimFish3", "sea_blowfish")]
    public void A_tapped_fish_darts_off_faster_for_a_while(string name, string sprite)
    {
        using var run = TestGame.Enter(SceneNames.Underwater);
        var fish = run.Find(name);
        Assert.Equal(sprite, fish.GetComponent<Image>()!.Sprite!.Name);
        var walker = fish.GetComponent<MoveLeftRight>()!;
        Assert.True(walker.isStart);
        float x = fish.Transform.LocalPosition.X;
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(x, fish.Transform.LocalPosition.X); // they swim by themselves
        run.Host.TapObject(fish);
        // Compared with the walker's own _clickedSpeed, so the three rows need no speed of their
        // own.
        Assert.Equal(walker._clickedSpeed + 200, walker.MovingSpeed);
        run.Host.RunSeconds(5.2f);
        Assert.Equal(walker._clickedSpeed, walker.MovingSpeed);
    }
}

public class NetCrabTests
{
    [Fact]
    public void Each_tap_on_the_crab_moves_it_into_the_net_behind_its_cords_or_out_in_front_of_them()
    {
        using var run = TestGame.Enter(SceneNames.Underwater);
        var crab = run.Find("NetCrab");
        var net = run.Find("FishingNet");
        // A positive result means the crab comes later in the draw order than the net, and so is
        // painted over it.
        bool InFront() => run.Engine.DrawOrder.Compare(crab, net) > 0;
        Assert.False(InFront()); // it starts in the net

        // Four taps make two full rounds, which shows that the crab goes back in as well as out.
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Forgets earlier sounds, so that each tap must make its own water drop.
            run.Sound.Clear();
            run.Host.TapObject(crab); // the cords take no taps: the crab is reached in the net too
            run.Host.RunSeconds(0.3f);
            seen.Add(InFront());
            Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.WaterDrop.Clip());
        }
        Assert.Equal(new[] { true, false, true, false }, seen);
        Assert.Empty(run.Log.Errors);
    }
}
