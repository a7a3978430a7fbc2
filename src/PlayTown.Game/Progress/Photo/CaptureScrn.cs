namespace PlayTown.Game.Progress.Photo;

/// <summary>The capture button: it takes the scene's button bar off the screen for a clean picture.</summary>
public class CaptureScrn : Behaviour
{
    public SceneObject? BtnHome;

    /// <summary>The capture button of the loaded scene.</summary>
    public static CaptureScrn? Instance => GameContext.Current?.Capture is { } c && c.Exists() ? c : null;

    public override void OnCreate() => Engine.Game().Capture = this;

    // Held past its scene, it would keep that whole scene in memory.
    public override void OnDestroy() { var run = Engine.Game(); if (run.Capture == this) run.Capture = null; }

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
