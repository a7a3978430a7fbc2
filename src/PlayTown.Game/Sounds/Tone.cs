namespace PlayTown.Game.Sounds;

public enum Wave { Sine, Square, Triangle, Saw, Noise }

public enum FilterMode { None, LowPass, HighPass, BandPass }

/// <summary>
/// Attack, decay, sustain, release. The note is held for a tone's <see cref="Tone.Hold"/> seconds,
/// then released. Decay and release fall along a square curve, which sounds natural and still
/// reaches exactly zero, so every tone has a known end.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, falls to nothing over <paramref name="decay"/> seconds.</summary>
    public static Adsr Hit(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.005f);

    /// <summary>An organ-like note that stays at full level while held.</summary>
    public static Adsr Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);

    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        float r = 1f - (t - hold) / Release;
        return r <= 0f ? 0f : HeldLevel(hold) * r * r;
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            float x = 1f - t / Decay;
            return Sustain + (1f - Sustain) * x * x;
        }
        return Sustain;
    }
}

/// <summary>
/// One sound event: an oscillator with a pitch sweep, vibrato, tremolo, an optional FM modulator
/// (for bells and metal), an optional resonant filter with its own sweep and wobble, and an
/// envelope. Recipes build tones with object initialisers and vary them with <c>with</c>.
/// </summary>
public sealed record Tone
{
    public float Start { get; init; }
    /// <summary>Seconds before the release starts.</summary>
    public float Hold { get; init; } = 0.2f;
    public Wave Wave { get; init; } = Wave.Sine;
    /// <summary>Hz. For noise: 0 is white noise, above 0 a sample-and-hold rate (grittier).</summary>
    public float Freq { get; init; } = 440f;
    /// <summary>Target of the pitch sweep; 0 means no sweep.</summary>
    public float FreqEnd { get; init; }
    /// <summary>Seconds the sweep takes; 0 means over <see cref="Hold"/>.</summary>
    public float SweepTime { get; init; }
    public bool LinearSweep { get; init; }
    public Adsr Env { get; init; } = Adsr.Hit(0.2f);
    public float Gain { get; init; } = 0.5f;
    /// <summary>Square wave pulse width, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;
    public float VibratoHz { get; init; }
    public float VibratoSemitones { get; init; }
    /// <summary>Vibrato depth at the end of the tone, as a share of the start (1 = constant).</summary>
    public float VibratoFade { get; init; } = 1f;
    public float TremoloHz { get; init; }
    /// <summary>0..1: how far the tremolo dips the level.</summary>
    public float TremoloDepth { get; init; }
    /// <summary>FM modulator frequency as a multiple of the pitch (sine tones only); 0 = off.</summary>
    public float FmRatio { get; init; }
    public float FmIndex { get; init; }
    /// <summary>Seconds for the FM index to fall to a third; 0 keeps it constant.</summary>
    public float FmDecay { get; init; }
    public FilterMode Filter { get; init; }
    public float Cutoff { get; init; } = 1000f;
    /// <summary>Target of the cutoff sweep; 0 means none.</summary>
    public float CutoffEnd { get; init; }
    /// <summary>Seconds the cutoff sweep takes; 0 means over <see cref="Hold"/>.</summary>
    public float CutoffTime { get; init; }
    public float CutoffLfoHz { get; init; }
    public float CutoffLfoOctaves { get; init; }
    /// <summary>Filter Q; around 0.7 is plain, 5 and more rings.</summary>
    public float Resonance { get; init; } = 0.707f;
    /// <summary>Seed of the noise (and of random jitter), so every render is the same.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Random pitch wander in semitones (creaks, growls, voices).</summary>
    public float Jitter { get; init; }

    public float Length => Hold + Env.Release;

    public Tone At(float start) => this with { Start = start };

    public static Tone Noise(float start, float hold, Adsr env, float gain, FilterMode filter = FilterMode.None,
        float cutoff = 1000f, float cutoffEnd = 0f, float q = 0.707f, int seed = 1) => new()
    {
        Start = start, Hold = hold, Wave = Wave.Noise, Freq = 0f, Env = env, Gain = gain,
        Filter = filter, Cutoff = cutoff, CutoffEnd = cutoffEnd, Resonance = q, Seed = seed,
    };
}

public static class Pitch
{
    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Frequency of a note name such as "C4", "F#5" or "Bb3" (C4 is middle C).</summary>
    public static float Hz(string name)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
            throw new FormatException($"not a note name: '{name}'");
        int semis = Steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
            semis += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), out int octave))
            throw new FormatException($"not a note name: '{name}'");
        return Midi((octave + 1) * 12 + semis);
    }

    public static float Semitones(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
