/*
 * Follows rewarded videos from the tap on a button to the reward or the failure actions, and
 * checks the timed advert's countdown. Most tests build a kitchen run with Kitchen, hang a
 * counting button into it with AddRewardButton, tap it, and let game time pass for the internet
 * check and the video. The two counters then show that a try ended in one way only, and once. The
 * germs round uses the game's own video button instead.
 */
using PlayTown.Game.Services;
using PlayTown.Game.Town;
using PlayTown.Platform;
using PlayTown.Platform.Services;

namespace PlayTown.Game.Tests.Services;

public class RewardedVideoTests
{
    /// <summary>A reward button in the kitchen that counts its successes and failures.</summary>
    private sealed class RewardButton
    {
        public int Rewards, Failures;
        public required RewardVideoAdCaller_QX Caller;
        public required Button Button;
    }

    /// <summary>
    /// The button starts with an empty action, and the caller's request is added as a tap
    /// afterwards, because the caller sits on the button's own object. The frame at the end lets
    /// the new component start before a test taps it.
    /// </summary>
    private static RewardButton AddRewardButton(GameRun run, int rewardInteger = 1)
    {
        var e = run.Engine;
        var canvas = run.Find("Canvas");
        var button = e.Button(canvas, "RewardButton", "btn_gift", 0, 0, () => { });
        var caller = button.Object.AddComponent<RewardVideoAdCaller_QX>();
        caller.RewardInteger = rewardInteger;
        button.AddTap(caller.CallRewardedVideo);
        var rb = new RewardButton { Caller = caller, Button = button };
        caller.OnWatchVideoSuccess.AddListener(() => rb.Rewards++);
        caller.OnWatchVideoFailed.AddListener(() => rb.Failures++);
        run.Host.RunFrames(1);
        return rb;
    }

    /// <summary>
    /// Both values are set before the start, as the networks begin to fill their first videos then.
    /// The second that follows covers the usual half-second delay; with a huge delay no video is
    /// ever ready.
    /// </summary>
    private static GameRun Kitchen(bool online, float fillDelay = 0.5f)
    {
        var run = TestGame.Enter("3.Kitchen", beforeStart: e =>
        {
            e.Services.Network.IsReachable = online;
            e.Services.Ads.FillDelay = fillDelay;
        });
        run.Host.RunSeconds(1f); // the networks fill their first videos
        return run;
    }

