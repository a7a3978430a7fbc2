namespace PlayTown.Game.Services;

/// <summary>
/// A list of actions that scene data binds to a behaviour (a reward button's success and failure
/// actions). Each action runs guarded: one that throws is logged and the rest still run.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;

    public GameEvent AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
        return this;
    }

    public void RemoveAllListeners() => _actions.Clear();

    public void Invoke(Log? log = null)
    {
        // A copy, so an action that rebinds the list does not upset the walk.
        foreach (var a in _actions.ToArray())
        {
            try { a(); }
            catch (Exception e) { log?.Error($"{e.GetType().Name}: {e.Message} (in a bound action)"); }
        }
    }
}
