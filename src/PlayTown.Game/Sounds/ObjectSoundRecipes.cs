/*
 * Fills a dictionary with recipes for short effects, each a length in seconds and a lambda that
 * draws the sound into a SynthBuffer. A lambda does nothing until its recipe is rendered, and it
 * shares no state with the others. Inside one, a sound is built from overlapping layers: tones,
 * filtered noise, and the helpers from Fx such as Tick, Thud, Bell, Grains and Bubbles. Start
 * times are in seconds from the beginning of the sound, so moving a layer or changing the
 * registered length means checking that the last layer still has room to fade. Seeds are fixed
 * numbers.
 */
using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>
/// The sounds that taps and drops make around the town: phones, doors, machines, food, water.
/// Each is short (under three seconds) and built to be told apart from the others by ear:
/// different pitch, rhythm and texture.
/// </summary>
internal static class ObjectSoundRecipes
{
    /// <summary>
    /// Entries are set by key, so a name registered twice keeps the later recipe.
    /// </summary>
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        r[N.PhoneRing] = new(1.3f, b =>
        {
            // Two bursts of a bell struck twenty times a second: "brrring brrring".
            foreach (float at in new[] { 0f, 0.62f })
            {
                // The 22 Hz tremolo, almost full depth, makes the separate strokes: about ten in
                // the 0.45 s burst. The next burst starts at 0.62 s, leaving a short gap.
                var ring = new Tone
                {
                    Start = at, Hold = 0.45f, Freq = 1150f, FmRatio = 2.4f, FmIndex = 0.7f,
                    Env = Adsr.Held(0.005f, 0.12f), TremoloHz = 22f, TremoloDepth = 0.9f, Gain = 0.4f,
                };
                // The second bell copies the first, so its timing and tremolo match and only pitch
                // and loudness differ.
                b.Add(ring).Add(ring with { Freq = 1420f, Gain = 0.3f });
            }
        });

        // Two clicks 0.12 s apart, the second lower and quieter, like a switch going down and
        // springing back.
        r[N.LampSwitch] = new(0.25f, b =>
        {
            b.Add(Tick(0f, 3500f, 0.012f, 0.9f, 6f)).Add(Thud(0f, 420f, 0.03f, 0.35f));
            b.Add(Tick(0.12f, 2600f, 0.012f, 0.7f, 6f, 9)).Add(Thud(0.12f, 360f, 0.03f, 0.25f));
        });

        r[N.Printer] = new(1.6f, b =>
        {
            // The motor hum lies under the whole sound, while the two layers after it take turns.
            b.Add(new Tone { Hold = 1.4f, Wave = Wave.Square, Freq = 110f, Filter = FilterMode.LowPass, Cutoff = 600f,
                Env = Adsr.Held(0.05f, 0.1f), TremoloHz = 3f, TremoloDepth = 0.3f, Gain = 0.15f });
            // Tone.Noise returns a Tone, so tremolo can be added using "with". At 16 Hz it cuts
            // the hiss into about 17 strokes, ending at 1.15 s, just before the paper feed at 1.2
            // s.
            b.Add(Tone.Noise(0.1f, 1.05f, Adsr.Held(0.01f, 0.05f), 0.55f, FilterMode.BandPass, 1800f, q: 3f) with
                { TremoloHz = 16f, TremoloDepth = 1f });
            b.Add(new Tone { Start = 1.2f, Hold = 0.3f, Wave = Wave.Saw, Freq = 300f, FreqEnd = 520f, Filter = FilterMode.BandPass,
                Cutoff = 900f, Resonance = 2f, Env = Adsr.Held(0.02f, 0.06f), Gain = 0.4f });
        });

        r[N.CoconutFall] = new(1.0f, b =>
        {
            // The falling whistle stops at 0.55 s, a moment before the landing.
            b.Add(new Tone { Hold = 0.55f, Freq = 1800f, FreqEnd = 500f, Env = Adsr.Held(0.02f, 0.04f), Gain = 0.3f });
            // The landing is three layers starting together at 0.6 s: a low body, a woody knock
            // and a click. They have to move together, or it breaks up into separate hits.
            b.Add(new Tone { Start = 0.6f, Hold = 0.16f, Freq = 300f, FreqEnd = 180f, SweepTime = 0.05f, Env = Adsr.Hit(0.16f), Gain = 0.9f });
            b.Add(new Tone { Start = 0.6f, Hold = 0.06f, Wave = Wave.Triangle, Freq = 620f, Env = Adsr.Hit(0.06f), Gain = 0.4f });
            b.Add(Tick(0.6f, 900f, 0.04f, 0.6f, 2f));
            // A small second bounce, at well under half the loudness of the first.
            b.Add(new Tone { Start = 0.82f, Hold = 0.1f, Freq = 280f, FreqEnd = 200f, Env = Adsr.Hit(0.1f), Gain = 0.35f });
        });

