namespace PlayTown.Game.Outdoor;

/// <summary>
/// The girl who picks ice: she walks left, puts her pick away and turns, walks right, stops and
/// plays her picking clip (trigger "PickIce"). The clip's events show the pick again and send her
/// walking on.
/// </summary>
public class GirlCharMove : Pacer
{
    public Image? toolice;

    public override void OnStart() => _clickedSpeed = MovingSpeed;

    public override void OnUpdate()
    {
        if (!isStart) return;
        Pace();
    }

    protected override void AtLeftEnd()
    {
        if (toolice != null) toolice.Enabled = false;
    }

    protected override void AtRightEnd() => PickIce();

    private void PickIce()
    {
        isStart = false;
        GetComponent<Animator>()?.SetTrigger("PickIce");
    }

    public void MovingStart() => isStart = true;

    public void PickIce2()
    {
        if (toolice != null) toolice.Enabled = true;
    }
}
