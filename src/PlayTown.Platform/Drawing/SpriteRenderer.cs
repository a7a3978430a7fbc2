/*
 * Draws a sprite as a single quad and feeds its object's place in the draw order.
 * Engine.BuildDrawList calls AppendDrawItems, which makes a local box from DrawSize and Pivot,
 * transforms its corners to world space and swaps them for flips. Order changes take another path:
 * they raise the engine's sorting version, so the order is rebuilt before its next use.
 */
using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// A picture in the world: sprite pixels / 100 world units at scale 1 (or an explicit size). It also
/// sets the sorting order of its object and everything under it.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable, ISortingSource, IUsesAssets, IColorTarget, ISpriteTarget
{
    private int _sortingOrder;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Size in world units at scale 1; null means the sprite's own size.</summary>
    public Vector2? Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public int SortingOrder
    {
        get => _sortingOrder;
        // An unchanged value leaves the current draw order valid; with no Object yet, only the
        // field is stored.
        set { if (_sortingOrder == value) return; _sortingOrder = value; Object?.Engine.SortingChanged(); }
    }

    /// <summary>
    /// A 200 x 50 pixel sprite gives 2 x 0.5; with neither size nor sprite the box shrinks to a
    /// point.
    /// </summary>
    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    public void LocalRect(out Vector2 min, out Vector2 max) => RectMath.Local(DrawSize, Pivot, out min, out max);

    public WorldRect WorldBounds
    {
        get { LocalRect(out var min, out var max); return RectMath.Bounds(Transform.WorldMatrix, min, max); }
    }

    public Vector2 WorldCenter
    {
        get { LocalRect(out var min, out var max); return Transform.TransformPoint((min + max) / 2); }
    }

    public override void OnEnable() => Engine.SortingChanged();
    public override void OnDisable() => Engine.SortingChanged();

    public void AppendDrawItems(DrawList list)
    {
        // Without a sprite nothing is drawn even if Size is set, unlike Image, which falls back to
        // a plain box.
        if (Sprite == null || Color.A <= 0f) return;
        LocalRect(out var min, out var max);
        var item = new DrawItem { Kind = DrawKind.Sprite, Sprite = Sprite, Color = Color, FillAmount = 1f, Source = Object };
        RectMath.Corners(ref item, Transform.WorldMatrix, min, max);
        // Swapping corners mirrors the picture within the same box, not around the pivot, so
        // WorldBounds and WorldCenter stay valid. Both flips together amount to a half turn.
        if (FlipX)
        {
            (item.TopLeft, item.TopRight) = (item.TopRight, item.TopLeft);
            (item.BottomLeft, item.BottomRight) = (item.BottomRight, item.BottomLeft);
        }
        if (FlipY)
        {
            (item.TopLeft, item.BottomLeft) = (item.BottomLeft, item.TopLeft);
            (item.TopRight, item.BottomRight) = (item.BottomRight, item.TopRight);
        }
        list.Add(item);
    }

    public void CollectAssets(ICollection<object> into) { if (Sprite != null) into.Add(Sprite); }
}
