/*
 * Checks the tap-to-play picture animation in its modes: ping-pong, repeating and one-time. Make
 * builds a stage with one object that carries the picture, button, animation and sound, and wires
 * the button to PlayAnimation, so the tests start runs by tapping as a player would. Watch then
 * advances frame by frame and returns the order in which pictures appeared. Timings follow from
 * the frame time of 0.1 seconds set in Make.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Outdoor.Ambient;

public class SpriteAnimationTests
{
    /// <summary>
    /// Keeps the parts of one built stage together. It does not dispose the Stage itself, so a test
    /// has to take f.Stage into a using of its own.
    /// </summary>
    private sealed class Flipbook
    {
        public required Stage Stage;
        public required Image Image;
        public required Button Button;
        public required SpriteAnimation Anim;
        public required AudioSource Audio;

        /// <summary>Runs frames and writes down each picture change (the first entry is what shows now).</summary>
        public List<string> Watch(float seconds, Action<float>? during = null)
        {
            var seen = new List<string> { Image.Sprite!.Name };
            // Turns seconds into frames at 60 a second, so 0.45 becomes 27. Rounding keeps a small
            // float error from costing a frame.
            int frames = (int)MathF.Round(seconds * 60);
            for (int i = 1; i <= frames; i++)
            {
                Stage.Host.Frame();
                // Called after the frame has run, with the time passed so far, so a test can look
                // or tap in the middle of a run.
                during?.Invoke(i / 60f);
                // Only a change from the last entry is written down: a picture that stays for many
                // frames gives one entry, while one that comes round again is listed again.
                if (Image.Sprite!.Name != seen[^1]) seen.Add(Image.Sprite.Name);
            }
            return seen;
        }
    }

    private static Flipbook Make(string name = "Wave", string tag = "Untagged", bool pingPong = false, bool repeat = false,
        bool once = false, int frames = 4, string scene = "Fixture")
    {
        Image img = null!; Button button = null!; SpriteAnimation anim = null!; AudioSource audio = null!;
        var pics = StageParts.Frames(frames);
        var stage = new Stage((e, c) =>
        {
            img = e.Box(c, name, 0, 0);
            img.Object.Tag = tag;
            img.Sprite = pics[0];
            button = img.Object.AddComponent<Button>();
            anim = img.Object.AddComponent<SpriteAnimation>();
            anim.pics = pics.ToList();
            anim.pingPong = pingPong; anim.repeat = repeat; anim.oneTimePlay = once;
            anim.timeDeleay = 0.1f;
            audio = img.Object.AddComponent<AudioSource>();
            // The clip lasts 2 seconds, longer than the short runs here, so a sound that stops or
            // starts again early does so because of the animation and not because the clip ran
            // out.
            audio.Clip = Stage.Clip("splash", 2f);
            button.AddTap(anim.PlayAnimation);
        }, scene);
        return new Flipbook { Stage = stage, Image = img, Button = button, Anim = anim, Audio = audio };
    }

    [Fact]
    public void A_ping_pong_runs_forward_and_back_once_and_cannot_be_tapped_again_until_it_ends()
    {
        var f = Make(pingPong: true);
        using var _ = f.Stage;
        f.Stage.Tap(f.Image.Object);
        Assert.False(f.Button.Enabled);
        Assert.True(f.Audio.IsPlaying);

        bool enabledTooSoon = false;
        var seen = f.Watch(1.2f, t =>
        {
            // Six pictures of 0.1 seconds make a run of 0.6, and the button must stay locked that
            // long.
            if (t < 0.6f && f.Button.Enabled) enabledTooSoon = true;
            // Frames are about 0.017 seconds apart, so this narrow window matches a single frame,
            // the 18th, and taps once.
            if (MathF.Abs(t - 0.3f) < 0.001f) f.Stage.Tap(f.Image.Object); // a tap mid-run is refused
        });

        Assert.False(enabledTooSoon);
        Assert.Equal(new[] { "f0", "f1", "f2", "f3", "f2", "f1" }, seen);
        Assert.True(f.Button.Enabled);
        Assert.False(f.Anim.isPlaying);
        Assert.False(f.Audio.IsPlaying); // stopped at the end of the run
        // Exactly one lamp sound in the record shows that the tap in the middle did not start
        // anything.
        Assert.Single(f.Stage.Played, "lamp");
        f.Stage.AssertNoErrors();
    }

    [Fact]
    public void A_repeating_animation_stops_where_it_is_on_the_second_tap_and_starts_from_the_first_frame_on_the_third()
    {
        var f = Make(repeat: true, frames: 3);
        using var _ = f.Stage;
        f.Stage.Tap(f.Image.Object);
        // In 0.45 seconds the picture changes at 0.1, 0.2, 0.3 and 0.4, which takes it once round
        // the three frames and one further.
        var seen = f.Watch(0.45f);
        Assert.Equal(new[] { "f0", "f1", "f2", "f0", "f1" }, seen); // round again after the last frame
        Assert.True(f.Button.Enabled); // only one-time and ping-pong runs lock the button
        Assert.True(f.Stage.Played.Count(c => c == "splash") >= 2, "the sound starts again with the next pass");

        f.Stage.Tap(f.Image.Object);
        Assert.False(f.Anim.isPlaying);
        var stopped = f.Image.Sprite!.Name;
        // A list with a single entry means the picture did not change during the whole second.
        Assert.Equal(new[] { stopped }, f.Watch(1f));

        f.Stage.Tap(f.Image.Object);
        Assert.True(f.Anim.isPlaying);
        Assert.Equal("f0", f.Image.Sprite!.Name);
        Assert.Equal(new[] { "f0", "f1" }, f.Watch(0.15f));
    }

    /// <summary>
    /// A pass of three frames takes about 0.3 seconds, so 0.6 is well past the first one. Anim5 is
    /// the case just outside the range and must stay shown.
    /// </summary>
    [Theory]
    [InlineData("Anim1", false)]
    [InlineData("Anim4", false)]
    [InlineData("Anim5", true)]
    public void Objects_named_Anim1_to_Anim4_put_themselves_away_after_their_first_pass_even_when_repeating(string name, bool stillShown)
    {
        var f = Make(name: name, repeat: true, frames: 3);
        using var _ = f.Stage;
        f.Stage.Tap(f.Image.Object);
        f.Stage.Host.RunSeconds(0.6f);
        Assert.Equal(stillShown, f.Image.Object.ActiveSelf);
    }

    [Fact]
    public void A_one_time_run_waits_before_each_frame_shows_it_at_its_own_size_and_frees_the_button_at_the_end()
    {
        var f = Make(once: true, frames: 3);
        using var _ = f.Stage;
        // A picture that is not among the frames stands in first, so the wait before f0 can be
        // seen.
        f.Image.Sprite = Sprite.Blank("rest", 50, 50);
        f.Stage.Tap(f.Image.Object);
        Assert.Equal("rest", f.Image.Sprite!.Name); // the first frame comes after one frame time
        Assert.False(f.Button.Enabled);
        var seen = f.Watch(0.5f);
        Assert.Equal(new[] { "rest", "f0", "f1", "f2" }, seen);
        Assert.Equal(102, f.Image.Size.X); // the frames are 100, 101, 102 wide
        Assert.True(f.Button.Enabled);
    }

    [Theory]
    [InlineData("Bird", "bird_")]
    [InlineData("Untagged", "lamp")]
    public void A_bird_sings_a_bird_song_and_everything_else_makes_the_lamp_sound(string tag, string clipStart)
    {
        var f = Make(tag: tag, once: true);
        using var _ = f.Stage;
        f.Stage.Tap(f.Image.Object);
        // The object's own AudioSource plays the splash as well, so only clips from SoundManager
        // are considered. For a bird the beginning of the name is compared, which accepts any clip
        // whose name starts with bird_.
        var managerSound = f.Stage.Sound.Played.First(p => p.Source == "SoundManager").Clip;
        Assert.StartsWith(clipStart, managerSound);
    }
}
