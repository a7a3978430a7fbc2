namespace PlayTown.Game.Outdoor;

/// <summary>The ice ball: every press gives it a push in a random direction.</summary>
public class IceBallForce : Behaviour
{
    public Body? rb;
    public float x;
    public float y;

    public override void OnStart() => rb = GetComponent<Body>();

    public override void OnPointerPress()
    {
        x = Random.Range(-100f, 100f);
        y = Random.Range(-100f, 100f);
        rb?.AddForce(new System.Numerics.Vector2(x, y));
    }
}
