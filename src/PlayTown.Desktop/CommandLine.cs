/*
 * Turns the program's arguments into one immutable DesktopOptions record, or into a message saying
 * what was wrong. Parse walks the arguments once from left to right, replacing the record with an
 * altered copy for each option, and stops at the first error through Fail. Form is checked here,
 * and so are conflicts between options. Whether a scene exists is left to GameBoot, which also
 * builds the engine from the finished record.
 */
using System.Globalization;

namespace PlayTown.Desktop;

/// <summary>
/// Default means neither window option was given. Parse relies on it to spot --windowed together
/// with --fullscreen, and either of them together with --headless.
/// </summary>
public enum WindowMode { Default, Windowed, Fullscreen }

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }
    public WindowMode WindowMode { get; init; }
    /// <summary>
    /// Passed to the engine as it was typed; null when the option is absent.
    /// </summary>
    public string? DataDirectory { get; init; }
    public bool Mute { get; init; }
    /// <summary>The scene to start in: a build-list name or position (null: position 0).</summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Null when no seed was asked for, which keeps 0 usable as a real seed.
    /// </summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// When set, GameBoot makes every sound before the game starts, so a script plays the same
    /// frames on a slow machine as on a fast one.
    /// </summary>
    public string? ScriptFile { get; init; }
    /// <summary>
    /// GameBoot makes this absolute and uses it as the root for shared pictures; script shots with
    /// a relative path go under it too.
    /// </summary>
    public string? ScreenshotDirectory { get; init; }
    /// <summary>Every log line to stdout, and the start-up times.</summary>
    public bool Verbose { get; init; }
    /// <summary>Where the cross-promotion list is fetched from, for this run (http or https).</summary>
    public string? PromoUrl { get; init; }
    /// <summary>The host the internet check pings (--ping-host); null: the stored setting or the game's own.</summary>
    public string? PingHost { get; init; }
    /// <summary>Let the game use the network (pings, adverts, the promotion list); off by default.</summary>
    public bool Online { get; init; }
}

