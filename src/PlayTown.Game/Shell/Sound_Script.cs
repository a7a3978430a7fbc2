using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The sound switch: two buttons, one shown at a time; the choice is kept in "Sound".</summary>
public class Sound_Script : Behaviour
{
    public SceneObject? soundonbtn;
    public SceneObject? soundoffbtn;

    public override void OnStart()
    {
        int stored = Engine.Settings.GetInt("Sound", 0);
        if (stored == 1)
        {
            Engine.Audio.GlobalVolume = 0;
            soundoffbtn?.SetActive(true);
            soundonbtn?.SetActive(false);
        }
        else
        {
            Engine.Audio.GlobalVolume = 1;
            soundoffbtn?.SetActive(false);
            soundonbtn?.SetActive(true);
        }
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

/// <summary>The background music: its object lives for the whole run and its source keeps looping.</summary>
public class BgSoundScript : Behaviour
{
    public override void OnStart() => Engine.KeepAcrossScenes(Object);
}
