/*
 * Checks how the desktop build treats its window: when it pauses, and where it reopens. Each test
 * starts a real engine through Start, with its data in a temporary folder and its sound sent to a
 * recorder, then drives FocusPause or WindowMemory directly with made-up focus states and monitor
 * areas, so no window is needed. The pause tests follow the rule that a frame is run only when
 * FocusPause.Update returns true. The placement tests remember a window and ask for its place
 * again, once through a second engine that shares nothing with the first but the data folder.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so two engines from these
/// classes are not running at once in the test process.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class DesktopHabitsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case begins with an empty folder,
    /// while two Start calls within one test share it.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-habits-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private Engine Start(string scene)
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 3 });
        engine.Log.EchoToStderr = false;
        // The recorder is put in before the scene starts, so whatever the scene plays on opening
        // already goes to it.
        engine.Audio.Output = new RecordingAudioOutput(engine);
        Assert.True(GameBoot.StartScene(engine, scene, out var error), error);
        return engine;
    }

    [Fact]
    public void Losing_the_focus_stops_game_time_and_holds_the_music_until_the_window_is_back()
    {
        var engine = Start("3.Kitchen");
        var focus = new FocusPause(engine);
        for (int i = 0; i < 30; i++) if (focus.Update(focused: true, minimised: false)) engine.Frame(1f / 60);
        var music = engine.Find("BgSound")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        // Read before the focus goes, as the mark that the later checks compare against.
        double gameTime = engine.Time.Now;

        int frames = 0;
        // Sixty refused updates must add up to no frames at all. That is why the clock can then be
        // compared for exact equality, with no tolerance.
        for (int i = 0; i < 60; i++) if (focus.Update(focused: false, minimised: false)) { engine.Frame(1f / 60); frames++; }
        Assert.Equal(0, frames);
        Assert.Equal(gameTime, engine.Time.Now);
        Assert.True(music.IsPaused);
        // Being paused is not enough: the music must also have left the list of playing voices,
        // though its source stays ready to go on.
        Assert.DoesNotContain(engine.Audio.Voices, v => v.Source == music);

        // The first update after the focus returns must already allow a frame, with no settling
        // time.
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
        // Unlike the test above, no update here ever reports the focus, so ten unfocused ones in a
        // row must all let the frame run. Only a focus that was once held can be lost.
        for (int i = 0; i < 10; i++) Assert.True(focus.Update(focused: false, minimised: false));
    }

    [Fact]
    public void The_window_opens_again_where_and_as_big_as_it_was_and_in_the_mode_last_chosen()
    {
        var engine = Start("1.MainMenu");
        var memory = new WindowMemory(engine);
        var one = new[] { new MonitorArea(0, 0, 1920, 1080) };
        // Nothing is stored in the fresh folder yet, so the default size comes back with a null
        // position.
        Assert.Equal(new WindowPlace(1280, 720, null), memory.Place(1280, 720, one));
        Assert.False(memory.StartFullScreen(WindowMode.Default));
        memory.RememberWindow(200, 150, 1600, 900);
        memory.RememberFullScreen(true);
        // The first engine is shut down before the second starts, since the second can learn the
        // window's place only from what has reached the data folder.
        engine.Shutdown();

        var again = Start("1.MainMenu");
        var remembered = new WindowMemory(again);
        Assert.Equal(new WindowPlace(1600, 900, (200, 150)), remembered.Place(1280, 720, one));
        Assert.True(remembered.StartFullScreen(WindowMode.Default));
        Assert.False(remembered.StartFullScreen(WindowMode.Windowed)); // the command line wins
        // The mode is also visible through the grown-ups' settings, so both must read the same
        // stored value.
        Assert.True(GrownUpSettings.FullScreen(again) == 1);
    }

    /// <summary>
    /// Positions are those of the picture's top left corner, with the title bar above it. A place
    /// that no longer fits is centred: on 1920x1080 a 1280x720 window goes to ((1920-1280)/2,
    /// (1080-720)/2) = (320, 180). On 1366x768 the centre would be (43, 24), but y is held at 32 to
    /// leave room for the title bar, and a window that is too big shrinks to 1366 by 768-32 = 736.
    /// </summary>
    public static TheoryData<string, (int X, int Y, int W, int H), MonitorArea[], WindowPlace> Places => new()
    {
        // what happened, the remembered window, the monitors now (primary first), where it opens
        { "a monitor on the left is gone and the one left is smaller", (-700, 100, 1280, 720), new[] { new MonitorArea(0, 0, 1366, 768) },
            new WindowPlace(1280, 720, (43, 32)) },
        { "the monitor on the left is still there", (-700, 100, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(-1280, 0, 1280, 1024) },
            new WindowPlace(1280, 720, (-700, 100)) },
        { "a monitor on the right is gone", (2500, 100, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080) },
            new WindowPlace(1280, 720, (320, 180)) },
        { "the title bar was above the top of the screen", (300, 5, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080) },
            new WindowPlace(1280, 720, (320, 180)) },
        { "half off the right edge of the monitor it is on", (1500, 200, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080) },
            new WindowPlace(1280, 720, (320, 180)) },
        { "bigger than the monitor there is now", (200, 150, 1600, 900), new[] { new MonitorArea(0, 0, 1366, 768) },
            new WindowPlace(1366, 736, (0, 32)) },
        { "on a second monitor that is still there", (2100, 300, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(1920, 0, 2560, 1440) },
            new WindowPlace(1280, 720, (2100, 300)) },
        { "on a second monitor above that is gone", (100, -900, 1280, 720), new[] { new MonitorArea(0, 0, 1920, 1080) },
            new WindowPlace(1280, 720, (320, 180)) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_window_reopens_with_its_whole_title_bar_on_a_monitor_there_is_now(
        string what, (int X, int Y, int W, int H) was, MonitorArea[] monitors, WindowPlace opens)
    {
        var engine = Start("1.MainMenu");
        var memory = new WindowMemory(engine);
        memory.RememberWindow(was.X, was.Y, was.W, was.H);
        var place = memory.Place(1280, 720, monitors);
        Assert.True(opens == place, $"{what}: opens at {place}");
        // Whatever the case, the whole title bar can be reached.
        var (x, y) = place.At!.Value;
        // Walks along the title bar in steps of 8 pixels and tests its top and bottom rows. Both
        // rows of a column must lie on the same monitor, but different columns may be on different
        // ones.
        for (int px = x; px < x + place.Width; px += 8)
            Assert.Contains(monitors, m => m.Contains(px, y - WindowMemory.TitleBar) && m.Contains(px, y - 1));
        engine.Shutdown();
    }
}
