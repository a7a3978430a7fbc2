namespace PlayTown.Game.Sounds;

public enum LoopKind
{
    /// <summary>A one-shot sound with tiny fades at both ends.</summary>
    None,
    /// <summary>Music: the buffer wraps, so notes ringing past the end continue at the start.</summary>
    Wrap,
    /// <summary>Noisy textures (running water, fire): rendered a little long, the overrun cross-faded into the start.</summary>
    Fold,
}

/// <summary>How to make one sound: its length, and the code that fills a buffer of that length.</summary>
public sealed record Recipe(float Seconds, Action<SynthBuffer> Build, LoopKind Loop = LoopKind.None, float Peak = 0.8f)
{
    private const float FoldOverlap = 0.25f;

    public bool Loops => Loop != LoopKind.None;

    /// <summary>The exact number of samples <see cref="Render"/> returns at a rate.</summary>
    public int SampleCount(int rate) => Math.Max(1, (int)MathF.Round(Seconds * rate));

    public float[] Render(int rate)
    {
        if (Loop == LoopKind.Fold)
        {
            int overlap = (int)(FoldOverlap * rate);
            var longer = new SynthBuffer((SampleCount(rate) + overlap) / (float)rate, rate);
            Build(longer);
            return longer.FoldLoop(overlap, Peak);
        }
        var buffer = new SynthBuffer(Seconds, rate, Loop == LoopKind.Wrap);
        Build(buffer);
        return buffer.Finish(Peak);
    }
}
