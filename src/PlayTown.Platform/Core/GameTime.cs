namespace PlayTown.Platform;

/// <summary>
/// Frame time, game time (scaled by the game speed) and real time (unscaled). The host feeds the
/// frame's real duration; headless runs feed a fixed one, so "real" time is repeatable in tests.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>Largest frame the game will simulate; longer stalls are clipped so physics stays sane.</summary>
    public float MaxFrame { get; set; } = 0.1f;

    /// <summary>The game speed; 0 pauses game time (routines waiting game seconds, physics, tweens).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Game seconds of this frame (real frame time times speed).</summary>
    public float Delta { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float RealDelta { get; private set; }
    /// <summary>Game seconds since start.</summary>
    public double Now { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double RealNow { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Game seconds left over for the next physics step.</summary>
    internal float Accumulator;

    public float FixedDelta => FixedStep;

    internal void BeginFrame(float realDt)
    {
        if (realDt < 0) realDt = 0;
        if (realDt > MaxFrame) realDt = MaxFrame;
        RealDelta = realDt;
        Delta = realDt * Math.Max(0f, Speed);
        Now += Delta;
        RealNow += realDt;
        FrameCount++;
    }
}
