namespace PlayTown.Platform.Audio;

/// <summary>One start of a voice, as a test hears it.</summary>
public readonly record struct PlayedSound(string Clip, string Source, float Volume, bool Loop, double RealTime);

/// <summary>
/// An output for tests: remembers every voice that started and which are sounding now, with the
/// volume last applied. Plug it in with <c>engine.Audio.Output = new RecordingAudioOutput(engine)</c>.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Func<double> _clock;
    private readonly List<PlayedSound> _played = new();
    private readonly Dictionary<AudioVoice, float> _sounding = new();

    public RecordingAudioOutput(Engine engine) : this(() => engine.Time.RealNow) { }
    public RecordingAudioOutput(Func<double> clock) => _clock = clock;

    /// <summary>Every start, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Voices started and not stopped, in start order.</summary>
    public IReadOnlyList<AudioVoice> Sounding => _sounding.Keys.OrderBy(v => v.Id).ToList();

    /// <summary>The volume the output was last told for a voice that is sounding.</summary>
    public float VolumeOf(AudioVoice voice) => _sounding.TryGetValue(voice, out var v) ? v : 0f;

    /// <summary>Whether a clip of that name is sounding now (on a given source object, if named).</summary>
    public bool IsSounding(string clip, string? source = null) =>
        _sounding.Keys.Any(v => v.Clip.Name == clip && (source == null || v.SourceName == source));

    /// <summary>Names of the clips started, oldest first.</summary>
    public IEnumerable<string> PlayedClips => _played.Select(p => p.Clip);

    public void Clear() => _played.Clear();

    public void Start(AudioVoice voice)
    {
        _played.Add(new PlayedSound(voice.Clip.Name, voice.SourceName, voice.Volume, voice.Loop, _clock()));
        _sounding[voice] = voice.Volume;
    }

    public void Stop(AudioVoice voice) => _sounding.Remove(voice);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_sounding.ContainsKey(voice)) _sounding[voice] = volume;
    }

    public void SetLooping(AudioVoice voice, bool loop) { }
}
