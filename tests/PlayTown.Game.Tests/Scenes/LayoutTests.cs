using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

public class LayoutTests
{
    public static TheoryData<string> Scenes() => new(SceneTable.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_a_child_plays_with_or_puts_down_lies_under_the_star_bar_or_the_banner(string scene)
    {
        using var run = SceneWiring.Open(scene);
        var chrome = LayoutCheck.Chrome(run);
        var things = LayoutCheck.Draggables(run).Concat(LayoutCheck.Seats(run)).Concat(LayoutCheck.DropPlaces(run))
            .Concat(SceneWiring.Buttons(run).Where(b => b.Object.Name != "star_bar" && b.Object.Name != "Banner")
                .Select(b => (SceneWiring.PathOf(b.Object), b.Object.GetComponent<Image>()?.WorldBounds ?? default)));
        var under = (from t in things from c in chrome where LayoutCheck.Overlap(t.Item2, c.Rect, 0.05f) select $"{t.Item1} under {c.Name}").ToList();
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    // The chrome's pieces each have their own place in the layout every scene shares: none lies
    // over another (the banner's strip counts where it shows, even while it is down).
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_chrome_pieces_never_cover_one_another(string scene)
    {
        using var run = SceneWiring.Open(scene);
        string[] names = { "HomeButton", "HeartsButton", "AchievementButton", "star_bar", "ShareButton", "PanelBack", "StarVideo", "Banner" };
        var pieces = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true))
            .Where(i => names.Contains(i.Object.Name) && (i.Object.ActiveInHierarchy || i.Object.Name == "Banner"))
            .Select(i => (i.Object.Name, i.WorldBounds)).ToList();
        var clashes = (from a in pieces from b in pieces
                       where string.CompareOrdinal(a.Name, b.Name) < 0 && LayoutCheck.Overlap(a.WorldBounds, b.WorldBounds)
                       select $"{a.Name} over {b.Name}").ToList();
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }
}
