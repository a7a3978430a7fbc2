/*
 * Starts engines on the real game data inside the test process and checks how a scene is chosen,
 * how going back works, and what scripted headless runs leave behind. Most tests begin with
 * Engine, which creates an engine over a temporary folder and starts a scene in it. The collection
 * defined here is shared with the other test classes that need the process to themselves.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Game;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another; DisableParallelization also keeps them
/// from running beside other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneProcessCollection
{
    /// <summary>
    /// Tests that start the desktop game run one at a time: there is one window, one sound device,
    /// one console and one environment per process. (The town's own values live on each engine.)
    /// </summary>
    public const string Name = "one process";
}

[Collection(OneProcessCollection.Name)]
public sealed class RealGameTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-game-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// A scene that cannot be started fails the test here, with the reason StartScene gave.
    /// </summary>
    private Engine Engine(string? scene = null)
    {
        // shared pictures of the walk-through stay in the test's own folder
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 3, ScreenshotDirectory = Path.Combine(_data, "shots") });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, scene, out var error), error);
        return engine;
    }

    /// <summary>
    /// A scene can be given by position or by name; with none given, the game starts at position 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("0", 0)]
    [InlineData("2", 2)]
    [InlineData("3.Kitchen", 3)]
    public void The_game_starts_in_the_scene_asked_for(string? scene, int position)
    {
        Assert.Equal(position, Engine(scene).Scenes.ActivePosition);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("99")]
    [InlineData("-1")]
    public void A_scene_not_in_the_build_list_is_refused_with_the_list(string scene)
    {
        // Created directly, because the Engine helper asserts that the scene starts.
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data });
        Assert.False(GameBoot.StartScene(engine, scene, out var error));
        Assert.Contains($"no scene \"{scene}\"", error);
        Assert.Contains("1 1.MainMenu", error);
    }

    [Theory]
    [InlineData("3.Kitchen", "2.Selection")]
    [InlineData("12.ClawMachine", "2.Selection")]
    [InlineData("2.Selection", "1.MainMenu")]
    [InlineData("1.MainMenu", "1.MainMenu")]
    [InlineData("0.Splash", "0.Splash")]
    public void Back_goes_up_one_level_and_stops_at_the_menu(string from, string to)
    {
        var engine = Engine(from);
        GameSetup.GoBack(engine);
        // The active scene is read only after a frame has run since GoBack.
        engine.Frame(1f / 60f);
        Assert.Equal(to, engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_walkthrough_script_plays_to_the_end_headless()
    {
        var engine = Engine();
        var script = Script.Load(Path.Combine(AppContext.BaseDirectory, "scripts", "walkthrough.script"));
        var errors = new StringWriter();
        int exit = HeadlessRun.Run(engine, script, errors);
        Assert.True(exit == 0, errors.ToString());
        // A script can finish with exit 0 while the engine logged errors on the way, so the log is
        // checked as well.
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void A_headless_run_writes_the_settings_at_the_end()
    {
        var engine = Engine();
        engine.Settings.SetInt("test.marker", 7);
        // The run has to return before the file is read, since the settings are written at its
        // end.
        HeadlessRun.Run(engine, Script.Parse("wait 0.1"), TextWriter.Null);
        Assert.Contains("test.marker", File.ReadAllText(Path.Combine(_data, "settings.json")));
    }

    /// <summary>
    /// Without a folder the file is taken from the current directory; an absolute file name ignores
    /// the folder.
    /// </summary>
    [Theory]
    [InlineData("a.png", null, "a.png")]
    [InlineData("shots/a.png", "/tmp/x", "/tmp/x/shots/a.png")]
    [InlineData("/abs/a.png", "/tmp/x", "/abs/a.png")]
    public void Shots_go_under_the_screenshot_folder(string file, string? dir, string expected)
    {
        Assert.Equal(Path.GetFullPath(expected), GameBoot.ShotPath(file, dir));
    }
}
