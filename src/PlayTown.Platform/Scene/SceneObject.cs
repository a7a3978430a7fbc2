using System.Reflection;

namespace PlayTown.Platform;

/// <summary>A node of the scene tree: name, tag, active flag, transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private SceneObject? _parent;
    internal SceneContainer? Container; // roots only: which scene (or the survivors) holds this tree
    /// <summary>
    /// Stored rather than worked out on reading; it can lag behind _activeSelf and the parent links
    /// until the engine refreshes it.
    /// </summary>
    internal bool ActiveInTree;

    /// <summary>
    /// A new object has neither parent nor container, so Scene is null and it counts as inactive
    /// until it is attached.
    /// </summary>
    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    /// <summary>The template (or, for a part inside a copy, the template's part) this object is the copy of (null: not a copy).</summary>
    public SceneObject? CopiedFrom { get; internal set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public SceneObject? Parent => _parent;
    public ListView<SceneObject> Children => new(_children);
    /// <summary>The children list itself, for the engine's tree walks (no interface calls per child).</summary>
    internal List<SceneObject> ChildList => _children;
    public ListView<Component> Components => new(_components);
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending;

    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself, with all its parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy => ActiveInTree;

    /// <summary>The scene (or the survivors' set) this object's tree belongs to.</summary>
    public SceneContainer? Scene { get { var r = this; while (r._parent != null) r = r._parent; return r.Container; } }

    public int SiblingIndex
    {
        get
        {
            // A linear search among the siblings; an object with neither parent nor container
            // reports 0.
            if (_parent != null) return _parent._children.IndexOf(this);
            return Container?.Roots.IndexOf(this) ?? 0;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        // ActiveSelf has changed by now, but under an inactive parent the object stays inactive in
        // the tree.
        Engine.RefreshActive(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent != null ? _parent._children : Container?.Roots;
        if (list == null) return;
        // Removing first makes index the final position: in A, B, C, moving A to 2 leaves B, C and
        // then gives B, C, A. The clamp uses the shortened list, so a huge index means last and a
        // negative one first.
        list.Remove(this);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        Engine.HierarchyChanged();
    }

    /// <summary>Moves this object under another (null: to the root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed) return;
        // Walks up from the new parent; meeting this object, even as the parent itself, would
        // close a loop that the upward and downward walks could never leave.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot be put under its own child");
        // World values and scene must be read before Detach, which cuts the links they are derived
        // from.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var scene = Scene;
        Detach();
        if (parent != null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            // Stays in the scene it was in; an object that belonged to none goes to the active
            // one.
            Container = scene ?? Engine.ActiveContainer;
            Container.Roots.Add(this);
        }
        if (worldPositionStays)
        {
            // Scale is carried over by division: world scale 2 under a parent of scale 4 gives
            // local 0.5. Where the parent's scale is 0 the world scale is taken as the local one,
            // avoiding a division by zero.
            var ps = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(
                ps.X == 0 ? worldScale.X : worldScale.X / ps.X,
                ps.Y == 0 ? worldScale.Y : worldScale.Y / ps.Y,
                ps.Z == 0 ? worldScale.Z : worldScale.Z / ps.Z);
            Transform.Rotation = worldRot;
            Transform.Position = worldPos;
        }
        // The setters mark only on a changed local value, and do not run at all when
        // worldPositionStays is false, yet the new parent alone makes the cached world values
        // stale.
        Transform.MarkDirty();
        Engine.HierarchyChanged();
        Engine.RefreshActive(this);
    }

    /// <summary>Takes this object out of its parent or scene roots (it becomes inactive in the tree).</summary>
    internal void Detach()
    {
        // Only the links change here; marking the transform dirty and telling the engine are left
        // to the caller.
        if (_parent != null) { _parent._children.Remove(this); _parent = null; }
        else if (Container != null) { Container.Roots.Remove(this); Container = null; }
    }

    internal void AttachRoot(SceneContainer container, int index = -1)
    {
        // Detaching first means index counts the roots without this object; a negative or too
        // large index appends.
        Detach();
        Container = container;
        if (index < 0 || index > container.Roots.Count) container.Roots.Add(this);
        else container.Roots.Insert(index, this);
        Transform.MarkDirty();
        Engine.HierarchyChanged();
    }

    internal void AttachChild(SceneObject child)
    {
        // Unlike SetParent, this has no loop check, keeps the local values and does not call
        // RefreshActive, so the caller must not pass an ancestor.
        child.Detach();
        child._parent = this;
        _children.Add(child);
        child.Transform.MarkDirty();
        Engine.HierarchyChanged();
    }

    internal void ComputeActive(out bool active)
    {
        // Reads the parent's stored flag, so parents must be refreshed before their children. A
        // root counts as active only in a container marked Loaded, which keeps a scene built in
        // the background asleep.
        bool up = _parent != null ? _parent.ActiveInTree : Container is { Loaded: true };
        active = up && _activeSelf && !IsDestroyed;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from Component, otherwise
    /// this throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component made elsewhere; on an active object it gets its creation calls at once.</summary>
    public Component AddComponent(Component c)
    {
        if (c.Object != null) throw new InvalidOperationException("component already belongs to an object");
        c.Object = this;
        Attach(c);
        Engine.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponentNow(Component c)
    {
        if (_components.Remove(c) && c is Behaviour { Calls.TriggerContinue: true }) TriggerContinueListeners--;
    }

    // Used while a copy is assembled, before it is in the world.
    internal void AddComponentSilently(Component c) => Attach(c);

    private void Attach(Component c)
    {
        _components.Add(c);
        if (c is Behaviour { Calls.TriggerContinue: true }) TriggerContinueListeners++;
    }

    /// <summary>
    /// Behaviours here that hear every step of a trigger contact: a resting pair with none on
    /// either side is not called at all (most triggers only care when a contact begins and ends).
    /// </summary>
    internal int TriggerContinueListeners { get; private set; }
    internal void SetActiveSilently(bool active) => _activeSelf = active;
    internal void AttachChildSilently(SceneObject child) { child._parent = this; _children.Add(child); }

    public T? GetComponent<T>() where T : class
    {
        // The first match in the order of adding wins, and T may be an interface; components
        // destroyed but not yet removed are passed over.
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        // On false the out value is null, despite its non-nullable type.
        component = c!;
        return c != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>On this object or below it, depth first (only active objects unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch.
        if (!includeInactive && !ActiveInTree) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in _children)
        {
            var f = ch.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInTree) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in _children) ch.CollectInChildren(list, includeInactive);
    }

    /// <summary>On this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object and ignores active state.
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls every public method of that name on this object's behaviours.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (!ActiveInTree) return;
        // The components as they were when the message went out (a called method may add or take
        // some away), in a borrowed array: clip events send messages many times a second.
        int n = _components.Count;
        var those = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        _components.CopyTo(those);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (those[i] is not Behaviour b || b.IsDestroyed) continue;
                var m = MethodCache.Find(b.GetType(), method, argument != null);
                if (m == null) continue;
                try { MethodCache.Messenger(m)(b, argument); }
                catch (Exception e) { Engine.ReportFailure(b, e); }
            }
        }
        finally
        {
            Array.Clear(those, 0, n);
            System.Buffers.ArrayPool<Component>.Shared.Return(those);
        }
    }

    /// <summary>The child of that name (direct), or null.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}

