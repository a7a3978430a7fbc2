namespace PlayTown.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// Scales how many particles every emitter makes (bursts and rates), 0..1: gentler effects for
    /// children who are bothered by busy motion. 1 leaves them as authored.
    /// </summary>
    public float ParticleRateScale
    {
        get => _particleRateScale;
        set => _particleRateScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    private float _particleRateScale = 1f;
}
