using System.Numerics;

namespace PlayTown.Platform;

public enum DrawKind : byte { Sprite, Text, Rect }

/// <summary>How an image is partly shown (progress bars, clocks).</summary>
public enum FillMethod : byte { None, Horizontal, Vertical, Radial90, Radial180, Radial360 }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct WorldRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly WorldRect Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public Vector2 Center => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);
    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;
    public WorldRect Intersect(WorldRect o) => new(
        Math.Max(MinX, o.MinX), Math.Max(MinY, o.MinY), Math.Min(MaxX, o.MaxX), Math.Min(MaxY, o.MaxY));
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;
    public static WorldRect FromPoints(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new(
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
}

/// <summary>
/// One thing to draw. Corners are in world units; TopLeft is where the picture's top-left pixel
/// goes, so flips and rotations are already in the corners. Text items use the corners as their box.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    public Color Color;
    public FillMethod Fill;
    /// <summary>0..1 of the picture shown.</summary>
    public float FillAmount;
    /// <summary>Where the fill starts: for horizontal 0 = left, 1 = right; vertical 0 = bottom, 1 = top;
    /// radial: 0 = bottom, 1 = right, 2 = top, 3 = left (for Radial90: the corner, counter-clockwise from bottom-left).</summary>
    public int FillOrigin;
    public bool FillClockwise;
    /// <summary>Nine-slice: the corners' share of the box (across, down); zero: the picture stretches whole.</summary>
    public Vector2 SliceBox;
    /// <summary>Nine-slice: the corners' share of the picture (across, down).</summary>
    public Vector2 SliceUV;
    /// <summary>Nine-slice: half the band about the picture's centre that the edges and middle are taken from.</summary>
    public Vector2 SliceMid;
    public readonly bool IsSliced => SliceBox.X > 0f && SliceBox.Y > 0f;
    /// <summary>Only the part inside Clip is drawn (masks and scroll viewports).</summary>
    public bool Clipped;
    public WorldRect Clip;
    public string? Text;
    /// <summary>Text height in world units.</summary>
    public float FontSize;
    public TextAlign Align;
    /// <summary>The object that produced the item (for debugging and tests).</summary>
    public SceneObject? Source;

    /// <summary>The visible part as a triangle fan (see <see cref="FillShape"/>); returns the vertex count.</summary>
    public readonly int GetFillFan(Span<FillVertex> into) => FillShape.Build(this, into);
}

/// <summary>What a host draws for one frame, in order (first item at the back).</summary>
public sealed class DrawList
{
    private readonly Stack<WorldRect> _clips = new();

    public List<DrawItem> Items { get; } = new(1024);
    /// <summary>The main camera's view, in world units (19.2 x 10.8 at the default size).</summary>
    public Vector2 ViewCenter { get; set; }
    public Vector2 ViewSize { get; set; } = new(19.2f, 10.8f);
    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f, 1f);

    public bool HasClip => _clips.Count > 0;
    public WorldRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : WorldRect.Everything;

    public void Clear()
    {
        Items.Clear();
        _clips.Clear();
    }

    /// <summary>Adds an item, clipped by the current mask if there is one.</summary>
    public void Add(in DrawItem item)
    {
        if (_clips.Count > 0)
        {
            var copy = item;
            copy.Clipped = true;
            copy.Clip = item.Clipped ? item.Clip.Intersect(_clips.Peek()) : _clips.Peek();
            Items.Add(copy);
        }
        else Items.Add(item);
    }

    public void PushClip(WorldRect r) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(r) : r);
    public void PopClip() { if (_clips.Count > 0) _clips.Pop(); }
}

/// <summary>Engine parts that put something on screen.</summary>
public interface IDrawable
{
    void AppendDrawItems(DrawList list);
}
