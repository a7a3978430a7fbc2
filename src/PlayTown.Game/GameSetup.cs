using PlayTown.Game.Scenes;
using PlayTown.Platform;
using PlayTown.Platform.Settings;

namespace PlayTown.Game;

/// <summary>
/// The one door from the desktop program into the game: it fills the build list and registers
/// what the scenes need. The host calls <see cref="Configure"/> once, then loads the first scene.
/// </summary>
public static class GameSetup
{
    /// <summary>Where the built pictures, fonts and voices sit next to the running program.</summary>
    public static string AssetRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="sounds">
    /// A sound bank to share between runs (tests make one per process); by default a new one.
    /// </param>
    /// <param name="warmUp">
    /// False: the host starts <see cref="WarmUp"/> itself, later (the window, once its first
    /// picture is on screen: until then the warm-up's threads would only slow the start).
    /// </param>
    public static void Configure(Engine engine, Sounds.SoundBank? sounds = null, bool warmUp = true)
    {
        ArgumentNullException.ThrowIfNull(engine);
        sounds ??= new Sounds.SoundBank(engine.Log.Warning);
        if (warmUp) WarmUp(engine, sounds);
        SceneTable.Configure(engine, sounds);
    }

    /// <summary>
    /// Getting ahead on worker threads while the splash shows: the clips made (once per bank) and
    /// the code compiled (once per process), so the first menu and place do not wait.
    /// </summary>
    public static void WarmUp(Engine engine, Sounds.SoundBank sounds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(sounds);
        _ = sounds.WarmUpInBackground();
        _ = CodeWarmUp.Start();
        // Beside the splash, code that generic types make the runtime compile on first use, which
        // the code warm-up cannot reach: the paper-doll layout's JSON, read the first time a place
        // shows characters (a file that fails is reported where it is used), and the writing of
        // the places' memory and of the settings, which the first place left does in the next
        // place's first frame. Once per process, as the code warm-up: every run of a process
        // asking the thread pool again queued work behind the first read's lock (hundreds of runs
        // in the tests, starving the pool).
        if (engine.Assets.AssetRoot is { } root) _ = Art.CharacterLayout.ReadAhead(root);
        _ = s_storesWarmUp.Value;
    }

    private static readonly Lazy<Task> s_storesWarmUp = new(() => Task.Run(() =>
    {
        try { Memory.PlaceStore.WarmUp(); } catch (Exception) { }
        try { SettingsStore.WarmUp(); } catch (Exception) { }
    }));

    /// <summary>
    /// The back key: where the scene table says the scene's back leads (a place goes to the town
    /// map, the map to the menu); the menu and the splash stay. Returns whether a scene change was asked for.
    /// </summary>
    public static bool GoBack(Engine engine)
    {
        var scenes = engine.Scenes;
        var back = SceneTable.BackOf(engine, scenes.ActiveName);
        if (back == null || scenes.Entry(back) == null) return false;
        return scenes.Load(back);
    }
}
