using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>What the layout checks look at in a built scene: the game's own chrome and what a child plays with.</summary>
internal static class LayoutCheck
{
    public static bool Overlap(WorldRect a, WorldRect b, float slack = 0f) =>
        a.MinX + slack < b.MaxX && b.MinX + slack < a.MaxX && a.MinY + slack < b.MaxY && b.MinY + slack < a.MaxY;

    private static IEnumerable<SceneObject> SceneObjects(GameRun run) =>
        run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r)).SelectMany(r => r.GetComponentsInChildren<Transform>().Select(t => t.Object));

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
            .Select(c => (SceneWiring.PathOf(c.Object), new WorldRect(c.Bounds.MinX, c.Bounds.MaxY - 0.05f, c.Bounds.MaxX, c.Bounds.MaxY + 0.6f)))
            .ToList();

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
