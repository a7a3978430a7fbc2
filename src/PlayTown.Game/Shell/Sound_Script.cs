using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The sound switch: two buttons, one shown at a time; the choice is kept in "Sound".</summary>
public class Sound_Script : Behaviour
{
    public SceneObject? soundonbtn;
    public SceneObject? soundoffbtn;

    /// <summary>
    /// Applies the stored choice to the master volume. The run calls it before its music starts,
    /// so a child who switched sound off hears nothing from the first frame of the splash on.
    /// </summary>
    public static int ApplyStoredChoice(Engine engine)
    {
        int stored = engine.Settings.GetInt("Sound", 0);
        engine.Audio.GlobalVolume = stored == 1 ? 0 : 1;
        return stored;
    }

    public override void OnStart()
    {
        int stored = ApplyStoredChoice(Engine);
        bool off = stored == 1;
        soundoffbtn?.SetActive(off);
        soundonbtn?.SetActive(!off);
        Log.Debug(" Value :  " + stored);
    }

    /// <summary>The button shown while sound is on: switches sound off.</summary>
    public void OnclickSoundOn()
    {
        Engine.Audio.GlobalVolume = 0;
        soundoffbtn?.SetActive(true);
        soundonbtn?.SetActive(false);
        Engine.Settings.SetInt("Sound", 1);
        Log.Debug("Off");
        Log.Debug(Engine.Settings.GetInt("Sound", 0).ToString());
    }

    /// <summary>The button shown while sound is off: switches sound on.</summary>
    public void OnclickSoundOff()
    {
        Engine.Audio.GlobalVolume = 1;
        soundoffbtn?.SetActive(false);
        soundonbtn?.SetActive(true);
        Engine.Settings.SetInt("Sound", 2);
        Log.Debug("On");
        Log.Debug(Engine.Settings.GetInt("Sound", 0).ToString());
    }
}
