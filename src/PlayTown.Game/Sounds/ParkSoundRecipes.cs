using static PlayTown.Game.Sounds.Fx;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game.Sounds;

/// <summary>Sounds of the amusement park's own machines: the trampoline's boing and the strength tester's rising gauge.</summary>
internal static class ParkSoundRecipes
{
    public static void AddTo(IDictionary<string, Recipe> r)
    {
        // A springy boing: a low tone that bends up and wobbles.
        r[N.Boing] = new(0.6f, b =>
        {
            b.Add(new Tone { Hold = 0.45f, Freq = 110f, FreqEnd = 330f, SweepTime = 0.18f, Env = Adsr.Hit(0.45f, 0.005f),
                VibratoHz = 14f, VibratoSemitones = 0.8f, Gain = 0.7f });
            b.Add(Thud(0f, 90f, 0.1f, 0.4f));
        });

        // The gauge shoots up: a bright rising sweep and a little bell at the top.
        r[N.GaugeRise] = new(1.2f, b =>
        {
            b.Add(new Tone { Hold = 0.9f, Wave = Wave.Square, Freq = 220f, FreqEnd = 880f, SweepTime = 0.9f, Filter = FilterMode.LowPass,
                Cutoff = 2200f, Env = Adsr.Held(0.02f, 0.1f), Gain = 0.25f });
            b.Add(Bell(0.9f, 1320f, 0.3f, 0.35f));
        });
    }
}
