using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// A thing of the room left lying as a trigger with its weight on (as a hook, a shelf or a
/// receiver may leave one) sinks through the furniture and the floor; brought back into the
/// picture it would only sink again. In every place it comes back solid, in the picture.
/// </summary>
public class GhostComesBackSolidTests
{
    [Theory]
    [MemberData(nameof(RandomPlayTests.Scenes), MemberType = typeof(RandomPlayTests))]
    public void A_thing_sinking_through_everything_comes_back_solid(string scene)
    {
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        var things = LetGoFallsTests.Carryable(e).Where(t => t.GetComponent<MiniTownCharacters>() == null
            && t.GetComponent<Body>() is { BodyType: BodyType.Dynamic, Simulated: true }).Take(3).ToList();
        var failures = new List<string>();
        foreach (var t in things)
        {
            var box = t.GetComponent<BoxCollider>()!;
            var body = t.GetComponent<Body>()!;
            box.IsTrigger = true;
            body.GravityScale = 1;
            body.WakeUp();
        }
        // until each is solid again (the slowest, the washroom's spray, sinks a fifth of a unit a second)
        run.Host.RunUntil(() => things.All(t => t.IsDestroyed || t.GetComponent<BoxCollider>() is not { IsTrigger: true }), 40f);
        run.Host.RunSeconds(1f);
        foreach (var t in things)
        {
            if (t.IsDestroyed || !t.ActiveInHierarchy || !ReferenceEquals(t.Parent, DragAndDropPelko.Instance?.ItemParent)) continue;
            var box = t.GetComponent<BoxCollider>()!;
            var half = e.ViewSize / 2;
            var c = box.Bounds.Center - e.ViewCenter;
            if (box.IsTrigger || MathF.Abs(c.X) > half.X || MathF.Abs(c.Y) > half.Y)
                failures.Add($"\"{t.Name}\" trigger {box.IsTrigger}, at {t.Transform.Position}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
