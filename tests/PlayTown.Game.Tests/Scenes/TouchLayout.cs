using System.Reflection;
using PlayTown.Game.Town;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// Where a finger reaches what in a scene: the touch area of every button and tap spot, and the
/// zones where a character let go sits, lies or showers. Moving things are followed for a while,
/// so what they sweep through counts.
/// </summary>
internal static class TouchLayout
{
    /// <summary>The character panel's pages, by their tabs' names.</summary>
    public static readonly string[] PanelPages = ["Baby", "Adult", "Parents", "GrandParents"];

    /// <summary>The panel shut, then open on each page in turn; the action runs in each (named) state.</summary>
    public static void InEveryPanelState(GameRun run, Action<string> check)
    {
        check("shut");
        if (run.Engine.Find("CharacterIcon") == null) return;
        foreach (var page in PanelPages)
        {
            Town.TownPlay.OpenPanel(run, page);
            check(page);
        }
    }

    /// <summary>One thing a finger or a carried character reaches, and the area it reaches it on (world units).</summary>
    public sealed record Area(string Path, SceneObject Object, WorldRect Rect);

    /// <summary>Tap spots: things that answer a press with their own pointer calls (a spoon that follows the finger, a pad).</summary>
    private static bool AnswersPointer(Behaviour b)
    {
        if (!b.IsActiveAndEnabled) return false;
        var t = b.GetType();
        foreach (var name in new[] { nameof(Behaviour.OnPointerPress), nameof(Behaviour.OnPointerDrag), nameof(Behaviour.OnPointerRelease) })
            if (t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)) return true;
        return false;
    }

    private static IEnumerable<SceneObject> SceneRoots(GameRun run) => run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r));

    /// <summary>The buttons a child can press now and the tap spots, each with the box around all it takes hits on.</summary>
    public static List<Area> Touchables(GameRun run)
    {
        run.Host.ScreenPositionOf(SceneRoots(run).First()); // brings the canvases up to date
        var list = new List<Area>();
        foreach (var b in Buttons(run))
            if (HitBox(b.Object, stopAtButtons: true) is { } r) list.Add(new Area(PathOf(b.Object), b.Object, r));
        foreach (var root in SceneRoots(run))
            foreach (var b in root.GetComponentsInChildren<Behaviour>())
                if (AnswersPointer(b) && b.Object.GetComponent<Button>() == null && list.All(a => a.Object != b.Object)
                    && HitBox(b.Object, stopAtButtons: false, ownOnly: true) is { } r)
                    list.Add(new Area(PathOf(b.Object), b.Object, r));
        return list;
    }

    private static WorldRect? HitBox(SceneObject o, bool stopAtButtons, bool ownOnly = false)
    {
        WorldRect? area = null;
        void Add(WorldRect r) => area = area is { } a ? Union(a, r) : r;
        void Visit(SceneObject x, bool top)
        {
            if (!x.ActiveInHierarchy) return;
            foreach (var c in x.Components)
            {
                if (c is Image { RaycastTarget: true, IsActiveAndEnabled: true } img) Add(img.WorldBounds);
                else if (c is Collider { IsActiveAndEnabled: true } col) Add(col.Bounds);
            }
            if (ownOnly && !top) return;
            foreach (var child in x.Children)
                if (!stopAtButtons || child.GetComponent<Button>() == null) Visit(child, false);
        }
        Visit(o, true);
        return area;
    }

    /// <summary>Where a character let go sits, lies or showers: the trigger zones of seats, boats, beds and the shower.</summary>
    public static List<Area> Zones(GameRun run) =>
        SceneRoots(run).SelectMany(r => r.GetComponentsInChildren<Collider>())
            .Where(c => c.IsActiveAndEnabled && c.IsTrigger && IsZone(c.Object))
            .Select(c => new Area(PathOf(c.Object), c.Object, c.Bounds)).ToList();

    private static bool IsZone(SceneObject o) =>
        o.Tag is Tags.Chair or Tags.Boat or Tags.Bed || o.Name is "ShowerCollider" or "HorseChair";

    /// <summary>The strip of the open panel page, where a carried character is put back.</summary>
    public static List<Area> PanelStrips(GameRun run) =>
        SceneRoots(run).SelectMany(r => r.GetComponentsInChildren<Collider>())
            .Where(c => c.IsActiveAndEnabled && c.Object.Tag == Tags.CharacterPanel)
            .Select(c => new Area(PathOf(c.Object), c.Object, c.Bounds)).ToList();

    /// <summary>Follows the areas for a while (long enough for a bob or a breath to come round): each one's box over all it swept.</summary>
    public static List<Area> Swept(GameRun run, Func<GameRun, List<Area>> take, float seconds = 1.6f, int samples = 9)
    {
        var swept = new Dictionary<SceneObject, Area>();
        for (int i = 0; i < samples; i++)
        {
            if (i > 0) run.Host.RunSeconds(seconds / (samples - 1));
            foreach (var a in take(run))
                swept[a.Object] = swept.TryGetValue(a.Object, out var was) ? was with { Rect = Union(was.Rect, a.Rect) } : a;
        }
        return swept.Values.ToList();
    }

    public static WorldRect Union(WorldRect a, WorldRect b) =>
        new(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinY, b.MinY), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxY, b.MaxY));

    /// <summary>How far two areas lie on each other, in layout pixels each way (zero or less: apart).</summary>
    public static (float W, float H) Overlap(WorldRect a, WorldRect b)
    {
        var i = a.Intersect(b);
        return (i.Width * 100f, i.Height * 100f);
    }

    // ------------------------------------------------------------------ what the finger sees there

    private static readonly Dictionary<string, PngPixels?> s_pixels = new();

    /// <summary>Whether a drawn item shows something at a world point (its picture is not see-through there).</summary>
    private static bool Shows(in DrawItem item, System.Numerics.Vector2 p)
    {
        if (item.Kind == DrawKind.Text || item.Color.A < 0.1f) return false;
        if (item.Clipped && !item.Clip.Contains(p)) return false;
        // p = TopLeft + u (TopRight - TopLeft) + v (BottomLeft - TopLeft)
        var a = item.TopRight - item.TopLeft;
        var b = item.BottomLeft - item.TopLeft;
        var d = p - item.TopLeft;
        float det = a.X * b.Y - a.Y * b.X;
        if (MathF.Abs(det) < 1e-9f) return false;
        float u = (d.X * b.Y - d.Y * b.X) / det, v = (a.X * d.Y - a.Y * d.X) / det;
        if (u < 0 || u > 1 || v < 0 || v > 1) return false;
        if (item.Kind == DrawKind.Rect || item.Sprite is not { } sprite) return true;
        if (item.Fill != FillMethod.None && item.FillAmount <= 0) return false;
        var px = Pixels(sprite);
        if (px == null) return true;
        int x = (int)(u * sprite.Width) - sprite.Pixels.X, y = (int)(v * sprite.Height) - sprite.Pixels.Y;
        if (x < 0 || y < 0 || x >= px.Width || y >= px.Height) return false;
        return px[x, y].A > 80;
    }

    private static PngPixels? Pixels(Sprite s)
    {
        lock (s_pixels)
        {
            if (s_pixels.TryGetValue(s.Name, out var px)) return px;
            try { px = s.Path != null && File.Exists(s.Path) ? Png.Load(s.Path) : null; } catch (InvalidDataException) { px = null; }
            s_pixels[s.Name] = px;
            return px;
        }
    }

    /// <summary>The touchable an object belongs to (itself or the nearest one above it), or null.</summary>
    private static Area? OwnerOf(SceneObject? o, Dictionary<SceneObject, Area> byObject)
    {
        for (var x = o; x != null; x = x.Parent)
            if (byObject.TryGetValue(x, out var a)) return a;
        return null;
    }

    /// <summary>The owner (among the areas) of the topmost drawn thing that shows at a world point, or null.</summary>
    public static Area? SeenAt(GameRun run, System.Numerics.Vector2 p, Dictionary<SceneObject, Area> byObject)
    {
        var items = run.Host.DrawList.Items;
        for (int k = items.Count - 1; k >= 0; k--)
            if (Shows(items[k], p)) return OwnerOf(items[k].Source, byObject);
        return null;
    }

    /// <summary>What the carry controller can pick up: things with a body and a box of their own and a picture, each with its box.</summary>
    public static List<Area> Carryables(GameRun run) =>
        SceneRoots(run).SelectMany(r => r.GetComponentsInChildren<BoxCollider>())
            .Where(c => c.IsActiveAndEnabled && c.Object.GetComponent<Body>() != null
                && !DragAndDropPelko.RefusedTags.Contains(c.Object.Tag)
                && (c.Object.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: not null } || c.Object.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true, Sprite: not null }))
            .Select(c => new Area(PathOf(c.Object), c.Object, c.Bounds)).ToList();

    /// <summary>
    /// Points where two touchables lie on each other and the child sees one of them but a press
    /// goes to the other: (the one seen, the one pressed, how many of the sampled points).
    /// </summary>
    public static List<(Area Seen, Area Pressed, int Points)> SeenButNotPressed(GameRun run, List<Area> touch, int grid = 7)
    {
        var byObject = touch.ToDictionary(a => a.Object);
        var items = run.Host.DrawList.Items;
        var found = new Dictionary<(Area, Area), int>();
        for (int i = 0; i < touch.Count; i++)
            for (int j = i + 1; j < touch.Count; j++)
            {
                var r = touch[i].Rect.Intersect(touch[j].Rect);
                if (r.Width * 100 <= 3 || r.Height * 100 <= 3) continue;
                for (int gx = 0; gx < grid; gx++)
                    for (int gy = 0; gy < grid; gy++)
                    {
                        var p = new System.Numerics.Vector2(r.MinX + r.Width * (gx + 0.5f) / grid, r.MinY + r.Height * (gy + 0.5f) / grid);
                        Area? seen = null;
                        for (int k = items.Count - 1; k >= 0; k--)
                            if (Shows(items[k], p)) { seen = OwnerOf(items[k].Source, byObject); break; }
                        var pressed = OwnerOf(run.Engine.Pointer.HitTestWorld(p), byObject);
                        if (seen == null || pressed == null || seen == pressed) continue;
                        if (seen != touch[i] && seen != touch[j]) continue;
                        if (pressed != touch[i] && pressed != touch[j]) continue;
                        found[(seen, pressed)] = found.GetValueOrDefault((seen, pressed)) + 1;
                    }
            }
        return found.Select(kv => (kv.Key.Item1, kv.Key.Item2, kv.Value)).ToList();
    }
}
