namespace PlayTown.Platform;

/// <summary>What happens when a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and run again.</summary>
    Restart,
    /// <summary>Run the other way each pass (back and forth).</summary>
    Yoyo,
    /// <summary>Carry on from where the last pass ended, by the same change again.</summary>
    Incremental,
}

/// <summary>How a rotation tween reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>Take the short way round (at most 180 degrees); the end angle is set exactly at the end.</summary>
    Fast,
    /// <summary>Turn through every degree between the angles, so 720 means two full turns.</summary>
    Beyond360,
    /// <summary>The value is an amount to turn by, added to the current angle.</summary>
    By,
}

/// <summary>
/// One running tween: a change of something towards an end value over a duration, driven by the
/// engine after timed routines and delayed calls. Settings are fluent and may be chained right
/// after creation; start values are taken when the tween actually starts (after its delay).
/// </summary>
public abstract class Tween
{
    private double _delayLeft;
    private double _elapsed;
    private bool _begun;
    private bool _killed;
    private bool _done;
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onStep;

    internal TweenManager Manager = null!;
    internal long CreatedFrame;
    /// <summary>The object whose destruction ends the tween (null: it ends with the scene instead).</summary>
    internal SceneObject? Owner;
    internal SceneContainer? Scene;
    private float _duration;
    private float _speed; // the duration argument, read as units per second, when speed based

    protected Tween(object? target, float duration)
    {
        Target = target;
        _duration = MathF.Max(0f, duration);
    }

    /// <summary>What is tweened (a transform, an image...); the key for killing, pausing and resuming.</summary>
    public object? Target { get; }
    public float Duration => _duration;
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsRealTime { get; private set; }
    public bool IsRelative { get; private set; }
    public bool IsSpeedBased { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops { get; private set; }
    /// <summary>Seconds into the current pass (not counting the delay).</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>True (the default): once finished the tween is let go. False: it is kept for <see cref="Restart"/>.</summary>
    public bool AutoKill { get; private set; } = true;
    /// <summary>In its manager's list (a kept tween stays there when it finishes).</summary>
    internal bool Listed;
    internal bool Killed => _killed;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !_killed && !_done;
    /// <summary>Active and not paused (a tween waiting out its delay counts as playing).</summary>
    public bool IsPlaying => IsActive && !IsPaused;
    /// <summary>Ran to its end (or was killed with completion).</summary>
    public bool IsComplete => _done;

    // ------------------------------------------------------------------ settings

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Seconds to wait before starting; counted once, not before every loop. Ignored once started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_begun) return this;
        Delay = MathF.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    /// <summary>How many passes to run in all; -1 runs for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>
    /// False keeps the tween once it has finished, to be run again with <see cref="Restart"/>: what
    /// runs the same change over and over makes no new tween each time.
    /// </summary>
    public Tween SetAutoKill(bool autoKill) { AutoKill = autoKill; return this; }

    /// <summary>Run on real time, so the tween goes on while the game speed is 0 (pause screens).</summary>
    public Tween SetRealTime(bool real = true) { IsRealTime = real; return this; }

    /// <summary>Read the end value as a change from the start value.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }

    /// <summary>Read the duration argument as a speed (units, or degrees, per second).</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (_begun) return this;
        if (speedBased && !IsSpeedBased) _speed = _duration;
        else if (!speedBased && IsSpeedBased) _duration = _speed;
        IsSpeedBased = speedBased;
        return this;
    }

    /// <summary>End this tween when the object is destroyed (for tweens that have no object target).</summary>
    public Tween SetLink(SceneObject? obj) { Owner = obj; return this; }

    /// <summary>Called once when the last pass ends (or on a kill with completion). Replaces an earlier one.</summary>
    public Tween OnComplete(Action? action) { _onComplete = action; return this; }
    /// <summary>Called every frame after the value has been set.</summary>
    public Tween OnUpdate(Action? action) { _onUpdate = action; return this; }
    /// <summary>Called at the end of every pass, the last one included.</summary>
    public Tween OnStepComplete(Action? action) { _onStep = action; return this; }

    // ------------------------------------------------------------------ control

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end value and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete) { _killed = true; return; }
        if (!_begun) BeginNow();
        // Run the remaining passes so incremental and yoyo tweens land where they would have.
        if (Loops > 0)
            while (CompletedLoops < Loops - 1) { CompletedLoops++; NextPass(); }
        SetPassEnd(PassRunsBackward(CompletedLoops));
        CompletedLoops = Loops > 0 ? Loops : CompletedLoops + 1;
        _done = true;
        Call(_onComplete);
    }

    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Runs the tween again from the start, as if just made: start values are read afresh, the
    /// delay counted again, passes from the first; finished, killed or paused, it plays.
    /// </summary>
    public void Restart()
    {
        _killed = false;
        _done = false;
        _begun = false;
        _elapsed = 0;
        _delayLeft = Delay;
        CompletedLoops = 0;
        IsPaused = false;
        if (IsSpeedBased) _duration = _speed;
        Manager.Readd(this);
    }
    public void Pause() => IsPaused = true;
    public void Resume() => IsPaused = false;

    /// <summary>For timed routines: <c>yield return tween.WaitForCompletion();</c> waits until it is over.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => !IsActive);

    // ------------------------------------------------------------------ the kinds

    /// <summary>Reads the start value and works out the end value.</summary>
    protected abstract void Begin();
    /// <summary>Sets the value for eased progress p (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float p);
    /// <summary>Sets the exact end (or, for a backward pass, the exact start) value.</summary>
    protected abstract void SetExact(bool atStart);
    /// <summary>Moves the start and end on by one change (incremental loops).</summary>
    protected virtual void Increment() { }
    /// <summary>Size of the change, for speed-based tweens.</summary>
    protected virtual float Distance => 0f;

    // ------------------------------------------------------------------ driving

    internal void MarkKilled() => _killed = true;

    internal void Tick(float dt)
    {
        if (!IsActive || IsPaused) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 1e-6) return;
            dt = (float)-_delayLeft;
            _delayLeft = 0;
        }
        if (!_begun) BeginNow();
        _elapsed += dt;
        while (true)
        {
            if (_duration > 1e-6f && _elapsed < _duration - 1e-5)
            {
                float t = (float)(_elapsed / _duration);
                bool back = PassRunsBackward(CompletedLoops);
                Apply(Easing.Evaluate(Ease, back ? 1f - t : t));
                Call(_onUpdate);
                return;
            }
            // This pass is over: land exactly on its end.
            double leftover = Math.Max(0, _elapsed - _duration);
            SetPassEnd(PassRunsBackward(CompletedLoops));
            CompletedLoops++;
            bool last = Loops > 0 && CompletedLoops >= Loops;
            if (last) _done = true;
            Call(_onUpdate);
            Call(_onStep);
            if (last) { Call(_onComplete); return; }
            if (!IsActive) return;
            NextPass();
            _elapsed = leftover;
            // A zero-length looping tween does one pass per frame rather than spinning here.
            if (_duration <= 1e-6f) return;
        }
    }

    private void BeginNow()
    {
        _begun = true;
        Begin();
        if (IsSpeedBased)
        {
            float d = Distance;
            _duration = _speed > 0 ? d / _speed : 0f;
        }
    }

    private bool PassRunsBackward(int pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    private void SetPassEnd(bool backward) => SetExact(atStart: backward);

    private void NextPass()
    {
        // Restart and yoyo simply read the next pass from the same start and end.
        if (LoopType == LoopType.Incremental) Increment();
    }

    private void Call(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Manager.ReportFailure(this, e); }
    }
}
