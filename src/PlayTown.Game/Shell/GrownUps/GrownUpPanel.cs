namespace PlayTown.Game.Shell.GrownUps;

/// <summary>
/// The grown-up settings, behind the gate: music and effects volume, adverts off, reduced motion,
/// tap-to-carry, full screen, and erasing progress (asked twice, with a backup of the settings file).
/// </summary>
public class GrownUpPanel : Behaviour
{
    public const float VolumeStep = 0.2f;
    /// <summary>Kept when progress is erased: the sound switch and the grown-ups' own choices.</summary>
    public static readonly string[] KeptOnErase =
    {
        "Sound", GrownUpSettings.MusicVolumeKey, GrownUpSettings.EffectsVolumeKey, GrownUpSettings.AdsOffKey,
        GrownUpSettings.ReducedMotionKey, GrownUpSettings.TapToCarryKey, GrownUpSettings.FullScreenKey,
        GrownUpSettings.PlacesRememberKey, Progress.Photo.AlbumSaving.OffKey,
    };

    public static GrownUpPanel? Instance { get => GameContext.Current?.GrownUpPanel; set => GameContext.Now.GrownUpPanel = value; }

    public SceneObject? panel;
    public Image? musicBar;
    public Image? effectsBar;
    public Text? adsLabel;
    public Text? motionLabel;
    public Text? carryLabel;
    public Text? screenLabel;
    public Text? eraseLabel;
    public Text? statusLabel;
    public Text? placesLabel;
    public Text? tidyWhichLabel;
    public Text? tidyLabel;