        r[N.CoffeePour] = new(1.6f, b =>
        {
            b.Add(Tone.Noise(0f, 1.3f, new Adsr(0.1f, 0f, 1f, 0.2f), 0.25f, FilterMode.LowPass, 900f, 1700f));
            // A fixed seed repeats the same bubbles on each render. The loop draws twice per
            // bubble, time first and pitch second, so an extra draw would change the bubbles after
            // it.
            var rnd = new Random(41);
            for (int i = 0; i < 45; i++)
            {
                float at = 0.05f + 1.3f * (float)rnd.NextDouble();
                // Early bubbles start between 405 and 605 Hz and the latest between 1055 and 1255
                // Hz; the random 200 Hz keeps the rise from sounding like a scale.
                float f = 380f + 500f * at + 200f * (float)rnd.NextDouble(); // the cup fills: bubbles rise
                b.Add(new Tone { Start = at, Hold = 0.035f, Freq = f, FreqEnd = f * 1.7f, SweepTime = 0.025f,
                    Env = Adsr.Hit(0.035f, 0.001f), Gain = 0.22f });
            }
        });

        r[N.SandInBucket] = new(0.9f, b =>
        {
            // The grains run from 0.05 to 0.75 s, where the low thump below marks the sand
            // settling.
            Grains(b, 0.05f, 0.7f, 130, 3000f, 1500f, 0.008f, 0.5f, 61);
            b.Add(Tone.Noise(0.05f, 0.6f, new Adsr(0.2f, 0.2f, 0.5f, 0.1f), 0.12f, FilterMode.BandPass, 2500f, q: 1f));
            b.Add(Tone.Noise(0.75f, 0.08f, Adsr.Hit(0.08f), 0.4f, FilterMode.LowPass, 300f));
        });

        r[N.SandOutOfBucket] = new(1.1f, b =>
        {
            // centreEnd lets the grains slide from 4000 down to 1200 Hz as the sand runs out,
            // which sets this apart from filling the bucket. The heap lands at 0.93 s, after a
            // short pause.
            Grains(b, 0f, 0.85f, 160, 4000f, 900f, 0.01f, 0.5f, 67, centreEnd: 1200f);
            b.Add(Thud(0.93f, 90f, 0.15f, 0.8f));
            b.Add(Tone.Noise(0.93f, 0.1f, Adsr.Hit(0.1f), 0.3f, FilterMode.LowPass, 500f));
        });

        r[N.BeachCrab] = new(0.75f, b =>
        {
            // Three pinches, each a high click, a lower one 0.03 s later and a quick upward chirp.
            foreach (float at in new[] { 0f, 0.22f, 0.44f })
            {
                b.Add(Tick(at, 5000f, 0.01f, 0.9f, 8f)).Add(Tick(at + 0.03f, 3000f, 0.012f, 0.7f, 8f, 3));
                b.Add(new Tone { Start = at, Hold = 0.03f, Freq = 1500f, FreqEnd = 2500f, Env = Adsr.Hit(0.03f), Gain = 0.3f });
            }
            // A scuttle of six quiet ticks 25 ms apart, from 0.55 to 0.675 s.
            for (int i = 0; i < 6; i++) b.Add(Tick(0.55f + i * 0.025f, 3500f, 0.006f, 0.4f, 6f, 20 + i));
        });

        r[N.Flush] = new(2.4f, b =>
        {
            var swirl = new Adsr(0.3f, 0.5f, 0.7f, 0.8f);
            // The two noise layers share an envelope but wobble at different rates, 2.5 and 4 Hz,
            // so the swirl doesn't pulse evenly.
            b.Add(Tone.Noise(0f, 1.6f, swirl, 0.6f, FilterMode.LowPass, 500f) with { CutoffLfoHz = 2.5f, CutoffLfoOctaves = 1f });
            b.Add(Tone.Noise(0f, 1.6f, swirl, 0.25f, FilterMode.BandPass, 1200f, q: 2f, seed: 5) with { CutoffLfoHz = 4f, CutoffLfoOctaves = 0.7f });
            // Starts at 1.2 s, while the swirl is still going until 1.6 s, so the two overlap
            // without a hole.
            Bubbles(b, 1.2f, 1.0f, 28, 150f, 450f, 0.35f, 71, rise: 1.5f, decay: 0.06f); // the gurgle as it drains
        });

        r[N.Cabin] = new(0.6f, b =>
        {
            // Two clanks, the second higher and quieter, each a bell with a click on its front
            // edge.
            b.Add(Bell(0f, 520f, 0.3f, 0.5f, 1.41f, 3f)).Add(Tick(0f, 2500f, 0.03f, 0.5f, 2f));
            b.Add(Bell(0.18f, 700f, 0.22f, 0.35f, 1.41f, 2.5f)).Add(Tick(0.18f, 3200f, 0.02f, 0.4f, 2f, 8));
        });

