using System.Numerics;

namespace PlayTown.Platform;

/// <summary>A corner of the visible part of a picture: where it goes and which point of the picture it shows.</summary>
public struct FillVertex
{
    public Vector2 Position;
    /// <summary>0..1 across the picture, (0,0) = top-left pixel, (1,1) = bottom-right.</summary>
    public Vector2 UV;
}

/// <summary>
/// The visible part of a (possibly partly filled) item as a triangle fan: the first vertex is the
/// hub and each consecutive pair of the others makes a triangle with it. Hosts draw it as is;
/// the winding follows the fill direction, so draw without back-face culling.
/// </summary>
public static class FillShape
{
    public const int MaxVertices = 8;

    public static int Build(in DrawItem item, Span<FillVertex> into)
    {
        if (into.Length < MaxVertices) throw new ArgumentException($"needs room for {MaxVertices} vertices", nameof(into));
        float a = float.IsNaN(item.FillAmount) ? 0f : item.FillAmount;
        if (item.Fill == FillMethod.None || a >= 1f) return Quad(item, into, 0, 0, 1, 1);
        if (a <= 0f) return 0;
        switch (item.Fill)
        {
            case FillMethod.Horizontal:
                return item.FillOrigin == 1 ? Quad(item, into, 1 - a, 0, 1, 1) : Quad(item, into, 0, 0, a, 1);
            case FillMethod.Vertical:
                return item.FillOrigin == 1 ? Quad(item, into, 0, 1 - a, 1, 1) : Quad(item, into, 0, 0, 1, a);
        }

        // Radial fills, worked out in the picture's own square: s to the right, t upwards.
        int origin = ((item.FillOrigin % 4) + 4) % 4;
        float dir = item.FillClockwise ? -1f : 1f; // clockwise turns the angle down with y up
        Vector2 hub;
        float inward, half;
        switch (item.Fill)
        {
            case FillMethod.Radial90:
                hub = origin switch { 0 => new(0, 0), 1 => new(1, 0), 2 => new(1, 1), _ => new(0, 1) };
                inward = (45f + 90f * origin) * MathF.PI / 180f;
                half = MathF.PI / 4f;
                break;
            case FillMethod.Radial180:
                hub = origin switch { 0 => new(0.5f, 0), 1 => new(1, 0.5f), 2 => new(0.5f, 1), _ => new(0, 0.5f) };
                inward = (90f + 90f * origin) * MathF.PI / 180f;
                half = MathF.PI / 2f;
                break;
            default: // Radial360: starts pointing at the origin side
                hub = new(0.5f, 0.5f);
                inward = (-90f + 90f * origin) * MathF.PI / 180f;
                half = 0f;
                break;
        }
        float sweepTotal = item.Fill == FillMethod.Radial360 ? 2 * MathF.PI : 2 * half;
        float start = item.Fill == FillMethod.Radial360 ? inward : inward - dir * half;
        float sweep = sweepTotal * a;

        int n = 0;
        into[n++] = Vertex(item, hub);
        into[n++] = Vertex(item, Edge(hub, start));

        // Picture corners passed on the way, in sweep order.
        Span<float> rel = stackalloc float[4];
        Span<int> which = stackalloc int[4];
        int m = 0;
        for (int c = 0; c < 4; c++)
        {
            var corner = Corner(c);
            var d = corner - hub;
            if (d.LengthSquared() < 1e-8f) continue;
            float r = (MathF.Atan2(d.Y, d.X) - start) * dir;
            r %= 2 * MathF.PI;
            if (r < 0) r += 2 * MathF.PI;
            if (r <= 1e-5f || r >= sweep - 1e-5f) continue;
            int j = m++;
            while (j > 0 && rel[j - 1] > r) { rel[j] = rel[j - 1]; which[j] = which[j - 1]; j--; }
            rel[j] = r; which[j] = c;
        }
        for (int i = 0; i < m; i++) into[n++] = Vertex(item, Corner(which[i]));
        into[n++] = Vertex(item, Edge(hub, start + dir * sweep));
        return n;
    }

    private static Vector2 Corner(int c) => c switch { 0 => new(0, 0), 1 => new(1, 0), 2 => new(1, 1), _ => new(0, 1) };

    /// <summary>Where a ray from the hub at an angle leaves the unit square.</summary>
    private static Vector2 Edge(Vector2 hub, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        const float eps = 1e-6f;
        float tx = d.X > eps ? (1 - hub.X) / d.X : d.X < -eps ? -hub.X / d.X : float.MaxValue;
        float ty = d.Y > eps ? (1 - hub.Y) / d.Y : d.Y < -eps ? -hub.Y / d.Y : float.MaxValue;
        var p = hub + d * MathF.Min(tx, ty);
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private static int Quad(in DrawItem item, Span<FillVertex> into, float s0, float t0, float s1, float t1)
    {
        into[0] = Vertex(item, new(s0, t0));
        into[1] = Vertex(item, new(s1, t0));
        into[2] = Vertex(item, new(s1, t1));
        into[3] = Vertex(item, new(s0, t1));
        return 4;
    }

    private static FillVertex Vertex(in DrawItem item, Vector2 st) => new()
    {
        Position = item.BottomLeft + st.X * (item.BottomRight - item.BottomLeft) + st.Y * (item.TopLeft - item.BottomLeft),
        UV = new Vector2(st.X, 1 - st.Y),
    };
}
