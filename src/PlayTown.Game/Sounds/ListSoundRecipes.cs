/*
 * Registers recipes for families of related sounds, keyed by the name lists in SoundNames. AddTo
 * runs one method per family, and each pairs list positions with lambdas that later mix tones into
 * a buffer. The position decides which sound a name gets, so reordering a list swaps sounds.
 * Random parts use fixed seeds, so the variety lies between the members of a family and not
 * between two runs of one recipe.
 */
using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>
/// Sounds that come in families, one picked at random or in turn: clicks, piano notes, babies,
/// laughs, roars, sparkles, robots, birds and cartoon noises. Within a family each one differs
/// in pitch, rhythm or length, so a repeated tap never sounds like a stuck record.
/// </summary>
internal static class ListSoundRecipes
{
    /// <summary>
    /// The families don't depend on one another; their order would matter only if two lists shared
    /// a name, as the later recipe replaces the earlier.
    /// </summary>
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        AddClicks(r);
        AddPiano(r);
        AddBabies(r);
        AddLaughs(r);
        AddRoars(r);
        AddSparkles(r);
        AddRobots(r);
        AddBirds(r);
        AddCartoons(r);
    }

    private static void AddClicks(IDictionary<string, Recipe> r)
    {
        // Four positions are used here: a shorter list fails on the index, and a name past the
        // fourth gets no recipe. The other families that index their list work the same way with
        // their own counts.
        var c = N.Clicks;
        r[c[0]] = new(0.06f, b => b.Add(new Tone { Hold = 0.04f, Freq = 1500f, FreqEnd = 900f, SweepTime = 0.02f, Env = Adsr.Hit(0.04f, 0.001f), Gain = 0.8f }));
        // The thud starts at 1.8 times its given pitch, so it falls from 540 to 300 Hz under the
        // muffled square wave.
        r[c[1]] = new(0.07f, b => b
            .Add(new Tone { Hold = 0.05f, Wave = Wave.Square, Freq = 700f, Filter = FilterMode.LowPass, Cutoff = 1800f, Env = Adsr.Hit(0.05f, 0.001f), Gain = 0.6f })
            .Add(Thud(0f, 300f, 0.03f, 0.4f)));
        r[c[2]] = new(0.05f, b => b.Add(Tick(0f, 3200f, 0.025f, 1f, 3f)).Add(new Tone { Hold = 0.015f, Freq = 2400f, Env = Adsr.Hit(0.015f), Gain = 0.3f }));
        // This click rises in pitch, while the first one falls.
        r[c[3]] = new(0.09f, b => b.Add(new Tone { Hold = 0.07f, Wave = Wave.Triangle, Freq = 1100f, FreqEnd = 1900f, SweepTime = 0.04f, Env = Adsr.Hit(0.07f, 0.002f), Gain = 0.7f }));
    }

    private static void AddPiano(IDictionary<string, Recipe> r)
    {
        // The only family built by a loop, so a new name in the list gets a recipe without a
        // change here.
        foreach (string name in N.PianoNotes)
        {
            // Cuts off the first six characters unchecked and upper-cases the rest, so "piano_c4"
            // looks up "C4"; a name without that prefix would lose part of its note. The pitch is
            // worked out at registration, and as f0 is declared inside the loop, each lambda keeps
            // its own.
            float f0 = Pitch.Hz(name["piano_".Length..].ToUpperInvariant());
            r[name] = new(1.4f, b =>
            {
                // Partials that stretch a little and fade faster the higher they are, plus the hammer's knock.
                for (int n = 1; n <= 6; n++)
                {
                    // The first partial lasts 1.35 s, just inside the recipe's 1.4, and the sixth
                    // 1.35 / 4 = 0.34 s.
                    float decay = 1.35f / (1f + 0.6f * (n - 1));
                    // The stretch grows with the square of n: the sixth partial sits at about 6.09
                    // times f0 instead of 6, while its gain falls from the first one's 0.5 to
                    // about 0.06.
                    b.Add(new Tone { Hold = decay, Freq = f0 * n * (1f + 0.0004f * n * n), Env = Adsr.Hit(decay, 0.003f), Gain = 0.5f / MathF.Pow(n, 1.2f) });
                }
                b.Add(Tone.Noise(0f, 0.02f, Adsr.Hit(0.02f, 0.001f), 0.08f, FilterMode.LowPass, 2000f));
            });
        }
    }

    private static void AddBabies(IDictionary<string, Recipe> r)
    {
        var s = N.BabySounds;
        // "Coo"
        r[s[0]] = new(0.7f, b => Vowel(b, 0f, 0.45f, 380f, 480f, Formants.U, null, new Adsr(0.08f, 0.1f, 0.8f, 0.2f), 0.7f, vibratoSemitones: 0.5f));
        // "Ba-ba"
        r[s[1]] = new(0.7f, b =>
        {
            // The quick glide from U to A opens the vowel and makes the "b". The start time also
            // picks the seed, 15 and then 18, so the two syllables don't share the same noise.
            foreach (float at in new[] { 0f, 0.3f })
                Vowel(b, at, 0.16f, 450f, 420f, Formants.U, Formants.A, new Adsr(0.02f, 0.06f, 0.7f, 0.08f), 0.7f, glide: 0.05f, seed: 15 + (int)(at * 10));
        });
        // "Goo-gah"
        r[s[2]] = new(0.8f, b =>
        {
            Vowel(b, 0f, 0.2f, 420f, 420f, Formants.U, null, new Adsr(0.02f, 0.05f, 0.8f, 0.08f), 0.7f);
            Vowel(b, 0.32f, 0.25f, 500f, 430f, Formants.O, Formants.A, new Adsr(0.02f, 0.05f, 0.8f, 0.12f), 0.7f, seed: 17);
        });
        // "Uh-oh"
        r[s[3]] = new(0.7f, b =>
        {
            Vowel(b, 0f, 0.14f, 480f, 480f, Formants.Uh, null, new Adsr(0.02f, 0.05f, 0.8f, 0.05f), 0.7f);
            // Starts 0.11 s after the first syllable's hold ends and well below its pitch; the gap
            // and the drop make it "uh-oh".
            Vowel(b, 0.25f, 0.25f, 360f, 330f, Formants.O, null, new Adsr(0.02f, 0.05f, 0.8f, 0.15f), 0.7f, seed: 19);
        });
    }

    private static void AddLaughs(IDictionary<string, Recipe> r)
    {
        var s = N.Laughs;
        // A baby's giggle: quick high "hi-hi-hi".
        r[s[0]] = new(0.9f, b =>
        {
            for (int i = 0; i < 6; i++)
            {
                float at = i * 0.13f;
                b.Add(Breath(at, 0.12f, 30 + i));
                // Starts 0.02 s into the 0.035 s breath, so the "h" runs into the vowel. Each "hi"
                // begins 15 Hz lower, from 560 down to 485 Hz, and the seeds move with i to keep
                // the noise from repeating.
                Vowel(b, at + 0.02f, 0.06f, 560f - i * 15f, 540f - i * 15f, Formants.I, null, new Adsr(0.01f, 0.03f, 0.6f, 0.04f), 0.7f, seed: 40 + i);
            }
        });
        // A belly laugh: "ha ha ha ha", going down.
        r[s[1]] = new(1.0f, b =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Slower than the giggle, at 0.22 s a syllable against 0.13, which with the lower
                // pitch makes it sound bigger.
                float at = i * 0.22f;
                b.Add(Breath(at, 0.18f, 50 + i));
                Vowel(b, at + 0.03f, 0.1f, 330f - i * 20f, 310f - i * 20f, Formants.A, null, new Adsr(0.01f, 0.04f, 0.6f, 0.06f), 0.7f, seed: 60 + i);
            }
        });
        // "He-he-he-heee!"
        r[s[2]] = new(1.1f, b =>
        {
            for (int i = 0; i < 3; i++)
            {
                float at = i * 0.15f;
                b.Add(Breath(at, 0.12f, 70 + i));
                Vowel(b, at + 0.02f, 0.07f, 450f, 450f, Formants.E, null, new Adsr(0.01f, 0.03f, 0.6f, 0.04f), 0.7f, seed: 80 + i);
            }
            // The third short syllable ends its hold at 0.39 s, so this long rising one follows a
            // small pause.
            Vowel(b, 0.5f, 0.4f, 450f, 650f, Formants.I, null, new Adsr(0.02f, 0.05f, 0.8f, 0.15f), 0.7f, vibratoHz: 6f, vibratoSemitones: 0.6f, seed: 90);
        });
    }

    private static void AddRoars(IDictionary<string, Recipe> r)
    {
        var s = N.Roars;
        // A big friendly dragon: low growl that opens up.
        r[s[0]] = new(1.3f, b =>
        {
            // Shared by the three layers so that they swell and fade as one voice.
            var env = new Adsr(0.15f, 0.3f, 0.7f, 0.4f);
            // The pitch sinks while the low-pass opens from 300 to 1400 Hz in 0.3 s, which is
            // heard as a mouth opening.
            b.Add(new Tone { Hold = 0.8f, Wave = Wave.Saw, Freq = 85f, FreqEnd = 70f, Jitter = 2f, Filter = FilterMode.LowPass, Cutoff = 300f,
                CutoffEnd = 1400f, CutoffTime = 0.3f, Env = env, TremoloHz = 26f, TremoloDepth = 0.5f, Gain = 0.6f });
            // The same growl through a fixed band around 700 Hz; pitch and tremolo must match the
            // layer above or the two drift apart.
            b.Add(new Tone { Hold = 0.8f, Wave = Wave.Saw, Freq = 85f, FreqEnd = 70f, Jitter = 2f, Filter = FilterMode.BandPass, Cutoff = 700f,
                Resonance = 2f, Env = env, TremoloHz = 26f, TremoloDepth = 0.5f, Gain = 0.4f });
            b.Add(Tone.Noise(0f, 0.8f, env, 0.25f, FilterMode.LowPass, 900f));
        });
        // A little dragon's "rawr".
        r[s[1]] = new(0.8f, b => Vowel(b, 0f, 0.45f, 210f, 160f, Formants.A, Formants.O, new Adsr(0.05f, 0.1f, 0.8f, 0.2f), 0.8f,
            jitter: 1.5f, tremoloHz: 32f, tremoloDepth: 0.5f, breath: 0.25f));
        // A growl and a puff of fire.
        r[s[2]] = new(1.5f, b =>
        {
            b.Add(new Tone { Hold = 0.6f, Wave = Wave.Saw, Freq = 110f, FreqEnd = 90f, Jitter = 2f, Filter = FilterMode.LowPass, Cutoff = 800f,
                Env = new Adsr(0.08f, 0.2f, 0.7f, 0.2f), TremoloHz = 22f, TremoloDepth = 0.5f, Gain = 0.5f });
            // The fire starts at 0.3 s, while the growl still holds until 0.6 s, so one grows out
            // of the other.
            b.Add(Tone.Noise(0.3f, 0.9f, new Adsr(0.1f, 0.3f, 0.5f, 0.3f), 0.5f, FilterMode.BandPass, 300f, 2500f, 0.8f));
            // Thirty crackles begin between 0.4 and 1.2 s, centred from 1000 to 4000 Hz and 3 to 9
            // ms long.
            Grains(b, 0.4f, 0.8f, 30, 2500f, 1500f, 0.006f, 0.3f, 301);
        });
    }

    private static void AddSparkles(IDictionary<string, Recipe> r)
    {
        var s = N.Sparkles;
        r[s[0]] = new(0.7f, b =>
        {
            string[] notes = ["C6", "E6", "G6", "C7"];
            // Each bell rings 0.4 s but the next comes after 0.07 s, so the notes pile up into a
            // chord.
            for (int i = 0; i < notes.Length; i++) b.Add(Bell(i * 0.07f, Pitch.Hz(notes[i]), 0.4f, 0.35f, 4f, 0.6f));
            b.Echo(0.09f, 0.35f);
        });
        r[s[1]] = new(0.9f, b =>
        {
            // Created inside the lambda, so each run starts the sequence afresh. Each tone draws
            // its start first and its pitch second; swapping them changes the sound.
            var rnd = new Random(311);
            for (int i = 0; i < 10; i++)
                b.Add(new Tone { Start = 0.7f * (float)rnd.NextDouble(), Hold = 0.08f, Freq = 2500f + 2500f * (float)rnd.NextDouble(), Env = Adsr.Hit(0.08f), Gain = 0.3f });
            // Called once the tones are in; the last of them ends before 0.78 s, which leaves the
            // echo some room within 0.9.
            b.Echo(0.06f, 0.3f);
        });
        r[s[2]] = new(0.8f, b =>
        {
            b.Add(Tone.Noise(0f, 0.5f, new Adsr(0.3f, 0.2f, 0.2f, 0.2f), 0.25f, FilterMode.HighPass, 5000f));
            // Climbs two octaves, with 14 x 0.5 = 7 tremolo pulses on the way.
            b.Add(new Tone { Hold = 0.5f, Freq = 800f, FreqEnd = 3200f, Env = new Adsr(0.05f, 0.2f, 0.6f, 0.2f), TremoloHz = 14f, TremoloDepth = 0.6f, Gain = 0.3f });
        });
    }

    private static void AddRobots(IDictionary<string, Recipe> r)
    {
        var s = N.Robots;
        // "Beep-boop"
        r[s[0]] = new(0.5f, b =>
        {
            // A template without pitch or length; the copies below add those and keep the same
            // timbre, the second an octave lower.
            var beep = new Tone { Wave = Wave.Square, Filter = FilterMode.LowPass, Cutoff = 3000f, Env = Adsr.Held(0.005f, 0.03f), Gain = 0.4f };
            b.Add(beep with { Hold = 0.12f, Freq = 988f }).Add(beep with { Start = 0.18f, Hold = 0.16f, Freq = 494f });
        });
        // Thinking: a quick string of bleeps.
        r[s[1]] = new(0.7f, b =>
        {
            // Only D, E, G and A over two octaves, so notes picked in random order still sound
            // tuneful together.
            float[] scale = [587f, 659f, 784f, 880f, 1175f, 1319f, 1568f, 1760f];
            var rnd = new Random(321);
            // Each bleep holds 0.035 s of its 0.045 s step, which leaves a short gap between them.
            // Next excludes its upper bound, so the index stays within the scale.
            for (int i = 0; i < 14; i++)
                b.Add(new Tone { Start = i * 0.045f, Hold = 0.035f, Wave = Wave.Square, Freq = scale[rnd.Next(scale.Length)],
                    Filter = FilterMode.LowPass, Cutoff = 4000f, Env = Adsr.Held(0.002f, 0.005f), Gain = 0.35f });
        });
        // A servo arm moving up and back.
        r[s[2]] = new(0.8f, b =>
        {
            var servo = new Tone { Wave = Wave.Saw, Filter = FilterMode.BandPass, Cutoff = 1200f, Resonance = 2f, Env = Adsr.Held(0.02f, 0.04f),
                TremoloHz = 40f, TremoloDepth = 0.4f, Gain = 0.6f };
            // The way back starts at the 660 Hz where the first move ended, but stops at 330,
            // above the 220 it set out from.
            b.Add(servo with { Hold = 0.32f, Freq = 220f, FreqEnd = 660f }).Add(servo with { Start = 0.4f, Hold = 0.32f, Freq = 660f, FreqEnd = 330f });
        });
        // A robot voice: "hel-lo" on one buzzy note.
        r[s[3]] = new(0.9f, b =>
        {
            // Vibrato, jitter and pitch change are all off, since any of them would make the voice
            // sound alive. A breath of 0 makes Vowel skip its noise layer, and the full-depth 60
            // Hz tremolo adds the buzz.
            Vowel(b, 0f, 0.2f, 140f, 140f, Formants.E, null, Adsr.Held(0.01f, 0.04f), 0.8f, vibratoHz: 0f, source: Wave.Square, jitter: 0f,
                tremoloHz: 60f, tremoloDepth: 1f, breath: 0f);
            Vowel(b, 0.3f, 0.3f, 140f, 140f, Formants.O, null, Adsr.Held(0.01f, 0.08f), 0.8f, vibratoHz: 0f, source: Wave.Square, jitter: 0f,
                tremoloHz: 60f, tremoloDepth: 1f, breath: 0f, seed: 23);
        });
    }

    private static void AddBirds(IDictionary<string, Recipe> r)
    {
        var s = N.Birds;
        r[s[0]] = new(0.45f, b =>
        {
            foreach (float at in new[] { 0f, 0.12f, 0.24f })
                b.Add(new Tone { Start = at, Hold = 0.07f, Freq = 3000f, FreqEnd = 4500f, SweepTime = 0.05f, Env = Adsr.Hit(0.07f, 0.004f), Gain = 0.6f });
        });
        // One held note: the fast vibrato, about 12 swings in 0.45 s, makes the trill without
        // separate chirps.
        r[s[1]] = new(0.6f, b => b.Add(new Tone { Hold = 0.45f, Freq = 3600f, VibratoHz = 28f, VibratoSemitones = 3f,
            Env = new Adsr(0.02f, 0.1f, 0.7f, 0.08f), Gain = 0.5f }));
        r[s[2]] = new(0.9f, b =>
        {
            var coo = new Tone { Env = new Adsr(0.04f, 0.05f, 0.8f, 0.08f), VibratoHz = 5f, VibratoSemitones = 0.2f, Gain = 0.6f };
            // The second coo is lower and longer, and starts 0.13 s after the first one's hold
            // ends.
            b.Add(coo with { Hold = 0.22f, Freq = 700f }).Add(coo with { Start = 0.35f, Hold = 0.3f, Freq = 560f });
        });
        r[s[3]] = new(0.7f, b =>
        {
            var whistle = new Tone { Env = new Adsr(0.02f, 0.05f, 0.8f, 0.06f), Gain = 0.5f };
            // Up, a 0.07 s rest, then down, like a question and its answer.
            b.Add(whistle with { Hold = 0.25f, Freq = 2000f, FreqEnd = 3600f }).Add(whistle with { Start = 0.32f, Hold = 0.25f, Freq = 3300f, FreqEnd = 2200f });
        });
    }

    private static void AddCartoons(IDictionary<string, Recipe> r)
    {
        var s = N.Cartoons;
        // Boing!
        r[s[0]] = new(0.8f, b =>
        {
            var boing = new Tone { Hold = 0.7f, Freq = 180f, FreqEnd = 420f, SweepTime = 0.15f, VibratoHz = 14f, VibratoSemitones = 4f,
                VibratoFade = 0.1f, Env = Adsr.Hit(0.7f, 0.003f), Gain = 0.6f };
            // The copy doubles both ends of the sweep, so it stays an octave above, and it keeps
            // the vibrato so that both layers wobble together.
            b.Add(boing).Add(boing with { Wave = Wave.Triangle, Freq = 360f, FreqEnd = 840f, Gain = 0.2f });
        });
        // Slide whistle going up.
        r[s[1]] = new(0.7f, b => b.Add(new Tone { Hold = 0.55f, Freq = 450f, FreqEnd = 1800f, LinearSweep = true, VibratoHz = 7f,
            VibratoSemitones = 0.3f, Env = Adsr.Held(0.02f, 0.06f), Gain = 0.5f }));
        // Pop and bonk.
        r[s[2]] = new(0.3f, b =>
        {
            b.Add(new Tone { Hold = 0.08f, Freq = 1500f, FreqEnd = 250f, SweepTime = 0.04f, Env = Adsr.Hit(0.08f, 0.001f), Gain = 0.7f });
            b.Add(Tone.Noise(0f, 0.02f, Adsr.Hit(0.02f, 0.001f), 0.4f, FilterMode.HighPass, 3000f));
            // The bonk waits until the pop's 0.08 s are over, so the two are heard as separate
            // knocks.
            b.Add(new Tone { Start = 0.1f, Hold = 0.1f, Wave = Wave.Triangle, Freq = 800f, FreqEnd = 700f, Env = Adsr.Hit(0.1f), Gain = 0.5f });
        });
        // A wobbly spring: "doyoyoyoing".
        r[s[3]] = new(1.0f, b =>
        {
            b.Add(new Tone { Hold = 0.9f, Wave = Wave.Saw, Freq = 110f, Filter = FilterMode.LowPass, Cutoff = 2000f, CutoffEnd = 300f,
                Resonance = 6f, VibratoHz = 9f, VibratoSemitones = 1.5f, VibratoFade = 0.2f, Env = Adsr.Hit(0.9f), Gain = 0.5f });
            // An octave above the saw and at the same vibrato rate, but swinging twice as far, so
            // the gap between the layers keeps changing as the spring wobbles.
            b.Add(new Tone { Hold = 0.9f, Freq = 220f, VibratoHz = 9f, VibratoSemitones = 3f, VibratoFade = 0.2f, Env = Adsr.Hit(0.9f), Gain = 0.3f });
        });
    }
}
