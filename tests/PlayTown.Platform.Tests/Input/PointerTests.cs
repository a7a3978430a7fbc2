/*
 * Checks which object a press reaches and how the pointer's state changes from frame to frame. The
 * hit tests build a UiScene, put a PointerRecorder on the rivals, change one thing, and compare
 * the object found with the calls the recorders wrote down. The losers' lists are checked too, so
 * a press sent to both would fail. Other tests feed a bare Engine raw samples or count a
 * HeadlessHost's frames.
 */
using System.Numerics;

namespace PlayTown.Platform.Tests.Input;

public class PointerTests
{
    [Theory]
    [InlineData("later sibling", "B")]
    [InlineData("higher canvas wins over tree order", "A")]
    [InlineData("not a hit target", "A")]
    [InlineData("disabled image", "A")]
    [InlineData("inactive object", "A")]
    [InlineData("clipped away by a mask", "A")]
    [InlineData("camera moved", "B")]
    [InlineData("empty spot", null)]
    [InlineData("round picture, inside its oval", "B")]
    [InlineData("round picture, in its see-through corner", "A")]
    public void Press_goes_to_the_topmost_hit_object(string scenario, string? expected)
    {
        var ui = new UiScene();
        var a = ui.Box("A", 0, 0);
        var b = ui.Box("B", 50, 0);
        var ra = a.Object.Add<PointerRecorder>();
        var rb = b.Object.Add<PointerRecorder>();
        // Each box is 200 wide, so A spans x -100..100 and B -50..150, and x 25 lies in both. B is
        // the later sibling and wins unless the scenario changes that.
        var at = new Vector2(25, 0);
        switch (scenario)
        {
            case "higher canvas wins over tree order":
                // B keeps its local position under the second canvas and still covers the point,
                // but order 3 beats order 0 even though Low was made later.
                ui.Canvas.SortingOrder = 3;
                var low = Canvas.Create(ui.Engine, "Low", 0);
                b.Object.SetParent(low.Object, worldPositionStays: false);
                break;
            case "not a hit target": b.RaycastTarget = false; break;
            case "disabled image": b.Enabled = false; break;
            case "inactive object": b.Object.SetActive(false); break;
            case "clipped away by a mask":
                // The window spans x 250..350 while B keeps its place around x 50. The point is
                // inside B's own box but outside the mask, so B must not be hit.
                var window = ui.Box("Window", 300, 0, 100, 100);
                window.Object.Add<Mask>();
                window.RaycastTarget = false;
                b.Object.SetParent(window.Object, worldPositionStays: true);
                break;
            case "camera moved": ui.Engine.MainCamera!.Transform.LocalPosition = new Vector3(-40, 7, 0); break;
            case "empty spot": at = new Vector2(600, 300); break;
            case "round picture, inside its oval": b.RoundHitArea = true; break;
            // The point is 90 left and 90 up from B's centre, with radii of 100: 0.81 + 0.81 =
            // 1.62, over 1, so it is outside the oval though inside the square. A's box covers it
            // too.
            case "round picture, in its see-through corner": b.RoundHitArea = true; at = new Vector2(-40, 90); break;
        }

        Assert.Equal(expected, ui.Engine.Pointer.HitTest(UiScene.Screen(at.X, at.Y))?.Name);
        ui.Tap(at.X, at.Y);
        Assert.Equal(expected == "A" ? ["Press", "Release"] : [], ra.Got);
        Assert.Equal(expected == "B" ? ["Press", "Release"] : [], rb.Got);
        ui.AssertNoErrors();
    }

