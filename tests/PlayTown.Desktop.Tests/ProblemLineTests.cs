/*
 * Breaks one thing about the machine at a time and checks that the engine's log holds a single
 * warning or error about it. Each case picks a data folder, an asset folder and a set of
 * environment variables, starts the main menu with them, and runs it headless while several parts
 * of the game write. After shutdown the log is filtered by level and compared with the text
 * expected for that case.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// One clear line per problem: whatever is wrong with the machine, the player (or whoever reads
/// the terminal) gets one warning or error that names the folder concerned, not one per writer,
/// picture or sound.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class ProblemLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-problems-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>An asset folder like the real one, less the parts named.</summary>
    private string Assets(params string[] without)
    {
        string root = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(root);
        // Links stand in for copies, so a case costs little, and a part that is named is simply
        // not there. The links point at the real assets, which the tests only read.
        foreach (var part in new[] { "sprites", "sounds", "fonts" })
            if (!without.Contains(part))
                Directory.CreateSymbolicLink(Path.Combine(root, part), Path.Combine(GameBoot.DefaultAssetRoot, part));
        return root;
    }

    [Theory]
    // problem, what the one line must say ("|" between the parts)
    [InlineData("nothing wrong", "")]
    [InlineData("the data folder is under a file", "{dir}/plain-file/data|{dir}/plain-file is a file")]
    [InlineData("HOME is a folder that does not exist", "/nonexistent-home-of-the-test|{dir}/tmp/.local/share/playtown")]
    [InlineData("HOME is not a folder at all", "HOME is relative/home|{dir}/tmp/.local/share/playtown")]
    [InlineData("the sprites folder is missing", "{dir}/assets/sprites")]
    [InlineData("the voice folder is missing", "{dir}/assets/sounds/voice")]
    public void Each_problem_is_told_in_one_line_naming_its_folder(string problem, string expected)
    {
        // A null data folder makes the engine work one out from the environment, which is what the
        // two HOME cases need.
        string? dataDir = Path.Combine(_dir, "data");
        string assets = GameBoot.DefaultAssetRoot;
        var env = new Dictionary<string, string?> { ["HOME"] = _dir, ["TMPDIR"] = Path.Combine(_dir, "tmp") };
        // "nothing wrong" matches no case and runs with the defaults above, as the control that
        // must log no warning at all.
        switch (problem)
        {
            case "the data folder is under a file":
                File.WriteAllText(Path.Combine(_dir, "plain-file"), "not a folder");
                dataDir = Path.Combine(_dir, "plain-file", "data");
                break;
            case "HOME is a folder that does not exist": dataDir = null; env["HOME"] = "/nonexistent-home-of-the-test"; break;
            case "HOME is not a folder at all": dataDir = null; env["HOME"] = "relative/home"; break;
            case "the sprites folder is missing": assets = Assets(without: "sprites"); break;
            // All the sounds are taken away, not just the voices, and still one line is expected,
            // naming the voice folder.
            case "the voice folder is missing": assets = Assets(without: "sounds"); break;
        }

        // The variables reach the engine through a lookup function, so the test process keeps its
        // own HOME and TMPDIR.
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = dataDir, Seed = 1 }, assets,
                                           name => env.GetValueOrDefault(name));
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, "1.MainMenu", out var error), error);
        var host = new HeadlessHost(engine);
        host.RunSeconds(0.5f);
        // The event and the setting give separate writers a reason to use the data folder. If each
        // complained for itself, there would be more than one line.
        engine.Services.Analytics.Event("test_event");
        engine.Settings.SetInt("test.marker", 1); // a write into the data folder
        host.RunSeconds(1);
        // Shutting down before the log is read lets problems met on the way out count as well.
        engine.Shutdown();

        var lines = engine.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        if (expected == "") { Assert.Empty(lines); return; }
        string line = Assert.Single(lines);
        // The folder is filled in first and the text then split, so
        // "{dir}/plain-file/data|{dir}/plain-file is a file" becomes two parts that must both be
        // in the one line, in any order.
        foreach (var part in expected.Replace("{dir}", _dir).Split('|')) Assert.Contains(part, line);
        // With HOME unusable the line promises a folder under TMPDIR, so the settings file must
        // really be there.
        if (problem.StartsWith("HOME"))
            Assert.True(File.Exists(Path.Combine(_dir, "tmp", ".local", "share", "playtown", "settings.json")), "the settings are where the line says");
    }
}
