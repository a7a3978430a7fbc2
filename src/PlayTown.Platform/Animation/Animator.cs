namespace PlayTown.Platform;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: the current state's clip plays, and
/// parameters and triggers move it between states. A switched-off animator freezes where it is;
/// an object switched off in the tree starts over (default state and values) when it comes back,
/// unless <see cref="KeepStateOnDisable"/> is set. Runs on game time.
/// </summary>
public sealed class Animator : Component, IFrameAnimated, IUsesAssets
{
    // States without a clip still count time, so exit times work on them.
    private static readonly AnimationClip s_wait = new("") { Length = 1f };

    private readonly ClipPlayer _player = new();
    private readonly Dictionary<string, float> _values = new();
    private readonly HashSet<string> _warned = new();
    private AnimatorController? _valuesOf;
    private AnimatorState? _state;
    private bool _restartOnEnable;

    public AnimatorController? Controller { get; set; }
    /// <summary>Playback speed of every state (times the state's own speed).</summary>
    public float Speed { get; set; } = 1f;
    public bool UseRealTime { get; set; }
    public bool KeepStateOnDisable { get; set; }

    bool IFrameAnimated.InAnimationList { get; set; }

    public string? CurrentStateName => _state?.Name;
    public bool IsInState(string name) => _state != null && _state.Name == name;
    /// <summary>How far the current state has played: 1 per pass of its clip.</summary>
    public float NormalizedTime => _state != null ? _player.NormalizedTime : 0f;

    // ------------------------------------------------------------------ parameters

    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)MathF.Round(Get(name));
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public bool GetBool(string name) => Get(name) != 0;
    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1);
    public void ResetTrigger(string name) => Set(name, 0);

    private void Set(string name, float value)
    {
        EnsureValues();
        if (!_values.ContainsKey(name)) { Warn(name); return; }
        _values[name] = value;
    }

    private float Get(string name)
    {
        EnsureValues();
        if (_values.TryGetValue(name, out var v)) return v;
        Warn(name);
        return 0f;
    }

    private void Warn(string name)
    {
        if (_warned.Add(name)) Engine.Log.Warning($"animator on \"{Object.Name}\" has no parameter \"{name}\"");
    }

    /// <summary>A new controller means a fresh start: its default state and its values.</summary>
    private void EnsureValues()
    {
        if (_valuesOf != Controller) Rebind();
    }

    private void ResetValues()
    {
        _values.Clear();
        _valuesOf = Controller;
        if (Controller == null) return;
        foreach (var p in Controller.Parameters) _values[p.Name] = p.DefaultValue;
    }

    // ------------------------------------------------------------------ states

    /// <summary>Jumps to a state at once (no conditions needed), at a normalised time into it.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = Controller?.FindState(stateName);
        if (s == null) { Engine.Log.Warning($"animator on \"{Object.Name}\" has no state \"{stateName}\""); return; }
        EnsureValues();
        Enter(s, normalizedTime);
        _restartOnEnable = false;
    }

    /// <summary>Back to the start: the default state from its beginning and every parameter at its default.</summary>
    public void Rebind()
    {
        ResetValues();
        var s = Controller?.StartState;
        if (s != null) Enter(s, 0); else { _state = null; _player.Stop(); }
        _restartOnEnable = false;
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        _state = s;
        var clip = s.Clip ?? s_wait;
        _player.Start(clip, normalizedTime * clip.Length, Engine.Time.FrameCount);
    }

    public override void OnEnable()
    {
        Engine.AddAnimated(this);
        if (_restartOnEnable || _state == null || _valuesOf != Controller) Rebind();
    }

    public override void OnDisable()
    {
        if (!Object.ActiveInHierarchy && !KeepStateOnDisable) _restartOnEnable = true;
    }

    void IFrameAnimated.AdvanceFrame()
    {
        if (Controller == null) return;
        if (_valuesOf != Controller || _state == null) Rebind();
        if (_state == null) return;

        var next = PickTransition();
        if (next != null)
        {
            var to = Controller.FindState(next.To);
            if (to != null)
            {
                foreach (var c in next.Conditions)
                    if (Controller.FindParameter(c.Parameter)?.Type == AnimatorParameterType.Trigger) _values[c.Parameter] = 0;
                Enter(to, 0);
            }
            else Engine.Log.Warning($"animator on \"{Object.Name}\": transition to missing state \"{next.To}\"");
        }

        var time = Engine.Time;
        double dt = (UseRealTime ? time.RealDelta : time.Delta) * Speed * _state.Speed;
        _player.Step(Object, dt);
    }

    public void CollectAssets(ICollection<object> into)
    {
        if (Controller == null) return;
        foreach (var s in Controller.States) s.Clip?.CollectAssets(into);
    }

    /// <summary>Any-state transitions first, then the current state's own, each in the order given.</summary>
    private AnimatorTransition? PickTransition()
    {
        var list = Controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                bool any = t.From == null;
                if (pass == 0 ? !any : any || t.From != _state!.Name) continue;
                if (any && !t.CanTransitionToSelf && t.To == _state!.Name) continue;
                if (t.ExitTime is { } exit && _player.NormalizedTime < exit) continue;
                if (AllHold(t.Conditions)) return t;
            }
        }
        return null;
    }

    private bool AllHold(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            if (!_values.TryGetValue(c.Parameter, out var v)) return false;
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Equals => MathF.Abs(v - c.Threshold) < 1e-4f,
                ConditionMode.NotEqual => MathF.Abs(v - c.Threshold) >= 1e-4f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}
