/*
 * Earns progress by tapping the playroom's picture and follows it through the settings store, the
 * queued notices, the panel's rows, the badge and the claim. InPlayroom or AtMenu starts a run,
 * TapAbc earns, OpenPanel brings up the list, and Row, Persistent and Badge fetch what a test
 * reads. Restart tests run the game twice over one temporary directory, closing the first run
 * before the second starts. AchievementUpdater.Instance and VKT_GlobalConstant.notificationCount
 * are static, so they are reached without going through the run.
 */
using PlayTown.Game.Progress;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Progress;

/// <summary>
/// Three settings keys carry one achievement here: "frames" holds the progress as a float,
/// "framesunlock" is 1 once the target is reached, and "isPicture Frames" is 1 once claimed. The
/// claim key is built on the row's title, the other two on its key.
/// </summary>
public class AchievementTests
{
    // Five taps of the playroom's ABC picture (50 each) finish "Picture Frames" (250).
    private const int TapsToFinishFrames = 5;

    /// <summary>
    /// Goes through the real start-up instead of jumping into a scene, giving the menu five seconds
    /// to appear. With the directory of an earlier run it plays the restart.
    /// </summary>
    private static GameRun AtMenu(string? dir = null)
    {
        var run = TestGame.Boot(dir);
        run.RunUntilScene("1.MainMenu", 5f);
        run.Host.RunFrames(2);
        return run;
    }

    private static GameRun InPlayroom(string? dir = null) => TestGame.Enter("6.Playroom", dir);

    /// <summary>
    /// The object hit must be the picture itself, so a tap caught by something lying over it fails
    /// here and not later as a wrong total.
    /// </summary>
    private static void TapAbc(GameRun run, int times = 1)
    {
        for (int i = 0; i < times; i++)
            Assert.Same(run.Find("ABC"), run.Host.TapObject(run.Find("ABC")));
    }

    /// <summary>
    /// The wait outlasts the slide, since a tap on a row still under way would miss it. Opening the
    /// panel also earns the bronze medal, so a badge read afterwards can count one more than the
    /// taps earned.
    /// </summary>
    private static void OpenPanel(GameRun run)
    {
        run.Host.TapObject(run.Find("AchievementButton"));
        run.Host.RunSeconds(3.5f); // the panel slides in over three seconds
    }

    /// <summary>
    /// The key is the one used in the settings, such as "frames" or "BronzeFree", not the title
    /// shown on the row.
    /// </summary>
    private static AchievementItem Row(GameRun run, string key) => run.Find("Row_" + key).GetComponent<AchievementItem>()!;

    /// <summary>
    /// Goes down from the updater's transform because the notices are hidden much of the time, and
    /// Engine.Find returns null for a hidden object.
    /// </summary>
    private static SceneObject Persistent(GameRun run, string name) =>
        run.Engine.Find("AchievementUpdater")!.Transform.Find(name)!.Object;

    /// <summary>
    /// The number is read even while the circle is hidden, so a badge with nothing to tell gives
    /// (false, "0").
    /// </summary>
    private static (bool Shown, string Number) Badge(GameRun run)
    {
        var button = run.Find("AchievementButton").GetComponent<AchivementButton>()!;
        return (button.notificationCircle!.ActiveInHierarchy, button.notificationCircleText!.Value);
    }

    [Fact]
    public void Progress_earned_in_a_place_shows_on_its_row_and_the_list_scrolls_to_every_row()
    {
        using var run = InPlayroom();
        TapAbc(run, 2);
        // Two taps at 50 each.
        Assert.Equal(100f, run.Engine.Settings.GetFloat("frames"));

        OpenPanel(run);
        Assert.Equal(0f, run.Find("AchievementContent").Transform.LocalPosition.Y, 1);
        Assert.False(DragAndDropPelko.Instance!.Enabled); // the room behind stays still while the panel is open
        var frames = Row(run, "frames");
        Assert.Equal("Picture Frames", frames.name!.Value);
        Assert.Equal("100", frames.curentProgress!.Value);
        Assert.Equal("250", frames.target!.Value);
        // 100 of 250 gives 0.4 of the bar.
        Assert.Equal(0.4f, frames.progressSlider!.FillAmount, 3);
        Assert.True(frames.rewardImage!.ActiveInHierarchy);
        Assert.False(frames.claimBtn!.ActiveSelf);

        // Thirteen rows do not fit: a swipe up brings the last one into view.
        var list = run.Find("AchievementList").GetComponent<ScrollView>()!;
        // Screen y grows downwards, so going from 800 to 150 is a swipe up. The normalized
        // position falls as the list nears its end.
        run.Host.Drag(960, 800, 960, 150, 0.4f);
        run.Host.RunSeconds(1f);
        Assert.True(list.NormalizedPosition.Y < 0.5f);
        run.Host.Drag(960, 800, 960, 150, 0.4f);
        run.Host.RunSeconds(1f);
        var last = run.Find("Row_popcorn").GetComponent<Image>()!;
        // World y grows upwards, so MinY is the row's lower edge. It is turned into screen pixels
        // to compare with the window.
        var bottom = run.Engine.WorldToScreen(new(last.WorldCenter.X, last.WorldBounds.MinY));
        Assert.InRange(bottom.Y, 0, 910); // the bottom edge of the list window

        run.Host.TapObject(run.Find("CloseAchievements"));
        // No time runs between the tap and this check: closing puts the panel away at once, unlike
        // the slow slide in.
        Assert.Equal(AchivementButton.ClosedPosition, run.Find("AchievementContent").Transform.LocalPosition);
        Assert.Equal(0.5f, run.Find("AchievementButton").Transform.LocalScale.X);
        Assert.True(DragAndDropPelko.Instance!.Enabled);
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }

