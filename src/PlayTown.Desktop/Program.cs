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
            // Before any thread decodes a picture: two C heaps, not one per decoding thread.
            NativeHeap.KeepCompact();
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
                    Console.Error.WriteLine($"PlayTown: cannot read the script: {e.Message.TrimEnd('.')}");
                    return 2;
                }
            }

            // Before anything is loaded or written: without a display there is nothing to run.
            if (!options.Headless && DisplayProbe.WhyNoDisplay(Environment.GetEnvironmentVariable) is { } noDisplay)
            {
                Console.Error.WriteLine($"PlayTown: {DisplayProbe.Message(noDisplay)}");
                return 3;
            }

            // Opening the window is most of a start's wait: the engine and the first scene are made
            // on a worker meanwhile (a scene that is not in the build list is said before any window).
            bool overlap = !options.Headless && GameBoot.KnowsScene(options.Scene);
            var making = Task.Run(() =>
            {
                // The warm-ups of sounds and code start once the first frame is on screen.
                var made = GameBoot.CreateEngine(options, out var warmUp, warmUpLater: !options.Headless);
                bool started = GameBoot.StartScene(made, options.Scene, out var why);
                // The first scene's pictures decode meanwhile too; the window only uploads them.
                TextureCache.EarlyPictures? early = null;
                if (started && !options.Headless)
                {
                    var shown = new PlayTown.Platform.DrawList();
                    made.BuildDrawList(shown);
                    early = TextureCache.DecodeEarly(shown);
                }
                return (made, started, why, early, warmUp);
            });
            if (!overlap) making.Wait();
            string? windowError = null;
            bool opened = !options.Headless && WindowHost.OpenWindow(options, out windowError);
            var (engine, ok, sceneError, firstPictures, warmUpLater) = making.GetAwaiter().GetResult();
            // Made on a worker; from here on this thread runs it (and reads the town's values through it).
            engine.MakeCurrent();
            if (!ok)
            {
                Console.Error.WriteLine($"PlayTown: {sceneError}");
                engine.Shutdown();
                if (opened) Raylib_cs.Raylib.CloseWindow();
                return 2;
            }

            // --verbose prints how long the start took, up to the first frame: drawn, or run headless.
            Action FirstFrame(string done) => () =>
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                engine.Log.Info($"first frame {done} {sinceStart.TotalMilliseconds:F0} ms after the process started ({mainEntered.ElapsedMilliseconds} ms after Main)");
            };

            if (options.Headless) return HeadlessRun.Run(engine, script, Console.Error, firstFrame: FirstFrame("run"));

            if (!opened)
            {
                Console.Error.WriteLine($"PlayTown: {windowError}");
                engine.Shutdown();
                return 3;
            }
            using var window = WindowHost.Attach(engine, options);
            if (firstPictures != null) window.Renderer.Textures.Adopt(firstPictures);
            window.FirstFrameDrawn = FirstFrame("drawn") + warmUpLater;
            return window.Run(script, Console.Error);
        }
    }
}
