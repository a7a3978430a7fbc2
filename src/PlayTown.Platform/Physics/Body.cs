using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace PlayTown.Platform;

public enum BodyType
{
    /// <summary>Falls, gets pushed, pushes.</summary>
    Dynamic,
    /// <summary>Moves only by its velocity or by code; pushes dynamic bodies, never gets pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself.</summary>
    Static,
}

/// <summary>
/// A rigid body for the colliders on its object and below it. Physics moves the object's transform;
/// moving the transform by code moves the body (and wakes it) before the next physics step.
/// The library's side joins at the next physics step or query after the body becomes live.
/// Velocities are world units per second; angles are degrees. A body weighs <see cref="Mass"/>
/// whatever the size of its boxes, and by default it does not spin: toys in this game stay upright
/// unless a scene asks for tumbling with <see cref="FreezeRotation"/> = false.
/// </summary>
public sealed class Body : Component
{
    private BodyType _type = BodyType.Dynamic;
    private float _gravityScale = 1f;
    private bool _simulated = true;
    private bool _freezeRotation = true;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping;
    private bool _canSleep = true;
    // Kept while there is no simulated library body, and handed over when there is one again.
    private Vector2 _velocity;
    private float _angularVelocity;

    // ---- bookkeeping of the physics world (see PhysicsWorld) ----
    internal ABody? Native;
    internal ABody? NativeCache;
    internal bool Registered;
    internal long SeenStamp;
    internal AVec SyncedPosition;
    internal float SyncedAngle;
    internal readonly List<Collider> Colliders = new();
    internal Vector2 PendingForce;
    internal bool MassDirty;
    internal bool AwakeAtStep;
    internal bool HasMove;
    internal Vector2 MoveTarget;
    internal bool Moving;
    internal AVec VelocityBeforeMove;
    internal int LastCodeMoveStep = int.MinValue / 2;
    internal int VelocitySetStep = int.MinValue / 2;

