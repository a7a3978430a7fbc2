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
        Progress.Photo.AlbumSaving.OffKey,
    };

    public static GrownUpPanel? Instance;

    public SceneObject? panel;
    public Image? musicBar;
    public Image? effectsBar;
    public Text? adsLabel;
    public Text? motionLabel;
    public Text? carryLabel;
    public Text? screenLabel;
    public Text? eraseLabel;
    public Text? statusLabel;

    private int _eraseAsked;

    internal static void ResetForNewRun() => Instance = null;

    public override void OnCreate()
    {
        if (Instance == null || !Instance.Exists()) Instance = this;
    }

    public override void OnStart()
    {
        Instance = this;
        panel?.SetActive(false);
        GrownUpSettings.Apply(Engine);
    }

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>The menu's small button: the gate first, then the settings.</summary>
    public void OpenThroughGate()
    {
        var gate = GrownUpGate.Instance;
        if (gate != null && gate.Exists()) gate.Ask(Open);
    }

    public void Open()
    {
        _eraseAsked = 0;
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
    public void ToggleScreen() => GrownUpSettings.SetFullScreen(Engine, GrownUpSettings.FullScreen(Engine) != 1);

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
    }

    private static float Step(float v, int dir) => MathF.Round(Math.Clamp(v + dir * VolumeStep, 0f, 1f) * 5f) / 5f;
}
