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

// Mass spread over the solid boxes, and boxes reshaped in place.
public sealed partial class PhysicsWorld
{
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