    private int _eraseAsked;
    private int _tidyAsked;
    /// <summary>What "Tidy up" tidies: a place's scene name, or null for the whole town.</summary>
    private string? _tidyWhich;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.GrownUpPanel.Exists()) run.GrownUpPanel = this;
    }

    public override void OnStart()
    {
        Engine.Game().GrownUpPanel = this;
        panel?.SetActive(false);
        GrownUpSettings.Apply(Engine);
    }

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>The menu's small button: the gate first, then the settings.</summary>
    public void OpenThroughGate()
    {
        var gate = GrownUpGate.Instance;
        // The gate closes itself and restores the game speed before it runs Open. With no living
        // gate nothing opens, so the settings are not reachable from here without the sum.
        if (gate != null && gate.Exists()) gate.Ask(Open);
    }

    public void Open()
    {
        _eraseAsked = 0;
        _tidyAsked = 0;
        // Opened in a place that remembers, tidying starts with that place.
        _tidyWhich = Memory.PlaceMemory.Of(Engine) is { IsOn: true } here ? here.Scene : null;
        if (statusLabel != null) statusLabel.Value = "";
        Refresh();
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);

    public void MusicDown() => GrownUpSettings.SetMusicVolume(Engine, Step(GrownUpSettings.MusicVolume(Engine), -1));
    public void MusicUp() => GrownUpSettings.SetMusicVolume(Engine, Step(GrownUpSettings.MusicVolume(Engine), +1));
    public void EffectsDown() => GrownUpSettings.SetEffectsVolume(Engine, Step(GrownUpSettings.EffectsVolume(Engine), -1));
    public void EffectsUp() => GrownUpSettings.SetEffectsVolume(Engine, Step(GrownUpSettings.EffectsVolume(Engine), +1));

    public void ToggleAds() => GrownUpSettings.SetAdsOff(Engine, !GrownUpSettings.AdsOff(Engine));
    public void ToggleMotion() => GrownUpSettings.SetReducedMotion(Engine, !GrownUpSettings.ReducedMotion(Engine));
    public void ToggleCarry() => GrownUpSettings.SetTapToCarry(Engine, !GrownUpSettings.TapToCarry(Engine));
    /// <summary>
    /// An absent setting reads as -1 and counts as not full screen, so the first press stores 1 and
    /// the next one 0.
    /// </summary>
    public void ToggleScreen() => GrownUpSettings.SetFullScreen(Engine, GrownUpSettings.FullScreen(Engine) != 1);

    public void TogglePlaces() => GrownUpSettings.SetPlacesRemember(Engine, !GrownUpSettings.PlacesRemember(Engine));

    /// <summary>The next choice for "Tidy up": the whole town, then each place that remembers something.</summary>
    public void NextTidyChoice()
    {
        _tidyAsked = 0;
        var choices = new List<string?> { null };
        choices.AddRange(new Memory.PlaceStore(Engine.Settings.Folder, Engine.Log).Remembering());
        var here = Memory.PlaceMemory.Of(Engine);
        if (here is { IsOn: true } && !choices.Contains(here.Scene)) choices.Add(here.Scene);
        int at = choices.IndexOf(_tidyWhich);
        _tidyWhich = choices[(at + 1) % choices.Count];
    }

    public string? TidyChoice => _tidyWhich;

    /// <summary>Tidy up: the first two taps ask, the third puts the chosen place (or the whole town) back as built, after a backup.</summary>
    public void TidyUp()
    {
        _tidyAsked++;
        if (_tidyAsked < 3) return;
        _tidyAsked = 0;
        var done = Tidy(_tidyWhich);
        if (statusLabel != null && done != null) statusLabel.Value = done;
    }

    /// <summary>Tidies a place or the whole town; the place being played is built afresh. Returns what to tell the grown-up (null: it failed, said in the log).</summary>
    private string? Tidy(string? scene)
    {
        string what = scene == null ? "The whole town" : Memory.PlaceStore.Readable(scene);
        string? backup;
        try { backup = new Memory.PlaceStore(Engine.Settings.Folder, Engine.Log).Tidy(scene); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("tidy up: could not keep a backup of the places (" + e.Message + "); nothing was tidied");
            if (statusLabel != null) statusLabel.Value = "Nothing tidied: no backup could be made.";
            return null;
        }
        var here = Memory.PlaceMemory.Of(Engine);
        if (here is { IsOn: true } && (scene == null || scene == here.Scene))
        {
            here.Forget();
            Engine.Scenes.Load(here.Scene);
        }
        Log.Info($"tidied up {(scene ?? "the whole town")}" + (backup != null ? "; backup in " + backup : ""));
        return backup != null ? what + " is tidy. A backup was kept." : what + " was tidy already.";
    }

    /// <summary>Erase progress: the first two taps ask, the third erases, after a backup.</summary>
    public void Erase()
    {
        _eraseAsked++;
        if (_eraseAsked < 3) return;
        _eraseAsked = 0;
        var store = Engine.Settings;
        string? backup = null;
        try
        {
            store.Save();
            if (File.Exists(store.FilePath))
            {
                backup = KeepBackup(store.FilePath, store.Folder, DateTime.UtcNow);
            }
        }
        catch (Exception e)
        {
            // Without a backup nothing is erased.
            Log.Error("erase progress: could not keep a backup of the settings (" + e.Message + "); nothing was erased");
            if (statusLabel != null) statusLabel.Value = "Nothing erased: no backup could be made.";
            return;
        }
        foreach (var key in store.Keys.ToArray())
            if (Array.IndexOf(KeptOnErase, key) < 0) store.DeleteKey(key);
        store.Save();
        Log.Info("progress erased" + (backup != null ? "; backup in " + backup : ""));
        if (statusLabel != null) statusLabel.Value = "Progress erased. A backup was kept.";
        // Erasing progress also tidies the whole town.
        if (Tidy(null) == null && statusLabel != null) statusLabel.Value = "Progress erased; the places could not be tidied.";
    }

    public int EraseAsked => _eraseAsked;

    /// <summary>
    /// Copies the settings file to a backup name never used before: a UTC time stamp that sorts as
    /// it reads, then "_002", "_003".. for more backups in the same second ('_' sorts after '.', so
    /// the names still sort in the order they were made). An existing backup is never replaced.
    /// </summary>
    public static string KeepBackup(string source, string folder, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, n == 1 ? $"settings.backup-{stamp}.json" : $"settings.backup-{stamp}_{n:D3}.json");
            try
            {
                File.Copy(source, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 999) { }
        }
    }

    public override void OnLateUpdate()
    {
        if (IsOpen) Refresh();
    }

    private void Refresh()
    {
        if (musicBar != null) musicBar.FillAmount = GrownUpSettings.MusicVolume(Engine);
        if (effectsBar != null) effectsBar.FillAmount = GrownUpSettings.EffectsVolume(Engine);
        if (adsLabel != null) adsLabel.Value = GrownUpSettings.AdsOff(Engine) ? "Adverts: off" : "Adverts: on";
        if (motionLabel != null) motionLabel.Value = GrownUpSettings.ReducedMotion(Engine) ? "Reduced motion: on" : "Reduced motion: off";
        if (carryLabel != null) carryLabel.Value = GrownUpSettings.TapToCarry(Engine) ? "Tap to carry: on" : "Tap to carry: off";
        if (screenLabel != null) screenLabel.Value = GrownUpSettings.FullScreen(Engine) == 1 ? "Full screen" : "Window";
        if (eraseLabel != null)
            eraseLabel.Value = _eraseAsked switch { 0 => "Erase progress", 1 => "Really erase?", _ => "Sure? Tap once more" };
        if (placesLabel != null) placesLabel.Value = GrownUpSettings.PlacesRemember(Engine) ? "Places remember: on" : "Places remember: off";
        string which = _tidyWhich == null ? "the whole town" : Memory.PlaceStore.Readable(_tidyWhich);
        if (tidyWhichLabel != null) tidyWhichLabel.Value = "Tidy: " + which;
        if (tidyLabel != null)
            tidyLabel.Value = _tidyAsked switch { 0 => "Tidy up", 1 => "Really tidy " + which + "?", _ => "Sure? Tap once more" };
    }

    /// <summary>
    /// Clamps to 0..1, then snaps to the nearest fifth, so float error does not build up and an odd
    /// stored value rejoins the steps: 0.75 going up gives 0.95, times 5 is 4.75, rounds to 5,
    /// result 1. The factor 5 belongs to VolumeStep 0.2; change both together.
    /// </summary>
    private static float Step(float v, int dir) => MathF.Round(Math.Clamp(v + dir * VolumeStep, 0f, 1f) * 5f) / 5f;
}
