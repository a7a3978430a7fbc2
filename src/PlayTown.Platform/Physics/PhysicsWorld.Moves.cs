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

// Moves by code pushed into the library, our own forces (gravity scale), and the library's moves
// written back to the transforms.
public sealed partial class PhysicsWorld
{
    private long _seenPhysicsMoves = -1;

    private void PushMoves()
    {
        // Nothing with a body or collider has moved or changed shape since last time: all is as the
        // library has it (the common case while everything rests).
        if (_seenPhysicsMoves == _engine.PhysicsMoves) return;
        _seenPhysicsMoves = _engine.PhysicsMoves;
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
                _anyMassDirty = true;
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
            _resting = false;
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
            if (n == null) continue;
            b.AwakeAtStep = n.Awake;
            if (n.BodyType != ABodyType.Dynamic) continue;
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
        bool resting = true;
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
                resting = false; // the speed it had before the move may wake it
            }
            if (n.BodyType == ABodyType.Static) continue;
            if (n.Awake) resting = false;
            // Asleep before the step and after it: the library did not move it.
            if (!b.AwakeAtStep && !n.Awake) continue;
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
        _resting = resting;
    }
}
