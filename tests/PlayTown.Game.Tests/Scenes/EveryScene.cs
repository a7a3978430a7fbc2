using PlayTown.Game.Scenes;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>For tables of cases taken from every place: each scene of the table built in a run of its own, in turn.</summary>
internal static class EveryScene
{
    /// <summary>
    /// Each scene built (and run for <paramref name="frames"/> frames), with its name; the run is
    /// gone once the next one is asked for, so take names out of it, not objects.
    /// </summary>
    public static IEnumerable<(string Scene, GameRun Run)> Built(int frames = 0)
    {
        foreach (var row in SceneTable.All)
        {
            using var run = new GameRun(start: false);
            Assert.True(run.Engine.Scenes.LoadImmediately(row.Name));
            if (frames > 0) run.Host.RunFrames(frames);
            yield return (row.Name, run);
        }
    }
}
