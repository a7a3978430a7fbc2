/*
 * Plays sources on an engine whose audio output records what it is told instead of sounding it. A
 * test builds a source with Source and a silent Clip, lets time pass with Run or Frame, and then
 * compares up to three views that must agree: the source's IsPlaying, the engine's list of voices
 * and the output's record. The constructor makes the engine first, since the output is built on
 * it, and attaches the output before any source can play. Clip lengths are chosen so that each run
 * ends just before, at or after a known moment.
 */
using PlayTown.Platform;
using PlayTown.Platform.Audio;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Set up before the constructor body runs, as the engine is made from it.
    /// </summary>
    private readonly DataDir _dir = new();
    private readonly Engine _e;
    private readonly RecordingAudioOutput _out;

    public AudioSourceTests()
    {
        _e = _dir.NewEngine();
        _out = new RecordingAudioOutput(_e);
        _e.Audio.Output = _out;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// At 1000 samples a second the array length matches the stated seconds, and its zeros are
    /// silence.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, 1000, seconds, () => new float[(int)(seconds * 1000)]);

    /// <summary>
    /// The clip may be null, for a source that is used just for one-shots.
    /// </summary>
    private AudioSource Source(string objectName, AudioClip? clip, bool loop = false)
    {
        var s = _e.CreateObject(objectName).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_game_speed(float speed)
    {
        _e.Time.Speed = speed;
        var s = Source("Manager", Clip("Eat", 1.0f));
        s.Play();
        Assert.True(s.IsPlaying);
        // 0.9 s and then 0.1 s more bracket the end of the 1 s clip. With speeds of 0 and 3 in the
        // cases, a clock that followed game time would end it far too late or too early.
        _e.Run(0.9);
        Assert.True(s.IsPlaying);
        Assert.True(_out.IsSounding("Eat", "Manager"));
        _e.Run(0.1);
        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Sounding);
        Assert.Empty(_e.Audio.Voices);
        // One recorded start proves that the clip was not begun a second time along the way.
        Assert.Equal(new PlayedSound("Eat", "Manager", 1f, false, 0), Assert.Single(_out.Played));
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_turning_looping_off_lets_the_pass_finish()
    {
        var s = Source("Music", Clip("Tune", 1.0f), loop: true);
        s.Play();
        _e.Run(10.3);
        Assert.True(s.IsPlaying);
        s.Loop = false; // 0.3 s into the eleventh pass
        // This brings the eleventh pass to 0.9 s, so it must still sound; the next 0.1 s completes
        // it.
        _e.Run(0.6);
        Assert.True(s.IsPlaying);
        _e.Run(0.1);
        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Sounding);
    }

    [Fact]
    public void Play_starts_again_from_the_beginning_and_only_the_new_one_sounds()
    {
        var s = Source("Manager", Clip("Door", 1.0f));
        s.Play();
        _e.Run(0.5);
        s.Play();
        // 1.4 s after the first Play that one would be long over, so what still sounds is the
        // second, at 0.9 s of its own second.
        _e.Run(0.9);
        Assert.True(s.IsPlaying);
        Assert.Single(_out.Sounding);
        _e.Run(0.1);
        Assert.False(s.IsPlaying);
        Assert.Equal(new[] { "Door", "Door" }, _out.PlayedClips);

        s.Play();
        s.Clip = Clip("Bell", 1.0f); // a new clip cuts the old one off
        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Sounding);
    }

    public enum Ending { DeactivateObject, DeactivateParent, DisableSource, DestroyObject, Stop }

    [Theory]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DisableSource)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.Stop)]
    public void Sound_stops_when_its_source_goes_away_or_is_told_to(Ending how)
    {
        var parent = _e.CreateObject("Room");
        var obj = _e.CreateObject("Radio", parent);
        var s = obj.AddComponent<AudioSource>();
        s.Clip = Clip("Song", 5f);
        s.Loop = true;
        s.Play();
        // A looping song and a 5 s one-shot would both outlast the 0.2 s of this test, so silence
        // at the end can come from nothing but the chosen ending. It also checks that one-shots
        // stop with their source.
        s.PlayOneShot(Clip("Beep", 5f));
        _e.Frame(0.1f);
        Assert.Equal(2, _out.Sounding.Count);

        switch (how)
        {
            case Ending.DeactivateObject: obj.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.DisableSource: s.Enabled = false; break;
            case Ending.DestroyObject: _e.Destroy(obj); break;
            case Ending.Stop: s.Stop(); break;
        }
        _e.Frame(0.1f);

        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Sounding);
        Assert.Empty(_e.Audio.Voices);
    }

    [Fact]
    public void An_inactive_source_does_not_start_and_PlayOnEnable_starts_it_when_it_wakes()
    {
        var obj = _e.CreateObject("Fountain");
        obj.SetActive(false);
        var s = obj.AddComponent<AudioSource>();
        // The source is added while its object is inactive and set up afterwards, so it has not
        // been enabled yet when PlayOnEnable is turned on.
        s.Clip = Clip("Water", 2f);
        s.PlayOnEnable = true;
        // Play on an inactive source is dropped and not queued: nothing is recorded here, and
        // exactly one start after waking.
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Played);

        obj.SetActive(true);
        // No frame has run since the activation, so the sound starts within SetActive itself.
        Assert.True(s.IsPlaying);
        Assert.Equal("Fountain", Assert.Single(_out.Played).Source);
    }

    [Fact]
    public void Global_volume_source_volume_and_mute_reach_the_output_at_the_end_of_the_frame()
    {
        _e.Audio.GlobalVolume = 0.5f;
        var s = Source("Music", Clip("Tune", 3f), loop: true);
        s.Volume = 0.5f;
        s.Play();
        var voice = Assert.Single(_out.Sounding);
        // Global and source volume multiply, 0.5 by 0.5, and a new sound starts with the product
        // without waiting for a frame.
        Assert.Equal(0.25f, _out.Played[0].Volume);

        _e.Audio.GlobalVolume = 0f; // the sound switch turned off
        _e.Frame(0.1f);
        Assert.Equal(0f, _out.VolumeOf(voice));
        Assert.True(s.IsPlaying); // silenced, not stopped

        _e.Audio.GlobalVolume = 1f;
        _e.Frame(0.1f);
        // The silenced voice was kept, so raising the global volume brings the same one back at
        // the source's own 0.5.
        Assert.Equal(0.5f, _out.VolumeOf(voice));

        s.Mute = true;
        _e.Frame(0.1f);
        Assert.Equal(0f, _out.VolumeOf(voice));

        // Values above 1 are clamped when set, so reading the property back gives 1.
        _e.Audio.GlobalVolume = 7f;
        Assert.Equal(1f, _e.Audio.GlobalVolume);
    }

    [Fact]
    public void Pause_keeps_the_place_and_the_clip_runs_its_remaining_length_after_UnPause()
    {
        var s = Source("Tv", Clip("Show", 1.0f));
        s.Play();
        _e.Run(0.4);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.Empty(_out.Sounding);
        // Five seconds of pause must not move the position, although the clip is just one second
        // long.
        _e.Run(5.0);
        Assert.Equal(0.4f, s.Position, 3);

        s.UnPause();
        // The output sees the resumed clip as a start at an offset of 0.4 s, which leaves 0.6 s;
        // the two runs below add up to that.
        Assert.Equal(0.4f, _out.Sounding.Single().StartOffset, 3);
        _e.Run(0.5);
        Assert.True(s.IsPlaying);
        _e.Run(0.1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_copy_keeps_the_settings_and_the_clip_counts_as_used()
    {
        var clip = Clip("Horn", 1f);
        var s = Source("Car", clip, loop: true);
        s.Volume = 0.3f;
        s.Mute = true;
        s.PlayOnEnable = true;

        // The copied object is active, so its source is enabled and starts playing at once because
        // PlayOnEnable came along with the other settings.
        var copy = _e.Instantiate(s.Object).GetComponent<AudioSource>()!;
        Assert.Same(clip, copy.Clip);
        Assert.True(copy.Loop);
        Assert.Equal(0.3f, copy.Volume);
        Assert.True(copy.Mute);
        Assert.True(copy.IsPlaying); // it woke with PlayOnEnable

        var used = new List<object>();
        ((IUsesAssets)copy).CollectAssets(used);
        // The clip appears once and nothing else does, which is how a scene load can learn what
        // this source needs.
        Assert.Equal(new object[] { clip }, used);
    }

    [Fact]
    public void A_new_output_takes_over_what_is_sounding_and_shutdown_silences_everything()
    {
        var s = Source("Music", Clip("Tune", 4f), loop: true);
        s.Play();
        _e.Run(1.0);
        var next = new RecordingAudioOutput(_e);
        _e.Audio.Output = next;
        Assert.Empty(_out.Sounding);
        // The old output is silenced and the new one is told to start 1 s in, so changing outputs
        // does not restart the music.
        Assert.Equal(1f, next.Sounding.Single().StartOffset, 3);

        _e.Shutdown();
        Assert.Empty(next.Sounding);
        Assert.False(s.IsPlaying);
    }
    // What the first sound leaves behind when it ends: its voice is handed to later sounds, which
    // must start as if nothing had sounded before (no volume, offset, loop, source or clip carried over).
    public static TheoryData<string> EndedSounds => new() { "quiet one-shot", "resumed half-way", "loop let finish", "muted" };

    [Theory]
    [MemberData(nameof(EndedSounds))]
    public void A_sound_after_another_ended_carries_nothing_of_it(string first)
    {
        // Each case prepares a source whose sound leaves a different trace: a low shot volume, a
        // start offset, a loop flag, or a mute through the default arm.
        var old = first switch
        {
            "quiet one-shot" => Source("Bell", null),
            "resumed half-way" => Source("Tv", Clip("Show", 1f)),
            "loop let finish" => Source("Music", Clip("Tune", 1f), loop: true),
            _ => Source("Radio", Clip("News", 1f)),
        };
        switch (first)
        {
            case "quiet one-shot": old.PlayOneShot(Clip("Ding", 0.5f), 0.25f); break;
            case "resumed half-way": old.Play(); _e.Run(0.4); old.Pause(); old.UnPause(); break;
            // 2.3 s is 0.3 s into the third pass, so 0.7 s is left after looping is turned off.
            case "loop let finish": old.Play(); _e.Run(2.3); old.Loop = false; break;
            default: old.Mute = true; old.Play(); break;
        }
        // Max throws on an empty list, so each case must leave a voice sounding at this point. The
        // highest id is the mark that later voices have to pass.
        long before = _e.Audio.Voices.Max(v => v.Id);
        // The longest remainder is the muted clip's full 1 s, so 1.5 s outlasts all four cases.
        _e.Run(1.5);
        Assert.Empty(_e.Audio.Voices);
        old.Object.SetActive(false);

        var door = Source("Door", Clip("Creak", 1f));
        var car = Source("Car", Clip("Engine", 2f));
        door.PlayOneShot(Clip("Knock", 0.5f));
        car.Play();
        _e.Frame(0.01f);
        double now = _e.Time.RealNow;
        // Covers both ways of starting a sound, a one-shot and a normal play, since either could
        // take over the voice that ended.
        foreach (var (src, clip, oneShot) in new[] { (door, "Knock", true), (car, "Engine", false) })
        {
            var v = Assert.Single(_e.Audio.Voices, x => x.Source == src);
            Assert.True(v.Id > before, $"{clip} took the id {v.Id} of an earlier sound");
            // Full volumes, no loop and a zero offset are the values of a fresh voice; 0.25, true
            // or 0.4 here would be leftovers of the first sound.
            Assert.Equal((clip, src.Object.Name, false, oneShot, 1f, 1f, 0f), (v.Clip.Name, v.SourceName, v.Loop, v.IsOneShot, v.ShotVolume, v.Volume, v.StartOffset));
            // One frame of 0.01 s has passed, so the position may be slightly above zero, but far
            // below the 0.4 s of the resumed case.
            Assert.InRange(v.PositionAt(now), 0f, 0.02f);
            Assert.Equal(1f, _out.VolumeOf(v));
        }
        Assert.Equal(2, _out.Sounding.Count);
        // The knock is 0.5 s long and is over by now, while the 2 s clip goes on, so the new
        // voices also follow their own lengths.
        _e.Run(0.6);
        Assert.False(_out.IsSounding("Knock"));
        Assert.True(car.IsPlaying);
    }
}