        r[N.BallBounce] = new(1.0f, b =>
        {
            // The gaps shrink from 0.35 to 0.25, 0.18 and 0.12 s, as with a ball losing height.
            float[] at = [0f, 0.35f, 0.6f, 0.78f, 0.9f];
            for (int i = 0; i < at.Length; i++)
            {
                // Loudness falls by 0.7 a bounce: 1, 0.7, 0.49, 0.34, 0.24. Both layers are scaled
                // by it, so the tone colour stays the same.
                float g = MathF.Pow(0.7f, i);
                b.Add(new Tone { Start = at[i], Hold = 0.12f, Freq = 240f, FreqEnd = 110f, SweepTime = 0.05f, Env = Adsr.Hit(0.12f), Gain = 0.8f * g });
                b.Add(new Tone { Start = at[i], Hold = 0.05f, Wave = Wave.Triangle, Freq = 340f, Env = Adsr.Hit(0.05f), Gain = 0.25f * g });
            }
        });

        r[N.BallDribble] = new(0.8f, b =>
        {
            // Two equal bounces at an even pace, lower than BallBounce (115 Hz against 240 Hz), so
            // it reads as a heavy ball kept in play.
            foreach (float at in new[] { 0f, 0.4f })
            {
                b.Add(new Tone { Start = at, Hold = 0.2f, Freq = 115f, FreqEnd = 70f, SweepTime = 0.06f, Env = Adsr.Hit(0.2f), Gain = 0.9f });
                b.Add(Tick(at, 600f, 0.05f, 0.5f, 2f));
                b.Add(new Tone { Start = at, Hold = 0.15f, Freq = 900f, Env = Adsr.Hit(0.15f), Gain = 0.1f }); // the hollow ring
            }
        });

        r[N.Curtain] = new(0.8f, b =>
        {
            b.Add(Tone.Noise(0f, 0.6f, new Adsr(0.15f, 0.3f, 0.4f, 0.2f), 0.5f, FilterMode.BandPass, 700f, 2500f, 1.5f));
            // Eight ticks from 0.05 to 0.505 s, all inside the 0.6 s of sliding cloth.
            for (int i = 0; i < 8; i++) b.Add(Tick(0.05f + i * 0.065f, 4200f, 0.01f, 0.35f, 5f, 30 + i)); // rings on the rail
        });

        r[N.Eat] = new(0.7f, b =>
        {
            // Two bites; the paired seed goes to both the grains and the noise, so the second
            // isn't a copy of the first.
            foreach (var (at, seed) in new[] { (0f, 81), (0.3f, 83) })
            {
                Grains(b, at, 0.12f, 30, 2200f, 1200f, 0.006f, 0.7f, seed);
                b.Add(Tone.Noise(at, 0.1f, Adsr.Hit(0.1f), 0.3f, FilterMode.LowPass, 2500f, seed: seed) with { Freq = 3000f });
                b.Add(Thud(at, 150f, 0.05f, 0.3f));
            }
        });

        r[N.Drink] = new(0.8f, b =>
        {
            foreach (float at in new[] { 0f, 0.25f, 0.5f })
            {
                // The quick upward sweep makes the gulp; the small, higher blip 0.05 s later adds
                // the wet end to it.
                b.Add(new Tone { Start = at, Hold = 0.09f, Freq = 180f, FreqEnd = 420f, SweepTime = 0.06f, Env = Adsr.Hit(0.09f, 0.005f), Gain = 0.7f });
                b.Add(Tone.Noise(at, 0.05f, Adsr.Hit(0.05f), 0.2f, FilterMode.LowPass, 600f));
                b.Add(new Tone { Start = at + 0.05f, Hold = 0.03f, Freq = 900f, FreqEnd = 1400f, Env = Adsr.Hit(0.03f), Gain = 0.2f });
            }
        });

        r[N.Door] = new(1.0f, b =>
        {
            // A short creak of the hinge, then the door meets its frame.
            b.Add(new Tone { Hold = 0.45f, Wave = Wave.Saw, Freq = 95f, FreqEnd = 120f, Jitter = 2f, Filter = FilterMode.BandPass,
                Cutoff = 1100f, Resonance = 4f, Env = Adsr.Held(0.05f, 0.1f), TremoloHz = 18f, TremoloDepth = 0.5f, Gain = 0.6f });
            // The creak is held until 0.45 s, so the thud at 0.55 s stands clear of it; the latch
            // clicks 0.02 s after the thud.
            b.Add(Thud(0.55f, 60f, 0.22f, 0.9f)).Add(Tone.Noise(0.55f, 0.08f, Adsr.Hit(0.08f), 0.35f, FilterMode.LowPass, 400f));
            b.Add(Tick(0.57f, 3000f, 0.012f, 0.4f));
        });

