/*
 * Starts the game headless through GameProcess with a --data-dir that cannot be a folder, then
 * reads its exit code, its error output and the picture its script shares.
 */
namespace PlayTown.Desktop.Tests;

/// <summary>A data folder the game cannot use: one line that says so, and the play (a share too) goes on.</summary>
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-nodata-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder under a file")]
    public void The_game_plays_on_with_one_line_and_a_share_still_reaches_the_pictures_folder(string kind)
    {
        File.WriteAllText(Path.Combine(_dir, "plain"), "not a folder");
        // Two ways to be unusable: the path is itself a file, or its parent is one, so the folder
        // cannot be created there either.
        string data = kind == "a file" ? Path.Combine(_dir, "plain") : Path.Combine(_dir, "plain", "data");
        string script = Path.Combine(_dir, "share.script");
        File.WriteAllText(script, "wait 1\ntap-object ShareButton\nwait 1.5\nexpect-log share: picture saved\n");
        string shots = Path.Combine(_dir, "shots");

        var run = GameProcess.Run(_dir, new[] { "--headless", "--scene", "30.PhotoBooth", "--data-dir", data, "--screenshot-dir", shots, "--script", script });

        Assert.True(run.Exit == 0, run.Said);
        // Dropping empty pieces removes the one after the final newline, so a second line of any
        // kind on stderr fails here.
        var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[Error] the data folder {data} cannot be used (", line);
        Assert.Contains("kept in memory", line);
        Assert.Contains("nothing will be saved", line);
        Assert.Single(Directory.GetFiles(Path.Combine(shots, "PlayTown"), "*.png"));
        // The file standing in the folder's place must come through unchanged.
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_dir, "plain")));
    }
}
