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
        _structureDirty = true;
    }

    internal void Unregister(Body b) => _structureDirty = true;

    internal void Register(Collider c)
    {
        if (!c.Registered) { c.Registered = true; _colliders.Add(c); }
        _structureDirty = true;
    }

    internal void Unregister(Collider c) => _structureDirty = true;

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
        }
        PushMoves();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].MassDirty) ApplyMass(_bodies[i]);
    }

    private void RebuildStructure()
    {
        // Bodies that went away let go of their colliders first (a fixture can only leave a body
        // that is still in the world); the colliders find their new owner below.
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            var b = _bodies[i];
            if (b.Live) continue;
            if (b.Native != null) RemoveNative(b);
            b.Registered = false;
            SwapRemove(_bodies, i);
        }
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Native == null) CreateNative(_bodies[i]);

        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            var c = _colliders[i];
            if (!c.Live)
            {
                if (c.Host != null) Detach(c);
                c.Registered = false;
                SwapRemove(_colliders, i);
                continue;
            }
            var owner = FindBody(c.Object);
            if (c.Host != null && c.HostBody == owner) continue;
            if (c.Host != null) Detach(c);
            Attach(c, owner);
        }
    }

    private static void SwapRemove<T>(List<T> list, int i)
    {
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    private void CreateNative(Body b)
    {
        var n = b.NativeCache ??= new ABody();
        n.Tag = b;
        _world.Add(n);
        var t = b.Transform;
        var p = t.Position;
        var pos = new AVec(p.X, p.Y);
        float angle = Rad(t.Rotation);
        n.SetTransformIgnoreContacts(ref pos, angle);
        n.BodyType = b.NativeType;
        n.IgnoreCCD = n.BodyType != ABodyType.Dynamic && !_sweeping;
        b.Native = n;
        b.ApplySettings(n);
        b.SyncedPosition = pos;
        b.SyncedAngle = angle;
        b.SeenStamp = t.ChangeStamp;
        b.MassDirty = true;
    }

    private void RemoveNative(Body b)
    {
        var n = b.Native!;
        b.TakeVelocity();
        for (int i = b.Colliders.Count - 1; i >= 0; i--) Detach(b.Colliders[i]);
        _world.Remove(n);
        // The library keeps removed bodies and fixtures in its island, stack and tree arrays until
        // those slots are reused; through our tag they would keep a left scene alive.
        n.Tag = null;
        b.Native = null;
        b.Moving = false;
    }

    private void Attach(Collider c, Body? owner)
    {
        if (c.Fixture == null)
        {
            var f = new Fixture(new PolygonShape(BoxVertices(new Vector2(0.5f, 0.5f)), 1f));
            c.Fixture = f;
            c.Shape = (PolygonShape)f.Shape;
        }
        var fx = c.Fixture;
        fx.Tag = c;
        fx.Friction = c.Friction;
        fx.Restitution = c.Bounciness;
        // Triggers carry no weight: a face sensor must not shift a character's centre.
        c.Shape!.Density = c.IsTrigger ? 0f : 1f;
        c.GeometryDirty = false;
        c.SeenStamp = c.Transform.ChangeStamp;
        if (owner != null)
        {
            var host = owner.Native!;
            BodyLocalCorners(c, owner, _corners);
            WriteShape(c.Shape, _corners);
            c.Host = host;
            c.HostBody = owner;
            host.Add(fx);
            owner.Colliders.Add(c);
            owner.MassDirty = true;
        }
        else
        {
            // A collider without a body sits alone on a static body placed at the box's centre.
            var host = c.OwnStatic ??= new ABody();
            host.Tag = c;
            host.IgnoreCCD = !_sweeping;
            c.GetWorldBox(out var center, out var half, out var angle);
            WriteShape(c.Shape, BoxCorners(half, _corners));
            host.Position = ToAether(center);
            host.Rotation = angle;
            c.Host = host;
            c.HostBody = null;
            host.Add(fx);
            _world.Add(host);
        }
        WakeAround(fx);
    }

    private void Detach(Collider c)
    {
        var fx = c.Fixture!;
        var host = c.Host!;
        WakeAround(fx);
        host.Remove(fx); // the library ends its touching contacts here; their ends wait in the queue
        if (c.HostBody is { } owner)
        {
            owner.Colliders.Remove(c);
            owner.MassDirty = true;
        }
        else
        {
            _world.Remove(host);
            host.Tag = null;
        }
        fx.Tag = null; // see RemoveNative: the library's arrays must not reach back to us
        c.Host = null;
        c.HostBody = null;
    }

    // ------------------------------------------------------------------ moves by code

    private void PushMoves()
    {
        ABody? moved = null;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var n = b.Native;
            if (n == null) continue;
            var t = b.Transform;
            long stamp = t.ChangeStamp;
            if (stamp == b.SeenStamp) continue;
            b.SeenStamp = stamp;
            var p = t.Position;
            var pos = new AVec(p.X, p.Y);
            float angle = Rad(t.Rotation);
            if (pos == b.SyncedPosition && angle == b.SyncedAngle) continue;
            bool still = n.BodyType == ABodyType.Static;
            if (still) WakeTouching(n);
            n.SetTransformIgnoreContacts(ref pos, angle);
            b.SyncedPosition = pos;
            b.SyncedAngle = angle;
            if (still) WakeTouching(n);
            else
            {
                // Moved by code step after step: it is being carried, and gravity must not pile up
                // speed under the finger (unless the code also sets the speed itself).
                if (_step - b.LastCodeMoveStep <= 3 && b.VelocitySetStep < _step - 1 && n.BodyType == ABodyType.Dynamic)
                {
                    n.LinearVelocity = AVec.Zero;
                    n.AngularVelocity = 0f;
                }
                n.Awake = true; // a sleeping body would keep reporting the contacts of where it was
            }
            b.LastCodeMoveStep = _step;
            moved = n;
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var host = c.Host;
            if (host == null) continue;
            long stamp = c.Transform.ChangeStamp;
            if (stamp == c.SeenStamp && !c.GeometryDirty) continue;
            c.SeenStamp = stamp;
            c.GeometryDirty = false;
            var shape = c.Shape!;
            if (c.HostBody is { } owner)
            {
                BodyLocalCorners(c, owner, _corners);
                if (SameShape(shape, _corners)) continue;
                WakeAround(c.Fixture!);
                WriteShape(shape, _corners);
                owner.MassDirty = true;
                var hp = host.Position;
                host.SetTransformIgnoreContacts(ref hp, host.Rotation); // refreshes the broad-phase box
                WakeAround(c.Fixture!);
            }
            else
            {
                c.GetWorldBox(out var center, out var half, out var angle);
                BoxCorners(half, _corners);
                bool reshaped = !SameShape(shape, _corners);
                var pos = ToAether(center);
                if (!reshaped && pos == host.Position && angle == host.Rotation) continue;
                WakeAround(c.Fixture!);
                if (reshaped) WriteShape(shape, _corners);
                host.SetTransformIgnoreContacts(ref pos, angle);
                WakeAround(c.Fixture!);
            }
            moved = host;
        }

        // One broad-phase pass for everything moved above, so new contacts start in this step.
        if (moved != null)
        {
            var p = moved.Position;
            moved.SetTransform(ref p, moved.Rotation);
        }
    }

    /// <summary>Static bodies moving (or vanishing) don't wake what rests on them; we do.</summary>
    private void WakeTouching(ABody n)
    {
        var list = n.FixtureList;
        for (int i = 0; i < list.Count; i++) WakeAround(list[i]);
    }

    /// <summary>Wakes every body near the fixture (sensors never wake anyone by themselves).</summary>
    private void WakeAround(Fixture f)
    {
        if (f.ProxyCount == 0) return;
        // The fixture's own stored box is the one from when it was added, so work it out afresh,
        // padded like the broad-phase boxes that keep contacts alive.
        f.Body.GetTransform(out var xf);
        f.Shape.ComputeAABB(out var box, ref xf, 0);
        var pad = new AVec(ASettings.AABBExtension, ASettings.AABBExtension);
        box.LowerBound -= pad;
        box.UpperBound += pad;
        _world.QueryAABB(_wakeQuery, ref box);
    }

    private static bool WakeFound(Fixture f)
    {
        var b = f.Body;
        if (b.BodyType != ABodyType.Static && !b.Awake) b.Awake = true;
        return true;
    }

    // ------------------------------------------------------------------ forces and writing back

    private void StartMoves(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.HasMove) continue;
            b.HasMove = false;
            var n = b.Native;
            if (n == null || n.BodyType == ABodyType.Static)
            {
                // Nothing to travel with: a plain move by code.
                var t = b.Transform;
                t.Position = new Vector3(b.MoveTarget, t.Position.Z);
                continue;
            }
            b.SeenStamp = b.Transform.ChangeStamp; // the move replaces any code move of this step
            if (!b.Moving) b.VelocityBeforeMove = n.LinearVelocity;
            b.Moving = true;
            n.IgnoreGravity = true;
            n.LinearVelocity = (ToAether(b.MoveTarget) - n.Position) * (1f / dt);
            n.Awake = true;
        }
    }

    /// <summary>Below this many units per step nothing can tunnel through a box, so no sweep test.</summary>
    private const float SweepAbove = 0.02f;

    private void ApplyForces(float dt)
    {
        var g = _world.Gravity;
        bool fast = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var n = b.Native;
            if (n == null || n.BodyType != ABodyType.Dynamic) continue;
            float s = b.GravityScale;
            var accel = b.Moving ? AVec.Zero : g * s;
            if (b.PendingForce != Vector2.Zero)
            {
                var f = ToAether(b.PendingForce);
                n.ApplyForce(f);
                accel += f * (1f / b.Mass);
                b.PendingForce = Vector2.Zero;
            }
            // The library has no gravity scale: bodies with one ignore its gravity and get their own
            // here, only while awake so they can still fall asleep.
            if (s != 1f && s != 0f && !b.Moving && n.Awake) n.ApplyForce(g * (s * b.Mass));
            if (!fast && n.Awake) fast = (n.LinearVelocity + accel * dt).Length() * dt > SweepAbove;
        }
        SetSweeping(fast);
    }

    /// <summary>
    /// The library's sweep test (dynamic bodies against static and kinematic ones, so they can't
    /// tunnel through a thin shelf) allocates on every call, for every awake body near an obstacle.
    /// Obstacles take part only while some body is fast enough to need it.
    /// </summary>
    private void SetSweeping(bool on)
    {
        if (_sweeping == on) return;
        _sweeping = on;
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Native is { } n && n.BodyType != ABodyType.Dynamic) n.IgnoreCCD = !on;
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].OwnStatic is { } n) n.IgnoreCCD = !on;
    }

    private bool _sweeping;

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var n = b.Native;
            if (n == null) continue;
            if (b.Moving)
            {
                b.Moving = false;
                n.LinearVelocity = b.VelocityBeforeMove;
                n.IgnoreGravity = b.GravityScale != 1f;
            }
            if (n.BodyType == ABodyType.Static) continue;
            var pos = n.Position;
            float angle = n.Rotation;
            if (pos == b.SyncedPosition && angle == b.SyncedAngle) continue;
            if (float.IsNaN(pos.X) || float.IsNaN(pos.Y) || float.IsNaN(angle)) continue;
            var t = b.Transform;
            t.Position = new Vector3(pos.X, pos.Y, t.Position.Z);
            if (angle != b.SyncedAngle) t.Rotation = angle * (180f / MathF.PI);
            b.SyncedPosition = pos;
            b.SyncedAngle = angle;
            // Our own write is not a move by code.
            b.SeenStamp = t.ChangeStamp;
            var cs = b.Colliders;
            for (int k = 0; k < cs.Count; k++) cs[k].SeenStamp = cs[k].Transform.ChangeStamp;
        }
    }

    // ------------------------------------------------------------------ mass and shapes

    /// <summary>Spreads the body's mass over its solid boxes, keeping the shape's own centre and inertia.</summary>
    internal void ApplyMass(Body b)
    {
        b.MassDirty = false;
        var n = b.Native;
        if (n == null || n.BodyType != ABodyType.Dynamic) return;
        n.ResetMassData();
        float m0 = n.Mass, i0 = n.Inertia;
        n.Mass = b.Mass;
        if (!n.FixedRotation && i0 > 0f) n.Inertia = i0 * (b.Mass / m0);
    }

    internal void NativeTypeChanged(Body b)
    {
        var n = b.Native;
        if (n == null) return;
        var want = b.NativeType;
        if (n.BodyType == want) return;
        WakeTouching(n);
        n.BodyType = want; // the library ends the body's contacts here (queued) and finds them again
        n.IgnoreCCD = want != ABodyType.Dynamic && !_sweeping;
        n.Awake = true;
        ApplyMass(b);
        WakeTouching(n);
    }

    private readonly AVec[] _corners = new AVec[4];

    private static Vertices BoxVertices(Vector2 half) => new(4)
    {
        new AVec(-half.X, -half.Y), new AVec(half.X, -half.Y), new AVec(half.X, half.Y), new AVec(-half.X, half.Y),
    };

    private static AVec[] BoxCorners(Vector2 half, AVec[] into)
    {
        into[0] = new AVec(-half.X, -half.Y);
        into[1] = new AVec(half.X, -half.Y);
        into[2] = new AVec(half.X, half.Y);
        into[3] = new AVec(-half.X, half.Y);
        return into;
    }

    /// <summary>The collider's box in its body's frame (the body object's world position and turn).</summary>
    private static void BodyLocalCorners(Collider c, Body owner, AVec[] into)
    {
        c.GetWorldBox(out var center, out var half, out var angle);
        var bt = owner.Transform;
        var bp = bt.Position;
        float ba = Rad(bt.Rotation);
        float cos = MathF.Cos(ba), sin = MathF.Sin(ba);
        float dx = center.X - bp.X, dy = center.Y - bp.Y;
        var cl = new AVec(dx * cos + dy * sin, -dx * sin + dy * cos);
        float a = angle - ba;
        var u = new AVec(MathF.Cos(a) * half.X, MathF.Sin(a) * half.X);
        var v = new AVec(-MathF.Sin(a) * half.Y, MathF.Cos(a) * half.Y);
        into[0] = cl - u - v;
        into[1] = cl + u - v;
        into[2] = cl + u + v;
        into[3] = cl - u + v;
    }

    private static bool SameShape(PolygonShape s, AVec[] corners)
    {
        var v = s.Vertices;
        if (v.Count != 4) return false;
        for (int i = 0; i < 4; i++)
        {
            var d = v[i] - corners[i];
            if (MathF.Abs(d.X) > 1e-5f || MathF.Abs(d.Y) > 1e-5f) return false;
        }
        return true;
    }

    /// <summary>
    /// Reshapes a box in place (corners counter-clockwise): recreating the fixture would end and
    /// begin its contacts for nothing.
    /// </summary>
    private static void WriteShape(PolygonShape s, AVec[] corners)
    {
        var v = s.Vertices;
        var nrm = s.Normals;
        if (v.Count != 4 || nrm.Count != 4)
        {
            s.Vertices = new Vertices(corners); // only if the library ever handed back another shape
            return;
        }
        for (int i = 0; i < 4; i++)
        {
            v[i] = corners[i];
            var e = corners[(i + 1) & 3] - corners[i];
            var nn = new AVec(e.Y, -e.X);
            nn.Normalize();
            nrm[i] = nn;
        }
        s.Density = s.Density; // recomputes area, centre and inertia
    }
}

public sealed partial class Engine
{
    public PhysicsWorld Physics { get; private set; } = null!;
    partial void InitPhysics() => Physics = new PhysicsWorld(this);
}
