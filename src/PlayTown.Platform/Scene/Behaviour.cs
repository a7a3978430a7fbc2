using System.Collections;
using System.Reflection;

namespace PlayTown.Platform;

/// <summary>
/// A piece of game logic on a scene object. Override only the calls you need; the engine skips
/// per-frame calls that a type does not override. Every call from the engine is guarded: an
/// exception is written to the error log with the object's name and the game goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly CallSet Calls;

    protected Behaviour() => Calls = CallSet.For(GetType());

    /// <summary>Before the behaviour's first per-frame call.</summary>
    public virtual void OnStart() { }
    public virtual void OnUpdate() { }
    /// <summary>Once per physics step (0.02 s of game time).</summary>
    public virtual void OnFixedStep() { }
    public virtual void OnLateUpdate() { }

    public virtual void OnTriggerBegin(Collider other) { }
    /// <summary>Every physics step while a trigger contact lasts.</summary>
    public virtual void OnTriggerContinue(Collider other) { }
    public virtual void OnTriggerEnd(Collider other) { }
    public virtual void OnCollisionBegin(Collision collision) { }
    public virtual void OnCollisionEnd(Collision collision) { }

    public virtual void OnPointerPress() { }
    public virtual void OnPointerDrag() { }
    public virtual void OnPointerRelease() { }

    // ---- shortcuts into the engine ----
    protected GameTime Time => Engine.Time;
    protected Log Log => Engine.Log;
    protected GameRandom Random => Engine.Random;

    // ---- timed routines ----
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) { if (routine != null) Engine.Routines.Stop(routine); }
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    // ---- delayed calls by name ----
    /// <summary>Calls the named method of this behaviour after some game seconds. Twice means two calls.</summary>
    public void Invoke(string method, float delay) => Engine.Delayed.Schedule(this, method, delay, -1);
    public void InvokeRepeating(string method, float delay, float rate) => Engine.Delayed.Schedule(this, method, delay, rate);
    public void CancelInvoke(string method) => Engine.Delayed.Cancel(this, method);
    public void CancelInvoke() => Engine.Delayed.Cancel(this, null);
    public bool IsInvoking(string method) => Engine.Delayed.IsPending(this, method);
    public bool IsInvoking() => Engine.Delayed.IsPending(this, null);

    public void SendMessage(string method, object? argument = null) => Object.SendMessage(method, argument);
}

/// <summary>Which per-frame and contact calls a behaviour type overrides (looked up once per type).</summary>
internal sealed class CallSet
{
    private static readonly Dictionary<Type, CallSet> s_cache = new();
    public bool Update, FixedStep, LateUpdate, Contacts, Pointer;

    public static CallSet For(Type t)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(t, out var c)) return c;
            bool Over(string name)
            {
                var m = t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                        ?? t.GetMethods(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(x => x.Name == name);
                return m != null && m.DeclaringType != typeof(Behaviour);
            }
            c = new CallSet
            {
                Update = Over(nameof(Behaviour.OnUpdate)),
                FixedStep = Over(nameof(Behaviour.OnFixedStep)),
                LateUpdate = Over(nameof(Behaviour.OnLateUpdate)),
                Contacts = Over(nameof(Behaviour.OnTriggerBegin)) || Over(nameof(Behaviour.OnTriggerContinue)) ||
                           Over(nameof(Behaviour.OnTriggerEnd)) || Over(nameof(Behaviour.OnCollisionBegin)) ||
                           Over(nameof(Behaviour.OnCollisionEnd)),
                Pointer = Over(nameof(Behaviour.OnPointerPress)) || Over(nameof(Behaviour.OnPointerDrag)) ||
                          Over(nameof(Behaviour.OnPointerRelease)),
            };
            s_cache[t] = c;
            return c;
        }
    }
}
