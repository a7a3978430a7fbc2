namespace PlayTown.Game.Home;

/// <summary>The shower's water runs while somebody stands under it.</summary>
public class ShowerWater : Behaviour
{
    public SceneObject? spot;

    public override void OnLateUpdate()
    {
        var fx = GetComponent<ParticleEffect>();
        if (fx == null || spot == null) return;
        bool someone = spot.Transform.ChildCount > 0;
        if (someone && !fx.IsPlaying) fx.Play();
        else if (!someone && fx.IsPlaying) fx.Stop();
    }
}