/// <summary>Reads the command line. Unknown options and missing values are errors, never guesses.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse: an option added or renamed there must be
    /// changed here as well.
    /// </summary>
    public const string Usage = """
        PlayTown - a little town to play in.

        usage: PlayTown.Desktop [options]

          --windowed            start in a window (as big as last time; 1280 x 720 at first)
          --fullscreen          start full screen (F11 or Alt+Enter switches)
          --data-dir DIR        keep settings and other saved things in DIR
                                (default: $XDG_DATA_HOME/playtown or ~/.local/share/playtown)
          --mute                no sound at all
          --scene NAME|POSITION start in this scene of the build list
          --seed N              seed the game's random numbers, so a run repeats
          --headless            no window: fixed frame time, as fast as the machine allows
          --script FILE         drive the game with a script (see README.md)
          --screenshot-dir DIR  where script shots go (shared pictures: DIR/PlayTown)
          --verbose             print every log line and how long the first frame took
          --promo-url URL       fetch the list of our other apps from URL (http or https)
          --online              let the game use the network (off by default: nothing leaves the machine)
          --ping-host HOST      the host the internet check pings (a name or an address)
          --help                this text

        Keys: Esc goes back one level, F11 or Alt+Enter toggles full screen.
        Exit codes: 0 done, 1 a script expectation failed, 2 bad command line or script,
        3 the window could not be opened.
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Either the options come back and error is null, or null comes back and error is set.
        // When an option that takes a value is repeated, the last one wins.
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // --name=value is accepted as well as --name value.
            string? inline = null;
            int eq = a.IndexOf('=');
            // Only the first '=' splits, so a URL may hold more of them. "--seed=7" has eq = 6 and
            // gives "--seed" and "7"; "--=7" has eq = 2, stays whole and ends as an unknown
            // option.
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inline = a[(eq + 1)..]; a = a[..eq]; }

            // Taking the next argument moves the loop's own i past it, so call this once per
            // option; a second call could swallow another argument.
            string? Value()
            {
                // An empty inline value, as in "--data-dir=", counts as missing and does not fall
                // through to the next argument.
                if (inline != null) return inline.Length > 0 ? inline : null;
                // Only a double dash marks the next argument as an option, so "--seed -5" gives
                // -5. A value that itself starts with "--" has to be written as --name=value.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (a)
            {
                case "--help" or "-h" or "-?":
                    // Parsing goes on after this, so a bad argument further along still gives an
                    // error instead of the options.
                    o = o with { Help = true };
                    break;
                case "--windowed":
                    // Without this check "--windowed=no" would open a window, the opposite of what
                    // was typed.
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    // The same test stands in both cases, so the clash is found in either order;
                    // repeating the same option is harmless.
                    if (o.WindowMode == WindowMode.Fullscreen) return Fail(out error, "--windowed and --fullscreen cannot both be given");
                    o = o with { WindowMode = WindowMode.Windowed };
                    break;
                case "--fullscreen":
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    if (o.WindowMode == WindowMode.Windowed) return Fail(out error, "--windowed and --fullscreen cannot both be given");
                    o = o with { WindowMode = WindowMode.Fullscreen };
                    break;
                case "--mute":
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    o = o with { Mute = true };
                    break;
                case "--headless":
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    o = o with { Headless = true };
                    break;
                case "--verbose":
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    o = o with { Verbose = true };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Fail(out error, "--data-dir needs a folder");
                    o = o with { DataDirectory = dir };
                    break;
                case "--screenshot-dir":
                    if (Value() is not { } shots) return Fail(out error, "--screenshot-dir needs a folder");
                    o = o with { ScreenshotDirectory = shots };
                    break;
                case "--script":
                    if (Value() is not { } file) return Fail(out error, "--script needs a file");
                    o = o with { ScriptFile = file };
                    break;
                case "--scene":
                    // The text is kept even when it is a number; GameBoot tries it as a position
                    // first and then as a name.
                    if (Value() is not { } scene || string.IsNullOrWhiteSpace(scene)) return Fail(out error, "--scene needs a scene name or position");
                    o = o with { Scene = scene };
                    break;
                case "--online":
                    if (inline != null) return Fail(out error, $"{a} takes no value");
                    o = o with { Online = true };
                    break;
                case "--promo-url":
                    if (Value() is not { } promo) return Fail(out error, "--promo-url needs an address");
                    // Checked before the record is changed, so a refused address ends the parse
                    // with the checker's own reason in the message.
                    if (!PlayTown.Platform.Services.DeviceService.TryCheckUrl(promo, out _, out var why))
                        return Fail(out error, $"--promo-url: {why}");
                    o = o with { PromoUrl = promo };
                    break;
                case "--ping-host":
                    if (Value() is not { } host) return Fail(out error, "--ping-host needs a host name or address");
                    if (!PlayTown.Platform.Services.NetworkService.IsHostName(host))
                        return Fail(out error, $"--ping-host: \"{host}\" is not a host name or address");
                    o = o with { PingHost = host };
                    break;
                case "--seed":
                    if (Value() is not { } seedText) return Fail(out error, "--seed needs a number");
                    // The invariant culture makes a seed read the same under every locale. Text
                    // such as "1.5", or a number beyond int's range such as 3000000000, fails
                    // here.
                    if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, $"--seed needs a whole number, not \"{seedText}\"");
                    o = o with { Seed = seed };
                    break;
                default:
                    // A leading dash suggests a mistyped option, anything else a stray word such
                    // as an unquoted second half of a path, so the messages differ.
                    return Fail(out error, a.StartsWith('-') ? $"unknown option {a} (see --help)" : $"unexpected argument \"{a}\" (see --help)");
            }
        }
        // Tested after the loop because --headless may come before or after the window option.
        if (o.Headless && o.WindowMode != WindowMode.Default)
            return Fail(out error, "--headless has no window to make windowed or full screen");
        return o;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so each check in Parse can leave with a
    /// single return.
    /// </summary>
    private static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
