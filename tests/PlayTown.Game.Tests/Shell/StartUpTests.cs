/*
 * Boots the game and follows it from the splash scene to the main menu, checking what must hold
 * there: the objects kept across scenes, the music, the welcome sound and the stored sound choice.
 * Each test drives its own GameRun by simulated time: RunUntilScene waits up to five seconds for a
 * scene, and two frames usually pass before the menu is read or tapped. The two tests about saved
 * settings boot on a temporary directory, which they delete at the end.
 */
using PlayTown.Game.Services;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void The_splash_grows_its_bar_then_reaches_the_menu_with_the_run_wide_objects_alive()
    {
        using var run = TestGame.Boot();
        run.Host.RunSeconds(1f);
        var fill = run.Find("BarFill").Transform.LocalScale.X;
        Assert.InRange(fill, 0.3f, 0.7f); // halfway through its two seconds
        run.RunUntilScene("1.MainMenu", 5f);
        foreach (var name in new[] { "GameData", "BgSound", "AdService", "ad_sequence", "Dont_Destroy", "Dont_Destroy1" })
            Assert.True(run.Engine.IsKeptAcrossScenes(run.Find(name)), name);
        Assert.True(run.Sound.IsSounding(SoundNames.MusicTown));
    }

    [Fact]
    public void Entering_the_first_scene_again_makes_no_second_music_or_data_object()
    {
        using var run = TestGame.Boot();
        run.RunUntilScene("1.MainMenu", 5f);
        // Taken before the splash is entered again: a count of one would also pass if a new object
        // had replaced the first, so the instance itself is compared.
        var data = VKT_GameData.Instance;
        run.Enter("0.Splash");
        run.RunUntilScene("1.MainMenu", 5f);
        Assert.Single(run.Engine.FindAllOfType<BgSoundScript>());
        Assert.Single(run.Engine.FindAllOfType<VKT_GameData>());
        Assert.Same(data, VKT_GameData.Instance);
        // Counts the voices sounding now, so a second copy of the music laid over the first fails
        // here.
        Assert.Single(run.Sound.Sounding, v => v.Clip.Name == SoundNames.MusicTown);
    }

    [Fact]
    public void The_welcome_sound_plays_on_the_first_menu_visit_of_a_run_only()
    {
        using var run = TestGame.Boot();
        run.RunUntilScene("1.MainMenu", 5f);
        run.Host.RunFrames(2);
        run.Enter("2.Selection");
        run.Enter("1.MainMenu");
        run.Host.RunFrames(2);
        // Played covers both menu visits, so a missing welcome fails as well as a repeated one.
        Assert.Single(run.Sound.Played, p => p.Clip == SoundNames.Welcome);
    }

    [Fact]
    public void The_play_button_pops_the_title_letters_then_opens_the_town_map()
    {
        using var run = TestGame.Boot();
        run.RunUntilScene("1.MainMenu", 5f);
        run.Host.RunFrames(2);
        run.Host.TapObject(run.Find("PlayButton"));
        run.Host.RunSeconds(0.3f);
        Assert.Equal(1f, run.Find("LetterP").Transform.LocalScale.X, 2);
        run.RunUntilScene("2.Selection", 5f);
    }

    /// <summary>
    /// A stored 1 means muted, with SoundOff on show; 2 and 0 both mean full volume with SoundOn.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, "SoundOff", "SoundOn")]
    [InlineData(2, 1f, "SoundOn", "SoundOff")]
    [InlineData(0, 1f, "SoundOn", "SoundOff")]
    public void The_stored_sound_choice_is_applied_by_the_switch(int stored, float volume, string shown, string hidden)
    {
        // Left unstarted so that the setting is in place before the first scene loads.
        using var run = new GameRun(start: false);
        run.Engine.Settings.SetInt("Sound", stored);
        run.Engine.Scenes.LoadImmediately(0);
        run.RunUntilScene("1.MainMenu", 5f);
        run.Host.RunFrames(2);
        Assert.Equal(volume, run.Engine.Audio.GlobalVolume);
        Assert.True(run.Find(shown).ActiveInHierarchy);
        Assert.Null(run.Engine.Find(hidden));
    }

    [Fact]
    public void The_sound_switch_mutes_everything_and_the_choice_survives_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-test-").FullName;
        try
        {
            // This run is disposed before the next one boots, so the choice can only come back
            // through the directory.
            using (var run = TestGame.Boot(dir))
            {
                run.RunUntilScene("1.MainMenu", 5f);
                run.Host.RunFrames(2);
                run.Host.TapObject(run.Find("SoundOn"));
                Assert.Equal(0f, run.Engine.Audio.GlobalVolume);
                Assert.True(run.Find("SoundOff").ActiveInHierarchy);
                Assert.Null(run.Engine.Find("SoundOn"));
                Assert.Equal(1, run.Engine.Settings.GetInt("Sound", 0));
            }
            using (var again = TestGame.Boot(dir))
            {
                again.RunUntilScene("1.MainMenu", 5f);
                again.Host.RunFrames(2);
                Assert.Equal(0f, again.Engine.Audio.GlobalVolume);
                Assert.Equal(1, again.Engine.Settings.GetInt("Sound", 0));
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_damaged_settings_file_is_set_aside_and_the_game_starts_from_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-test-").FullName;
        try
        {
            // Cut off before its closing braces, so it does not parse. It still names Sound 1,
            // which would mute the game: a volume of 1 below shows that nothing was salvaged from
            // it.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{ \"ints\": { \"Sound\": 1 ");
            using var run = TestGame.Boot(dir);
            run.RunUntilScene("1.MainMenu", 5f);
            run.Host.RunFrames(2);
            Assert.Equal(1f, run.Engine.Audio.GlobalVolume);
            Assert.Contains(run.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("damaged"));
            Assert.Contains(Directory.GetFiles(dir), f => Path.GetFileName(f).StartsWith("settings.damaged-"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
