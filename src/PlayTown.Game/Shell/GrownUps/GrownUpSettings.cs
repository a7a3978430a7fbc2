namespace PlayTown.Game.Shell.GrownUps;

/// <summary>
/// What a grown-up chose behind the gate, kept in the settings store: separate music and effects
/// volumes (the sound switch still mutes both), adverts off, reduced motion, tap-to-carry and the
/// window mode. Read where it matters; <see cref="Apply"/> pushes the volumes to the sound system.
/// </summary>
public static class GrownUpSettings
{
    public const string MusicVolumeKey = "GrownUpMusicVolume";
    public const string EffectsVolumeKey = "GrownUpEffectsVolume";
    public const string AdsOffKey = "GrownUpAdsOff";
    public const string ReducedMotionKey = "GrownUpReducedMotion";
    public const string TapToCarryKey = "GrownUpTapToCarry";
    public const string FullScreenKey = "GrownUpFullScreen";
    public const string PlacesRememberKey = "GrownUpPlacesRemember";

    public static float MusicVolume(Engine e) => Clamp01(e.Settings.GetFloat(MusicVolumeKey, 1f));
    public static float EffectsVolume(Engine e) => Clamp01(e.Settings.GetFloat(EffectsVolumeKey, 1f));
    public static bool AdsOff(Engine e) => e.Settings.GetBool(AdsOffKey);
    public static bool ReducedMotion(Engine e) => e.Settings.GetBool(ReducedMotionKey);
    public static bool TapToCarry(Engine e) => e.Settings.GetBool(TapToCarryKey);
    /// <summary>1 full screen, 0 a window, -1 (absent) whatever the command line or default says.</summary>
    public static int FullScreen(Engine e) => e.Settings.GetInt(FullScreenKey, -1);

    /// <summary>Whether every place keeps what the child left there (on unless a grown-up switched it off).</summary>
    public static bool PlacesRemember(Engine e) => e.Settings.GetInt(PlacesRememberKey, 1) != 0;
    public static void SetPlacesRemember(Engine e, bool on) => e.Settings.SetBool(PlacesRememberKey, on);

    public static void SetMusicVolume(Engine e, float v) { e.Settings.SetFloat(MusicVolumeKey, Clamp01(v)); Apply(e); }
    public static void SetEffectsVolume(Engine e, float v) { e.Settings.SetFloat(EffectsVolumeKey, Clamp01(v)); Apply(e); }

    public static void SetAdsOff(Engine e, bool off)
    {
        e.Settings.SetBool(AdsOffKey, off);
        Apply(e);
    }

    public static void SetReducedMotion(Engine e, bool on) { e.Settings.SetBool(ReducedMotionKey, on); Apply(e); }
    public static void SetTapToCarry(Engine e, bool on) => e.Settings.SetBool(TapToCarryKey, on);
    public static void SetFullScreen(Engine e, bool on) => e.Settings.SetInt(FullScreenKey, on ? 1 : 0);

    /// <summary>Brings the sound system, the adverts and the effects in line with the stored choices.</summary>
    public static void Apply(Engine e)
    {
        e.Audio.MusicVolume = MusicVolume(e);
        e.Audio.EffectsVolume = EffectsVolume(e);
        bool calm = ReducedMotion(e);
        e.Services.Device.ShakeEnabled = !calm;
        e.ParticleRateScale = calm ? 0.35f : 1f;
        if (AdsOff(e))
        {
            var banner = e.Services.Ads.Direct.Banner;
            banner.Hide();
            e.Services.Ads.Mediation.Banner.Hide();
            e.Services.Ads.Close();
        }
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
