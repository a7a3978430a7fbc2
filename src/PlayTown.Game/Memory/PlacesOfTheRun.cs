namespace PlayTown.Game.Memory;

/// <summary>
/// What the place memories of one run learn once and keep for every later visit: which scenes
/// are arcade games (they start fresh and are not looked through again). It lives on an object
/// kept across scenes, made with the run's other objects.
/// </summary>
public sealed class PlacesOfTheRun : Behaviour
{
    public const string ObjectName = "PlacesOfTheRun";

    private readonly Dictionary<string, bool> _arcade = new(StringComparer.Ordinal);

    /// <summary>Made with the run's other objects, kept across scenes.</summary>
    public static SceneObject Create(Engine e)
    {
        var o = e.CreateObject(ObjectName).Inactive();
        o.AddComponent<PlacesOfTheRun>();
        return o;
    }

    /// <summary>The run's one (null in an engine started without the run's objects).</summary>
    public static PlacesOfTheRun? Of(Engine e)
    {
        var roots = e.Persistent.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == ObjectName && !roots[i].IsDestroyed && roots[i].GetComponent<PlacesOfTheRun>() is { } found) return found;
        return null;
    }

    /// <summary>Whether <paramref name="scene"/> is an arcade game, asked of <paramref name="look"/> on its first visit only.</summary>
    public bool IsArcade(string scene, Func<bool> look)
    {
        if (!_arcade.TryGetValue(scene, out bool arcade)) _arcade[scene] = arcade = look();
        return arcade;
    }
}
