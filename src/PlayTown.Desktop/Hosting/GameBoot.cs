using System.Globalization;
using PlayTown.Game;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Desktop.Hosting;

/// <summary>Makes the engine the command line describes, with the game's build list, and opens the first scene.</summary>
public static class GameBoot
{
    /// <summary>Pictures, fonts and voices are copied next to the program at build time.</summary>
    public static string DefaultAssetRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public static Engine CreateEngine(DesktopOptions options, string? assetRoot = null, Func<string, string?>? environment = null) =>
        CreateEngine(options, out _, assetRoot, environment, warmUpLater: false);

    /// <param name="warmUp">With <paramref name="warmUpLater"/>: what to call once the first picture is on screen.</param>
    /// <param name="warmUpLater">The window's start: the warm-ups wait for its first frame (a script still waits for every sound first).</param>
    public static Engine CreateEngine(DesktopOptions options, out Action? warmUp, string? assetRoot = null, Func<string, string?>? environment = null, bool warmUpLater = false)
    {
        var log = new Log { EchoAll = options.Verbose };
        assetRoot ??= DefaultAssetRoot;
        var engine = new Engine(new EngineOptions
        {
            AssetRoot = assetRoot,
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Log = log,
            EnvironmentVariables = environment,
        });
        engine.Services.CheckDataFolder();
        if (options.ScreenshotDirectory != null)
            engine.Services.Share.PicturesRoot = Path.GetFullPath(options.ScreenshotDirectory);
        // The window's own code is compiled on the worker too: the first place draws much of it first.
        CodeWarmUp.Include(typeof(GameBoot).Assembly);
        // The voices live with the other assets, wherever those are.
        var sounds = new SoundBank(log.Warning, Path.Combine(assetRoot, "sounds", "voice"));
        warmUpLater &= options.ScriptFile == null;
        GameSetup.Configure(engine, sounds, warmUp: !warmUpLater);
        warmUp = warmUpLater ? () => GameSetup.WarmUp(engine, sounds) : null;
        // The sounds are made on a background thread while the game starts; a scene's loading
        // takes fewer frames for each one already made. A script waits for all of them first, so
        // it plays the same frames whatever the machine's speed, headless or in the window.
        if (options.ScriptFile != null) sounds.WarmUpInBackground().Wait();
        if (options.Online)
        {
            engine.Services.Network.IsReachable = true;
            engine.Services.Network.UseInternet = true;
        }
        if (options.PingHost != null) engine.Services.Network.PingHost = options.PingHost;
        if (options.PromoUrl != null) PlayTown.Game.Services.CrossPromo.SelfCrossPromotionHandler.CommandLineUrl = options.PromoUrl;
        return engine;
    }

    /// <summary>Whether a scene asked for on the command line is in the game's build list (null: the first one).</summary>
    public static bool KnowsScene(string? scene)
    {
        if (scene == null) return true;
        var rows = PlayTown.Game.Scenes.SceneTable.All;
        if (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out int position))
            return rows.Any(r => r.Position == position);
        return PlayTown.Game.Scenes.SceneTable.Row(scene) != null;
    }

    /// <summary>
    /// Opens the scene asked for (a name, or a build-list position), or position 0. False with a
    /// message naming the scenes there are when it is not in the build list.
    /// </summary>
    public static bool StartScene(Engine engine, string? scene, out string? error)
    {
        error = null;
        var scenes = engine.Scenes;
        if (scenes.Count == 0) { error = "the build list is empty"; return false; }
        SceneEntry? entry;
        if (scene == null) entry = scenes.Entry(0);
        else if (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out int position)) entry = scenes.Entry(position);
        else entry = scenes.Entry(scene);
        if (entry == null)
        {
            var names = string.Join(", ", scenes.BuildList.Select(e => $"{e.Position} {e.Name}"));
            error = $"no scene \"{scene}\" in the build list ({names})";
            return false;
        }
        return scenes.LoadImmediately(entry.Position);
    }

    /// <summary>Where a script's shot goes: as given when absolute, else under the screenshot folder (or the working folder).</summary>
    public static string ShotPath(string file, string? screenshotDirectory) =>
        Path.IsPathFullyQualified(file) ? file : Path.GetFullPath(Path.Combine(screenshotDirectory ?? ".", file));
}
