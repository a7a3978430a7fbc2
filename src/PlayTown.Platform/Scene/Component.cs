namespace PlayTown.Platform;

/// <summary>Skips a public field or property when a template is copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoCopyAttribute : Attribute { }

/// <summary>
/// Something attached to a scene object. Engine parts (pictures, bodies, colliders) and game
/// behaviours are both components; they get the creation, enable, disable and destroy calls.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyPending;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public Engine Engine => Object.Engine;
    public string Name => Object.Name;
    public string Tag { get => Object.Tag; set => Object.Tag = value; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component takes part; for behaviours, whether it gets its calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object != null) Engine.RefreshLive(this);
        }
    }

    /// <summary>Enabled, on an object active in the tree, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Once, when its object is first active in the tree (at once, inside the call that made it so). Fields set after AddComponent are already there when the object was built inactive or in a scene build.</summary>
    public virtual void OnCreate() { }
    /// <summary>Each time it becomes live (enabled, on an object active in the tree); the first time right after <see cref="OnCreate"/>.</summary>
    public virtual void OnEnable() { }
    /// <summary>Each time it stops being live: switched off, its object switched off or destroyed, its scene left.</summary>
    public virtual void OnDisable() { }
    /// <summary>Once, at the end of the frame in which it or its object was destroyed (or at a scene change), after the last <see cref="OnDisable"/>; only if it had its <see cref="OnCreate"/>.</summary>
    public virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => Object.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Copies this component's state from the template's matching component. The default copies
    /// public fields (and public settable properties of engine parts), sending references inside
    /// the template's tree to the copy's matching objects.
    /// </summary>
    protected internal virtual void CopyFrom(Component template, CopyMap map) => map.CopyPublicState(template, this);

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";
}

/// <summary>Alive checks that read well in game code: a destroyed object counts as gone.</summary>
public static class Alive
{
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed && !c.Object.IsDestroyed;
    public static bool Exists(this Transform? t) => t != null && !t.Object.IsDestroyed;
}
