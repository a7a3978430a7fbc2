/*
 * Drives the drag controller with a simulated finger in real rooms and checks what it holds and
 * what a release leaves behind. A test starts a run in a place, finds a thing by name, turns it
 * into a screen point and feeds that to Press, MoveTo and Release, with frames run in between. The
 * controller is reached through a static Instance that changes with the place entered, and the
 * static showAd flag carries over from one place to the next. FixedPartTests repeats the press
 * over the fixed colliders of a whole room.
 */
using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Town;

public class DragTests
{
    private static Vector2 ScreenOf(GameRun run, SceneObject o) => run.Host.ScreenPositionOf(o);

    [Fact]
    public void Pressing_empty_space_and_sliding_onto_an_item_picks_it_up_and_it_falls_when_let_go()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var ctl = DragAndDropPelko.Instance!;
        var apple = run.Find("Apple");
        var at = ScreenOf(run, apple);
        run.Host.Press(at.X, at.Y - 250); // empty wall above the counter
        Assert.Null(ctl.draggedObject);
        // The finger is already down here, so the pick-up has to come from the slide and not from
        // a new press.
        run.Host.MoveTo(at.X, at.Y);
        run.Host.RunFrames(2);
        Assert.Same(apple, ctl.draggedObject);
        // The box is a trigger only while the apple is carried; after the fall it must be solid
        // again.
        Assert.True(apple.GetComponent<BoxCollider>()!.IsTrigger);

        run.Host.MoveTo(at.X + 300, at.Y - 150);
        run.Host.RunFrames(2);
        // Screen Y grows downwards, so minus 150 lifts the apple; it may sit up to 3 pixels off
        // the finger.
        Assert.Equal(new Vector2(at.X + 300, at.Y - 150), ScreenOf(run, apple), new ToleranceComparer(3f));
        Assert.Same(run.Find("ItemParent"), apple.Parent);
        // The room must not scroll sideways under a carried thing, and the scroll comes back after
        // the release.
        Assert.False(ctl.CurrentScroll!.Horizontal);

        float y0 = apple.Transform.Position.Y;
        run.Host.Release();
        Assert.Null(ctl.draggedObject);
        Assert.True(DragAndDropPelko.showAd);
        Assert.Contains(run.Sound.Played, p => p.Clip == "drop");
        run.Host.RunSeconds(0.5f);
        Assert.True(apple.Transform.Position.Y < y0 - 0.5f, "a dropped item falls");
        Assert.False(apple.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(ctl.CurrentScroll!.Horizontal);
    }

    [Fact]
    public void A_refused_tag_first_under_the_pointer_blocks_the_pick_up()
    {
        using var run = GameRun.InPlace("8.Beach");
        var ctl = DragAndDropPelko.Instance!;
        var ball = run.Find("BeachBall");
        var bucket = run.Find("Bucket");
        // Put the ball behind the bucket: the bucket is found first and is never picked up.
        ball.Transform.Position = bucket.Transform.Position with { Z = 0 };
        ball.Transform.SetAsFirstSibling();
        bucket.SetParent(run.Find("ItemParent"));
        run.Host.RunFrames(1);
        var at = ScreenOf(run, bucket);
        run.Host.Press(at.X, at.Y);
        run.Host.RunFrames(2);
        // Null, not merely "not the ball": a search that skipped the bucket and went on to the
        // ball would fail here.
        Assert.Null(ctl.draggedObject);
        run.Host.Release();
    }

    [Fact]
    public void A_towel_dropped_anywhere_hangs_back_on_its_holder()
    {
        using var run = GameRun.InPlace("4.Washroom");
        var ctl = DragAndDropPelko.Instance!;
        var towel = run.Find("Towel");
        var holder = run.Find("TowelHolder");
        var at = ScreenOf(run, towel);
        run.Host.Press(at.X, at.Y);
        run.Host.RunFrames(1);
        Assert.Same(towel, ctl.draggedObject);
        // Lifting the towel swaps three pictures: the holder's goes off, the empty stand's and the
        // towel's own come on. Hanging it back must undo the holder's and the towel's.
        Assert.False(holder.GetComponent<Image>()!.Enabled);
        Assert.True(run.Find("EmptyStand").GetComponent<Image>()!.Enabled);
        Assert.True(towel.GetComponent<Image>()!.Enabled);
        run.Host.MoveTo(at.X + 500, at.Y - 200);
        run.Host.RunFrames(3);
        run.Host.Release();
        run.Host.RunSeconds(0.5f);
        Assert.Same(holder, towel.Parent);
        // The place is relative to the holder, so the point where the finger let go leaves no
        // trace in it.
        Assert.Equal(new Vector3(0, 30, 0), towel.Transform.LocalPosition);
        Assert.True(holder.GetComponent<Image>()!.Enabled);
        Assert.False(towel.GetComponent<Image>()!.Enabled);
        Assert.Null(ctl.draggedObject);
    }

