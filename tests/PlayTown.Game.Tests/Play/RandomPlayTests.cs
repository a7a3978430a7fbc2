using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// A short spell of random play in every scene of the scene table (a new scene is played as soon
/// as it has its row): nothing goes wrong, nothing is lost from the picture, and leaving and coming
/// back leaves nothing behind. The long run is the play benchmark (bench/, "play").
/// </summary>
public class RandomPlayTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var row in SceneTable.All) data.Add(row.Name);
        return data;
    }

    /// <summary>The same scene is always played the same way (string hash codes differ between runs).</summary>
    private static int StableSeed(string scene) => scene.Aggregate(17, (h, c) => h * 31 + c) & 0x7fffffff;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_child_playing_at_random_breaks_nothing_loses_nothing_and_leaves_nothing_behind(string scene)
    {
        using var run = TestGame.Enter(scene);
        var fresh = RandomChild.LiveObjects(run.Engine);
        using (var child = new RandomChild(run.Host, seed: StableSeed(scene)))
        {
            child.Play(15);
            if (run.Host.Pointer.Held) run.Host.Release();
            Assert.True(child.Exceptions.Count == 0, string.Join("\n", child.Exceptions));
            Assert.True(child.Errors.Count == 0, string.Join("\n", child.Errors));
            Assert.True(child.OutOfPicture.Count == 0, string.Join("\n", child.OutOfPicture));
            Assert.True(child.Grown.Count == 0, string.Join("\n", child.Grown));
            Assert.True(child.Ghosts.Count == 0, string.Join("\n", child.Ghosts));
        }

        // A round of scene changes, back to where play began.
        var survivors = RandomChild.LiveObjects(run.Engine).Survivors;
        foreach (var next in new[] { SceneNames.Selection, SceneNames.MainMenu, SceneNames.Kitchen, scene })
        {
            run.Engine.Scenes.Load(next);
            run.Host.RunFrames(1);
        }
        Assert.Equal(scene, run.Engine.Scenes.ActiveName);
        var again = RandomChild.LiveObjects(run.Engine);
        // No more than on the first visit (fewer is fine: a star found stays found).
        Assert.True(again.Scene <= fresh.Scene, $"the scene grew from {fresh.Scene} to {again.Scene} objects");
        Assert.True(again.Survivors <= Math.Max(fresh.Survivors, survivors),
            $"run-wide objects grew from {fresh.Survivors} to {again.Survivors}");
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_child_who_cannot_drag_plays_every_place_by_taps_with_tap_to_carry_on(string scene)
    {
        using var run = TestGame.Enter(scene, beforeStart: e => PlayTown.Game.Shell.GrownUps.GrownUpSettings.SetTapToCarry(e, true));
        using var child = new RandomChild(run.Host, seed: StableSeed(scene) + 1) { ByTaps = true };
        child.Play(15);
        Assert.True(child.Exceptions.Count == 0, string.Join("\n", child.Exceptions));
        Assert.True(child.Errors.Count == 0, string.Join("\n", child.Errors));
        Assert.True(child.OutOfPicture.Count == 0, string.Join("\n", child.OutOfPicture));
        Assert.True(child.Grown.Count == 0, string.Join("\n", child.Grown));
        Assert.True(child.Ghosts.Count == 0, string.Join("\n", child.Ghosts));
        Assert.True(child.Stuck.Count == 0, string.Join("\n", child.Stuck));
    }
}
