namespace PlayTown.Game.Memory;

/// <summary>
/// What the place memories of one run learn once and keep for every later visit: which scenes
/// are arcade games (they start fresh and are not looked through again). One per run, on the
/// run's context.
/// </summary>
public sealed class PlacesOfTheRun
{
    private readonly Dictionary<string, bool> _arcade = new(StringComparer.Ordinal);

    /// <summary>Whether <paramref name="scene"/> is an arcade game, asked of <paramref name="look"/> on its first visit only.</summary>
    public bool IsArcade(string scene, Func<bool> look)
    {
        if (!_arcade.TryGetValue(scene, out bool arcade)) _arcade[scene] = arcade = look();
        return arcade;
    }
}
