using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>An object dragged by itself, sideways only: it keeps the height of its screen point.</summary>
public class Drag1 : Behaviour, Town.IFollowsFinger
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;
    public static Vector2 setPosOnUP { get => GameContext.Now.Drag1LetGo; set => GameContext.Now.Drag1LetGo = value; }

    public override void OnStart() => Engine.Pointer.MultiTouch = false;

    /// <summary>The pointer's x at the screen point's height (layout pixels, y down), in the world.</summary>
    private Vector3 PointerWorld
    {
        get
        {
            var w = Engine.ScreenToWorld(new Vector2(Engine.Pointer.ScreenPosition.X, screenPoint.Y));
            return new Vector3(w.X, w.Y, screenPoint.Z);
        }
    }

    public override void OnPointerPress()
    {
        offset = Transform.Position - PointerWorld;
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        ActionDownEvent?.Invoke();
    }

    public override void OnPointerDrag()
    {
        Transform.Position = PointerWorld + offset;
        ActionMoveEvent?.Invoke();
    }

    public override void OnPointerRelease() => ActionUpEvent?.Invoke();
}
