using System.Numerics;

namespace PlayTown.Platform;

/// <summary>Rectangles in an object's own space, turned into world corners.</summary>
internal static class RectMath
{
    /// <summary>The local rectangle of a box of that size around its pivot (0..1, y up).</summary>
    public static void Local(Vector2 size, Vector2 pivot, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(-pivot.X * size.X, -pivot.Y * size.Y);
        max = min + size;
    }

    /// <summary>Fills the item's corners: TopLeft is where the top-left pixel goes.</summary>
    public static void Corners(ref DrawItem item, in Matrix3x2 world, Vector2 min, Vector2 max)
    {
        item.TopLeft = Vector2.Transform(new Vector2(min.X, max.Y), world);
        item.TopRight = Vector2.Transform(max, world);
        item.BottomRight = Vector2.Transform(new Vector2(max.X, min.Y), world);
        item.BottomLeft = Vector2.Transform(min, world);
    }

    public static WorldRect Bounds(in Matrix3x2 world, Vector2 min, Vector2 max) => WorldRect.FromPoints(
        Vector2.Transform(new Vector2(min.X, max.Y), world), Vector2.Transform(max, world),
        Vector2.Transform(new Vector2(max.X, min.Y), world), Vector2.Transform(min, world));

    /// <summary>Whether a world point falls inside the local rectangle (exact for rotated boxes).</summary>
    public static bool Contains(in Matrix3x2 world, Vector2 min, Vector2 max, Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(world, out var inv)) return false; // squashed to nothing
        var p = Vector2.Transform(worldPoint, inv);
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }
}
