/*
 * Runs CharacterLayout against the layout file in the asset folder and against damaged copies of
 * it. One test loads the real file through For and checks a sample of its values; the other edits
 * the parsed JSON in memory, writes it to a temporary folder and expects Read to throw. The real
 * file is never written to, and the temporary folder goes when the test instance is disposed.
 */
using System.Text.Json.Nodes;
using PlayTown.Desktop.Hosting;
using PlayTown.Game.Art;

namespace PlayTown.Desktop.Tests;

/// <summary>The paper-doll layout the art build writes, as the game reads it.</summary>
public sealed class CharacterLayoutTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-layout-").FullName;
    private static string Committed => Path.Combine(GameBoot.DefaultAssetRoot, CharacterLayout.RelativePath);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_committed_layout_reads_whole_once_per_asset_folder()
    {
        var layout = CharacterLayout.For(GameBoot.DefaultAssetRoot);
        // Assert.Same compares references, so a second call that parsed the file again would fail
        // even with equal contents.
        Assert.Same(layout, CharacterLayout.For(GameBoot.DefaultAssetRoot));
        Assert.Equal(22, layout.Characters.Count);
        var baby = layout.Characters.First(c => c.Id == "BabyBoy1");
        Assert.True(baby.Baby);
        Assert.Equal(new System.Numerics.Vector2(242, 264), baby.Canvas);
        Assert.Equal(new System.Numerics.Vector2(121f, 193.7f), baby.Points.Seat);
        Assert.Equal("char_babyboy1_body_sithold", baby.Layers.Body.Sithold);
        Assert.Null(baby.StartsIn.Dress);
        Assert.Contains(layout.Garments, g => g.Name == "char_kid_tee_red_star" && g.Type == "shirt" && g.Tag == "BoyShirt");
    }

    [Theory]
    [InlineData("a character without its seat", "seat")]
    [InlineData("a box with three numbers", "face_box")]
    [InlineData("not JSON", "")]
    public void A_broken_layout_is_refused_with_the_reason(string damage, string named)
    {
        var json = JsonNode.Parse(File.ReadAllText(Committed))!;
        // This node belongs to the tree under json, so removing something from it changes what
        // json serialises to.
        var first = json["characters"]![0]!;
        string text = damage switch
        {
            "a character without its seat" => Without(json, () => first["points"]!.AsObject().Remove("seat")),
            "a box with three numbers" => Without(json, () => first["boxes"]!["face_box"]!.AsArray().RemoveAt(3)),
            _ => "{ characters: [",
        };
        string path = Path.Combine(_dir, "layout.json");
        File.WriteAllText(path, text);

        // The message has to carry the path as well as the damaged field, so a reader can find the
        // file.
        var e = Assert.Throws<InvalidDataException>(() => CharacterLayout.Read(path));
        Assert.Contains(path, e.Message);
        Assert.Contains(named, e.Message);
    }

    private static string Without(JsonNode json, Action change)
    {
        // The edit must run before the tree is turned into text, or the undamaged layout would be
        // written.
        change();
        return json.ToJsonString();
    }
}
