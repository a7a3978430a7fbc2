/*
 * Drives the grown-up gate, the settings panel behind it and the effects of those settings, by
 * playing real scenes headlessly and tapping objects found by name. Each test enters a scene, acts
 * through the run's host, then reads the engine's state (time speed, volumes, adverts, stored
 * settings). Tests that need the panel pass the gate first, by holding the circle and then picking
 * the right sum. Others write a setting before the scene starts, so that its start-up already sees
 * it. Settings outlive a run only through the folder they are saved in, which the restart test
 * shares between two runs.
 */
using PlayTown.Game.Services;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Town;
using PlayTown.Platform;
using PlayTown.Platform.Audio;
using PlayTown.Game.Tests.Town;

namespace PlayTown.Game.Tests.Shell;

public class GrownUpTests
{
    [Fact]
    public void The_gate_holds_the_game_still_and_a_wrong_answer_or_the_cross_returns_to_play_quietly()
    {
        using var run = TestGame.Enter("3.Kitchen");
        // One counter serves all three questions below, so its last value also tells whether a
        // wrong answer or the cross ever ran its callback.
        int passed = 0;
        GrownUpGateDriver.Gate.Ask(() => passed++);
        run.Host.RunFrames(1);
        Assert.Equal(0f, run.Engine.Time.Speed);
        Assert.False(DragAndDropPelko.Instance!.Enabled);
        // A child tapping about, not holding, never reaches the sum.
        for (int i = 0; i < 10; i++) run.Host.TapObject(run.Find("HoldButton"));
        Assert.False(GrownUpGateDriver.Gate.IsAsking);
        // The hold is counted in host frames, so it completes although the game's own time stands
        // at speed 0.
        GrownUpGateDriver.Hold(run, 2.1f);
        var sum = run.Find("SumText").GetComponent<Text>()!.Value;
        var words = run.Find("SumWords").GetComponent<Text>()!.Value;
        // Both numbers are single digits; the words below must spell out a sum in the same shape.
        Assert.Matches(@"^\d \+ \d = \?$", sum);
        Assert.Matches(@"^[a-z]+ plus [a-z]+$", words);
        // The driver picks the answer after the right one, wrapping at three: if 2 is right, it
        // taps 0. One wrong pick is enough to give the game back.
        GrownUpGateDriver.Answer(run, right: false);
        Assert.Equal(0, passed);
        Assert.Equal(1f, run.Engine.Time.Speed);
        Assert.True(DragAndDropPelko.Instance!.Enabled);
        Assert.DoesNotContain(run.Log.Lines, l => l.Level >= LogLevel.Warning);

        GrownUpGateDriver.Gate.Ask(() => passed++);
        run.Host.TapObject(run.Find("GateClose"));
        Assert.False(GrownUpGateDriver.Gate.IsOpen);
        GrownUpGateDriver.Gate.Ask(() => passed++);
        GrownUpGateDriver.Pass(run);
        // Three questions were asked and only the last was passed: had the wrong answer or the
        // cross counted too, this would be 2 or 3.
        Assert.Equal(1, passed);
    }

    /// <summary>
    /// Asking to open only raises the gate; the panel opens once the hold and the right answer are
    /// through. Call it while the gate is closed and the scene has a panel.
    /// </summary>
    private static GrownUpPanel OpenSettings(GameRun run)
    {
        var panel = GrownUpPanel.Instance!;
        panel.OpenThroughGate();
        GrownUpGateDriver.Pass(run);
        Assert.True(panel.IsOpen);
        return panel;
    }

