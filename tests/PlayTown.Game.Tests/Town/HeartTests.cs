/*
 * Plays the Kitchen through simulated taps and drags to check the hearts that HeartsButton makes.
 * One test taps 300 times and watches the peak count, the room's things and the final clean-up;
 * the other holds a heart past its lifetime, then releases it. Limits and timings come from the
 * scene's UiController, so the checks follow its settings.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

public class HeartTests
{
    private static int HeartsInScene(GameRun run)
    {
        int n = 0;
        // Inactive objects are walked too, so a heart directly under "Templates" has to be left
        // out of the count.
        run.Engine.Walk(o => { if (o.Name == "Heart" && o.Parent?.Name != "Templates") n++; return true; }, includeInactive: true);
        return n;
    }

    [Fact]
    public void Hearts_tapped_on_and_on_stay_few_push_nothing_away_and_fade()
    {
        using var run = TestGame.Enter("3.Kitchen");
        var button = run.Find("HeartsButton");
        var ui = run.Engine.FindOfType<UiController>()!;
        var ctl = DragAndDropPelko.Instance!;
        // Something resting where the hearts appear, as a child would have left it there.
        var apple = run.Find("Apple");
        apple.Transform.Position = new Vector3(-6.1f, 3.0f, apple.Transform.Position.Z);
        int most = 0;
        for (int tap = 0; tap < 300; tap++)
        {
            run.Host.TapObject(button);
            // Sampled after every tap, because the limit must hold at the peak and not just at the
            // end.
            most = Math.Max(most, HeartsInScene(run));
        }
        Assert.True(most <= ui.maxHearts, $"{most} hearts at once");

        var view = new WorldRect(-9.6f, -5.4f, 9.6f, 5.4f);
        foreach (var c in ctl.ItemParent!.Children)
            if (c.GetComponent<Collider>() is { Enabled: true } col && c.ActiveInHierarchy)
                Assert.True(view.Contains(col.Bounds.Center), $"\"{c.Name}\" was pushed out to {col.Bounds.Center}");

        run.Host.RunSeconds(ui.heartLife + 0.5f);
        Assert.Equal(0, HeartsInScene(run));
        Assert.Equal(0, ui.LiveHearts);
    }

    [Fact]
    public void A_heart_in_the_finger_stays_whole_and_fades_only_after_it_is_let_go()
    {
        using var run = TestGame.Enter("3.Kitchen");
        var ui = run.Engine.FindOfType<UiController>()!;
        run.Host.TapObject(run.Find("HeartsButton"));
        run.Host.RunFrames(2);
        var heart = run.Find("Heart");
        var at = run.ScreenOf(heart);
        run.Host.Press(at.X, at.Y);
        // The finger stays on one point for a second longer than heartLife, counted at 60 moves a
        // second.
        for (int i = 0; i < (int)((ui.heartLife + 1) * 60); i++) run.Host.MoveTo(at.X, at.Y + 1);
        Assert.False(heart.IsDestroyed);
        Assert.Equal(1f, heart.GetComponent<Image>()!.Color.A);
        run.Host.Release();
        // Stops 0.2 seconds before the fade is due; the next wait ends 0.2 seconds after
        // heartLife, counted from the release.
        run.Host.RunSeconds(ui.heartLife - ui.heartFade - 0.2f);
        Assert.False(heart.IsDestroyed, "let go, it lies a while before it fades");
        run.Host.RunSeconds(ui.heartFade + 0.4f);
        Assert.True(heart.IsDestroyed);
    }
}
