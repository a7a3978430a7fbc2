/*
 * Turns presses into movement of a toy-grabbing hand. A press sets a flag on the pressed button's
 * own instance, and OnUpdate slides handle for as long as that flag stays set. MoveHandleDown
 * switches on handCollider, and whatever is the first child of that collider's object counts as
 * the held toy. FinalBtnClicked swings the jaws and moves that child into itemContainer, which
 * takes it out of the hand.
 */
using PlayTown.Game.Shell;

namespace PlayTown.Game.MiniGames.Claw;

/// <summary>
/// The toy picker's controls. The same behaviour sits on the left and right buttons (held, they move
/// the hand), the down lever (lowers the hand) and the final button (opens the jaws, lets the toy go).
/// </summary>
public class ToyPickerMachineControllers : Behaviour
{
    public const float Reach = 120f;

    public Transform? handle;
    public SceneObject? downBtn;
    public SceneObject? jarLeft, jarRight;
    public SceneObject? itemContainer;
    public BoxCollider? handCollider;
    public int movingSpeed = 200;
    public bool left, right;
    public SceneObject? tempObj;

    public override void OnPointerPress()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Machine);
        // The object's name picks the direction; under any other name a press only plays the
        // sound.
        if (Name == "LeftBtn") left = true;
        else if (Name == "RightBtn") right = true;
    }

    public override void OnPointerRelease()
    {
        SoundManager.Instance?.StopSound();
        if (Name == "LeftBtn") left = false;
        else if (Name == "RightBtn") right = false;
    }

    public override void OnUpdate()
    {
        if (handle == null) return;
        var p = handle.LocalPosition;
        // The limit is tested before the step, so the hand can pass Reach by part of one step:
        // from 119, a 0.02 s frame at speed 200 ends at 123.
        if (left && p.X > -Reach) p.X -= movingSpeed * Time.Delta;
        else if (right && p.X < Reach) p.X += movingSpeed * Time.Delta;
        else return;
        handle.LocalPosition = p with { Z = 0f };
    }

    public void MoveHandleDown()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Machine);
        TurnX(downBtn, -148f, 1f)?.OnComplete(RotateHandleBack);
        if (handCollider != null) handCollider.Enabled = true;
        handle?.Object.GetComponent<ClipAnimation>()?.Play();
    }

    public void RotateHandleBack() => TurnX(downBtn, -148f, 1f);

    public void FinalBtnClicked()
    {
        SoundManager.Instance?.playParticleSound();
        TurnZ(jarLeft, -35f, 0.5f);
        // Closing hangs on the right jaw's tween: without jarRight, TurnZ returns null and
        // JarRotateBack is not called.
        TurnZ(jarRight, 45f, 0.5f)?.OnComplete(JarRotateBack);
        DropItem();
    }

    public void JarRotateBack()
    {
        TurnZ(jarLeft, -0.18f, 1f);
        TurnZ(jarRight, 0f, 1f);
    }

    public void DropItem()
    {
        var hand = handCollider?.Object;
        if (hand == null || hand.Children.Count == 0 || itemContainer == null) return;
        tempObj = hand.Children[0];
        // Reparented before the tween starts, so 180 is a height in the container's space, not the
        // hand's.
        tempObj.SetParent(itemContainer);
        tempObj.Transform.TweenLocalMoveY(180f, 0.5f).SetEase(Ease.Linear);
    }

    private static Tween? TurnX(SceneObject? o, float degrees, float duration)
    {
        if (o == null) return null;
        var e = o.Transform.LocalEuler;
        return o.Transform.TweenRotate(e with { X = degrees }, duration).SetEase(Ease.Linear);
    }

    private static Tween? TurnZ(SceneObject? o, float degrees, float duration)
    {
        if (o == null) return null;
        var e = o.Transform.LocalEuler;
        return o.Transform.TweenRotate(e with { Z = degrees }, duration).SetEase(Ease.Linear);
    }
}
