/*
 * Checks the sound catalogue and the clips made from it: names, lengths, loudness, how loops join,
 * and how voice files are read or replaced when broken. Tests that only listen share one static
 * bank, while those about lazy loading or bad files build their own, with a temporary voice folder
 * where needed. The theories over sounds draw names from the catalogue, so a new sound is covered
 * without a change here. The helpers at the end turn samples into figures to compare: loudness,
 * features, pitch and number of bursts.
 */
using System.Text.RegularExpressions;
using PlayTown.Game.Sounds;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Sounds;

public class SoundBankTests
{
    // One bank for the class, so every clip is made once; its warnings must stay empty because
    // every voice file is committed next to the game.
    private static readonly List<string> SharedWarnings = [];
    /// <summary>
    /// Must stay below SharedWarnings: static fields are initialised in the order they are written,
    /// and this one binds to that list's Add.
    /// </summary>
    private static readonly SoundBank Shared = new(SharedWarnings.Add);

    public static TheoryData<string> AllNames => new(SoundBank.Names);
    /// <summary>
    /// The piano is left out because neighbouring notes can be a semitone, about 6 percent, apart,
    /// which is less than Differ asks for. Its notes are checked by pitch instead.
    /// </summary>
    public static TheoryData<string> ListNames => new(SoundNames.Lists.Keys.Where(k => k != "piano"));
    public static TheoryData<string> MusicNames => new(SoundNames.Music);
    public static TheoryData<string> LoopNames => new(SoundNames.Loops);

