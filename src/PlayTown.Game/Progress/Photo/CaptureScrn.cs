namespace PlayTown.Game.Progress.Photo;

/// <summary>The capture button: it takes the scene's button bar off the screen for a clean picture.</summary>
public class CaptureScrn : Behaviour
{
    private static CaptureScrn? _instance;
    public SceneObject? BtnHome;

    /// <summary>The capture button of the loaded scene, made on first request when the scene has none.</summary>
    public static CaptureScrn Get(Engine e)
    {
        if (_instance.Exists() && _instance!.Engine == e) return _instance;
        _instance = e.FindOfType<CaptureScrn>() ?? e.CreateObject("CaptureScrn").AddComponent<CaptureScrn>();
        return _instance;
    }

    internal static void ResetForNewRun() => _instance = null;

    public override void OnCreate()
    {
        if (!_instance.Exists()) _instance = this;
    }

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
