namespace PlayTown.Game.Progress.Photo;

/// <summary>The share button: the whole screen goes to the share sheet.</summary>
public class ShareScreenScript_QX : Behaviour
{
    public void ShareScreenShot() => GeneralScript.Get(Engine).TakeScreenShot(null, null);
}
