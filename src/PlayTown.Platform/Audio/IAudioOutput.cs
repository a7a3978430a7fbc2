namespace PlayTown.Platform.Audio;

/// <summary>
/// Where voices become sound. The engine decides what plays and for how long (by real time, so
/// "is playing" is the same with or without a sound card); an output only renders it.
/// Every started voice gets exactly one <see cref="Stop"/>, whether it ended, was stopped or its
/// source went away. All calls come from the main loop.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Begins a voice at <see cref="AudioVoice.StartOffset"/> seconds into its clip.</summary>
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    /// <summary>The voice's heard volume (source volume, mute and global volume together) changed.</summary>
    void SetVolume(AudioVoice voice, float volume);
    void SetLooping(AudioVoice voice, bool loop);
}

/// <summary>The default output: silent. Headless runs and tests without a listener use it.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();
    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void SetVolume(AudioVoice voice, float volume) { }
    public void SetLooping(AudioVoice voice, bool loop) { }
}

/// <summary>
/// One sound in flight: a source's clip or one of its one-shots. The engine hands a voice that has
/// ended (after its output's <see cref="IAudioOutput.Stop"/>) to a later sound, under a new
/// <see cref="Id"/>: keep the id, not the voice, to know a sound after it ended.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(long id, AudioClip clip, AudioSource source, bool loop, bool oneShot, float shotVolume, double startedAt, float startOffset)
    {
        Clip = clip;
        Source = source;
        SourceName = "";
        Start(id, clip, source, loop, oneShot, shotVolume, startedAt, startOffset);
    }

    // Every field a sound has, set afresh for each sound the voice carries.
    internal void Start(long id, AudioClip clip, AudioSource source, bool loop, bool oneShot, float shotVolume, double startedAt, float startOffset)
    {
        Id = id;
        Clip = clip;
        Source = source;
        SourceName = source.Object?.Name ?? "";
        Loop = loop;
        IsOneShot = oneShot;
        ShotVolume = shotVolume;
        StartedAt = startedAt;
        StartOffset = startOffset;
        Volume = 0f;
    }

    // Ended and kept for a later sound: it must not keep a left scene's source or a clip alive.
    internal void Retire()
    {
        Source = null!;
        Clip = null!;
        SourceName = "";
    }

    public long Id { get; private set; }
    public AudioClip Clip { get; private set; }
    public AudioSource Source { get; private set; }
    /// <summary>The name of the source's object when the voice began.</summary>
    public string SourceName { get; private set; }
    public bool Loop { get; internal set; }
    public bool IsOneShot { get; private set; }
    /// <summary>The extra factor a one-shot was played with (1 for the main clip).</summary>
    public float ShotVolume { get; private set; }
    /// <summary>The volume last handed to the output.</summary>
    public float Volume { get; internal set; }
    /// <summary>Real time at which position 0 of the clip played (moves on resume and loop changes).</summary>
    public double StartedAt { get; internal set; }
    /// <summary>Seconds into the clip at which the output should begin.</summary>
    public float StartOffset { get; internal set; }

    /// <summary>Seconds into the clip at a real time.</summary>
    public float PositionAt(double realNow)
    {
        double p = realNow - StartedAt;
        if (p < 0) return 0;
        if (Loop && Clip.Length > 0) p %= Clip.Length;
        return (float)Math.Min(p, Clip.Length);
    }

    // A hair of slack so frame times that add up to the length count as the end.
    internal bool FinishedAt(double realNow) => !Loop && realNow + 1e-6 >= StartedAt + Clip.Length;

    public override string ToString() => $"{Clip?.Name} on {SourceName}";
}
