using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>What the layout checks look at in a built scene: the game's own chrome and what a child plays with.</summary>
internal static class LayoutCheck
{
    public static bool Overlap(WorldRect a, WorldRect b, float slack = 0f) =>
        a.MinX + slack < b.MaxX && b.MinX + slack < a.MaxX && a.MinY + slack < b.MaxY && b.MinY + slack < a.MaxY;

    // Every object of the loaded scene, shown or not (a transform is no component: asking for
    // them as components found nothing at all).
    private static IEnumerable<SceneObject> SceneObjects(GameRun run) =>
        run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r)).SelectMany(Tree);

    private static IEnumerable<SceneObject> Tree(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(Tree));

    /// <summary>The chrome of the loaded scene: the star bar and the banner's strip (where it shows when it shows).</summary>
    public static List<(string Name, WorldRect Rect)> Chrome(GameRun run)
    {
        run.Host.ScreenPositionOf(run.Engine.Roots.First()); // brings the canvases up to date
        var chrome = new List<(string, WorldRect)>();
        if (run.Engine.Find("star_bar") is { } bar) chrome.Add(("the star bar", bar.GetComponent<Image>()!.WorldBounds));
        var banner = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).FirstOrDefault(i => i.Object.Name == "Banner");
        if (banner != null) chrome.Add(("the banner", banner.WorldBounds));
        return chrome;
    }

    /// <summary>Things a child carries now: a body and a box of its own, on a shown object the drag controller does not refuse.</summary>
    public static List<(string Name, WorldRect Rect)> Draggables(GameRun run) =>
        SceneObjects(run)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Body>() != null && o.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true })
            .Where(o => !DragAndDropPelko.RefusedTags.Contains(o.Tag))
            .Where(o => !InPanel(o))
            .Select(o => (SceneWiring.PathOf(o), o.GetComponent<BoxCollider>()!.Bounds)).ToList();

    /// <summary>Where a character sits or lies down.</summary>
    public static List<(string Name, WorldRect Rect)> Seats(GameRun run) =>
        SceneObjects(run)
            .Where(o => o.ActiveInHierarchy && (o.Tag == Tags.Chair || o.Tag == Tags.Bed))
            .SelectMany(o => o.GetComponents<Collider>().Where(c => c.IsActiveAndEnabled).Select(c => (SceneWiring.PathOf(o), c.Bounds))).ToList();

    /// <summary>
    /// Where things are put down: the top of every ledge (tagged "surface"), with room for what
    /// stands on it (60 px). The walls at the screen's sides take nothing.
    /// </summary>
    public static List<(string Name, WorldRect Rect)> DropPlaces(GameRun run) =>
        SceneObjects(run)
            .Where(o => o.ActiveInHierarchy && o.Tag == Tags.Surface && !o.Name.StartsWith("Wall", StringComparison.Ordinal))
            .SelectMany(o => o.GetComponents<Collider>().Where(c => c.IsActiveAndEnabled))
            // A ledge along the screen's bottom edge only catches what falls out of the picture (the
            // claw machine's prizes): nothing is put down there in sight.
            .Where(c => c.Bounds.MaxY > BottomEdge + 0.1f)
            .Select(c => (SceneWiring.PathOf(c.Object), new WorldRect(c.Bounds.MinX, c.Bounds.MaxY - 0.05f, c.Bounds.MaxX, c.Bounds.MaxY + 0.6f)))
            .ToList();

    /// <summary>
    /// Where an arcade game is played: the catcher's whole track (the potty at every one of its
    /// places, the basket from end to end of its reach), the lane its things fall down to it in
    /// from where they appear, the basketball's throwing spot and the hoop's goal.
    /// </summary>
    public static List<(string Name, WorldRect Rect)> PlayAreas(GameRun run)
    {
        run.Host.ScreenPositionOf(run.Engine.Roots.First()); // brings the canvases up to date
        var areas = new List<(string, WorldRect)>();
        static WorldRect Union(IEnumerable<WorldRect> rs) => rs.Aggregate((a, b) =>
            new WorldRect(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinY, b.MinY), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxY, b.MaxY)));
        static WorldRect Shift(WorldRect r, float dx) => new(r.MinX + dx, r.MinY, r.MaxX + dx, r.MaxY);
        // the lane from the spawn points down to the catcher's top, as wide as a falling thing
        void Lane(string name, IEnumerable<Vector3> spawns, WorldRect track, float half)
        {
            var at = spawns.ToList();
            if (at.Count == 0) return;
            areas.Add((name, new WorldRect(at.Min(p => p.X) - half, track.MaxY, at.Max(p => p.X) + half, at.Max(p => p.Y) + half)));
        }
        foreach (var g in run.Engine.FindAllOfType<PlayTown.Game.MiniGames.Germs.MiniGame_pelko>())
        {
            var player = g.player!;
            var box = player.GetComponent<BoxCollider>()!.Bounds;
            var picture = player.GetComponent<Image>()!.WorldBounds;
            var track = Union(g.commodePositions.Select(seat => Shift(Union([box, picture]), seat!.Position.X - player.Transform.Position.X)));
            areas.Add(("the potty's track", track));
            float half = g.gemsPrefabs!.GetComponent<BoxCollider>()!.Size.X * g.gemsPrefabs.Transform.LossyScale.X / 2;
            Lane("the germs' lane", g.germsPosition.Select(t => t!.Position), track, half);
        }
        foreach (var c in run.Engine.FindAllOfType<PlayTown.Game.MiniGames.Fruit.CatcherDrag>())
        {
            var box = c.GetComponent<BoxCollider>()!.Bounds;
            float scale = c.Transform.Parent?.LossyScale.X ?? 1f, reach = c.range * scale, now = c.Transform.LocalPosition.X * scale;
            var track = Union([Shift(box, -reach - now), Shift(box, reach - now)]);
            areas.Add(("the basket's track", track));
            var f = run.Engine.FindOfType<PlayTown.Game.MiniGames.Fruit.FruiteController>();
            if (f != null) Lane("the fruit's lane", f.positions.Select(t => t!.Position), track, 0.65f);
        }
        foreach (var b in run.Engine.FindAllOfType<PlayTown.Game.MiniGames.Basketball.MiniGame4_BaskitBall>())
        {
            var spot = b.referancePosition!.Transform.Position;
            areas.Add(("the throwing spot", new WorldRect(spot.X - 0.6f, spot.Y - 0.6f, spot.X + 0.6f, spot.Y + 0.6f)));
        }
        foreach (var goal in run.Engine.FindAllWithTag(Tags.Goal))
            if (goal.GetComponent<BoxCollider>() is { } g) areas.Add(("the hoop's goal", g.Bounds));
        return areas;
    }

    /// <summary>The screen's bottom edge, in world units.</summary>
    private const float BottomEdge = -5.4f;

    /// <summary>The depth of floor the rooms draw above the floor's line, in world units.</summary>
    private const float FloorDepth = 2.0f;

    /// <summary>The loose things of the place's item layer that neither rest on a ledge nor are marked as off the ground.</summary>
    public static List<string> Unsupported(GameRun run)
    {
        var items = run.Engine.Find("ItemParent");
        if (items == null) return new();
        var ledges = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Collider>())
            .Where(c => c.IsActiveAndEnabled && !c.IsTrigger && c.Object.Tag == Tags.Surface).Select(c => c.Bounds).ToList();
        var loose = new List<string>();
        foreach (var o in items.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<PlayTown.Game.Town.Afloat>() == null))
        {
            if (o.GetComponent<BoxCollider>() is not { } box) continue;
            var b = box.Bounds;
            float cx = (b.MinX + b.MaxX) / 2;
            // On a ledge: its bottom up to 40 px above the ledge's top, or in front of it (down to 50
            // px below, where perspective draws a thing standing at the ledge's front edge). The
            // floor is a band: the rooms draw 200 px of floor above its line, all of it to stand on.
            bool rests = ledges.Any(s => cx >= s.MinX && cx <= s.MaxX &&
                b.MinY - s.MaxY < (s.Width > 15f ? FloorDepth : 0.4f) && b.MinY - s.MaxY > -0.5f);
            if (!rests) loose.Add($"{o.Name}: its bottom at canvas ({cx * 100:0}, {b.MinY * 100:0}) stands on nothing");
        }
        return loose;
    }

    // The character panel's drawer keeps its characters while it is shut; they are not in the room.
    private static bool InPanel(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent) if (at.Name == "CharacterPages" || at.Name == "ItemPanel") return true;
        return false;
    }
}
