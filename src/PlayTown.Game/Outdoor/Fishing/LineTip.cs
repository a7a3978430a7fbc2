using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// Keeps its object at the free end of a fishing line that grows along its own x axis, so the
/// catch hangs at the hook however long the line is (a child of the line would be stretched too).
/// </summary>
public class LineTip : Behaviour
{
    public Image? line;

    public override void OnLateUpdate()
    {
        if (line == null) return;
        line.LocalRect(out var min, out var max);
        var tip = line.Transform.TransformPoint(new Vector2(max.X, (min.Y + max.Y) / 2));
        Transform.Position = new Vector3(tip.X, tip.Y, Transform.Position.Z);
    }
}
