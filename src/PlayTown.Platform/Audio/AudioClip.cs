namespace PlayTown.Platform.Audio;

/// <summary>
/// A named piece of sound: mono samples in -1..1 at a sample rate. The samples may be
/// produced lazily (synthesised or decoded on first use) so that building a scene stays cheap;
/// the length is known up front because "is playing" must work without a sound card.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private readonly Func<float[]>? _produce;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        Length = samples.Length / (float)sampleRate;
    }

    public AudioClip(string name, int sampleRate, float lengthSeconds, Func<float[]> produce)
    {
        Name = name;
        SampleRate = sampleRate;
        Length = lengthSeconds;
        _produce = produce;
    }

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    public bool IsLoaded => _samples != null;

    /// <summary>The samples, producing them on first use.</summary>
    public float[] Samples => _samples ??= _produce!();

    /// <summary>Makes sure the samples exist (used by background scene loading).</summary>
    public void Load() => _ = Samples;

    public override string ToString() => Name;
}
