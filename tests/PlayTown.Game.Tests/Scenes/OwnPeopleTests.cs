using System.Text.Json;
using System.Text.RegularExpressions;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// The town's people are our own paper dolls, so a person drawn as an emoji (a surfer, a skier, a
/// fairy) looks like it came from another game when it stands beside them.
/// </summary>
public class OwnPeopleTests
{
    // Emoji people: the kinds that come in skin tones ("-default"), and people without one.
    private static readonly Regex Person = new(@"-default$|^(skier|snowboarder)$|(^|-)(person|people|woman|man|women|men|girl|boy|family|fairy|elf|mermaid|merman)(-|$)");

    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PlayTown.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository is not above the test folder");
    }

    /// <summary>Every picture the art build made from an emoji, with that emoji's name.</summary>
    private static Dictionary<string, string> EmojiPictures()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "assets", "art-src", "world", "manifest.json")));
        return doc.RootElement.EnumerateArray()
            .Where(e => e.TryGetProperty("emoji", out var em) && em.ValueKind == JsonValueKind.String)
            .ToDictionary(e => e.GetProperty("name").GetString()!, e => e.GetProperty("emoji").GetString()!);
    }

    [Fact]
    public void The_rule_knows_people_from_things()
    {
        foreach (var person in new[] { "person-surfing-default", "woman-fairy-default", "skier", "man-cook-default", "people-hugging" })
            Assert.Matches(Person, person);
        foreach (var thing in new[] { "baby-bottle", "baby-chick", "snowman", "mango", "cooking", "seal" })
            Assert.DoesNotMatch(Person, thing);
    }

    [Fact]
    public void No_scene_shows_a_person_drawn_as_an_emoji()
    {
        var emoji = EmojiPictures();
        Assert.NotEmpty(emoji); // the manifest was read
        var found = new List<string>();
        foreach (var (scene, run) in EveryScene.Built())
            foreach (var image in run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r))
                         .SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)))
                if (image.Sprite?.Name is { } name && emoji.TryGetValue(name, out var em) && Person.IsMatch(em))
                    found.Add($"{scene}: {SceneWiring.PathOf(image.Object)} shows \"{name}\" (the emoji {em})");
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
