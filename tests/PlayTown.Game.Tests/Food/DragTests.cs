/*
 * Drives the bite table's objects with a simulated finger and checks where they end up. A test
 * enters a scene through TestGame, finds its object by name, turns the object's place into a
 * screen point, then presses, moves and releases through run.Host and reads back positions,
 * pictures or component fields. Pointer calls take screen points while transforms hold world
 * positions, so expected places under a finger go through ScreenToWorld. Each test makes its own
 * run and disposes it at the end.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Food;

/// <summary>The bite table's self-dragged things: held in limits, sideways only, drops on the cloth, snap-back.</summary>
public class DragTests
{
    [Fact]
    public void The_salt_stays_between_its_marks_at_their_height_however_far_it_is_dragged()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var salt = run.Find("Salt");
        var generic = salt.GetComponent<Drag_Generic>()!;
        // Read from the mark and not from the salt, so the test notices if the salt starts at, or
        // drifts to, another height.
        float markY = run.Find("MaxMark").Transform.Position.Y;
        var at = run.Host.ScreenPositionOf(salt);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(at.X + 3000, at.Y - 400);   // far up and off to the right
        Assert.Equal(generic.max_x, salt.Transform.Position.X, 3);
        Assert.Equal(markY, salt.Transform.Position.Y, 3);
        // Compared without a tolerance: the drag has to set exactly this depth, not leave the salt
        // near it.
        Assert.Equal(Drag_Generic.CorrectedZ, salt.Transform.Position.Z);
        // The finger is still down, so this is one press swept from the right limit to the left
        // one. The left limit is checked after the release, which shows that letting go leaves the
        // salt where it was held.
        run.Host.MoveTo(at.X - 3000, at.Y + 300);
        run.Host.Release();
        Assert.Equal(generic.min_x, salt.Transform.Position.X, 3);
        Assert.Equal(markY, salt.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_fork_follows_only_the_sideways_part_of_a_diagonal_drag()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var fork = run.Find("Fork");
        var start = fork.Transform.Position;
        var at = run.Host.ScreenPositionOf(fork);
        run.Host.Drag(at.X, at.Y, at.X - 300, at.Y - 200, 0.2f);
        Assert.Equal(start.Y, fork.Transform.Position.Y, 3);
        // 300 pixels to the left are 3 world units, so 100 pixels make one unit here. The 200
        // pixels upward would have added 2 units to Y, and the line before shows they did not.
        Assert.Equal(start.X - 3f, fork.Transform.Position.X, 2);
        // A static field, read through the type. After the release it holds the fork's place from
        // before the drag, in both coordinates. Being static it outlives the run, so a test has to
        // drag the fork itself before it reads the value.
        Assert.Equal(new Vector2(start.X, start.Y), Drag1.setPosOnUP);
    }

    [Fact]
    public void The_ketchup_leaves_one_drop_per_press_on_the_cloth_and_none_off_it()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var ketchup = run.Find("Ketchup");
        // Counts afresh at each call, so the same name serves before and after the taps.
        int Drops() => run.Named("KetchupDrop").Count;
        Assert.Equal(0, Drops());
        var at = run.Host.ScreenPositionOf(ketchup);
        run.Host.Tap(at.X, at.Y);              // on the cloth
        run.Host.Tap(at.X, at.Y);
        // Two taps on one and the same point give two drops: the count goes by presses, not by
        // places.
        Assert.Equal(2, Drops());
        Assert.All(run.Named("KetchupDrop"), d => Assert.Same(run.Find("rct1"), d.Parent));

        // Tapped where it stands off the cloth, it moves there and leaves nothing.
        ketchup.Transform.Position = new Vector3(-8.5f, 2.5f, 0);
        // Worked out again because the bottle has just been moved; the earlier point would press
        // where it no longer stands.
        var off = run.Host.ScreenPositionOf(ketchup);
        run.Host.Tap(off.X, off.Y);
        Assert.Equal(2, Drops());
        Assert.Equal(run.Engine.ScreenToWorld(off).X, ketchup.Transform.Position.X, 2);
    }

    [Fact]
    public void The_ketchup_follows_a_drag_and_every_drop_shows_below_it_where_it_was_pressed_down()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var ketchup = run.Find("Ketchup");
        var bottle = ketchup.GetComponent<Image>()!;
        var cloth = run.Find("rct1").GetComponent<Image>()!.WorldBounds;
        var at = run.Host.ScreenPositionOf(ketchup);
        // Screen offsets in pixels: the second spot is 450 right and 60 down from the first, the
        // third 800 right and 40 up. The drags below carry the bottle from one to the next, so it
        // is already under the finger when the next press comes.
        var spots = new[] { at, at + new Vector2(450, 60), at + new Vector2(800, -40) };
        var seen = new List<SceneObject>();
        for (int i = 0; i < spots.Length; i++)
        {
            // Pressed down, a drop comes out under the bottle, in sight: not behind the bottle.
            run.Host.Press(spots[i].X, spots[i].Y);
            // Leaving out the drops already seen leaves the new one. Assert.Single fails on none
            // as well as on two, so one press must make exactly one drop.
            var drop = Assert.Single(run.Named("KetchupDrop").Except(seen));
            seen.Add(drop);
            var d = drop.GetComponent<Image>()!.WorldBounds;
            var b = bottle.WorldBounds;
            Assert.True(d.Intersect(b).IsEmpty, $"drop {i + 1} at {d} is behind the bottle at {b}; cloth {cloth}");
            // World Y grows upward, so under the bottle means the drop's top is at or below the
            // bottle's bottom, with 0.05 units allowed. The drop's centre must also lie within the
            // bottle's width.
            Assert.True(d.MaxY <= b.MinY + 0.05f && d.Center.X > b.MinX && d.Center.X < b.MaxX, $"drop {i + 1} at {d} is not under the bottle at {b}");
            Assert.True(cloth.Contains(d.Center), $"drop {i + 1} is off the cloth");
            // Dragged on, the bottle follows the finger; the drops stay where they fell.
            if (i + 1 < spots.Length)
            {
                // ToList takes the positions now. Left as a lazy query, it would read them again
                // after the drag and compare them with themselves.
                var before = seen.Select(o => o.Transform.Position).ToList();
                // Ten moves along the line, for instance 45 pixels right and 6 down at a time
                // between the first two spots. The bottle is checked after each one, so lagging
                // behind the finger fails even if it catches up at the end.
                for (int step = 1; step <= 10; step++)
                {
                    var p = Vector2.Lerp(spots[i], spots[i + 1], step / 10f);
                    run.Host.MoveTo(p.X, p.Y);
                    var finger = run.Engine.ScreenToWorld(p);
                    Assert.Equal(finger.X, ketchup.Transform.Position.X, 2);
                    Assert.Equal(finger.Y, ketchup.Transform.Position.Y, 2);
                }
                Assert.Equal(before, seen.Select(o => o.Transform.Position));
            }
            run.Host.Release();
        }
        // Three presses, three drops: the drags and releases in between have added none.
        Assert.Equal(spots.Length, run.Named("KetchupDrop").Count);
    }

    [Fact]
    public void The_spoon_is_lifted_above_the_finger_while_held_and_goes_back_when_let_go()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var spoon = run.Find("Spoon");
        var lift = spoon.GetComponent<Draging>()!;
        var start = spoon.Transform.Position;
        var sprite = spoon.GetComponent<Image>()!.Sprite;
        var at = run.Host.ScreenPositionOf(spoon);
        run.Host.Press(at.X, at.Y);
        Assert.True(lift.check);
        Assert.True(run.Find("SpoonSparkle").ActiveSelf);
        Assert.Equal(spoon.Parent!.Children.Count - 1, spoon.Transform.SiblingIndex); // drawn on top
        run.Host.MoveTo(at.X - 400, at.Y - 100);
        // The finger's place in the world. The spoon is expected moveAway units above it, so the
        // expected height follows the component's own setting.
        var finger = run.Engine.ScreenToWorld(new Vector2(at.X - 400, at.Y - 100));
        Assert.Equal(finger.Y + lift.moveAway, spoon.Transform.Position.Y, 2);
        run.Host.Release();
        Assert.False(lift.check);
        Assert.Equal(start, spoon.Transform.Position);
        // Uses Engine.Find because run.Find throws when there is no such active object. The
        // sparkle counts as gone whether it is not found at all or found inactive.
        Assert.False(run.Engine.Find("SpoonSparkle")?.ActiveInHierarchy ?? false);
        Assert.Same(sprite, spoon.GetComponent<Image>()!.Sprite); // no pictures to change: it keeps its own
    }

    [Fact]
    public void A_world_sprite_lifted_by_its_own_drag_shows_its_lifted_picture_on_top_and_its_resting_one_when_put_back()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var e = run.Engine;
        Sprite resting = e.Assets.Sprite("item_spoon"), lifted = e.Assets.Sprite("item_cutlery");
        // A sprite drawn in the world, not on the canvas, with the spoon's snap-back drag.
        var thing = e.CreateObject("WorldSpoon").At(3f, 3f);
        var sprite = thing.AddComponent<SpriteRenderer>();
        sprite.Sprite = resting;
        sprite.SortingOrder = 2;
        // The box is as large as the picture, so that a press on the sprite has something to hit.
        thing.Add<BoxCollider>(c => { c.Size = resting.WorldSize; c.IsTrigger = true; });
        var lift = thing.AddComponent<Draging>();
        // Order matters: the first picture is the resting one, the second is shown while the thing
        // is held.
        lift.spriteToChange = [resting, lifted];
        lift.changeSorting = true;
        lift.sortingLayer = 40;
        run.Host.RunFrames(2);

        var at = run.Host.ScreenPositionOf(thing);
        run.Host.Press(at.X, at.Y);
        Assert.True(lift.check);
        Assert.Same(lifted, sprite.Sprite);
        Assert.Equal(40, sprite.SortingOrder);
        run.Host.MoveTo(at.X - 200, at.Y + 100);
        run.Host.Release();
        Assert.False(lift.check);
        Assert.Same(resting, sprite.Sprite);
        // Back to the 2 set above, not merely down from 40: the drag has to remember the order it
        // found.
        Assert.Equal(2, sprite.SortingOrder);
        Assert.Equal(new Vector3(3f, 3f, 0), thing.Transform.Position);
    }

    [Fact]
    public void The_back_button_returns_to_the_eating_place_the_child_came_from()
    {
        // Starts in the cafeteria and walks to the table, since entering the bite scene directly
        // would leave no place the child came from.
        using var run = TestGame.Enter("7.Cafeteria");
        run.Host.TapObject(run.Find("ToBiteTable"));
        run.RunUntilScene("35.BiteScene");
        run.Host.RunFrames(2);
        run.Host.TapObject(run.Find("BackButton"));
        run.RunUntilScene("7.Cafeteria");
    }
}
