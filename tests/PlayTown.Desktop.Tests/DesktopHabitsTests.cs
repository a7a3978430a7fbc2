/*
 * Checks how the desktop game behaves around its window: pausing when the focus goes, and
 * remembering the window between runs. Start builds a real engine on a temporary data folder and
 * opens a scene, and the tests then drive FocusPause or WindowMemory by hand in place of a window
 * loop. Two engines started in one test share that folder, which is how a restart is played out.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DesktopHabitsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-habits-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private Engine Start(string scene)
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 3 });
        engine.Log.EchoToStderr = false;
        // The recording output is put in before the scene starts, so it is in place for the first
        // sound.
        engine.Audio.Output = new RecordingAudioOutput(engine);
        Assert.True(GameBoot.StartScene(engine, scene, out var error), error);
        return engine;
    }

    [Fact]
    public void Losing_the_focus_stops_game_time_and_holds_the_music_until_the_window_is_back()
    {
        var engine = Start("3.Kitchen");
        var focus = new FocusPause(engine);
        // Focus must be reported as true first: as the next test shows, a display that has never
        // reported it does not pause the game. Update's result decides whether a frame runs.
        for (int i = 0; i < 30; i++) if (focus.Update(focused: true, minimised: false)) engine.Frame(1f / 60);
        var music = engine.Find("BgSound")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        double gameTime = engine.Time.Now;

        int frames = 0;
        for (int i = 0; i < 60; i++) if (focus.Update(focused: false, minimised: false)) { engine.Frame(1f / 60); frames++; }
        Assert.Equal(0, frames);
        Assert.Equal(gameTime, engine.Time.Now);
        Assert.True(music.IsPaused);
        // A paused source must also have left the list of playing voices.
        Assert.DoesNotContain(engine.Audio.Voices, v => v.Source == music);

        Assert.True(focus.Update(focused: true, minimised: false));
        engine.Frame(1f / 60);
        Assert.True(music.IsPlaying);
        Assert.True(engine.Time.Now > gameTime);

        // Minimised counts as away too.
        Assert.False(focus.Update(focused: true, minimised: true));
        Assert.True(focus.Update(focused: true, minimised: false));
    }

    [Fact]
    public void A_display_that_never_reports_the_focus_does_not_keep_the_game_paused()
    {
        var engine = Start("3.Kitchen");
        var focus = new FocusPause(engine);
        for (int i = 0; i < 10; i++) Assert.True(focus.Update(focused: false, minimised: false));
    }

    [Fact]
    public void The_window_opens_again_where_and_as_big_as_it_was_and_in_the_mode_last_chosen()
    {
        var engine = Start("1.MainMenu");
        var memory = new WindowMemory(engine);
        // Nothing is remembered yet, so the size passed in comes back and there is no position.
        Assert.Equal((1280, 720), memory.Size(1280, 720, 1920, 1080));
        Assert.Null(memory.Position(1280, 720, 1920, 1080));
        Assert.False(memory.StartFullScreen(WindowMode.Default));
        memory.RememberWindow(200, 150, 1600, 900);
        memory.RememberFullScreen(true);
        // Ends the first run before the second engine reads the same folder, so the remembered
        // values have to come from disk.
        engine.Shutdown();

        var again = Start("1.MainMenu");
        var remembered = new WindowMemory(again);
        Assert.Equal((1600, 900), remembered.Size(1280, 720, 1920, 1080));
        Assert.Equal((200, 150), remembered.Position(1600, 900, 1920, 1080));
        Assert.True(remembered.StartFullScreen(WindowMode.Default));
        Assert.False(remembered.StartFullScreen(WindowMode.Windowed)); // the command line wins
        // A smaller monitor now: the window still fits and is not lost off screen.
        Assert.Equal((1366, 768), remembered.Size(1280, 720, 1366, 768));
        // A left edge at 3000 lies beyond a monitor 1366 wide, so no position is given back.
        remembered.RememberWindow(3000, 150, 1600, 900);
        Assert.Null(remembered.Position(1366, 768, 1366, 768));
        Assert.True(GrownUpSettings.FullScreen(again) == 1);
    }
}
