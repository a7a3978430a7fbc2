using PlayTown.Game.Outdoor;
using PlayTown.Game.Scenes;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// What walks or flies across a place by itself (a car, a crab, a bird) goes on its way at its
/// speed: one that starts facing away from where it is sent turns on the spot every frame instead.
/// </summary>
public class WalkerTests
{
    public static TheoryData<string> Scenes() => new(SceneTable.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_walker_that_sets_off_by_itself_makes_headway(string scene)
    {
        using var run = SceneWiring.Open(scene);
        run.Host.RunFrames(2);
        var walkers = run.Engine.FindAllOfType<MoveLeftRight>().Where(w => w.isStart && w.Enabled && w.Object.ActiveInHierarchy).ToList();
        var went = walkers.ToDictionary(w => w, _ => 0f);
        var last = walkers.ToDictionary(w => w, w => w.Transform.LocalPosition.X);
        const int frames = 36;
        for (int i = 0; i < frames; i++)
        {
            run.Host.RunFrames(1);
            foreach (var w in walkers)
            {
                went[w] += MathF.Abs(w.Transform.LocalPosition.X - last[w]);
                last[w] = w.Transform.LocalPosition.X;
            }
        }
        float seconds = frames / 60f;
        var stuck = walkers.Where(w => went[w] < 0.5f * w.MovingSpeed * seconds)
            .Select(w => $"{SceneWiring.PathOf(w.Object)} went {went[w]:0} px in {seconds:0.0} s at {w.MovingSpeed:0} px/s").ToList();
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }
}