        r[N.Octopus] = new(0.8f, b =>
        {
            float[] pitch = [180f, 240f, 320f];
            for (int i = 0; i < 3; i++)
            {
                float at = i * 0.2f;
                // Each blip sweeps up to 3.3 times its start: 180 to 594, 240 to 792 and 320 to
                // 1056 Hz. Since the starts climb too, the three sound like a rising row of pops.
                b.Add(new Tone { Start = at, Hold = 0.14f, Freq = pitch[i], FreqEnd = pitch[i] * 3.3f, SweepTime = 0.08f,
                    Filter = FilterMode.LowPass, Cutoff = 1500f, Resonance = 3f, Env = Adsr.Hit(0.14f, 0.005f), Gain = 0.7f });
                b.Add(Tone.Noise(at, 0.04f, Adsr.Hit(0.04f), 0.15f, FilterMode.BandPass, 500f, q: 3f, seed: i + 2));
            }
        });

        r[N.Umbrella] = new(0.7f, b =>
        {
            // The band rises from 400 to 2200 Hz as the cloth opens, then thud and snap land
            // together at 0.45 s.
            b.Add(Tone.Noise(0f, 0.4f, new Adsr(0.25f, 0.1f, 0.8f, 0.08f), 0.6f, FilterMode.BandPass, 400f, 2200f, 1.2f));
            b.Add(Thud(0.45f, 200f, 0.08f, 0.7f));
            b.Add(Tone.Noise(0.45f, 0.04f, Adsr.Hit(0.04f), 0.4f, FilterMode.HighPass, 2000f));
        });

        r[N.Camel] = new(1.2f, b =>
        {
            // Two groans with the vowels swapped, O to Uh and then Uh to O. The fast tremolo chops
            // the voice into a rattle.
            Vowel(b, 0f, 0.35f, 95f, 80f, Formants.O, Formants.Uh, gain: 0.8f, jitter: 3f, tremoloHz: 28f, tremoloDepth: 0.6f, breath: 0.08f);
            Vowel(b, 0.55f, 0.45f, 90f, 70f, Formants.Uh, Formants.O, gain: 0.8f, jitter: 3f, tremoloHz: 24f, tremoloDepth: 0.6f, breath: 0.08f, seed: 13);
        });

        r[N.VacuumCleaner] = new(2.2f, b =>
        {
            // One envelope for all three layers, so motor, air and whine start up and die down as
            // one machine. Hold 1.7 s plus release 0.4 s fits into the 2.2 s length.
            var run = new Adsr(0.3f, 0f, 1f, 0.4f);
            b.Add(new Tone { Hold = 1.7f, Wave = Wave.Saw, Freq = 110f, FreqEnd = 190f, SweepTime = 0.5f, Filter = FilterMode.LowPass,
                Cutoff = 1200f, Env = run, Gain = 0.3f });
            b.Add(Tone.Noise(0f, 1.7f, run, 0.35f, FilterMode.BandPass, 3000f, q: 0.8f));
            // The whine takes the same 0.5 s as the motor to reach full speed.
            b.Add(new Tone { Hold = 1.7f, Freq = 1400f, FreqEnd = 2300f, SweepTime = 0.5f, Env = run, Gain = 0.05f });
        });

        r[N.Token] = new(0.6f, b =>
        {
            // A coin: two bright metallic pings.
            b.Add(Tick(0f, 6000f, 0.01f, 0.4f, 3f));
            // The second ping is a fourth higher and enters after 0.08 s, while the first still
            // rings.
            b.Add(Bell(0f, 1975f, 0.35f, 0.5f, 2.76f, 0.8f)).Add(Bell(0.08f, 2637f, 0.45f, 0.45f, 2.76f, 0.8f));
        });

        r[N.SelectItem] = new(0.4f, b =>
        {
            // Glides up an octave in 0.1 s, just when the next tone enters at 1320 Hz, the pitch
            // it has reached.
            b.Add(new Tone { Hold = 0.25f, Wave = Wave.Triangle, Freq = 660f, FreqEnd = 1320f, SweepTime = 0.1f, Env = Adsr.Hit(0.25f), Gain = 0.5f });
            b.Add(new Tone { Start = 0.1f, Hold = 0.25f, Freq = 1320f, Env = Adsr.Hit(0.25f), Gain = 0.3f });
        });

        r[N.Painting] = new(0.9f, b =>
        {
            var stroke = new Adsr(0.08f, 0.1f, 0.6f, 0.12f);
            b.Add(Tone.Noise(0f, 0.28f, stroke, 0.5f, FilterMode.BandPass, 1400f, 2400f, 1.3f));
            // The return stroke: the same envelope with the filter sweep reversed, after a short
            // lift of the brush.
            b.Add(Tone.Noise(0.42f, 0.28f, stroke, 0.5f, FilterMode.BandPass, 2400f, 1400f, 1.3f, 4));
        });

