/*
 * Renders tones as float samples and sums them into one mono array. Callers Add tones, may then
 * call Echo on the mix, and end with either Finish, which works on the buffer's own array, or
 * FoldLoop, which returns a new, shorter one. These methods share Samples, so order matters: an
 * echo repeats only what was mixed before it, and the level is set by Normalise at the end. For
 * each sample, Add runs the oscillator, the filter and then the envelope with tremolo.
 */
namespace PlayTown.Game.Sounds;

/// <summary>
/// A mono mixing buffer that tones are rendered into. A looping buffer wraps whatever runs past
/// its end round to the start, so a music track joins itself without a seam.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds, int rate = SoundBank.SampleRate, bool loop = false)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        Rate = rate;
        Loop = loop;
        // Rounds to whole samples but keeps at least one, so Samples is never empty.
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * rate))];
    }

    public int Rate { get; }
    public bool Loop { get; }
    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)Rate;

    public SynthBuffer Add(Tone t)
    {
        int start = (int)MathF.Round(t.Start * Rate);
        int count = (int)MathF.Ceiling(t.Length * Rate);
        int n = Samples.Length;
        // A one-shot tone is cut at the buffer's end; one that starts past it gets a count of zero
        // or less and adds nothing. In a loop the count stays whole, so a long tone may overlap
        // itself.
        if (!Loop) count = Math.Min(count, n - start);
        if (count <= 0) return this;

        float invRate = 1f / Rate;
        float f = t.Freq;
        float sweepSeconds = t.SweepTime > 0f ? t.SweepTime : t.Hold;
        int sweepSamples = Math.Max(1, (int)(sweepSeconds * Rate));
        bool sweep = t.FreqEnd > 0f && t.FreqEnd != t.Freq && t.Freq > 0f;
        // A linear sweep adds a fixed step in Hz, the other multiplies by a fixed ratio, giving
        // equal musical intervals in equal times. From 440 to 880 Hz over 100 samples the step is
        // 4.4 Hz or the 100th root of 2.
        float sweepStep = !sweep ? 0f
            : t.LinearSweep ? (t.FreqEnd - t.Freq) / sweepSamples
            : MathF.Pow(t.FreqEnd / t.Freq, 1f / sweepSamples);

        var filter = new StateVariableFilter(t.Filter, t.Cutoff, t.Resonance, Rate);
        float cutoffSeconds = t.CutoffTime > 0f ? t.CutoffTime : t.Hold;
        bool cutoffMoves = t.Filter != FilterMode.None && ((t.CutoffEnd > 0f && t.CutoffEnd != t.Cutoff) || t.CutoffLfoHz > 0f);
        float cutoffRatio = t.CutoffEnd > 0f ? t.CutoffEnd / t.Cutoff : 1f;

        // The lowest bit is forced on because a xorshift state of zero would stay zero for good.
        uint rng = (uint)(t.Seed * 2654435761u) | 1u;
        // holdPhase starts full so that pitched noise draws its first value on the first sample
        // instead of opening with silence.
        double phase = 0, fmPhase = 0, holdPhase = 1;
        float held = 0f, jitter = 0f, jitterTarget = 0f;
        float twoPi = MathF.PI * 2f;

        for (int i = 0; i < count; i++)
        {
            int idx = start + i;
            // The remainder keeps the sign of a negative index, hence the correction: with n =
            // 100, -5 becomes 95.
            if (Loop) { idx %= n; if (idx < 0) idx += n; }
            else if (idx < 0) continue;

            float time = i * invRate;
            float env = t.Env.Level(time, t.Hold);

            float freq = f;
            if (t.VibratoHz > 0f)
            {
                // Depth moves in a straight line from full to VibratoFade: with a fade of 0.5 it
                // is 0.75 of the start halfway through.
                float depth = t.VibratoSemitones * (1f + (t.VibratoFade - 1f) * MathF.Min(1f, time / t.Length));
                freq *= MathF.Pow(2f, depth * MathF.Sin(twoPi * t.VibratoHz * time) / 12f);
            }
            if (t.Jitter > 0f)
            {
                // A new target is drawn every 256 samples and approached by 1% of the gap per
                // sample, about 92% of the way before the next draw, so the pitch wanders without
                // jumps.
                if ((i & 255) == 0) jitterTarget = NextSigned(ref rng) * t.Jitter;
                jitter += (jitterTarget - jitter) * 0.01f;
                freq *= MathF.Pow(2f, jitter / 12f);
            }
            float dt = freq * invRate;

            float s;
            switch (t.Wave)
            {
                case Wave.Sine:
                    float fm = 0f;
                    if (t.FmRatio > 0f)
                    {
                        float index = t.FmDecay > 0f ? t.FmIndex * MathF.Exp(-time / t.FmDecay) : t.FmIndex;
                        fm = index * MathF.Sin((float)(twoPi * fmPhase));
                        fmPhase += dt * t.FmRatio;
                        fmPhase -= Math.Floor(fmPhase);
                    }
                    s = MathF.Sin((float)(twoPi * phase) + fm);
                    break;
                case Wave.Square:
                    // The wave jumps up at phase 0 and down at Duty, so each edge gets its own
                    // correction. The second phase is shifted to put the falling edge at 0; adding
                    // 1 keeps it positive for the remainder.
                    s = (phase < t.Duty ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep((phase - t.Duty + 1.0) % 1.0, dt);
                    break;
                case Wave.Triangle:
                    // Starts at 0 and rises like the sine: phase 0.25 gives 1, phase 0.75 gives
                    // -1. It has no jump, so it needs no PolyBlep.
                    s = 4f * MathF.Abs((float)((phase + 0.75) % 1.0) - 0.5f) - 1f;
                    break;
                case Wave.Saw:
                    s = (float)(2.0 * phase - 1.0) - PolyBlep(phase, dt);
                    break;
                default:
                    if (t.Freq <= 0f) s = NextSigned(ref rng);
                    else
                    {
                        holdPhase += dt;
                        // Each value is held until the phase passes 1: a dt of 0.25 holds it for
                        // four samples.
                        if (holdPhase >= 1) { holdPhase -= Math.Floor(holdPhase); held = NextSigned(ref rng); }
                        s = held;
                    }
                    break;
            }
            // Summing the current step, rather than computing phase from time, keeps the wave
            // continuous while the pitch moves.
            phase += dt;
            phase -= Math.Floor(phase);

            if (t.Filter != FilterMode.None)
            {
                // Updating on every eighth sample saves the costly power and tangent calls on the
                // others.
                if (cutoffMoves && (i & 7) == 0)
                {
                    float x = MathF.Min(1f, time / cutoffSeconds);
                    // The cutoff moves by equal ratios: from 1000 to 4000 Hz it is at 2000
                    // halfway.
                    float c = t.Cutoff * MathF.Pow(cutoffRatio, x);
                    if (t.CutoffLfoHz > 0f)
                        c *= MathF.Pow(2f, t.CutoffLfoOctaves * MathF.Sin(twoPi * t.CutoffLfoHz * time));
                    filter.SetCutoff(c);
                }
                s = filter.Process(s);
            }

            float amp = env * t.Gain;
            // The cosine starts at 1, so the tone begins undipped; a depth of 0.4 lowers it to 0.6
            // at most.
            if (t.TremoloDepth > 0f)
                amp *= 1f - t.TremoloDepth * 0.5f * (1f - MathF.Cos(twoPi * t.TremoloHz * time));
            if (sweep)
            {
                // Once the sweep is over the exact target is used, which drops any rounding error
                // built up by the steps.
                if (i < sweepSamples) f = t.LinearSweep ? f + sweepStep : f * sweepStep;
                else f = t.FreqEnd;
            }
            Samples[idx] += s * amp;
        }
        return this;
    }

    public SynthBuffer Add(IEnumerable<Tone> tones)
    {
        foreach (var t in tones) Add(t);
        return this;
    }

    /// <summary>Feedback echo; in a looping buffer the echoes wrap round as well.</summary>
    public SynthBuffer Echo(float delaySeconds, float feedback, int repeats = 3)
    {
        int d = Math.Max(1, (int)(delaySeconds * Rate));
        // Echoes read from this copy; reading Samples would pick up echoes already added and
        // repeat them again.
        var dry = (float[])Samples.Clone();
        float g = feedback;
        // The gain shrinks with each repeat: feedback 0.5 gives 0.5, 0.25, 0.125.
        for (int r = 1; r <= repeats; r++, g *= feedback)
        {
            int off = d * r;
            for (int i = 0; i < dry.Length; i++)
            {
                int j = i + off;
                if (Loop) j %= dry.Length;
                else if (j >= dry.Length) break;
                Samples[j] += dry[i] * g;
            }
        }
        return this;
    }

    /// <summary>
    /// Scales the loudest sample to <paramref name="peak"/>. One-shot sounds get a few milliseconds
    /// of fade at both ends, so even a recipe that starts or stops abruptly never clicks.
    /// </summary>
    public float[] Finish(float peak = 0.8f)
    {
        Normalise(Samples, peak);
        if (!Loop)
        {
            // The fades last 2 ms and 10 ms, each limited to half the buffer so that they cannot
            // overlap in a very short sound.
            int fadeIn = Math.Min(Samples.Length / 2, Rate / 500);
            int fadeOut = Math.Min(Samples.Length / 2, Rate / 100);
            for (int i = 0; i < fadeIn; i++) Samples[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++) Samples[Samples.Length - 1 - i] *= i / (float)fadeOut;
        }
        return Samples;
    }

    /// <summary>
    /// Turns a render that runs <paramref name="overlapSamples"/> past the loop length into a
    /// seamless loop: the overrun is cross-faded into the start. The fade keeps the level steady
    /// whether the two parts are alike (a steady tone) or unrelated (noise): the weights are
    /// corrected by how much the overrun and the start resemble each other.
    /// </summary>
    public float[] FoldLoop(int overlapSamples, float peak = 0.8f)
    {
        // Needs at least two samples: with one, the upper limit is 0 and Math.Clamp throws.
        int overlap = Math.Clamp(overlapSamples, 1, Samples.Length / 2);
        // With 1000 samples and an overlap of 100 the loop is 900 long. Its start is mostly sample
        // 900, the natural successor of sample 899, which closes the seam.
        int length = Samples.Length - overlap;
        var result = new float[length];
        Array.Copy(Samples, result, length);

        double ht = 0, hh = 0, tt = 0;
        for (int i = 0; i < overlap; i++)
        {
            float h = Samples[i], t = Samples[length + i];
            ht += h * t; hh += h * h; tt += t * t;
        }
        // Strongly opposed parts cannot be faded without a dip; clamp so the weights stay sane.
        float rho = hh > 0 && tt > 0 ? (float)Math.Clamp(ht / Math.Sqrt(hh * tt), -0.5, 1.0) : 0f;
        for (int i = 0; i < overlap; i++)
        {
            float x = (i + 0.5f) / overlap; // 0: all overrun, 1: all start
            // For identical parts (rho 1) this is 1 throughout; for unrelated ones (rho 0) it is
            // 0.707 at the middle, making up for the power lost there. With rho at least -0.5 it
            // never falls below 0.5, so the division holds.
            float norm = MathF.Sqrt(x * x + (1f - x) * (1f - x) + 2f * rho * x * (1f - x));
            result[i] = (Samples[i] * x + Samples[length + i] * (1f - x)) / norm;
        }
        Normalise(result, peak);
        return result;
    }

    public static void Normalise(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        // A practically silent buffer becomes zeros, as scaling it up would divide by almost
        // nothing.
        float scale = max > 1e-6f ? peak / max : 0f;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>
    /// Rounds off an upward jump from -1 to 1 at phase 0, within one step dt on either side. It
    /// nears 1 just before the jump and is -1 at it, so both sides meet at 0; a downward jump
    /// subtracts it.
    /// </summary>
    private static float PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0f;
        if (t < dt) { t /= dt; return (float)(t + t - t * t - 1.0); }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return (float)(t * t + t + t + 1.0); }
        return 0f;
    }

    internal static float NextSigned(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The top 24 bits fit a float exactly and map to -1 up to just under 1.
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Topology-preserving state-variable filter: stable while its cutoff sweeps.</summary>
    private struct StateVariableFilter
    {
        private readonly FilterMode _mode;
        private readonly float _k, _rate;
        private float _a1, _a2, _a3, _ic1, _ic2;

        public StateVariableFilter(FilterMode mode, float cutoff, float q, int rate)
        {
            _mode = mode;
            _k = 1f / MathF.Max(0.1f, q);
            _rate = rate;
            _ic1 = _ic2 = 0f;
            _a1 = _a2 = _a3 = 0f;
            SetCutoff(cutoff);
        }

        public void SetCutoff(float hz)
        {
            // The tangent grows without bound towards half the sample rate, so the cutoff stops at
            // 0.45 of it. Only coefficients change here; _ic1 and _ic2 carry on, so the cutoff can
            // move mid-tone.
            float g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10f, _rate * 0.45f) / _rate);
            _a1 = 1f / (1f + g * (g + _k));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }

        public float Process(float x)
        {
            float v3 = x - _ic2;
            float v1 = _a1 * _ic1 + _a2 * v3;
            float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
            // The two memories advance only after v1 and v2 are taken from their old values. They
            // live in the struct, so a copy of it would filter separately.
            _ic1 = 2f * v1 - _ic1;
            _ic2 = 2f * v2 - _ic2;
            return _mode switch
            {
                FilterMode.LowPass => v2,
                FilterMode.HighPass => x - _k * v1 - v2,
                _ => _k * v1, // band-pass with unit gain at its centre
            };
        }
    }
}
