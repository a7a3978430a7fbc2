using System.Diagnostics;
using PlayTown.Desktop;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Desktop.Window;

namespace PlayTown.Desktop
{
    /// <summary>The program: reads the command line, makes the game, runs it in a window or headless.</summary>
    public static class DesktopProgram
    {
        public static int Main(string[] args)
        {
            var mainEntered = Stopwatch.StartNew();
            var options = CommandLine.Parse(args, out var error);
            if (options == null)
            {
                Console.Error.WriteLine($"PlayTown: {error}");
                return 2;
            }
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }

            Script? script = null;
            if (options.ScriptFile != null)
            {
                try { script = Script.Load(options.ScriptFile); }
                catch (ScriptSyntaxException e)
                {
                    Console.Error.WriteLine($"{options.ScriptFile}:{e.Line}: {e.Reason}");
                    return 2;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"PlayTown: cannot read the script: {e.Message}");
                    return 2;
                }
            }

            // Before anything is loaded or written: without a display there is nothing to run.
            if (!options.Headless && DisplayProbe.WhyNoDisplay(Environment.GetEnvironmentVariable) is { } noDisplay)
            {
                Console.Error.WriteLine($"PlayTown: {DisplayProbe.Message(noDisplay)}");
                return 3;
            }

            var engine = GameBoot.CreateEngine(options);
            if (!GameBoot.StartScene(engine, options.Scene, out error))
            {
                Console.Error.WriteLine($"PlayTown: {error}");
                engine.Shutdown();
                return 2;
            }

            if (options.Headless) return HeadlessRun.Run(engine, script, Console.Error);

            using var window = WindowHost.Open(engine, options, out error);
            if (window == null)
            {
                Console.Error.WriteLine($"PlayTown: {error}");
                engine.Shutdown();
                return 3;
            }
            window.FirstFrameDrawn = () =>
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                engine.Log.Info($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started ({mainEntered.ElapsedMilliseconds} ms after Main)");
            };
            return window.Run(script, Console.Error);
        }
    }
}
