/*
 * Visits each scene of the build list in order within a single run, two seconds apiece, so that an
 * error caused by what an earlier scene left behind is caught too.
 */
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class TourTests
{
    [Fact]
    public void Every_scene_of_the_build_list_runs_for_a_while_without_an_error()
    {
        using var run = TestGame.Boot();
        run.Host.RunSeconds(0.5f);
        var names = run.Engine.Scenes.BuildList.Select(s => s.Name).ToList();
        foreach (var name in names)
        {
            run.Enter(name);
            run.Host.RunSeconds(2f);
        }
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }
}
