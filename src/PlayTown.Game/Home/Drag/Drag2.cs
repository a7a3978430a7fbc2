using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>An object put where the finger presses and carried along a drag; a press inside the "rct1" area leaves a mask there.</summary>
public class Drag2 : Behaviour, Town.IFollowsFinger
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public SceneObject? mask;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;
    public static Vector2 setPosOnUP { get => GameContext.Now.Drag2LetGo; set => GameContext.Now.Drag2LetGo = value; }

    public override void OnStart() => Engine.Pointer.MultiTouch = false;

    private Vector3 PointerWorld
    {
        get { var p = Engine.Pointer.WorldPosition; return new Vector3(p.X, p.Y, screenPoint.Z); }
    }

    /// <summary>A press that keeps the finger's offset (nothing calls it unless a scene does).</summary>
    public void OnMouseDowns()
    {
        offset = Transform.Position - PointerWorld;
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        ActionDownEvent?.Invoke();
    }

    public override void OnPointerPress()
    {
        var p = PointerWorld + offset;
        Transform.Position = p;
        if (Engine.Find("rct1")?.GetComponent<Image>() is { } area && mask != null)
        {
            var b = area.WorldBounds;
            if (p.X > b.MinX && p.X < b.MaxX && p.Y > b.MinY && p.Y < b.MaxY)
            {
                // The drop stays on the cloth where it fell, not on what left it.
                var copy = Engine.Instantiate(mask, area.Object, mask.Transform.Position);
                copy.SetActive(true);
            }
        }
        ActionMoveEvent?.Invoke();
    }

    /// <summary>Dragged, it goes along with the finger (a press alone would leave it standing where it was put down).</summary>
    public override void OnPointerDrag()
    {
        Transform.Position = PointerWorld + offset;
        ActionMoveEvent?.Invoke();
    }

    public override void OnPointerRelease() => ActionUpEvent?.Invoke();
}
