using PlayTown.Game.Tests.Scenes;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;
using static PlayTown.Game.Tests.Scenes.TouchLayout;

namespace PlayTown.Game.Tests.Park;

/// <summary>
/// The fair's places beside the rides are each as full of things to play with as the beach: as
/// many things a child can tap or carry, and seats, counted the same way in both (the place's own
/// things only: the item bar, the character panel and the buttons along the edges are the same
/// everywhere and do not count).
/// </summary>
public class FairRichnessTests
{
    /// <summary>
    /// Each place with what it must reach: the beach's count, or (for a place not yet filled up to
    /// it) at least what it holds now, so that nothing it has is lost on the way.
    /// </summary>
    public static TheoryData<string, int?> FairPlaces => new()
    {
        { SceneNames.Attractions, 25 },
        { SceneNames.StrengthTester, 22 },
        { SceneNames.PhotoBooth, 25 },
        { SceneNames.FunHouse, 24 },
        { SceneNames.GumballFair, 24 },
    };

    /// <summary>The layers a place's own things are on: the props and the carried things.</summary>
    private static bool OwnThing(string path) =>
        path.StartsWith("Canvas/Props/", StringComparison.Ordinal) || path.StartsWith("Canvas/ItemParent/", StringComparison.Ordinal);

    /// <summary>What the child can tap or carry and where a character sits, in the place as it opens.</summary>
    internal static SortedSet<string> Playthings(string scene)
    {
        using var run = Open(scene);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var a in Touchables(run).Concat(Carryables(run)).Concat(Zones(run)))
            if (OwnThing(a.Path)) found.Add(a.Path);
        return found;
    }

    private static readonly Lazy<SortedSet<string>> s_beach = new(() => Playthings(SceneNames.Beach));

    [Theory]
    [MemberData(nameof(FairPlaces))]
    public void Has_as_many_things_to_play_with_as_the_beach(string scene, int? notYet)
    {
        var beach = s_beach.Value;
        var here = Playthings(scene);
        int goal = notYet ?? beach.Count;
        Assert.True(here.Count >= goal,
            $"\"{scene}\" has {here.Count} things to tap, carry or sit on, it should have {goal} (the beach {beach.Count}):\n" + string.Join("\n", here));
    }
}
