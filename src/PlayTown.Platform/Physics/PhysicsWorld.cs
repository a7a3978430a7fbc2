using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ASettings = nkast.Aether.Physics2D.Settings;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace PlayTown.Platform;

/// <summary>
/// The physics of one engine, on the Aether library. Bodies and colliders register when they become
/// live; the library's side is brought up to date lazily, before each step and before each query,
/// so that switching a whole tree off costs one pass and nothing happens twice. Every contact event
/// is queued and delivered after the step, from our own table of touching pairs.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly AWorld _world;
    private readonly List<Body> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private bool _structureDirty;
    private long _seenHierarchy = long.MinValue;
    private int _step;
    private readonly QueryReportFixtureDelegate _wakeQuery;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new AWorld(new AVec(0f, -9.81f));
        var cm = _world.ContactManager;
        cm.BeginContact = OnBeginContact;
        cm.EndContact = OnEndContact;
        cm.PreSolve = OnPreSolve;
        cm.ContactFilter = ShouldContact;
        _wakeQuery = WakeFound;
        _pointQuery = PointFound;
        _boxQuery = BoxFound;
        _rayQuery = RayFound;
        _queryBox = new PolygonShape(BoxVertices(new Vector2(0.5f, 0.5f)), 0f);
    }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity
    {
        get => ToNum(_world.Gravity);
        set
        {
            _world.Gravity = ToAether(value);
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].WakeUp();
            Stir();
        }
    }

    /// <summary>Physics steps run so far.</summary>
    internal int StepNumber => _step;

    internal static AVec ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToNum(AVec v) => new(v.X, v.Y);
    private static float Rad(float degrees) => degrees * (MathF.PI / 180f);

    /// <summary>The enabled body on the object or its nearest parent.</summary>
    internal static Body? FindBody(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Body b && b.Live) return b;
        }
        return null;
    }

    // ------------------------------------------------------------------ registration

    internal void Register(Body b)
    {
        if (!b.Registered) { b.Registered = true; _bodies.Add(b); }
        b.Transform.PhysicsWatched = true;
        _structureDirty = true;
    }

    internal void Unregister(Body b) => _structureDirty = true;

    internal void Register(Collider c)
    {
        if (!c.Registered) { c.Registered = true; _colliders.Add(c); }
        c.Transform.PhysicsWatched = true;
        _structureDirty = true;
    }

    internal void Unregister(Collider c)
    {
        _structureDirty = true;
        ForgetSpareCollisions(); // they hold colliders: a left scene must not stay reachable through them
    }

    // ------------------------------------------------------------------ the step

    internal void Step(float dt)
    {
        _step++;
        // Everything asleep after the last step and nothing stirred since: the library will move
        // nothing and wake nothing, so the walks over every body before and after its step are
        // skipped (resting things cost only the library's own step).
        bool quiet = _resting;
        if (!quiet) StartMoves(dt);
        Sync();
        quiet &= _resting;
        if (quiet) SetSweeping(false);
        else ApplyForces(dt);
        _world.Step(dt);
        if (quiet) QuietSteps++;
        else WriteBack();
        DeliverContacts();
    }

    // No body awake after the last step, and nothing changed by code since.
    private bool _resting;
    private bool _anyMassDirty;

    /// <summary>
    /// No body was awake after the last step and nothing was changed by code since (no body, no
    /// collider added or taken away): what lies still has not moved. Moves by code are counted by
    /// <see cref="CodeMoves"/>.
    /// </summary>
    public bool IsResting => _resting && !_structureDirty && _seenHierarchy == _engine.HierarchyVersion;

    /// <summary>Counts moves (and reshapes) of things with a body or collider, by code or written back from a step.</summary>
    public long CodeMoves => _engine.PhysicsMoves;

    /// <summary>A body, its place or the world was changed by code: the next step looks at every body.</summary>
    internal void Stir() => _resting = false;

    /// <summary>Steps in which nothing could move (for tests and benchmarks).</summary>
    internal long QuietSteps { get; private set; }

    /// <summary>
    /// Fills the list with the dynamic, simulated bodies that are awake (what can have moved by
    /// itself since the last step), without making anything new.
    /// </summary>
    public void AwakeBodies(List<Body> into)
    {
        into.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Native is { Awake: true } && b.Live && b.Simulated && b.BodyType == BodyType.Dynamic && !b.IsDestroyed) into.Add(b);
        }
    }

    /// <summary>Fills the list with every live body, asleep or awake, of every kind, without making anything new.</summary>
    public void LiveBodies(List<Body> into)
    {
        into.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Live && !b.IsDestroyed) into.Add(b);
        }
    }

    /// <summary>The physics library's own step and nothing of ours: the floor that benchmarks hold us to.</summary>
    internal void StepLibraryOnly(float dt) => _world.Step(dt);

    /// <summary>Brings the library up to date with the scene: who is in, where everything is.</summary>
    internal void Sync()
    {
        if (_seenHierarchy != _engine.HierarchyVersion)
        {
            _seenHierarchy = _engine.HierarchyVersion;
            _structureDirty = true;
        }
        if (_structureDirty)
        {
            _structureDirty = false;
            _resting = false;
            RebuildStructure();
            ForgetSpareCollisions();
            _seenPhysicsMoves = -1;
        }
        PushMoves();
        if (_anyMassDirty)
        {
            _anyMassDirty = false;
            for (int i = 0; i < _bodies.Count; i++)
                if (_bodies[i].MassDirty) ApplyMass(_bodies[i]);
        }
    }
}