    [Fact]
    public void Drags_and_the_release_go_to_the_pressed_object_only()
    {
        var ui = new UiScene();
        var parent = ui.Root.Add<PointerRecorder>();
        var a = ui.Box("A", -300, 0).Object.Add<PointerRecorder>();
        var b = ui.Box("B", 300, 0).Object.Add<PointerRecorder>();

        ui.Press(-300, 0);
        Assert.Equal("A", ui.Engine.Pointer.PressedObject?.Name);
        ui.MoveTo(0, 0);
        // This move ends inside B's box, x 200..400, yet the drag still belongs to A.
        ui.MoveTo(300, 0);
        ui.Host.Release();

        Assert.Equal(["Press", "Drag", "Drag", "Release"], a.Got);
        Assert.Empty(b.Got);
        Assert.Empty(parent.Got); // the canvas above the box hears nothing
        Assert.Null(ui.Engine.Pointer.PressedObject);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_count_and_the_pointer_stays_where_it_was_let_go()
    {
        var e = new Engine();
        var p = e.Pointer;
        // Both samples arrive before any frame runs. The first frame must report only the press,
        // at its own position, and leave the release for the next one, or a quick tap would be
        // lost.
        p.Feed(true, new Vector2(100, 200));
        p.Feed(false, new Vector2(110, 210));
        e.Frame(1 / 60f);
        Assert.Equal((true, true, false), (p.Held, p.WentDown, p.WentUp));
        Assert.Equal(new Vector2(100, 200), p.PressScreenPosition);

        e.Frame(1 / 60f);
        Assert.Equal((false, false, true), (p.Held, p.WentDown, p.WentUp));
        Assert.Equal(new Vector2(110, 210), p.ScreenPosition);

        p.Feed(false, new Vector2(900, 900)); // a mouse hovering about
        e.Frame(1 / 60f);
        Assert.Equal((false, false, false), (p.Held, p.WentDown, p.WentUp));
        Assert.Equal(new Vector2(110, 210), p.ScreenPosition);
        Assert.Equal(e.ScreenToWorld(new Vector2(110, 210)), p.WorldPosition);
    }

    /// <summary>Follows the finger while it drags its object.</summary>
    public sealed class Follower : Behaviour
    {
        public override void OnPointerDrag()
        {
            // Puts the object's own position on the finger, without keeping the offset of the
            // grab; Z is kept so the depth does not change.
            var w = Engine.Pointer.WorldPosition;
            Transform.Position = new Vector3(w.X, w.Y, Transform.Position.Z);
        }
    }

    [Fact]
    public void Host_drag_moves_a_dragged_object_to_the_finger()
    {
        var ui = new UiScene();
        var card = ui.Box("Card", -500, 0, 150, 150);
        card.Object.Add<Follower>();

        var hit = ui.Host.DragObject(card.Object, 1500, 300, 0.5f);

        Assert.Same(card.Object, hit);
        var at = ui.Host.ScreenPositionOf(card.Object);
        Assert.Equal(1500, at.X, 2);
        Assert.Equal(300, at.Y, 2);
        ui.AssertNoErrors();
    }

    [Fact]
    public void Host_runs_fixed_frames_and_stops_waiting_when_told()
    {
        var host = new HeadlessHost();
        host.RunSeconds(1);
        Assert.Equal(60, host.Frames);
        Assert.Equal(1.0, host.Engine.Time.Now, 3);
        // Half a second more brings the count to 90 frames; the bound of 1.52 leaves room for
        // about one frame of 1/60. The failed wait then runs its full 0.25 seconds, 15 frames,
        // which gives 105.
        Assert.True(host.RunUntil(() => host.Engine.Time.Now >= 1.5, 1));
        Assert.InRange(host.Engine.Time.Now, 1.5, 1.52);
        Assert.False(host.RunUntil(() => false, 0.25f));
        Assert.Equal(105, host.Frames);
    }
}

public class PointerColliderTests
{
    [Theory]
    [InlineData("world sprite sorted above the canvas", "Ball")]
    [InlineData("canvas sorted above the world", "Panel")]
    [InlineData("collider switched off", "Panel")]
    [InlineData("collider on a child of a body", "Handle")]
    public void Colliders_and_images_compete_by_draw_order(string scenario, string expected)
    {
        var ui = new UiScene();
        ui.Box("Panel", 0, 0, 600, 600).Object.Add<PointerRecorder>();
        var ball = ui.Engine.WorldSprite(null, "Ball", null, 0, 0, sortingOrder: 5);
        var col = ball.Object.Add<BoxCollider>();
        col.Size = new Vector2(2, 2);
        ball.Object.Add<PointerRecorder>();
        switch (scenario)
        {
            case "canvas sorted above the world": ui.Canvas.SortingOrder = 10; break;
            case "collider switched off": col.Enabled = false; break;
            case "collider on a child of a body":
                ball.Object.Add<Body>().BodyType = BodyType.Kinematic;
                // Only the child's collider is left to hit. The press must go to Handle, which
                // owns that collider, and not to Ball, which owns the body.
                col.Enabled = false;
                var handle = ui.Engine.CreateObject("Handle", ball.Object).At(0.5f, 0);
                handle.Add<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
                handle.Add<PointerRecorder>();
                break;
        }

        // The tap is aimed at the ball even where Panel should win, so the two compete for the
        // same spot.
        var hit = ui.Host.TapObject(expected == "Handle" ? ui.Engine.Find("Handle")! : ball.Object);

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(["Press", "Release"], hit!.GetComponent<PointerRecorder>()!.Got);
        // Handle exists in one scenario only; elsewhere the lookup gives null and an empty list is
        // checked instead.
        foreach (var other in new[] { "Panel", "Ball", "Handle" }.Where(n => n != expected))
            Assert.Empty(ui.Engine.Find(other)?.GetComponent<PointerRecorder>()?.Got ?? []);
        ui.AssertNoErrors();
    }
}
