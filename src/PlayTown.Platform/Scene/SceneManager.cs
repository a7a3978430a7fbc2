namespace PlayTown.Platform;

/// <summary>One entry of the build list.</summary>
public sealed record SceneEntry(string Name, int Position, Action<Engine> Build);

/// <summary>A scene being loaded in the background.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry) { Entry = entry; }
    internal readonly SceneEntry Entry;
    internal SceneContainer? Container;
    internal List<object>? Work;
    internal int Done;
    internal bool Cancelled;
    /// <summary>The scene that asked for the load; when that scene is left, the load goes with it.</summary>
    internal SceneContainer? AskedIn;

    public string SceneName => Entry.Name;
    public int ScenePosition => Entry.Position;
    /// <summary>0 to 0.9 while loading or held; 1 once the scene has replaced the old one.</summary>
    public float Progress { get; internal set; }
    /// <summary>While false the loaded scene waits (progress stays at 0.9).</summary>
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// The build list and scene changes. A change destroys every object of the old scene except the
/// survivors. Loading a scene's pictures and sounds is the work that background progress reports.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How many pictures or sounds a background load prepares per frame.</summary>
    public int AssetsPerFrame { get; set; } = 4;

    private readonly Engine _engine;
    private readonly List<SceneEntry> _list = new();
    private SceneEntry? _pendingNow;
    private readonly List<SceneLoad> _background = new();

    internal SceneManager(Engine engine) => _engine = engine;

    public IReadOnlyList<SceneEntry> BuildList => _list;
    public int Count => _list.Count;

    /// <summary>The loaded scene's name ("" before the first scene).</summary>
    public string ActiveName => Active?.Name ?? "";
    /// <summary>The loaded scene's build position (-1 before the first scene).</summary>
    public int ActivePosition => Active?.Position ?? -1;
    public SceneEntry? Active { get; private set; }

    /// <summary>Raised when a scene is about to be left, while all its objects are still whole.</summary>
    public event Action<SceneContainer>? Leaving;

    /// <summary>Raised after a scene has replaced the old one and its objects are active.</summary>
    public event Action<SceneEntry>? Loaded;

    public void Add(string name, Action<Engine> build)
    {
        if (_list.Any(e => e.Name == name)) throw new ArgumentException($"scene \"{name}\" is listed twice");
        _list.Add(new SceneEntry(name, _list.Count, build));
    }

    public SceneEntry? Entry(string name) => _list.FirstOrDefault(e => e.Name == name);
    public SceneEntry? Entry(int position) => position >= 0 && position < _list.Count ? _list[position] : null;

    /// <summary>True while a scene change has been asked for and has not happened yet.</summary>
    public bool IsChanging => _pendingNow != null || _background.Exists(b => !b.IsDone);

    public bool Load(string name) => RequestNow(Entry(name), $"\"{name}\"");
    public bool Load(int position) => RequestNow(Entry(position), position.ToString());

    public SceneLoad? LoadInBackground(string name) => RequestBackground(Entry(name), $"\"{name}\"");
    public SceneLoad? LoadInBackground(int position) => RequestBackground(Entry(position), position.ToString());

    /// <summary>Loads a scene at once, outside the frame (start-up).</summary>
    public bool LoadImmediately(string name) { var e = Entry(name); if (e == null) return Refuse($"\"{name}\""); Switch(e, null); return true; }
    public bool LoadImmediately(int position) { var e = Entry(position); if (e == null) return Refuse(position.ToString()); Switch(e, null); return true; }

    private bool RequestNow(SceneEntry? e, string what)
    {
        if (e == null) return Refuse(what);
        _pendingNow = e; // applied at the end of the frame; the last request wins
        return true;
    }

    private SceneLoad? RequestBackground(SceneEntry? e, string what)
    {
        if (e == null) { Refuse(what); return null; }
        var op = new SceneLoad(e) { AskedIn = _engine.ActiveContainer };
        _background.Add(op);
        return op;
    }

    private bool Refuse(string what)
    {
        _engine.Log.Error($"scene {what} is not in the build list; staying in \"{ActiveName}\"");
        return false;
    }

    internal void EndOfFrame()
    {
        if (_pendingNow != null)
        {
            var e = _pendingNow;
            _pendingNow = null;
            foreach (var op in _background) CancelBackground(op);
            _background.Clear();
            Switch(e, null);
            StartNow();
            return;
        }
        if (_background.Count == 0) return;
        var cur = _background[0];
        if (cur.Container == null)
        {
            // First frame: build the objects (they stay asleep) and list what must be prepared.
            cur.Container = new SceneContainer(cur.Entry.Name, cur.Entry.Position);
            BuildInto(cur.Entry, cur.Container);
            var set = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var r in cur.Container.Roots) AssetGatherer.Collect(r, set, includeInactive: true);
            cur.Work = set.Where(NeedsWork).ToList();
            cur.Progress = cur.Work.Count == 0 ? 0.9f : 0f;
            return;
        }
        var work = cur.Work!;
        for (int n = 0; n < AssetsPerFrame && cur.Done < work.Count; n++, cur.Done++) Prepare(work[cur.Done]);
        cur.Progress = work.Count == 0 ? 0.9f : 0.9f * cur.Done / work.Count;
        if (cur.Done >= work.Count && cur.AllowActivation)
        {
            _background.RemoveAt(0);
            var left = _engine.ActiveContainer;
            Switch(cur.Entry, cur.Container);
            DropLoadsAskedIn(left);
            cur.Progress = 1f;
            cur.IsDone = true;
            StartNow();
        }
    }

    // A scene switched in at the end of a frame gets its first-frame calls now, before its first
    // picture is drawn: what they hide or show is never seen half set up, and a press on that
    // picture lands where it shows. (A switch at start-up, outside the frame, has them in the
    // next frame's step 4, which still comes before anything is drawn.)
    private void StartNow() => _engine.RunStarts();

    private static bool NeedsWork(object a) => a switch
    {
        Sprite s => !s.IsLoaded,
        Audio.AudioClip c => !c.IsLoaded,
        _ => false
    };

    private void Prepare(object a)
    {
        try
        {
            switch (a)
            {
                case Sprite s: s.Load(); break;
                case Audio.AudioClip c: c.Load(); break;
            }
        }
        catch (Exception e) { _engine.Log.Error($"could not prepare \"{a}\": {e.Message}"); }
    }

    /// <summary>
    /// A scene that is left takes what it queued with it: a second place tapped on the map does not
    /// pull the child out of the first a moment later, and a loading screen's held load does not
    /// stay at the head of the queue, in front of every later load, once the screen is gone.
    /// </summary>
    private void DropLoadsAskedIn(SceneContainer left)
    {
        for (int i = _background.Count - 1; i >= 0; i--)
        {
            var op = _background[i];
            if (op.AskedIn != left) continue;
            _background.RemoveAt(i);
            CancelBackground(op);
            _engine.Log.Debug($"load of \"{op.Entry.Name}\" dropped: \"{left.Name}\", which asked for it, is gone");
        }
    }

    private void CancelBackground(SceneLoad op)
    {
        op.Cancelled = true;
        if (op.Container != null)
            foreach (var r in op.Container.Roots.ToArray()) _engine.DestroyNow(r);
    }

    private void BuildInto(SceneEntry e, SceneContainer c)
    {
        var before = _engine.BuildTarget;
        _engine.BuildTarget = c;
        try { e.Build(_engine); }
        catch (Exception ex) { _engine.Log.Error($"scene \"{e.Name}\" failed to build: {ex.GetType().Name}: {ex.Message}"); }
        finally { _engine.BuildTarget = before; }
    }

    private void Switch(SceneEntry e, SceneContainer? built)
    {
        _engine.MakeCurrent();
        // The old scene goes first, whole, then the new one wakes up.
        var old = _engine.ActiveContainer;
        if (old.Roots.Count > 0) Leaving?.Invoke(old);
        foreach (var r in old.Roots.ToArray()) _engine.DestroyNow(r);
        _engine.FlushDestroys();
        _engine.ForgetLeftScene();
        if (built == null)
        {
            built = new SceneContainer(e.Name, e.Position);
            BuildInto(e, built);
        }
        var used = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var r in built.Roots) AssetGatherer.Collect(r, used, includeInactive: true);
        // A switch at once prepares nothing: a picture is read when first drawn (most of a place's,
        // the characters waiting in the panel, are not drawn at first) and a sound is made when
        // first played or ahead by the game's warm-up (a menu's worth of clips stalled the switch).
        Active = e;
        _engine.ActiveContainer = built;
        built.Loaded = true;
        _engine.HierarchyChanged();
        foreach (var r in built.Roots.ToArray()) _engine.RefreshActive(r);
        // What the scene left behind is let go (the survivors' pictures stay).
        foreach (var r in _engine.Persistent.Roots) AssetGatherer.Collect(r, used, includeInactive: true);
        _engine.Assets.ReleaseUnused(used);
        _engine.Log.Debug($"scene \"{e.Name}\" loaded");
        Loaded?.Invoke(e);
    }
}
