namespace PlayTown.Platform;

/// <summary>A part that decides the sorting order of its object and everything under it (canvases, sprite renderers).</summary>
public interface ISortingSource
{
    int SortingOrder { get; }
}

/// <summary>
/// Draw order: by sorting order (of the nearest canvas or sprite renderer on the object or above
/// it), then tree order (parents before children, later siblings on top). Point queries and the
/// pointer use the same rule, topmost first.
/// </summary>
public sealed class DrawOrder
{
    private readonly Engine _engine;
    private readonly Dictionary<SceneObject, int> _index = new(ReferenceEqualityComparer.Instance);
    private long _version = -1;

    internal DrawOrder(Engine engine) => _engine = engine;

    /// <summary>Position of the object in a walk of the whole tree (scene first, then survivors).</summary>
    public int TreeIndex(SceneObject o)
    {
        if (_version != _engine.HierarchyVersion) Rebuild();
        return _index.TryGetValue(o, out var i) ? i : int.MaxValue;
    }

    public static int SortingOrderOf(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var cs = p.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is ISortingSource s && cs[i].Enabled) return s.SortingOrder;
        }
        return 0;
    }

    /// <summary>Negative when a is drawn below b.</summary>
    public int Compare(SceneObject a, SceneObject b)
    {
        int c = SortingOrderOf(a).CompareTo(SortingOrderOf(b));
        return c != 0 ? c : TreeIndex(a).CompareTo(TreeIndex(b));
    }

    /// <summary>A key that sorts the same way as <see cref="Compare"/>.</summary>
    public long Key(SceneObject o) => ((long)SortingOrderOf(o) << 32) + TreeIndex(o);

    /// <summary>Lets go of the numbering (a scene change): it is made again when next asked for, and must not keep a left scene alive.</summary>
    internal void Forget()
    {
        _index.Clear();
        _version = -1;
    }

    private void Rebuild()
    {
        _index.Clear();
        int n = 0;
        // The same walk as Engine.Walk with inactive objects, without a delegate per rebuild.
        var scene = _engine.ActiveContainer.Roots;
        for (int i = 0; i < scene.Count; i++) Number(scene[i], ref n);
        var kept = _engine.Persistent.Roots;
        for (int i = 0; i < kept.Count; i++) Number(kept[i], ref n);
        _version = _engine.HierarchyVersion;
    }

    private void Number(SceneObject o, ref int n)
    {
        if (o.IsDestroyed) return;
        _index[o] = n++;
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) Number(ch[i], ref n);
    }
}
