/*
 * Registers a short jingle and three looping tracks, each as a length in seconds plus a method
 * that fills a SynthBuffer when the recipe is rendered. Tunes are note strings that Play turns
 * into tones, and drum patterns go through Drums. Accompaniment starts from an array of chord
 * names, one entry a bar, which is looked up in Chords and Bass and written out as more note
 * strings, by BassLine and Offbeats or inside the track's own method. For the loops, the melody,
 * the bar list and the drum repeats must all add up to the beat count registered in AddTo, or the
 * parts drift from the loop point.
 */
using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>
/// The menu's welcome jingle and the background tracks: simple cheerful tunes with a bass line,
/// chords and light drums, 25 to 35 seconds long. Tracks render into a wrapping buffer and end
/// their last bar with a rest, so the loop point is silent and joins without a click.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>
    /// Values are ready-made chord tokens for Melody.Parse, needing only ":beats" after them. The
    /// notes stay between A3 and G4, so a change of chord moves each voice only a little.
    /// </summary>
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["C"] = "C4+E4+G4", ["G"] = "B3+D4+G4", ["Am"] = "A3+C4+E4", ["F"] = "A3+C4+F4", ["Em"] = "B3+E4+G4",
        ["D"] = "A3+D4+F#4", ["Dm"] = "A3+D4+F4", ["Bb"] = "Bb3+D4+F4",
    };

    /// <summary>
    /// Needs the same keys as Chords, because a bar name is looked up in both; a missing one throws
    /// KeyNotFoundException. The fifth lies above or below the root, whichever keeps the line
    /// between E2 and E3.
    /// </summary>
    private static readonly Dictionary<string, (string Root, string Fifth)> Bass = new()
    {
        ["C"] = ("C3", "G2"), ["G"] = ("G2", "D3"), ["Am"] = ("A2", "E3"), ["F"] = ("F2", "C3"), ["Em"] = ("E2", "B2"),
        ["D"] = ("D3", "A2"), ["Dm"] = ("D3", "A2"), ["Bb"] = ("Bb2", "F2"),
    };

    /// <summary>
    /// Shared by the length worked out in AddTo and the playing in each track, so a change of tempo
    /// keeps both in step.
    /// </summary>
    private const float TownBpm = 120f, ParkBpm = 160f, HomeBpm = 96f;

    /// <summary>
    /// Stores the methods without running them; a name already in the dictionary is overwritten.
    /// </summary>
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        // The tune takes 5 beats of 0.4 s, which is 2 s, and the rest of the 2.6 s lets the last
        // notes and the shimmer fade.
        r[N.Welcome] = new(2.6f, Welcome, Peak: 0.75f);
        // 16 bars of 4 beats make 64 beats, 32 s at 120 bpm.
        r[N.MusicTown] = new(Seconds(64, TownBpm), Town, LoopKind.Wrap, 0.7f);
        // 24 bars of 3 beats make 72 beats, 27 s at 160 bpm.
        r[N.MusicPark] = new(Seconds(72, ParkBpm), Park, LoopKind.Wrap, 0.7f);
        // 12 bars of 4 beats make 48 beats, 30 s at 96 bpm.
        r[N.MusicHome] = new(Seconds(48, HomeBpm), Home, LoopKind.Wrap, 0.65f);
    }

    private static float Seconds(int beats, float bpm) => beats * 60f / bpm;

    private static void Welcome(SynthBuffer b)
    {
        // The shimmer and sparkles below are placed in seconds, not beats, so they must be moved
        // by hand if this changes.
        const float bpm = 150f;
        // Start, Hold and Freq are left out of the instruments because Play sets them for each
        // note.
        var lead = new Tone { Wave = Wave.Square, Duty = 0.25f, Filter = FilterMode.LowPass, Cutoff = 3500f,
            Env = new Adsr(0.005f, 0.15f, 0.5f, 0.1f), VibratoHz = 5.5f, VibratoSemitones = 0.1f, Gain = 0.25f };
        var bell = new Tone { FmRatio = 3.5f, FmIndex = 1f, FmDecay = 0.15f, Env = new Adsr(0.002f, 0.5f, 0.1f, 0.3f), Gain = 0.25f };
        const string tune = "C5:0.5 E5:0.5 G5:0.5 C6:1 G5:0.5 C6:2";
        b.Play(tune, bpm, lead).Play(tune, bpm, bell);
        b.Play("C3:1.5 G2:1 C3:2", bpm, new Tone { Wave = Wave.Triangle, Env = new Adsr(0.005f, 0.2f, 0.6f, 0.1f), Gain = 0.5f });
        // The three-beat rest puts the chord under the final C6, at 1.2 s.
        b.Play("r:3 C4+E4+G4:2", bpm, new Tone { Wave = Wave.Square, Filter = FilterMode.LowPass, Cutoff = 1500f,
            Env = new Adsr(0.02f, 0.3f, 0.5f, 0.3f), Gain = 0.1f });
        // Starts at 1.2 s, together with the last note and the chord.
        b.Add(Tone.Noise(1.2f, 1f, new Adsr(0.3f, 0.3f, 0.3f, 0.4f), 0.08f, FilterMode.HighPass, 6000f));
        foreach (var (at, note) in new[] { (1.25f, "G6"), (1.35f, "C7"), (1.45f, "E7") })
            b.Add(Bell(at, Pitch.Hz(note), 0.5f, 0.12f, 4f, 0.5f));
    }

    private static void Town(SynthBuffer b)
    {
        const float bpm = TownBpm;
        const string melody =
            "E5 G5 C6 G5  B4 D5 G5:2  A4 C5 E5 A5  F5 E5 D5 C5 " +
            "E5 G5 C6 E6  D6 B5 G5:2  A5 F5 C5 A5  G5:2 E5 r " +
            "A5:0.5 A5:0.5 C6 A5 F5  G5:0.5 G5:0.5 B5 D6:2  E5:0.5 G5:0.5 B5 G5 E5  A5 C6 E6:2 " +
            "E5 G5 C6 G5  B4 D5 G5 B5  A5 F5 D5 B4  C5:2 r:2";
        // One entry a bar; "F/G" splits its bar into two beats of each chord.
        string[] bars = ["C", "G", "Am", "F", "C", "G", "F", "C", "F", "G", "Em", "Am", "C", "G", "F/G", "C"];

        var lead = new Tone { Wave = Wave.Square, Duty = 0.25f, Filter = FilterMode.LowPass, Cutoff = 3000f,
            Env = new Adsr(0.005f, 0.15f, 0.45f, 0.08f), Gain = 0.2f };
        b.Play(melody, bpm, lead, gate: 0.8f);
        b.Play(melody, bpm, new Tone { Wave = Wave.Triangle, Env = new Adsr(0.005f, 0.2f, 0.3f, 0.08f), Gain = 0.18f }, gate: 0.8f);

        // One bass note a beat, with the 64th beat left as a rest.
        b.Play(BassLine(bars, 4, last: true), bpm,
            new Tone { Wave = Wave.Triangle, Env = new Adsr(0.005f, 0.2f, 0.5f, 0.05f), Gain = 0.45f }, gate: 0.8f);
        b.Play(Offbeats(bars), bpm, new Tone { Wave = Wave.Square, Filter = FilterMode.LowPass, Cutoff = 1400f,
            Env = new Adsr(0.005f, 0.1f, 0.4f, 0.05f), Gain = 0.06f }, gate: 0.4f);

        // Eight half-beat steps fill a 4-beat bar: kick on beats one and three, snare on two and
        // four, hi-hat between the beats. 16 repeats match the 16 bars.
        b.Drums("x...x...", bpm, Kick, times: 16);
        b.Drums("..o...o.", bpm, Snare, times: 16).Drums("..o...o.", bpm, SnareBody, times: 16);
        b.Drums(".o.o.o.o", bpm, HiHat, times: 16);
    }

    private static void Park(SynthBuffer b)
    {
        // A fairground waltz: oom-pah-pah under a pipe-organ tune.
        const float bpm = ParkBpm;
        const string melody =
            "D5 G5 B5  D6:2 B5  C6 B5 A5  F#5:2 D5  E5 F#5 A5  C6:2 A5  B5 A5 G5  G5:2 r " +
            "D5 G5 B5  D6:2 B5  E6 D6 C6  G5:2 E5  F#5 A5 D6  C6 B5 A5  G5 B5 D6  G6:2 r " +
            "E5 G5 C6  E6:2 C6  D6 B5 G5  B5:2 G5  A5 F#5 D5  A5 C6 F#5  G5 A5 B5  G5 r:2";
        // One plain chord a bar: the loop below looks up the whole entry, so a split such as "F/G"
        // would throw here.
        string[] bars =
        [
            "G", "G", "D", "D", "D", "D", "G", "G",
            "G", "G", "C", "C", "D", "D", "G", "G",
            "C", "C", "G", "G", "D", "D", "G", "G",
        ];

        var pipe = new Tone { Wave = Wave.Triangle, Env = new Adsr(0.01f, 0.1f, 0.7f, 0.05f), VibratoHz = 6f, VibratoSemitones = 0.15f, Gain = 0.3f };
        b.Play(melody, bpm, pipe, gate: 0.8f);
        // The copy keeps the pipe's envelope and vibrato, so the two layers blend into one voice.
        b.Play(melody, bpm, pipe with { Wave = Wave.Square, Duty = 0.3f, Filter = FilterMode.LowPass, Cutoff = 2500f, Gain = 0.08f }, gate: 0.8f);

        var oom = new System.Text.StringBuilder();
        var pah = new System.Text.StringBuilder();
        for (int i = 0; i < bars.Length; i++)
        {
            var (root, fifth) = Bass[bars[i]];
            // Chords come in pairs of bars, so a pair gets root then fifth: G2, then D3. Bar 24
            // would fall on the fifth; the exception makes the tune end on its root.
            oom.Append(i == bars.Length - 1 ? $"{root}:1 r:2 " : $"{(i % 2 == 0 ? root : fifth)}:1 r:2 ");
            pah.Append($"r:1 {Chords[bars[i]]}:1 {Chords[bars[i]]}:1 ");
        }
        b.Play(oom.ToString(), bpm, new Tone { Wave = Wave.Triangle, Env = new Adsr(0.005f, 0.2f, 0.4f, 0.05f), Gain = 0.5f }, gate: 0.7f);
        b.Play(pah.ToString(), bpm, new Tone { Wave = Wave.Square, Filter = FilterMode.LowPass, Cutoff = 1500f,
            Env = new Adsr(0.005f, 0.1f, 0.3f, 0.04f), Gain = 0.05f }, gate: 0.4f);

        // One-beat steps here, so three characters make a waltz bar.
        b.Drums("x..", bpm, Kick, stepBeats: 1f, times: 24);
        b.Drums(".oo", bpm, HiHat, stepBeats: 1f, times: 24);
        // Once every four bars, which is 12 beats or 4.5 s.
        for (int bar = 0; bar < 24; bar += 4)
            b.Add(Bell(bar * 3 * 60f / bpm, Pitch.Hz("G6"), 0.5f, 0.06f, 4f, 0.4f)); // a little triangle ting
    }

    private static void Home(SynthBuffer b)
    {
        // A calm, music-box tune for the rooms at home.
        const float bpm = HomeBpm;
        const string melody =
            "A5 C6 A5 F5  G5 E5 C5:2  D5 F5 A5 D6  C6 Bb5 A5 G5 " +
            "A5 C6 F6:2  E6 D6 C6:2  Bb5 A5 G5 E5  F5:3 r " +
            "D6 C6 A5:2  C6 A5 E5:2  D5 F5 Bb5 D6  C6 G5 E5 r";
        string[] bars = ["F", "C", "Dm", "Bb", "F", "C", "Bb/C", "F", "Dm", "Am", "Bb", "C"];

        var box = new Tone { FmRatio = 3f, FmIndex = 0.8f, FmDecay = 0.2f, Env = new Adsr(0.003f, 0.8f, 0.2f, 0.3f), Gain = 0.35f };
        b.Play(melody, bpm, box, gate: 0.85f);
        b.Play(BassLine(bars, 2, last: true), bpm, new Tone { Env = new Adsr(0.02f, 0.3f, 0.6f, 0.2f), Gain = 0.45f }, gate: 0.85f);

        var pad = new System.Text.StringBuilder();
        // A whole bar holds its chord for 4 beats; "Bb/C" gives 2 beats to each.
        foreach (string bar in bars)
            foreach (string chord in bar.Split('/'))
                pad.Append($"{Chords[chord]}:{4 / bar.Split('/').Length} ");
        // The last chord is held for 3.2 of its 4 beats, leaving 0.5 s before the loop point for
        // the 0.3 s release.
        b.Play(pad.ToString(), bpm, new Tone { Wave = Wave.Triangle, Filter = FilterMode.LowPass, Cutoff = 900f,
            Env = new Adsr(0.3f, 0.5f, 0.6f, 0.3f), Gain = 0.07f }, gate: 0.8f);
        b.Drums(".o.o.o.o", bpm, Shaker, times: 12);
    }

    /// <summary>Root and fifth in turn, <paramref name="perBar"/> notes a bar; the last bar ends on a rest.</summary>
    private static string BassLine(string[] bars, int perBar, bool last)
    {
        // perBar has to divide 4, since the integer division below would otherwise leave the bar
        // short: 3 would give three 1-beat notes.
        var line = new System.Text.StringBuilder();
        int beats = 4 / perBar;
        for (int i = 0; i < bars.Length; i++)
        {
            string[] chords = bars[i].Split('/');
            for (int n = 0; n < perBar; n++)
            {
                // Spreads the bar's chords evenly over its notes. With "F/G" and four notes the
                // index runs 0, 0, 1, 1, giving F2 C3 G2 D3; with "Bb/C" and two notes it gives
                // Bb2, then G2.
                var (root, fifth) = Bass[chords[n * chords.Length / perBar]];
                bool rest = last && i == bars.Length - 1 && n == perBar - 1;
                line.Append(rest ? $"r:{beats} " : $"{(n % 2 == 0 ? root : fifth)}:{beats} ");
            }
        }
        return line.ToString();
    }

    /// <summary>Chord stabs on beats two and four.</summary>
    private static string Offbeats(string[] bars)
    {
        var line = new System.Text.StringBuilder();
        foreach (string bar in bars)
        {
            string[] chords = bar.Split('/');
            // The first chord falls on beat two and the last on beat four; in an unsplit bar they
            // are the same chord.
            line.Append($"r:1 {Chords[chords[0]]}:1 r:1 {Chords[chords[^1]]}:1 ");
        }
        return line.ToString();
    }
}
