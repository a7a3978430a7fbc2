/*
 * Checks that a change made by game code still takes effect once the bodies have fallen asleep.
 * Resting builds the quiet world, Stir makes one change and hands back a test for its effect on
 * the crate, and the theory steps the world until that test passes or 50 steps are gone. The two
 * facts cover a body landing on the sleeper and a contact listener that comes and goes.
 */
using System.Numerics;
using PlayTown.Platform;
using static PlayTown.Platform.Tests.Physics.PhysicsScene;

namespace PlayTown.Platform.Tests.Physics;

/// <summary>
/// A world whose bodies have all fallen asleep skips its own walks over every body. Whatever a game
/// does to a body or to what it lies on must still reach the library in the next step.
/// </summary>
public class RestingTests
{
    /// <summary>A crate asleep on a floor, the world quiet.</summary>
    private static (PhysicsScene S, SceneObject Floor, SceneObject Crate) Resting()
    {
        var s = new PhysicsScene();
        var floor = s.Box("Floor", 0, 0, 20f, 1f);
        // The floor's top and the crate's underside are both at y 0.5, so the crate starts in
        // place and only has to fall asleep.
        var crate = s.Box("Crate", 0, 1.0f, 1f, 1f, body: "dynamic");
        Assert.True(s.StepUntil(() => s.Engine.Physics.IsResting, 600), "the crate never fell asleep");
        long quiet = s.Engine.Physics.QuietSteps;
        s.Steps(3);
        Assert.Equal(quiet + 3, s.Engine.Physics.QuietSteps); // a resting world is quiet step after step
        return (s, floor, crate);
    }

    /// <summary>
    /// Each name needs its own case in Stir, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Stirs() => new()
    {
        "speed", "turning speed", "force", "impulse", "travel", "moved by code", "gravity scale up",
        "made kinematic", "simulated off and on", "floor switched off", "floor moved away", "floor shrunk",
        "floor destroyed", "world gravity", "woken, never sleeps",
    };

    /// <summary>Each change to a resting crate or its floor, and where the crate must be after a second.</summary>
    private static Func<Vector3, bool> Stir(string how, PhysicsScene s, SceneObject floor, SceneObject crate)
    {
        var body = BodyOf(crate);
        // Taken before the change, since the returned checks run later and measure from here.
        var start = crate.Transform.Position;
        bool Rose(Vector3 p) => p.Y > start.Y + 0.3f;
        bool Fell(Vector3 p) => p.Y < start.Y - 1f;
        switch (how)
        {
            case "speed": body.Velocity = new Vector2(3, 0); return p => p.X > start.X + 0.5f;
            case "turning speed":
                body.FreezeRotation = false;
                body.AngularVelocity = 360;
                // A spinning crate need not leave its place, so this check ignores the position
                // and reads the rotation.
                return _ => MathF.Abs(crate.Transform.Rotation) > 5;
            case "force": body.AddForce(new Vector2(0, 2000)); return Rose;
            case "impulse": body.AddImpulse(new Vector2(0, 8)); return Rose;
            case "travel": body.MovePosition(new Vector2(start.X + 1, start.Y + 1)); return p => p.X > start.X + 0.9f;
            // Moved 3 up, the crate must fall back to within 0.2 of its start; one left hanging in
            // mid-air never passes.
            case "moved by code": crate.Transform.Position = start + new Vector3(0, 3, 0); return p => MathF.Abs(p.Y - start.Y) < 0.2f;
            case "gravity scale up":
                // A negative scale turns gravity round, so the crate rises. No other case calls
                // WakeUp itself.
                body.GravityScale = -1;
                body.WakeUp();
                return Rose;
            case "made kinematic":
                body.BodyType = BodyType.Kinematic;
                body.Velocity = new Vector2(0, 1);
                return Rose;
            case "simulated off and on":
                // The floor goes while the crate is out of the simulation, so the crate must come
                // back awake and find nothing under it.
                body.Simulated = false;
                floor.SetActive(false);
                body.Simulated = true;
                return Fell;
            case "floor switched off": floor.SetActive(false); return Fell;
            case "floor moved away": floor.Transform.Position = new Vector3(50, 0, 0); return Fell;
            // The floor ends up at x 4.9..5.1, well away from the crate at -0.5..0.5.
            case "floor shrunk": Shape(floor).Size = new Vector2(0.2f, 1f); floor.Transform.Position = new Vector3(5, 0, 0); return Fell;
            case "floor destroyed": s.Engine.Destroy(floor); return Fell;
            case "world gravity": s.Engine.Physics.Gravity = new Vector2(0, 9.81f); return Rose;
            case "woken, never sleeps":
                body.CanSleep = false;
                body.Velocity = new Vector2(0, 4);
                return Rose;
        }
        throw new ArgumentException(how);
    }

    [Theory]
    [MemberData(nameof(Stirs))]
    public void A_change_by_code_reaches_a_resting_world(string how)
    {
        var (s, floor, crate) = Resting();
        var arrived = Stir(how, s, floor, crate);
        bool seen = false;
        // The check runs after each step and the first success ends the loop, so a crate thrown up
        // by the impulse passes even if it would land again later.
        for (int i = 0; i < 50 && !seen; i++)
        {
            s.Steps(1);
            seen = arrived(crate.Transform.Position);
        }
        Assert.True(seen, $"{how}: the crate stayed at {crate.Transform.Position}");
    }

    [Fact]
    public void A_falling_box_wakes_the_resting_crate_it_lands_on()
    {
        var (s, _, crate) = Resting();
        var start = crate.Transform.Position;
        // The ball spans x 0.15..0.75 and overlaps only the crate's right side. It has 2.2 to
        // fall, from its underside at 3.7 to the crate's top at 1.5.
        var ball = s.Box("Ball", 0.45f, 4f, 0.6f, 0.6f, body: "dynamic");
        BodyOf(ball).Mass = 20;
        s.Steps(80);
        // Either sign will do, as the crate may have moved and gone back to sleep.
        Assert.True(BodyOf(crate).IsAwake || crate.Transform.Position != start, "the crate was not touched by what fell on it");
        Assert.True(ball.Transform.Position.Y > start.Y, "the ball fell through the crate");
        Assert.Contains("collision begin Ball", Log(crate).Lines);
    }

    [Fact]
    public void Trigger_steps_reach_a_listener_added_to_the_body_while_the_contact_lasts()
    {
        // Only pairs with someone listening are called every step; the listener may come later,
        // on the body's object above the trigger, and may go again.
        var s = new PhysicsScene();
        var zone = s.Engine.CreateObject("Zone");
        zone.Transform.Position = Vector3.Zero;
        var area = zone.AddComponent<BoxCollider>();
        area.Size = new Vector2(4, 4);
        area.IsTrigger = true;
        var kid = s.Engine.CreateObject("Kid");
        var kb = kid.AddComponent<Body>();
        kb.GravityScale = 0;
        var hand = s.Engine.CreateObject("Hand", kid);
        hand.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        // The contact begins during these steps with no listener, so the log added next has missed
        // the begin.
        s.Steps(3);
        var log = kid.AddComponent<ContactLog>();
        s.Steps(3);
        Assert.Equal(3, log.Lines.Count(l => l == "trigger continue Zone"));
        s.Engine.Destroy(log);
        s.Steps(1);
        var later = kid.AddComponent<ContactLog>();
        s.Steps(2);
        // The whole list is compared: one continue for each step, and no second begin for a
        // listener that joined late.
        Assert.Equal(new[] { "trigger continue Zone", "trigger continue Zone" }, later.Lines);
    }
}