        r[N.Tissue] = new(0.4f, b =>
        {
            b.Add(Tone.Noise(0f, 0.15f, new Adsr(0.01f, 0.05f, 0.5f, 0.12f), 0.5f, FilterMode.HighPass, 3000f));
            Grains(b, 0f, 0.2f, 15, 6000f, 1500f, 0.004f, 0.4f, 91);
        });

        r[N.TvOn] = new(0.8f, b =>
        {
            b.Add(Tick(0f, 1500f, 0.02f, 0.6f, 2f)).Add(Thud(0f, 150f, 0.06f, 0.4f));
            b.Add(new Tone { Start = 0.03f, Hold = 0.3f, Freq = 300f, FreqEnd = 1600f, SweepTime = 0.15f, Env = new Adsr(0.005f, 0.2f, 0.2f, 0.2f), Gain = 0.3f });
            // Sustain is zero, so the burst of static dies away by itself while the faint 7800 Hz
            // whine below carries on.
            b.Add(Tone.Noise(0.03f, 0.45f, new Adsr(0.01f, 0.4f, 0f, 0.05f), 0.25f));
            b.Add(new Tone { Hold = 0.75f, Freq = 7800f, Env = Adsr.Held(0.05f, 0.05f), Gain = 0.03f });
        });

        r[N.Horse] = new(1.6f, b =>
        {
            // Clip-clop on the floor, then a little whinny.
            for (int i = 0; i < 3; i++)
            {
                // Each step is a high clip and a lower clop 0.12 s later. The last clop starts at
                // 0.64 s, clear of the whinny at 0.8 s.
                float at = i * 0.26f;
                b.Add(new Tone { Start = at, Hold = 0.04f, Freq = 1100f, Env = Adsr.Hit(0.04f), Gain = 0.5f }).Add(Tick(at, 1800f, 0.02f, 0.5f, 5f));
                b.Add(new Tone { Start = at + 0.12f, Hold = 0.05f, Freq = 750f, Env = Adsr.Hit(0.05f), Gain = 0.45f }).Add(Tick(at + 0.12f, 1300f, 0.02f, 0.4f, 5f));
            }
            Vowel(b, 0.8f, 0.55f, 900f, 550f, Formants.I, Formants.A, new Adsr(0.03f, 0.1f, 0.8f, 0.2f), 0.7f,
                vibratoHz: 11f, vibratoSemitones: 1.5f, breath: 0.05f);
        });

        r[N.TrainHorn] = new(1.3f, b =>
        {
            // A short blast and a long one, each a three-note E flat major chord. The long one is
            // held until 1.13 s, leaving room for its release within 1.3 s.
            foreach (var (at, hold) in new[] { (0f, 0.3f), (0.48f, 0.65f) })
                foreach (float hz in new[] { 311f, 392f, 466f })
                    b.Add(new Tone { Start = at, Hold = hold, Wave = Wave.Saw, Freq = hz, Filter = FilterMode.LowPass, Cutoff = 1800f,
                        Env = Adsr.Held(0.04f, 0.12f), VibratoHz = 4f, VibratoSemitones = 0.05f, Gain = 0.3f });
        });

        // The voice drops from 520 to 300 Hz while its vowel closes from A to U.
        r[N.Ouch] = new(0.5f, b =>
            Vowel(b, 0f, 0.3f, 520f, 300f, Formants.A, Formants.U, new Adsr(0.01f, 0.1f, 0.7f, 0.12f), 0.8f, breath: 0.12f));

        r[N.ToySqueak] = new(0.6f, b =>
        {
            // Two identical squeaks; the 25 Hz vibrato is fast enough to be heard as a rubbery
            // flutter instead of separate wobbles.
            foreach (float at in new[] { 0f, 0.28f })
                b.Add(new Tone { Start = at, Hold = 0.15f, Wave = Wave.Square, Duty = 0.3f, Freq = 1250f, FreqEnd = 1650f, SweepTime = 0.1f,
                    Filter = FilterMode.BandPass, Cutoff = 1800f, Resonance = 3f, Env = new Adsr(0.01f, 0.05f, 0.7f, 0.05f),
                    VibratoHz = 25f, VibratoSemitones = 1f, Gain = 0.8f });
        });

