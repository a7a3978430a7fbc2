using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>
/// A food of the bite scene: every press takes a bite where the finger is (a copy of the scene's
/// "DepthMask" cuts it out of the picture), and on release the food is back where it was pressed.
/// </summary>
public class Eating_scene : Behaviour
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;
    /// <summary>Where the last pressed food returns to on release (shared by every food).</summary>
    public static Vector2 setPosOnUP { get => GameContext.Now.EatingLetGo; set => GameContext.Now.EatingLetGo = value; }

    private Vector3 PointerWorld
    {
        get { var p = Engine.Pointer.WorldPosition; return new Vector3(p.X, p.Y, screenPoint.Z); }
    }

    public override void OnPointerPress()
    {
        var world = PointerWorld;
        offset = Transform.Position - world;
        setPosOnUP = new Vector2(Transform.Position.X, Transform.Position.Y);
        Log.Debug(world.ToString());
        var mask = Engine.Find("DepthMask");
        if (mask != null)
        {
            var bite = Engine.Instantiate(mask, mask.Parent, new Vector3(world.X, world.Y, 0));
            bite.Transform.LocalRotation = 0;
            bite.GetComponent<BiteMark>()?.CutInto(GetComponent<Image>());
        }
        if (Engine.Find("eat_again") is { } again) again.Transform.LocalScale = Vector3.Zero;
        ActionDownEvent?.Invoke();
    }

    public override void OnPointerDrag() => ActionMoveEvent?.Invoke();

    public override void OnPointerRelease()
    {
        offset = Transform.Position - PointerWorld;
        var p = Transform.Position;
        Transform.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, p.Z);
        ActionUpEvent?.Invoke();
    }
}
