/*
 * Checks that a mouse press and release falling between two frames still reach the game. The
 * theory drives PointerEdges alone with sequences of edges; the next test feeds its output to an
 * engine in this process until the menu gives way to the next scene. The last test starts the real
 * full-screen game and sends the display a fake click through X11, following the game's progress
 * by its output lines. Both click tests get the button's place from MenuWithPlayButton, in layout
 * pixels.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Desktop.Window;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>A window test that also sends the display a fake mouse (through the XTEST extension's library); skipped, saying why in its name, where it cannot.</summary>
public sealed class NeedsFakeMouseFactAttribute : FactAttribute
{
    /// <summary>
    /// The compiler fills in the name and file of the test the attribute sits on. They are handed
    /// on explicitly so that the inner attribute names the test and not this constructor.
    /// </summary>
    public NeedsFakeMouseFactAttribute([CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        var display = new NeedsDisplayFactAttribute(test, file);
        (Skip, DisplayName) = (display.Skip, display.DisplayName);
        // A missing display keeps its own reason, since the library is tried only when Skip is
        // still null, and only on Linux.
        if (Skip == null && !(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libXtst.so.6", out _)))
        {
            Skip = "no libXtst.so.6: this window test sends the display a fake mouse through it";
            DisplayName = NeedsDisplayFactAttribute.SkippedName(test, file, Skip);
        }
    }
}

/// <summary>A press and a release that both come between two frames are a tap, not nothing.</summary>
[Collection(OneProcessCollection.Name)]
public sealed class QuickClickTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-click-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Edges carry X 1 or 2 and the state at frame time carries 9, so the X of a fed frame tells
    /// where it came from. In the row with a lift and a new press, two edges take two frames,
    /// (false, 1) then (true, 2), and only the third frame gives the state at frame time, (true,
    /// 9). A press also seen at frame time must not be fed twice: (true, 1), then (true, 9).
    /// </summary>
    public static TheoryData<string, bool, (bool Down, int X)[], bool[], (bool Held, int X)[]> Sequences => new()
    {
        // name, what the game saw last, edges between two frames (at X), held at frame time, what the frames are fed
        { "a click inside one frame", false, new[] { (true, 1), (false, 1) }, new[] { false, false, false },
            new[] { (true, 1), (false, 1), (false, 9) } },
        { "a double click inside one frame", false, new[] { (true, 1), (false, 1), (true, 2), (false, 2) }, new[] { false, false, false, false, false },
            new[] { (true, 1), (false, 1), (true, 2), (false, 2), (false, 9) } },
        { "a press also seen at frame time", false, new[] { (true, 1) }, new[] { true, true },
            new[] { (true, 1), (true, 9) } },
        { "a lift and a new press inside one frame", true, new[] { (false, 1), (true, 2) }, new[] { true, true, true },
            new[] { (false, 1), (true, 2), (true, 9) } },
        { "no edges: the state at frame time", false, Array.Empty<(bool, int)>(), new[] { false, true, false },
            new[] { (false, 9), (true, 9), (false, 9) } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_edge_between_two_frames_reaches_the_game_one_frame_each(string name, bool sawDown, (bool Down, int X)[] edges, bool[] heldAtFrames, (bool Held, int X)[] fed)
    {
        var pointer = new PointerEdges();
        // Sets what the game saw last, before any edge comes; the result is not needed.
        pointer.Next(sawDown, new Vector2(9, 0));
        foreach (var (down, x) in edges) pointer.Edge(down, new Vector2(x, 0));
        // Each call to Next moves the pointer on, so ToArray runs the calls once, in order, and
        // both the comparison and the message use that one result.
        var got = heldAtFrames.Select(h => pointer.Next(h, new Vector2(9, 0))).Select(f => (f.Held, (int)f.At.X)).ToArray();
        Assert.True(fed.SequenceEqual(got), $"{name}: fed {string.Join(" ", got)}");
    }

    /// <summary>The menu, a second in, and where its play button is in layout pixels.</summary>
    private (Engine Engine, Vector2 Play) MenuWithPlayButton(string data)
    {
        // The caller owns the engine and must shut it down; each caller names its own data folder.
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = Path.Combine(_dir, data), Seed = 1, Mute = true });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, "1.MainMenu", out var error), error);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        return (engine, ScriptRunner.ScreenCentre(engine, engine.Find("PlayButton")!));
    }

    [Fact]
    public void A_click_that_came_between_two_frames_presses_the_menus_play_button()
    {
        var (engine, play) = MenuWithPlayButton("data");

        var pointer = new PointerEdges();
        // Both edges are in before the first Next, so the first pass of the loop feeds the press,
        // the second the release, and the later ones a button that is up.
        pointer.Edge(true, play);
        pointer.Edge(false, play);
        // At most 240 frames, four seconds of game time, for the scene to change; the loop ends as
        // soon as it does.
        for (int i = 0; i < 240 && engine.Scenes.ActiveName == "1.MainMenu"; i++)
        {
            var (held, at) = pointer.Next(false, play); // at frame time the button is already up
            engine.Pointer.Feed(held, at);
            engine.Frame(1f / 60f);
        }
        Assert.Equal("2.Selection", engine.Scenes.ActiveName);
        engine.Shutdown();
    }

    [NeedsFakeMouseFact]
    public void In_the_window_a_press_and_release_sent_together_go_to_the_button()
    {
        // Where the play button is in a full-screen window on this display.
        var (engine, layout) = MenuWithPlayButton("layout");
        // This engine only served to find the button; it is shut down before the game's own
        // process starts.
        engine.Shutdown();

        // A null name opens the display that the DISPLAY variable names.
        nint x = XOpenDisplay(null);
        Assert.True(x != 0, "the display cannot be opened");
        try
        {
            int screen = XDefaultScreen(x);
            // Layout pixels become window pixels for a window as large as the display, which fits
            // only because the game is started with --fullscreen.
            var at = Letterbox.Fit(XDisplayWidth(x, screen), XDisplayHeight(x, screen)).ToWindow(layout);

            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = _dir,
            };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PlayTown.Desktop.dll"), "--fullscreen", "--scene", "1.MainMenu",
                                      "--verbose", "--mute", "--seed", "1", "--data-dir", Path.Combine(_dir, "data") })
                start.ArgumentList.Add(a);
            using var game = Process.Start(start)!;
            // The two output handlers run on other threads and only add here; the test's thread
            // alone takes lines out and fills said. Null data marks the end of a stream.
            var lines = new BlockingCollection<string>();
            game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var said = new List<string>();
            // Takes lines until one contains the text or the time is up. Lines taken are gone from
            // the queue, so a later call sees only what came after, and the calls must follow the
            // order of the events. The wait of 100 ms per line lets the deadline be checked while
            // the game is silent.
            bool Saw(string text, int seconds)
            {
                var until = DateTime.UtcNow.AddSeconds(seconds);
                while (DateTime.UtcNow < until)
                    if (lines.TryTake(out var line, 100))
                    {
                        said.Add(line);
                        if (line.Contains(text, StringComparison.Ordinal)) return true;
                    }
                return false;
            }
            try
            {
                // The mouse moves only after a frame is drawn, when there is a window to receive
                // it.
                Assert.True(Saw("first frame drawn", 60), string.Join('\n', said));
                XTestFakeMotionEvent(x, screen, (int)at.X, (int)at.Y, 0);
                // Xlib may hold requests back in its buffer; without the flush the move might not
                // be sent before the sleep.
                XFlush(x);
                Thread.Sleep(500); // the pointer is over the button for some frames first
                // Press and release in one go: the window reads them in one batch, between two frames.
                XTestFakeButtonEvent(x, 1, 1, 0);
                XTestFakeButtonEvent(x, 1, 0, 0);
                XFlush(x);
                Assert.True(Saw("scene \"2.Selection\" loaded", 20), "the click was lost:\n" + string.Join('\n', said.Where(l => !l.StartsWith("INFO", StringComparison.Ordinal))));
            }
            finally
            {
                // Runs on failure too, and waits for the end, so that the game is gone before
                // Dispose deletes the folder it works in.
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
        }
        finally { XCloseDisplay(x); }
    }

    /// <summary>
    /// These imports are bound at their first call, so the class loads and its other tests run on a
    /// machine without the libraries.
    /// </summary>
    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(nint display, int screen);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    /// <summary>
    /// The delay is an unsigned long in C, which is 64 bits wide on 64-bit Linux.
    /// </summary>
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
