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

// Who is in the library's world: bodies and fixtures made, moved between bodies and taken out as
// our components come and go. Brought up to date lazily, before each step and each query.
public sealed partial class PhysicsWorld
{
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
        _anyMassDirty = true;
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
            _anyMassDirty = true;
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
            _anyMassDirty = true;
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
}
