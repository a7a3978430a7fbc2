using System.Numerics;

namespace PlayTown.Desktop.Window;

/// <summary>What a phone's buzz becomes on the desktop: the picture shakes a little for a moment.</summary>
public sealed class ViewShake
{
    public const float Duration = 0.3f;
    /// <summary>Largest offset in layout pixels.</summary>
    public const float Amplitude = 14f;
    private const float Frequency = 28f;

    private double _startedAt = double.NegativeInfinity;

    public void Start(double realNow) => _startedAt = realNow;

    public bool IsShaking(double realNow) => realNow - _startedAt < Duration;

    /// <summary>Offset of the picture in layout pixels at a real time: a quick wobble that dies away.</summary>
    public Vector2 Offset(double realNow)
    {
        double t = realNow - _startedAt;
        if (t < 0 || t >= Duration) return Vector2.Zero;
        float fade = 1f - (float)(t / Duration);
        float phase = (float)t * Frequency * MathF.Tau;
        // sqrt(1 + 0.5^2) keeps the longest offset at the amplitude.
        return new Vector2(MathF.Sin(phase), 0.5f * MathF.Cos(phase * 1.3f)) * (Amplitude * fade / 1.118034f);
    }
}
