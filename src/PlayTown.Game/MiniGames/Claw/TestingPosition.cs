using System.Collections;
using System.Numerics;

namespace PlayTown.Game.MiniGames.Claw;

/// <summary>
/// The claw machine's joystick: dragged left or right it tilts and slides the claw; the move button
/// sends the claw down, closes it, brings it up and, when it holds a toy, carries it to the exit.
/// </summary>
public class TestingPosition : Behaviour, Town.IFollowsFinger
{
    public const float Reach = 426f, DownY = 310f, UpY = 434f, ExitX = -428f;

    public SceneObject? handle;
    public SceneObject? clawP1, clawP2;
    public float movingSpeed = 300f;
    public Button? moveBtn;
    public bool yes;
    public MiniGame3_ItemPicker? mainScript;
    public float xpos;
    public bool isUp = true;

    public override void OnStart() => mainScript = Engine.FindOfType<MiniGame3_ItemPicker>();

    public override void OnUpdate()
    {
        if (yes && handle != null) Log.Debug("claw at " + handle.Transform.LocalPosition);
    }

    public override void OnPointerDrag()
    {
        isUp = false;
        xpos = Engine.Pointer.WorldPosition.X;
        if (xpos > 0.5f) RotateRight();
        else RotateLeft();
    }

    public override void OnPointerRelease()
    {
        isUp = true;
        _tiltingTo = 0f;
        Transform.KillTweens();
        Transform.LocalRotation = 0f;
    }

    public void RotateRight() => Tilt(-20f, +1f);

    public void RotateLeft() => Tilt(20f, -1f);

    private float _tiltingTo;

    private void Tilt(float degrees, float direction)
    {
        if (isUp) return;
        // One tilt per change of side: restarting it every frame would never let it move.
        if (_tiltingTo != degrees)
        {
            _tiltingTo = degrees;
            Transform.KillTweens();
            Transform.TweenRotate(Arcade.Euler(degrees), 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (isUp) Transform.LocalRotation = 0f;
            });
        }
        if (handle == null) return;
        var p = handle.Transform.LocalPosition;
        if (direction > 0 ? p.X < Reach : p.X > -Reach)
            handle.Transform.LocalPosition = p with { X = p.X + direction * movingSpeed * Time.Delta };
    }

    public void MoveClawDown()
    {
        if (handle == null || (moveBtn != null && !moveBtn.Interactable)) return;
        StartRoutine(ClawCycle());
    }

    private void Fingers(float open, float duration, float delay = 0f)
    {
        clawP1?.Transform.TweenRotate(Arcade.Euler(open), duration).SetEase(Ease.Linear).SetDelay(delay);
        clawP2?.Transform.TweenRotate(Arcade.Euler(-open), duration).SetEase(Ease.Linear).SetDelay(delay);
    }

    private IEnumerator<Wait?> ClawCycle()
    {
        var h = handle!.Transform;
        if (moveBtn != null) moveBtn.Interactable = false;
        // An empty claw is ready to catch again (it let go of its last toy over the exit).
        var grab = mainScript?.jarPickToyParent;
        if (grab != null && grab.Children.Count == 0 && grab.GetComponent<BoxCollider>() is { } catcher) catcher.Enabled = true;
        Fingers(30f, 0.5f);
        h.TweenLocalMoveY(DownY, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);
        Fingers(0f, 0.5f);
        h.TweenLocalMoveY(UpY, 0.5f).SetDelay(1f).SetEase(Ease.Linear);
        yield return Wait.Seconds(1.5f);
        var held = mainScript?.jarPickToyParent;
        if (held == null || held.Children.Count == 0)
        {
            if (moveBtn != null) moveBtn.Interactable = true;
            Log.Debug("Dont Move");
            yield break;
        }
        Log.Debug("Move");
        h.TweenLocalMoveX(ExitX, 1f).SetEase(Ease.Linear);
        yield return Wait.Seconds(1f);
        mainScript!.Parent1Change();
        Fingers(30f, 0.5f);
        yield return Wait.Seconds(0.5f);
        Fingers(0f, 0.5f, 0.5f);
        yield return Wait.Seconds(1f);
        if (moveBtn != null) moveBtn.Interactable = true;
    }
}
