/*
 * Checks which collider pairs report contacts, in what order the begin, continue and end calls
 * come, and what ends or restarts a contact. Each test builds a PhysicsScene of boxes, runs steps,
 * and reads the ContactLog of both sides: Lines holds the calls, Steps the step of each one, and
 * Changes leaves out the continues. Many tests let a contact settle first, change one thing by
 * code, then step again, since contact calls come out of stepping. Bodies of kind "floating" are
 * dynamic but do not fall, which keeps boxes in place while they overlap.
 */
using System.Numerics;
using PlayTown.Platform;
using static PlayTown.Platform.Tests.Physics.PhysicsScene;

namespace PlayTown.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_falling_through_a_floor_begins_continues_once_per_step_and_ends()
    {
        var s = new PhysicsScene();
        var floor = s.Box("Floor", 0, 0, 4, 0.5f);
        // One trigger is enough to make the pair a trigger contact, so the solid floor hears
        // trigger calls as well and lets the drop through.
        var drop = s.Box("Drop", 0, 1.5f, 0.5f, 0.5f, body: "dynamic", trigger: true);

        Assert.True(s.StepUntil(() => drop.Transform.Position.Y < -1.5f));

        foreach (var (log, other) in new[] { (Log(floor), "Drop"), (Log(drop), "Floor") })
        {
            Assert.Equal(new[] { "trigger begin " + other, "trigger end " + other }, log.Changes);
            // Steps runs alongside Lines, so its first and last entries belong to the begin and
            // the end.
            int begin = log.Steps[0], end = log.Steps[^1];
            var continues = log.Steps.Skip(1).SkipLast(1).ToList();
            Assert.True(continues.Count >= 3, $"only {continues.Count} continues");
            Assert.All(log.Lines.Skip(1).SkipLast(1), l => Assert.Equal("trigger continue " + other, l));
            // With a begin at step 10 and an end at 15, the continues must be 11, 12, 13 and 14:
            // no gap, no repeat, and none in the step of the begin or the end.
            Assert.Equal(Enumerable.Range(begin + 1, end - begin - 1), continues); // every step in between, once
        }
    }

    [Fact]
    public void A_child_collider_s_contacts_reach_the_body_s_object_too_once_each()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", 0, 0, 2, 2, trigger: true);
        var kid = s.Engine.CreateObject("Kid");
        var body = kid.AddComponent<Body>();
        body.GravityScale = 0;
        // Kid has a body and a log but no collider of its own, so whatever it hears must come from
        // Face.
        kid.AddComponent<ContactLog>();
        var face = s.Box("Face", 0, 0.2f, 0.5f, 0.5f, trigger: true, parent: kid);

        s.Steps(3);

        Assert.Equal(new[] { "trigger begin Zone" }, Log(kid).Changes);
        Assert.Equal(new[] { "trigger begin Zone" }, Log(face).Changes);
        // The zone is told of Face, the object with the collider, and not of Kid, which owns the
        // body.
        Assert.Equal(new[] { "trigger begin Face" }, Log(zone).Changes);
        // Step 1 brings the begin, so steps 2 and 3 give two continues; a call passed on twice
        // would make four.
        Assert.Equal(2, Log(kid).Lines.Count(l => l == "trigger continue Zone"));
        Assert.Same(body, Shape(face).AttachedBody);
    }

    [Theory]
    [InlineData("none", "none", false)]
    [InlineData("static", "static", false)]
    [InlineData("kinematic", "none", false)]
    [InlineData("kinematic", "static", false)]
    [InlineData("kinematic", "kinematic", false)]
    [InlineData("off", "none", false)]
    [InlineData("off", "floating", false)]
    [InlineData("floating", "none", true)]
    [InlineData("floating", "static", true)]
    [InlineData("floating", "kinematic", true)]
    [InlineData("floating", "floating", true)]
    public void Contacts_need_a_simulated_dynamic_body_on_one_side(string first, string second, bool touch)
    {
        var s = new PhysicsScene();
        // Both boxes are triggers and overlap from the start, so nothing is pushed away and the
        // body kinds alone decide the outcome.
        var a = s.Box("A", 0, 0, body: first, trigger: true);
        var b = s.Box("B", 0.3f, 0, body: second, trigger: true);

        s.Steps(3);

        Assert.Equal(touch ? new[] { "trigger begin B" } : Array.Empty<string>(), Log(a).Changes);
        // The direct query must agree with the calls, for pairs that touch and for pairs that do
        // not.
        Assert.Equal(touch, s.Engine.Physics.IsTouching(Shape(a), Shape(b)));
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        var s = new PhysicsScene();
        var kid = s.Box("Kid", 0, 0, body: "floating");
        // One trigger and one solid child cover both kinds of contact, and both overlap the kid's
        // own box.
        var hand = s.Box("Hand", 0.2f, 0, trigger: true, parent: kid);
        var hat = s.Box("Hat", 0, 0.2f, parent: kid);

        s.Steps(3);

        Assert.Empty(Log(kid).Lines);
        Assert.Empty(Log(hand).Lines);
        Assert.Empty(Log(hat).Lines);
        Assert.True(kid.Transform.Position.Length() < 1e-4f, "they must not push each other apart either");
    }

    [Theory]
    [InlineData("switch the collider off", true)]
    [InlineData("deactivate the object", false)]
    [InlineData("destroy the object", false)]
    [InlineData("stop simulating", true)]
    [InlineData("make the body kinematic", true)]
    [InlineData("switch the body off", true)]
    public void Ending_a_contact_by_code_ends_it_once_on_both_live_sides(string how, bool moverHearsIt)
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", 0, 0, 2, 2, trigger: true);
        var mover = s.Box("Mover", 0, 0, 0.5f, 0.5f, body: "floating");
        // Taken before the change, because the destroyed mover can no longer be relied on for
        // looking up its components.
        var (moverLog, zoneShape, moverShape) = (Log(mover), Shape(zone), Shape(mover));
        s.Steps(2);
        Assert.Equal(new[] { "trigger begin Mover" }, Log(zone).Changes);

        switch (how)
        {
            case "switch the collider off": moverShape.Enabled = false; break;
            case "deactivate the object": mover.SetActive(false); break;
            case "destroy the object": s.Engine.Destroy(mover); break;
            case "stop simulating": BodyOf(mover).Simulated = false; break;
            case "make the body kinematic": BodyOf(mover).BodyType = BodyType.Kinematic; break;
            case "switch the body off": BodyOf(mover).Enabled = false; break;
        }
        // More steps than the end needs, so a second end or a late continue would show up in the
        // zone's log.
        s.Steps(4);

        Assert.Equal(new[] { "trigger begin Mover", "trigger end Mover" }, Log(zone).Changes);
        // A deactivated or destroyed object gets no end call; a mover whose collider or body was
        // merely switched off or changed still does.
        Assert.Equal(moverHearsIt, moverLog.Changes.Contains("trigger end Zone"));
        Assert.False(s.Engine.Physics.IsTouching(zoneShape, moverShape));
        Assert.Equal("trigger end Mover", Log(zone).Lines[^1]); // no continue after the end
    }

    [Fact]
    public void Switching_a_collider_back_on_begins_the_contact_again()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", 0, 0, 2, 2, trigger: true);
        var mover = s.Box("Mover", 0, 0, 0.5f, 0.5f, body: "floating");
        s.Steps(2);
        mover.SetActive(false);
        s.Steps(2);
        // The mover has not moved in between, so being active again is what starts the second
        // contact.
        mover.SetActive(true);
        s.Steps(2);

        Assert.Equal(new[] { "trigger begin Mover", "trigger end Mover", "trigger begin Mover" }, Log(zone).Changes);
    }

    [Fact]
    public void Flipping_the_trigger_flag_changes_contacts_with_solids_and_leaves_trigger_contacts_alone()
    {
        var s = new PhysicsScene();
        var floor = s.Box("Floor", 0, 0, 4, 1);
        var zone = s.Box("Zone", 0, 1, 4, 3, trigger: true);
        var toy = s.Box("Toy", 0, 1, 0.5f, 0.5f, body: "dynamic");
        // The toy starts inside the zone and 0.25 above the floor, so the zone contact begins
        // first and the floor contact follows when it lands.
        Assert.True(s.StepUntil(() => Log(floor).Changes.Count > 0));
        s.Steps(5);
        Assert.Equal(new[] { "collision begin Toy" }, Log(floor).Changes);

        Shape(toy).IsTrigger = true;
        s.Steps(1);

        // Solid contact turns into trigger contact within one step, and the collision ends before
        // the trigger begins.
        Assert.Equal(new[] { "collision begin Toy", "collision end Toy", "trigger begin Toy" }, Log(floor).Changes);
        // The zone was a trigger contact already, so the flip must not end it and begin it anew.
        Assert.Equal(new[] { "trigger begin Toy" }, Log(zone).Changes);
        Assert.Equal(new[] { "trigger begin Zone", "collision begin Floor", "collision end Floor", "trigger begin Floor" },
                     Log(toy).Changes);
    }

    [Fact]
    public void Resizing_a_touching_collider_keeps_its_contact_until_it_no_longer_reaches()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", 0, 0, 1, 1, trigger: true);
        // The mover's left edge is at 0.7 - 0.25 = 0.45, just inside the zone's edge at 0.5.
        s.Box("Mover", 0.7f, 0, 0.5f, 0.5f, body: "floating");
        s.Steps(2);

        Shape(zone).Size = new Vector2(3, 3);
        s.Steps(2);
        // Scale changes the collider's reach just as Size does: 3 * 1.2 = 3.6 wide, still over the
        // mover.
        zone.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        s.Steps(2);
        Assert.Equal(new[] { "trigger begin Mover" }, Log(zone).Changes);

        // The scale of 1.2 still holds, so the zone reaches 0.5 * 1.2 / 2 = 0.3, short of the
        // mover's edge at 0.45.
        Shape(zone).Size = new Vector2(0.5f, 0.5f);
        s.Steps(2);
        Assert.Equal(new[] { "trigger begin Mover", "trigger end Mover" }, Log(zone).Changes);
    }

    [Theory]
    [InlineData("teleport the sleeping body")]
    [InlineData("move the zone onto it")]
    [InlineData("grow the zone over it")]
    public void A_sleeping_body_hears_of_contacts_that_code_moves_onto_it(string how)
    {
        var s = new PhysicsScene();
        s.Box("Floor", 0, 0, 20, 1);
        var zone = s.Box("Zone", 5, 1.5f, 1, 1, trigger: true);
        var toy = s.Box("Toy", 0, 0.8f, 0.5f, 0.5f, body: "dynamic");
        // The toy has to be asleep first; the point is that a change made by code is noticed even
        // though the body has stopped moving.
        Assert.True(s.StepUntil(() => !BodyOf(toy).IsAwake));

        switch (how)
        {
            case "teleport the sleeping body": toy.Transform.Position = new Vector3(5, 1.5f, 0); break;
            case "move the zone onto it": zone.Transform.Position = toy.Transform.Position; break;
            // At 11 by 2 the zone spans x from -0.5 to 10.5 and y from 0.5 to 2.5, which takes in
            // the toy resting at x = 0.
            case "grow the zone over it": Shape(zone).Size = new Vector2(11, 2); break;
        }
        s.Steps(2);

        // The toy also logs its contact with the floor, so the lines are narrowed to those about
        // the zone.
        Assert.Equal(new[] { "trigger begin Zone" }, Log(toy).Changes.Where(l => l.Contains("Zone")));
    }

    [Fact]
    public void A_landing_box_reports_where_and_how_it_hit_and_comes_to_rest_on_top()
    {
        var s = new PhysicsScene();
        var floor = s.Box("Floor", 0, 0, 4, 1);
        var box = s.Box("Box", 0, 2, 0.5f, 0.5f, body: "dynamic");
        Assert.True(s.StepUntil(() => !BodyOf(box).IsAwake));

        var hit = Log(box).LastCollision!;
        // From the receiver's view, Collider is the other side's and OtherCollider its own.
        Assert.Same(Shape(floor), hit.Collider);
        Assert.Same(Shape(box), hit.OtherCollider);
        Assert.Equal(0f, hit.Normal.X, 3);
        Assert.Equal(1f, hit.Normal.Y, 3); // pushed up, away from the floor
        // The box falls 1.25 before it lands, which gives close to 5 units per second; the report
        // must hold the speed from before the impact, not after it.
        Assert.True(hit.RelativeVelocity.Y < -3f, $"impact {hit.RelativeVelocity}");
        Assert.InRange(hit.Point.Y, 0.45f, 0.55f);
        // The normal points towards the receiver, so the floor gets the opposite sign.
        Assert.Equal(-1f, Log(floor).LastCollision!.Normal.Y, 3);
        // The floor's top is at 0.5 and half the box is 0.25, so it rests near 0.75; the range
        // leaves room for a small gap or overlap.
        Assert.InRange(box.Transform.Position.Y, 0.74f, 0.78f);
        // A single begin and no end: the box settles without losing and regaining contact.
        Assert.Equal(new[] { "collision begin Box" }, Log(floor).Changes);
    }

    public sealed class Grumpy : Behaviour
    {
        /// <summary>
        /// Throws from inside a contact call, to see whether the failure stays with this one
        /// component.
        /// </summary>
        public override void OnTriggerBegin(Collider other) => throw new InvalidOperationException("no touching");
    }

    [Fact]
    public void A_failing_contact_call_is_logged_with_its_object_and_the_others_still_hear_theirs()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", 0, 0, 2, 2, trigger: true);
        zone.AddComponent<Grumpy>();
        s.Box("Mover", 0, 0, 0.5f, 0.5f, body: "floating");
        // The box already has one log from before Grumpy, so the two logs stand on either side of
        // the component that throws.
        zone.AddComponent<ContactLog>(); // after the grumpy one on the same object

        s.Steps(2);

        Assert.Contains(s.Engine.Log.Errors, l => l.Text.Contains("no touching") && l.Text.Contains("\"Zone\""));
        // Both logs on the zone must hold the begin, whichever side of the failing component they
        // are on.
        Assert.All(zone.GetComponents<ContactLog>(), log => Assert.Equal(new[] { "trigger begin Mover" }, log.Changes));
    }
}