        r[N.ToyFrog] = new(0.6f, b =>
        {
            var croak = new Tone { Hold = 0.15f, Wave = Wave.Saw, Freq = 140f, FreqEnd = 120f, Filter = FilterMode.BandPass, Cutoff = 700f,
                Resonance = 3f, Env = new Adsr(0.01f, 0.05f, 0.7f, 0.04f), TremoloHz = 45f, TremoloDepth = 1f, Gain = 0.9f };
            // The second croak is a longer, higher copy, starting once the first has finished.
            b.Add(croak).Add(croak with { Start = 0.22f, Hold = 0.2f, Freq = 180f, FreqEnd = 150f, Cutoff = 900f });
        });

        r[N.WaterDrop] = new(0.45f, b =>
        {
            b.Add(new Tone { Hold = 0.09f, Freq = 700f, FreqEnd = 1900f, SweepTime = 0.04f, Env = Adsr.Hit(0.09f, 0.001f), Gain = 0.8f });
            // A smaller second drop, higher and at less than half the loudness.
            b.Add(new Tone { Start = 0.18f, Hold = 0.06f, Freq = 1000f, FreqEnd = 2500f, SweepTime = 0.03f, Env = Adsr.Hit(0.06f, 0.001f), Gain = 0.35f });
            b.Echo(0.07f, 0.25f, 2);
        });

        r[N.BedToys] = new(1.3f, b =>
        {
            // A music-box phrase from the toys on the bed.
            string[] notes = ["C6", "E6", "G6", "E6", "C7"];
            // Notes come 0.13 s apart, and only the last rings longer: it starts at 0.52 s and
            // ends at 1.22 s, inside the 1.3 s.
            for (int i = 0; i < notes.Length; i++)
                b.Add(Bell(i * 0.13f, Pitch.Hz(notes[i]), i == notes.Length - 1 ? 0.7f : 0.4f, 0.4f, 7f, 0.5f));
        });

        r[N.Celebration] = new(1.9f, b =>
        {
            var brass = new Tone { Wave = Wave.Saw, Filter = FilterMode.LowPass, Cutoff = 2500f, Env = new Adsr(0.02f, 0.1f, 0.7f, 0.08f),
                VibratoHz = 5f, VibratoSemitones = 0.15f, Gain = 0.3f };
            // The three short notes add up to exactly one beat, hence the 0.34, so the chord
            // starts at 0.333 s at 180 bpm.
            b.Play("G4:0.33 G4:0.33 G4:0.34 C5+E5+G5:3", 180f, brass, gate: 0.8f);
            // The cymbal-like noise is placed in seconds to meet that chord, so a new tempo means
            // moving it too.
            b.Add(Tone.Noise(0.34f, 1f, Adsr.Hit(1f, 0.002f), 0.12f, FilterMode.HighPass, 6000f));
            // C7, E7, G7 and C8: the chord's own notes climbing above it.
            foreach (var (at, hz) in new[] { (0.5f, 2093f), (0.65f, 2637f), (0.8f, 3136f), (0.95f, 4186f) })
                b.Add(Bell(at, hz, 0.4f, 0.15f, 4f, 0.6f));
        });

        r[N.LiftDoor] = new(1.4f, b =>
        {
            b.Add(Bell(0f, 1318f, 0.8f, 0.5f, 1f, 0.8f));
            // Shared by the hiss and the rumble, so the door moves as one. They are held until 1.0
            // s and released over 0.2 s, which brings them to the closing thud at 1.2 s.
            var slide = new Adsr(0.15f, 0f, 1f, 0.2f);
            b.Add(Tone.Noise(0.5f, 0.5f, slide, 0.35f, FilterMode.BandPass, 500f, q: 1f));
            b.Add(new Tone { Start = 0.5f, Hold = 0.5f, Wave = Wave.Saw, Freq = 60f, Filter = FilterMode.LowPass, Cutoff = 200f, Env = slide, Gain = 0.25f });
            b.Add(Thud(1.2f, 120f, 0.12f, 0.5f));
        });

        r[N.CampOpening] = new(0.9f, b =>
        {
            // A tent zip: the teeth click faster and faster.
            b.Add(new Tone { Hold = 0.7f, Wave = Wave.Square, Duty = 0.08f, Freq = 60f, FreqEnd = 220f, LinearSweep = true,
                Filter = FilterMode.BandPass, Cutoff = 2500f, Resonance = 1.5f, Env = Adsr.Held(0.02f, 0.06f), Gain = 0.8f });
            b.Add(Tone.Noise(0f, 0.7f, Adsr.Held(0.05f, 0.06f), 0.04f, FilterMode.HighPass, 4000f));
        });

        r[N.AirPump] = new(1.3f, b =>
        {
            // Two strokes, each a rising rush of air with a faint whistle, then a thud 0.42 s in
            // as the pump reaches its stop.
            foreach (float at in new[] { 0f, 0.6f })
            {
                b.Add(Tone.Noise(at, 0.35f, new Adsr(0.05f, 0.1f, 0.6f, 0.1f), 0.6f, FilterMode.BandPass, 500f, 1500f, 2.5f));
                b.Add(new Tone { Start = at + 0.05f, Hold = 0.25f, Freq = 1800f, FreqEnd = 2200f, Env = Adsr.Held(0.05f, 0.05f), Gain = 0.08f });
                b.Add(Thud(at + 0.42f, 140f, 0.06f, 0.4f));
            }
        });

