using PlayTown.Game.Outdoor;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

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

    /// <summary>The game's own buttons: the round ones of its pictures (home, back, next, the trophy and such).</summary>
    private static bool OwnButton(Button b) => b.Object.GetComponent<Image>()?.Sprite?.Name is { } n &&
        (n.StartsWith("btn_", StringComparison.Ordinal) || n.StartsWith("park_sign_go", StringComparison.Ordinal));

    // A walker's whole way, from end to end, stays clear of the game's own buttons: a surfer or a
    // car that rides under the back arrow is hidden by it, and a press meant for it goes to the button.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_walker_goes_under_the_game_s_own_buttons(string scene)
    {
        using var run = SceneWiring.Open(scene);
        run.Host.RunFrames(2);
        var buttons = SceneWiring.Buttons(run).Where(OwnButton).Select(b => (SceneWiring.PathOf(b.Object), b.Object.GetComponent<Image>()!.WorldBounds)).ToList();
        var under = new List<string>();
        foreach (var w in run.Engine.FindAllOfType<MoveLeftRight>().Where(w => w.Object.ActiveInHierarchy))
        {
            var pictures = w.Object.GetComponentsInChildren<Image>().Where(i => i.Enabled && i.Sprite != null).Select(i => i.WorldBounds).ToList();
            if (pictures.Count == 0) continue;
            var body = pictures.Aggregate((a, b) => new WorldRect(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinY, b.MinY), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxY, b.MaxY)));
            float scale = w.Transform.Parent?.LossyScale.X ?? 1f, x = w.Transform.LocalPosition.X;
            var way = new WorldRect(body.MinX + (w.Left_X_Pos - x) * scale, body.MinY, body.MaxX + (w.Right_X_Pos - x) * scale, body.MaxY);
            foreach (var (path, rect) in buttons)
                if (LayoutCheck.Overlap(way, rect, 0.05f)) under.Add($"{SceneWiring.PathOf(w.Object)} goes under {path}");
        }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }
}
