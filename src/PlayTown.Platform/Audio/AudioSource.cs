namespace PlayTown.Platform.Audio;

/// <summary>
/// A sound emitter on a scene object: one current clip (play from the start, stop, pause) plus
/// any number of one-shots. <see cref="IsPlaying"/> follows real time, so it is right with or
/// without a sound card and keeps counting while the game speed is 0. Everything stops when the
/// object is switched off or destroyed; a source on an inactive object does not start.
/// </summary>
public sealed class AudioSource : Component, IUsesAssets
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;
    private AudioVoice? _main;
    private readonly List<AudioVoice> _shots = new();
    private float? _pausedAt;

    /// <summary>The current clip. Changing it stops what the old one was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _pausedAt = null;
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null) Engine.Audio.SetLooping(_main, value);
        }
    }

    /// <summary>0..1; applied to sounding voices at the end of the frame.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = AudioSystem.Clamp01(value);
    }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Silences the source without stopping it: it keeps its place and still counts as playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Start the clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the clip (or a one-shot) has not run its length in real time, or forever while looping.</summary>
    public bool IsPlaying
    {
        get
        {
            if (Object == null) return false;
            double now = Engine.Time.RealNow;
            if (_main != null && !_main.FinishedAt(now)) return true;
            foreach (var s in _shots) if (!s.FinishedAt(now)) return true;
            return false;
        }
    }

    public bool IsPaused => _pausedAt != null;

    /// <summary>Seconds into the current clip (where it paused, while paused).</summary>
    public float Position => _pausedAt ?? (_main != null ? _main.PositionAt(Engine.Time.RealNow) : 0f);

    /// <summary>Plays the clip from its start, cutting off what it was playing.</summary>
    public void Play()
    {
        StopMain();
        _pausedAt = null;
        if (_clip == null) return;
        if (!CanSound(_clip, oneShot: false)) return;
        _main = Engine.Audio.Begin(this, _clip, _loop, oneShot: false, shotVolume: 1f, offset: 0f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _pausedAt = null;
        StopMain();
        StopShots();
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (_main == null || _main.FinishedAt(Engine.Time.RealNow)) return;
        float at = _main.PositionAt(Engine.Time.RealNow);
        StopMain();
        _pausedAt = at;
    }

    public void UnPause()
    {
        if (_pausedAt is not float at || _clip == null) return;
        if (!CanSound(_clip, oneShot: false)) return;
        _pausedAt = null;
        _main = Engine.Audio.Begin(this, _clip, _loop, oneShot: false, shotVolume: 1f, offset: at);
    }

    /// <summary>Plays a clip once on top of whatever sounds, scaled by an extra volume; it does not replace the current clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        if (!CanSound(clip, oneShot: true)) return;
        _shots.Add(Engine.Audio.Begin(this, clip, loop: false, oneShot: true, shotVolume: AudioSystem.Clamp01(volumeScale), offset: 0f));
    }

    public override void OnEnable()
    {
        if (PlayOnEnable && _clip != null) Play();
    }

    public override void OnDisable()
    {
        // A paused clip does not survive being switched off either.
        Stop();
    }

    public override void OnDestroy() => Stop();

    public void CollectAssets(ICollection<object> into)
    {
        if (_clip != null) into.Add(_clip);
    }

    /// <summary>The audio system retired a voice (finished) or is stopping everything.</summary>
    internal void VoiceGone(AudioVoice v, bool stopOutput)
    {
        if (ReferenceEquals(v, _main)) _main = null;
        else _shots.Remove(v);
        if (stopOutput) Engine.Audio.End(v);
    }

    // The line is put together only when it is written: a sound played every few seconds must not make a string each time.
    private bool CanSound(AudioClip clip, bool oneShot)
    {
        if (Object == null) return false;
        if (IsActiveAndEnabled) return true;
        Engine.Log.Debug($"{(oneShot ? "one-shot " : "")}\"{clip.Name}\" not played: the source on \"{Object.Name}\" is not active");
        return false;
    }

    private void StopMain()
    {
        if (_main == null) return;
        var v = _main;
        _main = null;
        Engine.Audio.End(v);
    }

    private void StopShots()
    {
        if (_shots.Count == 0) return;
        var shots = _shots.ToArray();
        _shots.Clear();
        foreach (var s in shots) Engine.Audio.End(s);
    }
}
