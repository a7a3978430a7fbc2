/*
 * Watches the park's loading screen frame by frame: the percentage climbs without leaps, and the
 * park opens by itself after a wait or at once on a tap.
 */
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class LoadingScreenTests
{
    [Fact]
    public void The_percentage_climbs_to_100_at_most_one_step_at_a_time_and_the_park_opens_13_s_after()
    {
        using var run = TestGame.Enter("13.ParkLoading");
        var label = run.Find("Percent").GetComponent<Text>()!;
        var fill = run.Find("BarFill").GetComponent<Image>()!;
        int last = 0;
        double fullAt = -1;
        while (run.Host.Seconds < 30 && run.Engine.Scenes.ActiveName == "13.ParkLoading")
        {
            run.Host.Frame();
            // Keeps the first moment the bar was full; -1 means not yet. The bar goes away with
            // its scene, hence the Exists check.
            if (fullAt < 0 && fill.Exists() && fill.FillAmount >= 1f) fullAt = run.Engine.Time.RealNow;
            if (!label.Exists() || !label.Object.ActiveInHierarchy) continue;
            int shown = int.Parse(label.Value.TrimEnd('%'));
            // Using the last value as the lower bound also forbids stepping back.
            Assert.InRange(shown, last, 100);
            Assert.True(shown - last <= 1, $"jumped from {last} to {shown} fill {fill.FillAmount:R} frame {run.Host.Frames}");
            last = shown;
        }
        Assert.Equal(100, last);
        Assert.Equal("9.ParkEntrance", run.Engine.Scenes.ActiveName);
        double waited = run.Engine.Time.RealNow - fullAt;
        Assert.InRange(waited, 13.0, 13.2);
    }

    [Fact]
    public void A_tap_after_the_bar_is_full_goes_in_at_once()
    {
        using var run = TestGame.Enter("13.ParkLoading");
        // The prompt marks the full bar. Three frames are far short of the 13 s wait, so the tap
        // must have opened the park.
        run.Host.RunUntil(() => run.Engine.Find("TapToContinue") != null, 10f);
        run.Host.Tap(960, 540);
        run.Host.RunFrames(3);
        Assert.Equal("9.ParkEntrance", run.Engine.Scenes.ActiveName);
    }
}
