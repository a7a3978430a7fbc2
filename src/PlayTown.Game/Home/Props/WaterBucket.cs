using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>A water bucket that rocks: it flips about its upright every 3 s.</summary>
public class WaterBucket : Behaviour
{
    public bool isPositive = true;

    public override void OnStart() => InvokeRepeating(nameof(Flip), 0f, 3f);

    public void Flip()
    {
        // Keeps the size the scene gave it; only the way it faces changes.
        var size = Transform.LocalScale;
        Transform.LocalScale = new Vector3(isPositive ? -MathF.Abs(size.X) : MathF.Abs(size.X), size.Y, size.Z);
        isPositive = !isPositive;
    }
}
