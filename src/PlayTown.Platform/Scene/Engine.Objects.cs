namespace PlayTown.Platform;

// Objects: making them, keeping them across scenes, destroying them, and the creation, enable,
// disable and destroy calls that follow from their active state (see Behaviour for the order).
public sealed partial class Engine
{
    /// <summary>Makes a new object, under a parent or at the root of the scene being built (or the loaded one).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        t_current = this;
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

    // ---- activation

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
}