    [Fact]
    public void Quick_additions_show_one_progress_notice_after_another_in_order_two_seconds_each()
    {
        using var run = InPlayroom();
        var notice = Persistent(run, "ProgressNotice").GetComponent<AchivementUnlockNotification>()!;
        TapAbc(run, 3);
        Assert.Equal(3, AchievementUpdater.Instance!.dictionaryToQue.Count); // three notices wait their turns

        // One entry for each showing: it is opened when the notice goes from hidden to shown, and
        // its frames are counted up while it stays.
        var shown = new List<(string Name, string Before, string Added, int Frames)>();
        bool was = false;
        // Eight seconds is 480 frames; three notices of 120 need 360, and the rest leaves room for
        // gaps. The notice has to be hidden for at least a frame between two turns, or both would
        // be counted as one.
        for (int f = 0; f < 60 * 8; f++)
        {
            run.Host.Frame();
            bool now = notice.Object.ActiveSelf;
            if (now && !was) shown.Add((notice.descriptionText!.Value, notice.alreadyPoints!.Value, notice.addingPoints!.Value, 0));
            // The entry is a value tuple, so the raised count has to be written back into the
            // list.
            if (now) shown[^1] = shown[^1] with { Frames = shown[^1].Frames + 1 };
            was = now;
        }
        // "Before" is the total at the time of each tap, not at the time of showing: 0, 50, 100.
        Assert.Equal(new[] { ("frames", "0", "+50"), ("frames", "50", "+50"), ("frames", "100", "+50") },
            shown.Select(s => (s.Name, s.Before, s.Added)));
        Assert.All(shown, s => Assert.InRange(s.Frames, 118, 122)); // two seconds at 60 frames a second
        Assert.Empty(AchievementUpdater.Instance!.dictionaryToQue);
        Assert.Equal(3, run.Sound.Played.Count(p => p.Clip == SoundNames.Sparkles[0]));
    }

    [Fact]
    public void Reaching_the_target_shows_the_unlock_banner_once_and_later_taps_only_add_progress()
    {
        using var run = InPlayroom();
        var banner = Persistent(run, "UnlockNotice");
        // 5 x 50 = 250 reaches the target. The fifth tap raises the banner, and the four before it
        // leave notices in the queue.
        TapAbc(run, TapsToFinishFrames);
        Assert.True(banner.ActiveSelf);
        Assert.Equal("frames is Unlocked", banner.GetComponent<AchivementUnlockNotification>()!.descriptionText!.Value);
        Assert.Equal(1, run.Engine.Settings.GetInt("framesunlock"));
        Assert.Equal((true, "1"), Badge(run));

        // The banner follows the child out of the room and leaves after its two seconds.
        run.Enter("1.MainMenu");
        Assert.True(banner.ActiveInHierarchy);
        // Four notices of two seconds take eight, so ten covers them with their gaps.
        run.Host.RunSeconds(10f); // the four queued progress notices have their turns too
        Assert.False(banner.ActiveSelf);

        run.Enter("6.Playroom");
        TapAbc(run);
        Assert.Empty(AchievementUpdater.Instance!.dictionaryToQue); // nothing to tell once it is unlocked
        run.Host.RunSeconds(0.5f);
        Assert.False(banner.ActiveSelf);
        Assert.False(Persistent(run, "ProgressNotice").ActiveSelf);
        // Progress goes on past the target: 250 + 50 = 300.
        Assert.Equal(300f, run.Engine.Settings.GetFloat("frames"));
        Assert.Single(run.Sound.Played, p => p.Clip == SoundNames.Celebration);
        Assert.Equal((true, "1"), Badge(run));
    }