    [Fact]
    public void Catalogue_names_are_unique_lower_snake_case_and_cover_every_slot()
    {
        Assert.Equal(SoundBank.Names.Count, SoundBank.Names.Distinct().Count());
        Assert.All(SoundBank.Names, n => Assert.Matches(new Regex("^[a-z0-9]+(_[a-z0-9]+)*$"), n));
        Assert.Equal(48, SoundNames.ObjectSounds.Distinct().Count());
        Assert.Equal(10, SoundNames.Numbers.Count);
        Assert.Equal(26, SoundNames.Letters.Count);
        // The lists count from 0, so index 2 is the third entry; this pins their order as well as
        // their size.
        Assert.Equal("voice_3", SoundNames.Numbers[2]);
        Assert.Equal("voice_c", SoundNames.Letters[2]);
        var everyListed = SoundNames.Lists.Values.SelectMany(l => l)
            .Concat(SoundNames.ObjectSounds).Concat(SoundNames.PropSounds).Concat(SoundNames.Loops).Append(SoundNames.Welcome);
        Assert.All(everyListed, n => Assert.True(SoundBank.Contains(n), n));
        Assert.True(SoundNames.Music.Count >= 2);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_name_gives_an_audible_clip_of_sane_length(string name)
    {
        var clip = Shared.Get(name);
        var s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.Equal(s.Length / (float)clip.SampleRate, clip.Length, 3); // the length told up front is the real one
        // Music has to last 20 to 40 seconds, and anything else between 0.04 and 3.
        var (min, max) = SoundNames.Music.Contains(name) ? (20f, 40f) : (0.04f, 3f);
        Assert.InRange(clip.Length, min, max);
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));
        // The lower bound rules out near silence, the upper one a clip pinned close to full scale;
        // for comparison, a full-height sine gives about 0.71.
        Assert.InRange(Rms(s), 0.02f, 0.8f);
        Assert.Empty(SharedWarnings);
    }

    [Fact]
    public void Clips_are_made_once_and_only_when_their_samples_are_wanted()
    {
        // A fresh bank, because another test may already have loaded this clip in the shared one.
        var bank = new SoundBank();
        var flush = bank.Get(SoundNames.Flush);
        Assert.False(flush.IsLoaded);
        Assert.True(flush.Length > 1f);
        Assert.Same(flush, bank[SoundNames.Flush]);
        flush.Load();
        Assert.True(flush.IsLoaded);

        Assert.Equal(SoundNames.Clicks, bank.GetList(SoundNames.Clicks).Select(c => c.Name));
        // Object sounds are numbered from 1, so 48 is the last valid number and 49 must throw.
        Assert.Equal(SoundNames.PhoneRing, bank.ObjectSound(1).Name);
        Assert.Equal(SoundNames.Eat, bank.ObjectSound(14).Name);
        Assert.Equal(SoundNames.OvenButton, bank.ObjectSound(48).Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.ObjectSound(49));
        Assert.Throws<KeyNotFoundException>(() => bank.Get("no_such_sound"));
        Assert.False(bank.TryGet("no_such_sound", out _));
    }

    [Theory]
    [MemberData(nameof(ListNames))]
    public void Clips_of_one_list_sound_different_from_each_other(string list)
    {
        // Each pair is compared once, as j starts after i; a list with a single clip passes with
        // nothing to compare.
        var clips = Shared.GetList(SoundNames.Lists[list]);
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.True(Differ(clips[i], clips[j]), $"{clips[i].Name} and {clips[j].Name} sound alike");
    }

    [Fact]
    public void Piano_notes_climb_the_scale_in_tune()
    {
        // The C major scale from middle C to the C above it, in Hz, tuned to A at 440. The 1.5
        // percent allowed below is about a quarter of a semitone, so a neighbouring note cannot
        // pass.
        float[] expected = [261.63f, 293.66f, 329.63f, 349.23f, 392.00f, 440.00f, 493.88f, 523.25f];
        var notes = Shared.GetList(SoundNames.PianoNotes);
        Assert.Equal(expected.Length, notes.Count);
        for (int i = 0; i < notes.Count; i++)
            Assert.InRange(Fundamental(notes[i]), expected[i] * 0.985f, expected[i] * 1.015f);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_loops_without_a_click(string name)
    {
        var s = Shared.Get(name).Samples;
        Assert.True(SoundBank.IsLoop(name));
        // With both ends within 0.01 of zero, the jump from the last sample back to the first is
        // at most 0.02.
        Assert.InRange(s[0], -0.01f, 0.01f);
        Assert.InRange(s[^1], -0.01f, 0.01f);
        // Music plays right up to the loop point: the last bar is not silence.
        Assert.True(Rms(s.AsSpan(s.Length - SoundBank.SampleRate * 2, SoundBank.SampleRate)) > 0.02f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_no_harder_than_they_move_inside(string name)
    {
        var s = Shared.Get(name).Samples;
        // The largest step between neighbouring samples is the yardstick for the seam. If the clip
        // moves by up to 0.2 inside, a seam of 0.15 passes and one of 0.3 fails.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));

        Assert.True(SoundBank.IsLoop(name));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam jumps {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }

    [Fact]
    public void Committed_voices_are_real_speech_not_the_stand_in_beeps()
    {
        using var folder = new TempFolder();
        var beeps = new SoundBank(voiceFolder: folder.Path);
        foreach (string name in SoundNames.Voices)
        {
            Assert.True(File.Exists(Path.Combine(SoundBank.DefaultVoiceFolder, name + ".wav")), name);
            var voice = Shared.Get(name);
            // A number or a letter is a word; a place's name a short phrase.
            Assert.InRange(voice.Length, 0.2f, SoundNames.PlaceVoices.Contains(name) ? 2.5f : 1.5f);
            // A different number of samples is enough to show that the shared bank did not fall
            // back to the beep.
            Assert.NotEqual(beeps.Get(name).Samples.Length, voice.Samples.Length);
        }
        Assert.Empty(SharedWarnings);
    }

    public static TheoryData<string, string, int> BrokenVoices => new()
    {
        // name, damage, beeps the stand-in makes (numbers count, letters blip twice)
        { "voice_3", "garbage", 3 },
        { "voice_a", "empty", 2 },
        { "voice_10", "cut", 10 },
        { "voice_z", "missing", 2 },
    };

    [Theory]
    [MemberData(nameof(BrokenVoices))]
    public void A_broken_voice_file_falls_back_to_a_beep_with_one_warning(string name, string damage, int beeps)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, name + ".wav");
        // Each damage starts from a well-formed WAV in memory. "empty" keeps it valid but without
        // samples, "cut" keeps the first 100 bytes so the data ends too early, "garbage" is plain
        // text, and "missing" writes no file at all.
        using (var wav = new MemoryStream())
        {
            WavFile.Write(wav, damage == "empty" ? [] : new float[2000], SoundBank.SampleRate);
            byte[] bytes = wav.ToArray();
            if (damage == "garbage") File.WriteAllBytes(path, "not a sound at all"u8.ToArray());
            if (damage == "empty") File.WriteAllBytes(path, bytes);
            if (damage == "cut") File.WriteAllBytes(path, bytes[..100]);
        }
        var warnings = new List<string>();
        var bank = new SoundBank(warnings.Add, folder.Path);

        var clip = bank.Get(name);
        // The second Get must return the same clip; it also gives a repeated warning the chance to
        // show up in the count below.
        Assert.Same(clip, bank.Get(name));

        Assert.Equal(name, clip.Name);
        Assert.Equal(beeps, Bursts(clip.Samples));
        Assert.Contains(name + ".wav", Assert.Single(warnings)); // once, not on every play
        Assert.NotNull(new SoundBank(null, folder.Path).Get(name)); // without a callback: still no crash
    }

    [Fact]
    public void A_good_voice_file_in_the_folder_is_played_as_it_is()
    {
        using var folder = new TempFolder();
        var tone = Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(i * 0.1f)).ToArray();
        WavFile.Save(Path.Combine(folder.Path, "voice_b.wav"), new AudioClip("x", SoundBank.SampleRate, tone));
        var warnings = new List<string>();

        var clip = new SoundBank(warnings.Add, folder.Path).Get("voice_b");

        Assert.Empty(warnings);
        Assert.Equal(tone.Length, clip.Samples.Length);
        // The tone is about -0.27 at sample 100, so silence would fail; the thousandth allowed
        // leaves room for rounding in the file.
        Assert.InRange(clip.Samples[100] - tone[100], -1e-3f, 1e-3f);
    }

    // ---- measuring ----

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        // Dividing by at least 1 makes an empty span give 0 instead of NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>
    /// Two clips differ when their length, their brightness (zero crossings and slope, over the
    /// whole clip and over its first fifth, where a spoken consonant is) or the moment their
    /// energy sits at differ by at least a tenth.
    /// </summary>
    private static bool Differ(AudioClip a, AudioClip b)
    {
        // Skip(1) drops the length of the first fifth, which would only repeat the whole clip's
        // length. That leaves seven figures per clip: four for the whole and three for the start.
        var fa = Features(a.Samples).Concat(Features(a.Samples[..(a.Samples.Length / 5)]).Skip(1));
        var fb = Features(b.Samples).Concat(Features(b.Samples[..(b.Samples.Length / 5)]).Skip(1));
        // The logarithm makes the test the same whichever clip is larger. The limit of 0.1 is a
        // ratio of about 1.105: 200 against 230 crossings gives 0.14 and counts as different.
        return fa.Zip(fb).Any(p => MathF.Abs(MathF.Log(p.First / p.Second)) > 0.1f);
    }

    /// <summary>
    /// Returns length, zero crossings, slope relative to energy, and where the energy is centred as
    /// a share of the length. Dividing by energy takes loudness out, so a quieter copy does not
    /// count as different; the clip must therefore not be all zeros.
    /// </summary>
    private static float[] Features(float[] s)
    {
        double energy = 0, slope = 0, when = 0;
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double e = s[i] * s[i];
            energy += e;
            when += e * i;
            slope += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            if ((s[i] < 0) != (s[i - 1] < 0)) crossings++;
        }
        // The added 1 keeps the later ratio and logarithm finite for a clip that never crosses
        // zero.
        return [s.Length, crossings + 1f, (float)Math.Sqrt(slope / energy), (float)(when / energy / s.Length)];
    }

    /// <summary>The lowest strong peak of the autocorrelation, over the first half second.</summary>
    private static float Fundamental(AudioClip clip)
    {
        // The clip must last at least half a second, or the slice throws.
        var s = clip.Samples.AsSpan(0, clip.SampleRate / 2);
        // A lag is a period in samples, so the shortest stands for 1000 Hz and the longest for 100
        // Hz; pitches outside that range are not found.
        int minLag = clip.SampleRate / 1000, maxLag = clip.SampleRate / 100;
        // Two more than maxLag, because the peak test at maxLag also reads the entry after it.
        var r = new double[maxLag + 2];
        for (int lag = minLag; lag <= maxLag + 1; lag++)
            for (int i = 0; i + lag < s.Length; i++)
                r[lag] += s[i] * s[i + lag];
        double best = r.Max();
        for (int lag = minLag + 1; lag <= maxLag; lag++)
        {
            // Takes the first peak reaching 80 percent of the best, not the best itself. A steady
            // tone matches itself again at twice its period, so a 440 Hz note could otherwise be
            // read as 220.
            if (r[lag] > 0.8 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1])
            {
                // Parabolic interpolation between the neighbouring lags.
                double d = (r[lag - 1] - r[lag + 1]) / (2 * (r[lag - 1] - 2 * r[lag] + r[lag + 1]));
                // The correction d moves the peak by half a sample at most: values 0, 1 and 0.5
                // around lag 50 give about 50.17.
                return (float)(clip.SampleRate / (lag + d));
            }
        }
        // Reached when no peak is strong enough; 0 lies outside every expected range, so the note
        // fails.
        return 0f;
    }

    /// <summary>How many separate bursts of sound a clip has.</summary>
    private static int Bursts(float[] s)
    {
        // Works in windows of a hundredth of a second and counts each change from quiet to loud:
        // levels 0, 0.3, 0.3, 0, 0.2 make two bursts. A gap has to fill a whole window to separate
        // two sounds, and a remainder shorter than a window is ignored.
        int window = SoundBank.SampleRate / 100, bursts = 0;
        bool loud = false;
        for (int i = 0; i + window <= s.Length; i += window)
        {
            bool now = Rms(s.AsSpan(i, window)) > 0.05f;
            if (now && !loud) bursts++;
            loud = now;
        }
        return bursts;
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("playtown-voices-").FullName;
        public void Dispose() => Directory.Delete(Path, true);
    }
}
