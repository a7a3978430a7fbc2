/*
 * Checks how the fans of both basketball scenes behave around a goal: swaying and smiling before
 * it, cheering and jumping at it, and seated and smiling again afterwards. One test serves both
 * scenes and differs only in how the ball gets in, by a flick or by a drag. The arrays in Crowd
 * run in parallel, so mouth i is compared with smile i and cheer i.
 */
using PlayTown.Game.MiniGames.Basketball;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

/// <summary>The fans in the basketball halls' stands: they sway while the game goes on and cheer every ball in.</summary>
public class CrowdTests
{
    /// <summary>Carries the free ball into the hoop on the wall.</summary>
    private static void Carry(GameRun run)
    {
        var hoop = run.Host.ScreenPositionOf(run.Find("Hoop"));
        run.Host.DragObject(run.Find("Ball"), hoop.X, hoop.Y, 0.5f);
    }

    [Theory]
    [InlineData("21.Basketball", true)]
    [InlineData("34.BasketHoop", false)]
    public void The_fans_sway_and_jump_up_cheering_for_a_ball_in_then_sit_down_smiling(string scene, bool thrown)
    {
        using var run = TestGame.Enter(scene);
        var crowd = run.Engine.FindOfType<Crowd>()!;
        Assert.True(crowd.fans.Length >= 10);
        // The seats are noted before anything moves, as the jump and the return are both measured
        // from them.
        var home = crowd.fans.Select(f => f.Transform.LocalPosition).ToArray();
        run.Host.RunSeconds(0.5f);
        // The sway turns each fan's first child, while the jump moves the fan itself, so the two
        // can be checked apart.
        Assert.Contains(crowd.fans, f => MathF.Abs(f.Transform.GetChild(0).LocalRotation) > 1f); // swaying
        Assert.All(crowd.mouths.Zip(crowd.smiles), m => Assert.Same(m.Second, m.First.Sprite));

        if (thrown) BallAndFruitTests.ThrowAboveTheHoop(run); else Carry(run);
        Assert.True(run.Host.RunUntil(() => crowd.mouths[0].Sprite == crowd.cheers[0], 3f), "the fans did not cheer");
        Assert.All(crowd.mouths.Zip(crowd.cheers), m => Assert.Same(m.Second, m.First.Sprite));
        run.Host.RunSeconds(0.2f);
        Assert.Contains(crowd.fans.Select((f, i) => f.Transform.LocalPosition.Y - home[i].Y), dy => dy > 10f); // up off the benches
        Assert.Contains(SoundNames.Celebration, run.Sound.PlayedClips);

        // With the 0.2 seconds already run, this looks half a second after the cheer should be
        // over.
        run.Host.RunSeconds(Crowd.CheerSeconds + 0.3f);
        Assert.All(crowd.mouths.Zip(crowd.smiles), m => Assert.Same(m.Second, m.First.Sprite));
        Assert.All(crowd.fans.Select((f, i) => f.Transform.LocalPosition.Y - home[i].Y), dy => Assert.InRange(dy, -0.5f, 0.5f));
    }
}
