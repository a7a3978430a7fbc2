using System.Numerics;

namespace PlayTown.Platform;

public sealed class EngineOptions
{
    /// <summary>Folder with sprites/, sounds/, fonts/ (null: no pictures on disk; every sprite is a stand-in).</summary>
    public string? AssetRoot { get; init; }
    /// <summary>Folder for the settings file, events file, captures and caches.</summary>
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public Log? Log { get; init; }
    /// <summary>How environment variables are read when finding the data folder (tests give their own); by default the process's.</summary>
    public Func<string, string?>? EnvironmentVariables { get; init; }
}

/// <summary>
/// One running game: the scene tree, the frame loop and every engine service. Behaviours reach it
/// through their own object, so two engines can run side by side in tests.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _fixed = new();
    private readonly List<Behaviour> _late = new();
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startRun = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(SceneObject Obj, double At)> _timedDestroys = new();
    private bool _needsCompact;
    private SceneContainer? _buildTarget;
    private long _hierarchyVersion;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Log.SetClock(() => Time.RealNow);
        Random = new GameRandom(options.Seed);
        Assets = new AssetCatalog(Log, options.AssetRoot);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        DrawOrder = new DrawOrder(this);
        Persistent = new SceneContainer("DontDestroy", -1) { Loaded = true, IsPersistent = true };
        ActiveContainer = new SceneContainer("(none)", -1) { Loaded = true };
        Scenes = new SceneManager(this);
        InitPhysics();
        InitInput();
        InitAnimation();
        InitAudio();
        InitServices();
        MakeCurrent();
    }

    public EngineOptions Options { get; }
    public Log Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public AssetCatalog Assets { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls Delayed { get; }
    public DrawOrder DrawOrder { get; }

    /// <summary>The loaded scene's objects.</summary>
    public SceneContainer ActiveContainer { get; internal set; }
    /// <summary>Objects that survive scene changes.</summary>
    public SceneContainer Persistent { get; }

    internal long HierarchyVersion => _hierarchyVersion;
    internal void HierarchyChanged() => _hierarchyVersion++;

    /// <summary>Counts moves of transforms that carry a body or collider; unchanged means nothing physical moved.</summary>
    internal long PhysicsMoves;

    /// <summary>The last change stamp given to one of this engine's transforms.</summary>
    internal long TransformStamps;

    // Subsystems hook in here from their own files.
    partial void InitPhysics();
    partial void InitInput();
    partial void InitAnimation();
    partial void InitAudio();
    partial void InitServices();
    partial void InputBeginFrame();
    partial void PhysicsStep(float step);
    partial void PointerDispatch();
    partial void AnimateFrame();
    partial void AudioFrame();
    partial void EndOfFrameServices();

    // ------------------------------------------------------------------ the frame

    /// <summary>
    /// Runs one frame of the given real duration (seconds). The numbered steps are the ones the
    /// behaviour base class describes (<see cref="Behaviour"/>); step 7, drawing, is the host's.
    /// </summary>
    /// <summary>Benchmarks only: counts what each part of the frame allocates.</summary>
    public AllocationProbe? Probe { get; set; }

    public void Frame(float realDt)
    {
        t_current = this;
        var probe = Probe;
        probe?.Begin();
        // 1. Input: the frame's time, the pointer.
        Time.BeginFrame(realDt);
        InputBeginFrame();
        probe?.Phase(0);

        // 2. Physics: whole 0.02 s steps of the game time so far, each with its per-step calls
        //    first, then the world's step (which delivers the contact calls after it).
        Time.Accumulator += Time.Delta;
        const float step = GameTime.FixedStep;
        while (Time.Accumulator >= step - 1e-5f)
        {
            Time.Accumulator -= step;
            RunFixedSteps();
            probe?.Phase(1);
            PhysicsStep(step);
            probe?.Phase(2);
        }
        if (Time.Accumulator < 0) Time.Accumulator = 0;

        // 3. Pointer calls on objects, button taps.
        PointerDispatch();
        probe?.Phase(3);

        // 4. First-frame calls, then the per-frame calls.
        RunStarts();
        probe?.Phase(4);
        RunUpdates();
        probe?.Phase(5);

        // 5. Timed routines, delayed calls, tweens and animations.
        Routines.Tick();
        probe?.Phase(6);
        Delayed.Tick();
        probe?.Phase(7);
        AnimateFrame();
        probe?.Phase(8);

        // 6. Late calls; this frame's destroys; a scene change; services, settings and sound.
        RunLateUpdates();
        probe?.Phase(9);
        RunTimedDestroys();
        FlushDestroys();
        Scenes.EndOfFrame();
        FlushDestroys();
        probe?.Phase(10);
        EndOfFrameServices();
        probe?.Phase(11);
        AudioFrame();
        if (_needsCompact) Compact();
        probe?.Phase(12);
    }

    private void RunFixedSteps()
    {
        int n = _fixed.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _fixed[i];
            if (!b.Live || !b.Started) continue;
            long a0 = Probe != null ? AllocationProbe.Now() : 0;
            try { b.OnFixedStep(); } catch (Exception e) { ReportFailure(b, e); }
            Probe?.Charge(b, "OnFixedStep", a0);
        }
    }

    internal void RunStarts()
    {
        int guard = 0;
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            (_startRun, _startQueue) = (_startQueue, _startRun);
            foreach (var b in _startRun)
            {
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed) continue;
                if (!b.Live) continue; // queued again when it becomes live
                b.Started = true;
                try { b.OnStart(); } catch (Exception e) { ReportFailure(b, e); }
            }
            _startRun.Clear();
        }
    }

    private void RunUpdates()
    {
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _updaters[i];
            if (!b.Live || !b.Started) continue;
            long a0 = Probe != null ? AllocationProbe.Now() : 0;
            try { b.OnUpdate(); } catch (Exception e) { ReportFailure(b, e); }
            Probe?.Charge(b, "OnUpdate", a0);
        }
    }

    private void RunLateUpdates()
    {
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _late[i];
            if (!b.Live || !b.Started) continue;
            long a0 = Probe != null ? AllocationProbe.Now() : 0;
            try { b.OnLateUpdate(); } catch (Exception e) { ReportFailure(b, e); }
            Probe?.Charge(b, "OnLateUpdate", a0);
        }
    }

    private static readonly Predicate<Behaviour> s_gone = b => b.IsDestroyed;

    private void Compact()
    {
        _needsCompact = false;
        _behaviours.RemoveAll(s_gone);
        _updaters.RemoveAll(s_gone);
        _fixed.RemoveAll(s_gone);
        _late.RemoveAll(s_gone);
        Routines.Compact();
        Delayed.Compact();
    }

    // ------------------------------------------------------------------ guarded calls

    internal void ReportFailure(Component c, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Log.Error($"{e.GetType().Name}: {e.Message} (in {c.GetType().Name} on \"{c.Object?.Name}\")");
    }

    /// <summary>Runs an engine-to-game call; a failure is logged with the object's name and the game goes on.</summary>
    public void Guard(Component c, Action call)
    {
        try { call(); } catch (Exception e) { ReportFailure(c, e); }
    }

    // ------------------------------------------------------------------ copies

    /// <summary>A copy of a template object under a parent, keeping the template's local placement.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        Copier.Copy(this, template, parent, null);

    /// <summary>A copy placed at a world position.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent, Vector3 worldPosition) =>
        Copier.Copy(this, template, parent, worldPosition);

    /// <summary>A copy of the template that holds this component; returns the copy's matching component.</summary>
    public T Instantiate<T>(T template, SceneObject? parent = null) where T : Component
    {
        var copy = Copier.Copy(this, template.Object, parent, null, out var map);
        return (T)map.Map(template)!;
    }

    // ------------------------------------------------------------------ assets

    /// <summary>Lets go of pictures and sounds that nothing in the loaded scenes uses.</summary>
    public void UnloadUnusedAssets()
    {
        var used = new HashSet<object>();
        foreach (var list in new[] { ActiveContainer.Roots, Persistent.Roots })
            foreach (var r in list) AssetGatherer.Collect(r, used, includeInactive: true);
        Assets.ReleaseUnused(used);
    }

    /// <summary>Runs a collection of the managed heap (the loading screen asks for one between scenes).</summary>
    public void CollectGarbage() => GC.Collect();
}

/// <summary>The objects of one scene (or of the survivors' set).</summary>
public sealed class SceneContainer
{
    internal SceneContainer(string name, int position) { Name = name; Position = position; }
    public string Name { get; }
    public int Position { get; }
    internal List<SceneObject> Roots { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => Roots;
    /// <summary>A scene still being built in the background is not loaded: its objects get no calls.</summary>
    public bool Loaded { get; internal set; }
    public bool IsPersistent { get; init; }
    public override string ToString() => Name;
}
