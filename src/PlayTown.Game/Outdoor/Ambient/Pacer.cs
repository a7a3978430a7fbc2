using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// Paces between two x positions of its parent, facing left with a positive x scale and right with
/// a negative one; the walkers differ only in what they do at either end.
/// </summary>
public abstract class Pacer : Behaviour
{
    public float Left_X_Pos;
    public float Right_X_Pos;
    /// <summary>The x scale for the next turn; it must start as the object's own x scale.</summary>
    public float tempScale;
    public float MovingSpeed = 300f;
    public bool left = true;
    public bool right;
    public bool isStart;
    public float _clickedSpeed;

    /// <summary>One frame's walk: on towards the end it faces, and there it turns.</summary>
    protected void Pace()
    {
        var t = Transform;
        float step = MovingSpeed * Time.Delta;
        if (left)
        {
            if (t.LocalScale.X > 0 && t.LocalPosition.X > Left_X_Pos) t.LocalPosition -= new Vector3(step, 0, 0);
            else
            {
                AtLeftEnd();
                left = false; right = true; Turn();
            }
        }
        if (right)
        {
            if (t.LocalScale.X < 0 && t.LocalPosition.X < Right_X_Pos) t.LocalPosition += new Vector3(step, 0, 0);
            else
            {
                AtRightEnd();
                left = true; right = false; Turn();
            }
        }
    }

    protected virtual void AtLeftEnd() { }

    protected virtual void AtRightEnd() { }

    private void Turn()
    {
        tempScale = -tempScale;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }

    /// <summary>Turns on the spot.</summary>
    public void ChangeDirection()
    {
        bool wasLeft = left;
        left = !left;
        tempScale = -tempScale;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(tempScale, s.Y, 0);
        right = wasLeft;
    }
}