    [Fact]
    public void The_tooth_brush_buzzes_while_carried_and_stops_when_dropped()
    {
        using var run = GameRun.InPlace("4.Washroom");
        var brush = run.Find("ToothBursh");
        var at = ScreenOf(run, brush);
        run.Host.Press(at.X, at.Y);
        run.Host.RunFrames(3);
        Assert.True(brush.GetComponent<AudioSource>()!.IsPlaying);
        run.Host.Release();
        Assert.False(brush.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void After_a_release_the_next_place_wakes_its_ad_requester_once()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var apple = run.Find("Apple");
        var at = ScreenOf(run, apple);
        run.Host.Drag(at.X, at.Y, at.X + 100, at.Y, 0.2f);
        run.Host.RunFrames(1);
        Assert.True(DragAndDropPelko.showAd);

        // The flag is used up by one visit: the kitchen drag sets it, the bedroom wakes the
        // requester and clears it, and the playroom then finds it false.
        run.Enter("5.Bedroom");
        Assert.True(run.Find("AdsCaller").ActiveSelf);
        Assert.False(DragAndDropPelko.showAd);

        run.Enter("6.Playroom");
        Assert.Null(run.Engine.Find("AdsCaller")); // no drag in the bedroom: it stays asleep
    }

    [Fact]
    public void The_kept_controller_is_the_live_scenes_on_every_visit_and_none_where_there_is_none()
    {
        using var run = TestGame.Enter("3.Kitchen");
        var kitchen = DragAndDropPelko.Instance;
        Assert.Same(run.Engine.FindOfType<DragAndDropPelko>(), kitchen);
        run.Enter("1.MainMenu");
        // A place without a controller must give null, not the kitchen's controller left over from
        // the visit before.
        Assert.Null(DragAndDropPelko.Instance);
        run.Enter("5.Bedroom");
        var bedroom = DragAndDropPelko.Instance;
        Assert.NotNull(bedroom);
        Assert.NotSame(kitchen, bedroom);
        Assert.Same(run.Engine.FindOfType<DragAndDropPelko>(), bedroom);
        // Everyone in the room reaches that one: a baby is carried out of the bedroom's panel.
        run.OpenPanel();
        var baby = run.Character("BabyBoy2");
        var from = run.ScreenOf(baby.Object);
        run.Host.Press(from.X, from.Y);
        run.Host.MoveTo(960, 300);
        // All of this holds before the release: leaving the panel is part of the carry, not of the
        // drop.
        Assert.Same(baby.Object, bedroom!.draggedObject);
        Assert.Same(bedroom.ItemParent, baby.Object.Parent);
        Assert.False(baby.inPanel);
        run.Host.Release();
    }
}

internal sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// The limit counts as equal: with a tolerance of 3, points exactly 3 apart match.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Near points count as equal, so they must share a hash code, and only a constant ensures
    /// that: with tolerance 3, x = 0 matches 2.5 and 2.5 matches 5, though 0 does not match 5.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

public class FixedPartTests
{
    /// <summary>A press on a fixed part of a room (a collider with no body of its own) lifts nothing and goes without an error.</summary>
    [Theory]
    [MemberData(nameof(LetGoTests.Places), MemberType = typeof(LetGoTests))]
    public void Pressing_a_fixed_part_of_the_room_lifts_nothing(string scene)
    {
        using var run = TestGame.Enter(scene);
        var ctl = DragAndDropPelko.Instance;
        // A place without a controller passes with nothing pressed.
        if (ctl == null) return;
        var parts = run.Engine.FindAllOfType<BoxCollider>()
            .Where(c => c.Object.GetComponent<Body>() == null && Array.IndexOf(DragAndDropPelko.RefusedTags, c.Object.Tag) < 0)
            .Select(c => c.Object).ToList();
        foreach (var part in parts)
        {
            // Checked at each press rather than in the query, because the list is built once and
            // earlier presses could change what is shown.
            if (!part.ActiveInHierarchy) continue;
            var at = run.ScreenOf(part);
            if (at.X < 0 || at.X > 1920 || at.Y < 0 || at.Y > 1080) continue;
            run.Host.Press(at.X, at.Y);
            run.Host.RunFrames(1);
            // Compared with the part itself and not with null, since another thing lying over the
            // same point may rightly be lifted.
            Assert.False(ReferenceEquals(part, ctl.draggedObject), $"\"{part.Name}\" was lifted");
            run.Host.Release();
        }
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }
}
