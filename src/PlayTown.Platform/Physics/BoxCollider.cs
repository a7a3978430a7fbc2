using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// A rectangle. Size and offset are in the object's own units and follow its world scale (a canvas
/// child measures in canvas pixels). A negative scale flips it, which a box doesn't mind.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Smallest side in world units; the library can't work with flat shapes.</summary>
    internal const float MinSide = 0.01f;

    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    public Vector2 Size
    {
        get => _size;
        set
        {
            value = new(MathF.Abs(value.X), MathF.Abs(value.Y));
            if (float.IsNaN(value.X) || float.IsNaN(value.Y) || _size == value) return;
            _size = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Centre of the box relative to the object's origin.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value || float.IsNaN(value.X) || float.IsNaN(value.Y)) return;
            _offset = value;
            MarkGeometryDirty();
        }
    }

    public override WorldRect Bounds
    {
        get
        {
            GetWorldBox(out var c, out var h, out var a);
            var u = new Vector2(MathF.Cos(a), MathF.Sin(a)) * h.X;
            var v = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * h.Y;
            return WorldRect.FromPoints(c - u - v, c + u - v, c + u + v, c - u + v);
        }
    }

    public override bool ContainsPoint(Vector2 worldPoint)
    {
        GetWorldBox(out var c, out var h, out var a);
        var d = worldPoint - c;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        float x = d.X * cos + d.Y * sin, y = -d.X * sin + d.Y * cos;
        return MathF.Abs(x) <= h.X && MathF.Abs(y) <= h.Y;
    }

    internal override void GetWorldBox(out Vector2 center, out Vector2 half, out float radians)
    {
        var m = Transform.WorldMatrix;
        center = Vector2.Transform(_offset, m);
        // The images of the local axes carry scale, turn and flips; a box looks the same turned by
        // half a turn, so a flipped axis needs no care.
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        float lx = ax.Length(), ly = ay.Length();
        radians = lx > 1e-6f ? MathF.Atan2(ax.Y, ax.X) : ly > 1e-6f ? MathF.Atan2(-ay.X, ay.Y) : 0f;
        half = new Vector2(MathF.Max(_size.X * lx, MinSide), MathF.Max(_size.Y * ly, MinSide)) * 0.5f;
    }
}
