/*
 * Checks the score board, clock and time-up popup shared by the arcade rounds, using the fruit
 * catcher as the scene. A round goes through a three-second count-in, the countdown from maxtime
 * and then the popup, where extra time may reopen it. Tests that run a round to its end call Board
 * first, so that caught fruit cannot disturb the score they set. Digits are read back from sprite
 * names through Shown, and settings or services a round depends on are put in place before the
 * scene starts.
 */
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

/// <summary>The score board, the round clock and the time-up popup, in the fruit catcher.</summary>
public class ScoreTimerTests
{
    private const string Scene = "20.FruitCatcher";

    /// <summary>The round alone: the basket stays put but catches nothing, so only the test scores.</summary>
    private static ScoreTimerController Board(GameRun run)
    {
        run.Find("Catcher").GetComponent<PlayTown.Game.MiniGames.Fruit.Game1Player>()!.Enabled = false;
        return run.Engine.FindOfType<ScoreTimerController>()!;
    }

    /// <summary>
    /// The digit arrays hold the ones first, so they are reversed for reading: sprites digit_8,
    /// digit_5, digit_0 come out as "058". An empty slot or a missing sprite throws, which fails
    /// the test.
    /// </summary>
    private static string Shown(Image?[] digits) =>
        string.Concat(digits.Reverse().Select(d => d!.Sprite!.Name.Replace("digit_", "")));

    [Fact]
    public void The_round_counts_3_2_1_then_second_by_second_to_zero_and_opens_the_popup()
    {
        using var run = TestGame.Enter(Scene);
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        int max = sc.maxtime;
        Assert.True(sc.startTime!.Enabled);
        Assert.Equal("digit_3", sc.startTime.Sprite!.Name);
        Assert.Equal(max.ToString("00"), Shown(sc.time));
        Assert.Contains(SoundNames.CountBeep, run.Sound.PlayedClips);

        // Each count-in digit stands for one second: 3 from the start, 2 after one second, 1 after
        // two. The next 1.05 seconds pass the three-second mark, where the digit goes and the
        // whistle blows.
        run.Host.RunSeconds(2.0f);
        Assert.Equal("digit_1", sc.startTime.Sprite!.Name);
        run.Host.RunSeconds(1.05f);
        Assert.False(sc.startTime.Enabled);
        Assert.Contains(SoundNames.StartWhistle, run.Sound.PlayedClips);
        Assert.Equal(max.ToString("00"), Shown(sc.time)); // the first second has not passed yet
        run.Host.RunSeconds(1f);
        Assert.Equal((max - 1).ToString("00"), Shown(sc.time));

        // The clock began at about 3 seconds and 4.05 have passed, so the round is 1.05 seconds
        // in. This step takes it to 0.45 seconds before the end, and the 0.6 after it to 0.15
        // beyond.
        run.Host.RunSeconds(max - 1.5f);
        Assert.False(sc.isGameOver);
        Assert.False(sc.timeUpPanel!.ActiveSelf);
        run.Host.RunSeconds(0.6f);
        Assert.True(sc.isGameOver);
        Assert.Equal("00", Shown(sc.time));
        Assert.True(run.Find("TimeUpPanel").ActiveInHierarchy);
        Assert.Contains(SoundNames.TimeUp, run.Sound.PlayedClips);
    }

    /// <summary>
    /// A penalty stops at the current hundred: 3 less 5 gives 0, and 102 less 5 gives 100 and not
    /// 97. Going up, 99 and 1 must carry through both lower digits.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 100, "100")]
    [InlineData(3, -5, 0, "000")]
    [InlineData(102, -5, 100, "100")]
    [InlineData(57, 1, 58, "058")]
    public void Score_digits_carry_into_the_hundreds_and_a_penalty_never_takes_them(int before, int add, int whole, string digits)
    {
        using var run = TestGame.Enter(Scene);
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        // Builds the starting score one point at a time, so the digits pass through their carries
        // on the way as they would in play.
        for (int i = 0; i < before; i++) sc.UpdateScore(1);
        sc.UpdateScore(add);
        Assert.Equal(whole, sc._finalScoreInt);
        Assert.Equal(digits, Shown(sc.score));
    }

