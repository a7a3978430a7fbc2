using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Shell.GrownUps;

/// <summary>
/// Tap-to-carry, for children who cannot drag yet: a quick tap on a thing lifts it, and the next
/// tap puts it down there, as if it had been carried. It is made of the drag controller's own
/// press, hold and release, so everything that reacts to a carried thing (faces, seats, machines)
/// reacts the same way. Things that follow the finger by themselves (the sand spoon, the toy
/// hammer, the claw stick) are lifted and put down the same way. Food put down at a mouth that has
/// begun to eat it stays held there until it is eaten, as a child holding it would. Buttons and
/// ordinary drags work as before.
/// </summary>
public class TapToCarry : Behaviour, IPointerFilter
{
    /// <summary>A tap: let go this soon, this close to where it began (layout pixels).</summary>
    public const double TapSeconds = 0.45;
    public const float TapSlop = 40f;
    /// <summary>How long the lifted thing takes to glide to where the second tap asked for it.</summary>
    public const float GlideSeconds = 0.25f;
    /// <summary>Longest a mouth may take to eat what was put to it.</summary>
    public const double FeedSeconds = 4;
    /// <summary>How long a thing put down is held still first, so that what it was put on can take it.</summary>
    public const double SettleSeconds = 0.1;

    private enum Step { Idle, Lifted, Gliding, Feeding, Letting, Waiting }

    private Step _step;
    private bool _rawWas;
    private Vector2 _pressAt, _liftAt, _target;
    private double _pressTime, _glideStart, _feedStart;

    public bool IsCarrying => _step is Step.Lifted or Step.Gliding;

    public override void OnEnable() => Engine.Pointer.Filter = this;

    public override void OnDisable()
    {
        if (Engine.Pointer.Filter == this) Engine.Pointer.Filter = null;
    }

    public void Apply(ref bool held, ref Vector2 position)
    {
        bool raw = held;
        double now = Engine.Time.RealNow;
        if (!GrownUpSettings.TapToCarry(Engine))
        {
            _step = Step.Idle;
            _rawWas = raw;
            return;
        }
        var drag = DragAndDropPelko.Instance;
        var carried = drag != null && drag.Exists() && drag.draggedObject.Exists() ? drag.draggedObject : null;
        bool carrying = carried != null || FollowerPressed();
        switch (_step)
        {
            case Step.Idle:
                if (raw && !_rawWas) { _pressAt = position; _pressTime = now; }
                else if (!raw && _rawWas && carrying && now - _pressTime <= TapSeconds && Vector2.Distance(position, _pressAt) <= TapSlop)
                {
                    // A quick tap picked something up: keep holding it where it was lifted.
                    _step = Step.Lifted;
                    _liftAt = position;
                    held = true;
                }
                break;
            case Step.Lifted:
                if (!carrying) { _step = raw ? Step.Waiting : Step.Idle; held = false; break; }
                if (raw && !_rawWas)
                {
                    _target = position;
                    _glideStart = now;
                    _step = Step.Gliding;
                    goto case Step.Gliding;
                }
                held = true;
                position = _liftAt;
                break;
            case Step.Gliding:
            {
                float k = (float)Math.Clamp((now - _glideStart) / GlideSeconds, 0, 1);
                held = true;
                position = Vector2.Lerp(_liftAt, _target, k);
                if (!carrying) _step = Step.Letting;
                else if (k >= 1)
                {
                    _step = Step.Feeding;
                    _feedStart = now;
                }
                break;
            }
            case Step.Feeding:
            {
                // Held where it was put for a moment, so a mouth there can begin; then until the
                // last bite (the food is gone) or the mouth stops.
                held = true;
                position = _target;
                double since = now - _feedStart;
                bool eaten = BeingEaten(carried);
                if (!carrying || (since >= SettleSeconds && !eaten) || since > FeedSeconds) _step = Step.Letting;
                break;
            }
            case Step.Letting:
                held = false;
                position = _target;
                _step = raw ? Step.Waiting : Step.Idle;
                break;
            case Step.Waiting:
                // The finger of the second tap is still down: it carries nothing more.
                held = false;
                if (!raw) _step = Step.Idle;
                break;
        }
        _rawWas = raw;
    }

    /// <summary>The finger's press is on a thing that follows the finger by itself.</summary>
    private bool FollowerPressed()
    {
        var pressed = Engine.Pointer.PressedObject;
        if (pressed == null || pressed.IsDestroyed) return false;
        foreach (var b in pressed.GetComponents<Behaviour>())
            if (b is IFollowsFinger && b.Enabled) return true;
        return false;
    }

    /// <summary>A food whose bite animation a mouth has switched on.</summary>
    private static bool BeingEaten(SceneObject? thing) =>
        thing != null && !thing.IsDestroyed && thing.CompareTag(Tags.CanEat) && thing.GetComponent<Animator>() is { Enabled: true };
}