        r[N.FishingRod] = new(1.4f, b =>
        {
            // The cast: hiss and whistle fall together for 0.22 s, before the float plops into the
            // water at 0.38 s.
            b.Add(Tone.Noise(0f, 0.22f, new Adsr(0.02f, 0.15f, 0.3f, 0.05f), 0.6f, FilterMode.BandPass, 2500f, 600f, 2f));
            b.Add(new Tone { Hold = 0.22f, Freq = 2600f, FreqEnd = 1200f, Env = Adsr.Held(0.02f, 0.05f), Gain = 0.1f });
            b.Add(new Tone { Start = 0.38f, Hold = 0.08f, Freq = 400f, FreqEnd = 1200f, SweepTime = 0.03f, Env = Adsr.Hit(0.08f), Gain = 0.6f });
            b.Add(Tone.Noise(0.38f, 0.06f, Adsr.Hit(0.06f), 0.3f, FilterMode.LowPass, 800f));
            float at = 0.6f, gap = 0.06f;
            // The gap shrinks by 4% a tick, so the reel speeds up. The time limit ends the loop
            // first: 17 ticks sound, the last near 1.32 s, and the 18th would fall just past 1.35
            // s.
            for (int i = 0; i < 18 && at < 1.35f; i++, at += gap, gap *= 0.96f)
                b.Add(Tick(at, 3000f, 0.008f, 0.5f, 6f, 40 + i)); // the reel's ratchet
        });

        r[N.EggCrack] = new(0.35f, b =>
        {
            // Two tiny bursts of six grains, 0.12 s apart, with the second slightly lower and
            // softer.
            Grains(b, 0f, 0.025f, 6, 3500f, 800f, 0.003f, 0.9f, 101);
            Grains(b, 0.12f, 0.025f, 6, 3000f, 800f, 0.003f, 0.8f, 103);
            b.Add(new Tone { Hold = 0.01f, Freq = 2500f, Env = Adsr.Hit(0.01f), Gain = 0.3f });
        });

        r[N.EggBroken] = new(0.7f, b =>
        {
            Grains(b, 0f, 0.04f, 12, 3000f, 1000f, 0.004f, 0.9f, 107);
            // The splat follows the shell's crunch by 0.12 s; its noise and its tone both fall in
            // pitch, and three bubbles finish it.
            b.Add(Tone.Noise(0.12f, 0.25f, Adsr.Hit(0.25f, 0.003f), 0.6f, FilterMode.LowPass, 1200f, 300f));
            b.Add(new Tone { Start = 0.12f, Hold = 0.15f, Freq = 300f, FreqEnd = 120f, Env = Adsr.Hit(0.15f), Gain = 0.5f });
            Bubbles(b, 0.4f, 0.2f, 3, 600f, 900f, 0.25f, 109);
        });

        r[N.WallBell] = new(1.6f, b =>
        {
            // Ding-dong.
            b.Add(Bell(0f, 659f, 1f, 0.6f, 2f, 1f)).Add(Bell(0.5f, 523f, 1.05f, 0.6f, 2f, 1f));
        });

        r[N.PhotoClick] = new(0.5f, b =>
        {
            // Two shutter clicks 0.07 s apart, then from 0.15 s a buzzing motor winds on the film.
            b.Add(Tick(0f, 4000f, 0.015f, 0.9f, 3f)).Add(Thud(0f, 600f, 0.03f, 0.3f));
            b.Add(Tick(0.07f, 2500f, 0.02f, 0.7f, 3f, 9));
            b.Add(new Tone { Start = 0.15f, Hold = 0.3f, Wave = Wave.Square, Freq = 90f, Filter = FilterMode.LowPass, Cutoff = 1500f,
                Env = Adsr.Held(0.02f, 0.05f), TremoloHz = 30f, TremoloDepth = 0.6f, Gain = 0.15f });
        });

        r[N.CashMachineButton] = new(0.15f, b =>
        {
            // A keypad tone (two sines, like a phone key).
            b.Add(new Tone { Hold = 0.1f, Freq = 770f, Env = Adsr.Held(0.003f, 0.02f), Gain = 0.4f });
            b.Add(new Tone { Hold = 0.1f, Freq = 1336f, Env = Adsr.Held(0.003f, 0.02f), Gain = 0.4f });
        });

