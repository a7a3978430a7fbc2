using System.Numerics;

namespace PlayTown.Game.Shell;

/// <summary>
/// Makes a small button big enough for a child's finger: once the scene has put it together
/// (with every scale it was given), a clear picture under it grows its touch area to at least
/// <see cref="MinSize"/> canvas pixels each way. A button that has a collider of its own keeps it.
/// </summary>
public class TouchPad : Behaviour
{
    /// <summary>The smallest touch area, in canvas pixels, that a child of three can hit.</summary>
    public const float FingerSize = 120f;

    public float MinSize = FingerSize;

    /// <summary>Which way a pad wider than the picture grows: 0 both sides evenly, 1 only rightwards, -1 only leftwards (for a button by an edge, so it takes no taps meant for what stands beside it).</summary>
    public int GrowX;

    public override void OnStart()
    {
        if (GetComponent<Collider>() != null) return;
        var img = GetComponent<Image>();
        var have = img is { RaycastTarget: true } ? img.Size : Vector2.Zero;
        // The scale from this object's own units to the canvas's pixels.
        float sx = 1, sy = 1;
        for (var at = Object; at != null && at.GetComponent<Canvas>() == null; at = at.Parent)
        {
            sx *= MathF.Abs(at.Transform.LocalScale.X);
            sy *= MathF.Abs(at.Transform.LocalScale.Y);
        }
        if (sx <= 0 || sy <= 0) return;
        var need = new Vector2(MinSize / sx, MinSize / sy);
        if (have.X >= need.X && have.Y >= need.Y) return;
        var size = Vector2.Max(have, need);
        var centre = img != null ? (new Vector2(0.5f) - img.Pivot) * img.Size : Vector2.Zero;
        centre.X += GrowX * (size.X - have.X) / 2;
        // A clear picture of its own under the button: it takes the finger for the button, and as it
        // is no collider, nothing in the physics (a carried thing, a falling character) ever meets it.
        var pad = Engine.CreateObject("FingerPad", Object).At(centre.X, centre.Y);
        pad.Transform.SetAsFirstSibling();
        var area = pad.AddComponent<Image>();
        area.Size = size;
        area.Color = Color.Clear;
    }
}
