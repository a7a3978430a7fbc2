namespace PlayTown.Game.Progress.Photo;

/// <summary>The capture button: it takes the scene's button bar off the screen for a clean picture.</summary>
public class CaptureScrn : Behaviour
{
    private static CaptureScrn? _instance;
    public SceneObject? BtnHome;

    /// <summary>The capture button of the loaded scene.</summary>
    public static CaptureScrn? Instance => _instance.Exists() ? _instance : null;

    internal static void ResetForNewRun() => _instance = null;

    public override void OnCreate() => _instance = this;

    // Held past its scene, it would keep that whole scene in memory.
    public override void OnDestroy() { if (_instance == this) _instance = null; }

    public override void OnStart() => BtnHome = Engine.Find("buttons");

    public void CaptureButtonUp() => CaptureScreen();

    private void CaptureScreen()
    {
        Log.Debug("hello");
        BtnHome ??= Engine.Find("buttons");
        BtnHome?.SetActive(false);
        Log.Debug("Inside the capture screen");
        Log.Debug("Application Data-->" + Engine.Services.Device.DataFolder);
    }

    public void enableButtons()
    {
        Log.Debug("btn visible");
        BtnHome?.SetActive(true);
    }
}
