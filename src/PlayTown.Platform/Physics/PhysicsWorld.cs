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
        StartMoves(dt);
        Sync();
        ApplyForces(dt);
        _world.Step(dt);
        WriteBack();
        DeliverContacts();
    }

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
            RebuildStructure();
            ForgetSpareCollisions();
            _seenPhysicsMoves = -1;
        }
        PushMoves();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].MassDirty) ApplyMass(_bodies[i]);
    }
}
