using System.Runtime.CompilerServices;
using PlayTown.Desktop.Hosting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>A place the child has left is garbage once the next scene is open: nothing keeps it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LeftSceneGameTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-left-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayIn(HeadlessHost host)
    {
        host.RunSeconds(2);
        host.Drag(900, 700, 600, 500, 0.5f); // carry whatever lies there and let it fall
        host.RunSeconds(2);
        var left = new List<WeakReference>();
        foreach (var root in host.Engine.ActiveContainer.RootObjects) left.Add(new WeakReference(root));
        return left;
    }

    [Theory]
    [InlineData("3.Kitchen", "2.Selection")] // the way back to the map, which has no drag controller or achievements panel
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
        host.RunSeconds(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(next, engine.Scenes.ActiveName);
        Assert.NotEmpty(left);
        Assert.Equal(0, left.Count(w => w.IsAlive));
    }
}
