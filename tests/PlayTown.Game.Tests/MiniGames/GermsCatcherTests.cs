/*
 * Plays the germ catching scene from start to end and checks the falling germs, the teddy's seats,
 * the clock, the coins, the game over popup and the layout of the screen. Tests either let the
 * round run its time or end it early by stopping the timer's routines and starting a countdown of
 * zero. The layout tests compare world rectangles, in which Y grows upward, for a germ on its
 * whole way down and for the teddy at each seat.
 */
using PlayTown.Game.MiniGames.Germs;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Scenes;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class GermsCatcherTests
{
    private const string Scene = "10.GermsCatcher";

    /// <summary>
    /// Inactive germs are left out, since the scene also holds an inactive one that serves as the
    /// template for copies.
    /// </summary>
    private static int Falling(GameRun run) => run.Engine.FindAllOfType<GermsController_pelko>().Count(g => g.Object.ActiveInHierarchy);

    [Fact]
    public void Five_germs_fall_caught_ones_hop_on_the_teddy_and_every_catch_or_loss_is_replaced()
    {
        using var run = TestGame.Enter(Scene);
        run.Host.RunSeconds(2.1f);
        Assert.Equal(5, Falling(run));
        var score = run.Find("Score").GetComponent<Text>()!;
        // Germs are told apart by reference, so each replacement adds to the set while one seen
        // before does not.
        var seen = new HashSet<GermsController_pelko>();
        for (int i = 0; i < 12; i++)
        {
            // The condition never holds, so the full second runs, and its only work is to note the
            // active germs at every check. Looking just once a second could miss a germ that came
            // and went in between.
            run.Host.RunUntil(() => { seen.UnionWith(run.Engine.FindAllOfType<GermsController_pelko>().Where(g => g.Object.ActiveInHierarchy)); return false; }, 1f);
            Assert.Equal(5, Falling(run));
        }
        // Standing in the middle the teddy caught some and let others go; both were replaced.
        int caught = int.Parse(score.Value);
        Assert.True(caught > 0);
        // Germs seen, less those still falling and those caught, are the ones that got past. With
        // 20 seen, 5 falling and 9 caught, 6 were lost. This counts one point of score as one
        // germ.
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
        // The teddy starts in the middle seat, 2 of 0 to 4, so two taps reach the left end and the
        // third must change nothing. The pause lets each slide finish before the next tap.
        for (int i = 0; i < 3; i++) { run.Host.TapObject(run.Find("LeftButton")); run.Host.RunSeconds(0.6f); }
        Assert.Equal(0, game.index);
        // Seat positions are in scene units, 100 to a world unit.
        Assert.Equal(GermsCatcherScene.SeatX[0] / 100f, player.Transform.Position.X, 2);
        Assert.Equal("CommodeLeft", player.GetComponent<Animator>()!.CurrentStateName);
        // The last move left the animator in CommodeLeft, which would hide a repeat of the same
        // state. Setting Idle by hand makes any animation started by the next tap show.
        player.GetComponent<Animator>()!.Play("Idle");
        run.Host.TapObject(run.Find("LeftButton"));
        run.Host.RunSeconds(0.6f);
        Assert.Equal(0, game.index);
        Assert.Equal("Idle", player.GetComponent<Animator>()!.CurrentStateName); // nothing played at the end seat
        // Four taps lead from seat 0 to seat 4; the other two push against the right end.
        for (int i = 0; i < 6; i++) { run.Host.TapObject(run.Find("RightButton")); run.Host.RunSeconds(0.6f); }
        Assert.Equal(4, game.index);
        Assert.Equal(GermsCatcherScene.SeatX[4] / 100f, player.Transform.Position.X, 2);
    }

    [Fact]
    public void At_the_end_the_trophy_and_score_stand_clear_above_the_coins_and_play_again_starts_a_full_round()
    {
        using var run = TestGame.Enter(Scene);
        var first = run.Engine.FindOfType<MiniGame_pelko>()!;
        var timer = run.Engine.FindOfType<PlayTown.Game.MiniGames.Score.GamePlayTimmer_pelko>()!;
        // The scene's own countdown has to stop first, or it would go on beside the new one. The
        // countdown of zero then ends the round in about a second instead of 45.
        timer.StopAllRoutines();
        timer.StartRoutine(timer.TimeCountDown(0));
        Assert.True(run.Host.RunUntil(() => run.Engine.Find("GameOverPopup") != null, 3f));

        // What the child sees: the trophy and the round's score above the coins it earned, not over them.
        var trophy = run.Find("PopupTrophy").GetComponent<Image>()!.WorldBounds;
        var score = run.Find("FinalScore").GetComponent<Text>()!.WorldBounds;
        var coin = run.Find("CoinIcon").GetComponent<Image>()!.WorldBounds;
        var coins = run.Find("EarnCoins").GetComponent<Text>()!.WorldBounds;
        // The bottom of the upper item must lie above the top of the lower one, so the two cannot
        // touch even at their edges.
        Assert.True(trophy.MinY > coin.MaxY, $"trophy {trophy} over the coin {coin}");
        Assert.True(score.MinY > coins.MaxY, $"score {score} over the coins {coins}");

        // The click may be any one of several clips, so plays of all of them are counted before
        // and after the tap.
        int clicks = run.Sound.Played.Count(p => SoundNames.Clicks.Contains(p.Clip));
        run.Host.TapObject(run.Find("GameOverPopup").Child("ReplayButton")!); // the popup's, not the one under its shade
        Assert.Equal(clicks + 1, run.Sound.Played.Count(p => SoundNames.Clicks.Contains(p.Clip)));
        // Play again loads the scene anew, which shows as a different MiniGame_pelko object.
        // During the change there may be none at all, and the pattern simply keeps waiting then.
        Assert.True(run.Host.RunUntil(() => run.Engine.FindOfType<MiniGame_pelko>() is { } g && g != first, 5f), "play again starts the game over");
        run.Host.RunFrames(2);
        Assert.Equal(Scene, run.Engine.Scenes.ActiveName);
        // This flag is static and outlives the scene, so the new round only works if it has been
        // set back to false.
        Assert.False(MiniGame_pelko.isGameOver);
        Assert.Null(run.Engine.Find("GameOverPopup"));
        Assert.Equal("0", run.Find("Score").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Coins are whole fives of the score with the rest dropped: 14 / 5 gives 2, 4 / 5 gives 0 and
    /// 15 / 5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(14, 2)]
    [InlineData(4, 0)]
    [InlineData(15, 3)]
    public void At_the_end_one_coin_per_five_points_is_added_to_the_balance(int points, int coins)
    {
        // A balance of 10 beforehand shows that the coins are added and do not replace it: 14
        // points must leave 12.
        using var run = TestGame.Enter(Scene, beforeStart: e => e.Settings.SetInt("SlimeCoins", 10));
        var game = run.Engine.FindOfType<MiniGame_pelko>()!;
        // Germs catch themselves in the middle seat; the test sets the score the label shows instead.
        run.Find("Player").GetComponent<BoxCollider>()!.Enabled = false;
        game.AddScore(points);
        // The round runs its real 45 seconds here, with 60 as the limit.
        run.Host.RunUntil(() => MiniGame_pelko.isGameOver, 60f);
        Assert.True(run.Find("GameOverPopup").ActiveInHierarchy);
        Assert.Equal(points.ToString(), run.Find("FinalScore").GetComponent<Text>()!.Value);
        Assert.Equal(coins.ToString(), run.Find("EarnCoins").GetComponent<Text>()!.Value);
        Assert.Equal(10 + coins, run.Engine.Settings.GetInt("SlimeCoins"));
        Assert.Equal("Game Over", run.Find("Clock").GetComponent<Text>()!.Value);

        // After the end a germ that falls out is not replaced, and the arrows do nothing.
        int before = Falling(run);
        // Six seconds are enough for at least one of the falling germs to drop out, and with no
        // replacement the count must go down.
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
        // After 40 whole seconds 5 of the 45 are left, and the extra 0.05 puts the check just past
        // the tick. The seconds are shown without a leading zero.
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
        // No time has run since the start of the routine, so it must write the label before its
        // first wait.
        Assert.Equal("0 : 0", clock.Value);
        run.Host.RunSeconds(0.9f);
        Assert.Equal("0 : 0", clock.Value);
        // That makes 1.1 seconds in all, so the change to the closing text must fall between 0.9
        // and 1.1 seconds.
        run.Host.RunSeconds(0.2f);
        Assert.Equal("Game Over", clock.Value);
        Assert.True(MiniGame_pelko.isGameOver);
    }

    // Behind the game the bathroom lives: soap bubbles rise from its floor and the duck on the
    // shelf wobbles, from the moment the place shows (bubbles started while the place was still
    // being put together never rose).
    [Fact]
    public void The_bathroom_behind_the_game_has_bubbles_rising_and_a_wobbling_duck()
    {
        using var run = TestGame.Enter("10.GermsCatcher");
        var bubbles = run.Find("Bubbles").GetComponent<ParticleEffect>()!;
        var duck = run.Find("Bathroom").Transform.Find("Duck")!;
        // The duck swings through upright, where a single look would find no tilt, so the largest
        // of 30 samples over three seconds is kept.
        float tilt = 0;
        for (int i = 0; i < 30; i++)
        {
            run.Host.RunSeconds(0.1f);
            tilt = MathF.Max(tilt, MathF.Abs(duck.LocalRotation));
        }
        Assert.True(bubbles.IsEmitting && bubbles.ParticleCount > 0, "no bubbles rise");
        Assert.True(tilt > 3f, $"the duck tilts only {tilt:0.0} degrees");
    }

    // What the game itself shows over the play: its plates and buttons.
    private static readonly string[] Chrome = ["ScorePlate", "ClockPlate", "HomeButton", "ReplayButton", "NextGameButton", "LeftButton", "RightButton"];

    /// <summary>
    /// The rectangles are measured once, at the call, so callers rely on the plates and buttons
    /// staying where they are.
    /// </summary>
    private static List<(string Name, WorldRect Rect)> ChromeOf(GameRun run) =>
        [.. Chrome.Select(n => (n, run.Find(n).GetComponent<Image>()!.WorldBounds))];

    /// <summary>
    /// Gives one case per spawn point, numbered from 0 to match the names GermSpawn0, GermSpawn1
    /// and so on.
    /// </summary>
    public static TheoryData<int> SpawnPoints() => new(Enumerable.Range(0, GermsCatcherScene.Spawns));

    // From where it appears to where it is caught or falls out, a germ is in sight all the way:
    // never behind the score and clock plates or a button.
    [Theory]
    [MemberData(nameof(SpawnPoints))]
    public void A_germ_is_in_sight_from_where_it_appears_until_it_is_caught_or_gone(int i)
    {
        using var run = TestGame.Enter(Scene);
        var chrome = ChromeOf(run);
        // The test takes the scene's inactive germ as its pattern, so that it can place a copy at
        // a chosen spawn point instead of waiting for the game to pick that one.
        var template = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<GermsController_pelko>(includeInactive: true))
            .First(g => !g.Object.ActiveInHierarchy).Object;
        var player = run.Find("Player");
        var germ = run.Engine.Instantiate(template, player.Parent);
        // A copy of an inactive object starts inactive too and would not fall without this.
        germ.SetActive(true);
        germ.Transform.Position = run.Find("GermSpawn" + i).Transform.Position;
        var img = germ.GetComponent<Image>()!;
        // The top edge must be read after the germ has been placed and before any frame moves it
        // down.
        float top = img.WorldBounds.MaxY;
        // The cap of 600 frames keeps a germ that never goes away from looping forever; the check
        // after the loop then fails.
        int frames = 0;
        while (!germ.IsDestroyed && frames++ < 600)
        {
            foreach (var (name, rect) in chrome) Assert.False(LayoutCheck.Overlap(img.WorldBounds, rect), $"frame {frames}: the germ is behind {name}");
            run.Host.RunFrames(1);
        }
        Assert.True(germ.IsDestroyed, "it is caught or falls out");
        // The germ's top edge must start below the lower of the two plates' bottom edges.
        Assert.True(top < chrome.Where(c => c.Name.EndsWith("Plate")).Min(c => c.Rect.MinY), "it appears under the plates");
    }

    // At every seat, the teddy on its potty is clear of the bathroom's things and of the arrows:
    // its lane is free along the whole bottom.
    [Fact]
    public void The_teddys_lane_is_clear_at_every_seat()
    {
        using var run = TestGame.Enter(Scene);
        var chrome = ChromeOf(run);
        var bathroom = run.Find("Bathroom").GetComponentsInChildren<Image>();
        var player = run.Find("Player");
        var potty = player.GetComponent<Image>()!;
        var teddy = run.Find("Teddy").GetComponent<Image>()!;
        // This brings the teddy to seat 0, so that the loop can go through the seats from left to
        // right.
        for (int i = 0; i < 3; i++) { run.Host.TapObject(run.Find("LeftButton")); run.Host.RunSeconds(0.6f); }
        for (int seat = 0; seat < GermsCatcherScene.SeatX.Length; seat++)
        {
            // the potty as drawn: its picture keeps a little clear edge each side
            var p = potty.WorldBounds;
            // The left edge moves in by 7 percent of the width and the right edge by 3, so a
            // picture 2 units wide loses 0.14 and 0.06.
            var drawn = new WorldRect(p.MinX + p.Width * 0.07f, p.MinY, p.MaxX - p.Width * 0.03f, p.MaxY);
            foreach (var rider in new[] { drawn, teddy.WorldBounds })
            {
                foreach (var (name, rect) in chrome) Assert.False(LayoutCheck.Overlap(rider, rect), $"seat {seat}: the teddy's potty goes under {name}");
                // The bathroom's pictures are measured afresh at each seat, because the duck among
                // them wobbles.
                foreach (var thing in bathroom) Assert.False(LayoutCheck.Overlap(rider, thing.WorldBounds), $"seat {seat}: {thing.Object.Name} is in the teddy's way");
            }
            // The tap moves on to the next seat after the checks; at the last seat it has no
            // effect and the loop ends.
            run.Host.TapObject(run.Find("RightButton"));
            run.Host.RunSeconds(0.6f);
        }
    }
}
