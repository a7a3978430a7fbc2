/*
 * Plays four furnished rooms through the finger-level helpers of the run: objects are carried or
 * tapped, then frames are run and the scene is read back. Each test enters its own room and
 * disposes of it at the end, so no state passes between them through the scene. Readings taken
 * before the first touch serve as the baseline, because the props start at angles and places set
 * by the scene.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The room props a child meets: the broom and the mud, the bin and its gauge, the wall clock, the picture that says letters.</summary>
public class RoomPropTests
{
    [Fact]
    public void Ten_sweeps_fade_a_mud_spot_to_nothing_the_next_sweeps_it_away_and_it_is_back_five_seconds_later()
    {
        using var run = ParkPlay.Enter("4.Washroom");
        var mud = run.Find("Mud1");
        var img = mud.GetComponent<Image>()!;
        var broom = run.Find("Broom");
        var rest = broom.Transform.LocalPosition;
        var onMud = run.Host.ScreenPositionOf(mud);
        var away = onMud + new Vector2(0, -260);
        var path = new List<Vector2> { away };
        // Eleven visits are needed: ten bring the alpha down to 0 and the eleventh switches the
        // collider off. Leaving the spot between visits makes each one a fresh contact, so the
        // path holds 1 + 2 * 11 = 23 points, all in one carry.
        for (int i = 0; i < 11; i++) { path.Add(onMud); path.Add(away); }
        run.CarryVia(broom, path.ToArray());
        Assert.Equal(0f, img.Color.A, 3);
        Assert.False(mud.GetComponent<BoxCollider>()!.Enabled);
        var back = broom.Transform.LocalPosition;
        Assert.Equal(new Vector2(rest.X, rest.Y), new Vector2(back.X, back.Y)); // the broom is back on its hook

        // The extra tenth of a second puts the check just past the five-second return.
        run.Host.RunSeconds(5.1f);
        Assert.True(mud.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(Color.White, img.Color);
    }

    [Fact]
    public void What_is_thrown_in_the_bin_is_renamed_and_kept_and_the_gauge_turns()
    {
        using var run = ParkPlay.Enter("7.Cafeteria");
        var bin = run.Find("Bin");
        var needle = run.Find("BinNeedle");
        float start = needle.Transform.LocalRotation;
        var can = run.Find("Can");
        var cake = run.Find("Cake");
        run.CarryOnto(can, bin);
        Assert.Equal("cokeBottle", can.Name);
        Assert.Same(bin, can.Parent);
        // A binned object loses its body and becomes a child of the bin, so it stays there until
        // the bin is emptied.
        Assert.Null(can.GetComponent<Body>());
        // One accepted item turns the needle by 25 degrees downwards in value; the refused cake
        // below must leave it at the same start - 25.
        Assert.Equal(start - 25, needle.Transform.LocalRotation, 3);
        Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.Lamp.Clip());

        // Food is not rubbish: the bin leaves it alone.
        run.CarryOnto(cake, bin);
        Assert.Equal("Cake", cake.Name);
        Assert.Equal(start - 25, needle.Transform.LocalRotation, 3);

        // Emptying is called directly on the controller, and the frame after it gives the removal
        // time to take effect.
        bin.GetComponent<BinController>()!.BinItemsDestroy();
        run.Host.RunFrames(1);
        Assert.True(can.IsDestroyed);
    }

    [Fact]
    public void The_wall_clock_turns_its_hands_with_a_tick_until_it_is_tapped_again()
    {
        using var run = ParkPlay.Enter("5.Bedroom");
        var clock = run.Find("Clock");
        var minute = run.Find("MinuteHand").Transform;
        var hour = run.Find("HourHand").Transform;
        float m0 = minute.LocalRotation, h0 = hour.LocalRotation;
        run.Host.TapObject(clock);
        Assert.Contains(run.Sound.Played, p => p.Clip == "clock_tick");
        run.Host.RunFrames(10);
        Assert.NotEqual(m0, minute.LocalRotation);
        run.Host.TapObject(clock);
        Assert.False(clock.GetComponent<AudioSource>()!.IsPlaying);
        // The hands are read again after the stopping tap, so that the ten frames below must leave
        // them exactly where they are.
        float m1 = minute.LocalRotation, h1 = hour.LocalRotation;
        run.Host.RunFrames(10);
        Assert.Equal(m1, minute.LocalRotation);
        Assert.Equal(h1, hour.LocalRotation);
        // This compares the hour hand before the first tap with its stopped place, so it proves
        // that it moved while the clock ran.
        Assert.NotEqual(h0, h1);
    }

    [Fact]
    public void The_playroom_picture_shows_the_next_picture_and_says_the_next_letter_at_each_tap()
    {
        using var run = ParkPlay.Enter("6.Playroom");
        var abc = run.Find("ABC");
        var shown = new List<string>();
        // Three pictures and three letters need a fourth tap to show the wrap: the tap at i = 3
        // gives picture_flower and voice_a again.
        for (int i = 0; i < 4; i++)
        {
            run.Host.TapObject(abc);
            shown.Add(abc.GetComponent<Image>()!.Sprite!.Name);
        }
        // Filtering by source and prefix leaves out other sounds that were played in the room, so
        // the order of the letters can be compared exactly.
        var letters = run.Sound.Played.Where(p => p.Source == "SoundManager" && p.Clip.StartsWith("voice_")).Select(p => p.Clip);
        Assert.Equal(new[] { "picture_flower", "picture_boat", "picture_sun", "picture_flower" }, shown);
        Assert.Equal(new[] { "voice_a", "voice_b", "voice_c", "voice_a" }, letters);
    }
}