    [Fact]
    public void Settings_behind_the_gate_set_music_and_effects_apart_and_are_kept_across_a_restart()
    {
        // Both runs get this folder, and the first is disposed before the second starts, so what
        // the second knows can only have come from disk.
        var dir = Directory.CreateTempSubdirectory("playtown-grownup-").FullName;
        using (var run = TestGame.Enter("3.Kitchen", dir))
        {
            var panel = GrownUpPanel.Instance!;
            panel.OpenThroughGate();
            Assert.False(panel.IsOpen); // nothing before the gate is passed
            GrownUpGateDriver.Pass(run);
            Assert.True(panel.IsOpen);
            run.Host.TapObject(run.Find("MusicDown"));
            run.Host.TapObject(run.Find("MusicDown"));
            run.Host.TapObject(run.Find("EffectsDown"));
            run.Host.TapObject(run.Find("MotionToggle"));
            run.Host.TapObject(run.Find("CarryToggle"));
            // Two taps down leave 0.6 and one leaves 0.8, which fits steps of 0.2 from full
            // volume. Different counts show that the two volumes move separately.
            Assert.Equal(0.6f, run.Engine.Audio.MusicVolume, 3);
            Assert.Equal(0.8f, run.Engine.Audio.EffectsVolume, 3);
            var music = run.Find("BgSound").GetComponent<AudioSource>()!;
            Assert.True(music.IsMusic);
            Assert.Equal("Reduced motion: on", run.Find("MotionToggleText").GetComponent<Text>()!.Value);
            run.Engine.Services.Device.Vibrate();
            Assert.Equal(0, run.Engine.Services.Device.VibrationCount); // no shaking
            run.Host.TapObject(run.Find("SettingsClose"));
            run.Engine.Settings.Save();
        }
        using (var again = TestGame.Enter("3.Kitchen", dir))
        {
            Assert.Equal(0.6f, again.Engine.Audio.MusicVolume, 3);
            Assert.Equal(0.8f, again.Engine.Audio.EffectsVolume, 3);
            Assert.True(GrownUpSettings.ReducedMotion(again.Engine));
            Assert.True(GrownUpSettings.TapToCarry(again.Engine));
            // The particle rate belongs to the engine, not the store, so a new run has to derive
            // it again from the saved setting.
            Assert.Equal(0.35f, again.Engine.ParticleRateScale, 3);
        }
        // A file still held open must not fail a test whose checks have passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Adverts_off_leaves_no_banner_and_a_reward_button_rewards_at_once()
    {
        // The network is up so that a banner does appear first; without it, the later absence
        // would prove nothing.
        using var run = TestGame.Enter("1.MainMenu", beforeStart: e => e.Services.Network.IsReachable = true);
        run.Host.RunSeconds(1f);
        Assert.True(run.Engine.Services.Ads.BannerVisible); // the menu's banner
        OpenSettings(run);
        run.Host.TapObject(run.Find("AdsToggle"));
        run.Host.TapObject(run.Find("SettingsClose"));
        run.Host.RunFrames(2);
        Assert.False(run.Engine.Services.Ads.BannerVisible);
        run.Enter("2.Selection");
        run.Host.RunSeconds(1f);
        Assert.False(run.Engine.Services.Ads.BannerVisible);

        int rewards = 0;
        var top = Canvas.Create(run.Engine, "RewardCanvas", 500);
        top.Camera = run.Engine.FindOfType<Camera>();
        // The button's own action is empty, so a reward can come only through the caller added to
        // its taps below.
        var button = run.Engine.Button(top.Object, "RewardButton", "btn_gift", 0, 0, () => { });
        var caller = button.Object.AddComponent<RewardVideoAdCaller_QX>();
        caller.OnWatchVideoSuccess.AddListener(() => rewards++);
        button.AddTap(caller.CallRewardedVideo);
        run.Host.RunFrames(1);
        run.Host.TapObject(button.Object);
        Assert.Equal(1, rewards);
        // The reward was counted straight after the tap, with no advert card put up on the way.
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        // Nor does a counted scene change bring an interstitial.
        var seq = run.Find("ad_sequence").GetComponent<ads_sequence>()!;
        seq.checking_counter(); seq.checking_counter();
        run.Host.RunSeconds(1f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
    }

    [Fact]
    public void Erasing_progress_asks_twice_and_keeps_a_backup_first()
    {
        using var run = TestGame.Enter("3.Kitchen");
        var store = run.Engine.Settings;
        store.SetInt("Unlock_BabyBoy5", 1);
        // A setting stored beside the progress, to show that erasing is selective.
        store.SetInt("Sound", 2);
        store.Save();
        OpenSettings(run);
        var erase = run.Find("EraseProgress");
        run.Host.TapObject(erase);
        run.Host.TapObject(erase);
        Assert.Equal(1, store.GetInt("Unlock_BabyBoy5")); // asked twice, nothing gone yet
        Assert.Equal("Sure? Tap once more", run.Find("EraseProgressText").GetComponent<Text>()!.Value);
        run.Host.TapObject(erase);
        Assert.Equal(0, store.GetInt("Unlock_BabyBoy5"));
        Assert.Equal(2, store.GetInt("Sound")); // the sound switch stays as it was
        // Fails on no backup as well as on two, so the first two taps must not have written one.
        var backup = Assert.Single(Directory.GetFiles(store.Folder, "settings.backup-*.json"));
        Assert.Contains("Unlock_BabyBoy5", File.ReadAllText(backup));
    }

    [Fact]
    public void Erasing_again_within_the_second_keeps_every_earlier_backup_under_a_name_of_its_own()
    {
        using var run = TestGame.Enter("3.Kitchen");
        var store = run.Engine.Settings;
        OpenSettings(run);
        var erase = run.Find("EraseProgress");
        // Three erases in a row, each after a different piece of progress: no backup may take
        // another's place, and sorting the names gives the order they were made in.
        string[] progress = { "Unlock_BabyBoy5", "Unlock_GirlChar2", "Unlock_Grandpa1" };
        foreach (var key in progress)
        {
            store.SetInt(key, 1);
            // Three taps make one whole erase, so the count of confirmations has to start afresh
            // after each.
            for (int i = 0; i < 3; i++) run.Host.TapObject(erase);
            Assert.Equal(0, store.GetInt(key));
        }
        // The order in which the folder lists its files is not guaranteed, hence the sort. Each
        // backup must hold the key set just before it: the second, for example, Unlock_GirlChar2.
        var backups = Directory.GetFiles(store.Folder, "settings.backup-*.json").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(progress.Length, backups.Length);
        for (int i = 0; i < progress.Length; i++)
            Assert.Contains(progress[i], File.ReadAllText(backups[i]));
    }
}

public class TapToCarryTests
{
    /// <summary>
    /// The setting is stored before the scene starts, and a few frames pass before the first tap.
    /// </summary>
    private static GameRun KitchenWithTapToCarry(bool on = true)
    {
        var run = TestGame.Enter("3.Kitchen", beforeStart: e => e.Settings.SetBool(GrownUpSettings.TapToCarryKey, on));
        run.Host.RunFrames(5);
        return run;
    }

    /// <summary>
    /// Press and release fall on the same point, so nothing here counts as a drag; the frames after
    /// let the game act on it.
    /// </summary>
    private static void TapAt(GameRun run, System.Numerics.Vector2 at)
    {
        run.Host.Press(at.X, at.Y);
        run.Host.Release();
        run.Host.RunFrames(2);
    }

    [Fact]
    public void A_tap_lifts_a_thing_and_the_next_tap_puts_it_down_there_without_a_drag()
    {
        using var run = KitchenWithTapToCarry();
        var apple = run.Find("Apple");
        TapAt(run, run.ScreenOf(apple));
        var drag = DragAndDropPelko.Instance!;
        Assert.Same(apple, drag.draggedObject); // lifted, though the finger is up
        run.Host.RunSeconds(1f);
        Assert.Same(apple, drag.draggedObject); // and it stays lifted until the next tap

        var target = new System.Numerics.Vector2(1300, 500);
        TapAt(run, target);
        run.Host.RunSeconds(0.4f);
        Assert.Null(drag.draggedObject);
        var at = run.ScreenOf(apple);
        // Only the sideways position is checked, within 100 of the target's 1300, because the
        // apple's height changes as it falls.
        Assert.InRange(at.X, 1200, 1400); // put down where the second tap was (and falling from there)
        run.Host.RunSeconds(1f);
        Assert.Null(drag.draggedObject); // the second tap carried nothing more
    }

    [Fact]
    public void Buttons_and_ordinary_drags_work_as_before_with_tap_to_carry_on()
    {
        using var run = KitchenWithTapToCarry();
        var apple = run.Find("Apple");
        var from = run.ScreenOf(apple);
        run.Host.Drag(from.X, from.Y, 1300, 400, 0.6f);
        run.Host.RunFrames(2);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject); // let go at the end of the drag
        Assert.InRange(run.ScreenOf(apple).X, 1200, 1400);
        // A prop's answer is recognised by its sound: the tap must add at least one to those
        // played.
        int before = run.Sound.Played.Count;
        run.Host.TapObject(run.Find("Fridge"));
        Assert.True(run.Sound.Played.Count > before); // a prop still answers a tap
    }

    [Fact]
    public void Off_a_tap_on_a_thing_lets_it_go_again()
    {
        using var run = KitchenWithTapToCarry(on: false);
        var apple = run.Find("Apple");
        TapAt(run, run.ScreenOf(apple));
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
    }
}

public class ReducedMotionTests
{
    [Fact]
    public void With_reduced_motion_light_chains_shine_steadily_and_sparkles_are_fewer()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan, beforeStart: e => e.Settings.SetBool(GrownUpSettings.ReducedMotionKey, true));
        var glow = run.Find("CabinLights").GetComponent<PlayTown.Game.Outdoor.LightGlow>()!;
        var seen = new HashSet<int>();
        // Gathers each distinct number of lit lamps over 240 frames. Steady light leaves one
        // number, the full count; a single lamp going out for one frame would add a second and
        // fail the comparison.
        for (int i = 0; i < 4 * 60; i++) { run.Host.Frame(); seen.Add(glow.controllerGlow.Count(b => b.Enabled)); }
        Assert.Equal(new[] { glow.controllerGlow.Count }, seen);
        Assert.True(run.Engine.ParticleRateScale < 0.5f);
    }
}
