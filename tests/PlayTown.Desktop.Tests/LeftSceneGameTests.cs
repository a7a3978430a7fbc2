/*
 * Proves that a scene's objects can be garbage collected once another scene has opened. PlayIn
 * plays in the current place and hands back only weak references to its root objects; the test
 * then loads the next scene, runs some frames, forces a full collection and counts the references
 * still alive. One test does this for two pairs of places, the other goes through the build list
 * with a return to the map after each place.
 */
using System.Runtime.CompilerServices;
using PlayTown.Desktop.Hosting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>A place the child has left is garbage once the next scene is open: nothing keeps it.</summary>
[Collection(OneProcessCollection.Name)]
public sealed class LeftSceneGameTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-left-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Kept out of line so that the loop variable and other strong references live in this method's
    /// own stack frame and are gone when it returns. Inlined into the test, they could keep an
    /// object alive and fail it wrongly.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayIn(HeadlessHost host, float seconds = 2)
    {
        host.RunSeconds(seconds);
        host.Drag(900, 700, 600, 500, 0.5f); // carry whatever lies there and let it fall
        host.RunSeconds(seconds);
        var left = new List<WeakReference>();
        foreach (var root in host.Engine.ActiveContainer.RootObjects) left.Add(new WeakReference(root));
        return left;
    }

    [Theory]
    [InlineData("3.Kitchen", "5.Bedroom")]
    [InlineData("8.Beach", "7.Cafeteria")]
    public void Every_object_of_a_left_place_is_collected_after_the_next_place_opens(string place, string next)
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 5 });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, place, out var error), error);
        var host = new HeadlessHost(engine);
        var left = PlayIn(host);

        engine.Scenes.Load(next);
        // The new scene needs frames to open and the old one to be let go, so the collection comes
        // only after these have run.
        host.RunSeconds(1);
        // The first collection queues objects that have finalizers, the wait lets those run, and
        // the second collection frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(next, engine.Scenes.ActiveName);
        // An empty list would make the count below zero without proving anything.
        Assert.NotEmpty(left);
        Assert.Equal(0, left.Count(w => w.IsAlive));
    }

    [Fact]
    public void Every_scene_of_the_build_list_is_let_go_when_the_child_goes_back_to_the_map()
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 5 });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, "2.Selection", out var error), error);
        var host = new HeadlessHost(engine) { DrawEachFrame = false };
        // Leaks are gathered over the whole loop and reported together, so one failing place does
        // not hide the others.
        var kept = new List<string>();
        // Places are visited one after another in the same engine, so something left over from an
        // earlier one is still around when the next is tested.
        foreach (var entry in engine.Scenes.BuildList.Where(e => e.Position > 2))
        {
            engine.Scenes.Load(entry.Name);
            host.RunSeconds(0.1f);
            var left = PlayIn(host, seconds: 0.7f);
            // The map has no drag controller, achievements panel or capture button of its own:
            // nothing class-wide may go on pointing into the place.
            engine.Scenes.Load("2.Selection");
            // Frames on the map come before the collection, for the same reason as in the test
            // above.
            host.RunSeconds(0.2f);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            int alive = left.Count(w => w.IsAlive);
            if (alive > 0) kept.Add($"{entry.Name}: {alive} of {left.Count} objects");
        }
        Assert.True(kept.Count == 0, string.Join("; ", kept));
    }
}
