namespace PlayTown.Platform;

/// <summary>
/// Every object of the loaded scene and the survivors, sorted into draw order, with the masks and
/// canvas each one sits under. Rebuilt only when the tree or a sorting order changes, so drawing
/// and pointer hits walk a ready array each frame without allocating.
/// </summary>
internal sealed class DrawOrderCache
{
    private readonly Engine _engine;
    private long _hierarchyVersion = -1;
    private long _sortingVersion = -1;

    // Sorted (draw order) views.
    internal SceneObject[] Objects = [];
    /// <summary>Index of the nearest ancestor (not the object itself) with a mask, or -1.</summary>
    internal int[] MaskParent = [];
    /// <summary>How many masked ancestors the object has.</summary>
    internal int[] MaskDepth = [];
    internal Canvas?[] CanvasOf = [];
    internal int Count;
    internal int MaxMaskDepth;
    private readonly Dictionary<SceneObject, int> _rank = new(ReferenceEqualityComparer.Instance);

    // Tree-order scratch, kept between rebuilds.
    private SceneObject[] _tree = [];
    private long[] _keys = [];
    private int[] _perm = [];
    private int[] _treeMaskParent = [];
    private int[] _treeMaskDepth = [];
    private Canvas?[] _treeCanvas = [];
    private int[] _sortedPos = [];

    // Sorting sources seen at the last rebuild; a changed value or enabled flag means a rebuild.
    private Component[] _sources = [];
    private int[] _sourceOrders = [];
    private bool[] _sourceEnabled = [];
    private int _sourceCount;

    // The clip stack while drawing: indices of mask entries pushed, outermost first.
    private int[] _clipStack = [];
    private int[] _chain = [];
    private int _clipDepth;

    public DrawOrderCache(Engine engine) => _engine = engine;

    public void Ensure()
    {
        if (_hierarchyVersion != _engine.HierarchyVersion || _sortingVersion != _engine.SortingVersion || SourcesChanged())
            Rebuild();
    }

    /// <summary>Position in draw order (higher is on top), or -1 for an object not in the tree.</summary>
    public int RankOf(SceneObject o) => _rank.TryGetValue(o, out var r) ? r : -1;

    private bool SourcesChanged()
    {
        for (int i = 0; i < _sourceCount; i++)
        {
            var c = _sources[i];
            if (c.Enabled != _sourceEnabled[i] || ((ISortingSource)c).SortingOrder != _sourceOrders[i]) return true;
        }
        return false;
    }

    /// <summary>Lets go of every object (a scene change); the next <see cref="Ensure"/> rebuilds.</summary>
    public void Forget()
    {
        Array.Clear(Objects);
        Array.Clear(_tree);
        Array.Clear(CanvasOf);
        Array.Clear(_treeCanvas);
        Array.Clear(_sources);
        _rank.Clear();
        Count = 0;
        _sourceCount = 0;
        _hierarchyVersion = -1;
    }

    private void Rebuild()
    {
        _hierarchyVersion = _engine.HierarchyVersion;
        _sortingVersion = _engine.SortingVersion;
        _sourceCount = 0;
        Count = 0;
        MaxMaskDepth = 0;
        var scene = _engine.ActiveContainer.Roots;
        for (int i = 0; i < scene.Count; i++) Visit(scene[i], 0, -1, 0, null);
        var kept = _engine.Persistent.Roots;
        for (int i = 0; i < kept.Count; i++) Visit(kept[i], 0, -1, 0, null);

        int n = Count;
        Grow(ref Objects, n); Grow(ref MaskParent, n); Grow(ref MaskDepth, n); Grow(ref CanvasOf, n);
        Grow(ref _sortedPos, n);
        for (int i = 0; i < n; i++) _perm[i] = i;
        Array.Sort(_keys, _perm, 0, n);
        _rank.Clear();
        for (int k = 0; k < n; k++)
        {
            int t = _perm[k];
            Objects[k] = _tree[t];
            _sortedPos[t] = k;
            _rank[_tree[t]] = k;
        }
        for (int k = 0; k < n; k++)
        {
            int t = _perm[k];
            int mp = _treeMaskParent[t];
            MaskParent[k] = mp < 0 ? -1 : _sortedPos[mp];
            MaskDepth[k] = _treeMaskDepth[t];
            CanvasOf[k] = _treeCanvas[t];
        }
        // Let go of objects beyond the end so destroyed trees can be collected.
        Array.Clear(Objects, n, Objects.Length - n);
        Array.Clear(_tree, n, _tree.Length - n);
        Array.Clear(CanvasOf, n, CanvasOf.Length - n);
        Array.Clear(_treeCanvas, n, _treeCanvas.Length - n);
        Array.Clear(_sources, _sourceCount, _sources.Length - _sourceCount);
        Grow(ref _clipStack, MaxMaskDepth);
        Grow(ref _chain, MaxMaskDepth);
    }

