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

    // Where a game is played (a catcher's track, the lane things fall down, the throwing spot)
    // is play too: the banner's strip keeps off it, in every scene, wherever the scene puts it.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_banner_never_lies_over_where_a_game_is_played(string scene)
    {
        using var run = SceneWiring.Open(scene);
        var banner = LayoutCheck.Chrome(run).Where(c => c.Name == "the banner").ToList();
        var under = (from a in LayoutCheck.PlayAreas(run) from c in banner
                     where LayoutCheck.Overlap(a.Rect, c.Rect, 0.05f) select $"{a.Name} under {c.Name}").ToList();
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

    // Every loose thing of a place stands on something: its bottom on a ledge's top (up to 40 px
    // above it, where a picture's feet meet the drawn floor line; a little into it), unless it is
    // marked as hanging, floating or flying. A thing in mid-air would drop on its first carry and
    // looks wrong before that.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_loose_thing_rests_on_a_ledge_or_is_marked_as_off_the_ground(string scene)
    {
        using var run = SceneWiring.Open(scene);
        var loose = LayoutCheck.Unsupported(run);
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    // A hidden star may peek out from behind things, but never with its middle under a picture
    // drawn in front of it (a cloud, a sign, the tray): every hiding place a place keeps shows it.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_hidden_star_never_hides_under_a_picture_drawn_in_front_of_it(string scene)
    {
        using var run = SceneWiring.Open(scene);
        run.Host.RunFrames(3); // the places have settled and the spots are sorted
        var spawn = run.Engine.FindOfType<PlayTown.Game.Progress.Stars.star_random_spawn>();
        if (spawn == null) return;
        Assert.NotEmpty(PlayTown.Game.Progress.Stars.StarSpotCheck.PicturesInFront(run.Engine, run.Find("HiddenStars")));
        var hidden = SpotsUnderPictures(run, spawn.poses1.Concat(spawn.poses2));
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>The hiding places whose middle a picture drawn in front of the stars covers now, each with what covers it.</summary>
    private static List<string> SpotsUnderPictures(GameRun run, IEnumerable<Transform> spots)
    {
        var front = PlayTown.Game.Progress.Stars.StarSpotCheck.PicturesInFront(run.Engine, run.Find("HiddenStars"));
        return (from spot in spots
                let p = new System.Numerics.Vector2(spot.Position.X, spot.Position.Y)
                from f in front where PlayTown.Game.Progress.Stars.StarSpotCheck.Covers(f, p)
                select $"{spot.Object.Name} at canvas ({p.X * 100:0}, {p.Y * 100:0}) under {SceneWiring.PathOf(f.Source!)}").ToList();
    }

    // What drifts (a cloud going to and fro across the sky, a walker) must not come to lie over a
    // hiding place later either: a place is watched for a whole cloud crossing, and a hiding place
    // covered at three looks in a row, two seconds, counts (a surfer riding past a star is fine).
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_hidden_star_never_comes_to_lie_under_something_that_drifts_in_front_of_it(string scene)
    {
        using var run = SceneWiring.Open(scene);
        run.Host.RunFrames(3);
        var spawn = run.Engine.FindOfType<PlayTown.Game.Progress.Stars.star_random_spawn>();
        if (spawn == null) return;
        var spots = spawn.poses1.Concat(spawn.poses2).ToList();
        run.Host.DrawEachFrame = false;
        run.Host.FrameTime = 0.1f; // a cloud's crossing takes half a minute: coarse frames are enough to follow it
        var seen = new Dictionary<string, int>();
        var hidden = new SortedSet<string>();
        for (int look = 0; look < 32; look++)
        {
            run.Host.RunSeconds(1f);
            var now = new HashSet<string>(SpotsUnderPictures(run, spots));
            foreach (var k in seen.Keys.Except(now).ToList()) seen.Remove(k);
            foreach (var k in now) if ((seen[k] = seen.GetValueOrDefault(k) + 1) >= 3) hidden.Add(k);
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // Whatever walks to and fro (a penguin on the pond, a bear with his ball, a surfer) is drawn
    // under the loose things of its place: none may lie across its way, or it walks under it.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_loose_lies_across_the_way_of_something_that_walks(string scene)
    {
        using var run = SceneWiring.Open(scene);
        run.Host.RunFrames(3);
        var loose = LayoutCheck.Draggables(run);
        var across = new List<string>();
        foreach (var walker in run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<PlayTown.Game.Outdoor.Pacer>(includeInactive: true)))
        {
            var t = walker.Object.Transform;
            var images = walker.Object.GetComponentsInChildren<Image>().Where(i => i.Sprite != null && i.Color.A > 0.5f).ToList();
            if (images.Count == 0) continue;
            // Its way: where its pictures are at either end of its walk (local x, as the walker moves it).
            var was = t.LocalPosition;
            var ends = new List<WorldRect>();
            foreach (var x in new[] { walker.Left_X_Pos, walker.Right_X_Pos })
            {
                t.LocalPosition = was with { X = x };
                run.Engine.SyncCanvases();
                ends.AddRange(images.Select(i => i.WorldBounds));
            }
            t.LocalPosition = was;
            run.Engine.SyncCanvases();
            var way = new WorldRect(ends.Min(b => b.MinX), ends.Min(b => b.MinY), ends.Max(b => b.MaxX), ends.Max(b => b.MaxY));
            float middle = (way.MinY + way.MaxY) / 2;
            foreach (var (name, box) in loose)
                if (box.MinY < middle && box.MaxY > middle && box.MaxX > way.MinX && box.MinX < way.MaxX && !name.StartsWith(SceneWiring.PathOf(walker.Object), StringComparison.Ordinal))
                    across.Add($"{name} across the way of {SceneWiring.PathOf(walker.Object)}");
        }
        Assert.True(across.Count == 0, string.Join("\n", across));
    }
}
