using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>Sounds of the outdoor places' own objects: the butterfly, the ice, the surf and the ski lift.</summary>
internal static class OutdoorSoundRecipes
{
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        // Soft quick wing beats that slow down a little.
        r[N.ButterflyFlutter] = new(1.2f, b =>
        {
            for (int i = 0; i < 9; i++)
            {
                float at = i * (0.09f + i * 0.006f);
                b.Add(Tone.Noise(at, 0.05f, Adsr.Hit(0.05f, 0.003f), 0.35f, FilterMode.BandPass, 1800f + 80f * i, q: 1.4f, seed: 300 + i));
            }
            b.Add(new Tone { Hold = 0.9f, Wave = Wave.Triangle, Freq = 1300f, FreqEnd = 1700f, Env = Adsr.Held(0.1f, 0.3f), TremoloHz = 11f,
                TremoloDepth = 0.9f, Gain = 0.12f });
        });

        // A bright crack with little ice chips tinkling after it.
        r[N.IceCrack] = new(0.9f, b =>
        {
            b.Add(Tone.Noise(0f, 0.08f, Adsr.Hit(0.08f, 0.001f), 0.7f, FilterMode.HighPass, 2500f, seed: 311));
            b.Add(Thud(0f, 180f, 0.1f, 0.5f));
            var rnd = new Random(313);
            for (int i = 0; i < 8; i++)
                b.Add(Bell(0.06f + 0.5f * (float)rnd.NextDouble(), 2500f + 2500f * (float)rnd.NextDouble(), 0.15f, 0.18f, 5f, 0.6f));
        });

        // Waves rolling in and washing out, for a looping source.
        r[N.SeaWaves] = new(3f, b =>
            b.Add(Tone.Noise(0f, b.Seconds, Adsr.Held(0f, 0f), 0.45f, FilterMode.LowPass, 900f) with { TremoloHz = 0.667f, TremoloDepth = 0.8f,
                CutoffLfoHz = 0.667f, CutoffLfoOctaves = 1f }), LoopKind.Fold);

        // The lift's humming motor with the squeak of a wheel now and then, for a looping source.
        r[N.SkiLift] = new(2f, b =>
        {
            b.Add(new Tone { Hold = b.Seconds, Wave = Wave.Saw, Freq = 80f, Filter = FilterMode.LowPass, Cutoff = 500f, Env = Adsr.Held(0f, 0f),
                TremoloHz = 4f, TremoloDepth = 0.3f, Gain = 0.4f });
            b.Add(new Tone { Start = 0.6f, Hold = 0.15f, Wave = Wave.Triangle, Freq = 1500f, FreqEnd = 1300f, Env = Adsr.Hit(0.15f), Gain = 0.15f });
        }, LoopKind.Fold);
    }
}
