using PlayTown.Game.Memory;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Play;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// Every place keeps what the child left there: across a visit elsewhere and across a restart
/// of the game with the same data folder.
/// </summary>
public class PlaceMemoryTests
{
    /// <summary>The places that remember: every row built as a play place, but the arcade games.</summary>
    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var row in SceneTable.All)
        {
            if (row.Position <= 2) continue;
            using var run = TestGame.Enter(row.Name);
            if (PlaceMemory.Of(run.Engine) is { IsOn: true }) data.Add(row.Name);
        }
        return data;
    }

    private static int StableSeed(string scene) => scene.Aggregate(23, (h, c) => h * 31 + c) & 0x7fffffff;

    [Theory]
    [MemberData(nameof(Places))]
    public void What_a_child_left_is_there_after_a_visit_elsewhere_and_after_a_restart(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            Dictionary<string, PlaceLook.Seen> left;
            using (var run = TestGame.Enter(scene, dir))
            {
                run.Engine.Find("Stars")?.SetActive(false);
                using (var child = new RandomChild(run.Host, StableSeed(scene)) { LeaveOneIn = int.MaxValue })
                {
                    double end = run.Host.Seconds + 20;
                    while (run.Host.Seconds < end)
                    {
                        child.Act();
                        if (run.Engine.Scenes.ActiveName != scene) run.Enter(scene);
                    }
                }
                if (run.Host.Pointer.Held) run.Host.Release();
                // Whatever was set going (a ride, a bake) finishes or stops; things fall and settle.
                // (A tap may have started a trip elsewhere that only now arrives: back, and settle again.)
                for (int tries = 0; ; tries++)
                {
                    var memory = PlaceLook.Memory(run.Engine);
                    Assert.True(run.Host.RunUntil(() => memory.IsAtRest || run.Engine.Scenes.ActiveName != scene, 20f),
                        $"the place never came to rest: {memory.BusyWith()?.GetType().Name} on \"{memory.BusyWith()?.Object.Name}\"");
                    run.Host.RunSeconds(3f);
                    if (run.Engine.Scenes.ActiveName == scene && !run.Engine.Scenes.IsChanging) break;
                    Assert.True(tries < 3, "the place keeps being left");
                    run.Enter(scene);
                }
                left = PlaceLook.Still(run);

                var busy = PlaceLook.Memory(run.Engine).BusyWith();
                run.Enter(SceneNames.Selection);
                run.Enter(scene);
                var back = PlaceLook.Of(run.Engine);
                var diffs = PlaceLook.Differences(left, back);
                Assert.True(diffs.Count == 0, $"after a visit elsewhere (busy {busy?.GetType().Name} on {busy?.Object.Name}):\n" + string.Join("\n", diffs.Take(40)));
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
            using (var again = TestGame.Enter(scene, dir))
            {
                again.Host.RunFrames(1);
                var diffs = PlaceLook.Differences(left, PlaceLook.Of(again.Engine));
                Assert.True(diffs.Count == 0, "after a restart:\n" + string.Join("\n", diffs.Take(40)));
                Assert.Empty(again.Log.Errors.Select(l => l.Text));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
