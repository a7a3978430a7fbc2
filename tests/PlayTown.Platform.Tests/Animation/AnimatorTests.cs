/*
 * Drives an Animator through a three-state controller and checks which state it is in after known
 * numbers of 1/60 s frames. Each test gets a new engine from Build, changes parameters or calls
 * Play, then steps frames, because parameter changes act on the state only when a frame runs.
 * Poses are read from the object's transform and clip events from the EventCounter on the same
 * object.
 */
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Animation;

public class AnimatorTests
{
    private static (Engine E, SceneObject O, Animator A, EventCounter Events) Build()
    {
        var e = Fixture.NewEngine();
        var o = e.CreateObject("girl");
        var events = o.AddComponent<EventCounter>();
        var idle = new AnimationClip("Idle", WrapMode.Loop).Rotation("", (0f, 0f), (1f, 10f));
        // The end key and the event share time 0.5, so one frame both finishes the movement and
        // fires AtEnd.
        var pick = new AnimationClip("Pick")
            .Position("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 2, 0)))
            .Event(0.5f, nameof(EventCounter.AtEnd));
        // Pick leaves by itself at exit time 1, its full length, while Sad has no clip and can be
        // left only by setting State to 0.
        var controller = new AnimatorController()
            .Trigger("PickIce").Int("State")
            .State("Idle", idle).State("Pick", pick).State("Sad", null)
            .Transition("Idle", "Pick", AnimatorCondition.Trigger("PickIce"))
            .Transition("Pick", "Idle", exitTime: 1f)
            .FromAnyState("Sad", AnimatorCondition.IntEquals("State", 2))
            .Transition("Sad", "Idle", AnimatorCondition.IntEquals("State", 0));
        var a = o.AddComponent<Animator>();
        a.Controller = controller;
        e.Frame(Fixture.Frame);
        return (e, o, a, events);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_an_exit_time_brings_the_state_back()
    {
        var (e, o, a, events) = Build();
        Assert.True(a.IsInState("Idle"));

        a.SetTrigger("PickIce");
        e.Frame(Fixture.Frame);
        Assert.Equal("Pick", a.CurrentStateName);
        Assert.False(a.GetBool("PickIce")); // used up by the transition

        // 30 frames reach the clip's end with Y still at 2; the exit transition is taken only in
        // the frame after that.
        e.Run(0.5f);
        Assert.Equal(2f, o.Transform.LocalPosition.Y);
        Assert.Equal(1, events.Get(nameof(EventCounter.AtEnd))); // the state's clip events reach the object
        e.Frame(Fixture.Frame);
        Assert.True(a.IsInState("Idle"));
        e.Run(1f);
        Assert.True(a.IsInState("Idle")); // no trigger, no second pick
        Assert.Equal(1, events.Get(nameof(EventCounter.AtEnd)));
    }

    [Fact]
    public void An_integer_parameter_moves_the_state_from_any_state_without_restarting_it()
    {
        var (e, _, a, _) = Build();
        a.SetInteger("State", 2);
        e.Frame(Fixture.Frame);
        Assert.True(a.IsInState("Sad"));
        e.Run(0.5f);
        Assert.True(a.IsInState("Sad"));
        Assert.True(a.NormalizedTime > 0.4f); // the any-state transition did not keep re-entering it

        a.SetInteger("State", 0);
        e.Frame(Fixture.Frame);
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(0, a.GetInteger("State"));
    }

    [Fact]
    public void A_switched_off_animator_freezes_and_goes_on_where_it_was()
    {
        var (e, o, a, _) = Build();
        e.Run(0.5f);
        float angle = o.Transform.LocalRotation;
        a.Enabled = false;
        // Set while the animator is off, the trigger is kept, and the first frame after switching
        // on uses it up.
        a.SetTrigger("PickIce");
        e.Run(1f);
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(angle, o.Transform.LocalRotation);

        a.Enabled = true;
        e.Frame(Fixture.Frame);
        Assert.True(a.IsInState("Pick"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_rebind_starts_over()
    {
        var (e, o, a, _) = Build();
        a.Play("Pick", 0.5f);
        e.Frame(Fixture.Frame);
        Assert.True(a.IsInState("Pick"));
        // The start at half of the clip gives Y = 1, and one frame adds 1/60 of 0.5 s, about 0.07.
        Assert.InRange(o.Transform.LocalPosition.Y, 1f, 1.2f);

        // The value 1 matches no transition and differs from the starting 0, so the reset by
        // Rebind shows.
        a.SetInteger("State", 1);
        a.Rebind();
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(0, a.GetInteger("State"));

        // An unknown state leaves the current one alone, and an unknown parameter warns once
        // however often it is set.
        a.Play("Nowhere");
        a.SetInteger("Missing", 3);
        a.SetInteger("Missing", 4);
        Assert.True(a.IsInState("Idle"));
        Assert.Empty(e.Log.Errors);
        Assert.Single(e.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Missing\""));
    }
}
