using PlayTown.Game.MiniGames.Germs;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class GermsCatcherTests
{
    private const string Scene = "10.GermsCatcher";

    private static int Falling(GameRun run) => run.Engine.FindAllOfType<GermsController_pelko>().Count(g => g.Object.ActiveInHierarchy);

    [Fact]
    public void Five_germs_fall_caught_ones_hop_on_the_teddy_and_every_catch_or_loss_is_replaced()
    {
        using var run = TestGame.Enter(Scene);
        run.Host.RunSeconds(2.1f);
        Assert.Equal(5, Falling(run));
        var score = run.Find("Score").GetComponent<Text>()!;
        var seen = new HashSet<GermsController_pelko>();
        for (int i = 0; i < 12; i++)
        {
            run.Host.RunUntil(() => { seen.UnionWith(run.Engine.FindAllOfType<GermsController_pelko>().Where(g => g.Object.ActiveInHierarchy)); return false; }, 1f);
            Assert.Equal(5, Falling(run));
        }
        // Standing in the middle the teddy caught some and let others go; both were replaced.
        int caught = int.Parse(score.Value);
        Assert.True(caught > 0);
        Assert.True(seen.Count - Falling(run) - caught > 0, "some fell past the teddy");
        Assert.True(run.Find("CaughtGerm").GetComponent<Image>()!.Enabled);
        Assert.Contains(SoundNames.GermCatch, run.Sound.PlayedClips);
    }

    [Fact]
    public void The_arrows_move_the_teddy_seat_by_seat_and_stop_at_the_ends()
    {
        using var run = TestGame.Enter(Scene);
        var game = run.Engine.FindOfType<MiniGame_pelko>()!;
        var player = run.Find("Player");
        for (int i = 0; i < 3; i++) { run.Host.TapObject(run.Find("LeftButton")); run.Host.RunSeconds(0.6f); }
        Assert.Equal(0, game.index);
        Assert.Equal(-6.4f, player.Transform.Position.X, 2);
        Assert.Equal("CommodeLeft", player.GetComponent<Animator>()!.CurrentStateName);
        player.GetComponent<Animator>()!.Play("Idle");
        run.Host.TapObject(run.Find("LeftButton"));
        run.Host.RunSeconds(0.6f);
        Assert.Equal(0, game.index);
        Assert.Equal("Idle", player.GetComponent<Animator>()!.CurrentStateName); // nothing played at the end seat
        for (int i = 0; i < 6; i++) { run.Host.TapObject(run.Find("RightButton")); run.Host.RunSeconds(0.6f); }
        Assert.Equal(4, game.index);
        Assert.Equal(6.4f, player.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(14, 2)]
    [InlineData(4, 0)]
    [InlineData(15, 3)]
    public void At_the_end_one_coin_per_five_points_is_added_to_the_balance(int points, int coins)
    {
        using var run = TestGame.Enter(Scene, beforeStart: e => e.Settings.SetInt("SlimeCoins", 10));
        var game = run.Engine.FindOfType<MiniGame_pelko>()!;
        // Germs catch themselves in the middle seat; the test sets the score the label shows instead.
        run.Find("Player").GetComponent<BoxCollider>()!.Enabled = false;
        game.AddScore(points);
        run.Host.RunUntil(() => MiniGame_pelko.isGameOver, 60f);
        Assert.True(run.Find("GameOverPopup").ActiveInHierarchy);
        Assert.Equal(points.ToString(), run.Find("FinalScore").GetComponent<Text>()!.Value);
        Assert.Equal(coins.ToString(), run.Find("EarnCoins").GetComponent<Text>()!.Value);
        Assert.Equal(10 + coins, run.Engine.Settings.GetInt("SlimeCoins"));
        Assert.Equal("Game Over", run.Find("Clock").GetComponent<Text>()!.Value);

        // After the end a germ that falls out is not replaced, and the arrows do nothing.
        int before = Falling(run);
        run.Host.RunSeconds(6f);
        Assert.True(Falling(run) < before);
        int seat = game.index;
        run.Host.TapObject(run.Find("LeftButton"));
        Assert.Equal(seat, game.index);
    }

    [Fact]
    public void The_clock_shows_minutes_and_seconds()
    {
        using var run = TestGame.Enter(Scene);
        var clock = run.Find("Clock").GetComponent<Text>()!;
        Assert.Equal("0 : 45", clock.Value);
        run.Host.RunSeconds(40.05f);
        Assert.Equal("0 : 5", clock.Value);
    }

    [Fact]
    public void A_clock_of_no_seconds_shows_zero_once_then_game_over()
    {
        using var run = TestGame.Enter(Scene);
        var timer = run.Engine.FindOfType<PlayTown.Game.MiniGames.Score.GamePlayTimmer_pelko>()!;
        var clock = run.Find("Clock").GetComponent<Text>()!;
        timer.StopAllRoutines();
        timer.StartRoutine(timer.TimeCountDown(0));
        Assert.Equal("0 : 0", clock.Value);
        run.Host.RunSeconds(0.9f);
        Assert.Equal("0 : 0", clock.Value);
        run.Host.RunSeconds(0.2f);
        Assert.Equal("Game Over", clock.Value);
        Assert.True(MiniGame_pelko.isGameOver);
    }
}
