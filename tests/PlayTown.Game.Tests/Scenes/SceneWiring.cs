using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>What the scene-wiring tests look at in a built scene: its buttons, their touch areas, where they lead.</summary>
internal static class SceneWiring
{
    /// <summary>A run standing in the scene, straight after its first frame (no walk from the splash: wiring does not need it).</summary>
    public static GameRun Open(string scene)
    {
        var run = new GameRun(start: false);
        // Background loads finish in a frame, so a button's trip is quick to follow.
        run.Engine.Scenes.AssetsPerFrame = 100_000;
        Assert.True(run.Engine.Scenes.LoadImmediately(scene), $"no scene \"{scene}\" in the build list");
        run.Host.RunFrames(1);
        return run;
    }

    /// <summary>Enters the scene afresh (as a scene change does: loads still under way for the old one are dropped).</summary>
    public static void Reopen(GameRun run, string scene)
    {
        Assert.True(run.Engine.Scenes.Load(scene));
        run.Host.RunFrames(2);
    }

    /// <summary>Every button of the loaded scene a child can press now (shown and taking taps).</summary>
    public static List<Button> Buttons(GameRun run) =>
        run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r))
            .SelectMany(r => r.GetComponentsInChildren<Button>())
            .Where(b => b.IsActiveAndEnabled && b.Interactable && TouchArea(run, b) is { } a && a.X > 0)
            .ToList();

    /// <summary>Every button of the loaded scene on a shown object, taking taps yet or not.</summary>
    private static List<Button> AllButtons(GameRun run) =>
        run.Engine.Roots.Where(r => !run.Engine.IsKeptAcrossScenes(r))
            .SelectMany(r => r.GetComponentsInChildren<Button>())
            .Where(b => b.Object.ActiveInHierarchy && b.Interactable)
            .ToList();

    /// <summary>
    /// The size on screen (layout pixels) of what a finger can press to reach the button: its own
    /// picture when it takes hits, its colliders, and pictures under it that take hits for it.
    /// Null when nothing of it takes a hit.
    /// </summary>
    public static Vector2? TouchArea(GameRun run, Button b)
    {
        run.Host.ScreenPositionOf(b.Object); // brings the canvases up to date
        WorldRect? area = null;
        void Add(WorldRect r) => area = area is { } a
            ? new WorldRect(MathF.Min(a.MinX, r.MinX), MathF.Min(a.MinY, r.MinY), MathF.Max(a.MaxX, r.MaxX), MathF.Max(a.MaxY, r.MaxY))
            : r;
        void Visit(SceneObject o)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
            {
                if (c is Image { RaycastTarget: true, IsActiveAndEnabled: true } img) Add(img.WorldBounds);
                else if (c is Collider { IsActiveAndEnabled: true } col) Add(col.Bounds);
            }
            foreach (var child in o.Children)
                if (child.GetComponent<Button>() == null) Visit(child);
        }
        Visit(b.Object);
        if (area is not { } w) return null;
        var p0 = run.Engine.WorldToScreen(new Vector2(w.MinX, w.MinY));
        var p1 = run.Engine.WorldToScreen(new Vector2(w.MaxX, w.MaxY));
        return new Vector2(MathF.Abs(p1.X - p0.X), MathF.Abs(p1.Y - p0.Y));
    }

    /// <summary>The object at a path (as <see cref="PathOf"/> writes it), or null.</summary>
    public static SceneObject? FindPath(GameRun run, string path)
    {
        SceneObject? Under(SceneObject o)
        {
            if (PathOf(o) == path) return o;
            if (!path.StartsWith(PathOf(o) + "/", StringComparison.Ordinal)) return null;
            foreach (var c in o.Children)
                if (Under(c) is { } f) return f;
            return null;
        }
        foreach (var root in run.Engine.Roots)
            if (Under(root) is { } found) return found;
        return null;
    }

    /// <summary>The path of an object, for messages.</summary>
    public static string PathOf(SceneObject o)
    {
        var p = o.Name;
        for (var at = o.Parent; at != null; at = at.Parent) p = at.Name + "/" + p;
        return p;
    }

    /// <summary>
    /// Presses the button as a child would and follows where it leads: the scene loaded within a
    /// few seconds (pressed again once, for screens that wait for a second tap), or null.
    /// </summary>
    public static string? FollowTap(GameRun run, SceneObject button)
    {
        string start = run.Engine.Scenes.ActiveName;
        for (int press = 0; press < 2; press++)
        {
            if (!button.Exists() || !button.ActiveInHierarchy) break;
            run.Host.TapObject(button);
            if (run.Host.RunUntil(() => run.Engine.Scenes.ActiveName != start, 2f)) return run.Engine.Scenes.ActiveName;
        }
        return null;
    }

    /// <summary>
    /// Looks for a button in <paramref name="scene"/> that lands on <paramref name="target"/>: those
    /// named like <paramref name="prefer"/> first, then all the others. Each press starts from a
    /// freshly entered scene. Returns the button's path, or null.
    /// </summary>
    public static string? FindWayTo(GameRun run, string scene, string target, params string[] prefer)
    {
        Reopen(run, scene);
        var names = AllButtons(run).Select(b => PathOf(b.Object)).Distinct()
            .OrderBy(p => prefer.Any(n => p.Contains(n, StringComparison.OrdinalIgnoreCase)) ? 0 : 1).ToList();
        foreach (var path in names)
        {
            Reopen(run, scene);
            var button = AllButtons(run).FirstOrDefault(b => PathOf(b.Object) == path);
            if (button == null) continue;
            // A button the scene switches on later (a loading screen's "tap to go on") is waited for.
            if (!button.Enabled && !run.Host.RunUntil(() => button.Enabled || run.Engine.Scenes.ActiveName != scene, 8f)) continue;
            if (run.Engine.Scenes.ActiveName != scene) return run.Engine.Scenes.ActiveName == target ? path + " (by itself)" : null;
            if (Buttons(run).Contains(button) && FollowTap(run, button.Object) == target) return path;
        }
        return null;
    }
}
