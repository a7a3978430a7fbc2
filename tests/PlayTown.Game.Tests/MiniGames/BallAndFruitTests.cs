/*
 * Plays the fruit catching and basketball scenes through a test host and checks the score, the
 * sounds and what becomes of the objects. Each test enters a run of its own, acts by placing
 * objects or by finger presses, lets the host run for some time and then reads the state. The
 * fruit test is one long sequence in which each stage starts from the score the last one left. The
 * basketball tests first wait 3.1 seconds for a ball; ThrowAboveTheHoop holds that wait together
 * with the flick, for use by other test classes too.
 */
using System.Numerics;
using PlayTown.Game.MiniGames.Basketball;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class BallAndFruitTests
{
    [Fact]
    public void Fruit_scores_a_bomb_takes_five_with_a_shake_and_after_the_time_up_nothing_counts()
    {
        using var run = TestGame.Enter("20.FruitCatcher");
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        var basket = run.Find("Catcher");
        Assert.True(run.Host.RunUntil(() => run.Engine.FindAllWithTag("Fruite").Any(f => f.ActiveInHierarchy), 4.5f));
        var fruit = run.Engine.FindAllWithTag("Fruite");
        Assert.NotEmpty(fruit);

        // Put things straight into the basket, as a quick child would.
        SceneObject Drop(string tag)
        {
            // If nothing active with the tag turns up within three seconds, First throws on the
            // next line and the test fails there.
            run.Host.RunUntil(() => run.Engine.FindAllWithTag(tag).Any(x => x.ActiveInHierarchy), 3f);
            var o = run.Engine.FindAllWithTag(tag).First(x => x.ActiveInHierarchy);
            // Set just above the basket's centre, the object meets its collider, and the three
            // frames give the game time to handle the contact.
            o.Transform.Position = basket.Transform.Position + new Vector3(0, 0.3f, 0);
            run.Host.RunFrames(3);
            return o;
        }
        for (int i = 0; i < 3; i++) Assert.True(Drop("Fruite").IsDestroyed);
        Assert.Equal(3, sc._finalScoreInt);
        Assert.Contains(SoundNames.FruitCatch, run.Sound.PlayedClips);
        Assert.True(run.Host.RunUntil(() => run.Engine.FindAllWithTag("Bomb").Any(f => f.ActiveInHierarchy), 3f));
        int shakes = run.Engine.Services.Device.VibrationCount;
        Drop("Bomb");
        // The score stood at 3, so a loss of five stops at 0 instead of going to -2.
        Assert.Equal(0, sc._finalScoreInt);
        Assert.Equal(shakes + 1, run.Engine.Services.Device.VibrationCount);
        Assert.Contains(SoundNames.BombBump, run.Sound.PlayedClips);

        // With its collider off the basket catches nothing while the clock runs out. It is
        // switched on again after the end, so that the late fruit meets a basket able to catch and
        // only the finished round can be why it does not count.
        basket.GetComponent<BoxCollider>()!.Enabled = false;
        run.Host.RunUntil(() => sc.isGameOver, 60f);
        basket.GetComponent<BoxCollider>()!.Enabled = true;
        int final = sc._finalScoreInt;
        run.Host.RunFrames(2);
        var late = Drop("Fruite");
        Assert.False(late.IsDestroyed);
        Assert.Equal(final, sc._finalScoreInt);
        // What nobody caught is cleared away below the screen.
        Assert.True(run.Engine.FindOfType<PlayTown.Game.MiniGames.Fruit.FallenOut>()!.removed > 0);
    }

    /// <summary>Waits for the game's first ball and flicks it from its spot to just above the hoop, as a child does; the ball thrown.</summary>
    internal static SceneObject ThrowAboveTheHoop(GameRun run)
    {
        run.Host.RunSeconds(3.1f);
        // Single throws unless exactly one ball is waiting, so this must run before the second
        // ball comes about two seconds later.
        var ball = run.Engine.FindAllWithTag("Ball").Single();
        var at = run.Host.ScreenPositionOf(ball);
        var goal = run.Host.ScreenPositionOf(run.Find("Goal"));
        run.Host.Press(at.X, at.Y);
        // Screen Y grows downward, so taking 120 off the goal's Y aims above it.
        run.Host.MoveTo(goal.X, goal.Y - 120);
        run.Host.Release();
        return ball;
    }

    [Fact]
    public void A_ball_released_above_the_hoop_scores_once()
    {
        using var run = TestGame.Enter("21.Basketball");
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        var ball = ThrowAboveTheHoop(run);
        Assert.True(run.Host.RunUntil(() => sc._finalScoreInt == 1, 3f), "the ball did not go in");
        // A ball that has scored no longer carries the "Ball" tag, so it has to be followed by the
        // reference kept from the throw.
        Assert.Equal("Untagged", ball.Tag);
        Assert.Contains(SoundNames.Swish, run.Sound.PlayedClips);
        run.Host.RunSeconds(2f);
        Assert.Equal(1, sc._finalScoreInt); // once, though it went on through the net
    }

    [Fact]
    public void A_new_ball_waits_every_two_seconds_and_letting_go_on_it_only_drops_it_to_the_floor()
    {
        using var run = TestGame.Enter("21.Basketball");
        run.Host.RunSeconds(3.1f);
        Assert.Single(run.Engine.FindAllWithTag("Ball"));
        run.Host.RunSeconds(2f);
        var balls = run.Engine.FindAllWithTag("Ball");
        Assert.Equal(2, balls.Count);
        // The tap may return the other ball, yet this X serves as the starting point for either,
        // because both wait at the same place across.
        var x = balls[0].Transform.Position.X;
        var ball = run.Host.TapObject(balls[0])!; // the newest one lies on top
        Assert.Equal("Ball", ball.Tag);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(x, ball.Transform.Position.X, 1);
        Assert.True(ball.IsDestroyed || ball.Transform.Position.Y < -2.9f);
        Assert.True(run.Host.RunUntil(() => ball.IsDestroyed, 3f)); // the floor takes it
    }

    /// <summary>
    /// The targets lie on the border of the screen: the left and right edges, both top corners and
    /// the middle of the top.
    /// </summary>
    [Theory]
    [InlineData(0, 540)]
    [InlineData(1919, 300)]
    [InlineData(0, 0)]
    [InlineData(1919, 0)]
    [InlineData(960, 0)]
    public void A_ball_flung_as_hard_as_a_finger_can_toward_an_edge_does_not_stay_out_of_the_picture(float x, float y)
    {
        using var run = TestGame.Enter("21.Basketball");
        run.Host.RunSeconds(3.1f);
        var ball = run.Engine.FindAllWithTag("Ball").Single();
        var at = run.Host.ScreenPositionOf(ball);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(x, y);
        run.Host.Release();
        var half = run.Engine.ViewSize / 2;
        // The ball's centre may lie up to 0.35 units beyond the edge of the view and still count
        // as inside.
        bool Inside()
        {
            var p = ball.Transform.Position;
            return MathF.Abs(p.X - run.Engine.ViewCenter.X) < half.X + 0.35f && MathF.Abs(p.Y - run.Engine.ViewCenter.Y) < half.Y + 0.35f;
        }
        // Gone (as on the floor) or back in the picture within a few seconds, and it stays so.
        Assert.True(run.Host.RunUntil(() => ball.IsDestroyed || Inside(), 4f), $"the ball is at {ball.Transform.Position}");
        // The second look catches a ball that came back into the picture only to leave it again.
        run.Host.RunSeconds(4f);
        Assert.True(ball.IsDestroyed || Inside(), $"the ball is at {ball.Transform.Position}");
    }
}
