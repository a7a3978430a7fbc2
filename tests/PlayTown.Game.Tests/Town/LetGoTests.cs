using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

/// <summary>
/// Wherever a child lets go of a thing or a character, it stays in the picture: over the character
/// strip, at the very bottom, at the side and top edges, after a slow carry or a fast throw.
/// </summary>
public class LetGoTests
{
    /// <summary>Every scene of the build list after the town map; those without a drag controller are skipped inside.</summary>
    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var row in SceneTable.All)
            if (row.Position > SceneNames.PositionOf(SceneNames.Selection)) data.Add(row.Name);
        return data;
    }

    /// <summary>Where the finger lets go, in layout pixels (top-left origin), and how fast it gets there.</summary>
    private static readonly (string Where, float X, float Y, float Seconds)[] Spots =
    {
        ("bottom middle, slowly", 960, 1075, 0.4f),
        ("bottom left corner", 8, 1075, 0.3f),
        ("bottom right corner", 1912, 1075, 0.3f),
        ("just under the floor line", 700, 1010, 0.3f),
        ("left edge", 4, 600, 0.3f),
        ("right edge", 1916, 600, 0.3f),
        ("top edge", 1300, 4, 0.3f),
        ("thrown down fast", 960, 1079, 0.03f),
        ("thrown right fast", 1919, 900, 0.03f),
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void What_is_let_go_anywhere_stays_in_the_picture(string scene)
    {
        using var run = TestGame.Enter(scene);
        var ctl = run.Engine.FindOfType<DragAndDropPelko>();
        if (ctl == null) return; // a screen without things to carry

        var failures = new List<string>();
        foreach (var (where, x, y, seconds) in Spots)
        {
            var item = LooseItem(run, ctl);
            if (item != null) LetGo(run, item, x, y, seconds, $"item \"{item.Name}\" let go at the {where}", failures);
            if (run.Engine.Find("CharacterIcon") == null) continue; // a game with prizes to carry but no characters
            run.OpenPanel();
            var who = FirstWaiting(run);
            if (who != null) LetGo(run, who.Object, x, y, seconds, $"character \"{who.Name}\" let go at the {where}", failures);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Pushed out through a wall, sunk under the floor or stacked off the top: it comes back.</summary>
    [Theory]
    [InlineData("3.Kitchen", true)]
    [InlineData("8.Beach", true)]
    [InlineData("17.Rides", true)]
    [InlineData("25.Playground", false)] // the drag controller switched off, as under the achievements panel
    public void A_thing_pushed_out_of_the_picture_is_brought_back(string scene, bool controllerOn)
    {
        using var run = TestGame.Enter(scene);
        var ctl = run.Engine.FindOfType<DragAndDropPelko>()!;
        var view = ViewRect(run);
        var failures = new List<string>();
        ctl.Enabled = controllerOn;
        foreach (var (where, at, push) in new (string, Vector2, Vector2)[]
                 {
                     ("through the right wall", new(view.MaxX + 1.5f, 0), new(20, 0)),
                     ("through the left wall", new(view.MinX - 1.5f, -2), new(-20, 0)),
                     ("under the floor", new(3, view.MinY - 2), new(0, -30)),
                     ("off the top", new(-2, view.MaxY + 2), new(0, 10)),
                     ("half under the bottom edge", new(1, view.MinY - 0.1f), new(0, -1)),
                 })
        {
            var item = LooseItem(run, ctl)!;
            item.Transform.Position = new Vector3(at, item.Transform.Position.Z);
            item.GetComponent<Body>()!.Velocity = push;
            run.Host.RunSeconds(2f);
            var b = item.GetComponent<Collider>()!.Bounds;
            if (!view.Contains(b.Center)) failures.Add($"\"{item.Name}\" pushed {where} is still out at {b.Center}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// In every place: a thing pushed out through either wall or under the floor is brought back
    /// once, into a free spot (not into what already lies there, which would push it out again),
    /// and then lies still, asleep, costing nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_thing_brought_back_comes_back_once_and_rests(string scene)
    {
        using var run = TestGame.Enter(scene);
        var ctl = run.Engine.FindOfType<DragAndDropPelko>();
        if (ctl == null) return;
        var view = ViewRect(run);
        var failures = new List<string>();
        foreach (var (where, at, push) in new (string, Vector2, Vector2)[]
                 {
                     ("through the right wall", new(view.MaxX + 1.5f, 0), new(20, 0)),
                     ("through the left wall", new(view.MinX - 1.5f, -1), new(-20, 0)),
                     ("under the floor", new(2, view.MinY - 2), new(0, -30)),
                 })
        {
            // Straight from where they lie (a press could hand them to something in the middle).
            var loose = ctl.ItemParent!.Children.Where(c => c.ActiveInHierarchy
                && c.GetComponent<MiniTownCharacters>() == null && c.GetComponent<Body>() is { Simulated: true, BodyType: BodyType.Dynamic }
                && c.GetComponent<BoxCollider>() is { Enabled: true, IsTrigger: false }).Take(3).ToList();
            if (loose.Count == 0) return;
            var item = loose[0];
            var body = item.GetComponent<Body>()!;
            // Others already lie in the corner where the stray comes back: it must not land in them.
            float floorTop = ctl.floor is { Enabled: true } fl ? fl.Bounds.MaxY : view.MinY;
            for (int k = 1; k < loose.Count; k++)
            {
                var other = loose[k];
                var ob = other.GetComponent<Collider>()!.Bounds;
                float side = at.X > 0 ? view.MaxX - (ob.MaxX - ob.MinX) / 2 - 0.02f : view.MinX + (ob.MaxX - ob.MinX) / 2 + 0.02f;
                other.Transform.Position = new Vector3(side, floorTop + (ob.MaxY - ob.MinY) * (k - 0.5f) + 0.02f, other.Transform.Position.Z);
                other.GetComponent<Body>()!.Velocity = Vector2.Zero;
            }
            run.Host.RunSeconds(1f);
            item.Transform.Position = new Vector3(at, item.Transform.Position.Z);
            body.Velocity = push;
            int jumps = 0;
            var last = item.Transform.Position;
            for (int f = 0; f < 300; f++)
            {
                run.Host.RunFrames(1);
                var now = item.Transform.Position;
                // Nothing moves 1.5 units in a frame but a thing put back.
                if (Vector3.Distance(now, last) > 1.5f) jumps++;
                last = now;
                if (f > 30 && !body.IsAwake) break;
            }
            var b = item.GetComponent<Collider>()!.Bounds;
            if (!view.Contains(b.Center)) failures.Add($"\"{item.Name}\" pushed {where} is still out at {b.Center}");
            if (jumps > 1) failures.Add($"\"{item.Name}\" pushed {where} was put back {jumps} times");
            if (body.IsAwake) failures.Add($"\"{item.Name}\" pushed {where} never came to rest (at {b.Center}, speed {body.Velocity})");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void LetGo(GameRun run, SceneObject o, float x, float y, float seconds, string what, List<string> failures)
    {
        run.Host.DragObject(o, x, y, seconds);
        run.Host.RunSeconds(2.5f);
        if (!o.ActiveInHierarchy) return; // taken by a receiver (a hand, the panel)
        var p = o.GetComponent<Collider>()!.Bounds;
        var view = ViewRect(run);
        const float slack = 0.05f;
        if (p.MinX < view.MinX - slack || p.MaxX > view.MaxX + slack || p.MinY < view.MinY - slack || p.MaxY > view.MaxY + slack)
            failures.Add($"{what}: ended at {p.Center} (box {p.MinX:0.00}..{p.MaxX:0.00}, {p.MinY:0.00}..{p.MaxY:0.00}), outside the picture");
    }

    private static WorldRect ViewRect(GameRun run)
    {
        var c = run.Engine.ViewCenter;
        var h = run.Engine.ViewSize / 2;
        return new WorldRect(c.X - h.X, c.Y - h.Y, c.X + h.X, c.Y + h.Y);
    }

    /// <summary>A thing lying in the room that the finger picks up, resting in the middle of the picture.</summary>
    private static SceneObject? LooseItem(GameRun run, DragAndDropPelko ctl)
    {
        var layer = ctl.ItemParent!;
        foreach (var c in layer.Children)
        {
            if (!c.ActiveInHierarchy || c.GetComponent<MiniTownCharacters>() != null) continue;
            if (c.GetComponent<Body>() == null || c.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            if (Array.IndexOf(DragAndDropPelko.RefusedTags, c.Tag) >= 0 || c.Tag is "Towel" or "CanEat" or "Drink") continue;
            // Start it from open space, so the press lands on it and nothing else.
            c.Transform.Position = new Vector3(0, 1.2f, c.Transform.Position.Z);
            var body = c.GetComponent<Body>()!;
            body.Velocity = Vector2.Zero;
            run.Host.RunFrames(1);
            return c;
        }
        return null;
    }

    private static MiniTownCharacters? FirstWaiting(GameRun run)
    {
        foreach (var who in run.Engine.FindAllOfType<MiniTownCharacters>())
            if (who.inPanel && who.Object.ActiveInHierarchy) return who;
        return null;
    }
}