    [Fact]
    public void The_badge_counts_unclaimed_achievements_across_scenes_and_after_a_restart()
    {
        // A directory of its own starts with no progress and can be handed to the second run. It
        // is deleted in the finally block, after both runs have been disposed.
        var dir = Directory.CreateTempSubdirectory("playtown-test-").FullName;
        try
        {
            using (var run = InPlayroom(dir))
            {
                Assert.Equal((false, "0"), Badge(run));
                TapAbc(run, TapsToFinishFrames);
                run.Host.RunFrames(1);
                Assert.Equal((true, "1"), Badge(run));
                OpenPanel(run); // opening the trophy room earns the bronze medal
                Assert.Equal((true, "2"), Badge(run)); // drawn hidden while the panel is open: the number is kept
                Assert.True(Row(run, "frames").claimBtn!.ActiveInHierarchy);
                Assert.True(Row(run, "BronzeFree").claimBtn!.ActiveInHierarchy);
            }
            using (var again = AtMenu(dir))
            {
                // One for the frames and one for the bronze medal, both read back from what the
                // first run saved.
                Assert.Equal((true, "2"), Badge(again));
                // Every scene builds its own panel; none of them counts the rows again.
                foreach (var scene in new[] { "2.Selection", "3.Kitchen", "6.Playroom", "1.MainMenu" })
                    again.Enter(scene);
                Assert.Equal((true, "2"), Badge(again));
                // Checks the counter behind the badge as well as its text; a scene that counted
                // the rows again would push it above 2.
                Assert.Equal(2, VKT_GlobalConstant.notificationCount);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Claiming_keeps_the_claim_lowers_the_badge_and_the_row_stays_claimed_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-test-").FullName;
        try
        {
            using (var run = InPlayroom(dir))
            {
                TapAbc(run, TapsToFinishFrames);
                OpenPanel(run);
                var frames = Row(run, "frames");
                var icon = frames.achevmenticon!.Transform;
                // Taken before the claim, to compare with where the prize ends up.
                var from = icon.Position;
                Assert.Same(frames.claimBtn, run.Host.TapObject(frames.claimBtn!));
                run.Host.RunSeconds(0.5f);

                Assert.Equal(1, run.Engine.Settings.GetInt("isPicture Frames"));
                // Two were waiting, and one has been claimed.
                Assert.Equal(1, VKT_GlobalConstant.notificationCount); // the bronze medal is still waiting
                Assert.False(frames.claimBtn!.ActiveSelf);
                Assert.True(frames.claimedImage!.ActiveInHierarchy);
                Assert.False(frames.background!.ActiveSelf);
                Assert.Equal(new System.Numerics.Vector3(341, -30, 0), icon.LocalPosition);
                Assert.Equal(1.4f, icon.LocalScale.X, 3);
                Assert.True(icon.Position.X > from.X, "the prize moves over to the right end of its row");
                Assert.Contains(run.Sound.Played, p => p.Clip == SoundNames.StarSubmit);

                // A second tap where the claim button was claims nothing more.
                var where = run.Host.ScreenPositionOf(frames.claimBtn);
                // The button is hidden by now, so the tap goes to its place on the screen. A
                // second claim would bring the count down to 0.
                run.Host.Tap(where.X, where.Y);
                Assert.Equal(1, VKT_GlobalConstant.notificationCount);
            }
            using (var again = AtMenu(dir))
            {
                Assert.Equal((true, "1"), Badge(again));
                OpenPanel(again);
                var frames = Row(again, "frames");
                Assert.True(frames.claimedImage!.ActiveInHierarchy);
                Assert.False(frames.claimBtn!.ActiveSelf);
                // Claiming does not use up the progress.
                Assert.Equal("250", frames.curentProgress!.Value);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Progress_added_before_any_panel_was_built_is_kept_without_a_notice()
    {
        using var run = TestGame.Boot();
        run.Host.RunFrames(3); // still on the splash
        // There is no picture to tap on the splash, so the progress is added directly.
        AchievementUpdater.Instance!.Add("frames", 50);
        Assert.Empty(AchievementUpdater.Instance.dictionaryToQue);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(50f, run.Engine.Settings.GetFloat("frames"));
        Assert.False(Persistent(run, "ProgressNotice").ActiveSelf);

        run.RunUntilScene("1.MainMenu", 5f);
        run.Host.RunFrames(2);
        OpenPanel(run);
        // The panel is built after the addition, so its row has to take the 50 from the settings.
        Assert.Equal("50", Row(run, "frames").curentProgress!.Value);
    }

    [Theory]
    [InlineData("1.MainMenu", true)]
    [InlineData("3.Kitchen", true)]
    [InlineData("6.Playroom", true)]
    [InlineData("8.Beach", true)]
    [InlineData("9.ParkEntrance", false)]
    [InlineData("10.GermsCatcher", false)]
    [InlineData("11.HammerGame", false)]
    [InlineData("12.ClawMachine", false)]
    [InlineData("14.FishingLake", true)]
    public void The_trophy_button_is_hidden_at_the_park_entrance_and_in_the_arcade_games(string scene, bool shown)
    {
        using var run = TestGame.Enter(scene);
        // Taken from the field that holds it, because a search by name finds nothing while the
        // button is hidden.
        var button = run.Engine.FindOfType<chking>()!.achevmentbtn!;
        Assert.Equal(shown, button.ActiveInHierarchy);
        Assert.Equal(shown, run.Engine.Find("AchievementButton") != null);
        // Where it is shown, it must also be the topmost thing at its own centre, or a tap would
        // not reach it.
        if (shown) Assert.Equal(button, run.Host.Pointer.HitTest(run.Host.ScreenPositionOf(button)));
    }
}
