using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// What a child sets with a tap and that stays until the next tap (a door, a light, a tap, a toy
/// switched on, a machine's button) is as the child left it after a visit elsewhere and after a
/// restart; what a tap set going comes back at rest.
/// </summary>
public class TappedStatesTests
{
    /// <summary>The things of the place's layers a finger taps: its buttons, as the place is built.</summary>
    private static List<SceneObject> Tappables(GameRun run)
    {
        var canvas = run.Find("ItemParent").Parent!;
        var found = new List<SceneObject>();
        foreach (var layer in PlayTown.Game.Memory.PlaceMemory.Layers)
            if (layer != "CharacterPages" && canvas.Child(layer) is { } l)
                foreach (var b in l.GetComponentsInChildren<Button>())
                    if (b.Enabled && b.Interactable && b.Object.ActiveInHierarchy) found.Add(b.Object);
        return found;
    }

    /// <summary>
    /// Where things are and what they show, at once on arrival; the states of animators a moment
    /// later, once the place's own start-up motions are over (the sky swing's cars take their
    /// start poses one by one).
    /// </summary>
    private static List<string> Compared(GameRun run, Dictionary<string, PlaceLook.Seen> left)
    {
        static Dictionary<string, PlaceLook.Seen> Plain(Dictionary<string, PlaceLook.Seen> look) =>
            look.Where(p => p.Value.Detail == "" || p.Value.Picture != "" || p.Value.Holder != "").ToDictionary(p => p.Key, p => p.Value with { Detail = "" });
        static Dictionary<string, PlaceLook.Seen> States(Dictionary<string, PlaceLook.Seen> look) =>
            look.ToDictionary(p => p.Key, p => new PlaceLook.Seen("", 0, 0, true, "", p.Value.Detail));
        var diffs = PlaceLook.Differences(Plain(left), Plain(PlaceLook.Of(run.Engine, detailed: true)));
        run.Host.RunSeconds(0.5f);
        diffs.AddRange(PlaceLook.Differences(States(left), States(PlaceLook.Of(run.Engine, detailed: true))));
        return diffs;
    }

    [Theory]
    [MemberData(nameof(PlaceMemoryTests.Places), MemberType = typeof(PlaceMemoryTests))]
    public void Every_thing_tapped_once_is_as_the_child_left_it_after_a_visit_elsewhere_and_after_a_restart(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-tapped-").FullName;
        try
        {
            Dictionary<string, PlaceLook.Seen> left;
            using (var run = TestGame.Enter(scene, dir))
            {
                // From the place's second frame on, as a child who starts at once.
                var tapped = new List<string>();
                foreach (var thing in Tappables(run))
                {
                    if (thing.IsDestroyed || !thing.ActiveInHierarchy) continue;
                    var hit = run.Host.TapObject(thing);
                    tapped.Add(thing.Name + (ReferenceEquals(hit, thing) ? "" : " (" + hit?.Name + ")"));
                    run.Host.RunFrames(3);
                    // A way out of the place (a sign to the beach's surf): back in, and on.
                    if (run.Engine.Scenes.IsChanging || run.Engine.Scenes.ActiveName != scene)
                    {
                        run.Host.RunSeconds(2f);
                        run.Enter(scene);
                    }
                }
                var memory = PlaceLook.Memory(run.Engine);
                Assert.True(run.Host.RunUntil(() => memory.IsAtRest, 30f),
                    $"the place never came to rest: {memory.BusyWith()?.GetType().Name} on \"{memory.BusyWith()?.Object.Name}\"");
                // What a tap set going ends (a rod cast: the fish bites a few seconds later).
                run.Host.RunSeconds(5f);
                left = PlaceLook.Still(run, detailed: true);

                run.Enter(SceneNames.Selection);
                run.Enter(scene);
                var diffs = Compared(run, left);
                Assert.True(diffs.Count == 0, $"after a visit elsewhere (tapped {string.Join(", ", tapped)}):\n" + string.Join("\n", diffs.Take(30)));
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
            using (var again = TestGame.Enter(scene, dir))
            {
                again.Host.RunFrames(1);
                var diffs = Compared(again, left);
                Assert.True(diffs.Count == 0, "after a restart:\n" + string.Join("\n", diffs.Take(30)));
                Assert.Empty(again.Log.Errors.Select(l => l.Text));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
