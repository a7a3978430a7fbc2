using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>
/// A bite-shaped cutter: where its picture is drawn, it clears the pixels of a food's picture
/// (the food gets a picture of its own the first time, so other foods of that kind stay whole).
/// The cutter goes once it has cut.
/// </summary>
public class BiteMark : Behaviour
{
    /// <summary>How many decoded cutter shapes are kept at most (a visit has one cutter; every visit loads its own).</summary>
    public const int MaxShapes = 8;
    // Shared by every game of the process, so guarded; the shape used longest ago goes first.
    private static readonly object s_lock = new();
    private static readonly Dictionary<Sprite, LinkedListNode<(Sprite Sprite, PngPixels Shape)>> s_shapes = new();
    private static readonly LinkedList<(Sprite Sprite, PngPixels Shape)> s_recent = new();

    /// <summary>How many cutter shapes are kept now.</summary>
    public static int KeptShapes { get { lock (s_lock) return s_shapes.Count; } }

    /// <summary>The decoded pixels of a cutter picture, decoded once while it is in use.</summary>
    public static PngPixels ShapeOf(Sprite cutter)
    {
        lock (s_lock)
        {
            if (s_shapes.TryGetValue(cutter, out var node))
            {
                s_recent.Remove(node);
                s_recent.AddFirst(node);
                return node.Value.Shape;
            }
        }
        var shape = Png.Decode(cutter.Data ?? throw new ArgumentException($"cutter picture \"{cutter.Name}\" has no pixels"));
        lock (s_lock)
        {
            if (s_shapes.TryGetValue(cutter, out var node)) return node.Value.Shape; // another thread was quicker
            s_shapes[cutter] = s_recent.AddFirst((cutter, shape));
            while (s_shapes.Count > MaxShapes)
            {
                s_shapes.Remove(s_recent.Last!.Value.Sprite);
                s_recent.RemoveLast();
            }
        }
        return shape;
    }

    /// <summary>Cuts this mark's shape out of <paramref name="food"/>'s picture; returns how many pixels were cleared.</summary>
    public int CutInto(Image? food)
    {
        var mask = GetComponent<Image>();
        int cleared = 0;
        try
        {
            if (food?.Sprite?.Data == null || mask?.Sprite?.Data == null) return 0;
            var bitten = food.Object.GetComponent<BittenPicture>() ?? food.Object.AddComponent<BittenPicture>();
            var pixels = bitten.PixelsOf(food);
            var shape = ShapeOf(mask.Sprite);
            cleared = Cut(food, pixels, mask, shape);
            if (cleared > 0) bitten.Commit(food);
        }
        finally { Engine.Destroy(Object); }
        return cleared;
    }

    /// <summary>Every food pixel whose centre falls on an opaque pixel of the mark is made transparent.</summary>
    private static int Cut(Image food, PngPixels pixels, Image mask, PngPixels shape)
    {
        food.LocalRect(out var fMin, out var fMax);
        mask.LocalRect(out var mMin, out var mMax);
        var foodWorld = food.Transform.WorldMatrix;
        // The mark's corners in the food picture's pixels bound the pixels to test.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in new[] { mMin, mMax, new Vector2(mMin.X, mMax.Y), new Vector2(mMax.X, mMin.Y) })
        {
            var px = ToPixel(food.Transform.InverseTransformPoint(mask.Transform.TransformPoint(corner)), fMin, fMax, pixels);
            minX = MathF.Min(minX, px.X); maxX = MathF.Max(maxX, px.X);
            minY = MathF.Min(minY, px.Y); maxY = MathF.Max(maxY, px.Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(pixels.Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(pixels.Height - 1, (int)MathF.Ceiling(maxY));
        int cleared = 0;
        var rgba = pixels.Rgba;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            int i = (y * pixels.Width + x) * 4 + 3;
            if (rgba[i] == 0) continue;
            var local = new Vector2(fMin.X + (x + 0.5f) / pixels.Width * (fMax.X - fMin.X),
                fMax.Y - (y + 0.5f) / pixels.Height * (fMax.Y - fMin.Y));
            var world = Vector2.Transform(local, foodWorld);
            var m = ToPixel(mask.Transform.InverseTransformPoint(world), mMin, mMax, shape);
            int mx = (int)MathF.Floor(m.X), my = (int)MathF.Floor(m.Y);
            if (mx < 0 || my < 0 || mx >= shape.Width || my >= shape.Height) continue;
            if (shape.Rgba[(my * shape.Width + mx) * 4 + 3] < 128) continue;
            rgba[i] = 0;
            cleared++;
        }
        return cleared;
    }

    /// <summary>A point of a picture's own space in its pixels (x right, y down from the top-left).</summary>
    private static Vector2 ToPixel(Vector2 local, Vector2 min, Vector2 max, PngPixels px) =>
        new((local.X - min.X) / (max.X - min.X) * px.Width, (max.Y - local.Y) / (max.Y - min.Y) * px.Height);
}