        r[N.Machine] = new(1.2f, b =>
        {
            var run = new Adsr(0.08f, 0f, 1f, 0.15f);
            b.Add(new Tone { Hold = 0.95f, Wave = Wave.Saw, Freq = 70f, FreqEnd = 85f, Jitter = 0.5f, Filter = FilterMode.LowPass,
                Cutoff = 800f, Env = run, TremoloHz = 12f, TremoloDepth = 0.4f, Gain = 0.5f });
            // Runs at twice the frequency of the saw below it from start to end, so the pair stays
            // an octave apart while speeding up.
            b.Add(new Tone { Hold = 0.95f, Wave = Wave.Square, Freq = 140f, FreqEnd = 170f, Filter = FilterMode.LowPass, Cutoff = 800f, Env = run, Gain = 0.2f });
            b.Add(new Tone { Hold = 0.95f, Freq = 600f, FreqEnd = 800f, Env = run, Gain = 0.06f });
        });

        r[N.NoCash] = new(0.7f, b =>
        {
            // Holds only what the two notes have in common; Hold and pitch are filled in by the
            // copies. Both notes sag, and the second is lower and wobbles.
            var wah = new Tone { Wave = Wave.Square, Filter = FilterMode.LowPass, Cutoff = 900f, Env = Adsr.Held(0.02f, 0.08f), Gain = 0.5f };
            b.Add(wah with { Hold = 0.25f, Freq = 392f, FreqEnd = 370f });
            b.Add(wah with { Start = 0.32f, Hold = 0.3f, Freq = 330f, FreqEnd = 294f, VibratoHz = 6f, VibratoSemitones = 0.3f });
        });

        r[N.NoCashAvailable] = new(0.8f, b =>
        {
            foreach (float at in new[] { 0f, 0.25f, 0.5f })
            {
                var buzz = new Tone { Start = at, Hold = 0.16f, Wave = Wave.Saw, Freq = 140f, Filter = FilterMode.LowPass, Cutoff = 1500f,
                    Env = Adsr.Held(0.005f, 0.02f), Gain = 0.35f };
                // Two saws 7 Hz apart beat against each other, which makes the buzz harsher than
                // one alone.
                b.Add(buzz).Add(buzz with { Freq = 147f });
            }
        });

        r[N.TakeYourCash] = new(1.5f, b =>
        {
            // Notes whirring out of the slot, then the till's ka-ching.
            b.Add(Tone.Noise(0f, 0.6f, Adsr.Held(0.02f, 0.05f), 0.5f, FilterMode.BandPass, 2500f, q: 1.5f) with { TremoloHz = 35f, TremoloDepth = 1f });
            b.Add(new Tone { Hold = 0.6f, Wave = Wave.Saw, Freq = 100f, Filter = FilterMode.LowPass, Cutoff = 500f, Env = Adsr.Held(0.02f, 0.05f), Gain = 0.15f });
            b.Add(Tick(0.72f, 2000f, 0.02f, 0.7f, 2f));
            // The two bells are only 0.04 s apart, so they merge into one "ching" right after the
            // drawer's click.
            b.Add(Bell(0.75f, 2093f, 0.7f, 0.5f, 3.5f, 2f)).Add(Bell(0.79f, 2637f, 0.6f, 0.4f, 3.5f, 2f));
        });

        r[N.OvenMachine] = new(2.4f, b =>
        {
            // The oven hums and its timer ticks, then it dings.
            var run = new Adsr(0.1f, 0f, 1f, 0.1f);
            b.Add(new Tone { Hold = 1.6f, Freq = 100f, Env = run, Gain = 0.2f }).Add(new Tone { Hold = 1.6f, Freq = 200f, Env = run, Gain = 0.1f });
            b.Add(Tone.Noise(0f, 1.6f, run, 0.15f, FilterMode.LowPass, 700f));
            // Seven ticks at quarter seconds, the last at 1.5 s, so they stop before the hum does.
            for (int i = 0; i < 7; i++) b.Add(Tick(i * 0.25f, 3500f, 0.008f, 0.5f, 6f, 50 + i));
            // Rings at 1.7 s, when the hum's 1.6 s hold and 0.1 s release are over, and its 0.7 s
            // fills the recipe's length exactly.
            b.Add(Bell(1.7f, 1760f, 0.7f, 0.6f));
        });

        r[N.OvenButton] = new(0.35f, b =>
        {
            // Ticks at 0, 0.06 and 0.12 s; the beep follows at 0.18 s, keeping the same beat.
            for (int i = 0; i < 3; i++) b.Add(Tick(i * 0.06f, 2000f, 0.01f, 0.7f, 5f, 60 + i));
            b.Add(new Tone { Start = 0.18f, Hold = 0.1f, Wave = Wave.Square, Freq = 1500f, Filter = FilterMode.LowPass, Cutoff = 3000f,
                Env = Adsr.Held(0.003f, 0.02f), Gain = 0.25f });
        });
    }
}
