/*
 * Plays short text scripts against a headless engine and checks how the runner ends: its state,
 * the exit code, the line and reason of a failure, and the pointer input it produces. Play hands
 * host and runner to HeadlessRun.RunScript, which drives them to the end. Feed pulls frames out of
 * a runner by hand instead, so a test can look at each pointer sample or stop in the middle of a
 * drag. Both work on an engine from DemoEngine, which has a fixed seed and a demo scene already
 * loaded.
 */
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Desktop.Tests.Demo;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>Scripts played headless against the demonstration town, which keeps no class-wide state.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// directory and Dispose removes it afterwards.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-runner-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private Engine DemoEngine(string scene = DemoScene.Splash)
    {
        var engine = new Engine(new EngineOptions
        {
            AssetRoot = GameBoot.DefaultAssetRoot,
            DataDirectory = _data,
            Seed = 1,
            Log = new Log { EchoToStderr = false },
        });
        // The scenes are registered before one is loaded by name. The load is asserted so that a
        // bad scene name fails here and not later as a puzzling script error.
        DemoScene.Register(engine);
        Assert.True(engine.Scenes.LoadImmediately(scene));
        return engine;
    }

    /// <summary>
    /// Hands back the host and the runner with the exit code, so a test can still read the state,
    /// line, frame count and pointer after the script has ended.
    /// </summary>
    private (int Exit, string Errors, HeadlessHost Host, ScriptRunner Runner) Play(string script, string scene = DemoScene.Splash)
    {
        var host = new HeadlessHost(DemoEngine(scene), HeadlessRun.FrameTime);
        var runner = new ScriptRunner(Script.Parse(script, "test.script"), host.Engine);
        var errors = new StringWriter();
        int exit = HeadlessRun.RunScript(host, runner, errors);
        return (exit, errors.ToString(), host, runner);
    }

    [Fact]
    public void The_demo_walk_finishes_and_exits_0()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fixtures", "demo.script");
        var host = new HeadlessHost(DemoEngine(), HeadlessRun.FrameTime);
        using var runner = new ScriptRunner(Script.Load(path), host.Engine);
        var errors = new StringWriter();
        Assert.Equal(0, HeadlessRun.RunScript(host, runner, errors));
        Assert.Equal("", errors.ToString());
        Assert.Equal(ScriptState.Quit, runner.State);
        // Errors that the engine only logs would not change the exit code, so the log is checked
        // as well.
        Assert.Empty(host.Engine.Log.Errors);
        // The shot has no window to come from: it is skipped with a note, and the script goes on.
        Assert.True(host.Engine.Log.Contains("shot playroom.png skipped"));
    }

    [Fact]
    public void A_script_that_runs_out_of_lines_has_finished()
    {
        // With no quit line the end state is Finished, not Quit; both give exit code 0.
        var r = Play("wait 0.1\n");
        Assert.Equal(0, r.Exit);
        Assert.Equal(ScriptState.Finished, r.Runner.State);
    }

    [Theory]
    [InlineData("wait 0.2\nexpect-scene Demo.Map\n", 2, "expected scene \"Demo.Map\", but the scene is \"Demo.Splash\"")]
    [InlineData("# nothing yet\n\nexpect-active Nobody\n", 3, "expected an active object named \"Nobody\", but there is none")]
    [InlineData("tap-object Ghost\n", 1, "no active object named \"Ghost\"")]
    [InlineData("drag-object Ghost 10 10 1\n", 1, "no active object named \"Ghost\"")]
    [InlineData("wait 0.1\nexpect-log no such line\n", 2, "expected a log line containing \"no such line\"")]
    public void A_failed_expectation_names_its_line_and_reason_and_exits_1(string script, int line, string reason)
    {
        var r = Play(script);
        Assert.Equal(1, r.Exit);
        Assert.Equal(ScriptState.Failed, r.Runner.State);
        Assert.Equal(line, r.Runner.Line);
        Assert.Contains(reason, r.Runner.FailureReason);
        // The prefix is the name that Play gives to Script.Parse, followed by the failing line.
        Assert.StartsWith($"test.script:{line}: ", r.Errors);
    }

    [Fact]
    public void Nothing_after_quit_runs()
    {
        // The second line would fail if it were reached, so exit code 0 shows that it was not.
        // Zero frames shows that quit ends the run before a frame is played.
        var r = Play("quit\nexpect-scene Nowhere\n");
        Assert.Equal(0, r.Exit);
        Assert.Equal(ScriptState.Quit, r.Runner.State);
        Assert.Equal(0, r.Host.Frames);
    }

    [Fact]
    public void Wait_counts_game_seconds()
    {
        var r = Play("wait 1\n");
        // Compared to three decimals, because sixty added steps of a sixtieth need not sum to
        // exactly 1.
        Assert.Equal(1.0, r.Host.Engine.Time.Now, 3);
        Assert.Equal(60, r.Host.Frames);
    }

    [Fact]
    public void Wait_goes_on_in_real_time_while_the_game_is_paused()
    {
        var host = new HeadlessHost(DemoEngine(), HeadlessRun.FrameTime);
        // At speed 0 the game clock stands still, so a wait counted in game seconds would never
        // end. Real time gives 0.5 s at 60 frames a second, which is 30 frames.
        host.Engine.Time.Speed = 0f;
        using var runner = new ScriptRunner(Script.Parse("wait 0.5"), host.Engine);
        Assert.Equal(0, HeadlessRun.RunScript(host, runner, TextWriter.Null));
        Assert.Equal(30, host.Frames);
        Assert.Equal(0.0, host.Engine.Time.Now);
    }

    [Fact]
    public void Expect_log_only_sees_lines_written_since_the_last_one()
    {
        // The menu's tap writes one line; the second check has nothing new to find.
        var ok = Play("tap-object Sound\nexpect-log demo: sound off\n", DemoScene.Menu);
        Assert.Equal(0, ok.Exit);
        var twice = Play("tap-object Sound\nexpect-log demo: sound\nexpect-log demo: sound\n", DemoScene.Menu);
        Assert.Equal(1, twice.Exit);
        Assert.Equal(3, twice.Runner.Line);
    }

    [Fact]
    public void Tap_object_presses_the_centre_of_the_object_and_lets_go()
    {
        // The wait gives the tap a few frames to bring up the next scene before it is checked.
        var r = Play("tap-object Play\nwait 0.1\nexpect-scene Demo.Map\n", DemoScene.Menu);
        Assert.Equal(0, r.Exit);
        Assert.False(r.Host.Pointer.Held);
    }

    /// <summary>Plays a runner frame by frame, the way a window does, until it ends or the test says stop.</summary>
    private static List<(bool Held, Vector2 At)> Feed(Engine engine, ScriptRunner runner, Func<bool, bool>? stopBefore = null)
    {
        var seen = new List<(bool, Vector2)>();
        while (runner.NextFrame(out bool held, out var at))
        {
            // The test is asked before the sample is recorded or fed, so the frame it stops at
            // never reaches the engine and the pointer stays as the frame before left it.
            if (stopBefore?.Invoke(held) == true) break;
            seen.Add((held, at));
            // The pointer is fed first so that this frame already acts on it. The draw list is
            // thrown away; it is built only to take the same steps as a window.
            engine.Pointer.Feed(held, at);
            engine.Frame(HeadlessRun.FrameTime);
            engine.BuildDrawList(new DrawList());
        }
        return seen;
    }

    [Fact]
    public void Press_move_and_release_drive_the_pointer_one_frame_each()
    {
        var engine = DemoEngine(DemoScene.Playground);
        using var runner = new ScriptRunner(Script.Parse("press 100 200\nmove 300 400\nrelease"), engine);
        // A release carries no point of its own, so it is expected at the last one, 300 400.
        Assert.Equal([(true, new Vector2(100, 200)), (true, new Vector2(300, 400)), (false, new Vector2(300, 400))], Feed(engine, runner));
        Assert.Equal(ScriptState.Finished, runner.State);
    }

    [Fact]
    public void Drag_object_carries_the_ball_from_its_centre_to_the_point_given()
    {
        var engine = DemoEngine(DemoScene.Playground);
        // Gives the ball time to come to rest, so that the centre measured below is still right
        // when the drag presses on it.
        using (var settle = new ScriptRunner(Script.Parse("wait 1.5"), engine)) Feed(engine, settle);
        var ball = engine.Find("Ball")!;
        var start = ScriptRunner.ScreenCentre(engine, ball);

        using var drag = new ScriptRunner(Script.Parse("drag-object Ball 1500 300 0.5"), engine);
        var frames = Feed(engine, drag, stopBefore: held => !held); // stop before the release
        Assert.Equal(start, frames[0].At);
        Assert.Equal(new Vector2(1500, 300), frames[^1].At);
        Assert.Equal(31, frames.Count); // the press, then 30 frames of moving (0.5 s at 60 a second)
        // The release was held back, so the ball must still be in hand, within ten units of the
        // pointer on each axis.
        Assert.True(ball.GetComponent<DemoDrag>()!.IsCarried);
        var now = ScriptRunner.ScreenCentre(engine, ball);
        Assert.InRange(now.X, 1490, 1510);
        Assert.InRange(now.Y, 290, 310);
    }
}
