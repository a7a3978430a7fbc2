namespace PlayTown.Game.Sounds;

/// <summary>Vowel formants (Hz) of a small child's voice.</summary>
public readonly record struct Formants(float F1, float F2, float F3)
{
    public static readonly Formants A = new(1000f, 1500f, 3200f);
    public static readonly Formants E = new(650f, 2500f, 3400f);
    public static readonly Formants I = new(380f, 2900f, 3700f);
    public static readonly Formants O = new(620f, 1050f, 3000f);
    public static readonly Formants U = new(420f, 950f, 2800f);
    public static readonly Formants Uh = new(780f, 1350f, 3100f);
}

/// <summary>Building blocks shared by the recipes: hits, ticks, bells, grains, bubbles, voices.</summary>
public static class Fx
{
    /// <summary>A soft low thump whose pitch drops quickly.</summary>
    public static Tone Thud(float start, float freq = 120f, float decay = 0.15f, float gain = 0.8f) => new()
    {
        Start = start, Hold = decay, Freq = freq * 1.8f, FreqEnd = freq, SweepTime = 0.03f,
        Env = Adsr.Hit(decay), Gain = gain,
    };

    /// <summary>A very short band of noise: clicks, taps, ratchets, claws.</summary>
    public static Tone Tick(float start, float centre = 3000f, float decay = 0.015f, float gain = 0.8f, float q = 4f, int seed = 7) =>
        Tone.Noise(start, decay, Adsr.Hit(decay, 0.0005f), gain, FilterMode.BandPass, centre, q: q, seed: seed);

    /// <summary>A struck bell: FM sine with a bright attack that mellows.</summary>
    public static Tone Bell(float start, float freq, float decay = 0.8f, float gain = 0.5f, float ratio = 3.5f, float index = 1.5f) => new()
    {
        Start = start, Hold = decay, Freq = freq, FmRatio = ratio, FmIndex = index, FmDecay = decay * 0.3f,
        Env = Adsr.Hit(decay, 0.001f), Gain = gain,
    };

    /// <summary>A swell of band-passed noise sweeping between two centres.</summary>
    public static Tone Whoosh(float start, float hold, float from, float to, float gain = 0.5f, float q = 1.2f, int seed = 3) =>
        Tone.Noise(start, hold, new Adsr(hold * 0.4f, hold * 0.3f, 0.6f, hold * 0.3f), gain, FilterMode.BandPass, from, to, q, seed);

    /// <summary>Many tiny noise grains at random moments: crunching, sand, rattles, crackle.</summary>
    public static void Grains(SynthBuffer b, float start, float duration, int count, float centre, float spread,
        float grainSeconds, float gain, int seed, float centreEnd = 0f, float q = 3f)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rnd.NextDouble();
            float c = (centreEnd > 0f ? centre + (centreEnd - centre) * x : centre) + spread * (float)(rnd.NextDouble() * 2 - 1);
            float len = grainSeconds * (0.5f + (float)rnd.NextDouble());
            b.Add(Tick(start + x * duration, MathF.Max(200f, c), len, gain * (0.4f + 0.6f * (float)rnd.NextDouble()), q, seed + i));
        }
    }

    /// <summary>Bubbles: little sine blips that rise in pitch.</summary>
    public static void Bubbles(SynthBuffer b, float start, float duration, int count, float low, float high, float gain, int seed,
        float rise = 1.8f, float decay = 0.04f)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float f = low + (high - low) * (float)rnd.NextDouble();
            b.Add(new Tone
            {
                Start = start + duration * (float)rnd.NextDouble(), Hold = decay, Freq = f, FreqEnd = f * rise,
                SweepTime = decay * 0.7f, Env = Adsr.Hit(decay, 0.001f), Gain = gain * (0.5f + 0.5f * (float)rnd.NextDouble()),
            });
        }
    }

    /// <summary>
    /// A voiced syllable: a buzzy source through three formant filters (gliding from one vowel to
    /// another) with a little breath. Used for babies, laughs, grunts and the robot.
    /// </summary>
    public static void Vowel(SynthBuffer b, float start, float hold, float f0, float f0End, Formants from, Formants? to = null,
        Adsr? env = null, float gain = 0.6f, float vibratoHz = 5.5f, float vibratoSemitones = 0.3f, float breath = 0.08f,
        float glide = 0f, Wave source = Wave.Saw, float jitter = 0.15f, float tremoloHz = 0f, float tremoloDepth = 0f, int seed = 11)
    {
        var target = to ?? from;
        var e = env ?? new Adsr(0.03f, 0.05f, 0.8f, 0.08f);
        var src = new Tone
        {
            Start = start, Hold = hold, Wave = source, Duty = 0.3f, Freq = f0, FreqEnd = f0End, LinearSweep = true,
            Env = e, VibratoHz = vibratoHz, VibratoSemitones = vibratoSemitones, Jitter = jitter,
            TremoloHz = tremoloHz, TremoloDepth = tremoloDepth, Filter = FilterMode.BandPass, CutoffTime = glide, Seed = seed,
        };
        b.Add(src with { Cutoff = from.F1, CutoffEnd = target.F1, Resonance = 5f, Gain = gain });
        b.Add(src with { Cutoff = from.F2, CutoffEnd = target.F2, Resonance = 8f, Gain = gain * 0.55f });
        b.Add(src with { Cutoff = from.F3, CutoffEnd = target.F3, Resonance = 10f, Gain = gain * 0.25f });
        if (breath > 0f)
            b.Add(Tone.Noise(start, hold, e, gain * breath, FilterMode.BandPass, from.F2, target.F2, 2f, seed + 1));
    }

    /// <summary>The breathy "h" in front of a laugh syllable.</summary>
    public static Tone Breath(float start, float gain = 0.25f, int seed = 5) =>
        Tone.Noise(start, 0.035f, Adsr.Hit(0.035f, 0.004f), gain, FilterMode.BandPass, 2200f, q: 1f, seed: seed);

    /// <summary>Soft kick drum.</summary>
    public static readonly Tone Kick = new()
    {
        Hold = 0.16f, Freq = 160f, FreqEnd = 48f, SweepTime = 0.08f, Env = Adsr.Hit(0.16f), Gain = 0.55f,
    };

    /// <summary>Light snare: a noise snap over a short tone.</summary>
    public static readonly Tone Snare = Tone.Noise(0f, 0.12f, Adsr.Hit(0.12f, 0.001f), 0.25f, FilterMode.BandPass, 2200f, q: 0.8f, seed: 17);

    public static readonly Tone SnareBody = new() { Hold = 0.06f, Freq = 220f, FreqEnd = 160f, Env = Adsr.Hit(0.06f), Gain = 0.15f };

    public static readonly Tone HiHat = Tone.Noise(0f, 0.04f, Adsr.Hit(0.04f, 0.0005f), 0.12f, FilterMode.HighPass, 7000f, seed: 23);

    public static readonly Tone Shaker = Tone.Noise(0f, 0.07f, new Adsr(0.02f, 0.05f, 0f, 0.01f), 0.07f, FilterMode.BandPass, 6000f, q: 1.5f, seed: 29);
}
