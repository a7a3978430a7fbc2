using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// A line (or lines, split at '\n') of text in a box. Sizes are in the object's own units (canvas
/// pixels on a canvas). The host centres the text vertically in the box and aligns it horizontally.
/// </summary>
public sealed class Text : Component, IDrawable, IColorTarget
{
    public string Value { get; set; } = "";
    /// <summary>Letter height in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public Vector2 Size { get; set; } = new(400, 100);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public void LocalRect(out Vector2 min, out Vector2 max) => RectMath.Local(Size, Pivot, out min, out max);

    public WorldRect WorldBounds
    {
        get { LocalRect(out var min, out var max); return RectMath.Bounds(Transform.WorldMatrix, min, max); }
    }

    public void AppendDrawItems(DrawList list)
    {
        if (string.IsNullOrEmpty(Value) || Color.A <= 0f || FontSize <= 0f) return;
        LocalRect(out var min, out var max);
        var item = new DrawItem
        {
            Kind = DrawKind.Text,
            Text = Value,
            Color = Color,
            FontSize = FontSize * MathF.Abs(Transform.LossyScale.Y),
            Align = Alignment,
            FillAmount = 1f,
            Source = Object,
        };
        RectMath.Corners(ref item, Transform.WorldMatrix, min, max);
        list.Add(item);
    }
}
