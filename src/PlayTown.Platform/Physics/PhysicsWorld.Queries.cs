using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace PlayTown.Platform;

/// <summary>One collider a ray met: where, facing which way, and how far along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}

// Queries. They see every enabled collider on an active object, triggers and bodies that are not
// simulated included, and they sync pending moves first, so a transform moved this frame is found
// where it now is. The overloads that fill a caller's list allocate nothing.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays longer than this are cut (the library can't take an endless one).</summary>
    private const float LongestRay = 10000f;

    private readonly QueryReportFixtureDelegate _pointQuery;
    private readonly QueryReportFixtureDelegate _boxQuery;
    private readonly RayCastReportFixtureDelegate _rayQuery;
    private readonly PolygonShape _queryBox;
    private readonly AVec[] _queryCorners = new AVec[4];
    private ATransform _queryBoxPose;
    private AVec _queryPoint;
    private List<Collider>? _queryOut;
    private readonly List<Collider> _pointScratch = new();
    private readonly List<RayHit> _rayScratch = new();
    private readonly List<RayHit> _hitScratch = new();
    private long[] _keys = new long[16];

    /// <summary>Every enabled collider under a world point, topmost drawn first (a new list).</summary>
    public List<Collider> OverlapPoint(Vector2 worldPoint)
    {
        var list = new List<Collider>();
        OverlapPoint(worldPoint, list);
        return list;
    }

    /// <summary>
    /// Fills the list with every enabled collider under a world point, topmost drawn first; one
    /// whose own picture is see-through there comes after the first whose picture shows there, so
    /// what the child sees at the point is what a finger finds first.
    /// </summary>
    public int OverlapPoint(Vector2 worldPoint, List<Collider> results)
    {
        OverlapPointByDrawOrder(worldPoint, results);
        ShownFirst(results, worldPoint);
        return results.Count;
    }

    /// <summary>As <see cref="OverlapPoint(Vector2, List{Collider})"/>, strictly in draw order.</summary>
    internal void OverlapPointByDrawOrder(Vector2 worldPoint, List<Collider> results)
    {
        results.Clear();
        Sync();
        var d = new AVec(1e-4f, 1e-4f);
        _queryPoint = ToAether(worldPoint);
        var box = new AABB(_queryPoint - d, _queryPoint + d);
        _queryOut = results;
        _world.QueryAABB(_pointQuery, ref box);
        _queryOut = null;
        SortTopmostFirst(results);
    }

    private readonly List<Collider> _clearScratch = new();

    // Colliders without a picture (zones, pads) keep their place: only a see-through picture yields.
    private void ShownFirst(List<Collider> list, Vector2 p)
    {
        int n = list.Count, f = -1;
        if (n < 2) return;
        bool any = false; // nothing to look at without a picture: no pixels decoded
        for (int i = 0; i < n && !any; i++) any = SeeThrough.HasPicture(list[i].Object);
        if (!any) return;
        for (int i = 0; i < n && f < 0; i++)
            if (SeeThrough.At(list[i].Object, list[i].Object, p) == SeeThrough.Look.Shows) f = i;
        if (f <= 0) return;
        var clear = _clearScratch;
        clear.Clear();
        int w = 0;
        for (int i = 0; i < f; i++)
        {
            var c = list[i];
            if (SeeThrough.At(c.Object, c.Object, p) == SeeThrough.Look.Clear) clear.Add(c);
            else list[w++] = c;
        }
        list[w++] = list[f];
        for (int i = 0; i < clear.Count; i++) list[w++] = clear[i];
        clear.Clear();
    }

    /// <summary>Fills the list with every enabled collider that overlaps a box (turned by degrees), topmost first.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float degrees, List<Collider> results)
    {
        results.Clear();
        Sync();
        var half = new Vector2(MathF.Max(MathF.Abs(size.X), BoxCollider.MinSide), MathF.Max(MathF.Abs(size.Y), BoxCollider.MinSide)) * 0.5f;
        WriteShape(_queryBox, BoxCorners(half, _queryCorners));
        _queryBoxPose = new ATransform(ToAether(center), Rad(degrees));
        _queryBox.ComputeAABB(out var box, ref _queryBoxPose, 0);
        _queryOut = results;
        _world.QueryAABB(_boxQuery, ref box);
        _queryOut = null;
        SortTopmostFirst(results);
        return results.Count;
    }

    public List<Collider> OverlapBox(Vector2 center, Vector2 size, float degrees = 0f)
    {
        var list = new List<Collider>();
        OverlapBox(center, size, degrees, list);
        return list;
    }

    /// <summary>
    /// The colliders under the origin (topmost first), then those the ray crosses within the
    /// distance, nearest first (a new list). A zero direction is just the point query.
    /// </summary>
    public List<Collider> Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        var list = new List<Collider>();
        Raycast(origin, direction, distance, list);
        return list;
    }

    /// <summary>As <see cref="Raycast(Vector2, Vector2, float)"/>, into the caller's list.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<Collider> results)
    {
        Raycast(origin, direction, distance, _hitScratch);
        results.Clear();
        for (int i = 0; i < _hitScratch.Count; i++) results.Add(_hitScratch[i].Collider);
        _hitScratch.Clear();
        return results.Count;
    }

    /// <summary>As <see cref="Raycast(Vector2, Vector2, float)"/>, with points, normals and distances (0 for the colliders under the origin).</summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<RayHit> results)
    {
        results.Clear();
        OverlapPoint(origin, _pointScratch);
        var back = direction.LengthSquared() > 0f ? -Vector2.Normalize(direction) : Vector2.Zero;
        for (int i = 0; i < _pointScratch.Count; i++) results.Add(new RayHit(_pointScratch[i], origin, back, 0f));

        float len = MathF.Min(distance, LongestRay);
        if (direction.LengthSquared() > 0f && len > 0f && !float.IsNaN(len))
        {
            // The library skips shapes that hold the start point (we have those already) and
            // reports the rest in no particular order.
            var end = origin + Vector2.Normalize(direction) * len;
            _rayLength = len;
            _world.RayCast(_rayQuery, ToAether(origin), ToAether(end));
            var hits = _rayScratch;
            for (int i = 1; i < hits.Count; i++)
            {
                var h = hits[i];
                int j = i - 1;
                while (j >= 0 && hits[j].Distance > h.Distance) { hits[j + 1] = hits[j]; j--; }
                hits[j + 1] = h;
            }
            for (int i = 0; i < hits.Count; i++)
                if (!_pointScratch.Contains(hits[i].Collider)) results.Add(hits[i]);
            hits.Clear();
        }
        _pointScratch.Clear();
        return results.Count;
    }

    private float _rayLength;

    private bool PointFound(Fixture f)
    {
        if (f.TestPoint(ref _queryPoint)) _queryOut!.Add((Collider)f.Tag);
        return true;
    }

    private bool BoxFound(Fixture f)
    {
        var body = f.Body;
        body.GetTransform(out var xf);
        if (ACollision.TestOverlap(_queryBox, 0, f.Shape, 0, ref _queryBoxPose, ref xf)) _queryOut!.Add((Collider)f.Tag);
        return true;
    }

    private float RayFound(Fixture f, AVec point, AVec normal, float fraction)
    {
        _rayScratch.Add(new RayHit((Collider)f.Tag, ToNum(point), ToNum(normal), fraction * _rayLength));
        return 1f; // keep going: we want every shape along the ray
    }

    /// <summary>Topmost drawn first; a stable insertion sort on draw-order keys (lists here are short).</summary>
    private void SortTopmostFirst(List<Collider> list)
    {
        int n = list.Count;
        if (n < 2) return;
        if (_keys.Length < n) _keys = new long[Math.Max(n, _keys.Length * 2)];
        var order = _engine.DrawOrder;
        for (int i = 0; i < n; i++) _keys[i] = order.Key(list[i].Object);
        for (int i = 1; i < n; i++)
        {
            var c = list[i];
            long k = _keys[i];
            int j = i - 1;
            while (j >= 0 && _keys[j] < k) { _keys[j + 1] = _keys[j]; list[j + 1] = list[j]; j--; }
            _keys[j + 1] = k;
            list[j + 1] = c;
        }
    }
}
