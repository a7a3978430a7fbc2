namespace PlayTown.Game.Outdoor;

/// <summary>The sand bucket: a full spoon pours in and the sand inside rises, until the bucket is full.</summary>
public class SandBucketColliderController : Behaviour
{
    public SceneObject? sand;

    /// <summary>The sand stops rising here (local y).</summary>
    private const float FullAt = -40.5f;

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "SandSpoon") return;
        var spoon = other.Object.GetComponent<SandSpoonColliderController>();
        if (spoon == null) return;
        bool spoonFull = spoon.spoonSand != null && spoon.spoonSand.Enabled;
        if (sand != null && sand.Transform.LocalPosition.Y < FullAt && spoonFull)
        {
            var p = sand.Transform.LocalPosition;
            sand.Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y + 5, 0);
            spoon.spoonSand!.Enabled = false;
            spoon.SandOut();
        }
        else if (spoon.spoonSand != null)
        {
            // A full bucket takes no more: the spoonful is spilt without a sound.
            spoon.spoonSand.Enabled = false;
        }
    }
}
