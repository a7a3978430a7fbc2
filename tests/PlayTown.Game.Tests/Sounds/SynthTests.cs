/*
 * Checks the synthesis by its numbers: note names against frequencies, a tune line against its
 * beats, an envelope against levels at chosen times, and rendered buffers against peaks, steps and
 * loudness. The buffer tests render a tone whose shape is known and work out from it what the
 * samples must be. Rms serves the loop test, where a single sample says little about the level.
 */
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Tests.Sounds;

public class SynthTests
{
    private const int Rate = SoundBank.SampleRate;

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("c6", 1046.50f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, Pitch.Hz(note), 0.01f);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string note) =>
        Assert.Throws<FormatException>(() => Pitch.Hz(note));

    [Fact]
    public void A_tune_line_keeps_its_timing_rests_and_chords()
    {
        // The rest takes a beat but gives no note: starts run 0, 0 + 1 = 1, then 1 + 0.5 + 1 =
        // 2.5, and the chord's two beats end the line at 4.5.
        var notes = Melody.Parse("C4 E4:0.5 r G4+B4:2");

        Assert.Equal([0f, 1f, 2.5f], notes.Select(n => n.Beat));
        Assert.Equal([1f, 0.5f, 2f], notes.Select(n => n.Beats));
        Assert.Equal(2, notes[2].Freqs.Length);
        Assert.Equal(4.5f, Melody.Beats("C4 E4:0.5 r G4+B4:2"));
    }

    [Theory]
    [InlineData(0f, 0f)]      // the attack starts from silence
    [InlineData(0.05f, 0.5f)] // half-way up a 0.1 s attack
    [InlineData(0.1f, 1f)]    // top of the attack
    [InlineData(0.5f, 0.6f)]  // sustained while held
    [InlineData(1.1f, 0.15f)] // half-way through the release: (1/2)^2 of the sustain
    [InlineData(1.2f, 0f)]    // released
    public void The_envelope_rises_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new Adsr(0.1f, 0.1f, 0.6f, 0.2f).Level(t, 1f), 3);

    [Fact]
    public void A_tone_past_the_end_of_a_looping_buffer_wraps_to_its_start()
    {
        // The tone sounds from 0.9 s to 1.1 s in a 1 s buffer, so its last 0.1 s covers the first
        // twentieth of a second examined below.
        var tone = new Tone { Start = 0.9f, Hold = 0.2f, Env = Adsr.Held(0f, 0f), Gain = 0.5f };
        var loop = new SynthBuffer(1f, Rate, loop: true).Add(tone).Samples;
        var once = new SynthBuffer(1f, Rate).Add(tone).Samples;

        Assert.True(loop.AsSpan(0, Rate / 20).ToArray().Max() > 0.4f);
        Assert.Equal(0f, once.AsSpan(0, Rate / 20).ToArray().Max());
    }

    [Fact]
    public void Folding_a_long_render_gives_a_loop_with_no_jump_and_no_dip()
    {
        // 441.3 Hz does not fit a whole number of times into one second, so a plain cut would click.
        var b = new SynthBuffer(1.25f, Rate).Add(new Tone { Hold = 2f, Freq = 441.3f, Env = Adsr.Held(0f, 0f), Gain = 0.5f });
        // Folding a quarter of a second away from 1.25 s leaves Rate samples, one second.
        var s = b.FoldLoop(Rate / 4, peak: 0.5f);

        Assert.Equal(Rate, s.Length);
        float step = 2f * MathF.PI * 441.3f / Rate * 0.5f; // the largest step of the sine itself
        Assert.True(MathF.Abs(s[0] - s[^1]) <= step * 1.05f);
        // The level holds across the seam and through the cross-fade.
        for (int at = 0; at + Rate / 50 <= s.Length; at += Rate / 50)
            Assert.InRange(Rms(s.AsSpan(at, Rate / 50)), 0.3f, 0.4f);
    }

    [Fact]
    public void One_shot_sounds_are_normalised_and_start_and_end_in_silence()
    {
        // The tone outlasts the buffer, so the silent last sample has to come from Finish and not
        // from a release.
        var s = new SynthBuffer(0.5f, Rate)
            .Add(new Tone { Wave = Wave.Square, Hold = 1f, Freq = 300f, Env = Adsr.Held(0f, 0f), Gain = 3f })
            .Finish(0.8f);

        Assert.Equal(0.8f, s.Max(MathF.Abs), 3);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
    }

    /// <summary>
    /// A sine of peak 0.5 has an RMS of 0.5 / √2, about 0.354, which is why the loop test accepts
    /// 0.3 to 0.4.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }
}
