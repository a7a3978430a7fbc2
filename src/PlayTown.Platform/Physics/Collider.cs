using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace PlayTown.Platform;

/// <summary>
/// A shape that touches other shapes. It belongs to the <see cref="Body"/> on its object or on the
/// nearest parent; with no body it is a static shape that never moves by itself. Contact calls go to
/// the behaviours on its object (and on its body's object when it sits on a child of it), after the
/// physics step. Switching a collider off or destroying it ends its contacts in the next step: the
/// other side hears the end, and so do its own behaviours if they are still live (a collider
/// switched off on an active object; not a deactivated or destroyed one).
/// </summary>
public abstract partial class Collider : Component
{
    private static int s_nextId;

    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;

    // ---- bookkeeping of the physics world (see PhysicsWorld) ----
    internal readonly int Id = Interlocked.Increment(ref s_nextId);
    internal bool Registered;
    internal Fixture? Fixture;
    internal PolygonShape? Shape;
    /// <summary>The library body the fixture sits on now: its body's, or its own static one.</summary>
    internal ABody? Host;
    internal Body? HostBody;
    internal ABody? OwnStatic;
    internal long SeenStamp;
    internal bool GeometryDirty;

    /// <summary>A trigger reports contacts but never pushes or gets pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) Engine.Physics.TriggerChanged(this);
        }
    }

    /// <summary>Sliding resistance, 0 (ice) and up. New contacts use the new value.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0f, value); if (Fixture != null) Fixture.Friction = _friction; }
    }

    /// <summary>How much of the speed a bounce keeps, 0..1. New contacts use the new value.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); if (Fixture != null) Fixture.Restitution = _bounciness; }
    }

    /// <summary>The body this collider moves with: the enabled one on its object or the nearest parent.</summary>
    public Body? AttachedBody => PhysicsWorld.FindBody(Object);

    /// <summary>The world rectangle around the shape.</summary>
    public abstract WorldRect Bounds { get; }

    /// <summary>Whether a world point lies inside the shape (whatever its enabled state).</summary>
    public abstract bool ContainsPoint(Vector2 worldPoint);

    /// <summary>The shape in the world: a box with its centre, half sizes (clamped above zero) and turn in radians.</summary>
    internal abstract void GetWorldBox(out Vector2 center, out Vector2 half, out float radians);

    public sealed override void OnEnable() => Engine.Physics.Register(this);
    public sealed override void OnDisable() => Engine.Physics.Unregister(this);

    /// <summary>Size or offset changed: reshape at the next sync, in place.</summary>
    internal void MarkGeometryDirty()
    {
        if (!Registered) return;
        GeometryDirty = true;
        Engine.PhysicsMoves++;
    }
}

/// <summary>What a solid contact reports: the other collider and its object.</summary>
public sealed partial class Collision
{
    /// <summary>Where the shapes met, in world units.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Unit direction from the other collider towards the receiving one (the way the receiver is pushed).</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The receiver's velocity minus the other's at the contact point, when they met.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>The other side's body, if it has one.</summary>
    public Body? Body => Collider.AttachedBody;

    public Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The receiving side's own collider.</summary>
    public Collider OtherCollider { get; }
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
}
