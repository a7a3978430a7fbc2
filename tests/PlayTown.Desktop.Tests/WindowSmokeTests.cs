/*
 * Runs the game in a window through GameProcess with short scripts, and judges it by exit code,
 * output and the screenshot it leaves. For the picture test, the same scene is also built in this
 * process with GameBoot, and its draw list says which pixels the screenshot should hold. Each test
 * here carries NeedsDisplayFact, which skips it on Linux when no display is announced. The helpers
 * at the end turn world positions into screenshot pixels and compare colours loosely.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// A test that needs a display to open a window on. Where there is none it is skipped, and its
/// name says why, so the reason shows in the test run's own list of skipped tests.
/// </summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    /// <summary>
    /// The compiler fills in both arguments where the attribute is applied, giving the test
    /// method's name and its source file.
    /// </summary>
    public NeedsDisplayFactAttribute([CallerMemberName] string test = "", [CallerFilePath] string file = "")
        : this(Environment.GetEnvironmentVariable, test, file) { }

    /// <summary>
    /// The environment comes in as a function, so a caller can supply its own variables without
    /// touching the process's.
    /// </summary>
    internal NeedsDisplayFactAttribute(Func<string, string?> environment, string test, string file)
    {
        // Only Linux is checked, and either variable is enough to run the test.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            Skip = "no display (DISPLAY is not set): window tests need one; .ci/run starts Xvfb for them";
            DisplayName = SkippedName(test, file, Skip);
        }
    }

    /// <summary>The test's name as the run lists it, with the reason it was skipped.</summary>
    internal static string SkippedName(string test, string file, string reason) =>
        $"{Path.GetFileNameWithoutExtension(file)}.{test} [skipped: {reason}]";
}

/// <summary>
/// The real program in a real window: it opens, draws the first scene, and a shot of the frame
/// shows that scene's pictures where they belong.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The script is always saved as smoke.script, the name that error messages quote, and every
    /// run within a test class instance shares one data folder.
    /// </summary>
    private GameProcess.Result RunGame(string script, params string[] extra)
    {
        string scriptPath = Path.Combine(_dir, "smoke.script");
        File.WriteAllText(scriptPath, script);
        return GameProcess.Run(_dir, new[] { "--data-dir", Path.Combine(_dir, "data"), "--screenshot-dir", _dir, "--script", scriptPath, "--seed", "1" }.Concat(extra));
    }

    [NeedsDisplayFact]
    public void The_window_opens_and_draws_the_first_scene()
    {
        var run = RunGame("wait 0.5\nshot first.png\n");
        Assert.True(run.Exit == 0, $"exit {run.Exit}\n{run.Out}\n{run.Err}");
        var shot = Png.Load(Path.Combine(_dir, "first.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // Not one flat colour: a real picture has many.
        var colours = new HashSet<int>();
        // Every fourth pixel each way gives 320 x 180 samples of a 1280 x 720 shot.
        for (int y = 0; y < shot.Height; y += 4)
            for (int x = 0; x < shot.Width; x += 4)
            {
                var (r, g, b, _) = shot[x, y];
                // Keeps the top five bits of each channel and packs them into one 15-bit key, so
                // slight differences in shade mostly count as one colour.
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the shot");

        // The same first scene, built headless, says what should be where.
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = Path.Combine(_dir, "data"), Seed = 1 });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, null, out _));
        var list = new DrawList();
        // Thirty frames of 1/60 second make the half second the script waited before its shot, so
        // both scenes have reached the same moment.
        for (int i = 0; i < 30; i++) engine.Frame(1f / 60f);
        engine.BuildDrawList(list);
        engine.Shutdown();

        // The draw list gives the view as centre and size; half the size either way gives its
        // edges.
        var view = new WorldRect(list.ViewCenter.X - list.ViewSize.X / 2, list.ViewCenter.Y - list.ViewSize.Y / 2,
            list.ViewCenter.X + list.ViewSize.X / 2, list.ViewCenter.Y + list.ViewSize.Y / 2);
        var pictures = list.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite?.Path != null && !i.Clipped).ToList();
        // When nothing covers the view this yields a default item whose Sprite is null, which the
        // next line reports.
        var backdrop = pictures.FirstOrDefault(i => Covers(i, view));
        Assert.True(backdrop.Sprite != null, "the first scene has no picture behind everything");

        // Most of the screen shows the backdrop picture, scaled to the window.
        var back = Png.Load(backdrop.Sprite!.Path!);
        int same = 0, tried = 0;
        for (int gy = 0; gy < 18; gy++)
            for (int gx = 0; gx < 32; gx++)
            {
                // The centre of each 40-pixel cell: 32 x 18 cells span 1280 x 720, from (20, 20)
                // to (1260, 700).
                int x = gx * 40 + 20, y = gy * 40 + 20;
                // Scales the point to the picture's own size: in a picture 2560 wide, x = 20 reads
                // column 40.
                var want = back[x * back.Width / shot.Width, y * back.Height / shot.Height];
                tried++;
                if (Close(shot[x, y], want, 48)) same++;
            }
        // Of 576 points at least 346 must match; the rest may be hidden by things drawn in front.
        Assert.True(same > tried * 0.6, $"only {same} of {tried} points show the backdrop {backdrop.Sprite.Name}");

        // And something is drawn over it where the scene puts it: a still, upright, opaque picture.
        var overlays = pictures.Where(i => !ReferenceEquals(i.Sprite, backdrop.Sprite) && i.TopLeft.Y == i.TopRight.Y && i.Color.A >= 1f).ToList();
        // Collected only so that a failure can name the pictures that were tried.
        var checkedNames = new List<string>();
        bool anyShown = false;
        foreach (var item in overlays)
        {
            var png = Png.Load(item.Sprite!.Path!);
            var centreWorld = (item.TopLeft + item.BottomRight) / 2;
            var want = png[png.Width / 2, png.Height / 2];
            // A centre that is not fully opaque would let what lies behind show through, so its
            // colour predicts nothing.
            if (want.A < 255) continue;
            var at = ToShot(centreWorld, list, shot);
            // Centres outside the shot have no pixel to read.
            if (at.X < 0 || at.Y < 0 || at.X >= shot.Width || at.Y >= shot.Height) continue;
            checkedNames.Add(item.Sprite.Name);
            var tint = item.Color;
            // The item's colour multiplies the picture's: a red of 200 under a tint of 0.5 is
            // expected as 100.
            var tinted = ((byte)(want.R * tint.R), (byte)(want.G * tint.G), (byte)(want.B * tint.B), (byte)255);
            // One match is enough, since another picture may cover any given centre.
            if (Close(shot[(int)at.X, (int)at.Y], tinted, 60)) { anyShown = true; break; }
        }
        Assert.True(anyShown, $"none of the pictures over the backdrop show at their centres ({string.Join(", ", checkedNames)})");
    }

    [NeedsDisplayFact]
    public void Without_a_sound_device_the_game_says_so_once_and_plays_on()
    {
        // Run without --mute, so the game does try for sound.
        var run = RunGame("wait 0.2\n");
        Assert.True(run.Exit == 0, $"exit {run.Exit}\n{run.Out}\n{run.Err}");
        var all = (run.Out + run.Err).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(all, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.True(all.Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, string.Join('\n', all));
    }

    [NeedsDisplayFact]
    public void A_failed_expectation_in_the_window_ends_the_game_with_exit_code_1()
    {
        // The expectation is the script's second line, hence the 2 in the message; the shot after
        // it must never be taken.
        var run = RunGame("wait 0.1\nexpect-scene 9.ParkEntrance\nshot never.png\n", "--mute");
        Assert.Equal(1, run.Exit);
        Assert.Contains("smoke.script:2: expected scene \"9.ParkEntrance\"", run.Err);
        Assert.False(File.Exists(Path.Combine(_dir, "never.png")));
    }

    private static bool Covers(in DrawItem item, WorldRect view)
    {
        // Uses the box around all four corners, with a slack of 0.01 for rounding.
        var r = WorldRect.FromPoints(item.TopLeft, item.TopRight, item.BottomRight, item.BottomLeft);
        return r.MinX <= view.MinX + 0.01f && r.MinY <= view.MinY + 0.01f && r.MaxX >= view.MaxX - 0.01f && r.MaxY >= view.MaxY - 0.01f;
    }

    private static Vector2 ToShot(Vector2 world, DrawList list, PngPixels shot)
    {
        // World to the 1920 x 1080 layout, then to the shot's size: layout (960, 540) lands on
        // (640, 360) in a 1280 x 720 shot.
        var layout = ScreenMath.WorldToScreen(world, list.ViewCenter, list.ViewSize);
        return new Vector2(layout.X / 1920f * shot.Width, layout.Y / 1080f * shot.Height);
    }

    /// <summary>
    /// The tolerance bounds the sum of the three channel differences, so 20, 20 and 8 just pass at
    /// 48. Alpha is ignored.
    /// </summary>
    private static bool Close((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b, int tolerance) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= tolerance;
}
