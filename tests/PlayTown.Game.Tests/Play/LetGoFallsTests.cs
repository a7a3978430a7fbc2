using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// Whatever a child carries and lets go in the air, away from anything that would take it, falls:
/// in every place, every thing lying in the room is lifted into an empty spot of the sky and let go.
/// </summary>
public class LetGoFallsTests
{
    /// <summary>Every place, with a slow carry and with a fling of one move.</summary>
    public static TheoryData<string, float> Scenes()
    {
        var data = new TheoryData<string, float>();
        foreach (var row in SceneTable.All)
        {
            data.Add(row.Name, 0.3f);
            data.Add(row.Name, 0.01f);
        }
        return data;
    }

    /// <summary>The things of the room a finger can lift: a body and a box of their own, in the item layer.</summary>
    internal static List<SceneObject> Carryable(Engine e)
    {
        var layer = DragAndDropPelko.Instance?.ItemParent;
        if (layer == null) return [];
        return layer.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<Body>() != null
            && c.GetComponent<BoxCollider>() is { Enabled: true }
            && !DragAndDropPelko.RefusedTags.Contains(c.Tag)).ToList();
    }

    /// <summary>A spot in the upper part of the picture where a box of this size, and the column under it, touch nothing.</summary>
    internal static Vector2? EmptySky(Engine e, Vector2 size)
    {
        var found = new List<Collider>();
        for (float y = 3.8f; y >= 0.2f; y -= 0.4f)
            for (float x = -7.5f; x <= 7.5f; x += 0.5f)
            {
                found.Clear();
                // the spot itself and a drop of 1.5 under it
                e.Physics.OverlapBox(new Vector2(x, y - 0.75f), size + new Vector2(0.4f, 1.9f), 0f, found);
                if (found.Count == 0) return new Vector2(x, y);
            }
        return null;
    }

    /// <summary>Carries a thing to a world point through the pointer and lets go there.</summary>
    internal static void CarryAndLetGo(GameRun run, SceneObject thing, Vector2 world, float seconds = 0.3f)
    {
        var to = run.Engine.WorldToScreen(world);
        run.Host.DragObject(thing, to.X, to.Y, seconds);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_thing_let_go_in_the_air_away_from_everything_falls(string scene, float carrySeconds)
    {
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        var hanging = new List<string>();
        // What lies in the room, and what the item bar gives (a press on the bar hands out a copy).
        var tray = e.Find("ItemPanel")?.GetComponentsInChildren<Body>().Select(b => b.Object).Where(o => o.ActiveInHierarchy) ?? [];
        foreach (var thing in Carryable(e).Concat(tray).ToList())
        {
            if (e.Scenes.ActiveName != scene) break;
            if (thing.IsDestroyed || !thing.ActiveInHierarchy) continue;
            var box = thing.GetComponent<BoxCollider>()!;
            if (box == null || !box.Enabled) continue;
            var b = box.Bounds;
            var spot = EmptySky(e, new Vector2(b.MaxX - b.MinX, b.MaxY - b.MinY));
            if (spot == null) continue; // a room with no open sky
            var home = thing.Transform.Position;
            CarryAndLetGo(run, thing, spot.Value, carrySeconds);
            var carried = DragAndDropPelko.Instance?.LastLetGo ?? thing;
            if (carried.IsDestroyed) continue;
            var letGo = carried.Transform.Position;
            if (Vector2.Distance(new Vector2(letGo.X, letGo.Y), spot.Value) > 0.5f) continue; // taken by something on the way
            run.Host.RunSeconds(0.8f);
            if (carried.IsDestroyed || !carried.ActiveInHierarchy) continue; // taken by something after all
            var now = carried.Transform.Position;
            if (ReferenceEquals(carried, thing) && Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(home.X, home.Y)) < 0.05f) continue; // back home, as a broom to its hook
            if (now.Y > letGo.Y - 0.3f)
                hanging.Add($"\"{carried.Name}\" (tag {carried.Tag}) let go at {spot.Value} still at {now}");
        }
        Assert.True(hanging.Count == 0, string.Join("\n", hanging));
    }
}
