namespace PlayTown.Platform;

/// <summary>Playback settings of one clip on one clip player (its own speed, where it is).</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;
    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    /// <summary>Multiplies the player's speed for this clip (ride levers change it while it plays).</summary>
    public float Speed { get; set; } = 1f;
}

/// <summary>
/// Plays named clips on its object and the object's children, one at a time. Playing a clip
/// starts it from the beginning; a once clip that ends leaves its last key values in place.
/// Runs on game time, so it stops while the game speed is 0.
/// </summary>
public sealed class ClipAnimation : Component, IFrameAnimated, IUsesAssets
{
    private readonly ClipPlayer _player = new();
    private readonly Dictionary<string, ClipState> _states = new();
    private ClipState? _current;

    /// <summary>The clips this player knows, by name.</summary>
    public List<AnimationClip> Clips { get; set; } = new();
    /// <summary>Name of the clip that <see cref="Play()"/> plays; the first clip when unset.</summary>
    public string? Clip { get; set; }
    /// <summary>Play the default clip whenever the component is switched on.</summary>
    public bool PlayAutomatically { get; set; } = true;
    /// <summary>Playback speed of every clip (times each clip's own speed).</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Run on real time instead of game time.</summary>
    public bool UseRealTime { get; set; }

    bool IFrameAnimated.InAnimationList { get; set; }

    /// <summary>Name of the clip playing now, or null.</summary>
    public string? CurrentClipName => _current?.Name;

    public bool IsPlaying() => _current != null;

    public bool IsPlaying(string name) => _current != null && _current.Name == name;

    /// <summary>Seconds into the playing clip (not wrapped), 0 when nothing plays.</summary>
    public float Time => _current != null ? (float)_player.Time : 0f;

    public void AddClip(AnimationClip clip)
    {
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
        _states.Remove(clip.Name);
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in Clips) if (c.Name == name) return c;
        return null;
    }

    /// <summary>Playback settings of a clip (null when there is no clip of that name).</summary>
    public ClipState? this[string name] => State(name);

    /// <summary>Plays the default clip from its start. False when there is none or the object is switched off.</summary>
    public bool Play()
    {
        string? name = Clip ?? (Clips.Count > 0 ? Clips[0].Name : null);
        return name != null && Play(name);
    }

    /// <summary>Plays a clip from its start (restarting it if it is playing); any other clip stops.</summary>
    public bool Play(string name)
    {
        var state = State(name);
        if (state == null)
        {
            Engine.Log.Warning($"clip \"{name}\" not found on \"{Object.Name}\"");
            return false;
        }
        // An object that is switched off cannot play (a behaviour enabled just before this
        // component on the same object may still start it).
        if (!Enabled || IsDestroyed || !Object.ActiveInHierarchy) return false;
        _current = state;
        _player.Start(state.Clip, 0, Engine.Time.FrameCount);
        Engine.AddAnimated(this);
        return true;
    }

    /// <summary>Stops playback; the animated values stay where they are.</summary>
    public void Stop()
    {
        _current = null;
        _player.Stop();
    }

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    /// <summary>Sets the animated values for the playing clip's current time at once.</summary>
    public void Sample() => _player.SampleNow(Object);

    private ClipState? State(string name)
    {
        if (_states.TryGetValue(name, out var s) && Clips.Contains(s.Clip)) return s;
        var clip = GetClip(name);
        if (clip == null) return null;
        s = new ClipState(clip);
        _states[name] = s;
        return s;
    }

    public override void OnEnable()
    {
        Engine.AddAnimated(this);
        if (PlayAutomatically && _current == null) Play();
    }

    public override void OnDisable() => Stop();

    void IFrameAnimated.AdvanceFrame()
    {
        var state = _current;
        if (state == null) return;
        var time = Engine.Time;
        double dt = (UseRealTime ? time.RealDelta : time.Delta) * Speed * state.Speed;
        if (_player.Step(Object, dt) && _current == state) _current = null;
    }

    public void CollectAssets(ICollection<object> into)
    {
        foreach (var c in Clips) c.CollectAssets(into);
    }

    protected internal override void CopyFrom(Component template, CopyMap map)
    {
        base.CopyFrom(template, map);
        foreach (var (name, s) in ((ClipAnimation)template)._states)
            if (s.Speed != 1f && State(name) is { } mine) mine.Speed = s.Speed;
    }
}
