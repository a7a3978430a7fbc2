using System.Collections;
using System.Reflection;

namespace PlayTown.Platform;

/// <summary>
/// A piece of game logic on a scene object. Override only the calls you need; the engine skips
/// per-frame calls that a type does not override. Every call from the engine is guarded: an
/// exception is written to the error log with the object's name and the game goes on.
///
/// <para><b>The life of a behaviour.</b> It gets its calls only while it is <i>live</i>: enabled, on an
/// object that is active in the tree, not destroyed. <see cref="Component.OnCreate"/> comes once,
/// when its object is first active in the tree (at once, inside whatever made it so: the end of a
/// scene build, <c>SetActive(true)</c>, a copy of an active template, <c>AddComponent</c> on an active
/// object); <see cref="Component.OnEnable"/> follows each time it becomes live and
/// <see cref="Component.OnDisable"/> each time it stops; <see cref="OnStart"/> comes once, at the first step 4 after it
/// became live, before any per-step or per-frame call (for a scene switched in at the end of a frame:
/// at once, after the switch and before its first picture is drawn; for one loaded at start-up,
/// outside the frame: in the next frame);
/// <see cref="Component.OnDestroy"/> comes once, after the last OnDisable, at step 6 of the frame
/// in which it (or its object) was destroyed, or at a scene change. A behaviour that never had its
/// OnCreate (its object was never active) gets no OnDestroy either.</para>
///
/// <para><b>One frame</b> (<see cref="Engine.Frame"/>, the same numbers mark its code):
/// <list type="number">
/// <item>Input: the frame's time is taken and the pointer read (one pointer).</item>
/// <item>Physics: the frame's game time is added up, and for each whole step of 0.02 s:
///   <see cref="OnFixedStep"/> of every started behaviour, transforms moved by code are pushed into
///   their bodies, the world steps, moved bodies are written back to their transforms, then the
///   contact calls (<see cref="OnTriggerBegin"/>, <see cref="OnTriggerContinue"/>,
///   <see cref="OnTriggerEnd"/>, <see cref="OnCollisionBegin"/>, <see cref="OnCollisionEnd"/>).</item>
/// <item>Pointer: <see cref="OnPointerPress"/>, <see cref="OnPointerDrag"/>,
///   <see cref="OnPointerRelease"/> on the object under the pointer, then button taps.</item>
/// <item>First-frame calls (<see cref="OnStart"/>) of behaviours live since the last frame, then
///   the per-frame calls (<see cref="OnUpdate"/>).</item>
/// <item>Timed routines whose wait is over, delayed calls that are due, tweens and animations.</item>
/// <item><see cref="OnLateUpdate"/>; objects and components destroyed this frame go (OnDisable,
///   OnDestroy); a scene change asked for happens; services and the settings store catch up; sound.</item>
/// <item>Draw: the host builds the draw list from the tree and puts it on screen.</item>
/// </list></para>
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly CallSet Calls;

    protected Behaviour() => Calls = CallSet.For(GetType());

    /// <summary>Step 4, once: the first step 4 after it became live, before its first <see cref="OnUpdate"/> and <see cref="OnFixedStep"/>. Every object of its scene is built by then.</summary>
    public virtual void OnStart() { }
    /// <summary>Step 4, every frame while live, after the frame's first-frame calls.</summary>
    public virtual void OnUpdate() { }
    /// <summary>Step 2, once per physics step (0.02 s of game time), before the world steps; none while the game speed is 0.</summary>
    public virtual void OnFixedStep() { }
    /// <summary>Step 6, every frame while live, after the routines, delayed calls and tweens.</summary>
    public virtual void OnLateUpdate() { }

    /// <summary>Step 2, after the physics step in which a trigger contact with <paramref name="other"/> began (on either side's behaviours).</summary>
    public virtual void OnTriggerBegin(Collider other) { }
    /// <summary>Step 2, after every later physics step while the trigger contact lasts.</summary>
    public virtual void OnTriggerContinue(Collider other) { }
    /// <summary>Step 2, after the step in which the trigger contact ended (also when the other side was switched off or destroyed).</summary>
    public virtual void OnTriggerEnd(Collider other) { }
    /// <summary>Step 2, after the physics step in which two solid shapes began to touch.</summary>
    public virtual void OnCollisionBegin(Collision collision) { }
    /// <summary>Step 2, after the step in which they stopped touching.</summary>
    public virtual void OnCollisionEnd(Collision collision) { }

    /// <summary>Step 3: the pointer went down on this object (the topmost under it with a collider or an image that takes hits).</summary>
    public virtual void OnPointerPress() { }
    /// <summary>Step 3, every later frame while the pointer stays held after pressing this object (moved or not).</summary>
    public virtual void OnPointerDrag() { }
    /// <summary>Step 3: the pointer went up after pressing this object (wherever it is now).</summary>
    public virtual void OnPointerRelease() { }

    // ---- shortcuts into the engine ----
    protected GameTime Time => Engine.Time;
    protected Log Log => Engine.Log;
    protected GameRandom Random => Engine.Random;

    // ---- timed routines ----
    /// <summary>
    /// Starts a timed routine: its first step runs at once, the rest at step 5 of the frames after,
    /// as its waits end. It ends with its object (destroyed or switched off in the tree).
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps) => Engine.Routines.Start(this, steps);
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
    public bool Update, FixedStep, LateUpdate, Contacts, TriggerContinue, Pointer;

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
                TriggerContinue = Over(nameof(Behaviour.OnTriggerContinue)),
                Pointer = Over(nameof(Behaviour.OnPointerPress)) || Over(nameof(Behaviour.OnPointerDrag)) ||
                          Over(nameof(Behaviour.OnPointerRelease)),
            };
            s_cache[t] = c;
            return c;
        }
    }
}
