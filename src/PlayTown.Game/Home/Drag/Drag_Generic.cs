using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>An object dragged by itself, held at the height of its left mark and between its two marks.</summary>
public class Drag_Generic : Behaviour, Town.IFollowsFinger
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public SceneObject? leftBag, rightBag;
    public float max_x, min_x, max_y, min_y;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;

    /// <summary>The world z a corrected position is given.</summary>
    public const float CorrectedZ = 90f;

    public override void OnStart()
    {
        max_x = leftBag!.Transform.Position.X;
        min_x = rightBag!.Transform.Position.X;
        max_y = leftBag.Transform.Position.Y;
        min_y = leftBag.Transform.Position.Y;
    }

    private Vector3 PointerWorld
    {
        get { var p = Engine.Pointer.WorldPosition; return new Vector3(p.X, p.Y, screenPoint.Z); }
    }

    public override void OnPointerPress()
    {
        offset = Transform.Position - PointerWorld;
        ActionDownEvent?.Invoke();
    }

    public override void OnPointerDrag()
    {
        Transform.Position = PointerWorld + offset;
        ActionMoveEvent?.Invoke();
        KeepInside();
    }

    public override void OnPointerRelease()
    {
        ActionUpEvent?.Invoke();
        KeepInside();
    }

    /// <summary>The four corrections in turn, each on what the one before left.</summary>
    private void KeepInside()
    {
        var p = Transform.Position;
        if (p.Y > max_y) Transform.Position = p = new Vector3(p.X, max_y, CorrectedZ);
        if (p.Y < min_y) Transform.Position = p = new Vector3(p.X, min_y, CorrectedZ);
        if (p.X > max_x) Transform.Position = p = new Vector3(max_x, p.Y, CorrectedZ);
        if (p.X < min_x) Transform.Position = new Vector3(min_x, p.Y, CorrectedZ);
    }
}
