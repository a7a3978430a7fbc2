using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// A thing that a slide or a hoop takes out of the room and gives back comes back as big as it
/// went: copying it keeps its local scale, which under a scaled parent meant a little bigger each time.
/// </summary>
public static class WorldScale
{
    /// <summary>Sets the local scale so that the thing shows at this world scale under its present parent.</summary>
    public static void SetWorldScale(this Transform t, Vector3 world)
    {
        var parent = t.Parent?.LossyScale ?? Vector3.One;
        static float Over(float w, float p) => MathF.Abs(p) < 1e-6f ? w : w / p;
        t.LocalScale = new Vector3(Over(world.X, parent.X), Over(world.Y, parent.Y), Over(world.Z, parent.Z));
    }
}