    /// <summary>
    /// A round of 120 leaves the stored 150 alone; a round of 151 replaces it.
    /// </summary>
    [Theory]
    [InlineData(150, 120, 150)]
    [InlineData(150, 151, 151)]
    public void The_high_score_is_kept_across_a_restart_and_never_lowered(int stored, int round, int expected)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-arcade-").FullName;
        try
        {
            // The braces matter: the first run must be disposed before the second opens the same
            // folder, so that the score is read back from what was kept there and not from a live
            // game.
            using (var run = TestGame.Enter(Scene, dataDir: dir, beforeStart: e => e.Settings.SetInt("FruitScore_HighScore", stored)))
            {
                var sc = Board(run);
                Assert.Equal(stored.ToString("000"), Shown(sc.high));
                sc.UpdateScore(round);
                // The five extra seconds cover the three-second count-in and leave two to spare.
                run.Host.RunUntil(() => sc.isGameOver, sc.maxtime + 5);
                Assert.Equal(round.ToString(), sc.finalScore!.Value);
                Assert.Equal(expected.ToString("000"), Shown(sc.high));
            }
            using var again = TestGame.Enter(Scene, dataDir: dir);
            var sc2 = again.Engine.FindOfType<ScoreTimerController>()!;
            Assert.Equal(expected, again.Engine.Settings.GetInt("FruitScore_HighScore"));
            Assert.Equal(expected.ToString("000"), Shown(sc2.high));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Extra_time_is_offered_once_a_visit_and_without_a_video_the_button_answers_kindly()
    {
        using var run = TestGame.Enter(Scene);
        var sc = Board(run);
        sc.UpdateScore(7);
        run.Host.RunUntil(() => sc.isGameOver, sc.maxtime + 5);
        var video = run.Find("VideoButton");

        // The offer bobs to be noticed; a tap settles it where it stood.
        run.Host.RunSeconds(0.3f);
        // The button rests at -140, so it must be more than 5 above that by now. After the tap it
        // has to be back at -140 with its clip stopped.
        Assert.True(video.Transform.LocalPosition.Y > -140f + 5f);

        // Offline there is no video: a note, a soft sound, the popup stays and its buttons still work.
        run.Sound.Clear();
        // The sound record was emptied just before, so NotNow has to come from this tap.
        run.Host.TapObject(video);
        run.Host.RunFrames(2);
        Assert.NotEmpty(run.Engine.Services.Toast.History);
        Assert.Contains(SoundNames.NotNow, run.Sound.PlayedClips);
        Assert.Equal(1, video.GetComponent<ExtraTimeOffer>()!.refusals);
        Assert.Equal(-140f, video.Transform.LocalPosition.Y, 1);
        Assert.False(video.GetComponent<ClipAnimation>()!.IsPlaying());
        Assert.True(run.Find("TimeUpPanel").ActiveInHierarchy);

        // The reward hook: fifteen seconds, the 3-2-1 again, the score kept.
        video.GetComponent<ExtraTimeOffer>()!.Granted();
        // These three checks come before any frame is run, so Granted itself has to close the
        // popup, clear the game-over flag and set the clock. The count-in digit is given two
        // frames to appear.
        Assert.False(sc.timeUpPanel!.ActiveSelf);
        Assert.False(sc.isGameOver);
        Assert.Equal("15", Shown(sc.time));
        run.Host.RunFrames(2);
        Assert.True(sc.startTime!.Enabled);
        Assert.Equal("007", Shown(sc.score));
        run.Host.RunSeconds(4f);
        // The tag has to be spelled exactly as the scene spells it, or the search finds nothing.
        Assert.Contains(run.Engine.FindAllWithTag("Fruite"), f => f.ActiveInHierarchy); // the spawner is back

        // Three seconds of count-in and fifteen of play make 18, of which about 4 have gone, so 25
        // is a generous limit.
        run.Host.RunUntil(() => sc.isGameOver, 25);
        Assert.True(sc.timeUpPanel.ActiveSelf);
        Assert.False(video.ActiveSelf); // offered once a visit
    }

    [Fact]
    public void A_video_watched_to_its_end_gives_fifteen_seconds_more()
    {
        using var run = TestGame.Enter(Scene, beforeStart: e =>
        {
            // The network and the ads are set up before the scene starts, so the offer finds a
            // video where the previous test found none.
            e.Services.Network.IsReachable = true;
            e.Services.Ads.FillDelay = 0.5f;
        });
        var sc = Board(run);
        sc.UpdateScore(4);
        run.Host.RunUntil(() => sc.isGameOver, sc.maxtime + 5);
        run.Host.TapObject(run.Find("VideoButton"));
        run.Host.RunSeconds(0.3f); // the internet check answers
        Assert.NotNull(run.Engine.Services.Ads.CurrentCard);
        // A card on screen is not yet a reward: the round must stay over until the video has run.
        Assert.True(sc.isGameOver);
        Assert.True(run.Host.RunUntil(() => !sc.isGameOver, 15f), "no reward after the video");
        // RunUntil stops as soon as the round reopens, while the count-in still holds the clock,
        // so the full fifteen seconds are there to read.
        Assert.Equal(15, sc.remainingTime);
        Assert.False(sc.timeUpPanel!.ActiveSelf);
        Assert.Equal(4, sc._finalScoreInt);
    }
}
