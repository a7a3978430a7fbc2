/*
 * Fills a caller's dictionary with recipes, each pairing a sound name with a length in seconds and
 * a lambda that layers tones into a synth buffer. AddTo only stores the lambdas; the layering
 * happens when one is handed its buffer `b`. Layers come from plain tones, noise and the shared Fx
 * helpers, and their start times count from the beginning of the sound. Random details use fixed
 * seeds, so a recipe adds the same layers each time. Recipes for looping sources also pass a
 * LoopKind, and their timing has to suit the seam.
 */
using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>
/// Sounds that scene objects play on their own audio sources: the drop of a carried item, taps,
/// showers and fires (which loop), the clock, the star bar and the gift box.
/// </summary>
internal static class PropSoundRecipes
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the dictionary is replaced rather
    /// than rejected.
    /// </summary>
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        r[N.Drop] = new(0.25f, b =>
        {
            b.Add(new Tone { Hold = 0.14f, Freq = 240f, FreqEnd = 90f, SweepTime = 0.06f, Env = Adsr.Hit(0.14f), Gain = 0.8f });
            b.Add(Tone.Noise(0f, 0.04f, Adsr.Hit(0.04f), 0.3f, FilterMode.LowPass, 500f));
        });

        // Two hummed notes, the second lower: the "uh-uh" of a shaken head, closed-mouthed and soft.
        r[N.NoThanks] = new(0.55f, b =>
        {
            // Template for both notes; each `with` copies it and sets its own timing and pitch.
            // The first hold ends at 0.16 s and the second note starts at 0.24 s, which leaves
            // room for the 0.06 s release.
            var hum = new Tone { Wave = Wave.Triangle, Filter = FilterMode.LowPass, Cutoff = 1200f, Env = new Adsr(0.03f, 0.05f, 0.8f, 0.06f),
                VibratoHz = 6f, VibratoSemitones = 0.3f, Gain = 0.55f };
            b.Add(hum with { Start = 0f, Hold = 0.16f, Freq = 349f, FreqEnd = 330f, SweepTime = 0.16f });
            b.Add(hum with { Start = 0.24f, Hold = 0.22f, Freq = 294f, FreqEnd = 262f, SweepTime = 0.22f });
        });

        r[N.PickUp] = new(0.2f, b =>
        {
            b.Add(new Tone { Hold = 0.12f, Freq = 500f, FreqEnd = 900f, SweepTime = 0.08f, Env = Adsr.Hit(0.12f, 0.004f), Gain = 0.6f });
            // Exactly twice the pitch of the tone above at both ends of the same sweep, so the two
            // stay an octave apart while rising.
            b.Add(new Tone { Hold = 0.12f, Wave = Wave.Triangle, Freq = 1000f, FreqEnd = 1800f, SweepTime = 0.08f, Env = Adsr.Hit(0.12f, 0.004f), Gain = 0.2f });
        });

        r[N.CarHorn] = new(0.7f, b =>
        {
            // Two honks, each a chord of two pitches, so four tones in all. The short one ends at
            // 0.16 s and the long one runs from 0.25 s to 0.55 s.
            foreach (var (at, hold) in new[] { (0f, 0.16f), (0.25f, 0.3f) })
                foreach (float hz in new[] { 415f, 523f })
                    b.Add(new Tone { Start = at, Hold = hold, Wave = Wave.Square, Freq = hz, Filter = FilterMode.LowPass, Cutoff = 1500f,
                        Env = Adsr.Held(0.01f, 0.04f), Gain = 0.35f });
        });

        r[N.OvenDing] = new(1.2f, b => b.Add(Bell(0f, 1760f, 1.1f, 0.6f)).Add(new Tone { Hold = 0.4f, Freq = 3520f, Env = Adsr.Hit(0.4f), Gain = 0.15f }));

        r[N.Splash] = new(0.8f, b =>
        {
            b.Add(Tone.Noise(0f, 0.5f, Adsr.Hit(0.5f, 0.005f), 0.6f, FilterMode.BandPass, 1500f, 900f, 0.8f));
            b.Add(Thud(0f, 150f, 0.12f, 0.5f));
            // The bubbles start 0.1 s late, after the thud and the loudest part of the noise.
            Bubbles(b, 0.1f, 0.5f, 12, 500f, 1200f, 0.25f, 201);
        });

        r[N.HammerHit] = new(0.4f, b =>
        {
            b.Add(new Tone { Hold = 0.2f, Freq = 900f, FreqEnd = 300f, SweepTime = 0.05f, Env = Adsr.Hit(0.2f), Gain = 0.6f });
            b.Add(new Tone { Hold = 0.1f, Wave = Wave.Triangle, Freq = 600f, Env = Adsr.Hit(0.1f), Gain = 0.4f });
            b.Add(Tick(0f, 1500f, 0.03f, 0.6f, 2f)).Add(Thud(0f, 100f, 0.15f, 0.6f));
        });

        // The two ticks sit half the length apart, at 0.05 s and 0.55 s. Wrapped at 1.0 s, the
        // next one comes at 1.05 s, so the beat stays even; a new length needs the second tick
        // moved too.
        r[N.ClockTick] = new(1.0f, b =>
        {
            b.Add(Tick(0.05f, 4000f, 0.012f, 0.8f, 6f)).Add(new Tone { Start = 0.05f, Hold = 0.02f, Freq = 2000f, Env = Adsr.Hit(0.02f), Gain = 0.3f });
            b.Add(Tick(0.55f, 2500f, 0.012f, 0.8f, 6f, 9)).Add(new Tone { Start = 0.55f, Hold = 0.02f, Freq = 1400f, Env = Adsr.Hit(0.02f), Gain = 0.3f });
        }, LoopKind.Wrap);

        r[N.Swing] = new(1.4f, b =>
        {
            var creak = new Tone { Hold = 0.35f, Wave = Wave.Saw, Jitter = 1f, Filter = FilterMode.BandPass, Cutoff = 1800f, Resonance = 6f,
                Env = new Adsr(0.08f, 0.1f, 0.7f, 0.1f), TremoloHz = 30f, TremoloDepth = 0.5f, Gain = 0.7f };
            b.Add(creak with { Freq = 220f, FreqEnd = 260f }).Add(creak with { Start = 0.7f, Freq = 260f, FreqEnd = 220f, Seed = 5 });
        });

        r[N.Juicer] = new(1.6f, b =>
        {
            // One envelope for motor and noise, so they start and run down together; 1.3 s of hold
            // plus 0.25 s of release ends at 1.55 s, inside the 1.6 s.
            var run = new Adsr(0.1f, 0f, 1f, 0.25f);
            b.Add(new Tone { Hold = 1.3f, Wave = Wave.Saw, Freq = 180f, FreqEnd = 320f, SweepTime = 0.3f, Filter = FilterMode.BandPass,
                Cutoff = 900f, Resonance = 1f, Env = run, TremoloHz = 20f, TremoloDepth = 0.3f, Gain = 0.5f });
            b.Add(Tone.Noise(0f, 1.3f, run, 0.2f, FilterMode.BandPass, 1200f, q: 1f));
            Bubbles(b, 0.2f, 1.1f, 15, 300f, 700f, 0.2f, 211);
        });

        // The 7 Hz tremolo cuts the steady noise into about seven brush strokes over the 1.05 s
        // hold.
        r[N.Toothbrush] = new(1.2f, b =>
            b.Add(Tone.Noise(0f, 1.05f, Adsr.Held(0.05f, 0.1f), 0.5f, FilterMode.BandPass, 3500f, q: 1.5f) with { TremoloHz = 7f, TremoloDepth = 0.9f }));

        r[N.HairDryer] = new(1.6f, b =>
        {
            var run = new Adsr(0.15f, 0f, 1f, 0.2f);
            b.Add(Tone.Noise(0f, 1.3f, run, 0.5f, FilterMode.BandPass, 1000f, q: 0.7f));
            b.Add(new Tone { Hold = 1.3f, Freq = 240f, Env = run, Gain = 0.1f }).Add(new Tone { Hold = 1.3f, Freq = 480f, Env = run, Gain = 0.05f });
        });

        r[N.Moo] = new(1.2f, b =>
            Vowel(b, 0f, 0.85f, 130f, 100f, Formants.U, Formants.O, new Adsr(0.1f, 0.1f, 0.85f, 0.25f), 0.8f,
                vibratoHz: 4f, vibratoSemitones: 0.4f, breath: 0.1f));

        r[N.StarPress] = new(0.35f, b => b.Add(Bell(0f, 1568f, 0.3f, 0.5f, 4f, 0.5f)).Add(Bell(0.06f, 2093f, 0.25f, 0.4f, 4f, 0.5f)));

        r[N.StarSubmit] = new(0.8f, b =>
        {
            b.Add(new Tone { Hold = 0.4f, Wave = Wave.Triangle, Freq = 600f, FreqEnd = 2400f, Env = Adsr.Held(0.02f, 0.05f), Gain = 0.3f });
            // The bells start 0.07 s apart, the first before the sweep's hold ends at 0.4 s. The
            // last rings from 0.49 s to 0.79 s, just within the 0.8 s length.
            foreach (var (at, note) in new[] { (0.35f, "C6"), (0.42f, "E6"), (0.49f, "G6") })
                b.Add(Bell(at, Pitch.Hz(note), 0.3f, 0.35f, 4f, 0.5f));
        });

        r[N.GiftPop] = new(0.7f, b =>
        {
            b.Add(new Tone { Hold = 0.05f, Freq = 1400f, FreqEnd = 200f, SweepTime = 0.03f, Env = Adsr.Hit(0.05f, 0.001f), Gain = 0.8f });
            b.Add(Tone.Noise(0f, 0.05f, Adsr.Hit(0.05f, 0.001f), 0.5f, FilterMode.HighPass, 3000f));
            // Each sparkle draws its start first and its pitch second, so an extra draw would
            // change all the later ones. The latest start is just under 0.6 s, and with 0.08 s of
            // hold it still fits in 0.7 s.
            var rnd = new Random(221);
            for (int i = 0; i < 10; i++)
                b.Add(new Tone { Start = 0.1f + 0.5f * (float)rnd.NextDouble(), Hold = 0.08f, Freq = 2000f + 3000f * (float)rnd.NextDouble(),
                    Env = Adsr.Hit(0.08f), Gain = 0.2f });
        });

        r[N.GiftPress] = new(0.3f, b =>
        {
            b.Add(new Tone { Hold = 0.12f, Wave = Wave.Triangle, Freq = 500f, FreqEnd = 700f, Env = Adsr.Hit(0.12f), Gain = 0.5f });
            b.Add(Thud(0f, 200f, 0.05f, 0.4f)).Add(new Tone { Start = 0.04f, Hold = 0.1f, Freq = 3000f, Env = Adsr.Hit(0.1f), Gain = 0.15f });
        });

        // Textures for looping sources: rendered long and folded, so they run on without a seam.
        r[N.WaterTap] = new(2f, b =>
        {
            // The hold is taken from the buffer, not written as 2, so the noise spans the whole
            // render; zero attack and release keep it from fading at the ends.
            b.Add(Tone.Noise(0f, b.Seconds, Adsr.Held(0f, 0f), 0.4f, FilterMode.LowPass, 2000f));
            Bubbles(b, 0f, b.Seconds, 50, 400f, 1200f, 0.15f, 231);
        }, LoopKind.Fold);

        r[N.Shower] = new(2f, b =>
        {
            b.Add(Tone.Noise(0f, b.Seconds, Adsr.Held(0f, 0f), 0.35f, FilterMode.HighPass, 2500f));
            var rnd = new Random(241);
            for (int i = 0; i < 60; i++)
                b.Add(new Tone { Start = b.Seconds * (float)rnd.NextDouble(), Hold = 0.02f, Freq = 2000f + 2000f * (float)rnd.NextDouble(),
                    Env = Adsr.Hit(0.02f), Gain = 0.1f });
        }, LoopKind.Fold);

        r[N.Fire] = new(2f, b =>
        {
            b.Add(Tone.Noise(0f, b.Seconds, Adsr.Held(0f, 0f), 0.4f, FilterMode.LowPass, 300f) with { CutoffLfoHz = 0.7f, CutoffLfoOctaves = 0.5f });
            // No end centre is given, so the grains stay around 2500 Hz: a spread of 1500 gives
            // 1000 to 4000 Hz, and each lasts 3 to 9 ms.
            Grains(b, 0f, b.Seconds, 40, 2500f, 1500f, 0.006f, 0.6f, 251);
        }, LoopKind.Fold);

        r[N.Engine] = new(1.5f, b =>
        {
            b.Add(new Tone { Hold = b.Seconds, Wave = Wave.Saw, Freq = 56f, // whole cycles in the loop, so the fold cannot cancel Filter = FilterMode.LowPass, Cutoff = 400f, Env = Adsr.Held(0f, 0f),
                TremoloHz = 8f, TremoloDepth = 0.8f, Gain = 0.6f });
            // Same tremolo rate and depth as the tone, so both throb together; 8 Hz makes 12 whole
            // pulses in 1.5 s.
            b.Add(Tone.Noise(0f, b.Seconds, Adsr.Held(0f, 0f), 0.2f, FilterMode.LowPass, 800f) with { TremoloHz = 8f, TremoloDepth = 0.8f });
        }, LoopKind.Fold);
    }
}
