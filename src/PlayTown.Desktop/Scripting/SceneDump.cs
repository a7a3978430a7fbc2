using System.Globalization;
using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Desktop.Scripting;

/// <summary>
/// What the script commands <c>dump</c> and <c>expect-at</c> see of a scene: every active object
/// with its position in layout pixels (as the script's own coordinates: origin top-left), what
/// holds it and its pose.
/// </summary>
public static class SceneDump
{
    /// <summary>An object's position in the script's layout pixels.</summary>
    public static Vector2 LayoutPosition(Engine e, SceneObject o)
    {
        var p = o.Transform.Position;
        return e.WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>The active object of that name nearest to a layout point (null: there is none).</summary>
    public static SceneObject? Nearest(Engine e, string name, Vector2 at, out float distance)
    {
        SceneObject? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var root in e.ActiveContainer.RootObjects) Walk(root, o =>
        {
            if (o.Name != name) return;
            float d = Vector2.Distance(LayoutPosition(e, o), at);
            if (d < nearest) { nearest = d; best = o; }
        });
        distance = nearest;
        return best;
    }

    /// <summary>One line per active object of the loaded scene, to the log.</summary>
    public static void Write(Engine e)
    {
        e.Log.Info($"dump of \"{e.Scenes.ActiveName}\":");
        foreach (var root in e.ActiveContainer.RootObjects) Walk(root, o => e.Log.Info(Line(e, o)));
    }

    public static string Line(Engine e, SceneObject o)
    {
        var c = CultureInfo.InvariantCulture;
        var p = LayoutPosition(e, o);
        var t = o.Transform;
        string pose = string.Create(c, $"rot {t.Rotation:0.#} scale {t.LocalScale.X:0.##} {t.LocalScale.Y:0.##}");
        if (o.GetComponent<MiniTownCharacters>() is { } who)
            pose += who.inPanel ? " waiting in the panel"
                : who.IsSleeping ? " asleep" + On(who.Object.Parent)
                : who.Seat != null ? " sitting on " + who.Seat.Name
                : who.Boat != null ? " riding " + who.Boat.Name
                : " standing";
        if (o.GetComponent<Image>() is { Sprite: { } sprite } img) pose += (img.Enabled ? " showing " : " hiding ") + sprite.Name;
        return string.Create(c, $"  {o.Name} at {p.X:0.#} {p.Y:0.#} in {o.Parent?.Name ?? "(scene)"}: {pose}");
    }

    private static string On(SceneObject? bed) => bed == null ? "" : " on " + bed.Name;

    private static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveInHierarchy) return;
        visit(o);
        foreach (var c in o.Children) Walk(c, visit);
    }
}
