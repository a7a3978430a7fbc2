using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// With tap-to-carry on, whatever a finger can drag, two taps move: in every place, each thing of
/// the room and each tool that follows the finger by itself is tapped and then tapped to another spot.
/// </summary>
public class TapToCarryEverywhereTests
{
    private static bool OnScreen(Vector2 p) => p.X > 40 && p.X < 1880 && p.Y > 40 && p.Y < 1040;

    private static List<SceneObject> Draggable(GameRun run)
    {
        // the tools first, before the things moved about can lie over them
        var things = new List<SceneObject>();
        foreach (var b in run.Engine.FindAllOfType<Behaviour>())
            if (b is IFollowsFinger && b.Enabled && b.Object.ActiveInHierarchy) things.Add(b.Object);
        things.AddRange(LetGoFallsTests.Carryable(run.Engine));
        return things.Distinct().Where(t => OnScreen(run.Host.ScreenPositionOf(t))).ToList();
    }

    [Theory]
    [MemberData(nameof(RandomPlayTests.Scenes), MemberType = typeof(RandomPlayTests))]
    public void Two_taps_move_whatever_a_drag_moves(string scene)
    {
        using var run = TestGame.Enter(scene, beforeStart: e => GrownUpSettings.SetTapToCarry(e, true));
        run.Host.RunFrames(5);
        var still = new List<string>();
        foreach (var thing in Draggable(run))
        {
            if (run.Engine.Scenes.ActiveName != scene) break;
            if (thing.IsDestroyed || !thing.ActiveInHierarchy) continue;
            var from = run.Host.ScreenPositionOf(thing);
            if (!OnScreen(from)) continue;
            // toward the middle of the picture, where there is room
            var to = from + new Vector2(from.X < 960 ? 250 : -250, from.Y > 540 ? -150 : 150);
            var p0 = thing.Transform.Position;
            float r0 = thing.Transform.Rotation;
            run.Host.Press(from.X, from.Y);
            bool onIt = run.Engine.Pointer.PressedObject == thing || DragAndDropPelko.Instance?.draggedObject == thing;
            run.Host.Release();
            if (!onIt) { if (run.Engine.Pointer.Held) run.Host.Tap(960, 200); continue; } // something else lies over it here
            run.Host.RunFrames(3);
            run.Host.Tap(to.X, to.Y);
            float moved = 0, turned = 0;
            for (int i = 0; i < 40 && !thing.IsDestroyed; i++)
            {
                run.Host.RunFrames(1);
                moved = MathF.Max(moved, Vector3.Distance(thing.Transform.Position, p0));
                turned = MathF.Max(turned, MathF.Abs(thing.Transform.Rotation - r0));
            }
            bool taken = thing.IsDestroyed || !thing.ActiveInHierarchy;
            if (!taken && moved < 0.3f && turned < 5f) still.Add($"\"{thing.Name}\" (tag {thing.Tag}) did not move for two taps");
            // the finger is free again, whatever happened
            if (run.Engine.Pointer.Held) run.Host.Tap(960, 200);
            run.Host.RunSeconds(0.5f);
        }
        Assert.True(still.Count == 0, string.Join("\n", still));
    }
}
