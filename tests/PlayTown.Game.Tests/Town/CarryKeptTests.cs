using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Play;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

/// <summary>
/// What the finger carries stays on the finger while something else of the room is taken by a
/// receiver (a train part falling into its slot, a fruit into the jug, a hat onto a face, a thing
/// into the bin): in every place, every other thing is put onto every receiver while the child
/// holds one up in the air. A receiver that let go of the finger's thing left it a trigger with
/// its weight on, falling through the furniture.
/// </summary>
public class CarryKeptTests
{
    private static readonly Type[] ContactCalls = { typeof(Collider), typeof(Collision) };

    /// <summary>Behaviours that take what touches them: their own contact calls.</summary>
    private static bool Receives(Behaviour b)
    {
        var t = b.GetType();
        foreach (var name in new[] { nameof(Behaviour.OnTriggerBegin), nameof(Behaviour.OnTriggerContinue), nameof(Behaviour.OnCollisionBegin) })
            foreach (var arg in ContactCalls)
                if (t.GetMethod(name, [arg]) is { } m && m.DeclaringType != typeof(Behaviour)) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(RandomPlayTests.Scenes), MemberType = typeof(RandomPlayTests))]
    public void What_the_finger_carries_stays_on_it_while_a_receiver_takes_something_else(string scene)
    {
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        var ctl = DragAndDropPelko.Instance;
        if (ctl == null) return;
        var dropped = new List<string>();
        SceneObject? held = null;
        Vector2 sky = default;

        bool Hold()
        {
            if (run.Host.Pointer.Held) run.Host.Release();
            run.Host.RunFrames(2);
            foreach (var t in LetGoFallsTests.Carryable(e))
            {
                if (t.GetComponent<MiniTownCharacters>() != null) continue;
                var b = t.GetComponent<BoxCollider>()!.Bounds;
                if (LetGoFallsTests.EmptySky(e, new Vector2(b.MaxX - b.MinX, b.MaxY - b.MinY)) is not { } spot) continue;
                var at = run.Host.ScreenPositionOf(t);
                run.Host.Press(at.X, at.Y);
                if (!ReferenceEquals(ctl.draggedObject, t)) { run.Host.Release(); continue; }
                sky = e.WorldToScreen(spot);
                run.Host.MoveTo(sky.X, sky.Y);
                run.Host.RunFrames(3);
                if (!ReferenceEquals(ctl.draggedObject, t)) { run.Host.Release(); continue; } // taken on the way
                held = t;
                return true;
            }
            return false;
        }

        if (!Hold()) return;
        var receivers = e.FindAllOfType<Behaviour>().Where(b => b.Enabled && b.Object.ActiveInHierarchy && Receives(b)
            && b.Object.GetComponent<Collider>() is { Enabled: true } && b is not DragAndDropPelko).Select(b => b.Object).Distinct().ToList();
        foreach (var r in receivers)
        {
            if (e.Scenes.ActiveName != scene) break;
            foreach (var y in LetGoFallsTests.Carryable(e).Take(24).ToList())
            {
                if (e.Scenes.ActiveName != scene || held == null) break;
                if (ReferenceEquals(y, held) || y.IsDestroyed || r.IsDestroyed || !r.ActiveInHierarchy) continue;
                if (r.GetComponent<Collider>() is not { Enabled: true } rc) break;
                // the other thing lands on the receiver by itself, nobody carrying it
                var c = rc.Bounds.Center;
                y.Transform.Position = new Vector3(c, y.Transform.Position.Z);
                y.GetComponent<Body>()?.WakeUp();
                for (int f = 0; f < 3; f++) run.Host.MoveTo(sky.X, sky.Y);
                if (ReferenceEquals(ctl.draggedObject, held) || held.IsDestroyed) continue;
                dropped.Add($"\"{held.Name}\" fell off the finger when \"{y.Name}\" came onto \"{r.Name}\"");
                if (!Hold()) { held = null; break; }
            }
        }
        if (run.Host.Pointer.Held) run.Host.Release();
        Assert.True(dropped.Count == 0, string.Join("\n", dropped.Distinct().Take(30)));
    }
}
