using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The girl who picks ice: she walks left, puts her pick away and turns, walks right, stops and
/// plays her picking clip (trigger "PickIce"). The clip's events show the pick again and send her
/// walking on.
/// </summary>
public class GirlCharMove : Behaviour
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
    public Image? toolice;

    public override void OnStart() => _clickedSpeed = MovingSpeed;

    public override void OnUpdate()
    {
        if (!isStart) return;
        var t = Transform;
        float step = MovingSpeed * Time.Delta;
        if (left)
        {
            if (t.LocalScale.X > 0 && t.LocalPosition.X > Left_X_Pos) t.LocalPosition -= new Vector3(step, 0, 0);
            else
            {
                if (toolice != null) toolice.Enabled = false;
                left = false; right = true; Turn();
            }
        }
        if (right)
        {
            if (t.LocalScale.X < 0 && t.LocalPosition.X < Right_X_Pos) t.LocalPosition += new Vector3(step, 0, 0);
            else
            {
                PickIce();
                left = true; right = false; Turn();
            }
        }
    }

    private void PickIce()
    {
        isStart = false;
        GetComponent<Animator>()?.SetTrigger("PickIce");
    }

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

    public void MovingStart() => isStart = true;

    public void PickIce2()
    {
        if (toolice != null) toolice.Enabled = true;
    }
}