    [Fact]
    public void A_video_watched_to_its_end_runs_the_reward_once_and_its_ring_fills()
    {
        using var run = Kitchen(online: true);
        var rb = AddRewardButton(run);
        run.Host.TapObject(rb.Button.Object);
        run.Host.RunSeconds(0.3f); // the internet check answers
        var card = run.Engine.Services.Ads.CurrentCard;
        Assert.NotNull(card);
        Assert.Equal(AdFormat.Rewarded, card!.Format);
        Assert.True(run.Find("VideoBadge").ActiveInHierarchy);
        // The card's length is read, not assumed, so that the ring is looked at partway: two
        // seconds into a longer video, a tenth of a second into a short one.
        run.Host.RunSeconds(card.EndsAt - card.ShownAt > 2 ? 2f : 0.1f);
        float half = run.Find("VideoRing").GetComponent<Image>()!.FillAmount;
        Assert.InRange(half, 0.1f, 0.9f);
        Assert.Equal(0, rb.Rewards);
        // Runs well past the video's end; the reward must come from the end and not from the
        // start, which the zero above has shown.
        run.Host.RunSeconds(6f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        Assert.Equal(1, rb.Rewards);
        Assert.Equal(0, rb.Failures);
        Assert.Contains(run.Engine.Services.Analytics.Recent, ev => ev.Name == "ad_event");
    }

    [Fact]
    public void Closing_the_video_early_earns_nothing_and_runs_the_failure_actions()
    {
        using var run = Kitchen(online: true);
        var rb = AddRewardButton(run);
        run.Host.TapObject(rb.Button.Object);
        run.Host.RunSeconds(0.3f);
        Assert.NotNull(run.Engine.Services.Ads.CurrentCard);
        run.Host.RunSeconds(1f);
        run.Host.TapObject(run.Find("CloseAd"));
        // Long enough for the video to have ended had it stayed open, so a reward that came late
        // would be counted here.
        run.Host.RunSeconds(6f);
        Assert.Equal(0, rb.Rewards);
        Assert.Equal(1, rb.Failures);
    }

    /// <summary>
    /// Online the check passes and the missing video is the reason; offline the try ends at the
    /// network. The words differ, but both count as one failure.
    /// </summary>
    [Theory]
    [InlineData(true, WatchRewardedVideoAd_QX.NoVideoToast)]
    [InlineData(false, RewardVideoAdCaller_QX.NoNetworkToast)]
    public void Without_a_video_the_child_is_told_why_and_the_failure_actions_run(bool online, string toast)
    {
        using var run = Kitchen(online, fillDelay: 100_000f); // nothing ever fills
        var rb = AddRewardButton(run);
        run.Host.TapObject(rb.Button.Object);
        run.Host.RunSeconds(0.5f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        Assert.Equal(toast, run.Engine.Services.Toast.Current);
        Assert.Equal(0, rb.Rewards);
        Assert.Equal(1, rb.Failures);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_video_shows_a_sleepy_tv_beside_the_words_and_says_uh_oh(bool online)
    {
        using var run = Kitchen(online, fillDelay: 100_000f); // nothing ever fills
        var rb = AddRewardButton(run);
        run.Host.TapObject(rb.Button.Object);
        run.Host.RunSeconds(0.5f);
        // Both toasts, for no video and for no network, must be recognised, since the picture
        // depends on the words.
        Assert.True(NoVideoNotice.MeansNoVideo(run.Engine.Services.Toast.Current));
        Assert.Contains(run.Host.DrawList.Items, i => i.Sprite?.Name == "ui_no_video");
        Assert.Single(run.Sound.Played, p => p.Clip == PlayTown.Game.Sounds.SoundNames.NoVideo);

        // Gone with the words.
        run.Host.RunSeconds(Platform.Services.ToastService.Long + 0.5f);
        // Waits half a second longer than a long toast lasts.
        Assert.Null(run.Engine.Services.Toast.Current);
        Assert.DoesNotContain(run.Host.DrawList.Items, i => i.Sprite?.Name == "ui_no_video");
    }

    [Fact]
    public void A_video_after_the_germs_round_gives_its_coins_once_more()
    {
        using var run = TestGame.Enter("10.GermsCatcher", beforeStart: e => e.Services.Network.IsReachable = true);
        var game = run.Engine.FindOfType<PlayTown.Game.MiniGames.Germs.MiniGame_pelko>()!;
        // A round of twenty points (four coins), and no catches of its own.
        run.Find("Player").GetComponent<BoxCollider>()!.Enabled = false;
        game.AddScore(20);
        // The round ends by its own clock, so the limit only has to be longer than a round.
        Assert.True(run.Host.RunUntil(() => PlayTown.Game.MiniGames.Germs.MiniGame_pelko.isGameOver, 70f));
        run.Host.RunFrames(2);
        int before = run.Engine.Settings.GetInt("SlimeCoins");
        // The whole purse is the round's four coins, so the video's share can be read off as the
        // difference: 4 + 4 = 8, which the label must show too.
        Assert.Equal(4, before);
        run.Host.TapObject(run.Find("CoinsVideo"));
        run.Host.RunSeconds(0.5f);
        Assert.NotNull(run.Engine.Services.Ads.CurrentCard);
        run.Host.RunSeconds(6f);
        Assert.Equal(before + 4, run.Engine.Settings.GetInt("SlimeCoins"));
        Assert.Equal("8", run.Find("EarnCoins").GetComponent<Text>()!.Value);
        Assert.Null(run.Engine.Find("CoinsVideo")); // once a round
    }

    [Fact]
    public void The_timed_advert_counts_down_in_real_seconds_with_the_game_paused_and_no_dragging()
    {
        // The countdown stops the game's clock, so the test measures with RealNow, which runs on
        // during the pause.
        using var run = Kitchen(online: true); // offline no advert would follow, so there is no countdown
        var e = run.Engine;
        var canvas = run.Find("Canvas");
        var panel = e.CreateObject("AdPanel", canvas);
        var text = e.Label(panel, "AdText", "", 0, 0, 60, Color.White);
        var game = e.CreateObject("ADGame", canvas).AddComponent<ADGame>();
        game.adPanel = panel;
        game.adText = text;
        // A duration of 2 gives three labels, 3, 2 and 1: the count starts one above the duration.
        game.duration = 2;
        run.Host.RunFrames(1);
        Assert.False(panel.ActiveSelf);

        var seen = new List<(double At, string Text)>();
        // A speed of zero marks the countdown, both for waiting until it starts and for staying in
        // the loop.
        bool Counting() => e.Time.Speed == 0;
        Assert.True(run.Host.RunUntil(Counting, 5f));
        double start = e.Time.RealNow;
        var burger = run.Find("Burger");
        // Taken before the press, so that any drag during the pause shows as a difference.
        var at = burger.Transform.Position;
        // Meanwhile a child presses on the burger (at -560, -60 in the room) and drags it away.
        run.Host.Press(400, 600);
        int frame = 0;
        // The six real seconds keep a countdown that never ends from hanging the test. The loop
        // runs no frames of its own and relies on MoveTo to move the run on.
        while (Counting() && e.Time.RealNow - start < 6)
        {
            // Notes a label only when it changes, with the moment it was first seen; the gaps
            // between these moments are the length of each count.
            if (panel.ActiveSelf && (seen.Count == 0 || seen[^1].Text != text.Value)) seen.Add((e.Time.RealNow - start, text.Value));
            // Sweeps the finger right and up and starts over: frame 10 is at (450, 570), and at
            // frame 120 x is back at 400 while y is 540.
            run.Host.MoveTo(400 + frame * 5 % 600, 600 - frame * 3 % 300);
            frame++;
        }
        run.Host.Release();
        Assert.Equal(new[] { " Loading Ad in 3", " Loading Ad in 2", " Loading Ad in 1" }, seen.Select(s => s.Text));
        Assert.InRange(seen[1].At - seen[0].At, 0.95, 1.05);
        Assert.InRange(seen[2].At - seen[1].At, 0.95, 1.05);
        Assert.Equal(at, burger.Transform.Position);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);

        run.Host.RunFrames(2);
        // Speed, panel and dragging must all be given back, or the child would be left in a room
        // that does not answer.
        Assert.Equal(1f, e.Time.Speed);
        Assert.False(panel.ActiveSelf);
        Assert.True(DragAndDropPelko.Instance!.Enabled);
    }
}
