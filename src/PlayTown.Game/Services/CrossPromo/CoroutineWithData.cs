namespace PlayTown.Game.Services.CrossPromo;

/// <summary>
/// Runs a timed routine that hands back a value: the routine is given this object and puts its
/// answer in <see cref="result"/>. Wait for the whole thing by yielding <see cref="coroutine"/>.
/// </summary>
public sealed class CoroutineWithData
{
    public object? result;
    public readonly Routine coroutine;

    public CoroutineWithData(Behaviour owner, Func<CoroutineWithData, IEnumerator<Wait?>> target)
    {
        coroutine = owner.StartRoutine(target(this));
    }
}
