/*
 * Checks how bodies move in fixed steps: under gravity, by impulse, force or set speed, by
 * kinematic moves, and when code writes the transform directly. Each test builds a PhysicsScene,
 * sets up boxes by body kind, runs a counted number of steps and compares position and speed with
 * values worked out by hand. The step is 0.02 seconds, and speed changes before position within a
 * step.
 */
using System.Numerics;
using PlayTown.Platform;
using static PlayTown.Platform.Tests.Physics.PhysicsScene;

namespace PlayTown.Platform.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var s = new PhysicsScene();
        var toy = s.Box("Toy", 0, 10, 0.5f, 0.5f, body: "dynamic");
        BodyOf(toy).GravityScale = scale;
        const int n = 25;

        s.Steps(n);

        // Each step adds g·dt to the speed, then moves by speed·dt.
        float expected = 10f + scale * -9.81f * GameTime.FixedStep * GameTime.FixedStep * n * (n + 1) / 2f;
        // With scale 1 the fall is 9.81 * 0.0004 * 325, about 1.275, so the toy ends near 8.725;
        // at -0.5 it rises by half of that.
        Assert.Equal(expected, toy.Transform.Position.Y, 3);
        Assert.Equal(scale * -9.81f * GameTime.FixedStep * n, BodyOf(toy).Velocity.Y, 3);
        Assert.Equal(0f, toy.Transform.Position.X);
    }

    [Fact]
    public void A_kinematic_move_arrives_in_one_step_and_touches_what_it_passes()
    {
        var s = new PhysicsScene();
        var gate = s.Box("Gate", 1, 0, 0.2f, 2, body: "floating", trigger: true);
        var pusher = s.Box("Pusher", 0, 0, 0.5f, 0.5f, body: "kinematic");
        var body = BodyOf(pusher);

        // The move is a request that the next step carries out; the transform is checked after
        // that step.
        body.MovePosition(new Vector2(1, 0));
        s.Steps(1);

        Assert.Equal(new Vector3(1, 0, 0), pusher.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity); // it carries on as it was: standing
        Assert.Equal(new[] { "trigger begin Pusher" }, Log(gate).Changes);
    }

    [Fact]
    public void Impulses_forces_and_set_speeds_move_a_floating_body()
    {
        var s = new PhysicsScene();
        var toy = s.Box("Toy", 0, 0, 0.5f, 0.5f, body: "floating");
        var body = BodyOf(toy);
        body.Mass = 2;

        body.AddImpulse(new Vector2(4, 0));
        // The impulse changes speed at once, before a step runs: 4 / 2 = 2. One step then moves
        // the toy 2 * 0.02 = 0.04.
        Assert.Equal(new Vector2(2, 0), body.Velocity);
        s.Steps(1);
        Assert.Equal(0.04f, toy.Transform.Position.X, 4);

        body.AddForce(new Vector2(0, 100)); // one step of 100 / 2 per second squared
        s.Steps(1);
        Assert.Equal(1f, body.Velocity.Y, 3);
        // A force lasts one step: 50 * 0.02 gives speed 1, and a second step without a new force
        // must leave it at 1.
        s.Steps(1);
        Assert.Equal(1f, body.Velocity.Y, 3);

        body.Velocity = Vector2.Zero;
        s.Steps(1);
        var at = toy.Transform.Position;
        s.Steps(3);
        Assert.Equal(at, toy.Transform.Position);
    }

    [Fact]
    public void A_body_carried_by_code_gathers_no_speed_and_falls_from_rest_when_let_go()
    {
        var s = new PhysicsScene();
        var toy = s.Box("Toy", 0, 5, 0.5f, 0.5f, body: "dynamic");

        for (int i = 0; i < 60; i++)
        {
            // Writing the position before each step discards the speed gathered so far. Each step
            // then adds one step of gravity, about -0.196, where 60 steps of free fall would reach
            // about -11.8.
            toy.Transform.Position = new Vector3(i * 0.01f, 5, 0);
            s.Steps(1);
        }
        Assert.InRange(BodyOf(toy).Velocity.Y, -0.2f, 0f);
        Assert.InRange(toy.Transform.Position.Y, 4.99f, 5f);

        s.Steps(10);
        // Eleven steps, not ten: the last carried step already gave the toy its first bit of
        // speed.
        Assert.Equal(-9.81f * GameTime.FixedStep * 11, BodyOf(toy).Velocity.Y, 2);
    }

    [Fact]
    public void A_copied_body_keeps_its_settings_and_falls_on_its_own()
    {
        var s = new PhysicsScene();
        var template = s.Box("Toy", 0, 0, 0.5f, 0.5f, body: "dynamic");
        var b = BodyOf(template);
        b.GravityScale = 0;
        b.Mass = 3;
        b.FreezeRotation = false;
        Shape(template).Size = new Vector2(0.4f, 0.6f);
        Shape(template).IsTrigger = true;

        var copy = s.Engine.Instantiate(template);
        var cb = BodyOf(copy);
        cb.GravityScale = 1;
        s.Steps(20);

        Assert.Equal((3f, false), (cb.Mass, cb.FreezeRotation));
        Assert.Equal((new Vector2(0.4f, 0.6f), true), (Shape(copy).Size, Shape(copy).IsTrigger));
        // Twenty steps drop the copy by 9.81 * 0.0004 * 210, about 0.82. That is more than the 0.6
        // height of the two boxes, so the contact they began with also ends.
        Assert.True(copy.Transform.Position.Y < -0.6f);
        Assert.Equal(0f, template.Transform.Position.Y);
        Assert.Equal(new[] { "trigger begin Toy", "trigger end Toy" }, Log(copy).Changes);
    }

    [Fact]
    public void A_not_simulated_body_stands_still_and_keeps_its_speed_for_later()
    {
        var s = new PhysicsScene();
        var toy = s.Box("Toy", 0, 0, 0.5f, 0.5f, body: "floating");
        var body = BodyOf(toy);
        body.Velocity = new Vector2(1, 0);
        s.Steps(1);

        body.Simulated = false;
        var at = toy.Transform.Position;
        s.Steps(5);
        Assert.Equal(at, toy.Transform.Position);
        Assert.False(body.IsAwake);

        body.Simulated = true;
        s.Steps(1);
        Assert.Equal(new Vector2(1, 0), body.Velocity);
        // One step at speed 1 adds 0.02, so the five steps spent switched off are not caught up.
        Assert.Equal(at.X + 0.02f, toy.Transform.Position.X, 4);
    }
}
