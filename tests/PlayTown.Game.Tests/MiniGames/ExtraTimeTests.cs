using System.Numerics;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

/// <summary>
/// "More time for a video" in every arcade game with a round: the video watched to its end opens
/// the round again for real (the child's play counts, new things come), and the coins and the best
/// score of the round are settled once, however many times it ends.
/// </summary>
public class ExtraTimeTests
{
    /// <summary>How a child scores in each game, one action at a time; and whether new things come.</summary>
    private sealed record Game(string Scene, int PointsPerCoin, Action<GameRun> Play, Func<GameRun, int> Coming);

    private static readonly Game[] Games =
    [
        new(SceneNames.GermsCatcher, 5, SteerUnderAGerm, r => Live(r, "Germ")),
        new(SceneNames.HammerGame, 0, BonkAnAnimalThatIsUp, r => r.Engine.FindAllOfType<PlayTown.Game.MiniGames.Hammer.Game2Player>().Count(p => !p.isAnimComplete)),
        new(SceneNames.FruitCatcher, 0, HoldUnderTheLowestFruit, r => Live(r, Tags.Fruite)),
        new(SceneNames.Basketball, 0, ThrowABallAtTheHoop, r => Live(r, Tags.Ball)),
    ];

    public static TheoryData<string> Arcade()
    {
        var data = new TheoryData<string>();
        foreach (var g in Games) data.Add(g.Scene);
        return data;
    }

    [Fact]
    public void Every_game_of_the_scene_table_with_a_round_is_in_the_table_above()
    {
        foreach (var row in SceneTable.All)
        {
            using var run = TestGame.Enter(row.Name);
            bool hasRound = run.Engine.FindOfType<ArcadeRound>() != null;
            Assert.True(hasRound == Games.Any(g => g.Scene == row.Name), $"{row.Name}: round {hasRound}");
        }
    }

    private static int Live(GameRun run, string nameOrTag)
    {
        int n = 0;
        run.Engine.Walk(o => { if (o.ActiveInHierarchy && (o.Tag == nameOrTag || o.Name == nameOrTag) && o.Parent?.Name != "Templates") n++; return true; });
        return n;
    }

    private static void SteerUnderAGerm(GameRun run)
    {
        // The arrows take the teddy a seat toward the lowest germ.
        var germs = new List<SceneObject>();
        run.Engine.Walk(o => { if (o.Name == "Germ" && o.ActiveInHierarchy && o.Parent?.Name != "Templates") germs.Add(o); return true; });
        var player = run.Find("Player");
        if (germs.Count > 0)
        {
            var low = germs.MinBy(g => g.Transform.Position.Y)!;
            float dx = low.Transform.Position.X - player.Transform.Position.X;
            if (MathF.Abs(dx) > 1.6f) run.Host.TapObject(run.Find(dx < 0 ? "LeftButton" : "RightButton"));
        }
        run.Host.RunSeconds(0.6f);
    }

    private static void BonkAnAnimalThatIsUp(GameRun run)
    {
        var up = run.Engine.FindAllOfType<PlayTown.Game.MiniGames.Hammer.Game2Player>()
            .FirstOrDefault(p => p.GetComponent<BoxCollider>() is { Enabled: true });
        if (up != null) run.Host.TapObject(up.Object);
        run.Host.RunFrames(3);
    }

    private static void HoldUnderTheLowestFruit(GameRun run)
    {
        // A finger held low on the field slides the basket under it.
        var fruit = run.Engine.FindAllWithTag(Tags.Fruite).Where(f => f.ActiveInHierarchy && f.Parent?.Name != "Templates").ToList();
        if (fruit.Count == 0) { run.Host.RunFrames(5); return; }
        var low = run.Host.ScreenPositionOf(fruit.MinBy(f => f.Transform.Position.Y)!);
        run.Host.Press(low.X, 900);
        for (int i = 0; i < 10; i++) run.Host.MoveTo(low.X, 900);
        run.Host.Release();
    }

    private static void ThrowABallAtTheHoop(GameRun run)
    {
        var ball = run.Engine.FindAllWithTag(Tags.Ball).FirstOrDefault(b => b.ActiveInHierarchy && b.Parent?.Name != "Templates");
        if (ball == null) { run.Host.RunFrames(5); return; }
        var at = run.Host.ScreenPositionOf(ball);
        var goal = run.Host.ScreenPositionOf(run.Find("Goal"));
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(goal.X, goal.Y - 120);
        run.Host.Release();
        run.Host.RunSeconds(1.5f);
    }

    /// <summary>Plays until the score has gone up (or the time is up); the score the child sees is the round's.</summary>
    private static bool ScoreBy(GameRun run, Game game, ArcadeRound round, float seconds)
    {
        int start = round.Score;
        double end = run.Host.Seconds + seconds;
        while (run.Host.Seconds < end && !round.IsOver)
        {
            game.Play(run);
            if (round.Score > start) return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Arcade))]
    public void A_watched_video_opens_the_round_again_for_real_and_its_end_is_settled_once(string scene)
    {
        var game = Games.Single(g => g.Scene == scene);
        using var run = TestGame.Enter(scene, beforeStart: e =>
        {
            e.Services.Network.IsReachable = true;
            e.Services.Ads.FillDelay = 0.5f;
            e.Settings.SetInt("SlimeCoins", 10);
        });
        var round = run.Engine.FindOfType<ArcadeRound>()!;
        run.Host.RunSeconds(3.2f); // the 3-2-1, where there is one
        Assert.True(ScoreBy(run, game, round, 30f), "no point in the first round");
        Assert.True(run.Host.RunUntil(() => round.IsOver, 120f));
        run.Host.RunFrames(2);
        int firstEnd = round.Score;
        int coinsAfterFirst = run.Engine.Settings.GetInt("SlimeCoins");
        Assert.Equal(10 + (game.PointsPerCoin > 0 ? firstEnd / game.PointsPerCoin : 0), coinsAfterFirst);

        // While the round is over, play does not count.
        game.Play(run);
        game.Play(run);
        Assert.Equal(firstEnd, round.Score);

        // The video, watched to its end.
        var video = run.Find("VideoButton");
        run.Host.TapObject(video);
        run.Host.RunSeconds(0.5f);
        Assert.NotNull(run.Engine.Services.Ads.CurrentCard);
        Assert.True(run.Host.RunUntil(() => !round.IsOver, 15f), "no extra time after the video");
        Assert.True(round.SecondsLeft > 0);

        // The round is open again: new things come and the child's play scores.
        run.Host.RunSeconds(3.5f);
        Assert.True(run.Host.RunUntil(() => game.Coming(run) > 0, 5f), "nothing new comes in the extra time");
        Assert.True(ScoreBy(run, game, round, 12f), "play in the extra time does not count");
        Assert.True(round.Score > firstEnd);

        // The extra time runs out: the round is settled once, for its whole score.
        Assert.True(run.Host.RunUntil(() => round.IsOver, 60f));
        run.Host.RunSeconds(2f);
        int final = round.Score;
        Assert.Equal(10 + (game.PointsPerCoin > 0 ? final / game.PointsPerCoin : 0), run.Engine.Settings.GetInt("SlimeCoins"));
        Assert.False(video.ActiveSelf); // extra time once a visit
        string shown = run.Engine.FindAllOfType<Text>().Single(t => t.Object.Name == "FinalScore").Value;
        Assert.Equal(final.ToString(), shown);
    }
}