    private void Visit(SceneObject o, int order, int maskParent, int maskDepth, Canvas? canvas)
    {
        if (o.IsDestroyed) return;
        int t = Count++;
        Grow(ref _tree, Count); Grow(ref _keys, Count); Grow(ref _perm, Count);
        Grow(ref _treeMaskParent, Count); Grow(ref _treeMaskDepth, Count); Grow(ref _treeCanvas, Count);

        bool ownOrder = false, hasMask = false;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsDestroyed) continue;
            if (c is ISortingSource s)
            {
                RecordSource(c, s.SortingOrder);
                if (!ownOrder && c.Enabled) { order = s.SortingOrder; ownOrder = true; }
            }
            if (c is Canvas cv && (canvas == null || canvas.Object != o)) canvas = cv;
            if (c is Mask && c.Enabled) hasMask = true;
        }

        _tree[t] = o;
        _keys[t] = ((long)order << 32) | (uint)t;
        _treeMaskParent[t] = maskParent;
        _treeMaskDepth[t] = maskDepth;
        _treeCanvas[t] = canvas;
        if (maskDepth > MaxMaskDepth) MaxMaskDepth = maskDepth;

        if (hasMask) { maskParent = t; maskDepth++; }
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i], order, maskParent, maskDepth, canvas);
    }

    private void RecordSource(Component c, int order)
    {
        int i = _sourceCount++;
        Grow(ref _sources, _sourceCount); Grow(ref _sourceOrders, _sourceCount); Grow(ref _sourceEnabled, _sourceCount);
        _sources[i] = c;
        _sourceOrders[i] = order;
        _sourceEnabled[i] = c.Enabled;
    }

    private static void Grow<T>(ref T[] a, int n)
    {
        if (a.Length >= n) return;
        Array.Resize(ref a, Math.Max(n, Math.Max(16, a.Length * 2)));
    }

    /// <summary>Whether the entry's object is drawn and hit at all (active, its canvas switched on).</summary>
    public bool IsShown(int k)
    {
        var o = Objects[k];
        if (!o.ActiveInTree || o.IsDestroyed) return false;
        var cv = CanvasOf[k];
        return cv == null || cv.Enabled;
    }

    public WorldRect ClipOf(int maskEntry)
    {
        var m = Objects[maskEntry].GetComponent<Mask>();
        return m is { IsActiveAndEnabled: true } ? m.ClipRect : WorldRect.Everything;
    }

    /// <summary>Whether a world point passes every mask above the entry.</summary>
    public bool InsideMasks(int k, System.Numerics.Vector2 world)
    {
        for (int m = MaskParent[k]; m >= 0; m = MaskParent[m])
            if (!ClipOf(m).Contains(world)) return false;
        return true;
    }

    // ---- clip stack while drawing ----

    public void BeginClips() => _clipDepth = 0;

    /// <summary>Brings the list's clip stack to the masks above entry k (pops and pushes only what differs).</summary>
    public void SyncClips(int k, DrawList list)
    {
        int want = MaskDepth[k];
        int target = MaskParent[k];
        if (_clipDepth == want && (want == 0 || _clipStack[want - 1] == target)) return;
        int m = target;
        for (int i = want - 1; i >= 0; i--) { _chain[i] = m; m = MaskParent[m]; }
        int common = 0;
        while (common < _clipDepth && common < want && _clipStack[common] == _chain[common]) common++;
        while (_clipDepth > common) { list.PopClip(); _clipDepth--; }
        while (_clipDepth < want)
        {
            int e = _chain[_clipDepth];
            list.PushClip(ClipOf(e));
            _clipStack[_clipDepth++] = e;
        }
    }

    public void EndClips(DrawList list)
    {
        while (_clipDepth > 0) { list.PopClip(); _clipDepth--; }
    }
}
