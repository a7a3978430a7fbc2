using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>
/// The arcade games' own sounds: the 3-2-1 beeps and the start whistle, the time-up tune, a germ
/// caught, a fruit in the basket, the bomb's bump, the ball through the net, the mouse's squeak,
/// the kind "not now" of the extra-time button and the soft "uh-oh" when no video can be shown.
/// </summary>
internal static class ArcadeSoundRecipes
{
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        r[N.CountBeep] = new(0.3f, b =>
            b.Add(new Tone { Hold = 0.16f, Wave = Wave.Square, Freq = 660f, Filter = FilterMode.LowPass, Cutoff = 2200f, Env = Adsr.Held(0.005f, 0.08f), Gain = 0.35f }));

        r[N.StartWhistle] = new(0.6f, b =>
            b.Add(new Tone { Hold = 0.45f, Freq = 1320f, FreqEnd = 1760f, SweepTime = 0.1f, Env = Adsr.Held(0.01f, 0.1f), VibratoHz = 18f, VibratoSemitones = 0.5f, Gain = 0.4f }));

        r[N.TimeUp] = new(1.6f, b =>
        {
            var pipe = new Tone { Wave = Wave.Triangle, Env = new Adsr(0.01f, 0.1f, 0.7f, 0.08f), Gain = 0.45f };
            b.Play("E5:1 C5:1 G4:1 C5+E5:3", 260f, pipe, gate: 0.85f);
        });

        r[N.GermCatch] = new(0.35f, b =>
        {
            b.Add(new Tone { Hold = 0.12f, Freq = 300f, FreqEnd = 1100f, SweepTime = 0.1f, Env = Adsr.Hit(0.14f, 0.003f), Gain = 0.55f });
            Bubbles(b, 0.04f, 0.2f, 4, 700f, 1400f, 0.2f, 301);
        });

        r[N.FruitCatch] = new(0.35f, b =>
        {
            b.Add(Bell(0f, 1318f, 0.25f, 0.35f, 2f, 0.8f)).Add(Bell(0.07f, 1760f, 0.25f, 0.3f, 2f, 0.8f));
            b.Add(Thud(0f, 180f, 0.08f, 0.4f));
        });

        r[N.BombBump] = new(0.7f, b =>
        {
            b.Add(Thud(0f, 90f, 0.35f, 0.9f));
            b.Add(Tone.Noise(0f, 0.4f, Adsr.Hit(0.4f, 0.003f), 0.5f, FilterMode.LowPass, 900f));
            b.Add(new Tone { Start = 0.05f, Hold = 0.3f, Wave = Wave.Square, Freq = 220f, FreqEnd = 110f, SweepTime = 0.3f, Filter = FilterMode.LowPass, Cutoff = 900f, Env = Adsr.Hit(0.3f), Gain = 0.2f });
        });

        r[N.Swish] = new(0.6f, b =>
        {
            b.Add(Whoosh(0f, 0.3f, 2500f, 5000f, 0.45f));
            b.Add(Bell(0.2f, 2093f, 0.3f, 0.2f, 3f, 0.6f));
        });

        r[N.MouseSqueak] = new(0.4f, b =>
        {
            b.Add(new Tone { Hold = 0.1f, Freq = 2200f, FreqEnd = 2900f, SweepTime = 0.08f, Env = Adsr.Hit(0.12f, 0.004f), Gain = 0.35f });
            b.Add(new Tone { Start = 0.15f, Hold = 0.12f, Freq = 2600f, FreqEnd = 2000f, SweepTime = 0.1f, Env = Adsr.Hit(0.14f, 0.004f), Gain = 0.35f });
        });

        r[N.NotNow] = new(0.8f, b =>
        {
            var soft = new Tone { Wave = Wave.Triangle, Env = new Adsr(0.01f, 0.05f, 0.6f, 0.06f), Gain = 0.4f };
            b.Play("E4:1 C4:2", 260f, soft, gate: 0.8f);
        });

        // "Uh-oh": a higher "uh", then an "oh" sliding down, soft and kind, not a buzzer.
        r[N.NoVideo] = new(0.9f, b =>
        {
            var env = new Adsr(0.02f, 0.06f, 0.75f, 0.1f);
            Vowel(b, 0f, 0.16f, 440f, 420f, Formants.Uh, env: env, gain: 0.5f, vibratoSemitones: 0.1f);
            Vowel(b, 0.26f, 0.36f, 370f, 250f, Formants.O, Formants.U, env, gain: 0.5f, glide: 0.3f);
            b.Add(new Tone { Start = 0.26f, Hold = 0.36f, Wave = Wave.Triangle, Freq = 370f, FreqEnd = 247f, SweepTime = 0.36f,
                Env = env, Gain = 0.12f });
        });
    }
}
