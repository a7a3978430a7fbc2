using PlayTown.Game.Scenes;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;
using static PlayTown.Game.Tests.Scenes.TouchLayout;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// A thing that turns by itself (a pinwheel in the wind, a wheel of lights) and answers a tap
/// goes on turning after the tap: the tap's own little squash must not stop it.
/// </summary>
public class TurningAfterTapTests
{
    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    private static float Turn(SceneObject o) => o.Transform.LocalRotation;

    /// <summary>Whether it turned a good way over the next half second.</summary>
    private static bool Turns(GameRun run, SceneObject o)
    {
        float a = Turn(o);
        run.Host.RunSeconds(0.25f);
        float b = Turn(o);
        run.Host.RunSeconds(0.25f);
        return MathF.Abs(b - a) > 5f && MathF.Abs(Turn(o) - b) > 5f;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void What_turns_by_itself_still_turns_after_a_tap(string scene)
    {
        List<string> turners;
        using (var run = Open(scene))
        {
            run.Host.RunFrames(3);
            var things = Touchables(run).Where(a => a.Object.GetComponent<Button>() != null).ToList();
            var start = things.ToDictionary(a => a.Path, a => Turn(a.Object));
            run.Host.RunSeconds(0.5f);
            turners = things.Where(a => a.Object.ActiveInHierarchy && MathF.Abs(Turn(a.Object) - start[a.Path]) > 10f)
                .Select(a => a.Path).ToList();
        }
        var stopped = new List<string>();
        foreach (var path in turners)
        {
            using var run = Open(scene);
            run.Host.RunFrames(3);
            var o = FindPath(run, path)!;
            var at = run.Host.ScreenPositionOf(o);
            run.Host.Tap(at.X, at.Y);
            if (run.Engine.Scenes.ActiveName != scene || run.Engine.Scenes.IsChanging) continue;
            run.Host.RunSeconds(0.5f);
            if (!Turns(run, o)) stopped.Add(path);
        }
        Assert.True(stopped.Count == 0, $"in \"{scene}\" these stop turning after a tap: " + string.Join(", ", stopped));
    }
}
