using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// Slides, hoops, rides, seats and hands take a carried thing and give it back: whatever they do
/// to it on the way, it comes back as big as it went. Tried in every place: one thing of each kind
/// carried onto every piece that answers a touch.
/// </summary>
public class CarriedSizeTests
{
    private static bool AnswersContacts(SceneObject o) => o.GetComponents<Behaviour>().Any(FirstFrameContactTests.AnswersContacts);

    private static List<SceneObject> Things(GameRun run)
    {
        var layer = DragAndDropPelko.Instance?.ItemParent;
        if (layer == null) return [];
        return layer.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<Collider>() is { Enabled: true } && c.GetComponent<Body>() != null).ToList();
    }

    /// <summary>Carries one thing of each kind onto every piece that answers a touch, waiting for each to be given back.</summary>
    private static void Sweep(GameRun run, string scene)
    {
        var receivers = run.Engine.FindAllOfType<Collider>()
            .Where(c => c.Enabled && c.Object.ActiveInHierarchy && AnswersContacts(c.Object)).Select(c => c.Object).Distinct().ToList();
        foreach (var receiver in receivers)
        {
            foreach (var thing in Things(run).GroupBy(t => t.Tag).Select(g => g.First()).ToList())
            {
                if (run.Engine.Scenes.ActiveName != scene || receiver.IsDestroyed || !receiver.ActiveInHierarchy || thing.IsDestroyed) break;
                var to = run.Host.ScreenPositionOf(receiver);
                run.Host.DragObject(thing, to.X, to.Y, 0.25f);
                run.Host.RunSeconds(2.5f);
            }
            if (run.Engine.Scenes.ActiveName != scene) return;
        }
    }

    private static Dictionary<string, float> Sizes(GameRun run)
    {
        var sizes = new Dictionary<string, float>();
        foreach (var t in Things(run))
            sizes[t.Name] = Math.Max(sizes.GetValueOrDefault(t.Name), MathF.Abs(t.Transform.LossyScale.X));
        return sizes;
    }

    [Theory]
    [MemberData(nameof(RandomPlayTests.Scenes), MemberType = typeof(RandomPlayTests))]
    public void A_thing_carried_onto_anything_that_takes_it_comes_back_as_big_as_it_went(string scene)
    {
        using var run = TestGame.Enter(scene);
        if (DragAndDropPelko.Instance?.ItemParent == null) return; // nothing to carry here
        // A thing may change its look once (a garment off its hanger lies folded); what a piece
        // does to it must not add up: the second time round nothing is bigger than after the first.
        Sweep(run, scene);
        var before = Sizes(run);
        Sweep(run, scene);
        var grown = Sizes(run).Where(kv => before.TryGetValue(kv.Key, out var b) && b > 0 && kv.Value > b * 1.05f)
            .Select(kv => $"\"{kv.Key}\" {kv.Value / before[kv.Key]:F2} times as big after a second time round").ToList();
        Assert.True(grown.Count == 0, string.Join("\n", grown));
    }
}
