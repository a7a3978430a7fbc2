namespace PlayTown.Platform;

// Finding objects: by name, by tag, by behaviour type, and walking the tree. The loaded scene comes
// first, then the survivors; only active objects unless asked otherwise.
public sealed partial class Engine
{
    /// <summary>All root lists in tree order: the loaded scene, then the survivors.</summary>
    public IEnumerable<SceneObject> Roots
    {
        // Each list is copied when the enumeration reaches it, so the caller may add or remove
        // roots inside its loop.
        get
        {
            foreach (var r in ActiveContainer.Roots.ToArray()) yield return r;
            foreach (var r in Persistent.Roots.ToArray()) yield return r;
        }
    }

    /// <summary>Visits every object of the loaded scene and the survivors, parents before children.</summary>
    public void Walk(Func<SceneObject, bool> visit, bool includeInactive = false)
    {
        // When visit returns false the whole walk ends, so the survivors are not visited either.
        if (!WalkList(ActiveContainer.Roots, visit, includeInactive)) return;
        WalkList(Persistent.Roots, visit, includeInactive);
    }

    private static bool WalkList(List<SceneObject> list, Func<SceneObject, bool> visit, bool includeInactive)
    {
        // Loops by index over the live list, so visit may append roots and they are reached too; a
        // foreach would throw on the change.
        for (int i = 0; i < list.Count; i++)
            if (!WalkTree(list[i], visit, includeInactive)) return false;
        return true;
    }

    private static bool WalkTree(SceneObject o, Func<SceneObject, bool> visit, bool includeInactive)
    {
        // Here true means "go on with the siblings", so a skipped subtree must not return false.
        if (!includeInactive && !o.ActiveInTree) return true;
        if (o.IsDestroyed) return true;
        if (!visit(o)) return false;
        // Fetched after visit has run, so children it has just added are walked too.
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
        // The match is exact and case-sensitive, and a parent wins over a child with the same name
        // or tag.
        if ((byTag ? o.Tag : o.Name) == key) return o;
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++)
            if (FindInTree(ch[i], key, byTag) is { } found) return found;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list, includeInactive: false);
        return list;
    }

    /// <summary>
    /// Fills the list with every object of that tag (inactive ones too when asked), making nothing
    /// new; with <see cref="TreeVersion"/> a caller can keep the list until the tree changes.
    /// </summary>
    public void FindAllWithTag(string tag, List<SceneObject> into, bool includeInactive)
    {
        into.Clear();
        CollectTagged(ActiveContainer.Roots, tag, into, includeInactive);
        CollectTagged(Persistent.Roots, tag, into, includeInactive);
    }

    /// <summary>Changes whenever an object joins, leaves or moves in the tree (not when it is switched on or off).</summary>
    public long TreeVersion => HierarchyVersion;

    private static void CollectTagged(List<SceneObject> roots, string tag, List<SceneObject> into, bool includeInactive)
    {
        for (int i = 0; i < roots.Count; i++) CollectTaggedTree(roots[i], tag, into, includeInactive);
    }

    private static void CollectTaggedTree(SceneObject o, string tag, List<SceneObject> into, bool includeInactive)
    {
        if ((!includeInactive && !o.ActiveInTree) || o.IsDestroyed) return;
        if (o.Tag == tag) into.Add(o);
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) CollectTaggedTree(ch[i], tag, into, includeInactive);
    }

    /// <summary>
    /// T may be any reference type, so an interface or a base class works as well as a concrete
    /// component. The survivors are searched only when the scene gives null.
    /// </summary>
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
        // With includeInactive, disabled components count as well as those on inactive objects;
        // destroyed ones are left out either way.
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
        // An object with two matching components adds both, in component order, where FindOfType
        // stops at the first.
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is T t && !cs[i].IsDestroyed && (includeInactive || cs[i].Enabled)) into.Add(t);
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) CollectTypeInTree(ch[i], includeInactive, into);
    }
}
