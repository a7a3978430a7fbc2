namespace PlayTown.Platform;

/// <summary>
/// What a timed routine can wait for. A routine is an iterator of <c>IEnumerator&lt;Wait?&gt;</c>:
/// <c>yield return null</c> waits one frame, <c>yield return Wait.Seconds(1)</c> a game second,
/// <c>yield return Wait.For(Inner())</c> runs another routine to its end inside this one, and
/// yielding a <see cref="Routine"/> waits until that one has ended.
/// </summary>
public abstract class Wait
{
    // Only the engine knows how to wait: the scheduler handles every kind there is.
    internal Wait() { }

    /// <summary>One frame (the same as yielding null).</summary>
    public static readonly Wait? Frame = null;
    /// <summary>Game seconds (stops while the game speed is 0).</summary>
    public static Wait Seconds(float s) => Shared(s_seconds, s, real: false);
    /// <summary>Real seconds (goes on while the game speed is 0).</summary>
    public static Wait RealSeconds(float s) => Shared(s_realSeconds, s, real: true);

    // A wait of so many seconds holds nothing but its length, so one of each length serves every
    // routine: routines that wait in a loop then allocate nothing.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, Wait> s_seconds = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, Wait> s_realSeconds = new();
    private const int MostShared = 512; // random lengths are not worth keeping

    private static Wait Shared(System.Collections.Concurrent.ConcurrentDictionary<float, Wait> shared, float s, bool real)
    {
        if (shared.TryGetValue(s, out var w)) return w;
        w = new WaitSeconds(s, real);
        if (shared.Count < MostShared) shared.TryAdd(s, w);
        return w;
    }
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, until: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, until: false);
    /// <summary>Until the next physics step has run.</summary>
    public static readonly Wait FixedStep = new WaitFixed();
    /// <summary>Runs the steps inside this routine to their end, then goes on in the same frame; they stop with it.</summary>
    public static Wait For(IEnumerator<Wait?> steps) => new WaitNested(steps ?? throw new ArgumentNullException(nameof(steps)));
}

internal sealed class WaitNested(IEnumerator<Wait?> steps) : Wait
{
    public readonly IEnumerator<Wait?> Steps = steps;
}

internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    public readonly float Duration = seconds;
    public readonly bool Real = real;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
{
    public readonly Func<bool> Condition = condition;
    public readonly bool WantTrue = until;
}

internal sealed class WaitFixed : Wait { }
