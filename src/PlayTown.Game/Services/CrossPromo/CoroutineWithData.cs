using System.Collections;

namespace PlayTown.Game.Services.CrossPromo;

/// <summary>
/// Runs a timed routine and keeps, in <see cref="result"/>, the last value it yielded that was not
/// a wait. Such values are taken at once and the routine goes straight on. Wait for the whole
/// thing by yielding <see cref="coroutine"/>.
/// </summary>
public sealed class CoroutineWithData
{
    public object? result;
    public readonly Routine coroutine;

    public CoroutineWithData(Behaviour owner, IEnumerator target)
    {
        coroutine = owner.StartRoutine(Run(target));
    }

    private IEnumerator Run(IEnumerator target)
    {
        while (target.MoveNext())
        {
            var step = target.Current;
            if (step is null or Wait or IEnumerator or Routine) yield return step;
            else result = step;
        }
    }
}
