/*
 * Compares the folder names in the README's table with the folders on disk, in both directions.
 * Mapped reads the names, FoldersWithCode walks the tree, and both give paths relative to the
 * game's folder with forward slashes, so they compare as plain strings.
 */
using System.Text.RegularExpressions;

namespace PlayTown.Game.Tests;

/// <summary>The folder map in the game's README is the tree: a newcomer finds every folder there, and nothing that is gone.</summary>
public class FolderMapTests
{
    private static readonly string Game = Path.Combine(RepoRoot(), "src", "PlayTown.Game");

    private static string RepoRoot()
    {
        // Climbs from the test's output folder until a parent holds the solution file.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PlayTown.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("no PlayTown.sln above the test's folder");
    }

    // The folders the map's table names: every `Folder/` or `Folder/Inner/` in its rows.
    private static HashSet<string> Mapped()
    {
        var rows = File.ReadAllLines(Path.Combine(Game, "README.md")).Where(l => l.StartsWith('|'));
        // Only names in backticks ending in a slash count: `Food/` gives Food, while `Food` gives
        // nothing.
        return rows.SelectMany(l => Regex.Matches(l, @"`([A-Za-z]+(?:/[A-Za-z]+)*)/`").Select(m => m.Groups[1].Value)).ToHashSet();
    }

    /// <summary>
    /// Folders holding only subfolders are not required in the map, and build output is left out at
    /// any depth.
    /// </summary>
    private static IEnumerable<string> FoldersWithCode() =>
        Directory.EnumerateDirectories(Game, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(Game, d).Replace('\\', '/'))
            .Where(rel => !rel.Split('/').Any(p => p is "bin" or "obj"))
            .Where(rel => Directory.EnumerateFiles(Path.Combine(Game, rel), "*.cs").Any());

    [Fact]
    public void Every_folder_with_code_is_in_the_map_and_every_folder_of_the_map_is_there()
    {
        var mapped = Mapped();
        var missing = FoldersWithCode().Where(f => !mapped.Contains(f)).OrderBy(f => f).ToList();
        Assert.True(missing.Count == 0, "folders the README's map leaves out: " + string.Join(", ", missing));
        // A mapped folder need only exist; it may hold no code of its own.
        var gone = mapped.Where(f => !Directory.Exists(Path.Combine(Game, f))).OrderBy(f => f).ToList();
        Assert.True(gone.Count == 0, "folders the README's map names that are not there: " + string.Join(", ", gone));
    }
}
