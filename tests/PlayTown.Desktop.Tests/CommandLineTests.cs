/*
 * Checks how the command line becomes a DesktopOptions value, or a refusal with a reason. Cases
 * are written as one string and split on spaces before they reach CommandLine.Parse. Tests of
 * accepted lines mostly go through the local Parse helper, which fails with the parser's error
 * when no options come back; the refusal cases call the parser directly because they expect null.
 */
using PlayTown.Desktop;

namespace PlayTown.Desktop.Tests;

public class CommandLineTests
{
    private static DesktopOptions Parse(string line)
    {
        var o = CommandLine.Parse(Split(line), out var error);
        Assert.True(o != null, $"\"{line}\" was refused: {error}");
        return o!;
    }

    /// <summary>
    /// Empty pieces are dropped, so "" becomes an empty array, not one empty argument. A value
    /// containing a space cannot be expressed this way.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = Parse("");
        // Compares whole values, so an option that strays from its default fails here even without
        // an assertion of its own.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal(WindowMode.Default, o.WindowMode);
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The seed shows that a value may start with a single dash. --headless is left out because
        // it is refused together with --fullscreen.
        var o = Parse("--fullscreen --data-dir /tmp/d --mute --scene 3.Kitchen --seed -7 --script run.script --screenshot-dir shots --verbose");
        Assert.Equal(new DesktopOptions
        {
            WindowMode = WindowMode.Fullscreen, DataDirectory = "/tmp/d", Mute = true, Scene = "3.Kitchen", Seed = -7,
            ScriptFile = "run.script", ScreenshotDirectory = "shots", Verbose = true,
        }, o);
    }

    /// <summary>
    /// Help comes back as ordinary options with a flag set, not as an error, also when another
    /// option precedes it.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--windowed --help")]
    public void Help_is_recognised(string line) => Assert.True(Parse(line).Help);

    /// <summary>
    /// The scene stays the text that was typed: "2" is not turned into a number or a full scene
    /// name here.
    /// </summary>
    [Theory]
    [InlineData("--scene=2", "2")]
    [InlineData("--scene 2.Selection", "2.Selection")]
    [InlineData("--scene=1.MainMenu", "1.MainMenu")]
    public void Values_come_after_a_space_or_an_equals_sign(string line, string scene) => Assert.Equal(scene, Parse(line).Scene);

    [Fact]
    public void Headless_runs_take_a_script_and_a_seed()
    {
        var o = Parse("--headless --script a.script --seed 42");
        Assert.True(o.Headless);
        Assert.Equal("a.script", o.ScriptFile);
        Assert.Equal(42, o.Seed);
    }

    /// <summary>
    /// Each reason is a fragment that the error must contain, with matching case, so the rest of
    /// the wording can change freely. A following option does not count as a value: in "--data-dir
    /// --mute" the folder is missing. An empty value after the equals sign is refused too, and
    /// conflicting window modes are refused in either order.
    /// </summary>
    [Theory]
    [InlineData("--seed", "--seed needs a number")]
    [InlineData("--seed many", "whole number")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--data-dir --mute", "--data-dir needs a folder")]
    [InlineData("--scene", "--scene needs")]
    [InlineData("--script", "--script needs a file")]
    [InlineData("--screenshot-dir=", "--screenshot-dir needs a folder")]
    [InlineData("--windowed --fullscreen", "cannot both be given")]
    [InlineData("--fullscreen --windowed", "cannot both be given")]
    [InlineData("--headless --fullscreen", "no window")]
    [InlineData("--mute=yes", "takes no value")]
    [InlineData("--colour red", "unknown option --colour")]
    [InlineData("kitchen", "unexpected argument \"kitchen\"")]
    [InlineData("--promo-url", "--promo-url needs an address")]
    [InlineData("--ping-host", "--ping-host needs a host")]
    [InlineData("--ping-host http://127.0.0.1/", "is not a host name or address")]
    [InlineData("--ping-host a;b", "is not a host name or address")]
    [InlineData("--online=yes", "takes no value")]
    [InlineData("--promo-url file:///etc/passwd", "is not http or https")]
    [InlineData("--promo-url http://x/$(reboot)", "is not allowed")]
    public void Mistakes_are_refused_with_a_reason(string line, string reason)
    {
        Assert.Null(CommandLine.Parse(Split(line), out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The last case shows that --online alone leaves the host null.
    /// </summary>
    [Theory]
    [InlineData("--ping-host 127.0.0.1", "127.0.0.1")]
    [InlineData("--ping-host=localhost", "localhost")]
    [InlineData("--online", null)]
    public void The_ping_host_is_taken_from_the_command_line(string line, string? host)
    {
        var o = CommandLine.Parse(Split(line), out var error);
        Assert.True(o != null, error);
        Assert.Equal(host, o!.PingHost);
    }

    [Fact]
    public void The_help_text_names_every_option()
    {
        // This list is kept by hand: a new option is only checked against the help text once it is
        // added here.
        foreach (var option in new[] { "--windowed", "--fullscreen", "--data-dir", "--mute", "--scene", "--seed", "--headless", "--script", "--screenshot-dir", "--promo-url", "--online", "--ping-host", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
