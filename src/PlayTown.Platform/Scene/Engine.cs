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
    public void Frame(float realDt)
    {
        // 1. Input: the frame's time, the pointer.
        Time.BeginFrame(realDt);
        InputBeginFrame();

        // 2. Physics: whole 0.02 s steps of the game time so far, each with its per-step calls
        //    first, then the world's step (which delivers the contact calls after it).
        Time.Accumulator += Time.Delta;
        const float step = GameTime.FixedStep;
        while (Time.Accumulator >= step - 1e-5f)
        {
            Time.Accumulator -= step;
            RunFixedSteps();
            PhysicsStep(step);
        }
        if (Time.Accumulator < 0) Time.Accumulator = 0;

        // 3. Pointer calls on objects, button taps.
        PointerDispatch();

        // 4. First-frame calls, then the per-frame calls.
        RunStarts();
        RunUpdates();

        // 5. Timed routines, delayed calls, tweens and animations.
        Routines.Tick();
        Delayed.Tick();
        AnimateFrame();

        // 6. Late calls; this frame's destroys; a scene change; services, settings and sound.
        RunLateUpdates();
        RunTimedDestroys();
        FlushDestroys();
        Scenes.EndOfFrame();
        FlushDestroys();
        EndOfFrameServices();
        AudioFrame();
        if (_needsCompact) Compact();
    }

    private void RunFixedSteps()
    {
        int n = _fixed.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _fixed[i];
            if (!b.Live || !b.Started) continue;
            try { b.OnFixedStep(); } catch (Exception e) { ReportFailure(b, e); }
        }
    }

    private void RunStarts()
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
            try { b.OnUpdate(); } catch (Exception e) { ReportFailure(b, e); }
        }
    }

    private void RunLateUpdates()
    {
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _late[i];
            if (!b.Live || !b.Started) continue;
            try { b.OnLateUpdate(); } catch (Exception e) { ReportFailure(b, e); }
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

    // ------------------------------------------------------------------ objects

    /// <summary>Makes a new object, under a parent or at the root of the scene being built (or the loaded one).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent != null) parent.AttachChild(o);
        else o.AttachRoot(_buildTarget ?? ActiveContainer);
        RefreshActive(o);
        return o;
    }

    internal SceneContainer? BuildTarget { get => _buildTarget; set => _buildTarget = value; }

    /// <summary>Keeps an object (its whole tree, from its root) alive across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        if (root.Container == Persistent) return;
        bool wasActive = root.ActiveInTree;
        root.AttachRoot(Persistent);
        if (!wasActive) RefreshActive(root);
    }

    public bool IsKeptAcrossScenes(SceneObject o) => o.Scene == Persistent;

    /// <summary>Destroys an object and everything under it at the end of this frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        _destroyQueue.Add(o);
    }

    public void Destroy(SceneObject? o, float delay)
    {
        if (o == null || o.IsDestroyed) return;
        if (delay <= 0) { Destroy(o); return; }
        _timedDestroys.Add((o, Time.Now + delay));
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _componentDestroyQueue.Add(c);
    }

    private void RunTimedDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, at) = _timedDestroys[i];
            if (o.IsDestroyed) { _timedDestroys.RemoveAt(i); continue; }
            if (Time.Now + 1e-6 >= at) { _timedDestroys.RemoveAt(i); Destroy(o); }
        }
    }

    internal void FlushDestroys()
    {
        int guard = 0;
        while ((_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0) && guard++ < 32)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
    }

    /// <summary>Destroys a tree at once (scene changes and the end of the frame use this).</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Disable calls first, while the tree is still whole, then destroy calls.
        DisableTree(o);
        DestroyTree(o);
        o.Detach();
        HierarchyChanged();
    }

    private void DisableTree(SceneObject o)
    {
        if (o.ActiveInTree)
        {
            o.ActiveInTree = false;
            foreach (var c in o.Components.ToArray()) RefreshLive(c);
        }
        foreach (var ch in o.Children.ToArray()) DisableTree(ch);
    }

    private void DestroyTree(SceneObject o)
    {
        foreach (var ch in o.Children.ToArray()) DestroyTree(ch);
        o.IsDestroyed = true;
        foreach (var c in o.Components.ToArray()) FinishComponent(c);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true; // Live goes false below
        RefreshLive(c);
        FinishComponent(c);
        c.Object.RemoveComponentNow(c);
    }

    private void FinishComponent(Component c)
    {
        bool awoken = c.Awoken;
        c.IsDestroyed = true;
        if (c.Live) { c.Live = false; try { c.OnDisable(); } catch (Exception e) { ReportFailure(c, e); } }
        if (c is Behaviour b) { Routines.StopAll(b); _needsCompact = true; }
        if (awoken) { try { c.OnDestroy(); } catch (Exception e) { ReportFailure(c, e); } }
    }

    // ------------------------------------------------------------------ activation

    /// <summary>Recomputes active-in-tree for an object and its subtree, making the calls that follow.</summary>
    internal void RefreshActive(SceneObject o)
    {
        o.ComputeActive(out bool active);
        if (active == o.ActiveInTree)
        {
            return;
        }
        o.ActiveInTree = active;
        var comps = o.Components;
        if (active)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.Awoken && !c.IsDestroyed) Awaken(c);
                if (!o.ActiveInTree) return; // its creation call switched it off again
                RefreshLive(c);
            }
        }
        else
        {
            for (int i = 0; i < comps.Count; i++) RefreshLive(comps[i]);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RefreshActive(children[i]);
            if (o.ActiveInTree != active) return;
        }
    }

    internal void ComponentAdded(Component c)
    {
        if (!c.Object.ActiveInTree) return;
        Awaken(c);
        RefreshLive(c);
    }

    private void Awaken(Component c)
    {
        c.Awoken = true;
        if (c is Behaviour b)
        {
            _behaviours.Add(b);
            if (b.Calls.Update) _updaters.Add(b);
            if (b.Calls.FixedStep) _fixed.Add(b);
            if (b.Calls.LateUpdate) _late.Add(b);
        }
        try { c.OnCreate(); } catch (Exception e) { ReportFailure(c, e); }
    }

    internal void RefreshLive(Component c)
    {
        bool want = c.Awoken && c.Enabled && !c.IsDestroyed && c.Object.ActiveInTree;
        if (want == c.Live) return;
        c.Live = want;
        if (want)
        {
            try { c.OnEnable(); } catch (Exception e) { ReportFailure(c, e); }
            if (c is Behaviour b && !b.Started && !b.StartQueued && c.Live)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }
        else
        {
            try { c.OnDisable(); } catch (Exception e) { ReportFailure(c, e); }
            // Routines end when the object leaves the tree; switching the behaviour off keeps them.
            if (c is Behaviour b && !c.Object.ActiveInTree) Routines.StopAll(b);
        }
    }

    // ------------------------------------------------------------------ finding

    /// <summary>All root lists in tree order: the loaded scene, then the survivors.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (var r in ActiveContainer.Roots.ToArray()) yield return r;
            foreach (var r in Persistent.Roots.ToArray()) yield return r;
        }
    }

    /// <summary>Visits every object of the loaded scene and the survivors, parents before children.</summary>
    public void Walk(Func<SceneObject, bool> visit, bool includeInactive = false)
    {
        if (!WalkList(ActiveContainer.Roots, visit, includeInactive)) return;
        WalkList(Persistent.Roots, visit, includeInactive);
    }

    private static bool WalkList(List<SceneObject> list, Func<SceneObject, bool> visit, bool includeInactive)
    {
        for (int i = 0; i < list.Count; i++)
            if (!WalkTree(list[i], visit, includeInactive)) return false;
        return true;
    }

    private static bool WalkTree(SceneObject o, Func<SceneObject, bool> visit, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInTree) return true;
        if (o.IsDestroyed) return true;
        if (!visit(o)) return false;
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++)
            if (!WalkTree(ch[i], visit, includeInactive)) return false;
        return true;
    }

    // The finders below walk the tree like Walk, in the same order, but without a delegate: game
    // code calls them every frame (overlays look up the camera each frame).

    /// <summary>The first active object of that name, in tree order.</summary>
    public SceneObject? Find(string name) =>
        FindIn(ActiveContainer.Roots, name, byTag: false) ?? FindIn(Persistent.Roots, name, byTag: false);

    public SceneObject? FindWithTag(string tag) =>
        FindIn(ActiveContainer.Roots, tag, byTag: true) ?? FindIn(Persistent.Roots, tag, byTag: true);

    private static SceneObject? FindIn(List<SceneObject> list, string key, bool byTag)
    {
        for (int i = 0; i < list.Count; i++)
            if (FindInTree(list[i], key, byTag) is { } found) return found;
        return null;
    }

    private static SceneObject? FindInTree(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInTree || o.IsDestroyed) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++)
            if (FindInTree(ch[i], key, byTag) is { } found) return found;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        CollectTagged(ActiveContainer.Roots, tag, list);
        CollectTagged(Persistent.Roots, tag, list);
        return list;
    }

    private static void CollectTagged(List<SceneObject> roots, string tag, List<SceneObject> into)
    {
        for (int i = 0; i < roots.Count; i++) CollectTaggedTree(roots[i], tag, into);
    }

    private static void CollectTaggedTree(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInTree || o.IsDestroyed) return;
        if (o.Tag == tag) into.Add(o);
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) CollectTaggedTree(ch[i], tag, into);
    }

    public T? FindOfType<T>(bool includeInactive = false) where T : class =>
        FindTypeIn<T>(ActiveContainer.Roots, includeInactive) ?? FindTypeIn<T>(Persistent.Roots, includeInactive);

    private static T? FindTypeIn<T>(List<SceneObject> list, bool includeInactive) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (FindTypeInTree<T>(list[i], includeInactive) is { } found) return found;
        return null;
    }

    private static T? FindTypeInTree<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.ActiveInTree) return null;
        if (o.IsDestroyed) return null;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is T t && !cs[i].IsDestroyed && (includeInactive || cs[i].Enabled)) return t;
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++)
            if (FindTypeInTree<T>(ch[i], includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectTypeIn(ActiveContainer.Roots, includeInactive, list);
        CollectTypeIn(Persistent.Roots, includeInactive, list);
        return list;
    }

    private static void CollectTypeIn<T>(List<SceneObject> roots, bool includeInactive, List<T> into) where T : class
    {
        for (int i = 0; i < roots.Count; i++) CollectTypeInTree(roots[i], includeInactive, into);
    }

    private static void CollectTypeInTree<T>(SceneObject o, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !o.ActiveInTree) return;
        if (o.IsDestroyed) return;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is T t && !cs[i].IsDestroyed && (includeInactive || cs[i].Enabled)) into.Add(t);
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) CollectTypeInTree(ch[i], includeInactive, into);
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