    public BodyType BodyType
    {
        get => _type;
        set { if (_type == value) return; _type = value; Stir(); World?.NativeTypeChanged(this); }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (float.IsNaN(value) || _gravityScale == value) return;
            _gravityScale = value;
            if (Native != null) Native.IgnoreGravity = value != 1f;
            Stir();
        }
    }

    /// <summary>Off: the body neither moves nor touches anything, but queries still find its colliders.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            if (!value) TakeVelocity();
            _simulated = value;
            Stir();
            World?.NativeTypeChanged(this);
            if (value && Native != null && _type != BodyType.Static)
            {
                Native.LinearVelocity = PhysicsWorld.ToAether(_velocity);
                if (!_freezeRotation) Native.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
            }
        }
    }

    /// <summary>True (the default): the body keeps its turn; collisions never spin it.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            Stir();
            if (Native != null) { Native.FixedRotation = value; World!.ApplyMass(this); }
        }
    }

    /// <summary>Weight of the body (1 by default), spread over its solid boxes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (float.IsNaN(value)) return;
            value = MathF.Max(value, 1e-4f);
            if (_mass == value) return;
            _mass = value;
            Stir();
            if (Native != null) World!.ApplyMass(this);
        }
    }

    /// <summary>Slows the body down over time, like air; 0 keeps its speed.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = MathF.Max(0f, value); if (Native != null) Native.LinearDamping = _linearDamping; Stir(); }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = MathF.Max(0f, value); if (Native != null) Native.AngularDamping = _angularDamping; Stir(); }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest (sleeping bodies cost nothing).</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set { _canSleep = value; if (Native != null) Native.SleepingAllowed = value; Stir(); }
    }

    /// <summary>World units per second. Static bodies always report zero.</summary>
    [NoCopy]
    public Vector2 Velocity
    {
        get
        {
            if (_type == BodyType.Static) return Vector2.Zero;
            if (Moving) return PhysicsWorld.ToNum(VelocityBeforeMove);
            return Native != null && _simulated ? PhysicsWorld.ToNum(Native.LinearVelocity) : _velocity;
        }
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y)) return;
            _velocity = value;
            Stir();
            if (World is { } w) VelocitySetStep = w.StepNumber;
            if (Moving) VelocityBeforeMove = PhysicsWorld.ToAether(value);
            else if (Native != null && _simulated) Native.LinearVelocity = PhysicsWorld.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    [NoCopy]
    public float AngularVelocity
    {
        get
        {
            if (_type == BodyType.Static) return 0f;
            return Native != null && _simulated ? Native.AngularVelocity * (180f / MathF.PI) : _angularVelocity;
        }
        set
        {
            if (float.IsNaN(value)) return;
            _angularVelocity = value;
            Stir();
            if (World is { } w) VelocitySetStep = w.StepNumber;
            if (Native != null && _simulated) Native.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    /// <summary>World position of the body (its object's).</summary>
    public Vector2 Position { get { var p = Transform.Position; return new Vector2(p.X, p.Y); } }

    /// <summary>Whether the body is simulated and not asleep (a body joins the world awake).</summary>
    public bool IsAwake => _simulated && _type != BodyType.Static && (Native?.Awake ?? Live);

    /// <summary>Pushes the body during the next physics step (world units, times seconds squared per mass).</summary>
    public void AddForce(Vector2 force)
    {
        if (float.IsNaN(force.X) || float.IsNaN(force.Y)) return;
        PendingForce += force;
        Stir();
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (_type != BodyType.Dynamic || float.IsNaN(impulse.X) || float.IsNaN(impulse.Y)) return;
        Velocity += impulse / _mass;
    }

    /// <summary>
    /// Travels to a world position during the next physics step, pushing and touching things on the
    /// way (at most 2 units per step), then carries on with the velocity it had.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (float.IsNaN(position.X) || float.IsNaN(position.Y)) return;
        HasMove = true;
        MoveTarget = position;
        Stir();
    }

    public void Sleep()
    {
        if (Native != null && _simulated && _type != BodyType.Static) Native.Awake = false;
    }

    public void WakeUp()
    {
        if (Native != null && _simulated && _type != BodyType.Static) Native.Awake = true;
        Stir();
    }

    public override void OnEnable() => Engine.Physics.Register(this);
    public override void OnDisable() => Engine.Physics.Unregister(this);

    private PhysicsWorld? World => Object != null ? Engine.Physics : null;

    /// <summary>Whatever a game changes on a body, the next step looks at every body again.</summary>
    private void Stir() => World?.Stir();

    /// <summary>The library's body type: a body that is not simulated stands still as a static one.</summary>
    internal ABodyType NativeType => !_simulated ? ABodyType.Static : _type switch
    {
        BodyType.Dynamic => ABodyType.Dynamic,
        BodyType.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Static,
    };

    /// <summary>Remembers the live velocity before the library body stops carrying it.</summary>
    internal void TakeVelocity()
    {
        if (Native == null || !_simulated || _type == BodyType.Static) return;
        _velocity = Moving ? PhysicsWorld.ToNum(VelocityBeforeMove) : PhysicsWorld.ToNum(Native.LinearVelocity);
        _angularVelocity = Native.AngularVelocity * (180f / MathF.PI);
    }

    /// <summary>Hands the remembered settings to a fresh library body.</summary>
    internal void ApplySettings(ABody n)
    {
        n.FixedRotation = _freezeRotation;
        n.IgnoreGravity = _gravityScale != 1f;
        n.SleepingAllowed = _canSleep;
        n.LinearDamping = _linearDamping;
        n.AngularDamping = _angularDamping;
        if (_simulated && _type != BodyType.Static)
        {
            n.LinearVelocity = PhysicsWorld.ToAether(_velocity);
            n.AngularVelocity = _freezeRotation ? 0f : _angularVelocity * (MathF.PI / 180f);
        }
        n.Awake = true;
    }
}
