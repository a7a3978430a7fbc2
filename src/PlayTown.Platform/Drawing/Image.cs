using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// A picture on a canvas (or a plain coloured box when it has no sprite). Size is in the units of
/// the object's own space, which on a canvas are canvas pixels. Fills show part of the picture.
/// </summary>
public sealed class Image : Component, IDrawable, IUsesAssets, IColorTarget, IFillTarget, ISpriteTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>Where the object's position sits inside the box: (0,0) bottom-left, (1,1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public FillMethod FillMethod { get; set; }
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
    /// <summary>See <see cref="DrawItem.FillOrigin"/>.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    /// <summary>Draw the picture as large as fits in the box without stretching it.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Takes pointer hits (even where fully transparent).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>
    /// Takes pointer hits only inside the oval that fills its box: a round picture's see-through
    /// corners then let a press through to what shows there.
    /// </summary>
    public bool RoundHitArea { get; set; }
    /// <summary>
    /// Nine-slice: the width of the picture's corners and edges in its own pixels. They are drawn
    /// at <see cref="SliceScale"/> of that size whatever the box, and only the edges' length and the
    /// middle stretch, so a long bar keeps round, sharp ends. 0: the whole picture stretches.
    /// </summary>
    public float SliceBorder { get; set; }
    /// <summary>How large the nine-slice corners are drawn, as a share of their own pixels.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Makes the picture a nine-slice frame (see <see cref="SliceBorder"/>).</summary>
    public Image Sliced(float border, float scale = 1f)
    {
        SliceBorder = border;
        SliceScale = scale;
        return this;
    }

    /// <summary>Makes the box the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Size = new Vector2(Sprite.Width, Sprite.Height);
    }

    public void LocalRect(out Vector2 min, out Vector2 max) => RectMath.Local(Size, Pivot, out min, out max);

    /// <summary>Axis-aligned world box around the image (a rotated image gives its bounding box).</summary>
    public WorldRect WorldBounds
    {
        get { LocalRect(out var min, out var max); return RectMath.Bounds(Transform.WorldMatrix, min, max); }
    }

    public Vector2 WorldCenter
    {
        get { LocalRect(out var min, out var max); return Transform.TransformPoint((min + max) / 2); }
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        LocalRect(out var min, out var max);
        if (!RoundHitArea) return RectMath.Contains(Transform.WorldMatrix, min, max, world);
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(world, inv);
        var half = (max - min) / 2;
        if (half.X <= 0 || half.Y <= 0) return false;
        var d = (p - (min + max) / 2) / half;
        return d.LengthSquared() <= 1f;
    }

    public void AppendDrawItems(DrawList list)
    {
        if (Color.A <= 0f) return;
        if (Object.GetComponent<Mask>() is { IsActiveAndEnabled: true, ShowMaskGraphic: false }) return;
        LocalRect(out var min, out var max);
        if (PreserveAspect && Sprite != null && Sprite.Height > 0) SeeThrough.FitAspect(ref min, ref max, (float)Sprite.Width / Sprite.Height, Pivot);
        var item = new DrawItem
        {
            Kind = Sprite != null ? DrawKind.Sprite : DrawKind.Rect,
            Sprite = Sprite,
            Color = Color,
            Fill = FillMethod,
            FillAmount = FillMethod == FillMethod.None ? 1f : _fillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
            Source = Object,
        };
        if (SliceBorder > 0f && Sprite is { Width: > 0, Height: > 0 } sp && Size.X > 0f && Size.Y > 0f)
        {
            // Corners never take more than half the box, however small it is drawn.
            float k = MathF.Min(SliceScale, MathF.Min(Size.X / (2 * SliceBorder), Size.Y / (2 * SliceBorder)));
            item.SliceBox = new Vector2(SliceBorder * k / Size.X, SliceBorder * k / Size.Y);
            item.SliceUV = new Vector2(MathF.Min(0.5f, SliceBorder / sp.Width), MathF.Min(0.5f, SliceBorder / sp.Height));
            // The middle is taken from a band about the picture's centre no longer than it is drawn
            // (at the corners' scale): squeezing the whole middle into a short edge would blur it.
            float midX = (Size.X - 2 * SliceBorder * k) / k / sp.Width, midY = (Size.Y - 2 * SliceBorder * k) / k / sp.Height;
            item.SliceMid = new Vector2(MathF.Min(0.5f - item.SliceUV.X, midX / 2), MathF.Min(0.5f - item.SliceUV.Y, midY / 2));
        }
        RectMath.Corners(ref item, Transform.WorldMatrix, min, max);
        list.Add(item);
    }

    public void CollectAssets(ICollection<object> into) { if (Sprite != null) into.Add(Sprite); }
}
