namespace PlayTown.Platform;

public enum AnimatorParameterType { Int, Float, Bool, Trigger }

/// <summary>A named parameter with its starting value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);

public enum ConditionMode
{
    /// <summary>The bool is true, or the trigger is set.</summary>
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}

/// <summary>One test on a parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsTrue(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsFalse(string name) => new(name, ConditionMode.IfNot);
    public static AnimatorCondition IntEquals(string name, int value) => new(name, ConditionMode.Equals, value);
    public static AnimatorCondition IntNotEqual(string name, int value) => new(name, ConditionMode.NotEqual, value);
    public static AnimatorCondition Greater(string name, float value) => new(name, ConditionMode.Greater, value);
    public static AnimatorCondition Less(string name, float value) => new(name, ConditionMode.Less, value);
}

/// <summary>A named state and the clip it plays (a state without a clip just waits, one second per pass).</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null) { Name = name; Clip = clip; }
    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public override string ToString() => Name;
}

/// <summary>
/// A change of state, from one state or from any state. It is taken when all its conditions hold
/// and, with an exit time, once the state has played that far (normalised: 1 = one pass).
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to, IEnumerable<AnimatorCondition> conditions, float? exitTime = null)
    {
        From = from; To = to; Conditions = conditions.ToArray(); ExitTime = exitTime;
    }

    /// <summary>The state it leaves; null for any state.</summary>
    public string? From { get; }
    public string To { get; }
    public AnimatorCondition[] Conditions { get; }
    public float? ExitTime { get; }
    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}

/// <summary>
/// The shared description of a state machine: states, parameters and transitions. Built once in
/// scene data; every animator that uses it keeps its own current state and parameter values.
/// <code>
/// var lid = new AnimatorController()
///     .Int("State")
///     .State("Closed", closedClip).State("Open", openClip)
///     .Transition("Closed", "Open", AnimatorCondition.IntEquals("State", 1))
///     .Transition("Open", "Closed", AnimatorCondition.IntEquals("State", 2));
/// </code>
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state an animator starts in; the first state when unset.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        States.Add(new AnimatorState(name, clip) { Speed = speed });
        return this;
    }

    public AnimatorController Int(string name, int value = 0) => Param(name, AnimatorParameterType.Int, value);
    public AnimatorController Float(string name, float value = 0f) => Param(name, AnimatorParameterType.Float, value);
    public AnimatorController Bool(string name, bool value = false) => Param(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController Trigger(string name) => Param(name, AnimatorParameterType.Trigger, 0);

    public AnimatorController Transition(string from, string to, params AnimatorCondition[] when)
    {
        Transitions.Add(new AnimatorTransition(from, to, when));
        return this;
    }

    /// <summary>A transition that also waits until the state has played to <paramref name="exitTime"/> (normalised).</summary>
    public AnimatorController Transition(string from, string to, float exitTime, params AnimatorCondition[] when)
    {
        Transitions.Add(new AnimatorTransition(from, to, when, exitTime));
        return this;
    }

    public AnimatorController FromAnyState(string to, params AnimatorCondition[] when)
    {
        Transitions.Add(new AnimatorTransition(null, to, when));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in Parameters) if (p.Name == name) return p;
        return null;
    }

    internal AnimatorState? StartState => DefaultState != null ? FindState(DefaultState) : States.Count > 0 ? States[0] : null;

    private AnimatorController Param(string name, AnimatorParameterType type, float value)
    {
        Parameters.RemoveAll(p => p.Name == name);
        Parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
