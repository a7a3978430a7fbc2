using System.Collections;
using PlayTown.Game.Services;
using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>Back to the menu at once.</summary>
public class LoadScene : Behaviour
{
    public void LoadMe() => Engine.Scenes.Load(1);
}

/// <summary>Goes to a build position at once.</summary>
public class taptochangescene : Behaviour
{
    public void Ontaptochangescene(int index) => Engine.Scenes.Load(index);

    public void reset_item() => SceneButtonHelpers.ResetItem(this);
}

/// <summary>Starts the current place again.</summary>
public class reloadscene : Behaviour
{
    public void reload() => Engine.Scenes.Load(Engine.Scenes.ActivePosition);

    public void reset_item() => SceneButtonHelpers.ResetItem(this);
}

internal static class SceneButtonHelpers
{
    public static void ResetItem(Behaviour b)
    {
        var button = b.GetComponent<Button>();
        if (button != null) button.Enabled = false;
        b.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Counts a scene change for the ad sequence (the object named "ad_sequence").</summary>
    public static void CountSceneChange(Engine engine)
    {
        var seq = engine.Find("ad_sequence") ?? throw new InvalidOperationException("no \"ad_sequence\" object in this scene");
        var counter = seq.GetComponent<ads_sequence>() ?? throw new InvalidOperationException("\"ad_sequence\" has no ads_sequence");
        counter.checking_counter();
    }
}

/// <summary>A place button: counts the change for the ads, then loads the place in the background.</summary>
public class LoadNewScene : Behaviour
{
    public string SceneName = "";

    public void LoadScene()
    {
        SceneButtonHelpers.CountSceneChange(Engine);
        Engine.Scenes.LoadInBackground(SceneName);
    }
}

/// <summary>A loading bar that follows a background load; the game speed goes back to normal first.</summary>
public class LoadingBarScript : Behaviour
{
    /// <summary>The bar: an image filled from the left.</summary>
    public Image? sliderBar;
    private string LoadingSceneName = "";

    public override void OnStart()
    {
        if (sliderBar != null) sliderBar.FillAmount = 0;
    }

    public void LoadScene(string sceneName)
    {
        Time.Speed = 1;
        LoadingSceneName = sceneName;
        StartRoutine(Load());
        SceneButtonHelpers.CountSceneChange(Engine);
    }

    private IEnumerator<Wait?> Load()
    {
        var op = Engine.Scenes.LoadInBackground(LoadingSceneName);
        if (op == null) yield break;
        while (!op.IsDone)
        {
            if (sliderBar != null) sliderBar.FillAmount = op.Progress / 0.9f;
            yield return null;
        }
    }
}
