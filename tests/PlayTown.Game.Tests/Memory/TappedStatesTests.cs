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

    /// <summary>Every thing of the place's layers (but the character panel's).</summary>
    private static IEnumerable<SceneObject> Things(GameRun run)
    {
        var canvas = run.Find("ItemParent").Parent!;
        var all = new List<SceneObject>();
        void Walk(SceneObject o) { all.Add(o); foreach (var c in o.Children) Walk(c); }
        foreach (var layer in PlayTown.Game.Memory.PlaceMemory.Layers)
            if (layer != "CharacterPages" && canvas.Child(layer) is { } l) Walk(l);
        return all;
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

    /// <summary>Taps each of <paramref name="ids"/> (the memory's ids) once, as a child does.</summary>
    private static void TapEach(GameRun run, string scene, IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            var memory = PlaceLook.Memory(run.Engine);
            // The thing itself, whether it still answers a tap or not: the child taps what it sees.
            var thing = Things(run).FirstOrDefault(t => memory.IdOf(t) == id && t.ActiveInHierarchy);
            Assert.True(thing != null, $"nothing to tap is \"{id}\" in \"{scene}\"");
            run.Host.TapObject(thing!);
            run.Host.RunFrames(3);
        }
    }

    private static Dictionary<string, PlaceLook.Seen> Settled(GameRun run)
    {
        var memory = PlaceLook.Memory(run.Engine);
        Assert.True(run.Host.RunUntil(() => memory.IsAtRest, 30f),
            $"the place never came to rest: {memory.BusyWith()?.GetType().Name} on \"{memory.BusyWith()?.Object.Name}\"");
        run.Host.RunSeconds(5f);
        return PlaceLook.Still(run, detailed: true);
    }

    /// <summary>
    /// A place left and come back to answers the next taps as if the child had never left: the
    /// things tapped a second time after a visit elsewhere end as they end when tapped a second
    /// time without leaving. The cases are switches whose behaviours keep what the taps did (the
    /// bucket's sand, the fire put out, the juicer left running, the camp fires and what cooks on
    /// them, the park's gate locks).
    /// </summary>
    [Theory]
    [InlineData("8.Beach", "Bucket#0")]
    [InlineData("27.IceSkating", "CampFire#0")]
    [InlineData("7.Cafeteria", "JuicerButton#0")]
    [InlineData("19.OutdoorEating", "Fire1#0,Popcorn#0,Fire2#0,FriedEgg#0")]
    [InlineData("9.ParkEntrance", "LockButton#0,LockButton#1")]
    public void Tapped_again_after_a_visit_elsewhere_a_switch_answers_as_if_the_child_had_stayed(string scene, string things)
    {
        var ids = things.Split(',');
        Dictionary<string, PlaceLook.Seen> stayed, came_back;
        using (var run = TestGame.Enter(scene))
        {
            TapEach(run, scene, ids);
            Settled(run);
            TapEach(run, scene, ids);
            stayed = Settled(run);
        }
        using (var run = TestGame.Enter(scene))
        {
            TapEach(run, scene, ids);
            Settled(run);
            run.Enter(SceneNames.Selection);
            run.Enter(scene);
            run.Host.RunSeconds(0.5f);
            TapEach(run, scene, ids);
            came_back = Settled(run);
        }
        var diffs = PlaceLook.Differences(stayed.Where(p => came_back.ContainsKey(p.Key)).ToDictionary(), came_back);
        Assert.True(diffs.Count == 0, string.Join("\n", diffs.Take(30)));
    }
}
