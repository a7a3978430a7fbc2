using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>Plays a script headless in the real kitchen, started fresh with the given data folder, to its end.</summary>
internal static class KitchenScript
{
    public static (ScriptRunner Runner, Engine Engine) Play(string dataFolder, string script)
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = dataFolder, Seed = 3 });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, "3.Kitchen", out var error), error);
        var runner = new ScriptRunner(Script.Parse(script), engine);
        while (runner.NextFrame(out bool held, out var at))
        {
            engine.Pointer.Feed(held, at);
            engine.Frame(HeadlessRun.FrameTime);
        }
        return (runner, engine);
    }
}
