using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game;

/// <summary>
/// The one door from the desktop program into the game: it fills the build list and registers
/// what the scenes need. The host calls <see cref="Configure"/> once, then loads the first scene.
/// (The town is the real game now; the little demonstration scene is no longer registered.)
/// </summary>
public static class GameSetup
{
    /// <summary>Build-list positions that the back key knows.</summary>
    public const int MenuPosition = 1;
    public const int SelectionPosition = 2;

    /// <summary>Where the built pictures, fonts and voices sit next to the running program.</summary>
    public static string AssetRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="sounds">A sound bank to share between runs (tests make one per process); by default a new one.</param>
    public static void Configure(Engine engine, Sounds.SoundBank? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TownScenes.Configure(engine, sounds);
    }

    /// <summary>
    /// The back key: a place goes to the selection screen, the selection screen to the menu, and
    /// the menu (or anything before it) stays. Returns whether a scene change was asked for.
    /// </summary>
    public static bool GoBack(Engine engine)
    {
        var scenes = engine.Scenes;
        int at = scenes.ActivePosition;
        int target = at > SelectionPosition ? SelectionPosition : at == SelectionPosition ? MenuPosition : -1;
        if (target < 0 || scenes.Entry(target) == null) return false;
        return scenes.Load(target);
    }
}