internal static class MethodCache
{
    private static readonly Dictionary<(Type, string, bool), MethodInfo?> s_cache = new();

    public static MethodInfo? Find(Type t, string name, bool withArgument)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue((t, name, withArgument), out var m)) return m;
            m = Look(t, name, withArgument);
            s_cache[(t, name, withArgument)] = m;
            return m;
        }
    }

    // Apart from the look-up above: a lambda that captures the name makes its closure on entry to
    // the method that holds it, so it would be made on every call, found in the cache or not.
    private static MethodInfo? Look(Type t, string name, bool withArgument)
    {
        const BindingFlags F = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var all = t.GetMethods(F).Where(x => x.Name == name).ToList();
        return withArgument
            ? all.FirstOrDefault(x => x.GetParameters().Length == 1) ?? all.FirstOrDefault(x => x.GetParameters().Length == 0)
            : all.FirstOrDefault(x => x.GetParameters().Length == 0);
    }

    private static readonly Dictionary<MethodInfo, Action<object>> s_callers = new();

    /// <summary>
    /// A call of a method without arguments as a plain delegate, made once per method: calling
    /// through reflection allocates on every call, which the timed calls of every frame cannot afford.
    /// </summary>
    public static Action<object> Caller(MethodInfo m)
    {
        lock (s_callers)
        {
            if (s_callers.TryGetValue(m, out var call)) return call;
            call = MakeCaller(m);
            s_callers[m] = call;
            return call;
        }
    }

    private static Action<object> MakeCaller(MethodInfo m)
    {
        if (m.ReturnType == typeof(void) && m.GetParameters().Length == 0 && m.DeclaringType is { IsValueType: false } t && !t.ContainsGenericParameters)
            return (Action<object>)typeof(MethodCache).GetMethod(nameof(OpenCall), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(t).Invoke(null, new object[] { m })!;
        return o => m.Invoke(o, null);
    }

    private static Action<object> OpenCall<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T>>();
        return o => d((T)o);
    }

    private static readonly Dictionary<MethodInfo, Action<object, object?>> s_messengers = new();

    /// <summary>
    /// A message's call (a method with no argument, or one) as a plain delegate made once per
    /// method; the argument is handed over as it came (an argument the method does not take is dropped).
    /// </summary>
    public static Action<object, object?> Messenger(MethodInfo m)
    {
        lock (s_messengers)
        {
            if (s_messengers.TryGetValue(m, out var call)) return call;
            call = MakeMessenger(m);
            s_messengers[m] = call;
            return call;
        }
    }

    private static Action<object, object?> MakeMessenger(MethodInfo m)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0)
        {
            var plain = Caller(m);
            return (o, _) => plain(o);
        }
        if (ps.Length == 1 && m.ReturnType == typeof(void) && m.DeclaringType is { IsValueType: false } t && !t.ContainsGenericParameters
            && !ps[0].ParameterType.IsByRef && !ps[0].ParameterType.IsPointer && !ps[0].ParameterType.ContainsGenericParameters)
            return (Action<object, object?>)typeof(MethodCache).GetMethod(nameof(OpenCallWith), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(t, ps[0].ParameterType).Invoke(null, new object[] { m })!;
        return (o, a) => m.Invoke(o, ps.Length == 0 ? null : [a]);
    }

    private static Action<object, object?> OpenCallWith<T, TArg>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, TArg>>();
        // Another kind of argument goes the slow way, which widens numbers as reflection does.
        return (o, a) =>
        {
            if (a is TArg arg) d((T)o, arg);
            else m.Invoke(o, [a]);
        };
    }
}
