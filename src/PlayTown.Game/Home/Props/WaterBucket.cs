using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>A water bucket that rocks: it flips about its upright every 3 s.</summary>
public class WaterBucket : Behaviour
{
    public bool isPositive = true;

    public override void OnStart() => InvokeRepeating(nameof(Flip), 0f, 3f);

    public void Flip()
    {
        Transform.LocalScale = isPositive ? new Vector3(-1, 1, 1) : Vector3.One;
        isPositive = !isPositive;
    }
}
