using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Vector2 = System.Numerics.Vector2;

namespace PlayTown.Platform;

// Contacts. The library reports begins and ends during its step (and ends outside it, when a
// fixture or body goes away); calling game code there would let it change the world mid-step, so
// every event is queued and delivered after the step, here, from our own table of touching pairs.
public sealed partial class PhysicsWorld
{
    private struct ContactEvent
    {
        public Collider A, B;
        public bool Begin, Trigger;
        public Vector2 Point, Normal, VelocityA, VelocityB;
    }

    private sealed class Pair
    {
        public required Collider A, B;
        /// <summary>The body's object when the collider sits on a child of it (it hears the calls too).</summary>
        public SceneObject? BodyObjectA, BodyObjectB;
        public bool Trigger;
        public int BeganStep;
        public Collision? ForA, ForB;
        public int Index;
    }

    private enum Call : byte { Begin, Continue, End }

    private readonly record struct Delivery(Pair Pair, Call Call);

    private readonly List<ContactEvent> _events = new(256);
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Pair> _pairList = new(256);
    private readonly List<Delivery> _deliveries = new(256);
    private readonly Stack<Pair> _freePairs = new();

    private static long Key(Collider a, Collider b)
    {
        int x = a.Id, y = b.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>Whether two colliders touch now (as last delivered).</summary>
    public bool IsTouching(Collider a, Collider b) => _pairs.ContainsKey(Key(a, b));

    /// <summary>Fills the list with every collider touching this one; returns how many.</summary>
    public int GetContacts(Collider c, List<Collider> results)
    {
        results.Clear();
        for (int i = 0; i < _pairList.Count; i++)
        {
            var p = _pairList[i];
            if (p.A == c) results.Add(p.B);
            else if (p.B == c) results.Add(p.A);
        }
        return results.Count;
    }

    // ------------------------------------------------------------------ library callbacks

    private bool OnBeginContact(Contact c)
    {
        var fa = c.FixtureA;
        var fb = c.FixtureB;
        var e = new ContactEvent
        {
            A = (Collider)fa.Tag, B = (Collider)fb.Tag, Begin = true,
        };
        e.Trigger = e.A.IsTrigger || e.B.IsTrigger;
        int count = c.Manifold.PointCount;
        if (!e.Trigger && count > 0)
        {
            c.GetWorldManifold(out var normal, out var points);
            var p = count > 1 ? (points[0] + points[1]) * 0.5f : points[0];
            e.Point = ToNum(p);
            e.Normal = ToNum(normal);
            e.VelocityA = ToNum(fa.Body.GetLinearVelocityFromWorldPoint(ref p));
            e.VelocityB = ToNum(fb.Body.GetLinearVelocityFromWorldPoint(ref p));
        }
        _events.Add(e);
        return true;
    }

    /// <summary>
    /// Triggers are plain fixtures whose contacts never push: the library's own sensors test overlap
    /// with a routine that allocates on every step, and they never wake anybody.
    /// </summary>
    private static void OnPreSolve(Contact c, ref Manifold oldManifold)
    {
        if (((Collider)c.FixtureA.Tag).IsTrigger || ((Collider)c.FixtureB.Tag).IsTrigger) c.Enabled = false;
    }

    private void OnEndContact(Contact c) =>
        _events.Add(new ContactEvent { A = (Collider)c.FixtureA.Tag, B = (Collider)c.FixtureB.Tag });

    /// <summary>No contacts for bodies that are not simulated, nor between two bodies of one object.</summary>
    private static bool ShouldContact(Fixture fa, Fixture fb)
    {
        var a = (Collider)fa.Tag;
        var b = (Collider)fb.Tag;
        var ba = a.HostBody;
        var bb = b.HostBody;
        if ((ba != null && !ba.Simulated) || (bb != null && !bb.Simulated)) return false;
        return (ba?.Object ?? a.Object) != (bb?.Object ?? b.Object);
    }

    /// <summary>
    /// The library knows nothing of the trigger flag. Contacts whose kind changes (the other side
    /// is solid) end now and begin again with the new kind in the next step; contacts with a
    /// trigger stay trigger contacts and go on untouched.
    /// </summary>
    internal void TriggerChanged(Collider c)
    {
        var f = c.Fixture;
        var host = c.Host;
        Stir();
        if (f == null || host == null) return; // picked up when it is attached
        c.Shape!.Density = c.IsTrigger ? 0f : 1f;
        if (c.HostBody is { } owner) ApplyMass(owner);
        if (host.BodyType != ABodyType.Static) host.Awake = true;
        for (var edge = host.ContactList; edge != null; edge = edge.Next)
        {
            var ct = edge.Contact;
            var other = ct.FixtureA == f ? ct.FixtureB : ct.FixtureB == f ? ct.FixtureA : null;
            if (other == null || ((Collider)other.Tag).IsTrigger) continue;
            if (ct.IsTouching)
            {
                ct.IsTouching = false; // so that the library reports a fresh begin
                _events.Add(new ContactEvent { A = c, B = (Collider)other.Tag });
            }
            var ob = other.Body;
            if (ob.BodyType != ABodyType.Static) ob.Awake = true;
        }
    }

    // ------------------------------------------------------------------ delivery

    private void DeliverContacts()
    {
        ProcessEvents();
        for (int i = 0; i < _pairList.Count; i++)
        {
            var p = _pairList[i];
            if (p.Trigger && p.BeganStep < _step && HearsContinue(p)) _deliveries.Add(new Delivery(p, Call.Continue));
        }
        // Calls may end contacts at once (a body type changed, a query synced a removal): those
        // ends go out in this step too, in a few more rounds.
        for (int round = 0; ; round++)
        {
            for (int i = 0; i < _deliveries.Count; i++) Deliver(_deliveries[i]);
            // An ended pair is heard for the last time here; reuse it for the next contact.
            for (int i = 0; i < _deliveries.Count; i++)
                if (_deliveries[i].Call == Call.End) Recycle(_deliveries[i].Pair);
            _deliveries.Clear();
            if (_events.Count == 0 || round >= 3) break;
            ProcessEvents();
        }
    }

    /// <summary>Turns queued events into table changes and deliveries, in the order they happened.</summary>
    private void ProcessEvents()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            long key = Key(e.A, e.B);
            if (e.Begin)
            {
                if (_pairs.ContainsKey(key) || e.A.Host == null || e.B.Host == null) continue;
                // A dragged toy sweeping through others begins contacts all the time: pairs are reused.
                var p = _freePairs.Count > 0 ? _freePairs.Pop() : new Pair { A = e.A, B = e.B };
                p.A = e.A;
                p.B = e.B;
                p.Trigger = e.Trigger;
                p.BeganStep = _step;
                p.Index = _pairList.Count;
                p.BodyObjectA = BodyObjectOf(e.A);
                p.BodyObjectB = BodyObjectOf(e.B);
                if (!e.Trigger)
                {
                    // Two things resting side by side may touch and part every few steps: the same
                    // two colliders meeting again take the records of their last meeting.
                    if (_spareCollisions.Remove(key, out var spare) && spare.ForA.Collider == e.B && spare.ForA.OtherCollider == e.A)
                        (p.ForA, p.ForB) = spare;
                    else
                    {
                        p.ForA = new Collision(e.B, e.A);
                        p.ForB = new Collision(e.A, e.B);
                    }
                    p.ForA.Point = e.Point; p.ForA.Normal = -e.Normal; p.ForA.RelativeVelocity = e.VelocityA - e.VelocityB;
                    p.ForB.Point = e.Point; p.ForB.Normal = e.Normal; p.ForB.RelativeVelocity = e.VelocityB - e.VelocityA;
                }
                _pairs.Add(key, p);
                _pairList.Add(p);
                _deliveries.Add(new Delivery(p, Call.Begin));
            }
            else
            {
                if (!_pairs.Remove(key, out var p)) continue;
                int last = _pairList.Count - 1;
                var moved = _pairList[last];
                _pairList[p.Index] = moved;
                moved.Index = p.Index;
                _pairList.RemoveAt(last);
                _deliveries.Add(new Delivery(p, Call.End));
            }
        }
        _events.Clear();
    }

    // The last records of pairs that parted, by pair; let go whenever colliders come or go.
    private readonly Dictionary<long, (Collision ForA, Collision ForB)> _spareCollisions = new();
    private const int MostSpare = 256;

    internal void ForgetSpareCollisions() => _spareCollisions.Clear();

    private void Recycle(Pair p)
    {
        // Only between colliders still in play: one that went (a left scene) must not be kept alive.
        if (p.ForA != null && p.ForB != null && p.A.Live && p.B.Live && !p.A.IsDestroyed && !p.B.IsDestroyed
            && _spareCollisions.Count < MostSpare)
            _spareCollisions[Key(p.A, p.B)] = (p.ForA, p.ForB);
        // The pair lets go of everything.
        p.A = p.B = null!;
        p.BodyObjectA = p.BodyObjectB = null;
        p.ForA = p.ForB = null;
        _freePairs.Push(p);
    }

    private static bool HearsContinue(Pair p) =>
        p.A.Object.TriggerContinueListeners > 0 || p.B.Object.TriggerContinueListeners > 0
        || p.BodyObjectA is { TriggerContinueListeners: > 0 } || p.BodyObjectB is { TriggerContinueListeners: > 0 };

    private static SceneObject? BodyObjectOf(Collider c)
    {
        var o = c.HostBody?.Object;
        return o == c.Object ? null : o;
    }

    private void Deliver(in Delivery d)
    {
        var p = d.Pair;
        SendTo(p.A.Object, p.B, p.ForA, d.Call, p.Trigger);
        if (p.BodyObjectA != null) SendTo(p.BodyObjectA, p.B, p.ForA, d.Call, p.Trigger);
        SendTo(p.B.Object, p.A, p.ForB, d.Call, p.Trigger);
        if (p.BodyObjectB != null) SendTo(p.BodyObjectB, p.A, p.ForB, d.Call, p.Trigger);
    }

    /// <summary>
    /// Calls the object's live behaviours. A side that was switched off or destroyed has no live
    /// behaviours left, so only the other side hears the end; a collider switched off on a live
    /// object lets its own behaviours hear it too.
    /// </summary>
    private void SendTo(SceneObject o, Collider other, Collision? collision, Call call, bool trigger)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour b || !b.Live || !b.Calls.Contacts) continue;
            var probe = _engine.Probe;
            long a0 = probe != null ? AllocationProbe.Now() : 0;
            try
            {
                if (trigger)
                {
                    if (call == Call.Begin) b.OnTriggerBegin(other);
                    else if (call == Call.Continue) b.OnTriggerContinue(other);
                    else b.OnTriggerEnd(other);
                }
                else if (call == Call.Begin) b.OnCollisionBegin(collision!);
                else if (call == Call.End) b.OnCollisionEnd(collision!);
            }
            catch (Exception e) { _engine.ReportFailure(b, e); }
            probe?.Charge(b, CallNames[(trigger ? 0 : 3) + (int)call], a0);
        }
    }

    private static readonly string[] CallNames =
        ["trigger begin", "trigger continue", "trigger end", "collision begin", "collision continue", "collision end"];
}
